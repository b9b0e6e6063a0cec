/*
 * Draws sea animals as vector shapes on a Skia canvas, using the path and paint helpers of Ink.
 * Each method works in design units, with negative y above the ground, and multiplies them by k,
 * the requested size over the design size, so outlines scale with the figure. Parts are painted
 * from back to front, so the order of the calls decides what hides what. Nothing is kept between
 * calls, and a clip set for markings is undone before later parts are drawn.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Sea creatures, each resting on (0, 0).</summary>
internal static partial class Animals
{
    /// <summary>A round fish seen from the side, swimming left, its belly on (0, 0).</summary>
    public static void Fish(SKCanvas c, float size, SKColor body, SKColor fin, bool stripes = false)
    {
        // At the design size of 180, k is 1; a size of 90 halves each coordinate and line width.
        var k = size / 180f;
        var ol = 4.5f * k;
        using (var tail = Poly(8 * k, 50 * k, -55 * k, 96 * k, -95 * k, 92 * k, -15 * k))
        {
            Shape(c, tail, fin, ol);
        }
        using (var top = Poly(8 * k, -20 * k, -95 * k, 10 * k, -120 * k, 40 * k, -88 * k))
        {
            Shape(c, top, fin, ol);
        }
        using var bodyPath = Oval(-10 * k, -55 * k, 70 * k, 50 * k);
        Shape(c, bodyPath, body, ol);
        if (stripes)
        {
            c.Save();
            // The bands reach past the body, so they are clipped to it. Without the Restore below,
            // the clip would also cut the parts that follow.
            c.ClipPath(bodyPath, SKClipOperation.Intersect, true);
            foreach (var x in new[] { -20f, 20f })
            {
                using var band = Rect((x - 9) * k, -110 * k, 18 * k, 120 * k, 0);
                Fill(c, band, SKColors.White);
                Line(c, (x - 9) * k, -110 * k, (x - 9) * k, 0, 3 * k);
                Line(c, (x + 9) * k, -110 * k, (x + 9) * k, 0, 3 * k);
            }
            c.Restore();
            // The bands have painted over the inner half of the outline, so it is drawn again.
            Stroke(c, bodyPath, ol);
        }
        using (var eye = Circle(-48 * k, -64 * k, 10 * k))
        {
            Fill(c, eye, SKColors.White);
            using var pupil = Circle(-50 * k, -63 * k, 6 * k);
            Fill(c, pupil, Eye);
        }
        using var smile = new SKPath();
        smile.AddArc(new SKRect(-76 * k, -52 * k, -60 * k, -38 * k), 20, 120);
        Stroke(c, smile, 3 * k);
        using var sideFin = Smooth(-4 * k, -50 * k, 22 * k, -40 * k, 10 * k, -26 * k);
        Shape(c, sideFin, fin, 3.5f * k);
    }

    public static void Crab(SKCanvas c, float size = 170)
    {
        var k = size / 170f;
        var col = Hex(0xFF6F5E);
        // Multiplying x by side mirrors the legs, claw and eye. The shell is drawn after the loop,
        // so it covers the roots of the claw arms and eye stalks.
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                Line(c, side * (30 + i * 12) * k, -30 * k, side * (56 + i * 14) * k, -4 * k, 11 * k);
                // The same line, narrower and in colour, leaves an outline of 3 units on either
                // side: (11 - 5) / 2.
                Line(c, side * (30 + i * 12) * k, -30 * k, side * (56 + i * 14) * k, -4 * k, 5 * k, col);
            }
            Line(c, side * 40 * k, -60 * k, side * 64 * k, -92 * k, 12 * k);
            Line(c, side * 40 * k, -60 * k, side * 64 * k, -92 * k, 6 * k, col);
            using var claw = new SKPath();
            claw.AddCircle(side * 70 * k, -112 * k, 24 * k);
            using var notch = Poly(0, side * 70 * k, -112 * k, side * 60 * k, -150 * k, side * 90 * k, -140 * k);
            // Op gives null when the path operation fails. The claw is then drawn whole, as a
            // copy, so that each using disposes its own path.
            using var cut = claw.Op(notch, SKPathOp.Difference) ?? new SKPath(claw);
            Shape(c, cut, col, 4.5f * k);
            Line(c, side * 14 * k, -70 * k, side * 18 * k, -100 * k, 8 * k);
            using var stalk = Circle(side * 18 * k, -104 * k, 12 * k);
            Fill(c, stalk, SKColors.White);
            Stroke(c, stalk, 4 * k);
            using var pupil = Circle(side * 17 * k, -103 * k, 6 * k);
            Fill(c, pupil, Eye);
        }
        using var shell = Oval(0, -48 * k, 56 * k, 34 * k);
        Shape(c, shell, col, 4.5f * k);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(-12 * k, -50 * k, 12 * k, -32 * k), 20, 140);
        Stroke(c, smile, 3 * k);
    }

    public static void Octopus(SKCanvas c, float size = 200, SKColor? col = null)
    {
        var k = size / 200f;
        var color = col ?? Hex(0xB39DF2);
        for (var i = 0; i < 6; i++)
        {
            var x0 = (-50 + i * 20) * k;
            // x0 runs from -50 to 50 in steps of 20; the first three arms bend left and the other
            // three right.
            var dir = i < 3 ? -1 : 1;
            using var arm = new SKPath();
            arm.MoveTo(x0, -70 * k);
            arm.CubicTo(x0 + dir * 10 * k, -30 * k, x0 + dir * 40 * k, -10 * k, x0 + dir * 30 * k, -6 * k);
            // With arms 20 units apart, the 24-wide outlines overlap at the top, yet a neighbour's
            // edge starts 8 units from an arm's centre, just clear of its coloured half-width of
            // 7.
            Stroke(c, arm, 24 * k);
            Stroke(c, arm, 14 * k, color);
        }
        using var head = Smooth(0, -200 * k, 70 * k, -160 * k, 70 * k, -80 * k, 0, -60 * k, -70 * k, -80 * k, -70 * k, -160 * k);
        Shape(c, head, color, 4.5f * k);
        Face(c, 0, -110 * k, k * 0.9f, Style.Darker(color, 0.6f));
        foreach (var (x, y) in new[] { (-30f, -165f), (24f, -172f), (40f, -140f) })
        {
            using var spot = Circle(x * k, y * k, 7 * k);
            Fill(c, spot, Style.Lighter(color, 0.35f));
        }
    }

    public static void Turtle(SKCanvas c, float size = 200)
    {
        var k = size / 200f;
        var skin = Hex(0x8ED87A);
        foreach (var x in new[] { -50f, 44f })
        {
            using var leg = Box(x * k, 0, 32 * k, 50 * k, 14 * k);
            Shape(c, leg, skin, 4.5f * k);
        }
        using (var neck = Rect(-104 * k, -78 * k, 60 * k, 34 * k, 16 * k))
        {
            Shape(c, neck, skin, 4.5f * k);
        }
        using (var head = Circle(-104 * k, -84 * k, 32 * k))
        {
            Shape(c, head, skin, 4.5f * k);
        }
        Face(c, -108 * k, -88 * k, k * 0.55f, Hex(0x3A6A3A));
        using var shell = new SKPath();
        // In Skia, 180 degrees is the left end and a positive sweep runs clockwise, so this is the
        // upper half of the oval. Its flat edge lies at -46, the middle of the rectangle, where
        // the rim drawn last covers it.
        shell.AddArc(new SKRect(-84 * k, -136 * k, 84 * k, 44 * k), 180, 180);
        shell.Close();
        Shape(c, shell, Hex(0x4FAE6A), 4.5f * k);
        c.Save();
        // The two small upper plates reach up to -138, past the dome, so the clip trims them at
        // its edge.
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in new[] { (0f, -96f, 24f), (-50f, -66f, 20f), (50f, -66f, 20f), (-24f, -124f, 14f), (24f, -124f, 14f) })
        {
            using var plate = Circle(x * k, y * k, r * k);
            Fill(c, plate, Hex(0x7CCB6E));
        }
        c.Restore();
        Stroke(c, shell, 4.5f * k);
        using var rim = Rect(-92 * k, -54 * k, 184 * k, 18 * k, 9 * k);
        Shape(c, rim, Hex(0xD8C27A), 4 * k);
    }

    public static void Starfish(SKCanvas c, float size = 120, SKColor? col = null)
    {
        var k = size / 120f;
        using var star = Scenery.Star(0, -56 * k, 58 * k, 26 * k, 5);
        // This paint is not used on the canvas: GetFillPath bakes its corner rounding into a new
        // path, so that fill and outline share one rounded shape.
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(12 * k) };
        using var rounded = new SKPath();
        round.GetFillPath(star, rounded);
        Shape(c, rounded, col ?? Hex(0xFFA66B), 4.5f * k);
        Face(c, 0, -62 * k, k * 0.6f, Hex(0x8A4A3A));
    }

    public static void Jellyfish(SKCanvas c, float size = 200, SKColor? col = null)
    {
        var k = size / 200f;
        var color = col ?? Hex(0xFFA6C9);
        for (var i = 0; i < 5; i++)
        {
            var x = (-40 + i * 20) * k;
            using var t = new SKPath();
            t.MoveTo(x, -90 * k);
            // Control points shifted to opposite sides give an S-curve that ends straight below
            // its start.
            t.CubicTo(x - 14 * k, -60 * k, x + 14 * k, -30 * k, x, 0);
            Stroke(c, t, 12 * k);
            Stroke(c, t, 5 * k, Style.Lighter(color, 0.3f));
        }
        using var bell = new SKPath();
        bell.AddArc(new SKRect(-66 * k, -200 * k, 66 * k, -60 * k), 180, 180);
        bell.QuadTo(60 * k, -80 * k, 40 * k, -84 * k);
        // The hem rises to -90 at its middle, (-84 - 2 * 96 - 84) / 4, level with the tentacle
        // tops, so a higher hem would bare them.
        bell.QuadTo(0, -96 * k, -40 * k, -84 * k);
        // Ends where the arc began, at (-66, -130), so Close adds no visible edge of its own.
        bell.QuadTo(-60 * k, -80 * k, -66 * k, -130 * k);
        bell.Close();
        Shape(c, bell, color, 4.5f * k);
        Face(c, 0, -132 * k, k * 0.8f, Style.Darker(color, 0.5f));
    }

    public static void Seal(SKCanvas c, float size = 220)
    {
        var k = size / 220f;
        var col = Hex(0xA9B8CC);
        // The body goes first here, as tail and flipper lie over it.
        using (var body = Smooth(-90 * k, -10 * k, -50 * k, -120 * k, 10 * k, -160 * k, 60 * k, -120 * k, 80 * k, -40 * k, 110 * k, -6 * k, 30 * k, -4 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var tail = Poly(6 * k, 90 * k, -8 * k, 140 * k, -30 * k, 130 * k, 0))
        {
            Shape(c, tail, col, 4 * k);
        }
        using (var flipper = Smooth(-30 * k, -50 * k, -60 * k, -10 * k, -20 * k, -8 * k))
        {
            Shape(c, flipper, Style.Darker(col, 0.85f), 4 * k);
        }
        Face(c, 10 * k, -128 * k, k * 0.85f, Hex(0x3A2A3A));
    }
}
