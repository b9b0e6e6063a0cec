/*
 * Draws the harbour theme with SkiaSharp: a background scene, props along its front edge, a set of
 * named stickers and alternative wallpapers. PaintScene works from back to front, so each layer
 * covers the lower part of the one behind it, from sky and hills through sea and boats to the
 * plank deck. The private painters draw around x = 0 and mostly upwards from a ground line at y =
 * 0, with negative y being up, which lets At place and scale them anywhere. No mutable state is
 * kept between calls; random details come from constant seeds.
 */
using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Themes;

internal sealed class Harbour : TownTheme
{
    private static readonly SKColor Planks = Hex(0xD9A870);
    private static readonly SKColor Water = Hex(0x3FB0DC);

    public override string Key => "harbour";

    public override string Title => "Busy Harbour";

    public override int Width => 4096;

    public override float AvatarScale => 0.55f;

    /// <summary>
    /// Both values lie on the plank deck, which PaintScene starts at y = 740, so moving the deck
    /// means moving this band too.
    /// </summary>
    public override (float Top, float Bottom) GroundBand => (760, 900);

    public override void PaintScene(SKCanvas c, int w, int h, Mood mood)
    {
        var top = Hex(0x6CBDF0);
        var bottom = Hex(0xD8F0FF);
        Scenery.Sky(c, w, h, mood, top, bottom, 520);
        Scenery.Celestial(c, w, 520, mood, 8, 0.45f);
        Scenery.Clouds(c, w, 140, 310, mood, 8, 190);
        // The haze is the lower sky colour for the current mood, not the daytime constant, so the
        // far layers fade into whatever horizon was really painted. The hills get 0.45 and the
        // nearer boats 0.2.
        var haze = Scenery.SkyColors(mood, top, bottom).Bottom;
        Scenery.Land(c, mood, () =>
        {
            Hazed(c, haze, 0.45f, () =>
            {
                Scenery.Hills(c, w, h, 520, 120, 700, Hex(0x8CC8A0), 81, 0);
                Scenery.Row(w, 260, 82, (x, r) => At(c, x, 520 + r.Range(-20f, 10f), 0.35f, () => Buildings.House(c, 360, Style.Palette[r.Range(0, 8)], Hex(0xE86A5A), null, RoofKind.Gable, false, mood == Mood.Night)));
            });
            Scenery.Sea(c, w, h, 560, Water, 83, 760);
            Hazed(c, haze, 0.2f, () =>
            {
                At(c, w * 0.15f, 660, 0.6f, () => Vehicles.Sailboat(c, 300, Hex(0xFF8A6A)));
                At(c, w * 0.47f, 650, 0.55f, () => Vehicles.Tugboat(c, 360));
                At(c, w * 0.82f, 670, 0.6f, () => Vehicles.FishingBoat(c, 380, Hex(0x8ED87A)), true);
                At(c, w * 0.95f, 600, 0.5f, () => Buildings.Lighthouse(c, 560));
            });
            // The deck overshoots the canvas by 10 on the left, right and bottom (740 + h - 730 =
            // h + 10), which leaves only the top stretch of its outline visible.
            using (var dock = Rect(-10, 740, w + 20, h - 730))
            {
                Flat(c, dock, Planks, 4);
            }
            for (var y = 780; y < h; y += 44)
            {
                Line(c, -10, y, w + 10, y, 3, Style.Darker(Planks, 0.8f));
            }
            // Joints use a constant seed and are drawn row by row, so one extra draw here would
            // move all the joints after it.
            var rng = new Rng(84);
            // Rows start at 740, one board above the first seam at 780. A joint runs from y + 4 to
            // y + 40, so the first row spans 744 to 780 and ends exactly on the seam; changing the
            // 44 step in one loop only would break this.
            for (var y = 740; y < h; y += 44)
            {
                // A random start of up to 300 and uneven steps keep the joints of neighbouring
                // boards from lining up.
                for (var x = rng.Range(0f, 300f); x < w; x += rng.Range(240f, 420f))
                {
                    Line(c, x, y + 4, x, y + 40, 3, Style.Darker(Planks, 0.8f));
                }
            }
            // Posts depend on w alone: a width of 4096 gives 12 of them (60 to 4020), a width of
            // 1024 gives 3.
            for (var x = 60; x < w; x += 360)
            {
                using var post = Rect(x, 716, 34, 60, 8);
                Shape(c, post, Hex(0xA8703F), 4);
            }
            // Painted after the posts so that the beam, from 736 to 752, crosses in front of them.
            using var edge = Rect(-10, 736, w + 20, 16, 4);
            Flat(c, edge, Hex(0xB07A48), 4);
        });
    }

    /// <summary>
    /// The props are anchored below h, so the bottom edge of the canvas crops them and they read as
    /// close to the viewer. Each bunting strand reaches 700 in from its side, leaving the middle
    /// open as long as w is above 1400.
    /// </summary>
    public override void PaintFront(SKCanvas c, int w, int h)
    {
        At(c, 100, h + 20, 1.3f, () => Props.Barrel(c, 150));
        At(c, 250, h + 10, 1.1f, () => Props.Crate(c, 130));
        At(c, w - 120, h + 14, 1.3f, () => RopeCoil(c, 140));
        At(c, w - 300, h + 14, 1.1f, () => Props.Lifebuoy(c, 130));
        Props.Bunting(c, -10, 40, 700, 10, 40, 40, [Hex(0xFFFFFF), Hex(0x5F8EE8), Hex(0xFF6F7F)]);
        Props.Bunting(c, w - 700, 10, w + 10, 40, 40, 40, [Hex(0xFFFFFF), Hex(0x5F8EE8), Hex(0xFF6F7F)]);
    }

    /// <summary>
    /// This is an iterator of names paired with drawing delegates, and nothing is painted until a
    /// consumer invokes a delegate. Painters that take a size are wrapped in a lambda that fixes
    /// it, while those taking just a canvas are passed directly. Names such as barrel_001 and
    /// cat_001 also occur in the market theme, so a name identifies a sticker only together with
    /// its theme.
    /// </summary>
    public override IEnumerable<StickerDef> Stickers()
    {
        yield return new("lighthouse_001", c => Buildings.Lighthouse(c, 560));
        yield return new("fishing_boat_001", c => Vehicles.FishingBoat(c, 380));
        yield return new("fishing_boat_002", c => Vehicles.FishingBoat(c, 360, Hex(0x6CC6F0)));
        yield return new("tugboat_001", c => Vehicles.Tugboat(c, 360));
        yield return new("sailboat_001", c => Vehicles.Sailboat(c, 300, Hex(0xFF8A6A), Hex(0xFFF4D0)));
        yield return new("warehouse_001", c => Buildings.House(c, 400, Hex(0xB8C8E8), Hex(0x5F8EE8), Hex(0xFFC84A), RoofKind.Round, false));
        yield return new("fish_shop_001", c => Buildings.Shop(c, 380, Hex(0xE0F4FF), Hex(0x5F8EE8), Icons.Fish));
        yield return new("fish_stall_001", c => Buildings.Stall(c, 340, Hex(0x6CC6F0), FishGoods));
        yield return new("crane_001", c => Crane(c, 520));
        yield return new("anchor_001", c => Props.Anchor(c, 220));
        yield return new("lifebuoy_001", c => Props.Lifebuoy(c, 130));
        yield return new("barrel_001", c => Props.Barrel(c, 150));
        yield return new("crate_001", c => Props.Crate(c, 130, FishLoad));
        yield return new("rope_coil_001", c => RopeCoil(c, 140));
        yield return new("bollard_001", Bollard);
        yield return new("buoy_001", c => Buoy(c, 200));
        yield return new("lobster_pot_001", LobsterPot);
        yield return new("seagull_001", c => Animals.Bird(c, 110, Animals.BirdKind.Gull));
        yield return new("pelican_001", Pelican);
        yield return new("seal_001", c => Animals.Seal(c, 220));
        yield return new("crab_001", c => Animals.Crab(c, 150));
        yield return new("fish_001", c => Animals.Fish(c, 150, Hex(0x6CC6F0), Hex(0x5F8EE8)));
        yield return new("cat_001", c => Animals.Cat(c, 150, Hex(0xF6F1F4)));
        yield return new("lamp_post_001", c => Props.LampPost(c, 420, Hex(0x2F5E8E)));
        yield return new("bench_001", c => Props.Bench(c, 250, Hex(0x6CC6F0)));
        yield return new("flag_001", c => Props.Flag(c, 320, Hex(0x5F8EE8)));
    }

    /// <summary>
    /// Turns a gull into a pelican by painting a pouch and then a bill over its head. The overlay
    /// coordinates are fixed and fit a bird of size 150, so that size can't change alone. The bill
    /// spans -126 to -110 and hides the pouch's upper edge at -120.
    /// </summary>
    private static void Pelican(SKCanvas c)
    {
        Animals.Bird(c, 150, Animals.BirdKind.Gull);
        using var pouch = Smooth(-10, -120, 10, -120, 30, -84, 0, -66, -24, -84);
        Shape(c, pouch, Hex(0xFFB347), 4);
        using var bill = Rect(-14, -126, 28, 16, 8);
        Flat(c, bill, Hex(0xFFC84A), 3.5f);
    }

    private static void FishGoods(SKCanvas c)
    {
        // Size 180 at scale 0.45 comes to 81, just under the spacing of 90, so neighbouring fish
        // stay apart.
        foreach (var (x, col) in new[] { (-90f, Hex(0x6CC6F0)), (0f, Hex(0xFF9A5A)), (90f, Hex(0xB39DF2)) })
        {
            At(c, x, 0, 0.45f, () => Animals.Fish(c, 180, col, Style.Darker(col, 0.8f)));
        }
    }

    private static void FishLoad(SKCanvas c)
    {
        At(c, -20, -90, 0.45f, () => Animals.Fish(c, 180, Hex(0x8ED8F0), Hex(0x5F8EE8)));
        At(c, 26, -96, 0.4f, () => Animals.Fish(c, 180, Hex(0xFF9A5A), Hex(0xFFC84A)), true);
    }

    private static void Crane(SKCanvas c, float height)
    {
        // Coordinates are written for a height of 520 and multiplied by k, stroke widths included,
        // so the outlines keep their proportion at other sizes.
        var k = height / 520f;
        var col = Hex(0xFFC84A);
        // Each leg is a thick line with a thinner yellow one on top, leaving a border of (20 - 11)
        // / 2 = 4.5 that matches the outline of the cab and arm. The factor 0.4 leans the legs
        // inwards, from 60 at the ground to 24 at the top.
        foreach (var x in new[] { -60f, 60f })
        {
            Line(c, x * k, 0, x * 0.4f * k, -380 * k, 20 * k);
            Line(c, x * k, 0, x * 0.4f * k, -380 * k, 11 * k, col);
        }
        for (var i = 1; i < 6; i++)
        {
            var y = -i * 64 * k;
            // The half width follows the lean of the legs: they close in by 36 over 380, or about
            // 6 per 64 of height. Brace 1 gets 54 and brace 5 gets 30.
            var half = (60 - i * 6) * k;
            Line(c, -half, y, half, y - 30 * k, 6 * k, Style.Darker(col, 0.75f));
        }
        using (var cab = Rect(-50 * k, -440 * k, 100 * k, 70 * k, 10 * k))
        {
            Shape(c, cab, col, 4.5f * k);
        }
        using (var win = Rect(-30 * k, -426 * k, 40 * k, 34 * k, 6 * k))
        {
            Flat(c, win, Buildings.Glass, 3.5f * k);
        }
        using (var arm = Rect(-220 * k, -480 * k, 400 * k, 30 * k, 8 * k))
        {
            Shape(c, arm, col, 4.5f * k);
        }
        Line(c, -200 * k, -452 * k, -200 * k, -300 * k, 4 * k);
        using var hook = new SKPath();
        // Positive sweeps run clockwise on a canvas whose y points down, so 200 degrees from the
        // right goes through the bottom and a little past the left, leaving the hook open at the
        // top.
        hook.AddArc(new SKRect(-216 * k, -312 * k, -184 * k, -280 * k), 0, 200);
        Stroke(c, hook, 7 * k);
        using var weight = Rect(150 * k, -470 * k, 50 * k, 50 * k, 6 * k);
        Shape(c, weight, Hex(0x7C8AA5), 4.5f * k);
    }

    private static void RopeCoil(SKCanvas c, float width)
    {
        var k = width / 140f;
        // The rings are painted from the bottom up, each 16 higher and 4 narrower in radius, so
        // each one covers the back of the ring beneath and only front edges show.
        for (var i = 0; i < 4; i++)
        {
            using var ring = Oval(0, (-14 - i * 16) * k, (66 - i * 4) * k, 18 * k);
            Shape(c, ring, Hex(0xE8C88A), 4.5f * k);
        }
        using var hole = Oval(0, -64 * k, 24 * k, 7 * k);
        Fill(c, hole, Style.Darker(Hex(0xE8C88A), 0.6f));
    }

    private static void Bollard(SKCanvas c)
    {
        using var body = Rect(-30, -70, 60, 70, 10);
        Shape(c, body, Hex(0x6C7A9A), 4.5f);
        using var cap = new SKPath();
        // Half of an oval centred on y = -70; Close adds the flat underside, which lands exactly
        // on the top of the body.
        cap.AddArc(new SKRect(-46, -110, 46, -30), 180, 180);
        cap.Close();
        Shape(c, cap, Hex(0x7C8AAA), 4.5f);
        using var rope = new SKPath();
        rope.AddArc(new SKRect(-44, -60, 44, -24), 0, 180);
        Stroke(c, rope, 12);
        Stroke(c, rope, 6, Hex(0xE8C88A));
        using var foot = Rect(-40, -14, 80, 14, 5);
        Shape(c, foot, Hex(0x5A6480), 4);
    }

    private static void Buoy(SKCanvas c, float height)
    {
        var k = height / 200f;
        Line(c, 0, -120 * k, 0, -190 * k, 8 * k);
        using (var light = Circle(0, -196 * k, 14 * k))
        {
            Flat(c, light, Hex(0xFFE27A), 4 * k);
        }
        using var body = Poly(10 * k, -50 * k, -30 * k, -26 * k, -130 * k, 26 * k, -130 * k, 50 * k, -30 * k);
        Shape(c, body, Hex(0xFF5E5E), 4.5f * k);
        c.Save();
        // The band is wider than the buoy, and the clip trims its ends to the sloping sides.
        // Restore has to come before the floater, which would otherwise be clipped to the body as
        // well.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = Rect(-60 * k, -96 * k, 120 * k, 26 * k))
        {
            Fill(c, band, SKColors.White);
        }
        c.Restore();
        // The outline is stroked again because the white band has painted over its inner half.
        Stroke(c, body, 4.5f * k);
        using var floater = Oval(0, -24 * k, 66 * k, 22 * k);
        Shape(c, floater, Hex(0xFFC84A), 4.5f * k);
    }

    private static void LobsterPot(SKCanvas c)
    {
        using var cage = new SKPath();
        cage.AddArc(new SKRect(-80, -140, 80, 20), 180, 180);
        cage.Close();
        Flat(c, cage, new SKColor(0xE8, 0xC8, 0x8A, 0x60), 5);
        for (var x = -60; x <= 60; x += 30)
        {
            // The cage is the upper half of a circle of radius 80 around (0, -60), and 6400 is 80
            // squared. Each bar stops 4 short of the curve: at x = 0 it ends at -136, at x = 60
            // near -109. An x beyond 80 would make the root NaN.
            Line(c, x, -4, x, -56 - MathF.Sqrt(6400 - x * x), 5, Props.Wood);
        }
        using var net = new SKPath();
        net.AddArc(new SKRect(-60, -110, 60, 0), 180, 180);
        Stroke(c, net, 4, Props.Wood);
        using var baseP = Rect(-86, -16, 172, 16, 6);
        Shape(c, baseP, Props.Wood, 4.5f);
        At(c, 0, -16, 0.4f, () => Animals.Crab(c, 150));
    }

    public override IEnumerable<WallpaperDef> Alternatives()
    {
        yield return Scene("bg_harbour_sunset_x4096", 4096, Mood.Sunset);
        yield return Scene("bg_harbour_night_x1024", 1024, Mood.Night);
        yield return Tile("bg_harbour_stripes_tiled", 128, Stripes);
        yield return Tile("bg_harbour_rope_tiled", 256, RopeTile);
    }

    /// <summary>
    /// Only the upper half is painted blue, so repeated tiles give even bands: 64 blue and 64 white
    /// at size 128.
    /// </summary>
    private static void Stripes(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFFFFF));
        using var blue = new SKPaint { Color = Hex(0x8EBCF0) };
        c.DrawRect(0, 0, size, size / 2f, blue);
    }

    private static void RopeTile(SKCanvas c, int size)
    {
        c.Clear(Hex(0xDDEFFA));
        foreach (var (x, y) in new[] { (64f, 64f), (192f, 192f) })
        {
            // The anchor rises from its base, so it is pushed down by about half its drawn size
            // (220 * 0.4 / 2 = 44) to centre it on the grid point. The lifebuoys use 30 for the
            // same reason, and fill the other diagonal.
            At(c, x * size / 256f, (y + 46) * size / 256f, 0.4f * size / 256f, () => Props.Anchor(c, 220));
        }
        foreach (var (x, y) in new[] { (192f, 64f), (64f, 192f) })
        {
            At(c, x * size / 256f, (y + 30) * size / 256f, 0.45f * size / 256f, () => Props.Lifebuoy(c, 130));
        }
    }
}
