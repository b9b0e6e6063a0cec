using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>One drawn character: a region of an atlas page and the rectangle it covers (y up).</summary>
public readonly record struct GlyphQuad(Texture2D Page, Rect Source, Rect Destination, int CharIndex);
