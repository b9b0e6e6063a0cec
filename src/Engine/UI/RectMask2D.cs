using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Clips the graphics on its object and below to its rectangle, for drawing and for raycasts.
/// An axis-aligned rectangle clips with the device's scissor; a turned one clips through an alpha
/// mask in its shape (or by its bounding box where a soft mask already uses the device's mask).
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>Whether a screen point lies inside the clip rectangle.</summary>
    public bool IsRaycastLocationValid(System.Numerics.Vector2 screenPoint, Rendering.Camera? eventCamera) =>
        RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);

    protected internal override void OnEnable() => UIStructure.Changed();

    protected internal override void OnDisable() => UIStructure.Changed();
}
