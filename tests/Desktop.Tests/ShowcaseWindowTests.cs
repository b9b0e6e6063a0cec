/*
 * Starts the real program in a child process through HostProcess and judges it by exit code,
 * output and saved pictures. Run adds the shared options to each call, and Script writes the play
 * file they use. Exit code 0 means success, 3 a script that failed while running, and 2 a script
 * that was refused before the start. The refusal tests need no display and so are never skipped.
 */
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Tests;

/// <summary>The showcase and play scripts in the real executable; the window ones need a display.</summary>
public class ShowcaseWindowTests
{
    /// <summary>
    /// Holds the script, the shots and the game's data. Each test gets its own folder, because
    /// xUnit creates the class anew for each one.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tavo-play-").FullName;

    private string Script(string text)
    {
        var path = Path.Combine(_dir, "script.play");
        File.WriteAllText(path, text);
        return path;
    }

    private (int Code, string Output, string Error) Run(params string[] args) =>
        HostProcess.Run([.. args, "--window", "640x360", "--mute", "--data-dir", _dir]);

    [SkippableFact]
    public void TheShowcaseOpensAndDrawsItsWidgets()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var shot = Path.Combine(_dir, "showcase.png");

        var (code, output, error) = Run("--showcase", "--frames", "60", "--shot", shot);

        Assert.True(code == 0, $"exit {code}:\n{output}\n{error}");
        var picture = Texture2D.Decode(File.ReadAllBytes(shot), "shot");
        Assert.NotNull(picture);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        var colours = picture.GetPixels32().Distinct().Count();
        Assert.True(colours > 200, $"the showcase looks blank: {colours} colours");
    }

    [SkippableFact]
    public void APlayScriptClicksAShowcaseButtonAndChecksTheEffect()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var shot = Path.Combine(_dir, "clicked.png");
        var script = Script($"wait 3\nclick button_green\nwait 2\nexpect clicked_button_green\nlog clicked\nshot \"{shot}\"\nquit\n");

        var (code, output, error) = Run("--showcase", "--play", script);

        Assert.True(code == 0, $"exit {code}:\n{output}\n{error}");
        // Compares whole trimmed lines, so "clicked" must stand alone on a line; a longer line
        // that contains the word does not count.
        Assert.Contains("clicked", output.Split('\n').Select(l => l.Trim()));
        Assert.True(File.Exists(shot));
    }

    [SkippableFact]
    public void AFailedExpectationEndsTheRunWithExitCode3()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var script = Script("wait 2\nexpect clicked_button_green\nquit\n");

        var (code, _, error) = Run("--showcase", "--play", script);

        Assert.Equal(3, code);
        Assert.Contains($"{script} line 2: expect clicked_button_green: no active object has that name or path", error);
    }

    [Fact]
    public void AScriptWithMistakesIsRefusedBeforeTheWindowOpens()
    {
        var script = Script("wait 2\nfly away\ntap 1\n");

        var (code, output, error) = Run("--showcase", "--play", script);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        Assert.Contains($"TavoTown: {script} line 2: unknown command 'fly'", error);
        Assert.Contains($"{script} line 3: tap needs a position", error);
    }

    [Fact]
    public void AMissingScriptIsRefused()
    {
        var (code, _, error) = Run("--play", Path.Combine(_dir, "nothing.play"));

        Assert.Equal(2, code);
        Assert.Contains("cannot read the play script", error);
    }
}
