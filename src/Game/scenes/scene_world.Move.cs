using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

// The move layout of a drag, the full-screen layout and the guide of the town view.
public static partial class scene_world
{
    public static readonly Vector2 RecycleAreaSize = new(176, 176);

    private static void BuildMove(UIWorldManager screen)
    {
        var root = screen.m_root_move!;
        var area = Place(KitLayout.Rect("recycle_area", root, RecycleAreaSize), new Vector2(0.5f, 1), new Vector2(0, -RecycleAreaSize.Y / 2 - 20));
        KitLayout.Image(area, KitLayout.Look("delete_area"));
        var recycle = area.GameObject.AddComponent<Button_RecycleArea>();
        var highlight = KitLayout.Stretch("goHighlight", area);
        KitLayout.Image(highlight, KitLayout.Look("delete_area_on")).RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        recycle.goHighlight = highlight.GameObject;
        var label = KitLayout.Rect("hint", root, new Vector2(420, 44));
        Place(label, new Vector2(0.5f, 1), new Vector2(0, -RecycleAreaSize.Y - 44));
        KitLayout.Image(label, KitLayout.Look("panel_dark")).RaycastTarget = false;
        Caption("label", label, "Drop here to delete", 26, new Vector2(400, 36), new Vector2(0, 1), Color.White);
    }

    private static void BuildFullScreen(UIWorldManager screen)
    {
        // Top left: the screenshot preview appears in the upper-right corner.
        LeftButton("btn_normalscreen", screen.m_root_fullscreen!, 0, "purple", "normalscreen", screen.OnButton_NormalScreenMode);
    }

    /// <summary>While no avatar exists the town view shows a bubble and a big button to make the first one.</summary>
    private static void BuildGuide(UIWorldManager screen)
    {
        var root = screen.m_root_guide!;
        Picture("guide_world", root, AssetStore.LoadSprite("ui/hints/guide_world"), new Vector2(380, 150), new Vector2(0, 110));
        var button = KitLayout.Button<Button>("btn_make_avatar", root, "green", new Vector2(300, 96), new Vector2(0, -10), "Make avatar", "add");
        button.OnClick.AddListener(screen.OnButtonToAvatar);
    }
}
