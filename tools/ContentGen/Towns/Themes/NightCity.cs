/*
 * Draws the city theme with SkiaSharp, at night by default, with day and dusk variants made by the
 * same PaintScene. The mood chooses the sky colours and decides whether fireworks and street lamps
 * appear, while the buildings and road keep one set of dark colours. Layers go from back to front:
 * sky, two skylines, pavement, road, then the lamps. Fireworks serves both the scene and a
 * sticker, and Lights hangs bulbs across the front layer. Shapes rise from a ground line at y = 0
 * towards negative y.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class NightCity : TownTheme
{
    private static readonly SKColor Pavement = Hex(0x8A88B8);

    public override string Key => "nightcity";

    public override string Title => "City Lights";

    public override int Width => 4096;

    public override float AvatarScale => 0.5f;

    /// <summary>
    /// Night is this theme's normal look, which is why Alternatives offers day and sunset scenes
    /// here.
    /// </summary>
    public override Mood DefaultMood => Mood.Night;

    /// <summary>
    /// This keeps the band on the pavement, which starts at 660, and ends it at the road's upper
    /// edge near 800.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (720, 800);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // The resolved colours are kept in variables because bottom is used again as the haze
        // colour for both skylines. Night replaces the pair with purples of its own, so sky and
        // haze change together.
        var (top, bottom) = Scenery.SkyColors(mood, Hex(0x86C9F4), Hex(0xE4F4FF));
        if (mood == Mood.Night)
        {
            (top, bottom) = (Hex(0x1A1850), Hex(0x5A3A8A));
        }
        // The gradient ends at 700 while the pavement starts at 660, so no gap can open between
        // sky and ground.
        Scenery.Gradient(c, w, 0, 700, top, bottom);
        Scenery.Celestial(c, w, 560, mood, 20, 0.82f);
        if (mood == Mood.Night)
        {
            Fireworks(c, w * 0.3f, 150, Hex(0xFF8FB1));
            Fireworks(c, w * 0.55f, 110, Hex(0xFFE06A));
            Fireworks(c, w * 0.62f, 200, Hex(0x8ED8F8));
        }
        // Night is passed to Land as Day because the colours inside are already dark and the night
        // look is set by hand. Other moods go through unchanged.
        Scenery.Land(c, mood == Mood.Night ? Mood.Day : mood, () =>
        {
            // Skyline receives only Night or Day, so a sunset scene draws its buildings in the day
            // variant.
            var dim = mood == Mood.Night ? Mood.Night : Mood.Day;
            Hazed(c, bottom, 0.45f, () => Scenery.Skyline(c, w, 580, 220, 440, [Hex(0x4A4A8A), Hex(0x5A4A9A), Hex(0x3E4A7E)], 201, dim, 0.7f, 0));
            Hazed(c, bottom, 0.1f, () => Scenery.Skyline(c, w, 660, 160, 340, [Hex(0x6A5AAA), Hex(0x5A6AB0), Hex(0x7A5A9A), Hex(0x4E5E9E)], 202, dim));
            Scenery.Ground(c, w, h, 660, Pavement);
            using (var curb = Rect(-10, 780, w + 20, 18))
            {
                Flat(c, curb, Hex(0xA8A4CC), 4);
            }
            // The road begins at 798, exactly where the curb ends (780 + 18), and runs 8 past the
            // bottom of the canvas.
            using (var road = Rect(-10, 798, w + 20, h - 790))
            {
                Fill(c, road, Hex(0x3E3C66));
            }
            // Dashes of 110 at a step of 220 leave gaps of equal length.
            for (var x = 40; x < w; x += 220)
            {
                using var dash = Rect(x, 900, 110, 14, 7);
                Fill(c, dash, Hex(0xFFE27A));
            }
            var rng = new Rng(203);
            // Each pass draws three random numbers in a fixed order: height, half width, then the
            // step to the next puddle. Reordering them would change the whole street, although the
            // first puddle stays at x = 0.
            for (var x = 0f; x < w; x += rng.Range(200f, 400f))
            {
                using var puddle = Oval(x, rng.Range(960f, 1000f), rng.Range(60f, 120f), 10);
                Fill(c, puddle, new SKColor(0xFF, 0xE2, 0x7A, 0x50));
            }
        });
        // The lamps are drawn after Land has finished, so its mood handling doesn't touch them and
        // they stand in front of the road. Their foot at 782 rests on the curb.
        if (mood == Mood.Night)
        {
            Scenery.Row(w, 520, 204, (x, _) => At(c, x, 782, 0.95f, () => Props.LampPost(c, 420, Hex(0x2A2A5A), true)), 0.1f);
        }
    }

    private static void Fireworks(SKCanvas c, float x, float y, SKColor col)
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart. Each runs from radius 20 to 60 with a dot at 74,
            // so a burst reaches 79 from its centre; the highest one in the scene, at y = 110,
            // still clears the top edge by 31.
            var a = i * MathF.PI / 6;
            Line(c, x + MathF.Cos(a) * 20, y + MathF.Sin(a) * 20, x + MathF.Cos(a) * 60, y + MathF.Sin(a) * 60, 6, col);
            using var dot = Circle(x + MathF.Cos(a) * 74, y + MathF.Sin(a) * 74, 5);
            Fill(c, dot, col);
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        Lights(c, -10, 30, 900, 60);
        Lights(c, w - 900, 60, w + 10, 30);
        At(c, 120, h + 6, 1.3f, () => Props.Planter(c, 200, Hex(0x5A5A8A), Hex(0xFFE06A)));
        At(c, w - 130, h + 6, 1.3f, () => Props.Planter(c, 200, Hex(0x5A5A8A), Hex(0xFF8FB1)));
    }

    private static void Lights(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var cord = new SKPath();
        cord.MoveTo(x0, y0);
        // A quadratic curve moves only half way towards its control point, so an offset of 120
        // gives a sag of 60. For the left string the ends average 45 and the lowest part hangs
        // near 105.
        cord.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + 120, x1, y1);
        Stroke(c, cord, 4);
        using var measure = new SKPathMeasure(cord);
        var colors = new[] { Hex(0xFFE27A), Hex(0xFF8FB1), Hex(0x8ED8F8), Hex(0xB8EC9A) };
        var i = 0;
        // Stepping by distance along the path spaces the bulbs evenly on the cord, even where it
        // slopes. The bound keeps d inside the path, where GetPosition can find a point.
        for (var d = 30f; d < measure.Length; d += 60, i++)
        {
            measure.GetPosition(d, out var p);
            using var glow = Circle(p.X, p.Y + 18, 18);
            Fill(c, glow, colors[i % 4].WithAlpha(0x50));
            // The bulb is centred 16 below the cord with a half height of 13, so it hangs from the
            // cord and doesn't cover it. The glow is painted first to lie behind it.
            using var bulb = Oval(p.X, p.Y + 16, 9, 13);
            Flat(c, bulb, colors[i % 4], 3.5f);
        }
    }

    /// <summary>
    /// A sticker delegate gets no mood, so the night versions of houses, shops and lamps are fixed
    /// here through their arguments. As elsewhere, painting waits until the delegate is called.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("night_tower_001", c => Buildings.Tower(c, 260, 660, Hex(0x6A5AAA), true, 4));
        yield return new("night_tower_002", c => Buildings.Tower(c, 240, 560, Hex(0x4E6EAE), true, 5));
        yield return new("night_house_001", c => Buildings.House(c, 360, Hex(0x8E7AC8), Hex(0x4A4A8A), null, RoofKind.Gable, true, true));
        yield return new("night_shop_001", c => Buildings.Shop(c, 380, Hex(0x7A6AB8), Hex(0xFF6F9F), Icons.Coffee, true));
        yield return new("night_shop_002", c => Buildings.Shop(c, 380, Hex(0x5A7AB8), Hex(0x5FD3B8), Icons.Star, true));
        yield return new("neon_sign_001", c => Neon(c, 260, Hex(0xFF6F9F)));
        yield return new("neon_sign_002", c => Neon(c, 240, Hex(0x6CE0F0)));
        yield return new("billboard_001", c => Billboard(c, 380));
        yield return new("street_lamp_001", c => Props.LampPost(c, 420, Hex(0x2A2A5A), true));
        yield return new("lantern_001", c => Props.Lantern(c, 150));
        yield return new("taxi_001", c => Vehicles.Car(c, 320, null, CarKind.Taxi));
        yield return new("car_001", c => Vehicles.Car(c, 320, Hex(0xB39DF2)));
        yield return new("bus_001", c => Vehicles.Bus(c, 460, Hex(0xFF8FB1)));
        yield return new("food_truck_001", c => Vehicles.Truck(c, 420, Hex(0xFF8A6A), Hex(0xFFE06A), c2 => At(c2, 0, 40, 0.5f, () => Food.Pizza(c2, 200))));
        yield return new("scooter_001", c => Vehicles.Scooter(c, 230, Hex(0x6CE0F0)));
        yield return new("traffic_light_001", c => Props.TrafficLight(c, 360));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0x6A5AAA)));
        yield return new("hydrant_001", c => Props.Hydrant(c, 110));
        yield return new("street_tree_001", c => Plants.RoundTree(c, 360, Hex(0x4FA86A)));
        yield return new("hot_dog_stall_001", c => Buildings.Stall(c, 340, Hex(0xFF6F7F), c2 => At(c2, 0, 0, 0.6f, () => Food.Pizza(c2, 200))));
        yield return new("telescope_001", Telescope);
        // Fireworks draws around its centre, unlike painters that stand on the ground, so it is
        // lifted by 120. With a reach of 79 its lowest dot ends 41 above the ground line.
        yield return new("fireworks_001", c => At(c, 0, -120, 1, () => Fireworks(c, 0, 0, Hex(0xFFE06A))));
        yield return new("moon_balloon_001", MoonBalloon);
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0x3E3A5A)));
        yield return new("owl_001", c => Animals.Bird(c, 140, Animals.BirdKind.Owl));
        yield return new("star_001", c => At(c, 0, -60, 1.5f, () => Icons.Star(c)));
    }

    private static void Neon(SKCanvas c, float width, SKColor col)
    {
        var k = width / 260f;
        using (var board = Rect(-130 * k, -300 * k, 260 * k, 140 * k, 24 * k))
        {
            Shape(c, board, Hex(0x2A2A5A), 4.5f * k);
        }
        using (var glow = Rect(-110 * k, -282 * k, 220 * k, 104 * k, 18 * k))
        {
            // One path is stroked twice: a wide translucent pass, then a narrow solid one. That
            // leaves a halo of (18 - 6) / 2 = 6 on each side of the tube.
            Stroke(c, glow, 18 * k, col.WithAlpha(0x50));
            Stroke(c, glow, 6 * k, col);
        }
        using (var star = Scenery.Star(0, -230 * k, 34 * k, 15 * k, 5))
        {
            Stroke(c, star, 6 * k, Hex(0xFFFFFF));
        }
        Line(c, 0, -160 * k, 0, 0, 14 * k);
        Line(c, 0, -160 * k, 0, 0, 7 * k, Hex(0x6A6A9A));
    }

    private static void Billboard(SKCanvas c, float width)
    {
        var k = width / 380f;
        foreach (var x in new[] { -110f, 110f })
        {
            Line(c, x * k, 0, x * k, -200 * k, 16 * k);
            Line(c, x * k, 0, x * k, -200 * k, 8 * k, Hex(0x6A6A9A));
        }
        using (var board = Rect(-190 * k, -400 * k, 380 * k, 210 * k, 14 * k))
        {
            Shape(c, board, Hex(0xFFF1DA), 4.5f * k);
        }
        c.Save();
        // The poster is inset by 16 on all four sides of the board, and the clip cuts off any
        // picture that reaches past it. The ice cream and cupcake stand on its lower edge at -206.
        using (var clip = Rect(-174 * k, -384 * k, 348 * k, 178 * k, 8 * k))
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            Fill(c, clip, Hex(0x8ED8F8));
            At(c, -80 * k, -206 * k, 0.5f * k, () => Food.IceCream(c, 200));
            At(c, 60 * k, -206 * k, 0.6f * k, () => Food.Cupcake(c, 150));
            Scenery.Sun(c, 130 * k, -340 * k, 22 * k, Hex(0xFFE06A));
        }
        // Restore has to come before the lamp bar. The bar starts at -196, below the clip's edge
        // at -206, and would otherwise disappear entirely.
        c.Restore();
        using var lampBar = Rect(-160 * k, -196 * k, 320 * k, 12 * k, 6 * k);
        Shape(c, lampBar, Hex(0x6A6A9A), 3.5f * k);
    }

    private static void Telescope(SKCanvas c)
    {
        foreach (var x in new[] { -50f, 0f, 50f })
        {
            Line(c, x, 0, 0, -110, 8);
            Line(c, x, 0, 0, -110, 4, Props.Wood);
        }
        using var tube = Rect(-90, -150, 180, 40, 14);
        // The tube turns around its own centre (0, -130), which raises its right end. That end
        // moves from (90, -130) to about (78, -175), and the lens is placed there by hand, so a
        // new angle or length needs new lens coordinates.
        tube.Transform(SKMatrix.CreateRotationDegrees(-30, 0, -130));
        Shape(c, tube, Hex(0xFFC84A), 4.5f);
        using var lens = Oval(78, -172, 12, 24);
        lens.Transform(SKMatrix.CreateRotationDegrees(-30, 78, -172));
        Flat(c, lens, Hex(0xCFF0FF), 4);
    }

    private static void MoonBalloon(SKCanvas c)
    {
        using (var str = new SKPath())
        {
            str.MoveTo(0, 0);
            str.QuadTo(20, -80, 0, -150);
            Stroke(c, str, 3);
        }
        using var disc = Circle(0, -220, 66);
        using var bite = Circle(36, -244, 56);
        // The bite lies up and to the right and reaches beyond the disc, which leaves a crescent.
        // Op returns null when it fails, and then a full disc is drawn. The fallback is a copy, so
        // the two using declarations never dispose the same path.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
        Shape(c, crescent, Hex(0xFFE27A), 4.5f);
        // The face sits left of centre, in the thick part of the crescent and outside the bite.
        Animals.Face(c, -30, -210, 0.6f, Hex(0xC9A03A));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_nightcity_day_x2048", 2048, Mood.Day);
        yield return Scene("bg_nightcity_dusk_x4096", 4096, Mood.Sunset);
        yield return Scene("bg_nightcity_block", 2048, Mood.Night);
        yield return Tile("bg_nightcity_stars_tiled", 128, StarTile);
    }

    private static void StarTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0x3A2E7A));
        var s = size / 128f;
        // Both stars lie wholly inside the tile, the larger from about 18 to 46 and the smaller
        // from 87 to 105 at size 128, so no shape is cut at a seam.
        using var big = Scenery.Star(32 * s, 32 * s, 14 * s, 6 * s, 5);
        Fill(c, big, Hex(0xFFE27A));
        using var small = Scenery.Star(96 * s, 96 * s, 9 * s, 4 * s, 5);
        Fill(c, small, Hex(0xFF9FD0));
    }
}
