/*
 * Breaks text into measured lines first and positions them afterwards. BreakLines cuts at
 * newlines, BreakParagraph picks the wrap points, and MakeLine trims and measures the result;
 * Measure stops there. Layout may repeat the breaking at smaller sizes through FitSize, then Place
 * aligns the lines and AddGlyphs emits the quads. Breaking, measuring and drawing walk the text
 * with the same Decode, zero-width and kerning rules, so a change to one walk must be made in the
 * others or widths will no longer match what is drawn.
 */
using System.Numerics;
using System.Text;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>
/// Turns a string into lines and glyph quads: explicit newlines, optional word wrap, alignment in a
/// box, line spacing and best fit. Glyphs are rasterised into the font's atlas as needed.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Slack in pixels for rounding in summed advances: a line of 100.005 still fits a box of 100.
    /// </summary>
    private const float Epsilon = 0.01f;

    /// <summary>Width of the widest line and height of the lines of <paramref name="text"/> without wrapping.</summary>
    public static Vector2 Measure(Font font, int pixelSize, string text)
    {
        if (font.IsEmpty || pixelSize <= 0)
        {
            return Vector2.Zero;
        }
        var lines = BreakLines(text, font, pixelSize, float.PositiveInfinity);
        // Max would throw on an empty list, but BreakLines yields at least one line even for an
        // empty string.
        return new Vector2(lines.Max(l => l.Width), BlockHeight(font, pixelSize, 1f, lines.Count));
    }

    /// <summary>Lays <paramref name="text"/> out in the settings' box; empty when the font has no face or the size is not positive.</summary>
    public static TextLayoutResult Layout(string text, in TextSettings settings)
    {
        var font = settings.Font;
        if (font is null || font.IsEmpty || settings.FontSize <= 0)
        {
            return TextLayoutResult.Empty;
        }
        var size = settings.FontSize;
        var wrapWidth = settings.WordWrap ? settings.Box.Width : float.PositiveInfinity;
        var lines = BreakLines(text, font, size, wrapWidth);
        if (settings.BestFit && !Fits(lines, font, size, settings))
        {
            (size, lines) = FitSize(text, settings, wrapWidth);
        }
        return Place(text, settings, size, lines);
    }

    /// <summary>
    /// Binary search for the largest fitting size, which relies on smaller sizes fitting whenever a
    /// larger one does. It starts below FontSize because Layout has already tried that. With sizes
    /// 10 to 20 it tries 14, and if that fits, 17, narrowing until low passes high. When nothing
    /// fits, the clamped minimum is used and the text overflows; a MinSize at or above FontSize
    /// skips the loop and yields FontSize.
    /// </summary>
    private static (int Size, List<TextLine> Lines) FitSize(string text, in TextSettings settings, float wrapWidth)
    {
        var low = Math.Clamp(settings.MinSize, 1, settings.FontSize);
        var high = settings.FontSize - 1;
        var best = low;
        List<TextLine>? bestLines = null;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var lines = BreakLines(text, settings.Font, mid, wrapWidth);
            if (Fits(lines, settings.Font, mid, settings))
            {
                best = mid;
                bestLines = lines;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        return (best, bestLines ?? BreakLines(text, settings.Font, best, wrapWidth));
    }

    /// <summary>
    /// The width is checked even for wrapped text, because a line takes at least one character
    /// however narrow the box is.
    /// </summary>
    private static bool Fits(List<TextLine> lines, Font font, int size, in TextSettings settings)
    {
        if (BlockHeight(font, size, settings.LineSpacing, lines.Count) > settings.Box.Height + Epsilon)
        {
            return false;
        }
        foreach (var line in lines)
        {
            if (line.Width > settings.Box.Width + Epsilon)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Spacing stretches the gaps between baselines, not the outer edges: three lines cost one
    /// ascent, one descent and two spaced line heights.
    /// </summary>
    private static float BlockHeight(Font font, int size, float spacing, int lineCount) =>
        lineCount == 0 ? 0 : font.Ascent(size) + font.Descent(size) + (lineCount - 1) * font.LineHeight(size) * spacing;

    private static TextLayoutResult Place(string text, in TextSettings settings, int size, List<TextLine> lines)
    {
        var font = settings.Font;
        var box = settings.Box;
        var lineHeight = font.LineHeight(size) * settings.LineSpacing;
        var ascent = font.Ascent(size);
        var blockHeight = BlockHeight(font, size, settings.LineSpacing, lines.Count);
        // Depends on TextAnchor's declaration order, three horizontal choices per vertical row:
        // MiddleRight is 5, giving row 1 and column 2.
        var (vertical, horizontal) = Math.DivRem((int)settings.Alignment, 3);
        // Y points up, so top is the block's upper edge and baselines descend from it. A block of
        // 40 centred in a box from 0 to 100 has its top at 70.
        var top = vertical switch
        {
            0 => box.YMax,
            1 => box.Center.Y + blockHeight / 2,
            _ => box.YMin + blockHeight,
        };
        var atlas = font.GetAtlas(size);
        var glyphs = new List<GlyphQuad>();
        var placed = new List<TextLine>(lines.Count);
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = horizontal switch
            {
                0 => box.X,
                1 => box.X + (box.Width - line.Width) / 2,
                _ => box.XMax - line.Width,
            };
            var baseline = top - ascent - i * lineHeight;
            // The line keeps its exact baseline, while its glyphs get one rounded to a whole
            // pixel.
            placed.Add(line with { X = x, Baseline = baseline });
            widest = Math.Max(widest, line.Width);
            AddGlyphs(text, line, font, size, atlas, x, MathF.Round(baseline), glyphs);
        }
        // Must follow the loop, since AddGlyphs can rasterise new glyphs into pages that are
        // uploaded only after this.
        atlas.Apply();
        return new TextLayoutResult(glyphs, placed, size, new Vector2(widest, blockHeight));
    }

    private static void AddGlyphs(string text, TextLine line, Font font, int size, GlyphAtlas atlas, float x, float baseline, List<GlyphQuad> glyphs)
    {
        var pen = x;
        var previous = -1;
        for (var pos = line.Start; pos < line.Start + line.Length;)
        {
            var (cp, length) = Decode(text, pos);
            if (IsZeroWidth(cp))
            {
                pos += length;
                continue;
            }
            // Zero-width characters leave previous alone, so the visible characters around them
            // still kern as a pair.
            if (previous >= 0)
            {
                pen += font.Kerning(previous, cp, size);
            }
            if (atlas.TryGetGlyph(cp, out var glyph) && glyph.Page is not null)
            {
                // Rounding applies to the drawn position and not to the pen, so errors do not
                // build up: from 10.4 an advance of 7.3 draws at 10 and then at 18.
                var destination = new Rect(MathF.Round(pen) + glyph.OffsetX, baseline + glyph.OffsetY, glyph.Source.Width, glyph.Source.Height);
                var source = new Rect(glyph.Source.X, glyph.Source.Y, glyph.Source.Width, glyph.Source.Height);
                glyphs.Add(new GlyphQuad(glyph.Page, source, destination, pos));
            }
            pen += font.Advance(cp, size);
            previous = cp;
            pos += length;
        }
    }

    /// <summary>Splits at newlines, then wraps each paragraph greedily to <paramref name="maxWidth"/>.</summary>
    private static List<TextLine> BreakLines(string text, Font font, int size, float maxWidth)
    {
        var lines = new List<TextLine>();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            BreakParagraph(text, start, end, font, size, maxWidth, lines);
            // A newline at the very end does not stop here, so "a\n" gives two lines, the second
            // empty.
            if (end >= text.Length)
            {
                return lines;
            }
            start = end + 1;
        }
    }

    /// <summary>
    /// Adds one or more lines for the range, an empty range included. With advances of 10 and a
    /// limit of 50, "abc defg" reaches 60 at the e, goes back to the break after the space, emits
    /// "abc" and measures again from the d.
    /// </summary>
    private static void BreakParagraph(string text, int start, int end, Font font, int size, float maxWidth, List<TextLine> lines)
    {
        var lineStart = start;
        var width = 0f;
        var lastBreak = -1;
        var previous = -1;
        var pos = start;
        while (pos < end)
        {
            var (cp, length) = Decode(text, pos);
            if (IsZeroWidth(cp))
            {
                pos += length;
                continue;
            }
            var advance = font.Advance(cp, size) + (previous >= 0 ? font.Kerning(previous, cp, size) : 0);
            if (IsSpace(cp))
            {
                // Spaces never push a line over: a break after them drops them.
                width += advance;
                pos += length;
                lastBreak = pos;
                previous = cp;
                continue;
            }
            // Either neighbour being CJK is enough to allow a break before this character; after a
            // space the break is already recorded.
            if (pos > lineStart && previous >= 0 && !IsSpace(previous) && (IsCjk(cp) || IsCjk(previous)))
            {
                lastBreak = pos;
            }
            if (pos > lineStart && width + advance > maxWidth + Epsilon)
            {
                // Without a usable break the word is cut before the current character. The pos >
                // lineStart test above guarantees progress.
                var lineEnd = lastBreak > lineStart ? lastBreak : pos;
                lines.Add(MakeLine(text, lineStart, lineEnd, font, size));
                lineStart = lineEnd;
                while (lineStart < end && IsSpace(text[lineStart]))
                {
                    lineStart++;
                }
                // Characters between the break and the overflow belong to the next line, so
                // scanning returns to them with fresh width and kerning.
                pos = lineStart;
                width = 0;
                lastBreak = -1;
                previous = -1;
                continue;
            }
            width += advance;
            pos += length;
            previous = cp;
        }
        lines.Add(MakeLine(text, lineStart, end, font, size));
    }

    /// <summary>
    /// Trims trailing spaces and the '\r' of a "\r\n" ending, then measures what is left, so right
    /// and centre alignment ignore them. X and Baseline stay 0 until Place sets them.
    /// </summary>
    private static TextLine MakeLine(string text, int start, int end, Font font, int size)
    {
        var trimmed = end;
        while (trimmed > start && (IsSpace(text[trimmed - 1]) || text[trimmed - 1] == '\r'))
        {
            trimmed--;
        }
        var width = 0f;
        var previous = -1;
        for (var pos = start; pos < trimmed;)
        {
            var (cp, length) = Decode(text, pos);
            pos += length;
            if (IsZeroWidth(cp))
            {
                continue;
            }
            width += font.Advance(cp, size) + (previous >= 0 ? font.Kerning(previous, cp, size) : 0);
            previous = cp;
        }
        return new TextLine(start, trimmed - start, width, 0, 0);
    }

    /// <summary>
    /// A surrogate pair gives one code point of length 2. An unpaired surrogate becomes U+FFFD of
    /// length 1, so callers' loops move on.
    /// </summary>
    private static (int Codepoint, int Length) Decode(string text, int pos) =>
        Rune.DecodeFromUtf16(text.AsSpan(pos), out var rune, out var length) == System.Buffers.OperationStatus.Done
            ? (rune.Value, length)
            : (0xFFFD, 1);

    private static bool IsZeroWidth(int cp) => cp is '\r' or '\n' or 0x200B or 0xFEFF;

    /// <summary>
    /// A no-break space (U+00A0) is not listed, so it offers no break and is not trimmed.
    /// </summary>
    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>Scripts written without spaces between words, where a line may break between any two characters.</summary>
    private static bool IsCjk(int cp) =>
        cp is >= 0x1100 and <= 0x11FF
            or >= 0x2E80 and <= 0x303F
            or >= 0x3040 and <= 0x30FF
            or >= 0x3130 and <= 0x318F
            or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF
            or >= 0xAC00 and <= 0xD7AF
            or >= 0xF900 and <= 0xFAFF
            or >= 0xFF00 and <= 0xFFEF
            or >= 0x20000 and <= 0x2FFFF;
}
