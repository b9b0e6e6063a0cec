namespace TavoTown.ContentGen.Avatars;

/// <summary>The sprite groups of an avatar data asset and the part each one holds.</summary>
public static class Catalog
{
    /// <summary>Groups in the order of the asset's group array (eResourcePaths values).</summary>
    public static readonly string[] ResourcePaths =
    [
        "Body", "BodyPattern", "Head", "HeadPattern", "Eyeback", "Eye", "Eyebrow", "Nose", "Mouth", "Ear",
        "Socks", "Shoes", "Pants", "Shirt", "Skirt", "Coat", "Bag", "BodySet", "Hair_Front", "Hair_Back",
        "Hair", "Face_Forehead", "Face_Noesering", "Face_Earring", "Face_Beard", "Accessory_Wing",
        "Accessory_Tail", "Accessory_Hair", "Accessory_Cap", "Accessory_Glass", "Accessory_Necklace",
        "Accessory_Mask", "Accessory_BackPacks", "Glove", "Skirt_Back", "Coat_Back", "Bodyset_Back",
        "Attach_Body", "Boots",
    ];

    /// <summary>The eParts member a group's sprites belong to (the names differ only for Eyeback).</summary>
    public static string PartOf(string group) => group == "Eyeback" ? "EyeBack" : group;

    /// <summary>Sprite folder of a group inside the type's folder.</summary>
    public static string Folder(string group) => group.ToLowerInvariant();
}
