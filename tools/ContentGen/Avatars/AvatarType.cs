/*
 * Describes the avatar types as fixed data: All is filled once during static initialisation, and
 * drawing code takes one entry and reads its settings. BodyArt.Patterns picks its colours from the
 * pattern flag and tint, and ClothesArt.For derives a colour seed from Id. Init properties cannot
 * be reassigned after construction, but the arrays they hold can still be changed in place, so
 * callers share one mutable copy.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// One avatar type: its number, species, default tints, menu flags and item-table rows. Flag and
/// colour names are the data asset's own field names.
/// </summary>
public sealed class AvatarType
{
    /// <summary>
    /// Changing an Id does more than rename the resource: ClothesArt.For computes Id * 3 +
    /// bodyIndex as its colour seed, so seeded garments change colour as well.
    /// </summary>
    public required int Id { get; init; }
    /// <summary>
    /// Selects the width factor in BodyShape.For, the foot and hand sizes and toe marks in BodyArt,
    /// and the onesie colour in ClothesArt.
    /// </summary>
    public required AvatarKind Kind { get; init; }
    /// <summary>
    /// D3 pads to at least three digits, so Id 4 gives res_avatar_004; a longer number is kept
    /// whole.
    /// </summary>
    public string ResName => $"res_avatar_{Id:D3}";

    /// <summary>
    /// The required tints have no fallback, so an entry that omits one does not compile. The
    /// optional ones below keep their default unless an entry overrides them.
    /// </summary>
    public required SKColor ColorBody { get; init; }
    public required SKColor ColorHair { get; init; }
    public required SKColor ColorEye { get; init; }
    /// <summary>
    /// The bunny replaces this brown; the other entries in All keep it.
    /// </summary>
    public SKColor ColorEyebrow { get; init; } = new(0x5A, 0x3E, 0x36);
    public SKColor ColorWing { get; init; } = SKColors.White;
    public SKColor ColorBeard { get; init; } = new(0x6A, 0x48, 0x36);
    public SKColor ColorBodyPattern { get; init; } = new(0xFF, 0xF4, 0xE8);
    public SKColor ColorHeadPattern { get; init; } = new(0xFF, 0x9E, 0xAE);

    /// <summary>
    /// Menu flags are false unless set, so each entry in All lists just the ones it turns on.
    /// </summary>
    public bool UsingColorMenu_EyeBrow { get; init; }
    public bool UsingColorMenu_Wing { get; init; }
    public bool UsingColorMenu_Beard { get; init; }
    /// <summary>
    /// When true, BodyArt.Patterns draws in the neutral tint colour at full opacity and passes
    /// ColorBodyPattern as the thumbnail tint. When false, it bakes in a colour chosen by species
    /// and ColorBodyPattern goes unread there.
    /// </summary>
    public bool UsingColorMenu_BodyPattern { get; init; }
    public bool UsingColorMenu_HeadPattern { get; init; }
    public bool UsingMainMenu_Body { get; init; }
    public bool UsingMainMenu_Head { get; init; }
    public bool UsingMainMenu_Ear { get; init; }
    public bool UsingMainMenu_Nose { get; init; }

    /// <summary>Item-table rows: a sprite name without body prefix, or an eParts member name.</summary>
    public required (string Key, int VideoType, int CountFree)[] PurchaseRows { get; init; }

    /// <summary>Hair colours a player might choose, used for the contact sheets and loading pictures.</summary>
    public required SKColor[] SkinChoices { get; init; }

    /// <summary>
    /// One palette serves every type, unlike SkinChoices, which each entry supplies. Readonly fixes
    /// the reference, not the elements.
    /// </summary>
    public static readonly SKColor[] HairChoices =
    [
        new(0x3B, 0x2A, 0x24), new(0x6B, 0x43, 0x2C), new(0xB0, 0x6A, 0x38), new(0xF2, 0xC0, 0x5C),
        new(0xE8, 0x6A, 0x4A), new(0x8C, 0x6C, 0xE0), new(0x58, 0xB8, 0xE8), new(0xF4, 0x8C, 0xB8),
        new(0x5A, 0xC2, 0x8A), new(0xF0, 0xEC, 0xE4),
    ];

    public static readonly SKColor[] EyeChoices =
    [
        new(0x7A, 0x4E, 0x2E), new(0x3E, 0x7C, 0xD0), new(0x4C, 0x9A, 0x4A), new(0x9A, 0x5C, 0xC8),
        new(0xC8, 0x6A, 0x30), new(0x50, 0x50, 0x66),
    ];

    /// <summary>
    /// Entries stand in Id order from 1, so an entry's index is its Id minus one; inserting or
    /// reordering entries breaks that relation.
    /// </summary>
    public static readonly AvatarType[] All =
    [
        new()
        {
            // With three bodies per type, Id 1 yields clothes seeds 3 to 5, Id 2 yields 6 to 8,
            // and so on, so consecutive Ids do not share a seed.
            Id = 1,
            Kind = AvatarKind.Child,
            ColorBody = new(0xF6, 0xD2, 0xB4),
            ColorHair = new(0x6B, 0x43, 0x2C),
            ColorEye = new(0x7A, 0x4E, 0x2E),
            UsingColorMenu_EyeBrow = true,
            UsingColorMenu_Beard = true,
            UsingColorMenu_HeadPattern = true,
            UsingMainMenu_Body = true,
            UsingMainMenu_Head = true,
            UsingMainMenu_Nose = true,
            SkinChoices = Skin.Human,
            PurchaseRows =
            [
                ("Hair", 2, 4), ("Hair_Front", 1, -1), ("Shirt", 2, 3), ("Accessory_Cap", 2, -2),
                ("Face_Beard", 1, 2), ("Accessory_Wing", 2, 1), ("Eye", 1, 6),
                ("shirt_001", 0, 0), ("bodyset_004", 2, 0), ("accessory_glass_005", 1, 0), ("hair_012", 2, 0),
            ],
        },
        new()
        {
            Id = 2,
            Kind = AvatarKind.Cat,
            ColorBody = new(0xF7, 0xB2, 0x6A),
            ColorHair = new(0xF0, 0x9A, 0x52),
            ColorEye = new(0x58, 0xA8, 0x3C),
            ColorBodyPattern = new(0xFF, 0xF6, 0xEC),
            ColorHeadPattern = new(0xFF, 0xF6, 0xEC),
            ColorWing = new(0xBF, 0xE8, 0xFF),
            UsingColorMenu_Wing = true,
            UsingColorMenu_BodyPattern = true,
            UsingColorMenu_HeadPattern = true,
            UsingMainMenu_Head = true,
            UsingMainMenu_Ear = true,
            UsingMainMenu_Nose = true,
            SkinChoices = Skin.Fur,
            PurchaseRows =
            [
                ("Ear", 2, 3), ("Accessory_Tail", 1, -2), ("Pants", 2, -1), ("Coat", 1, 2),
                ("Accessory_Hair", 2, 2), ("Mouth", 1, 7),
                ("accessory_tail_001", 0, 0), ("bodyset_003", 1, 0), ("accessory_cap_005", 2, 0), ("eye_010", 2, 0),
            ],
        },
        new()
        {
            Id = 3,
            Kind = AvatarKind.Bunny,
            ColorBody = new(0xFF, 0xFF, 0xFF),
            ColorHair = new(0xF6, 0xC6, 0xD8),
            ColorEye = new(0xC8, 0x4E, 0x7A),
            ColorEyebrow = new(0x8A, 0x5A, 0x66),
            ColorWing = new(0xFF, 0xD6, 0xEC),
            ColorHeadPattern = new(0xFF, 0x9E, 0xB8),
            UsingColorMenu_EyeBrow = true,
            UsingColorMenu_Wing = true,
            UsingColorMenu_HeadPattern = true,
            UsingMainMenu_Body = true,
            UsingMainMenu_Ear = true,
            SkinChoices = Skin.Fur,
            PurchaseRows =
            [
                ("Ear", 1, 2), ("Skirt", 2, -1), ("BodySet", 2, 1), ("Accessory_Necklace", 1, -2),
                ("Shoes", 2, 4), ("Hair_Back", 1, 3),
                ("skirt_001", 0, 0), ("accessory_wing_005", 2, 0), ("mouth_010", 1, 0),
            ],
        },
        new()
        {
            Id = 4,
            Kind = AvatarKind.Bear,
            ColorBody = new(0xB8, 0x80, 0x56),
            ColorHair = new(0x8A, 0x5A, 0x3A),
            ColorEye = new(0x5A, 0x3A, 0x28),
            ColorBeard = new(0x7A, 0x52, 0x36),
            ColorBodyPattern = new(0xF6, 0xE2, 0xC4),
            UsingColorMenu_Beard = true,
            UsingColorMenu_BodyPattern = true,
            UsingMainMenu_Head = true,
            UsingMainMenu_Ear = true,
            UsingMainMenu_Nose = true,
            SkinChoices = Skin.Fur,
            PurchaseRows =
            [
                ("Accessory_BackPacks", 2, 2), ("Boots", 1, -1), ("Coat", 2, -2), ("Bag", 1, 3),
                ("Face_Beard", 2, 1), ("Glove", 1, 0), ("Nose", 2, 4),
                ("coat_001", 0, 0), ("bodyset_002", 1, 0), ("accessory_backpack_005", 2, 0), ("ear_006", 1, 0),
            ],
        },
    ];
}
