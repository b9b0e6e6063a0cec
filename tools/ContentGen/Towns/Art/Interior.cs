/*
 * Paints the parts of an indoor scene straight onto the canvas, each method covering what was
 * there before. A room is therefore built from back to front: the wall first, then windows,
 * wainscot and shelves, and the floor over the wall's lower edge. Wall and floor share floorY as
 * their meeting line. Widths run slightly past the canvas so that side edges and their outlines
 * stay out of sight.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Rooms for indoor towns: striped walls, windows onto the sky, a wainscot and a floor.</summary>
internal static class Interior
{
    /// <summary>
    /// Stripes are laid over a plain wall at every second stripe width: with 60 they cover 0 to 60,
    /// 120 to 180 and so on. stripeWidth must be above zero, because the loop advances by it.
    /// </summary>
    public static void Wall(SKCanvas c, int w, float floorY, SKColor wall, SKColor stripe, float stripeWidth = 60)
    {
        using (var paint = new SKPaint { Color = wall })
        {
            c.DrawRect(-1, -1, w + 2, floorY + 2, paint);
        }
        using (var paint = new SKPaint { Color = stripe })
        {
            for (var x = 0f; x < w; x += stripeWidth * 2)
            {
                c.DrawRect(x, -1, stripeWidth, floorY + 2, paint);
            }
        }
    }

    /// <summary>
    /// Left edges of a room's windows: the pair about its middle, and the pair at its ends when
    /// the room is wide enough for them to stand well apart from the first.
    /// </summary>
    public static IEnumerable<float> WindowsAbout(float left, float right, float endLeft, float endRight)
    {
        yield return left;
        yield return right;
        // Both gaps must be at least 600, or neither end window is given. With left 700, right
        // 1100 and endLeft 100, an endRight of 1700 yields four windows and 1699 yields two.
        if (left - endLeft >= 600 && endRight - right >= 600)
        {
            yield return endLeft;
            yield return endRight;
        }
    }

    /// <summary>A window with its own little sky and cloud; night shows a moon and stars.</summary>
    public static void SkyWindow(SKCanvas c, float x, float y, float w, float h, Mood mood, SKColor frame)
    {
        using var pane = Rect(x, y, w, h, 16);
        c.Save();
        // The hill is 1.4 times as wide as the pane and half of it lies below the sill, so the
        // clip has to trim the scenery to the glass.
        c.ClipPath(pane, SKClipOperation.Intersect, true);
        var (top, bottom) = Scenery.SkyColors(mood, Hex(0x7CC8F4), Hex(0xD6F1FF));
        Scenery.Gradient(c, (int)(x + w + 2), y, y + h, top, bottom);
        if (mood == Mood.Night)
        {
            Scenery.Moon(c, x + w * 0.7f, y + h * 0.3f, 26);
        }
        else
        {
            Scenery.Cloud(c, x + w * 0.4f, y + h * 0.4f, 120, mood == Mood.Sunset ? Hex(0xFFD7C2) : SKColors.White, Hex(0x9CC8E8));
        }
        using var hill = Oval(x + w * 0.5f, y + h, w * 0.7f, h * 0.25f);
        Fill(c, hill, Hex(0x8ED87A));
        // The clip must be lifted before the frame is drawn, or the outer half of each stroke
        // would be cut away. The 18 wide outline under the 10 wide frame leaves 4 of dark edge on
        // both sides.
        c.Restore();
        Stroke(c, pane, 18, Style.Outline);
        Stroke(c, pane, 10, frame);
        Line(c, x + w / 2, y, x + w / 2, y + h, 10, frame);
        Line(c, x, y + h / 2, x + w, y + h / 2, 10, frame);
        using var sill = Rect(x - 20, y + h - 4, w + 40, 22, 8);
        Shape(c, sill, frame, 4.5f);
    }

    public static void Wainscot(SKCanvas c, int w, float top, float floorY, SKColor col)
    {
        using var panel = Rect(-10, top, w + 20, floorY - top);
        Flat(c, panel, col, 4);
        // Insets are 120 wide in steps of 160, leaving gaps of 40. They keep 20 clear above and
        // below, so the panel must be more than 40 high.
        for (var x = 40f; x < w; x += 160)
        {
            using var inset = Rect(x, top + 20, 120, floorY - top - 40, 8);
            Stroke(c, inset, 4, Style.Darker(col, 0.85f));
        }
        using var rail = Rect(-10, top - 12, w + 20, 20, 6);
        Shape(c, rail, Style.Darker(col, 0.9f), 4);
    }

    public static void CheckerFloor(SKCanvas c, int w, int h, float floorY, SKColor a, SKColor b, float tile = 80)
    {
        using (var paint = new SKPaint { Color = a })
        {
            c.DrawRect(-1, floorY, w + 2, h - floorY + 1, paint);
        }
        using (var paint = new SKPaint { Color = b, IsAntialias = true })
        {
            var row = 0;
            for (var y = floorY; y < h; y += tile * 0.5f, row++)
            {
                // Odd rows start one tile further right, which makes the checks alternate. Rows
                // are half as high as a tile is wide, so the floor seems to lie flat.
                for (var x = row % 2 * tile; x < w; x += tile * 2)
                {
                    c.DrawRect(x, y, tile, tile * 0.5f, paint);
                }
            }
        }
        Line(c, -10, floorY, w + 10, floorY, 5, Style.Outline);
    }

    public static void PlankFloor(SKCanvas c, int w, int h, float floorY, SKColor wood)
    {
        using (var paint = new SKPaint { Color = wood })
        {
            c.DrawRect(-1, floorY, w + 2, h - floorY + 1, paint);
        }
        // The fixed seed keeps the joints independent of the caller.
        var rng = new Rng(7);
        for (var y = floorY + 40; y < h; y += 44)
        {
            Line(c, -10, y, w + 10, y, 3, Style.Darker(wood, 0.82f));
        }
        // Each row's joints run from y + 4 to y + 40, where the seam drawn above closes the row;
        // both loops must keep the same step of 44.
        for (var y = floorY; y < h; y += 44)
        {
            for (var x = rng.Range(0f, 200f); x < w; x += rng.Range(200f, 360f))
            {
                Line(c, x, y + 4, x, y + 40, 3, Style.Darker(wood, 0.82f));
            }
        }
        Line(c, -10, floorY, w + 10, floorY, 5, Style.Outline);
    }

    /// <summary>A wall shelf holding whatever <paramref name="items"/> draws; it gets the shelf's left end and width.</summary>
    public static void WallShelf(SKCanvas c, float x, float y, float w, SKColor wood, Action<float, float> items)
    {
        // Items go first so that the plank covers their lower edges. They are not told y, so the
        // callback has to know the shelf's height itself.
        items(x, w);
        using var plank = Rect(x, y, w, 22, 6);
        Shape(c, plank, wood, 4.5f);
        // Brackets are 20 wide, so these offsets leave 30 free at both ends of the plank.
        foreach (var bx in new[] { x + 30, x + w - 50 })
        {
            using var bracket = Poly(4, bx, y + 20, bx + 20, y + 20, bx + 20, y + 60);
            Flat(c, bracket, Style.Darker(wood, 0.85f), 4);
        }
    }
}
