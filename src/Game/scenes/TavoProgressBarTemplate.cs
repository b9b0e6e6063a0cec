using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The template "TavoProgressBar": a full-screen loading panel that hides the scene being built,
/// with room for a 1024 x 576 loading picture above a rounded progress bar.
/// </summary>
public static class TavoProgressBarTemplate
{
    public const int SortingOrder = 900;

    private const float TrackWidth = 900f;
    private const float TrackHeight = 44f;
    private const float Inset = 4f;
    private const float FillMinimum = 40f;

    [TemplateBuilder(TavoProgressBar.TemplatePath)]
    public static GameObject Build()
    {
        var root = KitLayout.CanvasRoot(TavoProgressBar.TemplatePath, SortingOrder);
        var bar = root.AddComponent<TavoProgressBar>();

        var panel = KitLayout.Stretch("goLoadingProgress", root.Transform);
        KitLayout.Image(panel, KitLayout.Look("white"), new Color(0.99f, 0.93f, 0.83f, 1f));
        bar.goLoadingProgress = panel.GameObject;
        BuildTitle(panel);

        var picture = KitLayout.Rect("random_img", panel, new Vector2(1024, 576), new Vector2(0, 36));
        bar.random_img = KitLayout.Image(picture, null);
        bar.random_img.RaycastTarget = false;

        var track = KitLayout.Rect("loading_slider", panel, new Vector2(TrackWidth, TrackHeight), new Vector2(0, -312));
        KitLayout.Image(track, KitLayout.Look("progress_track"));
        var area = KitLayout.Stretch("fill_area", track);
        area.OffsetMin = new Vector2(Inset, Inset);
        area.OffsetMax = new Vector2(-Inset - FillMinimum, -Inset);
        // The fill keeps its rounded ends at 0 %: it is always at least as wide as its two borders.
        var fill = KitLayout.Stretch("fill", area);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = new Vector2(FillMinimum, 0);
        KitLayout.Image(fill, KitLayout.Look("progress_fill")).RaycastTarget = false;

        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = Selectable.TransitionMode.None;
        slider.FillRect = fill;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        bar.loading_slider = slider;
        KitLayout.OnUILayer(root);
        return root;
    }

    /// <summary>
    /// The game's icon and name in the middle of the panel, so a load without a loading picture
    /// (the first start, the town) does not show an empty screen; a picture, built after it, covers it.
    /// </summary>
    private static void BuildTitle(RectTransform panel)
    {
        var icon = KitLayout.Rect("title_icon", panel, new Vector2(180, 180), new Vector2(0, 110));
        KitLayout.Image(icon, AssetStore.LoadSprite("ui/icon")).RaycastTarget = false;
        var name = KitLayout.Rect("title", panel, new Vector2(900, 110), new Vector2(0, -40));
        KitLayout.Label(name, "Tavo Town", 88, KitLayout.Ink, FontStyle.Bold);
        var line = KitLayout.Rect("subtitle", panel, new Vector2(900, 50), new Vector2(0, -118));
        KitLayout.Label(line, "Build avatars, decorate towns!", 34, new Color(0.55f, 0.47f, 0.58f, 1f));
    }
}
