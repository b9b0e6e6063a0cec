/*
 * Draws street furniture and props from layered vector shapes, painted back to front so that later
 * pieces hide the joints of earlier ones. Apart from the pennant string, which takes two canvas
 * points, a method divides the requested width or height by its design size to get a factor k and
 * multiplies coordinates, corner radii and outline widths by it. A new part therefore needs k on
 * each number, or it drifts away when the prop is resized. Paths are built and painted through the
 * Ink helpers. Callers position a prop by moving the canvas origin to its ground point first.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Furniture, street props, signs and playthings, each standing on (0, 0).</summary>
internal static partial class Props
{
    /// <summary>
    /// Default timber colour shared by several props. Planter repeats the same value as a literal,
    /// so changing this field does not recolour its box.
    /// </summary>
    public static readonly SKColor Wood = Hex(0xC98B52);
    public static readonly SKColor Metal = Hex(0x7C8AA5);

    /// <summary>
    /// Laid out for a width of 260: at width 130, k is 0.5, the legs stand at x = ±50 and the 4.5
    /// outline becomes 2.25. The height follows from the width.
    /// </summary>
    public static void Bench(SKCanvas c, float width = 260, SKColor? wood = null)
    {
        var k = width / 260f;
        var col = wood ?? Wood;
        foreach (var x in new[] { -100f, 100f })
        {
            using var leg = Box(x * k, 0, 16 * k, 70 * k, 5 * k);
            Flat(c, leg, Metal, 4 * k);
        }
        using (var back1 = Rect(-125 * k, -130 * k, 250 * k, 24 * k, 8 * k))
        {
            Shape(c, back1, col, 4.5f * k);
        }
        using (var back2 = Rect(-125 * k, -100 * k, 250 * k, 24 * k, 8 * k))
        {
            Shape(c, back2, col, 4.5f * k);
        }
        // Painted last because the legs run up to -70, the seat's top edge, and the seat has to
        // cover their upper ends.
        using var seat = Rect(-130 * k, -70 * k, 260 * k, 26 * k, 8 * k);
        Shape(c, seat, Style.Lighter(col, 0.1f), 4.5f * k);
    }

    /// <summary>
    /// Parts overlap by a few units so no gap opens at the joints: the foot ends at -30 while the
    /// stem starts at -26, and the cap starts at -388 over a lamp ending at -392.
    /// </summary>
    public static void LampPost(SKCanvas c, float height = 420, SKColor? pole = null, bool lit = false)
    {
        var k = height / 420f;
        var col = pole ?? Hex(0x4F5E7E);
        using (var foot = Box(0, 0, 50 * k, 30 * k, 8 * k))
        {
            Shape(c, foot, col, 4.5f * k);
        }
        using (var stem = Box(0, -26 * k, 18 * k, 300 * k, 6 * k))
        {
            Shape(c, stem, col, 4.5f * k);
        }
        // The halo goes over the stem but under the lamp head, so it tints the pole without
        // washing out the glass. It is the only thing lit changes; the lamp colour is the same
        // either way.
        if (lit)
        {
            using var glow = Circle(0, -360 * k, 70 * k);
            Fill(c, glow, new SKColor(255, 230, 120, 0x50));
        }
        using (var lamp = Poly(8 * k, -34 * k, -326 * k, 34 * k, -326 * k, 24 * k, -392 * k, -24 * k, -392 * k))
        {
            Shape(c, lamp, Hex(0xFFE58A), 4.5f * k);
        }
        using var cap = Poly(6 * k, -44 * k, -388 * k, 44 * k, -388 * k, 0, -418 * k);
        Shape(c, cap, col, 4.5f * k);
    }

    /// <summary>
    /// Width drives the scale, measured across the pool rim at ±170, and the height follows from
    /// it. The jets come first so the water ball and bowl cover the point where they start.
    /// </summary>
    public static void Fountain(SKCanvas c, float width = 340)
    {
        var k = width / 340f;
        var stone = Hex(0xCBD3E6);
        var water = Hex(0x7FD0F5);
        using (var jet = new SKPath())
        {
            jet.MoveTo(0, -180 * k);
            // The second MoveTo begins a separate contour, so the two mirrored arcs share a start
            // point without a line joining their ends.
            jet.CubicTo(-10 * k, -260 * k, -70 * k, -250 * k, -90 * k, -150 * k);
            jet.MoveTo(0, -180 * k);
            jet.CubicTo(10 * k, -260 * k, 70 * k, -250 * k, 90 * k, -150 * k);
            // Stroking one path twice makes an outlined ribbon: 18 wide in the default stroke
            // colour, then 9 in water colour, leaving 4.5 on each side to match the outlines of
            // the stone parts.
            Stroke(c, jet, 18 * k);
            Stroke(c, jet, 9 * k, water);
        }
        // Smooth bulges between its points, so the lower edge dips to 7.5 units under the ground
        // line midway between the two corners at y = 0.
        using (var pool = Smooth(-170 * k, -60 * k, 0, -80 * k, 170 * k, -60 * k, 160 * k, 0, -160 * k, 0))
        {
            Shape(c, pool, stone, 4.5f * k);
        }
        using (var surface = Oval(0, -64 * k, 140 * k, 14 * k))
        {
            Flat(c, surface, water, 3.5f * k);
        }
        using (var column = Box(0, -60 * k, 30 * k, 100 * k, 8 * k))
        {
            Shape(c, column, stone, 4.5f * k);
        }
        using (var bowl = Smooth(-70 * k, -160 * k, 0, -170 * k, 70 * k, -160 * k, 40 * k, -130 * k, -40 * k, -130 * k))
        {
            Shape(c, bowl, stone, 4.5f * k);
        }
        using var top = Circle(0, -184 * k, 16 * k);
        Shape(c, top, water, 4 * k);
    }

    public static void TrashBin(SKCanvas c, float height = 130, SKColor? col = null)
    {
        var k = height / 130f;
        var color = col ?? Hex(0x5FB87A);
        using (var body = Poly(6 * k, -38 * k, -110 * k, 38 * k, -110 * k, 32 * k, 0, -32 * k, 0))
        {
            Shape(c, body, color, 4.5f * k);
        }
        // Three ribs at x = -16, 0 and 16 on top and -14, 0 and 14 at the bottom, leaning inwards
        // to follow a body that narrows from ±38 to ±32.
        for (var i = -1; i <= 1; i++)
        {
            Line(c, i * 16 * k, -96 * k, i * 14 * k, -14 * k, 4 * k, Style.Darker(color, 0.75f));
        }
        using var lid = Rect(-46 * k, -126 * k, 92 * k, 20 * k, 8 * k);
        Shape(c, lid, Style.Lighter(color, 0.15f), 4.5f * k);
    }

    public static void PicnicTable(SKCanvas c, float width = 300, SKColor? cloth = null)
    {
        var k = width / 300f;
        foreach (var side in new[] { -1f, 1f })
        {
            // An outlined leg made of two strokes: the 20 wide pass shows 4.5 on each side of the
            // 11 wide wooden one, so the order matters.
            Line(c, side * 30 * k, -100 * k, side * 110 * k, 0, 20 * k);
            Line(c, side * 30 * k, -100 * k, side * 110 * k, 0, 11 * k, Wood);
        }
        using (var bench = Rect(-150 * k, -56 * k, 300 * k, 20 * k, 6 * k))
        {
            Shape(c, bench, Wood, 4.5f * k);
        }
        using var top = Rect(-130 * k, -116 * k, 260 * k, 24 * k, 6 * k);
        Shape(c, top, Style.Lighter(Wood, 0.1f), 4.5f * k);
        // Without a cloth colour the bare table top stays visible.
        if (cloth is { } cl)
        {
            using var drape = Poly(4 * k, -120 * k, -118 * k, 120 * k, -118 * k, 110 * k, -86 * k, -110 * k, -86 * k);
            Flat(c, drape, cl, 4 * k);
            // Seven checks, from -96 to 96 in steps of 32. The loop counts in design units and
            // scales afterwards, so the number of checks does not depend on the table's size.
            // Partly transparent white lets the cloth colour tint them.
            for (var x = -96; x <= 96; x += 32)
            {
                using var check = Rect((x - 8) * k, -116 * k, 16 * k, 28 * k);
                Fill(c, check, SKColors.White.WithAlpha(0xB0));
            }
        }
    }

    /// <summary>A signpost with a board showing an icon drawn by <paramref name="icon"/> around (0, 0) within ±40.</summary>
    public static void SignPost(SKCanvas c, float height = 260, SKColor? board = null, Action<SKCanvas>? icon = null, bool arrow = false)
    {
        var k = height / 260f;
        using (var post = Box(0, 0, 22 * k, 200 * k, 6 * k))
        {
            Shape(c, post, Wood, 4.5f * k);
        }
        var col = board ?? Hex(0xFFE3A3);
        // The arrow board has its tip at x = 100, y = -200, halfway between its top and bottom
        // edges. Both variants return a new path, released by this using.
        using (var plate = arrow
            ? Poly(10 * k, -90 * k, -250 * k, 70 * k, -250 * k, 100 * k, -200 * k, 70 * k, -150 * k, -90 * k, -150 * k)
            : Rect(-90 * k, -250 * k, 180 * k, 104 * k, 16 * k))
        {
            Shape(c, plate, col, 4.5f * k);
        }
        if (icon is not null)
        {
            // Translate has to precede Scale because its offsets already include k. After both,
            // the icon draws in plain design units around the board's middle: -198 is halfway
            // between -250 and -146. On an arrow it moves 10 units left, away from the tip. Save
            // and Restore keep the icon's transform from reaching later drawing.
            c.Save();
            c.Translate(arrow ? -10 * k : 0, -198 * k);
            c.Scale(k);
            icon(c);
            c.Restore();
        }
    }

    public static void Fence(SKCanvas c, float width = 300, SKColor? col = null)
    {
        var k = width / 300f;
        var color = col ?? Hex(0xFFF4E4);
        using (var rail1 = Rect(-150 * k, -90 * k, 300 * k, 18 * k, 6 * k))
        {
            Shape(c, rail1, color, 4 * k);
        }
        using (var rail2 = Rect(-150 * k, -46 * k, 300 * k, 18 * k, 6 * k))
        {
            Shape(c, rail2, color, 4 * k);
        }
        // Six pickets, 32 wide and 52 apart, leave 20 unit gaps where the rails painted before
        // them show. The outer edges reach ±146, just inside the rails' ±150.
        for (var x = -130; x <= 130; x += 52)
        {
            using var picket = Poly(5 * k, (x - 16) * k, 0, (x - 16) * k, -110 * k, x * k, -130 * k, (x + 16) * k, -110 * k, (x + 16) * k, 0);
            Shape(c, picket, color, 4.5f * k);
        }
    }

    public static void Mailbox(SKCanvas c, float height = 190, SKColor? col = null)
    {
        var k = height / 190f;
        using (var post = Box(0, 0, 18 * k, 110 * k, 5 * k))
        {
            Shape(c, post, Wood, 4 * k);
        }
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(-50 * k, -180 * k, 50 * k, -106 * k), 8 * k, 8 * k);
        // The circle tops out at -186, 6 units above the rounded box, which gives the mailbox a
        // slight dome.
        box.AddCircle(0, -146 * k, 40 * k);
        // Simplify merges the overlapping box and circle into one contour; otherwise the outline
        // would also trace their edges inside the body. If it yields null, a copy is used, so this
        // path and the source can each be disposed.
        using var merged = box.Simplify() ?? new SKPath(box);
        Shape(c, merged, col ?? Hex(0x6C9CF0), 4.5f * k);
        Line(c, 50 * k, -150 * k, 50 * k, -200 * k, 6 * k);
        using var flag = Rect(50 * k, -204 * k, 30 * k, 20 * k, 3 * k);
        Flat(c, flag, Hex(0xFF6F5E), 3.5f * k);
    }

    /// <summary>A triangular pennant string hung between two points.</summary>
    public static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, float sag, float flag, SKColor[] colors)
    {
        // Here flag is the width of one pennant and sag is how far the cord drops at its middle.
        // Stroke widths are fixed pixels, since no scale factor applies.
        using var cord = new SKPath();
        cord.MoveTo(x0, y0);
        // A quadratic curve reaches only halfway to its control point, hence the doubled sag: with
        // both ends at y = 100 and a sag of 30, the control lies at 160 and the cord passes
        // through 130.
        cord.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
        Stroke(c, cord, 4);
        var len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        // One pennant per 1.3 flag widths of straight distance: 530 pixels with 40 wide flags
        // gives 10. A span shorter than that gives 0 and leaves a bare cord. The flag width must
        // be above zero.
        var n = (int)(len / (flag * 1.3f));
        using var measure = new SKPathMeasure(cord);
        for (var i = 0; i < n; i++)
        {
            // Centres each pennant in an equal slice of the curve's own length: with n = 10 they
            // sit at 5%, 15% and so on to 95%, keeping half a slice free at both ends.
            var d = (i + 0.5f) / n * measure.Length;
            measure.GetPosition(d, out var pos);
            using var tri = Poly(3, pos.X - flag / 2, pos.Y, pos.X + flag / 2, pos.Y, pos.X, pos.Y + flag * 1.1f);
            // Colours repeat in array order, so the array needs at least one entry once a pennant
            // is drawn.
            Flat(c, tri, colors[i % colors.Length], 3.5f);
        }
    }

    public static void Flag(SKCanvas c, float height = 300, SKColor? col = null)
    {
        var k = height / 300f;
        // Wide stroke first, narrow one over it: 3 units of outline remain on each side of the
        // pale pole.
        Line(c, 0, 0, 0, -290 * k, 12 * k);
        Line(c, 0, 0, 0, -290 * k, 6 * k, Hex(0xE8E4F0));
        using var cloth = new SKPath();
        cloth.MoveTo(4 * k, -285 * k);
        // Both long edges bend through control points above their ends, which makes the cloth look
        // as if it waves. It starts at x = 4, over the pole, so no gap shows.
        cloth.QuadTo(60 * k, -300 * k, 110 * k, -270 * k);
        cloth.LineTo(110 * k, -200 * k);
        cloth.QuadTo(60 * k, -230 * k, 4 * k, -215 * k);
        cloth.Close();
        Shape(c, cloth, col ?? Hex(0xFF6F7F), 4.5f * k);
        using var knob = Circle(0, -296 * k, 9 * k);
        Flat(c, knob, Hex(0xFFC84A), 3.5f * k);
    }

    public static void TrafficLight(SKCanvas c, float height = 360)
    {
        var k = height / 360f;
        using (var pole = Box(0, 0, 16 * k, 240 * k, 5 * k))
        {
            Shape(c, pole, Hex(0x5A6480), 4.5f * k);
        }
        using (var box = Rect(-36 * k, -356 * k, 72 * k, 130 * k, 16 * k))
        {
            Shape(c, box, Hex(0x4A4E6E), 4.5f * k);
        }
        var colors = new[] { Hex(0xFF5E5E), Hex(0xFFC84A), Hex(0x6CE07A) };
        // The lights sit at -330, -290 and -250 inside a housing from -356 to -226. The bound
        // matches the length of colors; an extra light needs both changed and a taller housing.
        for (var i = 0; i < 3; i++)
        {
            using var light = Circle(0, (-330 + i * 40) * k, 15 * k);
            Flat(c, light, colors[i], 3.5f * k);
        }
    }

    /// <summary>
    /// Lopsided around the origin: the pole and sign stand at x = -90 while the shelter spans -70
    /// to 130. The sign's circle reaches -334, slightly above the nominal height.
    /// </summary>
    public static void BusStop(SKCanvas c, float height = 330)
    {
        var k = height / 330f;
        using (var pole = Box(-90 * k, 0, 14 * k, 300 * k, 5 * k))
        {
            Shape(c, pole, Hex(0x5A6480), 4 * k);
        }
        using (var sign = Circle(-90 * k, -300 * k, 34 * k))
        {
            Shape(c, sign, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var bus = Rect(-108 * k, -312 * k, 36 * k, 22 * k, 6 * k))
        {
            Flat(c, bus, SKColors.White, 3 * k);
        }
        using (var roof = Rect(-70 * k, -240 * k, 200 * k, 20 * k, 8 * k))
        {
            Shape(c, roof, Hex(0xFF8A6A), 4.5f * k);
        }
        // Translucent, so the scene behind shines through. The seat comes afterwards to stay in
        // front of the pane at full strength.
        using (var glass = Rect(-60 * k, -222 * k, 180 * k, 150 * k, 6 * k))
        {
            Flat(c, glass, new SKColor(0xBF, 0xE8, 0xFA, 0xC0), 4 * k);
        }
        using var seat = Rect(-50 * k, -66 * k, 160 * k, 16 * k, 6 * k);
        Shape(c, seat, Wood, 4 * k);
        foreach (var x in new[] { -30f, 90f })
        {
            Line(c, x * k, -52 * k, x * k, 0, 8 * k);
        }
    }

    public static void Hydrant(SKCanvas c, float height = 120)
    {
        var k = height / 120f;
        var col = Hex(0xFF5E5E);
        using (var body = Box(0, -10 * k, 50 * k, 90 * k, 10 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var cap = new SKPath())
        {
            // Angles run clockwise from the right, so starting at 180 and sweeping 180 traces the
            // upper half of the oval. Close adds the flat base at -100, exactly the top of the
            // body.
            cap.AddArc(new SKRect(-28 * k, -124 * k, 28 * k, -76 * k), 180, 180);
            cap.Close();
            Shape(c, cap, col, 4.5f * k);
        }
        using (var arms = Rect(-38 * k, -74 * k, 76 * k, 20 * k, 8 * k))
        {
            Shape(c, arms, col, 4 * k);
        }
        using var foot = Rect(-34 * k, -14 * k, 68 * k, 14 * k, 5 * k);
        Shape(c, foot, Style.Darker(col, 0.85f), 4 * k);
    }

    public static void Rock(SKCanvas c, float width = 160, SKColor? col = null)
    {
        var k = width / 160f;
        using var rock = Smooth(-80 * k, -6 * k, -66 * k, -60 * k, -20 * k, -92 * k, 40 * k, -80 * k, 78 * k, -30 * k, 70 * k, -4 * k);
        Shape(c, rock, col ?? Hex(0xB8BFCF), 4.5f * k);
        using var chip = new SKPath();
        // An open arc over the upper left of its oval, from 200 to 300 degrees, lighter than the
        // stone to suggest a lit edge.
        chip.AddArc(new SKRect(-40 * k, -70 * k, 0, -40 * k), 200, 100);
        Stroke(c, chip, 4 * k, Style.Lighter(col ?? Hex(0xB8BFCF), 0.45f));
    }

    public static void IceCreamCart(SKCanvas c, float width = 300)
    {
        var k = width / 300f;
        // Goes first so the cart hides the lower part of the umbrella.
        Umbrella(c, 330 * k * 1.05f, Hex(0xFFA6C9), Hex(0xFFFFFF));
        using (var cart = Rect(-120 * k, -150 * k, 240 * k, 110 * k, 14 * k))
        {
            Shape(c, cart, Hex(0x8ED8F0), 4.5f * k);
        }
        using (var stripe = Rect(-120 * k, -118 * k, 240 * k, 20 * k))
        {
            Fill(c, stripe, SKColors.White);
        }
        // The stripe is as wide as the cart and paints over the inner half of its side outline, so
        // the same rectangle is stroked again.
        Stroke(c, Rect(-120 * k, -150 * k, 240 * k, 110 * k, 14 * k), 4.5f * k);
        foreach (var x in new[] { -70f, 70f })
        {
            using var wheel = Circle(x * k, -30 * k, 28 * k);
            Shape(c, wheel, Hex(0x4F5E7E), 4.5f * k);
        }
        // The scoops reach down to -146, 4 units over the cart's top edge, so they look set into
        // it.
        foreach (var (x, col) in new[] { (-50f, Hex(0xFFA6C9)), (0f, Hex(0xFFF1C4)), (50f, Hex(0x8E6A50)) })
        {
            using var scoop = Circle(x * k, -166 * k, 20 * k);
            Shape(c, scoop, col, 4 * k);
        }
    }

    public static void Planter(SKCanvas c, float width = 200, SKColor? box = null, SKColor? flowers = null)
    {
        var k = width / 200f;
        using (var leaves = Puff(-60 * k, -80 * k, 34 * k, -10 * k, -96 * k, 40 * k, 50 * k, -84 * k, 36 * k))
        {
            Shape(c, leaves, Hex(0x5DBB52), 4.5f * k);
        }
        // The fixed seed puts the blossoms in the same places on each run. Each one takes x, then
        // y, from the sequence, so an extra draw in the loop moves the blossoms after it.
        var rng = new Rng(11);
        for (var i = 0; i < 5; i++)
        {
            Plants.Blossom(c, rng.Range(-80f, 80f) * k, rng.Range(-120f, -80f) * k, 12 * k, flowers ?? Hex(0xFF8FB1));
        }
        // Covers the lower leaves so the plants seem to grow out of the box.
        using var planter = Rect(-100 * k, -70 * k, 200 * k, 70 * k, 10 * k);
        Shape(c, planter, box ?? Hex(0xC98B52), 4.5f * k);
    }
}
