/*
 * Turns a part's draw delegate into a cropped bitmap and records where the crop came from. Render
 * fills Bitmap, Origin and Pivot together, and code that places the sprite back on the frame
 * depends on them agreeing.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Renders a part on the full frame and cuts it to its content plus its anchor.</summary>
public static class SpriteCutter
{
    private const int Margin = 2;

    public static void Render(PartSprite part)
    {
        using var frame = Style.NewBitmap(Skeleton.FrameWidth, Skeleton.FrameHeight);
        using (var canvas = new SKCanvas(frame))
        {
            part.Draw(canvas);
        }
        // A fixed canvas wins over measured bounds, so parts that mask one another keep identical
        // rectangles.
        var cut = part.Canvas ?? ContentBounds(frame, part.Anchor);
        var bitmap = Style.NewBitmap(cut.Width, cut.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.DrawBitmap(frame, -cut.Left, -cut.Top);
        }
        part.Bitmap = bitmap;
        part.Origin = new SKPointI(cut.Left, cut.Top);
        // Flips to y-up. With the Neck anchor (200, 330) and BodyCanvas, the pivot is (200 - 56,
        // 540 - 330) = (144, 210).
        part.Pivot = new SKPoint(part.Anchor.X - cut.Left, cut.Bottom - part.Anchor.Y);
    }

    /// <summary>The smallest rectangle holding every visible pixel and the anchor, with a margin.</summary>
    public static SKRectI ContentBounds(SKBitmap bmp, SKPoint anchor)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        var pixels = bmp.Pixels;
        var w = bmp.Width;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha <= 2)
            {
                continue;
            }
            var x = i % w;
            var y = i / w;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        var ax = (int)MathF.Floor(anchor.X);
        var ay = (int)MathF.Floor(anchor.Y);
        // With nothing visible, the box collapses to the anchor; at (200, 330) the result is still
        // a 6 × 6 rectangle.
        if (maxX < 0)
        {
            minX = maxX = ax;
            minY = maxY = ay;
        }
        minX = Math.Min(minX, ax);
        maxX = Math.Max(maxX, ax + 1);
        minY = Math.Min(minY, ay);
        maxY = Math.Max(maxY, ay + 1);
        // The maxima are inclusive pixels while SKRectI's right and bottom are exclusive, hence
        // the extra 1.
        return new SKRectI(
            Math.Max(0, minX - Margin), Math.Max(0, minY - Margin),
            Math.Min(bmp.Width, maxX + 1 + Margin), Math.Min(bmp.Height, maxY + 1 + Margin));
    }
}
