/*
 * Draws landmark buildings and rides as layered vector shapes on a caller's canvas. Each public
 * method divides the requested width or height by its design size to get k, then multiplies its
 * coordinates by k, with the ground at y = 0 and heights negative. Parts are painted from back to
 * front, so later shapes hide the edges and ends of earlier ones. Where a clip or a transform is
 * needed it is wrapped in Save and Restore, which hands the canvas back as it was. Stall and Booth
 * also run a caller's drawing callback, and Carousel places its figures through CarouselHorse.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Landmark buildings and rides, each standing on (0, 0).</summary>
internal static partial class Buildings
{
    /// <summary>
    /// The walls span only 360 units; the roof trim reaches 200 to either side plus half of its 22
    /// unit stroke, which brings the whole to about the nominal 420.
    /// </summary>
    public static void Barn(SKCanvas c, float width = 420)
    {
        var k = width / 420f;
        var red = Hex(0xE65C50);
        using (var body = Poly(8 * k, -180 * k, 0, -180 * k, -200 * k, -120 * k, -300 * k, 120 * k, -300 * k, 180 * k, -200 * k, 180 * k, 0))
        {
            Shape(c, body, red, 4.5f * k);
        }
        using (var roof = new SKPath())
        {
            roof.MoveTo(-200 * k, -190 * k);
            roof.LineTo(-125 * k, -315 * k);
            roof.LineTo(125 * k, -315 * k);
            roof.LineTo(200 * k, -190 * k);
            // The open path is stroked wide and then narrow, so the first stroke remains as a rim
            // of (22 - 12) / 2 = 5 units around the cream trim.
            Stroke(c, roof, 22 * k);
            Stroke(c, roof, 12 * k, Hex(0xFFF4E4));
        }
        using (var door = Rect(-80 * k, -170 * k, 160 * k, 170 * k, 6 * k))
        {
            Shape(c, door, Hex(0xC9473E), 4.5f * k);
        }
        using (var frame = new SKPath())
        {
            // The second MoveTo lifts the pen, giving two separate diagonals that cross at (0,
            // -85) in the middle of the door.
            frame.MoveTo(-80 * k, -170 * k);
            frame.LineTo(80 * k, 0);
            frame.MoveTo(80 * k, -170 * k);
            frame.LineTo(-80 * k, 0);
            Stroke(c, frame, 14 * k);
            Stroke(c, frame, 7 * k, Hex(0xFFF4E4));
        }
        // Traces the door edge once more after the diagonals so that the border covers their ends
        // at the corners.
        Stroke(c, Rect(-80 * k, -170 * k, 160 * k, 170 * k, 6 * k), 10 * k, Hex(0xFFF4E4));
        using var loft = Rect(-36 * k, -270 * k, 72 * k, 56 * k, 6 * k);
        Shape(c, loft, Hex(0xF4CF6A), 4.5f * k);
    }

    public static void Lighthouse(SKCanvas c, float height = 560)
    {
        var k = height / 560f;
        using (var body = Poly(8 * k, -80 * k, 0, -50 * k, -400 * k, 50 * k, -400 * k, 80 * k, 0))
        {
            Shape(c, body, Hex(0xFFFFFF), 4.5f * k);
        }
        // The bands are plain rectangles 200 units wide, and clipping them to the tower gives them
        // its taper. This polygon, the body and the final outline repeat the same points and must
        // be changed together.
        c.Save();
        using (var clip = Poly(8 * k, -80 * k, 0, -50 * k, -400 * k, 50 * k, -400 * k, 80 * k, 0))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // Tops are 130 units apart and bands 60 tall, which leaves 70 units of white between them;
        // the last one ends at -10, just above the ground.
        foreach (var y in new[] { -330f, -200f, -70f })
        {
            using var band = Rect(-100 * k, y * k, 200 * k, 60 * k);
            Fill(c, band, Hex(0xFF5E5E));
        }
        c.Restore();
        // The bands cover the inner half of the outline, so it is stroked again once the clip is
        // gone.
        Stroke(c, Poly(8 * k, -80 * k, 0, -50 * k, -400 * k, 50 * k, -400 * k, 80 * k, 0), 4.5f * k);
        using (var deck = Rect(-70 * k, -416 * k, 140 * k, 22 * k, 6 * k))
        {
            Shape(c, deck, Hex(0x4F5E7E), 4.5f * k);
        }
        // Lamp and roof overlap by 4 units, the lamp starting at -490 and the roof base lying at
        // -486, so no gap shows between them.
        using (var lamp = Rect(-40 * k, -490 * k, 80 * k, 76 * k, 8 * k))
        {
            Flat(c, lamp, Hex(0xFFE27A), 4.5f * k);
        }
        using (var roof = Poly(8 * k, -56 * k, -486 * k, 0, -550 * k, 56 * k, -486 * k))
        {
            Shape(c, roof, Hex(0xFF5E5E), 4.5f * k);
        }
        using var door = Box(0, 0, 40 * k, 70 * k, 20 * k);
        Flat(c, door, Hex(0x4F5E7E), 4 * k);
    }

    public static void Igloo(SKCanvas c, float width = 300)
    {
        var k = width / 300f;
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 takes the upper half of an ellipse, so the dome
        // is 260 units high although the rectangle is 520. Close adds the flat base.
        dome.AddArc(new SKRect(-150 * k, -260 * k, 150 * k, 260 * k), 180, 180);
        dome.Close();
        Shape(c, dome, Hex(0xEAF6FF), 4.5f * k);
        c.Save();
        // Joint lines are drawn past the dome on purpose and cut here to its curve. Seven rows of
        // 38 units come to 266, enough to cover the 260 unit height.
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        for (var row = 0; row < 7; row++)
        {
            var y = -row * 38 * k;
            Line(c, -160 * k, y - 38 * k, 160 * k, y - 38 * k, 3.5f * k, Hex(0xA9C7E0));
            // Odd rows shift by 30, half of the 60 unit step, to stagger the blocks: row 0 has
            // joints at -150, -90, -30, 30 and 90, row 1 at -120, -60, 0, 60 and 120.
            for (var x = -150f + row % 2 * 30; x < 150; x += 60)
            {
                Line(c, x * k, y, x * k, y - 38 * k, 3.5f * k, Hex(0xA9C7E0));
            }
        }
        c.Restore();
        using var door = new SKPath();
        // The arc ends at (50, -50), the middle of its rectangle, and the lines carry the sides
        // down to the ground. The opening below is built the same way, 20 units narrower on either
        // side.
        door.AddArc(new SKRect(-50 * k, -110 * k, 50 * k, 10 * k), 180, 180);
        door.LineTo(50 * k, 0);
        door.LineTo(-50 * k, 0);
        door.Close();
        Shape(c, door, Hex(0xDDEEFF), 4.5f * k);
        using var hole = new SKPath();
        hole.AddArc(new SKRect(-30 * k, -80 * k, 30 * k, 10 * k), 180, 180);
        hole.LineTo(30 * k, 0);
        hole.LineTo(-30 * k, 0);
        hole.Close();
        Fill(c, hole, Hex(0x4A5A8A));
    }

    public static void CastleTower(SKCanvas c, float height = 520, SKColor? stone = null, SKColor? roof = null)
    {
        // The cone's apex is at -510, but the pole goes on to -540, so at the default height the
        // flag stands 20 units above the nominal 520.
        var k = height / 520f;
        var col = stone ?? Hex(0xD2D6E6);
        using (var body = Rect(-80 * k, -360 * k, 160 * k, 360 * k, 6 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        for (var y = -330; y < -20; y += 60)
        {
            // Staggers the bricks by row. Integer division truncates towards zero and the
            // remainder may be negative, so the test compares with 0: -330 / 60 is -5 with
            // remainder -1, giving a start of -30, while -270 / 60 is -4 with remainder 0, giving
            // -60. Either way two bricks fit, the furthest ending at x = 70 inside the wall at 80.
            for (var x = -60 + (y / 60 % 2 == 0 ? 0 : 30); x < 60; x += 60)
            {
                using var brick = Rect(x * k, y * k, 40 * k, 20 * k, 5 * k);
                Fill(c, brick, Style.Darker(col, 0.92f));
            }
        }
        using (var cone = Poly(10 * k, -100 * k, -350 * k, 0, -510 * k, 100 * k, -350 * k))
        {
            Shape(c, cone, roof ?? Hex(0x8E7AE0), 4.5f * k);
        }
        Line(c, 0, -505 * k, 0, -540 * k, 5 * k);
        using (var pennant = Poly(3 * k, 0, -540 * k, 44 * k, -528 * k, 0, -514 * k))
        {
            Flat(c, pennant, Hex(0xFF6F7F), 3.5f * k);
        }
        using (var win = new SKPath())
        {
            // A corner radius of 20 is half the 40 unit width, so the top and bottom become full
            // half circles.
            win.AddRoundRect(new SKRect(-20 * k, -280 * k, 20 * k, -210 * k), 20 * k, 20 * k);
            Flat(c, win, Hex(0x4A4E6E), 4 * k);
        }
        Door(c, 0, 70 * k, 120 * k, k, Hex(0xA8703F));
    }

    public static void Greenhouse(SKCanvas c, float width = 360)
    {
        var k = width / 360f;
        using var body = new SKPath();
        body.MoveTo(-170 * k, 0);
        body.LineTo(-170 * k, -140 * k);
        body.QuadTo(-170 * k, -260 * k, 0, -260 * k);
        body.QuadTo(170 * k, -260 * k, 170 * k, -140 * k);
        body.LineTo(170 * k, 0);
        body.Close();
        Flat(c, body, new SKColor(0xC8, 0xEE, 0xF8), 4.5f * k);
        for (var x = -110; x <= 110; x += 55)
        {
            // Bars get shorter towards the sides to stay under the curved roof: the top is at -255
            // for x = 0, -216.5 for 55 and -178 for 110.
            Line(c, x * k, -4 * k, x * k, -255 * k + MathF.Abs(x) * 0.7f * k, 5 * k, Hex(0xFFFFFF));
        }
        Line(c, -170 * k, -140 * k, 170 * k, -140 * k, 5 * k, Hex(0xFFFFFF));
        // Plants are painted after the bars and so appear in front of them.
        foreach (var x in new[] { -120f, -40f, 40f, 120f })
        {
            using var leaf = Puff(x * k, -40 * k, 28 * k, (x - 16) * k, -60 * k, 18 * k, (x + 16) * k, -62 * k, 18 * k);
            Shape(c, leaf, Hex(0x62C95C), 3.5f * k);
        }
        // Bars and plants may run over the edge drawn with the fill, so the outline is stroked
        // again at the end.
        Stroke(c, body, 4.5f * k);
    }

    /// <summary>A market stall: a counter under a striped canopy on two poles; <paramref name="goods"/> draws on the counter.</summary>
    public static void Stall(SKCanvas c, float width = 340, SKColor? canopy = null, Action<SKCanvas>? goods = null)
    {
        var k = width / 340f;
        var col = canopy ?? Hex(0x5FD3B8);
        // Poles go first so that the counter and the canopy cover their lower and upper parts.
        foreach (var side in new[] { -1f, 1f })
        {
            using var pole = Box(side * 150 * k, 0, 16 * k, 300 * k, 5 * k);
            Shape(c, pole, Props.Wood, 4 * k);
        }
        using (var counter = Rect(-160 * k, -130 * k, 320 * k, 130 * k, 10 * k))
        {
            Shape(c, counter, Hex(0xE0A868), 4.5f * k);
        }
        using (var front = Rect(-140 * k, -100 * k, 280 * k, 70 * k, 8 * k))
        {
            Fill(c, front, Style.Darker(Hex(0xE0A868), 0.88f));
        }
        // The callback gets its origin at the middle of the counter top and works in design units,
        // so goods standing on y = 0 rest on the counter. It must balance its own Save calls, or
        // the Restore here would pop the wrong state. The canopy comes later and hides goods
        // taller than roughly 140 units. Null leaves the counter bare.
        if (goods is not null)
        {
            c.Save();
            c.Translate(0, -130 * k);
            c.Scale(k);
            goods(c);
            c.Restore();
        }
        // An odd count makes both outer stripes the canopy colour. Each is 360 / 7, about 51.4
        // units, so together they run from -180 to 180, slightly wider than the nominal 340.
        var stripes = 7;
        var sw = 360 * k / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x0 = -180 * k + i * sw;
            using var s = new SKPath();
            s.MoveTo(x0 + sw * 0.2f, -330 * k);
            s.LineTo(x0 + sw * 0.8f, -330 * k);
            s.LineTo(x0 + sw, -270 * k);
            s.QuadTo(x0 + sw / 2, -245 * k, x0, -270 * k);
            s.Close();
            Flat(c, s, i % 2 == 0 ? col : SKColors.White, 4 * k);
        }
    }

    public static void FerrisWheel(SKCanvas c, float height = 620)
    {
        var k = height / 620f;
        var hub = new SKPoint(0, -340 * k);
        var r = 260 * k;
        // The legs are painted before the wheel, so rim, spokes and cabins pass in front of them.
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, hub.X, hub.Y, side * 150 * k, 0, 22 * k);
            Line(c, hub.X, hub.Y, side * 150 * k, 0, 12 * k, Hex(0x6CC6F0));
        }
        using (var rim = Circle(hub.X, hub.Y, r))
        {
            Stroke(c, rim, 18 * k);
            Stroke(c, rim, 9 * k, Hex(0xFF8AB4));
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            Line(c, hub.X, hub.Y, hub.X + MathF.Cos(a) * r, hub.Y + MathF.Sin(a) * r, 5 * k, Hex(0x8E7AE0));
        }
        for (var i = 0; i < 8; i++)
        {
            // Adding an eighth of pi puts the cabins halfway between the spokes. They hang
            // straight down whatever the angle: the lowest pair hangs from about -100 and ends
            // near -40, clear of the ground.
            var a = i * MathF.PI / 4 + MathF.PI / 8;
            var px = hub.X + MathF.Cos(a) * r;
            var py = hub.Y + MathF.Sin(a) * r;
            Line(c, px, py, px, py + 20 * k, 4 * k);
            using var cabin = Rect(px - 26 * k, py + 16 * k, 52 * k, 44 * k, 12 * k);
            // The remainder wraps the index, so a palette shorter than eight colours repeats; an
            // empty one would throw.
            Shape(c, cabin, Style.Palette[i % Style.Palette.Length], 4 * k);
        }
        // Drawn last to cover the point where spokes and legs meet.
        using var center = Circle(hub.X, hub.Y, 26 * k);
        Shape(c, center, Hex(0xFFC84A), 4.5f * k);
    }

    public static void Carousel(SKCanvas c, float width = 420)
    {
        // The scale follows the nominal 420, but the roof spans 440 and the scallops 480 units, so
        // leave room at the sides.
        var k = width / 420f;
        using (var baseP = Rect(-200 * k, -40 * k, 400 * k, 40 * k, 12 * k))
        {
            Shape(c, baseP, Hex(0xFFC84A), 4.5f * k);
        }
        foreach (var x in new[] { -140f, -50f, 50f, 140f })
        {
            Line(c, x * k, -40 * k, x * k, -280 * k, 8 * k, Hex(0xFFD84A));
            Line(c, x * k, -40 * k, x * k, -280 * k, 3 * k);
            // The cast binds before the division: -140 and 140 give 14 in size, which is even, so
            // the outer horses sit at -130; -50 and 50 give 5, which is odd, so the inner ones sit
            // lower at -112.
            var y = (int)x / 10 % 2 == 0 ? -130f : -112f;
            CarouselHorse(c, x * k, y * k, k, x < 0 ? Hex(0xFFFFFF) : Hex(0xFFD6E4));
        }
        using (var roof = Poly(14 * k, -220 * k, -270 * k, 0, -400 * k, 220 * k, -270 * k))
        {
            Shape(c, roof, Hex(0xFF6F7F), 4.5f * k);
        }
        // Centres run from -200 to 200 in steps of 80, equal to the scallop width, so they touch.
        // Sweeping 180 degrees from 0 gives the lower half of each ellipse, which hangs from -270
        // and covers the roof's bottom edge.
        for (var i = 0; i < 6; i++)
        {
            var x = (-200 + i * 80) * k;
            using var scallop = new SKPath();
            scallop.AddArc(new SKRect(x - 40 * k, -290 * k, x + 40 * k, -250 * k), 0, 180);
            scallop.Close();
            Flat(c, scallop, i % 2 == 0 ? SKColors.White : Hex(0xFFC84A), 4 * k);
        }
        Line(c, 0, -400 * k, 0, -440 * k, 5 * k);
        using var flag = Poly(3 * k, 0, -440 * k, 40 * k, -428 * k, 0, -414 * k);
        Flat(c, flag, Hex(0x6CC6F0), 3.5f * k);
    }

    /// <summary>
    /// Draws a horse facing left around its body centre. The caller passes x and y already scaled,
    /// while k applies only to the offsets here. Legs come first so that the body hides their tops,
    /// and the pole drawn earlier by Carousel passes behind the horse.
    /// </summary>
    private static void CarouselHorse(SKCanvas c, float x, float y, float k, SKColor col)
    {
        Line(c, x - 20 * k, y + 8 * k, x - 30 * k, y + 34 * k, 8 * k);
        Line(c, x - 20 * k, y + 8 * k, x - 30 * k, y + 34 * k, 4 * k, col);
        Line(c, x + 20 * k, y + 8 * k, x + 32 * k, y + 30 * k, 8 * k);
        Line(c, x + 20 * k, y + 8 * k, x + 32 * k, y + 30 * k, 4 * k, col);
        using (var tail = Smooth(x + 30 * k, y - 6 * k, x + 50 * k, y, x + 46 * k, y + 24 * k, x + 36 * k, y + 8 * k))
        {
            Shape(c, tail, Hex(0xFFC84A), 3 * k);
        }
        using (var body = Oval(x, y, 36 * k, 17 * k))
        {
            Shape(c, body, col, 4 * k);
        }
        using (var neck = Poly(8 * k, x - 34 * k, y - 4 * k, x - 18 * k, y - 10 * k, x - 32 * k, y - 44 * k, x - 46 * k, y - 40 * k))
        {
            Shape(c, neck, col, 4 * k);
        }
        using (var head = Rect(x - 66 * k, y - 56 * k, 36 * k, 20 * k, 9 * k))
        {
            Shape(c, head, col, 4 * k);
        }
        using (var saddle = Rect(x - 10 * k, y - 20 * k, 24 * k, 12 * k, 4 * k))
        {
            Flat(c, saddle, Hex(0x6CC6F0), 3 * k);
        }
        using var eye = Circle(x - 50 * k, y - 48 * k, 3 * k);
        Fill(c, eye, Style.Outline);
    }

    public static void Booth(SKCanvas c, float width = 220, SKColor? col = null, Action<SKCanvas>? icon = null)
    {
        var k = width / 220f;
        var color = col ?? Hex(0xB39DF2);
        using (var body = Rect(-100 * k, -220 * k, 200 * k, 220 * k, 10 * k))
        {
            Shape(c, body, color, 4.5f * k);
        }
        using (var window = Rect(-70 * k, -190 * k, 140 * k, 90 * k, 10 * k))
        {
            Flat(c, window, Glass, 4 * k);
        }
        using (var ledge = Rect(-80 * k, -104 * k, 160 * k, 16 * k, 6 * k))
        {
            Shape(c, ledge, Hex(0xFFF1DA), 4 * k);
        }
        using (var roof = new SKPath())
        {
            // Only the upper half of the rectangle is used, so the dome rises from -220, the top
            // of the wall, to -300.
            roof.AddArc(new SKRect(-120 * k, -300 * k, 120 * k, -140 * k), 180, 180);
            roof.Close();
            Shape(c, roof, Hex(0xFF6F7F), 4.5f * k);
        }
        // Unlike Stall's goods, the icon is centred on its origin, on the front panel below the
        // ledge, and shrunk to 0.7: one 60 units tall covers about -73 to -31. It is painted last,
        // so nothing hides an icon that is too large. Null leaves the panel plain.
        if (icon is not null)
        {
            c.Save();
            c.Translate(0, -52 * k);
            c.Scale(k * 0.7f);
            icon(c);
            c.Restore();
        }
    }

    public static void Station(SKCanvas c, float width = 520)
    {
        var k = width / 520f;
        var wall = Hex(0xFFE0B8);
        using (var body = Rect(-240 * k, -240 * k, 480 * k, 240 * k, 8 * k))
        {
            Shape(c, body, wall, 4.5f * k);
        }
        using (var roof = Poly(12 * k, -270 * k, -230 * k, -200 * k, -320 * k, 200 * k, -320 * k, 270 * k, -230 * k))
        {
            Shape(c, roof, Hex(0x5FA0D8), 4.5f * k);
        }
        // The tower's foot at -300 lies 20 units below the roof's top edge, so it must be painted
        // after the roof to look as if it rises from it.
        using (var clockTower = Rect(-50 * k, -420 * k, 100 * k, 120 * k, 8 * k))
        {
            Shape(c, clockTower, wall, 4.5f * k);
        }
        using (var cap = Poly(8 * k, -64 * k, -414 * k, 0, -470 * k, 64 * k, -414 * k))
        {
            Shape(c, cap, Hex(0x5FA0D8), 4.5f * k);
        }
        Clock(c, 0, -362 * k, 34 * k, k);
        // Nothing is placed between -62 and 62, which keeps the middle free for the door.
        foreach (var x in new[] { -170f, -90f, 90f, 170f })
        {
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect((x - 28) * k, -190 * k, (x + 28) * k, -80 * k), 28 * k, 28 * k);
            Flat(c, arch, Glass, 4 * k);
        }
        Door(c, 0, 90 * k, 150 * k, k, Hex(0x9C6A48));
    }

    public static void School(SKCanvas c, float width = 560)
    {
        var k = width / 560f;
        var wall = Hex(0xFFD3A8);
        using (var body = Rect(-270 * k, -280 * k, 540 * k, 280 * k, 8 * k))
        {
            Shape(c, body, wall, 4.5f * k);
        }
        using (var roof = Rect(-285 * k, -300 * k, 570 * k, 30 * k, 8 * k))
        {
            Shape(c, roof, Hex(0xE86A5A), 4.5f * k);
        }
        // The base at -296 falls within the roof slab, which spans -300 to -270, so the two read
        // as one piece.
        using (var gable = Poly(10 * k, -110 * k, -296 * k, 0, -390 * k, 110 * k, -296 * k))
        {
            Shape(c, gable, Hex(0xE86A5A), 4.5f * k);
        }
        Clock(c, 0, -326 * k, 30 * k, k);
        for (var row = 0; row < 2; row++)
        {
            // The same four columns serve both rows, at -220 and -110, and leave the middle clear
            // for the door.
            foreach (var x in new[] { -200f, -110f, 110f, 200f })
            {
                Window(c, x * k, (-220 + row * 110) * k, 64 * k, 60 * k, k, curtains: false);
            }
        }
        Door(c, 0, 100 * k, 150 * k, k, Hex(0x5FA0D8));
        Line(c, 260 * k, -300 * k, 260 * k, -420 * k, 6 * k);
        // The flag reaches x = 320, past the roof edge at 285, so the drawing is wider on the
        // right than on the left.
        using var flag = Poly(3 * k, 260 * k, -420 * k, 320 * k, -404 * k, 260 * k, -386 * k);
        Flat(c, flag, Hex(0x6CE07A), 3.5f * k);
    }

    public static void Tipi(SKCanvas c, float width = 260, SKColor? col = null)
    {
        var k = width / 260f;
        foreach (var side in new[] { -1f, 1f })
        {
            // The poles swap sides on the way down and cross at (0, -275), just above the cone's
            // apex at -270.
            Line(c, side * 20 * k, -300 * k, side * -20 * k, -250 * k, 8 * k, Props.Wood);
        }
        using (var body = Poly(10 * k, -130 * k, 0, 0, -270 * k, 130 * k, 0))
        {
            Shape(c, body, col ?? Hex(0xF4E2B8), 4.5f * k);
        }
        foreach (var y in new[] { -70f, -120f })
        {
            using var band = new SKPath();
            // Half the cone's width at this height, so the band ends on its sloping sides: about
            // 96.3 at -70 and 72.2 at -120. The 130 and 270 repeat the cone's half width and
            // height and must follow them.
            var half = 130 * (1 + y / 270f);
            for (var i = 0; i < 5; i++)
            {
                // Splits the width into five peaks of half * 2 / 5. At y = -70 the first starts at
                // -96.3, peaks 16 units higher at -77 and ends at -57.8, where the next begins.
                var x0 = -half + i * half * 2 / 5;
                band.MoveTo(x0 * k, y * k);
                band.LineTo((x0 + half / 5) * k, (y - 16) * k);
                band.LineTo((x0 + half * 2 / 5) * k, y * k);
            }
            Stroke(c, band, 5 * k, Hex(0xE86A5A));
        }
        // Painted after the bands so that it covers the middle of the lower one.
        using var door = Poly(6 * k, -40 * k, 0, 0, -120 * k, 40 * k, 0);
        Flat(c, door, Hex(0x9C6A48), 4 * k);
    }
}
