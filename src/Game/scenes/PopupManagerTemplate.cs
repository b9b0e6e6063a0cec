/*
 * Builds the popup tree: a canvas root carrying the PopupManager, a dimming image stretched over
 * it, and the three windows as children of that image. Each window has its own build method, which
 * first calls Window for the shared frame, title band and close button, then adds its contents to
 * the returned rectangle and fills the fields of the returned popup component. Offsets count from
 * the middle of the parent, with y upwards. The layer is set last, when the whole tree exists.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;
using static TavoTown.PopupWindow;

namespace TavoTown;

/// <summary>
/// The template "prefabs/prefab_PopupManager" that the content scenes include: the popup
/// registry on its own canvas, the dimming root and the three windows, all closed.
/// </summary>
public static class PopupManagerTemplate
{
    public const string TemplatePath = "prefabs/prefab_PopupManager";
    public const string ObjectName = "PopupManager";

    /// <summary>Above the scenes' screens, below the waiting indicator and the message box.</summary>
    public const int SortingOrder = 600;

    private static readonly Color Dim = new(0.1f, 0.06f, 0.14f, 0.6f);
    private static readonly Vector2 ButtonSize = new(230, 96);

    [TemplateBuilder(TemplatePath)]
    public static GameObject Build()
    {
        var go = KitLayout.CanvasRoot(ObjectName, SortingOrder);
        var manager = go.AddComponent<PopupManager>();
        var root = KitLayout.Stretch("root", go.Transform);
        KitLayout.Image(root, KitLayout.Look("white"), Dim);
        // The windows are children of the dimming object, so they are drawn over it and can show
        // only while it is active.
        manager.m_root = root.GameObject;

        // The registry walks its windows in this order: a window before the settings closes (and
        // sounds its closing) before the settings open.
        BuildRateUs(root);
        BuildResultVideo(root);
        BuildSetting(root);
        KitLayout.OnUILayer(go);
        return go;
    }

    /// <summary>
    /// Makes what the windows share and returns both the frame's rectangle, as the parent for
    /// further contents, and the new component, whose fields the caller still has to fill. The
    /// window is already inactive when the caller adds its contents.
    /// </summary>
    private static RectTransform Window<T>(string name, Transform parent, ePopup type, Vector2 size, string title, out T window)
        where T : PopupWindow
    {
        var rect = KitLayout.Rect(name, parent, size);
        KitLayout.Image(rect, KitLayout.Look("popup_frame"));
        window = rect.GameObject.AddComponent<T>();
        window.m_type = type;
        // The band leaves 80 units free on each side for the close button. In a 620 x 520 window
        // it is 460 wide and centred at y 208, so its top edge lies 20 below the frame's.
        var band = KitLayout.Rect("title", rect, new Vector2(size.X - 160, 64), new Vector2(0, size.Y / 2 - 52));
        KitLayout.Label(band, title, 40, Color.White, FontStyle.Bold);
        // Sits on the corner and sticks out by 8 to the right and 15 upwards. In a window 620 wide
        // it covers x 234 to 318, just clear of the title band, which ends at 230.
        var close = KitLayout.Button<ButtonScroll>("btn_close", rect, "red", new Vector2(84, 90),
            new Vector2(size.X / 2 - 34, size.Y / 2 - 30), icon: "close", round: true);
        // The button is given no reference to its window; closing is left to this component.
        close.GameObject.AddComponent<Button_PopupClose>();
        // Windows start closed, so opening the scene plays no closing sound.
        rect.GameObject.SetActive(false);
        return rect;
    }

    private static void BuildSetting(RectTransform root)
    {
        var rect = Window<PopupSetting>("PopupSetting", root, ePopup.Setting, new Vector2(620, 520), "Settings", out var window);
        // The rows are 96 high and 110 apart, which leaves a gap of 14; the button below starts 34
        // under the second row.
        window.m_toggle_bgm = SwitchRow("toggle_bgm", rect, new Vector2(0, 90), "Sound", "sound");
        window.m_toggle_vibration = SwitchRow("toggle_vibration", rect, new Vector2(0, -20), "Vibration", "vibration");
        window.m_btn_rateus = KitLayout.Button<Button>("btn_rateus", rect, "yellow", new Vector2(300, 96), new Vector2(0, -150), "Rate Us", "rate");
    }

    /// <summary>A row of an icon that follows the switch, a name and the switch itself.</summary>
    private static Toggle SwitchRow(string name, RectTransform parent, Vector2 offset, string label, string icon)
    {
        // The row takes the suffixed name, so that the plain name belongs to the object holding
        // the Toggle. Within the row's half width of 240, the icon covers x -222 to -158, the
        // label -150 to 50 and the switch 100 to 220.
        var row = KitLayout.Rect(name + "_row", parent, new Vector2(480, 96), offset);
        KitLayout.Image(row, KitLayout.Look("panel_white"));
        var iconRect = KitLayout.Rect("icon", row, new Vector2(64, 64), new Vector2(-190, 2));
        var iconImage = KitLayout.Image(iconRect, KitLayout.Icon(icon + "_on"));
        iconImage.RaycastTarget = false;
        var text = KitLayout.Rect("label", row, new Vector2(200, 60), new Vector2(-50, 2));
        KitLayout.Label(text, label, 34, KitLayout.Ink, FontStyle.Bold, Tavo.Engine.Text.TextAnchor.MiddleLeft);

        var switchRect = KitLayout.Rect(name, row, new Vector2(120, 64), new Vector2(160, 2));
        var back = KitLayout.Image(switchRect, KitLayout.Look("toggle_off"));
        // The "on" picture covers the "off" one completely, so showing or hiding it is enough to
        // change the look. It takes no touches, which leaves them to the picture behind it, on the
        // toggle's own object.
        var onRect = KitLayout.Stretch("on", switchRect);
        var on = KitLayout.Image(onRect, KitLayout.Look("toggle_on"));
        on.RaycastTarget = false;
        var toggle = switchRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        toggle.CheckTransition = Toggle.ToggleTransition.None;
        // Starts switched on, matching the "_on" icon set above, without raising the change event.
        toggle.SetIsOnWithoutNotify(true);

        // Holds both sprites and the toggle to follow, so the icon can change with the switch.
        var follow = row.GameObject.AddComponent<ToggleIcon>();
        follow.m_toggle = toggle;
        follow.m_icon = iconImage;
        follow.m_sprite_on = KitLayout.Icon(icon + "_on");
        follow.m_sprite_off = KitLayout.Icon(icon + "_off");
        return toggle;
    }

    private static void BuildRateUs(RectTransform root)
    {
        var rect = Window<PopupRateUs>("PopupRateUs", root, ePopup.RateUs, new Vector2(620, 500), "Rate Us", out var window);
        var stars = KitLayout.Rect("stars", rect, new Vector2(110, 110), new Vector2(0, 95));
        KitLayout.Image(stars, KitLayout.Icon("rate")).RaycastTarget = false;
        var text = KitLayout.Rect("message", rect, new Vector2(520, 90), new Vector2(0, -5));
        KitLayout.Label(text, "Enjoying " + GameInfo.ProductName + "?\nPlease give us a rating!", 30, KitLayout.Ink, FontStyle.Bold).LineSpacing = 1.15f;
        // With 230 wide buttons at -135 and 135, a gap of 40 stays between them. Both are handed
        // to the component through its fields and, unlike the close button, carry no
        // Button_PopupClose.
        window.m_btn_later = KitLayout.Button<Button>("btn_later", rect, "blue", ButtonSize, new Vector2(-135, -150), "Later");
        window.m_btn_rateus = KitLayout.Button<Button>("btn_rateus", rect, "green", ButtonSize, new Vector2(135, -150), "Rate", "rate");
    }

    private static void BuildResultVideo(RectTransform root)
    {
        var rect = Window<PopupResultVideo>("PopupResultVideo", root, ePopup.ResultVideo, new Vector2(560, 540), "Reward!", out var window);
        var slot = KitLayout.Rect("slot", rect, new Vector2(240, 240), new Vector2(0, 60));
        KitLayout.Image(slot, KitLayout.Look("item_slot"));
        var item = KitLayout.Rect("img_item", slot, new Vector2(200, 200));
        // Starts without a sprite, as the item is known only when the popup is used.
        window.m_img_item = KitLayout.Image(item, null);
        window.m_img_item.RaycastTarget = false;
        // Repeats the size of the "img_item" rectangle above; change the two together.
        window.m_size_delta = new Vector2(200, 200);
        var text = KitLayout.Rect("message", rect, new Vector2(480, 50), new Vector2(0, -100));
        KitLayout.Label(text, "You got a new item!", 30, KitLayout.Ink, FontStyle.Bold);
        var ok = KitLayout.Button<ButtonScroll>("btn_ok", rect, "green", ButtonSize, new Vector2(0, -180), "OK", "ok");
        // OK closes the window the same way as the corner button.
        ok.GameObject.AddComponent<Button_PopupClose>();
    }
}
