/*
 * Plays one recorded script per avatar type through the real executable and checks that the run
 * leaves a thumbnail on disk. Each case gets a data directory with a fresh GUID in its name, so
 * the avatar it saves is expected as number 1, and the finally block removes that directory even
 * when an assertion fails.
 */
namespace TavoTown.Desktop.Tests;

public class AvatarPlaythroughTests
{
    private static string PlayFile(int type)
    {
        // Climbs from the test's output directory to the drive root, so the scripts are found
        // without being copied beside the tests.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "play", $"new_avatar_{type}.play");
            if (File.Exists(path))
            {
                return path;
            }
        }
        throw new FileNotFoundException($"play/new_avatar_{type}.play not found above {AppContext.BaseDirectory}");
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ANewAvatarOfEachTypeIsSavedWithItsThumbnail(int type)
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var data = Path.Combine(Path.GetTempPath(), "tavo-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output, error) = HostProcess.Run("--data-dir", data, "--mute", "--play", PlayFile(type));

            Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
            var thumbnail = Path.Combine(data, "Avatars", "avatar_1.png");
            Assert.True(File.Exists(thumbnail), $"no thumbnail at {thumbnail}\n{error}");
            Assert.True(new FileInfo(thumbnail).Length > 1000);
        }
        finally
        {
            if (Directory.Exists(data))
            {
                Directory.Delete(data, true);
            }
        }
    }
}
