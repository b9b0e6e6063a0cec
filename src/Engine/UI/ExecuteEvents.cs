using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// Sends an event to the handlers of one object, or to the nearest object up the tree that has a
/// handler. Only components of active objects count, and of behaviours only enabled ones. A handler
/// that throws is logged and the other handlers still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls every handler of type T on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        var handlers = new List<T>(2);
        CollectHandlers(target, handlers);
        foreach (var handler in handlers)
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Lifecycle.LogException(e, $"{typeof(T).Name} on '{target.Name}'");
            }
        }
        return handlers.Count > 0;
    }

    /// <summary>Calls the handlers of the nearest object from <paramref name="root"/> upwards that has one; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target is not null)
        {
            Execute(target, call);
        }
        return target;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards (itself included) with a handler of type T.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || root.IsDestroyed)
        {
            return null;
        }
        for (var t = root.Transform; t is not null; t = t.Parent)
        {
            if (CanHandleEvent<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }
        return null;
    }

    /// <summary>Whether <paramref name="go"/> itself has an active handler of type T.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return false;
        }
        foreach (var component in go.ComponentList)
        {
            if (component is T && IsLiveHandler(component))
            {
                return true;
            }
        }
        return false;
    }

    private static void CollectHandlers<T>(GameObject go, List<T> into) where T : class
    {
        foreach (var component in go.ComponentList)
        {
            if (component is T handler && IsLiveHandler(component))
            {
                into.Add(handler);
            }
        }
    }

    private static bool IsLiveHandler(Component component) =>
        !component.IsDestroyed && (component is not Behaviour b || b.Enabled);
}
