using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace Tavocore;

/// <summary>
/// Base of a record with one shared instance kept in the preferences store under the record
/// class's name. The instance is read on first use, or made new when nothing readable is stored;
/// it reaches the store only when its owner saves.
/// </summary>
public class JsonTable_SavePath<T> where T : class
{
    protected static T? instacne;

    static JsonTable_SavePath()
    {
        StaticRegistry.Register(() => instacne = null);
    }

    /// <summary>Named in failure messages only; records are never written there.</summary>
    public static string targetDir => Path.Combine(DataPaths.PersistentDataPath, "Tables");

    /// <summary>The shared record: loaded from the store, or new with its constructor's defaults.</summary>
    public static T Instance
    {
        get
        {
            if (instacne is not null)
            {
                return instacne;
            }
            instacne = JsonTable<T>.LoadPreferences();
            if (instacne is null)
            {
                instacne = JsonTableHooks.New<T>();
                if (instacne is null)
                {
                    Debug.LogError("Failed New Class: JsonTable_SavePath:" + targetDir);
                    // Only a record type without a parameterless constructor gets here.
                    return null!;
                }
                CreateMethod(typeof(T), instacne);
            }
            return instacne;
        }
    }

    /// <summary>Hook run when a record is made new; does nothing unless a record overrides it.</summary>
    public virtual void CreateJsonFile(T data)
    {
    }

    /// <summary>Saves <paramref name="data"/>, or the shared instance when it is null, under the storage name.</summary>
    protected static void Save(T? data, string? path)
    {
        JsonTable<T>.SavePreferences(data ?? instacne);
    }

    public static void CreateMethod(Type? type, T? data) => JsonTableHooks.CreateMethod(type, data);
}
