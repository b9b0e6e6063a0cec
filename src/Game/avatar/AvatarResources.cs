using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// The data asset of one avatar type: every sprite an avatar of the type can wear, grouped by
/// <see cref="eResourcePaths"/>, the default tints and flags of the editor's colour and main menus,
/// and the item table that says which items a video unlocks. Read-only to the game but for the two
/// caches <see cref="Init"/> builds and <see cref="Clear"/> drops.
/// </summary>
public class AvatarResources : DataAsset
{
    public TextAsset? m_txt_purchase_items;

    public Color m_color_body = Color.White;
    public Color m_color_hair = new(1f, 235f / 255f, 4f / 255f, 1f);
    public Color m_color_eye = Color.Black;
    public Color m_color_eyebrow = Color.Black;
    public Color m_color_wing = Color.White;
    public Color m_color_beard = Color.Black;
    public Color m_color_bodypattern = Color.Black;
    public Color m_color_headpattern = Color.Black;

    public bool UsingColorMenu_Body = true;
    public bool UsingColorMenu_Hair = true;
    public bool UsingColorMenu_Eye = true;
    public bool UsingColorMenu_EyeBrow;
    public bool UsingColorMenu_Wing;
    public bool UsingColorMenu_Beard;
    public bool UsingColorMenu_BodyPattern;
    public bool UsingColorMenu_HeadPattern;

    /// <summary>The editor offers a body menu; it also means clothes never change the body.</summary>
    public bool UsingMainMenu_Body;
    public bool UsingMainMenu_Head;
    public bool UsingMainMenu_Ear;
    public bool UsingMainMenu_Nose;

    /// <summary>The groups, indexed by <see cref="eResourcePaths"/> value.</summary>
    public SpriteParts?[] m_spriteParts = [];

    /// <summary>Every sprite of every group by name; built by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public Dictionary<string, Sprite>? m_dic_sprites;

    /// <summary>The parsed item table; built by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public TablePurchaseItems? m_tbl_purchase_items;

    /// <summary>Builds the sprite and item-table caches where they are missing.</summary>
    public void Init()
    {
        m_tbl_purchase_items ??= LoadTable_PurchaseItems();
        if (m_dic_sprites is not null)
        {
            return;
        }
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        m_dic_sprites = sprites;
        foreach (var group in m_spriteParts)
        {
            if (group?.m_sprits is null)
            {
                continue;
            }
            foreach (var sprite in group.m_sprits)
            {
                // Sprites are found by name alone; of two with one name the first stays.
                if (sprite is not null)
                {
                    sprites.TryAdd(sprite.Name, sprite);
                }
            }
        }
    }

    /// <summary>Drops both caches, so the next <see cref="Init"/> builds them again.</summary>
    public void Clear()
    {
        m_dic_sprites = null;
        m_tbl_purchase_items = null;
    }

    /// <summary>The import step of the authoring build: the caches are made again from the groups as they are now.</summary>
    public void Importer()
    {
        Clear();
        Init();
    }

    /// <summary>The cached sprite of exactly that name, or null.</summary>
    public Sprite? LoadSprite(string? id)
    {
        if (string.IsNullOrEmpty(id) || m_dic_sprites is null)
        {
            return null;
        }
        return m_dic_sprites.TryGetValue(id, out var sprite) ? sprite : null;
    }

    /// <summary>The group's own sprite array (not a copy), or null.</summary>
    public Sprite?[]? GetSprites(eResourcePaths path)
    {
        if (!InRange(path, "Failed GetSprites {0} - {1}/{2}"))
        {
            return null;
        }
        return m_spriteParts[(int)path]?.m_sprits;
    }

    /// <summary>One menu picture per non-empty sprite of the group: its thumbnail, or the sprite itself.</summary>
    public Sprite[]? GetThumbNails(eResourcePaths path)
    {
        if (!InRange(path, "Failed GetSpritePart {0} - {1}/{2}"))
        {
            return null;
        }
        var group = m_spriteParts[(int)path];
        if (group?.m_sprits is null)
        {
            return null;
        }
        var result = new List<Sprite>(group.m_sprits.Length);
        foreach (var sprite in group.m_sprits)
        {
            if (sprite is null)
            {
                continue;
            }
            result.Add(ThumbnailOf(group.m_thumbnails, sprite) ?? sprite);
        }
        return result.ToArray();
    }

    /// <summary>How the item <paramref name="spr_name"/>, at position <paramref name="count"/> of its menu, is unlocked: 0 free, else the video type.</summary>
    public int SpriteNameToVideoType(string? spr_name, int count)
    {
        var parts = Defines.SpriteNameToParts(spr_name);
        if (parts == eParts.None)
        {
            return 0;
        }
        var table = m_tbl_purchase_items?.instacne;
        if (table is null)
        {
            return 0;
        }
        if (table.TryGetValue(Defines.RemoveToBodyName(spr_name), out var item) && item is not null)
        {
            return item.video_type;
        }
        if (table.TryGetValue(parts.ToString(), out var row) && row is not null)
        {
            return IsFreePosition(row.count_free, count) ? 0 : row.video_type;
        }
        return 0;
    }

    /// <summary>The item table read from <see cref="m_txt_purchase_items"/>, or null.</summary>
    public TablePurchaseItems? LoadTable_PurchaseItems() => TablePurchaseItems.LoadFrom(m_txt_purchase_items);

    public Color GetColorBody() => UsingColorMenu_Body ? m_color_body : Color.White;

    public Color GetColorHair() => UsingColorMenu_Hair ? m_color_hair : Color.White;

    public Color GetColorEye() => UsingColorMenu_Eye ? m_color_eye : Color.White;

    public Color GetColorEyeBrow() => UsingColorMenu_EyeBrow ? m_color_eyebrow : Color.White;

    public Color GetColorWing() => UsingColorMenu_Wing ? m_color_wing : Color.White;

    public Color GetColorBeard() => UsingColorMenu_Beard ? m_color_beard : Color.White;

    public Color GetColorBodyPattern() => UsingColorMenu_BodyPattern ? m_color_bodypattern : Color.White;

    public Color GetColorHeadPattern() => UsingColorMenu_HeadPattern ? m_color_headpattern : Color.White;

    /// <summary>
    /// A part row's rule: count_free N &gt; 0 frees the first N positions, -1 the even ones, -2 the
    /// odd ones; 0 and any other negative value free none.
    /// </summary>
    private static bool IsFreePosition(int count_free, int count) => count_free switch
    {
        > 0 => count < count_free,
        -1 => count % 2 == 0,
        -2 => count % 2 != 0,
        _ => false,
    };

    private bool InRange(eResourcePaths path, string error)
    {
        var count = m_spriteParts?.Length ?? 0;
        if ((int)path < 0 || (int)path >= count)
        {
            Debug.LogError(string.Format(error, path, (int)path, count));
            return false;
        }
        return true;
    }

    private static Sprite? ThumbnailOf(Sprite?[]? thumbnails, Sprite sprite)
    {
        if (thumbnails is null)
        {
            return null;
        }
        foreach (var thumbnail in thumbnails)
        {
            if (thumbnail is not null && thumbnail.Name.Length > 0 && thumbnail.Name.Contains(sprite.Name, StringComparison.Ordinal))
            {
                return thumbnail;
            }
        }
        return null;
    }
}
