using System.Runtime.CompilerServices;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Tests.UIRender;

/// <summary>
/// Compares a rendered picture with a committed reference in References/ within a tolerance (mean
/// channel difference and 99th percentile). On a mismatch the picture and a difference image are
/// written to the test output folder and their paths named in the failure. With
/// TAVO_WRITE_REFERENCES=1 a missing reference is written instead (look at it before committing).
/// </summary>
internal static class ReferencePicture
{
    private const double MeanTolerance = 2.0;
    private const int PercentileTolerance = 24;

    public static void AssertMatches(Texture2D actual, string name, [CallerFilePath] string caller = "")
    {
        var folder = Path.Combine(Path.GetDirectoryName(caller)!, "References");
        var path = Path.Combine(folder, name + ".png");
        if (!File.Exists(path))
        {
            if (Environment.GetEnvironmentVariable("TAVO_WRITE_REFERENCES") == "1")
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(path, actual.EncodeToPNG());
                return;
            }
            Assert.Fail($"No reference picture {path}; run with TAVO_WRITE_REFERENCES=1 to write it, then look at it.");
        }
        var expected = Texture2D.Decode(File.ReadAllBytes(path), name)!;
        Assert.Equal((expected.Width, expected.Height), (actual.Width, actual.Height));
        var (mean, p99, diff) = Compare(expected, actual);
        if (mean > MeanTolerance || p99 > PercentileTolerance)
        {
            var output = Path.Combine(AppContext.BaseDirectory, "picture-failures");
            Directory.CreateDirectory(output);
            var actualPath = Path.Combine(output, name + ".actual.png");
            var diffPath = Path.Combine(output, name + ".diff.png");
            File.WriteAllBytes(actualPath, actual.EncodeToPNG());
            File.WriteAllBytes(diffPath, diff.EncodeToPNG());
            Assert.Fail($"'{name}' differs from its reference: mean {mean:F2}, 99th percentile {p99} (of 255). See {actualPath} and {diffPath}.");
        }
    }

    /// <summary>Per-pixel largest channel difference: its mean, its 99th percentile and a picture of it (red, brighter where worse).</summary>
    private static (double Mean, int P99, Texture2D Diff) Compare(Texture2D expected, Texture2D actual)
    {
        var diff = new Texture2D(actual.Width, actual.Height);
        var values = new int[actual.Width * actual.Height];
        long sum = 0;
        for (var y = 0; y < actual.Height; y++)
        {
            for (var x = 0; x < actual.Width; x++)
            {
                var a = expected.GetPixel32(x, y);
                var b = actual.GetPixel32(x, y);
                var d = Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));
                values[y * actual.Width + x] = d;
                sum += d;
                diff.SetPixel(x, y, new Color32((byte)Math.Min(255, d * 4), 0, 0, 255));
            }
        }
        diff.Apply();
        Array.Sort(values);
        return ((double)sum / values.Length, values[(int)(values.Length * 0.99)], diff);
    }
}
