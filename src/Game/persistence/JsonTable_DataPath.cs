using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>A table with one shared instance, read lazily from the built-in text asset "Tables/{storage name}".</summary>
public class JsonTable_DataPath<T> where T : class
{
    public static string targetDir = "Tables";
    protected static T? instacne;

    static JsonTable_DataPath()
    {
        StaticRegistry.Register(() =>
        {
            targetDir = "Tables";
            instacne = null;
        });
    }

    /// <summary>The shared table; a failed load is tried again on the next access.</summary>
    public static T? Instance
    {
        get
        {
            if (instacne is null)
            {
                if (string.IsNullOrEmpty(targetDir))
                {
                    Debug.LogError("null target");
                }
                instacne = JsonTable<T>.LoadDataPath(targetDir, JsonTable<T>.FileNameToClass);
            }
            return instacne;
        }
    }
}
