/*
 * Builds the waiting indicator on its own canvas, a dimming with a small panel in the middle, and
 * hands the spinner's rectangle to the TavoWaiting component.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The template "TavoWaiting": a light dimming, a rounded panel and the turning spinner.</summary>
public static class TavoWaitingTemplate
{
    /// <summary>
    /// Covers the popups (600), while a message box (800) still appears over it.
    /// </summary>
    public const int SortingOrder = 700;

    [TemplateBuilder(TavoWaiting.TemplatePath)]
    public static GameObject Build()
    {
        var root = KitLayout.CanvasRoot(TavoWaiting.TemplatePath, SortingOrder);
        var waiting = root.AddComponent<TavoWaiting>();
        KitLayout.Image(KitLayout.Stretch("dim", root.Transform), KitLayout.Look("white"), new Color(0.1f, 0.06f, 0.14f, 0.35f));
        var panel = KitLayout.Rect("panel", root.Transform, new Vector2(220, 220));
        KitLayout.Image(panel, KitLayout.Look("waiting_panel"));
        // Raised by 18 to make room for the label: the spinner ends at y -46 and the label begins
        // at -52. The label is its sibling, not its child, so it stays still while the spinner
        // turns.
        var spinner = KitLayout.Rect("spinner", panel, new Vector2(128, 128), new Vector2(0, 18));
        KitLayout.Image(spinner, KitLayout.Look("waiting_spinner")).RaycastTarget = false;
        waiting.m_spinner = spinner;
        var label = KitLayout.Rect("label", panel, new Vector2(200, 40), new Vector2(0, -72));
        KitLayout.Label(label, "Loading...", 24, Color.White, FontStyle.Bold);
        KitLayout.OnUILayer(root);
        return root;
    }
}
