/*
 * Compares two pictures pixel by pixel and reduces the result to a mean, a 99th percentile, a
 * maximum and a grey picture of the differences. Compare does the work and is the only way to get
 * an instance.
 */
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Tests;

/// <summary>Per-pixel comparison of two pictures: the largest channel difference of each pixel.</summary>
internal sealed class PictureDiff
{
    private PictureDiff(float mean, float percentile99, int max, Texture2D image)
    {
        Max = max;
        Mean = mean;
        Percentile99 = percentile99;
        Image = image;
    }

    /// <summary>Mean over pixels, 0–255.</summary>
    public float Mean { get; }

    public float Percentile99 { get; }

    public int Max { get; }

    /// <summary>The differences as grey levels, amplified four times so small ones show.</summary>
    public Texture2D Image { get; }

    public static PictureDiff Compare(Texture2D expected, Texture2D actual)
    {
        // Sizes must match, as one loop indexes both pictures. They need at least one pixel, since
        // the average of nothing throws.
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var diffs = new int[expected.Width * expected.Height];
        var image = new Texture2D(expected.Width, expected.Height);
        for (var y = 0; y < expected.Height; y++)
        {
            for (var x = 0; x < expected.Width; x++)
            {
                var a = expected.GetPixel32(x, y);
                var b = actual.GetPixel32(x, y);
                var d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                diffs[y * expected.Width + x] = d;
                // Without the cap, a difference of 64 would give 256 and wrap to black in a byte.
                var grey = (byte)Math.Min(255, d * 4);
                image.SetPixel(x, y, new Color32(grey, grey, grey, 255));
            }
        }
        var sorted = diffs.Order().ToArray();
        // For 1000 pixels the percentile is the sorted value at index 990, so at most nine values
        // lie above it.
        return new PictureDiff((float)diffs.Average(), sorted[(int)(sorted.Length * 0.99)], sorted[^1], image);
    }
}
