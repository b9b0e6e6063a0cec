/*
 * Works out per-user folder paths from an OS kind, an environment lookup, a home path and a file
 * reader, all passed in, so a caller can compute another platform's data and cache paths.
 * `Current` wires these to the running machine. Each method picks its branch by OS and falls back
 * to a path under home when the environment gives nothing usable. It only builds paths and creates
 * no folder.
 */
namespace Tavo.Engine.Storage;

/// <summary>The platform's usual data, cache and pictures folders, computed from an environment.</summary>
internal sealed class PlatformFolders
{
    private readonly OSPlatformKind _os;
    private readonly Func<string, string?> _env;
    private readonly string _home;
    private readonly Func<string, string?> _readFile;

    public PlatformFolders(OSPlatformKind os, Func<string, string?> environment, string home, Func<string, string?> readFile)
    {
        _os = os;
        _env = environment;
        _home = home;
        _readFile = readFile;
    }

    /// <summary>
    /// Builds a new instance on each access; a system that is neither Windows nor macOS is treated
    /// as Linux.
    /// </summary>
    public static PlatformFolders Current => new(
        OperatingSystem.IsWindows() ? OSPlatformKind.Windows : OperatingSystem.IsMacOS() ? OSPlatformKind.MacOS : OSPlatformKind.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        ReadOrNull);

    public string Data() => _os switch
    {
        OSPlatformKind.Windows => Path.Combine(LocalAppData(), DataPaths.ApplicationFolder),
        OSPlatformKind.MacOS => Path.Combine(_home, "Library", "Application Support", DataPaths.ApplicationFolder),
        _ => Path.Combine(XdgBase("XDG_DATA_HOME", Path.Combine(_home, ".local", "share")), DataPaths.ApplicationFolder),
    };

    /// <summary>
    /// On Windows the cache sits inside the folder `Data()` returns, so deleting that folder
    /// removes the cache too; macOS keeps the two apart.
    /// </summary>
    public string Cache() => _os switch
    {
        OSPlatformKind.Windows => Path.Combine(LocalAppData(), DataPaths.ApplicationFolder, "Cache"),
        OSPlatformKind.MacOS => Path.Combine(_home, "Library", "Caches", DataPaths.ApplicationFolder),
        _ => Path.Combine(XdgBase("XDG_CACHE_HOME", Path.Combine(_home, ".cache")), DataPaths.ApplicationFolder),
    };

    public string Pictures()
    {
        if (_os == OSPlatformKind.Windows)
        {
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
            // GetFolderPath returns an empty string, not null, when the folder can't be found.
            return pictures.Length > 0 ? pictures : Path.Combine(_home, "Pictures");
        }
        if (_os == OSPlatformKind.Linux)
        {
            var config = XdgBase("XDG_CONFIG_HOME", Path.Combine(_home, ".config"));
            // A missing or unreadable file arrives as null and comes back as null, which leads to
            // the home fallback below.
            var fromUserDirs = UserDirs.Pictures(_readFile(Path.Combine(config, "user-dirs.dirs")), _home);
            if (fromUserDirs is not null)
            {
                return fromUserDirs;
            }
        }
        return Path.Combine(_home, "Pictures");
    }

    // A relative XDG value is invalid and must be ignored.
    private string XdgBase(string variable, string fallback)
    {
        var value = _env(variable);
        // With XDG_CACHE_HOME set to "cache", the result is the fallback, home plus ".cache";
        // "/var/c" is used as it is.
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : fallback;
    }

    private string LocalAppData()
    {
        var local = _env("LOCALAPPDATA");
        return !string.IsNullOrEmpty(local) ? local : Path.Combine(_home, "AppData", "Local");
    }

    private static string? ReadOrNull(string file)
    {
        try
        {
            // The file can still vanish or be locked after the Exists check, hence the catch.
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

internal enum OSPlatformKind
{
    Linux,
    Windows,
    MacOS,
}
