using System.Numerics;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>What a node of the avatar template is.</summary>
public enum AvatarTemplateNodeKind
{
    /// <summary>A rectangle that only groups its children.</summary>
    Group,

    /// <summary>A sprite slot of one part.</summary>
    Slot,

    /// <summary>A child-pivot point of a slot.</summary>
    Pivot,

    /// <summary>A soft mask that clips its children to a slot's sprite.</summary>
    Mask,
}

/// <summary>One node of the avatar template: its place in the tree, its rectangle and, for a slot, its part and references.</summary>
public class AvatarTemplateNode
{
    public string name = "";
    public string? parent;
    public AvatarTemplateNodeKind kind;
    public eParts? parts;
    public Vector2 anchor_min = new(0.5f, 0.5f);
    public Vector2 anchor_max = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchored_position;
    public Vector2 size_delta;

    /// <summary>The slot image's initial tint.</summary>
    public Color color = Color.White;

    public string? m_child_pivot;
    public string? m_parent_pivot;
    public string? m_spriteMask;
}
