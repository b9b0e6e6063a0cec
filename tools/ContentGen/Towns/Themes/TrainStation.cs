/*
 * Paints the railway station town: a wide scene, a foreground frame, a set of separate stickers,
 * and alternative wallpapers. PaintScene works from the sky forward to the platform, and
 * PaintFront adds the canopy and luggage that frame the view. Private helpers draw single objects
 * around a local origin at their foot, with negative y going up, so the same helper can serve a
 * scene and a sticker. No state is kept between calls; the canvas carries the transforms, and code
 * that changes them directly must restore them.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class TrainStation : TownTheme
{
    /// <summary>
    /// Used for the platform slab and, darkened, for its joint lines, so the two shades change
    /// together.
    /// </summary>
    private static readonly SKColor Platform = Hex(0xE8DCCC);

    public override string Key => "station";

    public override string Title => "Train Station";

    public override int Width => 4096;

    public override float AvatarScale => 0.5f;

    /// <summary>
    /// These limits lie on the platform, which starts at y 760 and has its striped edge down to
    /// 782. If the platform moves in PaintScene, this band has to move with it.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (820, 930);

    /// <summary>
    /// Paints back to front, so each later layer hides the feet of the one before. Positions come
    /// from w, as fractions or repeated steps, because Alternatives asks for a 2048 wide version as
    /// well as the 4096 one.
    /// </summary>
    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x7EC4F2);
        var bottom = Hex(0xE2F2FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 540);
        Scenery.Celestial(c, w, 540, mood, 15, 0.7f);
        Scenery.Clouds(c, w, 140, 290, mood, 15, 180);
        // Haze uses the sky's lower colour after the mood is applied, so distant trees and
        // buildings blend into the sky behind them at night and sunset too.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Scenery.Hills(c, w, h, 560, 80, 700, Hex(0xA8DCB0), 151, 0);
            // The tree row gets a haze of 0.3 and the nearer buildings only 0.08, which is what
            // separates the two by depth.
            Hazed(c, haze, 0.3f, () => Scenery.Row(w, 240, 152, (x, r) => At(c, x, 600, r.Range(0.4f, 0.5f), () => Plants.RoundTree(c, 360, Hex(0x7CC88A)))));
            Hazed(c, haze, 0.08f, () =>
            {
                At(c, w * 0.5f, 640, 1.05f, () => Buildings.Station(c, 520));
                At(c, w * 0.2f, 640, 0.9f, () => WaterTower(c, 380));
            });
            using (var gravel = Rect(-10, 630, w + 20, 120))
            {
                Flat(c, gravel, Hex(0xC8BCB0), 4);
            }
            Rails(c, w, 700);
            // Starting at 760 with a height of h - 750 puts the lower edge at h + 10, so the
            // slab's outline falls outside the picture. The 10 units of overhang at the left and
            // right do the same.
            using (var plat = Rect(-10, 760, w + 20, h - 750))
            {
                Flat(c, plat, Platform, 4);
            }
            using (var edge = Rect(-10, 760, w + 20, 22))
            {
                Fill(c, edge, Hex(0xFFD84A));
            }
            // Slanted warning stripes, 40 wide on an 80 step, so dark and yellow alternate
            // equally. At x = 80 the top runs from 80 to 120 and the bottom from 60 to 100; the
            // height of 22 matches the yellow strip beneath.
            for (var x = 0; x < w; x += 80)
            {
                using var stripe = Poly(0, x, 760, x + 40, 760, x + 20, 782, x - 20, 782);
                Fill(c, stripe, Hex(0x4A4E6E));
            }
            // Joints start at 786, just under the edge strip, and lean 60 units left on their way
            // down to suggest perspective.
            for (var x = 0; x < w; x += 200)
            {
                Line(c, x, 786, x - 60, h, 3, Style.Darker(Platform, 0.9f));
            }
        });
    }

    /// <summary>
    /// Sleepers go down first so that both rails cross over them. For y = 700 a sleeper spans 688
    /// to 728 and the rails lie at 696 and 720, inside the gravel that runs from 630 to 750.
    /// </summary>
    private static void Rails(SKCanvas c, int w, float y)
    {
        for (var x = 0; x < w; x += 60)
        {
            using var sleeper = Rect(x, y - 12, 34, 40, 4);
            Fill(c, sleeper, Hex(0x9C6A48));
        }
        Line(c, -10, y - 4, w + 10, y - 4, 8, Hex(0x7C8AA5));
        Line(c, -10, y + 20, w + 10, y + 20, 8, Hex(0x7C8AA5));
    }

    /// <summary>
    /// The drawing is laid out for a height of 380 and multiplied by k, outline widths included. A
    /// height of 190 gives k = 0.5 and puts the feet at -35 and 35. The roof peak is at -400 * k,
    /// so the painted result is slightly taller than the height passed in.
    /// </summary>
    private static void WaterTower(SKCanvas c, float height)
    {
        var k = height / 380f;
        foreach (var x in new[] { -70f, 70f })
        {
            // Two passes over the same leg: the 14 wide line stays visible as a rim of 3.5 on each
            // side of the 7 wide wooden one. Swapping them would hide the wood.
            Line(c, x * k, 0, x * 0.6f * k, -240 * k, 14 * k);
            Line(c, x * k, 0, x * 0.6f * k, -240 * k, 7 * k, Props.Wood);
        }
        Line(c, -60 * k, -120 * k, 60 * k, -200 * k, 6 * k, Props.Wood);
        using var tank = Rect(-90 * k, -360 * k, 180 * k, 130 * k, 20 * k);
        Shape(c, tank, Hex(0x6CC6F0), 4.5f * k);
        // The tank's top edge at -360 lies just above the roof's lower edge at -356, so the roof
        // has to come after the tank to cover the seam.
        using var roof = Poly(8 * k, -100 * k, -356 * k, 0, -400 * k, 100 * k, -356 * k);
        Shape(c, roof, Hex(0xE86A5A), 4.5f * k);
        Line(c, -86 * k, -300 * k, 86 * k, -300 * k, 5 * k, Hex(0x5FA0D8));
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Draws the same half frame twice. The second pass starts at the right edge with x
        // reversed, so local x = 250 lands at w - 250 and both sides stay symmetrical from one set
        // of coordinates.
        foreach (var (x0, mirror) in new[] { (0f, false), ((float)w, true) })
        {
            c.Save();
            c.Translate(x0, 0);
            // Scaling must follow the translation, otherwise the offset itself would be mirrored
            // and the right half would land off the canvas.
            c.Scale(mirror ? -1 : 1, 1);
            using var column = Rect(30, 80, 50, h, 6);
            Shape(c, column, Hex(0x5FA0D8), 5);
            using var canopy = Poly(12, -20, -10, 560, -10, 520, 90, -20, 90);
            Shape(c, canopy, Hex(0x5FA0D8), 5);
            // Seven half ovals, starting at 0 through 480, hang from the canopy. An arc from 0
            // over 180 degrees is the lower half, since y grows downward, so each runs from 95
            // down to 120.
            for (var x = 0; x < 520; x += 80)
            {
                using var scallop = new SKPath();
                scallop.AddArc(new SKRect(x, 70, x + 80, 120), 0, 180);
                scallop.Close();
                Flat(c, scallop, Hex(0xFFFFFF), 4);
            }
            At(c, 250, 150, 1, () => HangingClock(c));
            // Undoes the shift and mirroring before the next pass and before the suitcases, which
            // are placed in plain canvas coordinates.
            c.Restore();
        }
        At(c, 200, h + 4, 1.2f, () => Suitcase(c, 140, Hex(0xE86A5A)));
        At(c, w - 220, h + 4, 1.2f, () => Suitcase(c, 120, Hex(0x6CC6F0)));
    }

    private static void HangingClock(SKCanvas c)
    {
        Line(c, 0, -70, 0, -20, 6);
        Buildings.Clock(c, 0, 20, 44, 1.2f);
    }

    /// <summary>
    /// Pairs each id with a delegate that paints it, so enumerating the list only builds
    /// definitions. The number handed to a helper sets its scale, and entries such as the two steam
    /// engines differ only in the colour passed.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("steam_engine_001", c => Vehicles.Engine(c, 420));
        yield return new("steam_engine_002", c => Vehicles.Engine(c, 420, Hex(0x6CC04A)));
        yield return new("carriage_001", c => Vehicles.Carriage(c, 400));
        yield return new("carriage_002", c => Vehicles.Carriage(c, 400, Hex(0xFFC84A)));
        yield return new("freight_car_001", c => Freight(c, 380));
        yield return new("station_house_001", c => Buildings.Station(c, 520));
        yield return new("water_tower_001", c => WaterTower(c, 380));
        yield return new("ticket_booth_001", c => Buildings.Booth(c, 220, Hex(0x6CC6F0), Icons.Train));
        yield return new("newsstand_001", c => Buildings.Stall(c, 340, Hex(0x8E7AE0), Papers));
        yield return new("coffee_kiosk_001", c => Buildings.Booth(c, 220, Hex(0x8E6A50), Icons.Coffee));
        yield return new("signal_001", Signal);
        yield return new("clock_post_001", ClockPost);
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0x5FA0D8)));
        yield return new("lamp_post_001", c => Props.LampPost(c, 420, Hex(0x2F5E8E)));
        yield return new("suitcase_001", c => Suitcase(c, 140, Hex(0xE86A5A)));
        yield return new("suitcase_002", c => Suitcase(c, 110, Hex(0x8ED87A)));
        yield return new("luggage_cart_001", c => LuggageCart(c, 260));
        yield return new("buffer_stop_001", Buffer);
        yield return new("bus_001", c => Vehicles.Bus(c, 460, Hex(0x8ED87A)));
        yield return new("taxi_001", c => Vehicles.Car(c, 320, null, CarKind.Taxi));
        yield return new("planter_001", c => Props.Planter(c, 200, Hex(0x8E97AE)));
        yield return new("trash_bin_001", c => Props.TrashBin(c, 130, Hex(0x5FA0D8)));
        yield return new("sign_post_001", c => Props.SignPost(c, 260, Hex(0x5FA0D8), Icons.Train));
        yield return new("pigeon_001", c => Animals.Bird(c, 100, Animals.BirdKind.Pigeon));
        yield return new("dog_001", c => Animals.Dog(c, 160, Hex(0x9C7A5A)));
        yield return new("flower_pot_001", c => Plants.PottedPlant(c, 170, Hex(0xE86A5A), Hex(0xFF8FB1)));
    }

    /// <summary>
    /// Laid out for a width of 380. The chassis is the widest part at 372 and covers the box's
    /// lower edge, which reaches -90 while the chassis starts at -100.
    /// </summary>
    private static void Freight(SKCanvas c, float width)
    {
        var k = width / 380f;
        using (var box = Rect(-180 * k, -260 * k, 360 * k, 170 * k, 10 * k))
        {
            Shape(c, box, Hex(0xE86A5A), 4.5f * k);
        }
        // Ribs are drawn across the full side, and the door painted next covers the middle of
        // those at -50, 0 and 50, leaving only their ends showing.
        for (var x = -150; x <= 150; x += 50)
        {
            Line(c, x * k, -250 * k, x * k, -100 * k, 4 * k, Hex(0xC84A3A));
        }
        using (var door = Rect(-50 * k, -240 * k, 100 * k, 130 * k, 6 * k))
        {
            Shape(c, door, Hex(0xFF8A6A), 4.5f * k);
        }
        using (var chassis = Rect(-186 * k, -100 * k, 372 * k, 30 * k, 8 * k))
        {
            Shape(c, chassis, Hex(0x4A4E6E), 4.5f * k);
        }
        foreach (var x in new[] { -120f, -60f, 60f, 120f })
        {
            Vehicles.Wheel(c, x * k, -36 * k, 32 * k, k);
        }
    }

    /// <summary>
    /// Serves as the goods drawn by the newsstand's stall. Three sheets, 72 wide and centred 90
    /// apart, leave gaps of 18 and stand on y = 0.
    /// </summary>
    private static void Papers(SKCanvas c)
    {
        foreach (var (x, col) in new[] { (-90f, Hex(0xFFFFFF)), (0f, Hex(0xFFF4C4)), (90f, Hex(0xD8ECFF)) })
        {
            using var paper = Rect(x - 36, -70, 72, 70, 4);
            Flat(c, paper, col, 4);
            Line(c, x - 26, -56, x + 26, -56, 6, Hex(0x6A6A8A));
            Line(c, x - 26, -38, x + 10, -38, 3, Hex(0xB8BFCF));
            Line(c, x - 26, -24, x + 20, -24, 3, Hex(0xB8BFCF));
        }
    }

    private static void Signal(SKCanvas c)
    {
        using (var pole = Box(0, 0, 16, 300, 5))
        {
            Shape(c, pole, Hex(0x4A4E6E), 4.5f);
        }
        using (var arm = Rect(0, -300, 130, 30, 6))
        {
            // The pivot is the middle of the arm's left end, at -285 between -300 and -270. A
            // negative angle turns anticlockwise here, which lifts the far end of the 130 long arm
            // by about 44.
            arm.Transform(SKMatrix.CreateRotationDegrees(-20, 0, -285));
            Shape(c, arm, Hex(0xE86A5A), 4.5f);
        }
        using var lamp = Circle(-20, -250, 20);
        Flat(c, lamp, Hex(0x6CE07A), 4);
        // The foot is painted last so that it covers the lower end of the pole.
        using var baseP = Rect(-30, -20, 60, 20, 6);
        Shape(c, baseP, Hex(0x7C8AA5), 4);
    }

    private static void ClockPost(SKCanvas c)
    {
        using (var pole = Box(0, 0, 20, 300, 6))
        {
            Shape(c, pole, Hex(0x2F5E8E), 4.5f);
        }
        using (var housing = Circle(0, -330, 58))
        {
            Shape(c, housing, Hex(0x2F5E8E), 4.5f);
        }
        Buildings.Clock(c, 0, -330, 44, 1.2f);
    }

    /// <summary>
    /// Laid out for k = 1 at a height of 140, although the handle reaches -150 and the wheels dip
    /// to 2 below the origin. Scenes, stickers and the luggage cart share it, so a change of shape
    /// shows in each.
    /// </summary>
    public static void Suitcase(SKCanvas c, float height, SKColor col)
    {
        var k = height / 140f;
        using (var handle = new SKPath())
        {
            // Only the top of the handle remains visible, because the body painted next begins at
            // -124 and hides the lower part of the loop.
            handle.AddRoundRect(new SKRect(-30 * k, -150 * k, 30 * k, -110 * k), 10 * k, 10 * k);
            Stroke(c, handle, 12 * k);
            Stroke(c, handle, 6 * k, Hex(0x6A5A5A));
        }
        using (var body = Rect(-80 * k, -124 * k, 160 * k, 118 * k, 16 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        foreach (var x in new[] { -40f, 40f })
        {
            // Straps are a darker shade of the case colour, so a new colour needs no second
            // argument.
            Line(c, x * k, -120 * k, x * k, -10 * k, 8 * k, Style.Darker(col, 0.75f));
        }
        using var sticker = Circle(10 * k, -70 * k, 16 * k);
        Flat(c, sticker, Hex(0xFFE06A), 3 * k);
        foreach (var x in new[] { -60f, 60f })
        {
            using var wheel = Circle(x * k, -6 * k, 8 * k);
            Fill(c, wheel, Style.Outline);
        }
    }

    private static void LuggageCart(SKCanvas c, float width)
    {
        var k = width / 260f;
        Line(c, 120 * k, -30 * k, 130 * k, -200 * k, 10 * k);
        Line(c, 120 * k, -30 * k, 130 * k, -200 * k, 5 * k, Hex(0x9AA0B4));
        // The cases rest at -40 and the bed, painted afterwards from -44, hides their bottoms. The
        // first one's body reaches about -40 - 124 * 0.9 = -152, which is why the third can sit on
        // it at -150.
        At(c, -40 * k, -40 * k, 0.9f * k, () => Suitcase(c, 140, Hex(0xFFC84A)));
        At(c, 40 * k, -40 * k, 0.7f * k, () => Suitcase(c, 140, Hex(0x8E7AE0)));
        At(c, -10 * k, -150 * k, 0.6f * k, () => Suitcase(c, 140, Hex(0x6CC6F0)));
        using var bed = Rect(-130 * k, -44 * k, 260 * k, 18 * k, 6 * k);
        Shape(c, bed, Hex(0x9AA0B4), 4.5f * k);
        foreach (var x in new[] { -90f, 90f })
        {
            Vehicles.Wheel(c, x * k, -18 * k, 18 * k, k);
        }
    }

    /// <summary>
    /// The beam crosses the top of the frame and the pads sit on the beam at the same height, so
    /// the painting order is frame, beam, pads.
    /// </summary>
    private static void Buffer(SKCanvas c)
    {
        using var frame = Poly(8, -90, 0, -60, -150, 60, -150, 90, 0);
        Shape(c, frame, Hex(0xE86A5A), 4.5f);
        using var beam = Rect(-110, -170, 220, 40, 8);
        Shape(c, beam, Hex(0xFFD84A), 4.5f);
        foreach (var x in new[] { -70f, 70f })
        {
            using var pad = Circle(x, -150, 20);
            Shape(c, pad, Hex(0x4A4E6E), 4);
        }
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_station_night_x2048", 2048, Mood.Night);
        yield return Scene("bg_station_sunset_x4096", 4096, Mood.Sunset);
        yield return Tile("bg_station_tickets_tiled", 256, TicketTile);
    }

    /// <summary>
    /// Motifs sit at the quarter points, 64 and 192 of 256, which leaves equal spacing when the
    /// tile repeats. Engines take one diagonal and clocks the other; s keeps the layout in
    /// proportion for a different size.
    /// </summary>
    private static void TicketTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xE0F0FF));
        var s = size / 256f;
        foreach (var (x, y) in new[] { (64f, 64f), (192f, 192f) })
        {
            // The extra 30 lowers the engine's origin below the grid point, while the clocks are
            // placed directly on theirs.
            At(c, x * s, (y + 30) * s, 0.28f * s, () => Vehicles.Engine(c, 420));
        }
        foreach (var (x, y) in new[] { (192f, 64f), (64f, 192f) })
        {
            Buildings.Clock(c, x * s, y * s, 26 * s, s);
        }
    }
}
