/*
 * Gives the painters of this group their basic steps: building paths, filling and outlining them,
 * joining shapes, adding gloss and shadow, mixing colours and setting centred text. The path
 * builders return new SKPath objects that the caller owns and must dispose, and the joining
 * helpers leave their inputs untouched. The drawing helpers make and dispose their own paints.
 * Nothing is kept between calls, but Text needs the faces loaded by UiFonts.Install, and
 * BeginShadow leaves a layer open for the caller to close.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>Drawing helpers shared by the UI looks, icons and sheets.</summary>
internal static class UiDraw
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        return path;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var path = new SKPath();
        path.AddCircle(cx, cy, r);
        return path;
    }

    public static SKPath Oval(SKRect rect)
    {
        var path = new SKPath();
        path.AddOval(rect);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, true);
        return path;
    }

    /// <summary>Fills a path with a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        // The gradient is fitted to the path's own bounds, so the same two colours span any shape
        // from top to bottom. Skia's bounds include the control points of curves, so a curve that
        // bulges less than its handles may not reach the end colours.
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = Style.Fill(color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The line is centred on the path, so half its width falls outside. That is why the painters
    /// inset their shapes by a few pixels from the bitmap's edge.
    /// </summary>
    public static void Stroke(SKCanvas canvas, SKPath path, float width, SKColor? color = null)
    {
        using var paint = Style.Stroke(width, color);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A thick round-capped line turned into a closed outline, so it can be filled and outlined.</summary>
    public static SKPath Thick(SKPath centre, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var result = new SKPath();
        // The paint is not used for drawing here; it only tells Skia how to widen the line into an
        // area. Simplify then merges places where that area overlaps itself, so that an outline
        // drawn later has no lines running through the inside. If it fails and returns null, the
        // raw outline is used.
        paint.GetFillPath(centre, result);
        return result.Simplify() ?? result;
    }

    public static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }

    /// <summary>
    /// Needs at least one path. It starts from a copy of the first, so the caller's paths survive
    /// when intermediate results are disposed. A null from Op means that the join failed; that path
    /// is then left out and the result so far is kept.
    /// </summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var result = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = result.Op(paths[i], SKPathOp.Union);
            if (next is not null)
            {
                result.Dispose();
                result = next;
            }
        }
        return result;
    }

    /// <summary>
    /// On failure the result is a copy of the first path, not the path itself, so the caller can
    /// dispose both without harm.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>A soft white sheen across the top of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath clip, SKRect sheen, byte alpha = 0x70)
    {
        // Save and Restore keep the clip from affecting later drawing. The white fades from the
        // given alpha at the top of the sheen to nothing at its bottom, so no lower edge shows.
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, sheen.Top), new SKPoint(0, sheen.Bottom),
            [new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(sheen, sheen.Height / 2, sheen.Height / 2, paint);
        canvas.Restore();
    }

    /// <summary>Opens a layer whose content casts a soft plum shadow below it; close with Restore.</summary>
    public static void BeginShadow(SKCanvas canvas, float dy, float blur, byte alpha = 0x50)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, dy, blur, blur, Style.Outline.WithAlpha(alpha));
        using var paint = new SKPaint { ImageFilter = filter };
        // Everything drawn until Restore is shadowed as one picture, so overlapping parts cast no
        // shadow on each other. Whatever should stay flat, such as text, belongs after Restore.
        canvas.SaveLayer(paint);
    }

    /// <summary>
    /// Each channel, alpha included, moves from a to b by the share t: 0 gives a, 1 gives b, and
    /// 200 towards 100 at 0.18 gives 182. Keep t within 0 to 1, since a result outside 0 to 255
    /// does not fit a byte.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Draws centred text with the UI face; outlined when <paramref name="outline"/> is above zero.</summary>
    public static void Text(SKCanvas canvas, string text, float cx, float baseline, float size, SKColor fill, float outline = 0, bool bold = true)
    {
        using var font = new SKFont(bold ? UiFonts.Bold : UiFonts.Regular, size);
        var width = font.MeasureText(text);
        var x = cx - width / 2;
        if (outline > 0)
        {
            // The outline comes first and the fill covers its inner half, so a width of 6 shows as
            // about 3 px round the letters and does not thin them.
            using var stroke = Style.Stroke(outline);
            canvas.DrawText(text, x, baseline, font, stroke);
        }
        using var paint = Style.Fill(fill);
        canvas.DrawText(text, x, baseline, font, paint);
    }
}
