/*
 * Draws the market square theme with SkiaSharp: a background scene, foreground decorations, named
 * stickers and alternative wallpapers. PaintScene layers a hazy skyline, a row of touching houses
 * and a cobbled square, in that order, because later paint hides what lies beneath. The stall
 * stickers hand a goods painter to Buildings.Stall as a callback, and the crates take their fruit
 * the same way. Painters measure from a ground line at y = 0 with negative y upwards, and those
 * that take a width scale all their coordinates by one factor.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Market : TownTheme
{
    private static readonly SKColor Cobble = Hex(0xE8D2B8);

    public override string Key => "market";

    public override string Title => "Market Square";

    public override int Width => 2048;

    public override float AvatarScale => 0.5f;

    /// <summary>
    /// The band lies inside the cobbled ground, which PaintScene starts at y = 680.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x8AC8F4);
        var bottom = Hex(0xFFEEDD);
        Scenery.Sky(c, w, h, mood, top, bottom, 520);
        Scenery.Celestial(c, w, 520, mood, 9, 0.5f);
        Scenery.Clouds(c, w, 130, 270, mood, 9, 170);
        // Taking the haze from the mood-adjusted sky keeps the distant buildings in tune with
        // evening and night scenes. The skyline gets 0.35 and the nearer houses just 0.1.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.35f, () => Scenery.Skyline(c, w, 560, 120, 260, [Hex(0xFFC8A8), Hex(0xF6E0A8), Hex(0xD8C8F0)], 91, mood, 0.8f, 0));
            Hazed(c, haze, 0.1f, () =>
            {
                var x = -40f;
                var i = 0;
                // A house of 360 at scale 0.75 is 270, the same as the step, so the facades touch
                // without gaps. The row starts at -40 and runs past the right edge so that it has
                // no visible end; a width of 2048 takes 9 houses.
                while (x < w + 200)
                {
                    // Wall colour repeats every 5 houses, roof colour every 2 and the i % 3 option
                    // every 3, so an identical house comes back only after 30.
                    var col = new[] { Hex(0xFFB3A0), Hex(0xFFE3A3), Hex(0xA8DCC0), Hex(0xC8B4F0), Hex(0xFFC4D6) }[i % 5];
                    // The lambda captures the variable i, not its current value, so it relies on
                    // At running it before i++.
                    At(c, x, 680, 0.75f, () => Buildings.House(c, 360, col, i % 2 == 0 ? Hex(0xE86A5A) : Hex(0x8E6A50), null, RoofKind.Gable, i % 3 == 0, mood == Mood.Night));
                    x += 270;
                    i++;
                }
            });
            // The ground goes on after the houses and starts at their base line, 680, covering
            // anything that reaches below it.
            Scenery.Ground(c, w, h, 680, Cobble);
            var rng = new Rng(92);
            for (var y = 700; y < h; y += 40)
            {
                // Alternate rows shift by half a stone, like brickwork. Integer division makes the
                // parity: y = 700 gives 17, which is odd, so the row starts at 0; y = 740 gives 18
                // and starts at -40, where the canvas edge cuts the first stone.
                for (var x = (y / 40 % 2) * 40 - 40; x < w; x += 80)
                {
                    // Cells are 80 by 40 and a stone fills 72 by 32 of its cell, which leaves
                    // joints of 8 where the ground colour shows.
                    using var stone = Rect(x + 4, y + 4, 72, 32, 12);
                    // One random draw is used per stone. The number of stones in a row depends on
                    // w, so a narrower scene gets a different pattern and not a crop of the wide
                    // one.
                    Fill(c, stone, rng.Chance(0.5f) ? Hex(0xF0DCC4) : Hex(0xE0C8AC));
                }
            }
        });
    }

    /// <summary>
    /// The two bunting strands share the end point (w / 2, 10) and so read as one garland at any
    /// width. The crates stand 10 below the canvas edge, which crops their bottoms.
    /// </summary>
    public override void PaintFront(SKCanvas c, int w, int h)
    {
        Props.Bunting(c, -10, 30, w / 2f, 10, 60, 44, [Hex(0xFF6F7F), Hex(0xFFC84A), Hex(0x5FD3B8)]);
        Props.Bunting(c, w / 2f, 10, w + 10, 30, 60, 44, [Hex(0xB39DF2), Hex(0xFF8A6A), Hex(0x6CC6F0)]);
        At(c, 90, h + 10, 1.3f, () => Props.Crate(c, 130, c2 => At(c2, 0, -86, 0.95f, () => Food.FruitPile(c2, Hex(0xFFB347)))));
        At(c, w - 110, h + 10, 1.3f, () => Props.Crate(c, 130, c2 => At(c2, 0, -86, 0.95f, () => Food.FruitPile(c2, Hex(0x8ED87A)))));
    }

    /// <summary>
    /// Stickers are yielded lazily as a name and a delegate that paints when called. In the crate
    /// entries the inner lambda draws on c2, the canvas that Crate passes to its callback, and -86
    /// lifts the fruit up to the crate's opening.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("fruit_stall_001", c => Buildings.Stall(c, 340, Hex(0xFF6F7F), FruitGoods));
        yield return new("veg_stall_001", c => Buildings.Stall(c, 340, Hex(0x6CC04A), VegGoods));
        yield return new("flower_stall_001", c => Buildings.Stall(c, 340, Hex(0xFF8FB1), FlowerGoods));
        yield return new("bread_stall_001", c => Buildings.Stall(c, 340, Hex(0xFFB347), BreadGoods));
        yield return new("cheese_stall_001", c => Buildings.Stall(c, 340, Hex(0x6CC6F0), CheeseGoods));
        yield return new("apple_crate_001", c => Props.Crate(c, 140, c2 => At(c2, 0, -86, 0.95f, () => Food.FruitPile(c2, Hex(0xFF5E5E)))));
        yield return new("orange_crate_001", c => Props.Crate(c, 140, c2 => At(c2, 0, -86, 0.95f, () => Food.FruitPile(c2, Hex(0xFFA53A)))));
        yield return new("carrot_basket_001", CarrotBasket);
        yield return new("hand_cart_001", c => HandCart(c, 300));
        yield return new("scale_001", Scale);
        yield return new("apple_001", c => Food.Apple(c, 90));
        yield return new("watermelon_001", c => Food.Watermelon(c, 160));
        yield return new("pumpkin_001", c => Food.Pumpkin(c, 170));
        yield return new("cabbage_001", c => Food.Cabbage(c, 130));
        yield return new("carrot_001", c => Food.Carrot(c, 140));
        yield return new("bread_001", c => Food.Bread(c, 180));
        yield return new("cake_001", c => Food.Cake(c, 200));
        yield return new("croissant_001", c => Food.Croissant(c, 160));
        yield return new("honey_jar_001", c => Food.Jar(c, 150, Hex(0xFFB347)));
        yield return new("cheese_001", c => Cheese(c, 150));
        yield return new("umbrella_001", c => Props.Umbrella(c, 340, Hex(0x5FD3B8), Hex(0xFFFFFF)));
        yield return new("barrel_001", c => Props.Barrel(c, 150, Hex(0xB07A48)));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0xFFE3A3), Icons.Apple));
        yield return new("lamp_post_001", c => Props.LampPost(c, 420, Hex(0x4A4E6E)));
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0x6A5A5A)));
        yield return new("dog_001", c => Animals.Dog(c, 170, Hex(0xF2E2CA)));
        yield return new("pigeon_001", c => Animals.Bird(c, 100, Animals.BirdKind.Pigeon));
    }

    private static void FruitGoods(SKCanvas c)
    {
        At(c, -90, 0, 0.8f, () => Food.FruitPile(c, Hex(0xFF5E5E)));
        At(c, 0, 0, 0.8f, () => Food.FruitPile(c, Hex(0xFFA53A)));
        At(c, 90, 0, 0.8f, () => Food.FruitPile(c, Hex(0x8ED87A)));
    }

    private static void VegGoods(SKCanvas c)
    {
        At(c, -90, 0, 0.6f, () => Food.Cabbage(c, 140));
        At(c, -20, 0, 0.5f, () => Food.Pumpkin(c, 180));
        At(c, 60, 0, 0.55f, () => Food.Carrot(c, 150));
        At(c, 100, 0, 0.5f, () => Food.Carrot(c, 150));
    }

    /// <summary>
    /// Places four flowers 70 apart from -105 to 105, which is symmetric around the middle of the
    /// stall. The loop count has to match the length of colors, and i % 2 alternates the last
    /// option of Flower.
    /// </summary>
    private static void FlowerGoods(SKCanvas c)
    {
        var colors = new[] { Hex(0xFF7FA8), Hex(0xFFC83A), Hex(0xB39DF2), Hex(0xFF8A6A) };
        for (var i = 0; i < 4; i++)
        {
            At(c, -105 + i * 70, 0, 0.7f, () => Plants.Flower(c, 130, colors[i], i % 2 == 1));
        }
    }

    private static void BreadGoods(SKCanvas c)
    {
        At(c, -80, 0, 0.55f, () => Food.Bread(c, 200));
        At(c, 20, 0, 0.5f, () => Food.Croissant(c, 180));
        At(c, 100, 0, 0.55f, () => Food.Baguettes(c, 220));
    }

    private static void CheeseGoods(SKCanvas c)
    {
        At(c, -80, 0, 0.6f, () => Cheese(c, 150));
        At(c, 20, 0, 0.5f, () => Food.Jar(c, 160, Hex(0xFFB347)));
        At(c, 100, 0, 0.5f, () => Food.Jar(c, 160, Hex(0xE0505E)));
    }

    private static void CarrotBasket(SKCanvas c)
    {
        foreach (var (x, a) in new[] { (-30f, -14f), (0f, 0f), (30f, 14f) })
        {
            // Each carrot needs its own Save and Restore, or the offsets and angles would add up.
            // Translating before rotating makes it turn around its own foot at (x, -30); the other
            // order would swing it around the origin.
            c.Save();
            c.Translate(x, -30);
            c.RotateDegrees(a);
            Food.Carrot(c, 150);
            c.Restore();
        }
        // Painted after the carrots so that the front of the basket, from -70 to 0, hides their
        // feet at -30.
        using var basket = Poly(10, -80, -70, 80, -70, 64, 0, -64, 0);
        Shape(c, basket, Props.Wood, 4.5f);
        // Gives three weave lines, at -54, -36 and -18; the loop stops before 0, where the
        // basket's bottom outline already is.
        for (var y = -54; y < 0; y += 18)
        {
            Line(c, -70, y, 70, y, 3.5f, Style.Darker(Props.Wood, 0.8f));
        }
    }

    private static void HandCart(SKCanvas c, float width)
    {
        var k = width / 300f;
        Line(c, 110 * k, -90 * k, 180 * k, -150 * k, 12 * k);
        Line(c, 110 * k, -90 * k, 180 * k, -150 * k, 6 * k, Props.Wood);
        // The piles start at -110, 10 below the top of the bed, and the bed is painted afterwards,
        // so the fruit appears to sit inside it.
        At(c, -40 * k, -110 * k, 0.8f * k, () => Food.FruitPile(c, Hex(0xFF5E5E)));
        At(c, 50 * k, -110 * k, 0.8f * k, () => Food.FruitPile(c, Hex(0xFFD84A)));
        using var bed = Rect(-130 * k, -120 * k, 260 * k, 70 * k, 10 * k);
        Shape(c, bed, Hex(0x8ED8F0), 4.5f * k);
        // Centre height and radius are both 44, so the wheel just touches the ground line.
        // Changing one means changing the other.
        using var wheel = Circle(-60 * k, -44 * k, 44 * k);
        Shape(c, wheel, Props.Wood, 4.5f * k);
        for (var i = 0; i < 4; i++)
        {
            // Each line is a full diameter, so four of them at steps of 45 degrees make eight
            // spokes. Their reach of 38 stays inside the rim of 44.
            var a = i * MathF.PI / 4;
            Line(c, -60 * k - MathF.Cos(a) * 38 * k, -44 * k - MathF.Sin(a) * 38 * k, -60 * k + MathF.Cos(a) * 38 * k, -44 * k + MathF.Sin(a) * 38 * k, 4 * k);
        }
        Line(c, 90 * k, -50 * k, 90 * k, 0, 10 * k);
    }

    private static void Scale(SKCanvas c)
    {
        using (var pole = Box(0, 0, 16, 160, 5))
        {
            Shape(c, pole, Hex(0xC7CCDA), 4.5f);
        }
        using (var bar = Rect(-90, -170, 180, 14, 6))
        {
            Shape(c, bar, Hex(0xFFC84A), 4.5f);
        }
        foreach (var x in new[] { -80f, 80f })
        {
            Line(c, x, -160, x - 30, -90, 3);
            Line(c, x, -160, x + 30, -90, 3);
            using var pan = new SKPath();
            // The lower half of an oval centred on y = -95, closed by a flat rim. The strings run
            // on to -90, and the pan is painted over their ends so that they seem to be fixed
            // behind it.
            pan.AddArc(new SKRect(x - 44, -120, x + 44, -70), 0, 180);
            pan.Close();
            Shape(c, pan, Hex(0xFFC84A), 4.5f);
        }
        using var baseP = Rect(-50, -20, 100, 20, 8);
        Shape(c, baseP, Hex(0xC7CCDA), 4.5f);
        At(c, -80, -96, 0.4f, () => Food.Apple(c, 100));
    }

    private static void Cheese(SKCanvas c, float width)
    {
        var k = width / 150f;
        using var wedge = Poly(8 * k, -75 * k, 0, -75 * k, -70 * k, 75 * k, -100 * k, 75 * k, 0);
        Shape(c, wedge, Hex(0xFFD84A), 4.5f * k);
        // The top face shares its long edge with the slanted upper side of the wedge, from (-75,
        // -70) to (75, -100), so both polygons have to be edited together.
        using var top = Poly(6 * k, -75 * k, -70 * k, 75 * k, -100 * k, 60 * k, -110 * k);
        Flat(c, top, Hex(0xFFE88A), 4 * k);
        // Hole positions must stay under the slanted edge. At x = 20 that edge is near -89, and
        // the largest hole reaches up to -66.
        foreach (var (x, y, r) in new[] { (-40f, -30f, 12f), (20f, -50f, 16f), (50f, -20f, 9f) })
        {
            using var hole = Circle(x * k, y * k, r * k);
            Fill(c, hole, Hex(0xE8B830));
        }
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_market_evening_x2048", 2048, Mood.Sunset);
        yield return Scene("bg_market_night_x1024", 1024, Mood.Night);
        yield return Tile("bg_market_fruit_tiled", 256, FruitTile);
    }

    private static void FruitTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFF1DA));
        var s = size / 256f;
        // Coordinates are for a 256 tile with four cells centred on 64 and 192. Each y sits 32 to
        // 36 below its cell centre because the food is drawn upwards from its base. The apples
        // take one diagonal, the watermelon and carrot the other.
        At(c, 64 * s, 100 * s, 0.6f * s, () => Food.Apple(c, 100));
        At(c, 192 * s, 228 * s, 0.6f * s, () => Food.Apple(c, 100, Hex(0x8ED87A)));
        At(c, 192 * s, 96 * s, 0.36f * s, () => Food.Watermelon(c, 180));
        At(c, 64 * s, 226 * s, 0.42f * s, () => Food.Carrot(c, 150));
    }
}
