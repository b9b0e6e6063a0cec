using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The base of the interactive widgets: it follows the pointer (inside, pressed) and the selection
/// and shows the resulting state on its target graphic, by tint or by sprite. The pointer handlers
/// are virtual, so a widget can change how a press, a release or a leave behaves. A widget that is
/// not <see cref="Interactable"/> shows its disabled look and ignores presses. Life cycle:
/// OnEnable shows the current state at once; OnDisable forgets pointer and selection and shows the
/// normal look.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler
{
    /// <summary>How a state change shows.</summary>
    public enum TransitionMode
    {
        None,
        ColorTint,
        SpriteSwap,
    }

    /// <summary>The look the widget is in.</summary>
    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetGraphicSet;

    /// <summary>How state changes show; a colour tint by default.</summary>
    public TransitionMode Transition { get; set; } = TransitionMode.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphicSet ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _targetGraphicSet = true;
            Refresh(true);
        }
    }

    /// <summary>The target graphic when it is an image (what a sprite swap changes).</summary>
    public Image? Image => TargetGraphic as Image;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }
            _interactable = value;
            if (!value && EventSystem.Current is { } system && system.CurrentSelectedGameObject == GameObject)
            {
                system.SetSelectedGameObject(null);
            }
            Refresh(false);
        }
    }

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    /// <summary>The state the widget shows now.</summary>
    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether the widget takes input: interactable, enabled and on an active object.</summary>
    public virtual bool IsInteractable() => _interactable && IsActiveAndEnabled;

    /// <summary>Makes this widget the event system's selected object.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is { AlreadySelecting: false } system)
        {
            system.SetSelectedGameObject(GameObject);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left)
        {
            return;
        }
        if (IsInteractable() && EventSystem.Current is { } system)
        {
            system.SetSelectedGameObject(GameObject, eventData);
        }
        IsPointerDown = true;
        Refresh(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerEventData.InputButton.Left)
        {
            return;
        }
        IsPointerDown = false;
        Refresh(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        Refresh(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        Refresh(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        Refresh(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        Refresh(false);
    }

    protected internal override void OnEnable()
    {
        if (EventSystem.Current is { } system && system.CurrentSelectedGameObject == GameObject)
        {
            HasSelection = true;
        }
        Refresh(true);
    }

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        DoStateTransition(SelectionState.Normal, true);
    }

    /// <summary>Shows the current state, at once or with the fade of <see cref="Colors"/>.</summary>
    protected void Refresh(bool instant)
    {
        if (LiveEnabled)
        {
            DoStateTransition(CurrentSelectionState, instant);
        }
    }

    /// <summary>Shows a state on the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        switch (Transition)
        {
            case TransitionMode.ColorTint:
                var colors = Colors;
                var tint = state switch
                {
                    SelectionState.Highlighted => colors.HighlightedColor,
                    SelectionState.Pressed => colors.PressedColor,
                    SelectionState.Selected => colors.SelectedColor,
                    SelectionState.Disabled => colors.DisabledColor,
                    _ => colors.NormalColor,
                };
                TargetGraphic?.CrossFadeColor(tint * colors.ColorMultiplier, instant ? 0f : colors.FadeDuration, true, true);
                break;
            case TransitionMode.SpriteSwap:
                if (Image is { } image)
                {
                    var sprites = SpriteState;
                    image.OverrideSprite = state switch
                    {
                        SelectionState.Highlighted => sprites.HighlightedSprite,
                        SelectionState.Pressed => sprites.PressedSprite,
                        SelectionState.Selected => sprites.SelectedSprite,
                        SelectionState.Disabled => sprites.DisabledSprite,
                        _ => null,
                    };
                }
                break;
        }
    }
}
