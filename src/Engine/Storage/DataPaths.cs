using Tavo.Engine.Core;

namespace Tavo.Engine.Storage;

/// <summary>
/// Where the game keeps its files: the persistent data directory (preferences, thumbnails,
/// analytics), the temporary cache directory (shared pictures) and the user's pictures directory
/// (the gallery). Each directory is created when it is first asked for.
/// </summary>
public static class DataPaths
{
    /// <summary>The folder under the platform's data and cache locations.</summary>
    public const string ApplicationFolder = "TavoTown";

    private static readonly object Gate = new();
    private static string? _dataOverride;
    private static string? _cacheOverride;
    private static string? _picturesOverride;

    /// <summary>The persistent data directory: $XDG_DATA_HOME/TavoTown (or ~/.local/share/TavoTown) on Linux.</summary>
    public static string PersistentDataPath => Ensure(_dataOverride ?? PlatformFolders.Current.Data());

    /// <summary>The temporary cache directory: $XDG_CACHE_HOME/TavoTown (or ~/.cache/TavoTown) on Linux.</summary>
    public static string TemporaryCachePath => Ensure(_cacheOverride ?? PlatformFolders.Current.Cache());

    /// <summary>The user's pictures directory: the XDG pictures directory on Linux, else ~/Pictures.</summary>
    public static string PicturesPath => Ensure(_picturesOverride ?? PlatformFolders.Current.Pictures());

    /// <summary>
    /// Overrides the data and cache directories (from the command line); null keeps the platform's
    /// default. The cache defaults to a "cache" folder inside an overridden data directory, so one
    /// option keeps a whole run in one place.
    /// </summary>
    public static void Configure(string? dataDirectory, string? cacheDirectory = null)
    {
        lock (Gate)
        {
            _dataOverride = dataDirectory is null ? null : Path.GetFullPath(dataDirectory);
            _cacheOverride = cacheDirectory is not null ? Path.GetFullPath(cacheDirectory)
                : _dataOverride is not null ? Path.Combine(_dataOverride, "cache")
                : null;
        }
    }

    /// <summary>Overrides the pictures directory (tests, or a host option); null restores the default.</summary>
    public static void ConfigurePictures(string? picturesDirectory)
    {
        lock (Gate)
        {
            _picturesOverride = picturesDirectory is null ? null : Path.GetFullPath(picturesDirectory);
        }
    }

    private static string Ensure(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"DataPaths: cannot create directory '{directory}': {e.Message}");
        }
        return directory;
    }
}
