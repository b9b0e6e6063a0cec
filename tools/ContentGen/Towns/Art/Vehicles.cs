/*
 * Draws road vehicles side-on with the ground at y = 0, and supplies the Wheel helper and tyre
 * colour that the whole class shares. The vehicle methods turn the requested width into a factor k
 * over their design width and scale coordinates and line widths by it. They paint from back to
 * front, usually body, then trim and glass, then wheels over the body's lower edge. Cars, bus,
 * truck and tractor have their front on the left, while the bicycle's handlebar and basket are on
 * the right.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>
/// The kind affects Car in three ways: Van raises the roof by 20, Taxi and Police add trim, and
/// those two also have their own default colour. Hatch and Van share the fallback colour.
/// </summary>
internal enum CarKind
{
    Hatch,
    Taxi,
    Police,
    Van,
}

/// <summary>Cars, boats, trains and other things that move, seen from the side, facing left, on (0, 0).</summary>
internal static partial class Vehicles
{
    private static readonly SKColor Tyre = Hex(0x4A4E6E);

    /// <summary>
    /// Position and radius arrive already scaled; k is used for the outlines alone. For a car at
    /// width 160, k is 0.5, the radius 16 and the hub 7.2.
    /// </summary>
    public static void Wheel(SKCanvas c, float x, float y, float r, float k)
    {
        using var tyre = Circle(x, y, r);
        Shape(c, tyre, Tyre, 4.5f * k);
        using var hub = Circle(x, y, r * 0.45f);
        Flat(c, hub, Hex(0xDDE3F0), 3.5f * k);
    }

    public static void Car(SKCanvas c, float width = 320, SKColor? body = null, CarKind kind = CarKind.Hatch)
    {
        var k = width / 320f;
        // The switch is evaluated only when body is null, so a caller's colour wins even for a
        // taxi or police car.
        var col = body ?? kind switch { CarKind.Taxi => Hex(0xFFD24A), CarKind.Police => Hex(0xFFFFFF), _ => Hex(0xFF6F7F) };
        // Kept in design units: each use adds its offset first and multiplies by k afterwards.
        var cabTop = kind == CarKind.Van ? -190f : -170f;
        using (var shell = Poly(22 * k, -160 * k, -30 * k, -150 * k, -90 * k, -100 * k, -100 * k, -70 * k, cabTop * k, 90 * k, cabTop * k, 130 * k, -100 * k, 160 * k, -90 * k, 160 * k, -30 * k))
        {
            Shape(c, shell, col, 4.5f * k);
        }
        if (kind == CarKind.Police)
        {
            using var band = Rect(-156 * k, -80 * k, 312 * k, 26 * k);
            c.Save();
            // The first shell path is already disposed, so the outline is built again and must
            // keep the same points. The clip trims the band's upper left corner, which at -156
            // lies outside the slanted front, at about -152 on that row.
            using var clip = Poly(22 * k, -160 * k, -30 * k, -150 * k, -90 * k, -100 * k, -100 * k, -70 * k, cabTop * k, 90 * k, cabTop * k, 130 * k, -100 * k, 160 * k, -90 * k, 160 * k, -30 * k);
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Fill(c, band, Hex(0x5F8EE8));
            c.Restore();
            // The siren's foot goes 2 below the roof line, so the two join without a gap.
            using var siren = Rect(-20 * k, (cabTop - 22) * k, 40 * k, 24 * k, 8 * k);
            Flat(c, siren, Hex(0xFF5E5E), 4 * k);
        }
        if (kind == CarKind.Taxi)
        {
            using var sign = Rect(-30 * k, (cabTop - 24) * k, 60 * k, 26 * k, 6 * k);
            Flat(c, sign, Hex(0xFFF4D0), 4 * k);
            // Squares 25 wide on a step of 50 leave equal gaps, running from -150 to 125.
            for (var i = 0; i < 6; i++)
            {
                using var check = Rect((-150 + i * 50) * k, -62 * k, 25 * k, 14 * k);
                Fill(c, check, Style.Outline);
            }
        }
        // The window tops follow the roof while the sill stays at -104, so glass is 54 high on
        // most kinds and 74 on a van.
        using (var front = Poly(8 * k, -60 * k, (cabTop + 12) * k, -6 * k, (cabTop + 12) * k, -6 * k, -104 * k, -88 * k, -104 * k))
        {
            Flat(c, front, Buildings.Glass, 4 * k);
        }
        using (var back = Poly(8 * k, 6 * k, (cabTop + 12) * k, 80 * k, (cabTop + 12) * k, 112 * k, -104 * k, 6 * k, -104 * k))
        {
            Flat(c, back, Buildings.Glass, 4 * k);
        }
        using (var lamp = Oval(-150 * k, -72 * k, 12 * k, 10 * k))
        {
            Flat(c, lamp, Hex(0xFFF1A8), 3.5f * k);
        }
        using (var tail = Rect(148 * k, -84 * k, 12 * k, 20 * k, 4 * k))
        {
            Flat(c, tail, Hex(0xFF5E5E), 3 * k);
        }
        Wheel(c, -95 * k, -30 * k, 32 * k, k);
        Wheel(c, 95 * k, -30 * k, 32 * k, k);
    }

    public static void Bus(SKCanvas c, float width = 460, SKColor? body = null)
    {
        var k = width / 460f;
        var col = body ?? Hex(0x6CC6F0);
        using (var shell = Rect(-230 * k, -230 * k, 460 * k, 200 * k, 30 * k))
        {
            Shape(c, shell, col, 4.5f * k);
        }
        // No clip is needed: rows -96 to -76 lie where the shell's sides are straight, clear of
        // its corners of radius 30.
        using (var stripe = Rect(-230 * k, -96 * k, 460 * k, 20 * k))
        {
            Fill(c, stripe, Hex(0xFFFFFF));
        }
        for (var i = 0; i < 5; i++)
        {
            using var win = Rect((-200 + i * 80) * k, -206 * k, 62 * k, 70 * k, 10 * k);
            Flat(c, win, Buildings.Glass, 4 * k);
        }
        using (var door = Rect(-214 * k, -130 * k, 50 * k, 96 * k, 6 * k))
        {
            Flat(c, door, Buildings.Glass, 4 * k);
        }
        Wheel(c, -130 * k, -30 * k, 36 * k, k);
        Wheel(c, 130 * k, -30 * k, 36 * k, k);
        using var lamp = Oval(-224 * k, -56 * k, 10 * k, 12 * k);
        Flat(c, lamp, Hex(0xFFF1A8), 3 * k);
    }

    public static void Truck(SKCanvas c, float width = 420, SKColor? cab = null, SKColor? box = null, Action<SKCanvas>? cargo = null)
    {
        var k = width / 420f;
        using (var back = Rect(-60 * k, -230 * k, 270 * k, 190 * k, 12 * k))
        {
            Shape(c, back, box ?? Hex(0xFFF1DA), 4.5f * k);
        }
        if (cargo is not null)
        {
            c.Save();
            // Cargo is drawn about the middle of the box: -60 + 270 / 2 = 75 and -230 + 190 / 2 =
            // -135. Translating before scaling keeps k from being applied to the offset twice. The
            // callback therefore works in design units, and should stay within ±135 by ±95 because
            // nothing clips it.
            c.Translate(75 * k, -135 * k);
            c.Scale(k);
            cargo(c);
            c.Restore();
        }
        using (var cabin = Poly(14 * k, -210 * k, -36 * k, -210 * k, -110 * k, -170 * k, -180 * k, -70 * k, -180 * k, -70 * k, -36 * k))
        {
            Shape(c, cabin, cab ?? Hex(0x8ED87A), 4.5f * k);
        }
        using (var win = Poly(6 * k, -180 * k, -118 * k, -156 * k, -164 * k, -90 * k, -164 * k, -90 * k, -118 * k))
        {
            Flat(c, win, Buildings.Glass, 4 * k);
        }
        Wheel(c, -140 * k, -30 * k, 32 * k, k);
        Wheel(c, 60 * k, -30 * k, 32 * k, k);
        Wheel(c, 150 * k, -30 * k, 32 * k, k);
    }

    public static void Tractor(SKCanvas c, float width = 320)
    {
        var k = width / 320f;
        var col = Hex(0x6CC04A);
        using (var hood = Rect(-150 * k, -150 * k, 150 * k, 80 * k, 16 * k))
        {
            Shape(c, hood, col, 4.5f * k);
        }
        Line(c, -110 * k, -150 * k, -110 * k, -200 * k, 12 * k);
        using (var cab = Rect(-20 * k, -260 * k, 130 * k, 190 * k, 12 * k))
        {
            Shape(c, cab, col, 4.5f * k);
        }
        using (var win = Rect(0, -240 * k, 90 * k, 80 * k, 10 * k))
        {
            Flat(c, win, Buildings.Glass, 4 * k);
        }
        using (var roof = Rect(-34 * k, -276 * k, 158 * k, 22 * k, 8 * k))
        {
            Shape(c, roof, Hex(0xFFC84A), 4.5f * k);
        }
        Wheel(c, -110 * k, -40 * k, 40 * k, k);
        // Built by hand because Wheel would give a grey hub; drawn last, it covers the cab's lower
        // rear corner.
        using var big = Circle(70 * k, -72 * k, 72 * k);
        Shape(c, big, Tyre, 4.5f * k);
        using var hub = Circle(70 * k, -72 * k, 32 * k);
        Flat(c, hub, Hex(0xFFC84A), 4 * k);
    }

    public static void Bicycle(SKCanvas c, float width = 240, SKColor? frame = null)
    {
        var k = width / 240f;
        var col = frame ?? Hex(0xFF6F7F);
        foreach (var x in new[] { -75f, 75f })
        {
            using var wheel = Circle(x * k, -55 * k, 52 * k);
            // Stroked and not filled, so the background shows through between rim and hub.
            Stroke(c, wheel, 14 * k);
            Stroke(c, wheel, 6 * k, Hex(0x8E97AE));
            using var hub = Circle(x * k, -55 * k, 6 * k);
            Fill(c, hub, Style.Outline);
        }
        // The tubes form one path so that each pass covers the entire frame. Stroked tube by tube,
        // the dark edge of a later tube would cut across the coloured ones it meets.
        using var path = new SKPath();
        path.MoveTo(-75 * k, -55 * k);
        path.LineTo(-20 * k, -130 * k);
        path.LineTo(60 * k, -130 * k);
        path.LineTo(75 * k, -55 * k);
        path.MoveTo(-20 * k, -130 * k);
        path.LineTo(10 * k, -55 * k);
        path.LineTo(60 * k, -130 * k);
        path.MoveTo(-75 * k, -55 * k);
        path.LineTo(10 * k, -55 * k);
        path.MoveTo(-30 * k, -150 * k);
        path.LineTo(-20 * k, -130 * k);
        path.MoveTo(55 * k, -160 * k);
        path.LineTo(60 * k, -130 * k);
        Stroke(c, path, 14 * k);
        Stroke(c, path, 7 * k, col);
        using var seat = Rect(-50 * k, -162 * k, 44 * k, 14 * k, 7 * k);
        Flat(c, seat, Style.Outline, 0);
        Line(c, 40 * k, -162 * k, 72 * k, -166 * k, 10 * k);
        using var basket = Rect(64 * k, -150 * k, 44 * k, 30 * k, 6 * k);
        Shape(c, basket, Props.Wood, 4 * k);
    }
}
