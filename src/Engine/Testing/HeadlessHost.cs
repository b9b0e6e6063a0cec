using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using InputFacade = Tavo.Engine.Input.Input;

namespace Tavo.Engine.Testing;

/// <summary>
/// Runs the engine without a window, for tests and playthroughs: the software device draws each
/// frame, time advances by a fixed step, and input comes from a script. The pointer helpers step
/// the frames their gesture needs (a tap is a press frame and a release frame), so when they
/// return the widgets have seen the whole gesture.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The fixed length of a frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
    {
        Device = new SoftwareDevice(width, height);
    }

    public SoftwareDevice Device { get; }

    /// <summary>The input the frames see; queue changes here or use the helpers below.</summary>
    public ScriptedInputSource Input { get; } = new();

    public int Width => Device.BackBufferWidth;

    public int Height => Device.BackBufferHeight;

    /// <summary>
    /// Whether each frame is drawn. Tests that only look at objects turn it off to run faster;
    /// <see cref="Capture"/> then draws the current state when asked.
    /// </summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>Frames stepped since <see cref="Start"/>.</summary>
    public int Frame { get; private set; }

    /// <summary>
    /// Starts a fresh application (all static engine state reset) drawing on this host's device and
    /// reading its input; loads <paramref name="scene"/> when one is named.
    /// </summary>
    public HeadlessHost Start(string? scene = null)
    {
        EngineLoop.Start();
        Time.FixedStepMode = true;
        Graphics.Device = Device;
        InputFacade.Source = Input;
        Screen.SetSize(Width, Height);
        RenderPass.Install();
        Frame = 0;
        if (scene is not null)
        {
            SceneManager.LoadScene(scene);
        }
        return this;
    }

    /// <summary>Runs frames: input, updates, routines, the render pass, end of frame.</summary>
    public void Step(int frames = 1)
    {
        if (DrawFrames)
        {
            RenderPass.Install();
        }
        else
        {
            RenderPass.Uninstall();
        }
        for (var i = 0; i < frames; i++)
        {
            Device.BeginFrame();
            Device.Clear(Color.Black);
            EngineLoop.Step(FrameSeconds);
            Device.EndFrame();
            Frame++;
        }
    }

    /// <summary>Steps until every queued input change has been seen by a frame.</summary>
    public void StepUntilInputDone()
    {
        do
        {
            Step();
        }
        while (Input.HasPending);
    }

    /// <summary>A press at <paramref name="position"/> and its release in the next frame.</summary>
    public void Tap(Vector2 position)
    {
        Input.Press(position);
        Input.Release();
        StepUntilInputDone();
    }

    /// <summary>Presses at <paramref name="position"/> and steps the one frame that sees it; the pointer stays down.</summary>
    public void Press(Vector2 position)
    {
        Input.Press(position);
        Step();
    }

    /// <summary>Moves the pointer to <paramref name="position"/> and steps the one frame that sees it.</summary>
    public void MoveTo(Vector2 position)
    {
        Input.Move(position);
        Step();
    }

    /// <summary>Lifts the pointer and steps the one frame that sees it.</summary>
    public void Release()
    {
        Input.Release();
        Step();
    }

    /// <summary>Taps the centre of an active object found by name or path; false (and an error line) when there is none.</summary>
    public bool Click(string nameOrPath)
    {
        var target = FindObject(nameOrPath);
        if (target is null || !ObjectScreenPoint.TryGetCenter(target, out var point))
        {
            Debug.LogError($"Click: no active object '{nameOrPath}' with a place on the screen.");
            return false;
        }
        Tap(point);
        return true;
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="frames"/> even steps to <paramref name="to"/>, then releases in a frame of its own.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Input.Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, i / (float)frames));
        }
        StepUntilInputDone();
        Input.Release();
        StepUntilInputDone();
    }

    /// <summary>Turns the wheel by <paramref name="delta"/> notches, at <paramref name="position"/> when given.</summary>
    public void Wheel(float delta, Vector2? position = null)
    {
        if (position is { } p)
        {
            Input.Move(p);
        }
        Input.Wheel(delta);
        StepUntilInputDone();
    }

    /// <summary>A key pressed in one frame and released in the next.</summary>
    public void PressKey(KeyCode key)
    {
        Input.Tap(key);
        StepUntilInputDone();
    }

    /// <summary>Text typed in one frame.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        StepUntilInputDone();
    }

    /// <summary>A copy of the last frame's picture (drawn now when frames are not drawn), row 0 at the bottom.</summary>
    public Texture2D Capture()
    {
        if (!DrawFrames)
        {
            Device.BeginFrame();
            Device.Clear(Color.Black);
            RenderPass.RenderFrame(Device);
            Device.EndFrame();
        }
        var copy = new Texture2D(Width, Height) { Name = $"frame {Frame}" };
        Device.BackBuffer.RawData.CopyTo(copy.RawData);
        copy.Apply();
        return copy;
    }

    /// <summary>An active object by name or by path "a/b/c", or null.</summary>
    public GameObject? FindObject(string nameOrPath) => GameObject.Find(nameOrPath);

    /// <summary>Quits the application (OnApplicationQuit everywhere) and lets go of the device and input.</summary>
    public void Dispose()
    {
        if (Application.IsPlaying)
        {
            EngineLoop.Quit();
        }
        if (ReferenceEquals(Graphics.Device, Device))
        {
            Graphics.Device = null;
        }
        if (ReferenceEquals(InputFacade.Source, Input))
        {
            InputFacade.Source = new ScriptedInputSource();
        }
    }
}
