/*
 * Draws food items as layered vector shapes on a caller's SKCanvas, each method working alone and
 * keeping no state between calls. Apart from FruitPile, the methods divide the requested width,
 * height or size by a design value to get a scale k, then multiply layout numbers by it. That size
 * is nominal, since some drawings reach past it. Items rise from y = 0 into negative y, and parts
 * painted later cover the joins of earlier ones. Where a clip is set, Save and Restore bracket it
 * so that it cannot leak into the caller's drawing.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Cakes, breads, sweets, fruit and vegetables, each resting on (0, 0).</summary>
internal static class Food
{
    /// <summary>
    /// Shared by Donut, Bread, Croissant, Baguettes, Pie and Pizza, so changing it recolours all of
    /// them.
    /// </summary>
    private static readonly SKColor Crust = Hex(0xE8A85A);
    private static readonly SKColor Cream = Hex(0xFFF6EA);

    /// <summary>
    /// Tiers stack upward from the plate, each 60 narrower than the one below. Widths run 200, 140,
    /// 80, 20, so four tiers is the most that keeps the width positive. With zero tiers only the
    /// plate, cherry and sprinkles are drawn.
    /// </summary>
    public static void Cake(SKCanvas c, float width = 220, SKColor? icing = null, int tiers = 2)
    {
        var k = width / 220f;
        var col = icing ?? Hex(0xFFA6C9);
        using (var plate = Oval(0, -8 * k, 120 * k, 14 * k))
        {
            Flat(c, plate, Hex(0xFFFFFF), 4 * k);
        }
        // Both y and w stay in design units and are multiplied by k only where used. y is the base
        // of the next tier: it goes -14, -94, -164 for two tiers, and the cherry and sprinkles are
        // then placed from that final value.
        var y = -14f;
        var w = 200f;
        for (var t = 0; t < tiers; t++)
        {
            var h = 80f - t * 10;
            using var sponge = Rect(-w / 2 * k, (y - h) * k, w * k, h * k, 12 * k);
            Shape(c, sponge, Hex(0xFFE0B0), 4.5f * k);
            using var drip = new SKPath();
            drip.MoveTo(-w / 2 * k, (y - h + 10) * k);
            var n = 6;
            for (var i = 0; i < n; i++)
            {
                // Six scallops span the tier, each w / 6 wide, or 33.3 on the bottom one. The
                // control point lies 20 below the hem, so each drip sags 10. Since w is a float,
                // these divisions do not truncate.
                var x0 = -w / 2 + i * w / n;
                drip.LineTo(x0 * k, (y - h + 24) * k);
                drip.QuadTo((x0 + w / n / 2) * k, (y - h + 44) * k, (x0 + w / n) * k, (y - h + 24) * k);
            }
            drip.LineTo(w / 2 * k, (y - h + 10) * k);
            drip.QuadTo(w / 2 * k, (y - h) * k, (w / 2 - 12) * k, (y - h) * k);
            drip.LineTo((-w / 2 + 12) * k, (y - h) * k);
            drip.QuadTo(-w / 2 * k, (y - h) * k, -w / 2 * k, (y - h + 10) * k);
            drip.Close();
            Flat(c, drip, col, 4 * k);
            y -= h;
            w -= 60;
        }
        using (var cherry = Circle(0, (y - 16) * k, 16 * k))
        {
            Flat(c, cherry, Hex(0xFF4F5E), 4 * k);
            Shine(c, 0, (y - 16) * k, 16 * k);
        }
        for (var i = -2; i <= 2; i++)
        {
            using var sprinkle = Rect((i * 30 - 4) * k, (y + 30 + MathF.Abs(i) * 6) * k, 8 * k, 16 * k, 4 * k);
            // Adding 5 keeps the index positive. In C#, -2 % n is negative and would throw as an
            // array index, whereas i = -2 to 2 now gives 3 to 7 before wrapping.
            Fill(c, sprinkle, Style.Palette[(i + 5) % Style.Palette.Length]);
        }
    }

    /// <summary>
    /// The height marks the cherry's centre, so the drawing reaches 12k above it. The frosting is
    /// painted after the cup and dips to -56k, which hides the rim at -70k.
    /// </summary>
    public static void Cupcake(SKCanvas c, float height = 150, SKColor? frosting = null)
    {
        var k = height / 150f;
        using (var cup = Poly(6 * k, -50 * k, -70 * k, 50 * k, -70 * k, 38 * k, 0, -38 * k, 0))
        {
            Shape(c, cup, Hex(0x8ED8F0), 4.5f * k);
        }
        for (var i = -2; i <= 2; i++)
        {
            // The pleats lean inward as they descend, from 18 to 14 units apart, to follow the
            // cup's taper.
            Line(c, i * 18 * k, -64 * k, i * 14 * k, -6 * k, 3.5f * k, Hex(0x5FB0D0));
        }
        using (var top = Puff(-30 * k, -82 * k, 26 * k, 30 * k, -82 * k, 26 * k, 0, -96 * k, 32 * k, 0, -128 * k, 20 * k))
        {
            Shape(c, top, frosting ?? Hex(0xFFC4DC), 4.5f * k);
        }
        using var cherry = Circle(0, -150 * k, 12 * k);
        Flat(c, cherry, Hex(0xFF4F5E), 3.5f * k);
    }

    public static void Donut(SKCanvas c, float size = 130, SKColor? glaze = null)
    {
        var k = size / 130f;
        using var outer = Oval(0, -50 * k, 64 * k, 48 * k);
        using var hole = Oval(0, -54 * k, 20 * k, 12 * k);
        // Op returns null when the path operation fails, and the uncut shape is then used. Copying
        // it gives each using declaration its own path to dispose.
        using var ring = outer.Op(hole, SKPathOp.Difference) ?? new SKPath(outer);
        Shape(c, ring, Crust, 4.5f * k);
        using var g = Smooth(-58 * k, -56 * k, -40 * k, -86 * k, 0, -94 * k, 40 * k, -86 * k, 58 * k, -56 * k, 40 * k, -38 * k, 0, -30 * k, -40 * k, -38 * k);
        // The glaze is cut with the same hole as the dough so that the two openings line up and
        // the background shows through.
        using var glazeRing = g.Op(hole, SKPathOp.Difference) ?? new SKPath(g);
        Flat(c, glazeRing, glaze ?? Hex(0xFF9ECB), 4 * k);
        var rng = new Rng(9);
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.PI * 2 / 9;
            var x = MathF.Cos(a) * 40 * k;
            var y = -60 * k + MathF.Sin(a) * 20 * k;
            using var s = Rect(x - 3 * k, y - 6 * k, 6 * k, 12 * k, 3 * k);
            // Each sprinkle turns about its own centre. Half a turn covers every angle, because
            // the pill looks the same upside down. The fixed seed makes the angles repeat on each
            // call.
            s.Transform(SKMatrix.CreateRotationDegrees(rng.Range(0f, 180f), x, y));
            Fill(c, s, Style.Palette[i % Style.Palette.Length]);
        }
    }

    public static void Bread(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using var loaf = Smooth(-100 * k, -10 * k, -96 * k, -70 * k, -40 * k, -110 * k, 40 * k, -110 * k, 96 * k, -70 * k, 100 * k, -10 * k, 0, 0);
        Shape(c, loaf, Crust, 4.5f * k);
        foreach (var x in new[] { -50f, 0f, 50f })
        {
            using var cut = new SKPath();
            cut.MoveTo((x - 20) * k, -60 * k);
            cut.QuadTo(x * k, -90 * k, (x + 20) * k, -84 * k);
            Stroke(c, cut, 6 * k, Hex(0xFFE8C0));
        }
    }

    public static void Croissant(SKCanvas c, float width = 180)
    {
        var k = width / 180f;
        // Triples of x, y and radius, listed left to right. The loop reads three at a time, so the
        // length must stay a multiple of three.
        float[] seg = [-70, -28, 26, -34, -58, 32, 0, -70, 40, 34, -58, 32, 70, -28, 26];
        for (var i = 0; i < seg.Length; i += 3)
        {
            using var part = Oval(seg[i] * k, seg[i + 1] * k, seg[i + 2] * k, seg[i + 2] * 0.85f * k);
            // The tilt follows x, from -42 degrees at the left tip through 0 in the middle to 42
            // at the right, which bends the row into a crescent.
            part.Transform(SKMatrix.CreateRotationDegrees(seg[i] * 0.6f, seg[i] * k, seg[i + 1] * k));
            // Index 6 is the start of the third triple, the middle lobe. Adding a lobe before it
            // would move the highlight.
            Shape(c, part, i == 6 ? Style.Lighter(Crust, 0.1f) : Crust, 4.5f * k);
        }
    }

    public static void Baguettes(SKCanvas c, float height = 220)
    {
        var k = height / 220f;
        // The upright loaf comes last so that it stands in front of the two leaning ones.
        foreach (var (a, dx) in new[] { (-14f, -20f), (10f, 16f), (0f, 0f) })
        {
            using var b = Rect(-20 * k, -220 * k, 40 * k, 200 * k, 20 * k);
            // The pivot lies inside the basket, so the loaves fan out from there. Rotation must
            // come before the shift, or the pivot would be off the loaf's axis. At -14 degrees the
            // top moves about 39 left, and the shift adds 20 more.
            b.Transform(SKMatrix.CreateRotationDegrees(a, 0, -60 * k));
            b.Transform(SKMatrix.CreateTranslation(dx * k, 0));
            Shape(c, b, Crust, 4.5f * k);
        }
        using var basket = Poly(10 * k, -70 * k, -100 * k, 70 * k, -100 * k, 56 * k, 0, -56 * k, 0);
        Shape(c, basket, Hex(0xC98B52), 4.5f * k);
        for (var y = -80; y < 0; y += 24)
        {
            Line(c, -62 * k, y * k, 62 * k, y * k, 3.5f * k, Hex(0x9C6A3A));
        }
    }

    public static void Pie(SKCanvas c, float width = 200, SKColor? filling = null)
    {
        var k = width / 200f;
        using (var dish = Poly(10 * k, -100 * k, -50 * k, 100 * k, -50 * k, 80 * k, 0, -80 * k, 0))
        {
            Shape(c, dish, Hex(0x8ED8F0), 4.5f * k);
        }
        using (var top = Oval(0, -54 * k, 96 * k, 26 * k))
        {
            Shape(c, top, Crust, 4.5f * k);
        }
        // The lattice strips run from -80k to -30k, past the filling's -74k to -34k, so the clip
        // trims their ends along its curved edge. Without the Restore, whatever the caller draws
        // next would be clipped too.
        c.Save();
        using (var clip = Oval(0, -54 * k, 84 * k, 20 * k))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Fill(c, clip, filling ?? Hex(0xE0505E));
        }
        for (var x = -80; x <= 80; x += 32)
        {
            Line(c, x * k, -80 * k, (x + 20) * k, -30 * k, 9 * k, Style.Lighter(Crust, 0.2f));
            Line(c, x * k, -30 * k, (x + 20) * k, -80 * k, 9 * k, Style.Lighter(Crust, 0.2f));
        }
        c.Restore();
    }

    /// <summary>
    /// The scoop colour applies to the lower ball only; the upper one is fixed. The lower ball
    /// hangs to -90k, over the cone's rim at -110k.
    /// </summary>
    public static void IceCream(SKCanvas c, float height = 200, SKColor? scoop = null)
    {
        var k = height / 200f;
        using (var cone = Poly(8 * k, -40 * k, -110 * k, 40 * k, -110 * k, 0, 0))
        {
            Shape(c, cone, Hex(0xF1B96A), 4.5f * k);
        }
        for (var i = -1; i <= 1; i++)
        {
            Line(c, (i * 24 - 14) * k, -104 * k, (i * 24 + 14) * k, -56 * k, 3 * k, Hex(0xC98B3A));
        }
        using var s1 = Circle(0, -134 * k, 44 * k);
        Shape(c, s1, scoop ?? Hex(0xFFA6C9), 4.5f * k);
        using var s2 = Circle(0, -178 * k, 30 * k);
        Shape(c, s2, Hex(0xFFF1C4), 4.5f * k);
        Shine(c, 0, -178 * k, 30 * k);
    }

    public static void Apple(SKCanvas c, float size = 100, SKColor? col = null)
    {
        var k = size / 100f;
        // Two side circles leave a dip between them for the stem, and the third, lower one reaches
        // exactly y = 0 to form the base.
        using var apple = Puff(-20 * k, -44 * k, 36 * k, 20 * k, -44 * k, 36 * k, 0, -34 * k, 34 * k);
        Shape(c, apple, col ?? Hex(0xFF5E5E), 4.5f * k);
        Line(c, 0, -78 * k, 6 * k, -100 * k, 6 * k, Hex(0x8A5A33));
        using var leaf = Smooth(6 * k, -90 * k, 30 * k, -104 * k, 40 * k, -96 * k, 20 * k, -84 * k);
        Shape(c, leaf, Hex(0x6CC04A), 3.5f * k);
        Shine(c, -16 * k, -46 * k, 30 * k);
    }

    public static void Watermelon(SKCanvas c, float width = 180)
    {
        var k = width / 180f;
        using var rind = new SKPath();
        rind.AddArc(new SKRect(-90 * k, -90 * k, 90 * k, 90 * k), 180, 180);
        rind.Close();
        // The arc is the upper half of a circle, so it is flipped to hang down and then raised by
        // its radius, putting the flat edge at -90k and the bottom at 0. Moving it before the flip
        // would land it below the ground.
        rind.Transform(SKMatrix.CreateScale(1, -1));
        rind.Transform(SKMatrix.CreateTranslation(0, -90 * k));
        Shape(c, rind, Hex(0x5DBB52), 4.5f * k);
        using var flesh = new SKPath();
        // Sweeping from 0 gives the lower half directly, so no flip is needed. Its radius of 76
        // against 90 leaves a rind 14 units thick.
        flesh.AddArc(new SKRect(-76 * k, -76 * k, 76 * k, 76 * k), 0, 180);
        flesh.Close();
        flesh.Transform(SKMatrix.CreateTranslation(0, -90 * k));
        Flat(c, flesh, Hex(0xFF6F7F), 4 * k);
        foreach (var (x, y) in new[] { (-40f, -70f), (0f, -56f), (40f, -70f), (-20f, -40f), (20f, -40f) })
        {
            using var seed = Oval(x * k, y * k, 4 * k, 7 * k);
            Fill(c, seed, Style.Outline);
        }
    }

    public static void Pizza(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using var slice = Poly(10 * k, -90 * k, -110 * k, 90 * k, -110 * k, 0, 0);
        Shape(c, slice, Hex(0xFFD36A), 4.5f * k);
        // Painted after the slice to cover its top edge, and 10k wider than it on each side.
        using var crust = Rect(-100 * k, -130 * k, 200 * k, 30 * k, 15 * k);
        Shape(c, crust, Crust, 4.5f * k);
        foreach (var (x, y) in new[] { (-40f, -80f), (30f, -76f), (0f, -40f) })
        {
            using var pep = Circle(x * k, y * k, 14 * k);
            Flat(c, pep, Hex(0xE0505E), 3.5f * k);
        }
    }

    public static void Cookie(SKCanvas c, float size = 110)
    {
        var k = size / 110f;
        using var cookie = Circle(0, -55 * k, 52 * k);
        Shape(c, cookie, Hex(0xE8B070), 4.5f * k);
        foreach (var (x, y) in new[] { (-20f, -70f), (18f, -78f), (24f, -44f), (-16f, -36f), (0f, -56f) })
        {
            using var chip = Circle(x * k, y * k, 7 * k);
            Fill(c, chip, Hex(0x6A4032));
        }
    }

    public static void Pretzel(SKCanvas c, float width = 150)
    {
        var k = width / 150f;
        // All strands share one path, so the narrower brown stroke covers the wide one wherever
        // they cross. The widths of 34 and 24 leave a 5-unit border along the outside only.
        // Stroking strand by strand would draw borders across the crossings.
        using var p = new SKPath();
        p.MoveTo(-20 * k, -10 * k);
        p.CubicTo(-100 * k, -60 * k, -60 * k, -150 * k, 0, -100 * k);
        p.CubicTo(60 * k, -150 * k, 100 * k, -60 * k, 20 * k, -10 * k);
        p.MoveTo(-40 * k, -20 * k);
        p.LineTo(30 * k, -80 * k);
        p.MoveTo(40 * k, -20 * k);
        p.LineTo(-30 * k, -80 * k);
        Stroke(c, p, 34 * k);
        Stroke(c, p, 24 * k, Hex(0xC9803A));
        foreach (var (x, y) in new[] { (-50f, -80f), (50f, -84f), (0f, -104f), (0f, -40f) })
        {
            using var salt = Rect(x * k, y * k, 6 * k, 5 * k, 2 * k);
            Fill(c, salt, SKColors.White);
        }
    }

    public static void Popcorn(SKCanvas c, float height = 190)
    {
        var k = height / 190f;
        using (var corn = Puff(-40 * k, -130 * k, 24 * k, -10 * k, -150 * k, 26 * k, 24 * k, -146 * k, 26 * k, 46 * k, -126 * k, 22 * k, 0, -126 * k, 24 * k))
        {
            Shape(c, corn, Hex(0xFFF6D6), 4.5f * k);
        }
        using var box = Poly(6 * k, -60 * k, -120 * k, 60 * k, -120 * k, 44 * k, 0, -44 * k, 0);
        Shape(c, box, Hex(0xFFFFFF), 4.5f * k);
        c.Save();
        // The bands overshoot the box at top and bottom, and the outer ones pass its tapering
        // sides: they reach x = 50 while the base ends at 44. The clip trims them to the box.
        c.ClipPath(box, SKClipOperation.Intersect, true);
        foreach (var x in new[] { -40f, 0f, 40f })
        {
            using var band = Rect((x - 10) * k, -130 * k, 20 * k, 140 * k);
            Fill(c, band, Hex(0xFF5E5E));
        }
        c.Restore();
        // The bands have covered the inner half of the outline, so it is drawn again. This must
        // follow Restore, or the clip would cut away its outer half.
        Stroke(c, box, 4.5f * k);
    }

    public static void CottonCandy(SKCanvas c, float height = 220, SKColor? col = null)
    {
        var k = height / 220f;
        // A thick line under a thinner one gives the stick a border 3k wide on each side.
        Line(c, 0, 0, 0, -110 * k, 12 * k);
        Line(c, 0, 0, 0, -110 * k, 6 * k, Hex(0xFFF4E4));
        using var fluff = Puff(0, -160 * k, 50 * k, -40 * k, -140 * k, 36 * k, 40 * k, -140 * k, 36 * k, -20 * k, -196 * k, 30 * k, 24 * k, -194 * k, 30 * k);
        Shape(c, fluff, col ?? Hex(0xFFB8D8), 4.5f * k);
    }

    public static void Candy(SKCanvas c, float height = 200)
    {
        var k = height / 200f;
        Line(c, 0, 0, 0, -110 * k, 12 * k);
        Line(c, 0, 0, 0, -110 * k, 6 * k, Hex(0xFFFFFF));
        using var disc = Circle(0, -150 * k, 50 * k);
        Shape(c, disc, Hex(0xFFFFFF), 4.5f * k);
        using var swirl = new SKPath();
        // Sixty points, about 20 degrees apart, wind outward for just over three turns. The radius
        // ends at 59 * 0.78 = 46. Turns lie 14 apart, so the 10-wide stroke leaves white between
        // them.
        for (var i = 0; i < 60; i++)
        {
            var a = i * 0.35f;
            var r = i * 0.78f * k;
            var x = MathF.Cos(a) * r;
            var y = -150 * k + MathF.Sin(a) * r;
            if (i == 0)
            {
                // The first point must open the contour, because a Skia path that begins with
                // LineTo starts from (0, 0), the foot of the stick.
                swirl.MoveTo(x, y);
            }
            else
            {
                swirl.LineTo(x, y);
            }
        }
        Stroke(c, swirl, 10 * k, Hex(0xFF6F9F));
        // The swirl's end reaches 46 plus half its stroke, 51 in all, so the rim at 50 is drawn
        // again on top.
        Stroke(c, disc, 4.5f * k);
    }

    public static void Carrot(SKCanvas c, float height = 150)
    {
        var k = height / 150f;
        foreach (var a in new[] { -20f, 0f, 20f })
        {
            using var leaf = Oval(0, -130 * k, 10 * k, 26 * k);
            // The leaves turn about a point just under the carrot's top at -110k. Their tips
            // spread while their feet stay together, and the body then covers the feet.
            leaf.Transform(SKMatrix.CreateRotationDegrees(a, 0, -106 * k));
            Shape(c, leaf, Hex(0x6CC04A), 3.5f * k);
        }
        using var body = Poly(14 * k, -26 * k, -110 * k, 26 * k, -110 * k, 0, 0);
        Shape(c, body, Hex(0xFF9A3A), 4.5f * k);
        foreach (var y in new[] { -80f, -50f })
        {
            Line(c, -10 * k, y * k, 6 * k, (y + 4) * k, 3.5f * k, Hex(0xC96A2A));
        }
    }

    public static void Pumpkin(SKCanvas c, float width = 180)
    {
        var k = width / 180f;
        using var p = Puff(-50 * k, -60 * k, 44 * k, 50 * k, -60 * k, 44 * k, 0, -64 * k, 56 * k);
        Shape(c, p, Hex(0xFF9A3A), 4.5f * k);
        foreach (var x in new[] { -28f, 28f })
        {
            using var rib = new SKPath();
            rib.MoveTo(x * k, -112 * k);
            // Multiplying x by 1.5 keeps its sign, so both ribs bow outward as mirror images, from
            // 28 to 35 at the middle.
            rib.QuadTo(x * 1.5f * k, -60 * k, x * k, -10 * k);
            Stroke(c, rib, 4 * k, Hex(0xD9782A));
        }
        using var stem = Rect(-8 * k, -140 * k, 16 * k, 30 * k, 5 * k);
        Shape(c, stem, Hex(0x6CA04A), 4 * k);
    }

    public static void Cabbage(SKCanvas c, float width = 140)
    {
        var k = width / 140f;
        using var outer = Puff(-36 * k, -50 * k, 36 * k, 36 * k, -50 * k, 36 * k, 0, -64 * k, 44 * k);
        Shape(c, outer, Hex(0x8ED87A), 4.5f * k);
        using var inner = Circle(0, -62 * k, 28 * k);
        Shape(c, inner, Hex(0xB8EC9A), 4 * k);
        Line(c, 0, -84 * k, 0, -30 * k, 3.5f * k, Hex(0x6CB05A));
    }

    public static void Teapot(SKCanvas c, float width = 200, SKColor? col = null)
    {
        var k = width / 200f;
        var color = col ?? Hex(0x8ED8F0);
        // The spout's two inner corners lie inside the body's oval, which is painted later and
        // hides the joint.
        using (var spout = Poly(6 * k, -50 * k, -60 * k, -100 * k, -110 * k, -90 * k, -118 * k, -40 * k, -90 * k))
        {
            Shape(c, spout, color, 4 * k);
        }
        using (var handle = new SKPath())
        {
            // Starting at -90 degrees and sweeping 180 gives the right half of the oval. It stays
            // open, and two strokes of 16k and 8k turn it into a bordered tube.
            handle.AddArc(new SKRect(40 * k, -110 * k, 100 * k, -40 * k), -90, 180);
            Stroke(c, handle, 16 * k);
            Stroke(c, handle, 8 * k, color);
        }
        using (var body = Oval(0, -60 * k, 64 * k, 56 * k))
        {
            Shape(c, body, color, 4.5f * k);
        }
        using (var lid = new SKPath())
        {
            lid.AddArc(new SKRect(-36 * k, -140 * k, 36 * k, -96 * k), 180, 180);
            lid.Close();
            Shape(c, lid, Style.Lighter(color, 0.2f), 4 * k);
        }
        using var knob = Circle(0, -142 * k, 9 * k);
        Flat(c, knob, Hex(0xFFC84A), 3.5f * k);
        Blossom(c, 10, -56 * k, 14 * k);
    }

    private static void Blossom(SKCanvas c, float x, float y, float r) => Plants.Blossom(c, x, y, r, Hex(0xFFA6C9));

    public static void Coffee(SKCanvas c, float height = 130)
    {
        var k = height / 130f;
        foreach (var x in new[] { -16f, 12f })
        {
            using var steam = new SKPath();
            steam.MoveTo(x * k, -100 * k);
            // The two control points pull to opposite sides, which gives the steam its S shape.
            steam.CubicTo((x - 14) * k, -116 * k, (x + 14) * k, -130 * k, x * k, -146 * k);
            Stroke(c, steam, 5 * k, Hex(0xFFFFFF));
        }
        // A full ring is enough here, because the cup painted next covers its left side.
        using (var handle = Circle(50 * k, -56 * k, 20 * k))
        {
            Stroke(c, handle, 14 * k);
            Stroke(c, handle, 6 * k, Hex(0xFF8A80));
        }
        using (var cup = Poly(10 * k, -50 * k, -96 * k, 50 * k, -96 * k, 40 * k, -10 * k, -40 * k, -10 * k))
        {
            Shape(c, cup, Hex(0xFF8A80), 4.5f * k);
        }
        using var saucer = Oval(0, -8 * k, 70 * k, 10 * k);
        Flat(c, saucer, Cream, 4 * k);
    }

    public static void Jar(SKCanvas c, float height = 160, SKColor? col = null)
    {
        var k = height / 160f;
        using (var glass = Rect(-50 * k, -130 * k, 100 * k, 130 * k, 20 * k))
        {
            Flat(c, glass, new SKColor(0xE8, 0xF6, 0xFF), 4.5f * k);
        }
        // The filling is inset 8k at the sides and foot, and stops at -100k, so some empty glass
        // shows below the lid.
        using (var content = Rect(-42 * k, -100 * k, 84 * k, 92 * k, 14 * k))
        {
            Fill(c, content, col ?? Hex(0xFFB347));
        }
        using (var lid = Rect(-56 * k, -156 * k, 112 * k, 30 * k, 8 * k))
        {
            Shape(c, lid, Hex(0xFF6F7F), 4.5f * k);
        }
        using var label = Rect(-34 * k, -80 * k, 68 * k, 40 * k, 6 * k);
        Flat(c, label, Cream, 3.5f * k);
        // The highlight is partly transparent and comes last, so that it reads as a reflection on
        // the glass over the filling.
        Line(c, -36 * k, -112 * k, -36 * k, -20 * k, 5 * k, SKColors.White.WithAlpha(0xC0));
    }

    /// <summary>
    /// Positions and outline width are fixed, so r changes only the fruit and callers must scale
    /// the canvas to resize the pile. Neighbours in a row are 40 apart, so r = 22 overlaps them by
    /// 4 and an r below 20 leaves gaps. Rows are listed bottom first so that upper fruit sits in
    /// front.
    /// </summary>
    public static void FruitPile(SKCanvas c, SKColor col, float r = 22)
    {
        foreach (var (x, y) in new[] { (-40f, -10f), (0f, -12f), (40f, -10f), (-20f, -40f), (20f, -40f), (0f, -66f) })
        {
            using var fruit = Circle(x, y - r * 0.3f, r);
            Shape(c, fruit, col, 4);
            Shine(c, x, y - r * 0.3f, r);
        }
    }
}
