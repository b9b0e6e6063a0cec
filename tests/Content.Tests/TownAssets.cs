using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

/// <summary>The shipped town data assets, read once, with helpers to resolve what they reference.</summary>
internal static class TownAssets
{
    public static readonly string[] Cases = ["tiled", "x1024", "x2048", "x4096"];

    public static IReadOnlyList<Town> All { get; } = Load();

    /// <summary>The naming case of a wallpaper name, tested in the order the wallpaper image tests them; "" when none matches.</summary>
    public static string CaseOf(string name) => Cases.FirstOrDefault(name.Contains) ?? "";

    public static string NameOf(string spritePath) => spritePath[(spritePath.LastIndexOf('/') + 1)..];

    public static string PngPath(string spritePath) => Path.Combine(AssetRoot.Path, spritePath + ".png");

    /// <summary>Width and height from a PNG's header, without decoding the pixels.</summary>
    public static (int Width, int Height) PngSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    /// <summary>The manifest entry of a sprite, or null when its folder has no manifest or no entry for it.</summary>
    public static JObject? ManifestEntry(string spritePath)
    {
        var dir = Path.GetDirectoryName(spritePath.Replace('/', Path.DirectorySeparatorChar)) ?? "";
        var manifest = Path.Combine(AssetRoot.Path, dir, "sprites.json");
        if (!File.Exists(manifest))
        {
            return null;
        }
        var doc = JObject.Parse(File.ReadAllText(manifest));
        return doc["sprites"]?[NameOf(spritePath)] as JObject;
    }

    /// <summary>The file of a text asset path: ".txt" or ".json" beside it, or null.</summary>
    public static string? TextFile(string path)
    {
        foreach (var ext in new[] { ".txt", ".json" })
        {
            var file = Path.Combine(AssetRoot.Path, path + ext);
            if (File.Exists(file))
            {
                return file;
            }
        }
        return null;
    }

    private static List<Town> Load()
    {
        var towns = new List<Town>();
        foreach (var file in Directory.GetFiles(AssetRoot.Path, "res_world_*.asset.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file)[..^".asset.json".Length];
            var doc = JObject.Parse(File.ReadAllText(file));
            var res = (JObject)doc["m_res"]!;
            towns.Add(new Town(
                name,
                (string?)doc["m_txt_purchase_items"],
                (string?)doc["m_txt_saveData"],
                (float)res["m_avatar_scale_factor"]!,
                (string?)res["m_wallpaper_back"],
                (string?)res["m_wallpaper_front"],
                res["m_sprits"]!.Select(t => (string)t!).ToList()));
        }
        return towns;
    }

    internal sealed record Town(string Name, string? PurchaseTable, string? SaveData, float AvatarScale,
        string? WallpaperBack, string? WallpaperFront, IReadOnlyList<string> Sprites)
    {
        public IEnumerable<string> Wallpapers => Sprites.Where(p => NameOf(p).Contains("bg_"));

        public IEnumerable<string> Stickers => Sprites.Where(p => !NameOf(p).Contains("bg_"));

        /// <summary>Everything the asset references as a sprite: default wallpaper, front overlay and catalogue.</summary>
        public IEnumerable<string> AllSprites =>
            new[] { WallpaperBack, WallpaperFront }.OfType<string>().Concat(Sprites);
    }
}
