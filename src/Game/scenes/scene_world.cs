using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The town scene at 1280 x 720: the town under the main camera, and in front of it the screen of
/// the screen-mode controller with its root groups — shared controls (settings, full screen, to
/// the avatar selection, the town arrows, the object sliders), the town view with the sticker
/// catalogue, the avatar view with the avatar window, the move layout with the delete area, the
/// full-screen layout and the guide. Every group starts hidden: the first mode is applied once
/// the first town has opened. Everything of the screen is on the layer "UI", so that it shields
/// the town's objects behind it from touches.
/// </summary>
public static partial class scene_world
{
    public const string SceneName = "scene_world";
    public const string ScreenName = "UIWorldManager";

    /// <summary>Above the town, below the popups (600), the waiting indicator and the message box.</summary>
    public const int SortingOrder = 10;

    /// <summary>The colour the camera clears to where no wallpaper is drawn.</summary>
    private static readonly Color Sky = new(0.75f, 0.91f, 1f, 1f);

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>().GameObject.AddComponent<PixelDragThreshold>();
        var camera = BuildCamera();
        WorldObjectLayer.Build(camera);

        var canvas = KitLayout.CanvasRoot(ScreenName, SortingOrder);
        var screen = canvas.AddComponent<UIWorldManager>();
        var loader = canvas.AddComponent<UIWorldMainMenu>();
        screen.m_start_menu_type = eWorldMenuType.world_002;
        screen.m_active_menus = Enum.GetValues<eWorldMenuType>().Where(t => t != eWorldMenuType.none).ToArray();

        screen.m_root_common = Group("root_common", canvas.Transform);
        screen.m_root_world = Group("root_world", canvas.Transform);
        screen.m_root_avatar = Group("root_avatar", canvas.Transform);
        screen.m_root_move = Group("root_move", canvas.Transform);
        screen.m_root_fullscreen = Group("root_fullscreen", canvas.Transform);
        screen.m_root_guide = Group("root_guide", canvas.Transform);

        BuildCommon(screen);
        loader.m_sub_menus = BuildWorld(screen);
        BuildAvatar(screen);
        BuildMove(screen);
        BuildFullScreen(screen);
        BuildGuide(screen);
        loader.m_root = BuildTownButtons(canvas.Transform);
        KitLayout.OnUILayer(canvas);

        var popups = AssetStore.Load<GameObject>(PopupManagerTemplate.TemplatePath);
        if (popups != null)
        {
            EngineObject.Instantiate(popups);
        }
    }

    /// <summary>The main camera with its square letterbox for screenshots, off until the screenshot screen asks for it.</summary>
    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        camera.TaggedMain = true;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Sky;
        var aspects = go.AddComponent<CameraAspects>();
        aspects.aspect = new Vector2(1, 1);
        aspects.FixedHeight = true;
        aspects.Enabled = false;
        go.AddComponent<MainCameraManager>();
        return camera;
    }

    /// <summary>A root group covering the screen, hidden until a mode shows it.</summary>
    private static RectTransform Group(string name, Transform parent)
    {
        var rect = KitLayout.Stretch(name, parent);
        rect.GameObject.SetActive(false);
        return rect;
    }

    /// <summary>The town button strip the loader gathers; it is hidden for good, so towns change with the arrows.</summary>
    private static RectTransform BuildTownButtons(Transform parent)
    {
        var strip = KitLayout.Rect("town_buttons", parent, new Vector2(1180, 96), new Vector2(0, 200));
        var row = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        foreach (var type in Enum.GetValues<eWorldMenuType>().Where(t => t != eWorldMenuType.none))
        {
            var rect = KitLayout.Rect("town_" + type, strip, new Vector2(56, 56));
            var face = KitLayout.Image(rect, KitLayout.Look("item_slot"));
            var button = rect.GameObject.AddComponent<ButtonScroll>();
            button.TargetGraphic = face;
            var item = rect.GameObject.AddComponent<ButtonScroll_WorldMainItem>();
            item.m_type = type;
            var unselect = KitLayout.Stretch("goUnSelect", rect);
            KitLayout.Label(unselect, ((int)type + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 24, KitLayout.Ink);
            item.m_goUnSelect = unselect.GameObject;
            var select = KitLayout.Stretch("goSelect", rect);
            KitLayout.Image(select, KitLayout.Look("select_frame")).RaycastTarget = false;
            item.m_goSelect = select.GameObject;
        }
        return strip;
    }
}
