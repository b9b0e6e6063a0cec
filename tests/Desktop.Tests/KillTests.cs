/*
 * Checks that saved games survive a sudden kill. A save tool runs in burst mode and prints a line
 * per finished save; the test reads a set number of lines, kills it, then runs the tool in check
 * mode on the same directory. What the second run finds is compared with what the first had
 * reported as saved.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace TavoTown.Desktop.Tests;

public class KillTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each case, so every kill count works on a directory of its
    /// own.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("tavo-kill-").FullName;

    private static string ToolPath =>
        typeof(KillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameSaverAssembly").Value!;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private static Process Start(string mode, string data)
    {
        Assert.True(File.Exists(ToolPath), $"the save tool is not built at {ToolPath}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { ToolPath, mode, data })
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info)!;
    }

    // Each count ends on the line of a town save that is followed by an avatar save, so the kill
    // falls while the avatar record and its thumbnail are being written.
    [Theory]
    [InlineData(7)]
    [InlineData(95)]
    [InlineData(399)]
    public void AGameKilledInABurstOfSavesKeepsEverySavedChangeAndNothingHalfWritten(int killAfter)
    {
        var townSaved = 0;
        var avatarsSaved = new List<long>();
        using (var burst = Start("burst", _data))
        {
            var seen = 0;
            // The count is tested first, so no line beyond the last wanted one is read. ReadLine
            // gives null when the tool ends early, which the assertion on seen then reports.
            while (seen < killAfter && burst.StandardOutput.ReadLine() is { } line)
            {
                var (what, n) = Split(line);
                if (what == "town")
                {
                    townSaved = (int)n;
                }
                else
                {
                    avatarsSaved.Add(n);
                }
                seen++;
            }
            Assert.Equal(killAfter, seen);
            // Kill sends SIGKILL: no handler, no flush, no clean close of the store.
            burst.Kill();
            // Kill only asks for the end. Waiting makes sure the process is gone before the check
            // opens the same store.
            burst.WaitForExit();
        }

        using var check = Start("check", _data);
        var found = check.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        check.WaitForExit();
        Assert.Equal(0, check.ExitCode);

        Assert.Empty(found.Where(l => l.StartsWith("error ", StringComparison.Ordinal)));
        var (_, last) = Split(found.Single(l => l.StartsWith("town ", StringComparison.Ordinal)));
        // The tool may have saved again after the last line read here, so a later value is fine:
        // with 40 reported, finding 41 passes and 39 fails.
        Assert.True(last >= townSaved, $"the town holds the drag to x = {last}, but x = {townSaved} was saved before the kill");
        Assert.EndsWith(" 12", found.Single(l => l.StartsWith("town ", StringComparison.Ordinal)));
        var stored = found.Where(l => l.StartsWith("avatar ", StringComparison.Ordinal)).Select(l => Split(l).N).ToHashSet();
        // The first argument is the superset: each reported avatar must be stored, while extra
        // stored ones are allowed for the same reason.
        Assert.Subset(stored, avatarsSaved.ToHashSet());
        foreach (var thumbnail in found.Where(l => l.StartsWith("thumbnail ", StringComparison.Ordinal)))
        {
            var name = thumbnail.Split(' ')[1];
            if (name.EndsWith(".partial", StringComparison.Ordinal))
            {
                // Cut short by the kill before its rename: never read as a thumbnail.
                continue;
            }
            Assert.EndsWith(" ok", thumbnail);
            // Cuts the number out of the file name: avatar_17.png gives 17. A finished thumbnail
            // must belong to a stored avatar.
            var aid = long.Parse(name["avatar_".Length..^".png".Length], CultureInfo.InvariantCulture);
            Assert.Contains(aid, stored);
        }
        foreach (var aid in avatarsSaved)
        {
            Assert.Contains($"thumbnail avatar_{aid}.png ok", found);
        }
    }

    private static (string What, long N) Split(string line)
    {
        var parts = line.Split(' ');
        // The number may carry a fraction, which the cast cuts off: 12.7 becomes 12.
        return (parts[0], (long)double.Parse(parts[1], CultureInfo.InvariantCulture));
    }
}
