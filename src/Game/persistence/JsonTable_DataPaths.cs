using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>A table owned by each holder object, read from a text or text asset the caller supplies.</summary>
public class JsonTable_DataPaths<T> where T : class
{
    /// <summary>Folder of the built-in asset store; the two-argument <see cref="Load(string, string)"/> can change it for every holder of the same T.</summary>
    public static string targetDir = "Tables";

    [JsonIgnore]
    public T? instacne;

    static JsonTable_DataPaths()
    {
        StaticRegistry.Register(() => targetDir = "Tables");
    }

    /// <summary>This holder's table; an error line when nothing was loaded.</summary>
    [JsonIgnore]
    public T? Instance
    {
        get
        {
            if (instacne is null)
            {
                Debug.LogError("Failed Instance " + JsonTable<T>.FileNameToClass);
            }
            return instacne;
        }
    }

    /// <summary>Loads the table from a text asset; false when there is none or it holds no table.</summary>
    public bool Load(TextAsset? reader)
    {
        if (reader is null)
        {
            return false;
        }
        instacne = JsonTable<T>.LoadDataText(reader.Text);
        return instacne is not null;
    }

    public T? Load(string? text)
    {
        instacne = JsonTable<T>.LoadDataText(text);
        return instacne;
    }

    public T? Load(string? _targetDir, string? filename)
    {
        if (string.IsNullOrEmpty(filename))
        {
            Debug.LogError("Not Define filename");
            return null;
        }
        if (!string.IsNullOrEmpty(_targetDir))
        {
            targetDir = _targetDir;
        }
        instacne = JsonTable<T>.LoadDataPath(targetDir, filename);
        return instacne;
    }

    /// <summary>Reads the table named by the storage name from <see cref="targetDir"/>; nothing is kept.</summary>
    public static T? Load() => JsonTable<T>.LoadDataPath(targetDir, JsonTable<T>.FileNameToClass);

    /// <summary>Writes a sample table; only editor tooling does that.</summary>
    public virtual void CreateJsonFile(string path)
    {
        Debug.LogError("Support Only Editor");
    }

    public void CreateJsonFile(T data, string path)
    {
        Debug.LogError("Support Only Editor");
    }
}
