/*
 * Paints a city street backdrop, the art hung over its front, a set of stickers and some
 * alternative wallpapers, all on a Skia canvas the caller supplies. PaintScene works from back to
 * front, so each later shape covers the earlier ones: sky, hazed skylines, trees, pavement, road,
 * crossing, near pavement. PaintFront is a separate pass for awnings and street furniture at the
 * top and bottom edges. Stickers and Alternatives only hand out names paired with drawing
 * delegates or scene settings, and the private helpers draw the shapes this theme needs for
 * itself.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class CityStreet : TownTheme
{
    /// <summary>
    /// Colours the ground behind the road, the strip in front of it and, darkened, the joints
    /// between the slabs, so a change here recolours all three together.
    /// </summary>
    private static readonly SKColor Pavement = Hex(0xE6E1EE);
    private static readonly SKColor Road = Hex(0x7D7F9E);

    public override string Key => "street";

    public override string Title => "City Street";

    public override int Width => 4096;

    public override float AvatarScale => 0.55f;

    /// <summary>
    /// These heights fall on the pavement that PaintScene paints from 640 down to the first curb at
    /// 756, so moving the pavement or curb means revisiting them.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (690, 760);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x86C9F4);
        var bottom = Hex(0xE4F4FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 520);
        Scenery.Celestial(c, w, 520, mood, 1, 0.2f);
        Scenery.Clouds(c, w, 140, 290, mood, 1, 170);
        // Takes the same top and bottom as the Sky call, so the distant buildings fade towards the
        // sky colour of the current mood; change the colours for both calls together.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.55f, () => Scenery.Skyline(c, w, 560, 180, 380, [Hex(0x9DB6E0), Hex(0xB4C3E8), Hex(0xA6A9DA)], 11, mood, 0.7f, 0));
            Hazed(c, haze, 0.15f, () => Scenery.Skyline(c, w, 640, 140, 300, [Hex(0xFFB3A0), Hex(0xFFD98A), Hex(0xA8DCC0), Hex(0xC8B4F0), Hex(0xFFC4D6)], 12, mood));
            Scenery.Row(w, 420, 13, (x, r) => At(c, x, 640, r.Range(0.55f, 0.65f), () => Plants.RoundTree(c, 360, Hex(0x6CC04A))), 0.2f);
            Scenery.Ground(c, w, h, 640, Pavement);
            // Each joint slants 30 pixels left on its way down. It runs to 760, and the curb
            // painted next starts at 756 and hides the ends.
            for (var x = 0; x < w; x += 120)
            {
                Line(c, x, 644, x - 30, 760, 3, Style.Darker(Pavement, 0.9f));
            }
            using (var curb = Rect(-10, 756, w + 20, 18))
            {
                Flat(c, curb, Hex(0xC9C6D8), 4);
            }
            // The bands below the pavement meet without gaps: curb 756 to 774, road 774 to 944,
            // second curb 944 to 960, near pavement from 960. Changing one height means shifting
            // those below it.
            using (var road = Rect(-10, 774, w + 20, 170))
            {
                Fill(c, road, Road);
            }
            for (var x = 40; x < w; x += 220)
            {
                // The dash spans 852 to 866, so its middle, 859, is also the middle of the road.
                using var dash = Rect(x, 852, 110, 14, 7);
                Fill(c, dash, Hex(0xFFF4C4));
            }
            // The crossing stays just left of the town's middle, where its first view falls.
            for (var x = w / 2 - 548; x < w / 2 - 188; x += 60)
            {
                // Six stripes result, as the loop covers 360 pixels in steps of 60; with w = 4096
                // they start at 1500 and the last at 1800. They come after the lane dashes to
                // cover them, and stop 10 pixels short of each road edge.
                using var stripe = Rect(x, 784, 34, 150, 4);
                Fill(c, stripe, Hex(0xF4F2FA));
            }
            using (var curb2 = Rect(-10, 944, w + 20, 16))
            {
                Flat(c, curb2, Hex(0xC9C6D8), 4);
            }
            using var low = Rect(-10, 960, w + 20, 80);
            Fill(c, low, Pavement);
        });
        // Painted after the Land call, so the lamps stand in front of the finished street, with
        // their origin at 760 on the curb.
        if (mood == Mood.Night)
        {
            Scenery.Row(w, 520, 14, (x, _) => At(c, x, 760, 0.9f, () => Props.LampPost(c, 420, null, true)), 0.1f);
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Both awnings run 20 pixels past their side of the canvas, which keeps their outer ends
        // out of view.
        Awning(c, -20, 0, 460, Hex(0xFF6F7F));
        Awning(c, w - 440, 0, 460, Hex(0x5FD3B8));
        At(c, 130, h + 6, 1.5f, () => Props.Planter(c, 200, Hex(0xC98B52), Hex(0xFF8FB1)));
        At(c, w - 150, h + 6, 1.5f, () => Props.Planter(c, 200, Hex(0x8E97AE), Hex(0xFFE06A)));
        At(c, 380, h + 4, 1.1f, () => Props.Hydrant(c, 120));
    }

    /// <summary>
    /// Splits the width into six equal stripes, so 460 gives about 76.7 each, coloured first and
    /// white last. The top edge lies 10 above y to hide its outline when y is 0. The hem's control
    /// point is at y + 118, but the curve only reaches y + 104.
    /// </summary>
    private static void Awning(SKCanvas c, float x, float y, float width, SKColor col)
    {
        var stripes = 6;
        var sw = width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            using var s = new SKPath();
            var x0 = x + i * sw;
            s.MoveTo(x0, y - 10);
            s.LineTo(x0 + sw, y - 10);
            s.LineTo(x0 + sw, y + 90);
            s.QuadTo(x0 + sw / 2, y + 118, x0, y + 90);
            s.Close();
            Flat(c, s, i % 2 == 0 ? col : SKColors.White, 4.5f);
        }
    }

    /// <summary>
    /// An iterator: nothing is drawn until a caller runs a definition's delegate. Keep the names
    /// distinct within the theme.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("town_house_001", c => Buildings.House(c, 360, Hex(0xFFD3A8), Hex(0x8E7AE0), kind: RoofKind.Flat));
        yield return new("town_house_002", c => Buildings.House(c, 360, Hex(0xC8E6F8), Hex(0xE86A5A)));
        yield return new("bakery_shop_001", c => Buildings.Shop(c, 380, Hex(0xFFF1DA), Hex(0xFF9A6A), Icons.Bread));
        yield return new("flower_shop_001", c => Buildings.Shop(c, 380, Hex(0xE8F8E0), Hex(0xFF8FB1), Icons.Flower));
        yield return new("toy_shop_001", c => Buildings.Shop(c, 380, Hex(0xFFF4C4), Hex(0x6CC6F0), Icons.Ball));
        yield return new("cafe_001", c => Buildings.Shop(c, 380, Hex(0xF4E6FF), Hex(0x8E6A50), Icons.Coffee));
        yield return new("apartment_001", c => Buildings.Tower(c, 260, 620, Hex(0xFFB3A0), seed: 2));
        yield return new("office_tower_001", c => Buildings.Tower(c, 240, 700, Hex(0x8FB4E8), seed: 3));
        yield return new("car_001", c => Vehicles.Car(c, 320, Hex(0xFF6F7F)));
        yield return new("car_002", c => Vehicles.Car(c, 320, Hex(0x8ED87A)));
        yield return new("taxi_001", c => Vehicles.Car(c, 320, null, CarKind.Taxi));
        yield return new("police_car_001", c => Vehicles.Car(c, 330, null, CarKind.Police));
        yield return new("van_001", c => Vehicles.Car(c, 340, Hex(0xB39DF2), CarKind.Van));
        yield return new("bus_001", c => Vehicles.Bus(c, 460));
        yield return new("truck_001", c => Vehicles.Truck(c, 420, Hex(0xFFC84A), Hex(0xFFFFFF), Icons.Box));
        yield return new("scooter_001", c => Vehicles.Scooter(c, 230));
        yield return new("bicycle_001", c => Vehicles.Bicycle(c, 230, Hex(0x6CC6F0)));
        yield return new("traffic_light_001", c => Props.TrafficLight(c, 360));
        yield return new("bus_stop_001", c => Props.BusStop(c, 330));
        yield return new("street_lamp_001", c => Props.LampPost(c, 430));
        yield return new("hydrant_001", c => Props.Hydrant(c, 110));
        yield return new("mailbox_001", c => Props.Mailbox(c, 190, Hex(0xFF6F5E)));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0x8E97AE)));
        yield return new("trash_bin_001", c => Props.TrashBin(c, 130, Hex(0x6CC6F0)));
        yield return new("planter_001", c => Props.Planter(c, 200));
        yield return new("street_tree_001", c => Plants.RoundTree(c, 360, Hex(0x62C95C)));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0x6CC6F0), Icons.Arrow, arrow: true));
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0x8E97AE)));
        yield return new("pigeon_001", c => Animals.Bird(c, 100, Animals.BirdKind.Pigeon));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        // The name repeats the width given as the second argument, so change both together.
        yield return Scene("bg_street_night_x4096", 4096, Mood.Night);
        yield return Scene("bg_street_sunset_x2048", 2048, Mood.Sunset);
        yield return Tile("bg_street_bricks_tiled", 256, BrickTile);
    }

    /// <summary>
    /// Draws a brick pattern that repeats without a seam. At size 256 a brick cell is 64 by 32, and
    /// the even count of eight rows lets row 7, which is shifted, sit above row 0, which is not.
    /// </summary>
    private static void BrickTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xF4D6C8));
        var bh = size / 8f;
        var bw = size / 4f;
        for (var row = 0; row < 8; row++)
        {
            var offset = row % 2 == 0 ? 0 : bw / 2;
            // Starting at -1 fills the left edge of shifted rows: brick -1 covers -32 to 32 and
            // brick 3 covers 224 to 288, so their visible halves join across the seam.
            for (var i = -1; i < 5; i++)
            {
                using var brick = Rect(i * bw + offset + 3, row * bh + 3, bw - 6, bh - 6, 5);
                // The two halves of a wrapped brick must share a colour. Their indexes, -1 and 3,
                // are both odd, so neither gets the lighter shade (-1 % 2 is -1 in C#, not 0).
                Fill(c, brick, row % 3 == 0 && i % 2 == 0 ? Hex(0xF7B8A4) : Hex(0xF0A890));
            }
        }
    }
}
