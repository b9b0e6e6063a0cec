/*
 * Finds the avatar data assets under the asset root, parses them, and answers questions about the
 * sprites they list. Names lists the assets, Load parses one, and Groups turns it into sprite and
 * thumbnail paths. Such a path has no extension: Entry looks it up in its folder's sprites.json,
 * while PngExists and PngSize add ".png".
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

/// <summary>Reads the avatar data assets and the sprite manifests they point into.</summary>
internal static class AvatarAssets
{
    public static IEnumerable<string> Names() =>
        Directory.GetFiles(AssetRoot.Path, "res_avatar_*.asset.json")
            .Select(f => Path.GetFileName(f)[..^".asset.json".Length])
            .Order(StringComparer.Ordinal);

    public static TheoryData<string> All()
    {
        var data = new TheoryData<string>();
        foreach (var n in Names())
        {
            data.Add(n);
        }
        return data;
    }

    public static JObject Load(string name) => JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, name + ".asset.json")));

    /// <summary>The asset's groups: resource path name → (sprite paths, thumbnail paths).</summary>
    public static Dictionary<string, (string[] Sprites, string[] Thumbnails)> Groups(JObject asset)
    {
        var parts = (JArray)asset["m_spriteParts"]!;
        var result = new Dictionary<string, (string[], string[])>();
        // Groups carry no name of their own, so position decides: index 4 becomes "Eyeback". The
        // shorter of the two lists ends the loop, and a null path becomes "".
        for (var i = 0; i < parts.Count && i < AvatarNaming.ResourcePaths.Length; i++)
        {
            var g = parts[i];
            result[AvatarNaming.ResourcePaths[i]] = (
                g["m_sprits"]!.Values<string>().Select(s => s ?? "").ToArray(),
                g["m_thumbnails"]!.Values<string>().Select(s => s ?? "").ToArray());
        }
        return result;
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and keeps the whole string.
    /// </summary>
    public static string NameOf(string spritePath) => spritePath[(spritePath.LastIndexOf('/') + 1)..];

    private static readonly Dictionary<string, JObject?> Manifests = [];

    /// <summary>The manifest entry of a sprite path, or null when the folder or entry is missing.</summary>
    public static JObject? Entry(string spritePath)
    {
        var slash = spritePath.LastIndexOf('/');
        var dir = slash < 0 ? "" : spritePath[..slash];
        // Parsed manifests are kept per folder for the whole run. A missing file is stored as null
        // too, so the disk is asked once per folder.
        if (!Manifests.TryGetValue(dir, out var manifest))
        {
            var file = Path.Combine(AssetRoot.Path, dir, "sprites.json");
            manifest = File.Exists(file) ? JObject.Parse(File.ReadAllText(file)) : null;
            Manifests[dir] = manifest;
        }
        return manifest?["sprites"]?[NameOf(spritePath)] as JObject;
    }

    public static bool PngExists(string spritePath) => File.Exists(Path.Combine(AssetRoot.Path, spritePath + ".png"));

    /// <summary>Width and height from the PNG header, without decoding the picture.</summary>
    public static (int Width, int Height) PngSize(string spritePath)
    {
        using var f = File.OpenRead(Path.Combine(AssetRoot.Path, spritePath + ".png"));
        // The 8-byte signature and the 8 bytes of chunk length and type put the big-endian width
        // at 16 and height at 20. A file under 24 bytes makes ReadExactly throw.
        var header = new byte[24];
        f.ReadExactly(header);
        static int Be(byte[] b, int o) => (b[o] << 24) | (b[o + 1] << 16) | (b[o + 2] << 8) | b[o + 3];
        return (Be(header, 16), Be(header, 20));
    }
}
