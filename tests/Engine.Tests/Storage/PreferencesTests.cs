/*
 * Checks the preferences store through real database files in temporary folders. Most tests write
 * through one PreferencesStore, dispose it and open the same path again, so that what they read
 * has come from disk. Others cover the two fallbacks, a damaged file and a location that cannot
 * hold one, and the static Preferences facade. Tests that change static state put it back in a
 * finally block.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace Tavo.Engine.Tests.Storage;

public class PreferencesTests
{
    /// <summary>
    /// The pairs hold text that would break SQL built by joining strings, an empty key and value, a
    /// NUL inside a value, characters beyond ASCII and a 20 KiB value.
    /// </summary>
    public static TheoryData<string, string> Pairs => new()
    {
        { "SaveUserData", "{\"m_setting_soundFX\":true,\"purchase_items\":{}}" },
        { "res_world_001", new string('x', 20 * 1024) },
        { "아바타 \"key\" 'quoted'", "값 \"with\" 'quotes' and \\ backslash 🎨" },
        { "'; DROP TABLE prefs; --", "'); DELETE FROM prefs; --" },
        { "", "" },
        { "newline\nkey", "tab\tand\0nul" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ValuesSurviveReopening(string key, string value)
    {
        using var folder = new TempFolder();
        using (var store = PreferencesStore.Open(folder.File("prefs.db")))
        {
            store.SetString("other", "kept");
            store.SetString(key, "first");
            // The second write to the same key must replace the first, while "other" stays
            // untouched.
            store.SetString(key, value);
            Assert.True(store.IsPersistent);
        }

        using var reopened = PreferencesStore.Open(folder.File("prefs.db"));

        Assert.True(reopened.HasKey(key));
        Assert.Equal(value, reopened.GetString(key));
        Assert.Equal("kept", reopened.GetString("other"));
    }

    [Fact]
    public void DeletesAreStoredToo()
    {
        using var folder = new TempFolder();
        using (var store = PreferencesStore.Open(folder.File("prefs.db")))
        {
            store.SetString("a", "1");
            store.SetString("b", "2");
            store.SetString("c", "3");
            store.DeleteKey("a");
            // Deleting a key that was never set must not throw.
            store.DeleteKey("never-set");
        }
        using (var store = PreferencesStore.Open(folder.File("prefs.db")))
        {
            Assert.Equal((false, true), (store.HasKey("a"), store.HasKey("b")));
            Assert.Equal("fallback", store.GetString("a", "fallback"));
            store.DeleteAll();
            // Written after DeleteAll in the same session, so the last reopening also proves that
            // the order of the two was kept.
            store.SetString("d", "4");
        }

        using var last = PreferencesStore.Open(folder.File("prefs.db"));

        Assert.Equal((false, false, "4"), (last.HasKey("b"), last.HasKey("c"), last.GetString("d")));
    }

    [Fact]
    public void AnUnreadableFileIsMovedAsideAndAFreshStoreStarts()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        var garbage = System.Text.Encoding.ASCII.GetBytes(new string('#', 8192));
        File.WriteAllBytes(path, garbage);
        // The clock is fixed because the moved file's name holds the time: 01:30:00 on this day
        // becomes 20261223-013000.
        UnreadableFiles.Now = () => new DateTime(2026, 12, 23, 1, 30, 0);
        using var log = Debug.Capture();
        try
        {
            // Declared inside the try block, so the store is closed before the file is opened
            // again below.
            using var store = PreferencesStore.Open(path);

            var aside = path + ".unreadable-20261223-013000";
            var line = Assert.Single(log.Texts(LogLevel.Error));
            Assert.StartsWith($"Preferences: cannot read '{path}' (", line);
            Assert.EndsWith($"); moved it to '{aside}' and started a new store", line);
            Assert.Equal(garbage, File.ReadAllBytes(aside));
            Assert.True(store.IsPersistent);
            store.SetString("after", "works");
        }
        finally
        {
            UnreadableFiles.Now = () => DateTime.Now;
        }

        using var reopened = PreferencesStore.Open(path);
        Assert.Equal("works", reopened.GetString("after"));
    }

    [Fact]
    public void AnUnwritableLocationKeepsValuesInMemory()
    {
        using var folder = new TempFolder();
        // A plain file stands where the database's folder should be, so the folder cannot be
        // created.
        File.WriteAllText(folder.File("plainfile"), "");
        var path = Path.Combine(folder.File("plainfile"), "prefs.db");
        using var log = Debug.Capture();

        using var store = PreferencesStore.Open(path);
        store.SetString("k", "v");

        Assert.False(store.IsPersistent);
        Assert.Equal("v", store.GetString("k"));
        var line = Assert.Single(log.Texts(LogLevel.Error));
        Assert.StartsWith($"Preferences: cannot create the folder of '{path}'", line);
        Assert.EndsWith("values are kept in memory for this run", line);
    }

    [Fact]
    public void FacadeReopensTheSameFileAfterAnEngineReset()
    {
        using var folder = new TempFolder();
        Preferences.Open(folder.File("prefs.db"));
        try
        {
            Preferences.SetString("RateUs", "true");

            // After the reset the facade must find the same path again without another call to
            // Open.
            StaticRegistry.ResetAll();

            Assert.Equal(folder.File("prefs.db"), Preferences.Current.FilePath);
            Assert.Equal("true", Preferences.GetString("RateUs"));
        }
        finally
        {
            // Runs before the temporary folder is disposed, so the database is closed when its
            // folder is deleted.
            Preferences.Close();
        }
    }
}
