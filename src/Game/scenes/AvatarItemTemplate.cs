using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The item button templates of the editor's sub menus: a slot with the item's picture, the
/// selection ring and check, and the video and reward badges in the top-right corner.
/// </summary>
public static class AvatarItemTemplate
{
    public const string ItemPath = "prefabs/prefab_AvatarSubItem";

    public static readonly Vector2 CellSize = new(120, 120);

    /// <summary>The box an item's picture is fitted into.</summary>
    public static readonly Vector2 PictureSize = new(96, 96);

    [TemplateBuilder(ItemPath)]
    public static GameObject Build() => Item<ButtonScroll_AvatarSubItem>("item", null).GameObject;

    /// <summary>A swatch of the skin menu: the same button with a disc of <paramref name="color"/> for its picture.</summary>
    public static ButtonScroll_AvatarSubItem_Skin Swatch(Transform parent, int index, Color color)
    {
        var swatch = Item<ButtonScroll_AvatarSubItem_Skin>($"swatch_{index:D2}", parent);
        var image = swatch.m_img_obj!;
        image.Sprite = KitLayout.Look("btn_round_white_normal");
        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        image.Color = color;
        Defines.SetAutoScaleImage(image, PictureSize * 0.84f);
        return swatch;
    }

    private static T Item<T>(string name, Transform? parent) where T : ButtonScroll_AvatarSubItem
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = CellSize;
        var slot = KitLayout.Image(rect, KitLayout.Look("item_slot"));
        var button = go.AddComponent<ButtonScroll>();
        button.TargetGraphic = slot;
        button.Transition = Selectable.TransitionMode.ColorTint;
        var item = go.AddComponent<T>();

        var picture = KitLayout.Rect("img_obj", rect, PictureSize, new Vector2(0, 3));
        item.m_img_obj = KitLayout.Image(picture, null);
        item.m_img_obj.RaycastTarget = false;

        var ring = KitLayout.Rect("select", rect, CellSize + new Vector2(10, 10));
        KitLayout.Image(ring, KitLayout.Look("select_frame")).RaycastTarget = false;
        var check = KitLayout.Rect("select_check", rect, new Vector2(44, 44), new Vector2(CellSize.X / 2 - 14, CellSize.Y / 2 - 14));
        KitLayout.Image(check, KitLayout.Look("select_check")).RaycastTarget = false;
        item.m_tr_selects = [ring.GameObject, check.GameObject];

        item.m_tr_video = Badge("tr_video", rect, "badge_video");
        item.m_tr_reward = Badge("tr_reward", rect, "badge_reward");
        ring.GameObject.SetActive(false);
        check.GameObject.SetActive(false);
        return item;
    }

    private static GameObject Badge(string name, RectTransform parent, string look) =>
        TemplateParts.Badge(name, parent, look, new Vector2(48, 48), new Vector2(CellSize.X / 2 - 16, CellSize.Y / 2 - 16)).GameObject;
}
