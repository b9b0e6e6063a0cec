/*
 * Draws greenery as layered shapes, back to front, around a ground point at (0, 0) with heights as
 * negative y. The sized plants divide the requested size by the size their coordinates were laid
 * out for, giving a factor k that multiplies those coordinates; the default size gives k = 1.
 * Optional colours fall back to built-in ones when null, and an optional fruit or bloom colour
 * also decides whether that detail is drawn at all. Blossom serves the other plants as well as
 * FrontKit and Icons. Paths come from Ink's helpers and are disposed by the method that asked for
 * them.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Trees, bushes, flowers and other greenery, each drawn standing on (0, 0).</summary>
internal static class Plants
{
    /// <summary>
    /// Default bark for Trunk_, also used by RoundTree's side branch and FrontKit's hanging branch.
    /// </summary>
    public static readonly SKColor Trunk = Hex(0xA8703F);
    public static readonly SKColor Leaf = Hex(0x6CC04A);
    public static readonly SKColor LeafDark = Hex(0x3F9A4B);

    /// <summary>
    /// Tapers from w at the ground to 0.64 * w at height h, so a width of 46 ends at about 29. The
    /// outline keeps Ink's default width whatever the size passed in; scaling the canvas through
    /// Ink.At is what thins it.
    /// </summary>
    public static void Trunk_(SKCanvas c, float w, float h, SKColor? color = null)
    {
        using var trunk = Poly(6, -w * 0.5f, 0, -w * 0.32f, -h, w * 0.32f, -h, w * 0.5f, 0);
        Shape(c, trunk, color ?? Trunk);
    }

    /// <summary>A round leafy tree; <paramref name="fruit"/> adds fruit dots, <paramref name="size"/> is its height.</summary>
    public static void RoundTree(SKCanvas c, float size = 360, SKColor? leaf = null, SKColor? fruit = null, int seed = 1)
    {
        var k = size / 360f;
        var leafColor = leaf ?? Leaf;
        Trunk_(c, 46 * k, 170 * k);
        // The branch and the trunk's top are painted before the crown so that the leaves hide
        // their ends: the trunk reaches -170 * k, while the crown comes down to (-175 + 60) * k =
        // -115 * k.
        using (var branch = Poly(4, -6 * k, -120 * k, -52 * k, -175 * k, -40 * k, -185 * k, 4 * k, -140 * k))
        {
            Shape(c, branch, Trunk);
        }
        // Triples of centre x, centre y and radius. The highest circle ends at -300 - 62 = -362,
        // which is what makes size the tree's height; moving it changes that meaning.
        using var crown = Puff(
            0, -250 * k, 100 * k,
            -78 * k, -210 * k, 70 * k,
            78 * k, -205 * k, 74 * k,
            -40 * k, -300 * k, 62 * k,
            46 * k, -292 * k, 66 * k,
            0, -175 * k, 60 * k);
        Shape(c, crown, leafColor);
        using (var light = Puff(-50 * k, -280 * k, 34 * k, -10 * k, -305 * k, 28 * k))
        {
            Fill(c, light, Lighter(leafColor, 0.3f));
        }
        LeafTicks(c, k, leafColor);
        if (fruit is { } f)
        {
            // The seed varies only the fruit's radius, from 11 to 15 times k. The seven places are
            // fixed x, y pairs chosen within the crown, so they must follow if the crown's circles
            // move.
            var rng = new Rng((ulong)seed);
            float[] spots = [-70, -220, 40, -250, 80, -195, -20, -200, 10, -300, -90, -260, 60, -300];
            for (var i = 0; i < spots.Length; i += 2)
            {
                var r = rng.Range(11f, 15f) * k;
                using var dot = Circle(spots[i] * k, spots[i + 1] * k, r);
                Flat(c, dot, f, 3 * k);
                Shine(c, spots[i] * k, spots[i + 1] * k, r, 2 * k);
            }
        }
    }

    /// <summary>
    /// Marks the crown with short curves at fixed x, y pairs, using the same k as the tree. Skia
    /// measures angles clockwise from the right, so starting at 20 and sweeping 140 traces the
    /// lower side of each oval, a shallow cup shape.
    /// </summary>
    private static void LeafTicks(SKCanvas c, float k, SKColor leaf)
    {
        var dark = Style.Darker(leaf, 0.75f);
        float[] arcs = [30, -230, 60, -190, -60, -185, -20, -255, 75, -260];
        for (var i = 0; i < arcs.Length; i += 2)
        {
            using var p = new SKPath();
            p.AddArc(new SKRect((arcs[i] - 16) * k, (arcs[i + 1] - 10) * k, (arcs[i] + 16) * k, (arcs[i + 1] + 14) * k), 20, 140);
            Stroke(c, p, 4 * k, dark);
        }
    }

    public static void PineTree(SKCanvas c, float size = 400, SKColor? leaf = null, bool snow = false)
    {
        var k = size / 400f;
        var col = leaf ?? Hex(0x3FA66B);
        Trunk_(c, 40 * k, 80 * k);
        // Triples of base line, half width and height, lowest tier first so that each higher tier
        // overlaps the one below. The top one peaks at -250 - 115 - 30 = -395, just under the
        // default size of 400.
        float[] tiers = [-60, 150, 150, -160, 120, 130, -250, 92, 115];
        for (var i = 0; i < tiers.Length; i += 3)
        {
            var baseY = tiers[i] * k;
            var half = tiers[i + 1] * k;
            var tall = tiers[i + 2] * k;
            using var tier = Poly(14 * k, -half, baseY, 0, baseY - tall - 30 * k, half, baseY);
            Shape(c, tier, col);
            if (snow)
            {
                // The cap's peak sits 4 * k below the tier's own, and its sides stay inside the
                // slope: on the lowest tier the cap is 0.42 of the half width where the tier still
                // has about 0.48. The last three points give it a ragged lower edge.
                using var cap = Poly(8 * k, -half * 0.42f, baseY - tall * 0.62f, 0, baseY - tall - 26 * k, half * 0.42f, baseY - tall * 0.62f,
                    half * 0.2f, baseY - tall * 0.52f, 0, baseY - tall * 0.6f, -half * 0.2f, baseY - tall * 0.5f);
                Flat(c, cap, Hex(0xF4FAFF), 3 * k);
            }
        }
    }

    public static void PalmTree(SKCanvas c, float size = 420, bool coconuts = true)
    {
        var k = size / 420f;
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(-22 * k, 0);
            trunk.CubicTo(-20 * k, -120 * k, 0, -250 * k, 40 * k, -330 * k);
            trunk.LineTo(62 * k, -322 * k);
            trunk.CubicTo(30 * k, -240 * k, 18 * k, -120 * k, 22 * k, 0);
            trunk.Close();
            Shape(c, trunk, Hex(0xC9925A));
        }
        for (var i = 1; i < 7; i++)
        {
            var y = -i * 46 * k;
            // The square makes the rings follow the trunk's bend: the first is centred near x = 1
            // and the sixth near 32.
            var x = (i * i * 0.9f) * k;
            Line(c, x - 18 * k, y, x + 20 * k, y - 6 * k, 3.5f * k, Hex(0x9C6A3A));
        }
        // The point where all the fronds and coconuts meet, just above the trunk's leaning end.
        var top = new SKPoint(50 * k, -330 * k);
        // Pairs of sideways reach and length.
        float[] fronds = [-160, 150, -120, 170, -30, 150, 30, 165, -200, 120, 200, 125];
        for (var i = 0; i < fronds.Length; i += 2)
        {
            var dx = fronds[i] * k;
            var len = fronds[i + 1] * k;
            using var f = new SKPath();
            // A wider reach makes the tip hang lower, and beyond 150 it drops another 60. At k = 1
            // the pair -160, 150 ends 56 - 22.5 + 60 = 93.5 below the top, while -30, 150 ends 12
            // above it.
            var tip = new SKPoint(top.X + dx * 0.9f, top.Y + MathF.Abs(dx) * 0.35f - len * 0.15f + (MathF.Abs(dx) > 150 * k ? 60 * k : 0));
            var mid = new SKPoint(top.X + dx * 0.5f, top.Y - len * 0.45f);
            f.MoveTo(top);
            // The curve goes out over the middle point and returns under it, which gives the frond
            // its thickness.
            f.QuadTo(mid.X, mid.Y - 30 * k, tip.X, tip.Y);
            f.QuadTo(mid.X, mid.Y + 30 * k, top.X, top.Y + 14 * k);
            f.Close();
            // The index moves in twos, so testing it against 4 alternates the two greens.
            Shape(c, f, i % 4 == 0 ? Hex(0x4DB85A) : Hex(0x62C95C));
        }
        if (coconuts)
        {
            // Drawn last to cover the place where the fronds join.
            foreach (var (dx, dy) in new[] { (-12f, 6f), (12f, 10f), (0f, 22f) })
            {
                using var nut = Circle(top.X + dx * k, top.Y + dy * k, 14 * k);
                Flat(c, nut, Hex(0x8A5A33), 3.5f * k);
            }
        }
    }

    public static void BirchTree(SKCanvas c, float size = 380, SKColor? leaf = null)
    {
        var k = size / 380f;
        using (var trunk = Poly(6, -20 * k, 0, -14 * k, -250 * k, 14 * k, -250 * k, 20 * k, 0))
        {
            Shape(c, trunk, Hex(0xF4EFE6));
        }
        for (var i = 0; i < 5; i++)
        {
            // Bark marks switch sides as they climb from -30 to -210. The highest falls behind the
            // crown, which is painted next.
            var y = -(30 + i * 45) * k;
            Line(c, (i % 2 == 0 ? -14 : 2) * k, y, (i % 2 == 0 ? -2 : 12) * k, y - 3 * k, 5 * k, Hex(0x5A4A48));
        }
        using var crown = Smooth(0, -380 * k, 70 * k, -330 * k, 88 * k, -240 * k, 50 * k, -170 * k, -50 * k, -170 * k, -88 * k, -240 * k, -70 * k, -330 * k);
        Shape(c, crown, leaf ?? Hex(0xF2B544));
        using var light = Oval(-30 * k, -300 * k, 22 * k, 40 * k);
        Fill(c, light, Lighter(leaf ?? Hex(0xF2B544), 0.35f));
    }

    public static void Bush(SKCanvas c, float width = 220, SKColor? leaf = null, SKColor? flowers = null, int seed = 3)
    {
        var k = width / 220f;
        var col = leaf ?? Hex(0x5DBB52);
        using var bush = Puff(-60 * k, -55 * k, 55 * k, 0, -80 * k, 70 * k, 62 * k, -55 * k, 52 * k, -85 * k, -30 * k, 30 * k, 85 * k, -30 * k, 30 * k);
        // Subtracting everything below y = 0 keeps the bush flat on the ground even if its circles
        // are moved or enlarged. When the path operation gives no result, the uncut shape is used
        // instead.
        using var cut = new SKPath();
        cut.AddRect(new SKRect(-200 * k, 0, 200 * k, 200 * k));
        using var clipped = bush.Op(cut, SKPathOp.Difference) ?? new SKPath(bush);
        Shape(c, clipped, col);
        using (var light = Puff(-30 * k, -110 * k, 26 * k, 10 * k, -124 * k, 20 * k))
        {
            Fill(c, light, Lighter(col, 0.3f));
        }
        if (flowers is { } f)
        {
            var rng = new Rng((ulong)seed);
            for (var i = 0; i < 7; i++)
            {
                // Each flower takes its x and then its y from the generator, so another draw in
                // this loop would move the flowers of existing seeds.
                var x = rng.Range(-85f, 85f) * k;
                var y = rng.Range(-120f, -30f) * k;
                Blossom(c, x, y, 11 * k, f);
            }
        }
    }

    /// <summary>A five-petal blossom with a yellow eye.</summary>
    public static void Blossom(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var petals = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Starts at the top and steps by 72 degrees, so one petal points straight up.
            var a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            petals.AddCircle(x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, r * 0.62f);
        }
        // Merging the circles leaves a single outer outline; stroking them unmerged would show
        // their overlapping arcs inside the flower. The minimum widths below keep the lines
        // visible on tiny blossoms: for the petals the floor of 1.5 takes over when r is under
        // 7.5.
        using var merged = petals.Simplify() ?? new SKPath(petals);
        Flat(c, merged, petal, MathF.Max(1.5f, r * 0.2f));
        using var eye = Circle(x, y, r * 0.4f);
        Flat(c, eye, Hex(0xFFD84A), MathF.Max(1.2f, r * 0.14f));
    }

    public static void Flower(SKCanvas c, float size = 130, SKColor? petal = null, bool tulip = false)
    {
        var k = size / 130f;
        var col = petal ?? Hex(0xFF7FA8);
        using (var stem = new SKPath())
        {
            stem.MoveTo(0, 0);
            stem.QuadTo(-8 * k, -50 * k, 0, -92 * k);
            // A 14 wide dark stroke under a 6 wide green one leaves a border of 4 on both sides.
            // The stem ends at -92 * k, where the cup or blossom drawn later covers it.
            Stroke(c, stem, 14 * k, Style.Outline);
            Stroke(c, stem, 6 * k, Hex(0x5DBB52));
        }
        using (var leafL = Smooth(-4 * k, -30 * k, -30 * k, -52 * k, -48 * k, -44 * k, -24 * k, -26 * k))
        {
            Shape(c, leafL, Hex(0x6CC04A), 4 * k);
        }
        using (var leafR = Smooth(2 * k, -48 * k, 30 * k, -70 * k, 46 * k, -62 * k, 22 * k, -42 * k))
        {
            Shape(c, leafR, Hex(0x6CC04A), 4 * k);
        }
        if (tulip)
        {
            using var cup = Poly(8 * k, -26 * k, -128 * k, -13 * k, -112 * k, 0, -130 * k, 13 * k, -112 * k, 26 * k, -128 * k, 24 * k, -96 * k, 0, -84 * k, -24 * k, -96 * k);
            Shape(c, cup, col, 4 * k);
        }
        else
        {
            Blossom(c, 0, -104 * k, 26 * k, col);
        }
    }

    public static void Sunflower(SKCanvas c, float size = 220)
    {
        var k = size / 220f;
        Line(c, 0, 0, 0, -150 * k, 16 * k);
        Line(c, 0, 0, 0, -150 * k, 8 * k, Hex(0x5DBB52));
        using (var leaf = Smooth(0, -70 * k, -40 * k, -100 * k, -64 * k, -86 * k, -30 * k, -60 * k))
        {
            Shape(c, leaf, Hex(0x6CC04A), 4 * k);
        }
        using var petals = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            using var petal = Oval(0, -34 * k, 12 * k, 18 * k);
            // The petal is turned while the flower's centre is still at the origin, and the whole
            // ring is lifted only afterwards. Turned after lifting, the petals would swing around
            // the foot of the stem. Twelve steps of 30 degrees close the circle.
            petal.Transform(SKMatrix.CreateRotationDegrees(i * 30));
            petals.AddPath(petal);
        }
        petals.Transform(SKMatrix.CreateTranslation(0, -170 * k));
        using var merged = petals.Simplify() ?? new SKPath(petals);
        Shape(c, merged, Hex(0xFFC83A), 4 * k);
        // The radius of 26 hides both the petals' inner ends, 16 from the centre, and the stem's
        // end, 20 below it.
        using var eye = Circle(0, -170 * k, 26 * k);
        Flat(c, eye, Hex(0x8A5A33), 4 * k);
    }

    public static void Cactus(SKCanvas c, float size = 280, SKColor? bloom = null)
    {
        var k = size / 280f;
        var col = Hex(0x5DBE78);
        using var body = Box(0, 0, 70 * k, 260 * k, 35 * k);
        // Each arm is an upright piece and a level piece that overlap at the elbow. The level
        // piece runs into the body, whose half width is 35, so the unions below melt everything
        // into one outline without seams.
        using var armL = new SKPath();
        armL.AddRoundRect(new SKRect(-95 * k, -190 * k, -55 * k, -90 * k), 20 * k, 20 * k);
        armL.AddRoundRect(new SKRect(-95 * k, -120 * k, -10 * k, -80 * k), 20 * k, 20 * k);
        using var armR = new SKPath();
        armR.AddRoundRect(new SKRect(55 * k, -230 * k, 95 * k, -130 * k), 20 * k, 20 * k);
        armR.AddRoundRect(new SKRect(10 * k, -160 * k, 95 * k, -120 * k), 20 * k, 20 * k);
        // Union returns a new path each time, so the intermediate result needs disposing too.
        using var all1 = Union(body, armL);
        using var all = Union(all1, armR);
        Shape(c, all, col);
        for (var i = 0; i < 3; i++)
        {
            Line(c, (-14 + i * 14) * k, -225 * k, (-14 + i * 14) * k, -30 * k, 3 * k, Style.Darker(col, 0.78f));
        }
        if (bloom is { } b)
        {
            Blossom(c, 0, -262 * k, 18 * k, b);
        }
    }

    public static void GrassTuft(SKCanvas c, float size = 80, SKColor? col = null)
    {
        var k = size / 80f;
        // Points alternate between blade tips and the dips between them, giving four blades, the
        // tallest 76 * k high.
        using var p = Poly(3 * k, -40 * k, 0, -30 * k, -50 * k, -16 * k, -14 * k, -4 * k, -76 * k, 8 * k, -16 * k, 26 * k, -60 * k, 28 * k, -10 * k, 42 * k, -36 * k, 40 * k, 0);
        Shape(c, p, col ?? Hex(0x6CC04A), 4 * k);
    }

    public static void Mushroom(SKCanvas c, float size = 120, SKColor? cap = null)
    {
        var k = size / 120f;
        using (var stalk = Box(0, 0, 40 * k, 62 * k, 14 * k))
        {
            Shape(c, stalk, Hex(0xFFF3DE), 4 * k);
        }
        using var top = new SKPath();
        // Starting at 180 and sweeping 180 takes the upper half of the oval; closing it draws the
        // flat underside at its middle, y = -65 * k.
        top.AddArc(new SKRect(-60 * k, -120 * k, 60 * k, -10 * k), 180, 180);
        top.Close();
        Shape(c, top, cap ?? Hex(0xF0584F), 4 * k);
        foreach (var (x, y, r) in new[] { (-28f, -84f, 9f), (14f, -98f, 11f), (34f, -74f, 7f) })
        {
            using var dot = Circle(x * k, y * k, r * k);
            Fill(c, dot, Hex(0xFFFFFF));
        }
    }

    public static void PottedPlant(SKCanvas c, float size = 170, SKColor? pot = null, SKColor? bloom = null)
    {
        var k = size / 170f;
        var col = Hex(0x62C95C);
        // Each entry holds the leaf's foot, its rise above -60 and the sideways lean of its tip.
        // For -8, 100, -70 the tip is at x = -78, y = -160, before scaling.
        foreach (var (dx, h, lean) in new[] { (-20f, 120f, -40f), (0f, 150f, 0f), (20f, 118f, 40f), (-8f, 100f, -70f), (10f, 104f, 70f) })
        {
            using var leaf = new SKPath();
            leaf.MoveTo(dx * k, -60 * k);
            leaf.QuadTo((dx + lean * 0.2f - 22) * k, -(60 + h * 0.6f) * k, (dx + lean) * k, -(60 + h) * k);
            leaf.QuadTo((dx + lean * 0.2f + 22) * k, -(60 + h * 0.6f) * k, dx * k, -60 * k);
            Shape(c, leaf, col, 4 * k);
        }
        if (bloom is { } b)
        {
            Blossom(c, 0, -205 * k, 18 * k, b);
        }
        // The pot comes after the leaves because they start at -60 * k, below its top edge at -72
        // * k, and must seem to grow out of it.
        using var potPath = Poly(6 * k, -48 * k, -72 * k, 48 * k, -72 * k, 36 * k, 0, -36 * k, 0);
        Shape(c, potPath, pot ?? Hex(0xE0785A), 4.5f * k);
        using var rim = Rect(-54 * k, -84 * k, 108 * k, 22 * k, 6 * k);
        Shape(c, rim, Lighter(pot ?? Hex(0xE0785A), 0.15f), 4.5f * k);
    }

    public static void Seaweed(SKCanvas c, float size = 260, SKColor? col = null)
    {
        var k = size / 260f;
        var color = col ?? Hex(0x4FC48A);
        // Foot position, height and phase of each strand; the differing phases stop the strands
        // from swaying in step.
        foreach (var (dx, h, ph) in new[] { (-24f, 240f, 0f), (8f, 260f, 1.5f), (34f, 200f, 3f) })
        {
            using var p = new SKPath();
            p.MoveTo((dx - 10) * k, 0);
            var steps = 6;
            for (var i = 1; i <= steps; i++)
            {
                var y = -h * i / steps;
                var x = dx + MathF.Sin(i * 1.3f + ph) * 18;
                // The strand is traced up its left side here and down its right side in the next
                // loop. Both must compute the same sway, or the sides would drift apart. The cast
                // avoids integer division, which would leave the strand untapered until its tip.
                // Halfway up, the sides stand 5 left and 7 right of the centre, and at the tip
                // only 2 remain.
                p.LineTo((x - 10 * (1 - i / (float)steps)) * k, y * k);
            }
            for (var i = steps; i >= 0; i--)
            {
                var y = -h * i / steps;
                var x = dx + MathF.Sin(i * 1.3f + ph) * 18;
                p.LineTo((x + 10 * (1 - i / (float)steps) + 2) * k, y * k);
            }
            p.Close();
            using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(12 * k) };
            using var rounded = new SKPath();
            // Rounding the corners turns the straight steps into a wavy strand.
            round.GetFillPath(p, rounded);
            Shape(c, rounded, color, 4 * k);
        }
    }

    public static void Coral(SKCanvas c, float size = 200, SKColor? col = null)
    {
        var k = size / 200f;
        var color = col ?? Hex(0xFF8A80);
        using var p = new SKPath();
        // Turns a round-ended stroke into a filled area and merges it into p, so that one Shape
        // call can outline the whole coral without lines at the forks. Arguments are unscaled, as
        // k is applied here. If the union fails, p stays as it was and that branch is missing.
        void Branch(float x0, float y0, float x1, float y1, float w)
        {
            using var seg = new SKPath();
            seg.MoveTo(x0 * k, y0 * k);
            seg.LineTo(x1 * k, y1 * k);
            using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = w * k, StrokeCap = SKStrokeCap.Round };
            using var fill = new SKPath();
            paint.GetFillPath(seg, fill);
            using var merged = p.Op(fill, SKPathOp.Union);
            if (merged is not null)
            {
                p.Reset();
                p.AddPath(merged);
            }
        }
        Branch(0, 0, 0, -90, 34);
        // Each later branch starts on one already added, and the widths shrink outwards from 34 to
        // 18. A start off the existing shape would leave a loose piece.
        Branch(0, -80, -50, -140, 26);
        Branch(0, -80, 50, -150, 26);
        Branch(-50, -140, -70, -185, 20);
        Branch(-50, -140, -20, -180, 18);
        Branch(50, -150, 75, -190, 20);
        Branch(50, -150, 25, -190, 18);
        Branch(0, -60, -80, -90, 20);
        Shape(c, p, color, 4 * k);
        foreach (var (x, y) in new[] { (-60f, -120f), (40f, -125f), (0f, -40f), (-30f, -160f) })
        {
            using var dot = Circle(x * k, y * k, 5 * k);
            Fill(c, dot, Lighter(color, 0.45f));
        }
    }

    public static void Hedge(SKCanvas c, float width = 260, SKColor? col = null)
    {
        var k = width / 260f;
        var color = col ?? Hex(0x4FAE52);
        using var p = Rect(-130 * k, -120 * k, 260 * k, 120 * k, 40 * k);
        Shape(c, p, color);
        for (var i = 0; i < 5; i++)
        {
            using var arc = new SKPath();
            // Five leaf marks stand 50 apart from -100 to 100, even about the middle and clear of
            // the hedge's rounded ends.
            var x = (-100 + i * 50) * k;
            arc.AddArc(new SKRect(x - 18 * k, -90 * k, x + 18 * k, -60 * k), 20, 140);
            Stroke(c, arc, 4 * k, Style.Darker(color, 0.75f));
        }
    }

    private static SKColor Lighter(SKColor col, float t) => Style.Lighter(col, t);
}
