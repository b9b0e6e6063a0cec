using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Makes layouts: for a subtree, first every width (fitters, then groups, parents before children),
/// then every height, so a grid knows its width before it counts its rows. Layout components call
/// it after the frame's updates when something they depend on changed.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        for (var axis = 0; axis < 2; axis++)
        {
            Apply(root, axis);
        }
        Settle(root);
    }

    /// <summary>Lays out the content now if one of its layout components has a change waiting (a scroll view asks before it measures).</summary>
    public static void RebuildIfChanged(RectTransform rect)
    {
        if (UIObjects.FindRunning<LayoutGroup>(rect.GameObject) is { } group)
        {
            RebuildIfChanged(group);
        }
    }

    internal static void RebuildIfChanged(LayoutGroup group)
    {
        if (group.TakeChanged())
        {
            ForceRebuildLayoutImmediate(LayoutRoot(group.RectTransform));
        }
    }

    /// <summary>The top of the chain of layout groups and fitters that <paramref name="rect"/> is laid out by.</summary>
    internal static RectTransform LayoutRoot(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && UIObjects.FindRunning<LayoutGroup>(parent.GameObject) is not null)
        {
            root = parent;
        }
        return root;
    }

    internal static void MarkParentDirty(RectTransform rect)
    {
        if (rect.Parent is RectTransform parent && UIObjects.FindRunning<LayoutGroup>(parent.GameObject) is { } group)
        {
            group.SetLayoutDirty();
        }
    }

    private static void Apply(RectTransform rect, int axis)
    {
        if (!rect.GameObject.ActiveSelf)
        {
            return;
        }
        UIObjects.FindRunning<ContentSizeFitter>(rect.GameObject)?.Fit(axis);
        UIObjects.FindRunning<LayoutGroup>(rect.GameObject)?.SetLayoutAxis(axis);
        foreach (var child in rect.ChildList)
        {
            if (child is RectTransform childRect)
            {
                Apply(childRect, axis);
            }
        }
    }

    private static void Settle(RectTransform rect)
    {
        if (!rect.GameObject.ActiveSelf)
        {
            return;
        }
        UIObjects.FindRunning<LayoutGroup>(rect.GameObject)?.Settle();
        foreach (var child in rect.ChildList)
        {
            if (child is RectTransform childRect)
            {
                Settle(childRect);
            }
        }
    }
}
