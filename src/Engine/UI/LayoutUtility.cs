using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// The sizes an object asks of a layout, per axis (0 horizontal, 1 vertical): the minimum, the
/// preferred (never below the minimum) and the flexible share. A <see cref="LayoutElement"/>
/// decides where it gives a value; otherwise a layout group on the object answers from its
/// children, and failing that the largest preferred size of its graphics (an image's sprite, a text).
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var own = element is null ? -1f : axis == 0 ? element.MinWidth : element.MinHeight;
        if (own >= 0)
        {
            return own;
        }
        return Group(rect) is { } group ? group.GetLayoutSize(axis).Min : 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var own = element is null ? -1f : axis == 0 ? element.PreferredWidth : element.PreferredHeight;
        var min = GetMinSize(rect, axis);
        if (own >= 0)
        {
            return Math.Max(min, own);
        }
        if (Group(rect) is { } group)
        {
            return Math.Max(min, group.GetLayoutSize(axis).Preferred);
        }
        var preferred = 0f;
        foreach (var component in rect.GameObject.ComponentList)
        {
            if (component is Graphic { LiveEnabled: true } graphic)
            {
                preferred = Math.Max(preferred, axis == 0 ? graphic.PreferredWidth : graphic.PreferredHeight);
            }
        }
        return Math.Max(min, preferred);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var element = Element(rect);
        var own = element is null ? -1f : axis == 0 ? element.FlexibleWidth : element.FlexibleHeight;
        if (own >= 0)
        {
            return own;
        }
        return Group(rect) is { } group ? group.GetLayoutSize(axis).Flexible : 0f;
    }

    /// <summary>Whether a layout leaves the object alone: inactive, or marked to be ignored.</summary>
    public static bool IsIgnored(RectTransform rect) =>
        !rect.GameObject.ActiveSelf || Element(rect) is { IgnoreLayout: true };

    private static LayoutElement? Element(RectTransform rect) => UIObjects.FindRunning<LayoutElement>(rect.GameObject);

    private static LayoutGroup? Group(RectTransform rect) => UIObjects.FindRunning<LayoutGroup>(rect.GameObject);
}
