using System.Diagnostics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using Tavocore;
using TavoTown;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Bench;

/// <summary>
/// The real game: the entry scene and the game's scenes at 1280 x 720 on the software device, or
/// on a window's device when one is given, a fresh data directory, fixed frames of 1/60 s. Drives
/// frames and times them.
/// </summary>
internal sealed class EditorBenchGame : IDisposable
{
    private readonly string _folder;
    private readonly IGraphicsDevice? _window;

    public EditorBenchGame(bool draw, IGraphicsDevice? window = null)
    {
        _folder = Directory.CreateTempSubdirectory("tavo-bench-editor-").FullName;
        _window = window;
        DrawFrames = draw;
        Host = new HeadlessHost(1280, 720);
        Host.Start();
        if (window is not null)
        {
            Graphics.Device = window;
            Screen.SetSize(window.BackBufferWidth, window.BackBufferHeight);
        }
        DataPaths.Configure(_folder);
        Preferences.Open(Path.Combine(_folder, Preferences.FileName));
        GameContent.Register();
        SceneManager.LoadScene(GameContent.EntryScene);
        Controller = (main)TavoScene.Instance!;
        // The entry controller turns the log off when it wakes; keep it off for the measured frames too.
        Debug.Enabled = false;
    }

    public HeadlessHost Host { get; }

    public main Controller { get; }

    /// <summary>Whether the frames run the render pass.</summary>
    public bool DrawFrames { get; set; }

    /// <summary>Runs frames on the host, or on the window's device: updates, routines, the render pass when drawn, end of frame.</summary>
    public void Step(int frames = 1)
    {
        if (_window is null)
        {
            Host.DrawFrames = DrawFrames;
            Host.Step(frames);
            return;
        }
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
            WindowFrame(_window, null);
        }
    }

    /// <summary>Runs one drawn frame on the window's device and saves its picture as a PNG file before it is shown.</summary>
    public void Shoot(string path)
    {
        var window = _window ?? throw new InvalidOperationException("a shot needs the window's device");
        RenderPass.Install();
        WindowFrame(window, () =>
        {
            window.SetRenderTarget(null);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, window.ReadTarget().EncodeToPNG());
        });
    }

    private static void WindowFrame(IGraphicsDevice window, Action? beforeShown)
    {
        window.BeginFrame();
        window.Clear(Color.Black);
        EngineLoop.Step(HeadlessHost.FrameSeconds);
        beforeShown?.Invoke();
        window.EndFrame();
    }

    /// <summary>Steps frames, not drawn, until no change, load or cut is under way and the fade has ended.</summary>
    public void Settle(int limit = 600)
    {
        // Nothing is timed here, and drawing 1280 x 720 in software is slow.
        var draw = DrawFrames;
        DrawFrames = false;
        try
        {
            SettleFrames(limit);
        }
        finally
        {
            DrawFrames = draw;
        }
    }

    private void SettleFrames(int limit)
    {
        for (var i = 0; i < limit; i++)
        {
            Step();
            if (!Controller.IsChangeScene && Controller.RequestAddList.Count == 0
                && Controller.SucceedList.All(n => SceneManager.GetSceneByName(n).IsLoaded)
                && SceneManager.SceneCount == Controller.SucceedList.Count + 1
                && GameObject.FindObjectsOfType<TavoProgressBar>().Length == 0
                && GameObject.FindObjectsOfType<CameraFade>().Length == 0)
            {
                Step(2);
                return;
            }
        }
        throw new InvalidOperationException($"the scene flow did not settle in {limit} frames");
    }

    /// <summary>Steps frames until <paramref name="done"/> holds after a frame; the wall time and the frames it took.</summary>
    public (double Milliseconds, int Frames) StepUntil(Func<bool> done, Stopwatch clock, int limit = 600)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            Step();
            if (done())
            {
                return (clock.Elapsed.TotalMilliseconds, frames);
            }
        }
        throw new InvalidOperationException($"the awaited state was not reached in {limit} frames");
    }

    public void Dispose()
    {
        if (_window is not null && ReferenceEquals(Graphics.Device, _window))
        {
            Graphics.Device = Host.Device;
        }
        Host.Dispose();
        Preferences.Close();
        StaticRegistry.ResetAll();
        DataPaths.Configure(null);
        Directory.Delete(_folder, recursive: true);
    }
}
