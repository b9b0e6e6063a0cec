using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Overrides the sizes a layout group reads from an object: each value below 0 leaves the computed
/// one in place. <see cref="IgnoreLayout"/> takes the object out of its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the space left over after preferred sizes; 0 takes none.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
