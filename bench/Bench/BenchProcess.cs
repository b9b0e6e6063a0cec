using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tavo.Bench;

/// <summary>
/// What the benchmarks share about processes: the display their windows need, the game they
/// start, and their own variants run as child processes of this executable (Raylib opens one
/// window per process), with the figures those print.
/// </summary>
internal static class BenchProcess
{
    private const string FrameFigure = "ms/frame";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The built game, as the project file records it.</summary>
    public static string GamePath =>
        typeof(BenchProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "TavoTownAssembly").Value!;

    /// <summary>True under a display; otherwise prints that benchmark <paramref name="name"/> needs one.</summary>
    public static bool NeedsDisplay(string name)
    {
        if (HasDisplay)
        {
            return true;
        }
        Console.WriteLine($"{name}: needs a display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
        return false;
    }

    /// <summary>This executable running the benchmark or variant <paramref name="name"/>.</summary>
    public static ProcessStartInfo Command(string name)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!);
        // Under "dotnet Bench.dll" the process is the host, which needs the assembly first.
        if (!Path.GetFileNameWithoutExtension(Environment.ProcessPath!).Equals("Bench", StringComparison.OrdinalIgnoreCase))
        {
            info.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        }
        info.ArgumentList.Add(name);
        return info;
    }

    /// <summary>Runs a variant to its end: what it printed, and its exit code.</summary>
    public static (string Output, int ExitCode) Run(string variant)
    {
        var info = Command(variant);
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (output, process.ExitCode);
    }

    /// <summary>The number after the last line "<paramref name="name"/> N" of a variant's output.</summary>
    public static double Figure(string output, string name, string variant)
    {
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith(name + " ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{variant} printed no {name}:\n{output}");
        return double.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The best frame time of each of two variants over <paramref name="rounds"/> runs. Other work on
    /// the machine shifts single runs a lot, so the variants alternate and each keeps its best.
    /// </summary>
    public static (double First, double Second) BestFrameTimes(int rounds, string first, string second)
    {
        var (a, b) = BestFrameRuns(rounds, first, second);
        return (FrameTime(a, first), FrameTime(b, second));
    }

    /// <summary>As <see cref="BestFrameTimes"/>, but what each variant printed in its fastest run.</summary>
    public static (string First, string Second) BestFrameRuns(int rounds, string first, string second)
    {
        var a = (Output: "", Time: double.MaxValue);
        var b = (Output: "", Time: double.MaxValue);
        for (var round = 0; round < rounds; round++)
        {
            a = Faster(a, first);
            b = Faster(b, second);
        }
        return (a.Output, b.Output);
    }

    /// <summary>The frame time a variant printed.</summary>
    public static double FrameTime(string output, string variant) => Figure(output, FrameFigure, variant);

    private static (string Output, double Time) Faster((string Output, double Time) best, string variant)
    {
        var output = Run(variant).Output;
        var time = FrameTime(output, variant);
        return time < best.Time ? (output, time) : best;
    }

    /// <summary>
    /// The child's side of a frame-time figure: runs <paramref name="frame"/> (given the frame's
    /// number) for the warm-up, then times the measured frames and prints the mean.
    /// </summary>
    public static void PrintFrameTime(int warmupFrames, int measuredFrames, Action<int> frame)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            frame(i);
        }
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < measuredFrames; i++)
        {
            frame(warmupFrames + i);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FrameFigure} {clock.Elapsed.TotalMilliseconds / measuredFrames:F4}"));
    }
}
