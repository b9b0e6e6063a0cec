/*
 * Checks where the engine puts its files. PlatformFolders is built with an injected environment
 * lookup, home path and file reader, so its Linux rules run without the real environment or disk.
 * DataPaths is static and works on real folders, so its test uses a temporary folder and clears
 * the configuration at the end.
 */
using Tavo.Engine.Storage;

namespace Tavo.Engine.Tests.Storage;

public class DataPathsTests
{
    /// <summary>
    /// Unset, empty and relative values give the default under the home folder; only absolute paths
    /// are used, with TavoTown appended.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/home/u/.local/share/TavoTown", "/home/u/.cache/TavoTown")]
    [InlineData("/data", "/cache", "/data/TavoTown", "/cache/TavoTown")]
    [InlineData("", "", "/home/u/.local/share/TavoTown", "/home/u/.cache/TavoTown")]
    [InlineData("relative/data", "relative/cache", "/home/u/.local/share/TavoTown", "/home/u/.cache/TavoTown")]
    public void LinuxFollowsXdgBaseDirectories(string? dataHome, string? cacheHome, string data, string cache)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["XDG_CACHE_HOME"] = cacheHome };
        var folders = new PlatformFolders(OSPlatformKind.Linux, k => env.GetValueOrDefault(k), "/home/u", _ => null);

        Assert.Equal((data, cache), (folders.Data(), folders.Cache()));
    }

    /// <summary>
    /// The last matching assignment wins, so A followed by B gives B. Commented, unquoted and
    /// relative entries fall back to Pictures, and so does "$HOME/", which names the home folder
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/u/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/u/Bilder")]
    [InlineData("# XDG_PICTURES_DIR=\"$HOME/commented\"\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n", "/home/u/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"/mnt/photos\"", "/mnt/photos")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "/home/u/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/A\"\nXDG_PICTURES_DIR=\"$HOME/B\"", "/home/u/B")]
    [InlineData("XDG_PICTURES_DIR=unquoted", "/home/u/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"relative\"", "/home/u/Pictures")]
    public void PicturesComeFromUserDirsWithAFallback(string? userDirs, string expected)
    {
        var read = new Dictionary<string, string?> { ["/home/u/.config/user-dirs.dirs"] = userDirs };
        var folders = new PlatformFolders(OSPlatformKind.Linux, _ => null, "/home/u", f => read.GetValueOrDefault(f));

        Assert.Equal(expected, folders.Pictures());
    }

    [Fact]
    public void ConfiguredDirectoriesAreCreatedOnDemand()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "d", "data");
        try
        {
            DataPaths.Configure(data);
            // Configure only records the path; reading a property creates the folder.
            Assert.False(Directory.Exists(data));

            Assert.Equal(data, DataPaths.PersistentDataPath);
            Assert.Equal(Path.Combine(data, "cache"), DataPaths.TemporaryCachePath);
            Assert.True(Directory.Exists(data));
            Assert.True(Directory.Exists(Path.Combine(data, "cache")));

            DataPaths.Configure(data, Path.Combine(folder.Path, "c"));
            Assert.Equal(Path.Combine(folder.Path, "c"), DataPaths.TemporaryCachePath);
        }
        finally
        {
            // The configuration is static, so without this reset later tests would use a deleted
            // folder.
            DataPaths.Configure(null);
        }
    }
}
