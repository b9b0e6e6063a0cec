/*
 * Measures and places a group's children in a single line, with one algorithm for rows and columns
 * that takes the axis as a parameter. ChildSizes supplies each child's min, preferred and flexible
 * size, and both passes rely on it. GetLayoutSize combines these into the group's own totals;
 * SetLayoutAxis compares the totals with the rectangle's current extent and hands out the
 * difference. The group's rectangle must therefore have its final size on an axis before that axis
 * is placed.
 */
using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Places the children one after another along one axis with <see cref="Spacing"/> between them.
/// A child's size along an axis is its own unless the group controls it; a controlled size is the
/// child's preferred size, growing into free space by its flexible share (at least 1 when the
/// group forces expansion). Across the axis a controlled child fills the group.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// All four flags start false, so a new group moves its children but leaves their sizes alone.
    /// </summary>
    private bool _controlWidth;
    private bool _controlHeight;
    private bool _expandWidth;
    private bool _expandHeight;

    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildControlWidth
    {
        get => _controlWidth;
        set => Change(ref _controlWidth, value);
    }

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight
    {
        get => _controlHeight;
        set => Change(ref _controlHeight, value);
    }

    /// <summary>Whether controlled children share the free width even without a flexible width of their own.</summary>
    public bool ChildForceExpandWidth
    {
        get => _expandWidth;
        set => Change(ref _expandWidth, value);
    }

    /// <summary>
    /// Has no effect while ChildControlHeight is false: ChildSizes then reports a flexible size of
    /// 0 without using this flag.
    /// </summary>
    public bool ChildForceExpandHeight
    {
        get => _expandHeight;
        set => Change(ref _expandHeight, value);
    }

    /// <summary>True for the group that stacks along y.</summary>
    protected abstract bool IsVertical { get; }

    public override (float Min, float Preferred, float Flexible) GetLayoutSize(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        // True when the axis is not the stacking one: x for a vertical group, y for a horizontal
        // one. Sizes across take the largest child, sizes along add up.
        var across = IsVertical != (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        var children = RectChildren();
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (across)
            {
                totalMin = Math.Max(min + padding, totalMin);
                totalPreferred = Math.Max(preferred + padding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, so the last one is taken back. Three children of
        // 50 with spacing 10 and padding 20 give 20 + 180 - 10 = 190; an empty group is just its
        // padding.
        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        return (totalMin, Math.Max(totalMin, totalPreferred), totalFlexible);
    }

    internal override void SetLayoutAxis(int axis)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var alignment = AlignmentOnAxis(axis);
        var children = RectChildren();
        if (IsVertical != (axis == 1))
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With inner 80, min 20 and preferred 50, a child gets 50, or 80 if it is
                // flexible. A min above inner wins, so the child overflows. The inner Max keeps
                // the upper bound from dropping below min, which would make Clamp throw.
                var required = Math.Clamp(inner, min, Math.Max(min, flexible > 0 ? size : preferred));
                var start = StartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment);
                }
            }
            return;
        }
        var (totalMin, totalPreferred, totalFlexible) = GetLayoutSize(axis);
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleShare = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // Nothing can grow, so the whole line is aligned as a block; padding is taken off
            // because the totals include it.
            if (totalFlexible == 0)
            {
                position = StartOffset(axis, totalPreferred - padding);
            }
            else
            {
                // Space per unit of flexible size: a surplus of 100 over flexible sizes 1 and 3
                // gives 25 each, so the children grow by 25 and 75.
                flexibleShare = surplus / totalFlexible;
            }
        }
        // How far every child gets from min to preferred: size 150 between totals 100 and 200
        // gives 0.5. Below the total min it stays 0 and the line overflows. Equal totals would
        // divide by zero, hence the fixed 1.
        var minToPreferred = totalMin == totalPreferred ? 1f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + (preferred - min) * minToPreferred + flexible * flexibleShare;
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment);
            }
            position += childSize + _spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        if (!control)
        {
            var own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            return (own, own, 0f);
        }
        var flexible = LayoutUtility.GetFlexibleSize(child, axis);
        return (LayoutUtility.GetMinSize(child, axis), LayoutUtility.GetPreferredSize(child, axis), expand ? Math.Max(flexible, 1f) : flexible);
    }
}
