using SkiaSharp;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>
/// Drawing primitives for town art. Coordinates are canvas pixels with y growing downwards; a
/// sticker is drawn around its ground contact point at (0, 0), so "up" is negative y.
/// </summary>
internal static class Ink
{
    /// <summary>Outline width of town stickers at scale 1, kept equal for all so they read as one set.</summary>
    public const float Ol = 5f;

    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float outline = Ol) =>
        Style.DrawShape(c, path, fill, outline);

    /// <summary>Fill and outline without the shaded side: for small details that would look muddy shaded.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor fill, float outline = Ol)
    {
        using (var paint = Style.Fill(fill))
        {
            c.DrawPath(path, paint);
        }
        if (outline > 0)
        {
            using var stroke = Style.Stroke(outline);
            c.DrawPath(path, stroke);
        }
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor fill)
    {
        using var paint = Style.Fill(fill);
        c.DrawPath(path, paint);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor? color = null)
    {
        using var paint = Style.Stroke(width, color);
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using var paint = Style.Stroke(width, color);
        c.DrawPath(path, paint);
    }

    /// <summary>A short white arc on the upper-left of a round shape: the shine that makes it look glossy.</summary>
    public static void Shine(SKCanvas c, float cx, float cy, float r, float width = 0)
    {
        using var path = new SKPath();
        path.AddArc(new SKRect(cx - r * 0.7f, cy - r * 0.7f, cx + r * 0.7f, cy + r * 0.7f), 200, 50);
        Stroke(c, path, width > 0 ? width : MathF.Max(2f, r * 0.14f), new SKColor(255, 255, 255, 0xB0));
    }

    /// <summary>A rounded box centred on <paramref name="cx"/> standing on <paramref name="bottom"/>.</summary>
    public static SKPath Box(float cx, float bottom, float w, float h, float r = 8)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(cx - w / 2, bottom - h, cx + w / 2, bottom), r, r);
        return p;
    }

    public static SKPath Rect(float left, float top, float w, float h, float r = 0)
    {
        var p = new SKPath();
        if (r > 0)
        {
            p.AddRoundRect(new SKRect(left, top, left + w, top + h), r, r);
        }
        else
        {
            p.AddRect(new SKRect(left, top, left + w, top + h));
        }
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A polygon through the given x, y pairs, its corners rounded by <paramref name="round"/>.</summary>
    public static SKPath Poly(float round, params float[] xy)
    {
        using var raw = new SKPath();
        raw.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            raw.LineTo(xy[i], xy[i + 1]);
        }
        raw.Close();
        if (round <= 0)
        {
            return new SKPath(raw);
        }
        using var effect = SKPathEffect.CreateCorner(round);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(raw, result);
        return result;
    }

    /// <summary>A closed smooth curve through the given points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 0; i < n; i++)
        {
            var i0 = (i - 1 + n) % n;
            var i1 = i;
            var i2 = (i + 1) % n;
            var i3 = (i + 2) % n;
            var c1x = xy[i1 * 2] + (xy[i2 * 2] - xy[i0 * 2]) / 6f;
            var c1y = xy[i1 * 2 + 1] + (xy[i2 * 2 + 1] - xy[i0 * 2 + 1]) / 6f;
            var c2x = xy[i2 * 2] - (xy[i3 * 2] - xy[i1 * 2]) / 6f;
            var c2y = xy[i2 * 2 + 1] - (xy[i3 * 2 + 1] - xy[i1 * 2 + 1]) / 6f;
            p.CubicTo(c1x, c1y, c2x, c2y, xy[i2 * 2], xy[i2 * 2 + 1]);
        }
        p.Close();
        return p;
    }

    /// <summary>A cloud-like puff: the union of circles, for bushes, tree crowns, clouds and foam.</summary>
    public static SKPath Puff(params float[] cxcyr)
    {
        var p = new SKPath();
        for (var i = 0; i + 2 < cxcyr.Length; i += 3)
        {
            using var circle = Circle(cxcyr[i], cxcyr[i + 1], cxcyr[i + 2]);
            using var merged = p.Op(circle, SKPathOp.Union);
            if (merged is not null)
            {
                p.Reset();
                p.AddPath(merged);
            }
        }
        return p;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    /// <summary>Draws into a layer that is blended towards <paramref name="haze"/> by <paramref name="amount"/>: far things fade into the air.</summary>
    public static void Hazed(SKCanvas c, SKColor haze, float amount, Action draw)
    {
        c.SaveLayer();
        draw();
        using (var paint = new SKPaint { Color = haze.WithAlpha((byte)(255 * amount)), BlendMode = SKBlendMode.SrcATop })
        {
            c.DrawPaint(paint);
        }
        c.Restore();
    }

    /// <summary>Draws <paramref name="draw"/> (around its own origin) at x, y with a uniform scale and optional mirror.</summary>
    public static void At(SKCanvas c, float x, float y, float scale, Action draw, bool mirror = false)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(mirror ? -scale : scale, scale);
        draw();
        c.Restore();
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
