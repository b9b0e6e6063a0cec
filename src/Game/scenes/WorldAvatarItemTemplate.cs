using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The template of one avatar of the avatar window: a tile with the avatar's thumbnail, a frame
/// over it, and two small round buttons on its upper corners, edit on the left and delete on the right.
/// </summary>
public static class WorldAvatarItemTemplate
{
    public const string Path = "prefabs/prefab_WorldSubItem_AvatarWindow";

    public static readonly Vector2 TileSize = new(132, 164);

    /// <summary>The box the thumbnail is fitted into.</summary>
    public static readonly Vector2 PictureSize = new(108, 132);

    private static readonly Vector2 SmallButton = new(46, 50);

    [TemplateBuilder(Path)]
    public static GameObject Build()
    {
        var item = TemplateParts.Build<ButtonScroll_WorldSubItem_AvatarWindow>("WorldSubItem_AvatarWindow", TileSize, out var rect, out _);
        var go = rect.GameObject;

        var picture = KitLayout.Rect("img_avatar", rect, PictureSize, new Vector2(0, 2));
        var image = KitLayout.Image(picture, null);
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        item.m_img_avatar = image;

        // A soft shadow the avatar stands on, drawn behind its feet.
        var shadow = KitLayout.Rect("img_front", rect, new Vector2(76, 14), new Vector2(0, -PictureSize.Y / 2 + 4));
        var front = KitLayout.Image(shadow, KitLayout.Look("panel_dark"), new(1, 1, 1, 0.35f));
        front.RaycastTarget = false;
        shadow.SetSiblingIndex(0);
        item.m_img_front = front;

        var corner = new Vector2(TileSize.X / 2 - 16, TileSize.Y / 2 - 14);
        item.m_btn_edit = KitLayout.Button<Button>("btn_edit", rect, "blue", SmallButton, new Vector2(-corner.X, corner.Y),
            icon: "edit", round: true);
        item.m_btn_remove = KitLayout.Button<Button>("btn_remove", rect, "red", SmallButton, corner, icon: "remove", round: true);
        KitLayout.OnUILayer(go);
        return go;
    }
}
