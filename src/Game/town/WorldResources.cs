using System.Runtime.Serialization;
using Newtonsoft.Json;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// The data asset of one town, "res_world_001" …: its content, its purchase table and its default
/// record. Sprites are found by name only in this asset, so a name read from storage never
/// becomes a file path.
/// </summary>
public class WorldResources : DataAsset
{
    public TextAsset? m_txt_purchase_items;
    public TextAsset? m_txt_saveData;
    public WorldResourceBase m_res = new();

    [JsonIgnore]
    public Dictionary<string, Sprite>? m_dic_sprites;

    [JsonIgnore]
    public TablePurchaseItems? m_tbl_purchase_items;

    /// <summary>Builds the sprite lookup and loads the purchase table, once until <see cref="Clear"/>.</summary>
    public void Init()
    {
        m_tbl_purchase_items ??= LoadTable_PurchaseItems();
        if (m_dic_sprites is null)
        {
            m_dic_sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var spr in m_res.m_sprits)
            {
                if (spr is not null)
                {
                    // Names are unique within a town; should one repeat, the later one wins.
                    m_dic_sprites[spr.Name] = spr;
                }
            }
        }
    }

    public void Clear()
    {
        m_dic_sprites = null;
        m_tbl_purchase_items = null;
    }

    public Sprite? LoadSprite(string? id) =>
        id is not null && m_dic_sprites is not null && m_dic_sprites.TryGetValue(id, out var spr) ? spr : null;

    public Sprite?[] GetSprites() => m_res.m_sprits;

    public float GetAvatarScaleFactor() => m_res.m_avatar_scale_factor;

    public Sprite? GetWallPaperBackSprite() => m_res.m_wallpaper_back;

    public Sprite? GetWallPaperFrontSprite() => m_res.m_wallpaper_front;

    /// <summary>The purchase table read from <see cref="m_txt_purchase_items"/>, or null.</summary>
    public TablePurchaseItems? LoadTable_PurchaseItems() => TablePurchaseItems.LoadFrom(m_txt_purchase_items);

    /// <summary>
    /// 0 when the catalogue item at <paramref name="count"/> is free, else the kind of video that
    /// unlocks it: the item's own row, else the "setting" row applied by position.
    /// </summary>
    public int SpriteNameToVideoType(string? spr_name, int count)
    {
        var rows = m_tbl_purchase_items?.instacne;
        if (string.IsNullOrEmpty(spr_name) || rows is null)
        {
            return 0;
        }
        if (rows.TryGetValue(spr_name, out var row) && row is not null)
        {
            return row.video_type;
        }
        if (!rows.TryGetValue("setting", out var setting) || setting is null)
        {
            return 0;
        }
        var vt = setting.video_type;
        var odd = count % 2 != 0;
        return setting.count_free switch
        {
            0 => vt,
            -1 => odd ? vt : 0,
            -2 => odd ? 0 : vt,
            > 0 and var cf => count < cf ? 0 : vt,
            _ => vt,
        };
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => m_res ??= new WorldResourceBase();
}
