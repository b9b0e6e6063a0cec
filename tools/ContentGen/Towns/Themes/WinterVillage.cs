/*
 * Paints the snowy village town: mountains, pines, houses and a frozen pond, with a foreground of
 * icicles and fir trees, plus stickers and alternative wallpapers. The scene is built from far to
 * near inside the mood-aware land layer, and falling snow goes over it at the end. Helpers are
 * laid out at one design size and multiply their coordinates by a factor k, or use fixed numbers
 * where only one size is needed. Random details come from fixed seeds, so adding or reordering
 * draws changes the picture.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class WinterVillage : TownTheme
{
    /// <summary>
    /// Shared by the ground, the front drift, the eaves and the caps on stickers, so snow has the
    /// same tint across the theme.
    /// </summary>
    private static readonly SKColor Snow = Hex(0xF4F9FF);

    public override string Key => "winter";

    public override string Title => "Snowy Village";

    public override int Width => 4096;

    public override float AvatarScale => 0.55f;

    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x9CC8EE);
        var bottom = Hex(0xEAF2FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 7, 0.6f);
        Scenery.Clouds(c, w, 140, 310, mood, 7, 180);
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            // Haze drops from 0.45 on the mountains to 0.3 on the pines and 0.12 on the houses,
            // which gives the depth. Its colour comes from the sky after the mood is applied.
            Hazed(c, haze, 0.45f, () => Scenery.Mountains(c, w, h, 560, 320, Hex(0xA8BCE0), 71, true));
            Scenery.Hills(c, w, h, 620, 60, 600, Hex(0xE4EEFB), 72, 4);
            Scenery.Row(w, 160, 73, (x, r) => Hazed(c, haze, 0.3f, () => At(c, x, 626, r.Range(0.35f, 0.5f), () => Plants.PineTree(c, 400, Hex(0x4F9A7A), true))));
            // The scale is drawn first, as an argument to At, and the wall and roof colours are
            // picked later inside the inner delegate. Two independent even choices give four
            // combinations. The last argument is true only at night.
            Scenery.Row(w, 600, 74, (x, r) => Hazed(c, haze, 0.12f, () =>
                At(c, x, 686, r.Range(0.6f, 0.7f), () => Buildings.House(c, 360, r.Chance(0.5f) ? Hex(0xFFD3A8) : Hex(0xC8E6F8), r.Chance(0.5f) ? Hex(0xE86A5A) : Hex(0x6C9CF0), null, RoofKind.Snowy, true, mood == Mood.Night))));
            // Painted after the houses, which stand at 686, so the snow can overlap anything that
            // reaches below its upper edge.
            Scenery.Ground(c, w, h, 690, Snow);
            // The pond is centred at 0.7 of the width, about 2867 at 4096. Both glints use the
            // same expression plus an offset, so they have to be changed along with it.
            using (var pond = Oval(w * 0.7f, 900, 330, 60))
            {
                Flat(c, pond, Hex(0xC8E4FA), 4);
                Line(c, w * 0.7f - 200, 890, w * 0.7f - 60, 880, 5, Hex(0xFFFFFF));
                Line(c, w * 0.7f + 40, 914, w * 0.7f + 180, 904, 5, Hex(0xFFFFFF));
            }
            Scenery.Flecks(c, w, 700, h, Hex(0xD6E4F6), 75, 14);
        });
        // Flakes are painted outside the Land callback and after it, so they fall in front of the
        // village and the sky alike.
        var rng = new Rng(76);
        // The number of flakes follows the width: 186 at 4096 and 93 at 2048.
        for (var i = 0; i < w / 22; i++)
        {
            using var flake = Circle(rng.Range(0f, w), rng.Range(0f, h), rng.Range(2.5f, 6f));
            // An opacity between 150 and 230 fits in a byte, so the cast cannot wrap around.
            Fill(c, flake, new SKColor(255, 255, 255, (byte)rng.Range(150, 230)));
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Each call covers a 560 wide stretch at one side and leaves the middle of the top edge
        // open. Different seeds keep the two rows from looking alike.
        Icicles(c, 0, 560, 1);
        Icicles(c, w - 560, w, 2);
        At(c, 70, h + 30, 1.4f, () => Plants.PineTree(c, 400, Hex(0x3F8A6A), true));
        At(c, w - 80, h + 30, 1.5f, () => Plants.PineTree(c, 400, Hex(0x3F8A6A), true));
        // The drift comes after the trees because it hides their trunks, which are rooted 30 below
        // the canvas.
        using var drift = Scenery.Ridge(w, h - 16, 26, 300, 77, h + 20);
        Flat(c, drift, Snow, 4);
        c.Save();
        using (var clip = Rect(300, 0, w - 600, h))
        {
            c.ClipPath(clip, SKClipOperation.Difference);
        }
        c.Restore();
    }

    /// <summary>
    /// Hangs a snowy eave with icicles between x0 and x1. The seed only selects the random
    /// sequence: 1 becomes 10 and 2 becomes 17.
    /// </summary>
    private static void Icicles(SKCanvas c, float x0, float x1, int seed)
    {
        // The eave extends 10 past both ends and starts above the canvas, so just its lower part,
        // down to 36, is seen. Icicles start at 30, which makes them overlap it without a gap.
        using (var eave = Rect(x0 - 10, -20, x1 - x0 + 20, 56, 20))
        {
            Flat(c, eave, Snow, 4.5f);
        }
        var rng = new Rng((ulong)seed * 7 + 3);
        // Each pass takes a length and then the step to the next icicle. Icicles are 20 wide and
        // steps are at least 30, so they cannot touch; a 560 wide stretch holds roughly 11 to 18.
        for (var x = x0 + 20; x < x1 - 20; x += rng.Range(30f, 50f))
        {
            var len = rng.Range(40f, 110f);
            using var ice = Poly(4, x - 10, 30, x + 10, 30, x, 30 + len);
            Flat(c, ice, Hex(0xCFE8FF), 3.5f);
        }
    }

    /// <summary>
    /// Where a helper takes a size, the number given here sets it. Skis is passed directly because
    /// it has only one size.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("snowy_house_001", c => Buildings.House(c, 360, Hex(0xFFD3A8), Hex(0xE86A5A), null, RoofKind.Snowy));
        yield return new("snowy_house_002", c => Buildings.House(c, 360, Hex(0xC8E6F8), Hex(0x6C9CF0), Hex(0xFF8A80), RoofKind.Snowy));
        yield return new("igloo_001", c => Buildings.Igloo(c, 300));
        yield return new("snowman_001", c => Props.Snowman(c, 280));
        yield return new("snowy_pine_001", c => Plants.PineTree(c, 420, Hex(0x3F9A6B), true));
        yield return new("snowy_pine_002", c => Plants.PineTree(c, 320, Hex(0x4FAE7A), true));
        yield return new("holiday_tree_001", c => HolidayTree(c, 440));
        yield return new("gift_001", c => Gift(c, 110, Hex(0xFF6F7F), Hex(0xFFE06A)));
        yield return new("gift_002", c => Gift(c, 90, Hex(0x6CC6F0), Hex(0xFFFFFF)));
        yield return new("sled_001", c => Vehicles.Sled(c, 220));
        yield return new("skis_001", Skis);
        yield return new("lamp_post_001", c => Props.LampPost(c, 420, Hex(0x3E4A6E)));
        yield return new("lantern_001", c => Props.Lantern(c, 140));
        yield return new("bench_001", c => SnowyBench(c));
        yield return new("wreath_001", c => Wreath(c, 150));
        yield return new("candy_cane_001", c => CandyCane(c, 200));
        yield return new("hot_cocoa_001", c => Food.Coffee(c, 130));
        yield return new("cookie_001", c => Food.Cookie(c, 100));
        yield return new("penguin_001", c => Animals.Bird(c, 150, Animals.BirdKind.Penguin));
        yield return new("polar_bear_001", c => Animals.Bear(c, 210, Hex(0xF6F8FC)));
        yield return new("arctic_fox_001", c => Animals.Critter(c, 170, Hex(0xF2F6FC), Hex(0xFFFFFF), Ears.Cat, Tail.Bushy, muzzle: Hex(0xFFFFFF), earInner: Hex(0xC8D6EA)));
        yield return new("reindeer_001", c => Reindeer(c, 200));
        yield return new("snow_pile_001", c => SnowPile(c, 200));
        yield return new("bell_001", c => Props.Bell(c, 280));
        yield return new("mailbox_001", c => Props.Mailbox(c, 190, Hex(0xFF6F5E)));
        yield return new("rock_001", c => SnowyRock(c));
    }

    /// <summary>
    /// The tree takes the size itself, while the decorations are laid out for 400. For the
    /// sticker's 440, k is 1.1 and the star lands at about -409.
    /// </summary>
    private static void HolidayTree(SKCanvas c, float size)
    {
        Plants.PineTree(c, size, Hex(0x3FA66B));
        var k = size / 400f;
        var colors = new[] { Hex(0xFF5E5E), Hex(0xFFD84A), Hex(0x6CC6F0), Hex(0xB39DF2) };
        // Flat list of x and y pairs, nine baubles in total. The loop reads two values at a time,
        // so the count must stay even or the last read runs past the end.
        float[] spots = [-90, -80, 40, -100, 100, -60, -50, -170, 60, -180, -20, -130, 0, -250, -40, -240, 40, -260];
        for (var i = 0; i < spots.Length; i += 2)
        {
            using var bauble = Circle(spots[i] * k, spots[i + 1] * k, 13 * k);
            // i / 2 is the bauble's number, and the remainder cycles through the four colours: i =
            // 8 is the fifth bauble and gets the first colour again.
            Flat(c, bauble, colors[i / 2 % colors.Length], 3.5f * k);
            Shine(c, spots[i] * k, spots[i + 1] * k, 13 * k, 2.5f * k);
        }
        using var star = Scenery.Star(0, -372 * k, 36 * k, 16 * k, 5);
        Flat(c, star, Hex(0xFFD84A), 4 * k);
    }

    /// <summary>
    /// Built in the order it would be wrapped: box, lid, band, bow loops, knot, each covering the
    /// joint of the one before.
    /// </summary>
    private static void Gift(SKCanvas c, float size, SKColor box, SKColor ribbon)
    {
        var k = size / 110f;
        using (var body = Rect(-55 * k, -90 * k, 110 * k, 90 * k, 8 * k))
        {
            Shape(c, body, box, 4.5f * k);
        }
        // The lid sticks out 7 on each side and overlaps the box by 16 * 0 + 10 units, from -90 to
        // -80, in a lighter shade of the same colour.
        using (var lid = Rect(-62 * k, -106 * k, 124 * k, 26 * k, 8 * k))
        {
            Shape(c, lid, Style.Lighter(box, 0.15f), 4.5f * k);
        }
        using (var band = Rect(-12 * k, -106 * k, 24 * k, 106 * k))
        {
            Flat(c, band, ribbon, 3.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = Oval(side * 24 * k, -120 * k, 24 * k, 14 * k);
            // Each loop turns about its own centre. Multiplying by side gives the left one 20
            // degrees and the right one -20, so both outer ends tilt upward as mirror images.
            loop.Transform(SKMatrix.CreateRotationDegrees(side * -20, side * 24 * k, -120 * k));
            Shape(c, loop, ribbon, 4 * k);
        }
        using var knot = Circle(0, -112 * k, 10 * k);
        Flat(c, knot, ribbon, 3.5f * k);
    }

    private static void Skis(SKCanvas c)
    {
        foreach (var (dx, col) in new[] { (-24f, Hex(0xFF6F7F)), (24f, Hex(0x6CC6F0)) })
        {
            using var ski = Rect(dx - 14, -300, 28, 300, 14);
            Shape(c, ski, col, 4.5f);
            using var tip = Circle(dx, -290, 14);
            Flat(c, tip, col, 4);
        }
        foreach (var dx in new[] { -70f, 70f })
        {
            Line(c, dx, 0, dx * 0.7f, -260, 8);
            Line(c, dx, 0, dx * 0.7f, -260, 4, Hex(0xB8BFCF));
            // The pole leans from dx at the ground to 0.7 * dx at -260, so at -30 it has moved in
            // by about 3 percent. The factor 0.97 keeps the basket centred on it, near 68 for dx =
            // 70.
            using var basket = Circle(dx * 0.97f, -30, 12);
            Stroke(c, basket, 4);
        }
    }

    /// <summary>
    /// The snow outlines are fixed numbers fitted to a bench of width 250, so resizing the bench
    /// means redrawing both.
    /// </summary>
    private static void SnowyBench(SKCanvas c)
    {
        Props.Bench(c, 250, Hex(0x8E6A50));
        using var snow = Smooth(-126, -138, -60, -150, 0, -142, 70, -152, 126, -138, 120, -126, -120, -126);
        Flat(c, snow, Snow, 4);
        using var snow2 = Smooth(-128, -72, -40, -82, 60, -76, 128, -72, 124, -62, -124, -62);
        Flat(c, snow2, Snow, 4);
    }

    private static void Wreath(SKCanvas c, float size)
    {
        var k = size / 150f;
        using var outer = Circle(0, -75 * k, 72 * k);
        using var inner = Circle(0, -75 * k, 36 * k);
        // Cutting the inner circle from the outer leaves a ring from radius 36 to 72. Op returns
        // null when the operation fails, and the copy of the outer circle then gives a filled disc
        // instead of a null path.
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        Shape(c, ring, Hex(0x4FAE62), 4.5f * k);
        for (var i = 0; i < 8; i++)
        {
            // Eight berries at 45 degree steps on radius 54, the middle of the ring. At i = 2 the
            // berry is at the bottom, -21 * k, where the bow is painted over it.
            var a = i * MathF.PI / 4;
            using var berry = Circle(MathF.Cos(a) * 54 * k, -75 * k + MathF.Sin(a) * 54 * k, 8 * k);
            Flat(c, berry, Hex(0xFF5E5E), 3 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var bow = Poly(6 * k, 0, -14 * k, side * 40 * k, -34 * k, side * 40 * k, 4 * k);
            Shape(c, bow, Hex(0xFF5E5E), 4 * k);
        }
    }

    private static void CandyCane(SKCanvas c, float height)
    {
        var k = height / 200f;
        using var cane = new SKPath();
        cane.MoveTo(0, 0);
        cane.LineTo(0, -150 * k);
        // The arc starts at the left of its oval, at y = -165. Passing false joins it to the stem
        // with a short line from -150 instead of starting a separate piece, then it curves over
        // the top and ends on the right at x = 70.
        cane.ArcTo(new SKRect(0, -200 * k, 70 * k, -130 * k), 180, 180, false);
        Stroke(c, cane, 30 * k);
        Stroke(c, cane, 20 * k, Hex(0xFFFFFF));
        // Dashes of 14 on and 14 off follow the same path at the white stroke's width, so red and
        // white bands alternate from the foot around the hook. The lengths scale with k, which
        // keeps the number of bands constant.
        using var stripes = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 20 * k, Color = Hex(0xFF5E5E), IsAntialias = true, PathEffect = SKPathEffect.CreateDash([14 * k, 14 * k], 0) };
        c.DrawPath(cane, stripes);
    }

    private static void Reindeer(SKCanvas c, float size)
    {
        var k = size / 200f;
        // Antlers are painted before the animal so that the head can cover their roots. Both tines
        // begin on the main beam: at y = -212 the beam is at x of about 38, where the first one
        // starts.
        foreach (var side in new[] { -1f, 1f })
        {
            using var antler = new SKPath();
            antler.MoveTo(side * 24 * k, -180 * k);
            antler.LineTo(side * 50 * k, -240 * k);
            antler.MoveTo(side * 38 * k, -212 * k);
            antler.LineTo(side * 66 * k, -214 * k);
            antler.MoveTo(side * 46 * k, -232 * k);
            antler.LineTo(side * 40 * k, -258 * k);
            Stroke(c, antler, 12 * k);
            Stroke(c, antler, 6 * k, Hex(0xC99B6A));
        }
        Animals.Critter(c, size, Hex(0xB9835A), Hex(0xF1DCC0), Ears.Floppy, Tail.Fluffy, muzzle: Hex(0xF1DCC0));
        // Nose and scarf go on after the critter and use positions fitted to its design size of
        // 200. They need checking whenever the critter's proportions change.
        using var nose = Circle(0, -110 * k, 10 * k);
        Flat(c, nose, Hex(0xFF5E5E), 3 * k);
        using var scarf = Rect(-40 * k, -82 * k, 80 * k, 16 * k, 8 * k);
        Shape(c, scarf, Hex(0x6CC04A), 4 * k);
    }

    private static void SnowPile(SKCanvas c, float width)
    {
        var k = width / 200f;
        // Three overlapping circles given as x, y and radius. They reach 10 to 20 below the
        // origin, and cutting away what lies under y = 0 leaves a flat base that the outline then
        // follows.
        using var pile = Puff(-50 * k, -30 * k, 50 * k, 20 * k, -50 * k, 60 * k, 70 * k, -30 * k, 40 * k);
        using var cut = Rect(-200 * k, 0, 400 * k, 200 * k);
        // If the cut fails and returns null, the whole puff is used, so the shape passed on is
        // still a path.
        using var shape = pile.Op(cut, SKPathOp.Difference) ?? new SKPath(pile);
        Shape(c, shape, Snow, 4.5f * k);
        foreach (var (x, y) in new[] { (-30f, -60f), (30f, -80f) })
        {
            using var ball = Circle(x * k, y * k, 14 * k);
            Stroke(c, ball, 3 * k, Hex(0xC8D8EE));
        }
    }

    /// <summary>
    /// The cap is drawn with fixed points that fit the 160 wide rock, so the two sizes belong
    /// together.
    /// </summary>
    private static void SnowyRock(SKCanvas c)
    {
        Props.Rock(c, 160, Hex(0xA8B0C4));
        using var cap = Smooth(-60, -62, -20, -96, 40, -84, 64, -50, 20, -66, -20, -58);
        Flat(c, cap, Snow, 4);
    }

    /// <summary>
    /// Both scenes reuse this theme's painting at another mood, one at the usual 4096 width and one
    /// at half of it; the tile is a separate small pattern.
    /// </summary>
    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_winter_night_x4096", 4096, Mood.Night);
        yield return Scene("bg_winter_dusk", 2048, Mood.Sunset);
        yield return Tile("bg_winter_flakes_tiled", 256, FlakeTile);
    }

    private static void FlakeTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xDCEBFF));
        foreach (var (x, y, r) in new[] { (64f, 64f, 28f), (192f, 192f, 28f), (192f, 64f, 14f), (64f, 192f, 14f) })
        {
            // Three lines through the centre at 0, 60 and 120 degrees make six arms. With r = 28
            // and 60 degrees, one line ends about 14 across and 24 down from the centre, and its
            // other end mirrors that.
            for (var i = 0; i < 3; i++)
            {
                var a = i * MathF.PI / 3;
                Line(c, x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 5, Hex(0xFFFFFF));
            }
        }
    }
}
