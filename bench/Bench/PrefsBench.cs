/*
 * Times single SetString calls on a store in a fresh temporary folder, after untimed warm-up
 * writes, and judges the p99 of the sorted times.
 */
using System.Diagnostics;
using Tavo.Engine.Storage;

namespace Tavo.Bench;

/// <summary>Writes a 20 KB value to the preferences store 1,000 times; goal: p99 at most 3 ms.</summary>
public static class PrefsBench
{
    private const int Writes = 1000;
    private const int WarmUp = 20;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("tavo-bench-prefs-").FullName;
        try
        {
            using var store = PreferencesStore.Open(Path.Combine(folder, "prefs.db"));
            // Figures from a store that is not on disk would say nothing about the cost of saving,
            // so the run stops instead.
            if (!store.IsPersistent)
            {
                throw new InvalidOperationException("the benchmark store could not be opened on disk");
            }
            // Alternating two values makes each write change what is stored: the warm-up ends on
            // index 1 (19 % 2) and timing starts on index 0.
            var values = new[] { new string('a', 20 * 1024), new string('b', 20 * 1024) };
            for (var i = 0; i < WarmUp; i++)
            {
                store.SetString("SaveAvatarData", values[i % 2]);
            }
            var times = new double[Writes];
            var clock = new Stopwatch();
            for (var i = 0; i < Writes; i++)
            {
                clock.Restart();
                store.SetString("SaveAvatarData", values[i % 2]);
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            var median = times[Writes / 2];
            // Nearest rank: 990 - 1 = 989, which leaves ten of the 1,000 sorted times after it.
            var p99 = times[(int)Math.Ceiling(Writes * 0.99) - 1];
            Console.WriteLine($"prefs: {Writes} writes of 20 KB: median {median:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms (goal p99 <= 3 ms: {(p99 <= 3 ? "met" : "missed")})");
        }
        finally
        {
            // The store is declared inside the try, so it is disposed before its folder is deleted
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }
}
