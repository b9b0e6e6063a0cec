using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// Draws one 128 px icon: every shape is filled, shaded and outlined with the same stroke, and
/// the whole icon casts one soft shadow, so all icons read as one set at 48-64 px.
/// </summary>
internal sealed class IconPen : IDisposable
{
    public const int Size = 128;
    public const float Line = 6f;
    public static readonly SKColor White = new(0xFF, 0xFF, 0xFF);

    private readonly SKBitmap _bitmap;
    private bool _finished;

    public IconPen()
    {
        _bitmap = Style.NewBitmap(Size, Size);
        Canvas = new SKCanvas(_bitmap);
        UiDraw.BeginShadow(Canvas, 4, 1.5f, 0x48);
    }

    public SKCanvas Canvas { get; }

    /// <summary>Fills, shades and outlines a closed shape.</summary>
    public void Shape(SKPath path, SKColor fill, float line = Line)
    {
        Style.DrawShape(Canvas, path, fill, line);
        path.Dispose();
    }

    /// <summary>Fills a shape flat, without shade or outline: details inside an outlined shape.</summary>
    public void Flat(SKPath path, SKColor fill)
    {
        UiDraw.Fill(Canvas, path, fill);
        path.Dispose();
    }

    /// <summary>A thick round-ended line drawn as an outlined shape of its own.</summary>
    public void Bar(SKPath centre, float width, SKColor fill, SKStrokeCap cap = SKStrokeCap.Round)
    {
        Shape(UiDraw.Thick(centre, width, cap), fill);
        centre.Dispose();
    }

    /// <summary>A plain outline-coloured line, for creases and details.</summary>
    public void Ink(SKPath centre, float width = Line, SKColor? color = null)
    {
        UiDraw.Stroke(Canvas, centre, width, color);
        centre.Dispose();
    }

    public SKBitmap Finish()
    {
        if (!_finished)
        {
            Canvas.Restore();
            _finished = true;
        }
        return _bitmap;
    }

    public void Dispose() => Canvas.Dispose();

    public static SKPath Rect(float l, float t, float r, float b, float radius) => UiDraw.RoundRect(new SKRect(l, t, r, b), radius);

    public static SKPath Circle(float cx, float cy, float r) => UiDraw.Circle(cx, cy, r);

    public static SKPath Oval(float l, float t, float r, float b) => UiDraw.Oval(new SKRect(l, t, r, b));

    public static SKPath Poly(params float[] xy)
    {
        var points = new SKPoint[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new SKPoint(xy[i * 2], xy[i * 2 + 1]);
        }
        return UiDraw.Polygon(points);
    }

    /// <summary>An open polyline through the given points, for <see cref="Bar"/> and <see cref="Ink"/>.</summary>
    public static SKPath Lines(params float[] xy)
    {
        var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }
        return path;
    }

    /// <summary>The same shape with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { Style = SKPaintStyle.Fill, PathEffect = effect, IsAntialias = true };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    /// <summary>A five-pointed star centred on a point.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            xy[i * 2] = cx + MathF.Cos(a) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }
        return Rounded(Poly(xy), outer * 0.12f);
    }

    public static SKPath Arc(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var path = new SKPath();
        path.AddArc(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg);
        return path;
    }
}
