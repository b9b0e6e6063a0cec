namespace Tavo.Bench;

/// <summary>Timings of repeated openings or changes, and the figures the tables print.</summary>
internal static class EditorBenchStats
{
    public sealed class Samples
    {
        public List<double> Milliseconds { get; } = [];

        public List<int> Frames { get; } = [];

        public void Add(double milliseconds, int frames)
        {
            Milliseconds.Add(milliseconds);
            Frames.Add(frames);
        }
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN
            : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>The frame count, or its range when the runs differed.</summary>
    public static string Frames(IReadOnlyCollection<int> frames) =>
        frames.Min() == frames.Max() ? $"{frames.Min()}" : $"{frames.Min()}-{frames.Max()}";
}
