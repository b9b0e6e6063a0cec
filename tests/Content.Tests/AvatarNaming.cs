namespace TavoTown.Content.Tests;

/// <summary>
/// The sprite naming rule of the avatar parts, as the game applies it: the first fragment found
/// in the lower-cased name decides the part. Kept here so the content can be checked before the
/// game's own catalogue exists.
/// </summary>
internal static class AvatarNaming
{
    private static readonly (string Fragment, string Part)[] Fragments =
    [
        ("face_forehead", "Face_Forehead"), ("face_earring", "Face_Earring"), ("face_noesring", "Face_Noesering"),
        ("face_beard", "Face_Beard"), ("accessory_wing", "Accessory_Wing"), ("accessory_backpack", "Accessory_BackPacks"),
        ("accessory_tail", "Accessory_Tail"), ("accessory_mask", "Accessory_Mask"), ("accessory_cap", "Accessory_Cap"),
        ("accessory_hair", "Accessory_Hair"), ("accessory_glass", "Accessory_Glass"), ("accessory_necklace", "Accessory_Necklace"),
        ("headpattern", "HeadPattern"), ("head", "Head"), ("hair_front", "Hair_Front"), ("hair_back", "Hair_Back"),
        ("hair", "Hair"), ("eyebrow", "Eyebrow"), ("eyeback", "EyeBack"), ("eye", "Eye"), ("ear", "Ear"),
        ("nose", "Nose"), ("mouth", "Mouth"), ("pants", "Pants"), ("shirt", "Shirt"), ("shoes", "Shoes"),
        ("socks", "Socks"), ("skirt_back", "Skirt_Back"), ("skirt", "Skirt"), ("coat_back", "Coat_Back"),
        ("coat", "Coat"), ("bag", "Bag"), ("bodypattern", "BodyPattern"), ("bodyset_back", "Bodyset_Back"),
        ("bodyset", "BodySet"), ("attach_body", "Attach_Body"), ("body", "Body"), ("glove", "Glove"), ("boots", "Boots"),
    ];

    /// <summary>Every part member except None, in value order.</summary>
    public static readonly string[] Parts =
    [
        "Body", "BodyPattern", "Head", "HeadPattern", "EyeBack", "Eye", "Eyebrow", "Nose", "Mouth", "Ear", "Socks",
        "Shoes", "Pants", "Skirt", "Shirt", "Coat", "Bag", "BodySet", "Hair_Front", "Hair_Back", "Hair",
        "Accessory_Wing", "Accessory_Tail", "Face_Forehead", "Face_Noesering", "Face_Beard", "Accessory_Cap",
        "Face_Earring", "Accessory_Glass", "Accessory_Hair", "Accessory_Mask", "Accessory_Necklace",
        "Accessory_BackPacks", "Glove", "Skirt_Back", "Coat_Back", "Bodyset_Back", "Attach_Body", "Boots",
    ];

    /// <summary>Sprite groups in the order of the data asset's group array.</summary>
    public static readonly string[] ResourcePaths =
    [
        "Body", "BodyPattern", "Head", "HeadPattern", "Eyeback", "Eye", "Eyebrow", "Nose", "Mouth", "Ear",
        "Socks", "Shoes", "Pants", "Shirt", "Skirt", "Coat", "Bag", "BodySet", "Hair_Front", "Hair_Back",
        "Hair", "Face_Forehead", "Face_Noesering", "Face_Earring", "Face_Beard", "Accessory_Wing",
        "Accessory_Tail", "Accessory_Hair", "Accessory_Cap", "Accessory_Glass", "Accessory_Necklace",
        "Accessory_Mask", "Accessory_BackPacks", "Glove", "Skirt_Back", "Coat_Back", "Bodyset_Back",
        "Attach_Body", "Boots",
    ];

    public static string PartOfGroup(string group) => group == "Eyeback" ? "EyeBack" : group;

    /// <summary>The part a sprite belongs to, or "None".</summary>
    public static string SpriteNameToParts(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "None";
        }
        var lower = name.ToLowerInvariant();
        foreach (var (fragment, part) in Fragments)
        {
            if (lower.Contains(fragment, StringComparison.Ordinal))
            {
                return part;
            }
        }
        return "None";
    }

    /// <summary>The body a body-bound sprite was drawn for ("body_002"), or the empty string.</summary>
    public static string SpriteToBodyName(string name)
    {
        if (SpriteNameToParts(name) == "None")
        {
            return "";
        }
        var pieces = name.Split('_');
        return pieces.Length >= 2 && pieces[0] == "body" ? "body_" + pieces[1] : "";
    }

    /// <summary>The sprite name without its leading body tokens.</summary>
    public static string RemoveToBodyName(string name)
    {
        var part = SpriteNameToParts(name);
        if (part is "None" or "Body")
        {
            return name;
        }
        var pieces = name.Split('_');
        if (pieces.Length < 2 || pieces[0] != "body")
        {
            return name;
        }
        return pieces.Length == 2 ? "" : string.Join("_", pieces.Skip(2));
    }
}
