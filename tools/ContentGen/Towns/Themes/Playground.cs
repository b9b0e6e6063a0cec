/*
 * Supplies the playground theme: an outdoor scene, a front layer, stickers and other wallpapers.
 * JungleGym and TubeSlide are drawn both in the distance by PaintScene and as stickers, so a
 * change to them shows in both. The sized helpers draw upwards from the middle of the base and
 * multiply their layout numbers by k, the requested size over the layout size. Tubes and bars are
 * stroked twice along one path, wide and then narrow, so the wide line is left as a border.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Playground : TownTheme
{
    /// <summary>
    /// The darker flecks are worked out from this colour, and the inner mat from Mat, so changing
    /// either field moves its shade along with it.
    /// </summary>
    private static readonly SKColor Grass = Hex(0x92D86E);
    private static readonly SKColor Mat = Hex(0xFFB8A0);

    public override string Key => "play";

    public override string Title => "Playground";

    public override int Width => 2048;

    public override float AvatarScale => 0.6f;

    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // Both colours are kept in variables because Sky and SkyColors must get the same pair;
        // otherwise the haze would no longer match the sky behind it.
        var top = Hex(0x7ED0F8);
        var bottom = Hex(0xE0F6FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 18, 0.12f);
        Scenery.Clouds(c, w, 140, 310, mood, 18, 170);
        // Asks for the lower sky colour under this mood, so that distant things fade towards the
        // sky they stand against.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            // Haze falls with nearness: 0.45 for the skyline, 0.12 for the trees and 0.1 for the
            // equipment. Something added between them needs a value in between.
            Hazed(c, haze, 0.45f, () => Scenery.Skyline(c, w, 580, 80, 200, [Hex(0xFFC8A8), Hex(0xC8E0F8), Hex(0xF6E0A8)], 181, mood, 0.7f, 0));
            Scenery.Hills(c, w, h, 620, 40, 500, Hex(0xA8E08A), 182, 0);
            Hazed(c, haze, 0.12f, () => Scenery.Row(w, 260, 183, (x, r) => At(c, x, 650, r.Range(0.55f, 0.7f), () => Plants.RoundTree(c, 360, r.Chance(0.3f) ? Hex(0xF2B544) : Hex(0x62C95C)))));
            Hazed(c, haze, 0.1f, () =>
            {
                // Positions are fractions of w, here about 369, 860, 1352 and 1802 at 2048. At
                // 4096 the gaps double while the pieces keep their size. Their feet at 686 lie
                // below the ground's start at 660, and Ground is painted afterwards, so it
                // overlaps them.
                At(c, w * 0.18f, 686, 0.75f, () => Props.Swing(c, 320));
                At(c, w * 0.42f, 686, 0.7f, () => TubeSlide(c, 320));
                At(c, w * 0.66f, 686, 0.7f, () => JungleGym(c, 360));
                At(c, w * 0.88f, 686, 0.7f, () => Props.Slide(c, 360), true);
            });
            Scenery.Ground(c, w, h, 660, Grass);
            // The points mirror each other about w / 2, with the sides at 0.04 and 0.96 of the
            // width. The second shape keeps inside this one and has no outline, so it looks like a
            // lighter centre.
            using (var mat = Smooth(w * 0.08f, 740, w * 0.5f, 716, w * 0.92f, 740, w * 0.96f, 880, w * 0.5f, 930, w * 0.04f, 880))
            {
                Flat(c, mat, Mat, 4);
            }
            using (var mat2 = Smooth(w * 0.2f, 770, w * 0.5f, 756, w * 0.8f, 770, w * 0.84f, 860, w * 0.5f, 890, w * 0.16f, 860))
            {
                Fill(c, mat2, Style.Lighter(Mat, 0.2f));
            }
            Scenery.Flecks(c, w, 680, h, Style.Darker(Grass, 0.85f), 184, 12);
            Scenery.Tufts(c, w, 680, 740, Hex(0x74C456), [Hex(0xFFFFFF), Hex(0xFFE06A)], 186, 12);
            // The step of 64 equals the panel's 128 at scale 0.5, so panels join without gaps;
            // change step, size and scale together. The fence comes last in order to stand in
            // front of the equipment.
            Scenery.Row(w, 64, 185, (x, _) => At(c, x, 690, 0.5f, () => Props.Fence(c, 128, Hex(0xFFD84A))), 0);
        });
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        FrontKit.HangingLeaves(c, 60, 420, 230, Hex(0x5DBB52), 181);
        FrontKit.HangingLeaves(c, w - 60, 420, 250, Hex(0x5DBB52), 182);
        // Left things are placed from 0 and right ones from w, so the corners stay filled at any
        // width.
        At(c, 120, h + 6, 1.2f, () => Props.Ball(c, 90, Hex(0x6CC6F0)));
        FrontKit.CornerBush(c, w - 30, h, 330, Hex(0x4FAE52), Hex(0xFFFFFF), 183, true);
        FrontKit.BottomGrass(c, w, h, Hex(0x74C456), [Hex(0xFFFFFF), Hex(0xFFE06A)], 184, 36);
    }

    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("swing_001", c => Props.Swing(c, 320));
        yield return new("slide_001", c => Props.Slide(c, 360));
        yield return new("seesaw_001", c => Props.Seesaw(c, 340));
        yield return new("sandbox_001", c => Props.Sandbox(c, 320));
        yield return new("climbing_dome_001", c => Dome(c, 320));
        yield return new("spring_rider_001", c => SpringRider(c, 200));
        yield return new("merry_go_round_001", c => Roundabout(c, 300));
        yield return new("jungle_gym_001", c => JungleGym(c, 360));
        yield return new("tube_slide_001", c => TubeSlide(c, 320));
        yield return new("ball_001", c => Props.Ball(c, 90));
        yield return new("ball_002", c => Props.Ball(c, 70, Hex(0x8ED87A)));
        yield return new("kite_001", c => Props.Kite(c, 280));
        yield return new("balloons_001", c => Props.Balloons(c, 300));
        // Skateboard takes no size, so the method itself serves as the drawing delegate, as
        // DrinkingFountain does below.
        yield return new("skateboard_001", Skateboard);
        yield return new("tricycle_001", c => Vehicles.Bicycle(c, 170, Hex(0xFFC84A)));
        yield return new("scooter_001", c => Vehicles.Scooter(c, 200, Hex(0xFF8FB1)));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0x6CC6F0)));
        yield return new("water_fountain_001", DrinkingFountain);
        yield return new("ice_cream_cart_001", c => Props.IceCreamCart(c, 300));
        yield return new("tree_001", c => Plants.RoundTree(c, 380));
        yield return new("bush_001", c => Plants.Bush(c, 200, null, Hex(0xFFE06A), 9));
        yield return new("trash_bin_001", c => Props.TrashBin(c, 130, Hex(0xFF8A80)));
        yield return new("pail_001", c => Props.Pail(c, 120, Hex(0x8ED87A)));
        yield return new("dog_001", c => Animals.Dog(c, 170, Hex(0xF2E2CA)));
        yield return new("bird_001", c => Animals.Bird(c, 100, Animals.BirdKind.Chick));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0xFFE3A3), Icons.Ball));
    }

    /// <summary>
    /// Laid out for a width of 320. Hoops and ribs are gathered in one path before stroking: the
    /// wide pass is then finished before the narrow one starts, and no dark border cuts across a
    /// joint.
    /// </summary>
    private static void Dome(SKCanvas c, float width)
    {
        var k = width / 320f;
        using var path = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            // The hoops keep the full width and differ in height only: r is 160, 124, 88 and 52,
            // and times 1.4 that gives tops at 224, 174, 123 and 73. Starting at 180 degrees with
            // a sweep of 180 draws just the upper half.
            var r = (160 - i * 36) * k;
            path.AddArc(new SKRect(-160 * k, -r * 1.4f, 160 * k, r * 1.4f), 180, 180);
        }
        for (var i = 0; i < 7; i++)
        {
            var x = (-150 + i * 50) * k;
            // Runs from 0 at the middle to 0.94 at the outer ribs, with k cancelling out. It
            // lowers the bend point: for x = 150 that is 224 * (1 - 0.56) = 98 up instead of 224,
            // so outer ribs bulge while the middle one is straight.
            var sweep = MathF.Abs(x) / (160 * k);
            path.MoveTo(x, 0);
            path.QuadTo(x * 0.5f, -224 * k * (1 - sweep * 0.6f), 0, -224 * k);
        }
        Stroke(c, path, 16 * k);
        Stroke(c, path, 8 * k, Hex(0xFF8A6A));
    }

    /// <summary>
    /// The height sets the scale but is no upper limit: at 200 the two lines on the head reach up
    /// to about 230.
    /// </summary>
    private static void SpringRider(SKCanvas c, float height)
    {
        var k = height / 200f;
        using (var pad = Oval(0, -8 * k, 60 * k, 12 * k))
        {
            Flat(c, pad, Hex(0x9AA0B4), 4 * k);
        }
        using (var spring = new SKPath())
        {
            spring.MoveTo(0, -10 * k);
            // Even steps go left and odd ones right, rising by 12 from -20 to -80. The last point,
            // -90, returns to the centre at the underside of the body, which is painted later and
            // covers the join.
            for (var i = 0; i < 6; i++)
            {
                spring.LineTo((i % 2 == 0 ? -20 : 20) * k, (-20 - i * 12) * k);
            }
            spring.LineTo(0, -90 * k);
            Stroke(c, spring, 10 * k);
            Stroke(c, spring, 5 * k, Hex(0xC7CCDA));
        }
        using (var body = Smooth(-80 * k, -110 * k, -40 * k, -150 * k, 40 * k, -150 * k, 80 * k, -120 * k, 40 * k, -90 * k, -40 * k, -90 * k))
        {
            Shape(c, body, Hex(0x8ED87A), 4.5f * k);
        }
        using (var head = Circle(-80 * k, -170 * k, 40 * k))
        {
            Shape(c, head, Hex(0x8ED87A), 4.5f * k);
        }
        Animals.Face(c, -80 * k, -172 * k, 0.7f * k, Hex(0x3A6A3A));
        using var seat = Rect(-20 * k, -164 * k, 60 * k, 20 * k, 8 * k);
        Shape(c, seat, Hex(0xFFC84A), 4 * k);
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, -90 * k + side * 20 * k, -210 * k, -90 * k + side * 30 * k, -230 * k, 10 * k, Hex(0xFF6F7F));
        }
    }

    private static void Roundabout(SKCanvas c, float width)
    {
        var k = width / 300f;
        using (var disc = Oval(0, -40 * k, 150 * k, 32 * k))
        {
            Shape(c, disc, Hex(0x6CC6F0), 4.5f * k);
        }
        // The rim's top is at the disc's middle, y = -40, so it hides the front half of the oval
        // and leaves the back half as the platform's surface.
        using (var rim = Rect(-150 * k, -40 * k, 300 * k, 26 * k, 10 * k))
        {
            Shape(c, rim, Hex(0x5FA0D8), 4.5f * k);
        }
        foreach (var x in new[] { -100f, -30f, 40f, 110f })
        {
            using var bar = new SKPath();
            bar.MoveTo(x * k, -44 * k);
            // Multiplying x by 0.4 leans the bars inwards: feet at -100 and 110 end at -40 and 44.
            // The hub is painted last, over the space between their tops.
            bar.LineTo(x * 0.4f * k, -150 * k);
            Stroke(c, bar, 12 * k);
            Stroke(c, bar, 6 * k, Hex(0xFFC84A));
        }
        using var hub = Circle(0, -150 * k, 18 * k);
        Shape(c, hub, Hex(0xFF6F7F), 4 * k);
    }

    private static void JungleGym(SKCanvas c, float width)
    {
        var k = width / 360f;
        using var path = new SKPath();
        foreach (var x in new[] { -160f, -50f, 60f, 160f })
        {
            path.MoveTo(x * k, 0);
            path.LineTo(x * k, -260 * k);
        }
        // The highest rail, -260, equals the top of the posts, so the frame closes. Both sets
        // share one path, which keeps the crossings free of border lines.
        foreach (var y in new[] { -90f, -180f, -260f })
        {
            path.MoveTo(-160 * k, y * k);
            path.LineTo(160 * k, y * k);
        }
        Stroke(c, path, 16 * k);
        Stroke(c, path, 8 * k, Hex(0x5FD3B8));
        // Fixed to the right-hand post's top at x = 160 and reaching 210, so the drawing extends
        // further to the right than to the left.
        using var flag = Poly(3 * k, 160 * k, -260 * k, 160 * k, -320 * k, 210 * k, -300 * k);
        Flat(c, flag, Hex(0xFF6F7F), 3.5f * k);
    }

    /// <summary>
    /// Laid out for a width of 320, but the roof rises to 370, so the result is taller than the
    /// width passed in.
    /// </summary>
    private static void TubeSlide(SKCanvas c, float width)
    {
        var k = width / 320f;
        using (var tower = Rect(-150 * k, -300 * k, 110 * k, 300 * k, 12 * k))
        {
            Shape(c, tower, Hex(0xFFC84A), 4.5f * k);
        }
        using (var roof = Poly(8 * k, -170 * k, -290 * k, -95 * k, -370 * k, -20 * k, -290 * k))
        {
            Shape(c, roof, Hex(0xFF6F7F), 4.5f * k);
        }
        using (var tube = new SKPath())
        {
            // The tube starts at x = -50, inside the tower's right edge at -40, and is painted
            // after it, so it seems to come out of the wall.
            tube.MoveTo(-50 * k, -220 * k);
            tube.CubicTo(120 * k, -220 * k, 60 * k, -60 * k, 150 * k, -40 * k);
            Stroke(c, tube, 70 * k);
            Stroke(c, tube, 60 * k, Hex(0x6CC6F0));
            // Dashes run along the curve, so a stroke as wide as the tube's fill turns them into
            // bands across it: 20 painted, 30 bare. Scaling them by k keeps the number of bands
            // the same at any size.
            using var stripes = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 60 * k, Color = Hex(0x8ED8F8), IsAntialias = true, PathEffect = SKPathEffect.CreateDash([20 * k, 30 * k], 0) };
            c.DrawPath(tube, stripes);
        }
        using var window = Circle(-95 * k, -200 * k, 24 * k);
        Flat(c, window, Buildings.Glass, 4 * k);
    }

    private static void Skateboard(SKCanvas c)
    {
        using var deck = Rect(-110, -46, 220, 26, 13);
        Shape(c, deck, Hex(0xFF8FB1), 4.5f);
        using var star = Scenery.Star(0, -33, 12, 5, 5);
        Fill(c, star, Hex(0xFFE06A));
        // The wheels go on after the deck and overlap its lower 5 units: their tops are at -25 and
        // the deck ends at -20.
        foreach (var x in new[] { -70f, 70f })
        {
            using var wheel = Circle(x, -12, 13);
            Shape(c, wheel, Hex(0xFFE06A), 4);
        }
    }

    private static void DrinkingFountain(SKCanvas c)
    {
        using (var arc = new SKPath())
        {
            arc.MoveTo(0, -170);
            arc.QuadTo(20, -210, 40, -172);
            Stroke(c, arc, 8, Hex(0x8ED8F8));
        }
        using (var post = Box(0, 0, 40, 150, 10))
        {
            Shape(c, post, Hex(0x6CC6F0), 4.5f);
        }
        using var bowl = new SKPath();
        // Zero to 180 degrees is the lower half of the oval, from the rim at -160 down to -130;
        // Close adds the straight rim.
        bowl.AddArc(new SKRect(-50, -190, 50, -130), 0, 180);
        bowl.Close();
        Shape(c, bowl, Hex(0xDDE3F0), 4.5f);
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_play_sunset_x2048", 2048, Mood.Sunset);
        // The wide version depends on PaintScene and PaintFront placing things by w; fixed x
        // values would leave the right half bare.
        yield return Scene("bg_play_wide_x4096", 4096, Mood.Day);
        yield return Tile("bg_play_chalk_tiled", 256, ChalkTile);
    }

    /// <summary>
    /// Four outlines, one in each quarter. Multiplying positions, sizes and stroke widths by s
    /// keeps the proportions, and the shapes stay about 25 units inside a 256 tile, so repeats show
    /// no cut lines.
    /// </summary>
    private static void ChalkTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xD8DCE8));
        var s = size / 256f;
        using (var star = Scenery.Star(64 * s, 64 * s, 36 * s, 15 * s, 5))
        {
            Stroke(c, star, 6 * s, Hex(0xFFE06A));
        }
        // Despite its name this is a plain ring of radius 30.
        using (var heart = Circle(192 * s, 192 * s, 30 * s))
        {
            Stroke(c, heart, 6 * s, Hex(0xFF9FB8));
        }
        using var square = Rect(160 * s, 40 * s, 60 * s, 50 * s, 4 * s);
        Stroke(c, square, 6 * s, Hex(0x8ED8F8));
        using var tri = Poly(4 * s, 34 * s, 220 * s, 64 * s, 164 * s, 94 * s, 220 * s);
        Stroke(c, tri, 6 * s, Hex(0xB8EC9A));
    }
}
