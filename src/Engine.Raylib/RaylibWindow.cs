using Raylib_cs;
using Tavo.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tavo.Engine.Raylib;

/// <summary>
/// The one window of the process (Raylib allows one): open, ask whether the user closed it, close.
/// Vertical sync and multisampling stay off; the frame rate is held by Raylib's frame pacing.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    private static bool s_open;
    private bool _disposed;

    private RaylibWindow(bool audio)
    {
        AudioAvailable = audio;
    }

    /// <summary>Whether an audio device was opened; without one the game runs silent.</summary>
    public bool AudioAvailable { get; }

    /// <summary>True once the user asked to close the window.</summary>
    public static bool CloseRequested => RL.WindowShouldClose();

    public static RaylibWindow Open(WindowSettings settings)
    {
        if (s_open)
        {
            throw new InvalidOperationException("A window is open already: Raylib supports one window per process.");
        }
        RL.SetTraceLogLevel(settings.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var flags = (ConfigFlags)0;
        if (settings.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (settings.Hidden)
        {
            flags |= ConfigFlags.HiddenWindow;
        }
        if (settings.Fullscreen)
        {
            flags |= ConfigFlags.FullscreenMode;
        }
        RL.SetConfigFlags(flags);
        RL.InitWindow(settings.Fullscreen ? 0 : settings.Width, settings.Fullscreen ? 0 : settings.Height, settings.Title);
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        }
        s_open = true;
        // Escape is the game's back key, not a way out of the program.
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(settings.TargetFps);
        var audio = false;
        if (settings.OpenAudio)
        {
            RL.InitAudioDevice();
            audio = RL.IsAudioDeviceReady();
            if (!audio)
            {
                Debug.LogWarning("No audio device: the game runs silent");
            }
        }
        return new RaylibWindow(audio);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        if (AudioAvailable)
        {
            RL.CloseAudioDevice();
        }
        RL.CloseWindow();
        s_open = false;
    }
}
