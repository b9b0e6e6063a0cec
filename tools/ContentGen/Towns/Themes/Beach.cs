/*
 * Draws a seaside town theme: a layered background, a foreground overlay, loose stickers,
 * alternative wallpapers and a starting arrangement of props. PaintScene works from back to front
 * (sky, islands, sea, boats, foam, wet sand, dry sand), and later layers cover the lower edges of
 * earlier ones, so the call order matters. Stickers and Layout are joined only by string ids. Two
 * fixed colours are the only state kept, and scattered detail comes from fixed seeds.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Beach : TownTheme
{
    private static readonly SKColor Sand = Hex(0xFBE3A2);
    private static readonly SKColor Sea = Hex(0x4FC3E8);

    public override string Key => "beach";

    public override string Title => "Sandy Beach";

    public override int Width => 4096;

    public override float AvatarScale => 0.6f;

    /// <summary>
    /// Begins at the shoreline, where the foam outline starts at y 740 and the wet sand at 744. The
    /// y values in Layout, 790 to 850, fall inside this band.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (740, 900);

    /// <summary>
    /// Horizontal positions are fractions of w because Alternatives asks for 2048 as well as 4096.
    /// Vertical positions are fixed rows, so a narrower scene brings things closer together without
    /// moving the horizon.
    /// </summary>
    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x5CC0F4);
        var bottom = Hex(0xCFF1FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 520);
        Scenery.Celestial(c, w, 520, mood, 3, 0.7f);
        Scenery.Clouds(c, w, 150, 330, mood, 3, 180);
        // Uses the same mood and colours as the Sky call, so distant shapes fade towards the sky
        // actually painted. The farther islands get 0.5 of it, the nearer boats 0.3.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.5f, () =>
            {
                using var island = Smooth(w * 0.12f, 540, w * 0.16f, 470, w * 0.22f, 455, w * 0.27f, 500, w * 0.3f, 540);
                Fill(c, island, Hex(0x7CCB8A));
                At(c, w * 0.2f, 470, 0.35f, () => Plants.PalmTree(c, 420, false));
                At(c, w * 0.24f, 480, 0.3f, () => Plants.PalmTree(c, 420, false), true);
                using var island2 = Smooth(w * 0.74f, 540, w * 0.78f, 490, w * 0.84f, 488, w * 0.88f, 540);
                Fill(c, island2, Hex(0x7CCB8A));
            });
            // Must follow the islands: their outlines end at y 540, and the water overlaps that
            // flat edge.
            Scenery.Sea(c, w, h, 530, Sea, 31, 730);
            Hazed(c, haze, 0.3f, () =>
            {
                At(c, w * 0.4f, 600, 0.4f, () => Vehicles.Sailboat(c, 300));
                At(c, w * 0.62f, 580, 0.3f, () => Vehicles.Sailboat(c, 300, Hex(0xFF8A6A)), true);
                At(c, w * 0.9f, 610, 0.35f, () => Vehicles.Sailboat(c, 300, Hex(0x8ED87A)));
            });
            using (var foam = new SKPath())
            {
                foam.MoveTo(-20, 740);
                // Each pass adds a 160-wide crest and dip. At w = 4096 the last x is 4160 and the
                // curve ends at 4320, so the foam never stops short of the right edge.
                for (var x = 0; x <= w + 160; x += 160)
                {
                    foam.QuadTo(x + 40, 716, x + 80, 728);
                    foam.QuadTo(x + 120, 744, x + 160, 726);
                }
                foam.LineTo(w + 200, 780);
                foam.LineTo(-20, 780);
                foam.Close();
                Flat(c, foam, Hex(0xFFFFFF), 4);
            }
            // Covers the foam from y 744 down, hiding its straight bottom at 780 and leaving only
            // the wavy upper strip visible.
            using (var wet = Rect(-10, 744, w + 20, 60))
            {
                Fill(c, wet, Hex(0xEFCB86));
            }
            using (var sand = Ridge(w, 790, 20, 600, 32, h + 20))
            {
                Flat(c, sand, Sand, 4);
            }
            Scenery.Flecks(c, w, 800, h, Style.Darker(Sand, 0.9f), 33, 10, 14);
            // Created inside the callback so the sequence restarts with the painting. Shell count
            // follows the width: 4096 / 260 gives 15, 2048 / 260 gives 7.
            var rng = new Rng(34);
            for (var i = 0; i < w / 260; i++)
            {
                At(c, rng.Range(0f, w), rng.Range(860f, 1010f), rng.Range(0.25f, 0.4f), () => Props.Shell(c, 100, Style.Palette[rng.Range(0, 8)]));
            }
        });
    }

    private static SKPath Ridge(int w, float baseY, float amp, float wave, int seed, float bottom) => Scenery.Ridge(w, baseY, amp, wave, seed, bottom);

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        Fronds(c, -30, -40, false);
        Fronds(c, w + 30, -40, true);
        foreach (var (x, s) in new[] { (60f, 1.6f), (200f, 1.1f), (w - 80f, 1.7f), (w - 230f, 1.2f) })
        {
            At(c, x, h + 4, s, () => Plants.GrassTuft(c, 80, Hex(0x8FBF5A)));
        }
        At(c, 330, h - 4, 0.7f, () => Props.Shell(c, 100, Hex(0xFFB8C6)));
        At(c, w - 360, h - 6, 0.8f, () => Animals.Starfish(c, 120, Hex(0xFFA66B)));
    }

    /// <summary>
    /// Draws four leaves fanned out from one corner point. The translation comes before the flip,
    /// so the right-hand fan mirrors about its own anchor and not about the canvas origin.
    /// </summary>
    private static void Fronds(SKCanvas c, float x, float y, bool mirror)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(mirror ? -1 : 1, 1);
        foreach (var (angle, len, col) in new[] { (20f, 420f, Hex(0x4DB85A)), (45f, 380f, Hex(0x62C95C)), (70f, 300f, Hex(0x4DB85A)), (5f, 340f, Hex(0x62C95C)) })
        {
            c.Save();
            c.RotateDegrees(angle);
            using var frond = new SKPath();
            frond.MoveTo(0, 0);
            frond.QuadTo(len * 0.5f, -50, len, 40);
            frond.QuadTo(len * 0.5f, 40, 0, 24);
            frond.Close();
            Shape(c, frond, col, 4.5f);
            for (var i = 1; i < 7; i++)
            {
                // Since the upper edge's control point is at half length, x along it is exactly
                // len * t. For len 420 and i = 3, the vein runs from (180, -0.7) to (200, 34.6),
                // inside the leaf.
                var t = i / 7f;
                Line(c, len * t, -8 + 40 * t * t, len * t + 20, 26 + 20 * t, 3, Style.Darker(col, 0.75f));
            }
            c.Restore();
        }
        c.Restore();
    }

    /// <summary>
    /// The ids are keys that Layout refers to, so renaming one here means changing it there too.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("palm_tree_001", c => Plants.PalmTree(c, 440));
        yield return new("palm_tree_002", c => Plants.PalmTree(c, 380, false));
        yield return new("beach_umbrella_001", c => Props.Umbrella(c, 330));
        yield return new("beach_umbrella_002", c => Props.Umbrella(c, 320, Hex(0x6CC6F0), Hex(0xFFE06A)));
        yield return new("deck_chair_001", c => Props.DeckChair(c, 220));
        yield return new("deck_chair_002", c => Props.DeckChair(c, 220, Hex(0xFF8FB1)));
        yield return new("beach_ball_001", c => Props.Ball(c, 90, Hex(0xFFC84A)));
        yield return new("surfboard_001", c => Props.Surfboard(c, 300));
        yield return new("surfboard_002", c => Props.Surfboard(c, 280, Hex(0xFF8A80)));
        yield return new("sand_castle_001", c => Props.SandCastle(c, 240));
        yield return new("pail_001", c => Props.Pail(c, 120));
        yield return new("shell_001", c => Props.Shell(c, 90));
        yield return new("shell_002", c => Props.Shell(c, 80, Hex(0xFFE06A)));
        yield return new("starfish_001", c => Animals.Starfish(c, 110));
        yield return new("crab_001", c => Animals.Crab(c, 150));
        yield return new("turtle_001", c => Animals.Turtle(c, 180));
        yield return new("seal_001", c => Animals.Seal(c, 220));
        yield return new("seagull_001", c => Animals.Bird(c, 110, Animals.BirdKind.Gull));
        yield return new("sailboat_001", c => Vehicles.Sailboat(c, 300));
        yield return new("lifebuoy_001", c => Props.Lifebuoy(c, 130));
        yield return new("lighthouse_001", c => Buildings.Lighthouse(c, 560));
        yield return new("beach_hut_001", c => Buildings.House(c, 300, Hex(0xB8E6F8), Hex(0xFF8A80), Hex(0xFFC84A), RoofKind.Gable, false));
        yield return new("ice_cream_cart_001", c => Props.IceCreamCart(c, 300));
        yield return new("ice_cream_001", c => Food.IceCream(c, 130, Hex(0x8ED8C0)));
        yield return new("watermelon_001", c => Food.Watermelon(c, 150));
        yield return new("rock_001", c => Props.Rock(c, 170, Hex(0xC7B8A8)));
        yield return new("treasure_chest_001", c => Props.TreasureChest(c, 200));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_beach_sunset_x4096", 4096, Mood.Sunset);
        yield return Scene("bg_beach_night_x2048", 2048, Mood.Night);
        yield return Scene("bg_beach_cove", 2048, Mood.Day);
        yield return Tile("bg_beach_waves_tiled", 256, WaveTile);
    }

    private static void WaveTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xD6F3FF));
        var s = size / 256f;
        // Rows sit at 32, 96, 160 and 224 for a 256 tile. The next tile's first row lands at 288,
        // so the 64 spacing and the alternating colours carry on across the horizontal seam.
        for (var row = 0; row < 4; row++)
        {
            var y = (32 + row * 64) * s;
            using var wave = new SKPath();
            wave.MoveTo(-10, y);
            for (var x = 0f; x < size + 64 * s; x += 64 * s)
            {
                wave.QuadTo(x + 16 * s, y - 14 * s, x + 32 * s, y);
                wave.QuadTo(x + 48 * s, y + 14 * s, x + 64 * s, y);
            }
            Stroke(c, wave, 6 * s, row % 2 == 0 ? Hex(0x7FD0F5) : Hex(0xA8E2F8));
        }
    }

    /// <summary>
    /// Builds a new list on each read. Positions are absolute and gathered around the middle of the
    /// 4096-wide scene, x 1617 to 2561, so they need revisiting if Width changes.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("palm_tree_001", 1617, 790),
        new("beach_umbrella_001", 1841, 800),
        new("deck_chair_001", 1905, 815),
        new("sand_castle_001", 2121, 820),
        new("pail_001", 2222, 832),
        new("palm_tree_002", 2445, 795, 1, true),
        new("crab_001", 2337, 845),
        new("beach_ball_001", 1740, 840),
        new("starfish_001", 2013, 850),
        new("surfboard_001", 2561, 812),
    ];
}
