using System.Collections;
using Tavo.Engine.Core;

namespace Tavo.Engine.Routines;

/// <summary>
/// A handle to a running routine. Yield it from another routine to wait until it ends; pass it to
/// <see cref="Behaviour.StopCoroutine(Coroutine?)"/> to stop it.
/// </summary>
public sealed class Coroutine
{
    // The routine's enumerators: the one it was started with, then any it yielded and is running nested.
    internal readonly List<IEnumerator> Frames = new(2);
    internal List<Coroutine>? Waiters;
    internal WaitKind Kind;
    internal int NotBeforeFrame;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal AsyncOperation? Operation;

    internal Coroutine(Behaviour owner, IEnumerator? root)
    {
        Owner = owner;
        Root = root;
        if (root is not null)
        {
            Frames.Add(root);
        }
    }

    /// <summary>The behaviour the routine runs on; it dies with it.</summary>
    public Behaviour Owner { get; }

    internal IEnumerator? Root { get; }

    /// <summary>True once the routine has ended, was stopped, or died with its behaviour.</summary>
    public bool IsDone { get; internal set; }
}

internal enum WaitKind
{
    None,
    NextFrame,
    EndOfFrame,
    Seconds,
    SecondsRealtime,
    Until,
    While,
    Operation,
    Routine,
}
