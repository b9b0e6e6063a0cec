using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// Where a scene lands in its wallpaper. The town camera sees 500 of a wallpaper's 1024 rows,
/// <see cref="ViewTop"/> to <see cref="ViewBottom"/> (bounds ±2.5 world units about the town's
/// middle, 100 pixels a unit), and in the town's normal mode the catalogue covers the lowest
/// quarter of them. So each scene is painted at <see cref="Scale"/>, <see cref="SceneHeight"/>
/// design rows high, with its top sky above the view: the ground band (design rows 700 to 880)
/// then stands in the upper part of the view, above the catalogue, and the view still ends on
/// foreground. Stickers, avatars and the furnished starts are scaled by the same factor so they
/// keep their size against the scenery.
/// </summary>
internal static class SceneBand
{
    public const float Scale = 0.5f;

    /// <summary>Design rows of a scene, top of the sky to the bottom of the foreground.</summary>
    public const int SceneHeight = 1136;

    public const int ViewTop = TownTheme.Height / 2 - 250;

    public const int ViewBottom = TownTheme.Height / 2 + 250;

    /// <summary>One past the scene's last wallpaper row: a few rows below the view, as at its top before the scene grew.</summary>
    public const int Bottom = ViewBottom + 6;

    /// <summary>Wallpaper row of the scene's top row; the first 62 rows, design rows 0 to 124, are sky the view never reaches.</summary>
    public const int Top = Bottom - (int)(SceneHeight * Scale);

    /// <summary>Design rows of a front overlay: it frames the view, so its edges sit just outside the rows the camera shows.</summary>
    public const int FrontHeight = TownTheme.Height;

    /// <summary>Wallpaper row of the front overlay's top row.</summary>
    public const int FrontTop = Bottom - (int)(FrontHeight * Scale);

    /// <summary>Width of the scene painted for a wallpaper <paramref name="width"/> pixels wide.</summary>
    public static int SceneWidth(int width) => (int)(width / Scale);

    /// <summary>
    /// Paints a scene into the band of a <paramref name="width"/> × 1024 canvas and fills the rows
    /// above and below with copies of its top and bottom rows: the camera never shows them, but a
    /// seam or a transparent strip must not appear should it ever get close.
    /// </summary>
    public static void PaintBack(SKCanvas c, int width, Action<SKCanvas, int, int> paintScene)
    {
        using var band = PaintBand(width, SceneHeight, paintScene);
        c.DrawBitmap(band, 0, Top);
        c.DrawBitmap(band, new SKRect(0, 0, width, 1), new SKRect(0, 0, width, Top));
        c.DrawBitmap(band, new SKRect(0, band.Height - 1, width, band.Height), new SKRect(0, Bottom, width, TownTheme.Height));
    }

    /// <summary>
    /// Paints a front overlay about the view: pieces hung from its top edge hang from the view's
    /// top and pieces standing on its bottom edge stand at the view's bottom; the rest stays
    /// transparent.
    /// </summary>
    public static void PaintFront(SKCanvas c, int width, Action<SKCanvas, int, int> paintFront)
    {
        using var band = PaintBand(width, FrontHeight, paintFront);
        c.DrawBitmap(band, 0, FrontTop);
    }

    /// <summary>Wallpaper pixel column of a scene column designed around the middle of a scene <paramref name="width"/> wide.</summary>
    public static float ToWallpaperX(float sceneX, int width) => width / 2f + (sceneX - width / 2f) * Scale;

    /// <summary>Wallpaper row (from the top) of a scene row.</summary>
    public static float ToWallpaperRow(float sceneRow) => Top + sceneRow * Scale;

    private static SKBitmap PaintBand(int width, int height, Action<SKCanvas, int, int> paint)
    {
        var band = Style.NewBitmap(width, (int)(height * Scale));
        using var canvas = new SKCanvas(band);
        canvas.Scale(Scale);
        paint(canvas, SceneWidth(width), height);
        return band;
    }
}
