using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavo.Engine.Tweening;

namespace Tavo.Engine.Scenes;

/// <summary>
/// The frame loop. <see cref="Step"/> runs one frame in this order: advance time; the
/// <see cref="BeforeUpdate"/> hook (input); asynchronous operations; pending Starts; Update; routines
/// waiting for the next frame, seconds, a condition, an operation or another routine; tweens;
/// LateUpdate; the <see cref="Render"/> hook; end-of-frame routines; due destroys; then the
/// <see cref="AfterFrame"/> hook. Structural changes made by callbacks take effect at these fixed
/// points, never in the middle of a walk.
/// </summary>
public static class EngineLoop
{
    /// <summary>Runs after time advanced, before anything else in the frame; the input facade samples here.</summary>
    public static event Action? BeforeUpdate;

    /// <summary>Runs after LateUpdate; the renderer draws the frame here.</summary>
    public static event Action? Render;

    /// <summary>Runs last in the frame, after destroys.</summary>
    public static event Action? AfterFrame;

    /// <summary>Raised by <see cref="Quit"/> after every behaviour's OnApplicationQuit.</summary>
    public static event Action? ApplicationQuitting;

    /// <summary>The phase the loop is in, for code that must know whether a frame is running.</summary>
    public static FramePhase Phase { get; private set; } = FramePhase.Idle;

    /// <summary>
    /// Starts an application: every registered piece of static state is reset (time, scenes,
    /// registrations, routines, tweens), as a new process would begin. The hooks of this class are
    /// the host's wiring and stay subscribed.
    /// </summary>
    public static void Start()
    {
        StaticRegistry.ResetAll();
        Phase = FramePhase.Idle;
        Application.IsPlaying = true;
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> of real time.</summary>
    public static void Step(float deltaSeconds)
    {
        if (Phase != FramePhase.Idle)
        {
            throw new InvalidOperationException("EngineLoop.Step was called from inside a frame.");
        }
        try
        {
            Time.Advance(deltaSeconds);
            Run(FramePhase.Input, BeforeUpdate);
            Phase = FramePhase.Operations;
            AsyncOperation.TickAll();
            Phase = FramePhase.Start;
            Lifecycle.RunStarts();
            Phase = FramePhase.Update;
            Lifecycle.RunUpdates();
            Phase = FramePhase.Routines;
            RoutineScheduler.RunWaiting();
            Phase = FramePhase.Tweens;
            TweenRunner.Advance();
            Phase = FramePhase.LateUpdate;
            Lifecycle.RunLateUpdates();
            Run(FramePhase.Render, Render);
            Phase = FramePhase.EndOfFrame;
            RoutineScheduler.RunEndOfFrame();
            Phase = FramePhase.Destroy;
            Lifecycle.ProcessDestroys();
            Lifecycle.Compact();
            Run(FramePhase.AfterFrame, AfterFrame);
        }
        finally
        {
            Phase = FramePhase.Idle;
        }
    }

    /// <summary>Quits: OnApplicationQuit on every behaviour of the loaded scenes, then <see cref="ApplicationQuitting"/>.</summary>
    public static void Quit()
    {
        Lifecycle.RunQuit();
        Run(Phase, ApplicationQuitting);
        Application.IsPlaying = false;
    }

    private static void Run(FramePhase phase, Action? hook)
    {
        Phase = phase;
        if (hook is null)
        {
            return;
        }
        foreach (var handler in hook.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Lifecycle.LogException(e, $"the {phase} hook");
            }
        }
    }
}
