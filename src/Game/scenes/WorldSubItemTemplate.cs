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
        var go = new GameObject("WorldSubItem", typeof(RectTransform));
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = SlotSize;
        var layout = go.AddComponent<LayoutElement>();
        layout.PreferredWidth = SlotSize.X;
        layout.PreferredHeight = SlotSize.Y;
        var face = KitLayout.Image(rect, KitLayout.Look("item_slot"));
        var button = go.AddComponent<ButtonScroll>();
        button.TargetGraphic = face;
        var item = go.AddComponent<ButtonScroll_WorldSubItem>();

        var picture = KitLayout.Rect("img_obj", rect, PictureSize, new Vector2(0, 3));
        var image = KitLayout.Image(picture, null);
        image.RaycastTarget = false;
        item.m_img_obj = image;

        var corner = new Vector2(SlotSize.X / 2 - 22, SlotSize.Y / 2 - 22);
        var video = KitLayout.Rect("tr_video", rect, BadgeSize, corner);
        KitLayout.Image(video, KitLayout.Look("badge_video")).RaycastTarget = false;
        video.GameObject.SetActive(false);
        item.m_tr_video = video;
        var reward = KitLayout.Rect("tr_reward", rect, BadgeSize, corner);
        KitLayout.Image(reward, KitLayout.Look("badge_reward")).RaycastTarget = false;
        reward.GameObject.SetActive(false);
        item.m_tr_reward = reward;

        item.m_rt = rect;
        item.m_button = button;
        scene_world.SetLayer(go, LayerMask.NameToLayer(WorldManager.UILayer));
        return go;
    }
}
