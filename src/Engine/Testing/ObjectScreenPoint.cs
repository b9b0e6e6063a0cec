using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace Tavo.Engine.Testing;

/// <summary>Where an object appears on the screen, for scripts and tests that click it.</summary>
public static class ObjectScreenPoint
{
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>
    /// The screen pixel at the centre of the object's rectangle, seen through its canvas's camera
    /// (none for a screen-overlay canvas); for an object without a rectangle, its position seen
    /// through the main camera. False when neither gives a point.
    /// </summary>
    public static bool TryGetCenter(GameObject target, out Vector2 point)
    {
        ArgumentNullException.ThrowIfNull(target);
        point = default;
        if (target.Transform is RectTransform rect)
        {
            var canvas = target.GetComponentInParent<Canvas>();
            rect.GetWorldCorners(Corners);
            var center = (Corners[0] + Corners[2]) / 2;
            point = RectTransformUtility.WorldToScreenPoint(canvas?.EventCamera, center);
            return float.IsFinite(point.X) && float.IsFinite(point.Y);
        }
        if (Camera.Main is { } camera)
        {
            point = RectTransformUtility.WorldToScreenPoint(camera, target.Transform.Position);
            return true;
        }
        return false;
    }
}
