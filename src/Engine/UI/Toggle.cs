using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// An on/off switch: a click flips <see cref="IsOn"/> and reports it through
/// <see cref="OnValueChanged"/>; <see cref="Graphic"/> (the check mark) shows while it is on. In a
/// <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>How the check mark appears and disappears.</summary>
    public enum ToggleTransition
    {
        None,
        Fade,
    }

    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Runs with the new state whenever it changes through <see cref="IsOn"/> or a click.</summary>
    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleTransition CheckTransition { get; set; } = ToggleTransition.Fade;

    /// <summary>The group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set => SetGroup(value, true);
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Changes the state without telling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerEventData.InputButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        SetGroup(_group, false);
        ShowCheck(true);
    }

    protected internal override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    protected internal override void Start() => ShowCheck(true);

    private void SetGroup(ToggleGroup? group, bool validate)
    {
        if (_group is not null && _group != group)
        {
            _group.UnregisterToggle(this);
        }
        _group = group;
        if (group is not null && LiveEnabled)
        {
            group.RegisterToggle(this);
            if (validate && _isOn)
            {
                group.NotifyToggleOn(this);
            }
        }
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        if (_group is { IsActiveAndEnabled: true } group && LiveEnabled)
        {
            // A group that must keep one toggle on refuses to turn its last one off.
            if (_isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                _isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }
        ShowCheck(CheckTransition == ToggleTransition.None);
        if (notify && _isOn == value)
        {
            OnValueChanged.Invoke(_isOn);
        }
    }

    private void ShowCheck(bool instant)
    {
        Graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }
}
