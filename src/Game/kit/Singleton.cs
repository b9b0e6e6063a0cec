using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavocore;

/// <summary>
/// Base of a component of which one instance is expected among the loaded scenes. The instance is
/// looked up on demand and never created; a destroyed one counts as absent, so the controller of a
/// scene that was cut stops being found. A search that finds none is not repeated while the object
/// tree and the loaded scenes stay as they were, since it would find none again. Awake, the
/// creation hook, comes first: subclasses that override it call the base first.
/// </summary>
public class Singleton<T> : Behaviour where T : Behaviour
{
    protected static T? _instance;
    private static readonly object _lock = new();

    // The tree version and the loaded scenes of the last search that found none. Some lookups run
    // every frame (the town camera asks whether a popup is open); an instance can only appear by a
    // change of the tree (an object or component made, activated or moved) or by a scene finishing
    // its load, which changes one of the two.
    private static int s_absentTree = -1;
    private static readonly List<int> s_absentScenes = [];

    static Singleton()
    {
        StaticRegistry.Register(() =>
        {
            _instance = null;
            s_absentTree = -1;
        });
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
                    if (s_absentTree == Transform.HierarchyVersion && SameLoadedScenes())
                    {
                        return null;
                    }
                    var found = GameObject.FindObjectsOfType<T>();
                    _instance = found.Length > 0 ? found[0] : null;
                    if (_instance == null)
                    {
                        RememberAbsence();
                    }
                    if (found.Length > 1)
                    {
                        Debug.LogError("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it." + _instance!.GameObject.Name);
                    }
                }
                return _instance == null ? null : _instance;
            }
        }
    }

    private static void RememberAbsence()
    {
        s_absentTree = Transform.HierarchyVersion;
        s_absentScenes.Clear();
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.IsLoaded)
            {
                s_absentScenes.Add(scene.Handle);
            }
        }
    }

    private static bool SameLoadedScenes()
    {
        var n = 0;
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            var scene = SceneManager.GetSceneAt(i);
            if (scene.IsLoaded && (n >= s_absentScenes.Count || s_absentScenes[n++] != scene.Handle))
            {
                return false;
            }
        }
        return n == s_absentScenes.Count;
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
