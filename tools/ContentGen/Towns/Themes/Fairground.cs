/*
 * Paints a fairground backdrop, a foreground pass, a sticker set and alternative wallpapers on a
 * Skia canvas supplied by the caller, and lists where some stickers are placed. PaintScene goes
 * from back to front: sky, hills, hazed rides and trees, lawn, path and confetti, with lamps added
 * at night. Stickers pairs names with drawing delegates, and Layout refers back to those names.
 * BigTop serves both the scene and a sticker, and the other shape helpers stand on y = 0 and draw
 * upwards.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Fairground : TownTheme
{
    private static readonly SKColor Lawn = Hex(0x9ED874);

    public override string Key => "fair";

    public override string Title => "Fairground";

    public override int Width => 4096;

    public override float AvatarScale => 0.5f;

    /// <summary>
    /// Encloses the path, which PaintScene paints from 760 to 870, with some lawn on either side.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (740, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x9AB8F8);
        var bottom = Hex(0xFFE4F0);
        Scenery.Sky(c, w, h, mood, top, bottom, 560);
        Scenery.Celestial(c, w, 560, mood, 10, 0.9f);
        Scenery.Clouds(c, w, 150, 310, mood, 10, 180);
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Scenery.Hills(c, w, h, 590, 60, 700, Hex(0xB8E4A8), 101, 0);
            // Sharing one haze sets the rides and trees back behind the lawn, which is painted
            // afterwards.
            Hazed(c, haze, 0.35f, () =>
            {
                At(c, w * 0.18f, 640, 0.8f, () => Buildings.FerrisWheel(c, 620));
                At(c, w * 0.55f, 640, 0.7f, () => BigTop(c, 560));
                At(c, w * 0.86f, 640, 0.75f, () => Buildings.FerrisWheel(c, 620));
                Scenery.Row(w, 380, 102, (x, r) => At(c, x, 650, 0.55f, () => Plants.RoundTree(c, 360, Hex(0x7CC88A))));
            });
            Scenery.Ground(c, w, h, 660, Lawn);
            using (var path = Rect(-10, 760, w + 20, 110))
            {
                Flat(c, path, Hex(0xF6DDB0), 4);
            }
            Scenery.Flecks(c, w, 670, h, Style.Darker(Lawn, 0.85f), 103, 12);
            Scenery.Tufts(c, w, 670, 755, Hex(0x7CC15E), [Hex(0xFFFFFF), Hex(0xFF8FB1)], 107, 10);
            // Each confetti piece draws a height, then a colour, then the step to the next piece.
            // Adding or reordering draws changes every later piece.
            var rng = new Rng(104);
            for (var x = 100f; x < w; x += rng.Range(300f, 600f))
            {
                // Heights start between 780 and 850 and a piece is 8 tall, so confetti stays on
                // the path. Steps of 300 to 600 give about 7 to 14 pieces in a 4096 scene.
                using var confetti = Rect(x, rng.Range(780f, 850f), 12, 8, 3);
                // The 8 is a literal, so a shorter Style.Palette would need it lowered; Striker
                // wraps by the palette's length instead.
                Fill(c, confetti, Style.Palette[rng.Range(0, 8)]);
            }
        });
        // The lamps follow the Land call and stand with their origin on the path's upper edge at
        // 760, in front of everything painted before.
        if (mood == Mood.Night)
        {
            Scenery.Row(w, 600, 105, (x, _) => At(c, x, 760, 0.9f, () => Props.LampPost(c, 420, Hex(0x8E7AE0), true)), 0.1f);
        }
    }

    public override void PaintFront(SKCanvas c, int w, int h)
    {
        Props.Bunting(c, -10, 20, 900, 30, 70, 46, [Hex(0xFF6F7F), Hex(0xFFC84A), Hex(0x6CC6F0), Hex(0xFFFFFF)]);
        Props.Bunting(c, w - 900, 30, w + 10, 20, 70, 46, [Hex(0xB39DF2), Hex(0xFFC84A), Hex(0x5FD3B8), Hex(0xFFFFFF)]);
        At(c, 120, h + 10, 1.3f, () => Props.Balloons(c, 300));
        At(c, w - 140, h + 10, 1.2f, () => Props.Balloons(c, 300), true);
        // Comes last so the grass overlaps the foot of the balloon bunches.
        FrontKit.BottomGrass(c, w, h, Hex(0x7CC15E), [Hex(0xFFFFFF), Hex(0xFF8FB1)], 106, 36);
    }

    /// <summary>
    /// Layout looks up nine of these by name, so rename an entry in both places.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("ferris_wheel_001", c => Buildings.FerrisWheel(c, 620));
        yield return new("carousel_001", c => Buildings.Carousel(c, 420));
        yield return new("big_top_001", c => BigTop(c, 520));
        yield return new("ticket_booth_001", c => Buildings.Booth(c, 220, Hex(0xB39DF2), Icons.Star));
        yield return new("prize_booth_001", c => Buildings.Booth(c, 230, Hex(0x5FD3B8), PrizeIcon));
        yield return new("teacup_ride_001", c => Teacup(c, 260));
        yield return new("bell_striker_001", c => Striker(c, 420));
        yield return new("hot_air_balloon_001", c => Vehicles.HotAirBalloon(c, 420));
        yield return new("balloons_001", c => Props.Balloons(c, 300));
        yield return new("cotton_candy_001", c => Food.CottonCandy(c, 200));
        yield return new("cotton_candy_002", c => Food.CottonCandy(c, 190, Hex(0x9ED8F8)));
        yield return new("popcorn_001", c => Food.Popcorn(c, 180));
        yield return new("lollipop_001", c => Food.Candy(c, 200));
        yield return new("hot_dog_001", HotDog);
        yield return new("pretzel_001", c => Food.Pretzel(c, 140));
        yield return new("ice_cream_001", c => Food.IceCream(c, 140, Hex(0xB39DF2)));
        yield return new("ice_cream_cart_001", c => Props.IceCreamCart(c, 300));
        yield return new("snack_stall_001", c => Buildings.Stall(c, 340, Hex(0xFF6F7F), SnackGoods));
        yield return new("flag_001", c => Props.Flag(c, 320, Hex(0xB39DF2)));
        yield return new("lamp_post_001", c => Props.LampPost(c, 420, Hex(0x8E7AE0)));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0xFF8A80)));
        yield return new("prize_bear_001", c => Animals.Bear(c, 170, Hex(0xFFB8D0)));
        yield return new("rubber_duck_001", c => Animals.Bird(c, 100, Animals.BirdKind.Chick));
        yield return new("kite_001", c => Props.Kite(c, 280, Hex(0xFF8FB1)));
        yield return new("star_sign_001", c => Props.SignPost(c, 260, Hex(0xFFF1DA), Icons.Star));
        yield return new("trash_bin_001", c => Props.TrashBin(c, 130, Hex(0xB39DF2)));
    }

    /// <summary>
    /// The shift of 40 is half of 200 * 0.4, so a bear drawn standing on its origin ends up centred
    /// on the icon's origin.
    /// </summary>
    private static void PrizeIcon(SKCanvas c) => At(c, 0, 40, 0.4f, () => Animals.Bear(c, 200, Hex(0xFFB8D0)));

    private static void SnackGoods(SKCanvas c)
    {
        // The scales bring goods of different sizes close together: 190 * 0.5 is 95, 220 * 0.45 is
        // 99 and 150 * 0.5 is 75.
        At(c, -90, 0, 0.5f, () => Food.Popcorn(c, 190));
        At(c, 0, 0, 0.45f, () => Food.CottonCandy(c, 220));
        At(c, 90, 0, 0.5f, () => Food.Pretzel(c, 150));
    }

    /// <summary>
    /// Draws walls, roof, scalloped trim, door and flag in that order, each hiding the join with
    /// the part before. The factor k is 1 at a height of 520, where the flagpole's top is at -510.
    /// </summary>
    public static void BigTop(SKCanvas c, float height)
    {
        var k = height / 520f;
        using var body = Rect(-230 * k, -220 * k, 460 * k, 220 * k, 6 * k);
        Shape(c, body, Hex(0xFFFFFF), 4.5f * k);
        c.Save();
        // Clipping trims the stripes to the rounded walls, as they are drawn taller than the body
        // on purpose. Restore must follow before the roof, or the roof would be clipped to the
        // walls as well.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var x = -230; x < 230; x += 80)
        {
            using var stripe = Rect(x * k, -230 * k, 40 * k, 240 * k);
            Fill(c, stripe, Hex(0xFF6F7F));
        }
        c.Restore();
        // Outlines the walls again because the stripes have covered the inner half of the first
        // outline. The roof repeats the same fill, clip and outline steps.
        Stroke(c, body, 4.5f * k);
        using (var roof = new SKPath())
        {
            roof.MoveTo(-260 * k, -200 * k);
            roof.QuadTo(-80 * k, -300 * k, 0, -470 * k);
            roof.QuadTo(80 * k, -300 * k, 260 * k, -200 * k);
            roof.Close();
            Shape(c, roof, Hex(0xFF6F7F), 4.5f * k);
            c.Save();
            c.ClipPath(roof, SKClipOperation.Intersect, true);
            for (var i = -3; i <= 3; i += 2)
            {
                // White wedges fan out from the peak for i = -3, -1, 1 and 3, leaving red between
                // them. The last reaches 280 at the base, past the eave at 260, and the clip cuts
                // it off.
                using var wedge = Poly(0, 0, -470 * k, i * 70 * k, -190 * k, (i + 1) * 70 * k, -190 * k);
                Fill(c, wedge, Hex(0xFFFFFF));
            }
            c.Restore();
            Stroke(c, roof, 4.5f * k);
        }
        for (var i = 0; i < 7; i++)
        {
            var x = (-240 + i * 80) * k;
            using var scallop = new SKPath();
            // Skia measures angles clockwise from the right, so 0 to 180 keeps the lower half of
            // the oval. Seven of these, 80 apart and 80 wide, touch along the eave.
            scallop.AddArc(new SKRect(x - 40 * k, -222 * k, x + 40 * k, -180 * k), 0, 180);
            scallop.Close();
            Flat(c, scallop, Hex(0xFFC84A), 4 * k);
        }
        using (var door = Poly(8 * k, -70 * k, 0, 0, -170 * k, 70 * k, 0))
        {
            Flat(c, door, Hex(0x8E3A5A), 4 * k);
        }
        Line(c, 0, -470 * k, 0, -510 * k, 6 * k);
        using var flag = Poly(3 * k, 0, -510 * k, 50 * k, -496 * k, 0, -480 * k);
        Flat(c, flag, Hex(0x6CC6F0), 3.5f * k);
    }

    private static void Teacup(SKCanvas c, float width)
    {
        var k = width / 260f;
        using (var saucer = Oval(0, -20 * k, 130 * k, 22 * k))
        {
            Shape(c, saucer, Hex(0xB39DF2), 4.5f * k);
        }
        // Painted before the cup, which then hides the inner part of the ring. The wide stroke
        // leaves 5 units of outline on each side of the narrow pink one.
        using (var handle = Circle(104 * k, -100 * k, 34 * k))
        {
            Stroke(c, handle, 22 * k);
            Stroke(c, handle, 12 * k, Hex(0xFFA6C9));
        }
        using (var cup = new SKPath())
        {
            cup.MoveTo(-110 * k, -150 * k);
            cup.LineTo(110 * k, -150 * k);
            cup.QuadTo(100 * k, -30 * k, 0, -30 * k);
            cup.QuadTo(-100 * k, -30 * k, -110 * k, -150 * k);
            cup.Close();
            Shape(c, cup, Hex(0xFFA6C9), 4.5f * k);
        }
        // Covers the cup's straight top edge with an oval of the same half width, 110, which makes
        // the cup look open.
        using var rim = Oval(0, -150 * k, 110 * k, 16 * k);
        Flat(c, rim, Hex(0xFFD6E6), 4 * k);
        for (var i = -2; i <= 2; i++)
        {
            Plants.Blossom(c, i * 40 * k, -96 * k + MathF.Abs(i) * 6 * k, 12 * k, Hex(0xFFFFFF));
        }
    }

    private static void Striker(SKCanvas c, float height)
    {
        var k = height / 420f;
        using (var tower = Rect(-24 * k, -400 * k, 48 * k, 390 * k, 8 * k))
        {
            Shape(c, tower, Hex(0xFFF1DA), 4.5f * k);
        }
        for (var i = 0; i < 6; i++)
        {
            // Six lights start at -360, 56 apart and 40 tall, so the gaps are 16 and the last ends
            // at -40, just above the pad's top at -30.
            using var seg = Rect(-16 * k, (-360 + i * 56) * k, 32 * k, 40 * k, 6 * k);
            Fill(c, seg, Style.Palette[i % Style.Palette.Length]);
        }
        using (var bell = Circle(0, -410 * k, 30 * k))
        {
            Shape(c, bell, Hex(0xFFC84A), 4.5f * k);
        }
        using (var pad = Rect(-60 * k, -30 * k, 120 * k, 30 * k, 8 * k))
        {
            Shape(c, pad, Hex(0xFF6F7F), 4.5f * k);
        }
        // The handle ends at -110, the lower edge of the mallet head, which is painted afterwards
        // and covers the tip.
        Line(c, 60 * k, -4 * k, 120 * k, -110 * k, 12 * k);
        Line(c, 60 * k, -4 * k, 120 * k, -110 * k, 6 * k, Props.Wood);
        using var mallet = Rect(96 * k, -150 * k, 60 * k, 40 * k, 10 * k);
        Shape(c, mallet, Hex(0x8E6A50), 4.5f * k);
    }

    /// <summary>
    /// Stacks back bun, sausage, mustard and front bun, so the front bun covers the lowest 8 pixels
    /// of the sausage. The sausage sticks out 14 pixels at each end.
    /// </summary>
    private static void HotDog(SKCanvas c)
    {
        using (var bunBack = Rect(-90, -70, 180, 50, 25))
        {
            Shape(c, bunBack, Hex(0xF1B96A), 4.5f);
        }
        using (var sausage = Rect(-104, -66, 208, 34, 17))
        {
            Shape(c, sausage, Hex(0xE8705A), 4.5f);
        }
        using (var mustard = new SKPath())
        {
            mustard.MoveTo(-80, -54);
            for (var x = -80; x <= 80; x += 20)
            {
                // Multiples of 40 go up to -58 and the points between go down to -44, giving five
                // peaks and four dips. With half the stroke width added, the dips reach -41 and
                // just clear the front bun at -40.
                mustard.LineTo(x, x % 40 == 0 ? -58 : -44);
            }
            Stroke(c, mustard, 6, Hex(0xFFD84A));
        }
        using var bun = Rect(-90, -40, 180, 40, 20);
        Shape(c, bun, Hex(0xF6C880), 4.5f);
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_fair_night_x4096", 4096, Mood.Night);
        yield return Scene("bg_fair_sunset_x1024", 1024, Mood.Sunset);
        yield return Tile("bg_fair_stripes_tiled", 128, Stripes);
        yield return Tile("bg_fair_tickets_tiled", 256, TicketTile);
    }

    /// <summary>
    /// Colours only the left half over the cleared background, so repeating the tile gives stripes
    /// of equal width, 64 each at size 128.
    /// </summary>
    private static void Stripes(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFF6F0));
        using var red = new SKPaint { Color = Hex(0xFFB3BE) };
        c.DrawRect(0, 0, size / 2f, size, red);
    }

    private static void TicketTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFF0C8));
        var s = size / 256f;
        foreach (var (x, y, a, col) in new[] { (64f, 64f, -15f, Hex(0xFF8A80)), (192f, 192f, 20f, Hex(0x8ED8F0)) })
        {
            // Moves and turns the canvas so the ticket and its star can be drawn about the origin.
            // Restore must undo this before the next ticket and the loose stars, which use plain
            // tile coordinates.
            c.Save();
            c.Translate(x * s, y * s);
            c.RotateDegrees(a);
            // A corner lies about 53 units from the centre at any angle, less than the 64 to the
            // nearest edge, so tickets never cross the seam.
            using var ticket = Rect(-46 * s, -26 * s, 92 * s, 52 * s, 8 * s);
            Flat(c, ticket, col, 3 * s);
            using var star = Scenery.Star(0, 0, 16 * s, 7 * s, 5);
            Fill(c, star, Hex(0xFFFFFF));
            c.Restore();
        }
        foreach (var (x, y) in new[] { (192f, 64f), (64f, 192f) })
        {
            using var star = Scenery.Star(x * s, y * s, 14 * s, 6 * s, 5);
            Fill(c, star, Hex(0xFFC84A));
        }
    }

    /// <summary>
    /// Names must match entries in Stickers. The x values are fixed pixels, from 1653 to 2625,
    /// grouped around 2048, the middle of the 4096 Width, so they need moving if Width changes. The
    /// bear passes a scale of 1 only to reach the flag after it.
    /// </summary>
    public override IReadOnlyList<Placement> Layout =>
    [
        new("ferris_wheel_001", 1653, 715, 0.85f),
        new("carousel_001", 2121, 722),
        new("ticket_booth_001", 1869, 726),
        new("snack_stall_001", 2409, 724),
        new("hot_air_balloon_001", 2625, 640),
        new("balloons_001", 1977, 766),
        new("cotton_candy_001", 2265, 776),
        new("prize_bear_001", 2553, 776, 1, true),
        new("popcorn_001", 1783, 780),
    ];
}
