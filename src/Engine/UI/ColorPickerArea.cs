using System.Numerics;
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// One touch area of a <see cref="ColorPicker"/>: pressing or dragging in it picks the saturation
/// and value (the square) or the hue (the bar) under the pointer, at once, without a drag threshold.
/// </summary>
public sealed class ColorPickerArea : Behaviour, IPointerDownHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>What the area picks.</summary>
    public enum AreaKind
    {
        SaturationValue,
        Hue,
    }

    public AreaKind Kind { get; set; }

    /// <summary>The picker the area belongs to; the nearest one above when not set.</summary>
    public ColorPicker? Picker { get; set; }

    public void OnPointerDown(PointerEventData eventData) => Pick(eventData);

    public void OnDrag(PointerEventData eventData) => Pick(eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void Pick(PointerEventData eventData)
    {
        var picker = Picker ?? GetComponentInParent<ColorPicker>();
        if (picker is null || eventData.Button != PointerEventData.InputButton.Left || Transform is not RectTransform rect)
        {
            return;
        }
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }
        var r = rect.Rect;
        var t = Vector2.Clamp((local - r.Position) / Vector2.Max(r.Size, new Vector2(1e-6f)), Vector2.Zero, Vector2.One);
        if (Kind == AreaKind.Hue)
        {
            picker.PickHue(t.Y);
        }
        else
        {
            picker.PickSaturationValue(t.X, t.Y);
        }
    }
}
