/*
 * Supplies the park town theme: fixed properties, a back scene, a front layer, named stickers,
 * other wallpapers and a starting layout. PaintScene works from far to near, since later shapes
 * cover earlier ones, and hands the walkway and the water to Path and Pond. Stickers pairs names
 * with drawing delegates, and Layout refers to those same names, so a renamed sticker must be
 * renamed in both. Scene code takes its positions from the w and h it is given, because
 * Alternatives also asks for widths of 2048 and 1024 beside the default 4096.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Park : TownTheme
{
    private static readonly SKColor Grass = Hex(0x8FD66A);

    public override string Key => "park";

    public override string Title => "Sunny Park";

    public override int Width => 4096;

    public override float AvatarScale => 0.6f;

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        Scenery.Sky(c, w, h, mood, Hex(0x74C4F2), Hex(0xD4F0FF), 560);
        Scenery.Celestial(c, w, 560, mood, 2);
        Scenery.Clouds(c, w, 160, 370, mood, 2);
        // Sky, sun or moon, and clouds take the mood themselves and stay outside Land; what stands
        // on the ground goes inside it, so that one mood treatment covers the lot.
        Scenery.Land(c, mood, () =>
        {
            // Far things fade into the daytime sky colour; the mood's tint then darkens them with the rest.
            var skyBottom = Hex(0xD4F0FF);
            Scenery.Hills(c, w, h, 560, 90, 520, Hex(0x9CD9A8), 21, 0);
            // The offset puts the feet between y 550 and 580, around the hill line at 560, and the
            // scale brings size 360 down to about 108 to 151, smaller than the nearer row below.
            Scenery.Row(w, 170, 22, (x, r) => Hazed(c, skyBottom, 0.45f, () =>
                At(c, x, 560 + r.Range(-10f, 20f), r.Range(0.3f, 0.42f), () => Plants.RoundTree(c, 360, Hex(0x6CC08A)))));
            Scenery.Hills(c, w, h, 640, 60, 700, Hex(0x7CCB62), 23);
            Scenery.Row(w, 300, 24, (x, r) =>
            {
                if (r.Chance(0.55f))
                {
                    Hazed(c, skyBottom, 0.15f, () => At(c, x, 636 + r.Range(0f, 14f), r.Range(0.5f, 0.62f), () => Plants.RoundTree(c, 360, Hex(0x5DBB52))));
                }
                else
                {
                    Hazed(c, skyBottom, 0.15f, () => At(c, x, 640, r.Range(0.5f, 0.7f), () => Plants.Bush(c, 220, Hex(0x5DBB52))));
                }
            });
            Scenery.Ground(c, w, h, 660, Grass);
            Path(c, w);
            Scenery.Flecks(c, w, 670, h, Style.Darker(Grass, 0.85f), 25, 14);
            // Two bands keep the tufts off the walkway: its edges run between y 766 and 862, so
            // the upper band stops at 770 and the lower one starts at 870. Move them together with
            // the waves in Path.
            Scenery.Tufts(c, w, 680, 770, Hex(0x74C456), [Hex(0xFFFFFF), Hex(0xFF8FB1), Hex(0xFFE06A)], 26, 10);
            Scenery.Tufts(c, w, 870, h, Hex(0x74C456), [Hex(0xFFFFFF), Hex(0xFF8FB1), Hex(0xFFE06A)], 27, 10);
            // A fraction of w keeps the pond in view at other widths: x is about 2580 at 4096 and
            // 1290 at 2048.
            Pond(c, w * 0.63f, 900);
        });
    }

    /// <summary>
    /// Builds one closed ribbon: the upper edge runs left to right and the lower edge comes back
    /// right to left, so Close only has to join the left end. The two sine waves differ in length
    /// and phase, which makes the width vary; at x = 0 it is about 81, from 780 to 861.
    /// </summary>
    private static void Path(SKCanvas c, int w)
    {
        using var path = new SKPath();
        path.MoveTo(-20, 780);
        // Steps of 16 are short enough to look curved. The 20 units of overhang keep the outlined
        // ends off the canvas: at w = 4096 the last upper point is x = 4108.
        for (var x = -20f; x <= w + 20; x += 16)
        {
            path.LineTo(x, 780 + 14 * MathF.Sin(x / 260f));
        }
        for (var x = w + 20f; x >= -20; x -= 16)
        {
            path.LineTo(x, 846 + 16 * MathF.Sin(x / 300f + 1.3f));
        }
        path.Close();
        Flat(c, path, Hex(0xF3DDA8), 4);
    }

    private static void Pond(SKCanvas c, float x, float y)
    {
        using var pond = Oval(x, y, 260, 60);
        Flat(c, pond, Hex(0x7FD0F5), 4);
        using var shine = Oval(x - 80, y - 14, 60, 10);
        Fill(c, shine, Hex(0xBDE9FB));
        // The offsets lie just inside the pond's half-width of 260, so the grass overlaps both
        // tips.
        foreach (var dx in new[] { -240f, 230f })
        {
            At(c, x + dx, y + 20, 0.5f, () => Plants.GrassTuft(c, 80, Hex(0x5DBB52)));
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        FrontKit.HangingLeaves(c, 120, 520, 260, Hex(0x5DBB52), 1);
        FrontKit.HangingLeaves(c, w - 160, 560, 240, Hex(0x5DBB52), 2);
        FrontKit.CornerBush(c, 60, h, 420, Hex(0x4FAE52), Hex(0xFF8FB1), 3, false);
        FrontKit.CornerBush(c, w - 60, h, 440, Hex(0x4FAE52), Hex(0xFFE06A), 4, true);
        FrontKit.BottomGrass(c, w, h, Hex(0x6CC04A), [Hex(0xFF8FB1), Hex(0xFFFFFF), Hex(0xFFE06A)], 5);
    }

    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("round_tree_001", c => Plants.RoundTree(c, 380));
        yield return new("apple_tree_001", c => Plants.RoundTree(c, 360, Hex(0x62C95C), Hex(0xFF5E5E), 4));
        yield return new("pine_tree_001", c => Plants.PineTree(c, 400));
        yield return new("birch_tree_001", c => Plants.BirchTree(c, 380));
        yield return new("bush_001", c => Plants.Bush(c, 220));
        yield return new("flower_bush_001", c => Plants.Bush(c, 200, Hex(0x5DBB52), Hex(0xFF8FB1), 7));
        yield return new("flower_001", c => Plants.Flower(c, 130, Hex(0xFF7FA8)));
        yield return new("tulip_001", c => Plants.Flower(c, 130, Hex(0xFFC83A), tulip: true));
        yield return new("sunflower_001", c => Plants.Sunflower(c, 220));
        yield return new("mushroom_001", c => Plants.Mushroom(c, 110));
        yield return new("bench_001", c => Props.Bench(c, 260));
        yield return new("lamp_post_001", c => Props.LampPost(c, 420));
        yield return new("fountain_001", c => Props.Fountain(c, 340));
        yield return new("trash_bin_001", c => Props.TrashBin(c, 130));
        yield return new("picnic_table_001", c => Props.PicnicTable(c, 300, Hex(0xFF6F7F)));
        yield return new("balloons_001", c => Props.Balloons(c, 300));
        yield return new("kite_001", c => Props.Kite(c, 280));
        yield return new("sign_post_001", c => Props.SignPost(c, 260, null, TreeIcon));
        yield return new("ball_001", c => Props.Ball(c, 80));
        yield return new("bicycle_001", c => Vehicles.Bicycle(c, 240));
        yield return new("ice_cream_cart_001", c => Props.IceCreamCart(c, 300));
        yield return new("birdhouse_001", c => Props.Birdhouse(c, 280));
        yield return new("duck_001", c => Animals.Bird(c, 120, Animals.BirdKind.Duck));
        yield return new("dog_001", c => Animals.Dog(c, 170));
        yield return new("squirrel_001", c => Animals.Squirrel(c, 150));
        yield return new("bunny_001", c => Animals.Bunny(c, 150));
        yield return new("ice_cream_001", c => Food.IceCream(c, 130));
        yield return new("rock_001", c => Props.Rock(c, 150));
    }

    /// <summary>
    /// Scale 0.2 turns size 360 into 72, and the shift of 34, about half of that, lowers the tree
    /// so it sits around the sign's icon point.
    /// </summary>
    private static void TreeIcon(SKCanvas c) => At(c, 0, 34, 0.2f, () => Plants.RoundTree(c, 360));

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_park_sunset_x2048", 2048, Mood.Sunset);
        yield return Scene("bg_park_night_x1024", 1024, Mood.Night);
        yield return Tile("bg_park_leaves_tiled", 256, LeafTile);
    }

    /// <summary>
    /// Centres lie at the quarter points 64 and 192 of a 256 grid, so the gap of 128 carries on
    /// across the seam (192 to 256 + 64). Leaves reach about 40 from their centres and so stay
    /// inside the tile.
    /// </summary>
    private static void LeafTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xE4F6D8));
        foreach (var (x, y, a) in new[] { (64f, 64f, 20f), (192f, 192f, -30f), (192f, 64f, 120f), (64f, 192f, 200f) })
        {
            // Save and Restore wrap each leaf; otherwise its shift and turn would add to the next
            // one's.
            c.Save();
            c.Translate(x * size / 256f, y * size / 256f);
            c.RotateDegrees(a);
            using var leaf = Smooth(0, -40, 22, -10, 0, 40, -22, -10);
            // Equal coordinates mark the leaves on one diagonal, (64, 64) and (192, 192), which
            // get the stronger green; the other two get the paler one.
            Flat(c, leaf, (int)x == (int)y ? Hex(0x8ED87A) : Hex(0xB5E6A0), 3);
            Line(c, 0, -34, 0, 34, 3, Hex(0x6CB05A));
            c.Restore();
        }
    }

    /// <summary>
    /// Two rows of depth: feet at y 704 to 722 behind, 776 to 802 in front. The x values, 1567 to
    /// 2503, gather around the middle of the 4096 scene. The list is built anew on each read.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("round_tree_001", 1653, 704),
        new("bench_001", 1812, 708),
        new("lamp_post_001", 1985, 710),
        new("apple_tree_001", 2316, 706, 0.95f, true),
        new("fountain_001", 2143, 722),
        new("flower_bush_001", 2503, 715),
        new("picnic_table_001", 1567, 776),
        new("duck_001", 2395, 787),
        new("dog_001", 1941, 784, 1, true),
        new("balloons_001", 1740, 787),
        new("tulip_001", 2229, 798),
        new("flower_001", 2273, 802),
    ];
}
