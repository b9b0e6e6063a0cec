namespace Tavo.Engine.Core;

/// <summary>
/// Hooks that drop assets nothing refers to any more. The asset store registers its release here;
/// SceneManager.UnloadUnusedAssets runs them all.
/// </summary>
public static class AssetRelease
{
    private static readonly List<Action> Releases = [];

    /// <summary>Adds a release hook; hooks stay registered across application starts.</summary>
    public static void Register(Action release)
    {
        ArgumentNullException.ThrowIfNull(release);
        lock (Releases)
        {
            if (!Releases.Contains(release))
            {
                Releases.Add(release);
            }
        }
    }

    public static void Unregister(Action release)
    {
        lock (Releases)
        {
            Releases.Remove(release);
        }
    }

    /// <summary>Runs every hook; a failing hook is logged and the others still run.</summary>
    internal static void RunAll()
    {
        Action[] releases;
        lock (Releases)
        {
            releases = Releases.ToArray();
        }
        foreach (var release in releases)
        {
            try
            {
                release();
            }
            catch (Exception e)
            {
                Lifecycle.LogException(e, "an asset release");
            }
        }
    }
}
