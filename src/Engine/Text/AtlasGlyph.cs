using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>
/// A rasterised glyph: its box in pixels relative to the pen on the baseline (y up) and where its
/// coverage lies in an atlas page. Blank glyphs (spaces) have no page.
/// </summary>
public readonly record struct AtlasGlyph(Texture2D? Page, RectInt Source, int OffsetX, int OffsetY);
