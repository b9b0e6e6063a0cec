/*
 * Runs the listed benchmarks one after another as child processes and turns their console output
 * into the cells of a Markdown table. While a child runs, its process tree is polled through /proc
 * for peak memory, and its output is collected in the background. The game itself is run the same
 * way for a last row. A failed or overlong child becomes text in its cell, so the remaining rows
 * still run. The file is written only at the end, with the machine and its load above the table.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tavo.Bench;

/// <summary>
/// <c>report [FILE]</c>: runs every benchmark of the table, each in a child process of its own so
/// that one's memory and warm caches do not colour the next, and writes one Markdown table with
/// the machine it ran on. A benchmark that does not exist yet is listed as missing.
/// </summary>
public static class Report
{
    public const string DefaultFile = "bench/RESULTS.md";

    /// <summary>
    /// Applies to each child separately, the game included, and not to the report as a whole.
    /// </summary>
    private static readonly TimeSpan ChildLimit = TimeSpan.FromMinutes(6);

    /// <summary>
    /// The names must match those in the known list given to Run, or the row reads as missing.
    /// Several names under one heading give one table line each, with the heading repeated.
    /// </summary>
    private static readonly (string What, string[] Benchmarks)[] Rows =
    [
        ("Start-up: process start to the first presented frame", ["startup"]),
        ("Frame time of the avatar editor", ["editor"]),
        ("Frame time of a full town against the empty town", ["frame-town"]),
        ("Frame time of the town screen (the real game, its screen over the town), full against empty", ["frame-town-screen"]),
        ("Drawing against plain Raylib-cs (1,000 sprites, 50 labels)", ["render", "canvas"]),
        ("Frame loop (behaviours and routines, no drawing)", ["frame"]),
        ("Town opening", ["town-open"]),
        ("GPU memory while the twenty towns are opened in turn", ["town-memory"]),
        ("Scene change", ["scene"]),
        ("Avatar assembly and snapshot (thumbnail)", ["avatar"]),
        ("Save latencies", ["save", "town-save", "prefs"]),
    ];

    public static int Run(string? file, IReadOnlyCollection<string> known)
    {
        var path = Path.GetFullPath(file ?? DefaultFile);
        // Read before the first child starts, so that this figure does not contain the load the
        // report itself causes.
        var loadBefore = Load();
        var started = DateTime.Now;
        var table = new StringBuilder();
        table.AppendLine("| What | Benchmark | Result | Peak memory |");
        table.AppendLine("|---|---|---|---|");
        long peakOfAll = 0;
        foreach (var (what, names) in Rows)
        {
            foreach (var name in names)
            {
                string result;
                var peak = "";
                if (!known.Contains(name, StringComparer.OrdinalIgnoreCase))
                {
                    result = "missing: not built yet";
                }
                else
                {
                    Console.WriteLine($"report: running {name} …");
                    var (lines, peakBytes) = RunChild(BenchProcess.Command(name));
                    // A Markdown table row has to stay on one line, so the child's output lines
                    // are joined with HTML breaks.
                    result = string.Join("<br>", lines.Select(Cell));
                    peak = Megabytes(peakBytes);
                    peakOfAll = Math.Max(peakOfAll, peakBytes);
                }
                table.AppendLine($"| {what} | `{name}` | {result} | {peak} |");
            }
        }
        var (gameLines, gamePeak) = GamePeak();
        table.AppendLine($"| Peak memory of the game (entry, first content scene, {GameFrames} frames) | `TavoTown` | {string.Join("<br>", gameLines.Select(Cell))} | {Megabytes(gamePeak)} |");

        var text = new StringBuilder();
        text.AppendLine("# Benchmark results");
        text.AppendLine();
        text.AppendLine($"Written by `dotnet run -c Release --project bench/Bench -- report` on {started:yyyy-MM-dd HH:mm} (local time), in {(DateTime.Now - started).TotalMinutes:F1} minutes.");
        text.AppendLine();
        text.AppendLine("Machine: " + Machine());
        text.AppendLine($"Load average (1, 5, 15 min) before: {loadBefore}; after: {Load()}. Other work on the machine slows every figure; compare rows of one report only.");
        text.AppendLine($"Display: {(HasDisplay ? "yes" : "none, so the benchmarks that need a window report that instead")}.");
        text.AppendLine();
        text.Append(table);
        text.AppendLine();
        text.AppendLine("Peak memory is the largest high-water mark of the resident set among the processes that ran the row (the benchmark and any game it started).");
        // The full path has a parent directory unless it is a root, which could not be written as
        // a file anyway. An existing report is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.ToString());
        Console.WriteLine($"report: written to {path}");
        // Reaching this point counts as success even when benchmarks were missing or failed; those
        // outcomes are only in the table.
        return 0;
    }

    private const int GameFrames = 600;

    private static bool HasDisplay => BenchProcess.HasDisplay;

    private static string GamePath => BenchProcess.GamePath;

    /// <summary>The game's own memory: ten seconds of the real game in its window, on a fresh data directory.</summary>
    private static (List<string> Lines, long Peak) GamePeak()
    {
        if (!HasDisplay)
        {
            return (["needs a display"], 0);
        }
        if (!File.Exists(GamePath))
        {
            return ([$"the game is not built at {GamePath}"], 0);
        }
        // An empty data directory keeps earlier saves out of the measurement. It is deleted in the
        // finally block, after RunChild has seen the game exit or has killed it.
        var data = Directory.CreateTempSubdirectory("tavo-bench-report-").FullName;
        try
        {
            var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
            foreach (var arg in new[] { GamePath, "--frames", GameFrames.ToString(CultureInfo.InvariantCulture), "--mute", "--data-dir", data })
            {
                info.ArgumentList.Add(arg);
            }
            var (lines, peak) = RunChild(info);
            // No lines means exit code 0 and no output, because RunChild adds a line of its own
            // for a timeout or a non-zero exit code.
            return (lines.Count == 0 ? ["ran to its last frame"] : lines, peak);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Runs a child to its end, sampling its peak resident set; its output lines, or why there are none.</summary>
    private static (List<string> Lines, long Peak) RunChild(ProcessStartInfo info)
    {
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        using var process = Process.Start(info)!;
        // Both streams are drained while the child runs. If one were left unread, its pipe could
        // fill up and block the child until the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        long peak = 0;
        var clock = Stopwatch.StartNew();
        // The wait doubles as the sampling interval of 25 ms. A child that ends within the first
        // wait is never sampled, so its peak stays 0 and the cell is blank.
        while (!process.WaitForExit(25))
        {
            peak = Math.Max(peak, TreeHighWaterMark(process.Id));
            if (clock.Elapsed > ChildLimit)
            {
                // The whole tree is killed because a benchmark may have started the game, which
                // would otherwise run on and disturb the next rows. Output collected so far is
                // dropped in favour of the timeout message.
                process.Kill(entireProcessTree: true);
                return ([$"did not finish within {ChildLimit.TotalMinutes:F0} minutes"], peak);
            }
        }
        var lines = output.Result.Split('\n').Select(l => l.TrimEnd()).Where(l => l.Length > 0).ToList();
        if (process.ExitCode != 0)
        {
            // Only the first non-blank error line is kept, to hold the cell short. With no error
            // text, the TrimEnd below removes the space left after the exit code.
            var error = errors.Result.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) ?? "";
            lines.Add($"exit code {process.ExitCode} {error}".TrimEnd());
        }
        return (lines, peak);
    }

    /// <summary>The largest VmHWM of a process and its descendants: some benchmarks time the game in a child of their own.</summary>
    private static long TreeHighWaterMark(int pid)
    {
        // The result is a maximum and not a sum: a benchmark at 80 MB whose game reaches 300 MB
        // gives 300 MB.
        var peak = HighWaterMark(pid);
        foreach (var child in Children(pid))
        {
            peak = Math.Max(peak, TreeHighWaterMark(child));
        }
        return peak;
    }

    private static IEnumerable<int> Children(int pid)
    {
        var found = new List<int>();
        try
        {
            // Linux lists children per thread, under the thread that started them, so each task of
            // the process has to be read. If the process or a thread vanishes on the way, the
            // children found so far are returned.
            foreach (var task in Directory.GetDirectories($"/proc/{pid}/task"))
            {
                var text = File.ReadAllText(Path.Combine(task, "children"));
                found.AddRange(text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => int.Parse(t, CultureInfo.InvariantCulture)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return found;
    }

    /// <summary>VmHWM of a running process in bytes; 0 once it is gone or where /proc is not there.</summary>
    private static long HighWaterMark(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    // The line holds a number and a unit, as in "VmHWM: 2048 kB"; the number alone
                    // is parsed and gives 2048 * 1024 = 2,097,152 bytes.
                    var kilobytes = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
        }
        return 0;
    }

    /// <summary>
    /// Zero stands for no sample taken and prints as an empty cell instead of a misleading 0 MB.
    /// </summary>
    private static string Megabytes(long bytes) => bytes > 0 ? $"{bytes / (1024.0 * 1024.0):F0} MB" : "";

    /// <summary>
    /// An unescaped pipe in the output would start a new table column.
    /// </summary>
    private static string Cell(string line) => line.Trim().Replace("|", "\\|");

    private static string Machine()
    {
        var cpu = ReadField("/proc/cpuinfo", "model name") ?? "unknown CPU";
        // MemTotal is in kilobytes, so dividing by 1024 twice gives gigabytes: 16,777,216 becomes
        // 16.0 GB. A missing or unparsable field gives "unknown".
        var memory = ReadField("/proc/meminfo", "MemTotal") is { } total
            && long.TryParse(total.Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb)
            ? $"{kb / (1024.0 * 1024.0):F1} GB" : "unknown";
        return $"{cpu}, {Environment.ProcessorCount} logical processors (nproc), {memory} memory, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}.";
    }

    private static string Load()
    {
        try
        {
            // The first three fields are the 1, 5 and 15 minute averages; the rest of the line is
            // left out.
            return string.Join(", ", File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static string? ReadField(string file, string name)
    {
        try
        {
            // Takes the text after the colon on the first line that starts with the name. The file
            // is read lazily, so reading stops there, which matters for cpuinfo, where the field
            // repeats for each processor.
            return File.ReadLines(file).Where(l => l.StartsWith(name, StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf(':') + 1)..].Trim()).FirstOrDefault();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
