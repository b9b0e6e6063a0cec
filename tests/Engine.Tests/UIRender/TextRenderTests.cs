/*
 * Draws a single label on a 200 x 60 screen and judges it by the painted pixels or by the layout
 * it kept. The layout is made while drawing, so the tests call Draw before they read LastLayout.
 * xUnit builds a new instance for each test case, so the base constructor starts the engine and
 * sets a new device each time. White text on the black that Draw clears to is what lets Painted
 * pick out the glyphs.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static Tavo.Engine.Tests.Rendering.Pictures;
using Label = Tavo.Engine.UI.Text;

namespace Tavo.Engine.Tests.UIRender;

public class TextRenderTests : UITest
{
    public TextRenderTests() : base(200, 60)
    {
    }

    private static Label MakeLabel(string value, Vector2 corner, Vector2 size, int fontSize = 20)
    {
        var label = Make<Label>("label", MakeCanvas(), corner, size);
        label.Value = value;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>
    /// Smallest box around the painted pixels, parsed from "x,y" strings, with both ends inclusive.
    /// Min and Max throw on an empty list, so a label that drew nothing fails here.
    /// </summary>
    private static (int X0, int Y0, int X1, int Y1) Bounds(string[] painted)
    {
        var cells = painted.Select(c => c.Split(',').Select(int.Parse).ToArray()).ToArray();
        return (cells.Min(c => c[0]), cells.Min(c => c[1]), cells.Max(c => c[0]), cells.Max(c => c[1]));
    }

    [Theory]
    [InlineData("Hello")]
    [InlineData("안녕하세요")]
    public void GlyphsPaintInsideTheLabelOnly(string value)
    {
        MakeLabel(value, new Vector2(20, 10), new Vector2(160, 40));

        var painted = Painted(Draw(), Black);

        Assert.True(painted.Length > 40, $"only {painted.Length} pixels painted");
        var (x0, y0, x1, y1) = Bounds(painted);
        // The label runs from 20 to 20 + 160 = 180 across and from 10 to 10 + 40 = 50 up.
        Assert.InRange(x0, 20, 180);
        Assert.InRange(x1, 20, 180);
        Assert.InRange(y0, 10, 50);
        Assert.InRange(y1, 10, 50);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, true, true)]
    [InlineData(TextAnchor.LowerRight, false, false)]
    public void AlignmentPlacesTheLineInTheRectangle(TextAnchor alignment, bool top, bool left)
    {
        var label = MakeLabel("Hi", new Vector2(0, 0), new Vector2(200, 60));
        label.Alignment = alignment;

        var (x0, y0, x1, y1) = Bounds(Painted(Draw(), Black));

        // y grows upwards, so a line at the top has even its lowest pixel above the middle, 30; a
        // line at the left ends before the middle, 100.
        Assert.Equal(top, y0 > 30);
        Assert.Equal(left, x1 < 100);
    }

    [Fact]
    public void TheLayoutIsMadeAgainOnlyAfterAChange()
    {
        var label = MakeLabel("Hello", new Vector2(0, 0), new Vector2(200, 60));
        Draw();
        var first = label.LastLayout;

        // Neither colour nor position alters which glyphs are placed or where they sit within the
        // label, so the very same layout object must survive the next draw.
        label.Color = Color.Red;
        label.RectTransform.AnchoredPosition = new Vector2(5, 5);
        Draw();
        Assert.Same(first, label.LastLayout);

        label.Value = "Bye";
        Draw();
        Assert.NotSame(first, label.LastLayout);
        Assert.Equal(3, label.LastLayout!.Glyphs.Count);
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 0, 1)]
    [InlineData(VerticalWrapMode.Overflow, 2, 3)]
    public void TruncationLeavesOutLinesThatDoNotFit(VerticalWrapMode mode, int minLines, int maxLines)
    {
        // The rectangle ends at the top of the screen, 35 + 25 = 60, which leaves 35 rows below it
        // where overflowing lines can still be seen.
        var label = MakeLabel("one\ntwo\nsix", new Vector2(0, 35), new Vector2(200, 25), fontSize: 12);
        label.VerticalOverflow = mode;
        Draw();

        var drawn = Painted(Device.BackBuffer, Black).Select(c => int.Parse(c.Split(',')[1])).ToArray();
        // Rows from the lowest to the highest painted pixel, in line heights: under one for a single line.
        var spread = (drawn.Max() - drawn.Min()) / label.Font.LineHeight(12);

        Assert.InRange(spread, minLines, maxLines);
    }

    [Fact]
    public void BestFitShrinksTheTextUntilItFits()
    {
        var label = MakeLabel("A rather long line", new Vector2(0, 0), new Vector2(80, 30));
        // Without wrapping, the line can meet the width of 80 only by shrinking, so a size of 39
        // or less, under the maximum of 40, proves that it did.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMaxSize = 40;
        label.ResizeTextMinSize = 4;
        Draw();

        Assert.InRange(label.LastLayout!.FontSize, 4, 39);
        Assert.True(label.LastLayout.Size.X <= 80.5f);
    }

    [Fact]
    public void OnAScaledCanvasGlyphsAreRasterisedAtTheScale()
    {
        var label = MakeLabel("Hi", new Vector2(0, 0), new Vector2(100, 30), fontSize: 10);
        label.Canvas!.ScaleFactor = 2;
        Draw();

        // The layout holds the size in pixels, 10 x 2 = 20, while the label's own FontSize stays
        // 10.
        Assert.Equal(20, label.LastLayout!.FontSize);
        Assert.True(label.PreferredWidth > 0 && label.PreferredWidth < 30);
    }
}
