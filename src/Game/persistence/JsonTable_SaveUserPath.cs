using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace Tavocore;

/// <summary>
/// Base of a record with one shared instance kept in the preferences store under a key chosen by
/// each load. A load replaces both the record and the key; <see cref="Save"/> writes to the key of
/// the last load.
/// </summary>
public class JsonTable_SaveUserPath<T> where T : class
{
    public const string SUFFIX = ".txt";

    public static string m_filename = "";
    protected static T? instacne;

    static JsonTable_SaveUserPath()
    {
        StaticRegistry.Register(() =>
        {
            m_filename = "";
            instacne = null;
        });
    }

    /// <summary>Not used for storage.</summary>
    public static string targetDir => Path.Combine(DataPaths.PersistentDataPath, "Tables");

    /// <summary>The record of the last load; null before any load. Never loads by itself.</summary>
    public static T? Instance => instacne;

    /// <summary>Hook run when a record is made new; does nothing unless a record overrides it.</summary>
    public virtual void CreateJsonFile(T data)
    {
    }

    /// <summary>
    /// Reads the record from <paramref name="text"/> and remembers <paramref name="filename"/> as
    /// its key. Text that holds no record gives a new empty record; an empty text changes nothing.
    /// </summary>
    public static T? LoadDataText(string? filename, string? text)
    {
        m_filename = filename ?? "";
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        instacne = JsonTable<T>.LoadDataText(text);
        return instacne ?? NewRecord("LoadDataText:" + text);
    }

    /// <summary>Reads the record stored under the key <paramref name="path"/>, or makes a new one, and remembers the key.</summary>
    public static T? LoadStreamPath(string? path)
    {
        m_filename = path ?? "";
        instacne = string.IsNullOrEmpty(path) ? null : JsonTable<T>.LoadPreferences(path);
        return instacne ?? NewRecord("LoadStreamPath:" + path);
    }

    /// <summary>Writes the record under the key of the last load; nothing happens before a load or without a key.</summary>
    public static void Save()
    {
        if (instacne is not null && !string.IsNullOrEmpty(m_filename))
        {
            JsonTable<T>.SavePreferences(instacne, m_filename);
        }
    }

    public static void CreateMethod(Type? type, T? data) => JsonTableHooks.CreateMethod(type, data);

    /// <summary>
    /// Makes the shared record new and then runs the creation hook on it; null, with an error naming
    /// <paramref name="load"/>, when the type cannot be made.
    /// </summary>
    private static T? NewRecord(string load)
    {
        instacne = JsonTableHooks.New<T>();
        if (instacne is null)
        {
            Debug.LogError("Failed New Class: " + load);
            return null;
        }
        CreateMethod(typeof(T), instacne);
        return instacne;
    }
}
