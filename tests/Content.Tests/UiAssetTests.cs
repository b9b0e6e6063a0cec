/*
 * Checks the UI art from two directions. Fixed name lists say what has to exist, and AssertSprite
 * looks for each one's PNG and its entry in the folder's sprites.json. The button test and the
 * final walk start from the manifests instead and look for the files these list. Assertions fire
 * at once here, so the first fault ends that test or theory case.
 */
using Newtonsoft.Json.Linq;
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

public class UiAssetTests
{
    private static readonly string UiRoot = Path.Combine(AssetRoot.Path, "ui");

    /// <summary>
    /// Each type is lowered and prefixed to get a file name, with underscores kept: "BodyPattern"
    /// becomes menu_bodypattern and "Hair_Back" becomes menu_hair_back.
    /// </summary>
    private static readonly string[] MenuTypes =
    [
        "Skin", "Body", "BodyPattern", "Head", "Eye", "Eyebrow", "Mouth", "Nose", "Hair", "Hair_Back",
        "Hair_Front", "Ear", "HeadPattern", "Pants", "Skirt", "Shirt", "Coat", "Socks", "Shoes", "Bag",
        "Face", "Face_Beard", "Face_Earring", "Accessory_Wing", "Accessory_Tail", "Accessory_Hair",
        "Accessory_Cap", "Accessory_Glass", "Accessory_Necklace", "Accessory_Mask", "Accessory_BagPack",
        "BodySet", "Glove",
    ];

    /// <summary>
    /// One theory case per name, without the "icon_" prefix that the test adds: "home" stands for
    /// ui/icons/icon_home.png.
    /// </summary>
    public static TheoryData<string> ScreenIcons() =>
    [
        "settings", "home", "save", "world", "avatar", "fullscreen", "normalscreen", "prev", "next",
        "clear_all", "to_avatars", "add", "edit", "remove", "rotate", "scale", "delete", "shutter",
        "aspect_16x9", "aspect_1x1", "share", "rate", "sound_on", "sound_off", "vibration_on",
        "vibration_off", "close", "ok", "reset", "start", "gallery",
    ];

    /// <summary>
    /// Takes a folder relative to the asset root and reads the file anew on each call; a folder
    /// without a manifest throws.
    /// </summary>
    private static JObject Manifest(string dir) =>
        JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, dir, "sprites.json")));

    /// <summary>
    /// Turns a null result into a failed assertion that names the path, so callers can use the
    /// texture without a check of their own.
    /// </summary>
    private static Texture2D Decode(string path)
    {
        var texture = Texture2D.Decode(File.ReadAllBytes(path), path);
        Assert.True(texture is not null, $"{path} does not decode as PNG");
        return texture!;
    }

    /// <summary>
    /// Without a size, the PNG only has to exist and be listed, and it is not decoded. With one,
    /// both sides must equal it. The existence check comes first so that a missing file gives its
    /// own message rather than an exception from reading it.
    /// </summary>
    private static void AssertSprite(string dir, string name, int? size = null)
    {
        var path = Path.Combine(AssetRoot.Path, dir, name + ".png");
        Assert.True(File.Exists(path), $"{dir}/{name}.png is missing");
        Assert.True(Manifest(dir)["sprites"]?[name] is JObject, $"{dir}/sprites.json has no entry '{name}'");
        if (size is { } s)
        {
            var texture = Decode(path);
            Assert.True(texture.Width == s && texture.Height == s, $"{dir}/{name} is {texture.Width} x {texture.Height}, not {s} x {s}");
        }
    }

    [Theory]
    [MemberData(nameof(ScreenIcons))]
    public void EveryButtonOfTheScreensHasItsIcon(string icon) => AssertSprite("ui/icons", "icon_" + icon, 128);

    /// <summary>
    /// A loop in one fact, so the first missing menu icon hides any after it, unlike the theory
    /// above, which reports each icon separately.
    /// </summary>
    [Fact]
    public void EveryEditorMenuHasItsIcon()
    {
        foreach (var type in MenuTypes)
        {
            AssertSprite("ui/menu", "menu_" + type.ToLowerInvariant(), 128);
        }
    }

    /// <summary>
    /// No size is passed, so hints may have any shape. Since they must be listed in their manifest,
    /// the walk over all manifests decodes them.
    /// </summary>
    [Theory]
    [InlineData("guide_add")]
    [InlineData("guide_spawn")]
    [InlineData("guide_world")]
    [InlineData("guide_hand")]
    [InlineData("guide_arrow")]
    public void GuideHintExists(string name) => AssertSprite("ui/hints", name);

    [Fact]
    public void WindowIconIs256Square()
    {
        // This icon lies directly in the ui folder and is checked by its file alone, with no
        // manifest entry asked for.
        var texture = Decode(Path.Combine(UiRoot, "icon.png"));
        Assert.Equal((256, 256), (texture.Width, texture.Height));
    }

    [Fact]
    public void EveryButtonColourHasAllFourLooksOfOneSize()
    {
        var sprites = (JObject)Manifest("ui/looks")["sprites"]!;
        // Colours are discovered from the "_normal" entries, so a colour without that look is not
        // seen by this test.
        var colours = sprites.Properties().Select(p => p.Name)
            .Where(n => n.StartsWith("btn_", StringComparison.Ordinal) && n.EndsWith("_normal", StringComparison.Ordinal))
            .ToList();
        // The lower limit keeps the loop below from passing over an empty or renamed set.
        Assert.True(colours.Count >= 8, $"only {colours.Count} button colours");
        foreach (var normal in colours)
        {
            // "btn_red_normal" would give the stem "btn_red", from which names such as
            // "btn_red_pressed" are built. The normal look sets the size that the other three must
            // match.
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
                // A sprite without a border array is not sliced: it only has to decode, and it
                // does not add to the count asserted at the end.
                if (entry.Value["border"] is not JArray border)
                {
                    continue;
                }
                sliced++;
                var b = border.Select(v => (float)v).ToArray();
                // The order is left, bottom, right, top, as the sums below pair them. The length
                // is settled here before anything is indexed.
                Assert.True(b.Length == 4 && b.All(v => v >= 0), $"{entry.Name}: border [{string.Join(", ", b)}]");
                // Strictly less, so at least part of the width remains: on a 32 pixel sprite,
                // borders of 16 and 16 fail, while 15 and 16 leave one column.
                Assert.True(b[0] + b[2] < texture.Width, $"{entry.Name}: left + right border {b[0] + b[2]} >= width {texture.Width}");
                Assert.True(b[1] + b[3] < texture.Height, $"{entry.Name}: bottom + top border {b[1] + b[3]} >= height {texture.Height}");
            }
        }
        // Without this, the border checks could pass merely because no entry had a border.
        Assert.True(sliced > 0, "no nine-sliced UI sprite found");
    }
}
