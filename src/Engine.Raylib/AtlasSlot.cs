using Tavo.Engine.Rendering;

namespace Tavo.Engine.Raylib;

/// <summary>
/// Where a texture sits in a page: <see cref="Area"/> is the texture with a gutter of one texel
/// around it, and the texture's texel (0, 0) is at (<see cref="X"/>, <see cref="Y"/>) of the page.
/// </summary>
internal sealed record AtlasSlot(AtlasPage Page, RectInt Area)
{
    public int X => Area.X + 1;
    public int Y => Area.Y + 1;
    public int Width => Area.Width - 2;
    public int Height => Area.Height - 2;
}
