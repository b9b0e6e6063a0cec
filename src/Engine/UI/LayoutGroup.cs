using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Text;

namespace Tavo.Engine.UI;

/// <summary>
/// The base of the components that place their children: active children with a RectTransform
/// (not marked to be ignored) are laid out inside the group's rectangle minus its
/// <see cref="Padding"/>, anchored to the upper-left corner. The layout is made again after the
/// frame's updates whenever the children, their sizes, the group's rectangle or a setting changed,
/// and at once through <see cref="LayoutRebuilder.ForceRebuildLayoutImmediate"/>. Life cycle:
/// OnEnable asks for a layout, LateUpdate makes it when needed, OnDisable asks the parent's group
/// to lay out again.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    [NotCopied]
    private int _signature;

    [NotCopied]
    private bool _dirty = true;

    public RectOffset Padding
    {
        get => _padding;
        set => Change(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Change(ref _childAlignment, value);
    }

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>Asks for the layout to be made again after this frame's updates.</summary>
    public void SetLayoutDirty() => _dirty = true;

    /// <summary>The sizes the group asks of its own parent along an axis, from its children.</summary>
    public abstract (float Min, float Preferred, float Flexible) GetLayoutSize(int axis);

    /// <summary>Places the children along one axis (0 horizontal, 1 vertical) in the group's current rectangle.</summary>
    internal abstract void SetLayoutAxis(int axis);

    /// <summary>The children the layout places, in sibling order.</summary>
    protected List<RectTransform> RectChildren()
    {
        var children = new List<RectTransform>(Transform.ChildCount);
        foreach (var child in Transform.ChildList)
        {
            if (child is RectTransform rect && !LayoutUtility.IsIgnored(rect))
            {
                children.Add(rect);
            }
        }
        return children;
    }

    /// <summary>Where along an axis the children start: padding plus the share of the free space the alignment asks for.</summary>
    protected float StartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var rect = RectTransform.Rect;
        var available = axis == 0 ? rect.Width - _padding.Horizontal : rect.Height - _padding.Vertical;
        var surplus = available - requiredSpaceWithoutPadding;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>0 for left or top, 0.5 for the centre, 1 for right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Puts a child's edge at <paramref name="position"/> from the group's left (x) or top (y) edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var size2 = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            min.X = max.X = 0f;
            size2.X = size;
            anchored.X = position + size * child.Pivot.X;
        }
        else
        {
            min.Y = max.Y = 1f;
            size2.Y = size;
            anchored.Y = -position - size * (1f - child.Pivot.Y);
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = size2;
        child.AnchoredPosition = anchored;
    }

    /// <summary>Places a child as above, keeping its own size.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position) =>
        SetChildAlongAxis(child, axis, position, axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y);

    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    protected internal override void OnEnable() => _dirty = true;

    protected internal override void OnDisable() => LayoutRebuilder.MarkParentDirty(RectTransform);

    protected internal override void LateUpdate() => LayoutRebuilder.RebuildIfChanged(this);

    internal bool TakeChanged()
    {
        var signature = Signature();
        var changed = _dirty || signature != _signature;
        _dirty = false;
        return changed;
    }

    internal void Settle() => _signature = Signature();

    // What the layout depends on: the group's size, and which children there are and how big.
    private int Signature()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Rect.Size);
        foreach (var child in Transform.ChildList)
        {
            hash.Add(child);
            if (child is RectTransform rect)
            {
                hash.Add(LayoutUtility.IsIgnored(rect));
                hash.Add(rect.SizeDelta);
                hash.Add(rect.Pivot);
                hash.Add(new Vector2(LayoutUtility.GetPreferredSize(rect, 0), LayoutUtility.GetPreferredSize(rect, 1)));
            }
        }
        return hash.ToHashCode();
    }
}
