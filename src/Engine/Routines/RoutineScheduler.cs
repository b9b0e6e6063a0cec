/*
 * Drives iterator-based routines from frame to frame. Start runs the first step at once; Advance
 * keeps stepping until the enumerator ends or Park files the routine in a waiting list or attaches
 * it to another routine. RunWaiting and RunEndOfFrame walk their lists and call Advance again on
 * whatever is ready. Every ending, whether normal, stopped or by exception, goes through MarkDone
 * first and ResumeWaiters second. The state is static and changed without locks, so calls must not
 * overlap across threads.
 */
using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Routines;

/// <summary>
/// Runs routines: each step goes on until the routine yields a wait; waiting routines sit in one
/// of two lists (checked after Update, or at the end of the frame). Stopped routines are marked done
/// and dropped when their list is next walked, so stopping during a walk is safe.
/// </summary>
internal static class RoutineScheduler
{
    /// <summary>
    /// Each wait list has a walking twin. The two are swapped before a walk, so routines parked
    /// during it land in the other list and the enumeration stays valid.
    /// </summary>
    private static List<Coroutine> s_waiting = new(256);
    private static List<Coroutine> s_walking = new(256);
    private static List<Coroutine> s_endOfFrame = new(32);
    private static List<Coroutine> s_walkingEnd = new(32);

    static RoutineScheduler()
    {
        StaticRegistry.Register(() =>
        {
            s_waiting.Clear();
            s_walking.Clear();
            s_endOfFrame.Clear();
            s_walkingEnd.Clear();
        });
    }

    /// <summary>
    /// Runs the routine synchronously up to its first wait, so the returned handle may already be
    /// done. On a destroyed or inactive owner it logs an error and returns a finished handle, not
    /// null.
    /// </summary>
    public static Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            Debug.LogError($"StartCoroutine: '{owner.Name}' is inactive, so {owner.GetType().Name} cannot start a routine.");
            return new Coroutine(owner, null) { IsDone = true };
        }
        var routineHandle = new Coroutine(owner, routine);
        (owner.Routines ??= []).Add(routineHandle);
        // The handle must be in the owner's list before this call, so that a StopAll made from
        // inside the first step finds it.
        Advance(routineHandle);
        return routineHandle;
    }

    /// <summary>
    /// Ignores a routine that belongs to another behaviour. Waiters are resumed inside this call,
    /// so their code runs before it returns.
    /// </summary>
    public static void Stop(Behaviour owner, Coroutine? routine)
    {
        if (routine is null || routine.IsDone || !ReferenceEquals(routine.Owner, owner))
        {
            return;
        }
        MarkDone(routine);
        ResumeWaiters(routine);
    }

    public static void Stop(Behaviour owner, IEnumerator? routine)
    {
        if (routine is null || owner.Routines is null)
        {
            return;
        }
        foreach (var co in owner.Routines)
        {
            if (ReferenceEquals(co.Root, routine))
            {
                Stop(owner, co);
                // Leaving here is required: stopping removes the routine from the list being
                // enumerated, and another iteration would throw.
                return;
            }
        }
    }

    /// <summary>Stops every routine of a behaviour; waiters on other behaviours then go on.</summary>
    public static void StopAll(Behaviour owner)
    {
        if (owner.Routines is not { Count: > 0 } routines)
        {
            return;
        }
        // MarkDone removes entries from the owner's list, so the loops need a copy.
        var stopped = routines.ToArray();
        foreach (var co in stopped)
        {
            // All are marked before any waiter resumes. If A waits on B and both are stopped here,
            // a single pass that reached B first would run A again.
            MarkDone(co);
        }
        foreach (var co in stopped)
        {
            ResumeWaiters(co);
        }
    }

    /// <summary>Resumes routines whose wait (next frame, seconds, condition, operation) is over.</summary>
    public static void RunWaiting()
    {
        (s_walking, s_waiting) = (s_waiting, s_walking);
        foreach (var co in s_walking)
        {
            if (co.IsDone)
            {
                continue;
            }
            if (IsReady(co))
            {
                co.Kind = WaitKind.None;
                Advance(co);
            }
            else if (!co.IsDone)
            {
                s_waiting.Add(co);
            }
        }
        s_walking.Clear();
    }

    public static void RunEndOfFrame()
    {
        (s_walkingEnd, s_endOfFrame) = (s_endOfFrame, s_walkingEnd);
        // Read once, so a routine that yields end of frame again during this walk, with frame + 1
        // as its limit, is kept for a later one.
        var frame = Time.FrameCount;
        foreach (var co in s_walkingEnd)
        {
            if (co.IsDone)
            {
                continue;
            }
            if (co.NotBeforeFrame <= frame)
            {
                co.Kind = WaitKind.None;
                Advance(co);
            }
            else
            {
                s_endOfFrame.Add(co);
            }
        }
        s_walkingEnd.Clear();
    }

    private static bool IsReady(Coroutine co)
    {
        // Holds back waits parked with frame + 1, so even a wait of zero seconds lasts until the
        // next frame.
        if (Time.FrameCount < co.NotBeforeFrame)
        {
            return false;
        }
        switch (co.Kind)
        {
            case WaitKind.Seconds:
                return Time.GameTime >= co.ResumeAt;
            case WaitKind.SecondsRealtime:
                return Time.RealtimeSinceStartup >= co.ResumeAt;
            case WaitKind.Until:
            case WaitKind.While:
                bool holds;
                try
                {
                    holds = co.Condition!();
                }
                catch (Exception e)
                {
                    Lifecycle.LogException(e, $"a wait condition of a routine of {co.Owner.GetType().Name} on '{co.Owner.Name}'");
                    Finish(co);
                    return false;
                }
                // The condition is evaluated once per check; Until resumes on true, While on
                // false.
                return co.Kind == WaitKind.Until ? holds : !holds;
            case WaitKind.Operation:
                return co.Operation!.IsDone;
            default:
                return true;
        }
    }

    /// <summary>Steps the routine until it waits or ends; nested routines and finished waits go on at once.</summary>
    private static void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            // Only the innermost enumerator is stepped; the ones below it are suspended at the
            // yield that started it.
            var top = co.Frames[^1];
            bool moved;
            object? yielded;
            try
            {
                moved = top.MoveNext();
                yielded = moved ? top.Current : null;
            }
            catch (Exception e)
            {
                Lifecycle.LogException(e, $"a routine of {co.Owner.GetType().Name} on '{co.Owner.Name}'");
                Finish(co);
                return;
            }
            // The step may have stopped its own routine, which clears Frames; going on would then
            // pop from an empty list or park a finished routine.
            if (co.IsDone)
            {
                return;
            }
            if (!moved)
            {
                co.Frames.RemoveAt(co.Frames.Count - 1);
                if (co.Frames.Count == 0)
                {
                    Finish(co);
                    return;
                }
                // A nested enumerator has ended, so its parent continues in the same frame without
                // an extra wait.
                continue;
            }
            if (Park(co, yielded))
            {
                return;
            }
        }
    }

    /// <summary>Puts the routine where its wait is checked; false when it may go on at once.</summary>
    private static bool Park(Coroutine co, object? yielded)
    {
        var frame = Time.FrameCount;
        switch (yielded)
        {
            case null:
                return WaitList(co, WaitKind.NextFrame, frame + 1);
            case WaitInstruction wait:
                switch (wait.Kind)
                {
                    case WaitKind.EndOfFrame:
                        co.Kind = WaitKind.EndOfFrame;
                        // Yielded on frame 10 while the phase is in range, the limit is 10 and
                        // this frame's end resumes it; otherwise it is 11.
                        co.NotBeforeFrame = IsBeforeEndOfFrame() ? frame : frame + 1;
                        s_endOfFrame.Add(co);
                        return true;
                    case WaitKind.Seconds:
                        co.ResumeAt = Time.GameTime + (double)wait.Seconds;
                        return WaitList(co, WaitKind.Seconds, frame + 1);
                    case WaitKind.SecondsRealtime:
                        co.ResumeAt = Time.RealtimeSinceStartup + (double)wait.Seconds;
                        return WaitList(co, WaitKind.SecondsRealtime, frame + 1);
                    case WaitKind.Until:
                    case WaitKind.While:
                        co.Condition = wait.Condition;
                        return WaitList(co, wait.Kind, frame + 1);
                    default:
                        return WaitList(co, WaitKind.NextFrame, frame + 1);
                }
            case Coroutine other:
                if (other.IsDone)
                {
                    return false;
                }
                // The routine now sits in no wait list; only ResumeWaiters on the other routine
                // can wake it.
                co.Kind = WaitKind.Routine;
                (other.Waiters ??= []).Add(co);
                return true;
            case IEnumerator nested:
                // Returning false makes Advance step the new top frame immediately.
                co.Frames.Add(nested);
                return false;
            case AsyncOperation operation:
                if (operation.IsDone)
                {
                    return false;
                }
                co.Operation = operation;
                // A limit of 0 sets no frame delay, so the next RunWaiting may resume it, even
                // within the same frame.
                return WaitList(co, WaitKind.Operation, 0);
            default:
                // Any other yielded value counts as a one-frame wait.
                return WaitList(co, WaitKind.NextFrame, frame + 1);
        }
    }

    private static bool WaitList(Coroutine co, WaitKind kind, int notBefore)
    {
        co.Kind = kind;
        co.NotBeforeFrame = notBefore;
        s_waiting.Add(co);
        return true;
    }

    // Yielded before this frame's end-of-frame walk has begun, the routine still makes this frame's end.
    private static bool IsBeforeEndOfFrame() => EngineLoop.Phase is >= FramePhase.Input and < FramePhase.EndOfFrame;

    private static void Finish(Coroutine co)
    {
        // Done must be set before waiters run: one that yields this routine again then passes
        // straight through instead of attaching itself to a routine that has already ended.
        MarkDone(co);
        ResumeWaiters(co);
    }

    /// <summary>
    /// Drops the enumerators and wait data but leaves the routine in its wait list, where the next
    /// walk skips it. Repeated calls do nothing.
    /// </summary>
    private static void MarkDone(Coroutine co)
    {
        if (co.IsDone)
        {
            return;
        }
        co.IsDone = true;
        co.Frames.Clear();
        co.Condition = null;
        co.Operation = null;
        co.Owner.Routines?.Remove(co);
    }

    private static void ResumeWaiters(Coroutine co)
    {
        if (co.Waiters is not { Count: > 0 } waiters)
        {
            return;
        }
        // Detached before the loop, because resumed code may re-enter the scheduler; a second call
        // for this routine then finds nothing to resume.
        co.Waiters = null;
        foreach (var waiter in waiters)
        {
            // A waiter stopped in the meantime is still in this list, so it has to be skipped
            // here.
            if (!waiter.IsDone && waiter.Kind == WaitKind.Routine)
            {
                waiter.Kind = WaitKind.None;
                Advance(waiter);
            }
        }
    }
}
