/*
 * Paints furniture, containers and nautical objects on a SkiaSharp canvas that the caller owns. As
 * k is the requested size over the design size, the literal numbers are design units, with y
 * negative above the ground. Later parts cover earlier ones, so the order of statements decides
 * what is visible. Some methods clip the canvas to a shape, paint details inside it, lift the clip
 * and stroke the edge again. Crate and Easel also take a callback that paints into the object, but
 * they give it different coordinate systems.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Furniture, cargo and treasure, each standing on (0, 0).</summary>
internal static partial class Props
{
    public static void Barrel(SKCanvas c, float height = 150, SKColor? col = null)
    {
        var k = height / 150f;
        using var body = Smooth(-50 * k, -150 * k, 0, -154 * k, 50 * k, -150 * k, 60 * k, -75 * k, 50 * k, 0, 0, 4 * k, -50 * k, 0, -60 * k, -75 * k);
        Shape(c, body, col ?? Hex(0xC98B52), 4.5f * k);
        foreach (var y in new[] { -122f, -30f })
        {
            using var hoop = new SKPath();
            hoop.MoveTo(-56 * k, y * k);
            // The control point 10 units lower makes the hoop sag by half of that: the one at -122
            // passes through -117 in the middle, which suggests a round barrel.
            hoop.QuadTo(0, (y + 10) * k, 56 * k, y * k);
            Stroke(c, hoop, 10 * k);
            Stroke(c, hoop, 5 * k, Hex(0x8E97AE));
        }
    }

    public static void Crate(SKCanvas c, float size = 130, Action<SKCanvas>? contents = null)
    {
        var k = size / 130f;
        // Painted first so that the box front, which starts at -100 * k, hides the lower part of
        // the contents. The callback draws in the caller's units with the origin at the crate's
        // foot, so it has to allow for size itself and undo its own canvas changes.
        contents?.Invoke(c);
        using var box = Rect(-65 * k, -100 * k, 130 * k, 100 * k, 8 * k);
        Shape(c, box, Hex(0xE0A868), 4.5f * k);
        Line(c, -60 * k, -50 * k, 60 * k, -50 * k, 4 * k, Hex(0xA8743F));
        Line(c, -50 * k, -90 * k, 50 * k, -10 * k, 4 * k, Hex(0xA8743F));
    }

    public static void TreasureChest(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using (var glow = Oval(0, -120 * k, 90 * k, 40 * k))
        {
            Fill(c, glow, new SKColor(255, 220, 90, 0x60));
        }
        // The centres lie close to the box edge at -110. The box is painted later and cuts the
        // coins off there: the one at (20, -108) shows only its upper 10 units.
        foreach (var (x, y) in new[] { (-40f, -118f), (0f, -126f), (40f, -116f), (-18f, -110f), (20f, -108f) })
        {
            using var coin = Oval(x * k, y * k, 16 * k, 12 * k);
            Flat(c, coin, Hex(0xFFD84A), 3.5f * k);
        }
        using (var lid = new SKPath())
        {
            lid.AddArc(new SKRect(-100 * k, -190 * k, 100 * k, -70 * k), 180, 180);
            lid.Close();
            // Turns the lid about the left end of its flat side, so that corner stays put as the
            // hinge. A negative angle runs counterclockwise on screen and lifts the right end from
            // -130 to about -224.
            lid.Transform(SKMatrix.CreateRotationDegrees(-28, -100 * k, -130 * k));
            Shape(c, lid, Hex(0xC07A45), 4.5f * k);
        }
        using var box = Rect(-100 * k, -110 * k, 200 * k, 110 * k, 10 * k);
        Shape(c, box, Hex(0xC07A45), 4.5f * k);
        foreach (var x in new[] { -70f, 70f })
        {
            using var band = Rect((x - 10) * k, -110 * k, 20 * k, 110 * k);
            Flat(c, band, Hex(0xFFC84A), 3.5f * k);
        }
        using var lockP = Rect(-16 * k, -96 * k, 32 * k, 38 * k, 6 * k);
        Flat(c, lockP, Hex(0xFFC84A), 4 * k);
    }

    public static void Anchor(SKCanvas c, float height = 220)
    {
        var k = height / 220f;
        // Shank, crossbar and arms are separate contours of one path, so the whole dark pass is
        // finished before the coloured one. Stroking them one by one would leave dark lines across
        // the joints. Widths 26 and 14 leave a rim of 6 on each side.
        using var path = new SKPath();
        path.MoveTo(0, -200 * k);
        path.LineTo(0, -20 * k);
        path.MoveTo(-40 * k, -160 * k);
        path.LineTo(40 * k, -160 * k);
        path.MoveTo(-80 * k, -70 * k);
        path.QuadTo(-70 * k, -10 * k, 0, -16 * k);
        path.QuadTo(70 * k, -10 * k, 80 * k, -70 * k);
        Stroke(c, path, 26 * k);
        Stroke(c, path, 14 * k, Hex(0x7C8AA5));
        using var ring = Circle(0, -206 * k, 16 * k);
        Stroke(c, ring, 20 * k);
        Stroke(c, ring, 8 * k, Hex(0x7C8AA5));
    }

    public static void Lifebuoy(SKCanvas c, float size = 150)
    {
        var k = size / 150f;
        using var outer = Circle(0, -75 * k, 72 * k);
        using var inner = Circle(0, -75 * k, 34 * k);
        // Op returns null when the path operation fails, in which case the ring becomes a full
        // disc. The fallback copies outer because both variables are disposed at the end of the
        // method.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        Shape(c, ring, Hex(0xFFFFFF), 4.5f * k);
        c.Save();
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(0, -75 * k);
            // With forceMoveTo false, a line joins the centre to the start of the arc, giving a
            // pie slice. The slices begin at 20, 110, 200 and 290 degrees and span 50, leaving 40
            // degrees of white between them. Their radius of 80 exceeds the ring's 72, and the
            // clip trims the excess.
            wedge.ArcTo(new SKRect(-80 * k, -155 * k, 80 * k, 5 * k), i * 90 + 20, 50, false);
            wedge.Close();
            Fill(c, wedge, Hex(0xFF5E5E));
        }
        // The clip has to go before the last stroke, which would otherwise lose the half of its
        // width that lies outside the ring.
        c.Restore();
        Stroke(c, ring, 4.5f * k);
    }

    public static void Cannon(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        using (var barrel = Rect(-100 * k, -110 * k, 200 * k, 60 * k, 28 * k))
        {
            // The pivot (0, -80) is the middle of the barrel, so it tilts in place, its right end
            // rising by about 28 units.
            barrel.Transform(SKMatrix.CreateRotationDegrees(-16, 0, -80 * k));
            Shape(c, barrel, Hex(0x5A6480), 4.5f * k);
        }
        using var wheel = Circle(-10 * k, -46 * k, 44 * k);
        Shape(c, wheel, Hex(0xA8703F), 4.5f * k);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 4;
            Line(c, -10 * k - MathF.Cos(a) * 36 * k, -46 * k - MathF.Sin(a) * 36 * k, -10 * k + MathF.Cos(a) * 36 * k, -46 * k + MathF.Sin(a) * 36 * k, 4 * k);
        }
        foreach (var (x, y) in new[] { (80f, -12f), (112f, -12f), (96f, -38f) })
        {
            using var ball = Circle(x * k, y * k, 15 * k);
            Shape(c, ball, Hex(0x4A4E6E), 4 * k);
        }
    }

    public static void Bookshelf(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        using (var frame = Rect(-120 * k, -300 * k, 240 * k, 300 * k, 10 * k))
        {
            Shape(c, frame, Wood, 4.5f * k);
        }
        // A new Rng with a fixed argument is made on every call, so other drawings cannot disturb
        // the sequence. The shelves share it, which means that an extra or missing Range call
        // changes the books that follow.
        var rng = new Rng(5);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Already multiplied by k, unlike x below, which stays in design units until it is
            // used. The shelves come out at -30, -120 and -210.
            var y = (-30 - shelf * 90) * k;
            using var back = Rect(-104 * k, y - 72 * k, 208 * k, 72 * k, 4 * k);
            Fill(c, back, Style.Darker(Wood, 0.7f));
            var x = -100f;
            while (x < 90)
            {
                var bw = rng.Range(14f, 26f);
                var bh = rng.Range(48f, 68f);
                // Keeps books within the 104-unit half width of the back panel. At x = 80 a width
                // of 19 fits, while 21 would reach 101 and ends the row. The rejected book has
                // already used two random numbers.
                if (x + bw > 100)
                {
                    break;
                }
                using var book = Rect(x * k, y - bh * k, bw * k, bh * k, 3 * k);
                Flat(c, book, Style.Palette[rng.Range(0, Style.Palette.Length)], 3 * k);
                x += bw + 2;
            }
            using var plank = Rect(-112 * k, y, 224 * k, 12 * k, 3 * k);
            Flat(c, plank, Style.Lighter(Wood, 0.1f), 3.5f * k);
        }
    }

    public static void Desk(SKCanvas c, float width = 260, SKColor? col = null)
    {
        var k = width / 260f;
        var color = col ?? Hex(0xE0A868);
        foreach (var x in new[] { -110f, 110f })
        {
            using var leg = Box(x * k, 0, 16 * k, 110 * k, 4 * k);
            Flat(c, leg, Metal, 4 * k);
        }
        using var top = Rect(-130 * k, -126 * k, 260 * k, 22 * k, 6 * k);
        Shape(c, top, color, 4.5f * k);
        // Overlaps the desk top by 2 units, from -106 to -104, so no gap shows between them. The
        // knob at (75, -86) is the centre of this rectangle and must move with it.
        using var drawer = Rect(30 * k, -106 * k, 90 * k, 40 * k, 6 * k);
        Shape(c, drawer, Style.Darker(color, 0.9f), 4 * k);
        using var knob = Circle(75 * k, -86 * k, 5 * k);
        Fill(c, knob, Style.Outline);
    }

    public static void Chair(SKCanvas c, float height = 180, SKColor? col = null)
    {
        var k = height / 180f;
        var color = col ?? Hex(0xFF8A6A);
        foreach (var x in new[] { -40f, 40f })
        {
            using var leg = Box(x * k, 0, 12 * k, 80 * k, 4 * k);
            Flat(c, leg, Metal, 3.5f * k);
        }
        using (var back = Rect(-44 * k, -176 * k, 88 * k, 80 * k, 18 * k))
        {
            Shape(c, back, color, 4.5f * k);
        }
        // Bridges the gap between the back, which ends at -96, and the seat, which starts at -92.
        // The seat is painted next and covers the lower ends.
        Line(c, -30 * k, -100 * k, -30 * k, -80 * k, 10 * k, Metal);
        Line(c, 30 * k, -100 * k, 30 * k, -80 * k, 10 * k, Metal);
        using var seat = Rect(-52 * k, -92 * k, 104 * k, 20 * k, 8 * k);
        Shape(c, seat, color, 4.5f * k);
    }

    public static void Globe(SKCanvas c, float height = 170)
    {
        var k = height / 170f;
        using (var stand = Poly(6 * k, -40 * k, 0, 40 * k, 0, 20 * k, -20 * k, -20 * k, -20 * k))
        {
            Shape(c, stand, Wood, 4 * k);
        }
        Line(c, 0, -20 * k, 0, -40 * k, 8 * k);
        using (var arc = new SKPath())
        {
            // Shares the ball's centre at -104, with a radius of 66 against 56, so the bracket
            // runs evenly around it. It goes from the lower right (40 degrees) under the ball to
            // the upper left (240 degrees).
            arc.AddArc(new SKRect(-66 * k, -170 * k, 66 * k, -38 * k), 40, 200);
            Stroke(c, arc, 8 * k, Hex(0xFFC84A));
        }
        using var ball = Circle(0, -104 * k, 56 * k);
        Shape(c, ball, Hex(0x6CC6F0), 4.5f * k);
        c.Save();
        // The second land patch has a point at (56, -60), about 71 units from the centre of a ball
        // of radius 56, so without the clip it would spill over the edge.
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var land = Smooth(-40 * k, -140 * k, 0, -130 * k, 10 * k, -100 * k, -20 * k, -80 * k, -46 * k, -100 * k))
        {
            Fill(c, land, Hex(0x8ED87A));
        }
        using (var land2 = Smooth(20 * k, -80 * k, 50 * k, -90 * k, 56 * k, -60 * k, 30 * k, -56 * k))
        {
            Fill(c, land2, Hex(0x8ED87A));
        }
        c.Restore();
        Stroke(c, ball, 4.5f * k);
        Shine(c, 0, -104 * k, 56 * k);
    }

    public static void Easel(SKCanvas c, float height = 280, Action<SKCanvas>? picture = null)
    {
        var k = height / 280f;
        Line(c, -60 * k, 0, 0, -270 * k, 12 * k);
        Line(c, -60 * k, 0, 0, -270 * k, 6 * k, Wood);
        Line(c, 60 * k, 0, 0, -270 * k, 12 * k);
        Line(c, 60 * k, 0, 0, -270 * k, 6 * k, Wood);
        using var board = Rect(-80 * k, -250 * k, 160 * k, 130 * k, 6 * k);
        Shape(c, board, Hex(0xFFFDF5), 4.5f * k);
        if (picture is not null)
        {
            c.Save();
            // Clips before the translation because board is in the method's own coordinates. The
            // picture then gets (0, 0) at the middle of the board and design units at every
            // height, so its visible area is always -80 to 80 by -65 to 65. Restore undoes clip,
            // move and scale together.
            c.ClipPath(board, SKClipOperation.Intersect, true);
            c.Translate(0, -185 * k);
            c.Scale(k);
            picture(c);
            c.Restore();
            Stroke(c, board, 4.5f * k);
        }
        Line(c, -70 * k, -114 * k, 70 * k, -114 * k, 10 * k);
        Line(c, -70 * k, -114 * k, 70 * k, -114 * k, 5 * k, Wood);
    }
}
