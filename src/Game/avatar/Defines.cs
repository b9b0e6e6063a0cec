using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown;

/// <summary>
/// The catalogue the whole game shares: part constants, the basic sprites a new avatar starts from,
/// and the rules that derive a sprite's part and body from its name. The town screens add their
/// helpers in another file of this class.
/// </summary>
public static partial class Defines
{
    public static readonly int SCREEN_WIDTH = 1024;
    public static readonly int SCREEN_HEIGHT = 600;

    /// <summary>A town holding this many objects is full.</summary>
    public static readonly int MAX_WORLD_COUNT = 100;

    /// <summary>Declared for the catalogue; nothing limits the number of stored avatars.</summary>
    public static readonly int MAX_AVATAR_COUNT = 100;

    public static string BasicBodyName => "body_001";
    public static string BasicHeadName => "head_001";
    public static string BasicEyeName => "eye_001";
    public static string BasicHairName => "hair_001";
    public static string BasicMouthName => "mouth_001";

    // Tested in this order as substrings of the lower-cased name: every longer fragment comes
    // before the shorter one it contains, and every clothing word except glove and boots comes
    // before "body", so a body-bound clothing sprite is classed by its clothing word.
    private static readonly (string Fragment, eParts Parts)[] s_fragments =
    [
        ("face_forehead", eParts.Face_Forehead),
        ("face_earring", eParts.Face_Earring),
        ("face_noesring", eParts.Face_Noesering),
        ("face_beard", eParts.Face_Beard),
        ("accessory_wing", eParts.Accessory_Wing),
        ("accessory_backpack", eParts.Accessory_BackPacks),
        ("accessory_tail", eParts.Accessory_Tail),
        ("accessory_mask", eParts.Accessory_Mask),
        ("accessory_cap", eParts.Accessory_Cap),
        ("accessory_hair", eParts.Accessory_Hair),
        ("accessory_glass", eParts.Accessory_Glass),
        ("accessory_necklace", eParts.Accessory_Necklace),
        ("headpattern", eParts.HeadPattern),
        ("head", eParts.Head),
        ("hair_front", eParts.Hair_Front),
        ("hair_back", eParts.Hair_Back),
        ("hair", eParts.Hair),
        ("eyebrow", eParts.Eyebrow),
        ("eyeback", eParts.EyeBack),
        ("eye", eParts.Eye),
        ("ear", eParts.Ear),
        ("nose", eParts.Nose),
        ("mouth", eParts.Mouth),
        ("pants", eParts.Pants),
        ("shirt", eParts.Shirt),
        ("shoes", eParts.Shoes),
        ("socks", eParts.Socks),
        ("skirt_back", eParts.Skirt_Back),
        ("skirt", eParts.Skirt),
        ("coat_back", eParts.Coat_Back),
        ("coat", eParts.Coat),
        ("bag", eParts.Bag),
        ("bodypattern", eParts.BodyPattern),
        ("bodyset_back", eParts.Bodyset_Back),
        ("bodyset", eParts.BodySet),
        ("attach_body", eParts.Attach_Body),
        ("body", eParts.Body),
        ("glove", eParts.Glove),
        ("boots", eParts.Boots),
    ];

    /// <summary>The part a sprite belongs to, from its name; <see cref="eParts.None"/> when no part matches.</summary>
    public static eParts SpriteNameToParts(string? _name)
    {
        if (string.IsNullOrEmpty(_name))
        {
            return eParts.None;
        }
        var lower = _name.ToLowerInvariant();
        foreach (var (fragment, parts) in s_fragments)
        {
            if (lower.Contains(fragment, StringComparison.Ordinal))
            {
                return parts;
            }
        }
        Debug.LogError(string.Format("Not Support ConvertToParts to {0}", lower));
        return eParts.None;
    }

    /// <summary>The body sprite a body-bound sprite was drawn for ("body_002" for "body_002_shirt_001"), or "".</summary>
    public static string SpriteToBodyName(string? sprite_name)
    {
        if (SpriteNameToParts(sprite_name) == eParts.None)
        {
            return "";
        }
        var pieces = sprite_name!.Split('_');
        return pieces.Length >= 2 && pieces[0] == "body" ? string.Format("body_{0}", pieces[1]) : "";
    }

    /// <summary>The sprite name without its leading body tokens ("shirt_001" for "body_002_shirt_001").</summary>
    public static string RemoveToBodyName(string? sprite_name)
    {
        var parts = SpriteNameToParts(sprite_name);
        if (parts == eParts.None || parts == eParts.Body)
        {
            return sprite_name ?? "";
        }
        var pieces = sprite_name!.Split('_');
        if (pieces.Length < 2 || pieces[0] != "body")
        {
            return sprite_name;
        }
        return pieces.Length == 2 ? "" : string.Join("_", pieces, 2, pieces.Length - 2);
    }

    /// <summary>True for the parts drawn for one body shape, which therefore decide the body.</summary>
    public static bool IsBodyChildren(eParts parts) => parts is eParts.Pants or eParts.Skirt or eParts.Shirt
        or eParts.Coat or eParts.BodySet;

    /// <summary>Maintenance reset: erases every stored setting and record. No screen calls it.</summary>
    public static void CleanUp()
    {
        Preferences.DeleteAll();
        // There is no cache of downloaded content on the desktop, so nothing else to empty.
        Debug.Log("CleanUp");
    }
}
