/*
 * Checks text from layout to pixels: line breaking, alignment, spacing, best fit, glyph quads,
 * atlas pages and drawing. The expected numbers come from measuring the same font rather than from
 * constants, because the default font depends on the machine. TextLayout.Layout turns text and
 * TextSettings into lines and glyphs, which the tests inspect directly or draw on a software
 * device. The y axis points up, so lower lines have smaller baselines.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;

namespace Tavo.Engine.Tests.Text;

public class TextLayoutTests
{
    private const int Size = 20;
    private static Font Font => Font.Default;

    /// <summary>
    /// Gives wrap tests a box width in terms of text that should just fit, whatever the font.
    /// </summary>
    private static float Width(string text) => TextLayout.Measure(Font, Size, text).X;

    /// <summary>
    /// Cuts the lines out of the source text by Start and Length, so a line that wrongly included
    /// its break characters would show up here.
    /// </summary>
    private static string[] LineTexts(string text, TextLayoutResult result) =>
        result.Lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();

    private static TextLayoutResult Lay(string text, float width, bool wrap = true, TextAnchor alignment = TextAnchor.UpperLeft) =>
        TextLayout.Layout(text, new TextSettings(Font, Size, new Rect(0, 0, width, 500)) { WordWrap = wrap, Alignment = alignment });

    [Fact]
    public void DefaultFontDrawsLatinAndHangul()
    {
        Assert.False(Font.IsEmpty);
        Assert.True(Font.HasCharacter('A'));
        Assert.True(Font.HasCharacter('한'));
    }

    [Fact]
    public void NewlinesStartLinesAndATrailingOneLeavesAnEmptyLine()
    {
        // The pair \r\n counts as one break, and the final \n opens a third line with no
        // characters.
        var text = "ab\r\ncd\n";
        Assert.Equal(["ab", "cd", ""], LineTexts(text, Lay(text, 1000, wrap: false)));
    }

    /// <summary>
    /// Spaces at a break belong to neither line, so "one   two" gives "one" and "two". Hangul may
    /// break between syllables, even after a Latin word on the same line, while a Latin word is
    /// split only when it is too long for a line of its own.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one two three", "one two three", "one two three")]
    [InlineData("abcdefgh", "abcd", "abcd|efgh")]
    [InlineData("one   two", "one", "one|two")]
    [InlineData("안녕하세요 여러분", "안녕하", "안녕하|세요|여러분")]
    [InlineData("abc 가나다라", "abc 가나", "abc 가나|다라")]
    [InlineData("a\nbb cc", "bb", "a|bb|cc")]
    public void WrapBreaksAtSpacesInsideCjkRunsAndInsideOverlongWords(string text, string fitting, string expected)
    {
        // Half a pixel of slack keeps rounding from pushing the fitting text onto the next line.
        var result = Lay(text, Width(fitting) + 0.5f);
        Assert.Equal(expected, string.Join("|", LineTexts(text, result)));
        // A line of one character may be too wide, since it cannot be split further.
        Assert.All(result.Lines, l => Assert.True(l.Width <= Width(fitting) + 0.5f || l.Length == 1));
    }

    [Fact]
    public void WithoutWrapALongLineStaysWhole()
    {
        var text = "one two three";
        Assert.Equal([text], LineTexts(text, Lay(text, 10, wrap: false)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft)]
    [InlineData(TextAnchor.UpperCenter)]
    [InlineData(TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft)]
    [InlineData(TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft)]
    [InlineData(TextAnchor.LowerCenter)]
    [InlineData(TextAnchor.LowerRight)]
    public void AlignmentPlacesTheBlockInItsBox(TextAnchor anchor)
    {
        var box = new Rect(10, 20, 300, 200);
        var text = "Hi\nthere";
        var result = TextLayout.Layout(text, new TextSettings(Font, Size, box) { Alignment = anchor });
        var ascent = Font.Ascent(Size);
        var block = result.Size.Y;
        // The anchors count row by row from UpperLeft at 0, so dividing by 3 gives the row and the
        // remainder the column. MiddleRight is 5: row 1, column 2. The top edge is YMax because y
        // points up.
        var expectedTop = ((int)anchor / 3) switch { 0 => box.YMax, 1 => box.Center.Y + block / 2, _ => box.YMin + block };
        Assert.Equal(expectedTop - ascent, result.Lines[0].Baseline, 3);
        foreach (var line in result.Lines)
        {
            // Each line is aligned by its own width, so "Hi" and "there" start at different x
            // positions unless they are left-aligned.
            var expectedX = ((int)anchor % 3) switch { 0 => box.X, 1 => box.X + (box.Width - line.Width) / 2, _ => box.XMax - line.Width };
            Assert.Equal(expectedX, line.X, 3);
        }
        // Two lines are one line height apart, with the ascent above the first baseline and the
        // descent below the last.
        Assert.Equal(ascent + Font.Descent(Size) + Font.LineHeight(Size), block, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(0.5f)]
    public void LineSpacingScalesTheDistanceBetweenBaselines(float spacing)
    {
        var result = TextLayout.Layout("a\nb", new TextSettings(Font, Size, new Rect(0, 0, 100, 100)) { LineSpacing = spacing });
        // The first baseline is the higher one, so the difference is positive.
        Assert.Equal(Font.LineHeight(Size) * spacing, result.Lines[0].Baseline - result.Lines[1].Baseline, 3);
    }

    /// <summary>
    /// The first box is roomy enough for the full size of 40. The last is too small for any size,
    /// so the result stays at the minimum of 8. An expected value of -1 marks a size in between,
    /// which depends on the font and is checked by its properties.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 40)]
    [InlineData(120, 60, -1)]
    [InlineData(20, 5, 8)]
    public void BestFitTakesTheLargestSizeThatFits(float width, float height, int expected)
    {
        var text = "The quick brown fox jumps over the lazy dog";
        var settings = new TextSettings(Font, 40, new Rect(0, 0, width, height)) { WordWrap = true, BestFit = true, MinSize = 8 };
        var result = TextLayout.Layout(text, settings);
        if (expected > 0)
        {
            Assert.Equal(expected, result.FontSize);
            return;
        }
        Assert.InRange(result.FontSize, 9, 39);
        Assert.True(result.Size.Y <= height);
        // One size larger, with best fit off, must overflow the box; otherwise the chosen size was
        // not the largest.
        var larger = TextLayout.Layout(text, settings with { FontSize = result.FontSize + 1, BestFit = false });
        Assert.True(larger.Size.Y > height || larger.Lines.Any(l => l.Width > width));
    }

    [Fact]
    public void GlyphQuadsCoverTheVisibleCharactersOfEachLine()
    {
        var text = "Ab 한글!";
        var result = Lay(text, 1000);
        // The space at index 2 makes no quad, so the indices jump from 1 to 3.
        Assert.Equal([0, 1, 3, 4, 5], result.Glyphs.Select(g => g.CharIndex).ToArray());
        var line = result.Lines[0];
        foreach (var glyph in result.Glyphs)
        {
            Assert.InRange(glyph.Destination.XMin, line.X - 2, line.X + line.Width + 2);
            Assert.InRange(glyph.Destination.YMin, line.Baseline - Font.Descent(Size) - 1, line.Baseline + Font.Ascent(Size));
            // Counts well-covered pixels in the glyph's atlas region, so an empty or misplaced
            // region fails.
            var covered = 0;
            for (var y = (int)glyph.Source.Y; y < glyph.Source.YMax; y++)
            {
                for (var x = (int)glyph.Source.X; x < glyph.Source.XMax; x++)
                {
                    covered += glyph.Page.GetPixel32(x, y).A > 128 ? 1 : 0;
                }
            }
            Assert.True(covered > 3, $"glyph {text[glyph.CharIndex]} has no ink");
        }
        // The exclamation mark's dot is at the bottom: the lowest ink row of its page region is near the baseline.
        var bang = result.Glyphs[^1];
        Assert.InRange(bang.Destination.YMin, line.Baseline - 2, line.Baseline + 2);
    }

    [Fact]
    public void AtlasAddsPagesWhenFullWithoutOverlaps()
    {
        // At this size the capital letters do not fit on one page, which forces the atlas to add
        // another.
        var atlas = Font.GetAtlas(180);
        var glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Select(c => atlas.TryGetGlyph(c, out var g) ? g : default).ToArray();
        Assert.True(atlas.Pages.Count > 1);
        foreach (var a in glyphs)
        {
            foreach (var b in glyphs)
            {
                // Regions on different pages may share coordinates, and a glyph always overlaps
                // itself, so both cases are skipped.
                if (!ReferenceEquals(a.Page, b.Page) || a == b)
                {
                    continue;
                }
                var overlap = RectInt.Intersect(a.Source, b.Source);
                Assert.True(overlap.IsEmpty, $"{a.Source} overlaps {b.Source}");
            }
        }
    }

    [Fact]
    public void MissingFontWritesOneErrorAndDrawsNothing()
    {
        using var log = Debug.Capture();
        var font = Font.Load("/nonexistent/none.ttf");
        // Several layouts stand for several frames: the error is logged once and not again for
        // each layout.
        for (var frame = 0; frame < 3; frame++)
        {
            var result = TextLayout.Layout("Hello", new TextSettings(font, 20, new Rect(0, 0, 100, 100)));
            Assert.Empty(result.Glyphs);
        }
        Assert.True(font.IsEmpty);
        Assert.Single(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void NotAFontIsRefusedWithAnErrorLine()
    {
        // GetTempFileName creates the file, so the path exists and the refusal can only come from
        // the content.
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, new byte[200]);
        using var log = Debug.Capture();
        Assert.True(Font.Load(path).IsEmpty);
        Assert.Equal([$"Font: '{path}' is not a TrueType font"], log.Texts(LogLevel.Error));
        File.Delete(path);
    }

    [Fact]
    public void DrawnTextInksTheLineWithTheTint()
    {
        var device = new SoftwareDevice(200, 50);
        device.BeginFrame();
        device.Clear(Color.Black);
        var result = TextLayout.Layout("Tavo 타보", new TextSettings(Font, 24, new Rect(0, 0, 200, 50)) { Alignment = TextAnchor.MiddleCenter });
        result.Draw(device, Color.Red, Matrix3x2.Identity);
        var red = 0;
        var other = 0;
        for (var y = 0; y < 50; y++)
        {
            for (var x = 0; x < 200; x++)
            {
                var c = device.BackBuffer.GetPixel32(x, y);
                red += c.R > 200 ? 1 : 0;
                // On black, a pure red tint leaves green and blue at zero even on soft glyph
                // edges, so any other value means the tint was not applied to the ink.
                other += c.G > 0 || c.B > 0 ? 1 : 0;
            }
        }
        // The range allows for different fonts: enough ink to be text, but well below the 10,000
        // pixels of a filled picture.
        Assert.InRange(red, 100, 4000);
        Assert.Equal(0, other);
    }
}
