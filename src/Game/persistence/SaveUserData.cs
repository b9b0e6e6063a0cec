using System.Runtime.Serialization;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The player's own record: settings, usage counters, the town chosen last and the items unlocked
/// by watching a video. One shared instance, stored under "SaveUserData".
/// </summary>
public class SaveUserData : JsonTable_SavePath<SaveUserData>
{
    public bool m_setting_soundFX = true;
    public bool m_setting_bgm = true;
    public bool m_setting_vibration = true;
    public int debug_count_visit;
    public int debug_count_click;
    public int debug_count_rateus;
    public int debug_count_takeshare;
    public int debug_count_screenshot;
    public int debug_count_rewardedvideo;
    public int debug_count_video;
    public int debug_count_Interstitial;
    public eWorldMenuType SelectWorldMenu = eWorldMenuType.none;

    /// <summary>Resource-set key to the names of its unlocked items, joined by commas.</summary>
    public Dictionary<string, string> purchase_items = new();

    /// <summary>
    /// Receives the analytics action ("Purchase", key, item) of a first unlock. The entry controller
    /// points it at its analytics action when it starts; until then unlocks are not reported.
    /// </summary>
    public static Action<string, string, string>? s_eventAction;

    static SaveUserData()
    {
        StaticRegistry.Register(() => s_eventAction = null);
    }

    /// <summary>True when <paramref name="item"/> is one of the names unlocked under <paramref name="key"/>.</summary>
    public bool IsUnlockItem(string? key, string? item)
    {
        if (key is null || string.IsNullOrEmpty(item) || !purchase_items.TryGetValue(key, out var text) || text is null)
        {
            return false;
        }
        // Whole names only: a name contained in a longer unlocked name is not unlocked by it.
        foreach (var name in text.Split(','))
        {
            if (name == item)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Records <paramref name="item"/> as unlocked under <paramref name="key"/>; the caller saves.</summary>
    public void PurchaseItem(string? key, string? item)
    {
        if (key is null || string.IsNullOrEmpty(item) || IsUnlockItem(key, item))
        {
            return;
        }
        purchase_items[key] = purchase_items.TryGetValue(key, out var text) && !string.IsNullOrEmpty(text)
            ? text + "," + item
            : item;
        s_eventAction?.Invoke("Purchase", key, item);
    }

    public void SaveFile()
    {
        Debug.Log("Save UserData");
        Save(null, null);
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        // A record stored with a null map still has no unlocks, not a broken map.
        purchase_items ??= new Dictionary<string, string>();
    }
}
