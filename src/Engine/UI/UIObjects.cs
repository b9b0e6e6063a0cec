using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>Lookups the UI components share.</summary>
internal static class UIObjects
{
    /// <summary>The object's RectTransform, replacing a plain transform the first time.</summary>
    public static RectTransform EnsureRect(GameObject go) =>
        go.Transform as RectTransform ?? (RectTransform)go.AddComponent(typeof(RectTransform));

    /// <summary>The nearest running canvas on <paramref name="from"/> or above it.</summary>
    public static Canvas? FindCanvas(Transform? from)
    {
        for (var t = from; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
            {
                if (c is Canvas canvas && canvas.LiveEnabled)
                {
                    return canvas;
                }
            }
        }
        return null;
    }

    public static T? FindRunning<T>(GameObject go) where T : Behaviour
    {
        foreach (var c in go.ComponentList)
        {
            if (c is T match && match.LiveEnabled)
            {
                return match;
            }
        }
        return null;
    }
}
