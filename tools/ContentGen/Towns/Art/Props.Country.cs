/*
 * Draws small outdoor objects on a caller's SkiaSharp canvas, one public method per object. A
 * method divides the requested height or width by the size its numbers were written for, keeps the
 * result as k, and multiplies coordinates and line widths by it, so proportions and outline weight
 * scale together. Skia's y axis points down, so the negative y values rise from the ground at y =
 * 0. Parts are painted back to front, which makes statement order the stacking order. Nothing is
 * stored between calls, and the methods do not call one another.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Farm, camp and garden things, each standing on (0, 0).</summary>
internal static partial class Props
{
    /// <summary>
    /// A height of 75 gives k = 0.5, which makes the glass body 34 units wide instead of 68. The
    /// base and the top overlap the body by 2 and 4 design units, so they must be painted after it
    /// to hide the joins.
    /// </summary>
    public static void Lantern(SKCanvas c, float height = 150, SKColor? col = null)
    {
        var k = height / 150f;
        var glass = col ?? Hex(0xFFD66B);
        using (var glow = Circle(0, -70 * k, 60 * k))
        {
            // WithAlpha replaces the alpha of the glass colour with 0x40, 64 of 255 or about a
            // quarter, so the glow follows col in hue but not in opacity.
            Fill(c, glow, glass.WithAlpha(0x40));
        }
        using (var body = Rect(-34 * k, -110 * k, 68 * k, 90 * k, 14 * k))
        {
            Shape(c, body, glass, 4.5f * k);
        }
        using (var baseP = Rect(-40 * k, -22 * k, 80 * k, 22 * k, 6 * k))
        {
            Shape(c, baseP, Hex(0x4F5E7E), 4.5f * k);
        }
        using (var top = Poly(6 * k, -42 * k, -106 * k, 42 * k, -106 * k, 0, -134 * k))
        {
            Shape(c, top, Hex(0x4F5E7E), 4.5f * k);
        }
        using var ring = new SKPath();
        // Skia measures arc angles clockwise from the right, so starting at 180 and sweeping 180
        // traces the upper half of the oval, from the left over the top to the right.
        ring.AddArc(new SKRect(-14 * k, -152 * k, 14 * k, -126 * k), 180, 180);
        Stroke(c, ring, 5 * k);
    }

    /// <summary>
    /// The width is the span at the ground, from -170 * k to 170 * k. Height follows from it: the
    /// pole ends at 290 * k, which is 290 units at the default width.
    /// </summary>
    public static void Tent(SKCanvas c, float width = 340, SKColor? col = null)
    {
        var k = width / 340f;
        var color = col ?? Hex(0xFF8A6A);
        using (var body = Poly(10 * k, -170 * k, 0, 0, -250 * k, 170 * k, 0))
        {
            Shape(c, body, color, 4.5f * k);
        }
        using (var door = Poly(6 * k, -60 * k, 0, 0, -170 * k, 60 * k, 0))
        {
            Flat(c, door, Style.Darker(color, 0.55f), 4 * k);
        }
        // Painted after the door because it covers the right part of the opening and leaves the
        // dark doorway visible on the left.
        using (var flap = Poly(6 * k, 0, -170 * k, 70 * k, 0, 20 * k, 0))
        {
            Shape(c, flap, Style.Lighter(color, 0.25f), 4 * k);
        }
        Line(c, 0, -250 * k, 0, -290 * k, 8 * k);
        using var pennant = Poly(3 * k, 0, -290 * k, 40 * k, -280 * k, 0, -266 * k);
        Flat(c, pennant, Hex(0xFFC84A), 3.5f * k);
    }

    /// <summary>
    /// The width is nominal: the stones reach 98 * k to either side and the glow 110 * k, so at the
    /// default 180 the glow is 220 units across.
    /// </summary>
    public static void Campfire(SKCanvas c, float width = 180)
    {
        var k = width / 180f;
        using (var glow = Oval(0, -50 * k, 110 * k, 70 * k))
        {
            Fill(c, glow, new SKColor(255, 180, 80, 0x40));
        }
        using (var flame = Smooth(0, -150 * k, 30 * k, -100 * k, 50 * k, -50 * k, 30 * k, -20 * k, -30 * k, -20 * k, -50 * k, -50 * k, -20 * k, -90 * k))
        {
            Shape(c, flame, Hex(0xFF8A3A), 4.5f * k);
        }
        using (var inner = Smooth(0, -96 * k, 18 * k, -60 * k, 16 * k, -32 * k, -16 * k, -32 * k, -18 * k, -60 * k))
        {
            Fill(c, inner, Hex(0xFFE06A));
        }
        foreach (var a in new[] { -1f, 1f })
        {
            using var log = Rect(-70 * k, -14 * k, 140 * k, 26 * k, 12 * k);
            // The log is built level, then turned 14 degrees about the origin, one way on the
            // first pass and the other way on the second, so the two cross at the foot of the
            // flame.
            log.Transform(SKMatrix.CreateRotationDegrees(a * 14, 0, 0));
            Shape(c, log, Hex(0xA8703F), 4.5f * k);
        }
        // The outer stones come first so that the inner ones overlap them: a stone at 80 covers 62
        // to 98 and one at 50 covers 32 to 68.
        foreach (var x in new[] { -80f, 80f, -50f, 50f })
        {
            using var stone = Oval(x * k, -10 * k, 18 * k, 12 * k);
            Shape(c, stone, Hex(0xB8BFCF), 4 * k);
        }
    }

    /// <summary>
    /// The default 280 comes close to the top of the head, at 246 + 40 = 286 units. The hat rises
    /// to 330, so the finished figure is taller than the height passed in.
    /// </summary>
    public static void Snowman(SKCanvas c, float height = 280)
    {
        var k = height / 280f;
        var snow = Hex(0xFAFDFF);
        using (var bottom = Circle(0, -70 * k, 72 * k))
        {
            Shape(c, bottom, snow, 4.5f * k);
        }
        using (var middle = Circle(0, -170 * k, 52 * k))
        {
            Shape(c, middle, snow, 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 46 * k, -180 * k, side * 110 * k, -220 * k, 8 * k, Hex(0x8A5A33));
        }
        using (var head = Circle(0, -246 * k, 40 * k))
        {
            Shape(c, head, snow, 4.5f * k);
        }
        // Hides the neck, where the head ends at -206 and the middle ball begins at -222, so it
        // has to follow both.
        using (var scarf = Rect(-44 * k, -218 * k, 88 * k, 18 * k, 8 * k))
        {
            Shape(c, scarf, Hex(0xFF6F7F), 4 * k);
        }
        using (var tail = Rect(14 * k, -212 * k, 20 * k, 52 * k, 6 * k))
        {
            Shape(c, tail, Hex(0xFF6F7F), 4 * k);
        }
        using (var hat = Rect(-30 * k, -330 * k, 60 * k, 56 * k, 6 * k))
        {
            Shape(c, hat, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var brim = Rect(-48 * k, -282 * k, 96 * k, 14 * k, 6 * k))
        {
            Shape(c, brim, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var nose = Poly(3 * k, 0, -250 * k, 34 * k, -240 * k, 0, -236 * k))
        {
            Flat(c, nose, Hex(0xFF9A3A), 3.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Circle(side * 14 * k, -256 * k, 5 * k);
            Fill(c, eye, Style.Outline);
        }
        // The first two buttons fall on the middle ball, which spans -222 to -118, and the third
        // on the bottom ball. Moving a ball means changing these values as well.
        foreach (var y in new[] { -180f, -150f, -90f })
        {
            using var button = Circle(0, y * k, 6 * k);
            Fill(c, button, Style.Outline);
        }
    }

    public static void Well(SKCanvas c, float width = 260)
    {
        var k = width / 260f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var post = Box(side * 90 * k, -80 * k, 16 * k, 170 * k, 4 * k);
            Shape(c, post, Wood, 4 * k);
        }
        using (var roof = Poly(8 * k, -130 * k, -230 * k, 0, -300 * k, 130 * k, -230 * k))
        {
            Shape(c, roof, Hex(0xE0684F), 4.5f * k);
        }
        Line(c, -90 * k, -200 * k, 90 * k, -200 * k, 8 * k);
        Line(c, 0, -200 * k, 0, -130 * k, 4 * k);
        using (var bucket = Poly(4 * k, -20 * k, -130 * k, 20 * k, -130 * k, 16 * k, -100 * k, -16 * k, -100 * k))
        {
            Flat(c, bucket, Hex(0x8E97AE), 4 * k);
        }
        // Painted after the posts so that it covers them where they meet. The bucket ends at -100,
        // 10 units above the wall's upper edge at -90, and so stays in full view.
        using var wall = Rect(-110 * k, -90 * k, 220 * k, 90 * k, 16 * k);
        Shape(c, wall, Hex(0xC7CCDA), 4.5f * k);
        // Each pair is the centre of a 52 by 24 brick. The pair (-70, -60) becomes -96 to -44
        // across and -72 to -48 down, inside the wall's -110 to 110.
        foreach (var (x, y) in new[] { (-70f, -60f), (0f, -66f), (70f, -60f), (-36f, -26f), (36f, -26f) })
        {
            using var brick = Rect((x - 26) * k, (y - 12) * k, 52 * k, 24 * k, 8 * k);
            Stroke(c, brick, 3 * k, Hex(0x9AA0B4));
        }
    }

    /// <summary>
    /// The highest arm tip, turned 20 degrees, ends about 166 units above the hub at 300, so the
    /// mill stands about 466 units tall and fits within the default 480.
    /// </summary>
    public static void Windmill(SKCanvas c, float height = 480)
    {
        var k = height / 480f;
        using (var tower = Poly(10 * k, -80 * k, 0, -50 * k, -300 * k, 50 * k, -300 * k, 80 * k, 0))
        {
            Shape(c, tower, Hex(0xFFF1DA), 4.5f * k);
        }
        using (var cap = Poly(10 * k, -66 * k, -296 * k, 0, -360 * k, 66 * k, -296 * k))
        {
            Shape(c, cap, Hex(0xE0684F), 4.5f * k);
        }
        using (var door = Box(0, 0, 50 * k, 80 * k, 24 * k))
        {
            Flat(c, door, Hex(0xA8703F), 4 * k);
        }
        using (var win = Circle(0, -200 * k, 20 * k))
        {
            Flat(c, win, Hex(0x9ED6F2), 4 * k);
        }
        var hub = new SKPoint(0, -300 * k);
        for (var i = 0; i < 4; i++)
        {
            // Built upright around the origin, reaching 16 units left and 24 right of the centre
            // line, so the sail sits off-centre on its arm.
            using var blade = Rect(-16 * k, -170 * k, 40 * k, 150 * k, 6 * k);
            // The turn must come before the move to the hub. In the other order the blade would
            // swing around the ground point (0, 0) instead of the hub. The four passes give 20,
            // 110, 200 and 290 degrees, and the arm below repeats the same two steps to stay
            // aligned.
            blade.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 20));
            blade.Transform(SKMatrix.CreateTranslation(hub.X, hub.Y));
            Shape(c, blade, Hex(0xFFFFFF), 4 * k);
            using var arm = Rect(-5 * k, -175 * k, 10 * k, 175 * k);
            arm.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 20));
            arm.Transform(SKMatrix.CreateTranslation(hub.X, hub.Y));
            Flat(c, arm, Hex(0xA8703F), 3 * k);
        }
        using var center = Circle(hub.X, hub.Y, 18 * k);
        Flat(c, center, Hex(0xFFC84A), 4 * k);
    }

    public static void HayBale(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using var bale = Rect(-100 * k, -110 * k, 200 * k, 110 * k, 30 * k);
        Shape(c, bale, Hex(0xF4CF6A), 4.5f * k);
        for (var i = 0; i < 6; i++)
        {
            // Six strands spaced 28 apart run from -70 to 70, symmetric about the centre.
            var x = (-70 + i * 28) * k;
            using var straw = new SKPath();
            straw.MoveTo(x, -96 * k);
            straw.QuadTo(x + 10 * k, -55 * k, x - 4 * k, -14 * k);
            Stroke(c, straw, 3.5f * k, Hex(0xC99B3A));
        }
        foreach (var x in new[] { -50f, 50f })
        {
            Line(c, x * k, -108 * k, x * k, -2 * k, 6 * k, Hex(0xE0684F));
        }
    }

    public static void Scarecrow(SKCanvas c, float height = 330)
    {
        var k = height / 330f;
        // Each stick is drawn twice along the same line: 14 wide in the default colour, then 7
        // wide in Wood, which leaves a 3.5 rim on either side. The shirt later covers the place
        // where the sticks cross.
        Line(c, 0, 0, 0, -250 * k, 14 * k);
        Line(c, 0, 0, 0, -250 * k, 7 * k, Wood);
        Line(c, -120 * k, -200 * k, 120 * k, -200 * k, 14 * k);
        Line(c, -120 * k, -200 * k, 120 * k, -200 * k, 7 * k, Wood);
        using (var shirt = Poly(8 * k, -100 * k, -220 * k, 100 * k, -220 * k, 60 * k, -100 * k, -60 * k, -100 * k))
        {
            Shape(c, shirt, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var patch = Rect(20 * k, -170 * k, 26 * k, 26 * k, 3 * k))
        {
            Flat(c, patch, Hex(0xFFC84A), 3 * k);
        }
        using (var head = Circle(0, -262 * k, 40 * k))
        {
            Shape(c, head, Hex(0xF4E2B8), 4.5f * k);
        }
        Animals.Face(c, 0, -262 * k, k * 0.75f, Hex(0xFF9A3A));
        // Follows the head and face so that the brim, at -290, lies over the top of the head,
        // which reaches -302.
        using (var hat = Poly(8 * k, -70 * k, -290 * k, 70 * k, -290 * k, 30 * k, -300 * k, 20 * k, -346 * k, -20 * k, -346 * k, -30 * k, -300 * k))
        {
            Shape(c, hat, Hex(0xC99B3A), 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying only the x values by side mirrors one tuft to both ends of the arm
            // stick.
            using var straw = Poly(2 * k, side * 110 * k, -210 * k, side * 140 * k, -214 * k, side * 132 * k, -194 * k);
            Flat(c, straw, Hex(0xF4CF6A), 3 * k);
        }
    }

    public static void Birdhouse(SKCanvas c, float height = 280, SKColor? col = null)
    {
        var k = height / 280f;
        using (var post = Box(0, 0, 20 * k, 170 * k, 5 * k))
        {
            Shape(c, post, Wood, 4 * k);
        }
        using (var house = Rect(-50 * k, -250 * k, 100 * k, 90 * k, 8 * k))
        {
            Shape(c, house, col ?? Hex(0x8ED87A), 4.5f * k);
        }
        // The eaves at 66 overhang the 50-unit half width of the house, and the roof covers its
        // upper edge, so it is painted after the house.
        using (var roof = Poly(8 * k, -66 * k, -244 * k, 0, -290 * k, 66 * k, -244 * k))
        {
            Shape(c, roof, Hex(0xE0684F), 4.5f * k);
        }
        using var hole = Circle(0, -210 * k, 16 * k);
        Fill(c, hole, Style.Outline);
    }

    public static void WateringCan(SKCanvas c, float width = 160)
    {
        var k = width / 160f;
        var col = Hex(0x6CC6F0);
        using (var spout = Poly(4 * k, 30 * k, -50 * k, 96 * k, -110 * k, 104 * k, -100 * k, 40 * k, -30 * k))
        {
            Shape(c, spout, col, 4 * k);
        }
        using (var handle = new SKPath())
        {
            // Starts at the lower left (120 degrees) and sweeps 200 degrees clockwise, past the
            // left side and the top, to end at the upper right (320 degrees).
            handle.AddArc(new SKRect(-80 * k, -120 * k, -10 * k, -40 * k), 120, 200);
            Stroke(c, handle, 12 * k);
            Stroke(c, handle, 6 * k, col);
        }
        using var body = Rect(-56 * k, -90 * k, 96 * k, 90 * k, 18 * k);
        Shape(c, body, col, 4.5f * k);
        Shine(c, -20 * k, -50 * k, 36 * k);
    }

    public static void Wheelbarrow(SKCanvas c, float width = 240, Action<SKCanvas>? load = null)
    {
        var k = width / 240f;
        Line(c, -40 * k, -40 * k, -120 * k, -80 * k, 10 * k);
        Line(c, -40 * k, -40 * k, -120 * k, -80 * k, 5 * k, Wood);
        Line(c, -50 * k, -50 * k, -50 * k, 0, 8 * k);
        // Runs before the tub is painted, so the tub's front hides the lower part of the load. The
        // canvas is neither moved nor scaled for the callback: it must size its own drawing and
        // raise it to the rim at -110 * k, which is -55 for a width of 120. It must also leave the
        // canvas state as it found it, or the tub and wheel will be affected. Null gives an empty
        // barrow.
        load?.Invoke(c);
        using (var tub = Poly(8 * k, -80 * k, -110 * k, 110 * k, -110 * k, 70 * k, -40 * k, -60 * k, -40 * k))
        {
            Shape(c, tub, Hex(0xFF8A6A), 4.5f * k);
        }
        using var wheel = Circle(60 * k, -28 * k, 28 * k);
        Shape(c, wheel, Hex(0x4F5E7E), 4.5f * k);
        using var hub = Circle(60 * k, -28 * k, 8 * k);
        Fill(c, hub, Hex(0xCBD3E6));
    }

    public static void Bell(SKCanvas c, float height = 300)
    {
        var k = height / 300f;
        using (var frame = new SKPath())
        {
            frame.MoveTo(-80 * k, 0);
            frame.LineTo(-80 * k, -280 * k);
            frame.LineTo(80 * k, -280 * k);
            frame.LineTo(80 * k, 0);
            Stroke(c, frame, 22 * k);
            Stroke(c, frame, 12 * k, Wood);
        }
        using var bell = new SKPath();
        bell.MoveTo(-50 * k, -120 * k);
        bell.QuadTo(-40 * k, -150 * k, -36 * k, -210 * k);
        // The curve does not reach its control point: from -210 with the control at -270 it peaks
        // halfway, at -240.
        bell.QuadTo(0, -270 * k, 36 * k, -210 * k);
        bell.QuadTo(40 * k, -150 * k, 50 * k, -120 * k);
        bell.Close();
        Shape(c, bell, Hex(0xFFC84A), 4.5f * k);
        using var clapper = Circle(0, -114 * k, 12 * k);
        Flat(c, clapper, Hex(0xC99B3A), 4 * k);
    }
}
