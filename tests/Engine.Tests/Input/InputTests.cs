/*
 * Checks how queued script events become per-frame mouse, touch, wheel, text and key state. Each
 * test queues events on the script, calls Sample once for each frame and reads the facade, whose
 * values describe the latest sample. The source is static, so the constructor installs a new
 * script and Dispose replaces it.
 */
using System.Numerics;
using Tavo.Engine.Input;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.Tests.Input;

public sealed class InputTests : IDisposable
{
    private readonly ScriptedInputSource _script = new();

    public InputTests()
    {
        InputFacade.Source = _script;
    }

    public void Dispose() => InputFacade.Source = new ScriptedInputSource();

    /// <summary>Each frame's (held, down, up) for button 0, read after sampling.</summary>
    private (bool, bool, bool) Frame()
    {
        InputFacade.Sample();
        return (InputFacade.GetMouseButton(0), InputFacade.GetMouseButtonDown(0), InputFacade.GetMouseButtonUp(0));
    }

    [Fact]
    public void PressHoldReleaseGiveDownHeldUpOnce()
    {
        _script.Press(new Vector2(10, 20));
        _script.Release();

        // Press and release were queued together but land in separate frames; otherwise a quick
        // click would never read as held.
        Assert.Equal((true, true, false), Frame());
        Assert.Equal(new Vector2(10, 20), InputFacade.MousePosition);
        Assert.Equal((false, false, true), Frame());
        Assert.Equal((false, false, false), Frame());
        Assert.False(_script.HasPending);
    }

    [Fact]
    public void HeldButtonStaysHeldWithoutNewEdges()
    {
        _script.Press(Vector2.Zero, 1);

        InputFacade.Sample();
        InputFacade.Sample();

        Assert.True(InputFacade.GetMouseButton(1));
        // The down edge belonged to the first Sample, and with nothing more queued the second only
        // carries the held state on.
        Assert.False(InputFacade.GetMouseButtonDown(1));
        Assert.False(InputFacade.GetMouseButton(0));
    }

    [Fact]
    public void MouseIsTouchZeroThroughItsPhases()
    {
        _script.Press(new Vector2(5, 5));
        _script.Move(new Vector2(8, 9));
        _script.Move(new Vector2(8, 9));
        _script.Move(new Vector2(2, 9));
        _script.Release();
        var seen = new List<Touch?>();

        // Each move takes a frame of its own, even one to the same place, and the fifth frame
        // finds nothing left. Deltas are against the previous frame, such as (8, 9) - (5, 5) = (3,
        // 4).
        for (var frame = 0; frame < 5; frame++)
        {
            InputFacade.Sample();
            // GetTouch throws for an index beyond the current touches, so the count is checked
            // first and a frame without a touch is recorded as null.
            seen.Add(InputFacade.TouchCount == 0 ? null : InputFacade.GetTouch(0));
        }

        // A move and the release after it share a frame: the touch ends where it moved to.
        Assert.Equal(
            [
                new Touch(0, new Vector2(5, 5), Vector2.Zero, TouchPhase.Began),
                new Touch(0, new Vector2(8, 9), new Vector2(3, 4), TouchPhase.Moved),
                new Touch(0, new Vector2(8, 9), Vector2.Zero, TouchPhase.Stationary),
                new Touch(0, new Vector2(2, 9), new Vector2(-6, 0), TouchPhase.Ended),
                null,
            ],
            seen);
    }

    [Theory]
    [InlineData(false, TouchPhase.Stationary)]
    [InlineData(true, TouchPhase.Ended)]
    public void TouchEitherRestsOrEnds(bool release, TouchPhase expected)
    {
        _script.Press(new Vector2(1, 1));
        InputFacade.Sample();
        if (release)
        {
            _script.Release();
        }

        InputFacade.Sample();

        // A touch that ended still counts during the frame of its release, so its Ended phase can
        // be read.
        Assert.Equal(1, InputFacade.TouchCount);
        Assert.Equal(expected, InputFacade.GetTouch(0).Phase);
        Assert.Equal([InputFacade.GetTouch(0)], InputFacade.Touches);
        Assert.Throws<ArgumentOutOfRangeException>(() => InputFacade.GetTouch(1));
    }

    [Fact]
    public void WheelAndTypedTextLastOneFrame()
    {
        _script.Wheel(1.5f);
        _script.Wheel(-0.5f);
        _script.Type("가나");
        _script.Type("a");

        InputFacade.Sample();
        // Wheel steps queued together add up on y, 1.5 - 0.5 = 1, and typed strings are joined in
        // queue order.
        Assert.Equal(new Vector2(0, 1f), InputFacade.MouseScrollDelta);
        Assert.Equal("가나a", InputFacade.InputString);

        InputFacade.Sample();
        Assert.Equal(Vector2.Zero, InputFacade.MouseScrollDelta);
        Assert.Equal("", InputFacade.InputString);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    public void KeyTapIsDownThenUp(KeyCode key)
    {
        // One Tap stands for both press and release, which take a frame each.
        _script.Tap(key);
        var frames = new List<(bool, bool, bool)>();

        for (var i = 0; i < 3; i++)
        {
            InputFacade.Sample();
            frames.Add((InputFacade.GetKey(key), InputFacade.GetKeyDown(key), InputFacade.GetKeyUp(key)));
        }

        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], frames);
        Assert.False(InputFacade.GetKeyDown(KeyCode.Return));
    }
}
