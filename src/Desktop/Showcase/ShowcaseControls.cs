/*
 * Builds two panels of widgets on the showcase board and wires each control to visible feedback.
 * ShowcaseScene creates one instance and calls BuildButtons and BuildSettings, which do not depend
 * on each other. Most controls report to the shared status text, where the latest message replaces
 * the one before; the slider writes to its own label instead. Clickable gives every button its
 * listener and its check mark, and Slider assembles the parts of the slider.
 */
using System.Globalization;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using static TavoTown.Desktop.Showcase.ShowcaseUi;

namespace TavoTown.Desktop.Showcase;

/// <summary>The left column of the showcase: buttons in several looks, then a toggle, a slider and an input field.</summary>
internal sealed class ShowcaseControls
{
    private readonly Transform _board;
    private readonly Text _status;

    public ShowcaseControls(Transform board, Text status)
    {
        _board = board;
        _status = status;
    }

    public void BuildButtons(float x, float y)
    {
        var panel = Image("buttons", _board, x, y, 400, 210, "panel_white");
        Label("heading", panel.Transform, 24, 160, 352, 36, "Buttons · 버튼", 24, bold: true);
        var row = 0;
        foreach (var (colour, text) in new[] { ("green", "OK"), ("blue", "Share"), ("pink", "Delete") })
        {
            // The row counter gives x = 24, 146 and 268, a step of 122 for buttons 110 wide; the
            // last one ends at 378 inside the 400 of the panel.
            Clickable(Button("button_" + colour, panel.Transform, 24 + row++ * 122, 70, 110, 76, colour, text), panel.Transform);
        }
        var round = Button("button_round", panel.Transform, 24, 12, 56, 60, "yellow", "", round: true);
        // When the picture is not found, the round button is built without an icon.
        if (Look("ui/icons/icon_settings") is { } icon)
        {
            var glyph = Image("icon", round.Transform, 8, 10, 40, 40);
            glyph.Sprite = icon;
            // Keeps the icon out of pointer hits, so that the button under it receives them.
            glyph.RaycastTarget = false;
        }
        Clickable(round, panel.Transform);
        var disabled = Button("button_disabled", panel.Transform, 96, 12, 150, 56, "white", "Disabled");
        disabled.Interactable = false;
        // The listener is attached to the disabled button as well, so a click that did come
        // through would show its check mark.
        Clickable(disabled, panel.Transform);
    }

    public void BuildSettings(float x, float y)
    {
        var panel = Image("settings", _board, x, y, 400, 360, "panel_white");
        Label("heading", panel.Transform, 24, 304, 352, 36, "Controls · 설정", 24, bold: true);

        Label("toggle label", panel.Transform, 24, 236, 200, 56, "Sound · 소리", 22);
        var back = Image("toggle_sound", panel.Transform, 256, 236, 120, 64, "toggle_off");
        var toggle = back.GameObject.AddComponent<Toggle>();
        toggle.Transition = Selectable.TransitionMode.None;
        var on = Image("on", back.Transform, 0, 0, 120, 64, "toggle_on");
        on.RaycastTarget = false;
        toggle.Graphic = on;
        // Set before the listener is added, so the starting state does not overwrite the first
        // status text.
        toggle.IsOn = true;
        toggle.OnValueChanged.AddListener(value => _status.Value = value ? "Sound on · 소리 켬" : "Sound off · 소리 끔");

        Label("slider label", panel.Transform, 24, 172, 120, 40, "Scale", 22);
        var value = Label("slider value", panel.Transform, 306, 172, 70, 40, "1.00", 22, TextAnchor.MiddleRight);
        var slider = Slider(panel.Transform, 24, 130, 352, 44);
        slider.OnValueChanged.AddListener(v => value.Value = v.ToString("F2", CultureInfo.InvariantCulture));
        // Set after the listener is added, so the label follows this change too; 1 is written as
        // "1.00", the text the label starts with.
        slider.Value = 1f;

        Label("field label", panel.Transform, 24, 82, 352, 34, "Nickname · 닉네임", 22);
        var field = Image("input_nickname", panel.Transform, 24, 20, 352, 62, "input_field").GameObject.AddComponent<InputField>();
        field.Transition = Selectable.TransitionMode.None;
        var text = Label("text", field.Transform, 0, 0, 0, 0, "", 24);
        Fill(text.RectTransform, 20, 8);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var placeholder = Label("placeholder", field.Transform, 0, 0, 0, 0, "Your name · 이름", 22, color: new Color(0.58f, 0.55f, 0.64f));
        // The same arguments as for the typed text, so the hint stands where the first letters
        // will appear.
        Fill(placeholder.RectTransform, 20, 8);
        placeholder.HorizontalOverflow = HorizontalWrapMode.Overflow;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 12;
        // Runs when editing ends, not at each letter; an empty name gets its own message.
        field.OnEndEdit.AddListener(name => _status.Value = name.Length == 0 ? "No name yet" : $"Hello, {name}!");
    }

    /// <summary>
    /// Builds the track with its fill and handle, and leaves the value and the listener to the
    /// caller. The track is 28 high and centred in h: for y = 130 and h = 44 it starts at 138.
    /// </summary>
    private Slider Slider(Transform parent, float x, float y, float w, float h)
    {
        var track = Image("slider_scale", parent, x, y + h / 2 - 14, w, 28, "slider_track");
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Transition = Selectable.TransitionMode.None;
        var fillArea = Rect("fill area", track.Transform, 0, 0, 0, 0);
        Fill(fillArea);
        var fill = Image("fill", fillArea, 0, 0, 0, 0, "slider_fill");
        Fill(fill.RectTransform);
        fill.RaycastTarget = false;
        var handleArea = Rect("handle area", track.Transform, 0, 0, 0, 0);
        // Makes the handle's path 28 shorter than the track, 324 for a track of 352, so the wide
        // handle sticks out less at the ends.
        Fill(handleArea).SizeDelta = new System.Numerics.Vector2(-28, 0);
        var handle = Image("handle", handleArea, 0, 0, 56, 60, "slider_handle");
        handle.RectTransform.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        handle.RectTransform.SizeDelta = new System.Numerics.Vector2(56, 60);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = 0.1f;
        slider.MaxValue = 2f;
        return slider;
    }

    /// <summary>
    /// Call it once the button has its place and size, with the button's own parent as panel, since
    /// the check mark is positioned from the button's rectangle in the same coordinates. A button
    /// at (24, 70) of 110 by 76 gets its mark at (112, 120), over the upper right corner. The
    /// button must carry an Image.
    /// </summary>
    private void Clickable(Button button, Transform panel)
    {
        var name = button.Name;
        var counter = 0;
        var rect = button.GetComponent<Image>()!.RectTransform;
        var check = Image("clicked_" + name, panel, rect.AnchoredPosition.X + rect.SizeDelta.X - 22, rect.AnchoredPosition.Y + rect.SizeDelta.Y - 26, 30, 30, "select_check");
        check.RaycastTarget = false;
        // Hidden until the first click, so a play script can use "expect clicked_button_green" to
        // prove that the click arrived.
        check.GameObject.SetActive(false);
        button.OnClick.AddListener(() =>
        {
            // Each call of Clickable has its own counter, which the listener keeps alive, so
            // buttons are counted separately.
            counter++;
            check.GameObject.SetActive(true);
            _status.Value = $"Clicked {name} ({counter})";
        });
    }
}
