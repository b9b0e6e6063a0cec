/*
 * Paints the forest camp and supplies its stickers and alternative wallpapers. PaintScene works
 * from sky to mountains, two rows of pines and then the ground with its lake and trail, while
 * PaintFront frames the bottom edge. The private helpers draw single objects for Stickers, with
 * the foot at y = 0 and height going negative. Most multiply their coordinates by a factor k, the
 * requested size over the size they were drawn for. Within a helper the order of calls decides
 * what hides what, so moving a step changes the picture.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class ForestCamp : TownTheme
{
    private static readonly SKColor Moss = Hex(0x7CC15E);

    public override string Key => "camp";

    public override string Title => "Forest Camp";

    public override int Width => 2048;

    public override float AvatarScale => 0.55f;

    public override (float Top, float Bottom) GroundBand => (730, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x8CCFEA);
        var bottom = Hex(0xE2F4E8);
        Scenery.Sky(c, w, h, mood, top, bottom, 540);
        Scenery.Celestial(c, w, 540, mood, 6, 0.25f);
        Scenery.Clouds(c, w, 130, 270, mood, 6, 160);
        // Taken from the sky's bottom colour for this mood, so that far layers fade towards the
        // horizon. The amount falls from 0.5 for the mountains to 0.45 and 0.2 for the two rows of
        // pines.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.5f, () => Scenery.Mountains(c, w, h, 560, 300, Hex(0x8FB0C8), 61, true));
            Scenery.Row(w, 70, 62, (x, r) => Hazed(c, haze, 0.45f, () => At(c, x, 600 + r.Range(-10f, 10f), r.Range(0.4f, 0.55f), () => Plants.PineTree(c, 400, Hex(0x4FA06A)))), 0.2f);
            // The nearer row stands lower and larger than the one before it. Its feet fall between
            // 672 and 688, just above the 690 given to Ground, which is painted afterwards.
            Scenery.Row(w, 120, 63, (x, r) => Hazed(c, haze, 0.2f, () => At(c, x, 680 + r.Range(-8f, 8f), r.Range(0.65f, 0.8f), () => Plants.PineTree(c, 400, Hex(0x3F9A5E)))), 0.25f);
            Scenery.Ground(c, w, h, 690, Moss);
            // The centre moves with w while the size stays fixed. At 2048 wide the lake is centred
            // near x = 1638, with the highlight a little to the left and above.
            using (var lake = Oval(w * 0.8f, 760, 300, 40))
            {
                Flat(c, lake, Hex(0x7FC8E8), 4);
                using var shine = Oval(w * 0.78f, 752, 120, 8);
                Fill(c, shine, Hex(0xBDE6F6));
            }
            // The trail widens towards the viewer, from 0.05 of the width at the top to 0.18 at
            // the bottom, or about 102 to 369 units at 2048. It ends at h + 10 so that its lower
            // outline falls outside the scene.
            using (var trail = new SKPath())
            {
                trail.MoveTo(w * 0.35f, 700);
                trail.CubicTo(w * 0.45f, 800, w * 0.2f, 880, w * 0.3f, h + 10);
                trail.LineTo(w * 0.48f, h + 10);
                trail.CubicTo(w * 0.38f, 880, w * 0.6f, 800, w * 0.4f, 700);
                trail.Close();
                Flat(c, trail, Hex(0xD9B27A), 4);
            }
            Scenery.Flecks(c, w, 700, h, Style.Darker(Moss, 0.85f), 64, 16);
            Scenery.Tufts(c, w, 700, h, Hex(0x5DAE4E), [Hex(0xFFFFFF), Hex(0xB39DF2)], 66);
        });
        // The fire appears in the night mood alone. It is painted after the Land callback and
        // outside it, so whatever Land does for the mood is not wrapped around the fire.
        if (mood == Mood.Night)
        {
            At(c, w * 0.62f, 820, 1f, () => Props.Campfire(c, 180));
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // The feet of the trees are 30 and 40 below the bottom edge, which makes them rise from
        // outside the frame. The grass is painted last and overlaps them and the mushrooms.
        At(c, 60, h + 30, 1.5f, () => Plants.PineTree(c, 400, Hex(0x3F9A5E)));
        At(c, w - 50, h + 40, 1.7f, () => Plants.PineTree(c, 400, Hex(0x3F9A5E)));
        At(c, 230, h + 6, 1.1f, () => Plants.Mushroom(c, 110, Hex(0xF0584F)));
        At(c, w - 260, h + 4, 0.9f, () => Plants.Mushroom(c, 110, Hex(0xFFB347)));
        FrontKit.BottomGrass(c, w, h, Hex(0x5DAE4E), [Hex(0xFFFFFF), Hex(0xB39DF2)], 65, 40);
    }

    /// <summary>
    /// Yields callbacks that draw when invoked, not during enumeration. Variants such as tent_001
    /// and tent_002 share one art method and differ in size and colour, so a change to that method
    /// shows in both.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("tent_001", c => Props.Tent(c, 340));
        yield return new("tent_002", c => Props.Tent(c, 320, Hex(0x6CC6F0)));
        yield return new("tipi_001", c => Buildings.Tipi(c, 260));
        yield return new("log_cabin_001", c => Cabin(c, 380));
        yield return new("campfire_001", c => Props.Campfire(c, 180));
        yield return new("lantern_001", c => Props.Lantern(c, 140));
        yield return new("pine_tree_001", c => Plants.PineTree(c, 420));
        yield return new("pine_tree_002", c => Plants.PineTree(c, 340, Hex(0x5FB86E)));
        yield return new("birch_tree_001", c => Plants.BirchTree(c, 380, Hex(0xF2A544)));
        yield return new("bush_001", c => Plants.Bush(c, 200, Hex(0x4FAE52)));
        yield return new("mushroom_001", c => Plants.Mushroom(c, 110));
        yield return new("mushroom_002", c => Plants.Mushroom(c, 90, Hex(0xFFB347)));
        yield return new("log_001", c => Log(c, 240));
        yield return new("stump_001", c => Stump(c, 150));
        yield return new("canoe_001", c => Canoe(c, 360));
        yield return new("rock_001", c => Props.Rock(c, 160));
        yield return new("backpack_001", c => Pack(c, 150));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0xE0A868), Icons.Tent, arrow: true));
        yield return new("bear_001", c => Animals.Bear(c, 200));
        yield return new("fox_001", c => Animals.Fox(c, 170));
        yield return new("squirrel_001", c => Animals.Squirrel(c, 150));
        yield return new("owl_001", c => Animals.Bird(c, 140, Animals.BirdKind.Owl));
        yield return new("bunny_001", c => Animals.Bunny(c, 140, Hex(0xC9A27E)));
        yield return new("hammock_001", c => Hammock(c, 420));
        yield return new("marshmallow_001", Marshmallow);
        yield return new("picnic_table_001", c => Props.PicnicTable(c, 300, Hex(0x6CC6F0)));
    }

    /// <summary>
    /// The roof goes first, because the wall starts at -210 and covers its lower edge at -200.
    /// Window and door follow the log lines so that these do not cross them, and the chimney is
    /// painted over the roof.
    /// </summary>
    private static void Cabin(SKCanvas c, float width)
    {
        var k = width / 380f;
        using (var roof = Poly(10 * k, -190 * k, -200 * k, 0, -330 * k, 190 * k, -200 * k))
        {
            Shape(c, roof, Hex(0x8E6A50), 4.5f * k);
        }
        using (var body = Rect(-160 * k, -210 * k, 320 * k, 210 * k, 8 * k))
        {
            Shape(c, body, Hex(0xC98B52), 4.5f * k);
        }
        // Draws five seams, from -180 to -36. The log ends sit 18 below each seam, halfway to the
        // next, and at 28 across they leave a gap within the 36 step.
        for (var y = -180; y < 0; y += 36)
        {
            Line(c, -156 * k, y * k, 156 * k, y * k, 4 * k, Hex(0x9C6A3A));
            foreach (var x in new[] { -160f, 160f })
            {
                using var end = Circle(x * k, (y + 18) * k, 14 * k);
                Flat(c, end, Hex(0xE8B880), 3.5f * k);
            }
        }
        Buildings.Window(c, -80 * k, -120 * k, 70 * k, 64 * k, k);
        Buildings.Door(c, 70 * k, 70 * k, 130 * k, k, Hex(0x8E6A50), false);
        using var chimney = Rect(90 * k, -320 * k, 40 * k, 80 * k, 4 * k);
        Shape(c, chimney, Hex(0xB8BFCF), 4.5f * k);
    }

    private static void Log(SKCanvas c, float width)
    {
        var k = width / 240f;
        using (var log = Rect(-120 * k, -80 * k, 240 * k, 80 * k, 40 * k))
        {
            Shape(c, log, Hex(0xB07A48), 4.5f * k);
        }
        // The cut face is laid over the right end of the log, and its ring shares the same centre,
        // so move both ovals together. The sprout further down starts at -80, the log's upper
        // edge.
        using (var end = Oval(96 * k, -40 * k, 26 * k, 38 * k))
        {
            Flat(c, end, Hex(0xF0C890), 4 * k);
            using var ring = Oval(96 * k, -40 * k, 14 * k, 22 * k);
            Stroke(c, ring, 3 * k, Hex(0xC99B5A));
        }
        Line(c, -80 * k, -56 * k, 30 * k, -56 * k, 4 * k, Hex(0x8A5A33));
        Line(c, -60 * k, -26 * k, 50 * k, -26 * k, 4 * k, Hex(0x8A5A33));
        using var sprout = Smooth(-40 * k, -80 * k, -60 * k, -110 * k, -36 * k, -116 * k);
        Shape(c, sprout, Hex(0x6CC04A), 3.5f * k);
    }

    private static void Stump(SKCanvas c, float width)
    {
        var k = width / 150f;
        using (var body = Poly(8 * k, -75 * k, 0, -60 * k, -100 * k, 60 * k, -100 * k, 75 * k, 0))
        {
            Shape(c, body, Hex(0xB07A48), 4.5f * k);
        }
        // This oval is centred on the body's top edge at -100, so it hides the straight edge and
        // makes the stump look round.
        using var top = Oval(0, -100 * k, 62 * k, 20 * k);
        Flat(c, top, Hex(0xF0C890), 4 * k);
        using var ring = Oval(0, -100 * k, 34 * k, 10 * k);
        Stroke(c, ring, 3 * k, Hex(0xC99B5A));
        // The mushroom is requested at a fixed 110, so k goes into the 0.4 factor; otherwise it
        // would not follow the stump's size.
        At(c, 40 * k, -4 * k, 0.4f * k, () => Plants.Mushroom(c, 110));
    }

    /// <summary>
    /// The paddle is finished before the hull is painted, so the hull hides the lower part of the
    /// shaft and the paddle seems to rest inside.
    /// </summary>
    private static void Canoe(SKCanvas c, float width)
    {
        var k = width / 360f;
        Line(c, -40 * k, -100 * k, 90 * k, -20 * k, 10 * k);
        Line(c, -40 * k, -100 * k, 90 * k, -20 * k, 5 * k, Props.Wood);
        using var paddle = Oval(-52 * k, -108 * k, 14 * k, 24 * k);
        // Turns the blade about its own centre; without the pivot it would swing around the origin
        // and leave the shaft. The upright oval ends up at 90 - 58 = 32 degrees, close to the
        // shaft's slope of 80 over 130, about 31.6 degrees.
        paddle.Transform(SKMatrix.CreateRotationDegrees(-58, -52 * k, -108 * k));
        Shape(c, paddle, Props.Wood, 4 * k);
        using var hull = new SKPath();
        hull.MoveTo(-180 * k, -80 * k);
        hull.QuadTo(0, -40 * k, 180 * k, -80 * k);
        hull.QuadTo(150 * k, 0, 0, 0);
        hull.QuadTo(-150 * k, 0, -180 * k, -80 * k);
        hull.Close();
        Shape(c, hull, Hex(0xFF8A6A), 4.5f * k);
        Line(c, -160 * k, -66 * k, 160 * k, -66 * k, 4 * k, Hex(0xFFF1DA));
    }

    /// <summary>
    /// The rolled mat is behind the body, which starts at -140 and covers the mat's last 10 units.
    /// Flap and pocket lie on top without touching: the flap ends at -90 and the pocket begins at
    /// -70.
    /// </summary>
    private static void Pack(SKCanvas c, float height)
    {
        var k = height / 150f;
        using (var roll = Rect(-60 * k, -170 * k, 120 * k, 40 * k, 20 * k))
        {
            Shape(c, roll, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var body = Rect(-54 * k, -140 * k, 108 * k, 140 * k, 24 * k))
        {
            Shape(c, body, Hex(0x6CA04A), 4.5f * k);
        }
        using (var flap = Rect(-54 * k, -140 * k, 108 * k, 50 * k, 20 * k))
        {
            Shape(c, flap, Hex(0x5A8C3E), 4 * k);
        }
        using var pocket = Rect(-34 * k, -70 * k, 68 * k, 50 * k, 12 * k);
        Shape(c, pocket, Hex(0x7CB05A), 4 * k);
    }

    private static void Hammock(SKCanvas c, float width)
    {
        var k = width / 420f;
        // Multiplying x by side mirrors the tree, so one set of numbers serves left and right. The
        // net comes after the loop and therefore lies over the trunks.
        foreach (var side in new[] { -1f, 1f })
        {
            using var trunk = Poly(6 * k, side * 190 * k, 0, side * 196 * k, -300 * k, side * 176 * k, -300 * k, side * 170 * k, 0);
            Shape(c, trunk, Plants.Trunk, 4.5f * k);
            using var crown = Puff(side * 186 * k, -330 * k, 50 * k, side * 150 * k, -300 * k, 36 * k);
            Shape(c, crown, Hex(0x5DBB52), 4.5f * k);
        }
        using var net = new SKPath();
        net.MoveTo(-170 * k, -200 * k);
        net.QuadTo(0, -40 * k, 170 * k, -200 * k);
        net.QuadTo(0, -100 * k, -170 * k, -200 * k);
        net.Close();
        Shape(c, net, Hex(0xFFC84A), 4.5f * k);
        for (var x = -120; x <= 120; x += 40)
        {
            // MathF.Abs makes the threads symmetric about the middle. Their length is 60 - 0.5 *
            // |x| before scaling, so 60 at the centre and 20 at x = 80 or -80.
            Line(c, x * k, -160 * k + MathF.Abs(x) * 0.3f * k, x * k, -100 * k - MathF.Abs(x) * 0.2f * k, 3 * k, Hex(0xE0A030));
        }
    }

    private static void Marshmallow(SKCanvas c)
    {
        Line(c, -60, 0, 60, -170, 10);
        Line(c, -60, 0, 60, -170, 5, Props.Wood);
        // t is the position along the stick, from 0 at the handle to 1 at the tip, and must use
        // the same end points as the two lines above. For 0.7 it gives x = 24 and y = -119. The
        // one nearer the tip gets the paler colour.
        foreach (var t in new[] { 0.7f, 0.85f })
        {
            var x = -60 + 120 * t;
            var y = -170 * t;
            using var m = Rect(x - 18, y - 14, 36, 28, 10);
            // Rotating about the marshmallow's own centre keeps it on the stick. The angle follows
            // the stick's slope, 170 over 120, or about 54.8 degrees; change it if the end points
            // move.
            m.Transform(SKMatrix.CreateRotationDegrees(-55, x, y));
            Shape(c, m, t > 0.8f ? Hex(0xFFF6EA) : Hex(0xF4D3A0), 4);
        }
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        // Name and argument both carry the width, so keep them equal.
        yield return Scene("bg_camp_night_x2048", 2048, Mood.Night);
        yield return Scene("bg_camp_sunset_x1024", 1024, Mood.Sunset);
        yield return Tile("bg_camp_plaid_tiled", 128, Plaid);
    }

    private static void Plaid(SKCanvas c, int size)
    {
        c.Clear(Hex(0xE86A5A));
        using var dark = new SKPaint { Color = new SKColor(0x6A, 0x2A, 0x3A, 0x60) };
        // Bands are fractions of the tile and run from edge to edge, so they continue in the
        // neighbouring tile. At 128 the dark one covers 19.2 to 57.6. The paint is partly
        // transparent, so crossings of the two dark bands come out darker.
        c.DrawRect(size * 0.15f, 0, size * 0.3f, size, dark);
        c.DrawRect(0, size * 0.15f, size, size * 0.3f, dark);
        using var light = new SKPaint { Color = new SKColor(0xFF, 0xF0, 0xD0, 0x90) };
        c.DrawRect(size * 0.7f, 0, size * 0.05f, size, light);
        c.DrawRect(0, size * 0.7f, size, size * 0.05f, light);
    }
}
