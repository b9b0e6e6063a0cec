/*
 * Checks CameraFade by advancing a test host frame by frame and reading either the overlay's
 * colour or pixels of a captured frame. The fade is reached through the static
 * CameraFade.m_Instance, so a test that outlives the fade takes its own reference first. Expected
 * values rest on a step being a sixtieth of a second: 30 steps are half of a one-second fade.
 * Finish callbacks are counted in a field, which shows both a missing call and a repeated one.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavocore;

namespace TavoTown.Tests;

public sealed class FadeTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0, 1);

    private readonly KitTestBed _bed = new();
    /// <summary>
    /// Starts at zero for each test case, because xUnit builds a new instance of the class for
    /// every one.
    /// </summary>
    private int _finished;

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Reads through the static instance, so it throws once the fade has gone; after that the alpha
    /// has to come from a reference taken earlier.
    /// </summary>
    private float Alpha => CameraFade.m_Instance!.m_CurrentScreenOverlayColor.A;

    private void Finished() => _finished++;

    /// <summary>Steps until the fade's overlay is gone; the number of frames it took.</summary>
    private int StepUntilGone(CameraFade fade, int limit = 200)
    {
        var frames = 0;
        // The limit keeps a fade that stays for good from hanging the run: the method then returns
        // 200, which falls outside the range its caller accepts.
        while (!fade.IsDestroyed && frames < limit)
        {
            _bed.Host.Step();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void AFadeMovesTheAlphaLinearlyOverItsDurationThenFinishesOnceAndGoes(bool isFadeIn, float from, float to)
    {
        CameraFade.StartAlphaFade(Red, isFadeIn, 1f, 0f, Finished);
        // Taken while the fade lives, since m_Instance is null by the time the final alpha is
        // checked.
        var fade = CameraFade.m_Instance!;
        Assert.Equal(from, Alpha);
        Assert.Equal(new Color(1, 0, 0, to), fade.m_TargetScreenOverlayColor);

        _bed.Host.Step(30);
        // One frame moves the alpha by 1/60, about 0.017, so the tolerance allows for a single
        // frame of drift.
        Assert.Equal(0.5f, Alpha, 0.02f);
        Assert.Equal(0, _finished);

        var frames = StepUntilGone(fade);

        // Thirty of the sixty frames are already spent, which leaves thirty, give or take one.
        Assert.InRange(frames, 29, 31);
        Assert.Equal(1, _finished);
        Assert.Equal(to, fade.m_CurrentScreenOverlayColor.A);
        Assert.Null(CameraFade.m_Instance);
        Assert.Null(_bed.Host.FindObject(CameraFade.ObjectName));
    }

    [Fact]
    public void TheOverlayCoversTheWholeScreenInFrontOfTheMessageBox()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, "behind", null);
        CameraFade.SetScreenOverlayColor(new Color(1, 0, 0, 1));
        _bed.Host.Step();

        var frame = _bed.Host.Capture();

        // The four corners show that no edge is left bare; the two points near the middle lie
        // where a centred box would be seen.
        foreach (var (x, y) in new[] { (0, 0), (1279, 719), (0, 719), (1279, 0), (640, 360), (640, 250) })
        {
            Assert.Equal(new Color32(255, 0, 0, 255), frame.GetPixel32(x, y));
        }
    }

    [Fact]
    public void AHalfFadedOverlayBlendsWithThePictureBehind()
    {
        CameraFade.SetScreenOverlayColor(new Color(0, 0, 1, 0.5f));
        _bed.Host.Step();

        var pixel = _bed.Host.Capture().GetPixel32(10, 10);

        Assert.Equal(0, pixel.R);
        // Half of 255 is 127.5, and the range leaves room for rounding either way.
        Assert.InRange(pixel.B, 126, 129);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADurationOfZeroSetsTheColourAtOnceAndNeverFinishes(bool isFadeIn)
    {
        CameraFade.StartAlphaFade(Color.Black, isFadeIn, 0f, 0f, Finished);
        var fade = CameraFade.m_Instance!;

        // Two seconds pass, so a finish or a removal that came late would still be noticed.
        _bed.Host.Step(120);

        Assert.Equal(Color.Black, fade.m_CurrentScreenOverlayColor);
        Assert.Same(fade, CameraFade.m_Instance);
        Assert.False(fade.IsDestroyed);
        Assert.Equal(0, _finished);
        Assert.Equal(new Color32(0, 0, 0, 255), _bed.Host.Capture().GetPixel32(5, 5));
    }

    [Fact]
    public void AFadeInOfATransparentColourStartsAtItsTargetAndDrawsNothing()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, "in front", null);
        _bed.Host.Step();
        var before = _bed.Host.Capture().GetPixel32(640, 250);

        // A fade in runs towards alpha 0, which this colour has from the start. With nothing to
        // move, the fade is expected neither to finish nor to go, even after 90 frames of a
        // 60-frame duration.
        CameraFade.StartAlphaFade(new Color(1, 1, 1, 0), true, 1f, 0f, Finished);
        var fade = CameraFade.m_Instance!;
        _bed.Host.Step(90);

        Assert.Equal(0, _finished);
        Assert.False(fade.IsDestroyed);
        Assert.Equal(before, _bed.Host.Capture().GetPixel32(640, 250));
    }

    [Fact]
    public void TheDelayHoldsTheFadeBack()
    {
        CameraFade.StartAlphaFade(Red, true, 1f, 0.5f);

        // The delay of 0.5 seconds is 30 frames, so frame 29 is the last one checked at full
        // alpha.
        _bed.Host.Step(29);
        Assert.Equal(1f, Alpha);
        // Sixty frames in all, less 30 of delay, leave 30 frames of fading: half the way.
        _bed.Host.Step(31);
        Assert.Equal(0.5f, Alpha, 0.03f);
    }

    [Fact]
    public void TheThreeArgumentFormKeepsTheEarlierFinishAction()
    {
        CameraFade.StartAlphaFade(Red, false, 1f, 0f, Finished);
        // This call passes no action, so the count of one must come from the action given before;
        // a count of two would mean the replaced fade had reported as well.
        CameraFade.StartAlphaFade(Red, true, 0.5f);

        StepUntilGone(CameraFade.m_Instance!);

        Assert.Equal(1, _finished);
    }

    [Fact]
    public void FlashShowsTheColourWithTheShutterSoundAndClearsItAfterItsLife()
    {
        _bed.AddAudio();
        var runner = new GameObject("runner").AddComponent<FlashRunner>();

        // The checks below run before any step, so the coroutine must set the colour and play the
        // sound in its first stretch, as it is started.
        runner.StartCoroutine(CameraFade.Flash(Color.White, 0.25f));

        var fade = CameraFade.m_Instance!;
        Assert.Contains("play takeshot", _bed.Sounds);
        Assert.Equal(Color.White, fade.m_CurrentScreenOverlayColor);
        // Ten frames are about 0.17 seconds, inside the life of 0.25; the thirty after them go
        // well past it.
        _bed.Host.Step(10);
        Assert.Equal(1f, Alpha);
        _bed.Host.Step(30);
        Assert.Equal(new Color(1, 1, 1, 0), fade.m_CurrentScreenOverlayColor);
        Assert.False(fade.IsDestroyed);
        Assert.Same(fade, CameraFade.instance);
    }

    [Fact]
    public void InstanceFindsAnOverlayInTheSceneOrMakesOne()
    {
        var made = CameraFade.instance;
        Assert.Equal(CameraFade.ObjectName, made.GameObject.Name);

        // Clears the static reference but leaves the object in the scene, so the getter has to
        // find the overlay by searching.
        CameraFade.m_Instance = null;
        Assert.Same(made, CameraFade.instance);

        CameraFade.Die();
        _bed.Host.Step();
        Assert.True(made.IsDestroyed);
        Assert.NotSame(made, CameraFade.instance);
    }

    /// <summary>
    /// Exists to own the coroutine, which needs a live component to run on.
    /// </summary>
    private sealed class FlashRunner : Behaviour;
}
