using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// Where a scene lands in its wallpaper. The town camera sees 500 of a wallpaper's 1024 rows
/// (bounds ±2.5 world units about the town's middle, 100 pixels a unit), so each scene is painted
/// at <see cref="Scale"/> into the middle rows and the player sees its whole composition, sky to
/// foreground. Scenes are designed at 1024 rows; stickers, avatars and the furnished starts are
/// scaled by the same factor so they keep their size against the scenery.
/// </summary>
internal static class SceneBand
{
    public const float Scale = 0.5f;

    /// <summary>Wallpaper row of the scene's top row; the scene fills the rows down to <see cref="Bottom"/>.</summary>
    public const int Top = (int)(TownTheme.Height * (1 - Scale) / 2);

    public const int Bottom = TownTheme.Height - Top;

    /// <summary>Width of the scene painted for a wallpaper <paramref name="width"/> pixels wide.</summary>
    public static int SceneWidth(int width) => (int)(width / Scale);

    /// <summary>
    /// Paints a scene into the band of a <paramref name="width"/> × 1024 canvas and fills the rows
    /// above and below with copies of its top and bottom rows: the camera never shows them, but a
    /// seam or a transparent strip must not appear should it ever get close.
    /// </summary>
    public static void PaintBack(SKCanvas c, int width, Action<SKCanvas, int, int> paintScene)
    {
        using var band = PaintBand(width, paintScene);
        c.DrawBitmap(band, 0, Top);
        c.DrawBitmap(band, new SKRect(0, 0, width, 1), new SKRect(0, 0, width, Top));
        c.DrawBitmap(band, new SKRect(0, band.Height - 1, width, band.Height), new SKRect(0, Bottom, width, TownTheme.Height));
    }

    /// <summary>Paints a front overlay into the band; everything outside it stays transparent.</summary>
    public static void PaintFront(SKCanvas c, int width, Action<SKCanvas, int, int> paintFront)
    {
        using var band = PaintBand(width, paintFront);
        c.DrawBitmap(band, 0, Top);
    }

    /// <summary>Wallpaper pixel column of a scene column designed around the middle of a scene <paramref name="width"/> wide.</summary>
    public static float ToWallpaperX(float sceneX, int width) => width / 2f + (sceneX - width / 2f) * Scale;

    /// <summary>Wallpaper row (from the top) of a scene row.</summary>
    public static float ToWallpaperRow(float sceneRow) => Top + sceneRow * Scale;

    private static SKBitmap PaintBand(int width, Action<SKCanvas, int, int> paint)
    {
        var band = Style.NewBitmap(width, Bottom - Top);
        using var canvas = new SKCanvas(band);
        canvas.Scale(Scale);
        paint(canvas, SceneWidth(width), TownTheme.Height);
        return band;
    }
}
