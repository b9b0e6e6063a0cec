/*
 * Paints a desert oasis backdrop, its foreground dressing, a sticker set and alternative
 * wallpapers on a Skia canvas supplied by the caller. PaintScene layers from back to front: sky,
 * hazed hills and pyramids, nearer hills, sand, pool, palms and a front dune. Pyramids are placed
 * by fractions of the width, while the oasis keeps a fixed size about the middle. Most private
 * helpers draw one sticker standing on y = 0 with the art rising into negative y, and scale by a
 * factor k taken from the requested size. Pyramid serves both the scene and a sticker.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class DesertOasis : TownTheme
{
    /// <summary>
    /// Base tone for the ground; the front dune lightens it and the flecks darken it, so the three
    /// stay related when it changes.
    /// </summary>
    private static readonly SKColor Sand = Hex(0xF6CF86);

    public override string Key => "desert";

    public override string Title => "Desert Oasis";

    public override int Width => 4096;

    public override float AvatarScale => 0.55f;

    /// <summary>
    /// Starts below the top of the sand at 690 and ends at 900, the height also given to the front
    /// dune's ridge; the pool lies inside it.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (740, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x62B8F0);
        var bottom = Hex(0xFFF0C8);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 14, 0.15f);
        Scenery.Clouds(c, w, 150, 270, mood, 14, 150);
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            // The far hills and the three pyramids share one haze, so they recede together. Their
            // x positions are fractions of w and spread out in a wider scene.
            Hazed(c, haze, 0.45f, () =>
            {
                Scenery.Hills(c, w, h, 580, 110, 700, Hex(0xF0C08A), 141, 0);
                At(c, w * 0.3f, 600, 0.7f, () => Pyramid(c, 500));
                At(c, w * 0.36f, 600, 0.45f, () => Pyramid(c, 500));
                At(c, w * 0.78f, 600, 0.6f, () => Pyramid(c, 500));
            });
            Scenery.Hills(c, w, h, 660, 50, 800, Hex(0xF4C67A), 142);
            // The oasis keeps its size against its palms, however wide the scene: a pool and four palms about the middle.
            var mid = w / 2f;
            // The pool's outline is built first but painted after the sand, which would otherwise
            // cover it. It reaches from mid - 410 to mid + 492, so 1638 to 2540 in a 4096 scene.
            using (var pool = Smooth(mid - 410, 780, mid - 164, 752, mid + 246, 752, mid + 492, 780, mid + 246, 806, mid - 164, 806))
            {
                // Starting at 690 with a height of h - 680 takes the sand to h + 10, which pushes
                // its lower outline off the canvas.
                using var ground = Rect(-10, 690, w + 20, h - 680);
                Flat(c, ground, Sand, 4);
                Flat(c, pool, Hex(0x6CD0F0), 4);
                using var shine = Oval(mid - 41, 770, 90, 8);
                Fill(c, shine, Hex(0xBDEFFB));
            }
            Hazed(c, haze, 0.1f, () =>
            {
                // Each entry holds an offset from the middle, a scale and the flag for At's last
                // argument. The two smaller palms stand within the pool's span, at -287 and 410,
                // and the two larger ones outside it, at -451 and 532.
                foreach (var (dx, s, m) in new[] { (-451f, 0.75f, false), (-287f, 0.6f, true), (532f, 0.8f, true), (410f, 0.55f, false) })
                {
                    At(c, mid + dx, 760, s, () => Plants.PalmTree(c, 420), m);
                }
            });
            // Comes after the pool and palms so that this lighter dune lies in front of them.
            using (var dune = Scenery.Ridge(w, 900, 40, 900, 143, h + 20))
            {
                Flat(c, dune, Style.Lighter(Sand, 0.15f), 4);
            }
            Scenery.Flecks(c, w, 700, h, Style.Darker(Sand, 0.9f), 144, 8, 18);
        });
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        At(c, 80, h + 20, 1.4f, () => Plants.Cactus(c, 280, Hex(0xFF8FB1)));
        At(c, 220, h + 10, 1f, () => Props.Rock(c, 160, Hex(0xE0A878)));
        At(c, w - 90, h + 20, 1.5f, () => Plants.Cactus(c, 280, Hex(0xFFE06A)), true);
        At(c, w - 240, h + 10, 0.9f, () => Props.Rock(c, 160, Hex(0xE0A878)));
        // The two strings mirror each other: both start 10 pixels outside the canvas at height 16
        // and end 800 pixels in at height 40. Between them the top stays open, from 800 to 3296
        // when w is 4096.
        Props.Bunting(c, -10, 16, 800, 40, 50, 40, [Hex(0xE86A5A), Hex(0xFFC84A), Hex(0x5FD3B8)]);
        Props.Bunting(c, w - 800, 40, w + 10, 16, 50, 40, [Hex(0xE86A5A), Hex(0xFFC84A), Hex(0x5FD3B8)]);
    }

    /// <summary>
    /// Names need to be distinct within this theme only: sign_post_001 also exists in CityStreet
    /// with another colour. A name therefore identifies a sticker only together with its theme.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("palm_tree_001", c => Plants.PalmTree(c, 440));
        yield return new("date_palm_001", c => Plants.PalmTree(c, 380, false));
        yield return new("cactus_001", c => Plants.Cactus(c, 280));
        yield return new("cactus_002", c => Plants.Cactus(c, 220, Hex(0xFF8FB1)));
        yield return new("barrel_cactus_001", c => BarrelCactus(c, 120));
        yield return new("pyramid_001", c => Pyramid(c, 420));
        yield return new("adobe_house_001", c => Buildings.House(c, 360, Hex(0xF0C08A), Hex(0xE0A070), Hex(0x5FD3B8), RoofKind.Flat, false));
        yield return new("dome_house_001", c => Buildings.House(c, 360, Hex(0xFFF1DA), Hex(0x6CC6F0), Hex(0xE86A5A), RoofKind.Round, false));
        yield return new("desert_tent_001", c => Props.Tent(c, 360, Hex(0xE86A5A)));
        yield return new("well_001", c => Props.Well(c, 260));
        yield return new("camel_001", c => Camel(c, 340));
        yield return new("fennec_fox_001", c => Animals.Critter(c, 160, Hex(0xF6D6A0), Hex(0xFFF6E6), Ears.Cat, Tail.Bushy, muzzle: Hex(0xFFF6E6)));
        yield return new("tortoise_001", c => Animals.Turtle(c, 190));
        yield return new("lizard_001", c => Lizard(c, 200));
        yield return new("clay_pot_001", c => Vase(c, 150, Hex(0xE0885A)));
        yield return new("clay_pot_002", c => Vase(c, 120, Hex(0x6CC6F0)));
        yield return new("lantern_001", c => Props.Lantern(c, 140, Hex(0xFF9A5A)));
        yield return new("rug_stall_001", c => Buildings.Stall(c, 340, Hex(0xE86A5A), RugGoods));
        yield return new("treasure_chest_001", c => Props.TreasureChest(c, 200));
        yield return new("rock_001", c => Props.Rock(c, 170, Hex(0xE0A878)));
        yield return new("hot_air_balloon_001", c => Vehicles.HotAirBalloon(c, 420));
        yield return new("dune_buggy_001", c => Vehicles.Car(c, 300, Hex(0xFFC84A)));
        yield return new("oasis_pool_001", c => Pool(c, 360));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0xF4E2B8), Icons.Arrow, arrow: true));
        yield return new("watermelon_001", c => Food.Watermelon(c, 150));
        yield return new("sun_hat_001", SunHat);
    }

    /// <summary>
    /// Drawn in units where 500 is the full height and the apex sits at 420, so a height of 500
    /// gives a pyramid 420 tall. Height must be above zero, because the course widths divide by k.
    /// </summary>
    public static void Pyramid(SKCanvas c, float height)
    {
        var k = height / 500f;
        using var body = Poly(14 * k, -320 * k, 0, 0, -420 * k, 320 * k, 0);
        Shape(c, body, Hex(0xF0C86A), 4.5f * k);
        for (var i = 1; i < 6; i++)
        {
            var y = -i * 70 * k;
            // Narrows each course in line with the sloping sides: at i = 1 the half width is 320 *
            // (1 - 70/420), about 267, and at i = 5 about 53. A sixth course would land on the
            // apex with no width.
            var half = 320 * k * (1 + y / (420 * k));
            Line(c, -half, y, half, y, 3.5f * k, Hex(0xC99B3A));
        }
        using var door = Poly(4 * k, -30 * k, 0, 0, -60 * k, 30 * k, 0);
        Fill(c, door, Hex(0x8A5A33));
    }

    /// <summary>
    /// Draws a round body 112 units across for a size of 120, then five ribs, then the blossom last
    /// so it sits over the rib tops.
    /// </summary>
    private static void BarrelCactus(SKCanvas c, float size)
    {
        var k = size / 120f;
        using var body = Oval(0, -56 * k, 56 * k, 56 * k);
        Shape(c, body, Hex(0x5DBE78), 4.5f * k);
        for (var i = -2; i <= 2; i++)
        {
            using var rib = new SKPath();
            // Outer ribs are shortened by 8 units at both ends for each step from the centre,
            // which keeps them inside the round body. At i = 2 the rib runs from -92 to -20, where
            // the circle spans about -95 to -17.
            rib.MoveTo(i * 20 * k, -108 * k + MathF.Abs(i) * 8 * k);
            rib.QuadTo(i * 26 * k, -56 * k, i * 20 * k, -4 * k - MathF.Abs(i) * 8 * k);
            Stroke(c, rib, 3 * k, Hex(0x3F9A5E));
        }
        Plants.Blossom(c, 0, -110 * k, 16 * k, Hex(0xFF8FB1));
    }

    /// <summary>
    /// Builds the animal from overlapping outlined parts, so the order matters: the body hides the
    /// tops of the legs, which reach 10 units above its lower edge, and the head hides the top of
    /// the neck.
    /// </summary>
    private static void Camel(SKCanvas c, float width)
    {
        var k = width / 340f;
        var col = Hex(0xE8B878);
        foreach (var x in new[] { -80f, -50f, 60f, 90f })
        {
            using var leg = Rect((x - 11) * k, -130 * k, 22 * k, 130 * k, 8 * k);
            Shape(c, leg, col, 4.5f * k);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(-120 * k, -120 * k);
            body.QuadTo(-100 * k, -200 * k, -50 * k, -190 * k);
            // This curve and the next form the two humps. Their control points at -280 pull each
            // peak up to about -235, since a quadratic curve goes only halfway to its control
            // point.
            body.QuadTo(-20 * k, -280 * k, 20 * k, -190 * k);
            body.QuadTo(60 * k, -280 * k, 100 * k, -190 * k);
            body.QuadTo(130 * k, -180 * k, 120 * k, -120 * k);
            body.Close();
            Shape(c, body, col, 4.5f * k);
        }
        using (var neck = Poly(20 * k, -110 * k, -150 * k, -130 * k, -130 * k, -170 * k, -260 * k, -140 * k, -270 * k))
        {
            Shape(c, neck, col, 4.5f * k);
        }
        using (var head = Rect(-210 * k, -300 * k, 90 * k, 50 * k, 24 * k))
        {
            Shape(c, head, col, 4.5f * k);
        }
        using (var ear = Oval(-140 * k, -300 * k, 8 * k, 14 * k))
        {
            Shape(c, ear, col, 3.5f * k);
        }
        using (var eye = Circle(-170 * k, -284 * k, 6 * k))
        {
            Fill(c, eye, Style.Outline);
        }
        // Follows the body so that it lies across the humps, and the yellow line follows the
        // blanket for the same reason.
        using (var blanket = Rect(-40 * k, -212 * k, 110 * k, 50 * k, 10 * k))
        {
            Shape(c, blanket, Hex(0xE86A5A), 4 * k);
            Line(c, -36 * k, -190 * k, 66 * k, -190 * k, 5 * k, Hex(0xFFC84A));
        }
        using var tail = new SKPath();
        tail.MoveTo(118 * k, -150 * k);
        tail.QuadTo(140 * k, -120 * k, 134 * k, -90 * k);
        Stroke(c, tail, 6 * k);
    }

    /// <summary>
    /// Tail and legs come first so the body covers where they join; the head, eye and spots go on
    /// top.
    /// </summary>
    private static void Lizard(SKCanvas c, float width)
    {
        var k = width / 200f;
        var col = Hex(0x8ED87A);
        using (var tail = new SKPath())
        {
            tail.MoveTo(40 * k, -20 * k);
            tail.CubicTo(100 * k, -10 * k, 110 * k, -50 * k, 80 * k, -60 * k);
            // Two strokes along one path make an outlined tail: the 20-unit stroke shows 4.5 units
            // on each side of the 11-unit coloured one, matching the body's outline. The legs use
            // the same method with 14 and 7.
            Stroke(c, tail, 20 * k);
            Stroke(c, tail, 11 * k, col);
        }
        foreach (var x in new[] { -40f, 30f })
        {
            Line(c, x * k, -20 * k, (x - 16) * k, 0, 14 * k);
            Line(c, x * k, -20 * k, (x - 16) * k, 0, 7 * k, col);
        }
        using var body = Oval(0, -26 * k, 60 * k, 22 * k);
        Shape(c, body, col, 4.5f * k);
        using var head = Oval(-70 * k, -34 * k, 30 * k, 20 * k);
        Shape(c, head, col, 4.5f * k);
        using var eye = Circle(-78 * k, -40 * k, 6 * k);
        Fill(c, eye, Style.Outline);
        foreach (var x in new[] { -20f, 0f, 20f })
        {
            using var spot = Circle(x * k, -34 * k, 6 * k);
            Fill(c, spot, Hex(0xFFD84A));
        }
    }

    private static void Vase(SKCanvas c, float height, SKColor col)
    {
        var k = height / 150f;
        // The eight points go round the pot and pair up left and right, such as 60 and -60 at
        // height -70. Move both points of a pair to keep the pot symmetrical.
        using var body = Smooth(-24 * k, -150 * k, 24 * k, -150 * k, 30 * k, -120 * k, 60 * k, -70 * k, 40 * k, -4 * k, -40 * k, -4 * k, -60 * k, -70 * k, -30 * k, -120 * k);
        Shape(c, body, col, 4.5f * k);
        Line(c, -50 * k, -70 * k, 50 * k, -70 * k, 6 * k, Hex(0xFFF1DA));
        Line(c, -40 * k, -40 * k, 40 * k, -40 * k, 4 * k, Style.Darker(col, 0.75f));
    }

    /// <summary>
    /// Takes only a canvas and uses fixed sizes because it is handed to Stall as a delegate.
    /// </summary>
    private static void RugGoods(SKCanvas c)
    {
        foreach (var (x, col) in new[] { (-90f, Hex(0xE86A5A)), (0f, Hex(0x6CC6F0)), (90f, Hex(0xFFC84A)) })
        {
            using var roll = Rect(x - 34, -60, 68, 60, 16);
            Shape(c, roll, col, 4);
            // The rolled end reaches x + 56, exactly where the next roll begins, as rolls are 90
            // apart and start 34 left of their centre.
            using var end = Circle(x + 30, -30, 26);
            Flat(c, end, Style.Lighter(col, 0.3f), 4);
        }
    }

    private static void Pool(SKCanvas c, float width)
    {
        var k = width / 360f;
        using var rim = Oval(0, -40 * k, 180 * k, 40 * k);
        Shape(c, rim, Hex(0xD8B888), 4.5f * k);
        // The water is centred 4 units above the rim's centre, so the rim shows 8 units at the
        // back and 16 at the front, which suggests a view from slightly above.
        using var water = Oval(0, -44 * k, 150 * k, 28 * k);
        Flat(c, water, Hex(0x6CD0F0), 4 * k);
        using var shine = Oval(-40 * k, -50 * k, 50 * k, 6 * k);
        Fill(c, shine, Hex(0xBDEFFB));
        At(c, -150 * k, -30 * k, 0.5f * k, () => Plants.GrassTuft(c, 80));
        At(c, 150 * k, -30 * k, 0.5f * k, () => Plants.GrassTuft(c, 80));
    }

    private static void SunHat(SKCanvas c)
    {
        using var brim = Oval(0, -20, 90, 22);
        Shape(c, brim, Hex(0xF6DDA0), 4.5f);
        using var crown = new SKPath();
        crown.AddArc(new SKRect(-50, -100, 50, 0), 180, 180);
        crown.Close();
        crown.Transform(SKMatrix.CreateTranslation(0, -6));
        Shape(c, crown, Hex(0xF6DDA0), 4.5f);
        using var band = Rect(-50, -40, 100, 16, 4);
        Flat(c, band, Hex(0xE86A5A), 3.5f);
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_desert_sunset_x2048", 2048, Mood.Sunset);
        yield return Scene("bg_desert_night_x4096", 4096, Mood.Night);
        yield return Tile("bg_desert_tiles_tiled", 256, TileArt);
    }

    /// <summary>
    /// Places four diamonds at the quarter points of the tile. Each reaches 50 units from its
    /// centre and stays 14 from the edge, so the edges are plain and the 28-unit gap inside the
    /// tile repeats across the seam.
    /// </summary>
    private static void TileArt(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFF1DA));
        var s = size / 256f;
        foreach (var (x, y) in new[] { (64f, 64f), (192f, 192f), (192f, 64f), (64f, 192f) })
        {
            using var diamond = Poly(6 * s, x * s, (y - 50) * s, (x + 50) * s, y * s, x * s, (y + 50) * s, (x - 50) * s, y * s);
            // Gives diagonal neighbours the same colour: (64, 64) and (192, 192) both leave 128
            // and turn blue, while the other two sum to 256 and leave 0. It tests unscaled
            // coordinates, so size does not affect it.
            Flat(c, diamond, (x + y) % 256 == 128 ? Hex(0x6CC6F0) : Hex(0xE88A5A), 3 * s);
            using var dot = Circle(x * s, y * s, 12 * s);
            Fill(c, dot, Hex(0xFFC84A));
        }
    }
}
