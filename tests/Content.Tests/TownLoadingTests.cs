/*
 * Loads every town of TownAssets.All by name through AssetStore into the private WorldResources
 * shape, and holds the result against what TownAssets read straight from the same JSON. That raw
 * reading is the reference for which texts are set and for the names and order of the sprites. A
 * town that fails one check skips its later ones, but the loop goes on, so a single assert at the
 * end reports the broken towns together.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

/// <summary>The town data assets read through the engine's own store into records shaped like the game's.</summary>
public class TownLoadingTests
{
    [Fact]
    public void EveryTownLoadsThroughTheAssetStoreWithoutErrors()
    {
        // Root is static state of the store and LoadData gets only a town name, so this has to
        // come before the loop.
        AssetStore.Root = AssetRoot.Path;
        var failures = new List<string>();
        foreach (var town in TownAssets.All)
        {
            // Each town gets its own capture, disposed when the iteration ends, which ties the
            // errors found to the town being loaded.
            using var log = Debug.Capture();
            var asset = AssetStore.LoadData<WorldResources>(town.Name);
            // Other content checks may log at the same time; only lines about town files count here.
            var errors = log.Texts(LogLevel.Error).Where(e => e.Contains("res_world", StringComparison.Ordinal) || e.Contains("Tables/", StringComparison.Ordinal)).ToList();
            if (asset is null || errors.Count > 0)
            {
                failures.Add($"{town.Name}: {(asset is null ? "no asset" : "loaded")}; {string.Join(" | ", errors)}");
                continue;
            }
            var sprites = new[] { asset.m_res.m_wallpaper_back, asset.m_res.m_wallpaper_front }.Concat(asset.m_res.m_sprits).ToList();
            // Wallpapers and sprites must all resolve, while the two texts may be null, but only
            // when the raw JSON names none. A named text that loads as null fails, and so does the
            // reverse.
            if (sprites.Any(s => s is null) || (town.PurchaseTable is null) != (asset.m_txt_purchase_items is null) ||
                (town.SaveData is null) != (asset.m_txt_saveData is null))
            {
                failures.Add($"{town.Name}: a reference did not resolve");
                continue;
            }
            // Order counts as well as names: a path ending in "/bg_x" must load at the same index
            // with the name "bg_x".
            var names = asset.m_res.m_sprits.Select(s => s!.Name).ToList();
            if (!names.SequenceEqual(town.Sprites.Select(TownAssets.NameOf)))
            {
                failures.Add($"{town.Name}: sprite names {string.Join(",", names.Take(3))}… differ from their file names");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

#pragma warning disable IDE1006, CA1812
    /// <summary>
    /// The property names are the JSON keys that TownAssets.Load reads, so both sides describe the
    /// same members.
    /// </summary>
    private sealed class WorldResources : DataAsset
    {
        public TextAsset? m_txt_purchase_items { get; set; }

        public TextAsset? m_txt_saveData { get; set; }

        public WorldResourceBase m_res { get; set; } = new();
    }

    private sealed class WorldResourceBase
    {
        public float m_avatar_scale_factor { get; set; } = 1;

        public Sprite? m_wallpaper_back { get; set; }

        public Sprite? m_wallpaper_front { get; set; }

        public Sprite?[] m_sprits { get; set; } = [];
    }
#pragma warning restore IDE1006, CA1812
}
