/*
 * Exercises SaveWorldData, the record of one town, as stored text and as a set of objects keyed by
 * wid. LoadFile, LoadText and LoadWorldRecord produce a town, and LoadFile also makes it the
 * current Instance, on which the static calls act. LoadWorldData then renumbers the objects and
 * asks s_views to recreate them, and SaveFile writes the town under its key. The tests swap in a
 * recording Views object and add objects directly to the dictionary, so no scene is needed. Each
 * test that loads or saves first opens a PersistenceTempStore, which also clears the static town,
 * key and views.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown.Tests.Persistence;

public class TownStoreTests
{
    /// <summary>
    /// Records each request as one line of text, so a test can compare both the order and the
    /// arguments of the calls.
    /// </summary>
    private sealed class Views : SaveWorldData.IWorldViews
    {
        public List<string> Calls { get; } = [];

        public void CreateWorldObject(long wid, string spr_name, bool bLoad, float x, float y, float scale, float ry, float rz) =>
            Calls.Add($"sticker {SaveWorldData.WidToName(wid)} {spr_name} {x} {y} {scale} {ry} {rz}");

        public void CreateAvatarObject(long wid, long aid, bool bLoad, float x, float y, float scale, float ry, float rz) =>
            Calls.Add($"avatar {SaveWorldData.WidToName(wid)} {aid} {x} {y} {scale} {ry} {rz}");

        public void DestroyWorldObject(long wid) => Calls.Add($"destroy {SaveWorldData.WidToName(wid)}");
    }

    /// <summary>
    /// Fills the dictionary directly instead of using AddWorldObject, so no view is needed and
    /// CountWorldObject stays 0 until something recounts. The store must already be open, because
    /// LoadFile reads Preferences.
    /// </summary>
    private static SaveWorldData TownWith(params (long Wid, WorldObjectBase Obj)[] objects)
    {
        var town = SaveWorldData.LoadFile("res_world_001")!;
        foreach (var (wid, obj) in objects)
        {
            town.worldObjects.Add(wid, obj);
        }
        return town;
    }

    private static WorldObjectBase Sticker(string name) => new(name, 0, 0, 1, 0, 0);

    private static WorldObjectBase Avatar(long aid) => new(aid, 0, 0, 1, 0, 0);

    /// <summary>
    /// The result is the largest key plus one, raised to 1 if lower: 20, 3 and 8 give 21, while -7
    /// would give -6 and so becomes 1. Gaps are not reused.
    /// </summary>
    [Theory]
    [InlineData(new long[] { }, 1)]
    [InlineData(new long[] { 0 }, 1)]
    [InlineData(new long[] { 0, 1, 2 }, 3)]
    [InlineData(new long[] { 20, 3, 8 }, 21)]
    [InlineData(new long[] { -7 }, 1)]
    [InlineData(new long[] { 12345 }, 12346)]
    public void NextWidIsOneAboveTheLargestAndAtLeastOne(long[] keys, long expected)
    {
        using var store = new PersistenceTempStore();
        var town = TownWith(keys.Select(k => (k, Sticker("tree_001"))).ToArray());

        Assert.Equal(expected, town.GetLastWid());
    }

    /// <summary>
    /// Four digits are a minimum, not a limit: 7 is padded to 0007, but 12345 is kept whole, so the
    /// name parses back to the same wid.
    /// </summary>
    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(12345, "12345")]
    public void ViewNamesCarryTheWidWithAtLeastFourDigits(long wid, string name)
    {
        Assert.Equal(name, SaveWorldData.WidToName(wid));
        Assert.True(SaveWorldData.TryParseWid(name, out var parsed));
        Assert.Equal(wid, parsed);
    }

    /// <summary>
    /// The whole name has to be a number; leading digits, as in 0007(Clone), are not enough.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("tree")]
    [InlineData("0007(Clone)")]
    [InlineData("../0001")]
    public void NamesThatAreNoNumberCarryNoWid(string name)
    {
        Assert.False(SaveWorldData.TryParseWid(name, out _));
    }

    [Fact]
    public void OpeningRenumbersInOrderRecreatesViewsAndDropsDeletedAvatars()
    {
        using var store = new PersistenceTempStore();
        // Avatar 4 exists and avatar 9 does not, which decides which of the two avatar placements
        // below survives.
        SaveAvatarData.Instance.AddAvatarObject(4, new AvatarObjectBase());
        var views = new Views();
        SaveWorldData.s_views = views;
        // Sorted by wid, the objects are 3, 8, 11, 15 and 20, and they take the new wids 0 to 4.
        // Wid 8 becomes 1 and is then dropped because avatar 9 is gone, which leaves a gap. The
        // aid of -5 is not positive, so that object counts as a sticker. The sticker without a
        // name keeps its record as wid 3 but gets no view.
        var town = TownWith(
            (20, new WorldObjectBase("bench_001", 1.5f, -2, 0.5f, 180, 330)),
            (3, Avatar(4)),
            (8, Avatar(9)),
            (11, new WorldObjectBase(-5, 2, 3, 1, 0, 0) { spr_name = "lamp_002" }),
            (15, Sticker("")));

        town.LoadWorldData();

        Assert.Equal(["avatar 0000 4 0 0 1 0 0", "sticker 0002 lamp_002 2 3 1 0 0", "sticker 0004 bench_001 1.5 -2 0.5 180 330"], views.Calls);
        Assert.Equal([0L, 2L, 3L, 4L], town.worldObjects.Keys.Order());
        Assert.Equal(4, town.CountWorldObject);
        Assert.Equal(5, town.GetLastWid());
        // Dropping an object makes the load save the town, with the new count.
        Assert.Contains("\"CountWorldObject\":4}", Preferences.GetString("res_world_001"));
    }

    [Fact]
    public void OpeningWithNothingDroppedDoesNotSave()
    {
        using var store = new PersistenceTempStore();
        var town = TownWith((3, Sticker("a")), (8, Sticker("b")), (20, Sticker("c")));

        town.LoadWorldData();

        Assert.Equal([0L, 1L, 2L], town.worldObjects.Keys);
        Assert.Equal(["a", "b", "c"], town.worldObjects.Values.Select(o => o.spr_name));
        Assert.Equal(3, town.GetLastWid());
        // Renumbering 3, 8 and 20 to 0, 1 and 2 is not a reason to save by itself; the stored
        // record stays untouched until something else saves.
        Assert.False(Preferences.HasKey("res_world_001"));
    }

    [Fact]
    public void RecordTextIsCompactWithFloatsAsDecimalsAndRoundTrips()
    {
        using var store = new PersistenceTempStore();
        var town = TownWith((1, new WorldObjectBase("tree_001", 1.5f, -2, 1, 180, 330)), (17, Avatar(2)));
        town.wallpaper_back = "bg_03_x2048";

        town.SaveFile();

        Assert.Equal(
            "{\"worldObjects\":{\"1\":{\"aid\":0,\"spr_name\":\"tree_001\",\"x\":1.5,\"y\":-2.0,\"scale\":1.0,\"ry\":180.0,\"rz\":330.0}," +
            "\"17\":{\"aid\":2,\"spr_name\":\"\",\"x\":0.0,\"y\":0.0,\"scale\":1.0,\"ry\":0.0,\"rz\":0.0}}," +
            "\"wallpaper_back\":\"bg_03_x2048\",\"CountWorldObject\":2}",
            Preferences.GetString("res_world_001"));
        // The objects were added without counting, so the 2 here comes from SaveFile, which
        // recounts before it writes.
        Assert.Equal(2, town.CountWorldObject);

        store.Restart();
        // Plants a wrong count in the stored text to show that loading counts the objects and does
        // not rely on the stored number.
        Preferences.SetString("res_world_001", Preferences.GetString("res_world_001").Replace("\"CountWorldObject\":2", "\"CountWorldObject\":99"));
        var again = SaveWorldData.LoadFile("res_world_001")!;

        Assert.Same(again, SaveWorldData.Instance);
        Assert.Equal(2, again.CountWorldObject);
        Assert.Equal("bg_03_x2048", again.wallpaper_back);
        Assert.Equal(330f, again.GetWorldObject(1)!.rz);
        Assert.Equal(2, again.GetWorldObject(17)!.aid);
        Assert.Null(again.GetWorldObject(2));
    }

    [Fact]
    public void FirstOpeningStoresTheDefaultRecordAndLaterOpeningsReadTheKey()
    {
        using var store = new PersistenceTempStore();
        var saveData = new TextAsset("res_world_002_save", "{\"worldObjects\":{\"5\":{\"aid\":0,\"spr_name\":\"tent_001\",\"x\":3.0}},\"wallpaper_back\":\"\"}");
        using var log = Debug.Capture();

        var first = SaveWorldData.LoadWorldRecord("res_world_002", saveData)!;

        Assert.Equal("tent_001", first.GetWorldObject(5)!.spr_name);
        // The default text leaves scale out, so the object keeps its constructor value of 1 and
        // does not shrink to 0.
        Assert.Equal(1f, first.GetWorldObject(5)!.scale);
        Assert.StartsWith("{\"worldObjects\":{\"5\":{", Preferences.GetString("res_world_002"));
        Assert.True(log.Contains(LogLevel.Warning, "[LOG] 최초 월드 데이터 로딩 - res_world_002"));

        // An emptied town is saved on purpose: the next opening must find the key and stay empty,
        // not bring the default tent back.
        first.worldObjects.Clear();
        first.SaveFile();
        store.Restart();
        var second = SaveWorldData.LoadWorldRecord("res_world_002", saveData)!;

        Assert.Empty(second.worldObjects);
        Assert.Equal("res_world_002", SaveWorldData.m_filename);
    }

    /// <summary>
    /// Empty default text opens no town and stores nothing. Broken default text still opens a town,
    /// an empty one, and stores it. Readable text opens with its objects.
    /// </summary>
    [Theory]
    [InlineData("", false, 0)]
    [InlineData("{\"worldObjects\":", true, 0)]
    [InlineData("{\"worldObjects\":{\"1\":{\"spr_name\":\"rock\"}}}", true, 1)]
    public void DefaultRecordTextDecidesTheFirstOpening(string text, bool opens, int objects)
    {
        using var store = new PersistenceTempStore();

        var town = SaveWorldData.LoadWorldRecord("res_world_003", new TextAsset("t", text));

        Assert.Equal(opens, town is not null);
        Assert.Equal(opens, Preferences.HasKey("res_world_003"));
        // A town that failed to open must not be stored as the word null. An absent key gives
        // "absent" here, which passes.
        Assert.NotEqual("null", Preferences.GetString("res_world_003", "absent"));
        Assert.Equal(objects, town?.CountWorldObject ?? 0);
    }

    /// <summary>
    /// With no default record to fall back on, a missing key, empty text and the text "null" all
    /// open an empty town, and the stored value stays exactly as it was.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void MissingEmptyOrPlaceholderRecordOpensAnEmptyTownWithoutSaving(string? stored)
    {
        using var store = new PersistenceTempStore();
        if (stored is not null)
        {
            Preferences.SetString("res_world_004", stored);
        }

        var town = SaveWorldData.LoadWorldRecord("res_world_004", null)!;

        Assert.Empty(town.worldObjects);
        Assert.Equal("", town.wallpaper_back);
        Assert.Equal(stored ?? "absent", Preferences.GetString("res_world_004", "absent"));
    }

    [Fact]
    public void UnparsableTownRecordStartsEmptyWithItsTextKept()
    {
        using var store = new PersistenceTempStore();
        // The JSON is well formed, but x1 can't become a numeric wid, so reading the record fails.
        const string broken = "{\"worldObjects\":{\"x1\":{}}}";
        Preferences.SetString("res_world_005", broken);
        using var log = Debug.Capture();

        // The default record names a wallpaper, yet the town opens with none: the default is for a
        // missing key, not for a damaged record.
        var town = SaveWorldData.LoadWorldRecord("res_world_005", new TextAsset("t", "{\"wallpaper_back\":\"bg_x\"}"))!;

        Assert.Empty(town.worldObjects);
        Assert.Equal("", town.wallpaper_back);
        // Opening leaves the damaged text under its key; only the SaveFile below replaces it, and
        // by then a copy is on disk.
        Assert.Equal(broken, Preferences.GetString("res_world_005"));
        var kept = Assert.Single(store.UnreadableFiles());
        Assert.StartsWith("unreadable-res_world_005-", Path.GetFileName(kept), StringComparison.Ordinal);
        Assert.Equal(broken, File.ReadAllText(kept));
        Assert.Contains(log.Texts(LogLevel.Error), line => line.Contains(kept, StringComparison.Ordinal));

        town.worldObjects.Add(town.GetLastWid(), Sticker("rock_001"));
        town.SaveFile();
        Assert.Contains("rock_001", Preferences.GetString("res_world_005"));
    }

    [Fact]
    public void SavingBeforeAnyLoadOrWithoutAKeyDoesNothing()
    {
        using var store = new PersistenceTempStore();

        SaveWorldData.Save();
        // The town loads under an empty key, so its SaveFile has nowhere to write and must do
        // nothing.
        var town = SaveWorldData.LoadText("", "{}")!;
        town.SaveFile();
        // Text that can't be parsed gives an empty town rather than null, and loading it does not
        // write the key.
        var broken = SaveWorldData.LoadText("res_world_006", "{oops");

        Assert.NotNull(broken);
        Assert.Empty(broken.worldObjects);
        Assert.False(Preferences.HasKey(""));
        Assert.False(Preferences.HasKey("res_world_006"));
    }

    [Fact]
    public void DeletingAnAvatarRemovesItsPlacementsAndViewsOnly()
    {
        using var store = new PersistenceTempStore();
        var views = new Views();
        var town = TownWith((1, Avatar(3)), (2, Sticker("a")), (5, Avatar(3)), (6, Avatar(4)));

        // No views are attached yet, so this call shows that the placements at 1 and 5 are removed
        // even without a scene. The views set next therefore see just the removal of wid 6.
        SaveWorldData.DestroyWorldAvatars(3);
        SaveWorldData.s_views = views;
        SaveWorldData.DestroyWorldAvatars(4);

        Assert.Equal([2L], town.worldObjects.Keys);
        Assert.Equal(["destroy 0006"], views.Calls);
    }

    [Fact]
    public void ClearingKeepsTheWallpaperAndCountsAgain()
    {
        using var store = new PersistenceTempStore();
        var town = TownWith((1, Sticker("a")), (2, Sticker("b")));
        town.wallpaper_back = "bg_01_tiled";
        // Brings the count to 2 first, so the 0 expected after ClearFile proves a recount.
        town.UpdateCounter();

        town.ClearFile();

        Assert.Equal(0, town.CountWorldObject);
        Assert.Equal("{\"worldObjects\":{},\"wallpaper_back\":\"bg_01_tiled\",\"CountWorldObject\":0}", Preferences.GetString("res_world_001"));
    }

    /// <summary>
    /// The limit is 100 objects, inclusive: 99 leaves room, 100 is full.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    public void TownIsFullAtOneHundredCountedObjects(int count, bool full)
    {
        using var store = new PersistenceTempStore();
        var town = TownWith(Enumerable.Range(1, count).Select(i => ((long)i, Sticker("a"))).ToArray());

        // The check reads CountWorldObject, not the dictionary size, so even 101 objects don't
        // count as full until UpdateCounter has run.
        Assert.False(town.IsMaxWorldObject());
        town.UpdateCounter();
        Assert.Equal(full, town.IsMaxWorldObject());
    }
}
