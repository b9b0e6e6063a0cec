/*
 * Builds the advertisement template entirely in code: Build makes one root that carries the facade
 * and its two adapters, then hangs two screen-space canvases below it. The root stays inactive
 * until the components have their settings and the children exist, and is switched on last.
 * BuildTestPanel makes the panel whose root the facade keeps, and BuildOverlay makes two banners
 * and a full-screen card and hands the parts that change to AdOverlay. Both take their canvas from
 * MakeCanvas, where the sorting order puts the overlay above the test panel.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The object template "prefabs/prefab_AdsManager": the ad facade with its two adapters and
/// their authored identifiers, the overlay that shows the desktop networks' advertisements, and the
/// facade's test panel.
/// </summary>
public static class prefab_AdsManager
{
    public const string Path = "prefabs/prefab_AdsManager";

    /// <summary>Whether the built facade shows its test panel; the host sets it from <c>--ads-debug</c> before the template is first built.</summary>
    public static bool UsingDebugUI;

    /// <summary>
    /// An explicit static constructor runs before the first access to a static field here, so the
    /// reset is registered before UsingDebugUI can be written. Reading the constant Path does not
    /// trigger it.
    /// </summary>
    static prefab_AdsManager()
    {
        StaticRegistry.Register(() => UsingDebugUI = false);
    }

    private static readonly Color Ink = new(0.23f, 0.2f, 0.33f);
    private static readonly Color Tag = new(1f, 0.8f, 0.2f);

    [TemplateBuilder(Path)]
    public static GameObject Build()
    {
        var go = new GameObject("prefab_AdsManager");
        // Inactive while it is assembled, so no component goes live half configured. The matching
        // SetActive(true) has to stay after the last assignment and the last child.
        go.SetActive(false);
        var main = go.AddComponent<MainAdsManager>();
        // The three formats each have a test, an AOS and an IOS identifier. All nine are only
        // stored on the adapter; nothing in this builder chooses between them.
        main.test_device_uid = "5fd922deb8f7ca20c9f6f3fd370df3f5";
        main.test_bannder_id = "tavo-primary-test-banner";
        main.test_interstitial_id = "tavo-primary-test-interstitial";
        main.test_reward_id = "tavo-primary-test-rewarded";
        main.AOS_banner_id = "tavo-primary-aos-banner";
        main.AOS_interstitial_id = "tavo-primary-aos-interstitial";
        main.AOS_reward_id = "tavo-primary-aos-rewarded";
        main.IOS_banner_id = "tavo-primary-ios-banner";
        main.IOS_interstitial_id = "tavo-primary-ios-interstitial";
        main.IOS_reward_id = "tavo-primary-ios-rewarded";
        main.AutoStart_Banner = false;
        main.position = AdPosition.Top;

        // This adapter takes one AOS and one IOS identifier instead of one per format, and its
        // position uses a different enum, so a change of banner placement has to be made for both
        // adapters.
        var video = go.AddComponent<VideoAdsManager>();
        video.AOS_id = "tavo-video-aos-4471";
        video.IOS_id = "tavo-video-ios-4472";
        video.position = SecondaryBannerPosition.TopCenter;

        var facade = go.AddComponent<AdsManager>();
        facade.market_title = GameInfo.ProductName;
        facade.market_android_url = "https://tavotown.example/store/android";
        facade.market_ios_url = "https://tavotown.example/store/ios";
        // Copied at build time: changing the static flag later does not alter a facade that is
        // already built.
        facade.UsingDebugUI = UsingDebugUI;
        // The panel is built whatever the flag says, and the facade receives the panel's root
        // rather than its canvas.
        facade.m_root = BuildTestPanel(go.Transform, facade);
        BuildOverlay(go.Transform);
        // The advertisement and its banners are controls: a tap on them never reaches a town behind.
        KitLayout.OnUILayer(go);
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Makes a canvas that scales from a 1280 x 720 reference, weighing width and height equally,
    /// so the offsets in the builders below are in those units, not in pixels. A higher order draws
    /// in front, and the raycaster lets the canvas's controls receive touches.
    /// </summary>
    private static Canvas MakeCanvas(string name, Transform parent, int order)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static void BuildOverlay(Transform parent)
    {
        var canvas = MakeCanvas("ad_overlay", parent, 1000);
        var overlay = canvas.GameObject.AddComponent<AdOverlay>();
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        // The banners are created before the full-screen part, so as earlier siblings they lie
        // behind it. AdOverlay finds them by index, 0 and 1.
        overlay.m_banners = [BuildBanner("banner_0", canvas.Transform), BuildBanner("banner_1", canvas.Transform)];

        // The dimmed screen catches every touch, so nothing behind the advertisement reacts.
        var screen = AdUi.Stretch("fullscreen", canvas.Transform);
        AdUi.Image(screen, AdUi.Looks + "white", new Color(0.05f, 0.04f, 0.1f, 0.85f), sliced: true);
        overlay.m_fullscreen = screen.GameObject;

        // On the 720-unit reference height the 680-unit card leaves 20 units above and below it.
        var card = AdUi.Rect("card", screen, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(880, 680));
        AdUi.Image(card, AdUi.Looks + "panel_white", Color.White, sliced: true);

        // The rows are placed by hand from the card's top edge: the picture ends at 28 + 396 = 424
        // and the title starts at 436, ends at 488, and the tagline follows at 490. Making one row
        // taller means moving those below it.
        var picture = AdUi.Rect("picture", card, top, new Vector2(0, -28), new Vector2(704, 396));
        AdUi.Image(picture, "loading/loading_002_01", Color.White).RaycastTarget = false;

        var badge = AdUi.Rect("badge", picture, new Vector2(0f, 1f), new Vector2(14, -14), new Vector2(72, 40));
        AdUi.Image(badge, AdUi.Looks + "white", Tag, sliced: true);
        AdUi.Label(AdUi.Stretch("text", badge), "AD", 26, Ink, bold: true);

        var formatBack = AdUi.Rect("format_back", picture, new Vector2(1f, 1f), new Vector2(-14, -14), new Vector2(372, 40));
        AdUi.Image(formatBack, AdUi.Looks + "white", new Color(0f, 0f, 0f, 0.45f), sliced: true).RaycastTarget = false;
        var format = AdUi.Stretch("format", formatBack);
        // Keeps the right-aligned text 12 units away from the strip's right end.
        format.OffsetMax = new Vector2(-12, 0);
        overlay.m_format = AdUi.Label(format, AdOverlay.PlainTitle, 22, Color.White, TextAnchor.MiddleRight, bold: true);

        AdUi.Label(AdUi.Rect("title", card, top, new Vector2(0, -436), new Vector2(800, 52)),
            GameInfo.ProductName, 44, Ink, bold: true);
        AdUi.Label(AdUi.Rect("tagline", card, top, new Vector2(0, -490), new Vector2(800, 36)),
            "Make your own avatars and decorate twenty towns!", 26, Ink);
        overlay.m_notice = AdUi.Label(AdUi.Rect("notice", card, top, new Vector2(0, -536), new Vector2(800, 32)),
            "", 22, new Color(0.85f, 0.3f, 0.35f), bold: true);

        // Track and countdown share a line without touching: the track spans -110 ± 280, so -390
        // to 170, and the countdown spans 290 ± 110, so 180 to 400.
        var track = AdUi.Rect("progress_track", card, bottom, new Vector2(-110, 64), new Vector2(560, 40));
        AdUi.Image(track, AdUi.Looks + "progress_track", Color.White, sliced: true).RaycastTarget = false;
        // Starts with zero width at the track's left edge, so the bar is empty until its width is
        // set; 560 units would fill the track.
        var fill = AdUi.Rect("progress", track, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0, 40));
        var fillImage = AdUi.Image(fill, AdUi.Looks + "progress_fill", Color.White, sliced: true);
        fillImage.RaycastTarget = false;
        overlay.m_progress = fillImage;
        overlay.m_countdown = AdUi.Label(AdUi.Rect("countdown", card, bottom, new Vector2(290, 64), new Vector2(220, 40)),
            "", 26, Ink, TextAnchor.MiddleLeft, bold: true);
        overlay.m_network = AdUi.Label(AdUi.Rect("network", card, bottom, new Vector2(0, 22), new Vector2(800, 28)),
            "", 18, new Color(0.45f, 0.43f, 0.52f));

        // Added last, so it lies over the card's other parts at the corner.
        overlay.m_btn_close = AdUi.IconButton("btn_close", card, new Vector2(1f, 1f), new Vector2(-4, -4), 84, "white", "close");
    }

    private static RectTransform BuildBanner(string name, Transform parent)
    {
        // The outer size and the rim's width follow AdSize.Banner, but the parts inside have fixed
        // offsets: the icon ends at 54 + 60 = 114 and the texts run from 124 to 464. A different
        // banner size needs those checked.
        var banner = AdUi.Rect(name, parent, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(AdSize.Banner.Width, AdSize.Banner.Height) * 1.5f);
        AdUi.Image(banner, AdUi.Looks + "white", new Color(1f, 0.98f, 0.92f), sliced: true);
        // The rim, badge and icon backgrounds ignore touches, so a tap on them goes through to the
        // banner's own image.
        var rim = AdUi.Rect("rim", banner, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(banner.SizeDelta.X, 4));
        AdUi.Image(rim, AdUi.Looks + "white", Tag, sliced: true).RaycastTarget = false;
        var badge = AdUi.Rect("badge", banner, new Vector2(0f, 1f), new Vector2(6, -6), new Vector2(40, 24));
        AdUi.Image(badge, AdUi.Looks + "white", Tag, sliced: true).RaycastTarget = false;
        AdUi.Label(AdUi.Stretch("text", badge), "AD", 16, Ink, bold: true);
        var icon = AdUi.Rect("icon", banner, new Vector2(0f, 0.5f), new Vector2(54, 0), new Vector2(60, 60));
        AdUi.Image(icon, "ui/icon", Color.White).RaycastTarget = false;
        AdUi.Label(AdUi.Rect("title", banner, new Vector2(0f, 1f), new Vector2(124, -8), new Vector2(340, 32)),
            GameInfo.ProductName, 24, Ink, TextAnchor.MiddleLeft, bold: true);
        AdUi.Label(AdUi.Rect("tagline", banner, new Vector2(0f, 0f), new Vector2(124, 10), new Vector2(340, 28)),
            "Build avatars, decorate towns!", 18, Ink, TextAnchor.MiddleLeft);
        // Returned hidden, so a banner takes no space or touches until it is activated.
        banner.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Builds the button panel at the right edge and returns its root, which can be hidden without
    /// touching the canvas. Order 900 keeps it behind the overlay's 1000.
    /// </summary>
    private static GameObject BuildTestPanel(Transform parent, AdsManager facade)
    {
        var canvas = MakeCanvas("ad_test_panel", parent, 900);
        var root = AdUi.Rect("root", canvas.Transform, new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(288, 600));
        AdUi.Image(root, AdUi.Looks + "panel_dark", Color.White, sliced: true);
        var panel = root.GameObject.AddComponent<AdDebugPanel>();
        panel.m_facade = facade;
        AdUi.Label(AdUi.Rect("title", root, new Vector2(0.5f, 1f), new Vector2(0, -18), new Vector2(260, 36)),
            "Ad test panel", 24, Color.White, bold: true);
        // The order matters: the assignments after the loop pick the buttons by index, so
        // inserting or moving a row here means renumbering them.
        var buttons = new (string Name, string Text, string Colour)[]
        {
            ("btn_rewarded", "Rewarded video", "green"),
            ("btn_video", "Video", "green"),
            ("btn_interstitial", "Interstitial", "blue"),
            ("btn_show_banner", "Show banner", "purple"),
            ("btn_hide_banner", "Hide banner", "purple"),
            ("btn_destroy_banner", "Destroy banner", "red"),
        };
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Each button is 76 high on a step of 86, which leaves gaps of 10. The sixth starts at
            // 66 + 5 * 86 = 496 and ends at 572, inside the 600-unit panel; a seventh would not
            // fit.
            made[i] = AdUi.TextButton(buttons[i].Name, root, new Vector2(0.5f, 1f), new Vector2(0, -66 - i * 86), new Vector2(248, 76),
                buttons[i].Colour, buttons[i].Text, 22);
        }
        panel.m_btn_rewarded = made[0];
        panel.m_btn_video = made[1];
        panel.m_btn_interstitial = made[2];
        panel.m_btn_show_banner = made[3];
        panel.m_btn_hide_banner = made[4];
        panel.m_btn_destroy_banner = made[5];
        return root.GameObject;
    }
}
