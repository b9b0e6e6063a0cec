using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The parts of a texture that can change a pixel when drawn: horizontal bands of rows, each cut to
/// the columns that hold a texel with alpha, widened so that a bilinear sample taken outside every
/// band reads only fully transparent texels. Under source-over blending such a sample leaves the
/// target as it was, so a device may draw only these bands of a quad and show the same picture
/// while filling fewer pixels, which is most of the cost of blended sprites on a software
/// rasteriser.
/// <para>
/// The bands of a texture are found once per <see cref="Texture2D.Version"/> and kept beside it.
/// A texture without a CPU copy has a single band covering it.
/// </para>
/// </summary>
public static class DrawnBands
{
    /// <summary>Fewest rows in a band: finer bands save little fill and cost a quad each.</summary>
    public const int MinBandRows = 8;

    /// <summary>Bands a tall texture is cut into at most, before equal neighbours are merged.</summary>
    public const int MaxBands = 8;

    private static readonly ConditionalWeakTable<Texture2D, Entry> Cache = new();

    private sealed class Entry
    {
        public int Version = -1;
        public RectInt[] Bands = [];
    }

    /// <summary>
    /// The bands of <paramref name="texture"/> in texels, bottom to top; empty when nothing in it
    /// has alpha. Pixels of a quad outside them would be drawn with alpha 0.
    /// </summary>
    public static ReadOnlySpan<RectInt> Of(Texture2D texture)
    {
        var entry = Cache.GetOrCreateValue(texture);
        if (entry.Version != texture.Version)
        {
            entry.Bands = texture.IsReadable ? Find(texture.RawData, texture.Width, texture.Height) : [new RectInt(0, 0, texture.Width, texture.Height)];
            entry.Version = texture.Version;
        }
        return entry.Bands;
    }

    /// <summary>True when the bands are the whole texture, so cutting a quad would gain nothing.</summary>
    public static bool IsWhole(ReadOnlySpan<RectInt> bands, Texture2D texture) =>
        bands.Length == 1 && bands[0] == new RectInt(0, 0, texture.Width, texture.Height);

    /// <summary>The bands of RGBA pixels, row 0 at the bottom.</summary>
    public static RectInt[] Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Columns holding alpha, per row: first and one past the last; first == width for an empty row.
        var first = new int[height];
        var last = new int[height];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            var x0 = 0;
            while (x0 < width && row[x0 * 4 + 3] == 0)
            {
                x0++;
            }
            var x1 = width;
            while (x1 > x0 && row[(x1 - 1) * 4 + 3] == 0)
            {
                x1--;
            }
            first[y] = x0;
            last[y] = x1;
        }
        var bandRows = Math.Max(MinBandRows, (height + MaxBands - 1) / MaxBands);
        var bands = new List<RectInt>();
        for (var y0 = 0; y0 < height; y0 += bandRows)
        {
            var y1 = Math.Min(height, y0 + bandRows);
            // A bilinear sample in these rows also reads the row below and the row above.
            int x0 = width, x1 = 0;
            for (var y = Math.Max(0, y0 - 1); y < Math.Min(height, y1 + 1); y++)
            {
                if (first[y] < last[y])
                {
                    x0 = Math.Min(x0, first[y]);
                    x1 = Math.Max(x1, last[y]);
                }
            }
            if (x0 >= x1)
            {
                continue;
            }
            // And the column beside a texel with alpha on either side.
            x0 = Math.Max(0, x0 - 1);
            x1 = Math.Min(width, x1 + 1);
            var band = new RectInt(x0, y0, x1 - x0, y1 - y0);
            if (bands.Count > 0 && bands[^1] is var below && below.X == band.X && below.Width == band.Width && below.YMax == band.Y)
            {
                bands[^1] = below with { Height = below.Height + band.Height };
            }
            else
            {
                bands.Add(band);
            }
        }
        return [.. bands];
    }

    /// <summary>
    /// Triangles covering the bands inside <paramref name="source"/>, three texel points each,
    /// appended to <paramref name="triangles"/>. Where two bands meet, each is given the corners of
    /// the other on their common row, so the triangles of both share every edge point for point:
    /// rasterisers draw pixels along an edge shared that way exactly once, with no gap and no
    /// double blend.
    /// </summary>
    public static void Triangulate(ReadOnlySpan<RectInt> bands, Rect source, List<Vector2> triangles)
    {
        Span<float> below = stackalloc float[4];
        Span<float> above = stackalloc float[4];
        for (var i = 0; i < bands.Length; i++)
        {
            if (!Clip(bands[i], source, out var x0, out var y0, out var x1, out var y1))
            {
                continue;
            }
            var bottom = Chain(bands, i - 1, source, y0, x0, x1, below, touchesAbove: true);
            var top = Chain(bands, i + 1, source, y1, x0, x1, above, touchesAbove: false);
            Zip(bottom, y0, top, y1, triangles);
        }
    }

    private static bool Clip(RectInt band, Rect source, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = MathF.Max(source.XMin, band.X);
        y0 = MathF.Max(source.YMin, band.Y);
        x1 = MathF.Min(source.XMax, band.XMax);
        y1 = MathF.Min(source.YMax, band.YMax);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>The points of one edge of a band at row <paramref name="y"/>, left to right: its corners and the corners of the neighbour on that row between them.</summary>
    private static ReadOnlySpan<float> Chain(ReadOnlySpan<RectInt> bands, int neighbour, Rect source, float y, float x0, float x1, Span<float> points, bool touchesAbove)
    {
        var n = 0;
        points[n++] = x0;
        if (neighbour >= 0 && neighbour < bands.Length && Clip(bands[neighbour], source, out var nx0, out var ny0, out var nx1, out var ny1)
            && (touchesAbove ? ny1 == y : ny0 == y))
        {
            if (nx0 > x0 && nx0 < x1)
            {
                points[n++] = nx0;
            }
            if (nx1 > x0 && nx1 < x1)
            {
                points[n++] = nx1;
            }
        }
        points[n++] = x1;
        return points[..n];
    }

    /// <summary>Triangles between a bottom and a top chain of points, each segment of either an edge of one triangle.</summary>
    private static void Zip(ReadOnlySpan<float> bottom, float y0, ReadOnlySpan<float> top, float y1, List<Vector2> triangles)
    {
        int i = 0, j = 0;
        while (i < bottom.Length - 1 || j < top.Length - 1)
        {
            var advanceBottom = j == top.Length - 1 || (i < bottom.Length - 1 && bottom[i + 1] <= top[j + 1]);
            if (advanceBottom)
            {
                triangles.Add(new Vector2(bottom[i], y0));
                triangles.Add(new Vector2(bottom[i + 1], y0));
                triangles.Add(new Vector2(top[j], y1));
                i++;
            }
            else
            {
                triangles.Add(new Vector2(bottom[i], y0));
                triangles.Add(new Vector2(top[j + 1], y1));
                triangles.Add(new Vector2(top[j], y1));
                j++;
            }
        }
    }
}
