using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>
/// Base of a component of which one instance is expected among the loaded scenes. The instance is
/// looked up on demand and never created; a destroyed one counts as absent, so the controller of a
/// scene that was cut stops being found. Awake, the creation hook, comes first: subclasses that
/// override it call the base first.
/// </summary>
public class Singleton<T> : Behaviour where T : Behaviour
{
    protected static T? _instance;
    private static readonly object _lock = new();

    static Singleton()
    {
        StaticRegistry.Register(() => _instance = null);
    }

    /// <summary>The one instance on an active object of the loaded scenes, or null.</summary>
    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance == null)
                {
                    var found = GameObject.FindObjectsOfType<T>();
                    _instance = found.Length > 0 ? found[0] : null;
                    if (found.Length > 1)
                    {
                        Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it." + _instance!.GameObject.Name);
                    }
                }
                return _instance == null ? null : _instance;
            }
        }
    }

    /// <summary>
    /// Forgets the instance as it goes, so a scene that was left is not kept alive through it until
    /// the next lookup. Subclasses that override this call the base.
    /// </summary>
    protected override void OnDestroy()
    {
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this))
            {
                _instance = null;
            }
        }
    }

    /// <summary>A second instance removes its whole object.</summary>
    protected override void Awake()
    {
        var instance = Instance;
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
        }
    }
}
