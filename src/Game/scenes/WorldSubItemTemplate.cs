using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The template of one catalogue item: a slot with the item's picture fitted into it and the two
/// lock markers in its upper-right corner, the video badge and the reward badge.
/// </summary>
public static class WorldSubItemTemplate
{
    public const string Path = "prefabs/prefab_WorldSubItem";

    public static readonly Vector2 SlotSize = new(116, 116);

    /// <summary>The box the item's picture is fitted into.</summary>
    public static readonly Vector2 PictureSize = new(92, 92);

    private static readonly Vector2 BadgeSize = new(44, 44);

    [TemplateBuilder(Path)]
    public static GameObject Build()
    {
        var item = TemplateParts.Build<ButtonScroll_WorldSubItem>("WorldSubItem", SlotSize, out var rect, out var button);
        var go = rect.GameObject;

        var picture = KitLayout.Rect("img_obj", rect, PictureSize, new Vector2(0, 3));
        var image = KitLayout.Image(picture, null);
        image.RaycastTarget = false;
        item.m_img_obj = image;

        var corner = new Vector2(SlotSize.X / 2 - 22, SlotSize.Y / 2 - 22);
        item.m_tr_video = TemplateParts.Badge("tr_video", rect, "badge_video", BadgeSize, corner);
        item.m_tr_reward = TemplateParts.Badge("tr_reward", rect, "badge_reward", BadgeSize, corner);

        item.m_rt = rect;
        item.m_button = button;
        KitLayout.OnUILayer(go);
        return go;
    }
}
