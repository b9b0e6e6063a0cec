/*
 * Defines the bakery town: its room scene, front overlay, stickers, other wallpapers and starting
 * furniture. The painting methods work in design pixels, which SceneBand halves, so a wallpaper
 * 2048 wide is painted as a scene 4096 wide. Positions are therefore taken from the w and h passed
 * in, since the scene is also offered at half that width. Stickers are separate drawings about
 * their ground point at (0, 0), and Layout refers to them by name, so a renamed sticker must be
 * renamed there too.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Bakery : TownTheme
{
    public override string Key => "bakery";

    public override string Title => "Sweet Bakery";

    public override int Width => 2048;

    public override float AvatarScale => 0.55f;

    public override (float Top, float Bottom) GroundBand => (760, 920);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // The room is painted with Sunset in place of Night, but the windows receive the unchanged
        // mood, so a night scene can still have a night sky outside.
        Scenery.Land(c, mood == Mood.Night ? Mood.Sunset : mood, () =>
        {
            Interior.Wall(c, w, 700, Hex(0xFFE6EE), Hex(0xFFD8E4), 40);
            // The shelves and their windows stand about the middle, the sign and the windows' tops clear of
            // the awning; a wide shop gets windows at its ends too.
            var mid = w / 2f;
            // The windows are 300 wide, so -884 and +584 put a pair at equal distances from the
            // middle. In a scene 2048 wide they fall on 140 and 1608, exactly the two end limits;
            // at 4096 they fall on 1164 and 2632, far from the limits 140 and 3656.
            foreach (var x in Interior.WindowsAbout(mid - 884, mid + 584, 140, w - 440))
            {
                Interior.SkyWindow(c, x, 200, 300, 260, mood, Hex(0xFFFFFF));
            }
            // The row 395 is given to the shelf and again to each item standing on it, so move
            // them together. Items are offset from the x handed to the callback, not from mid.
            Interior.WallShelf(c, mid - 464, 395, 920, Props.Wood, (x, _) =>
            {
                At(c, x + 90, 395, 0.6f, () => Food.Bread(c, 200));
                At(c, x + 250, 395, 0.55f, () => Food.Baguettes(c, 220));
                At(c, x + 410, 395, 0.55f, () => Food.Jar(c, 160, Hex(0xFFB347)));
                At(c, x + 560, 395, 0.6f, () => Food.Croissant(c, 180));
                At(c, x + 730, 395, 0.6f, () => Food.Bread(c, 200));
                At(c, x + 860, 395, 0.5f, () => Food.Jar(c, 160, Hex(0xE0505E)));
            });
            Interior.WallShelf(c, mid - 464, 555, 920, Props.Wood, (x, _) =>
            {
                At(c, x + 100, 555, 0.55f, () => Food.Teapot(c, 200));
                for (var i = 0; i < 4; i++)
                {
                    // A new col is declared on each pass, so each drawing callback captures its
                    // own icing colour.
                    var col = new[] { Hex(0xFFC4DC), Hex(0xFFF1C4), Hex(0xC8E8FF), Hex(0xD8F0C0) }[i];
                    At(c, x + 260 + i * 150, 555, 0.65f, () => Food.Cupcake(c, 150, col));
                }
            });
            // The icons sit at 239, the middle of the sign: 200 + 78 / 2.
            using (var sign = Rect(w / 2f - 150, 200, 300, 78, 32))
            {
                Shape(c, sign, Hex(0xFFF6EA), 5);
                At(c, w / 2f, 239, 0.85f, () => Icons.Cake(c));
                At(c, w / 2f - 90, 239, 0.6f, () => Icons.Star(c));
                At(c, w / 2f + 90, 239, 0.6f, () => Icons.Star(c));
            }
            // Wall, panelling and floor share row 700 as their boundary; a change to one leaves a
            // gap or overlap unless the others follow.
            Interior.Wainscot(c, w, 632, 700, Hex(0xB8E4F0));
            Interior.CheckerFloor(c, w, h, 700, Hex(0xFFFFFF), Hex(0xF4C8D4), 90);
        });
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Starting 20 before the left edge and ending 20 past the right one puts the awning's end
        // outlines outside the picture. The pots stand 10 below the bottom edge for the same kind
        // of cut-off.
        Awning(c, -20, w + 40);
        At(c, 140, h + 10, 1.2f, () => Plants.PottedPlant(c, 170, Hex(0xFF8FB1), Hex(0xFFFFFF)));
        At(c, w - 150, h + 10, 1.2f, () => Plants.PottedPlant(c, 170, Hex(0x8ED8F0), Hex(0xFFE06A)));
    }

    /// <summary>
    /// The count is rounded down and the strips widened to fill the width exactly. For 4136 that
    /// gives 45 strips of about 91.9. A width under 90 gives a count of 0, and nothing is drawn.
    /// </summary>
    private static void Awning(SKCanvas c, float x0, float width)
    {
        var n = (int)(width / 90);
        var sw = width / n;
        for (var i = 0; i < n; i++)
        {
            var x = x0 + i * sw;
            using var s = new SKPath();
            s.MoveTo(x, -10);
            s.LineTo(x + sw, -10);
            s.LineTo(x + sw, 50);
            // The control point at 78 is not reached: the curve's lowest point is halfway between
            // 50 and 78, at 64.
            s.QuadTo(x + sw / 2, 78, x, 50);
            s.Close();
            Flat(c, s, i % 2 == 0 ? Hex(0xFF9FB8) : Hex(0xFFFFFF), 4.5f);
        }
    }

    /// <summary>
    /// Names must match those used in Layout. StickerRenderer throws if a drawing leaves no pixels
    /// or touches the edge of its canvas, which spans 800 design pixels to either side of the
    /// ground point, 1500 above it and 100 below.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("cake_001", c => Food.Cake(c, 200));
        yield return new("cake_002", c => Food.Cake(c, 220, Hex(0xC8E8FF), 3));
        yield return new("cake_003", c => Food.Cake(c, 180, Hex(0x8E6A50), 1));
        yield return new("cupcake_001", c => Food.Cupcake(c, 150));
        yield return new("cupcake_002", c => Food.Cupcake(c, 140, Hex(0xB39DF2)));
        yield return new("donut_001", c => Food.Donut(c, 130));
        yield return new("donut_002", c => Food.Donut(c, 120, Hex(0x8E6A50)));
        yield return new("bread_001", c => Food.Bread(c, 180));
        yield return new("croissant_001", c => Food.Croissant(c, 160));
        yield return new("baguettes_001", c => Food.Baguettes(c, 220));
        yield return new("pie_001", c => Food.Pie(c, 200));
        yield return new("cookie_001", c => Food.Cookie(c, 100));
        yield return new("pretzel_001", c => Food.Pretzel(c, 140));
        yield return new("cookie_jar_001", CookieJar);
        yield return new("honey_jar_001", c => Food.Jar(c, 150, Hex(0xFFB347)));
        yield return new("teapot_001", c => Food.Teapot(c, 200));
        yield return new("coffee_001", c => Food.Coffee(c, 130));
        yield return new("oven_001", c => Oven(c, 300));
        yield return new("display_case_001", c => DisplayCase(c, 400));
        yield return new("cafe_table_001", c => CafeTable(c, 220));
        yield return new("chair_001", c => Props.Chair(c, 180, Hex(0xFF9FB8)));
        yield return new("mixer_001", c => Mixer(c, 200));
        yield return new("chef_hat_001", ChefHat);
        yield return new("cake_stand_001", c => CakeStand(c, 220));
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0xF6F1F4)));
        yield return new("sign_post_001", c => Props.SignPost(c, 240, Hex(0xFFF1DA), Icons.Cake));
        yield return new("flower_vase_001", c => Plants.PottedPlant(c, 160, Hex(0xC8E8FF), Hex(0xFF8FB1)));
    }

    /// <summary>
    /// The cookies are painted over the finished jar, at fixed positions that suit its size of 170;
    /// resizing the jar means moving them.
    /// </summary>
    private static void CookieJar(SKCanvas c)
    {
        Food.Jar(c, 170, Hex(0xE8B070));
        foreach (var (x, y) in new[] { (-20f, -60f), (18f, -40f), (0f, -90f) })
        {
            using var cookie = Circle(x, y, 16);
            Flat(c, cookie, Hex(0xE8B070), 3);
            using var chip = Circle(x + 4, y - 3, 4);
            Fill(c, chip, Hex(0x6A4032));
        }
    }

    private static void Oven(SKCanvas c, float width)
    {
        var k = width / 300f;
        using (var chimney = Rect(-30 * k, -380 * k, 60 * k, 80 * k, 6 * k))
        {
            Shape(c, chimney, Hex(0xC9785A), 4.5f * k);
        }
        using (var dome = new SKPath())
        {
            // The arc ends on the right at -250, the middle of its box. The two lines then carry
            // the walls down to the ground and along it, and Close adds the left wall.
            dome.AddArc(new SKRect(-150 * k, -400 * k, 150 * k, -100 * k), 180, 180);
            dome.LineTo(150 * k, 0);
            dome.LineTo(-150 * k, 0);
            dome.Close();
            Shape(c, dome, Hex(0xE88A6A), 4.5f * k);
        }
        for (var y = -220; y < 0; y += 44)
        {
            // The remainder of a negative odd number is -1 in C#, so rows -220, -132 and -44 start
            // at -160 and the others at -130. That is half the step of 60, which staggers the
            // bricks.
            for (var x = -130 + (y / 44 % 2) * 30; x < 130; x += 60)
            {
                using var brick = Rect(x * k, y * k, 50 * k, 34 * k, 8 * k);
                Fill(c, brick, Hex(0xD8785A));
            }
        }
        using (var mouth = new SKPath())
        {
            // Two radii of 70 exceed the height of 130, so Skia shrinks them to 65 and the sides
            // become full half circles.
            mouth.AddRoundRect(new SKRect(-80 * k, -170 * k, 80 * k, -40 * k), 70 * k, 70 * k);
            Flat(c, mouth, Hex(0x4A2E3A), 4.5f * k);
        }
        using (var fire = Smooth(0, -120 * k, 30 * k, -80 * k, 40 * k, -50 * k, -40 * k, -50 * k, -30 * k, -80 * k))
        {
            Fill(c, fire, Hex(0xFF9A3A));
        }
        // The factor k goes into the scale and the loaf keeps its nominal 200; scaling both would
        // apply k twice.
        At(c, 0, -44 * k, 0.35f * k, () => Food.Bread(c, 200));
        using var shelf = Rect(-120 * k, -44 * k, 240 * k, 16 * k, 6 * k);
        Shape(c, shelf, Hex(0xB8BFCF), 4 * k);
    }

    private static void DisplayCase(SKCanvas c, float width)
    {
        var k = width / 400f;
        using (var baseP = Rect(-200 * k, -110 * k, 400 * k, 110 * k, 10 * k))
        {
            Shape(c, baseP, Hex(0xFFB8C8), 4.5f * k);
        }
        using (var glass = Rect(-190 * k, -260 * k, 380 * k, 150 * k, 16 * k))
        {
            // The tinted glass is filled before the cakes, so they keep their full colour. The
            // pale streak drawn after them puts the reflection in front.
            Flat(c, glass, new SKColor(0xE8, 0xF6, 0xFF, 0xC0), 4.5f * k);
        }
        At(c, -120 * k, -114 * k, 0.45f * k, () => Food.Cake(c, 220));
        At(c, -10 * k, -114 * k, 0.5f * k, () => Food.Donut(c, 130));
        At(c, 70 * k, -114 * k, 0.55f * k, () => Food.Cupcake(c, 150));
        At(c, 140 * k, -114 * k, 0.5f * k, () => Food.Croissant(c, 180));
        Line(c, -170 * k, -240 * k, -120 * k, -150 * k, 6 * k, new SKColor(255, 255, 255, 0xC0));
        using var top = Rect(-206 * k, -272 * k, 412 * k, 20 * k, 8 * k);
        Shape(c, top, Props.Wood, 4.5f * k);
    }

    private static void CafeTable(SKCanvas c, float width)
    {
        var k = width / 220f;
        Line(c, 0, -10 * k, 0, -130 * k, 14 * k);
        Line(c, 0, -10 * k, 0, -130 * k, 7 * k, Hex(0x9AA0B4));
        // Foot and top are drawn after the leg to cover its two ends.
        using (var foot = Oval(0, -8 * k, 60 * k, 10 * k))
        {
            Flat(c, foot, Hex(0x9AA0B4), 4 * k);
        }
        using (var top = Oval(0, -136 * k, 110 * k, 20 * k))
        {
            Shape(c, top, Hex(0xFFFFFF), 4.5f * k);
        }
        At(c, -40 * k, -140 * k, 0.4f * k, () => Food.Coffee(c, 130));
        At(c, 40 * k, -140 * k, 0.35f * k, () => Food.Cupcake(c, 150));
    }

    private static void Mixer(SKCanvas c, float height)
    {
        var k = height / 200f;
        var col = Hex(0x8ED8F0);
        using (var baseP = Rect(-80 * k, -30 * k, 160 * k, 30 * k, 10 * k))
        {
            Shape(c, baseP, col, 4.5f * k);
        }
        using (var bowl = new SKPath())
        {
            // A sweep from 0 to 180 degrees gives the lower half, and Close draws the rim. After
            // the shift the bowl spans -70 to 50 with its rim at -105.
            bowl.AddArc(new SKRect(-60 * k, -120 * k, 60 * k, -10 * k), 0, 180);
            bowl.Close();
            bowl.Transform(SKMatrix.CreateTranslation(-10 * k, -40 * k));
            Shape(c, bowl, Hex(0xDDE3F0), 4.5f * k);
        }
        using (var arm = Rect(40 * k, -200 * k, 40 * k, 180 * k, 16 * k))
        {
            Shape(c, arm, col, 4.5f * k);
        }
        using (var head = Rect(-70 * k, -210 * k, 150 * k, 60 * k, 26 * k))
        {
            Shape(c, head, col, 4.5f * k);
        }
        Line(c, -10 * k, -150 * k, -10 * k, -110 * k, 6 * k);
    }

    private static void ChefHat(SKCanvas c)
    {
        using var puff = Puff(-40, -90, 34, 0, -110, 44, 40, -90, 34);
        Shape(c, puff, Hex(0xFFFFFF), 4.5f);
        // The band hides the lower edge of the puffs and stands on the ground line.
        using var band = Rect(-54, -60, 108, 60, 10);
        Shape(c, band, Hex(0xFFFFFF), 4.5f);
        for (var x = -30; x <= 30; x += 30)
        {
            Line(c, x, -54, x, -8, 3, Hex(0xD8DCE8));
        }
    }

    private static void CakeStand(SKCanvas c, float width)
    {
        var k = width / 220f;
        Line(c, 0, -10 * k, 0, -230 * k, 10 * k);
        Line(c, 0, -10 * k, 0, -230 * k, 5 * k, Hex(0xFFD84A));
        // Plate rows and radii, from the bottom up. The treats below are placed 6 above their
        // plate's row, so a moved plate needs its treats moved too.
        foreach (var (y, r) in new[] { (-30f, 100f), (-130f, 74f), (-220f, 50f) })
        {
            using var plate = Oval(0, y * k, r * k, 12 * k);
            Shape(c, plate, Hex(0xFFFFFF), 4 * k);
        }
        At(c, -50 * k, -36 * k, 0.35f * k, () => Food.Cupcake(c, 150));
        At(c, 50 * k, -36 * k, 0.35f * k, () => Food.Cupcake(c, 150, Hex(0xB39DF2)));
        At(c, -30 * k, -136 * k, 0.3f * k, () => Food.Donut(c, 130));
        At(c, 34 * k, -136 * k, 0.3f * k, () => Food.Cookie(c, 110));
        At(c, 0, -226 * k, 0.28f * k, () => Food.Cupcake(c, 150, Hex(0xFFF1C4)));
    }

    /// <summary>
    /// The evening scene has the town's own width. The morning one is half as wide, so PaintScene
    /// has to work at both.
    /// </summary>
    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_bakery_evening_x2048", 2048, Mood.Sunset);
        yield return Tile("bg_bakery_sprinkles_tiled", 256, SprinkleTile);
        yield return Tile("bg_bakery_gingham_tiled", 128, Gingham);
        yield return Scene("bg_bakery_morning_x1024", 1024, Mood.Day);
    }

    private static void SprinkleTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFE6EE));
        var rng = new Rng(171);
        var s = size / 256f;
        for (var i = 0; i < 14; i++)
        {
            // Centres stay between 18 and 238, and a sprinkle reaches about 10 from its centre at
            // any angle, so none crosses the tile's edge and copies join without cut pieces. The
            // draws from rng come in the order x, y, angle; an extra one would shift the sprinkles
            // after it.
            var x = (18 + rng.Range(0f, 220f)) * s;
            var y = (18 + rng.Range(0f, 220f)) * s;
            using var sprinkle = Rect(x - 4 * s, y - 10 * s, 8 * s, 20 * s, 4 * s);
            sprinkle.Transform(SKMatrix.CreateRotationDegrees(rng.Range(0f, 180f), x, y));
            Fill(c, sprinkle, Style.Palette[i % Style.Palette.Length]);
        }
    }

    private static void Gingham(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFFFFF));
        var half = size / 2f;
        // The two translucent bars overlap in the top left quarter, which comes out darker. With
        // one white and two pale quarters, the repeated tile forms the check.
        using var pale = new SKPaint { Color = new SKColor(0x8E, 0xC8, 0xF0, 0x70) };
        c.DrawRect(0, 0, half, size, pale);
        c.DrawRect(0, 0, size, half, pale);
    }

    /// <summary>
    /// The middle of the town is X = 1024, half its width. The display case at 935 maps to
    /// wallpaper column 1024 - 89 * 0.5 = 979.5, and its ground row 730 to 200 + 365 = 565. The
    /// chair's last argument mirrors it.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("display_case_001", 935, 730),
        new("oven_001", 1331, 726),
        new("cafe_table_001", 733, 762),
        new("chair_001", 647, 766, 1, true),
        new("cake_stand_001", 1122, 766),
        new("cat_001", 1223, 784),
        new("cookie_jar_001", 1475, 776),
    ];
}
