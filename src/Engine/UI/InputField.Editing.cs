/*
 * Runs the keyboard editing and the caret of a focused text field. Update calls Edit and
 * LateUpdate calls UpdateCaret, both only while the field has focus. Text changes go through
 * SetText, which applies the limit, clamps the caret, refreshes the label and tells the listeners,
 * so the methods here move the caret before calling it. The caret is a child image of the label,
 * placed by CaretPlace from the label's last layout, and PlaceCaretAt searches the same positions
 * to turn a press into a caret index.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Text;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.UI;

public partial class InputField
{
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;
    private static readonly KeyCode[] RepeatingKeys = [KeyCode.Backspace, KeyCode.Delete, KeyCode.Left, KeyCode.Right];

    /// <summary>
    /// Counts the characters before the caret, so it runs from 0 to _text.Length inclusive.
    /// </summary>
    private int _caret;
    private float _blinkStart;
    /// <summary>
    /// Holds a single key, so the one pressed last takes over the repeat.
    /// </summary>
    private KeyCode _heldKey;
    private float _nextRepeat;
    private Image? _caretImage;

    private void Edit()
    {
        // Ending the edit comes first and returns, so characters typed in the same frame are not
        // inserted.
        if (InputFacade.GetKeyDown(KeyCode.Return) || InputFacade.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        foreach (var key in RepeatingKeys)
        {
            if (Pressed(key))
            {
                EditKey(key);
            }
        }
        if (InputFacade.GetKeyDown(KeyCode.Home))
        {
            CaretPosition = 0;
        }
        if (InputFacade.GetKeyDown(KeyCode.End))
        {
            CaretPosition = _text.Length;
        }
        var typed = InputFacade.InputString;
        if (typed.Length > 0 && !ReadOnly)
        {
            Insert(typed);
        }
    }

    // Down in this frame, or held long enough to repeat.
    private bool Pressed(KeyCode key)
    {
        // A key held from time 10 acts at 10, again in the first frame at or after 10.5, then at
        // least 0.05 apart. The next time is counted from the current frame, so a slow frame gives
        // one repeat and no burst to catch up.
        var now = Time.UnscaledTime;
        if (InputFacade.GetKeyDown(key))
        {
            _heldKey = key;
            _nextRepeat = now + RepeatDelay;
            return true;
        }
        if (_heldKey == key && InputFacade.GetKey(key) && now >= _nextRepeat)
        {
            _nextRepeat = now + RepeatInterval;
            return true;
        }
        if (_heldKey == key && !InputFacade.GetKey(key))
        {
            _heldKey = KeyCode.None;
        }
        return false;
    }

    private void EditKey(KeyCode key)
    {
        switch (key)
        {
            case KeyCode.Backspace when !ReadOnly && _caret > 0:
                var before = _caret;
                // The caret moves before SetText so that listeners already see it in its new
                // place. With "abc" and the caret at 3, it becomes 2 and the character at index 2
                // goes.
                _caret--;
                SetText(_text.Remove(before - 1, 1), true);
                break;
            case KeyCode.Delete when !ReadOnly && _caret < _text.Length:
                SetText(_text.Remove(_caret, 1), true);
                break;
            case KeyCode.Left:
                // The CaretPosition setter clamps, so stepping past either end leaves the caret
                // there.
                CaretPosition = _caret - 1;
                break;
            case KeyCode.Right:
                CaretPosition = _caret + 1;
                break;
        }
        RestartBlink();
    }

    private void Insert(string typed)
    {
        // Typing stops at the limit here because SetText would cut the end of the whole text
        // instead, losing old characters when the caret is in the middle. With a limit of 5 and
        // "abc" in the field, typing "xyz" adds "xy".
        var room = _characterLimit > 0 ? _characterLimit - _text.Length : int.MaxValue;
        var accepted = new System.Text.StringBuilder();
        foreach (var c in typed)
        {
            if (accepted.Length >= room)
            {
                break;
            }
            // Control characters (backspace, return, tab, escape as text) never enter the field.
            if (!char.IsControl(c))
            {
                accepted.Append(c);
            }
        }
        if (accepted.Length == 0)
        {
            return;
        }
        var at = _caret;
        // Set ahead of SetText, which only lowers the caret to the new length; that length is
        // never below this value, so the caret lands behind the inserted text.
        _caret = at + accepted.Length;
        SetText(_text.Insert(at, accepted.ToString()), true);
        RestartBlink();
    }

    /// <summary>
    /// Starts a new blink period, whose first half is the visible one, so the caret stays in sight
    /// during editing.
    /// </summary>
    private void RestartBlink() => _blinkStart = Time.UnscaledTime;

    /// <summary>Whether the caret shows now: always for a while after a change, then blinking.</summary>
    public bool CaretVisible
    {
        get
        {
            if (!IsFocused)
            {
                return false;
            }
            if (CaretBlinkRate <= 0)
            {
                return true;
            }
            // At 0.85 blinks per second a period lasts about 1.18 seconds, and the caret shows for
            // the first 0.59 of it.
            var period = 1f / CaretBlinkRate;
            return (Time.UnscaledTime - _blinkStart) % period < period / 2;
        }
    }

    private void UpdateCaret()
    {
        var visible = CaretVisible && _textComponent is not null;
        // Has to run before the image is used, since the first visible call creates it.
        ShowCaret(visible);
        if (!visible || _caretImage is null || _textComponent is null)
        {
            return;
        }
        var (x, bottom, top) = CaretPlace(_caret);
        var rect = _caretImage.RectTransform;
        // The height is kept to at least 1 so that the caret cannot collapse to nothing.
        rect.SizeDelta = new Vector2(CaretWidth, Math.Max(1f, top - bottom));
        rect.LocalPosition = new Vector3(x, (bottom + top) / 2, 0);
        _caretImage.Color = CaretColor;
    }

    private void ShowCaret(bool visible)
    {
        // The image is made on first need and then only switched on and off.
        if (visible && _caretImage is null && _textComponent is not null)
        {
            var go = new GameObject("caret", typeof(RectTransform));
            go.Layer = _textComponent.GameObject.Layer;
            go.Transform.SetParent(_textComponent.Transform, false);
            var rect = (RectTransform)go.Transform;
            // Centred anchors give the caret a size of exactly SizeDelta, and the centred pivot
            // matches the midpoint that UpdateCaret sets.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            _caretImage = go.AddComponent<Image>();
            // Presses on the caret should reach the field, not this image.
            _caretImage.RaycastTarget = false;
        }
        if (_caretImage is not null && _caretImage.Enabled != visible)
        {
            _caretImage.Enabled = visible;
        }
    }

    // The caret's x and vertical extent in the label's local space, from the label's last layout.
    private (float X, float Bottom, float Top) CaretPlace(int index)
    {
        var label = _textComponent!;
        var rect = label.RectTransform.Rect;
        var layout = label.LastLayout;
        // Layout lengths are scaled by the canvas except in world space, so they are divided back:
        // 300 at a scale of 2 is 150 local units.
        var scale = label.Canvas is { EffectiveRenderMode: not RenderMode.WorldSpace } canvas && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f;
        // Without a usable layout there is no line to measure, so the caret goes where the label's
        // horizontal alignment would start the text, one font size high around the middle.
        if (layout is null || layout.Lines.Count == 0 || layout.FontSize <= 0)
        {
            var size = label.FontSize;
            var x0 = label.Alignment switch
            {
                TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => rect.Center.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax,
                _ => rect.XMin,
            };
            return (x0, rect.Center.Y - size / 2f, rect.Center.Y + size / 2f);
        }
        var line = layout.Lines[0];
        foreach (var l in layout.Lines)
        {
            // The last line starting at or before the index wins: with starts 0 and 10, index 10
            // belongs to the second line.
            if (index >= l.Start)
            {
                line = l;
            }
        }
        var shown = label.Value;
        // The label's own string is measured, and clamping keeps the slice valid if it is shorter
        // than the index.
        var start = Math.Clamp(line.Start, 0, shown.Length);
        var end = Math.Clamp(index, start, shown.Length);
        var width = TextLayout.Measure(label.Font, layout.FontSize, shown[start..end]).X;
        var ascent = label.Font.Ascent(layout.FontSize);
        var descent = label.Font.Descent(layout.FontSize);
        return ((line.X + width) / scale, (line.Baseline - descent) / scale, (line.Baseline + ascent) / scale);
    }

    private void PlaceCaretAt(PointerEventData eventData)
    {
        if (_textComponent is null
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.RectTransform, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }
        var best = 0;
        var bestDistance = float.MaxValue;
        // Tries each caret place, including the one after the last character, and keeps the
        // nearest by x alone. On a tie the strict comparison keeps the lower index.
        for (var i = 0; i <= _text.Length; i++)
        {
            var distance = MathF.Abs(CaretPlace(i).X - local.X);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        CaretPosition = best;
    }
}
