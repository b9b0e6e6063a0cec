/*
 * Checks the avatar types' JSON assets, pictures and item tables against each other and against
 * the naming rules in AvatarNaming. AvatarAssets.All feeds the theories one asset name at a time;
 * Load gives its JSON, and Groups splits that into the sprites and thumbnails of each group. The
 * facts look across the avatar types together. Tests that walk long lists collect their findings
 * in a problems list and assert once at the end, so a single run names every bad entry. The tests
 * share no state of their own and can run in any order.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class AvatarAssetTests
{
    /// <summary>
    /// Compares by position, so a gap in the numbering fails: with 001, 002 and 004, index 2
    /// expects res_avatar_003. Names must therefore come back in ascending order.
    /// </summary>
    [Fact]
    public void AtLeastFourAvatarTypesExistNumberedFromOne()
    {
        var names = AvatarAssets.Names().ToList();
        Assert.True(names.Count >= 4, "avatar types found: " + string.Join(", ", names));
        for (var i = 0; i < names.Count; i++)
        {
            Assert.Equal($"res_avatar_{i + 1:D3}", names[i]);
        }
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void AssetHasEveryGroupAndItsFieldsInOrder(string asset)
    {
        var json = AvatarAssets.Load(asset);
        // One entry in m_spriteParts for each path in AvatarNaming.ResourcePaths; adding a group
        // on one side only fails here.
        Assert.Equal(AvatarNaming.ResourcePaths.Length, ((JArray)json["m_spriteParts"]!).Count);
        var colours = new[] { "m_color_body", "m_color_hair", "m_color_eye", "m_color_eyebrow", "m_color_wing", "m_color_beard", "m_color_bodypattern", "m_color_headpattern" };
        foreach (var c in colours)
        {
            // Six or eight upper-case hex digits: "#FFCC00" passes, "#ffcc00" does not. A missing
            // colour becomes an empty string, which fails the pattern too.
            Assert.Matches("^#[0-9A-F]{6}([0-9A-F]{2})?$", (string?)json[c] ?? "");
        }
        var flags = new[]
        {
            "UsingColorMenu_Body", "UsingColorMenu_Hair", "UsingColorMenu_Eye", "UsingColorMenu_EyeBrow", "UsingColorMenu_Wing",
            "UsingColorMenu_Beard", "UsingColorMenu_BodyPattern", "UsingColorMenu_HeadPattern", "UsingMainMenu_Body",
            "UsingMainMenu_Head", "UsingMainMenu_Ear", "UsingMainMenu_Nose",
        };
        foreach (var f in flags)
        {
            // The JSON type is checked, so a flag written as 1 or "true" fails just like a missing
            // one.
            Assert.True(json[f]?.Type == JTokenType.Boolean, $"{asset}: flag {f} missing or not a bool");
        }
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void EveryReferencedSpriteAndTextExistsWithAPivotInside(string asset)
    {
        var json = AvatarAssets.Load(asset);
        var table = (string?)json["m_txt_purchase_items"];
        // The asset names its table relative to the assets folder and without the extension, which
        // is added here.
        Assert.True(table is not null && File.Exists(Path.Combine(AssetRoot.Path, table + ".json")), $"{asset}: item table '{table}' missing");
        var problems = new List<string>();
        foreach (var (group, (sprites, thumbs)) in AvatarAssets.Groups(json))
        {
            foreach (var path in sprites.Concat(thumbs))
            {
                var entry = AvatarAssets.Entry(path);
                if (!AvatarAssets.PngExists(path) || entry is null)
                {
                    problems.Add($"{group}: {path} has no PNG or manifest entry");
                    // Size and pivot can only be compared when both the PNG and its manifest entry
                    // exist.
                    continue;
                }
                var (w, h) = AvatarAssets.PngSize(path);
                var pivot = entry["pivot"]!.Values<float>().ToArray();
                // The pivot is in pixels and may lie on the edge: in a picture 256 wide, x = 256
                // passes and 257 is reported.
                if (pivot[0] < 0 || pivot[0] > w || pivot[1] < 0 || pivot[1] > h)
                {
                    problems.Add($"{group}: {path} pivot ({pivot[0]}, {pivot[1]}) outside {w} x {h}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void SpriteNamesMapToTheirGroupAndAreUnique(string asset)
    {
        var groups = AvatarAssets.Groups(AvatarAssets.Load(asset));
        // Filled across the groups, so a name used in two different groups is reported as well as
        // one repeated within a group.
        var seen = new HashSet<string>();
        var problems = new List<string>();
        foreach (var (group, (sprites, thumbs)) in groups)
        {
            foreach (var path in sprites.Where(p => p.Length > 0))
            {
                var name = AvatarAssets.NameOf(path);
                var part = AvatarNaming.SpriteNameToParts(name);
                // The part read from the sprite's name must be the one its group stands for, or
                // the sprite would be listed under one part and resolved as another.
                if (part != AvatarNaming.PartOfGroup(group))
                {
                    problems.Add($"{name} in group {group} maps to {part}");
                }
                if (!seen.Add(name))
                {
                    problems.Add($"{name} occurs twice");
                }
            }
            var names = sprites.Select(AvatarAssets.NameOf).ToHashSet();
            foreach (var t in thumbs)
            {
                // Works in one direction: each thumbnail needs a sprite of the same name in its
                // own group, but a sprite without a thumbnail is not reported.
                if (!names.Contains(AvatarAssets.NameOf(t)))
                {
                    problems.Add($"thumbnail {t} of group {group} is not named like a sprite of the group");
                }
            }
        }
        Assert.True(problems.Count == 0, $"{asset}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void FrontLayersHaveTheirBacksAndBodyBoundItemsTheirBody(string asset)
    {
        var groups = AvatarAssets.Groups(AvatarAssets.Load(asset));
        var all = groups.Values.SelectMany(g => g.Sprites).Select(AvatarAssets.NameOf).ToHashSet();
        var bodies = groups["Body"].Sprites.Select(AvatarAssets.NameOf).ToHashSet();
        var problems = new List<string>();
        // Each entry holds the front group, the word in its sprite names and the word that
        // replaces it for the back layer: "eye_001" needs "eyeback_001", and "skirt_001" needs
        // "skirt_back_001". The back may sit in any group, since it is looked up among all names.
        foreach (var (front, word, back) in new[] { ("Eye", "eye", "eyeback"), ("Skirt", "skirt", "skirt_back"), ("Coat", "coat", "coat_back"), ("BodySet", "bodyset", "bodyset_back") })
        {
            foreach (var name in groups[front].Sprites.Select(AvatarAssets.NameOf))
            {
                var derived = name.Replace(word, back, StringComparison.Ordinal);
                if (!all.Contains(derived))
                {
                    problems.Add($"{name} has no back layer {derived}");
                }
            }
        }
        // The underscore in the prefix keeps "bodyset_" names out of this check.
        foreach (var name in all.Where(n => n.StartsWith("body_", StringComparison.Ordinal) || n.StartsWith("attach_body_", StringComparison.Ordinal)))
        {
            // For an attached layer the body is what follows the prefix: "attach_body_001" needs
            // "body_001" in the Body group.
            var body = name.StartsWith("attach_", StringComparison.Ordinal) ? name["attach_".Length..] : AvatarNaming.SpriteToBodyName(name);
            if (!bodies.Contains(body))
            {
                problems.Add($"{name} is drawn for {body}, which the asset lacks");
            }
        }
        Assert.True(problems.Count == 0, $"{asset}:\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void ItemTableRowsNameAPartOrASpriteOfTheAsset(string asset)
    {
        var json = AvatarAssets.Load(asset);
        var table = JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, (string)json["m_txt_purchase_items"]! + ".json")));
        // Sprite names go through RemoveToBodyName first, so a table row must use that form of the
        // name.
        var keys = AvatarAssets.Groups(json).Values.SelectMany(g => g.Sprites)
            .Select(p => AvatarNaming.RemoveToBodyName(AvatarAssets.NameOf(p))).ToHashSet();
        var problems = new List<string>();
        foreach (var (key, row) in table)
        {
            // Catches a misspelt key, which would match no part and no sprite.
            if (!AvatarNaming.Parts.Contains(key) && !keys.Contains(key))
            {
                problems.Add($"row '{key}' names neither a part nor a sprite");
            }
            var props = ((JObject)row!).Properties().Select(p => p.Name).ToArray();
            // Exactly these two members in this order; an extra, missing or swapped one is
            // reported.
            if (!props.SequenceEqual(["video_type", "count_free"]))
            {
                problems.Add($"row '{key}' has members {string.Join(",", props)}");
            }
            if ((int)row!["video_type"]! is < 0 or > 2)
            {
                problems.Add($"row '{key}' has video type {row["video_type"]}");
            }
        }
        Assert.True(problems.Count == 0, $"{asset}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// The patterns may be spread over the tables of several types, and one row can satisfy two
    /// checks. Only rows keyed by a part count; rows for single sprites are left out. Removing the
    /// last row with a given pattern from the data fails here.
    /// </summary>
    [Fact]
    public void ItemTablesTogetherUseEveryUnlockPattern()
    {
        var rows = AvatarAssets.Names()
            .Select(n => JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, (string)AvatarAssets.Load(n)["m_txt_purchase_items"]! + ".json"))))
            .SelectMany(t => t.Properties().Where(p => AvatarNaming.Parts.Contains(p.Name)).Select(p => p.Value))
            .ToList();
        Assert.Contains(rows, r => (int)r["count_free"]! > 0);
        Assert.Contains(rows, r => (int)r["count_free"]! == -1);
        Assert.Contains(rows, r => (int)r["count_free"]! == -2);
        Assert.Contains(rows, r => (int)r["video_type"]! == 1);
        Assert.Contains(rows, r => (int)r["video_type"]! == 2);
    }

    [Theory]
    [MemberData(nameof(AvatarAssets.All), MemberType = typeof(AvatarAssets))]
    public void EachTypeHasLoadingPicturesNumberedFromOne(string asset)
    {
        // The number is parsed and padded again: res_avatar_002 gives 2, then
        // loading/loading_002_01. The first picture also needs a manifest entry, while the second
        // is checked for its PNG only.
        var type = int.Parse(asset["res_avatar_".Length..]);
        var first = $"loading/loading_{type:D3}_01";
        Assert.True(AvatarAssets.PngExists(first) && AvatarAssets.Entry(first) is not null, $"{first} missing");
        var second = $"loading/loading_{type:D3}_02";
        Assert.True(AvatarAssets.PngExists(second), $"{second} missing: a type shows one of several pictures");
    }

    [Fact]
    public void BasicSpritesExistInEveryType()
    {
        var problems = new List<string>();
        foreach (var asset in AvatarAssets.Names())
        {
            // Names from all groups are pooled, so this checks that the basic sprites exist;
            // SpriteNamesMapToTheirGroupAndAreUnique checks which group they are in.
            var all = AvatarAssets.Groups(AvatarAssets.Load(asset)).Values.SelectMany(g => g.Sprites).Select(AvatarAssets.NameOf).ToHashSet();
            foreach (var basic in new[] { "body_001", "head_001", "eye_001", "hair_001", "mouth_001" })
            {
                if (!all.Contains(basic))
                {
                    problems.Add($"{asset} lacks {basic}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
