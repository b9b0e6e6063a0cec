/*
 * Checks the avatar template, a flat list of nodes linked by name, against the part list in
 * AvatarNaming. The tests cover the slots, the parent and pivot links, the masks, the takeoff
 * layers, the drawing order and the skin swatches. They share one parsed template and only read
 * it. Node order in the JSON carries meaning: parents come before children, and earlier nodes are
 * drawn further back.
 */
using Newtonsoft.Json.Linq;

namespace TavoTown.Content.Tests;

public class AvatarTemplateTests
{
    private static readonly JObject Template = JObject.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, "avatar_template.asset.json")));

    private static List<JObject> Nodes() => [.. ((JArray)Template["m_nodes"]!).Cast<JObject>()];

    [Fact]
    public void EveryPartHasExactlyOneSlotAndSlotsNameKnownParts()
    {
        // A slot without a part becomes "", which is not in the part list and so is reported as
        // unknown.
        var slots = Nodes().Where(n => (string?)n["kind"] == "Slot").Select(n => (string?)n["parts"] ?? "").ToList();
        var unknown = slots.Where(p => !AvatarNaming.Parts.Contains(p)).ToList();
        Assert.True(unknown.Count == 0, "slots with unknown parts: " + string.Join(", ", unknown));
        // Comparing the count with 1 catches both a part with no slot and a part with several.
        var missing = AvatarNaming.Parts.Where(p => slots.Count(s => s == p) != 1).ToList();
        Assert.True(missing.Count == 0, "parts without exactly one slot: " + string.Join(", ", missing));
    }

    [Fact]
    public void NodesComeAfterTheirParentAndReferencesPointAtTheRightKind()
    {
        // Maps each node visited so far to its kind. During the first pass it holds just the
        // earlier nodes; afterwards it holds the whole template.
        var seen = new Dictionary<string, string>();
        var problems = new List<string>();
        var root = (string?)Template["m_root"];
        foreach (var n in Nodes())
        {
            var name = (string)n["name"]!;
            var parent = (string?)n["parent"];
            // The node is added after this check, so one that names itself as parent is reported.
            // The root is exempt.
            if (name != root && (parent is null || !seen.ContainsKey(parent)))
            {
                problems.Add($"{name}: parent '{parent}' is not an earlier node");
            }
            seen[name] = (string)n["kind"]!;
        }
        // Pivot and mask references may point forward, so they need a second pass over the
        // completed map. An absent field passes; an unknown target has no kind and fails.
        foreach (var n in Nodes())
        {
            foreach (var (field, kind) in new[] { ("m_child_pivot", "Pivot"), ("m_parent_pivot", "Pivot"), ("m_spriteMask", "Mask") })
            {
                var target = (string?)n[field];
                if (target is not null && seen.GetValueOrDefault(target) != kind)
                {
                    problems.Add($"{n["name"]}: {field} '{target}' is not a {kind} node");
                }
            }
        }
        foreach (var t in Template["m_root_takeoffs"]!.Values<string>())
        {
            if (t is null || !seen.ContainsKey(t))
            {
                problems.Add($"takeoff layer '{t}' is not a node");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void MasksClipThePatternsAndTakeoffsHoldTheSeparateClothes()
    {
        var nodes = Nodes().ToDictionary(n => (string)n["name"]!);
        // Finds a part's node name through its "parts" value; Parent then goes up a single level.
        string? SlotOf(string part) => nodes.Values.FirstOrDefault(n => (string?)n["parts"] == part)?["name"]?.ToString();
        string? Parent(string? node) => node is null ? null : (string?)nodes[node]["parent"];

        // The node holding the pattern slot must be the very mask that the Body slot names, so
        // that the pattern is clipped to the body. The head pair follows the same rule.
        var bodyMask = Parent(SlotOf("BodyPattern"));
        Assert.Equal((string?)nodes[SlotOf("Body")!]["m_spriteMask"], bodyMask);
        var headMask = Parent(SlotOf("HeadPattern"));
        Assert.Equal((string?)nodes[SlotOf("Head")!]["m_spriteMask"], headMask);

        var takeoffs = Template["m_root_takeoffs"]!.Values<string>().ToHashSet();
        foreach (var part in new[] { "Pants", "Skirt", "Shirt", "Coat", "Skirt_Back", "Coat_Back" })
        {
            // The direct parent is tested, so a slot nested deeper below a takeoff layer does not
            // count.
            Assert.True(takeoffs.Contains(Parent(SlotOf(part))), $"{part} is not under a takeoff layer");
        }
        foreach (var part in new[] { "BodySet", "Bodyset_Back", "Body", "Shoes" })
        {
            Assert.False(takeoffs.Contains(Parent(SlotOf(part))), $"{part} must stay visible with a costume");
        }
    }

    [Fact]
    public void BackLayersAreDrawnBehindTheBodyAndFaceInFrontOfTheHead()
    {
        // The position in the node list stands for the drawing order: a lower index lies further
        // back.
        var order = Nodes().Select(n => (string?)n["parts"]).ToList();
        int At(string part) => order.IndexOf(part);
        foreach (var back in new[] { "Skirt_Back", "Coat_Back", "Bodyset_Back", "Hair_Back", "Accessory_Wing" })
        {
            Assert.True(At(back) < At("Body"), $"{back} must be drawn before Body");
        }
        Assert.True(At("Skirt") < At("Coat") && At("Shirt") < At("Coat"), "a coat goes over shirt and skirt");
        Assert.True(At("EyeBack") < At("Eye"), "eye whites go under the eyes");
        foreach (var face in new[] { "Eye", "Mouth", "Nose", "Hair", "Accessory_Cap" })
        {
            Assert.True(At("Head") < At(face), $"{face} must be drawn after Head");
        }
    }

    [Fact]
    public void SkinSwatchesAreColoursRunningFromLightToDeep()
    {
        var swatches = Template["m_skin_swatches"]!.Values<string>().Select(s => s ?? "").ToList();
        Assert.True(swatches.Count >= 10, $"only {swatches.Count} skin swatches");
        // The pattern is checked before Luma runs, because Luma slices fixed positions and parses
        // them as hex.
        Assert.All(swatches, s => Assert.Matches("^#[0-9A-F]{6}$", s));
        // The weights add up to 1, so "#000000" gives 0 and "#FFFFFF" about 255. The spread of 150
        // is measured between the brightest and darkest swatch, wherever they stand in the list.
        static float Luma(string hex) => 0.3f * Convert.ToInt32(hex[1..3], 16) + 0.59f * Convert.ToInt32(hex[3..5], 16) + 0.11f * Convert.ToInt32(hex[5..7], 16);
        var lumas = swatches.Select(Luma).ToList();
        Assert.True(lumas.Max() - lumas.Min() > 150, "the skin range should span from very fair to very deep");
    }
}
