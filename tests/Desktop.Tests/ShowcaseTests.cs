/*
 * Drives play scripts against the showcase scene in a headless engine. The test class is itself
 * the host that PlayRunner talks to: it hands out the headless input source and collects printed
 * text and requested shots in lists. The constructor starts the engine, then the scene, and steps
 * a few frames. After that a test alternates BeforeFrame and a host step, mostly through Play, and
 * finds scene objects by name to see the effect. xUnit builds a new instance for each test case,
 * so the lists start empty.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Rendering;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoTown.Desktop.Play;
using TavoTown.Desktop.Showcase;

namespace TavoTown.Desktop.Tests;

/// <summary>Runs play scripts on the showcase without a window, through the headless host.</summary>
public sealed class ShowcaseTests : IPlayHost, IDisposable
{
    // Half the reference size: the canvas scales, and the software device draws a quarter of the pixels.
    private readonly HeadlessHost _host = new(640, 360);
    private readonly List<string> _printed = [];
    private readonly List<string> _shots = [];

    public ShowcaseTests()
    {
        _host.Start();
        _host.DrawFrames = false;
        ShowcaseScene.Start();
        _host.Step(3);
    }

    public ScriptedInputSource Input => _host.Input;

    public void Print(string text) => _printed.Add(text);

    /// <summary>
    /// Only queues the path. Play captures and writes the file once the current step is over; a
    /// test that steps by hand saves no shots.
    /// </summary>
    public void RequestShot(string path) => _shots.Add(path);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Runs a script to its end and returns the runner with its failure, quit flag and exit code. A
    /// script that does not parse fails the test at once, but a failed command does not: the caller
    /// has to check Failure or the resulting state.
    /// </summary>
    private PlayRunner Play(string text)
    {
        var script = PlayScript.Parse(text);
        Assert.Empty(script.Errors);
        var runner = new PlayRunner(script, this);
        // The cap of 1000 frames turns a script that waits forever into a failed test instead of a
        // hang.
        for (var frame = 0; frame < 1000 && !runner.IsFinished; frame++)
        {
            runner.BeforeFrame();
            _host.Step();
            // Shots are taken after the step, so they show the frame the command was issued for.
            // Clearing the list keeps a later frame from overwriting them.
            foreach (var path in _shots)
            {
                File.WriteAllBytes(path, _host.Capture().EncodeToPNG());
            }
            _shots.Clear();
        }
        Assert.True(runner.IsFinished, "the script did not finish");
        return runner;
    }

    /// <summary>
    /// Looks the object up again on each read, so it gives the text as it is now and throws if the
    /// label is gone.
    /// </summary>
    private static string Status => GameObject.Find("status")!.GetComponent<Text>()!.Value;

    [Fact]
    public void AScriptClicksAButtonAndExpectsItsEffect()
    {
        // The marker must be absent beforehand, or the script's expect would pass without any
        // click.
        Assert.Null(GameObject.Find("clicked_button_green"));

        // The line after quit must not run, which is why "done" has to be the only printed text.
        var runner = Play("click button_green\nwait 2\nexpect clicked_button_green\nlog done\nquit\nlog never");

        Assert.Null(runner.Failure);
        Assert.True(runner.QuitRequested);
        Assert.Equal(0, runner.ExitCode);
        Assert.Equal(["done"], _printed);
        Assert.Equal("Clicked button_green (1)", Status);
    }

    [Theory]
    [InlineData("wait 2\nexpect clicked_button_pink", "line 2: expect clicked_button_pink: no active object has that name or path")]
    [InlineData("click no_such_button", "line 1: click no_such_button: no active object has that name or path")]
    [InlineData("click button_disabled\nexpect clicked_button_disabled", "line 2: expect clicked_button_disabled: no active object has that name or path")]
    public void AFailingCommandStopsTheScriptWithExitCode3(string text, string failure)
    {
        // The added log line would print if the script went on after its failure.
        var runner = Play(text + "\nlog after");

        Assert.Equal(failure, runner.Failure);
        Assert.Equal(3, runner.ExitCode);
        Assert.Empty(_printed);
    }

    /// <summary>
    /// A loading panel over the screen holds a click back until it goes, and an expect waits for
    /// its object to come, as a slow start of the game would need.
    /// </summary>
    [Fact]
    public void ClickAndExpectWaitForTheirObjectToBeReady()
    {
        // The cover sorts above the showcase at order 1000. The image, anchored from corner to
        // corner, gives the raycaster something to hit, so the button below cannot be reached.
        var cover = new GameObject("loading_cover", typeof(RectTransform));
        var canvas = cover.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = 1000;
        cover.AddComponent<GraphicRaycaster>();
        var panel = new GameObject("panel", typeof(RectTransform));
        panel.Transform.SetParent(cover.Transform, false);
        var rect = (RectTransform)panel.Transform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        panel.AddComponent<Image>();
        var script = PlayScript.Parse("click button_green\nexpect late_object\nlog done");
        var runner = new PlayRunner(script, this);

        // The frames are stepped by hand because the scene has to change while the script is still
        // running. Under the cover the click must neither land nor end the script.
        for (var frame = 0; frame < 30; frame++)
        {
            runner.BeforeFrame();
            _host.Step();
        }
        Assert.Null(GameObject.Find("clicked_button_green"));
        Assert.False(runner.IsFinished);

        GameObject.Destroy(cover);
        // With the cover gone the click lands, and the script now waits at the expect.
        for (var frame = 0; frame < 30; frame++)
        {
            runner.BeforeFrame();
            _host.Step();
        }
        Assert.NotNull(GameObject.Find("clicked_button_green"));
        Assert.False(runner.IsFinished);

        _ = new GameObject("late_object");
        for (var frame = 0; frame < 5 && !runner.IsFinished; frame++)
        {
            runner.BeforeFrame();
            _host.Step();
        }
        Assert.Null(runner.Failure);
        Assert.Equal(["done"], _printed);
    }

    [Fact]
    public void TypingGoesToTheClickedFieldAndReturnEndsTheEdit()
    {
        // Backspace takes away the whole syllable 모 and leaves "Mo " with its space, to which 아 is
        // added.
        Play("click input_nickname\ntype \"Mo 모\"\nkey backspace\ntype \"아\"\nkey return\nwait 1");

        Assert.Equal("Mo 아", GameObject.Find("input_nickname")!.GetComponent<InputField>()!.Text);
        Assert.Equal("Hello, Mo 아!", Status);
        Assert.False(InputField.AnyFocused);
    }

    [Fact]
    public void ATapPicksAnItemAndADragScrollsTheGridWithoutPickingAnother()
    {
        var content = (RectTransform)GameObject.Find("scroll_items/content")!.Transform;
        Play("click item_01\nwait 1");
        Assert.Equal("Picked item_01 · item_01 선택", Status);
        var before = content.AnchoredPosition.Y;

        // Continues in the same scene, so the status still shows the earlier pick. It must stay
        // the same, since letting go at the end of a drag may not count as a tap on an item.
        Play("drag 330 150 330 250 10\nwait 30");

        Assert.True(content.AnchoredPosition.Y > before + 100, $"content at {content.AnchoredPosition.Y}");
        Assert.Equal("Picked item_01 · item_01 선택", Status);
    }

    [Fact]
    public void AShotSavesTheFrameAndTheShowcaseIsNotBlank()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("tavo-showcase-").FullName, "showcase.png");

        Play($"shot \"{path}\"");

        var picture = Texture2D.Decode(File.ReadAllBytes(path), "shot");
        Assert.NotNull(picture);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        Assert.True(picture.GetPixels32().Distinct().Count() > 200, "the showcase looks blank");
    }
}
