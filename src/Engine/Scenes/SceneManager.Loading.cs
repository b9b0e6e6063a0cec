using Tavo.Engine.Core;

namespace Tavo.Engine.Scenes;

public static partial class SceneManager
{
    /// <summary>
    /// Loads a scene at once, replacing every loaded scene except the kept one, and makes it active.
    /// For the entry scene; an unknown name logs an error and changes nothing.
    /// </summary>
    public static void LoadScene(string name)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            Debug.LogError(UnknownScene(name));
            return;
        }
        UnloadAllNow();
        var data = new SceneData(name);
        Listed.Add(data);
        Build(data, builder);
        MarkLoaded(data, LoadSceneMode.Single);
    }

    /// <summary>
    /// Starts loading a scene over the following frames; its progress climbs from 0 while the
    /// builder runs into the not-yet-loaded scene, then the scene becomes loaded, its objects awake
    /// and <see cref="SceneLoaded"/> is raised. Null, with an error line, for an unknown name.
    /// </summary>
    public static AsyncOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        if (!Builders.TryGetValue(name, out var builder))
        {
            Debug.LogError(UnknownScene(name));
            return null;
        }
        var data = new SceneData(name);
        Listed.Add(data);
        return new SceneLoadOperation(data, builder, mode);
    }

    /// <summary>Starts unloading a loaded scene by name; see <see cref="UnloadSceneAsync(Scene)"/>.</summary>
    public static AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (!scene.IsValid)
        {
            Debug.LogError($"UnloadSceneAsync: no scene named \"{name}\" is loaded.");
            return null;
        }
        return UnloadSceneAsync(scene);
    }

    /// <summary>
    /// Starts unloading a loaded scene: in the next frame its objects get OnDisable and OnDestroy,
    /// the scene leaves the list and <see cref="SceneUnloaded"/> is raised. Null, with an error line,
    /// when the scene is not loaded or is the last one.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(Scene scene)
    {
        if (scene.Data is not { IsLoaded: true } data || !Listed.Contains(data))
        {
            Debug.LogError($"UnloadSceneAsync: scene \"{scene.Name}\" is not loaded.");
            return null;
        }
        if (Listed.Count(d => d.State is SceneState.Loaded or SceneState.Loading) <= 1)
        {
            Debug.LogError($"UnloadSceneAsync: \"{scene.Name}\" is the last loaded scene and stays.");
            return null;
        }
        data.State = SceneState.Unloading;
        s_loadedDirty = true;
        return new SceneUnloadOperation(data);
    }

    /// <summary>Runs every registered asset release; the operation completes in a following frame.</summary>
    public static AsyncOperation UnloadUnusedAssets() => new AssetReleaseOperation();

    /// <summary>A full garbage collection, finalisers included.</summary>
    public static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    internal static SceneData[] ListedExcept(SceneData keep) => Listed.Where(d => !ReferenceEquals(d, keep)).ToArray();

    internal static void MarkLoaded(SceneData data, LoadSceneMode mode)
    {
        if (data.State != SceneState.Loading)
        {
            return;
        }
        data.State = SceneState.Loaded;
        s_loadedDirty = true;
        if (mode == LoadSceneMode.Single)
        {
            s_active = data;
        }
        foreach (var root in data.Roots.ToArray())
        {
            if (!root.IsDestroyed && ReferenceEquals(root.SceneData, data))
            {
                Lifecycle.SyncTree(root);
            }
        }
        Raise(() => SceneLoaded?.Invoke(new Scene(data), mode), "sceneLoaded");
    }

    internal static void UnloadNow(SceneData data)
    {
        foreach (var root in data.Roots.ToArray())
        {
            EngineObject.DestroyImmediate(root);
        }
        data.State = SceneState.Unloaded;
        Listed.Remove(data);
        s_loadedDirty = true;
        if (ReferenceEquals(s_active, data))
        {
            s_active = Listed.FirstOrDefault(d => d.IsLoaded) ?? Listed.FirstOrDefault() ?? s_kept;
        }
        Raise(() => SceneUnloaded?.Invoke(new Scene(data)), "sceneUnloaded");
    }

    /// <summary>Unloads every scene but the kept one, for a single-mode load.</summary>
    internal static void UnloadAllNow()
    {
        foreach (var data in Listed.ToArray())
        {
            if (data.State != SceneState.Unloaded)
            {
                UnloadNow(data);
            }
        }
    }

    private static void Raise(Action raise, string what)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Lifecycle.LogException(e, $"a {what} handler");
        }
    }

    private static string UnknownScene(string name) => $"Scene \"{name}\" is not registered; nothing was loaded.";
}
