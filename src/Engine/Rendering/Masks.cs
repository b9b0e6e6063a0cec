using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavo.Engine.Rendering;

/// <summary>The alpha a mask lets through at a pixel; the rasteriser is generic over it.</summary>
internal interface IMask
{
    bool IsActive { get; }

    /// <summary>Narrows a row's span to the mask's quad.</summary>
    void ConstrainRow(float yc, ref int x0, ref int x1);

    /// <summary>Alpha 0–255 at the pixel centre (xc, yc).</summary>
    int Alpha(float xc, float yc);
}

/// <summary>No mask: everything passes.</summary>
internal readonly struct NoMask : IMask
{
    public bool IsActive => false;

    public void ConstrainRow(float yc, ref int x0, ref int x1)
    {
    }

    public int Alpha(float xc, float yc) => 255;
}

/// <summary>The alpha of a texture region placed by an inverse transform from target pixels.</summary>
internal readonly struct TextureMask(TexelGrid grid, FilterMode filter, Matrix3x2 inverse, Rect source) : IMask
{
    public bool IsActive => true;

    public void ConstrainRow(float yc, ref int x0, ref int x1)
    {
        SoftwareRasterizer.Constrain(inverse.M21 * yc + inverse.M31, inverse.M11, ref x0, ref x1);
        SoftwareRasterizer.Constrain(inverse.M22 * yc + inverse.M32, inverse.M12, ref x0, ref x1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Alpha(float xc, float yc)
    {
        var uv = Vector2.Transform(new Vector2(xc, yc), inverse);
        var s = source.X + uv.X * source.Width;
        var t = source.Y + uv.Y * source.Height;
        int a;
        if (filter == FilterMode.Bilinear)
        {
            new BilinearSource(grid).Sample(s, t, out _, out _, out _, out a);
        }
        else
        {
            new PointSource(grid).Sample(s, t, out _, out _, out _, out a);
        }
        return a;
    }
}
