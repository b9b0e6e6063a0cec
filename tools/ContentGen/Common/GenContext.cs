using Newtonsoft.Json;
using SkiaSharp;

namespace TavoTown.ContentGen;

/// <summary>
/// Output side of the generator: writes sprites with their manifests, text and data assets, and
/// contact sheets. Manifests are collected per folder and written sorted on <see cref="Flush"/>.
/// </summary>
public sealed class GenContext
{
    private readonly Dictionary<string, SortedDictionary<string, object>> _manifests = [];
    private readonly Dictionary<string, float> _folderPpu = [];

    public GenContext(string assetRoot, string sheetRoot)
    {
        AssetRoot = assetRoot;
        SheetRoot = sheetRoot;
        Directory.CreateDirectory(assetRoot);
    }

    public string AssetRoot { get; }

    /// <summary>Contact sheets go here; the folder is ignored by git.</summary>
    public string SheetRoot { get; }

    /// <summary>Sets the default pixels-per-unit written to a folder's manifest.</summary>
    public void SetFolderPpu(string dir, float ppu) => _folderPpu[dir] = ppu;

    /// <summary>
    /// Writes <paramref name="bitmap"/> as the sprite <c>dir/name</c> with its pivot in pixels from
    /// the lower-left corner, and records it in the folder's manifest.
    /// </summary>
    public void WriteSprite(string dir, string name, SKBitmap bitmap, float pivotX, float pivotY, float? ppu = null, float[]? border = null)
    {
        WritePng(Path.Combine(AssetRoot, dir, name + ".png"), bitmap);
        var entry = new SortedDictionary<string, object> { ["pivot"] = new[] { Round(pivotX), Round(pivotY) } };
        if (ppu is { } p)
        {
            entry["ppu"] = p;
        }
        if (border is not null)
        {
            entry["border"] = border;
        }
        if (!_manifests.TryGetValue(dir, out var manifest))
        {
            manifest = new SortedDictionary<string, object>(StringComparer.Ordinal);
            _manifests[dir] = manifest;
        }
        manifest[name] = entry;
    }

    public void WriteText(string path, string text)
    {
        var full = Path.Combine(AssetRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text.Replace("\r\n", "\n"), new System.Text.UTF8Encoding(false));
    }

    /// <summary>Writes a data asset <c>path.asset.json</c> from any JSON-serialisable value.</summary>
    public void WriteData(string path, object value) => WriteText(path + ".asset.json", ToJson(value) + "\n");

    public static string ToJson(object value, bool indented = true) =>
        JsonConvert.SerializeObject(value, indented ? Formatting.Indented : Formatting.None);

    public void WriteBytes(string path, byte[] bytes)
    {
        var full = Path.Combine(AssetRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

    public void WriteSheet(string name, SKBitmap bitmap) => WritePng(Path.Combine(SheetRoot, name + ".png"), bitmap);

    public static void WritePng(string path, SKBitmap bitmap)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Writes every collected manifest; call once at the end of a run.</summary>
    public void Flush()
    {
        foreach (var (dir, sprites) in _manifests.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            var doc = new SortedDictionary<string, object>(StringComparer.Ordinal)
            {
                ["ppu"] = _folderPpu.TryGetValue(dir, out var ppu) ? ppu : 100f,
                ["sprites"] = sprites,
            };
            WriteText(Path.Combine(dir, "sprites.json"), ToJson(doc) + "\n");
        }
        _manifests.Clear();
    }

    private static float Round(float v) => MathF.Round(v * 100f) / 100f;
}
