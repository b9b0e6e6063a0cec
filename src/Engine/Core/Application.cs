namespace Tavo.Engine.Core;

/// <summary>
/// Application-wide state and the settings the game asks for. The engine only stores the settings;
/// the host applies those it can (frame rate, vertical sync) and reads <see cref="QuitRequested"/>.
/// </summary>
public static class Application
{
    /// <summary>The sleep timeout that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    static Application()
    {
        StaticRegistry.Register(() =>
        {
            IsPlaying = false;
            QuitRequested = false;
            TargetFrameRate = -1;
            RunInBackground = false;
            VSyncCount = 1;
            SleepTimeout = -2;
        });
    }

    /// <summary>True from the loop's start until the application has quit.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends the loop when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Frames per second the host should aim for; -1 for the platform's default.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool RunInBackground { get; set; }

    /// <summary>Vertical blanks to wait per frame; 0 turns vertical sync off.</summary>
    public static int VSyncCount { get; set; } = 1;

    /// <summary>Screen sleep timeout in seconds; <see cref="NeverSleep"/> keeps the screen on, -2 is the system's setting.</summary>
    public static int SleepTimeout { get; set; } = -2;

    /// <summary>Asks the host to end the application after the current frame.</summary>
    public static void Quit() => QuitRequested = true;
}
