/*
 * Paints the flower garden and supplies its stickers and alternative wallpapers. PaintScene sets
 * hills, hedges, the arch and the greenhouse behind the lawn, then adds beds, a path and stepping
 * stones on top, and PaintFront frames the view with leaves, blossoms and sunflowers. Arch serves
 * both the scene and a sticker, so an edit to it shows in both, and the bee sticker borrows its
 * drawing from Farm. The helpers for standing objects put the foot at y = 0 and go negative
 * upwards. Random placement comes from Rng objects with fixed seeds, created anew where they are
 * needed.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Garden : TownTheme
{
    private static readonly SKColor Lawn = Hex(0x86D062);
    private static readonly SKColor Soil = Hex(0xB07A55);

    public override string Key => "garden";

    public override string Title => "Flower Garden";

    public override int Width => 2048;

    public override float AvatarScale => 0.6f;

    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x8CD4F6);
        var bottom = Hex(0xF2FBE8);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 19, 0.75f);
        Scenery.Clouds(c, w, 140, 290, mood, 19, 170);
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Scenery.Hills(c, w, h, 580, 70, 520, Hex(0xB0E0A0), 191, 0);
            // Hedges, arch and greenhouse share one haze step and so read as a single distance.
            // Their feet are at 650 and 660, and the ground from 660 is painted after them.
            Hazed(c, haze, 0.2f, () =>
            {
                Scenery.Row(w, 90, 192, (x, r) => At(c, x, 650, 0.55f, () => Plants.Hedge(c, 260, Hex(0x5DB45A))), 0);
                At(c, w * 0.5f, 660, 1.1f, () => Arch(c, 300));
                At(c, w * 0.15f, 660, 0.8f, () => Buildings.Greenhouse(c, 360));
            });
            Scenery.Ground(c, w, h, 660, Lawn);
            // The beds and the path keep their places and widths against the arch, however wide the scene.
            var mid = w / 2f;
            // dx is the distance from the scene's middle to the centre of the bed. At 2048 wide
            // the left bed spans 160 to 660 and the right one 1276 to 1796. Each has its own seed,
            // so the two do not repeat the same flowers.
            foreach (var (dx, wBed, seed) in new[] { (-614f, 500f, 20UL), (512f, 520f, 75UL) })
            {
                using var bed = Rect(mid + dx - wBed / 2, 760, wBed, 90, 40);
                Flat(c, bed, Soil, 4);
                var rng = new Rng(seed);
                // Starts 40 inside the left edge and stops short of the right edge by at least 30,
                // so the stems stay in the soil. In the left bed fx runs from 200 to 620 at 2048
                // wide, which makes eight flowers.
                for (var fx = mid + dx - wBed / 2 + 40; fx < mid + dx + wBed / 2 - 30; fx += 60)
                {
                    // The height offset is drawn before the call, and colour and shape inside the
                    // callback, so reordering these changes which flower gets which value.
                    // Style.Palette needs an entry for each index that Range(0, 8) can return.
                    At(c, fx, 800 + rng.Range(-10f, 10f), 0.55f, () => Plants.Flower(c, 130, Style.Palette[rng.Range(0, 8)], rng.Chance(0.5f)));
                }
            }
            // Half the width grows from 123 at the arch to 246 at the bottom, which gives the
            // perspective. The lower edge lies at h + 10, out of view.
            using (var path = Poly(20, mid - 123, 660, mid + 123, 660, mid + 246, h + 10, mid - 246, h + 10))
            {
                Flat(c, path, Hex(0xF0E0C0), 4);
            }
            var stones = new Rng(193);
            for (var y = 690f; y < h; y += 60)
            {
                // t goes from 0 at the top of the path to 1 at the scene's bottom, and makes
                // nearer stones larger. With h at 960, the stone at y = 690 has t = 0.1 and radii
                // 45 and 13. The loop needs h above 690, so the divisor is never zero here.
                var t = (y - 660) / (h - 660);
                using var stone = Oval(mid + stones.Range(-20f, 20f), y, 40 + 50 * t, 12 + 10 * t);
                Fill(c, stone, Hex(0xE0CCA8));
            }
            Scenery.Flecks(c, w, 680, h, Style.Darker(Lawn, 0.85f), 194, 12);
            // The lower limit is 760 rather than h, which is also where the flower beds begin.
            Scenery.Tufts(c, w, 680, 760, Hex(0x6CC04A), [Hex(0xFF8FB1), Hex(0xFFFFFF), Hex(0xB39DF2)], 196, 14);
        });
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        FrontKit.HangingLeaves(c, 100, 460, 260, Hex(0x5DBB52), 191);
        FrontKit.HangingLeaves(c, w - 100, 460, 240, Hex(0x5DBB52), 192);
        // Places four blossoms on each side, counting inwards from both edges. i % 2 alternates
        // the height into a zigzag: on the left x is 40, 110, 180, 250 and y is 100, 160, 100,
        // 160.
        for (var i = 0; i < 4; i++)
        {
            Plants.Blossom(c, 40 + i * 70, 100 + (i % 2) * 60, 20, Hex(0xFF8FB1));
            Plants.Blossom(c, w - 40 - i * 70, 110 + (i % 2) * 50, 20, Hex(0xFFFFFF));
        }
        At(c, 80, h + 10, 1.6f, () => Plants.Sunflower(c, 220));
        At(c, w - 80, h + 10, 1.5f, () => Plants.Sunflower(c, 220), true);
        FrontKit.BottomGrass(c, w, h, Hex(0x6CC04A), [Hex(0xFF8FB1), Hex(0xFFE06A), Hex(0xB39DF2)], 193, 44);
    }

    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("rose_001", c => Plants.Flower(c, 140, Hex(0xFF5E7E)));
        yield return new("daisy_001", c => Plants.Flower(c, 130, Hex(0xFFFFFF)));
        yield return new("violet_001", c => Plants.Flower(c, 120, Hex(0xB39DF2)));
        yield return new("tulip_001", c => Plants.Flower(c, 130, Hex(0xFF8A80), true));
        yield return new("tulip_002", c => Plants.Flower(c, 130, Hex(0xFFD84A), true));
        yield return new("sunflower_001", c => Plants.Sunflower(c, 240));
        yield return new("rose_bush_001", c => Plants.Bush(c, 220, Hex(0x4FAE52), Hex(0xFF5E7E), 21));
        yield return new("hedge_001", c => Plants.Hedge(c, 260));
        yield return new("fruit_tree_001", c => Plants.RoundTree(c, 380, Hex(0x62C95C), Hex(0xFFA53A), 3));
        yield return new("potted_plant_001", c => Plants.PottedPlant(c, 170));
        yield return new("potted_plant_002", c => Plants.PottedPlant(c, 150, Hex(0x6CC6F0), Hex(0xFF8FB1)));
        yield return new("greenhouse_001", c => Buildings.Greenhouse(c, 360));
        yield return new("rose_arch_001", c => Arch(c, 300));
        yield return new("watering_can_001", c => Props.WateringCan(c, 160));
        // The load callback receives the canvas as its own parameter c2 and draws on that, not on
        // the outer c.
        yield return new("wheelbarrow_001", c => Props.Wheelbarrow(c, 240, c2 => At(c2, 0, -100, 0.5f, () => Plants.Bush(c2, 200, null, Hex(0xFFE06A), 4))));
        yield return new("bird_bath_001", BirdBath);
        yield return new("birdhouse_001", c => Props.Birdhouse(c, 280, Hex(0xB39DF2)));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0xFFFFFF)));
        yield return new("gnome_001", c => Gnome(c, 170));
        yield return new("butterfly_001", c => Butterfly(c, 120, Hex(0xFFA6C9)));
        yield return new("butterfly_002", c => Butterfly(c, 110, Hex(0x8ED8F0)));
        // Farm.Bee centres the insect on the given point instead of standing it on y = 0, hence
        // the offset of -30 here.
        yield return new("bee_001", c => At(c, 0, -30, 2.4f, () => Farm.Bee(c, 0, 0, 1)));
        yield return new("ladybug_001", c => Ladybug(c, 100));
        yield return new("snail_001", c => Snail(c, 140));
        yield return new("frog_001", c => Animals.Critter(c, 140, Hex(0x8ED87A), Hex(0xD8F4C0), Ears.None, Tail.None));
        yield return new("pumpkin_001", c => Food.Pumpkin(c, 170));
        yield return new("fence_001", c => Props.Fence(c, 300));
    }

    /// <summary>
    /// Strokes one continuous line from the left foot over the top to the right foot, then walks
    /// along it to hang leaves and blossoms. The Rng is created per call with a fixed seed, so
    /// earlier calls do not influence the foliage.
    /// </summary>
    private static void Arch(SKCanvas c, float width)
    {
        var k = width / 300f;
        using var arch = new SKPath();
        arch.MoveTo(-130 * k, 0);
        arch.LineTo(-130 * k, -220 * k);
        // The rectangle's centre is at -220, where the left leg ends, so the half circle joins
        // both legs smoothly. The last argument must stay false: true would start a new contour,
        // and SKPathMeasure handles one contour at a time, so the leaves would stop after the left
        // leg.
        arch.ArcTo(new SKRect(-130 * k, -350 * k, 130 * k, -90 * k), 180, 180, false);
        arch.LineTo(130 * k, 0);
        Stroke(c, arch, 30 * k);
        Stroke(c, arch, 20 * k, Hex(0xFFFFFF));
        using var measure = new SKPathMeasure(arch);
        var rng = new Rng(195);
        // d is the distance along the line, so leaves are evenly spaced on legs and curve alike.
        // At k = 1 the line is about 848 long and takes 25 leaves. A blossom is painted right
        // after its leaf, so the next leaf may overlap it.
        for (var d = 20f; d < measure.Length; d += 34 * k)
        {
            measure.GetPosition(d, out var p);
            using var leaf = Circle(p.X + rng.Range(-8f, 8f) * k, p.Y, 18 * k);
            Shape(c, leaf, Hex(0x5DBB52), 3.5f * k);
            if (rng.Chance(0.5f))
            {
                Plants.Blossom(c, p.X, p.Y, 12 * k, Hex(0xFF8FB1));
            }
        }
    }

    private static void BirdBath(SKCanvas c)
    {
        using (var foot = Rect(-50, -24, 100, 24, 8))
        {
            Shape(c, foot, Hex(0xCBD3E6), 4.5f);
        }
        using (var column = Poly(8, -20, -24, 20, -24, 14, -130, -14, -130))
        {
            Shape(c, column, Hex(0xCBD3E6), 4.5f);
        }
        using (var bowl = new SKPath())
        {
            // Sweeping 180 degrees from 0 traces the lower half of the oval, so the bowl hangs
            // from -145 to -110 and hides the column's top at -130. The water is painted next,
            // over the flat rim, and the bird last.
            bowl.AddArc(new SKRect(-90, -180, 90, -110), 0, 180);
            bowl.Close();
            Shape(c, bowl, Hex(0xCBD3E6), 4.5f);
        }
        using (var water = Oval(0, -144, 80, 10))
        {
            Flat(c, water, Hex(0x8ED8F8), 4);
        }
        At(c, 40, -146, 0.4f, () => Animals.Bird(c, 100, Animals.BirdKind.Chick));
    }

    /// <summary>
    /// Works from the bottom layer up: the face covers the top of the beard, and the hat, whose
    /// brim is at -120, covers the top of the face at -128.
    /// </summary>
    private static void Gnome(SKCanvas c, float height)
    {
        var k = height / 170f;
        using (var body = Poly(10 * k, -40 * k, 0, -30 * k, -80 * k, 30 * k, -80 * k, 40 * k, 0))
        {
            Shape(c, body, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var beard = Smooth(-30 * k, -100 * k, 30 * k, -100 * k, 20 * k, -50 * k, 0, -36 * k, -20 * k, -50 * k))
        {
            Shape(c, beard, Hex(0xFFFFFF), 4 * k);
        }
        using (var face = Circle(0, -106 * k, 22 * k))
        {
            Shape(c, face, Hex(0xFFD8B8), 4 * k);
        }
        using (var nose = Circle(0, -100 * k, 8 * k))
        {
            Flat(c, nose, Hex(0xFF9F9F), 3 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Circle(side * 9 * k, -112 * k, 3.5f * k);
            Fill(c, eye, Style.Outline);
        }
        using var hat = Poly(6 * k, -30 * k, -120 * k, 30 * k, -120 * k, 10 * k, -190 * k);
        Shape(c, hat, Hex(0xFF5E5E), 4.5f * k);
    }

    private static void Butterfly(SKCanvas c, float width, SKColor col)
    {
        var k = width / 120f;
        // Mirrors both wings and the feeler through side. The wings stop 2 and 4 units from the
        // middle, and the body, 8 to each side, is painted afterwards to close that gap.
        foreach (var side in new[] { -1f, 1f })
        {
            using var upper = Oval(side * 30 * k, -80 * k, 28 * k, 32 * k);
            Shape(c, upper, col, 4 * k);
            using var lower = Oval(side * 24 * k, -40 * k, 20 * k, 22 * k);
            Shape(c, lower, Style.Lighter(col, 0.3f), 4 * k);
            using var spot = Circle(side * 32 * k, -84 * k, 8 * k);
            Fill(c, spot, Hex(0xFFFFFF));
            Line(c, side * 4 * k, -110 * k, side * 18 * k, -136 * k, 3 * k);
        }
        using var body = Oval(0, -64 * k, 8 * k, 40 * k);
        Flat(c, body, Style.Outline, 0);
    }

    private static void Ladybug(SKCanvas c, float width)
    {
        var k = width / 100f;
        // The head comes first so that the shell overlaps it. The shell is the upper half of its
        // oval, with the flat side at -30, and the wing line from -78 to -32 stays just inside.
        using var head = Circle(-40 * k, -30 * k, 18 * k);
        Shape(c, head, Hex(0x4A3A44), 4 * k);
        using var shell = new SKPath();
        shell.AddArc(new SKRect(-46 * k, -80 * k, 46 * k, 20 * k), 180, 180);
        shell.Close();
        Shape(c, shell, Hex(0xFF5E5E), 4.5f * k);
        Line(c, 0, -78 * k, 0, -32 * k, 4 * k);
        foreach (var (x, y) in new[] { (-22f, -50f), (20f, -56f), (-14f, -38f), (26f, -38f) })
        {
            using var spot = Circle(x * k, y * k, 7 * k);
            Fill(c, spot, Hex(0x4A3A44));
        }
    }

    private static void Snail(SKCanvas c, float width)
    {
        var k = width / 140f;
        using (var body = Rect(-70 * k, -30 * k, 140 * k, 30 * k, 15 * k))
        {
            Shape(c, body, Hex(0xF6D6A8), 4.5f * k);
        }
        foreach (var dx in new[] { -60f, -46f })
        {
            Line(c, dx * k, -20 * k, (dx - 6) * k, -60 * k, 4 * k);
            using var tip = Circle((dx - 6) * k, -62 * k, 5 * k);
            Fill(c, tip, Style.Outline);
        }
        using var shell = Circle(10 * k, -66 * k, 46 * k);
        Shape(c, shell, Hex(0xB39DF2), 4.5f * k);
        using var swirl = new SKPath();
        for (var i = 0; i < 40; i++)
        {
            var a = i * 0.4f;
            // The radius shrinks evenly from 38 to just under 1 while the angle advances by 0.4
            // radians, making about two and a half turns. The float divisor matters, since i / 40
            // in integers would be 0 throughout and give a circle. 38 keeps the swirl inside the
            // shell's radius of 46.
            var r = 38 * k * (1 - i / 40f);
            var x = 10 * k + MathF.Cos(a) * r;
            var y = -66 * k + MathF.Sin(a) * r;
            if (i == 0)
            {
                swirl.MoveTo(x, y);
            }
            else
            {
                swirl.LineTo(x, y);
            }
        }
        Stroke(c, swirl, 4 * k, Style.Darker(Hex(0xB39DF2), 0.75f));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        // The width is written in both the name and the argument, so the two must change together.
        yield return Scene("bg_garden_evening_x2048", 2048, Mood.Sunset);
        yield return Scene("bg_garden_night_x1024", 1024, Mood.Night);
        yield return Tile("bg_garden_flowers_tiled", 256, FlowerTile);
    }

    private static void FlowerTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xF0FAE4));
        // Coordinates are written for a 256 tile. Centres at 64 and 192 are 128 apart, and so are
        // neighbours across a seam (192 to 256 + 64), so the repeat shows no wider gap at the
        // edges.
        var s = size / 256f;
        Plants.Blossom(c, 64 * s, 64 * s, 30 * s, Hex(0xFF8FB1));
        Plants.Blossom(c, 192 * s, 192 * s, 30 * s, Hex(0xB39DF2));
        Plants.Blossom(c, 192 * s, 64 * s, 18 * s, Hex(0xFFE06A));
        Plants.Blossom(c, 64 * s, 192 * s, 18 * s, Hex(0xFFFFFF));
    }
}
