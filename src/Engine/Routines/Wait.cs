namespace Tavo.Engine.Routines;

/// <summary>
/// What a routine yields to wait. Besides these, a routine may yield null (the next frame), a
/// <see cref="Coroutine"/> (until it ends), an IEnumerator (run nested, until it ends) or an
/// AsyncOperation (until it is done). Waits are checked each frame after Update; the end of the
/// frame comes after rendering.
/// </summary>
public static class Wait
{
    /// <summary>Resume in the next frame, after Update. The same as yielding null.</summary>
    public static readonly WaitInstruction NextFrame = new(WaitKind.NextFrame, 0, null);

    /// <summary>Resume at the end of the current frame, after rendering (the next frame's end when already there).</summary>
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Resume in the first frame at least this many seconds of game time later.</summary>
    public static WaitInstruction Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume in the first frame at least this many seconds of real time later.</summary>
    public static WaitInstruction SecondsRealtime(float seconds) => new(WaitKind.SecondsRealtime, seconds, null);

    /// <summary>Resume in the first following frame in which the condition holds.</summary>
    public static WaitInstruction Until(Func<bool> condition) =>
        new(WaitKind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)));

    /// <summary>Resume in the first following frame in which the condition no longer holds.</summary>
    public static WaitInstruction While(Func<bool> condition) =>
        new(WaitKind.While, 0, condition ?? throw new ArgumentNullException(nameof(condition)));
}

/// <summary>A wait made by <see cref="Wait"/>; it holds no state of its own and may be yielded again.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        Seconds = seconds;
        Condition = condition;
    }

    internal WaitKind Kind { get; }

    internal float Seconds { get; }

    internal Func<bool>? Condition { get; }
}
