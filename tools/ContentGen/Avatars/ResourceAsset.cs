/*
 * Assembles the avatar asset as nested dictionaries whose keys are the serialized field names.
 * Build combines the type's default colours and menu switches with one entry per catalog group,
 * listing the resource paths of its sprites and thumbnails. It only composes paths from names and
 * reads no bitmap, so the files must be written under the same folders and names.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>The avatar data asset of one type, with the field names the game's record mirrors.</summary>
public static class ResourceAsset
{
    public static object Build(AvatarType type, IReadOnlyList<PartSprite> sprites, IReadOnlyList<(string Group, string Name, SKBitmap Bitmap)> thumbs)
    {
        var dir = type.ResName;
        // Entries follow the order of Catalog.ResourcePaths, and a group without sprites still
        // yields empty arrays, which keeps later groups at their index. A sprite whose group is
        // not in that list is left out. Thumbnails exist only for some sprites, so the two arrays
        // can differ in length and must be matched by name, not index.
        var groups = Catalog.ResourcePaths.Select(g => new Dictionary<string, object>
        {
            ["m_sprits"] = sprites.Where(s => s.Group == g).Select(s => $"{dir}/{Catalog.Folder(g)}/{s.Name}").ToArray(),
            ["m_thumbnails"] = thumbs.Where(t => t.Group == g).Select(t => $"{dir}/thumbnails/{Catalog.Folder(g)}/{t.Name}").ToArray(),
        }).ToArray();
        // Insertion order is the field order of the record.
        return new Dictionary<string, object>
        {
            ["m_txt_purchase_items"] = $"{dir}/table_purchase_items",
            ["m_color_body"] = AvatarTemplate.Hex(type.ColorBody),
            ["m_color_hair"] = AvatarTemplate.Hex(type.ColorHair),
            ["m_color_eye"] = AvatarTemplate.Hex(type.ColorEye),
            ["m_color_eyebrow"] = AvatarTemplate.Hex(type.ColorEyebrow),
            ["m_color_wing"] = AvatarTemplate.Hex(type.ColorWing),
            ["m_color_beard"] = AvatarTemplate.Hex(type.ColorBeard),
            ["m_color_bodypattern"] = AvatarTemplate.Hex(type.ColorBodyPattern),
            ["m_color_headpattern"] = AvatarTemplate.Hex(type.ColorHeadPattern),
            ["UsingColorMenu_Body"] = true,
            ["UsingColorMenu_Hair"] = true,
            ["UsingColorMenu_Eye"] = true,
            ["UsingColorMenu_EyeBrow"] = type.UsingColorMenu_EyeBrow,
            ["UsingColorMenu_Wing"] = type.UsingColorMenu_Wing,
            ["UsingColorMenu_Beard"] = type.UsingColorMenu_Beard,
            ["UsingColorMenu_BodyPattern"] = type.UsingColorMenu_BodyPattern,
            ["UsingColorMenu_HeadPattern"] = type.UsingColorMenu_HeadPattern,
            ["UsingMainMenu_Body"] = type.UsingMainMenu_Body,
            ["UsingMainMenu_Head"] = type.UsingMainMenu_Head,
            ["UsingMainMenu_Ear"] = type.UsingMainMenu_Ear,
            ["UsingMainMenu_Nose"] = type.UsingMainMenu_Nose,
            ["m_spriteParts"] = groups,
        };
    }
}
