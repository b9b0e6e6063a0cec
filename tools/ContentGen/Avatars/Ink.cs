/*
 * Supplies the drawing and path-building helpers that the avatar art is made with, on top of the
 * paints that Style hands out. The main Shape overload does the layered painting, and the other
 * Shape and Tinted only choose its arguments. Path builders such as Oval, Smooth and Union return
 * a new SKPath that belongs to the caller. Drawing helpers leave the path they are given
 * undisposed, so one path can be painted several times. Path operations can fail with null, and
 * the helpers here then fall back to a usable path.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Painting helpers for avatar parts: a fill, a crescent of shade on the lower right, a soft
/// highlight on the upper left and a dark outline. Parts tinted in the game are painted on the
/// near-white <see cref="TintBase"/> with grey shade, so that the game's multiply tint gives the
/// chosen colour while shading and outline stay dark.
/// </summary>
public static class Ink
{
    /// <summary>
    /// Under a multiply tint a channel is scaled by value / 255, so for red the base keeps about
    /// 0.98 of the chosen colour, the shade 0.85 and the deep shade 0.72.
    /// </summary>
    public static readonly SKColor TintBase = new(0xFB, 0xF8, 0xF8);
    public static readonly SKColor TintShade = new(0xD8, 0xCE, 0xD6);
    public static readonly SKColor TintDeep = new(0xB8, 0xAC, 0xB6);

    /// <summary>The avatar's outline width, a little lighter than the house default for a large frame.</summary>
    public static readonly float Line = Style.OutlineWidth(200);

    /// <summary>
    /// A negative line or shadeOffset means "use the default" and is resolved in the overload
    /// below. The shade is derived from the fill.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, float line = -1, bool highlight = true, float shadeOffset = -1)
    {
        Shape(c, path, fill, Shade(fill), line, highlight, shadeOffset);
    }

    /// <summary>
    /// Layers go down in a fixed order: shade, shifted fill, highlight, outline. The outline comes
    /// last so that it covers the edges of the clipped layers. A line of 0 leaves the outline out,
    /// while a negative one selects the standard width.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor fill, SKColor shade, float line, bool highlight, float shadeOffset)
    {
        if (line < 0)
        {
            line = Line;
        }
        var b = path.Bounds;
        // The shade's width follows the smaller side of the bounds, kept between 2.5 and 9. A 100
        // by 60 shape gets 5.4, one 20 wide gets 2.5 instead of 1.8, and one of 200 by 200 gets 9
        // instead of 18.
        var off = shadeOffset >= 0 ? shadeOffset : Math.Clamp(MathF.Min(b.Width, b.Height) * 0.09f, 2.5f, 9f);
        using (var p = Style.Fill(shade))
        {
            c.DrawPath(path, p);
        }
        c.Save();
        // The clip must be set before the shift. It then stays at the shape's true place while the
        // fill moves up and left, which uncovers the shade along the lower right edge.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        c.Translate(-off, -off);
        using (var p = Style.Fill(fill))
        {
            c.DrawPath(path, p);
        }
        c.Restore();
        // Shapes 14 or less in either direction get no highlight.
        if (highlight && b.Width > 14 && b.Height > 14)
        {
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var hp = Style.Fill(new SKColor(255, 255, 255, 0x70));
            var w = b.Width * 0.22f;
            var h = b.Height * 0.14f;
            // The highlight covers 18 to 40 percent of the width and 12 to 26 percent of the
            // height, measured from the top left of the bounds.
            c.DrawOval(new SKRect(b.Left + b.Width * 0.18f, b.Top + b.Height * 0.12f, b.Left + b.Width * 0.18f + w, b.Top + b.Height * 0.12f + h), hp);
            c.Restore();
        }
        if (line > 0)
        {
            using var s = Style.Stroke(line);
            c.DrawPath(path, s);
        }
    }

    /// <summary>A shape on the tint base: white where the tint should show, grey shade.</summary>
    public static void Tinted(SKCanvas c, SKPath path, float line = -1, bool highlight = false) =>
        Shape(c, path, TintBase, TintShade, line, highlight, -1);

    public static void Flat(SKCanvas c, SKPath path, SKColor fill)
    {
        using var p = Style.Fill(fill);
        c.DrawPath(path, p);
    }

    public static void Outline(SKCanvas c, SKPath path, float line = -1, SKColor? color = null)
    {
        using var s = Style.Stroke(line < 0 ? Line : line, color);
        c.DrawPath(path, s);
    }

    public static void Line2(SKCanvas c, SKPoint a, SKPoint b, float width, SKColor? color = null)
    {
        using var s = Style.Stroke(width, color);
        c.DrawLine(a, b, s);
    }

    public static void Curve(SKCanvas c, SKPoint a, SKPoint ctrl, SKPoint b, float width, SKColor? color = null)
    {
        using var path = new SKPath();
        path.MoveTo(a);
        // The control point pulls the curve without lying on it. From (0, 0) to (20, 0) with
        // control (10, 20), the curve peaks at (10, 10).
        path.QuadTo(ctrl, b);
        using var s = Style.Stroke(width, color);
        c.DrawPath(path, s);
    }

    public static void Dot(SKCanvas c, SKPoint p, float r, SKColor color)
    {
        using var paint = Style.Fill(color);
        c.DrawCircle(p, r, paint);
    }

    public static SKColor Shade(SKColor c) => Style.Darker(c, 0.8f);

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        // rx and ry are radii, so an rx of 19 makes an oval 38 wide.
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(SKPoint c, float r) => Oval(c.X, c.Y, r, r);

    public static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    /// <summary>A thick rounded stroke from a to b turned into a fillable outline.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float width)
    {
        using var line = new SKPath();
        line.MoveTo(a);
        line.LineTo(b);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        var result = new SKPath();
        // Round caps add half the width at each end, so a 26 long line of width 9 becomes a shape
        // 35 long.
        paint.GetFillPath(line, result);
        // Simplify removes overlaps in the outline. It returns null on failure, and the raw
        // outline is then used.
        return result.Simplify() ?? result;
    }

    /// <summary>A closed smooth blob through the points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Smooth(params SKPoint[] pts)
    {
        var path = new SKPath();
        var n = pts.Length;
        // Needs at least one point, because an empty array fails here.
        path.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            // Neighbours wrap round the array so that the curve closes without a corner. Adding n
            // keeps the index from going negative: with five points and i = 0, the previous point
            // is number 4.
            var p0 = pts[(i - 1 + n) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // The tangent at a point is half the vector between its two neighbours, and a cubic's
            // handle is a third of the tangent, hence the division by 6.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            path.CubicTo(c1, c2, p2);
        }
        path.Close();
        return path;
    }

    /// <summary>A mirrored copy of the path about the frame's vertical centre line.</summary>
    public static SKPath MirrorX(SKPath path)
    {
        var m = SKMatrix.CreateScale(-1, 1, Skeleton.FrameWidth / 2f, 0);
        // Works on a copy, so the caller's path keeps its place.
        var p = new SKPath(path);
        p.Transform(m);
        return p;
    }

    /// <summary>The path and its mirror image as one path.</summary>
    public static SKPath Both(SKPath left)
    {
        using var right = MirrorX(left);
        // If the union fails, a copy of the left half alone is returned. Either way the result is
        // a separate path from the argument.
        return left.Op(right, SKPathOp.Union) ?? new SKPath(left);
    }

    public static SKPath Union(params SKPath[] paths)
    {
        // Starting from a copy keeps the inputs untouched and still owned by the caller. At least
        // one path is required. A path whose union fails is left out, and the rest are still
        // joined.
        var acc = new SKPath(paths[0]);
        for (var i = 1; i < paths.Length; i++)
        {
            var next = acc.Op(paths[i], SKPathOp.Union);
            if (next is not null)
            {
                acc.Dispose();
                acc = next;
            }
        }
        return acc;
    }

    public static SKPath Star(SKPoint c, float outer, float inner, int points = 5, float rotation = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Tips and notches alternate, 180 / points degrees apart. Five points give -90, -54,
            // -18 and so on, and since y grows downwards, -90 puts the first tip at the top.
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(c.X + r * MathF.Cos(a), c.Y + r * MathF.Sin(a));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }
        path.Close();
        return path;
    }

    public static SKPath Heart(SKPoint c, float size)
    {
        var s = size;
        var p = new SKPath();
        // Starts at the lower tip, goes up the left side to the notch and back down the right with
        // mirrored control points. For size 12 the tip is 10.8 below the centre and the notch 4.2
        // above it.
        p.MoveTo(c.X, c.Y + s * 0.9f);
        p.CubicTo(c.X - s * 1.3f, c.Y + s * 0.1f, c.X - s * 0.9f, c.Y - s * 0.9f, c.X, c.Y - s * 0.35f);
        p.CubicTo(c.X + s * 0.9f, c.Y - s * 0.9f, c.X + s * 1.3f, c.Y + s * 0.1f, c.X, c.Y + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath Flower(SKPoint c, float r, int petals = 5)
    {
        var parts = new List<SKPath>();
        for (var i = 0; i < petals; i++)
        {
            var a = (i * 360f / petals - 90) * MathF.PI / 180f;
            // Petals of radius 0.5 r sit 0.55 r from the centre, so the flower reaches 1.05 r.
            // They overlap at the centre and leave no hole there. At least one petal is needed,
            // because Union cannot start from an empty list.
            parts.Add(Circle(new SKPoint(c.X + MathF.Cos(a) * r * 0.55f, c.Y + MathF.Sin(a) * r * 0.55f), r * 0.5f));
        }
        var u = Union([.. parts]);
        foreach (var p in parts)
        {
            p.Dispose();
        }
        return u;
    }

    /// <summary>Draws <paramref name="draw"/> clipped to <paramref name="clip"/>.</summary>
    public static void Clipped(SKCanvas c, SKPath clip, Action draw)
    {
        c.Save();
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }

    /// <summary>Parallel stripes across the bounds, for prints on fabric.</summary>
    public static void Stripes(SKCanvas c, SKRect bounds, float gap, float width, SKColor color, bool vertical = false)
    {
        using var p = Style.Fill(color);
        if (vertical)
        {
            // gap is the distance from one stripe's start to the next and must be above zero for
            // the loop to end. Across 0 to 100 with a gap of 20, stripes start at 10, 30, 50, 70
            // and 90. A last stripe may run past the bounds, as nothing is clipped here.
            for (var x = bounds.Left + gap / 2; x < bounds.Right; x += gap)
            {
                c.DrawRect(new SKRect(x, bounds.Top, x + width, bounds.Bottom), p);
            }
        }
        else
        {
            for (var y = bounds.Top + gap / 2; y < bounds.Bottom; y += gap)
            {
                c.DrawRect(new SKRect(bounds.Left, y, bounds.Right, y + width), p);
            }
        }
    }

    public static void Dots(SKCanvas c, SKRect bounds, float gap, float r, SKColor color)
    {
        using var p = Style.Fill(color);
        var row = 0;
        for (var y = bounds.Top + gap / 2; y < bounds.Bottom; y += gap, row++)
        {
            // Odd rows start half a gap further in, which staggers the dots. With a gap of 20,
            // even rows begin at 10 and odd rows at 20 from the left edge. The gap must be above
            // zero here too.
            for (var x = bounds.Left + (row % 2 == 0 ? gap / 2 : gap); x < bounds.Right; x += gap)
            {
                c.DrawCircle(x, y, r, p);
            }
        }
    }
}
