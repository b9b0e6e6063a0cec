/*
 * Gives a record type its save and load paths, all built on the same JSON settings. Saving makes
 * compact text, which goes to Preferences as it is or through JsonFormatter into a file. Loading
 * fetches text from Preferences, a file or AssetStore and parses it; files and assets share
 * LoadDataText, while LoadPreferences parses for itself and also hands unreadable text to
 * UnreadableValues. Overloads without a key or file name take it from FileNameToClass. Callers of
 * the loads must be ready for null.
 */
using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace Tavocore;

/// <summary>
/// Moves records of type <typeparamref name="T"/> between memory and their stores: compact JSON in
/// the preferences store, built-in text assets, and pretty-printed data files for tooling. Holds
/// no state; failures are logged and give an empty result.
/// </summary>
public static class JsonTable<T> where T : class
{
    /// <summary>
    /// Added to default names of files on disk only; preference keys and asset names go without it.
    /// </summary>
    public const string SUFFIX = ".txt";

    /// <summary>The storage name: the class's simple name, or that of a list's element or a dictionary's value.</summary>
    public static string FileNameToClass
    {
        get
        {
            // Foo, List<Foo> and Dictionary<int, Foo> all give "Foo", so a program that stores
            // more than one of these forms needs explicit keys or file names. Renaming the class
            // changes the default name, and data stored under the old one is no longer found.
            var type = typeof(T);
            if (!type.IsGenericType)
            {
                return type.Name;
            }
            var arguments = type.GetGenericArguments();
            var definition = type.GetGenericTypeDefinition();
            // The match is exact: a non-generic class derived from List<Foo> has already returned
            // its own name above.
            if (definition == typeof(List<>))
            {
                return arguments[0].Name;
            }
            if (definition == typeof(Dictionary<,>))
            {
                return arguments[1].Name;
            }
            Debug.LogError("Not Support Generic Type");
            if (System.Diagnostics.Debugger.IsAttached)
            {
                System.Diagnostics.Debugger.Break();
            }
            // Other generic types still get a name after the error line, but one without their
            // arguments: HashSet<Foo> gives "HashSet`1".
            return type.Name;
        }
    }

    public static string SerializeJsonToString(T data) => JsonTableText.Serialize(data);

    /// <summary>Reads a record; throws on text that is not a record, so callers decide what a failure means.</summary>
    public static T? DeSerializeJsonToObject(string json) => JsonConvert.DeserializeObject<T>(json, JsonTableText.Settings);

    public static void SavePreferences(T? data) => SavePreferences(data, FileNameToClass);

    public static void SavePreferences(T? data, string hashKey)
    {
        // A null record is refused before the store is touched, so the value already under the key
        // stays.
        if (data is null)
        {
            Debug.LogError("Failed data:" + hashKey);
            return;
        }
        var jsonStr = SerializeJsonToString(data);
        if (string.IsNullOrEmpty(jsonStr))
        {
            Debug.LogError("null jsonStr");
            return;
        }
        Preferences.SetString(hashKey, jsonStr);
        Debug.LogWarning("Save Preferences: " + hashKey);
    }

    public static T? LoadPreferences() => LoadPreferences(FileNameToClass);

    /// <summary>
    /// Reads the record stored under <paramref name="hashKey"/>. A value that holds no record (not
    /// JSON, "null", empty) counts as no record; its text is first kept in a file so that the save
    /// which will replace it loses nothing.
    /// </summary>
    public static T? LoadPreferences(string hashKey)
    {
        // Tells a key that was never stored, which is normal and returns quietly, from one that
        // holds an empty value, which is logged and kept below.
        if (!Preferences.HasKey(hashKey))
        {
            return null;
        }
        var text = Preferences.GetString(hashKey);
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError("string is null");
            UnreadableValues.Keep(hashKey, text);
            return null;
        }
        T? record;
        try
        {
            // The JSON text "null" comes back as null without an exception, so the null test after
            // the catch is needed as well; both cases end there.
            record = DeSerializeJsonToObject(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            // Only the listed exception types count as an unreadable value; any other passes on to
            // the caller.
            Debug.LogError(string.Format("Failed LoadDatText {0}", e.Message));
            record = null;
        }
        if (record is null)
        {
            UnreadableValues.Keep(hashKey, text);
            return null;
        }
        Debug.Log("Load Preferences: " + hashKey);
        return record;
    }

    public static void SaveStreamPath(T? data, string path) => SaveStreamPath(data, path, FileNameToClass + SUFFIX);

    public static void SaveStreamPath(T? data, string path, string filename)
    {
        if (data is null)
        {
            Debug.LogError("Failed data:" + FileNameToClass);
            return;
        }
        // Declared outside the try so that the using below starts only once the file is open, and
        // a failure to open gets its own message.
        FileStream stream;
        try
        {
            Directory.CreateDirectory(path);
            // FileMode.Create cuts an existing file to zero length, so a shorter record leaves no
            // tail of a longer one behind.
            stream = new FileStream(Path.Combine(path, filename), FileMode.Create, FileAccess.Write);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError(string.Format("Failed FileStream Create - {0}", e.Message));
            return;
        }
        using (stream)
        {
            var jsonStr = JsonFormatter.PrettyPrint(SerializeJsonToString(data));
            if (string.IsNullOrEmpty(jsonStr))
            {
                Debug.LogError("null jsonStr");
                return;
            }
            try
            {
                // The writer is disposed at the end of the try block, so its last flush happens
                // inside it and a disk error at that point is caught and logged too. Disposing it
                // also closes the stream; the outer using then does so again without effect.
                using var writer = new StreamWriter(stream);
                writer.Write(jsonStr);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError(string.Format("Failed StreamWriter {0}", e.Message));
            }
        }
    }

    public static T? LoadStreamPath(string path) => LoadStreamPath(path, FileNameToClass + SUFFIX);

    public static T? LoadStreamPath(string path, string filename)
    {
        var fullPath = Path.Combine(path, filename);
        // A missing file is an ordinary case and gives null without an error line.
        if (!File.Exists(fullPath))
        {
            return null;
        }
        FileStream stream;
        try
        {
            stream = new FileStream(fullPath, FileMode.Open, FileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError(string.Format("Failed FileStream Open - {0}", e.Message));
            return null;
        }
        string text;
        using (stream)
        {
            StreamReader reader;
            try
            {
                // A byte order mark at the start selects the encoding; without one the text is
                // read as UTF-8, which is also what SaveStreamPath writes.
                reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
            }
            catch (ArgumentException e)
            {
                Debug.LogError(string.Format("Failed StreamReader - {0}", e.Message));
                return null;
            }
            using (reader)
            {
                try
                {
                    text = reader.ReadToEnd();
                }
                catch (Exception e) when (e is IOException or OutOfMemoryException)
                {
                    Debug.LogError(string.Format("Failed ReadToEnd {0}", e.Message));
                    return null;
                }
            }
        }
        // Stream and reader are closed by now, so the file is not held open while the text is
        // parsed.
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError("string is null");
            return null;
        }
        var record = LoadDataText(text);
        Debug.Log("Table Load Json(save) File: " + fullPath);
        return record;
    }

    /// <summary>Reads a record from text; an empty or unreadable text gives an error line and no record.</summary>
    public static T? LoadDataText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError("is null text");
            return null;
        }
        try
        {
            // The text "null" gives a null result with no exception and so no error line.
            return DeSerializeJsonToObject(text);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidCastException or FormatException or OverflowException)
        {
            Debug.LogError(string.Format("Failed LoadDatText {0}", e.Message));
            return null;
        }
    }

    /// <summary>Reads the built-in text asset <paramref name="path"/>/<paramref name="filename"/> (the storage name when empty).</summary>
    public static T? LoadDataPath(string? path, string? filename)
    {
        var name = string.IsNullOrEmpty(filename) ? FileNameToClass : filename;
        // Slashes at the end of the path are trimmed so that just one separates the parts:
        // "Tables/" with an empty file name and T as List<Foo> gives "Tables/Foo".
        var fullPath = string.IsNullOrEmpty(path) ? name : path.TrimEnd('/') + "/" + name;
        // An asset that does not exist is never requested; it becomes null here and shares the
        // error branch below with a load that returns null.
        var asset = AssetStore.Exists(fullPath) ? AssetStore.LoadText(fullPath) : null;
        if (asset is null)
        {
            Debug.LogError("Not Find Json File - Resources/" + fullPath);
            return null;
        }
        var record = LoadDataText(asset.Text);
        Debug.LogWarning("Complete Load Json(data) File: " + fullPath);
        return record;
    }
}
