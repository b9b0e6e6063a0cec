using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// The base of the widgets whose value follows the pointer along one axis (<see cref="Slider"/>,
/// <see cref="Scrollbar"/>). A press on the handle keeps the handle where it was grabbed; a press
/// beside it moves the value to the pointer at once; a drag follows without a drag threshold. Only
/// the left button drags, and only while the widget is active and interactable.
/// </summary>
public abstract class SlidingSelectable : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? _handleRect;
    private SliderDirection _direction;

    protected SlidingSelectable(SliderDirection direction)
    {
        _direction = direction;
    }

    /// <summary>Runs with the new value whenever it changes, except through SetValueWithoutNotify.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The handle; it is anchored inside its parent, the area a press is measured in.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Where in the handle the pointer grabbed it, from its centre; zero after a press beside it.</summary>
    protected Vector2 GrabOffset { get; private set; }

    /// <summary>0 when the widget runs horizontally, 1 when vertically.</summary>
    protected int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Whether the minimum is at the right or the top.</summary>
    protected bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
        {
            return;
        }
        base.OnPointerDown(eventData);
        GrabOffset = Vector2.Zero;
        var camera = eventData.PressEventCamera;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, camera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, camera, out var inHandle))
        {
            // Grabbing the handle keeps it where it was grabbed instead of jumping to the pointer.
            GrabOffset = inHandle - _handleRect.Rect.Center;
        }
        else
        {
            FollowPointer(eventData);
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
        {
            FollowPointer(eventData);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <summary>Moves the value to where the pointer is, less the grab offset.</summary>
    protected abstract void FollowPointer(PointerEventData eventData);

    /// <summary>Places the handle (and whatever else shows the value) for the current value.</summary>
    protected abstract void UpdateVisuals();

    private bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerEventData.InputButton.Left;
}
