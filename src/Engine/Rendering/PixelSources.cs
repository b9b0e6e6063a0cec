using System.Runtime.CompilerServices;

namespace Tavo.Engine.Rendering;

/// <summary>
/// Where the colour of a drawn pixel comes from, as 0–255 integers. The rasteriser is generic over
/// it, so each kind gets its own inner loop without a branch or a call per pixel.
/// </summary>
internal interface IPixelSource
{
    /// <summary>The colour at texel coordinates (s, t); texel (i, j) has its centre at (i + 0.5, j + 0.5).</summary>
    void Sample(float s, float t, out int r, out int g, out int b, out int a);
}

/// <summary>A solid colour.</summary>
internal readonly struct SolidSource(int r, int g, int b, int a) : IPixelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sample(float s, float t, out int r0, out int g0, out int b0, out int a0)
    {
        r0 = r;
        g0 = g;
        b0 = b;
        a0 = a;
    }
}

/// <summary>Nearest-texel sampling with clamp or repeat at the texture's edges.</summary>
internal readonly unsafe struct PointSource(TexelGrid grid) : IPixelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sample(float s, float t, out int r, out int g, out int b, out int a)
    {
        var p = grid.Pixels + (grid.WrapY((int)MathF.Floor(t)) * grid.Width + grid.WrapX((int)MathF.Floor(s))) * 4;
        r = p[0];
        g = p[1];
        b = p[2];
        a = p[3];
    }
}

/// <summary>Bilinear sampling with 8-bit weights, as texture units do, with clamp or repeat at the edges.</summary>
internal readonly unsafe struct BilinearSource(TexelGrid grid) : IPixelSource
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Sample(float s, float t, out int r, out int g, out int b, out int a)
    {
        var fs = s - 0.5f;
        var ft = t - 0.5f;
        var x0f = MathF.Floor(fs);
        var y0f = MathF.Floor(ft);
        var fx = (int)((fs - x0f) * 256f);
        var fy = (int)((ft - y0f) * 256f);
        int x0 = (int)x0f, y0 = (int)y0f;
        int xa = grid.WrapX(x0), xb = grid.WrapX(x0 + 1);
        int rowA = grid.WrapY(y0) * grid.Width, rowB = grid.WrapY(y0 + 1) * grid.Width;
        var p00 = grid.Pixels + (rowA + xa) * 4;
        var p10 = grid.Pixels + (rowA + xb) * 4;
        var p01 = grid.Pixels + (rowB + xa) * 4;
        var p11 = grid.Pixels + (rowB + xb) * 4;
        int w00 = (256 - fx) * (256 - fy), w10 = fx * (256 - fy), w01 = (256 - fx) * fy, w11 = fx * fy;
        r = (p00[0] * w00 + p10[0] * w10 + p01[0] * w01 + p11[0] * w11 + 32768) >> 16;
        g = (p00[1] * w00 + p10[1] * w10 + p01[1] * w01 + p11[1] * w11 + 32768) >> 16;
        b = (p00[2] * w00 + p10[2] * w10 + p01[2] * w01 + p11[2] * w11 + 32768) >> 16;
        a = (p00[3] * w00 + p10[3] * w10 + p01[3] * w01 + p11[3] * w11 + 32768) >> 16;
    }
}

/// <summary>The texels of one texture and how coordinates outside it are brought back in.</summary>
internal readonly unsafe struct TexelGrid(byte* pixels, int width, int height, TextureWrapMode wrap)
{
    public readonly byte* Pixels = pixels;
    public readonly int Width = width;
    public readonly int Height = height;
    private readonly bool _repeat = wrap == TextureWrapMode.Repeat;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int WrapX(int x)
    {
        if ((uint)x < (uint)Width)
        {
            return x;
        }
        return _repeat ? (x % Width + Width) % Width : x < 0 ? 0 : Width - 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int WrapY(int y)
    {
        if ((uint)y < (uint)Height)
        {
            return y;
        }
        return _repeat ? (y % Height + Height) % Height : y < 0 ? 0 : Height - 1;
    }
}
