using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns;

/// <summary>The basic tiled wallpaper every town offers: soft cream with pastel dots and stars.</summary>
internal static class BasicTile
{
    public static WallpaperDef Create() => new(TownContent.BasicBgName, 256, 256, TownTheme.HalfScaleTile(Paint));

    public static void Paint(SKCanvas c, int size)
    {
        c.Clear(Hex(0xFFF6E6));
        var s = size / 256f;
        // Items sit well inside the tile or are drawn on both sides of an edge, so copies join seamlessly.
        Dot(c, 64 * s, 64 * s, 22 * s, Style.Palette[5]);
        Dot(c, 192 * s, 192 * s, 22 * s, Style.Palette[3]);
        Twinkle(c, 192 * s, 64 * s, 16 * s, Style.Palette[1]);
        Twinkle(c, 64 * s, 192 * s, 16 * s, Style.Palette[6]);
        foreach (var (x, y) in new[] { (0f, 0f), (256f, 0f), (0f, 256f), (256f, 256f), (128f, 128f) })
        {
            using var small = Circle(x * s, y * s, 7 * s);
            Fill(c, small, Style.Palette[4].WithAlpha(0xB0));
        }
    }

    private static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var dot = Circle(x, y, r);
        Flat(c, dot, Style.Lighter(color, 0.35f), 3);
        Shine(c, x, y, r, 3);
    }

    private static void Twinkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var star = Scenery.Star(x, y, r * 1.4f, r * 0.5f);
        Flat(c, star, Style.Lighter(color, 0.2f), 3);
    }
}
