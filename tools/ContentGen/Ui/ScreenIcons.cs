/*
 * Paints the glyphs for the screens' buttons and writes them, together with the CaptureIcons
 * entries, to the atlas. Generate runs each table entry on a pen of its own and adds the finished
 * bitmap under "icon_" and the entry's name. Painters lay shapes from back to front on the 128 px
 * square. Glyphs made of several parts are either joined into one path first, for a single
 * outline, or stacked so that each part keeps its own.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Ui.IconPen;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// Icons of the screens' buttons: white glyphs with the house outline and a few accent colours,
/// made to sit on the coloured round buttons and to read on light and dark grounds alike.
/// </summary>
internal static class ScreenIcons
{
    private static readonly SKColor Coral = UiPalette.Button("red");
    private static readonly SKColor Sky = UiPalette.Button("blue");
    private static readonly SKColor Leaf = UiPalette.Button("green");

    /// <summary>
    /// Names must be unique across both tables, because the atlas looks sprites up by name and a
    /// later one replaces an earlier one.
    /// </summary>
    public static readonly (string Name, Action<IconPen> Draw)[] All =
    [
        ("settings", Settings), ("home", Home), ("save", Save), ("world", World), ("avatar", Avatar),
        ("fullscreen", FullScreen), ("normalscreen", NormalScreen), ("prev", Prev), ("next", Next),
        ("clear_all", ClearAll), ("to_avatars", ToAvatars), ("add", Add), ("edit", Edit), ("remove", Remove),
        ("rotate", Rotate), ("scale", Scale), ("delete", Delete), ("ok", Ok), ("close", Close),
        ("reset", Reset), ("start", Start), ("rate", Rate),
        .. CaptureIcons.All,
    ];

    public static void Generate(UiAtlas atlas)
    {
        foreach (var (name, draw) in All)
        {
            using var pen = new IconPen();
            draw(pen);
            atlas.Add("ui/icons", "icon_" + name, pen.Finish());
        }
    }

    private static void Settings(IconPen p)
    {
        var gear = Circle(64, 64, 36);
        for (var i = 0; i < 8; i++)
        {
            // Each tooth is built at the top and turned about the centre by a multiple of 45
            // degrees. It reaches down to y 40, well inside the disc's edge at 28, so the union
            // leaves no gap.
            using var tooth = Rect(55, 14, 73, 40, 5);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 64, 64));
            var next = UiDraw.Union(gear, tooth);
            // Union gives a new path, so the previous gear is released before the variable moves
            // on.
            gear.Dispose();
            gear = next;
        }
        using var hole = Circle(64, 64, 14);
        p.Shape(UiDraw.Minus(gear, hole), White);
        gear.Dispose();
    }

    private static void Home(IconPen p)
    {
        p.Shape(Rect(32, 56, 96, 108, 8), White);
        p.Shape(Rounded(Poly(14, 64, 64, 18, 114, 64, 104, 72, 64, 36, 24, 72), 6), Coral);
        p.Shape(Rect(54, 76, 74, 108, 6), Sky, 5);
    }

    private static void Save(IconPen p)
    {
        p.Shape(Rounded(Poly(20, 20, 92, 20, 108, 36, 108, 108, 20, 108), 12), White);
        p.Shape(Rect(38, 20, 84, 50, 4), Sky, 5);
        p.Flat(Rect(68, 26, 78, 44, 2), Style.Outline);
        p.Shape(Rect(34, 66, 94, 108, 6), UiPalette.Cream, 5);
        p.Ink(Lines(44, 80, 84, 80), 4, UiPalette.SoftInk);
        p.Ink(Lines(44, 92, 76, 92), 4, UiPalette.SoftInk);
    }

    private static void World(IconPen p)
    {
        // Back to front: trunk, tree crown, house wall, roof and door, so the house hides part of
        // the tree.
        p.Shape(Rect(72, 82, 82, 108, 3), new SKColor(0xC8, 0x8A, 0x5A), 5);
        p.Shape(Circle(77, 62, 26), Leaf);
        p.Shape(Rect(18, 62, 62, 108, 6), White);
        p.Shape(Rounded(Poly(10, 68, 40, 34, 70, 68), 6), Coral);
        p.Shape(Rect(33, 82, 47, 108, 5), Sky, 5);
    }

    private static void Avatar(IconPen p)
    {
        p.Shape(Rounded(Poly(22, 112, 26, 86, 44, 74, 84, 74, 102, 86, 106, 112), 14), White);
        p.Shape(Circle(64, 46, 26), White);
        p.Flat(Circle(55, 46, 4), Style.Outline);
        p.Flat(Circle(73, 46, 4), Style.Outline);
        p.Flat(Circle(50, 55, 5), UiPalette.Button("pink").WithAlpha(0xB0));
        p.Flat(Circle(78, 55, 5), UiPalette.Button("pink").WithAlpha(0xB0));
    }

    private static void Corners(IconPen p, bool outward)
    {
        for (var i = 0; i < 4; i++)
        {
            // One bracket is turned by quarter turns to make all four. Its corner lies at 20, 20
            // when pointing outward and at 52, 52 when pointing inward. It is built anew in each
            // pass because Bar disposes it.
            var path = outward ? Lines(20, 52, 20, 20, 52, 20) : Lines(24, 52, 52, 52, 52, 24);
            path.Transform(SKMatrix.CreateRotationDegrees(i * 90, 64, 64));
            p.Bar(path, 16, White);
        }
    }

    private static void FullScreen(IconPen p) => Corners(p, true);

    private static void NormalScreen(IconPen p) => Corners(p, false);

    private static void Prev(IconPen p) => p.Shape(Rounded(Poly(88, 18, 88, 110, 26, 64), 12), White);

    private static void Next(IconPen p) => p.Shape(Rounded(Poly(40, 18, 40, 110, 102, 64), 12), White);

    private static void ClearAll(IconPen p)
    {
        // The handle goes first, as its lower end is hidden under the brush.
        p.Bar(Lines(96, 14, 62, 66), 12, new SKColor(0xC8, 0x8A, 0x5A));
        p.Shape(Rounded(Poly(48, 58, 76, 76, 60, 110, 18, 92), 8), UiPalette.Gold);
        p.Ink(Lines(44, 84, 34, 98), 4);
        p.Ink(Lines(56, 88, 48, 104), 4);
        p.Shape(Star(98, 88, 12, 5), White, 4);
        p.Shape(Star(84, 110, 8, 3.5f), White, 3.5f);
    }

    private static void ToAvatars(IconPen p)
    {
        p.Shape(Rounded(Poly(56, 104, 60, 84, 72, 76, 100, 76, 112, 84, 116, 104), 10), Sky);
        p.Shape(Circle(86, 54, 19), Sky);
        p.Shape(Rounded(Poly(12, 112, 16, 88, 32, 78, 68, 78, 84, 88, 88, 112), 12), White);
        p.Shape(Circle(50, 52, 23), White);
        p.Flat(Circle(42, 52, 3.5f), Style.Outline);
        p.Flat(Circle(58, 52, 3.5f), Style.Outline);
    }

    private static void Add(IconPen p)
    {
        // One twelve-cornered polygon rather than two crossed bars, so no outline runs through the
        // middle.
        p.Shape(Rounded(Poly(50, 16, 78, 16, 78, 50, 112, 50, 112, 78, 78, 78, 78, 112, 50, 112, 50, 78, 16, 78, 16, 50, 50, 50), 8), White);
    }

    private static void Edit(IconPen p)
    {
        // The pencil's parts share edges: the body meets the pink end at 84, 28 to 100, 44 and the
        // cream tip at 34, 78 to 50, 94. Move such points in both parts together.
        var body = Rounded(Poly(34, 78, 84, 28, 100, 44, 50, 94), 4);
        p.Shape(body, UiPalette.Gold);
        p.Shape(Rounded(Poly(84, 28, 92, 20, 108, 36, 100, 44), 5), UiPalette.Button("pink"));
        p.Shape(Rounded(Poly(34, 78, 50, 94, 22, 106), 3), UiPalette.Cream);
        p.Flat(Poly(22, 106, 27, 92, 36, 101), Style.Outline);
        p.Ink(Lines(42, 86, 92, 36), 3, new SKColor(0xE0, 0x9E, 0x2A));
    }

    private static void TrashCan(IconPen p, bool open)
    {
        p.Shape(Rounded(Poly(30, 44, 98, 44, 90, 112, 38, 112), 8), White);
        p.Ink(Lines(52, 58, 54, 98), 5, UiPalette.SoftInk);
        p.Ink(Lines(76, 58, 74, 98), 5, UiPalette.SoftInk);
        var lid = Rect(22, 28, 106, 40, 6);
        var knob = Rect(50, 18, 78, 32, 5);
        if (open)
        {
            // Lid and knob turn by the same matrix so they stay together. A negative angle is
            // anticlockwise on screen, so with the pivot near the lid's lower left corner the
            // right end lifts.
            var turn = SKMatrix.CreateRotationDegrees(-24, 26, 40);
            lid.Transform(turn);
            knob.Transform(turn);
        }
        // The knob goes under the lid, which covers its lower edge.
        p.Shape(knob, White);
        p.Shape(lid, Coral);
    }

    private static void Remove(IconPen p) => TrashCan(p, false);

    private static void Delete(IconPen p) => TrashCan(p, true);

    private static void Rotate(IconPen p)
    {
        const float start = -50, sweep = 270, r = 36, cx = 64, cy = 66;
        p.Bar(Arc(cx, cy, r, start, sweep), 15, White, SKStrokeCap.Butt);
        // The arrowhead sits where the arc ends, at -50 + 270 = 220 degrees. There n points
        // outward from the centre and d along the direction of travel. The end point is about
        // 36.4, 42.9 and the tip, 24 px further along d, about 51.8, 24.5. The base lies 4 px
        // behind the end, so head and arc overlap.
        var e = (start + sweep) * MathF.PI / 180;
        var (nx, ny) = (MathF.Cos(e), MathF.Sin(e));
        var (dx, dy) = (-ny, nx);
        var (px, py) = (cx + nx * r, cy + ny * r);
        p.Shape(Rounded(Poly(
            px + dx * 24, py + dy * 24,
            px + nx * 21 - dx * 4, py + ny * 21 - dy * 4,
            px - nx * 21 - dx * 4, py - ny * 21 - dy * 4), 4), White);
    }

    private static void Scale(IconPen p)
    {
        p.Bar(Lines(40, 88, 88, 40), 14, White);
        // The heads cover the ends of the bar. They mirror each other with x and y swapped, so
        // change both alike.
        p.Shape(Rounded(Poly(70, 20, 108, 20, 108, 58), 5), White);
        p.Shape(Rounded(Poly(20, 70, 20, 108, 58, 108), 5), White);
    }

    private static void Ok(IconPen p) => p.Bar(Lines(22, 66, 50, 94, 106, 34), 22, White);

    private static void Close(IconPen p)
    {
        // Joined first, as two separate bars would show an outline where they cross.
        p.Shape(UiDraw.Union(UiDraw.Thick(Lines(30, 30, 98, 98), 22), UiDraw.Thick(Lines(98, 30, 30, 98), 22)), White);
    }

    private static void Reset(IconPen p)
    {
        using var ring = Circle(64, 64, 44);
        using var hole = Circle(64, 64, 30);
        using var band = UiDraw.Minus(ring, hole);
        using var slash = UiDraw.Thick(Lines(36, 36, 92, 92), 14, SKStrokeCap.Butt);
        // Op gives null when the path operation fails; an empty path then leaves just the ring.
        // The slash ends about 39.6 px from the centre, between the band's radii of 30 and 44, so
        // the union joins them.
        using var clipped = slash.Op(ring, SKPathOp.Intersect) ?? new SKPath();
        p.Shape(UiDraw.Union(band, clipped), White);
    }

    private static void Start(IconPen p) => p.Shape(Rounded(Poly(34, 16, 34, 112, 110, 64), 14), White);

    /// <summary>
    /// The centre is below 64 because a star reaches further up than down: before rounding it spans
    /// y 16 to about 110, which looks centred.
    /// </summary>
    private static void Rate(IconPen p) => p.Shape(Star(64, 68, 52, 24), UiPalette.Gold);
}
