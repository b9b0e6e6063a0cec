using Tavo.Engine.Core;

namespace Tavo.Engine.Scenes;

/// <summary>
/// Scenes by name: each is registered with a builder that creates its objects. A scene is built
/// asleep and woken when it becomes loaded. At the start there is one empty loaded scene,
/// "Untitled", which is also the active one: new objects go to the top level of the active scene.
/// Registrations, event subscriptions and scenes are cleared when the loop starts.
/// </summary>
public static partial class SceneManager
{
    private const string KeptSceneName = "DontDestroyOnLoad";

    private static readonly Dictionary<string, Action<Scene>> Builders = [];
    private static readonly List<SceneData> Listed = [];
    private static readonly List<SceneData> LoadedCache = [];
    private static bool s_loadedDirty = true;
    private static SceneData s_active = null!;
    private static SceneData s_kept = null!;
    private static SceneData? s_building;

    static SceneManager()
    {
        Reset();
        StaticRegistry.Register(Reset);
    }

    /// <summary>Raised when a scene has become loaded and its objects are awake.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Raised when a scene has been unloaded and its objects destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Number of loading and loaded scenes (the kept scene is not counted).</summary>
    public static int SceneCount => Listed.Count;

    /// <summary>Where new objects go: the scene being built, else the active scene.</summary>
    internal static SceneData CreationTarget => s_building ?? s_active;

    /// <summary>A scene that is never loaded: objects in it sleep and are found by no search.</summary>
    internal static SceneData TemplateScene { get; private set; } = null!;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static Scene GetActiveScene() => new(s_active);

    /// <summary>Makes a loaded scene the active one; false with an error line otherwise.</summary>
    public static bool SetActiveScene(Scene scene)
    {
        if (scene.Data is not { IsLoaded: true } data || !Listed.Contains(data))
        {
            Debug.LogError($"SetActiveScene: scene \"{scene.Name}\" is not loaded.");
            return false;
        }
        s_active = data;
        return true;
    }

    public static Scene GetSceneAt(int index)
    {
        if ((uint)index >= (uint)Listed.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {Listed.Count} scenes.");
        }
        return new Scene(Listed[index]);
    }

    /// <summary>A loading or loaded scene by name; an invalid handle when there is none.</summary>
    public static Scene GetSceneByName(string name)
    {
        foreach (var data in Listed)
        {
            if (data.Name == name)
            {
                return new Scene(data);
            }
        }
        return default;
    }

    /// <summary>
    /// Moves a top-level object (or the object of a component) into the kept scene, which is never
    /// unloaded. Objects below the top level are refused with a warning.
    /// </summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || go.IsDestroyed)
        {
            return;
        }
        if (go.Transform.Parent is not null)
        {
            Debug.LogWarning($"DontDestroyOnLoad: '{go.Name}' is not a top-level object and stays where it is.");
            return;
        }
        go.Transform.MoveToScene(s_kept);
        s_loadedDirty = true;
    }

    /// <summary>Moves a top-level object into another loaded scene.</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (scene.Data is not { } data || !scene.IsValid)
        {
            throw new ArgumentException("The scene is not valid.", nameof(scene));
        }
        go.Transform.MoveToScene(data);
    }

    /// <summary>The loaded scenes in load order, then the kept scene; the list is rebuilt when scenes change.</summary>
    internal static List<SceneData> LoadedSceneData()
    {
        if (s_loadedDirty)
        {
            LoadedCache.Clear();
            foreach (var data in Listed)
            {
                if (data.IsLoaded)
                {
                    LoadedCache.Add(data);
                }
            }
            LoadedCache.Add(s_kept);
            s_loadedDirty = false;
        }
        return LoadedCache;
    }

    /// <summary>Runs a builder with new objects going into <paramref name="data"/>.</summary>
    internal static void Build(SceneData data, Action<Scene> builder)
    {
        var previous = s_building;
        s_building = data;
        try
        {
            builder(new Scene(data));
        }
        catch (Exception e)
        {
            Lifecycle.LogException(e, $"the builder of scene \"{data.Name}\"");
        }
        finally
        {
            s_building = previous;
        }
    }

    /// <summary>Runs a builder for objects that live outside every scene (object templates).</summary>
    internal static T BuildDetached<T>(Func<T> builder)
    {
        var previous = s_building;
        s_building = TemplateScene;
        try
        {
            return builder();
        }
        finally
        {
            s_building = previous;
        }
    }

    private static void Reset()
    {
        // Objects left from before the reset must not run again: their scenes end with it.
        foreach (var data in Listed)
        {
            data.State = SceneState.Unloaded;
        }
        if (s_kept is not null)
        {
            s_kept.State = SceneState.Unloaded;
        }
        Builders.Clear();
        Listed.Clear();
        SceneLoaded = null;
        SceneUnloaded = null;
        s_building = null;
        var untitled = new SceneData("Untitled") { State = SceneState.Loaded };
        Listed.Add(untitled);
        s_active = untitled;
        s_kept = new SceneData(KeptSceneName) { State = SceneState.Loaded };
        TemplateScene = new SceneData("Templates", hidden: true);
        s_loadedDirty = true;
    }
}
