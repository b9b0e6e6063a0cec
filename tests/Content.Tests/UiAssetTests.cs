using Newtonsoft.Json.Linq;
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

public class UiAssetTests
{
    private static readonly string UiRoot = Path.Combine(AssetRoot.Path, "ui");

    private static JObject Manifest(string dir) =>
        JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, dir, "sprites.json")));

    private static Texture2D Decode(string path)
    {
        var texture = Texture2D.Decode(File.ReadAllBytes(path), path);
        Assert.True(texture is not null, $"{path} does not decode as PNG");
        return texture!;
    }

    [Fact]
    public void EveryButtonColourHasAllFourLooksOfOneSize()
    {
        var sprites = (JObject)Manifest("ui/looks")["sprites"]!;
        var colours = sprites.Properties().Select(p => p.Name)
            .Where(n => n.StartsWith("btn_", StringComparison.Ordinal) && n.EndsWith("_normal", StringComparison.Ordinal))
            .ToList();
        Assert.True(colours.Count >= 8, $"only {colours.Count} button colours");
        foreach (var normal in colours)
        {
            var stem = normal[..^"_normal".Length];
            var size = Decode(Path.Combine(UiRoot, "looks", normal + ".png"));
            foreach (var state in new[] { "highlighted", "pressed", "disabled" })
            {
                Assert.True(sprites[$"{stem}_{state}"] is JObject, $"{stem} has no {state} look");
                var other = Decode(Path.Combine(UiRoot, "looks", $"{stem}_{state}.png"));
                Assert.True((other.Width, other.Height) == (size.Width, size.Height), $"{stem}_{state} differs in size from {normal}");
            }
        }
    }

    /// <summary>One walk over every UI manifest: each entry has its PNG, and a border leaves a centre to stretch.</summary>
    [Fact]
    public void EverySpriteDecodesAndEveryBorderLeavesACentre()
    {
        var manifests = Directory.GetFiles(UiRoot, "sprites.json", SearchOption.AllDirectories);
        Assert.NotEmpty(manifests);
        var sliced = 0;
        foreach (var manifest in manifests)
        {
            var dir = Path.GetDirectoryName(manifest)!;
            foreach (var entry in ((JObject)JObject.Parse(File.ReadAllText(manifest))["sprites"]!).Properties())
            {
                var path = Path.Combine(dir, entry.Name + ".png");
                Assert.True(File.Exists(path), $"{manifest} lists '{entry.Name}' but {path} is missing");
                var texture = Decode(path);
                if (entry.Value["border"] is not JArray border)
                {
                    continue;
                }
                sliced++;
                var b = border.Select(v => (float)v).ToArray();
                Assert.True(b.Length == 4 && b.All(v => v >= 0), $"{entry.Name}: border [{string.Join(", ", b)}]");
                Assert.True(b[0] + b[2] < texture.Width, $"{entry.Name}: left + right border {b[0] + b[2]} >= width {texture.Width}");
                Assert.True(b[1] + b[3] < texture.Height, $"{entry.Name}: bottom + top border {b[1] + b[3]} >= height {texture.Height}");
            }
        }
        Assert.True(sliced > 0, "no nine-sliced UI sprite found");
    }
}
