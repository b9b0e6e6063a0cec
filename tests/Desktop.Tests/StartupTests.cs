/*
 * Starts the game for 20 frames in a child process and checks what it logs and stores at start-up
 * and on quitting. RunGame fails the test on a non-zero exit code and returns standard error,
 * where the log lines are expected. AssertInOrder then compares them with the expected sequence.
 * The data folder carries state from one run to the next, so a test decides by reusing it whether
 * a run counts as a further visit.
 */
namespace TavoTown.Desktop.Tests;

public class StartupTests
{
    private static (string Log, string Data) RunGame(string dataDir, params string[] extra)
    {
        string[] args = ["--frames", "20", "--mute", "--window", "640x360", "--data-dir", dataDir, .. extra];
        var (code, output, error) = HostProcess.Run(args);
        Assert.True(code == 0, $"exit {code}:\n{output}\n{error}");
        return (error, dataDir);
    }

    /// <summary>Fails unless <paramref name="expected"/> occur in <paramref name="lines"/> in this order.</summary>
    private static void AssertInOrder(string[] lines, params string[] expected)
    {
        // Counts the expected lines matched so far. Other lines may come between them, but each
        // line of the log serves one expected entry, so a text listed twice must occur twice.
        var at = 0;
        foreach (var line in lines)
        {
            if (at < expected.Length && line == expected[at])
            {
                at++;
            }
        }
        // The message is built even when the check passes, and then expected[at] would be out of
        // range without the test on at.
        Assert.True(at == expected.Length, $"missing in order from \"{(at < expected.Length ? expected[at] : "")}\" on:\n{string.Join("\n", lines)}");
    }

    [SkippableFact]
    public void WithLogTheStartUpLinesComeInOrderUpToTheFirstContentScene()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var dir = Directory.CreateTempSubdirectory("tavo-startup-").FullName;

        // Both runs share one folder, so the first must log visit(1) and the second visit(2).
        var (first, _) = RunGame(dir, "--log");
        var (second, _) = RunGame(dir, "--log");

        foreach (var (log, visit) in new[] { (first, 1), (second, 2) })
        {
            var lines = log.Split('\n', StringSplitOptions.TrimEntries);
            AssertInOrder(lines,
                "Save UserData",
                "[LOG] InitializeAnalytics: started",
                "[LOG] EventLogin:StartGame -",
                $"visit({visit})",
                "avatar(0)",
                "warning: [Tavocore] GC.Collect",
                "[TavoScene ADD] :scene_select_avatar",
                "[LOG] EventLogin:QuitGame -",
                $"visit({visit})");
        }
        // Two runs with a StartGame and a QuitGame each make four lines. All must carry the id in
        // the device_id file, so the second run has to keep the id of the first.
        var events = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl"));
        Assert.Equal(4, events.Length);
        Assert.All(events, e => Assert.Contains("\"user_id\":\"" + File.ReadAllText(Path.Combine(dir, "device_id")).Trim() + "\"", e));
        Assert.Equal(["StartGame", "QuitGame", "StartGame", "QuitGame"], events.Select(e => System.Text.Json.JsonDocument.Parse(e).RootElement.GetProperty("event").GetString()));
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void WithoutLogTheGameWritesNoLogLines()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var dir = Directory.CreateTempSubdirectory("tavo-quiet-").FullName;

        var (log, _) = RunGame(dir);

        // Leaving out --log silences only the log: the analytics file is still written.
        Assert.DoesNotContain("EventLogin", log);
        Assert.DoesNotContain("[TavoScene ADD]", log);
        Assert.True(File.Exists(Path.Combine(dir, "analytics.jsonl")));
        Directory.Delete(dir, recursive: true);
    }
}
