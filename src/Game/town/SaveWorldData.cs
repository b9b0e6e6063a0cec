using System.Globalization;
using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The record of the open town: its placed objects keyed by wid, and the chosen wallpaper. Stored
/// under the name of the town's data asset ("res_world_001" …); opening another town replaces it.
/// No edit saves by itself: every caller saves right after it changes something.
/// </summary>
public partial class SaveWorldData : JsonTable_SaveUserPath<SaveWorldData>
{
    public Dictionary<long, WorldObjectBase> worldObjects = new();

    /// <summary>Sprite name of the chosen wallpaper; empty shows the town's own.</summary>
    public string wallpaper_back = "";

    /// <summary>Entries of <see cref="worldObjects"/> as of the last count; written, but recounted rather than read.</summary>
    public int CountWorldObject { get; private set; }

    /// <summary>The name of a view: its wid with at least four digits.</summary>
    public static string WidToName(long wid) => wid.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>The wid a view's name carries, read back as a number only.</summary>
    public static bool TryParseWid(string? name, out long wid) =>
        long.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out wid);

    public void UpdateCounter() => CountWorldObject = worldObjects.Count;

    /// <summary>The wid for the next new object: one more than the largest, and at least 1.</summary>
    public long GetLastWid()
    {
        var wid = 1L;
        foreach (var key in worldObjects.Keys.Order())
        {
            if (key >= wid)
            {
                wid = key + 1;
            }
        }
        return wid;
    }

    public WorldObjectBase? GetWorldObject(long wid) => worldObjects.TryGetValue(wid, out var obj) ? obj : null;

    public bool IsMaxWorldObject() => CountWorldObject >= Defines.MAX_WORLD_COUNT;

    /// <summary>Deletes every placement of one avatar from the open town and its views; other towns drop theirs when they next open.</summary>
    public static void DestroyWorldAvatars(long aid)
    {
        var town = Instance;
        if (town is null)
        {
            return;
        }
        var placed = town.worldObjects.Where(o => o.Value.aid == aid).Select(o => o.Key).ToList();
        foreach (var wid in placed)
        {
            town.worldObjects.Remove(wid);
            s_views?.DestroyWorldObject(wid);
        }
    }

    /// <summary>Empties the town and saves it; the chosen wallpaper stays.</summary>
    public void ClearFile()
    {
        Debug.Log("ClearFile");
        worldObjects.Clear();
        SaveFile();
    }

    /// <summary>Recounts, then writes the record under the key of the last load.</summary>
    public void SaveFile()
    {
        Debug.Log("Save WorldData");
        // Counted first so the stored count is the true one too, not the one of the last count.
        UpdateCounter();
        Save();
    }

    /// <summary>Reads the record from JSON text and remembers <paramref name="path"/> as its key.</summary>
    public static SaveWorldData? LoadText(string? path, string? text) => LoadDataText(path, text);

    /// <summary>Reads the record stored under the key <paramref name="path"/> (a new empty one when there is none) and remembers the key.</summary>
    public static SaveWorldData? LoadFile(string? path) => LoadStreamPath(path);

    /// <summary>
    /// Opens the record of a town stored under <paramref name="key"/>. On the first opening of a
    /// town that ships a default record, that text becomes the record and is saved at once;
    /// otherwise the stored record is read. Null when no record can be had.
    /// </summary>
    public static SaveWorldData? LoadWorldRecord(string key, TextAsset? saveData)
    {
        if (saveData is null || Preferences.HasKey(key))
        {
            return LoadFile(string.Format("{0}", key));
        }
        var town = LoadText(key, saveData.Text);
        if (town is null)
        {
            return null;
        }
        // The placeholder marks the key as taken should the save below not happen.
        Preferences.SetString(key, "null");
        town.SaveFile();
        Debug.LogWarning(string.Format("[LOG] 최초 월드 데이터 로딩 - {0}", key));
        return town;
    }

    /// <summary>
    /// Renumbers the objects 0, 1, 2 … in ascending wid order and asks the town scene to create
    /// their views; avatars no longer in the avatar store are dropped, and then the town is saved.
    /// </summary>
    public void LoadWorldData()
    {
        var before = worldObjects.Count;
        var records = worldObjects.OrderBy(o => o.Key).Select(o => o.Value).ToList();
        worldObjects.Clear();
        var wid = 0L;
        foreach (var obj in records)
        {
            worldObjects.Add(wid, obj);
            if (obj.IsSticker)
            {
                if (!string.IsNullOrEmpty(obj.spr_name))
                {
                    s_views?.CreateWorldObject(wid, obj.spr_name, true, obj.x, obj.y, obj.scale, obj.ry, obj.rz);
                }
            }
            else if (SaveAvatarData.Instance.GetAvatarObject(obj.aid) is not null)
            {
                s_views?.CreateAvatarObject(wid, obj.aid, true, obj.x, obj.y, obj.scale, obj.ry, obj.rz);
            }
            else
            {
                // Its number stays unused, so one load can leave gaps.
                worldObjects.Remove(wid);
            }
            wid++;
        }
        UpdateCounter();
        if (worldObjects.Count != before)
        {
            SaveFile();
        }
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        worldObjects ??= new();
        foreach (var key in worldObjects.Where(o => o.Value is null).Select(o => o.Key).ToList())
        {
            worldObjects.Remove(key);
        }
        foreach (var obj in worldObjects.Values)
        {
            obj.spr_name ??= "";
        }
        wallpaper_back ??= "";
        UpdateCounter();
    }
}
