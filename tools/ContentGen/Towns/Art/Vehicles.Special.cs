/*
 * Draws side views of boats, rail stock, space vehicles and other rides straight onto the caller's
 * canvas. Each public method divides the requested width or height by its design size to get k,
 * then multiplies coordinates and line widths by k, so outlines keep their proportion to the
 * drawing. The ground line is y = 0 and up is negative. Later shapes cover earlier ones, so
 * statement order is the layering and hides many joints. The methods keep no state between calls,
 * and those that clip or move the canvas undo it with Restore. Wheels come from the Wheel helper
 * in the other half of the class.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Boats, trains, spacecraft and other rides, seen from the side, on (0, 0).</summary>
internal static partial class Vehicles
{
    /// <summary>
    /// At width 150, k is 0.5, so the mast top moves from -330 to -165 and its line thins from 10
    /// to 5. The mast goes first: the sails lie over it, and its foot at -60 disappears behind the
    /// hull, whose deck is at -80.
    /// </summary>
    public static void Sailboat(SKCanvas c, float width = 300, SKColor? hull = null, SKColor? sail = null)
    {
        var k = width / 300f;
        Line(c, 10 * k, -60 * k, 10 * k, -330 * k, 10 * k);
        using (var main = Poly(8 * k, 20 * k, -320 * k, 130 * k, -80 * k, 20 * k, -80 * k))
        {
            Shape(c, main, sail ?? Hex(0xFFFFFF), 4.5f * k);
        }
        using (var jib = Poly(8 * k, 0, -300 * k, 0, -90 * k, -100 * k, -90 * k))
        {
            Shape(c, jib, Hex(0xFF8A80), 4.5f * k);
        }
        using (var flag = Poly(3 * k, 10 * k, -330 * k, 50 * k, -318 * k, 10 * k, -306 * k))
        {
            Flat(c, flag, Hex(0xFFC84A), 3.5f * k);
        }
        using var boat = Poly(18 * k, -150 * k, -80 * k, 150 * k, -80 * k, 100 * k, 0, -110 * k, 0);
        Shape(c, boat, hull ?? Hex(0x5F8EE8), 4.5f * k);
        // The hull narrows towards the keel. At the stripe's lower edge, row -50, its sides are at
        // -135 and about 131, so the stripe's ends at ±140 would stick out without the clip.
        using var stripe = Rect(-140 * k, -62 * k, 280 * k, 12 * k);
        // Save and Restore confine the clip to the stripe; otherwise whatever the caller draws
        // next would be cut to the hull.
        c.Save();
        c.ClipPath(boat, SKClipOperation.Intersect, true);
        Fill(c, stripe, SKColors.White);
        c.Restore();
    }

    public static void FishingBoat(SKCanvas c, float width = 380, SKColor? hull = null)
    {
        var k = width / 380f;
        // The cabin runs down to -90, 10 below the deck at -100, so that the hull painted later
        // hides its bottom edge.
        using (var cabin = Rect(-20 * k, -200 * k, 120 * k, 110 * k, 10 * k))
        {
            Shape(c, cabin, Hex(0xFFF4E4), 4.5f * k);
        }
        using (var roof = Rect(-30 * k, -214 * k, 140 * k, 22 * k, 8 * k))
        {
            Shape(c, roof, Hex(0xE86A5A), 4.5f * k);
        }
        foreach (var x in new[] { 10f, 60f })
        {
            using var porthole = Circle(x * k, -150 * k, 16 * k);
            Flat(c, porthole, Buildings.Glass, 4 * k);
        }
        Line(c, -110 * k, -90 * k, -110 * k, -280 * k, 10 * k);
        Line(c, -110 * k, -270 * k, -10 * k, -200 * k, 4 * k);
        using (var boat = Poly(20 * k, -190 * k, -100 * k, 190 * k, -100 * k, 140 * k, 0, -150 * k, 0))
        {
            Shape(c, boat, hull ?? Hex(0xFF8A6A), 4.5f * k);
        }
        c.Save();
        // Lifebuoy takes no position, so the origin is moved to its spot on the hull. The canvas
        // itself is not scaled, which is why both the offset and the size carry k.
        c.Translate(-100 * k, -20 * k);
        Props.Lifebuoy(c, 60 * k);
        c.Restore();
    }

    public static void Tugboat(SKCanvas c, float width = 360)
    {
        var k = width / 360f;
        // The stack ends at -190, inside the cabin that starts at -200 and is drawn over it, so no
        // gap shows between them.
        using (var stack = Rect(30 * k, -280 * k, 50 * k, 90 * k, 8 * k))
        {
            Shape(c, stack, Hex(0xFFC84A), 4.5f * k);
        }
        using (var band = Rect(30 * k, -260 * k, 50 * k, 18 * k))
        {
            Fill(c, band, Style.Outline);
        }
        using (var cabin = Rect(-90 * k, -200 * k, 150 * k, 100 * k, 12 * k))
        {
            Shape(c, cabin, Hex(0xFFFFFF), 4.5f * k);
        }
        // These are window centres: -60 gives a pane from -76 to -44, and 40 ends at 56, just
        // inside the cabin wall at 60.
        foreach (var x in new[] { -60f, -10f, 40f })
        {
            using var w = Rect((x - 16) * k, -180 * k, 32 * k, 36 * k, 6 * k);
            Flat(c, w, Buildings.Glass, 3.5f * k);
        }
        using var boat = Poly(22 * k, -180 * k, -104 * k, 180 * k, -104 * k, 150 * k, 0, -160 * k, 0);
        Shape(c, boat, Hex(0x5F8EE8), 4.5f * k);
        foreach (var x in new[] { -120f, 120f })
        {
            using var bumper = Circle(x * k, -60 * k, 20 * k);
            Shape(c, bumper, Hex(0x4A4E6E), 4 * k);
        }
    }

    public static void Engine(SKCanvas c, float width = 420, SKColor? body = null)
    {
        var k = width / 420f;
        var col = body ?? Hex(0xFF6F7F);
        // The funnel's foot at -240 is covered by the boiler, whose top is at -250. The boiler in
        // turn runs 10 under the cab, so the three read as one body.
        using (var funnel = Poly(6 * k, -150 * k, -330 * k, -90 * k, -330 * k, -100 * k, -240 * k, -140 * k, -240 * k))
        {
            Shape(c, funnel, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var puff = Puff(-130 * k, -380 * k, 30 * k, -90 * k, -410 * k, 36 * k, -40 * k, -440 * k, 30 * k))
        {
            Flat(c, puff, Hex(0xFFFFFF), 4 * k);
        }
        using (var boiler = Rect(-190 * k, -250 * k, 250 * k, 140 * k, 60 * k))
        {
            Shape(c, boiler, col, 4.5f * k);
        }
        using (var cab = Rect(50 * k, -320 * k, 150 * k, 210 * k, 10 * k))
        {
            Shape(c, cab, col, 4.5f * k);
        }
        using (var roof = Rect(36 * k, -336 * k, 178 * k, 26 * k, 10 * k))
        {
            Shape(c, roof, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var win = Rect(80 * k, -290 * k, 90 * k, 70 * k, 10 * k))
        {
            Flat(c, win, Buildings.Glass, 4 * k);
        }
        using (var chassis = Rect(-210 * k, -120 * k, 420 * k, 50 * k, 10 * k))
        {
            Shape(c, chassis, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var light = Circle(-190 * k, -190 * k, 20 * k))
        {
            Flat(c, light, Hex(0xFFF1A8), 4 * k);
        }
        // A wheel rests on the ground when its centre is as high as its radius, so changing a
        // radius means changing the row with it: 42 at -42 here, 36 at -36 for the rear one.
        foreach (var x in new[] { -140f, -40f, 60f })
        {
            Wheel(c, x * k, -42 * k, 42 * k, k);
        }
        Wheel(c, 150 * k, -36 * k, 36 * k, k);
    }

    public static void Carriage(SKCanvas c, float width = 400, SKColor? body = null)
    {
        var k = width / 400f;
        var col = body ?? Hex(0x6CC6F0);
        using (var shell = Rect(-190 * k, -280 * k, 380 * k, 190 * k, 20 * k))
        {
            Shape(c, shell, col, 4.5f * k);
        }
        using (var roof = Rect(-200 * k, -300 * k, 400 * k, 30 * k, 14 * k))
        {
            // The roof shade is derived from the body colour, so a caller's colour carries through
            // to both.
            Shape(c, roof, Style.Darker(col, 0.8f), 4.5f * k);
        }
        // Panes are 64 wide on a step of 84, leaving gaps of 20. The last spans 92 to 156, within
        // the shell's right side at 190.
        for (var i = 0; i < 4; i++)
        {
            using var win = Rect((-160 + i * 84) * k, -250 * k, 64 * k, 70 * k, 10 * k);
            Flat(c, win, Buildings.Glass, 4 * k);
        }
        using (var chassis = Rect(-196 * k, -100 * k, 392 * k, 30 * k, 8 * k))
        {
            Shape(c, chassis, Hex(0x4A4E6E), 4.5f * k);
        }
        foreach (var x in new[] { -130f, -70f, 70f, 130f })
        {
            Wheel(c, x * k, -36 * k, 32 * k, k);
        }
    }

    public static void Rocket(SKCanvas c, float height = 520)
    {
        var k = height / 520f;
        // Drawn first so that the body and nozzle cover the flame's upper part. Its tip reaches 20
        // below the ground line.
        using (var flame = Smooth(-30 * k, -40 * k, 0, 20 * k, 30 * k, -40 * k, 0, -60 * k))
        {
            Flat(c, flame, Hex(0xFFB347), 4 * k);
        }
        // The sign mirrors the x values while the rows stay the same, so one outline gives both
        // fins: 120 becomes -120 on the left.
        foreach (var side in new[] { -1f, 1f })
        {
            using var fin = Poly(10 * k, side * 50 * k, -200 * k, side * 120 * k, -80 * k, side * 110 * k, -40 * k, side * 50 * k, -80 * k);
            Shape(c, fin, Hex(0xFF6F7F), 4.5f * k);
        }
        using (var body = Smooth(0, -520 * k, 60 * k, -420 * k, 70 * k, -250 * k, 55 * k, -60 * k, -55 * k, -60 * k, -70 * k, -250 * k, -60 * k, -420 * k))
        {
            Shape(c, body, Hex(0xF4F6FC), 4.5f * k);
        }
        using (var nose = new SKPath())
        {
            c.Save();
            // This outline must match the body's point for point, because it both bounds the red
            // cap and is stroked again below.
            using var clip = Smooth(0, -520 * k, 60 * k, -420 * k, 70 * k, -250 * k, 55 * k, -60 * k, -55 * k, -60 * k, -70 * k, -250 * k, -60 * k, -420 * k);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            using var cap = Rect(-80 * k, -540 * k, 160 * k, 110 * k);
            Fill(c, cap, Hex(0xFF6F7F));
            c.Restore();
            // The cap fill covers the inner half of the body's outline near the tip, so the line
            // is redrawn once the clip is gone.
            Stroke(c, clip, 4.5f * k);
        }
        using (var window = Circle(0, -330 * k, 36 * k))
        {
            Flat(c, window, Buildings.Glass, 8 * k);
            Shine(c, 0, -330 * k, 36 * k);
        }
        using var nozzle = Poly(6 * k, -40 * k, -64 * k, 40 * k, -64 * k, 30 * k, -36 * k, -30 * k, -36 * k);
        Shape(c, nozzle, Hex(0x7C8AA5), 4.5f * k);
    }

    public static void Ufo(SKCanvas c, float width = 300)
    {
        var k = width / 300f;
        // The translucent beam comes before the saucer. It widens from 80 at row -70, the saucer's
        // lowest point, to 180 on the ground.
        using (var beam = Poly(0, -40 * k, -70 * k, 40 * k, -70 * k, 90 * k, 0, -90 * k, 0))
        {
            Fill(c, beam, new SKColor(0xFF, 0xF1, 0x8A, 0x70));
        }
        using (var dome = new SKPath())
        {
            // Skia measures angles clockwise from the right, so 180 plus a sweep of 180 runs from
            // the left over the top. Close adds a flat edge at -140, which the saucer then hides.
            dome.AddArc(new SKRect(-70 * k, -200 * k, 70 * k, -80 * k), 180, 180);
            dome.Close();
            Shape(c, dome, new SKColor(0xBF, 0xF0, 0xFF), 4.5f * k);
            Shine(c, 0, -140 * k, 60 * k);
        }
        using (var saucer = Oval(0, -110 * k, 150 * k, 40 * k))
        {
            Shape(c, saucer, Hex(0xB39DF2), 4.5f * k);
        }
        for (var i = 0; i < 5; i++)
        {
            using var light = Circle((-100 + i * 50) * k, -106 * k, 10 * k);
            // The lights take palette entries 1 to 5; the remainder would wrap only if the palette
            // held five colours or fewer.
            Flat(c, light, Style.Palette[(i + 1) % Style.Palette.Length], 3.5f * k);
        }
    }

    public static void Rover(SKCanvas c, float width = 300)
    {
        var k = width / 300f;
        Line(c, 60 * k, -130 * k, 80 * k, -220 * k, 6 * k);
        using (var dish = new SKPath())
        {
            // Starting at 160 instead of 180 degrees tips the half oval, so its flat edge rises
            // towards the right.
            dish.AddArc(new SKRect(50 * k, -260 * k, 120 * k, -200 * k), 160, 180);
            dish.Close();
            Shape(c, dish, Hex(0xE8ECF6), 4 * k);
        }
        using (var body = Rect(-130 * k, -140 * k, 260 * k, 80 * k, 16 * k))
        {
            Shape(c, body, Hex(0xFFC84A), 4.5f * k);
        }
        using (var panel = Rect(-120 * k, -156 * k, 140 * k, 20 * k, 4 * k))
        {
            Flat(c, panel, Hex(0x5F8EE8), 4 * k);
        }
        using (var eye = Rect(-150 * k, -130 * k, 40 * k, 34 * k, 10 * k))
        {
            Shape(c, eye, Hex(0x8E97AE), 4 * k);
            // The lens sits 10 left of the middle of its housing, so the rover looks the way it
            // faces.
            using var lens = Circle(-140 * k, -113 * k, 9 * k);
            Flat(c, lens, Buildings.Glass, 3 * k);
        }
        foreach (var x in new[] { -100f, 0f, 100f })
        {
            Line(c, x * k, -60 * k, x * k, -40 * k, 8 * k);
            Wheel(c, x * k, -30 * k, 30 * k, k);
        }
    }

    public static void Submarine(SKCanvas c, float width = 360)
    {
        var k = width / 360f;
        var col = Hex(0xFFC84A);
        // The tower continues to -150, below the hull's crest at -170, and the hull is drawn over
        // that overlap.
        using (var tower = Rect(-30 * k, -220 * k, 90 * k, 70 * k, 16 * k))
        {
            Shape(c, tower, col, 4.5f * k);
        }
        Line(c, 40 * k, -220 * k, 40 * k, -270 * k, 8 * k);
        Line(c, 40 * k, -270 * k, 10 * k, -270 * k, 8 * k);
        using (var hull = Oval(0, -100 * k, 170 * k, 70 * k))
        {
            Shape(c, hull, col, 4.5f * k);
        }
        // The blades start at 160, inside the hull's right end at 170, and are drawn after it so
        // they look attached.
        using (var prop = Poly(6 * k, 160 * k, -100 * k, 196 * k, -140 * k, 196 * k, -60 * k))
        {
            Shape(c, prop, Hex(0x8E97AE), 4 * k);
        }
        foreach (var x in new[] { -90f, -20f, 50f })
        {
            using var porthole = Circle(x * k, -104 * k, 20 * k);
            Flat(c, porthole, Buildings.Glass, 6 * k);
            Shine(c, x * k, -104 * k, 20 * k);
        }
    }

    public static void HotAirBalloon(SKCanvas c, float height = 420)
    {
        var k = height / 420f;
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 34 * k, -70 * k, side * 60 * k, -150 * k, 4 * k);
        }
        using (var basket = Rect(-40 * k, -76 * k, 80 * k, 70 * k, 10 * k))
        {
            Shape(c, basket, Props.Wood, 4.5f * k);
        }
        using var envelope = Smooth(0, -420 * k, 130 * k, -330 * k, 100 * k, -200 * k, 40 * k, -150 * k, -40 * k, -150 * k, -100 * k, -200 * k, -130 * k, -330 * k);
        Shape(c, envelope, Hex(0xFF8A80), 4.5f * k);
        c.Save();
        // The stripes are ovals from -450 to -130, taller than the envelope, so the clip gives
        // them their curved ends.
        c.ClipPath(envelope, SKClipOperation.Intersect, true);
        foreach (var x in new[] { -60f, 60f })
        {
            using var band = Oval(x * k, -290 * k, 26 * k, 160 * k);
            Fill(c, band, Hex(0xFFC84A));
        }
        using var mid = Oval(0, -290 * k, 20 * k, 160 * k);
        Fill(c, mid, Hex(0xFFFFFF));
        c.Restore();
        // The stripes painted over the inner half of the outline where they meet the edge, so it
        // is stroked again after Restore.
        Stroke(c, envelope, 4.5f * k);
        Shine(c, -40 * k, -320 * k, 70 * k);
    }

    public static void Sled(SKCanvas c, float width = 220, SKColor? col = null)
    {
        var k = width / 220f;
        using (var runner = new SKPath())
        {
            runner.MoveTo(-100 * k, -8 * k);
            runner.LineTo(80 * k, -8 * k);
            runner.QuadTo(116 * k, -8 * k, 110 * k, -44 * k);
            // The same path is stroked twice: 14 wide, then 6 wide in grey, which leaves a rim of
            // 4 on both sides. The wide pass has to come first.
            Stroke(c, runner, 14 * k);
            Stroke(c, runner, 6 * k, Hex(0xC7CCDA));
        }
        foreach (var x in new[] { -60f, 40f })
        {
            Line(c, x * k, -10 * k, x * k, -40 * k, 8 * k);
        }
        using var seat = Rect(-110 * k, -66 * k, 200 * k, 30 * k, 10 * k);
        Shape(c, seat, col ?? Hex(0xFF6F5E), 4.5f * k);
    }

    public static void Scooter(SKCanvas c, float width = 240, SKColor? col = null)
    {
        var k = width / 240f;
        var color = col ?? Hex(0x5FD3B8);
        using (var body = Poly(20 * k, -60 * k, -40 * k, 100 * k, -40 * k, 110 * k, -120 * k, 40 * k, -130 * k, 20 * k, -70 * k, -60 * k, -70 * k))
        {
            Shape(c, body, color, 4.5f * k);
        }
        // The steering column uses the same two passes, 12 then 6, for a rim of 3. Its foot is
        // hidden later by the front wheel.
        Line(c, -80 * k, -40 * k, -70 * k, -190 * k, 12 * k);
        Line(c, -80 * k, -40 * k, -70 * k, -190 * k, 6 * k, Hex(0x8E97AE));
        Line(c, -96 * k, -190 * k, -44 * k, -194 * k, 12 * k);
        using (var seat = Rect(40 * k, -150 * k, 80 * k, 24 * k, 10 * k))
        {
            Flat(c, seat, Style.Outline, 0);
        }
        Wheel(c, -84 * k, -26 * k, 26 * k, k);
        Wheel(c, 90 * k, -26 * k, 26 * k, k);
    }
}
