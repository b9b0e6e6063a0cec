using System.Numerics;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.Rendering;

public class DrawnBandsTests
{
    /// <summary>A texture of <paramref name="width"/> columns whose alpha is set only in the given texels.</summary>
    private static Texture2D WithAlpha(int width, int height, params (int X, int Y, byte A)[] texels)
    {
        var t = new Texture2D(width, height);
        foreach (var (x, y, a) in texels)
        {
            t.SetPixel(x, y, new Color32(200, 100, 50, a));
        }
        t.Apply();
        return t;
    }

    [Fact]
    public void BandsCoverEveryTexelWithAlphaAndTheTexelsABilinearSampleReadsBesideIt()
    {
        // One faint texel at (10, 20) of a 32 x 64 texture: of the bands of 8 rows only rows 16–23
        // read it, in the columns beside it too.
        var bands = DrawnBands.Of(WithAlpha(32, 64, (10, 20, 1))).ToArray();

        Assert.Equal([new RectInt(9, 16, 3, 8)], bands);
    }

    [Fact]
    public void ABandReachesIntoTheRowBelowAndAboveIt()
    {
        // Texels on the last row of one band and the first row of the next pull both bands out.
        var bands = DrawnBands.Of(WithAlpha(32, 64, (3, 23, 255), (28, 24, 255))).ToArray();

        Assert.Equal([new RectInt(2, 16, 28, 16)], bands);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(255, 1)]
    public void ATextureWithNoAlphaHasNoBandsAndAnOpaqueOneIsWhole(byte alpha, int bandCount)
    {
        var t = new Texture2D(20, 30);
        t.SetPixels32(Enumerable.Repeat(new Color32(1, 2, 3, alpha), 20 * 30).ToArray());
        t.Apply();

        var bands = DrawnBands.Of(t);

        Assert.Equal(bandCount, bands.Length);
        Assert.Equal(bandCount == 1, DrawnBands.IsWhole(bands, t));
    }

    [Fact]
    public void BandsFollowTheTexturesPixelsAfterApply()
    {
        var t = WithAlpha(16, 16, (8, 8, 255));
        Assert.Equal([new RectInt(7, 0, 3, 16)], DrawnBands.Of(t).ToArray());

        t.SetPixel(0, 0, new Color32(0, 0, 0, 255));
        t.Apply();

        Assert.Equal([new RectInt(0, 0, 10, 8), new RectInt(7, 8, 3, 8)], DrawnBands.Of(t).ToArray());
    }

    [Fact]
    public void TrianglesFillTheBandsInsideTheSourceOnceAndMeetAtEveryPointOfASeam()
    {
        // A wide band under a narrow one under a wide one, cut by a source that ends mid-band.
        RectInt[] bands = [new(0, 0, 40, 8), new(12, 8, 10, 8), new(4, 16, 30, 8)];
        var source = new Rect(2, 0, 36, 20);
        var triangles = new List<Vector2>();

        DrawnBands.Triangulate(bands, source, triangles);

        Assert.Equal(0, triangles.Count % 3);
        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var twice = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y));
            Assert.True(twice > 0, "a triangle of no area");
            area += twice / 2;
            Assert.All(new[] { a, b, c }, p => Assert.True(p.X >= source.XMin && p.X <= source.XMax && p.Y >= source.YMin && p.Y <= source.YMax));
        }
        Assert.Equal(36 * 8 + 10 * 8 + 30 * 4, area, 3);

        // On each seam, the edges from below and from above break at the same points: over the
        // columns both bands cover (12–22 on both seams), at its two ends and nowhere else.
        foreach (var row in new[] { 8f, 16f })
        {
            float[] overlap = [12, 22];
            Assert.Equal(overlap, SeamPoints(triangles, row, below: true).Where(x => x >= 12 && x <= 22));
            Assert.Equal(overlap, SeamPoints(triangles, row, below: false).Where(x => x >= 12 && x <= 22));
        }
    }

    /// <summary>The x of every triangle corner on a row, from the triangles lying below it or above it.</summary>
    private static float[] SeamPoints(List<Vector2> triangles, float row, bool below)
    {
        var points = new SortedSet<float>();
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var corners = triangles.GetRange(i, 3);
            var side = corners.Average(p => p.Y) < row;
            if (side == below)
            {
                foreach (var p in corners.Where(p => p.Y == row))
                {
                    points.Add(p.X);
                }
            }
        }
        return [.. points];
    }
}
