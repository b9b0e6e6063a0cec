/*
 * Checks the host from outside, through its command line: bad options must end it with a usage
 * text, and a short windowed run must leave a picture of its last frame.
 */
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Tests;

public class HostTests
{
    /// <summary>
    /// These cases need no display and are not skipped without one, so options have to be refused
    /// before a window is opened.
    /// </summary>
    [Theory]
    [InlineData("--window", "0x720")]
    [InlineData("--window", "-5x10")]
    [InlineData("--window", "1280x")]
    [InlineData("--window", "big")]
    [InlineData("--window")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--shot")]
    [InlineData("--data-dir")]
    [InlineData("--colour", "blue")]
    public void BadOptionsAreRefusedWithUsageAndExitCode2(params string[] args)
    {
        var (code, output, error) = HostProcess.Run(args);
        Assert.Equal(2, code);
        Assert.StartsWith("TavoTown: ", error);
        Assert.Contains("Usage: TavoTown [options]", error);
        Assert.Equal("", output);
    }

    [SkippableFact]
    public void WindowRunsItsFramesAndSavesTheLastOne()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var dir = Directory.CreateTempSubdirectory("tavo-shot-").FullName;
        var shot = Path.Combine(dir, "last.png");
        // The picture and the game data share one temporary directory, so a single delete at the
        // end clears both.
        var (code, output, error) = HostProcess.Run("--frames", "30", "--shot", shot, "--window", "640x360", "--mute", "--data-dir", dir);
        Assert.True(code == 0, $"exit {code}:\n{output}\n{error}");
        var picture = Texture2D.Decode(File.ReadAllBytes(shot), "shot");
        Assert.NotNull(picture);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        var colours = picture.GetPixels32().Distinct().Count();
        // A cleared window would hold one colour or a few; more than 20 shows that something was
        // drawn.
        Assert.True(colours > 20, $"the last frame looks blank: {colours} colours");
        Assert.All(picture.GetPixels32(), c => Assert.Equal(255, c.A));
        Directory.Delete(dir, recursive: true);
    }
}
