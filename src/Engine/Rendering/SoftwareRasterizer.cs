using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The inner loops of <see cref="SoftwareDevice"/>: a quad is rasterised row by row over its
/// bounding box; for each row the span of pixels whose centres fall inside the quad (and inside
/// the mask's quad) is solved from the inverse transform, so no pixel outside is visited.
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

        var tint = Clamp01(quad.Tint);
        fixed (byte* dst = target.RawData)
        {
            if (quad.Texture is null)
            {
                DrawRows(dst, target.Width, box, inverse, quad, tint, default, mask, maskInverse, solid: true);
                return;
            }
            fixed (byte* src = quad.Texture.RawData)
            {
                var sampler = new TexelSampler(src, quad.Texture.Width, quad.Texture.Height, quad.Filter, quad.Wrap);
                DrawRows(dst, target.Width, box, inverse, quad, tint, sampler, mask, maskInverse, solid: false);
            }
        }
    }

    private static void DrawRows(
        byte* dst, int stride, RectInt box, Matrix3x2 inverse, in Quad quad, Color tint, TexelSampler sampler,
        in AlphaMask? mask, Matrix3x2 maskInverse, bool solid)
    {
        var hasMask = mask.HasValue;
        var maskTexture = mask?.Texture;
        fixed (byte* maskPixels = maskTexture is null ? default : maskTexture.RawData)
        {
            var maskSampler = maskTexture is null
                ? default
                : new TexelSampler(maskPixels, maskTexture.Width, maskTexture.Height, mask!.Value.Filter, TextureWrapMode.Clamp);
            var maskSource = mask?.Source ?? default;
            var source = quad.Source;
            float tr = tint.R * 255f, tg = tint.G * 255f, tb = tint.B * 255f, ta = tint.A;

            for (var y = box.Y; y < box.YMax; y++)
            {
                var yc = y + 0.5f;
                float au = inverse.M21 * yc + inverse.M31, av = inverse.M22 * yc + inverse.M32;
                int x0 = box.X, x1 = box.XMax;
                Constrain(au, inverse.M11, ref x0, ref x1);
                Constrain(av, inverse.M12, ref x0, ref x1);
                float amu = 0, amv = 0;
                if (hasMask)
                {
                    amu = maskInverse.M21 * yc + maskInverse.M31;
                    amv = maskInverse.M22 * yc + maskInverse.M32;
                    Constrain(amu, maskInverse.M11, ref x0, ref x1);
                    Constrain(amv, maskInverse.M12, ref x0, ref x1);
                }
                var p = dst + (y * stride + x0) * 4;
                for (var x = x0; x < x1; x++, p += 4)
                {
                    var xc = x + 0.5f;
                    float r, g, b, a;
                    if (solid)
                    {
                        r = tr;
                        g = tg;
                        b = tb;
                        a = ta;
                    }
                    else
                    {
                        var u = au + inverse.M11 * xc;
                        var v = av + inverse.M12 * xc;
                        sampler.Sample(source.X + u * source.Width, source.Y + v * source.Height, out r, out g, out b, out a);
                        r *= tint.R;
                        g *= tint.G;
                        b *= tint.B;
                        a *= ta * (1f / 255f);
                    }
                    if (hasMask)
                    {
                        var mu = amu + maskInverse.M11 * xc;
                        var mv = amv + maskInverse.M12 * xc;
                        a *= maskSampler.SampleAlpha(maskSource.X + mu * maskSource.Width, maskSource.Y + mv * maskSource.Height);
                    }
                    Blend(p, r, g, b, a);
                }
            }
        }
    }

    /// <summary>Straight-alpha source-over with alpha accumulation; colour channels 0–255, alpha 0–1.</summary>
    private static void Blend(byte* p, float r, float g, float b, float a)
    {
        if (a <= 0f)
        {
            return;
        }
        if (a >= 1f)
        {
            p[0] = (byte)(r + 0.5f);
            p[1] = (byte)(g + 0.5f);
            p[2] = (byte)(b + 0.5f);
            p[3] = 255;
            return;
        }
        var inv = 1f - a;
        p[0] = (byte)(r * a + p[0] * inv + 0.5f);
        p[1] = (byte)(g * a + p[1] * inv + 0.5f);
        p[2] = (byte)(b * a + p[2] * inv + 0.5f);
        p[3] = (byte)(a * 255f + p[3] * inv + 0.5f);
    }

    /// <summary>Narrows [x0, x1) to the pixels whose centre gives 0 ≤ a + b·(x + 0.5) &lt; 1.</summary>
    private static void Constrain(float a, float b, ref int x0, ref int x1)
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
}
