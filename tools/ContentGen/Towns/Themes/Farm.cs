/*
 * Paints the farm town and lists what can be placed in it. PaintScene lays the backdrop from far
 * to near, so later layers cover earlier ones, and PaintFront adds plants along the bottom edge.
 * Stickers pairs string keys with drawing callbacks, and Layout refers back to those keys, so a
 * renamed key must change in both. The helpers for standing objects draw around a local origin at
 * the foot: x runs both ways from 0 and y goes negative upwards.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Farm : TownTheme
{
    private static readonly SKColor Meadow = Hex(0xA5DA6A);

    public override string Key => "farm";

    public override string Title => "Happy Farm";

    public override int Width => 4096;

    public override float AvatarScale => 0.6f;

    public override (float Top, float Bottom) GroundBand => (720, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x7CC8F4);
        var bottom = Hex(0xFFF3D6);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 5, 0.3f);
        Scenery.Clouds(c, w, 150, 330, mood, 5, 190);
        // The haze is the sky's bottom colour for the current mood, so distant objects are tinted
        // to match the horizon behind them. The far row takes it at 0.35 and the nearer one at
        // 0.1, which sets the two apart in depth.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        // The sky calls take the mood themselves and stay outside this callback, so whatever Land
        // does for the mood wraps the terrain but not the sky.
        Scenery.Land(c, mood, () =>
        {
            Scenery.Hills(c, w, h, 540, 110, 640, Hex(0xB9E39A), 51, 0);
            Fields(c, w, 560);
            Scenery.Row(w, 900, 52, (x, r) => Hazed(c, haze, 0.35f, () =>
            {
                if (r.Chance(0.4f))
                {
                    At(c, x, 590, 0.45f, () => Props.Windmill(c, 480));
                }
                else
                {
                    At(c, x, 592, 0.4f, () => Plants.RoundTree(c, 360, Hex(0x7CC88A)));
                }
            }));
            Scenery.Hills(c, w, h, 660, 40, 800, Hex(0x98D268), 53);
            Scenery.Row(w, 520, 54, (x, r) => Hazed(c, haze, 0.1f, () =>
                At(c, x, 668, r.Range(0.5f, 0.6f), () => Plants.RoundTree(c, 360, Hex(0x62C95C), r.Chance(0.5f) ? Hex(0xFF5E5E) : null, r.Range(1, 9)))));
            Scenery.Ground(c, w, h, 690, Meadow);
            // The upper edge runs left to right and the lower edge comes back with control points
            // at the same x, each 60 further down (790 and 850, 880 and 940), so the lane stays 60
            // deep along its bends. Both ends lie 20 outside the scene, which hides the closing
            // sides.
            using (var track = new SKPath())
            {
                track.MoveTo(-20, 830);
                track.CubicTo(w * 0.3f, 790, w * 0.6f, 880, w + 20, 820);
                track.LineTo(w + 20, 880);
                track.CubicTo(w * 0.6f, 940, w * 0.3f, 850, -20, 890);
                track.Close();
                Flat(c, track, Hex(0xE8C48A), 4);
            }
            Scenery.Flecks(c, w, 700, h, Style.Darker(Meadow, 0.85f), 55, 14);
            Scenery.Tufts(c, w, 700, h, Hex(0x86C456), [Hex(0xFFFFFF), Hex(0xFFE06A)], 58);
            // The fence width times 0.5 is 64, the same number that Row receives, so change the
            // three values together.
            Scenery.Row(w, 64, 56, (x, _) => At(c, x, 712, 0.5f, () => Props.Fence(c, 128, Hex(0xFFF4E4))), 0);
        });
    }

    /// <summary>
    /// Lays a strip of slanted patches from just left of the scene until x passes w, cycling
    /// through the four colours. The step is at least 350, so the loop ends for any width.
    /// </summary>
    private static void Fields(SKCanvas c, int w, float y)
    {
        var colors = new[] { Hex(0xF4D67A), Hex(0xB8E08A), Hex(0xE8C48A), Hex(0xCBE7A0) };
        var x = -40f;
        var i = 0;
        while (x < w)
        {
            // Varies the width without a random source, so the pattern is the same on each run: i
            // = 0, 1, 2, 3 gives 360, 457, 554, 451. The next patch starts at fw - 10, which is 10
            // past this one's lower right corner.
            var fw = 360 + (i * 97 % 200);
            using var field = Poly(20, x, y + 60, x + 40, y, x + fw, y + 8, x + fw - 20, y + 60);
            Fill(c, field, colors[i % colors.Length]);
            for (var r = 1; r < 4; r++)
            {
                Line(c, x + 20, y + r * 15, x + fw - 10, y + r * 15 + 2, 3, Style.Darker(colors[i % colors.Length], 0.9f));
            }
            x += fw - 10;
            i++;
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Offsets are taken from h and w, so the plants stay in the corners at any scene size.
        // Their feet lie below the bottom edge, and the grass comes last to overlap them.
        At(c, 150, h + 10, 1.4f, () => Props.HayBale(c, 200));
        At(c, 40, h + 20, 1.2f, () => Plants.Sunflower(c, 220));
        At(c, w - 120, h + 20, 1.5f, () => Plants.Sunflower(c, 220), true);
        At(c, w - 260, h + 16, 1.2f, () => Plants.Sunflower(c, 220));
        FrontKit.BottomGrass(c, w, h, Hex(0x8CC653), [Hex(0xFFFFFF), Hex(0xFFE06A)], 57, 40);
    }

    /// <summary>
    /// Nothing is drawn while this is enumerated; each entry holds a callback that draws when
    /// invoked. Silo, Hen and Beehive are called with the same size they divide by, so k is 1 and
    /// their numbers are plain units.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("barn_001", c => Buildings.Barn(c, 420));
        yield return new("farmhouse_001", c => Buildings.House(c, 360, Hex(0xFFF1DA), Hex(0x8E6A50), Hex(0x6CC04A)));
        yield return new("windmill_001", c => Props.Windmill(c, 480));
        yield return new("silo_001", c => Silo(c, 420));
        yield return new("tractor_001", c => Vehicles.Tractor(c, 320));
        yield return new("wheelbarrow_001", c => Props.Wheelbarrow(c, 240, PumpkinLoad));
        yield return new("hay_bale_001", c => Props.HayBale(c, 200));
        yield return new("scarecrow_001", c => Props.Scarecrow(c, 330));
        yield return new("fence_001", c => Props.Fence(c, 300));
        yield return new("well_001", c => Props.Well(c, 260));
        yield return new("cow_001", c => Animals.Cow(c, 210));
        yield return new("pig_001", c => Animals.Pig(c, 170));
        yield return new("sheep_001", c => Animals.Sheep(c, 190));
        yield return new("chick_001", c => Animals.Bird(c, 90, Animals.BirdKind.Chick));
        yield return new("hen_001", c => Hen(c, 150));
        yield return new("duck_001", c => Animals.Bird(c, 120, Animals.BirdKind.Duck));
        yield return new("dog_001", c => Animals.Dog(c, 170, Hex(0xC99B6A)));
        yield return new("cat_001", c => Animals.Cat(c, 150));
        yield return new("carrot_001", c => Food.Carrot(c, 140));
        yield return new("pumpkin_001", c => Food.Pumpkin(c, 170));
        yield return new("cabbage_001", c => Food.Cabbage(c, 130));
        yield return new("apple_crate_001", c => Props.Crate(c, 150, AppleLoad));
        yield return new("egg_basket_001", EggBasket);
        yield return new("beehive_001", c => Beehive(c, 220));
        yield return new("apple_tree_001", c => Plants.RoundTree(c, 380, Hex(0x62C95C), Hex(0xFF5E5E), 6));
        yield return new("sunflower_001", c => Plants.Sunflower(c, 230));
        yield return new("birdhouse_001", c => Props.Birdhouse(c, 280, Hex(0xFFC84A)));
        yield return new("milk_can_001", MilkCan);
    }

    /// <summary>
    /// Handed to Props.Wheelbarrow as a method group, so it must keep the single canvas parameter.
    /// The same goes for AppleLoad and Props.Crate.
    /// </summary>
    private static void PumpkinLoad(SKCanvas c) => At(c, 10, -96, 0.6f, () => Food.Pumpkin(c, 180));

    private static void AppleLoad(SKCanvas c) => At(c, 0, -86, 0.95f, () => Food.FruitPile(c, Hex(0xFF5E5E)));

    /// <summary>
    /// Coordinates are written for a height of 420 and multiplied by k. The loop counts in unscaled
    /// units and scales inside Line, giving five bands from -300 to -60 at any size.
    /// </summary>
    private static void Silo(SKCanvas c, float height)
    {
        var k = height / 420f;
        using (var body = Rect(-70 * k, -340 * k, 140 * k, 340 * k, 10 * k))
        {
            Shape(c, body, Hex(0xCBD3E6), 4.5f * k);
        }
        for (var y = -300; y < 0; y += 60)
        {
            Line(c, -66 * k, y * k, 66 * k, y * k, 3.5f * k, Hex(0x9AA0B4));
        }
        using var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of the oval, so the dome
        // spans -420 to -345 although its rectangle reaches down to -270.
        dome.AddArc(new SKRect(-76 * k, -420 * k, 76 * k, -270 * k), 180, 180);
        dome.Close();
        Shape(c, dome, Hex(0xE65C50), 4.5f * k);
    }

    /// <summary>
    /// Builds the hen from the shared duck shape. The tail goes first so that the bird covers its
    /// root, and the comb goes last so that it sits on the head.
    /// </summary>
    private static void Hen(SKCanvas c, float size)
    {
        var k = size / 150f;
        using (var tail = Puff(50 * k, -90 * k, 22 * k, 62 * k, -70 * k, 20 * k))
        {
            Shape(c, tail, Hex(0xFFFFFF), 4 * k);
        }
        Animals.Bird(c, size, Animals.BirdKind.Duck);
        using var comb = Puff(-8 * k, -150 * k, 10 * k, 4 * k, -156 * k, 11 * k, 16 * k, -148 * k, 9 * k);
        Flat(c, comb, Hex(0xFF5E5E), 3.5f * k);
    }

    /// <summary>
    /// Eggs and handle are painted before the basket, whose front then hides their lower parts.
    /// There is no scale factor, so Stickers can pass the method directly.
    /// </summary>
    private static void EggBasket(SKCanvas c)
    {
        foreach (var (x, y) in new[] { (-34f, -66f), (0f, -74f), (34f, -66f), (-16f, -82f), (18f, -86f) })
        {
            using var egg = Oval(x, y, 20, 26);
            Flat(c, egg, Hex(0xFFF6EA), 4);
        }
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(-64, -150, 64, -20), 180, 180);
            // The 12 wide stroke in the default colour stays visible for 3 units on each side of
            // the 6 wide wood stroke, which outlines the handle.
            Stroke(c, handle, 12);
            Stroke(c, handle, 6, Props.Wood);
        }
        using var basket = Poly(10, -76, -66, 76, -66, 60, 0, -60, 0);
        Shape(c, basket, Props.Wood, 4.5f);
        for (var y = -50; y < 0; y += 18)
        {
            Line(c, -66, y, 66, y, 3.5f, Style.Darker(Props.Wood, 0.8f));
        }
    }

    private static void Beehive(SKCanvas c, float height)
    {
        var k = height / 220f;
        using (var stand = Rect(-60 * k, -30 * k, 120 * k, 30 * k, 6 * k))
        {
            Shape(c, stand, Props.Wood, 4.5f * k);
        }
        var y = -30f;
        foreach (var w in new[] { 150f, 170f, 150f, 110f })
        {
            // Rings are 46 high but climb by 42, so each overlaps the one below by 4 and no gap
            // shows. The first spans -74 to -28 and the second -116 to -70; y stays unscaled until
            // it is multiplied by k.
            using var ring = Rect(-w / 2 * k, (y - 44) * k, w * k, 46 * k, 22 * k);
            Shape(c, ring, Hex(0xFFD36A), 4.5f * k);
            y -= 42;
        }
        using (var door = new SKPath())
        {
            door.AddArc(new SKRect(-20 * k, -70 * k, 20 * k, -30 * k), 180, 180);
            door.Close();
            Fill(c, door, Style.Outline);
        }
        foreach (var (bx, by) in new[] { (90f, -150f), (-96f, -190f) })
        {
            Bee(c, bx * k, by * k, k);
        }
    }

    /// <summary>
    /// Draws a bee centred on x and y, which must already be scaled by the caller, since k applies
    /// to the sizes and offsets here; Beehive passes bx * k for that reason. It is public because
    /// Garden uses it for its own sticker.
    /// </summary>
    public static void Bee(SKCanvas c, float x, float y, float k)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = Oval(x + side * 6 * k, y - 14 * k, 9 * k, 12 * k);
            Flat(c, wing, new SKColor(255, 255, 255, 0xD0), 3 * k);
        }
        using var body = Oval(x, y, 18 * k, 13 * k);
        Shape(c, body, Hex(0xFFD84A), 3.5f * k);
        Line(c, x - 4 * k, y - 11 * k, x - 4 * k, y + 11 * k, 4 * k);
        Line(c, x + 6 * k, y - 11 * k, x + 6 * k, y + 11 * k, 4 * k);
    }

    /// <summary>
    /// Stacks body, neck and lid with small overlaps: the neck ends at -126, inside the body that
    /// starts at -130. The blossom at -76 is the middle of the label, which spans -96 to -56.
    /// </summary>
    private static void MilkCan(SKCanvas c)
    {
        using (var body = Poly(10, -50, -130, 50, -130, 56, -10, 50, 0, -50, 0, -56, -10))
        {
            Shape(c, body, Hex(0xDDE3F0), 4.5f);
        }
        using (var neck = Rect(-30, -170, 60, 44, 8))
        {
            Shape(c, neck, Hex(0xDDE3F0), 4.5f);
        }
        using (var lid = Rect(-38, -184, 76, 20, 8))
        {
            Shape(c, lid, Hex(0xB8BFCF), 4.5f);
        }
        using var label = Rect(-30, -96, 60, 40, 8);
        Flat(c, label, Hex(0x6CC6F0), 3.5f);
        Blossom(c, 0, -76);
    }

    private static void Blossom(SKCanvas c, float x, float y) => Plants.Blossom(c, x, y, 12, Hex(0xFFFFFF));

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        // The width appears in the name and again as an argument, so change both together.
        yield return Scene("bg_farm_sunset_x4096", 4096, Mood.Sunset);
        yield return Scene("bg_farm_night_x2048", 2048, Mood.Night);
        yield return Tile("bg_farm_gingham_tiled", 128, Gingham);
    }

    private static void Gingham(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFFFFF));
        var half = size / 2f;
        // The paint is partly transparent, so the quarter where the two bars cross comes out
        // deeper. Alpha 0x70 covers about 44 percent once and 69 percent twice, which yields three
        // tones from one colour.
        using var pale = new SKPaint { Color = new SKColor(0xFF, 0x8A, 0x80, 0x70) };
        c.DrawRect(0, 0, half, size, pale);
        c.DrawRect(0, 0, size, half, pale);
    }

    /// <summary>
    /// The keys match entries in Stickers. The x values run from 1445 to 2661, which groups the
    /// objects around the middle of the 4096 wide scene.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("barn_001", 1653, 722),
        new("silo_001", 1841, 718),
        new("windmill_001", 2517, 720),
        new("farmhouse_001", 2193, 724),
        new("apple_tree_001", 1445, 728),
        new("hay_bale_001", 1977, 740),
        new("cow_001", 1761, 766),
        new("sheep_001", 2337, 771, 1, true),
        new("pig_001", 2100, 787),
        new("chick_001", 2201, 798),
        new("tractor_001", 2661, 776, 1, true),
    ];
}
