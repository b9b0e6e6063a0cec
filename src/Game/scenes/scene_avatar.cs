using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The avatar editor at 1280 x 720. The avatar stands on a canvas of the editor camera, which
/// draws into a texture of the snapshot's shape over a clear background; the screen shows that
/// texture on the left, the sub-menu panel with the colour picker on the right, the main-menu bar
/// along the bottom and the nickname, home, save and settings buttons along the top.
/// </summary>
public static partial class scene_avatar
{
    public const string SceneName = "scene_avatar";

    /// <summary>The menu the editor opens on.</summary>
    public const eAvatarMenuType StartMenu = eAvatarMenuType.Skin;

    /// <summary>Screen units per sub-menu unit: the sub menus' 600-unit grid fits between the top and the menu bar.</summary>
    public const float PanelScale = 0.82f;

    private const float BarHeight = 120f;

    /// <summary>Where the equip effect bursts, from the middle of the avatar's picture: about the avatar's chest.</summary>
    private static readonly Vector2 FxOffset = new(0, -30);

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        new GameObject("EventSystem").AddComponent<EventSystem>().GameObject.AddComponent<PixelDragThreshold>();
        var camera = BuildAvatarStage(out var manager, out var snap);

        var canvas = KitLayout.CanvasRoot("UIAvatarManager", 10);
        var screen = canvas.AddComponent<UIAvatarManager>();
        var back = KitLayout.Rect("background", canvas.Transform, new Vector2(1456, 728));
        KitLayout.Image(back, AssetStore.LoadSprite("res_world_002/wallpapers/bg_park_x4096"));
        back.GameObject.GetComponent<Image>()!.PreserveAspect = false;

        var stage = KitLayout.Rect("raw_img_ToCanvas", canvas.Transform, new Vector2(768, 450), new Vector2(-240, 14));
        var raw = stage.GameObject.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        snap.m_raw_img_ToCanvas = raw;
        snap.m_camera = camera;
        // The effect plays over the picture of the avatar, on the screen's canvas: the editor camera
        // never draws it, so a snapshot taken while it plays holds the avatar alone.
        snap.m_root_fx = KitLayout.Rect("root_fx", stage, Vector2.Zero, FxOffset);
        snap.m_goFxEquip = AssetStore.Load<GameObject>(FxEquipTemplate.Path);

        BuildTopRow(canvas.Transform, screen);
        var submenus = BuildPanel(canvas.Transform, screen);
        BuildMenuBar(canvas.Transform, submenus);
        _ = manager;

        var popups = AssetStore.Load<GameObject>(PopupManagerTemplate.TemplatePath);
        if (popups != null)
        {
            EngineObject.Instantiate(popups);
        }
    }

    /// <summary>The editor camera, its canvas with the avatar under the editing controller, and the snapshot component.</summary>
    private static Camera BuildAvatarStage(out AvatarManager manager, out AvatarSnap snap)
    {
        var cameraObject = new GameObject("AvatarCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Clear;
        camera.TaggedMain = true;
        cameraObject.AddComponent<MainCameraManager>();

        var canvasObject = new GameObject("AvatarCanvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(Defines.SCREEN_WIDTH, Defines.SCREEN_HEIGHT);
        scaler.MatchWidthOrHeight = 0.5f;

        var managerRect = KitLayout.Stretch("AvatarManager", canvasObject.Transform);
        manager = managerRect.GameObject.AddComponent<AvatarManager>();
        var root = KitLayout.Rect("root", managerRect, Vector2.Zero);
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        root.AnchoredPosition = new Vector2(0, 26);
        manager.m_root = root;
        AvatarTemplate.Create(root);

        var snapRect = KitLayout.Stretch("AvatarSnap", canvasObject.Transform);
        snap = snapRect.GameObject.AddComponent<AvatarSnap>();
        snap.m_root = KitLayout.Stretch("root", snapRect);
        snap.m_canvas_scaler = scaler;
        return camera;
    }

    private static void BuildTopRow(Transform canvas, UIAvatarManager screen)
    {
        var home = KitLayout.Button<Button>("btn_home", canvas, "blue", new Vector2(84, 90), new Vector2(-590, 303), icon: "home", round: true);
        home.OnClick.AddListener(screen.OnButtonHome);

        var field = KitLayout.Rect("input_nickname", canvas, new Vector2(330, 72), new Vector2(-348, 306));
        KitLayout.Image(field, KitLayout.Look("input_field"));
        var input = field.GameObject.AddComponent<InputField>();
        input.Transition = Selectable.TransitionMode.None;
        var text = KitLayout.Label(Inset("text", field), "", 30, KitLayout.Ink);
        text.Alignment = Tavo.Engine.Text.TextAnchor.MiddleLeft;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var hint = KitLayout.Label(Inset("placeholder", field), "Name your avatar", 28, new Color(0.6f, 0.56f, 0.66f, 1f));
        hint.Alignment = Tavo.Engine.Text.TextAnchor.MiddleLeft;
        input.TextComponent = text;
        input.Placeholder = hint;
        screen.m_input_nickname = input;

        var save = KitLayout.Button<Button>("btn_save", canvas, "green", new Vector2(196, 90), new Vector2(-64, 303), "Save", "save");
        save.OnClick.AddListener(screen.OnButtonSave);
        var setting = KitLayout.Button<Button>("btn_setting", canvas, "white", new Vector2(84, 90), new Vector2(104, 303), icon: "settings", round: true);
        setting.OnClick.AddListener(screen.OnButtonSetting);
    }

    private static RectTransform Inset(string name, RectTransform parent)
    {
        var rect = KitLayout.Stretch(name, parent);
        rect.OffsetMin = new Vector2(22, 6);
        rect.OffsetMax = new Vector2(-22, -6);
        return rect;
    }
}
