/*
 * Builds the showcase's right column in one call: the colour picker panel on top, the text panel
 * and the masked picture side by side below it. ShowcaseUi's helpers create each object under its
 * parent and place it. The picker's listener outlives the call and carries each new colour to the
 * swatch and the status text.
 */
using System.Globalization;
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static TavoTown.Desktop.Showcase.ShowcaseUi;

namespace TavoTown.Desktop.Showcase;

/// <summary>The right column of the showcase: a colour picker, texts in two languages and a picture masked by a shape.</summary>
internal static class ShowcaseSide
{
    public static void Build(Transform board, Text status, float x, float y)
    {
        // Starts 20 above the 230-high lower row; its width of 360 equals that row's 220 + 12 +
        // 128.
        var pickerPanel = Image("colours", board, x, y + 250, 360, 340, "panel_white");
        Label("heading", pickerPanel.Transform, 24, 284, 312, 36, "Colour · 색상", 24, bold: true);
        var picker = ColorPicker.Create(pickerPanel.Transform, "color_picker", new Vector2(312, 250));
        picker.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(24, 24);
        picker.CurrentColor = new Color(0.98f, 0.55f, 0.62f);
        picker.Refresh();
        // Takes its first colour from the picker, because the listener is added only after that
        // colour was set.
        var swatch = Image("swatch", pickerPanel.Transform, 250, 284, 86, 36, "white", picker.CurrentColor);
        picker.OnValueChanged.AddListener(c =>
        {
            swatch.Color = c;
            Color32 b = c;
            status.Value = string.Create(CultureInfo.InvariantCulture, $"Colour #{b.R:X2}{b.G:X2}{b.B:X2}");
        });

        var texts = Image("texts", board, x, y, 220, 230, "panel_white");
        Label("heading", texts.Transform, 20, 180, 180, 32, "Text · 글자", 22, bold: true);
        var body = Label("body", texts.Transform, 20, 16, 180, 160,
            "Build avatars, then decorate twenty towns.\n아바타를 만들고 마을을 꾸며 보세요!", 17, TextAnchor.UpperLeft);
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;

        var frame = Image("mask frame", board, x + 232, y, 128, 230, "panel_white");
        var masked = Rect("masked_picture", frame.Transform, 10, 60, 108, 108);
        var mask = masked.GameObject.AddComponent<SoftMask>();
        mask.Sprite = Look("toggle_knob") ?? Look("btn_round_white_normal");
        var picture = Image("picture", masked, 0, 0, 0, 0);
        Fill(picture.RectTransform);
        // Must follow Fill, which zeroes SizeDelta: 84 more than the 108-wide mask gives 192 x
        // 108, overhanging 42 on each side.
        picture.RectTransform.SizeDelta = new Vector2(84, 0);
        picture.Sprite = AssetStore.Exists("loading/loading_001_01") ? AssetStore.LoadSprite("loading/loading_001_01") : null;
        picture.PreserveAspect = false;
        // White keeps the sprite's own colours; without a sprite the green stands in for the
        // picture.
        picture.Color = picture.Sprite is null ? new Color(0.6f, 0.8f, 0.6f) : Color.White;
        Label("caption", frame.Transform, 0, 14, 128, 36, "Soft mask", 16, TextAnchor.MiddleCenter);
    }
}
