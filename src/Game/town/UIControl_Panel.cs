using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Input = Tavo.Engine.Input.Input;

namespace TavoTown;

/// <summary>
/// Keeps the rotation and scale sliders beside the selected object: to its right, or to its left
/// where the right has no room, and always inside the free band of the screen. It moves only when
/// the selection changes or the object or the camera moved, and never while the pointer is held,
/// so the sliders stay under the finger while they turn and scale the object.
/// </summary>
public class UIControl_Panel : Behaviour
{
    /// <summary>The node moved; its pivot is its middle.</summary>
    public RectTransform? m_panel;

    /// <summary>Space between the object and the panel, in canvas units.</summary>
    public float m_gap = 28f;

    /// <summary>Margins of the parent rectangle the panel stays out of: left, bottom, right, top.</summary>
    public Vector4 m_margins = new(120, 230, 120, 120);

    private readonly Vector3[] m_corners = new Vector3[4];
    private WorldObject? m_placed_for;
    private Vector3 m_placed_at;
    private Vector3 m_camera_at;

    protected override void LateUpdate()
    {
        var view = UIControl_Selection.Selection();
        if (view == null || m_panel == null || Input.GetMouseButton(0) || m_panel!.Parent is not RectTransform area)
        {
            return;
        }
        var camera = Camera.Main;
        var cameraAt = camera != null ? camera!.Transform.Position : Vector3.Zero;
        if (view == m_placed_for && view!.Transform.LocalPosition == m_placed_at && cameraAt == m_camera_at)
        {
            return;
        }
        if (!ObjectBounds(view!, area, out var min, out var max))
        {
            return;
        }
        m_placed_for = view;
        m_placed_at = view!.Transform.LocalPosition;
        m_camera_at = cameraAt;
        var bounds = area.Rect;
        var size = m_panel.Rect.Size;
        var left = bounds.XMin + m_margins.X;
        var right = bounds.XMax - m_margins.Z;
        var bottom = bounds.YMin + m_margins.Y;
        var top = bounds.YMax - m_margins.W;
        var x = max.X + m_gap + size.X / 2;
        if (x + size.X / 2 > right)
        {
            x = min.X - m_gap - size.X / 2;
        }
        var y = (min.Y + max.Y) / 2;
        x = Math.Clamp(x, left + size.X / 2, MathF.Max(left + size.X / 2, right - size.X / 2));
        y = Math.Clamp(y, bottom + size.Y / 2, MathF.Max(bottom + size.Y / 2, top - size.Y / 2));
        var local = new Vector2(x, y);
        // The anchored position is measured from the anchor, which is the middle of the parent.
        var anchor = bounds.Center;
        m_panel.AnchoredPosition = local - anchor;
    }

    /// <summary>The object's picture as a box in the local frame of <paramref name="area"/>.</summary>
    private bool ObjectBounds(WorldObject view, RectTransform area, out Vector2 min, out Vector2 max)
    {
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        var image = view.m_rt_img ?? view.Transform as RectTransform;
        var camera = Camera.Main;
        if (image == null || camera == null)
        {
            return false;
        }
        image!.GetWorldCorners(m_corners);
        foreach (var corner in m_corners)
        {
            var screen = RectTransformUtility.WorldToScreenPoint(camera, corner);
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, null, out var local))
            {
                return false;
            }
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return true;
    }
}
