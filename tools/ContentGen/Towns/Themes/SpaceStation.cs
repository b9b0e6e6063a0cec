/*
 * Draws the moon base town: a space scene, a metal frame for the front layer, stickers and
 * alternative wallpapers. PaintScene goes from sky to planets to hazy hills and then the cratered
 * ground, and each step covers the one before. Dome, Tower and Planet serve both the scene and the
 * stickers, so a change to one shows in both places. Most sticker painters stand on a local origin
 * at y = 0 with negative y going up, and scale by a factor k taken from their size argument;
 * Planet is instead drawn around a given centre, and Comet has a fixed size.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class SpaceStation : TownTheme
{
    /// <summary>
    /// Also the base for both crater shades, which are darkened from it, so changing it recolours
    /// ground and craters together.
    /// </summary>
    private static readonly SKColor Ground = Hex(0xC8B8E8);

    public override string Key => "space";

    public override string Title => "Moon Base";

    public override int Width => 2048;

    public override float AvatarScale => 0.5f;

    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // Space stays dark in every mood, so the sky is a plain gradient with its own colours; any
        // mood other than Sunset or Night takes the last pair. The lower colour is used again
        // below as the haze over the distant buildings.
        var (top, bottom) = mood switch
        {
            Mood.Sunset => (Hex(0x3A2A6A), Hex(0xB0608A)),
            Mood.Night => (Hex(0x0E1030), Hex(0x22205A)),
            _ => (Hex(0x1E1F5A), Hex(0x5A4AA8)),
        };
        // Runs to 700, 20 past the ground's row of 680, so no unpainted strip is left between sky
        // and land.
        Scenery.Gradient(c, w, 0, 700, top, bottom);
        Scenery.Stars(c, w, 660, 111);
        Scenery.Stars(c, w, 660, 112);
        Planet(c, w * 0.78f, 270, 120, Hex(0x6CC6F0), Hex(0x8ED87A), true);
        Planet(c, w * 0.18f, 220, 46, Hex(0xFFB347), Hex(0xFF8A6A), false);
        if (mood != Mood.Night)
        {
            Scenery.Sun(c, w * 0.45f, 200, 40, Hex(0xFFF1A8));
        }
        // Land receives only Sunset or Day: Night is passed as Day, so at night the sky changes
        // and the sun goes, while the ground is painted as by day.
        Scenery.Land(c, mood == Mood.Sunset ? Mood.Sunset : Mood.Day, () =>
        {
            Hazed(c, bottom, 0.4f, () =>
            {
                Scenery.Hills(c, w, h, 620, 140, 360, Hex(0xA898D8), 113, 4);
                At(c, w * 0.3f, 650, 0.6f, () => Dome(c, 360));
                At(c, w * 0.62f, 640, 0.55f, () => Tower(c, 520));
            });
            Scenery.Ground(c, w, h, 680, Ground);
            // The fixed seed gives the same craters on every run. Each crater takes x, y and r in
            // that order, so an added or reordered draw moves the ones that follow. The count
            // grows with the width: 14 at 2048 and 7 at 1024.
            var rng = new Rng(114);
            for (var i = 0; i < w / 146; i++)
            {
                var x = rng.Range(0f, w);
                var y = rng.Range(710f, 1000f);
                // Perspective: the factor is about 0.52 at row 710 and 1 at row 1000, so craters
                // grow towards the viewer.
                var r = rng.Range(30f, 80f) * (0.5f + (y - 700) / 600f);
                using var crater = Oval(x, y, r, r * 0.3f);
                Flat(c, crater, Style.Darker(Ground, 0.88f), 4);
                // The darker inner oval sits slightly low, leaving a rim of 0.16 * r at the top
                // but only 0.04 * r at the bottom, which makes the crater look sunken.
                using var lip = Oval(x, y + r * 0.06f, r * 0.8f, r * 0.2f);
                Fill(c, lip, Style.Darker(Ground, 0.8f));
            }
            // Painted after the craters so that it covers those under it. Its radius is fixed, so
            // on a 1024 canvas it spans 212 to 812.
            using var pad = Oval(w * 0.5f, 960, 300, 40);
            Flat(c, pad, Hex(0xE0E4F0), 4);
            using var ring = Oval(w * 0.5f, 960, 200, 24);
            Stroke(c, ring, 8, Hex(0xFFC84A));
        });
    }

    private static void Planet(SKCanvas c, float x, float y, float r, SKColor sea, SKColor land, bool ring)
    {
        using var disc = Circle(x, y, r);
        Shape(c, disc, sea, 4);
        c.Save();
        // Confines the land to the disc. The clip has to be dropped before the outline is stroked
        // again, or the outer half of that line would be cut off.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        using (var continent = Smooth(x - r * 0.6f, y - r * 0.3f, x - r * 0.1f, y - r * 0.6f, x + r * 0.3f, y - r * 0.2f, x, y + r * 0.3f, x - r * 0.5f, y + r * 0.2f))
        {
            Fill(c, continent, land);
        }
        c.Restore();
        Stroke(c, disc, 4);
        if (ring)
        {
            using var band = Oval(x, y, r * 1.7f, r * 0.35f);
            band.Transform(SKMatrix.CreateRotationDegrees(-15, x, y));
            using var front = band.Op(disc, SKPathOp.Difference) ?? new SKPath(band);
            using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 16, IsAntialias = true, Color = Hex(0xFFE3A3) };
            c.Save();
            // The clip starts at the planet's centre row, so only the part of the tilted ring
            // below it is stroked, and that part passes in front of the disc. The ring's width of
            // 16 does not scale with r.
            using var clipTop = Rect(x - r * 2, y, r * 4, r * 2);
            c.ClipPath(clipTop, SKClipOperation.Intersect, true);
            c.DrawPath(band, stroke);
            c.Restore();
        }
    }

    /// <summary>
    /// Draws the left side of the frame twice, the second time mirrored. Translate must come before
    /// Scale: local x = 60 then lands at w - 60, whereas the other order would throw it off the
    /// canvas. Restore ends each pass so the flip does not carry over. Corners at -20 and h + 20
    /// keep the outer outlines out of view.
    /// </summary>
    public override void PaintFront(SKCanvas c, int w, int h)
    {
        foreach (var (x0, mirror) in new[] { (0f, false), ((float)w, true) })
        {
            c.Save();
            c.Translate(x0, 0);
            c.Scale(mirror ? -1 : 1, 1);
            using var strut = Poly(10, -20, -20, 220, -20, 120, 140, -20, 140);
            Shape(c, strut, Hex(0xDDE3F0), 5);
            foreach (var x in new[] { 30f, 90f })
            {
                using var bolt = Circle(x, 20, 8);
                Fill(c, bolt, Hex(0x9AA0B4));
            }
            using var light = Circle(60, 90, 16);
            Flat(c, light, Hex(0x6CE07A), 4);
            using var bottom = Poly(10, -20, h + 20, 260, h + 20, 160, h - 110, -20, h - 110);
            Shape(c, bottom, Hex(0xDDE3F0), 5);
            using var stripe = Rect(10, h - 80, 130, 18, 6);
            Fill(c, stripe, Hex(0xFFC84A));
            c.Restore();
        }
    }

    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("rocket_001", c => Vehicles.Rocket(c, 520));
        yield return new("ufo_001", c => Vehicles.Ufo(c, 300));
        yield return new("rover_001", c => Vehicles.Rover(c, 300));
        yield return new("dome_001", c => Dome(c, 360));
        yield return new("tower_001", c => Tower(c, 520));
        yield return new("satellite_001", c => Satellite(c, 300));
        yield return new("dish_001", c => Dish(c, 300));
        // Planet draws around its centre, so At lifts it clear of the ground: with radius 80 at
        // -100 its lowest point is at -20.
        yield return new("planet_001", c => At(c, 0, -100, 1, () => Planet(c, 0, 0, 80, Hex(0xFF8A80), Hex(0xFFC84A), false)));
        yield return new("planet_002", c => At(c, 0, -90, 1, () => Planet(c, 0, 0, 60, Hex(0x6CC6F0), Hex(0x8ED87A), true)));
        yield return new("alien_001", c => Alien(c, 170, Hex(0x8ED87A)));
        yield return new("alien_002", c => Alien(c, 150, Hex(0xB39DF2)));
        yield return new("robot_001", c => Robot(c, 220));
        yield return new("space_dog_001", c => Animals.Dog(c, 170, Hex(0xE8E4F0)));
        yield return new("moon_rock_001", c => Props.Rock(c, 160, Hex(0xB8A8D8)));
        yield return new("crystal_001", c => Crystal(c, 160));
        yield return new("control_panel_001", c => Panel(c, 260));
        yield return new("flag_001", c => Props.Flag(c, 320, Hex(0x6CC6F0)));
        yield return new("star_001", c => At(c, 0, -60, 1.6f, () => Icons.Star(c)));
        yield return new("comet_001", Comet);
        yield return new("space_plant_001", c => Plants.PottedPlant(c, 170, Hex(0xC7CCDA), Hex(0xB39DF2)));
        yield return new("fuel_tank_001", c => FuelTank(c, 200));
        yield return new("lamp_001", c => Props.LampPost(c, 360, Hex(0xC7CCDA), true));
        yield return new("crate_001", c => Props.Crate(c, 130));
        yield return new("telescope_001", c => Telescope(c, 260));
        yield return new("helmet_001", c => Helmet(c, 140));
    }

    /// <summary>
    /// The shell is the upper half of an oval, closed along y = 0. The base plate comes last, to
    /// cover that flat edge and the feet of the plants.
    /// </summary>
    private static void Dome(SKCanvas c, float width)
    {
        var k = width / 360f;
        using var dome = new SKPath();
        dome.AddArc(new SKRect(-170 * k, -300 * k, 170 * k, 300 * k), 180, 180);
        dome.Close();
        Shape(c, dome, new SKColor(0xCF, 0xF0, 0xFF), 4.5f * k);
        c.Save();
        // The ribs run up to -340, beyond the shell's top at -300, and rely on this clip to trim
        // them. They also paint over the inner half of the outline, which is why it is stroked
        // again after Restore.
        c.ClipPath(dome, SKClipOperation.Intersect, true);
        for (var x = -120; x <= 120; x += 60)
        {
            Line(c, x * k, 0, x * 0.6f * k, -340 * k, 4 * k, Hex(0xFFFFFF));
        }
        // The tree is always asked for at 360 and sized through At, so k must be part of the scale
        // for it to follow the dome's width.
        At(c, -40 * k, 0, 0.5f * k, () => Plants.RoundTree(c, 360));
        At(c, 60 * k, 0, 0.35f * k, () => Plants.PineTree(c, 400));
        c.Restore();
        Stroke(c, dome, 4.5f * k);
        Shine(c, -40 * k, -220 * k, 90 * k, 8 * k);
        using var baseP = Rect(-180 * k, -26 * k, 360 * k, 26 * k, 8 * k);
        Shape(c, baseP, Hex(0xDDE3F0), 4.5f * k);
    }

    private static void Tower(SKCanvas c, float height)
    {
        var k = height / 520f;
        using (var body = Rect(-60 * k, -420 * k, 120 * k, 420 * k, 20 * k))
        {
            Shape(c, body, Hex(0xF4F6FC), 4.5f * k);
        }
        // Counts in unscaled units and applies k inside, so any height gets the same five windows,
        // at -380, -310, -240, -170 and -100.
        for (var y = -380; y < -40; y += 70)
        {
            using var win = Circle(0, y * k, 18 * k);
            Flat(c, win, Hex(0x6CC6F0), 4 * k);
        }
        using (var top = Circle(0, -450 * k, 50 * k))
        {
            Shape(c, top, Hex(0xFF8A80), 4.5f * k);
        }
        Line(c, 0, -500 * k, 0, -540 * k, 5 * k);
        using var blink = Circle(0, -546 * k, 10 * k);
        Flat(c, blink, Hex(0x6CE07A), 3.5f * k);
    }

    private static void Satellite(SKCanvas c, float width)
    {
        var k = width / 300f;
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 40 * k, -120 * k, side * 70 * k, -120 * k, 6 * k);
            // Rect takes a left edge, so the two sides need different starts: 70 to 150 on the
            // right, -150 to -70 on the left. Together they make up the full 300.
            using var panel = Rect(side > 0 ? 70 * k : -150 * k, -150 * k, 80 * k, 60 * k, 4 * k);
            Flat(c, panel, Hex(0x5F8EE8), 4 * k);
            Line(c, side * 110 * k, -150 * k, side * 110 * k, -90 * k, 3 * k, Hex(0xA8C8F8));
        }
        using (var body = Rect(-40 * k, -160 * k, 80 * k, 80 * k, 12 * k))
        {
            Shape(c, body, Hex(0xFFC84A), 4.5f * k);
        }
        using var dish = new SKPath();
        dish.AddArc(new SKRect(-30 * k, -200 * k, 30 * k, -150 * k), 180, 180);
        dish.Close();
        Shape(c, dish, Hex(0xE8ECF6), 4 * k);
        Line(c, 0, -80 * k, 0, -20 * k, 6 * k);
        using var stand = Rect(-40 * k, -24 * k, 80 * k, 24 * k, 8 * k);
        Shape(c, stand, Hex(0x9AA0B4), 4 * k);
    }

    private static void Dish(SKCanvas c, float height)
    {
        var k = height / 300f;
        Line(c, 0, -30 * k, 0, -170 * k, 16 * k);
        Line(c, 0, -30 * k, 0, -170 * k, 8 * k, Hex(0xC7CCDA));
        // Everything up to Restore is drawn around the bowl's centre and tilted as one piece. The
        // post is painted earlier so the bowl hides its top, and the base after Restore so it
        // stays level.
        c.Save();
        c.Translate(0, -200 * k);
        c.RotateDegrees(-35);
        using (var back = Oval(0, 8 * k, 112 * k, 52 * k))
        {
            Shape(c, back, Hex(0xDDE3F0), 4.5f * k);
        }
        using (var bowl = Oval(0, 0, 100 * k, 42 * k))
        {
            Flat(c, bowl, Hex(0xF6F8FC), 4 * k);
            using var inner = Oval(0, 4 * k, 64 * k, 24 * k);
            Fill(c, inner, Hex(0xE4E8F4));
        }
        Line(c, 0, 0, 0, -90 * k, 6 * k);
        Line(c, -60 * k, -4 * k, 0, -90 * k, 4 * k);
        Line(c, 60 * k, -4 * k, 0, -90 * k, 4 * k);
        using (var knob = Circle(0, -96 * k, 12 * k))
        {
            Flat(c, knob, Hex(0xFF8A80), 3.5f * k);
        }
        c.Restore();
        using var baseP = Rect(-60 * k, -30 * k, 120 * k, 30 * k, 10 * k);
        Shape(c, baseP, Hex(0x9AA0B4), 4.5f * k);
    }

    /// <summary>
    /// k follows the size given to Critter, so antennae and eye keep their place on the body: at
    /// 150 the eye's centre moves from -128 to about -113. The antennae go first so the body can
    /// cover their roots, the eye last so it stays on top.
    /// </summary>
    private static void Alien(SKCanvas c, float size, SKColor skin)
    {
        var k = size / 170f;
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 20 * k, -150 * k, side * 40 * k, -200 * k, 6 * k);
            using var ball = Circle(side * 40 * k, -204 * k, 10 * k);
            Flat(c, ball, Hex(0xFFC84A), 3.5f * k);
        }
        Animals.Critter(c, size, skin, Style.Lighter(skin, 0.4f), Ears.None, Tail.None);
        using var eye = Circle(0, -128 * k, 22 * k);
        Flat(c, eye, Hex(0xFFFFFF), 4 * k);
        using var pupil = Circle(0, -126 * k, 11 * k);
        Fill(c, pupil, Style.Outline);
    }

    /// <summary>
    /// Legs go first because their tops at -50 reach under the body, whose lower edge is at -44.
    /// The height of 220 is nominal, as the bulb reaches 248.
    /// </summary>
    private static void Robot(SKCanvas c, float height)
    {
        var k = height / 220f;
        foreach (var x in new[] { -26f, 26f })
        {
            using var leg = Rect((x - 12) * k, -50 * k, 24 * k, 50 * k, 6 * k);
            Shape(c, leg, Hex(0x9AA0B4), 4 * k);
        }
        using (var body = Rect(-60 * k, -140 * k, 120 * k, 96 * k, 18 * k))
        {
            Shape(c, body, Hex(0x8ED8F0), 4.5f * k);
        }
        using (var panel = Rect(-30 * k, -120 * k, 60 * k, 40 * k, 6 * k))
        {
            Flat(c, panel, Hex(0xFFFFFF), 3.5f * k);
            foreach (var (x, col) in new[] { (-14f, Hex(0xFF5E5E)), (0f, Hex(0xFFC84A)), (14f, Hex(0x6CE07A)) })
            {
                using var light = Circle(x * k, -100 * k, 5 * k);
                Fill(c, light, col);
            }
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 60 * k, -120 * k, side * 84 * k, -80 * k, 12 * k);
            Line(c, side * 60 * k, -120 * k, side * 84 * k, -80 * k, 6 * k, Hex(0x9AA0B4));
        }
        using (var head = Rect(-46 * k, -210 * k, 92 * k, 70 * k, 20 * k))
        {
            Shape(c, head, Hex(0xDDE3F0), 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Circle(side * 18 * k, -178 * k, 10 * k);
            Flat(c, eye, Hex(0x6CC6F0), 3.5f * k);
        }
        Line(c, 0, -210 * k, 0, -236 * k, 5 * k);
        using var bulb = Circle(0, -240 * k, 8 * k);
        Flat(c, bulb, Hex(0xFF5E5E), 3 * k);
    }

    private static void Crystal(SKCanvas c, float height)
    {
        var k = height / 160f;
        // The tallest shard comes last so that it stands in front: it spans -22 to 22 and overlaps
        // its neighbours, which reach in to -18 and 14.
        foreach (var (dx, hgt, col) in new[] { (-40f, 110f, Hex(0xB39DF2)), (36f, 90f, Hex(0x8ED8F0)), (0f, 160f, Hex(0xFFA6C9)) })
        {
            using var shard = Poly(4 * k, (dx - 22) * k, 0, (dx - 18) * k, -hgt * 0.7f * k, dx * k, -hgt * k, (dx + 18) * k, -hgt * 0.7f * k, (dx + 22) * k, 0);
            Shape(c, shard, col, 4.5f * k);
            Line(c, dx * k, -hgt * 0.9f * k, dx * k, -10 * k, 3 * k, Style.Lighter(col, 0.5f));
        }
    }

    private static void Panel(SKCanvas c, float width)
    {
        var k = width / 260f;
        using (var desk = Poly(10 * k, -130 * k, 0, -130 * k, -110 * k, -100 * k, -160 * k, 100 * k, -160 * k, 130 * k, -110 * k, 130 * k, 0))
        {
            Shape(c, desk, Hex(0xDDE3F0), 4.5f * k);
        }
        using (var screen = Rect(-80 * k, -150 * k, 160 * k, 36 * k, 6 * k))
        {
            Flat(c, screen, Hex(0x2F3F6E), 4 * k);
            using var wave = new SKPath();
            wave.MoveTo(-70 * k, -132 * k);
            // Integer division truncates towards zero, so x / 20 runs -3, -2, -1, 0, 0, 1, 2, 3.
            // Odd values go down to -124 and even ones up to -140, and the repeated 0 gives the
            // trace a flat top between -10 and 10. Testing against 0 matters, as a negative odd
            // value leaves -1.
            for (var x = -70; x <= 70; x += 20)
            {
                wave.LineTo(x * k, (-132 + (x / 20 % 2 == 0 ? -8 : 8)) * k);
            }
            Stroke(c, wave, 3 * k, Hex(0x6CE07A));
        }
        var colors = new[] { Hex(0xFF5E5E), Hex(0xFFC84A), Hex(0x6CE07A), Hex(0x6CC6F0) };
        // The bound is a literal 4, so it must change along with the colour list. Buttons fall at
        // -66, -22, 22 and 66, centred on the desk.
        for (var i = 0; i < 4; i++)
        {
            using var button = Circle((-66 + i * 44) * k, -80 * k, 13 * k);
            Flat(c, button, colors[i], 4 * k);
        }
    }

    /// <summary>
    /// Both tails are translucent, so the white one lets the yellow show through, and their roots
    /// lie inside the head's circle, which is painted last to hide them.
    /// </summary>
    private static void Comet(SKCanvas c)
    {
        using var tail = Poly(20, -20, -80, 150, -200, 170, -170, 20, -40);
        Fill(c, tail, new SKColor(0xFF, 0xE3, 0xA3, 0xA0));
        using var tail2 = Poly(16, -10, -70, 120, -140, 130, -120, 10, -50);
        Fill(c, tail2, new SKColor(0xFF, 0xFF, 0xFF, 0xB0));
        using var head = Circle(0, -60, 40);
        Shape(c, head, Hex(0xFFC84A), 4.5f);
        Shine(c, 0, -60, 40);
    }

    private static void FuelTank(SKCanvas c, float height)
    {
        var k = height / 200f;
        // The corner radius equals half the width, so the ends are full half circles. The sides
        // are straight only from -140 to -50, and the band has to stay in that stretch to meet
        // them.
        using var tank = Rect(-50 * k, -190 * k, 100 * k, 190 * k, 50 * k);
        Shape(c, tank, Hex(0xFF8A80), 4.5f * k);
        using var band = Rect(-50 * k, -110 * k, 100 * k, 24 * k);
        Flat(c, band, Hex(0xFFFFFF), 3.5f * k);
        using var valve = Rect(-14 * k, -210 * k, 28 * k, 24 * k, 6 * k);
        Shape(c, valve, Hex(0x9AA0B4), 4 * k);
    }

    private static void Telescope(SKCanvas c, float height)
    {
        var k = height / 260f;
        foreach (var x in new[] { -60f, 0f, 60f })
        {
            Line(c, x * k, 0, 0, -130 * k, 8 * k);
            Line(c, x * k, 0, 0, -130 * k, 4 * k, Hex(0x9AA0B4));
        }
        using var tube = Rect(-100 * k, -170 * k, 200 * k, 46 * k, 16 * k);
        tube.Transform(SKMatrix.CreateRotationDegrees(-30, 0, -146 * k));
        Shape(c, tube, Hex(0x5F8EE8), 4.5f * k);
        // Placed by hand at the tube's far end: the point 100 along the tube, turned by -30
        // degrees around (0, -146), comes to about (86.6, -196). A new angle or tube length needs
        // this centre worked out again.
        using var lens = Oval(86 * k, -196 * k, 14 * k, 28 * k);
        lens.Transform(SKMatrix.CreateRotationDegrees(-30, 86 * k, -196 * k));
        Flat(c, lens, Hex(0xCFF0FF), 4 * k);
    }

    private static void Helmet(SKCanvas c, float size)
    {
        var k = size / 140f;
        using var dome = Circle(0, -76 * k, 66 * k);
        Shape(c, dome, Hex(0xF4F6FC), 4.5f * k);
        using var visor = Oval(0, -80 * k, 46 * k, 34 * k);
        Flat(c, visor, Hex(0x5F6ED8), 4 * k);
        Shine(c, -10 * k, -86 * k, 30 * k);
        // Covers the bottom of the round shell, which ends at -10, and gives the helmet a flat
        // foot at 0.
        using var collar = Rect(-56 * k, -24 * k, 112 * k, 24 * k, 10 * k);
        Shape(c, collar, Hex(0xFF8A80), 4 * k);
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_space_deep_x2048", 2048, Mood.Night);
        yield return Scene("bg_space_nebula_x1024", 1024, Mood.Sunset);
        yield return Tile("bg_space_stars_tiled", 256, StarTile);
    }

    /// <summary>
    /// Large and small stars alternate 128 apart, and the step from 192 to the next tile's 64 is
    /// also 128, so the pattern runs on across the seams. No star comes closer to an edge than 48
    /// at size 256, so none is cut.
    /// </summary>
    private static void StarTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0x2A2A6E));
        var s = size / 256f;
        foreach (var (x, y, r) in new[] { (64f, 64f, 16f), (192f, 192f, 16f), (192f, 64f, 8f), (64f, 192f, 8f), (128f, 128f, 6f) })
        {
            using var star = Scenery.Star(x * s, y * s, r * s, r * 0.4f * s, 4);
            Fill(c, star, Hex(0xFFF4B8));
        }
    }
}
