using Newtonsoft.Json;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// One node of the avatar template. Rectangle fields follow the usual UI rules: anchors and pivot
/// are fractions of the parent's and the node's own rectangle, positions and sizes are pixels.
/// </summary>
public sealed class TemplateNode
{
    public required string name { get; init; }
    public string? parent { get; init; }

    /// <summary>"Group", "Slot", "Pivot" or "Mask".</summary>
    public required string kind { get; init; }

    /// <summary>The eParts member a slot shows; null for other nodes.</summary>
    public string? parts { get; init; }

    public float[] anchor_min { get; init; } = [0.5f, 0.5f];
    public float[] anchor_max { get; init; } = [0.5f, 0.5f];
    public float[] pivot { get; init; } = [0.5f, 0.5f];
    public float[] anchored_position { get; init; } = [0f, 0f];
    public float[] size_delta { get; init; } = [0f, 0f];
    public string color { get; init; } = "#FFFFFF";

    public string? m_child_pivot { get; init; }
    public string? m_parent_pivot { get; init; }
    public string? m_spriteMask { get; init; }

    [JsonIgnore]
    public bool IsStretch => anchor_min[0] == 0 && anchor_min[1] == 0 && anchor_max[0] == 1 && anchor_max[1] == 1;
}
