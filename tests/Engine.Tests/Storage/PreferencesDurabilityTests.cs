/*
 * Checks that a preference write is on disk once the call has returned, even if the process dies
 * at once. A child process writes numbered values and prints each number; the test kills it after
 * a chosen count, then opens the same database and compares it with Writer's Key and Value
 * functions.
 */
using System.Diagnostics;
using Tavo.Engine.Storage;
using Writer = Tavo.Tools.PrefsWriter.Program;

namespace Tavo.Engine.Tests.Storage;

public class PreferencesDurabilityTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(150)]
    public void EveryWriteThatReturnedSurvivesAKill(int acknowledgedBeforeKill)
    {
        using var folder = new TempFolder();
        var database = folder.File("prefs.db");
        var tool = Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(tool);
        start.ArgumentList.Add(database);

        var acknowledged = -1;
        using (var child = Process.Start(start)!)
        {
            // For a count of 1 the loop reads "0" and stops. If the child exits early, ReadLine
            // gives null and the count check below fails.
            while (acknowledged + 1 < acknowledgedBeforeKill && child.StandardOutput.ReadLine() is { } line)
            {
                acknowledged = int.Parse(line);
            }
            // Process.Kill is SIGKILL on Unix: no finaliser, no flush, no chance to close the database.
            child.Kill();
            child.WaitForExit();
        }
        Assert.Equal(acknowledgedBeforeKill - 1, acknowledged);

        using var store = PreferencesStore.Open(database);
        // Indices may share a key, so only the highest acknowledged index of each key is kept.
        var lastWrite = new Dictionary<string, int>();
        for (var i = 0; i <= acknowledged; i++)
        {
            lastWrite[Writer.Key(i)] = i;
        }
        foreach (var (key, i) in lastWrite)
        {
            // A write after the acknowledged ones may have landed too; it can only be a later value.
            var stored = store.GetString(key, "missing");
            Assert.True(stored != "missing" && int.Parse(stored[..stored.IndexOf(':')]) >= i, $"{key}: {stored[..Math.Min(20, stored.Length)]}");
            // The text before the colon is the write's index; the full value is compared only when
            // that index is the expected one.
            if (stored.StartsWith(i + ":"))
            {
                Assert.Equal(Writer.Value(i), stored);
            }
        }
    }
}
