/*
 * Draws a castle courtyard theme: the background scene, a foreground frame, stickers, and
 * alternative wallpapers that include an indoor hall. The small drawing helpers are shared: Keep
 * appears in the scene and as a sticker, while Throne, Banner and Torch serve both the stickers
 * and Hall. These helpers draw around a local origin at the base of the object, with y negative
 * upwards, and callers place them with At. Most turn a requested size into a factor k and multiply
 * their design units by it. Shapes are painted back to front, so statement order decides what
 * hides what.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Castle : TownTheme
{
    private static readonly SKColor Stone = Hex(0xD6D2E4);
    private static readonly SKColor Court = Hex(0xE4D8C4);

    public override string Key => "castle";

    public override string Title => "Castle Courtyard";

    public override int Width => 2048;

    public override float AvatarScale => 0.5f;

    /// <summary>
    /// The courtyard floor is painted from y 700, so the band lies wholly on paving.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (740, 900);

    /// <summary>
    /// The keep and towers are placed by fractions of w but keep their size. The side towers stand
    /// at about x 451 and 1597 in a 2048 scene, and at 225 and 799 in a 1024 one.
    /// </summary>
    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x9AB4F4);
        var bottom = Hex(0xF0E4FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 520);
        Scenery.Celestial(c, w, 520, mood, 13, 0.82f);
        Scenery.Clouds(c, w, 130, 270, mood, 13, 170);
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        // The fills inside use fixed colours and take no mood of their own; only the haze and this
        // call carry it, so new ground art belongs inside the callback.
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.45f, () => Scenery.Hills(c, w, h, 540, 80, 500, Hex(0x9CCFA8), 131, 0));
            Hazed(c, haze, 0.15f, () =>
            {
                At(c, w * 0.5f, 640, 0.92f, () => Keep(c, 600));
                At(c, w * 0.22f, 650, 0.9f, () => Buildings.CastleTower(c, 520, Stone, Hex(0x8E7AE0)));
                At(c, w * 0.78f, 650, 0.95f, () => Buildings.CastleTower(c, 520, Stone, Hex(0xFF8AB4)));
            });
            // Comes after the keep and towers because their bases, at y 640 and 650, fall between
            // the wall's top at 610 and its foot at 704, which hides where they stand.
            Wall(c, w, 700);
            Scenery.Ground(c, w, h, 700, Court);
            // One draw is used per slab, row by row, so a change of width or slab size reshuffles
            // the shades that follow even though the seed is fixed.
            var rng = new Rng(132);
            for (var y = 720; y < h; y += 48)
            {
                // Integer division numbers the rows, and odd and even rows start half a slab
                // apart. At y 720, 720 / 48 = 15 is odd and x starts at 0; at 768 the row is 16
                // and x starts at -60.
                for (var x = (y / 48 % 2) * 60 - 60; x < w; x += 120)
                {
                    using var flag = Rect(x + 5, y + 5, 110, 38, 10);
                    Fill(c, flag, rng.Chance(0.5f) ? Hex(0xEADFCC) : Hex(0xDCCDB4));
                }
            }
            // The carpet is as wide as the keep's gate, however wide the scene.
            var mid = w / 2f;
            // Widens from 204 at the back to 410 at the front to suggest depth, and ends below the
            // canvas so no closing edge shows.
            using var carpet = Poly(10, mid - 102, 700, mid + 102, 700, mid + 205, h + 10, mid - 205, h + 10);
            Flat(c, carpet, Hex(0xE86A7A), 4);
            using var trim = Poly(6, mid - 61, 700, mid + 61, 700, mid + 133, h + 10, mid - 133, h + 10);
            Stroke(c, trim, 6, Hex(0xFFD84A));
        });
    }

    private static void Wall(SKCanvas c, int w, float baseY)
    {
        using var wall = Rect(-10, baseY - 90, w + 20, 94);
        Shape(c, wall, Stone, 4.5f);
        // Merlons are 40 wide on a 70 step, leaving gaps of 30. They reach 6 below the wall's top
        // edge, so no background shows between the two.
        for (var x = -10; x < w; x += 70)
        {
            using var merlon = Rect(x, baseY - 124, 40, 40, 5);
            Shape(c, merlon, Stone, 4.5f);
        }
        for (var x = 20; x < w; x += 140)
        {
            using var brick = Rect(x, baseY - 60, 60, 26, 6);
            Fill(c, brick, Style.Darker(Stone, 0.92f));
        }
    }

    /// <summary>
    /// The body is 400 units high and the turrets supply the rest: they start at 380 and add 520 *
    /// 0.42, about 218, which comes to roughly 598 of the nominal 600.
    /// </summary>
    public static void Keep(SKCanvas c, float height)
    {
        var k = height / 600f;
        using (var body = Rect(-200 * k, -400 * k, 400 * k, 400 * k, 6 * k))
        {
            Shape(c, body, Stone, 4.5f * k);
        }
        for (var x = -200; x < 200; x += 60)
        {
            using var merlon = Rect(x * k, -430 * k, 36 * k, 36 * k, 5 * k);
            Shape(c, merlon, Stone, 4.5f * k);
        }
        // The tower is requested at its plain size of 520 because At already applies k;
        // multiplying both would scale it twice.
        At(c, -150 * k, -380 * k, k * 0.42f, () => Buildings.CastleTower(c, 520, Stone, Hex(0x6C9CF0)));
        At(c, 150 * k, -380 * k, k * 0.42f, () => Buildings.CastleTower(c, 520, Stone, Hex(0x6C9CF0)));
        foreach (var x in new[] { -110f, 110f })
        {
            using var win = new SKPath();
            // The corner radius of 24 is half the 48 width, which turns the rectangle into a
            // window with fully round ends.
            win.AddRoundRect(new SKRect((x - 24) * k, -320 * k, (x + 24) * k, -230 * k), 24 * k, 24 * k);
            Flat(c, win, Hex(0x4A4E6E), 4 * k);
        }
        Gate(c, 0, k * 1.2f);
        // The middle point at -290 is higher than the corners at -270, which cuts the swallowtail
        // notch.
        using var banner = Poly(4 * k, -30 * k, -360 * k, 30 * k, -360 * k, 30 * k, -270 * k, 0, -290 * k, -30 * k, -270 * k);
        Shape(c, banner, Hex(0xE86A7A), 4 * k);
    }

    /// <summary>
    /// Builds a gateway standing on y 0 and centred on cx. The rounded rectangle alone would also
    /// curve in at the foot, so a square-cornered block covering its lowest 80 units is merged in.
    /// </summary>
    private static void Gate(SKCanvas c, float cx, float k)
    {
        using var arch = new SKPath();
        arch.AddRoundRect(new SKRect(cx - 70 * k, -170 * k, cx + 70 * k, 0), 70 * k, 70 * k);
        using var square = Rect(cx - 70 * k, -80 * k, 140 * k, 80 * k);
        using var shape = Union(arch, square);
        Shape(c, shape, Hex(0xA8703F), 4.5f * k);
        c.Save();
        // The bars are drawn longer than the opening and trimmed by this clip. The Save and
        // Restore pair around it matters, since Keep paints its banner on the same canvas
        // afterwards.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (var x = -60; x <= 60; x += 24)
        {
            Line(c, cx + x * k, -180 * k, cx + x * k, 0, 5 * k, Hex(0x5A6480));
        }
        for (var y = -150; y < 0; y += 34)
        {
            Line(c, cx - 80 * k, y * k, cx + 80 * k, y * k, 5 * k, Hex(0x5A6480));
        }
        c.Restore();
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        // Both sides use one drawing measured inwards from the edge. For the right side the origin
        // moves to w and x is flipped, so the drape's 80 to 260 becomes w - 80 to w - 260.
        foreach (var (x, mirror) in new[] { (0f, false), ((float)w, true) })
        {
            c.Save();
            c.Translate(x, 0);
            c.Scale(mirror ? -1 : 1, 1);
            using var pillar = Rect(-20, -10, 110, h + 20, 0);
            Shape(c, pillar, Stone, 5);
            for (var y = 40; y < h; y += 90)
            {
                using var brick = Rect(10, y, 60, 30, 6);
                Fill(c, brick, Style.Darker(Stone, 0.9f));
            }
            using var drape = new SKPath();
            drape.MoveTo(80, -10);
            drape.LineTo(260, -10);
            drape.QuadTo(200, 120, 250, 420);
            drape.QuadTo(160, 300, 80, 340);
            drape.Close();
            Shape(c, drape, Hex(0xC84A6A), 5);
            Line(c, 80, 10, 250, 10, 14, Hex(0xFFD84A));
            c.Restore();
        }
        // Torches come last so they stand in front of the drapes, with their feet 6 below the
        // canvas edge.
        At(c, 170, h + 6, 1.1f, () => Torch(c, 260));
        At(c, w - 170, h + 6, 1.1f, () => Torch(c, 260));
    }

    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("castle_keep_001", c => Keep(c, 600));
        yield return new("tower_001", c => Buildings.CastleTower(c, 520, Stone, Hex(0x8E7AE0)));
        yield return new("tower_002", c => Buildings.CastleTower(c, 460, Hex(0xF0E4D0), Hex(0xFF8AB4)));
        yield return new("wall_001", WallPiece);
        yield return new("throne_001", c => Throne(c, 300));
        yield return new("crown_001", c => Crown(c, 140));
        yield return new("knight_armor_001", c => Armor(c, 300));
        yield return new("shield_001", c => ShieldSign(c, 160, Hex(0x6C9CF0)));
        yield return new("shield_002", c => ShieldSign(c, 160, Hex(0xE86A7A)));
        yield return new("banner_001", c => Banner(c, 320, Hex(0x8E7AE0)));
        yield return new("banner_002", c => Banner(c, 320, Hex(0xE86A7A)));
        yield return new("torch_001", c => Torch(c, 260));
        yield return new("cannon_001", c => Props.Cannon(c, 240));
        yield return new("treasure_chest_001", c => Props.TreasureChest(c, 200));
        yield return new("dragon_001", c => Dragon(c, 320));
        yield return new("horse_001", c => Horse(c, 300));
        yield return new("well_001", c => Props.Well(c, 260));
        yield return new("barrel_001", c => Props.Barrel(c, 150));
        yield return new("bell_001", c => Props.Bell(c, 280));
        yield return new("flag_001", c => Props.Flag(c, 320, Hex(0x8E7AE0)));
        // The outer lambda's canvas draws the barrow, and the inner one receives its own canvas
        // argument for the load: a crate at half size, 96 units above the base.
        yield return new("cart_001", c => Props.Wheelbarrow(c, 240, c2 => At(c2, 0, -96, 0.5f, () => Props.Crate(c2, 130))));
        yield return new("rose_bush_001", c => Plants.Bush(c, 200, Hex(0x4FAE52), Hex(0xFF5E7E), 13));
        yield return new("topiary_001", Topiary);
        yield return new("owl_001", c => Animals.Bird(c, 140, Animals.BirdKind.Owl));
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0x4A4E6E)));
        yield return new("cake_001", c => Food.Cake(c, 200, Hex(0xB39DF2), 3));
    }

    /// <summary>
    /// Fixed at 320 by 160 with no size parameter, which lets Stickers pass it as a method group.
    /// </summary>
    private static void WallPiece(SKCanvas c)
    {
        using var wall = Rect(-160, -160, 320, 160, 4);
        Shape(c, wall, Stone, 4.5f);
        for (var x = -160; x < 160; x += 64)
        {
            using var merlon = Rect(x + 6, -196, 40, 40, 5);
            Shape(c, merlon, Stone, 4.5f);
        }
        foreach (var (x, y) in new[] { (-110f, -120f), (10f, -120f), (-50f, -70f), (70f, -70f), (-110f, -24f), (10f, -24f) })
        {
            using var brick = Rect(x, y, 70, 28, 6);
            Fill(c, brick, Style.Darker(Stone, 0.92f));
        }
    }

    private static void Throne(SKCanvas c, float height)
    {
        var k = height / 300f;
        using (var back = new SKPath())
        {
            back.MoveTo(-70 * k, -120 * k);
            back.LineTo(-70 * k, -250 * k);
            // The curve peaks halfway between its ends and its control point: (-250 + -330) / 2 =
            // -290. The gem below is centred on that same height, so the two must move together.
            back.QuadTo(0, -330 * k, 70 * k, -250 * k);
            back.LineTo(70 * k, -120 * k);
            back.Close();
            Shape(c, back, Hex(0xFFC84A), 4.5f * k);
        }
        using (var cushion = Rect(-50 * k, -250 * k, 100 * k, 120 * k, 20 * k))
        {
            Shape(c, cushion, Hex(0xC84A6A), 4 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // Rect takes a left edge, so mirroring has to allow for the width. An arm 40 wide
            // covering 60 to 100 becomes -100 to -60, while the leg, 30 wide, starts at -90.
            using var arm = Rect((side > 0 ? 60 : -100) * k, -160 * k, 40 * k, 100 * k, 12 * k);
            Shape(c, arm, Hex(0xFFC84A), 4.5f * k);
            using var leg = Rect((side > 0 ? 60 : -90) * k, -40 * k, 30 * k, 40 * k, 6 * k);
            Shape(c, leg, Hex(0xE0A830), 4 * k);
        }
        // Painted after the arms and legs so that it covers the lower end of the arms and the top
        // of the legs.
        using var seat = Rect(-90 * k, -80 * k, 180 * k, 44 * k, 14 * k);
        Shape(c, seat, Hex(0xC84A6A), 4.5f * k);
        using var gem = Circle(0, -290 * k, 12 * k);
        Flat(c, gem, Hex(0x6CC6F0), 3.5f * k);
    }

    /// <summary>
    /// Scaled by width, unlike the throne and armour. The gems reach up to 38 units and the valleys
    /// between the points come down to 50, so the stones stay inside the solid band.
    /// </summary>
    private static void Crown(SKCanvas c, float width)
    {
        var k = width / 140f;
        using var crown = Poly(6 * k, -70 * k, 0, -70 * k, -90 * k, -35 * k, -50 * k, 0, -110 * k, 35 * k, -50 * k, 70 * k, -90 * k, 70 * k, 0);
        Shape(c, crown, Hex(0xFFC84A), 4.5f * k);
        foreach (var (x, col) in new[] { (-40f, Hex(0xFF5E7E)), (0f, Hex(0x6CC6F0)), (40f, Hex(0x8ED87A)) })
        {
            using var gem = Circle(x * k, -28 * k, 10 * k);
            Flat(c, gem, col, 3.5f * k);
        }
    }

    /// <summary>
    /// Built from the stand upwards, with neighbouring parts meeting or overlapping slightly so
    /// that no gaps open. The spear tip reaches 330 units, so the drawing is taller than the height
    /// passed in.
    /// </summary>
    private static void Armor(SKCanvas c, float height)
    {
        var k = height / 300f;
        var steel = Hex(0xC7CCDA);
        using (var stand = Rect(-50 * k, -20 * k, 100 * k, 20 * k, 6 * k))
        {
            Shape(c, stand, Props.Wood, 4 * k);
        }
        foreach (var x in new[] { -22f, 22f })
        {
            using var leg = Rect((x - 14) * k, -110 * k, 28 * k, 92 * k, 10 * k);
            Shape(c, leg, steel, 4.5f * k);
        }
        using (var body = Poly(12 * k, -56 * k, -210 * k, 56 * k, -210 * k, 44 * k, -110 * k, -44 * k, -110 * k))
        {
            Shape(c, body, steel, 4.5f * k);
        }
        using (var helm = Rect(-38 * k, -290 * k, 76 * k, 84 * k, 30 * k))
        {
            Shape(c, helm, steel, 4.5f * k);
        }
        Line(c, -24 * k, -256 * k, 24 * k, -256 * k, 8 * k);
        using (var plume = Smooth(0, -290 * k, 30 * k, -320 * k, 60 * k, -300 * k, 40 * k, -286 * k))
        {
            Shape(c, plume, Hex(0xE86A7A), 4 * k);
        }
        Line(c, 80 * k, -20 * k, 80 * k, -300 * k, 8 * k, Hex(0x9AA0B4));
        using var tip = Poly(3 * k, 70 * k, -300 * k, 90 * k, -300 * k, 80 * k, -330 * k);
        Flat(c, tip, steel, 3.5f * k);
    }

    private static void ShieldSign(SKCanvas c, float height, SKColor col)
    {
        var k = height / 160f;
        using var shield = new SKPath();
        shield.MoveTo(-60 * k, -160 * k);
        shield.LineTo(60 * k, -160 * k);
        shield.LineTo(60 * k, -90 * k);
        // The two curves meet at the origin, so the shield stands on its point when placed on a
        // ground line.
        shield.QuadTo(60 * k, -30 * k, 0, 0);
        shield.QuadTo(-60 * k, -30 * k, -60 * k, -90 * k);
        shield.Close();
        Shape(c, shield, col, 4.5f * k);
        using var star = Scenery.Star(0, -92 * k, 30 * k, 13 * k, 5);
        Flat(c, star, Hex(0xFFD84A), 3.5f * k);
    }

    private static void Banner(SKCanvas c, float height, SKColor col)
    {
        var k = height / 320f;
        // A 10-wide stroke under a 5-wide one in wood colour leaves a rim of 2.5 on each side,
        // which is how a plain line gets an outline. Torch does the same with its handle.
        Line(c, 0, 0, 0, -320 * k, 10 * k);
        Line(c, 0, 0, 0, -320 * k, 5 * k, Props.Wood);
        Line(c, -60 * k, -300 * k, 60 * k, -300 * k, 10 * k);
        using var cloth = Poly(4 * k, -54 * k, -300 * k, 54 * k, -300 * k, 54 * k, -130 * k, 0, -160 * k, -54 * k, -130 * k);
        Shape(c, cloth, col, 4.5f * k);
        using var crest = Scenery.Star(0, -230 * k, 26 * k, 11 * k, 5);
        Flat(c, crest, Hex(0xFFD84A), 3.5f * k);
    }

    private static void Torch(SKCanvas c, float height)
    {
        var k = height / 260f;
        // Alpha 0x40 is 64 of 255, about a quarter opaque. It is painted first so that the halo
        // stays behind the handle, cup and flame.
        using (var glow = Circle(0, -230 * k, 50 * k))
        {
            Fill(c, glow, new SKColor(255, 200, 90, 0x40));
        }
        Line(c, 0, 0, 0, -190 * k, 14 * k);
        Line(c, 0, 0, 0, -190 * k, 7 * k, Hex(0x6A5A5A));
        using (var cup = Poly(6 * k, -30 * k, -200 * k, 30 * k, -200 * k, 16 * k, -170 * k, -16 * k, -170 * k))
        {
            Shape(c, cup, Hex(0x9AA0B4), 4 * k);
        }
        using var flame = Smooth(0, -280 * k, 22 * k, -240 * k, 20 * k, -206 * k, -20 * k, -206 * k, -22 * k, -240 * k);
        Shape(c, flame, Hex(0xFF8A3A), 4 * k);
        using var inner = Oval(0, -224 * k, 9 * k, 16 * k);
        Fill(c, inner, Hex(0xFFE06A));
    }

    private static void Dragon(SKCanvas c, float width)
    {
        var k = width / 320f;
        var col = Hex(0x8ED87A);
        using (var tail = new SKPath())
        {
            tail.MoveTo(40 * k, -40 * k);
            tail.CubicTo(120 * k, -20 * k, 160 * k, -60 * k, 150 * k, -120 * k);
            // Stroking the same path at 30 and then at 20 leaves a 5-unit outline around the
            // coloured tail.
            Stroke(c, tail, 30 * k);
            Stroke(c, tail, 20 * k, col);
            using var tip = Poly(4 * k, 136 * k, -116 * k, 170 * k, -150 * k, 164 * k, -106 * k);
            Shape(c, tip, Hex(0xFFB347), 4 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = Poly(8 * k, side * 30 * k, -120 * k, side * 120 * k, -200 * k, side * 110 * k, -120 * k, side * 70 * k, -90 * k);
            Shape(c, wing, Hex(0xB39DF2), 4.5f * k);
        }
        // Comes after the tail and wings so the body hides their roots. The critter is given no
        // tail of its own because one is already drawn above, and the spikes follow so they show
        // on top.
        Animals.Critter(c, 220 * k, col, Hex(0xFFF1A8), Ears.Horns, Tail.None, muzzle: Hex(0xB8EC9A));
        foreach (var x in new[] { -16f, 0f, 16f })
        {
            using var spike = Poly(2 * k, (x - 8) * k, -186 * k, x * k, -200 * k, (x + 8) * k, -186 * k);
            Flat(c, spike, Hex(0xFFB347), 3 * k);
        }
    }

    /// <summary>
    /// The animal faces left, with its head around x -200 to -100 and its tail beyond 110. Legs are
    /// drawn first and reach 20 units into the body, which then hides their tops.
    /// </summary>
    private static void Horse(SKCanvas c, float width)
    {
        var k = width / 300f;
        var col = Hex(0xF6F1F4);
        foreach (var x in new[] { -80f, -50f, 60f, 90f })
        {
            using var leg = Rect((x - 12) * k, -110 * k, 24 * k, 110 * k, 8 * k);
            Shape(c, leg, col, 4.5f * k);
            using var hoof = Rect((x - 14) * k, -18 * k, 28 * k, 18 * k, 5 * k);
            Flat(c, hoof, Hex(0x6A5A5A), 3.5f * k);
        }
        using (var tail = Smooth(110 * k, -170 * k, 150 * k, -150 * k, 160 * k, -80 * k, 130 * k, -110 * k))
        {
            Shape(c, tail, Hex(0xFFC84A), 4.5f * k);
        }
        // The radius of 55 is half the height of 110, giving the barrel fully round ends.
        using (var body = Rect(-120 * k, -200 * k, 240 * k, 110 * k, 55 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var neck = Poly(20 * k, -120 * k, -180 * k, -80 * k, -150 * k, -110 * k, -280 * k, -160 * k, -280 * k))
        {
            Shape(c, neck, col, 4.5f * k);
        }
        using (var head = Rect(-200 * k, -310 * k, 100 * k, 56 * k, 26 * k))
        {
            Shape(c, head, col, 4.5f * k);
        }
        using (var mane = Smooth(-110 * k, -300 * k, -80 * k, -280 * k, -80 * k, -200 * k, -100 * k, -220 * k))
        {
            Shape(c, mane, Hex(0xFFC84A), 4 * k);
        }
        using (var ear = Poly(3 * k, -130 * k, -306 * k, -120 * k, -336 * k, -108 * k, -304 * k))
        {
            Shape(c, ear, col, 4 * k);
        }
        using var eye = Circle(-150 * k, -290 * k, 6 * k);
        Fill(c, eye, Style.Outline);
        using var saddle = Rect(-40 * k, -214 * k, 90 * k, 40 * k, 12 * k);
        Shape(c, saddle, Hex(0xC84A6A), 4 * k);
    }

    private static void Topiary(SKCanvas c)
    {
        using (var pot = Poly(6, -50, -70, 50, -70, 40, 0, -40, 0))
        {
            Shape(c, pot, Hex(0xE0785A), 4.5f);
        }
        // The trunk runs to -150, past the lower ball's bottom edge at -134, so the ball covers
        // its end. The balls themselves overlap by 6 units, from -266 to -260.
        Line(c, 0, -70, 0, -150, 10, Plants.Trunk);
        using var ball = Circle(0, -200, 66);
        Shape(c, ball, Hex(0x4FAE52), 4.5f);
        using var ball2 = Circle(0, -300, 40);
        Shape(c, ball2, Hex(0x4FAE52), 4.5f);
    }

    /// <summary>
    /// The scenes are narrower or differently lit versions of the courtyard, whereas the hall is
    /// painted by its own method and shares only the props.
    /// </summary>
    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_castle_night_x2048", 2048, Mood.Night);
        yield return Scene("bg_castle_sunset_x1024", 1024, Mood.Sunset);
        yield return Tile("bg_castle_stones_tiled", 256, StoneTile);
        yield return Backdrop("bg_castle_hall", 2048, Hall);
    }

    private static void StoneTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xB8B4CC));
        var bh = size / 4f;
        for (var row = 0; row < 4; row++)
        {
            // Odd rows shift by half a stone so the joints do not line up from row to row.
            var offset = row % 2 == 0 ? 0 : size / 4f;
            // Starting at -1 supplies the half stone at the left edge of shifted rows. With size
            // 256 it spans -60 to 60, and stone 1 spans 196 to 316, exactly one tile further on.
            for (var i = -1; i < 3; i++)
            {
                using var stone = Rect(i * size / 2f + offset + 4, row * bh + 4, size / 2f - 8, bh - 8, 10);
                // Stones -1 and 1 have the same parity, so both halves of a stone cut by the tile
                // edge get one shade. A remainder of -1 simply counts as not even.
                Fill(c, stone, (row + i) % 2 == 0 ? Hex(0xD6D2E4) : Hex(0xCCC8DC));
            }
        }
    }

    /// <summary>Design row where the hall's floor meets its wall, just above the ground band.</summary>
    private const float HallFloor = 737;

    /// <summary>
    /// StoneWall has to run first because it clears the whole canvas. The props then share
    /// HallFloor as their base line, so moving that constant moves the floor and furniture
    /// together.
    /// </summary>
    private static void Hall(SKCanvas c, int w, int h)
    {
        StoneWall(c, w, h);
        using var floor = Rect(-10, HallFloor, w + 20, h);
        Flat(c, floor, Hex(0xC8B89A), 4);
        using var carpet = Poly(10, w * 0.4f, HallFloor, w * 0.6f, HallFloor, w * 0.68f, h + 10, w * 0.32f, h + 10);
        Flat(c, carpet, Hex(0xE86A7A), 4);
        foreach (var x in new[] { 0.18f, 0.82f })
        {
            // The lambda reads x from its own loop pass, so the left banner turns purple and the
            // right one red.
            At(c, w * x, HallFloor, 1.6f, () => Banner(c, 320, x < 0.5f ? Hex(0x8E7AE0) : Hex(0xE86A7A)));
        }
        At(c, w * 0.5f, HallFloor, 1.3f, () => Throne(c, 300));
        At(c, w * 0.32f, HallFloor, 1.2f, () => Torch(c, 260));
        At(c, w * 0.68f, HallFloor, 1.2f, () => Torch(c, 260));
    }

    private static void StoneWall(SKCanvas c, int w, int h)
    {
        c.Clear(Hex(0xB8B4CC));
        var rng = new Rng(133);
        for (var y = 0; y < h; y += 80)
        {
            // Rows alternate between starting at -80 and at 0, half of the 160 pitch. Stones of
            // 150 by 70 in cells of 160 by 80 leave joints 10 wide, where the cleared colour shows
            // through.
            for (var x = (y / 80 % 2) * 80 - 80; x < w; x += 160)
            {
                using var stone = Rect(x + 5, y + 5, 150, 70, 14);
                Fill(c, stone, rng.Chance(0.5f) ? Hex(0xD6D2E4) : Hex(0xCCC8DC));
            }
        }
    }
}
