using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The inner loops of <see cref="SoftwareDevice"/>: a quad is rasterised row by row over its
/// bounding box; for each row the span of pixels whose centres fall inside the quad (and inside
/// the mask's quad) is solved from the inverse transform, so no pixel outside is visited. Colour
/// math is in 8-bit integers with rounding, as a GPU's blender does it.
/// </summary>
internal static unsafe class SoftwareRasterizer
{
    public static void Fill(Texture2D target, RectInt area, Color color)
    {
        area = RectInt.Intersect(area, new RectInt(0, 0, target.Width, target.Height));
        if (area.IsEmpty)
        {
            return;
        }
        Color32 c = color;
        var packed = (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24);
        fixed (byte* pixels = target.RawData)
        {
            for (var y = area.Y; y < area.YMax; y++)
            {
                new Span<uint>((uint*)pixels + y * target.Width + area.X, area.Width).Fill(packed);
            }
        }
    }

    /// <summary>
    /// Draws a quad whose transform maps the unit square to absolute target pixels.
    /// <paramref name="maskInverse"/> maps absolute target pixels to the mask's unit square.
    /// </summary>
    public static void DrawQuad(Texture2D target, RectInt clip, in Quad quad, Matrix3x2 transform, in AlphaMask? mask, Matrix3x2 maskInverse)
    {
        if (!Matrix3x2.Invert(transform, out var inverse) || quad.Source.Width == 0 || quad.Source.Height == 0)
        {
            return;
        }
        var box = RectInt.Intersect(Bounds(transform), clip);
        if (box.IsEmpty)
        {
            return;
        }
        var straight = Clamp01(quad.Tint);
        Color32 tint = quad.Premultiplied ? new Color(straight.R * straight.A, straight.G * straight.A, straight.B * straight.A, straight.A) : straight;
        var span = new SpanSetup(inverse, quad.Source);
        fixed (byte* dst = target.RawData)
        {
            if (mask is not { } m)
            {
                DrawWithMask(dst, target.Width, box, span, quad, tint, default(NoMask));
                return;
            }
            fixed (byte* maskPixels = m.Texture.RawData)
            {
                var grid = new TexelGrid(maskPixels, m.Texture.Width, m.Texture.Height, TextureWrapMode.Clamp);
                DrawWithMask(dst, target.Width, box, span, quad, tint, new TextureMask(grid, m.Filter, maskInverse, m.Source));
            }
        }
    }

    private static void DrawWithMask<TMask>(byte* dst, int stride, RectInt box, in SpanSetup span, in Quad quad, Color32 tint, TMask mask)
        where TMask : struct, IMask
    {
        if (quad.Premultiplied)
        {
            DrawWithBlend<TMask, PremultipliedOver>(dst, stride, box, span, quad, tint, mask);
        }
        else
        {
            DrawWithBlend<TMask, StraightOver>(dst, stride, box, span, quad, tint, mask);
        }
    }

    private static void DrawWithBlend<TMask, TBlend>(byte* dst, int stride, RectInt box, in SpanSetup span, in Quad quad, Color32 tint, TMask mask)
        where TMask : struct, IMask
        where TBlend : struct, IBlend
    {
        if (quad.Texture is null)
        {
            Rows<SolidSource, TMask, TBlend>(dst, stride, box, span, new SolidSource(tint.R, tint.G, tint.B, tint.A), new Color32(255, 255, 255, 255), mask);
            return;
        }
        var texture = quad.Texture;
        fixed (byte* pixels = texture.RawData)
        {
            var grid = new TexelGrid(pixels, texture.Width, texture.Height, quad.Wrap);
            if (quad.Filter == FilterMode.Bilinear && !IsTexelAligned(span))
            {
                Rows<BilinearSource, TMask, TBlend>(dst, stride, box, span, new BilinearSource(grid), tint, mask);
            }
            else
            {
                Rows<PointSource, TMask, TBlend>(dst, stride, box, span, new PointSource(grid), tint, mask);
            }
        }
    }

    private static void Rows<TSource, TMask, TBlend>(byte* dst, int stride, RectInt box, in SpanSetup span, TSource source, Color32 tint, TMask mask)
        where TSource : struct, IPixelSource
        where TMask : struct, IMask
        where TBlend : struct, IBlend
    {
        int tr = tint.R, tg = tint.G, tb = tint.B, ta = tint.A;
        var inv = span.Inverse;
        var src = span.Source;
        // Texel coordinates are linear in x along a row: s = s0 + ds * x.
        float dsdx = inv.M11 * src.Width, dtdx = inv.M12 * src.Height;
        for (var y = box.Y; y < box.YMax; y++)
        {
            var yc = y + 0.5f;
            float au = inv.M21 * yc + inv.M31, av = inv.M22 * yc + inv.M32;
            int x0 = box.X, x1 = box.XMax;
            Constrain(au, inv.M11, ref x0, ref x1);
            Constrain(av, inv.M12, ref x0, ref x1);
            mask.ConstrainRow(yc, ref x0, ref x1);
            if (x1 <= x0)
            {
                continue;
            }
            var s0 = src.X + (au + inv.M11 * 0.5f) * src.Width;
            var t0 = src.Y + (av + inv.M12 * 0.5f) * src.Height;
            var p = dst + (y * stride + x0) * 4;
            for (var x = x0; x < x1; x++, p += 4)
            {
                source.Sample(s0 + dsdx * x, t0 + dtdx * x, out var r, out var g, out var b, out var a);
                a = Mul(a, ta);
                if (mask.IsActive)
                {
                    a = Mul(a, mask.Alpha(x + 0.5f, yc));
                }
                if (a == 0 && !TBlend.Premultiplied)
                {
                    continue;
                }
                r = Mul(r, tr);
                g = Mul(g, tg);
                b = Mul(b, tb);
                if (TBlend.Premultiplied)
                {
                    BlendPremultiplied(p, r, g, b, a);
                    continue;
                }
                if (a == 255)
                {
                    *(uint*)p = (uint)(r | g << 8 | b << 16 | 255 << 24);
                    continue;
                }
                var keep = 255 - a;
                p[0] = (byte)Div255(r * a + p[0] * keep);
                p[1] = (byte)Div255(g * a + p[1] * keep);
                p[2] = (byte)Div255(b * a + p[2] * keep);
                p[3] = (byte)Div255(255 * a + p[3] * keep);
            }
        }
    }

    /// <summary>rgb = src + dst·(1 − a), clamped (premultiplied rgb above its alpha adds light); alpha as for straight quads.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendPremultiplied(byte* p, int r, int g, int b, int a)
    {
        if (a == 255)
        {
            *(uint*)p = (uint)(r | g << 8 | b << 16 | 255 << 24);
            return;
        }
        var keep = 255 - a;
        p[0] = (byte)Math.Min(255, r + Div255(p[0] * keep));
        p[1] = (byte)Math.Min(255, g + Div255(p[1] * keep));
        p[2] = (byte)Math.Min(255, b + Div255(p[2] * keep));
        p[3] = (byte)Div255(255 * a + p[3] * keep);
    }

    /// <summary>
    /// True when every pixel centre lands on a texel centre (a quad drawn at its texture's own size,
    /// turned by whole quarter turns at most along the axes, as text and UI mostly are): bilinear
    /// sampling then gives exactly the nearest texel, which is much cheaper to read.
    /// </summary>
    private static bool IsTexelAligned(in SpanSetup span)
    {
        var inv = span.Inverse;
        var src = span.Source;
        float dsdx = inv.M11 * src.Width, dsdy = inv.M21 * src.Width, dtdx = inv.M12 * src.Height, dtdy = inv.M22 * src.Height;
        if (dsdy != 0 || dtdx != 0 || MathF.Abs(MathF.Abs(dsdx) - 1) > 1e-5f || MathF.Abs(MathF.Abs(dtdy) - 1) > 1e-5f)
        {
            return false;
        }
        var s = src.X + (inv.M11 * 0.5f + inv.M21 * 0.5f + inv.M31) * src.Width;
        var t = src.Y + (inv.M12 * 0.5f + inv.M22 * 0.5f + inv.M32) * src.Height;
        return MathF.Abs(s - MathF.Floor(s) - 0.5f) < 1e-3f && MathF.Abs(t - MathF.Floor(t) - 0.5f) < 1e-3f;
    }

    /// <summary>x / 255 rounded to the nearest integer, for 0 ≤ x ≤ 255 · 255 · 2.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Div255(int x)
    {
        x += 128;
        return (x + (x >> 8)) >> 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Mul(int a, int b) => Div255(a * b);

    /// <summary>Narrows [x0, x1) to the pixels whose centre gives 0 ≤ a + b·(x + 0.5) &lt; 1.</summary>
    internal static void Constrain(float a, float b, ref int x0, ref int x1)
    {
        int lo, hi;
        if (b == 0f)
        {
            if (a < 0f || a >= 1f)
            {
                x1 = x0;
            }
            return;
        }
        if (b > 0f)
        {
            // Centres in [(-a)/b, (1-a)/b).
            lo = CeilToInt(-a / b - 0.5f);
            hi = CeilToInt((1f - a) / b - 0.5f);
        }
        else
        {
            // Centres in ((1-a)/b, (-a)/b].
            lo = FloorToInt((1f - a) / b - 0.5f) + 1;
            hi = FloorToInt(-a / b - 0.5f) + 1;
        }
        if (lo > x0)
        {
            x0 = lo;
        }
        if (hi < x1)
        {
            x1 = hi;
        }
        if (x1 < x0)
        {
            x1 = x0;
        }
    }

    private static int CeilToInt(float f) => f > int.MaxValue / 2 ? int.MaxValue / 2 : f < int.MinValue / 2 ? int.MinValue / 2 : (int)MathF.Ceiling(f);

    private static int FloorToInt(float f) => f > int.MaxValue / 2 ? int.MaxValue / 2 : f < int.MinValue / 2 ? int.MinValue / 2 : (int)MathF.Floor(f);

    private static RectInt Bounds(Matrix3x2 m)
    {
        var p0 = Vector2.Transform(Vector2.Zero, m);
        var p1 = Vector2.Transform(Vector2.UnitX, m);
        var p2 = Vector2.Transform(Vector2.UnitY, m);
        var p3 = Vector2.Transform(Vector2.One, m);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
        {
            return default;
        }
        var x0 = FloorToInt(min.X);
        var y0 = FloorToInt(min.Y);
        return new RectInt(x0, y0, CeilToInt(max.X) - x0, CeilToInt(max.Y) - y0);
    }

    private static Color Clamp01(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    private readonly struct SpanSetup(Matrix3x2 inverse, Rect source)
    {
        public readonly Matrix3x2 Inverse = inverse;
        public readonly Rect Source = source;
    }
}
