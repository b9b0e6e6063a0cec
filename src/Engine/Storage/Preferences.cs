using Tavo.Engine.Core;

namespace Tavo.Engine.Storage;

/// <summary>
/// The game's preferences store: string keys to string values, kept across runs. By default the
/// store is "prefs.db" in <see cref="DataPaths.PersistentDataPath"/>, opened on first use; hosts
/// and tests may <see cref="Open"/> another file first.
/// </summary>
public static class Preferences
{
    public const string FileName = "prefs.db";

    private static readonly object Gate = new();
    private static PreferencesStore? _current;
    private static string? _path;

    static Preferences()
    {
        // A new process reads the same file again: close it, and reopen the same path on next use.
        StaticRegistry.Register(() =>
        {
            lock (Gate)
            {
                _current?.Dispose();
                _current = null;
            }
        });
    }

    /// <summary>The open store, opening the default (or last opened) file if none is.</summary>
    public static PreferencesStore Current
    {
        get
        {
            lock (Gate)
            {
                return _current ??= PreferencesStore.Open(_path ??= Path.Combine(DataPaths.PersistentDataPath, FileName));
            }
        }
    }

    /// <summary>False when writes only reach memory for this run; the game can tell the player.</summary>
    public static bool IsPersistent => Current.IsPersistent;

    /// <summary>Closes the current store and opens the one at <paramref name="path"/>.</summary>
    public static PreferencesStore Open(string path)
    {
        lock (Gate)
        {
            _current?.Dispose();
            _current = null;
            _path = Path.GetFullPath(path);
            return _current = PreferencesStore.Open(_path);
        }
    }

    /// <summary>Closes the store; the next use opens it again.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            _current?.Dispose();
            _current = null;
        }
    }

    public static bool HasKey(string key) => Current.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Current.SetString(key, value);

    public static void DeleteKey(string key) => Current.DeleteKey(key);

    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Nothing to do: every write is committed before it returns.</summary>
    public static void Save() => Current.Save();
}
