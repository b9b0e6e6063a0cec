/*
 * Builds the message box on its own canvas: dimming, frame, empty message text and three buttons,
 * each handed to the TavoMessageBox component through its fields.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>The template "TavoMessageBox": a dimmed screen, a framed message and the two button layouts.</summary>
public static class TavoMessageBoxTemplate
{
    /// <summary>
    /// Above the popups (600) and the waiting indicator (700), below the loading panel (900).
    /// </summary>
    public const int SortingOrder = 800;

    [TemplateBuilder(TavoMessageBox.TemplatePath)]
    public static GameObject Build()
    {
        var root = KitLayout.CanvasRoot(TavoMessageBox.TemplatePath, SortingOrder);
        var box = root.AddComponent<TavoMessageBox>();

        // The dimming also catches every tap meant for what lies behind the box.
        KitLayout.Image(KitLayout.Stretch("dim", root.Transform), KitLayout.Look("white"), new Color(0.1f, 0.06f, 0.14f, 0.6f));

        var frame = KitLayout.Rect("frame", root.Transform, new Vector2(660, 380));
        KitLayout.Image(frame, KitLayout.Look("msgbox_frame"));

        var msg = KitLayout.Rect("tmp_msg", frame, new Vector2(560, 190), new Vector2(0, 60));
        // Empty until a message is set through the field.
        box.tmp_msg = KitLayout.Label(msg, "", 34, KitLayout.Ink, FontStyle.Bold);
        box.tmp_msg.LineSpacing = 1.15f;

        var buttonSize = new Vector2(230, 96);
        // The single OK covers x -115 to 115, while the pair covers -250 to -20 and 20 to 250.
        // They overlap, so only one of the two layouts can be shown at a time.
        box.m_btn_one_ok = KitLayout.Button<Button>("btn_one_ok", frame, "green", buttonSize, new Vector2(0, -110), "OK", "ok");
        box.m_btn_two_ok = KitLayout.Button<Button>("btn_two_ok", frame, "green", buttonSize, new Vector2(-135, -110), "OK", "ok");
        box.m_btn_two_cancel = KitLayout.Button<Button>("btn_two_cancel", frame, "red", buttonSize, new Vector2(135, -110), "Cancel", "close");
        KitLayout.OnUILayer(root);
        return root;
    }
}
