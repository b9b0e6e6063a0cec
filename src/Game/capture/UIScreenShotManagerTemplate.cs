/*
 * Builds the object tree of the screenshot screen and links its components by reference, without
 * adding click listeners or hiding anything itself. The listeners are bound in
 * ScreenShotButtons.Awake, while the Awake methods of UIScreenShotManager and GalleryManager hide
 * the controls and the preview window.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The template "prefabs/prefab_UIScreenShotManager": the screenshot screen of the town's
/// full-screen modes, with the aspect toggle, the shutter and the share button along the bottom,
/// and the hidden preview window in the upper-right corner that every screenshot shows a copy of.
/// </summary>
public static class UIScreenShotManagerTemplate
{
    public const int SortingOrder = 60;
    public const float PreviewWidth = 220f;

    private static readonly Vector2 ButtonSize = new(112, 120);

    [TemplateBuilder(WorldManager.ScreenShotManagerTemplate)]
    public static GameObject Build()
    {
        var go = KitLayout.CanvasRoot("UIScreenShotManager", SortingOrder);
        var manager = go.AddComponent<UIScreenShotManager>();
        var gallery = go.AddComponent<GalleryManager>();
        // No reference is kept: ScreenShotButtons looks up ShareManager and GalleryManager with
        // GetComponent on its own object, so all three must stay on this one.
        go.AddComponent<ShareManager>();
        var buttons = go.AddComponent<ScreenShotButtons>();

        var root = KitLayout.Stretch("root", go.Transform);
        // SetActiveScreenShot switches only this child, so the preview, a sibling under the canvas
        // object, is not hidden with the controls.
        manager.m_root = root.GameObject;

        var aspect = KitLayout.Button<Button>("btn_aspect", root, "blue", ButtonSize, new Vector2(-150, -280), round: true);
        var toggle = aspect.GameObject.AddComponent<UIToogleAspects>();
        toggle.m_trAspects_16x9 = Icon("aspect_16x9", aspect.Transform);
        toggle.m_trAspects_1x1 = Icon("aspect_1x1", aspect.Transform);
        gallery.m_toogle_aspects = toggle;
        buttons.m_btn_aspect = aspect;
        // The shutter is 15 percent larger than its neighbours, 128.8 x 138 instead of 112 x 120.
        buttons.m_btn_shutter = KitLayout.Button<Button>("btn_shutter", root, "green", ButtonSize * 1.15f, new Vector2(0, -272), icon: "shutter", round: true);
        buttons.m_btn_share = KitLayout.Button<Button>("btn_share", root, "pink", ButtonSize, new Vector2(150, -280), icon: "share", round: true);

        gallery.goScreenShotWindow = PreviewWindow(go.Transform);
        KitLayout.OnUILayer(go);
        return go;
    }

    private static GameObject Icon(string name, Transform button)
    {
        var rect = KitLayout.Rect(name, button, new Vector2(64, 64), new Vector2(0, 4));
        // The icon ignores the pointer, so a tap on it reaches the button underneath.
        KitLayout.Image(rect, KitLayout.Icon(name)).RaycastTarget = false;
        return rect.GameObject;
    }

    private static GameObject PreviewWindow(Transform parent)
    {
        var frame = KitLayout.Rect("screenshot_window", parent, Vector2.Zero);
        // With anchors and pivot all at (1, 1), the position below is an inset of 24 units from
        // the parent's upper-right corner.
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = Vector2.One;
        frame.AnchoredPosition = new Vector2(-24, -24);
        var window = frame.GameObject.AddComponent<UIScreenShotWindow>();
        window.width = PreviewWidth;
        window.m_rt_bg = frame;
        window.m_img_window = KitLayout.Image(frame, KitLayout.Look("screenshot_frame"));
        window.m_img_window.RaycastTarget = false;
        var raw = KitLayout.Rect("raw", frame, Vector2.Zero);
        raw.GameObject.AddComponent<RawImage>().RaycastTarget = false;
        window.m_rt_raw = raw;
        return frame.GameObject;
    }
}
