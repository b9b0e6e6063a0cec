using System.Globalization;
using System.Text.RegularExpressions;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using Tavocore;

namespace TavoTown.Tests;

/// <summary>
/// What must hold of the stored game at any quiet moment, whatever the player did: each check
/// returns the broken rules as sentences, so a failing run says all that is wrong at once.
/// </summary>
public static partial class Invariants
{
    public static readonly string[] TownKeys =
        Enumerable.Range(1, 20).Select(n => $"res_world_{n:D3}").ToArray();

    /// <summary>Objects each stored town holds now, by key; the baseline the growth rule compares with.</summary>
    public static Dictionary<string, int> TownCounts()
    {
        var counts = new Dictionary<string, int>();
        foreach (var key in TownKeys.Where(Preferences.HasKey))
        {
            counts[key] = Parse<SaveWorldData>(Preferences.GetString(key))?.worldObjects.Count ?? 0;
        }
        return counts;
    }

    /// <summary>
    /// The most objects each town may hold without having grown past the limit: the limit, or the
    /// stored or shipped record when that already holds more.
    /// </summary>
    public static Dictionary<string, int> TownBaseline()
    {
        var baseline = TownCounts();
        foreach (var key in TownKeys)
        {
            var shipped = Path.Combine(AssetStore.Root, "Tables", key.Replace("res_", "save_") + ".json");
            if (File.Exists(shipped) && Parse<SaveWorldData>(File.ReadAllText(shipped)) is { } town)
            {
                baseline[key] = Math.Max(baseline.GetValueOrDefault(key), town.worldObjects.Count);
            }
        }
        return baseline;
    }

    /// <summary>Every rule at once; <paramref name="townsBefore"/> are the counts from before the run.</summary>
    public static List<string> Check(string dataDirectory, IReadOnlyDictionary<string, int> townsBefore)
    {
        var broken = new List<string>();
        broken.AddRange(StoredRecordsParse());
        broken.AddRange(SortingIsDense());
        broken.AddRange(TownsDidNotOverfill(townsBefore));
        broken.AddRange(ThumbnailsBelongToAvatars(dataDirectory));
        broken.AddRange(ViewsMatchTheTownRecord());
        return broken;
    }

    public static IEnumerable<string> StoredRecordsParse()
    {
        foreach (var key in new[] { "SaveUserData", "SaveAvatarData" }.Concat(TownKeys).Where(Preferences.HasKey))
        {
            var text = Preferences.GetString(key);
            var readable = key switch
            {
                "SaveUserData" => Parse<SaveUserData>(text) is not null,
                "SaveAvatarData" => Parse<SaveAvatarData>(text) is not null,
                _ => Parse<SaveWorldData>(text) is not null,
            };
            if (!readable)
            {
                yield return $"the stored value of {key} is not a record: {Shorten(text)}";
            }
        }
    }

    public static IEnumerable<string> SortingIsDense()
    {
        if (!Preferences.HasKey("SaveAvatarData"))
        {
            yield break;
        }
        var store = Parse<SaveAvatarData>(Preferences.GetString("SaveAvatarData"));
        if (store is null)
        {
            yield break;
        }
        var sorting = store.avatarObjects.Values.Select(a => a.sorting).Order().ToArray();
        if (!sorting.SequenceEqual(Enumerable.Range(0, sorting.Length).Select(i => (long)i)))
        {
            yield return $"the stored avatars' sorting values are not 0 … {sorting.Length - 1}: {string.Join(", ", sorting)}";
        }
    }

    public static IEnumerable<string> TownsDidNotOverfill(IReadOnlyDictionary<string, int> before)
    {
        foreach (var (key, count) in TownCounts())
        {
            var allowed = Math.Max(Defines.MAX_WORLD_COUNT, before.GetValueOrDefault(key));
            if (count > allowed)
            {
                yield return $"{key} holds {count} objects, more than {allowed}";
            }
        }
    }

    public static IEnumerable<string> ThumbnailsBelongToAvatars(string dataDirectory)
    {
        var folder = Path.Combine(dataDirectory, "Avatars");
        if (!Directory.Exists(folder))
        {
            yield break;
        }
        var store = Preferences.HasKey("SaveAvatarData") ? Parse<SaveAvatarData>(Preferences.GetString("SaveAvatarData")) : null;
        foreach (var file in Directory.GetFiles(folder).Select(Path.GetFileName))
        {
            var match = ThumbnailName().Match(file!);
            if (!match.Success || !long.TryParse(match.Groups[1].Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var aid))
            {
                yield return $"Avatars/{file} is not a thumbnail of any avatar";
            }
            else if (store?.GetAvatarObject(aid) is null)
            {
                yield return $"Avatars/{file} belongs to no stored avatar";
            }
        }
    }

    /// <summary>
    /// While a town is open, each of its objects has one view named after its wid and each such
    /// view one object; a sticker whose sprite the town does not have is the one record without a view.
    /// </summary>
    public static IEnumerable<string> ViewsMatchTheTownRecord()
    {
        var town = SaveWorldData.Instance;
        if (SaveWorldData.s_views is null || town is null)
        {
            yield break;
        }
        // While the loader opens a town the record is still the one of the town before, whose
        // views went with the scene or the opening; the town is open again once it has completed.
        var loader = UIWorldMainMenu.Instance;
        if (loader != null && loader!.LoadingState != UIWorldMainMenu.eLoadingState.completed)
        {
            yield break;
        }
        var views = new Dictionary<long, int>();
        foreach (var view in OpenViews())
        {
            if (SaveWorldData.TryParseWid(view.Name, out var wid))
            {
                views[wid] = views.GetValueOrDefault(wid) + 1;
            }
            else
            {
                yield return $"a town view is named '{view.Name}', not after a wid";
            }
        }
        foreach (var (wid, count) in views)
        {
            if (count > 1)
            {
                yield return $"{count} views carry the wid {wid}";
            }
            if (!town.worldObjects.ContainsKey(wid))
            {
                yield return $"the view {SaveWorldData.WidToName(wid)} has no record in the town";
            }
        }
        foreach (var (wid, obj) in town.worldObjects)
        {
            if (!views.ContainsKey(wid) && !(obj.IsSticker && !StickerSpriteExists(obj.spr_name)))
            {
                yield return $"the town's object {wid} ({(obj.IsSticker ? obj.spr_name : "avatar " + obj.aid)}) has no view";
            }
        }
    }

    /// <summary>The objects in loaded scenes that carry a town object view.</summary>
    public static IEnumerable<GameObject> OpenViews()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            foreach (var root in SceneManager.GetSceneAt(i).GetRootGameObjects())
            {
                foreach (var view in root.GetComponentsInChildren<SaveWorldData.IAnimatedView>(includeInactive: true))
                {
                    if (view is Component component && component.GameObject)
                    {
                        yield return component.GameObject;
                    }
                }
            }
        }
    }

    /// <summary>Whether the open town could show a sticker of this sprite.</summary>
    private static bool StickerSpriteExists(string? name) => WorldManager.Instance?.m_world_res?.LoadSprite(name) is not null;

    /// <summary>Reads a record without logging; null when the text is no record of <typeparamref name="T"/>.</summary>
    public static T? Parse<T>(string text) where T : class
    {
        try
        {
            return JsonTable<T>.DeSerializeJsonToObject(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + " …";

    [GeneratedRegex(@"^avatar_(-?\d+)\.png$")]
    private static partial Regex ThumbnailName();
}
