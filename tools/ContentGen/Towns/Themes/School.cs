/*
 * Draws the schoolyard town: a scene, a front layer, a set of stickers and some alternative
 * wallpapers. Later shapes cover earlier ones, so statement order in the painters is depth order.
 * PaintScene and PaintFront place things sideways by fractions of w or distances from its edges,
 * and PaintScene uses fixed rows. Stickers pairs ids with callbacks, and the private painters
 * behind them use a local origin at the object's foot, with negative y going up. Painters that
 * take a size turn it into a factor k for their coordinates and line widths. ChalkWall reuses the
 * Blackboard sticker at a larger scale.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class School : TownTheme
{
    private static readonly SKColor Yard = Hex(0xF2D9B8);

    public override string Key => "school";

    public override string Title => "Schoolyard";

    public override int Width => 2048;

    public override float AvatarScale => 0.55f;

    /// <summary>
    /// The top sits 20 below the yard's upper edge, drawn at 700 in PaintScene, so move the two
    /// together.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (720, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x8AD0F6);
        var bottom = Hex(0xE8F7FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 4, 0.86f);
        Scenery.Clouds(c, w, 140, 290, mood, 4, 170);
        // The sky's lower colour for this mood serves as the haze colour: the distant tree row
        // gets strength 0.4, while the school and its two trees get only 0.08 and so look nearer.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Scenery.Hills(c, w, h, 560, 70, 500, Hex(0xA8DDB0), 41, 0);
            Scenery.Row(w, 200, 42, (x, r) => Hazed(c, haze, 0.4f, () => At(c, x, 566, r.Range(0.3f, 0.4f), () => Plants.RoundTree(c, 360, Hex(0x7CC88A)))));
            Hazed(c, haze, 0.08f, () =>
            {
                At(c, w * 0.5f, 660, 0.98f, () => Buildings.School(c, 560));
                At(c, w * 0.2f, 660, 0.8f, () => Plants.RoundTree(c, 360));
                At(c, w * 0.8f, 660, 0.85f, () => Plants.RoundTree(c, 360, Hex(0x6CC04A)));
            });
            Scenery.Ground(c, w, h, 660, Hex(0x8FD66A));
            // Overshoots the canvas by 10 at the left, right and bottom (700 + h - 690 = h + 10),
            // so the outline shows only along the top edge.
            using (var yard = Rect(-10, 700, w + 20, h - 690))
            {
                Flat(c, yard, Yard, 4);
            }
            Hopscotch(c, w * 0.3f, 930);
            using (var circle = Oval(w * 0.72f, 930, 150, 40))
            {
                Stroke(c, circle, 8, Hex(0xFFFFFF));
            }
            Scenery.Row(w, 64, 43, (x, _) => At(c, x, 705, 0.55f, () => Props.Fence(c, 120, Hex(0xFFFFFF))), 0);
        });
    }

    /// <summary>
    /// Squares are 64 wide at a step of 70, which leaves a gap of 6. The stroke of 6 spreads 3 to
    /// either side of each edge, so neighbouring outlines just meet, for example at x + 67 between
    /// the first two.
    /// </summary>
    private static void Hopscotch(SKCanvas c, float x, float y)
    {
        for (var i = 0; i < 5; i++)
        {
            using var square = Rect(x + i * 70, y - 30, 64, 60, 6);
            Stroke(c, square, 6, Hex(0xFFFFFF));
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        FrontKit.HangingLeaves(c, 80, 420, 240, Hex(0x5DBB52), 41);
        FrontKit.CornerBush(c, 40, h, 380, Hex(0x4FAE52), Hex(0xFFE06A), 42, false);
        FrontKit.CornerBush(c, w - 40, h, 360, Hex(0x4FAE52), Hex(0xFF8FB1), 43, true);
        Props.Bunting(c, 260, -6, w - 200, -6, 60, 44, [Hex(0xFF6F7F), Hex(0xFFC84A), Hex(0x6CC6F0), Hex(0x8ED87A)]);
    }

    /// <summary>
    /// An iterator of ids and deferred callbacks: enumerating it draws nothing. Ids must stay
    /// distinct within this list, hence the 001 and 002 suffixes, but not across themes, as
    /// SpaceStation also yields flag_001.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("school_bus_001", c => Vehicles.Bus(c, 460, Hex(0xFFC84A)));
        yield return new("desk_001", c => Props.Desk(c, 260));
        yield return new("chair_001", c => Props.Chair(c, 180));
        yield return new("chair_002", c => Props.Chair(c, 180, Hex(0x6CC6F0)));
        yield return new("blackboard_001", c => Blackboard(c, 340));
        yield return new("bookshelf_001", c => Props.Bookshelf(c, 240));
        yield return new("book_stack_001", BookStack);
        yield return new("globe_001", c => Props.Globe(c, 170));
        yield return new("easel_001", c => Props.Easel(c, 280, SunPicture));
        yield return new("backpack_001", c => Backpack(c, 140, Hex(0xFF6F7F)));
        yield return new("backpack_002", c => Backpack(c, 140, Hex(0x6CC6F0)));
        yield return new("pencil_001", c => Pencil(c, 220));
        yield return new("crayons_001", Crayons);
        yield return new("apple_001", c => Food.Apple(c, 90));
        yield return new("school_bell_001", c => Props.Bell(c, 280));
        yield return new("flag_001", c => Props.Flag(c, 320, Hex(0x6CE07A)));
        yield return new("basketball_hoop_001", c => Hoop(c, 400));
        yield return new("ball_001", c => Props.Ball(c, 80, Hex(0xFF9A3A)));
        yield return new("bicycle_001", c => Vehicles.Bicycle(c, 230, Hex(0x8ED87A)));
        yield return new("bench_001", c => Props.Bench(c, 250));
        yield return new("potted_plant_001", c => Props_Potted(c));
        yield return new("tree_001", c => Plants.RoundTree(c, 360));
        yield return new("hamster_001", c => Animals.Hamster(c, 120));
        yield return new("owl_001", c => Animals.Bird(c, 140, Animals.BirdKind.Owl));
        yield return new("bunny_001", c => Animals.Bunny(c, 140, Hex(0xE8C8A8)));
        yield return new("sign_post_001", c => Props.SignPost(c, 250, Hex(0xFFE3A3), Icons.Book));
    }

    private static void Props_Potted(SKCanvas c) => Plants.PottedPlant(c, 170, Hex(0x6CC6F0), Hex(0xFFE06A));

    /// <summary>
    /// Passed to Props.Easel as the picture to show. Clear fills the whole current clip whatever
    /// the transform, so the canvas must already be clipped to the sheet, or everything drawn
    /// before is wiped. The house comes after the hill and its bottom (26) lies below the crest
    /// (10), so it stands in the grass.
    /// </summary>
    private static void SunPicture(SKCanvas c)
    {
        c.Clear(Hex(0xFFFDF5));
        using var hill = Oval(0, 60, 120, 50);
        Fill(c, hill, Hex(0x8ED87A));
        Scenery.Sun(c, 40, -30, 20, Hex(0xFFC84A));
        using var house = Rect(-50, -10, 44, 36, 4);
        Flat(c, house, Hex(0xFF8A80), 3);
    }

    private static void Blackboard(SKCanvas c, float width)
    {
        var k = width / 340f;
        foreach (var x in new[] { -120f, 120f })
        {
            // A wide stroke in the default colour under a narrower wood one leaves a rim of 3 * k
            // on both sides, which acts as the leg's outline. The legs end at -80 * k, exactly the
            // frame's lower edge.
            Line(c, x * k, 0, x * k, -80 * k, 12 * k);
            Line(c, x * k, 0, x * k, -80 * k, 6 * k, Props.Wood);
        }
        using (var frame = Rect(-170 * k, -300 * k, 340 * k, 220 * k, 12 * k))
        {
            Shape(c, frame, Props.Wood, 4.5f * k);
        }
        using (var board = Rect(-150 * k, -282 * k, 300 * k, 184 * k, 6 * k))
        {
            Flat(c, board, Hex(0x4E8C6A), 4 * k);
        }
        using (var sum = new SKPath())
        {
            sum.MoveTo(-110 * k, -240 * k);
            sum.LineTo(-80 * k, -240 * k);
            sum.MoveTo(-95 * k, -255 * k);
            sum.LineTo(-95 * k, -225 * k);
            sum.MoveTo(-40 * k, -248 * k);
            sum.LineTo(-10 * k, -248 * k);
            sum.MoveTo(-40 * k, -232 * k);
            sum.LineTo(-10 * k, -232 * k);
            Stroke(c, sum, 6 * k, Hex(0xF6F8F0));
        }
        // The control points mirror each other around (0, -150), so both curves share one tangent
        // there and join as a smooth wave. Moving only one of them puts a kink in the middle.
        using (var abc = new SKPath())
        {
            abc.MoveTo(-110 * k, -150 * k);
            abc.QuadTo(-60 * k, -190 * k, 0, -150 * k);
            abc.QuadTo(60 * k, -110 * k, 110 * k, -150 * k);
            Stroke(c, abc, 6 * k, Hex(0xFFE3A3));
        }
        Scenery.Sun(c, 80 * k, -230 * k, 24 * k, Hex(0xFFE3A3));
        // Drawn last because it spans -104 to -90 and has to cover the board's lower edge at -98.
        using var ledge = Rect(-160 * k, -104 * k, 320 * k, 14 * k, 5 * k);
        Shape(c, ledge, Style.Lighter(Props.Wood, 0.1f), 4 * k);
    }

    /// <summary>
    /// The height is nominal: at 140 the body is 134 tall and the strap reaches 156. The strap is
    /// the upper half of an oval whose ends lie at -133, just inside the body, so the body must be
    /// painted after it to hide them.
    /// </summary>
    private static void Backpack(SKCanvas c, float height, SKColor col)
    {
        var k = height / 140f;
        using (var strap = new SKPath())
        {
            strap.AddArc(new SKRect(-26 * k, -156 * k, 26 * k, -110 * k), 180, 180);
            Stroke(c, strap, 12 * k);
            Stroke(c, strap, 6 * k, Style.Darker(col, 0.8f));
        }
        using (var body = Rect(-56 * k, -134 * k, 112 * k, 134 * k, 34 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var pocket = Rect(-40 * k, -64 * k, 80 * k, 54 * k, 14 * k))
        {
            Shape(c, pocket, Style.Lighter(col, 0.25f), 4 * k);
        }
        Line(c, -30 * k, -50 * k, 30 * k, -50 * k, 4 * k);
        using var badge = Scenery.Star(0, -100 * k, 16 * k, 7 * k, 5);
        Flat(c, badge, Hex(0xFFE06A), 3 * k);
    }

    /// <summary>
    /// Built upright with the point near the origin, then tilted as a whole by the rotation: at
    /// length 220 the eraser's end at (0, -226) lands near (-196, -113). Save and Restore keep the
    /// tilt from reaching later drawing. The band comes after the body and eraser because it hides
    /// their joint around -200.
    /// </summary>
    private static void Pencil(SKCanvas c, float length)
    {
        var k = length / 220f;
        c.Save();
        c.RotateDegrees(-60);
        using (var body = Rect(-16 * k, -200 * k, 32 * k, 150 * k, 4 * k))
        {
            Shape(c, body, Hex(0xFFC84A), 4.5f * k);
        }
        using (var eraser = Rect(-16 * k, -226 * k, 32 * k, 30 * k, 8 * k))
        {
            Shape(c, eraser, Hex(0xFF9FB0), 4.5f * k);
        }
        using (var band = Rect(-17 * k, -204 * k, 34 * k, 12 * k))
        {
            Flat(c, band, Hex(0xC7CCDA), 3.5f * k);
        }
        using (var tip = Poly(4 * k, -16 * k, -52 * k, 16 * k, -52 * k, 0, -8 * k))
        {
            Shape(c, tip, Hex(0xF6D8B0), 4.5f * k);
        }
        using var lead = Poly(2 * k, -6 * k, -22 * k, 6 * k, -22 * k, 0, -8 * k);
        Fill(c, lead, Style.Outline);
        c.Restore();
    }

    /// <summary>
    /// Here y is the top of the pile so far. Each book fills the 30 above it and then raises it, so
    /// after four books y is -120, where the apple is set. A different book height needs the same
    /// change in the decrement.
    /// </summary>
    private static void BookStack(SKCanvas c)
    {
        var y = 0f;
        foreach (var (w, col, dx) in new[] { (150f, Hex(0x6CC6F0), 0f), (136f, Hex(0xFF8A80), 8f), (144f, Hex(0x8ED87A), -6f), (120f, Hex(0xFFC84A), 4f) })
        {
            using var book = Rect(-w / 2 + dx, y - 30, w, 30, 6);
            Shape(c, book, col, 4.5f);
            using var pages = Rect(w / 2 + dx - 20, y - 24, 14, 18, 3);
            Fill(c, pages, Hex(0xFFFDF5));
            y -= 30;
        }
        At(c, 0, y, 1, () => Food.Apple(c, 60));
    }

    /// <summary>
    /// Crayons sit at -48, -24, 0, 24 and 48, centred over the box. The box is painted afterwards
    /// so that its top edge at -110 hides their lower ends. A sixth colour would reach x = 81, past
    /// the box's half width of 70.
    /// </summary>
    private static void Crayons(SKCanvas c)
    {
        var colors = new[] { Hex(0xFF5E5E), Hex(0xFFC84A), Hex(0x6CE07A), Hex(0x6CC6F0), Hex(0xB39DF2) };
        for (var i = 0; i < colors.Length; i++)
        {
            var x = -48 + i * 24;
            using var crayon = Rect(x - 9, -150, 18, 80, 3);
            Flat(c, crayon, colors[i], 3.5f);
            using var tip = Poly(2, x - 9, -150, x + 9, -150, x, -172);
            Flat(c, tip, colors[i], 3.5f);
        }
        using var box = Poly(8, -70, -110, 70, -110, 62, 0, -62, 0);
        Shape(c, box, Hex(0xFFE06A), 4.5f);
        using var label = Rect(-40, -80, 80, 40, 8);
        Flat(c, label, Hex(0x6CC04A), 3.5f);
    }

    private static void Hoop(SKCanvas c, float height)
    {
        var k = height / 400f;
        using (var pole = Box(0, 0, 22 * k, 330 * k, 6 * k))
        {
            Shape(c, pole, Hex(0x7C8AA5), 4.5f * k);
        }
        using (var board = Rect(-90 * k, -400 * k, 180 * k, 120 * k, 10 * k))
        {
            Shape(c, board, Hex(0xFFFFFF), 4.5f * k);
        }
        using (var square = Rect(-36 * k, -370 * k, 72 * k, 56 * k, 4 * k))
        {
            Stroke(c, square, 5 * k, Hex(0xFF6F5E));
        }
        // Net cords run from -40..40 at the rim to 0.6 of that below, so the outer ones end at -24
        // and 24. The rim is stroked afterwards to cover their upper ends.
        for (var i = 0; i < 5; i++)
        {
            var x = (-40 + i * 20) * k;
            Line(c, x, -300 * k, x * 0.6f, -240 * k, 3 * k, Hex(0xFFFFFF));
        }
        using var rim = Oval(0, -300 * k, 48 * k, 10 * k);
        Stroke(c, rim, 8 * k, Hex(0xFF6F5E));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_school_sunset_x2048", 2048, Mood.Sunset);
        yield return Tile("bg_school_notebook_tiled", 256, NotebookTile);
        yield return Backdrop("bg_school_chalkboard_x1024", 1024, ChalkWall);
    }

    /// <summary>
    /// The half-step offset makes the rules repeat evenly: at 256 they fall at 16, 48 and so on to
    /// 240, and the next tile's first is again 32 further. Size must be at least 8, since size / 8
    /// is the loop step and zero would never end, and a multiple of 8 for even spacing. Lines
    /// overrun the edges by 4 so their ends stay out of sight.
    /// </summary>
    private static void NotebookTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFFDF5));
        for (var y = 0; y < size; y += size / 8)
        {
            Line(c, -4, y + size / 16f, size + 4, y + size / 16f, 3, Hex(0xB8DDF6));
        }
        Line(c, size * 0.18f, -4, size * 0.18f, size + 4, 3, Hex(0xFFB3B3));
    }

    /// <summary>Design row of the classroom floor's edge, in the ground band; the blackboard's foot stands a little above it.</summary>
    private const float ClassFloor = 840;

    private static void ChalkWall(SKCanvas c, int w, int h)
    {
        c.Clear(Hex(0xFFE7C4));
        // At scale 2.6 the board is 884 wide, leaving 70 at either side of a 1024 canvas, and its
        // frame rises 780 from row 799 to row 19. A larger scale soon runs off the top.
        At(c, w / 2f, ClassFloor - 41, 2.6f, () => Blackboard(c, 340));
        using var floor = Rect(-10, ClassFloor, w + 20, h);
        Flat(c, floor, Hex(0xD9A870), 4);
        for (var x = 0; x < w; x += 128)
        {
            Line(c, x, ClassFloor, x, h, 3, Hex(0xB8884E));
        }
    }
}
