using System.Numerics;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>A laid-out text: glyph quads ready for <see cref="IGraphicsDevice.DrawQuad"/>, and the lines they form.</summary>
public sealed class TextLayoutResult
{
    internal TextLayoutResult(IReadOnlyList<GlyphQuad> glyphs, IReadOnlyList<TextLine> lines, int fontSize, Vector2 size)
    {
        Glyphs = glyphs;
        Lines = lines;
        FontSize = fontSize;
        Size = size;
    }

    public static TextLayoutResult Empty { get; } = new([], [], 0, Vector2.Zero);

    public IReadOnlyList<GlyphQuad> Glyphs { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The size used: the requested one, or the one best fit chose.</summary>
    public int FontSize { get; }

    /// <summary>Width of the widest line and height of the block of lines, in pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>Draws every glyph tinted with <paramref name="color"/>, after moving it by <paramref name="transform"/>.</summary>
    public void Draw(IGraphicsDevice device, Color color, Matrix3x2 transform)
    {
        foreach (var glyph in Glyphs)
        {
            device.DrawQuad(Quad.Textured(glyph.Page, glyph.Source, Quad.RectTransform(glyph.Destination) * transform, color));
        }
    }

    public void Draw(IGraphicsDevice device, Color color) => Draw(device, color, Matrix3x2.Identity);
}
