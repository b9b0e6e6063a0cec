using SkiaSharp;

namespace TavoTown.ContentGen;

/// <summary>
/// The house style shared by every drawing: soft dark outlines, a cheerful palette, simple
/// two-tone shading. Avatars, towns and the UI all draw with these so the game reads as one.
/// </summary>
public static class Style
{
    /// <summary>Outline colour: a warm dark plum rather than black, which reads softer.</summary>
    public static readonly SKColor Outline = new(0x4A, 0x32, 0x4A);

    /// <summary>Shadow tint laid over a fill for the shaded side (multiply-like, with alpha).</summary>
    public static readonly SKColor Shade = new(0x3A, 0x1F, 0x4A, 0x38);

    /// <summary>Highlight laid over a fill for the lit side.</summary>
    public static readonly SKColor Highlight = new(0xFF, 0xFF, 0xFF, 0x55);

    public static readonly SKColor[] Palette =
    [
        new(0xFF, 0x8A, 0x80), // coral
        new(0xFF, 0xC8, 0x57), // sunflower
        new(0x8E, 0xD8, 0x7A), // leaf
        new(0x6C, 0xC6, 0xF0), // sky
        new(0xB3, 0x9D, 0xF2), // lavender
        new(0xFF, 0xA6, 0xC9), // bubblegum
        new(0x5F, 0xD3, 0xB8), // mint
        new(0xFF, 0xB0, 0x70), // apricot
    ];

    /// <summary>Outline stroke width for a drawing of the given size in pixels.</summary>
    public static float OutlineWidth(float size) => MathF.Max(2f, size / 64f);

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(float width, SKColor? color = null) => new()
    {
        Color = color ?? Outline,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>Fills a path, shades its lower-right part, and outlines it.</summary>
    public static void DrawShape(SKCanvas canvas, SKPath path, SKColor fill, float outline)
    {
        using (var paint = Fill(fill))
        {
            canvas.DrawPath(path, paint);
        }
        var bounds = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shade = Fill(Shade))
        {
            using var shadow = new SKPath();
            shadow.AddOval(new SKRect(bounds.Left + bounds.Width * 0.35f, bounds.Top + bounds.Height * 0.45f,
                bounds.Right + bounds.Width * 0.6f, bounds.Bottom + bounds.Height * 0.7f));
            canvas.DrawPath(shadow, shade);
        }
        canvas.Restore();
        if (outline > 0)
        {
            using var stroke = Stroke(outline);
            canvas.DrawPath(path, stroke);
        }
    }

    public static SKColor Darker(SKColor c, float k = 0.8f) =>
        new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    public static SKColor Lighter(SKColor c, float k = 0.3f) =>
        new((byte)(c.Red + (255 - c.Red) * k), (byte)(c.Green + (255 - c.Green) * k), (byte)(c.Blue + (255 - c.Blue) * k), c.Alpha);

    public static SKBitmap NewBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
