/*
 * Feeds names shaped like paths, queries and shell commands into stored records and checks that
 * they are used as names alone. A bait folder outside the game's data holds files such names could
 * reach; its listing and the text of its picture are compared after the run. The long test plants
 * the names in avatars and a town, then opens every avatar in the editor. The short one checks
 * where an unreadable value is kept when its key looks like a path.
 */
using System.Reflection;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests;

public class HostileNamesTests : IDisposable
{
    private readonly string _bait = Directory.CreateTempSubdirectory("tavo-bait-").FullName;

    public HostileNamesTests()
    {
        // The two endings match a picture and a data asset, so a name ending in /bait would hit a
        // real file if code joined it to a path and added either one.
        File.WriteAllText(Path.Combine(_bait, "bait.png"), "not to be read");
        File.WriteAllText(Path.Combine(_bait, "bait.asset.json"), "{}");
    }

    public void Dispose() => Directory.Delete(_bait, recursive: true);

    /// <summary>Names a stored record might hold after tampering or a bug: every one must stay a name.</summary>
    private string[] Hostile() =>
    [
        Path.Combine(_bait, "bait"),
        string.Concat(Enumerable.Repeat("../", 16)) + _bait.TrimStart('/') + "/bait",
        "..",
        "../res_avatar_001",
        "body_001/../../../bait",
        "body_001\\..\\..\\bait",
        "res_avatar_001/../../bait",
        "\"; DELETE FROM prefs; --",
        "' OR '1'='1",
        "$(touch " + Path.Combine(_bait, "pwned") + ")",
        "%2e%2e%2fbait",
        "body_001\0.png",
        "body_001,../../bait",
        new string('a', 10_000),
        "",
    ];

    /// <summary>
    /// Found by reflection, so a string field added to the record later is tested without a change
    /// here. The resources field is left out because it must name a real type before the parts are
    /// looked up at all.
    /// </summary>
    private static readonly FieldInfo[] NameFields = typeof(AvatarObjectBase).GetFields()
        .Where(f => f.FieldType == typeof(string) && f.Name != nameof(AvatarObjectBase.resources)).ToArray();

    [Fact]
    public void StoredHostileNamesAreLookedUpAsNamesOnlyAndTouchNothingOutside()
    {
        var hostile = Hostile();
        // Any file added to the bait folder, such as the one the shell command would create, makes
        // the later comparison fail.
        var before = Directory.GetFiles(_bait).Order().ToArray();
        using var run = new MonkeyRun(8, beforeStart: _ =>
        {
            // Each name uses two ids, first the avatar with the hostile resource and then the one
            // with hostile parts: the first name gets 1 and 2, and fifteen names reach 30.
            var aid = 1L;
            foreach (var name in hostile)
            {
                // One avatar whose resource name is hostile, one of a real type whose parts are.
                var parts = new AvatarObjectBase { resources = "res_avatar_00" + (aid % 4 + 1), nick_name = name };
                foreach (var field in NameFields)
                {
                    field.SetValue(parts, name);
                }
                SaveAvatarData.Instance.AddAvatarObject(aid++, new AvatarObjectBase { resources = name, nick_name = name });
                SaveAvatarData.Instance.AddAvatarObject(aid++, parts);
            }
            SaveAvatarData.Instance.SaveFile();
            // The town is written as raw JSON, with each name escaped by the serializer, so
            // quotes, backslashes and the null character arrive unchanged instead of breaking the
            // record.
            Preferences.SetString("res_world_002", "{\"worldObjects\":{" + string.Join(",", hostile.Select((n, i) =>
                $"\"{i}\":{{\"aid\":0,\"spr_name\":{Newtonsoft.Json.JsonConvert.ToString(n)},\"scale\":1}}")) + "},\"wallpaper_back\":"
                + Newtonsoft.Json.JsonConvert.ToString(hostile[1]) + "}");
        });
        run.Host.Step(60);

        // Twice the number of names, to cover both avatars made for each.
        for (var aid = 1L; aid <= hostile.Length * 2; aid++)
        {
            main.WorldToAvatarScene(aid);
            run.Host.Step(90);
            run.Play(8);
        }

        // The editor did open on them, and turned the hostile resource names away as names.
        Assert.Contains(run.Log, l => l.Text == "Failed Load AvatarResources - ../res_avatar_001");
        Assert.Empty(run.CrashLines());
        // A refusal would mean a stored name reached the asset store as a path.
        Assert.Empty(run.Log.Where(l => l.Text.StartsWith("AssetStore: refused path", StringComparison.Ordinal)).Select(l => l.Text[..Math.Min(120, l.Text.Length)]));
        Assert.Equal(before, Directory.GetFiles(_bait).Order().ToArray());
        Assert.Equal("not to be read", File.ReadAllText(Path.Combine(_bait, "bait.png")));
        // The hostile names must also survive being saved again: the stored values still have to
        // read as records.
        Assert.Empty(Invariants.StoredRecordsParse());
    }

    [Theory]
    [InlineData("../../../escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("a/b\\c")]
    [InlineData("..")]
    [InlineData("")]
    public void AnUnreadableValueIsKeptInTheDataFolderWhateverItsKey(string key)
    {
        using var store = new Persistence.PersistenceTempStore();

        var kept = UnreadableValues.Keep(key, "text");

        Assert.NotNull(kept);
        // The parent must be the data folder itself, so a key such as a/b\c may neither climb out
        // nor make a subfolder.
        Assert.Equal(store.Directory, Path.GetDirectoryName(kept));
        Assert.Equal("text", File.ReadAllText(kept));
    }
}
