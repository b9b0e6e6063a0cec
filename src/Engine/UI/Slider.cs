using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>Which end of a slider holds the minimum, and along which axis it runs.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> chosen by pressing or dragging
/// along the slider: the value follows the pointer at once (no drag threshold). The fill rectangle
/// stretches to the value and the handle sits at it. <see cref="SlidingSelectable.OnValueChanged"/>
/// runs whenever the value changes; a release reaches <see cref="Selectable.OnPointerUp"/>, which a
/// subclass may extend.
/// </summary>
public class Slider : SlidingSelectable
{
    private RectTransform? _fillRect;
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;

    public Slider()
        : base(SliderDirection.LeftToRight)
    {
    }

    /// <summary>The rectangle stretched from the minimum end to the value, inside its parent.</summary>
    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, true);
            UpdateVisuals();
        }
    }

    /// <summary>The value, always within the range (and whole when asked); setting it tells the listeners if it changed.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0–1 of the range.</summary>
    public float NormalizedValue
    {
        get => _minValue == _maxValue ? 0f : InverseLerp(_minValue, _maxValue, Value);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        UpdateVisuals();
    }

    protected override void FollowPointer(PointerEventData eventData)
    {
        var area = (HandleRect?.Parent ?? _fillRect?.Parent) as RectTransform;
        if (area is null)
        {
            return;
        }
        var rect = area.Rect;
        var length = Axis == 0 ? rect.Width : rect.Height;
        if (length <= 0 || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }
        var along = (local - rect.Position - GrabOffset) / length;
        var t = Math.Clamp(VectorAxis.Get(along, Axis), 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private float Clamp(float value)
    {
        var lo = MathF.Min(_minValue, _maxValue);
        var hi = MathF.Max(_minValue, _maxValue);
        var v = Math.Clamp(value, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var value = Clamp(input);
        if (value == _value)
        {
            return;
        }
        _value = value;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    protected override void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Axis;
        if (_fillRect is not null)
        {
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            VectorAxis.Set(ref min, axis, Reversed ? 1f - t : 0f);
            VectorAxis.Set(ref max, axis, Reversed ? 1f : t);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (HandleRect is { } handle)
        {
            var min = handle.AnchorMin;
            var max = handle.AnchorMax;
            var at = Reversed ? 1f - t : t;
            VectorAxis.Set(ref min, axis, at);
            VectorAxis.Set(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static float InverseLerp(float a, float b, float v) => Math.Clamp((v - a) / (b - a), 0f, 1f);
}
