/*
 * Starts whole game runs on damaged storage and checks that play goes on without crash lines and
 * that nothing stored is lost unnoticed. MonkeyRun calls its beforeStart action to spoil the
 * storage, then plays a number of moves and collects the log. One test puts bad text under the
 * stored keys, the other makes the data folder impossible to create.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests;

public class FaultsTests
{
    private static readonly string[] Keys = ["SaveUserData", "SaveAvatarData", .. Invariants.TownKeys, "RateUs", "UsingGuideSpawn"];

    /// <summary>
    /// The cases cover JSON cut short, text that is no JSON, valid JSON of the wrong kind, and an
    /// object whose members have the wrong types.
    /// </summary>
    [Theory]
    [InlineData("{\"avatarObjects\": {\"1\": ")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just a string\"")]
    [InlineData("{\"avatarObjects\": 7, \"worldObjects\": \"x\", \"debug_count_visit\": [] }")]
    public void EveryKeyHoldingNoRecordIsSurvivedWithItsTextKept(string bad)
    {
        using var run = new MonkeyRun(3, beforeStart: _ =>
        {
            foreach (var key in Keys)
            {
                Preferences.SetString(key, bad);
            }
        });
        run.Play(150);
        // Every town opened once, as the town loader would open it.
        foreach (var key in Invariants.TownKeys)
        {
            // The shipped table shares the town's number: res_world_001 is read from
            // Tables/save_world_001.
            var shipped = AssetStore.LoadText("Tables/" + key.Replace("res_", "save_"));
            var town = SaveWorldData.LoadWorldRecord(key, shipped);
            Assert.NotNull(town);
            // Saving replaces the bad text under the key, so from here it can survive only as a
            // kept copy.
            town.SaveFile();
        }

        Assert.Empty(run.CrashLines());
        Assert.NotNull(SaveUserData.Instance);
        Assert.NotNull(SaveAvatarData.Instance);
        foreach (var key in Keys)
        {
            var kept = Directory.GetFiles(run.DataDirectory, $"unreadable-{key}-*.txt").Select(File.ReadAllText);
            // Either place will do: a key that was not saved still holds the bad text, and one
            // that was must have a copy in an unreadable file.
            Assert.True(Preferences.GetString(key, "absent") == bad || kept.Contains(bad), $"the text of {key} is lost");
        }
        // The user and avatar records are left out because nothing here forces them to be saved,
        // so they may still hold the bad text.
        Assert.Empty(Invariants.StoredRecordsParse().Where(b => !b.Contains("SaveAvatarData") && !b.Contains("SaveUserData")));
    }

    [Fact]
    public void ADataFolderThatCannotBeWrittenIsToldOnTheScreenAndInTheLog()
    {
        using var run = new MonkeyRun(11, beforeStart: data =>
        {
            // Root may write anywhere, but nobody can make a folder inside a file.
            var blocker = Path.Combine(data, "blocker");
            File.WriteAllText(blocker, "");
            var unwritable = Path.Combine(blocker, "data");
            DataPaths.Configure(unwritable);
            Preferences.Open(Path.Combine(unwritable, Preferences.FileName));
        });
        run.Host.Step(5);

        Assert.True(TavoMessageBox.IsShow);
        Assert.Equal(main.StorageLostMessage, TavoMessageBox.goBox!.tmp_msg!.Value);
        Assert.Contains(run.Log, l => l.Level == LogLevel.Error && l.Text.StartsWith(main.StorageLostMessage, StringComparison.Ordinal));

        run.Play(300);
        Assert.Empty(run.CrashLines());
        // Checked again after 300 more moves, so a message repeated at each failed save would be
        // caught.
        Assert.Single(run.Log, l => l.Text.StartsWith(main.StorageLostMessage, StringComparison.Ordinal));
    }
}
