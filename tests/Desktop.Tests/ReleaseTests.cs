/*
 * Runs a published build of the game as a child process and checks the picture it saves. The build
 * is looked for by walking up from the test's base directory, and the test is skipped when there
 * is no display or no such build. A fresh temp folder serves as the child's working directory and
 * holds its data and its shot; it is deleted whether the checks pass or fail.
 */
using System.Diagnostics;
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Tests;

public class ReleaseTests
{
    /// <summary>The folder <c>dotnet publish src/Desktop -c Release -r linux-x64 --self-contained true -o publish</c> makes.</summary>
    private static string? PublishedFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // The solution file marks the repository root. The search ends at the first folder
            // that has it, so a root without a build gives null and no higher folder is tried.
            if (File.Exists(Path.Combine(dir.FullName, "TavoTown.slnx")))
            {
                var folder = Path.Combine(dir.FullName, "publish");
                return File.Exists(Path.Combine(folder, "TavoTown")) ? folder : null;
            }
        }
        return null;
    }

    [SkippableFact]
    public void ThePublishedGameStartsWithItsAssetsBesideItAndDrawsTheFirstScreen()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var folder = PublishedFolder();
        Skip.If(folder is null, "no published folder: run the README's release build first");
        var work = Directory.CreateTempSubdirectory("tavo-release-").FullName;
        try
        {
            var shot = Path.Combine(work, "shot.png");
            // Started from elsewhere, so the assets are found beside the executable, not in the working folder.
            var info = new ProcessStartInfo(Path.Combine(folder!, "TavoTown"))
            {
                WorkingDirectory = work,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "--frames", "60", "--shot", shot, "--mute", "--data-dir", Path.Combine(work, "data") })
            {
                info.ArgumentList.Add(arg);
            }
            using var process = Process.Start(info)!;
            // Both pipes are emptied at the same time. If one were read to its end before the
            // other was started, the child could block on the full second pipe.
            var error = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the published game did not quit after 60 frames");
            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {error.Result}");

            var picture = Texture2D.Decode(File.ReadAllBytes(shot), "shot");
            Assert.NotNull(picture);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // The first screen has more on it than a cleared window.
            Assert.True(picture.GetPixels32().ToArray().Distinct().Take(50).Count() >= 50, "the first screen is almost one colour");
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }
}
