namespace Tavo.Engine.Raylib;

/// <summary>How the desktop window is opened.</summary>
public sealed record WindowSettings(string Title, int Width, int Height)
{
    public bool Fullscreen { get; init; }

    /// <summary>No visible window: only off-screen targets are drawn (conformance runs, benchmarks).</summary>
    public bool Hidden { get; init; }

    public bool Resizable { get; init; } = true;
    public int TargetFps { get; init; } = 60;
    public bool OpenAudio { get; init; } = true;

    /// <summary>Raylib's own information lines; warnings and errors are always shown.</summary>
    public bool Verbose { get; init; }
}
