using Tavo.Engine.Assets;
using Tavo.Engine.Core;

namespace Tavocore;

/// <summary>
/// A loader in front of the built-in asset store that keeps every asset it ever loaded, misses
/// included, for the whole run: templates and sprites asked for again are never looked up twice.
/// </summary>
public static class ResourcesEx
{
    public static readonly Dictionary<string, object?> resourceCache = new(StringComparer.Ordinal);

    static ResourcesEx()
    {
        StaticRegistry.Register(resourceCache.Clear);
    }

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!resourceCache.TryGetValue(path, out var asset))
        {
            asset = AssetStore.Load(path, typeof(T));
            resourceCache[path] = asset;
        }
        if (asset is null)
        {
            return null;
        }
        if (asset is T typed)
        {
            return typed;
        }
        Debug.LogError($"ResourcesEx: \"{path}\" holds a {asset.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }
}
