using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Assets;

/// <summary>
/// Object templates by path: each is registered with a builder and built once, on first use, outside
/// every scene, so it runs no life cycle and no search finds it. Game code copies a template with
/// <see cref="EngineObject.Instantiate{T}(T, Transform?, bool)"/>. Registrations and built templates
/// are cleared when the loop starts.
/// </summary>
public static class ObjectTemplates
{
    private static readonly Dictionary<string, Func<GameObject>> Builders = [];
    private static readonly Dictionary<string, GameObject> Built = [];

    static ObjectTemplates()
    {
        StaticRegistry.Register(() =>
        {
            Builders.Clear();
            Built.Clear();
        });
    }

    /// <summary>Registers (or replaces) the builder of a template; a template built before is dropped.</summary>
    public static void Register(string path, Func<GameObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[path] = builder;
        Built.Remove(path);
    }

    public static bool IsRegistered(string path) => Builders.ContainsKey(path);

    /// <summary>The template at a path, built on first use; null with an error line when there is none.</summary>
    public static GameObject? Get(string path)
    {
        if (Built.TryGetValue(path, out var template) && template)
        {
            return template;
        }
        if (!Builders.TryGetValue(path, out var builder))
        {
            Debug.LogError($"Object template \"{path}\" is not registered.");
            return null;
        }
        GameObject? built;
        try
        {
            built = SceneManager.BuildDetached(builder);
        }
        catch (Exception e)
        {
            Debug.LogError($"Object template \"{path}\" could not be built: {e}");
            return null;
        }
        if (!built)
        {
            Debug.LogError($"Object template \"{path}\" could not be built: its builder returned nothing.");
            return null;
        }
        if (built!.Transform.Parent is not null || built.Scene.IsValid)
        {
            throw new InvalidOperationException(
                $"The builder of object template \"{path}\" must return a new top-level object, not one in a scene.");
        }
        Built[path] = built;
        return built;
    }
}
