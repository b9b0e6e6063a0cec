using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// A bar whose handle shows which part of a scroll view's content is visible: <see cref="Size"/> is
/// the visible share, <see cref="Value"/> (0–1) the position. Dragging the handle, or pressing
/// beside it, moves the value; a <see cref="ScrollRect"/> bound to it follows.
/// </summary>
public class Scrollbar : SlidingSelectable, IBeginDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;

    public Scrollbar()
        : base(SliderDirection.BottomToTop)
    {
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

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void FollowPointer(PointerEventData eventData)
    {
        if (HandleRect?.Parent is not RectTransform area
            || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }
        var rect = area.Rect;
        var full = VectorAxis.Get(rect.Size, Axis);
        var length = full * (1 - _size);
        if (length <= 0)
        {
            return;
        }
        var handleHalf = full * _size / 2;
        var along = local - rect.Position - GrabOffset;
        var t = Math.Clamp((VectorAxis.Get(along, Axis) - handleHalf) / length, 0f, 1f);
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

    protected override void UpdateVisuals()
    {
        if (HandleRect is not { } handle)
        {
            return;
        }
        var start = Value * (1 - _size);
        if (Reversed)
        {
            start = 1 - start - _size;
        }
        var min = handle.AnchorMin;
        var max = handle.AnchorMax;
        VectorAxis.Set(ref min, Axis, start);
        VectorAxis.Set(ref max, Axis, start + _size);
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
