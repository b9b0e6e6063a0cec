using Tavo.Engine.Scenes;

namespace Tavo.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, a layer, an active flag, a <see cref="Core.Transform"/> (always
/// the first component) and further components. A new object becomes a top-level object of the active
/// scene, or of the scene whose builder is running. Objects outside every loaded scene (templates,
/// scenes still being built) keep their components asleep: no life-cycle callback runs for them.
/// </summary>
public sealed partial class GameObject : EngineObject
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
        Transform.HierarchyChanged();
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
        Transform.HierarchyChanged();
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
        Transform.HierarchyChanged();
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

    internal override void DestroyNow() => Lifecycle.DestroyTree(this);

    internal void MarkDestroyed() => IsDestroyed = true;
}
