using System.Diagnostics;

namespace Tavo.Engine.Core;

/// <summary>
/// The frame clock. The loop advances it once at the start of each frame. Game time is scaled by
/// <see cref="TimeScale"/>; unscaled time is not. A frame longer than <see cref="MaximumDeltaTime"/>
/// counts as that long, so a hitch does not make everything jump.
/// </summary>
public static class Time
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();
    private static double s_startTicks;
    private static double s_gameTime;
    private static double s_unscaledTime;

    static Time()
    {
        StaticRegistry.Register(Reset);
    }

    /// <summary>Seconds of game time since the start, as of the current frame.</summary>
    public static float GameTime => (float)s_gameTime;

    /// <summary>Seconds of game time the current frame advanced.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledTime => (float)s_unscaledTime;

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public static float TimeScale
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.");
    } = 1f;

    /// <summary>The number of the current frame: 1 in the first frame, 0 before any.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The longest a single frame may count for, in seconds.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.3333333f;

    /// <summary>
    /// When set, real time is simulated: it advances by exactly the frame's delta, so tests that
    /// wait for real seconds are deterministic.
    /// </summary>
    public static bool FixedStepMode { get; set; }

    /// <summary>Seconds of real time since the start (simulated in fixed-step mode).</summary>
    public static float RealtimeSinceStartup => FixedStepMode
        ? (float)s_unscaledTime
        : (float)((Clock.Elapsed.TotalSeconds) - s_startTicks);

    internal static void Advance(float deltaSeconds)
    {
        if (float.IsNaN(deltaSeconds) || deltaSeconds < 0)
        {
            deltaSeconds = 0;
        }
        var unscaled = Math.Min(deltaSeconds, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        DeltaTime = unscaled * TimeScale;
        s_unscaledTime += unscaled;
        s_gameTime += DeltaTime;
    }

    internal static void Reset()
    {
        s_startTicks = Clock.Elapsed.TotalSeconds;
        s_gameTime = 0;
        s_unscaledTime = 0;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
        MaximumDeltaTime = 0.3333333f;
    }
}
