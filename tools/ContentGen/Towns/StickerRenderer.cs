using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// Renders a sticker at the scenes' scale (<see cref="SceneBand.Scale"/>) on a roomy canvas and
/// crops it to its drawn pixels plus a clear margin, so every sticker's edge pixels are fully
/// transparent (picking reads the texels) and the bottom edge is the ground line.
/// </summary>
internal static class StickerRenderer
{
    /// <summary>Fully transparent pixels kept around the drawing on every side.</summary>
    public const int Margin = 4;

    /// <summary>Room for a drawing of 1600 design pixels, its ground point 100 above the bottom.</summary>
    private const int Canvas = (int)(1600 * SceneBand.Scale);
    private const int OriginY = (int)(1500 * SceneBand.Scale);

    public static SKBitmap Render(StickerDef sticker)
    {
        using var big = Style.NewBitmap(Canvas, Canvas);
        using (var canvas = new SKCanvas(big))
        {
            canvas.Translate(Canvas / 2f, OriginY);
            canvas.Scale(SceneBand.Scale);
            sticker.Draw(canvas);
        }
        var (left, top, right, bottom) = Bounds(big);
        if (right < left)
        {
            throw new InvalidOperationException($"Sticker '{sticker.Name}' draws nothing.");
        }
        if (left == 0 || top == 0 || right == Canvas - 1 || bottom == Canvas - 1)
        {
            throw new InvalidOperationException($"Sticker '{sticker.Name}' runs off its canvas of 1600 design pixels; draw it smaller.");
        }
        var w = right - left + 1 + Margin * 2;
        var h = bottom - top + 1 + Margin * 2;
        var result = Style.NewBitmap(w, h);
        using (var canvas = new SKCanvas(result))
        {
            canvas.DrawBitmap(big, new SKRect(left, top, right + 1, bottom + 1), new SKRect(Margin, Margin, w - Margin, h - Margin));
        }
        return result;
    }

    private static (int Left, int Top, int Right, int Bottom) Bounds(SKBitmap bitmap)
    {
        var span = bitmap.GetPixelSpan();
        int left = bitmap.Width, top = bitmap.Height, right = -1, bottom = -1;
        var stride = bitmap.RowBytes;
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = span.Slice(y * stride, bitmap.Width * 4);
            for (var x = 0; x < bitmap.Width; x++)
            {
                if (row[x * 4 + 3] == 0)
                {
                    continue;
                }
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        return (left, top, right, bottom);
    }
}
