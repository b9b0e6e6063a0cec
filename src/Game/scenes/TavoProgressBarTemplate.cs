using System.Numerics;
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
        return root;
    }
}
