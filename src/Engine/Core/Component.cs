using System.Reflection;

namespace Tavo.Engine.Core;

/// <summary>
/// Something attached to a <see cref="Core.GameObject"/>. Components are created only through
/// <see cref="GameObject.AddComponent{T}"/> (or by copying an object), never with <c>new</c>.
/// </summary>
public abstract class Component : EngineObject
{
    // Set while AddComponent constructs a component, so the constructor knows its object.
    [ThreadStatic]
    private static GameObject? s_owner;

    private readonly GameObject _gameObject;

    protected Component()
    {
        _gameObject = s_owner ?? throw new InvalidOperationException(
            $"{GetType().Name} is a component: create it with GameObject.AddComponent, not with new.");
    }

    public GameObject GameObject => _gameObject;

    public Transform Transform => _gameObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => _gameObject.Name;
        set => _gameObject.Name = value;
    }

    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => _gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => _gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => _gameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        _gameObject.GetComponentsInParent<T>(includeInactive);

    internal static Component Create(Type type, GameObject owner)
    {
        // Restored rather than cleared: a field initialiser of the new component may itself create objects.
        var previous = s_owner;
        s_owner = owner;
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally
        {
            s_owner = previous;
        }
    }

    internal override void DestroyNow() => Lifecycle.DestroyComponent(this);

    internal void MarkDestroyed() => IsDestroyed = true;
}
