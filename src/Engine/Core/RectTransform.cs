using System.Numerics;
using Tavo.Engine.Rendering;
using static Tavo.Engine.Core.VectorAxis;

namespace Tavo.Engine.Core;

/// <summary>
/// A transform laid out in its parent's rectangle. The anchors are fractions of the parent's rect;
/// when they differ the rect stretches with the parent. The local position follows from the parent's
/// rect, the anchors, the pivot and <see cref="AnchoredPosition"/> (the pivot's offset from the anchor
/// reference point). Under a parent that is not a RectTransform the parent's rect is empty, at the origin.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;
    private Rect _rect = new(-50f, -50f, 100f, 100f);

    /// <summary>An axis of a rectangle.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>An edge of the parent's rectangle.</summary>
    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the rect turns and scales about, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The size minus the distance between the anchors (the full size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect Rect
    {
        get
        {
            if (_dirty)
            {
                Recalculate();
            }
            return _rect;
        }
    }

    /// <summary>Fills four corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        CheckCorners(corners);
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0);
        corners[1] = new Vector3(r.XMin, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.YMin, 0);
    }

    /// <summary>Fills four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors (and so the stretch) as they are.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentRect().Size;
        var stretch = Get(_anchorMax, i) - Get(_anchorMin, i);
        Set(ref _sizeDelta, i, size - Get(parentSize, i) * stretch);
        MarkDirty();
    }

    /// <summary>Pins the rect to one edge of the parent at a distance, with a size along that edge's axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var i = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var fromEnd = edge is Edge.Top or Edge.Right;
        var anchor = fromEnd ? 1f : 0f;
        Set(ref _anchorMin, i, anchor);
        Set(ref _anchorMax, i, anchor);
        Set(ref _sizeDelta, i, size);
        var pivot = Get(_pivot, i);
        Set(ref _anchoredPosition, i, fromEnd ? -inset - size * (1 - pivot) : inset + size * pivot);
        MarkDirty();
    }

    /// <summary>
    /// Anchors the rect and its pivot at the parent's lower-left corner, then places its own
    /// lower-left corner at <paramref name="corner"/> from there with the given size: the rect
    /// then stays put in pixels however the parent grows.
    /// </summary>
    public void SetLowerLeftCornerAndSize(Vector2 corner, Vector2 size)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        Pivot = Vector2.Zero;
        AnchoredPosition = corner;
        SizeDelta = size;
    }

    internal override void StoreLocalPosition(Vector3 value)
    {
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect());
        _z = value.Z;
    }

    internal override void ComputeLocal()
    {
        var parent = ParentRect();
        var size = Size(parent);
        _rect = new Rect(-_pivot * size, size);
        var reference = AnchorReference(parent);
        _localPosition = new Vector3(reference + _anchoredPosition, _z);
    }

    internal override void CopyLayoutFrom(Transform source)
    {
        if (source is RectTransform r)
        {
            _anchorMin = r._anchorMin;
            _anchorMax = r._anchorMax;
            _pivot = r._pivot;
            _anchoredPosition = r._anchoredPosition;
            _sizeDelta = r._sizeDelta;
            _z = r._z;
        }
        else
        {
            StoreLocalPosition(source.LocalPosition);
        }
    }

    private Rect ParentRect()
    {
        if (ParentInternal is RectTransform parent)
        {
            parent.Recalculate();
            return parent._rect;
        }
        return default;
    }

    private Vector2 Size(Rect parent) => parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;

    private Vector2 AnchorReference(Rect parent)
    {
        var min = parent.Min + parent.Size * _anchorMin;
        var max = parent.Min + parent.Size * _anchorMax;
        return min + (max - min) * _pivot;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        MarkDirty();
    }

    private static void CheckCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Corners need an array of at least four.", nameof(corners));
        }
    }
}
