/*
 * Builds one outfit as a map from part name to sprite name and tint, drawing nothing itself. Make
 * settles skin, hair and eye colours first, so that matching parts share them, then picks the
 * body, whose name decides which clothes qualify. Back layers and body attachments are derived
 * from the picked front name by text replacement, so the sprite names must keep that pattern.
 * Choices come from the caller's rng in sequence, so adding or moving a draw changes what the
 * later choices receive.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Dresses a random avatar the way a player could in the editor: clothes drawn for the body,
/// back layers named after their front sprite, tints from the colour menus the type offers.
/// </summary>
public static class RandomAvatar
{
    /// <param name="cheerful">Smiling, open-faced avatars for pictures the player sees first.</param>
    public static Dictionary<string, (string Sprite, SKColor Tint)> Make(AvatarType type, IReadOnlyList<PartSprite> sprites, Rng rng, bool cheerful = false)
    {
        var names = sprites.Select(s => s.Name).ToHashSet();
        string Pick(string group, string? prefix = null)
        {
            // A null prefix accepts the whole group; otherwise the name must also start with the
            // prefix, compared ordinally.
            var items = sprites.Where(s => s.Group == group && (prefix is null || s.Name.StartsWith(prefix, StringComparison.Ordinal))).ToList();
            return rng.Pick(items).Name;
        }
        var skin = rng.Pick(type.SkinChoices);
        var hair = rng.Pick(AvatarType.HairChoices);
        var eye = rng.Pick(AvatarType.EyeChoices);
        var parts = new Dictionary<string, (string, SKColor)>();
        // Writing a part twice keeps the last entry. White stands for no tint, because a multiply
        // by white leaves the sprite's own colours as they are.
        void Put(string part, string name, SKColor? tint = null) => parts[part] = (name, tint ?? SKColors.White);

        var body = Pick("Body");
        Put("Body", body, skin);
        // For example, body_001 becomes attach_body_001. The entry is added only if a sprite of
        // that name exists, so a body may come without an attachment.
        var attach = body.Replace("body", "attach_body");
        if (names.Contains(attach))
        {
            Put("Attach_Body", attach, skin);
        }
        Put("Head", Pick("Head"), skin);
        Put("Ear", Pick("Ear"), skin);
        var eyeName = Pick("Eye");
        Put("Eye", eyeName, eye);
        // The back layer follows the chosen eye by name and is not looked up, so each eye sprite
        // needs a matching eyeback sprite.
        Put("EyeBack", eyeName.Replace("eye", "eyeback"));
        Put("Eyebrow", Pick("Eyebrow"), type.UsingColorMenu_EyeBrow ? Style.Darker(hair, 0.7f) : null);
        Put("Nose", Pick("Nose"));
        // These names are literals that bypass the sprite list, so renaming a mouth means changing
        // them here as well.
        Put("Mouth", cheerful ? rng.Pick(new[] { "mouth_001", "mouth_002", "mouth_005", "mouth_010" }) : Pick("Mouth"));
        Put("Hair", Pick("Hair"), hair);
        if (rng.Chance(0.6f))
        {
            Put("Hair_Front", Pick("Hair_Front"), hair);
        }
        if (rng.Chance(0.4f))
        {
            Put("Hair_Back", Pick("Hair_Back"), hair);
        }
        if (rng.Chance(0.35f))
        {
            Put("BodyPattern", Pick("BodyPattern"), type.UsingColorMenu_BodyPattern ? rng.Pick(Art.Cloth) : null);
        }
        if (rng.Chance(0.35f))
        {
            Put("HeadPattern", Pick("HeadPattern"), type.UsingColorMenu_HeadPattern ? Style.Lighter(rng.Pick(Art.Cloth), 0.2f) : null);
        }

        // The trailing underscore keeps out a longer body name that merely begins with the same
        // characters.
        var prefix = body + "_";
        if (rng.Chance(0.25f))
        {
            var set = Pick("BodySet", prefix);
            Put("BodySet", set);
            // Front and back must come from one design, so the back name is derived rather than
            // picked again.
            Put("Bodyset_Back", set.Replace("bodyset", "bodyset_back"));
        }
        Put("Shirt", Pick("Shirt", prefix));
        if (rng.Chance(0.5f))
        {
            Put("Pants", Pick("Pants", prefix));
        }
        else
        {
            var skirt = Pick("Skirt", prefix);
            Put("Skirt", skirt);
            Put("Skirt_Back", skirt.Replace("skirt", "skirt_back"));
        }
        if (rng.Chance(0.25f))
        {
            var coat = Pick("Coat", prefix);
            Put("Coat", coat);
            Put("Coat_Back", coat.Replace("coat", "coat_back"));
        }
        if (rng.Chance(0.5f))
        {
            Put("Socks", Pick("Socks"));
        }
        // Boots exclude shoes. Boots come up in 25% of cases, shoes in 0.75 × 0.85 = 63.75%, and
        // the remaining 11.25% have neither.
        if (rng.Chance(0.25f))
        {
            Put("Boots", Pick("Boots"));
        }
        else if (rng.Chance(0.85f))
        {
            Put("Shoes", Pick("Shoes"));
        }
        foreach (var (part, chance) in new[]
        {
            ("Glove", 0.12f), ("Bag", 0.2f), ("Face_Forehead", 0.1f), ("Face_Noesering", 0.08f), ("Face_Earring", 0.15f),
            ("Face_Beard", 0.1f), ("Accessory_Wing", 0.15f), ("Accessory_Tail", type.Kind == AvatarKind.Child ? 0.1f : 0.7f),
            ("Accessory_Hair", 0.2f), ("Accessory_Cap", 0.2f), ("Accessory_Glass", 0.18f), ("Accessory_Necklace", 0.15f),
            ("Accessory_Mask", 0.06f), ("Accessory_BackPacks", 0.12f),
        })
        {
            // The pattern's "or" binds tighter than &&, so cheerful governs all three names.
            // Skipped parts use no random draw.
            if (cheerful && part is "Accessory_Mask" or "Face_Noesering" or "Face_Beard")
            {
                continue;
            }
            if (!rng.Chance(chance))
            {
                continue;
            }
            var group = part == "Accessory_BackPacks" ? "Accessory_BackPacks" : part;
            // Evaluated before the sprite is picked, so a tinted wing draws its colour first and
            // its sprite second.
            SKColor? tint = part switch
            {
                "Accessory_Tail" => skin,
                "Accessory_Wing" when type.UsingColorMenu_Wing => Style.Lighter(rng.Pick(Art.Cloth), 0.3f),
                "Face_Beard" when type.UsingColorMenu_Beard => hair,
                _ => null,
            };
            Put(part, Pick(group), tint);
        }
        return parts;
    }
}
