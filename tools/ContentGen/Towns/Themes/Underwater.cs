/*
 * Paints the coral reef town: a water scene with light rays and faded distant life, a foreground
 * of plants and bubbles, stickers, and alternative wallpapers. Depth comes from painting order and
 * from haze in the water's own lower colour. Scattered items use generators with fixed seeds, so
 * their placement depends on the order in which numbers are drawn. Layout places a selection of
 * the stickers by id, which ties it to the names given in Stickers. The drawing helpers take a
 * local origin at the foot of the object, with negative y above it.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Underwater : TownTheme
{
    /// <summary>
    /// Also the source of the darker flecks, so the speckles follow when the sand colour changes.
    /// </summary>
    private static readonly SKColor SeaBed = Hex(0xF2D8A0);

    public override string Key => "reef";

    public override string Title => "Coral Reef";

    public override int Width => 2048;

    public override float AvatarScale => 0.5f;

    public override (float Top, float Bottom) GroundBand => (740, 920);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // Water replaces the sky here, so the mood picks the gradient directly; a mood without its
        // own case gets the daytime pair. The lower colour is used again below as the haze for
        // distant layers.
        var (top, bottom) = mood switch
        {
            Mood.Sunset => (Hex(0x5A8AD8), Hex(0x9AD8E0)),
            Mood.Night => (Hex(0x10305A), Hex(0x1E5A7A)),
            _ => (Hex(0x3FA8E0), Hex(0x9EE6F0)),
        };
        Scenery.Gradient(c, w, 0, h, top, bottom);
        using (var rays = new SKPath())
        {
            // Each ray is 120 wide at the top and 160 at the bottom and drifts right on its way
            // down. For x = 100 it runs from 100-220 to 240-400, clear of the next ray, whose
            // bottom starts at 600.
            for (var x = 100; x < w; x += 360)
            {
                rays.MoveTo(x, -10);
                rays.LineTo(x + 120, -10);
                rays.LineTo(x + 300, 700);
                rays.LineTo(x + 140, 700);
                rays.Close();
            }
            // At night the rays keep about half their daytime opacity, 16 against 34 of 255.
            Fill(c, rays, new SKColor(255, 255, 255, mood == Mood.Night ? (byte)0x10 : (byte)0x22));
        }
        // The fixed seed gives the same bubbles on each run. Every bubble takes three numbers, x,
        // y and radius in that order, so swapping or adding a draw moves all later ones.
        var rng = new Rng(121);
        // Integer division makes the count follow the width and keeps the density even: 2048 gives
        // 40 bubbles and 1024 gives 20.
        for (var i = 0; i < w / 51; i++)
        {
            using var bubble = Circle(rng.Range(0f, w), rng.Range(20f, 700f), rng.Range(5f, 14f));
            Stroke(c, bubble, 3, new SKColor(255, 255, 255, 0x90));
        }
        // Haze falls from 0.5 for the hills and weeds to 0.35 for the fish and 0.15 for the coral
        // row, so nearer layers look clearer.
        Hazed(c, bottom, 0.5f, () =>
        {
            Scenery.Hills(c, w, h, 640, 160, 300, Hex(0x5AA8B8), 122, 0);
            Scenery.Row(w, 130, 123, (x, r) => At(c, x, 650, r.Range(0.6f, 0.9f), () => Plants.Seaweed(c, 260, Hex(0x3F9A8A))));
        });
        Hazed(c, bottom, 0.35f, () =>
        {
            At(c, w * 0.25f, 230, 0.5f, () => Animals.Fish(c, 180, Hex(0xFFC84A), Hex(0xFF9A3A)));
            At(c, w * 0.32f, 280, 0.4f, () => Animals.Fish(c, 180, Hex(0xFFC84A), Hex(0xFF9A3A)));
            At(c, w * 0.7f, 320, 0.45f, () => Animals.Fish(c, 180, Hex(0xB39DF2), Hex(0x8E7AE0)), true);
            At(c, w * 0.76f, 360, 0.35f, () => Animals.Fish(c, 180, Hex(0xB39DF2), Hex(0x8E7AE0)), true);
        });
        // Land receives only night or day. A sunset reef is passed as day, so its warmer look
        // comes from the gradient and haze colours chosen above.
        Scenery.Land(c, mood == Mood.Night ? Mood.Night : Mood.Day, () =>
        {
            Hazed(c, bottom, 0.15f, () =>
            {
                Scenery.Row(w, 260, 124, (x, r) =>
                {
                    // The row's generator decides between coral and rock, then gives the scale,
                    // and for coral also a palette index. The two branches use different amounts
                    // of numbers, so changing the odds shifts what follows in the row.
                    if (r.Chance(0.5f))
                    {
                        At(c, x, 720, r.Range(0.7f, 0.9f), () => Plants.Coral(c, 200, Style.Palette[r.Range(0, 8)]));
                    }
                    else
                    {
                        At(c, x, 720, r.Range(0.5f, 0.7f), () => Props.Rock(c, 200, Hex(0x9AA8C8)));
                    }
                });
            });
            // The sand comes after the coral row so that it covers the bases near y = 720. Its
            // lower edge is set at h + 20 to keep the outline out of view.
            using var bed = Scenery.Ridge(w, 720, 30, 400, 125, h + 20);
            Flat(c, bed, SeaBed, 4);
            Scenery.Flecks(c, w, 740, h, Style.Darker(SeaBed, 0.88f), 126, 16);
        });
    }

    /// <summary>
    /// Plants are rooted 20 below the canvas, which hides their bases, and they stay near the two
    /// sides so that the middle remains open.
    /// </summary>
    public override void PaintFront(SKCanvas c, int w, int h)
    {
        At(c, 40, h + 20, 1.5f, () => Plants.Seaweed(c, 260, Hex(0x3FB07A)));
        At(c, 150, h + 20, 1.1f, () => Plants.Coral(c, 200, Hex(0xFF8A80)));
        At(c, w - 60, h + 20, 1.6f, () => Plants.Seaweed(c, 260, Hex(0x3FB07A)));
        At(c, w - 190, h + 20, 1.1f, () => Plants.Coral(c, 200, Hex(0xB39DF2)));
        var rng = new Rng(127);
        // One generator runs through four columns of four bubbles. Adding a column at the front of
        // the list would therefore rearrange the rest.
        foreach (var x in new[] { 80f, 140f, w - 100f, w - 160f })
        {
            for (var i = 0; i < 4; i++)
            {
                using var bubble = Circle(x + rng.Range(-20f, 20f), rng.Range(60f, 420f), rng.Range(8f, 18f));
                Flat(c, bubble, new SKColor(255, 255, 255, 0x50), 3);
                // Centre and radius are read back from the path's bounds, because the random
                // values went straight into Circle and asking the generator again would give
                // different ones.
                Shine(c, bubble.Bounds.MidX, bubble.Bounds.MidY, bubble.Bounds.Width / 2, 2.5f);
            }
        }
    }

    /// <summary>
    /// Layout refers to some of these ids by text, so renaming one here means renaming it there
    /// too.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("clownfish_001", c => Animals.Fish(c, 160, Hex(0xFF9A3A), Hex(0xFF7A2A), true));
        yield return new("blue_fish_001", c => Animals.Fish(c, 170, Hex(0x6CC6F0), Hex(0xFFD84A)));
        yield return new("pink_fish_001", c => Animals.Fish(c, 150, Hex(0xFFA6C9), Hex(0xFF6F9F)));
        yield return new("puffer_fish_001", c => Puffer(c, 160));
        yield return new("whale_001", c => Whale(c, 400));
        yield return new("octopus_001", c => Animals.Octopus(c, 200));
        yield return new("crab_001", c => Animals.Crab(c, 150));
        yield return new("jellyfish_001", c => Animals.Jellyfish(c, 200));
        yield return new("jellyfish_002", c => Animals.Jellyfish(c, 170, Hex(0xB39DF2)));
        yield return new("turtle_001", c => Animals.Turtle(c, 200));
        yield return new("seahorse_001", c => Seahorse(c, 200));
        yield return new("starfish_001", c => Animals.Starfish(c, 110));
        yield return new("starfish_002", c => Animals.Starfish(c, 100, Hex(0xB39DF2)));
        yield return new("shell_001", c => Props.Shell(c, 90));
        yield return new("clam_001", c => Clam(c, 160));
        yield return new("coral_001", c => Plants.Coral(c, 200));
        yield return new("coral_002", c => Plants.Coral(c, 180, Hex(0xFFC84A)));
        yield return new("coral_003", c => Plants.Coral(c, 220, Hex(0xB39DF2)));
        yield return new("seaweed_001", c => Plants.Seaweed(c, 260));
        yield return new("seaweed_002", c => Plants.Seaweed(c, 200, Hex(0x8ED87A)));
        yield return new("rock_001", c => Props.Rock(c, 170, Hex(0x9AA8C8)));
        yield return new("submarine_001", c => Vehicles.Submarine(c, 360));
        yield return new("treasure_chest_001", c => Props.TreasureChest(c, 200));
        yield return new("anchor_001", c => Props.Anchor(c, 220));
        yield return new("shipwreck_001", c => Wreck(c, 420));
        yield return new("bubbles_001", Bubbles);
        yield return new("castle_001", c => SeaCastle(c, 260));
    }

    /// <summary>
    /// Laid out for a size of 160 with the centre 80 above the origin.
    /// </summary>
    private static void Puffer(SKCanvas c, float size)
    {
        var k = size / 160f;
        for (var i = 0; i < 12; i++)
        {
            // Twelve spikes stand 30 degrees apart. Their bases lie at radius 60 and their tips at
            // 84, and the body of radius 64 painted next hides the bases, leaving 20 showing. At i
            // = 3 the tip points straight down to y = 4, just under the origin.
            var a = i * MathF.PI / 6;
            using var spike = Poly(2 * k, MathF.Cos(a - 0.15f) * 60 * k, -80 * k + MathF.Sin(a - 0.15f) * 60 * k, MathF.Cos(a) * 84 * k, -80 * k + MathF.Sin(a) * 84 * k, MathF.Cos(a + 0.15f) * 60 * k, -80 * k + MathF.Sin(a + 0.15f) * 60 * k);
            Flat(c, spike, Hex(0xF6E4A0), 3 * k);
        }
        using var body = Circle(0, -80 * k, 64 * k);
        Shape(c, body, Hex(0xFFE08A), 4.5f * k);
        Animals.Face(c, -10 * k, -86 * k, k * 0.9f, Hex(0xC98B3A));
        using var fin = Poly(6 * k, 60 * k, -80 * k, 90 * k, -110 * k, 90 * k, -50 * k);
        Shape(c, fin, Hex(0xFFC84A), 4 * k);
    }

    private static void Whale(SKCanvas c, float width)
    {
        var k = width / 400f;
        using (var spout = new SKPath())
        {
            // Both jets start from the same point and curl to opposite sides. The second MoveTo
            // returns to the start without drawing a line back.
            spout.MoveTo(-60 * k, -200 * k);
            spout.QuadTo(-90 * k, -260 * k, -120 * k, -250 * k);
            spout.MoveTo(-60 * k, -200 * k);
            spout.QuadTo(-30 * k, -260 * k, 0, -250 * k);
            Stroke(c, spout, 12 * k, Hex(0xCFF0FF));
        }
        // The body is painted over the foot of the spout, and the tail then over the body,
        // overlapping it between about 150 and 170 so that no gap appears.
        using var body = Smooth(-190 * k, -90 * k, -140 * k, -190 * k, 0, -200 * k, 130 * k, -130 * k, 170 * k, -60 * k, 100 * k, -10 * k, -120 * k, -10 * k);
        Shape(c, body, Hex(0x6C9CF0), 4.5f * k);
        using (var tail = Poly(10 * k, 150 * k, -80 * k, 210 * k, -170 * k, 230 * k, -120 * k, 200 * k, -60 * k))
        {
            Shape(c, tail, Hex(0x6C9CF0), 4.5f * k);
        }
        using var belly = Smooth(-160 * k, -60 * k, -40 * k, -40 * k, 100 * k, -30 * k, 60 * k, -12 * k, -110 * k, -14 * k);
        Fill(c, belly, Hex(0xCFE4FF));
        Animals.Face(c, -110 * k, -110 * k, k, Hex(0x3A4A8A));
    }

    /// <summary>
    /// Laid out for a height of 200. The tail goes first so that the body covers its upper end.
    /// </summary>
    private static void Seahorse(SKCanvas c, float height)
    {
        var k = height / 200f;
        using var tail = new SKPath();
        tail.MoveTo(0, -70 * k);
        tail.CubicTo(10 * k, -20 * k, -30 * k, -10 * k, -20 * k, -30 * k);
        // The 24 wide stroke under the 15 wide one leaves a rim of 4.5 on each side, the same
        // figure that is passed for the body's outline.
        Stroke(c, tail, 24 * k);
        Stroke(c, tail, 15 * k, Hex(0xFFB347));
        using var body = Smooth(0, -190 * k, 40 * k, -170 * k, 36 * k, -110 * k, 10 * k, -60 * k, -24 * k, -100 * k, -16 * k, -160 * k);
        Shape(c, body, Hex(0xFFB347), 4.5f * k);
        using var snout = Rect(-60 * k, -176 * k, 50 * k, 20 * k, 10 * k);
        Shape(c, snout, Hex(0xFFB347), 4 * k);
        using var fin = Poly(5 * k, 34 * k, -150 * k, 60 * k, -130 * k, 36 * k, -110 * k);
        Shape(c, fin, Hex(0xFFE08A), 4 * k);
        using var eye = Circle(0, -170 * k, 7 * k);
        Fill(c, eye, Style.Outline);
        // The loop counts in unscaled units and applies k only when drawing, so there are four
        // stripes, at -150, -130, -110 and -90, whatever the height.
        for (var y = -150; y < -70; y += 20)
        {
            Line(c, -10 * k, y * k, 20 * k, (y + 4) * k, 3 * k, Hex(0xE08A2A));
        }
    }

    /// <summary>
    /// Painted as upper shell, pearl, lower shell, so the pearl appears to sit inside the opening.
    /// </summary>
    private static void Clam(SKCanvas c, float width)
    {
        var k = width / 160f;
        using (var top = new SKPath())
        {
            top.AddArc(new SKRect(-80 * k, -170 * k, 80 * k, -30 * k), 180, 180);
            top.Close();
            // The upper half oval has its flat side at -100. Turning it by -20 degrees about the
            // left end acts as a hinge: the right end, 160 away, rises by about 55 and opens the
            // shell.
            top.Transform(SKMatrix.CreateRotationDegrees(-20, -80 * k, -100 * k));
            Shape(c, top, Hex(0xFFB8C6), 4.5f * k);
        }
        using (var pearl = Circle(0, -60 * k, 24 * k))
        {
            Shape(c, pearl, Hex(0xFFFFFF), 4 * k);
            Shine(c, 0, -60 * k, 24 * k);
        }
        using var bottom = new SKPath();
        bottom.AddArc(new SKRect(-80 * k, -100 * k, 80 * k, 20 * k), 0, 180);
        bottom.Close();
        // Moves the lower half down to size: its flat side goes from -40 to -60 and its lowest
        // point from 20 to 0. That rests the clam on the origin and hides the pearl below its
        // centre.
        bottom.Transform(SKMatrix.CreateTranslation(0, -20 * k));
        Shape(c, bottom, Hex(0xFFB8C6), 4.5f * k);
    }

    private static void Wreck(SKCanvas c, float width)
    {
        var k = width / 420f;
        // The mast's foot at -90 lies a little below the deck line, which is near -96 at that x,
        // so the hull painted later hides it.
        Line(c, 20 * k, -90 * k, 60 * k, -330 * k, 14 * k);
        Line(c, 20 * k, -90 * k, 60 * k, -330 * k, 7 * k, Props.Wood);
        using (var sail = Poly(6 * k, 60 * k, -320 * k, 170 * k, -250 * k, 110 * k, -200 * k, 150 * k, -150 * k, 40 * k, -130 * k))
        {
            Shape(c, sail, Hex(0xF4E6D0), 4.5f * k);
        }
        using var hull = Poly(20 * k, -210 * k, -130 * k, 200 * k, -70 * k, 160 * k, 0, -160 * k, 0);
        Shape(c, hull, Hex(0xA8703F), 4.5f * k);
        // Planks start 30 apart at the bow side on the left and end 20 apart on the right,
        // following the narrowing hull. For i = 1 the line goes from -70 to -30.
        for (var i = 0; i < 3; i++)
        {
            Line(c, -190 * k, (-100 + i * 30) * k, 180 * k, (-50 + i * 20) * k, 4 * k, Hex(0x8A5A33));
        }
        using var hole = Oval(-40 * k, -60 * k, 30 * k, 22 * k);
        Fill(c, hole, Hex(0x3A2A3A));
        At(c, 120 * k, 0, 0.5f * k, () => Plants.Seaweed(c, 260));
    }

    /// <summary>
    /// A fixed size column without a scale factor. The lowest bubble, centred at -30 with radius
    /// 26, ends 4 above the origin.
    /// </summary>
    private static void Bubbles(SKCanvas c)
    {
        foreach (var (x, y, r) in new[] { (0f, -30f, 26f), (30f, -90f, 18f), (-20f, -140f, 22f), (16f, -190f, 14f), (-6f, -226f, 10f) })
        {
            using var bubble = Circle(x, y, r);
            Flat(c, bubble, new SKColor(0xDF, 0xF6, 0xFF, 0xB0), 4);
            Shine(c, x, y, r, 3);
        }
    }

    private static void SeaCastle(SKCanvas c, float width)
    {
        var k = width / 260f;
        // The castle keeps its design size of 240 and is scaled as a whole by At. The star is
        // drawn outside that call, so it has to multiply by k itself.
        At(c, 0, 0, k, () => Props.SandCastle(c, 240));
        using var shell = Scenery.Star(60 * k, -40 * k, 16 * k, 7 * k, 5);
        Flat(c, shell, Hex(0xFFA66B), 3 * k);
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_reef_deep_x2048", 2048, Mood.Night);
        yield return Scene("bg_reef_lagoon_x1024", 1024, Mood.Sunset);
        yield return Tile("bg_reef_bubbles_tiled", 256, BubbleTile);
    }

    /// <summary>
    /// The two large bubbles lie on one diagonal and the small ones on the other, with a tiny one
    /// in the centre. The large ones span 34 to 94 and 162 to 222 of 256, so none is cut at a tile
    /// edge.
    /// </summary>
    private static void BubbleTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0x8ED8F0));
        var s = size / 256f;
        foreach (var (x, y, r) in new[] { (64f, 64f, 30f), (192f, 192f, 30f), (192f, 64f, 14f), (64f, 192f, 14f), (128f, 128f, 8f) })
        {
            using var bubble = Circle(x * s, y * s, r * s);
            Flat(c, bubble, Hex(0xBDEBFA), 3 * s);
            Shine(c, x * s, y * s, r * s, 3 * s);
        }
    }

    /// <summary>
    /// Each access builds a new list. Coordinates belong to the 2048 wide scene and gather around
    /// its middle; the swimmers lie between 560 and 630 while the bottom dwellers lie between 717
    /// and 784, near the sand line.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("coral_001", 791, 722),
        new("seaweed_001", 877, 717),
        new("treasure_chest_001", 1021, 740),
        new("coral_003", 1223, 726, 1, true),
        new("octopus_001", 1352, 753),
        new("crab_001", 920, 776),
        new("starfish_001", 1136, 784),
        new("clownfish_001", 1115, 630),
        new("turtle_001", 863, 610, 1, true),
        new("jellyfish_001", 1309, 560),
    ];
}
