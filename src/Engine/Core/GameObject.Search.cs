using Tavo.Engine.Scenes;

namespace Tavo.Engine.Core;

// Lookups through the tree and across the loaded scenes.
public sealed partial class GameObject
{
    /// <summary>First T on this object or below, depth-first in sibling order; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        return FindInTree<T>(this, includeInactive);
    }

    private static T? FindInTree<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!includeInactive && !go._activeSelf)
        {
            return null;
        }
        var own = go.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in go._transform.ChildList)
        {
            var found = FindInTree<T>(child.GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every T on this object and below, self first, then children depth-first in sibling order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInTree(this, includeInactive, result);
        }
        return result.ToArray();
    }

    internal static void CollectInTree<T>(GameObject go, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !go._activeSelf)
        {
            return;
        }
        go.GetComponents(into);
        foreach (var child in go._transform.ChildList)
        {
            CollectInTree(child.GameObject, includeInactive, into);
        }
    }

    /// <summary>First T on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = _transform; t is not null; t = t.ParentInternal)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every T on this object and its ancestors, nearest first.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (var t = _transform; t is not null; t = t.ParentInternal)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
            {
                t.GameObject.GetComponents(result);
            }
        }
        return result.ToArray();
    }

    /// <summary>
    /// Every component of type T, enabled or not, on active objects of all loaded scenes: scenes in
    /// load order, objects in tree order. Destroyed objects are not found.
    /// </summary>
    public static T[] FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.LoadedSceneData())
        {
            foreach (var root in scene.Roots)
            {
                CollectInTree(root, false, result);
            }
        }
        return result.ToArray();
    }

    /// <summary>The first component <see cref="FindObjectsOfType{T}"/> would return, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in SceneManager.LoadedSceneData())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindInTree<T>(root, false);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Finds an active object by name, or by a path of names ("a/b/c") whose first name may be any
    /// active object; a leading "/" pins the first name to a top-level object. Null when none.
    /// </summary>
    public static GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var fromRoot = path.StartsWith('/');
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
        {
            return null;
        }
        foreach (var scene in SceneManager.LoadedSceneData())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindByPath(root, names, fromRoot);
                if (found is not null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindByPath(GameObject go, string[] names, bool rootOnly)
    {
        if (!go._activeSelf)
        {
            return null;
        }
        if (go._name == names[0])
        {
            var current = go;
            for (var i = 1; i < names.Length && current is not null; i++)
            {
                current = current._transform.FindActiveChild(names[i]);
            }
            if (current is not null)
            {
                return current;
            }
        }
        if (rootOnly)
        {
            return null;
        }
        foreach (var child in go._transform.ChildList)
        {
            var found = FindByPath(child.GameObject, names, false);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
