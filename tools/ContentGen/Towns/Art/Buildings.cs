/*
 * Draws cartoon buildings as vector shapes on a caller's SKCanvas. House, Shop and Tower divide
 * the requested width by a design width to get a scale k, size their details with it, and call
 * Window and Door for the common parts. Skia's y grows downward, so the ground is y = 0 and
 * heights are negative. Later calls paint over earlier ones, so statement order decides what stays
 * visible. The two glass colours are the only shared data, and they are read-only.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>
/// House switches on this with no default branch, so a new value draws walls and windows but no
/// roof until it gets a case there.
/// </summary>
internal enum RoofKind
{
    Gable,
    Flat,
    Round,
    Snowy,
}

/// <summary>Houses, shops and landmark buildings, each standing on (0, 0).</summary>
internal static partial class Buildings
{
    /// <summary>
    /// Window falls back to this colour when its glass argument is null, which is how House and
    /// Shop ask for unlit panes.
    /// </summary>
    public static readonly SKColor Glass = Hex(0x9ED6F2);
    public static readonly SKColor GlassNight = Hex(0xFFE27A);

    /// <summary>
    /// The window is centred on (cx, cy). An SKColor cannot be a default argument because it is not
    /// a compile-time constant, so null stands for the default and ?? resolves it. Bars come after
    /// the curtains so that they cross them.
    /// </summary>
    public static void Window(SKCanvas c, float cx, float cy, float w, float h, float k, SKColor? frame = null, bool curtains = true, SKColor? glass = null)
    {
        using var pane = Rect(cx - w / 2, cy - h / 2, w, h, 6 * k);
        Flat(c, pane, glass ?? Glass, 4 * k);
        if (curtains)
        {
            // Each curtain is a triangle hung from a top corner. The inner corners stop 0.1w from
            // the centre, so a window with w = 70 keeps a 14-unit gap at the top.
            using var left = Poly(2 * k, cx - w / 2 + 3 * k, cy - h / 2 + 3 * k, cx - w * 0.1f, cy - h / 2 + 3 * k, cx - w / 2 + 3 * k, cy + h * 0.2f);
            Fill(c, left, Hex(0xFFF4F6));
            using var right = Poly(2 * k, cx + w / 2 - 3 * k, cy - h / 2 + 3 * k, cx + w * 0.1f, cy - h / 2 + 3 * k, cx + w / 2 - 3 * k, cy + h * 0.2f);
            Fill(c, right, Hex(0xFFF4F6));
        }
        Line(c, cx, cy - h / 2, cx, cy + h / 2, 3.5f * k, frame ?? Style.Outline);
        Line(c, cx - w / 2, cy, cx + w / 2, cy, 3.5f * k, frame ?? Style.Outline);
        using var sill = Rect(cx - w / 2 - 6 * k, cy + h / 2 - 2 * k, w + 12 * k, 10 * k, 4 * k);
        Flat(c, sill, Hex(0xFFFFFF), 3.5f * k);
    }

    public static void Door(SKCanvas c, float cx, float w, float h, float k, SKColor col, bool arch = true)
    {
        using var door = new SKPath();
        // This rounds all four corners, so the union with a square lower half restores the bottom
        // ones. House's 64 by 110 door at k = 1 has an arch radius of 32 and a square part 55
        // high, which swallows the lower curves. Keep w no larger than h, or the square part cuts
        // into the arch.
        door.AddRoundRect(new SKRect(cx - w / 2, -h, cx + w / 2, 0), arch ? w / 2 : 6 * k, arch ? w / 2 : 6 * k);
        using var square = Rect(cx - w / 2, -h * 0.5f, w, h * 0.5f);
        using var shape = Union(door, square);
        Shape(c, shape, col, 4.5f * k);
        using var knob = Circle(cx + w * 0.28f, -h * 0.42f, 5 * k);
        Fill(c, knob, Hex(0xFFD84A));
    }

    /// <summary>A two-window house with a door; the roof kind picks gable, flat, dome or a snowy gable.</summary>
    public static void House(SKCanvas c, float width = 360, SKColor? wall = null, SKColor? roof = null, SKColor? door = null, RoofKind kind = RoofKind.Gable, bool chimney = true, bool lit = false)
    {
        // The width is the span of the gable's eaves, -180 to 180 at k = 1. The walls are only 300
        // wide.
        var k = width / 360f;
        var wallCol = wall ?? Hex(0xFFE3B3);
        var roofCol = roof ?? Hex(0xE86A5A);
        var w = 300 * k;
        var h = 210 * k;
        // The chimney is painted first so that the roof hides its foot. At k = 1 it ends at y =
        // -250, below the gable's edge there (about -263 at x = 110). A flat roof's top is at
        // -234, which would leave the foot hanging in the air, so that kind has none.
        if (chimney && kind != RoofKind.Flat)
        {
            using var ch = Rect(70 * k, -h - 130 * k, 40 * k, 90 * k, 4 * k);
            Shape(c, ch, Hex(0xC9785A), 4.5f * k);
        }
        using (var body = Rect(-w / 2, -h, w, h, 8 * k))
        {
            Shape(c, body, wallCol, 4.5f * k);
        }
        switch (kind)
        {
            case RoofKind.Gable:
            case RoofKind.Snowy:
                using (var r = Poly(12 * k, -180 * k, -h + 8 * k, 0, -h - 150 * k, 180 * k, -h + 8 * k))
                {
                    Shape(c, r, roofCol, 4.5f * k);
                }
                if (kind == RoofKind.Snowy)
                {
                    // The last seven points run right to left at uneven heights to form the ragged
                    // lower edge. The peak sits 8k above the roof's peak, so snow covers the
                    // ridge.
                    using var snow = Poly(12 * k, -186 * k, -h + 4 * k, 0, -h - 158 * k, 186 * k, -h + 4 * k, 150 * k, -h + 18 * k, 110 * k, -h, 60 * k, -h + 14 * k, 0, -h - 6 * k, -70 * k, -h + 16 * k, -120 * k, -h + 2 * k, -160 * k, -h + 18 * k);
                    Shape(c, snow, Hex(0xF6FAFF), 4.5f * k);
                }
                // Painted after the snow, which covers this part of the gable and would otherwise
                // hide the attic window.
                using (var attic = Circle(0, -h - 60 * k, 22 * k))
                {
                    Flat(c, attic, lit ? GlassNight : Glass, 4 * k);
                    Line(c, -22 * k, -h - 60 * k, 22 * k, -h - 60 * k, 3 * k);
                }
                break;
            case RoofKind.Flat:
                using (var r = Rect(-w / 2 - 14 * k, -h - 24 * k, w + 28 * k, 30 * k, 8 * k))
                {
                    Shape(c, r, roofCol, 4.5f * k);
                }
                break;
            case RoofKind.Round:
                using (var r = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180 gives the upper half of the
                    // ellipse. Close then adds the flat base at the rectangle's mid-height, y =
                    // -215 at k = 1.
                    r.AddArc(new SKRect(-w / 2 - 10 * k, -h - 120 * k, w / 2 + 10 * k, -h + 110 * k), 180, 180);
                    r.Close();
                    Shape(c, r, roofCol, 4.5f * k);
                }
                break;
        }
        Window(c, -85 * k, -h * 0.58f, 70 * k, 64 * k, k, glass: lit ? GlassNight : null);
        Window(c, 85 * k, -h * 0.58f, 70 * k, 64 * k, k, glass: lit ? GlassNight : null);
        Door(c, 0, 64 * k, 110 * k, k, door ?? Hex(0x9C6A48));
        using var step = Rect(-46 * k, -8 * k, 92 * k, 10 * k, 4 * k);
        Flat(c, step, Hex(0xCBD3E6), 3.5f * k);
    }

    /// <summary>A shop front with a striped awning and a round sign showing <paramref name="icon"/> (drawn within ±40 of its origin).</summary>
    public static void Shop(SKCanvas c, float width = 380, SKColor? wall = null, SKColor? awning = null, Action<SKCanvas>? icon = null, bool lit = false)
    {
        var k = width / 380f;
        var wallCol = wall ?? Hex(0xFFF1DA);
        var aw = awning ?? Hex(0xFF6F7F);
        var w = 320 * k;
        var h = 300 * k;
        using (var body = Rect(-w / 2, -h, w, h, 8 * k))
        {
            Shape(c, body, wallCol, 4.5f * k);
        }
        using (var cornice = Rect(-w / 2 - 12 * k, -h - 18 * k, w + 24 * k, 26 * k, 8 * k))
        {
            Shape(c, cornice, Style.Darker(wallCol, 0.85f), 4.5f * k);
        }
        using (var shopWindow = Rect(-140 * k, -150 * k, 150 * k, 110 * k, 8 * k))
        {
            Flat(c, shopWindow, lit ? GlassNight : Glass, 4 * k);
            Line(c, -120 * k, -130 * k, -90 * k, -100 * k, 5 * k, SKColors.White.WithAlpha(0xB0));
        }
        Door(c, 80 * k, 70 * k, 130 * k, k, Style.Darker(aw, 0.8f), arch: false);
        using (var door = Rect(60 * k, -116 * k, 40 * k, 40 * k, 6 * k))
        {
            Flat(c, door, lit ? GlassNight : Glass, 3.5f * k);
        }
        var stripes = 8;
        // The awning overhangs the wall by 10k on each side. At k = 1 that is 340 / 8 = 42.5 per
        // stripe, running from -170 to 170. With an even count the first stripe is coloured and
        // the last is white.
        var sw = (w + 20 * k) / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var x0 = -w / 2 - 10 * k + i * sw;
            using var s = new SKPath();
            s.MoveTo(x0, -190 * k);
            s.LineTo(x0 + sw, -190 * k);
            s.LineTo(x0 + sw, -160 * k);
            // The control point at -140k pulls the hem's middle down to only -150k, which is level
            // with the top of the shop window.
            s.QuadTo(x0 + sw / 2, -140 * k, x0, -160 * k);
            s.Close();
            Flat(c, s, i % 2 == 0 ? aw : SKColors.White, 4 * k);
        }
        using (var sign = Circle(0, -245 * k, 46 * k))
        {
            Shape(c, sign, Hex(0xFFF8E8), 4.5f * k);
        }
        if (icon is not null)
        {
            // The callback draws around the sign's centre, not the ground. Its ±40 becomes ±36 at
            // k = 1, inside the radius of 46. It must balance its own Save and Restore calls, or
            // the Restore here pops the wrong state.
            c.Save();
            c.Translate(0, -245 * k);
            c.Scale(k * 0.9f);
            icon(c);
            c.Restore();
        }
        foreach (var x in new[] { -110f, 110f })
        {
            Window(c, x * k, -250 * k, 56 * k, 52 * k, k, curtains: true, glass: lit ? GlassNight : null);
        }
    }

    /// <summary>A tall block of flats or offices with a window grid.</summary>
    public static void Tower(SKCanvas c, float width = 260, float height = 620, SKColor? wall = null, bool lit = false, int seed = 1)
    {
        // Only the details scale with width; height is used as given. A taller tower therefore
        // gains rows of windows instead of stretched ones.
        var k = width / 260f;
        var col = wall ?? Hex(0x8FB4E8);
        using (var body = Rect(-width / 2, -height, width, height, 10 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var top = Rect(-width / 2 - 10 * k, -height - 14 * k, width + 20 * k, 24 * k, 8 * k))
        {
            Shape(c, top, Style.Darker(col, 0.85f), 4.5f * k);
        }
        var rng = new Rng((ulong)seed);
        var cols = 3;
        var ww = width / (cols * 1.6f);
        // The default height gives rows at -580, -500 and so on to -180, six in all. The limit
        // keeps rows from starting at door level, and a height of 170k or less gets none.
        for (var y = -height + 40 * k; y < -130 * k; y += 80 * k)
        {
            for (var i = 0; i < cols; i++)
            {
                var x = -width / 2 + width * (i + 0.5f) / cols;
                // A random draw happens only when lit, once per window, row by row. The same seed
                // and size thus repeat the same pattern, and changing the loop order would change
                // which windows glow.
                var on = !lit || rng.Chance(0.6f);
                using var win = Rect(x - ww / 2, y, ww, 50 * k, 6 * k);
                Flat(c, win, lit ? (on ? GlassNight : Style.Darker(col, 0.6f)) : Glass, 3.5f * k);
            }
        }
        Door(c, 0, 80 * k, 100 * k, k, Style.Darker(col, 0.7f), arch: false);
        using var canopy = Rect(-64 * k, -116 * k, 128 * k, 18 * k, 8 * k);
        Shape(c, canopy, Hex(0xFF8A6A), 4 * k);
    }

    /// <summary>
    /// Unlike the buildings, this is placed by its centre. The radius r sets the face and hands,
    /// while k sets only line widths and tick size, so the two can vary separately.
    /// </summary>
    public static void Clock(SKCanvas c, float x, float y, float r, float k)
    {
        using var face = Circle(x, y, r);
        Flat(c, face, Hex(0xFFFFFF), 4 * k);
        Line(c, x, y, x, y - r * 0.7f, 4 * k);
        Line(c, x, y, x + r * 0.5f, y + r * 0.1f, 4 * k);
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees start at three o'clock and run clockwise, because y points down:
            // i = 3 is the bottom tick.
            var a = i * MathF.PI / 6;
            using var tick = Circle(x + MathF.Cos(a) * r * 0.82f, y + MathF.Sin(a) * r * 0.82f, 2.2f * k);
            Fill(c, tick, Style.Outline);
        }
    }
}
