/*
 * Produces menu bitmaps for the sprites that need a special picture and leaves the others out of
 * the result. Make composes each picture at full frame size, through ThumbDraw, a masked pattern
 * or a plain tint, and Fit then crops and shrinks it. SpriteCutter.Render must have run first,
 * because OnFrame reads each sprite's Bitmap and Origin.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Menu pictures for parts that read badly on their own: parts painted for tinting get their
/// default colour, eyes get their whites, patterns are shown on a body or head.
/// </summary>
public static class Thumbnails
{
    public const int Size = 128;

    public static List<(string Group, string Name, SKBitmap Bitmap)> Make(AvatarType type, IReadOnlyList<PartSprite> sprites)
    {
        // Throws if two sprites share a name, so names must be unique across groups.
        var byName = sprites.ToDictionary(s => s.Name);
        var result = new List<(string, string, SKBitmap)>();
        foreach (var s in sprites)
        {
            if (s.Group == "Attach_Body")
            {
                continue;
            }
            SKBitmap? full = null;
            // The first matching case wins: ThumbDraw, then a pattern group, then ThumbTint.
            if (s.ThumbDraw is not null)
            {
                full = Style.NewBitmap(Skeleton.FrameWidth, Skeleton.FrameHeight);
                using var c = new SKCanvas(full);
                s.ThumbDraw(c);
            }
            else if (s.Group is "BodyPattern" or "HeadPattern")
            {
                var under = byName[s.Group == "BodyPattern" ? "body_001" : "head_001"];
                full = OnFrame(under, type.ColorBody);
                using var pattern = OnFrame(s, s.ThumbTint ?? SKColors.White);
                // SrcIn replaces the body or head pixels with the pattern, scaled by their alpha,
                // so the pattern cannot spill past the silhouette. This needs a second copy, since
                // the tinted one in full must stay visible beneath.
                using var masked = OnFrame(under, SKColors.White);
                using (var mc = new SKCanvas(masked))
                using (var dstIn = new SKPaint { BlendMode = SKBlendMode.SrcIn })
                {
                    mc.DrawBitmap(pattern, 0, 0, dstIn);
                }
                using var c = new SKCanvas(full);
                c.DrawBitmap(masked, 0, 0);
            }
            else if (s.ThumbTint is { } tint)
            {
                full = OnFrame(s, tint);
            }
            if (full is null)
            {
                continue;
            }
            // Fit returns a separate bitmap, so the full frame can be disposed while the result
            // passes to the caller.
            result.Add((s.Group, s.Name, Fit(full)));
            full.Dispose();
        }
        return result;
    }

    /// <summary>The sprite placed back on the full frame with a multiply tint.</summary>
    public static SKBitmap OnFrame(PartSprite s, SKColor tint)
    {
        var bmp = Style.NewBitmap(Skeleton.FrameWidth, Skeleton.FrameHeight);
        using var c = new SKCanvas(bmp);
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateColorMatrix(FaceArt.TintMatrix(tint)) };
        c.DrawBitmap(s.Bitmap!, s.Origin.X, s.Origin.Y, paint);
        return bmp;
    }

    private static SKBitmap Fit(SKBitmap full)
    {
        // A visible pixel serves as the anchor, because ContentBounds always includes its anchor
        // and a point elsewhere could stretch the crop.
        var box = SpriteCutter.ContentBounds(full, FirstOpaque(full));
        // Shrinks but never enlarges. A box 240 pixels wide and 200 high gets scale 120 / 240 =
        // 0.5 and becomes 124 × 104, including the 2-pixel border on each side.
        var scale = MathF.Min(1f, (Size - 8f) / MathF.Max(box.Width, box.Height));
        var w = Math.Max(1, (int)MathF.Ceiling(box.Width * scale) + 4);
        var h = Math.Max(1, (int)MathF.Ceiling(box.Height * scale) + 4);
        var bmp = Style.NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        c.Translate(2, 2);
        c.Scale(scale);
        c.Translate(-box.Left, -box.Top);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(SKImage.FromBitmap(full), 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        return bmp;
    }

    private static SKPoint FirstOpaque(SKBitmap bmp)
    {
        // Pixels run row by row, so this finds the leftmost visible pixel of the topmost visible
        // row. It uses the same alpha threshold as ContentBounds.
        var pixels = bmp.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].Alpha > 2)
            {
                return new SKPoint(i % bmp.Width, i / bmp.Width);
            }
        }
        return new SKPoint(bmp.Width / 2f, bmp.Height / 2f);
    }
}
