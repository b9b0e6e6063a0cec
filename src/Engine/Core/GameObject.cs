using Tavo.Engine.Scenes;

namespace Tavo.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a layer, an active flag, a <see cref="Core.Transform"/> (always
/// the first component) and further components. A new object becomes a top-level object of the active
/// scene, or of the scene whose builder is running. Objects outside every loaded scene (templates,
/// scenes still being built) keep their components asleep: no life-cycle callback runs for them.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private int _layer;
    private bool _activeSelf = true;
    private Transform _transform;

    internal SceneData? SceneData;

    // Set while the object's tree is being destroyed, so callbacks see it as no longer live.
    internal bool Destroying;

    public GameObject()
        : this("New Game Object")
    {
    }

    /// <summary>Creates an object; passing typeof(RectTransform) among the component types gives it a RectTransform.</summary>
    public GameObject(string name, params Type[] components)
        : this(name, SceneManager.CreationTarget, components.Contains(typeof(RectTransform)))
    {
        foreach (var type in components)
        {
            if (type != typeof(RectTransform))
            {
                AddComponent(type);
            }
        }
    }

    internal GameObject(string name, SceneData? scene, bool rectTransform)
    {
        _name = name ?? "";
        _transform = (Transform)Component.Create(rectTransform ? typeof(RectTransform) : typeof(Transform), this);
        _components.Add(_transform);
        SceneData = scene;
        scene?.Roots.Add(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>The layer index, 0 to 31; see <see cref="LayerMask"/> for names.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is between 0 and 31.");
            }
            _layer = value;
        }
    }

    public Transform Transform => _transform;

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = _transform; t is not null; t = t.ParentInternal)
            {
                if (!t.GameObject._activeSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The scene the object belongs to; invalid for templates.</summary>
    public Scene Scene => SceneData is { IsHidden: false } data ? new Scene(data) : default;

    /// <summary>Active in hierarchy and in a loaded scene: the state in which components run.</summary>
    internal bool IsLive => !Destroying && !IsDestroyed && SceneData is { IsLoaded: true } && ActiveInHierarchy;

    internal List<Component> ComponentList => _components;

    /// <summary>Sets the active flag; components below react with OnEnable/Awake or OnDisable.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        if (_transform.ParentInternal is null || _transform.ParentInternal.GameObject.ActiveInHierarchy)
        {
            Lifecycle.SyncTree(this);
        }
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a component. On a live object it awakes and is enabled before this returns; its Start
    /// runs before its first Update. Adding a RectTransform replaces a plain Transform.
    /// </summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {type.Name} to '{_name}': it has been destroyed.");
        }
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type == typeof(RectTransform) && _transform is not RectTransform)
            {
                ReplaceTransform((RectTransform)Component.Create(type, this));
            }
            else if (type != typeof(Transform) && type != typeof(RectTransform))
            {
                throw new ArgumentException($"{type.Name}: only Transform and RectTransform are supported.", nameof(type));
            }
            return _transform;
        }
        var component = Component.Create(type, this);
        _components.Add(component);
        if (component is Behaviour behaviour)
        {
            behaviour.SyncLifecycle();
        }
        return component;
    }

    internal void AddComponentDormant(Component component) => _components.Add(component);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void ReplaceTransform(RectTransform rect)
    {
        var old = _transform;
        rect.TakeOver(old);
        _components[0] = rect;
        _transform = rect;
        old.MarkReplaced();
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                return match;
            }
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c))
            {
                return c;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result.ToArray();
    }

    /// <summary>Appends the object's components of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match)
            {
                results.Add(match);
            }
        }
    }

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

    internal override void DestroyNow() => Lifecycle.DestroyTree(this);

    internal void MarkDestroyed() => IsDestroyed = true;
}
