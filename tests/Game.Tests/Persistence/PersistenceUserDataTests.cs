/*
 * Follows the SaveUserData record from its first start through saving, reloading, damaged text and
 * item purchases. SaveUserData.Instance loads the record from Preferences on first use and keeps
 * it, and changes reach the store only through SaveFile. A test that needs a stored record
 * therefore writes the preference before it touches Instance, and calls store.Restart to force a
 * second load. Stored text that can't be read is copied to an unreadable-*.txt file before
 * defaults take its place.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests.Persistence;

public class PersistenceUserDataTests
{
    /// <summary>
    /// The exact text of an untouched record, so a change to a member's name, order or default
    /// breaks the comparison. The enum is written as a number, with -1 for none.
    /// </summary>
    private const string FreshRecord =
        "{\"m_setting_soundFX\":true,\"m_setting_bgm\":true,\"m_setting_vibration\":true,\"debug_count_visit\":0," +
        "\"debug_count_click\":0,\"debug_count_rateus\":0,\"debug_count_takeshare\":0,\"debug_count_screenshot\":0," +
        "\"debug_count_rewardedvideo\":0,\"debug_count_video\":0,\"debug_count_Interstitial\":0,\"SelectWorldMenu\":-1," +
        "\"purchase_items\":{}}";

    [Fact]
    public void FirstStartMakesTheDefaultsAndStoresThemOnlyAtTheFirstSave()
    {
        using var store = new PersistenceTempStore();

        var user = SaveUserData.Instance;
        // Reading Instance creates the defaults in memory without writing them.
        Assert.False(Preferences.HasKey("SaveUserData"));
        Assert.Same(user, SaveUserData.Instance);

        using var log = Debug.Capture();
        user.SaveFile();

        Assert.Equal(FreshRecord, Preferences.GetString("SaveUserData"));
        Assert.True(log.Contains(LogLevel.Info, "Save UserData"));
    }

    [Fact]
    public void RecordRoundTripsThroughTheStoreIntoTheNextRun()
    {
        using var store = new PersistenceTempStore();
        var user = SaveUserData.Instance;
        user.m_setting_bgm = false;
        user.debug_count_visit = 3;
        user.SelectWorldMenu = eWorldMenuType.world_020;
        user.PurchaseItem("res_avatar_001", "hair_007");
        user.SaveFile();

        // Drops the cached record, so the next Instance has to be parsed from the stored text.
        store.Restart();
        var again = SaveUserData.Instance;

        Assert.NotSame(user, again);
        Assert.False(again.m_setting_bgm);
        Assert.True(again.m_setting_soundFX);
        Assert.Equal(3, again.debug_count_visit);
        Assert.Equal(eWorldMenuType.world_020, again.SelectWorldMenu);
        Assert.Equal("hair_007", again.purchase_items["res_avatar_001"]);
        // The enum is stored by value, so world_020 appears as 19; renumbering its members would
        // change what existing records mean.
        Assert.Contains("\"SelectWorldMenu\":19,", Preferences.GetString("SaveUserData"));
    }

    /// <summary>
    /// Absent members keep their constructor values. The second case stores an explicit null for
    /// purchase_items, and the lookup below must still answer false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"debug_count_visit\":5}", 5, true)]
    [InlineData("{\"m_setting_vibration\":false,\"purchase_items\":null}", 0, false)]
    public void OlderRecordsLoadWithMissingFieldsAtTheirDefaults(string stored, int visits, bool vibration)
    {
        using var store = new PersistenceTempStore();
        Preferences.SetString("SaveUserData", stored);

        var user = SaveUserData.Instance;

        Assert.Equal(visits, user.debug_count_visit);
        Assert.Equal(vibration, user.m_setting_vibration);
        Assert.Equal(eWorldMenuType.none, user.SelectWorldMenu);
        Assert.False(user.IsUnlockItem("any", "thing"));
        Assert.Empty(store.UnreadableFiles());
    }

    /// <summary>
    /// The text "null" parses without an exception but yields no record, so it has no parse error
    /// to expect, yet it is kept and replaced like the others.
    /// </summary>
    [Theory]
    [InlineData("{\"debug_count_visit\":", "Failed LoadDatText ")]
    [InlineData("not json at all", "Failed LoadDatText ")]
    [InlineData("{\"SelectWorldMenu\":\"far away\"}", "Failed LoadDatText ")]
    [InlineData("null", null)]
    [InlineData("", "string is null")]
    public void UnreadableStoredRecordIsKeptInAFileAndReplacedByANewOne(string stored, string? parseError)
    {
        using var store = new PersistenceTempStore();
        Preferences.SetString("SaveUserData", stored);
        using var log = Debug.Capture();

        var user = SaveUserData.Instance;

        Assert.Equal(0, user.debug_count_visit);
        var kept = Assert.Single(store.UnreadableFiles());
        Assert.Matches(@"^unreadable-SaveUserData-\d{8}-\d{6}\.txt$", Path.GetFileName(kept));
        Assert.Equal(stored, File.ReadAllText(kept));
        // The error line must contain the full path of the kept file, so the lost record can be
        // found.
        Assert.Contains(log.Texts(LogLevel.Error), line => line.Contains(kept, StringComparison.Ordinal));
        if (parseError is not null)
        {
            Assert.Contains(log.Texts(LogLevel.Error), line => line.StartsWith(parseError, StringComparison.Ordinal));
        }

        user.SaveFile();
        Assert.Equal(FreshRecord, Preferences.GetString("SaveUserData"));
        // Saving the new record overwrites the preference but must leave the kept copy as it was.
        Assert.Equal(stored, File.ReadAllText(kept));
    }

    [Fact]
    public void KeptFileNamesUseOnlyNameSafeCharactersOfTheKey()
    {
        using var store = new PersistenceTempStore();
        Preferences.SetString("../up/res world:1", "{");

        // Dots, slashes, the blank and the colon are dropped from the key, giving upresworld1, so
        // the file can't land outside the data folder.
        Assert.Null(JsonTable<SaveUserData>.LoadPreferences("../up/res world:1"));
        // The stored text is still there and fails again. The time in the file name is only exact
        // to the second, so the second copy needs a name of its own rather than overwriting the
        // first.
        Assert.Null(JsonTable<SaveUserData>.LoadPreferences("../up/res world:1"));

        var kept = store.UnreadableFiles().Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(2, kept.Length);
        Assert.All(kept, name => Assert.StartsWith("unreadable-upresworld1-", name, StringComparison.Ordinal));
        Assert.NotEqual(kept[0], kept[1]);
    }

    /// <summary>
    /// The stored value is a comma-separated list matched by whole entry and by case. A substring
    /// search would wrongly find hair_001 inside hair_0010, and the full list "hair_002,hair_0010"
    /// is not an item itself.
    /// </summary>
    [Theory]
    [InlineData("hair_0010", "hair_001", false)]
    [InlineData("body_001_shirt_002", "shirt_002", false)]
    [InlineData("body_001_shirt_002", "body_001", false)]
    [InlineData("hair_002,hair_0010", "hair_001", false)]
    [InlineData("hair_002,hair_0010", "hair_0010", true)]
    [InlineData("hair_002,hair_0010", "hair_002", true)]
    [InlineData("hair_002,hair_0010", "hair_002,hair_0010", false)]
    [InlineData("hair_002", "", false)]
    [InlineData("hair_002", "HAIR_002", false)]
    public void UnlockedItemsAreWholeListedNames(string stored, string item, bool unlocked)
    {
        var user = new SaveUserData();
        user.purchase_items["res_avatar_001"] = stored;

        Assert.Equal(unlocked, user.IsUnlockItem("res_avatar_001", item));
        Assert.False(user.IsUnlockItem("res_avatar_002", item));
    }

    [Fact]
    public void PurchaseStoresEachItemOnceAndReportsOnlyTheFirstUnlock()
    {
        using var store = new PersistenceTempStore();
        var events = new List<string>();
        // Set after the store is created, because the store's constructor resets static state.
        SaveUserData.s_eventAction = (title, key, item) => events.Add(string.Join("_", title, key, item));
        var user = SaveUserData.Instance;

        user.PurchaseItem("res_avatar_001", "hair_0010");
        user.PurchaseItem("res_avatar_001", "hair_001");
        // Buying the same item again must neither extend the list nor raise a second event.
        user.PurchaseItem("res_avatar_001", "hair_001");
        user.PurchaseItem("res_world_003", "tree_001");

        Assert.Equal("hair_0010,hair_001", user.purchase_items["res_avatar_001"]);
        Assert.Equal("tree_001", user.purchase_items["res_world_003"]);
        Assert.Equal(["Purchase_res_avatar_001_hair_0010", "Purchase_res_avatar_001_hair_001", "Purchase_res_world_003_tree_001"], events);
        // PurchaseItem changes the record in memory only; the caller has to call SaveFile to keep
        // it.
        Assert.False(Preferences.HasKey("SaveUserData"));
    }
}
