using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// A bar whose handle shows which part of a scroll view's content is visible: <see cref="Size"/> is
/// the visible share, <see cref="Value"/> (0–1) the position. Dragging the handle, or pressing
/// beside it, moves the value; a <see cref="ScrollRect"/> bound to it follows.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private RectTransform? _handleRect;
    private SliderDirection _direction = SliderDirection.BottomToTop;
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private Vector2 _grabOffset;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The handle; it is anchored inside its parent, the sliding area.</summary>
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

    /// <summary>The position 0–1; with steps, the nearest step.</summary>
    public float Value
    {
        get => _steps > 1 ? MathF.Round(_value * (_steps - 1)) / (_steps - 1) : _value;
        set => Set(value, true);
    }

    /// <summary>The handle's length as a share 0–1 of the bar.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>Distinct positions the value snaps to; 0 or 1 for none.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, true);
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
        {
            return;
        }
        base.OnPointerDown(eventData);
        _grabOffset = Vector2.Zero;
        var camera = eventData.PressEventCamera;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, camera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, camera, out var inHandle))
        {
            _grabOffset = inHandle - _handleRect.Rect.Center;
        }
        else
        {
            FollowPointer(eventData);
        }
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
        {
            FollowPointer(eventData);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private bool MayDrag(PointerEventData eventData) =>
        IsActiveAndEnabled && IsInteractable() && eventData.Button == PointerEventData.InputButton.Left;

    private void FollowPointer(PointerEventData eventData)
    {
        if (_handleRect?.Parent is not RectTransform area
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }
        var rect = area.Rect;
        var length = (Axis == 0 ? rect.Width : rect.Height) * (1 - _size);
        if (length <= 0)
        {
            return;
        }
        var handleHalf = (Axis == 0 ? rect.Width : rect.Height) * _size / 2;
        var along = local - rect.Position - _grabOffset;
        var t = Math.Clamp(((Axis == 0 ? along.X : along.Y) - handleHalf) / length, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        var before = Value;
        _value = Math.Clamp(input, 0f, 1f);
        if (before == Value)
        {
            return;
        }
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(Value);
        }
    }

    private void UpdateVisuals()
    {
        if (_handleRect is null)
        {
            return;
        }
        var start = Value * (1 - _size);
        if (Reversed)
        {
            start = 1 - start - _size;
        }
        var min = _handleRect.AnchorMin;
        var max = _handleRect.AnchorMax;
        if (Axis == 0)
        {
            min.X = start;
            max.X = start + _size;
        }
        else
        {
            min.Y = start;
            max.Y = start + _size;
        }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}
