/*
 * Supplies the pet shop theme: an indoor scene, a front layer, stickers and other wallpapers. Most
 * of the stock is drawn by private helpers that serve both Stickers and the shelves, so a change
 * to Bowl, Bone, YarnBall or FoodBag shows in both places. These helpers share a convention: the
 * origin is the middle of the base, y goes negative upwards, and k is the requested size divided
 * by the size the numbers were laid out for. They place inner drawings through At with k in the
 * scale, since k is not applied to the canvas itself.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class PetShop : TownTheme
{
    public override string Key => "petshop";

    public override string Title => "Pet Shop";

    public override int Width => 2048;

    public override float AvatarScale => 0.55f;

    /// <summary>
    /// The floor is painted from y 700, so this band begins 60 below the foot of the wall.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (760, 920);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        // The room is lit from inside, so night is swapped for the sunset treatment and the
        // interior stays readable. Only Land gets the swapped value; the windows below still
        // receive the real mood.
        Scenery.Land(c, mood == Mood.Night ? Mood.Sunset : mood, () =>
        {
            Interior.Wall(c, w, 700, Hex(0xCFF2E6), Hex(0xBDEBDB));
            // The shelves and their windows stand about the middle, the sign below the view's top edge;
            // a wide shop gets windows at its ends too.
            var mid = w / 2f;
            // At w = 2048 the two middle positions are 180 and 1548, exactly the two end
            // positions. At 4096 they become 1204 and 2572, apart from the ends at 180 and 3596.
            foreach (var x in Interior.WindowsAbout(mid - 844, mid + 524, 180, w - 500))
            {
                // Passes the real mood, so at night the panes can show a night sky while the room
                // has the sunset treatment.
                Interior.SkyWindow(c, x, 200, 320, 260, mood, Hex(0xFFFFFF));
            }
            Interior.WallShelf(c, mid - 384, 395, 760, Props.Wood, (x, sw) =>
            {
                // Five bags at 80 + 150 * i run from 80 to 680 on a shelf 760 long, leaving 80 at
                // both ends. Another count or spacing must keep within that length.
                for (var i = 0; i < 5; i++)
                {
                    // Stepping through the palette by three gives neighbours colours from separate
                    // entries, and the remainder keeps the index valid for any palette that isn't
                    // empty.
                    var col = Style.Palette[(i * 3) % Style.Palette.Length];
                    At(c, x + 80 + i * 150, 395, 0.6f, () => FoodBag(c, 160, col));
                }
            });
            // The second argument of At must equal the shelf's own y, 555, because the helpers
            // draw upwards from their base. Scale times size gives the real width: a bowl of 160
            // at 0.55 is 88 wide.
            Interior.WallShelf(c, mid - 384, 555, 760, Props.Wood, (x, sw) =>
            {
                At(c, x + 100, 555, 0.55f, () => Bowl(c, 160, Hex(0xFF8A80)));
                At(c, x + 260, 555, 0.6f, () => YarnBall(c, 100, Hex(0xB39DF2)));
                At(c, x + 400, 555, 0.6f, () => Props.Ball(c, 90, Hex(0xFFC84A)));
                At(c, x + 560, 555, 0.5f, () => Bowl(c, 160, Hex(0x6CC6F0)));
                At(c, x + 680, 555, 0.6f, () => Bone(c, 120));
            });
            // The board covers y 200 to 278, so 239 is its middle line; the paws sit 70 to either
            // side of the centre.
            using (var sign = Rect(w / 2f - 150, 200, 300, 78, 30))
            {
                Shape(c, sign, Hex(0xFFF1DA), 5);
                At(c, w / 2f - 70, 239, 0.85f, () => Icons.Paw(c));
                At(c, w / 2f + 70, 239, 0.85f, () => Icons.Paw(c));
                At(c, w / 2f, 241, 0.7f, () => Icons.Flower(c));
            }
            // The panelling ends at 700, where the wall stops and the floor starts. The 700s here
            // and in the Wall and CheckerFloor calls must change together, or a gap or overlap
            // appears.
            Interior.Wainscot(c, w, 632, 700, Hex(0xFFE0B8));
            Interior.CheckerFloor(c, w, h, 700, Hex(0xFFF4E4), Hex(0xF6D8C4));
        });
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // One curtain is described for the left side and reused on the right: moving the origin to
        // w and scaling x by -1 sends local x = 160 to w - 160. Save and Restore keep the flip
        // from reaching the second curtain and the plants.
        foreach (var (x, mirror) in new[] { (0f, false), ((float)w, true) })
        {
            c.Save();
            c.Translate(x, 0);
            c.Scale(mirror ? -1 : 1, 1);
            using var curtain = new SKPath();
            // Starting at -10 on both axes puts the top and outer outlines beyond the canvas, so
            // the curtain seems to hang from outside the view.
            curtain.MoveTo(-10, -10);
            curtain.LineTo(200, -10);
            curtain.QuadTo(120, 200, 160, 520);
            curtain.QuadTo(60, 420, -10, 480);
            curtain.Close();
            Shape(c, curtain, Hex(0xFF9FB0), 5);
            using var tie = Rect(90, 380, 60, 24, 10);
            Shape(c, tie, Hex(0xFFD84A), 4);
            c.Restore();
        }
        // The base lies 10 below the bottom edge, so the pots are cut off slightly and look close
        // to the viewer.
        At(c, 150, h + 10, 1.3f, () => Plants.PottedPlant(c, 170, Hex(0x6CC6F0)));
        At(c, w - 160, h + 10, 1.3f, () => Plants.PottedPlant(c, 170, Hex(0xFF8A80), Hex(0xFFE06A)));
    }

    /// <summary>
    /// Runs as an iterator, so entries are made while the caller enumerates. The number given to a
    /// local helper is the size that its k is worked out from.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("kitten_001", c => Animals.Cat(c, 150));
        yield return new("kitten_002", c => Animals.Cat(c, 140, Hex(0xF6F1F4)));
        yield return new("puppy_001", c => Animals.Dog(c, 170));
        yield return new("puppy_002", c => Animals.Critter(c, 170, Hex(0xFFFFFF), Hex(0xFFFFFF), Ears.Floppy, Tail.Thin, muzzle: Hex(0xFFF4E2), spots: Hex(0x4A3A44)));
        yield return new("bunny_001", c => Animals.Bunny(c, 150));
        yield return new("hamster_001", c => Animals.Hamster(c, 120));
        yield return new("parrot_001", c => Animals.Bird(c, 140, Animals.BirdKind.Parrot));
        yield return new("chick_001", c => Animals.Bird(c, 90, Animals.BirdKind.Chick));
        yield return new("turtle_001", c => Animals.Turtle(c, 170));
        yield return new("fish_tank_001", c => FishTank(c, 300));
        yield return new("goldfish_bowl_001", c => Goldfish(c, 160));
        yield return new("bird_cage_001", c => BirdCage(c, 300));
        yield return new("pet_bed_001", c => PetBed(c, 220, Hex(0xB39DF2)));
        yield return new("kennel_001", c => Kennel(c, 280));
        yield return new("bowl_001", c => Bowl(c, 140, Hex(0xFF8A80)));
        yield return new("bone_001", c => Bone(c, 140));
        yield return new("yarn_ball_001", c => YarnBall(c, 100, Hex(0xFF8FB1)));
        yield return new("scratch_post_001", c => ScratchPost(c, 300));
        yield return new("food_bag_001", c => FoodBag(c, 170, Hex(0x6CC6F0)));
        yield return new("counter_001", c => Counter(c, 380));
        yield return new("ball_001", c => Props.Ball(c, 80, Hex(0x8ED87A)));
        yield return new("potted_plant_001", c => Plants.PottedPlant(c, 170));
        yield return new("sign_post_001", c => Props.SignPost(c, 240, Hex(0xFFF1DA), Icons.Paw));
        yield return new("hamster_wheel_001", c => HamsterWheel(c, 200));
        yield return new("fish_001", c => Animals.Fish(c, 130, Hex(0xFFB347), Hex(0xFF8A3A)));
        yield return new("owl_001", c => Animals.Bird(c, 130, Animals.BirdKind.Owl));
    }

    /// <summary>
    /// Laid out for a width of 300, where k is 1. From the base up come the stand (70 high), the
    /// glass from -70 to -270, and the lid, painted last so it covers the top edge of the glass.
    /// </summary>
    private static void FishTank(SKCanvas c, float width)
    {
        var k = width / 300f;
        using (var stand = Rect(-150 * k, -70 * k, 300 * k, 70 * k, 8 * k))
        {
            Shape(c, stand, Props.Wood, 4.5f * k);
        }
        using var glass = Rect(-140 * k, -270 * k, 280 * k, 200 * k, 10 * k);
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Scenery.Gradient(c, (int)(300 * k), -270 * k, -70 * k, Hex(0x9EE6F0), Hex(0x5AB8E0));
        c.Restore();
        c.Save();
        // The clip trims the contents to the rounded glass. The sand relies on it: its oval spans
        // -100 to -40, and only the half above the tank's floor at -70 may show.
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var sand = Oval(0, -70 * k, 160 * k, 30 * k))
        {
            Fill(c, sand, Hex(0xF2D8A0));
        }
        At(c, -90 * k, -80 * k, 0.45f * k, () => Plants.Seaweed(c, 260));
        At(c, 90 * k, -80 * k, 0.4f * k, () => Plants.Coral(c, 200, Hex(0xFF8A80)));
        At(c, -10 * k, -150 * k, 0.5f * k, () => Animals.Fish(c, 180, Hex(0xFFB347), Hex(0xFF8A3A)));
        At(c, 60 * k, -200 * k, 0.35f * k, () => Animals.Fish(c, 180, Hex(0xB39DF2), Hex(0x8E7AE0)), true);
        c.Restore();
        // Drawn after Restore, because the clip would cut away the outer half of the line, and
        // after the contents, which would hide the inner half.
        Stroke(c, glass, 4.5f * k);
        using var lid = Rect(-150 * k, -284 * k, 300 * k, 22 * k, 6 * k);
        Shape(c, lid, Hex(0x5FA0D8), 4.5f * k);
        Line(c, -120 * k, -250 * k, -90 * k, -200 * k, 5 * k, new SKColor(255, 255, 255, 0xB0));
    }

    /// <summary>
    /// Laid out for size 160. A circle of radius 76 resting on y = 0 reaches -152; cutting off what
    /// lies above -140 makes the flat opening.
    /// </summary>
    private static void Goldfish(SKCanvas c, float size)
    {
        var k = size / 160f;
        using var bowl = Circle(0, -76 * k, 76 * k);
        using var cut = Rect(-90 * k, -170 * k, 180 * k, 30 * k);
        // Op gives null when the path operation fails, and then the uncut circle is used. It is
        // copied because bowl and shape are both disposed at the end of the method.
        using var shape = bowl.Op(cut, SKPathOp.Difference) ?? new SKPath(bowl);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // The water's surface is at -120, 20 below the rim. The rectangle is wider and deeper than
        // the bowl, and the clip gives it the round shape.
        using (var water = Rect(-90 * k, -120 * k, 180 * k, 130 * k))
        {
            Fill(c, water, Hex(0x9EE6F0));
        }
        At(c, 0, -50 * k, 0.4f * k, () => Animals.Fish(c, 180, Hex(0xFFA53A), Hex(0xFF7A2A)));
        c.Restore();
        Stroke(c, shape, 4.5f * k);
        Shine(c, 0, -76 * k, 76 * k, 6 * k);
    }

    /// <summary>
    /// The parrot and its perch are painted before the wires, so that the bird appears inside the
    /// cage.
    /// </summary>
    private static void BirdCage(SKCanvas c, float height)
    {
        var k = height / 300f;
        using (var baseP = Rect(-100 * k, -30 * k, 200 * k, 30 * k, 8 * k))
        {
            Shape(c, baseP, Hex(0xFFC84A), 4.5f * k);
        }
        At(c, 0, -60 * k, 0.7f * k, () => Animals.Bird(c, 140, Animals.BirdKind.Parrot));
        Line(c, -50 * k, -60 * k, 50 * k, -60 * k, 6 * k, Props.Wood);
        using var dome = new SKPath();
        dome.MoveTo(-90 * k, -30 * k);
        dome.LineTo(-90 * k, -180 * k);
        dome.QuadTo(-90 * k, -280 * k, 0, -280 * k);
        dome.QuadTo(90 * k, -280 * k, 90 * k, -180 * k);
        dome.LineTo(90 * k, -30 * k);
        // Five wires, 30 apart. Their tops drop by 0.6 per unit away from the middle, from -270 at
        // x = 0 to -234 at x = 60, to stay under the falling curve of the dome.
        for (var x = -60; x <= 60; x += 30)
        {
            dome.MoveTo(x * k, -30 * k);
            dome.LineTo(x * k, -270 * k + MathF.Abs(x) * 0.6f * k);
        }
        // The same path is stroked twice: a line of 9 in the default colour, then 4 in yellow on
        // top, which leaves a border of 2.5 on both sides. The wide stroke has to come first.
        Stroke(c, dome, 9 * k);
        Stroke(c, dome, 4 * k, Hex(0xFFD84A));
        using var ring = Circle(0, -292 * k, 14 * k);
        Stroke(c, ring, 6 * k);
    }

    private static void PetBed(SKCanvas c, float width, SKColor col)
    {
        var k = width / 220f;
        // A corner radius of 45 is half the height of 90, so the ends are fully round. The
        // cushion's shade comes from col, so one argument recolours the whole bed.
        using var rim = Rect(-110 * k, -90 * k, 220 * k, 90 * k, 45 * k);
        Shape(c, rim, col, 4.5f * k);
        using var cushion = Oval(0, -60 * k, 80 * k, 24 * k);
        Flat(c, cushion, Style.Lighter(col, 0.45f), 4 * k);
        At(c, 20 * k, -60 * k, 0.2f * k, () => Icons.Paw(c));
    }

    private static void Kennel(SKCanvas c, float width)
    {
        var k = width / 280f;
        using (var body = Rect(-120 * k, -190 * k, 240 * k, 190 * k, 8 * k))
        {
            Shape(c, body, Hex(0xFFC8A0), 4.5f * k);
        }
        using (var roof = Poly(10 * k, -140 * k, -180 * k, 0, -290 * k, 140 * k, -180 * k))
        {
            Shape(c, roof, Hex(0xE86A5A), 4.5f * k);
        }
        using (var door = new SKPath())
        {
            // The radius of 56 is half the door's width of 112, which turns the top into a full
            // half circle; the same radius rounds the bottom corners.
            door.AddRoundRect(new SKRect(-56 * k, -140 * k, 56 * k, 0), 56 * k, 56 * k);
            Flat(c, door, Hex(0x5A4A4A), 4 * k);
        }
        // The plate, -176 to -148, fits between the roof's lower edge at -180 and the top of the
        // door at -140.
        using var plate = Rect(-40 * k, -176 * k, 80 * k, 28 * k, 6 * k);
        Flat(c, plate, Hex(0xFFF1DA), 3.5f * k);
        At(c, 0, -162 * k, 0.3f * k, () => Icons.Paw(c));
    }

    private static void Bowl(SKCanvas c, float width, SKColor col)
    {
        var k = width / 140f;
        // Food goes first. The bowl's rim at -44 then hides the lower part of the heap, which
        // shows only from there up to -64.
        using var food = Puff(-30 * k, -44 * k, 14 * k, 0, -48 * k, 16 * k, 30 * k, -44 * k, 14 * k);
        Shape(c, food, Hex(0xC98B52), 3.5f * k);
        using var bowl = Poly(10 * k, -70 * k, -44 * k, 70 * k, -44 * k, 50 * k, 0, -50 * k, 0);
        Shape(c, bowl, col, 4.5f * k);
        At(c, 0, -22 * k, 0.3f * k, () => Icons.Paw(c));
    }

    private static void Bone(SKCanvas c, float width)
    {
        var k = width / 140f;
        using var bone = Rect(-50 * k, -40 * k, 100 * k, 24 * k, 10 * k);
        using var ends = Puff(-56 * k, -40 * k, 16 * k, -56 * k, -16 * k, 16 * k, 56 * k, -40 * k, 16 * k, 56 * k, -16 * k, 16 * k);
        // Shaft and knobs are merged before drawing; outlined separately, they would show lines
        // where they overlap. The lowest knobs, centre -16 and radius 16, touch y = 0.
        using var shape = Union(bone, ends);
        Shape(c, shape, Hex(0xFFF6EA), 4.5f * k);
    }

    /// <summary>
    /// The loose thread runs out to 110 * k on the right while the ball's radius is only 46 * k, so
    /// allow for that when placing it beside other things.
    /// </summary>
    private static void YarnBall(SKCanvas c, float size, SKColor col)
    {
        var k = size / 100f;
        using (var trail = new SKPath())
        {
            trail.MoveTo(30 * k, -10 * k);
            trail.CubicTo(70 * k, 0, 80 * k, -30 * k, 110 * k, -6 * k);
            Stroke(c, trail, 5 * k, col);
        }
        using var ball = Circle(0, -48 * k, 46 * k);
        Shape(c, ball, col, 4.5f * k);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        // Seven equal arcs, shifted by 14 from -42 to 42, suggest wound thread. They go past the
        // ball's edge, so the clip must be in place.
        for (var i = -3; i <= 3; i++)
        {
            using var arc = new SKPath();
            arc.AddArc(new SKRect(-70 * k + i * 14 * k, -110 * k, 50 * k + i * 14 * k, 10 * k), 200, 120);
            Stroke(c, arc, 3.5f * k, Style.Darker(col, 0.8f));
        }
        c.Restore();
        // The arcs painted over the inner half of the first outline, so it is drawn again once the
        // clip is gone.
        Stroke(c, ball, 4.5f * k);
    }

    private static void ScratchPost(SKCanvas c, float height)
    {
        var k = height / 300f;
        using (var baseP = Rect(-90 * k, -30 * k, 180 * k, 30 * k, 10 * k))
        {
            Shape(c, baseP, Hex(0xB39DF2), 4.5f * k);
        }
        using (var post = Rect(-24 * k, -250 * k, 48 * k, 222 * k, 6 * k))
        {
            Shape(c, post, Hex(0xE8C88A), 4.5f * k);
        }
        // Twelve slanted cords, y from -240 to -42. The last one ends at -34, just above the base,
        // whose top is at -30.
        for (var y = -240; y < -40; y += 18)
        {
            Line(c, -22 * k, y * k, 22 * k, (y + 8) * k, 3 * k, Hex(0xC9A05A));
        }
        using (var top = Rect(-70 * k, -280 * k, 140 * k, 34 * k, 12 * k))
        {
            Shape(c, top, Hex(0xB39DF2), 4.5f * k);
        }
        Line(c, 50 * k, -250 * k, 50 * k, -190 * k, 3 * k);
        // At scale 0.3 the ball's top, 94 above its base, comes to about -188, where the string
        // ends at -190. Moving one means moving the other.
        At(c, 50 * k, -160 * k, 0.3f * k, () => YarnBall(c, 100, Hex(0xFF8FB1)));
    }

    private static void FoodBag(SKCanvas c, float height, SKColor col)
    {
        var k = height / 170f;
        using var bag = Poly(10 * k, -60 * k, -170 * k, 60 * k, -170 * k, 70 * k, 0, -70 * k, 0);
        Shape(c, bag, col, 4.5f * k);
        using var fold = Rect(-60 * k, -170 * k, 120 * k, 24 * k, 6 * k);
        Flat(c, fold, Style.Darker(col, 0.85f), 4 * k);
        using var label = Circle(0, -80 * k, 36 * k);
        Flat(c, label, Hex(0xFFFFFF), 4 * k);
        At(c, 0, -80 * k, 0.7f * k, () => Icons.Paw(c));
    }

    private static void Counter(SKCanvas c, float width)
    {
        var k = width / 380f;
        using (var register = Rect(60 * k, -230 * k, 110 * k, 80 * k, 10 * k))
        {
            Shape(c, register, Hex(0x8ED8F0), 4.5f * k);
            using var screen = Rect(76 * k, -220 * k, 78 * k, 28 * k, 5 * k);
            Flat(c, screen, Hex(0x2F3F6E), 3.5f * k);
        }
        // Goldfish gets its full layout size and the scale carries k. It is painted before the
        // counter top, whose upper edge at -172 hides the lowest 12 units of the bowl, so that it
        // appears to stand behind that edge.
        At(c, -90 * k, -160 * k, 0.5f * k, () => Goldfish(c, 160));
        using (var body = Rect(-190 * k, -160 * k, 380 * k, 160 * k, 10 * k))
        {
            Shape(c, body, Hex(0xFFE0B8), 4.5f * k);
        }
        using (var top = Rect(-200 * k, -172 * k, 400 * k, 24 * k, 8 * k))
        {
            Shape(c, top, Props.Wood, 4.5f * k);
        }
        At(c, 0, -70 * k, 1.2f * k, () => Icons.Paw(c));
    }

    private static void HamsterWheel(SKCanvas c, float size)
    {
        var k = size / 200f;
        foreach (var x in new[] { -50f, 50f })
        {
            Line(c, x * k, 0, 0, -100 * k, 10 * k);
            Line(c, x * k, 0, 0, -100 * k, 5 * k, Hex(0x9AA0B4));
        }
        // Radius 86 plus half the stroke of 18 reaches down to -5, so the wheel clears the ground
        // and hangs from the legs that meet at its centre, y = -100.
        using var wheel = Circle(0, -100 * k, 86 * k);
        Stroke(c, wheel, 18 * k);
        Stroke(c, wheel, 10 * k, Hex(0x6CC6F0));
        for (var i = 0; i < 8; i++)
        {
            // Eight spokes, 45 degrees apart. With y pointing down, i = 2 gives the spoke that
            // ends straight below the hub, at (0, -20).
            var a = i * MathF.PI / 4;
            Line(c, 0, -100 * k, MathF.Cos(a) * 80 * k, -100 * k + MathF.Sin(a) * 80 * k, 4 * k, Hex(0x9AA0B4));
        }
        // Painted last, in front of the spokes, with its feet at -20, level with the lowest spoke
        // end.
        At(c, 0, -20 * k, 0.5f * k, () => Animals.Hamster(c, 120));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_petshop_evening_x2048", 2048, Mood.Sunset);
        yield return Tile("bg_petshop_paws_tiled", 256, PawTile);
        yield return Tile("bg_petshop_bones_tiled", 128, BoneTile);
        // PaintScene treats Night specially: sunset treatment for the room and night in the
        // windows.
        yield return Scene("bg_petshop_cozy", 2048, Mood.Night);
    }

    private static void PawTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xE4F6EE));
        var s = size / 256f;
        foreach (var (x, y, a) in new[] { (64f, 64f, -20f), (192f, 192f, 20f) })
        {
            c.Save();
            // Shift, turn, then scale: the paw's own coordinates can stay in 256 units, and it
            // turns about its own centre rather than the tile's corner.
            c.Translate(x * s, y * s);
            c.RotateDegrees(a);
            c.Scale(s);
            using var pad = Oval(0, 10, 18, 15);
            Fill(c, pad, Hex(0x9ED8C0));
            foreach (var (tx, ty) in new[] { (-22f, -8f), (-8f, -22f), (8f, -22f), (22f, -8f) })
            {
                using var toe = Circle(tx, ty, 8);
                Fill(c, toe, Hex(0x9ED8C0));
            }
            c.Restore();
        }
    }

    private static void BoneTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFE8EC));
        // Both the shift and the scale follow size. At 128 the bone is about 72 wide and spans y
        // 64 to 92, so it doesn't reach the tile's edges and nothing is cut at the seam.
        At(c, size / 2f, size / 2f + 28 * size / 128f, 0.5f * size / 128f, () => Bone(c, 140));
    }
}
