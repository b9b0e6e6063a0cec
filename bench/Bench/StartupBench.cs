using System.Diagnostics;

namespace Tavo.Bench;

/// <summary>
/// Start-up of the game: from starting the executable as a child process to the marker it prints
/// once the first frame of the entry scene is on the screen, at 1280 x 720 under the display.
/// Each run starts on an empty data directory, as a first start does; the first run warms the
/// file cache and is not counted.
/// </summary>
public static class StartupBench
{
    private const string Marker = "[startup] first frame presented";
    private const int Runs = 7;
    private const double GoalSeconds = 1.0;

    private static string GamePath => BenchProcess.GamePath;

    public static void Run()
    {
        if (!BenchProcess.NeedsDisplay("startup"))
        {
            return;
        }
        if (!File.Exists(GamePath))
        {
            Console.WriteLine($"startup: the game is not built at {GamePath}");
            return;
        }
        Once();
        var times = Enumerable.Range(0, Runs).Select(_ => Once()).Order().ToArray();
        var median = times[times.Length / 2];
        Console.WriteLine($"startup: process start to the first presented frame of the entry scene, {Runs} runs");
        Console.WriteLine($"  best {times[0]:F3} s, median {median:F3} s, worst {times[^1]:F3} s");
        Console.WriteLine($"  median {median:F3} s (goal under {GoalSeconds:F1} s): {(median < GoalSeconds ? "met" : "missed")}");
    }

    private static double Once()
    {
        var data = Directory.CreateTempSubdirectory("tavo-bench-startup-").FullName;
        try
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { GamePath, "--mark-first-frame", "--frames", "2", "--mute", "--window", "1280x720", "--data-dir", data })
            {
                info.ArgumentList.Add(arg);
            }
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            double? seen = null;
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (seen is null && line == Marker)
                {
                    seen = clock.Elapsed.TotalSeconds;
                }
            }
            process.WaitForExit();
            if (seen is null)
            {
                throw new InvalidOperationException($"the game printed no start-up marker (exit {process.ExitCode}): {errors.Result}");
            }
            return seen.Value;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
