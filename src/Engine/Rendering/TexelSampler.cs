/*
 * Turns texel coordinates into a colour or an alpha by reading four-byte RGBA pixels through a raw
 * pointer. The constructor reduces filter and wrap mode to two flags; both sampling methods branch
 * on the first, reading one texel or mixing four. Every index goes through WrapX or WrapY before
 * it becomes an address, which keeps reads inside the width by height block. Only the pointer is
 * held, so the caller must keep the memory pinned while sampling.
 */
using System.Runtime.CompilerServices;

namespace Tavo.Engine.Rendering;

/// <summary>Reads texels of one texture with a filter and a wrap mode; channels come back as 0–255 floats.</summary>
internal readonly unsafe struct TexelSampler
{
    private readonly byte* _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly bool _bilinear;
    private readonly bool _repeat;

    public TexelSampler(byte* pixels, int width, int height, FilterMode filter, TextureWrapMode wrap)
    {
        _pixels = pixels;
        _width = width;
        _height = height;
        _bilinear = filter == FilterMode.Bilinear;
        _repeat = wrap == TextureWrapMode.Repeat;
    }

    /// <summary>Samples at texel coordinates (s, t); texel (i, j) has its centre at (i + 0.5, j + 0.5).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sample(float s, float t, out float r, out float g, out float b, out float a)
    {
        if (!_bilinear)
        {
            // Floor, not a plain cast, because a cast rounds towards zero: -0.3 must become texel
            // -1 for wrapping, not texel 0.
            var p = _pixels + (WrapY((int)MathF.Floor(t)) * _width + WrapX((int)MathF.Floor(s))) * 4;
            r = p[0];
            g = p[1];
            b = p[2];
            a = p[3];
            return;
        }
        // Shifting by half a texel measures from centres: s = 2.25 gives fs = 1.75, so texel 1
        // weighs 0.25 and texel 2 weighs 0.75.
        var fs = s - 0.5f;
        var ft = t - 0.5f;
        var x0f = MathF.Floor(fs);
        var y0f = MathF.Floor(ft);
        var fx = fs - x0f;
        var fy = ft - y0f;
        int x0 = (int)x0f, y0 = (int)y0f;
        // Neighbours wrap separately: past the last column, Repeat blends with column 0, while
        // Clamp reads the same texel twice.
        int xa = WrapX(x0), xb = WrapX(x0 + 1);
        int rowA = WrapY(y0) * _width, rowB = WrapY(y0 + 1) * _width;
        var p00 = _pixels + (rowA + xa) * 4;
        var p10 = _pixels + (rowA + xb) * 4;
        var p01 = _pixels + (rowB + xa) * 4;
        var p11 = _pixels + (rowB + xb) * 4;
        float w00 = (1 - fx) * (1 - fy), w10 = fx * (1 - fy), w01 = (1 - fx) * fy, w11 = fx * fy;
        r = p00[0] * w00 + p10[0] * w10 + p01[0] * w01 + p11[0] * w11;
        g = p00[1] * w00 + p10[1] * w10 + p01[1] * w01 + p11[1] * w11;
        b = p00[2] * w00 + p10[2] * w10 + p01[2] * w01 + p11[2] * w11;
        a = p00[3] * w00 + p10[3] * w10 + p01[3] * w01 + p11[3] * w11;
    }

    /// <summary>Samples the alpha channel only, as 0–1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float SampleAlpha(float s, float t)
    {
        if (!_bilinear)
        {
            return _pixels[(WrapY((int)MathF.Floor(t)) * _width + WrapX((int)MathF.Floor(s))) * 4 + 3] * (1f / 255f);
        }
        var fs = s - 0.5f;
        var ft = t - 0.5f;
        var x0f = MathF.Floor(fs);
        var y0f = MathF.Floor(ft);
        var fx = fs - x0f;
        var fy = ft - y0f;
        int x0 = (int)x0f, y0 = (int)y0f;
        int xa = WrapX(x0), xb = WrapX(x0 + 1);
        int rowA = WrapY(y0) * _width, rowB = WrapY(y0 + 1) * _width;
        // Blends along x within each row, then along y; the weights equal those in Sample.
        var a0 = _pixels[(rowA + xa) * 4 + 3] * (1 - fx) + _pixels[(rowA + xb) * 4 + 3] * fx;
        var a1 = _pixels[(rowB + xa) * 4 + 3] * (1 - fx) + _pixels[(rowB + xb) * 4 + 3] * fx;
        return (a0 * (1 - fy) + a1 * fy) * (1f / 255f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int WrapX(int x)
    {
        // As unsigned, a negative x becomes huge, so one comparison rejects both sides.
        if ((uint)x < (uint)_width)
        {
            return x;
        }
        // The remainder keeps the sign of x, hence the second step: for width 4, -1 gives -1, then
        // 3.
        return _repeat ? (x % _width + _width) % _width : x < 0 ? 0 : _width - 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int WrapY(int y)
    {
        if ((uint)y < (uint)_height)
        {
            return y;
        }
        return _repeat ? (y % _height + _height) % _height : y < 0 ? 0 : _height - 1;
    }
}
