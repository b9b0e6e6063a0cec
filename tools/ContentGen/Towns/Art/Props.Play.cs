/*
 * Paints toys, playground equipment and seaside objects on a SkiaSharp canvas passed in by the
 * caller. The methods are independent and keep no state; each works in design units turned into
 * canvas units by k, with the ground at y = 0 and heights negative. Painting runs from back to
 * front, so moving a statement changes what covers what. Stripes and bands are made larger than
 * the object and cut to it by a clip, which is restored before the outline is stroked again. Shell
 * and DeckChair first turn a paint effect into a plain path so that the result can be filled and
 * outlined like the others.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Playthings and beach things, each standing on (0, 0).</summary>
internal static partial class Props
{
    public static void Balloons(SKCanvas c, float height = 300)
    {
        var k = height / 300f;
        var colors = new[] { Hex(0xFF6F7F), Hex(0xFFC84A), Hex(0x6CC6F0), Hex(0x8ED87A) };
        // Holds x, y pairs, so balloon i uses entries i * 2 and i * 2 + 1. The loops below run to
        // 4 and also index colors, so the arrays and both limits must change together.
        float[] pos = [-40, -230, 30, -250, 0, -280, -60, -180];
        for (var i = 0; i < 4; i++)
        {
            using var str = new SKPath();
            str.MoveTo(0, 0);
            // Ends at the balloon's lowest point, 40 below its centre: for (-40, -230) that is
            // (-40, -190). The control point takes only 30 percent of x, which keeps the strings
            // close together near the ground. All strings are drawn in this first loop so that
            // none crosses in front of a balloon.
            str.QuadTo(pos[i * 2] * 0.3f * k, -120 * k, pos[i * 2] * k, (pos[i * 2 + 1] + 40) * k);
            Stroke(c, str, 3 * k);
        }
        for (var i = 0; i < 4; i++)
        {
            using var b = Oval(pos[i * 2] * k, pos[i * 2 + 1] * k, 34 * k, 40 * k);
            Shape(c, b, colors[i], 4.5f * k);
            Shine(c, pos[i * 2] * k, pos[i * 2 + 1] * k, 34 * k);
            // A small triangle whose tip, at y + 38, reaches 2 units into the balloon, so the two
            // stay joined.
            using var knot = Poly(2 * k, (pos[i * 2] - 6) * k, (pos[i * 2 + 1] + 46) * k, (pos[i * 2] + 6) * k, (pos[i * 2 + 1] + 46) * k, pos[i * 2] * k, (pos[i * 2 + 1] + 38) * k);
            Flat(c, knot, colors[i], 3 * k);
        }
    }

    public static void Umbrella(SKCanvas c, float height = 330, SKColor? a = null, SKColor? b = null)
    {
        var k = height / 330f;
        Line(c, 0, 0, 8 * k, -300 * k, 14 * k);
        Line(c, 0, 0, 8 * k, -300 * k, 7 * k, Hex(0xFFF4E4));
        var ca = a ?? Hex(0xFF6F7F);
        var cb = b ?? Hex(0xFFFFFF);
        for (var i = 0; i < 6; i++)
        {
            // Six panels of 53.3 run from -160 to about 160. All of them meet at (8, -320), above
            // the top of the leaning pole.
            var x0 = (-160 + i * 53.3f) * k;
            var x1 = x0 + 53.3f * k;
            using var seg = new SKPath();
            seg.MoveTo(8 * k, -320 * k);
            seg.LineTo(x0, -230 * k);
            // The control point lies 20 above the two ends, so the hem arches up by 10 in the
            // middle of the panel and gives a scalloped edge.
            seg.QuadTo((x0 + x1) / 2, -250 * k, x1, -230 * k);
            seg.Close();
            Flat(c, seg, i % 2 == 0 ? ca : cb, 4.5f * k);
        }
        using var tip = Circle(8 * k, -324 * k, 8 * k);
        Flat(c, tip, ca, 3.5f * k);
    }

    public static void Ball(SKCanvas c, float size = 90, SKColor? a = null)
    {
        var k = size / 90f;
        using var ball = Circle(0, -45 * k, 44 * k);
        Shape(c, ball, a ?? Hex(0xFF6F7F), 4.5f * k);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // Runs past the ball's radius of 44 on both sides and relies on the clip for its curved
        // ends. Its middle is at -45, level with the ball's centre.
        using (var band = Rect(-50 * k, -56 * k, 100 * k, 22 * k))
        {
            Fill(c, band, SKColors.White);
        }
        c.Restore();
        Stroke(c, ball, 4.5f * k);
        Shine(c, 0, -45 * k, 44 * k);
    }

    public static void Kite(SKCanvas c, float height = 280, SKColor? col = null)
    {
        var k = height / 280f;
        using (var str = new SKPath())
        {
            str.MoveTo(0, -150 * k);
            // Control points on opposite sides, at 30 and -30, give the string its S shape.
            str.CubicTo(30 * k, -110 * k, -30 * k, -60 * k, 10 * k, 0);
            Stroke(c, str, 3 * k);
        }
        foreach (var (y, bowColor) in new[] { (-110f, Hex(0xFFC84A)), (-70f, Hex(0xFF8FB1)), (-30f, Hex(0x8ED87A)) })
        {
            // The corner order is deliberate: the outline crosses itself and makes two triangles
            // that touch in the middle. Listing the corners in turn would give a plain rectangle.
            using var bow = Poly(3 * k, -22 * k, (y - 13) * k, 22 * k, (y + 13) * k, 22 * k, (y - 13) * k, -22 * k, (y + 13) * k);
            Flat(c, bow, bowColor, 3.5f * k);
        }
        var color = col ?? Hex(0x6CC6F0);
        using var body = Poly(6 * k, 0, -280 * k, 70 * k, -210 * k, 0, -150 * k, -70 * k, -210 * k);
        Shape(c, body, color, 4.5f * k);
        Line(c, 0, -278 * k, 0, -152 * k, 3.5f * k);
        Line(c, -68 * k, -210 * k, 68 * k, -210 * k, 3.5f * k);
    }

    public static void Swing(SKCanvas c, float width = 320)
    {
        var k = width / 320f;
        var col = Hex(0xFF8A6A);
        // Each side is an A-frame whose feet at 150 and 70 meet at 110, halfway between them. Both
        // legs are drawn dark and then narrower in colour, leaving a rim of 5 on each edge.
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 150 * k, 0, side * 110 * k, -300 * k, 22 * k);
            Line(c, side * 150 * k, 0, side * 110 * k, -300 * k, 12 * k, col);
            Line(c, side * 70 * k, 0, side * 110 * k, -300 * k, 22 * k);
            Line(c, side * 70 * k, 0, side * 110 * k, -300 * k, 12 * k, col);
        }
        using (var bar = Rect(-130 * k, -312 * k, 260 * k, 24 * k, 10 * k))
        {
            Shape(c, bar, Hex(0x6CC6F0), 4.5f * k);
        }
        foreach (var x in new[] { -40f, 40f })
        {
            // The ropes hang 22 to either side of the seat's centre and end at -80, behind the
            // seat that is painted next from -86 to -72.
            Line(c, (x - 22) * k, -290 * k, (x - 22) * k, -80 * k, 4 * k);
            Line(c, (x + 22) * k, -290 * k, (x + 22) * k, -80 * k, 4 * k);
            using var seat = Rect((x - 32) * k, -86 * k, 64 * k, 14 * k, 5 * k);
            Shape(c, seat, Hex(0xFFC84A), 4 * k);
        }
    }

    public static void Slide(SKCanvas c, float width = 360)
    {
        var k = width / 360f;
        using (var ladder = new SKPath())
        {
            ladder.MoveTo(-150 * k, 0);
            ladder.LineTo(-110 * k, -240 * k);
            ladder.MoveTo(-90 * k, 0);
            ladder.LineTo(-60 * k, -240 * k);
            Stroke(c, ladder, 16 * k);
            Stroke(c, ladder, 8 * k, Hex(0x6CC6F0));
        }
        for (var i = 1; i < 6; i++)
        {
            // Fraction of the way up the rails. The left rail moves 40 units and the right one 30
            // over a climb of 240, so i = 3 gives t = 0.5 and a rung from -130 to -75 at height
            // 120. The limits leave out rungs at the ground and at the platform.
            var t = i / 6f;
            Line(c, (-150 + 40 * t) * k, -240 * t * k, (-90 + 30 * t) * k, -240 * t * k, 7 * k);
        }
        using (var platform = Rect(-120 * k, -256 * k, 80 * k, 22 * k, 6 * k))
        {
            Shape(c, platform, Hex(0xFFC84A), 4.5f * k);
        }
        using var chute = new SKPath();
        chute.MoveTo(-50 * k, -250 * k);
        chute.CubicTo(40 * k, -200 * k, 60 * k, -40 * k, 170 * k, -24 * k);
        // Gives the chute its thickness: the first curve is the sliding surface, this edge is 24
        // high at the foot, and the second curve returns along the underside.
        chute.LineTo(170 * k, 0);
        chute.CubicTo(40 * k, -10 * k, 20 * k, -160 * k, -50 * k, -214 * k);
        chute.Close();
        Shape(c, chute, Hex(0xFF6F7F), 4.5f * k);
    }

    public static void Seesaw(SKCanvas c, float width = 340)
    {
        var k = width / 340f;
        using (var pivot = Poly(6 * k, -40 * k, 0, 40 * k, 0, 0, -70 * k))
        {
            Shape(c, pivot, Hex(0x8ED87A), 4.5f * k);
        }
        using var plank = Rect(-170 * k, -20 * k, 340 * k, 22 * k, 10 * k);
        // The pivot is not the plank's middle, so the turn also shifts it sideways by about 13
        // units. The translation after it then brings the middle to about -65, near the support's
        // tip at -70. A negative angle raises the right end.
        plank.Transform(SKMatrix.CreateRotationDegrees(-12, 0, -70 * k));
        plank.Transform(SKMatrix.CreateTranslation(0, -55 * k));
        Shape(c, plank, Hex(0xFFC84A), 4.5f * k);
        // The 55-unit difference between the two y values matches the plank's slope, since 260 *
        // tan 12 degrees is about 55. A new plank angle needs new values here.
        foreach (var (x, y) in new[] { (-130f, -105f), (130f, -160f) })
        {
            Line(c, x * k, y * k, x * k, (y - 36) * k, 12 * k);
            Line(c, (x - 16) * k, (y - 36) * k, (x + 16) * k, (y - 36) * k, 12 * k);
        }
    }

    public static void Sandbox(SKCanvas c, float width = 320)
    {
        var k = width / 320f;
        using (var sand = Smooth(-140 * k, -40 * k, -60 * k, -66 * k, 40 * k, -60 * k, 140 * k, -40 * k, 120 * k, -28 * k, -120 * k, -28 * k))
        {
            Flat(c, sand, Hex(0xFFE08A), 4 * k);
        }
        // Follows the sand and hides its lower edge: the frame starts at -44, while the sand
        // reaches down to -28. The pail and spade come later and so stand in front of the sand.
        using (var frame = Rect(-160 * k, -44 * k, 320 * k, 44 * k, 10 * k))
        {
            Shape(c, frame, Hex(0xFF8A6A), 4.5f * k);
        }
        using var pail = Poly(5 * k, 60 * k, -100 * k, 110 * k, -100 * k, 100 * k, -56 * k, 70 * k, -56 * k);
        Shape(c, pail, Hex(0x6CC6F0), 4 * k);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(62 * k, -130 * k, 108 * k, -80 * k), 180, 180);
        Stroke(c, handle, 4 * k);
        Line(c, -80 * k, -56 * k, -40 * k, -120 * k, 10 * k);
        Line(c, -80 * k, -56 * k, -40 * k, -120 * k, 5 * k, Hex(0xFFC84A));
        using var scoop = Oval(-84 * k, -56 * k, 18 * k, 10 * k);
        Flat(c, scoop, Hex(0xFFC84A), 4 * k);
    }

    public static void Shell(SKCanvas c, float size = 100, SKColor? col = null)
    {
        var k = size / 100f;
        var color = col ?? Hex(0xFFB8C6);
        using var fan = new SKPath();
        fan.MoveTo(0, -6 * k);
        // Sweeps from 200 to 340 degrees, symmetric about straight up (270). With forceMoveTo
        // false, the arc is joined by a line to the point at the base, which makes a closed fan.
        fan.ArcTo(new SKRect(-52 * k, -104 * k, 52 * k, 4 * k), 200, 140, false);
        fan.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10 * k) };
        using var rounded = new SKPath();
        // Writes the corner effect into real geometry. Shape takes a path and not this paint, so
        // without the step the fan would be drawn with sharp corners.
        round.GetFillPath(fan, rounded);
        Shape(c, rounded, color, 4.5f * k);
        for (var i = -2; i <= 2; i++)
        {
            // The ribs spread by 20 units each and the outer ones are shorter, following the
            // curved edge: the middle rib ends at -86, the outermost at -66. The hinge, painted
            // afterwards, covers their common start.
            Line(c, 0, -10 * k, i * 20 * k, -86 * k + MathF.Abs(i) * 10 * k, 3.5f * k, Style.Darker(color, 0.75f));
        }
        using var hinge = Rect(-14 * k, -14 * k, 28 * k, 14 * k, 5 * k);
        Shape(c, hinge, color, 4 * k);
    }

    public static void SandCastle(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        var sand = Hex(0xF6CF7E);
        foreach (var x in new[] { -80f, 80f })
        {
            using var tower = Rect((x - 34) * k, -150 * k, 68 * k, 150 * k, 4 * k);
            Shape(c, tower, sand, 4.5f * k);
            for (var i = 0; i < 3; i++)
            {
                // Three 16-wide blocks at steps of 26 leave gaps of 10 and fill the 68-wide tower
                // exactly (3 * 16 + 2 * 10). They reach 4 units below its top edge, so they stay
                // attached.
                using var crenel = Rect((x - 34 + i * 26) * k, -168 * k, 16 * k, 22 * k, 3 * k);
                Shape(c, crenel, sand, 4 * k);
            }
        }
        // Painted after the towers, whose inner edges it overlaps by 14 units, so it stands in
        // front of them.
        using (var keep = Rect(-60 * k, -200 * k, 120 * k, 200 * k, 4 * k))
        {
            Shape(c, keep, Style.Lighter(sand, 0.08f), 4.5f * k);
        }
        for (var i = 0; i < 4; i++)
        {
            using var crenel = Rect((-60 + i * 32) * k, -220 * k, 20 * k, 24 * k, 3 * k);
            Shape(c, crenel, Style.Lighter(sand, 0.08f), 4 * k);
        }
        using (var door = new SKPath())
        {
            // The radius of 24 is half the door's width of 48, which turns the top into a full
            // half circle.
            door.AddRoundRect(new SKRect(-24 * k, -70 * k, 24 * k, 0), 24 * k, 24 * k);
            Flat(c, door, Style.Darker(sand, 0.65f), 4 * k);
        }
        Line(c, 0, -220 * k, 0, -270 * k, 5 * k);
        using var flag = Poly(3 * k, 0, -270 * k, 40 * k, -258 * k, 0, -244 * k);
        Flat(c, flag, Hex(0xFF6F7F), 3.5f * k);
    }

    public static void Surfboard(SKCanvas c, float height = 300, SKColor? col = null)
    {
        var k = height / 300f;
        var color = col ?? Hex(0x5FD3B8);
        using var board = Oval(0, -150 * k, 42 * k, 148 * k);
        // The board itself is rotated before it serves as the clip. The stripes below are not
        // turned, so they stay level while the clip cuts them to the leaning outline.
        board.Transform(SKMatrix.CreateRotationDegrees(8, 0, -150 * k));
        Shape(c, board, color, 4.5f * k);
        c.Save();
        c.ClipPath(board, SKClipOperation.Intersect, true);
        using (var stripe = Rect(-60 * k, -190 * k, 120 * k, 22 * k))
        {
            Fill(c, stripe, Hex(0xFFC84A));
        }
        using (var stripe2 = Rect(-60 * k, -160 * k, 120 * k, 10 * k))
        {
            Fill(c, stripe2, SKColors.White);
        }
        c.Restore();
        Stroke(c, board, 4.5f * k);
        Shine(c, -6 * k, -220 * k, 30 * k);
    }

    public static void DeckChair(SKCanvas c, float width = 220, SKColor? cloth = null)
    {
        var k = width / 220f;
        var col = cloth ?? Hex(0x6CC6F0);
        Line(c, -70 * k, 0, 0, -230 * k, 16 * k);
        Line(c, -70 * k, 0, 0, -230 * k, 8 * k, Wood);
        using var curve = new SKPath();
        curve.MoveTo(2 * k, -222 * k);
        curve.QuadTo(24 * k, -120 * k, 92 * k, -104 * k);
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 38 * k, StrokeCap = SKStrokeCap.Round };
        using var sling = new SKPath();
        // Converts the open centre line into the area that a 38-wide, round-ended stroke would
        // cover. The sling can then be filled, outlined and used as a clip, none of which would
        // give a band of cloth from the bare curve.
        band.GetFillPath(curve, sling);
        Shape(c, sling, col, 4.5f * k);
        c.Save();
        c.ClipPath(sling, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var stripe = Rect(-40 * k, (-210 + i * 40) * k, 200 * k, 16 * k);
            // The pivot's y is the stripe's own middle line, for example -202 for the first
            // stripe, which spans -210 to -194. Each stripe therefore tilts where it lies, and the
            // 40-unit spacing is kept.
            stripe.Transform(SKMatrix.CreateRotationDegrees(-30, 40 * k, (-202 + i * 40) * k));
            Fill(c, stripe, SKColors.White);
        }
        c.Restore();
        Stroke(c, sling, 4.5f * k);
        // The front leg and the armrest follow the cloth so that they pass in front of it, while
        // the first leg was painted before it and stays behind.
        Line(c, 100 * k, 0, -20 * k, -120 * k, 16 * k);
        Line(c, 100 * k, 0, -20 * k, -120 * k, 8 * k, Wood);
        Line(c, -40 * k, -110 * k, 90 * k, -110 * k, 14 * k);
        Line(c, -40 * k, -110 * k, 90 * k, -110 * k, 7 * k, Style.Lighter(Wood, 0.15f));
    }

    public static void Pail(SKCanvas c, float height = 130, SKColor? col = null)
    {
        var k = height / 130f;
        Line(c, 30 * k, -20 * k, 70 * k, -130 * k, 10 * k);
        Line(c, 30 * k, -20 * k, 70 * k, -130 * k, 5 * k, Hex(0xFFC84A));
        using (var scoop = Oval(76 * k, -140 * k, 18 * k, 12 * k))
        {
            Flat(c, scoop, Hex(0xFFC84A), 4 * k);
        }
        using (var handle = new SKPath())
        {
            // The half circle ends at -90, below the pail's upper edge at -96, so the pail painted
            // next covers both ends.
            handle.AddArc(new SKRect(-48 * k, -130 * k, 48 * k, -50 * k), 180, 180);
            Stroke(c, handle, 5 * k);
        }
        using var pail = Poly(6 * k, -50 * k, -96 * k, 50 * k, -96 * k, 38 * k, 0, -38 * k, 0);
        Shape(c, pail, col ?? Hex(0xFF6F7F), 4.5f * k);
        using var rim = Rect(-54 * k, -100 * k, 108 * k, 14 * k, 6 * k);
        // The default colour is written here and for the body above; change both together, or a
        // pail without col gets a rim that does not match.
        Shape(c, rim, Style.Lighter(col ?? Hex(0xFF6F7F), 0.2f), 4 * k);
    }
}
