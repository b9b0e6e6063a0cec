using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// A one-line text field. A click gives it the keyboard focus (it becomes the event system's
/// selected object); while focused, typed characters go in at the blinking caret (control
/// characters are refused, <see cref="CharacterLimit"/> is kept), and backspace, delete, left,
/// right, home and end edit and move; return or escape ends the edit, as does selecting anything
/// else. While a field is focused the keys it edits with belong to it: a back-key handler asks
/// <see cref="AnyFocused"/> and leaves backspace alone.
/// </summary>
public partial class InputField : Selectable, IPointerClickHandler
{
    private static readonly List<InputField> s_focused = [];

    private string _text = "";
    private int _characterLimit;
    private UI.Text? _textComponent;

    static InputField()
    {
        StaticRegistry.Register(s_focused.Clear);
    }

    /// <summary>True while any input field has the keyboard focus.</summary>
    public static bool AnyFocused
    {
        get
        {
            s_focused.RemoveAll(f => f.IsDestroyed || !f.IsFocused);
            return s_focused.Count > 0;
        }
    }

    /// <summary>Runs with the text after every change, typed or set.</summary>
    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Runs with the text when an edit ends (return, escape, or the focus moving away).</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>The label that shows the text.</summary>
    public UI.Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The text; setting it cuts it to the limit and tells the listeners when it changed.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value ?? "", true);
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    /// <summary>A focused read-only field moves its caret but changes nothing.</summary>
    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Where typed text goes: the number of characters before the caret.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _text.Length);
            RestartBlink();
        }
    }

    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>The caret's width in canvas units.</summary>
    public float CaretWidth { get; set; } = 2f;

    public void SetTextWithoutNotify(string value) => SetText(value ?? "", false);

    /// <summary>Gives the field the keyboard focus, the caret at the end of the text.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }
        if (EventSystem.Current is { } system && system.CurrentSelectedGameObject != GameObject && !system.AlreadySelecting)
        {
            system.SetSelectedGameObject(GameObject);
        }
        if (IsFocused)
        {
            return;
        }
        IsFocused = true;
        if (!s_focused.Contains(this))
        {
            s_focused.Add(this);
        }
        _caret = _text.Length;
        RestartBlink();
        ShowText();
    }

    /// <summary>Ends the edit: the focus goes and <see cref="OnEndEdit"/> runs.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        s_focused.Remove(this);
        ShowCaret(false);
        ShowText();
        OnEndEdit.Invoke(_text);
        if (EventSystem.Current is { AlreadySelecting: false } system && system.CurrentSelectedGameObject == GameObject)
        {
            system.SetSelectedGameObject(null);
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsFocused && eventData.Button == PointerEventData.InputButton.Left)
        {
            PlaceCaretAt(eventData);
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left)
        {
            ActivateInputField();
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        if (IsFocused)
        {
            Edit();
        }
    }

    protected internal override void LateUpdate()
    {
        if (IsFocused)
        {
            UpdateCaret();
        }
    }

    private void SetText(string value, bool notify)
    {
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void ShowText()
    {
        if (_textComponent is not null)
        {
            _textComponent.Value = _text;
        }
        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
