using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Storage;
using Tavo.Engine.UI;
using TavoTown.Desktop.Play;
using TavoTown.Desktop.Showcase;
using RL = Raylib_cs.Raylib;

namespace TavoTown.Desktop;

/// <summary>
/// Runs the game in the desktop window. Each frame the device starts a frame, the engine loop
/// steps (the input facade samples the window in the loop's first hook, the renderer draws in its
/// render hook) and the frame is shown; until the window closes, the game quits or the budget of
/// <c>--frames</c> is spent. Then the engine quits (OnApplicationQuit everywhere), the host's own
/// quit hooks run and the window closes.
/// </summary>
internal sealed class DesktopHost
{
    private readonly HostOptions _options;
    private readonly List<Action> _quitHooks = [];

    public DesktopHost(HostOptions options)
    {
        _options = options;
    }

    /// <summary>A play script to drive the run with, or null.</summary>
    public PlayScript? Script { get; init; }

    /// <summary>Work to do at a clean shutdown, in the order added.</summary>
    public void OnQuit(Action hook) => _quitHooks.Add(hook);

    public int Run()
    {
        DataPaths.Configure(_options.DataDir);
        EngineLoop.Start();
        Debug.Enabled = _options.Log;

        using var window = RaylibWindow.Open(new WindowSettings("Tavo Town", _options.Width, _options.Height)
        {
            Fullscreen = _options.Fullscreen,
            OpenAudio = !_options.Mute,
            Verbose = _options.Log,
        });
        using var device = new RaylibDevice();
        Graphics.Device = device;
        Screen.SetSize(device.BackBufferWidth, device.BackBufferHeight);
        RenderPass.Install();
        var windowInput = new RaylibInputSource();
        Input.Source = windowInput;
        using var platform = DesktopPlatformWiring.Install(_options, window);
        var play = Script is null ? null : new DesktopPlaySession(_options.PlayFile!, Script, windowInput);
        if (play is not null)
        {
            Input.Source = play.Input;
        }
        if (_options.Showcase)
        {
            ShowcaseScene.Start();
        }
        else
        {
            GameStartup.Start(_options);
        }
        var frame = 0;
        var targetFps = Application.TargetFrameRate;

        try
        {
            var closing = false;
            while (!closing)
            {
                play?.BeforeFrame();
                // A close request still gets one last frame, so --shot always has a picture to save.
                closing = RaylibWindow.CloseRequested || Application.QuitRequested || (_options.Frames is { } limit && frame + 1 >= limit)
                    || play is { WantsToClose: true };
                if (Application.TargetFrameRate != targetFps)
                {
                    targetFps = Application.TargetFrameRate;
                    RL.SetTargetFPS(targetFps > 0 ? targetFps : 60);
                }
                device.BeginFrame();
                device.Clear(Color.Black);
                EngineLoop.Step(RL.GetFrameTime());
                play?.AfterFrame(device);
                if (closing && _options.Shot is { } shot)
                {
                    SaveShot(device, shot);
                }
                device.EndFrame();
                if (frame == 0 && _options.MarkFirstFrame)
                {
                    Console.Out.WriteLine(GameStartup.FirstFrameMarker);
                    Console.Out.Flush();
                }
                frame++;
            }
            EngineLoop.Quit();
            foreach (var hook in _quitHooks)
            {
                hook();
            }
        }
        finally
        {
            RenderPass.Uninstall();
            Graphics.Device = null;
        }
        return play?.ExitCode ?? 0;
    }

    internal static void SaveShot(IGraphicsDevice device, string path)
    {
        device.SetRenderTarget(null);
        var picture = device.ReadTarget();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            File.WriteAllBytes(path, picture.EncodeToPNG());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Cannot save the screenshot '{path}': {e.Message}");
        }
    }
}
