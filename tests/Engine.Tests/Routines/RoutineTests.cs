/*
 * Checks in which frame and loop phase a coroutine resumes, and what ends it early. Runner hosts
 * the routines; they call Mark, which adds the frame and phase to the static list Marks, and tests
 * compare that list after stepping the loop with Frame. A routine started outside a frame is
 * marked as frame 0, phase Idle. Marks and s_flag are shared by the whole class, so a test that
 * reads them resets them first.
 */
using System.Collections;
using Tavo.Engine.Core;
using Tavo.Engine.Routines;
using Tavo.Engine.Scenes;
using Tavo.Engine.Tests.Core;

namespace Tavo.Engine.Tests.Routines;

public class RoutineTests : EngineTest
{
    public sealed class Runner : Behaviour
    {
        /// <summary>
        /// A single-use action: Update clears it before the call, so it runs in one frame only and
        /// may set a follow-up for the next.
        /// </summary>
        public Action<Runner>? OnUpdate;

        protected internal override void Update()
        {
            var action = OnUpdate;
            OnUpdate = null;
            action?.Invoke(this);
        }
    }

    private static readonly List<string> Marks = [];

    private static void Mark(string what) => Marks.Add($"{what}@{Time.FrameCount}:{EngineLoop.Phase}");

    /// <summary>
    /// The wait comes as a function, called after the "start" mark, so that timers and inner
    /// routines begin inside the running routine and not when the test builds it.
    /// </summary>
    private static IEnumerator Yielding(Func<object?> wait)
    {
        Mark("start");
        yield return wait();
        Mark("resume");
    }

    private static Runner NewRunner() => new GameObject("runner").AddComponent<Runner>();

    private static bool s_flag;

    /// <summary>
    /// Time waits count from frame 1: 0.25 s has seen 0.1 s by frame 2, 0.2 s by frame 3 and 0.3 s
    /// by frame 4, where it ends. The flag is set just before frame 3. Waits already finished when
    /// yielded go on in the same Update, and an object of no known kind waits one frame, as null
    /// does.
    /// </summary>
    public static TheoryData<string, string> Waits => new()
    {
        // Every routine starts in frame 1's Update; frames last 0.1 s.
        { "null", "resume@2:Routines" },
        { "next frame", "resume@2:Routines" },
        { "end of frame", "resume@1:EndOfFrame" },
        { "zero seconds", "resume@2:Routines" },
        { "0.25 seconds", "resume@4:Routines" },
        { "0.25 real seconds", "resume@4:Routines" },
        { "until flag", "resume@3:Routines" },
        { "while not flag", "resume@3:Routines" },
        { "routine", "resume@2:Routines" },
        { "nested enumerator", "resume@1:EndOfFrame" },
        { "finished routine", "resume@1:Update" },
        { "scene load", "resume@4:Routines" },
        { "done operation", "resume@1:Update" },
        { "unknown object", "resume@2:Routines" },
    };

    /// <summary>
    /// The enumerator of an empty array ends at its first step, so the handle for "finished
    /// routine" is already done when it is yielded. Any kind not listed yields the number 7.
    /// </summary>
    private static object? WaitFor(string kind, Runner runner) => kind switch
    {
        "null" => null,
        "next frame" => Wait.NextFrame,
        "end of frame" => Wait.EndOfFrame,
        "zero seconds" => Wait.Seconds(0),
        "0.25 seconds" => Wait.Seconds(0.25f),
        "0.25 real seconds" => Wait.SecondsRealtime(0.25f),
        "until flag" => Wait.Until(() => s_flag),
        "while not flag" => Wait.While(() => !s_flag),
        "routine" => runner.StartCoroutine(Yielding(() => null)),
        "nested enumerator" => Yielding(() => Wait.EndOfFrame),
        "finished routine" => runner.StartCoroutine(Array.Empty<object>().GetEnumerator()),
        "scene load" => SceneManager.LoadSceneAsync("empty"),
        "done operation" => AsyncOperation.Done(),
        _ => 7,
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitResumesInItsFrameAndPhase(string kind, string expected)
    {
        // The scene has to be registered for the "scene load" case; its builder adds no objects.
        SceneManager.Register("empty", _ => { });
        Marks.Clear();
        s_flag = false;
        var runner = NewRunner();
        Coroutine? routine = null;
        // Starting from Update puts the routine inside frame 1, which lets a wait for the end of
        // the frame finish in that same frame.
        runner.OnUpdate = r => routine = r.StartCoroutine(Yielding(() => WaitFor(kind, r)));
        Frame();
        s_flag = false;
        Frame();
        // Set between frames 2 and 3, so frame 3 is the first whose Routines phase can see it.
        s_flag = true;
        Frame(3);
        Assert.Equal("start@1:Update", Marks[0]);
        // Kinds that wait on an inner Yielding write two "resume" marks, the inner one first; the
        // last belongs to the routine under test.
        Assert.Equal(expected, Marks.Last(m => m.StartsWith("resume")));
        Assert.True(routine!.IsDone);
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWait()
    {
        Marks.Clear();
        var runner = NewRunner();
        var routine = runner.StartCoroutine(Yielding(() => null));
        // The mark is there before any frame has run, so StartCoroutine itself runs the body as
        // far as the first yield.
        Assert.Equal(["start@0:Idle"], Marks);
        Assert.False(routine.IsDone);
        Frame();
        Assert.Equal(["start@0:Idle", "resume@1:Routines"], Marks);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(FramePhase.Idle, "resume@1:EndOfFrame")]
    [InlineData(FramePhase.EndOfFrame, "resume@2:EndOfFrame")]
    public void EndOfFrameYieldedAtTheEndOfAFrameWaitsForTheNextOne(FramePhase startIn, string expected)
    {
        Marks.Clear();
        var runner = NewRunner();
        IEnumerator Twice()
        {
            if (startIn == FramePhase.EndOfFrame)
            {
                // Brings the routine into the EndOfFrame phase of frame 1. The second yield then
                // happens while that phase is running and must hold until frame 2, not resume in
                // the same pass.
                yield return Wait.EndOfFrame;
                Marks.Clear();
            }
            yield return Wait.EndOfFrame;
            Mark("resume");
        }

        runner.StartCoroutine(Twice());
        Frame(2);
        Assert.Equal([expected], Marks);
    }

    [Fact]
    public void SecondsOfGameTimeStopWithTheClockWhileRealSecondsGoOn()
    {
        Marks.Clear();
        var runner = NewRunner();
        // With a time scale of 0 game time stands still, so 0.05 game seconds never pass, while
        // 0.05 real seconds are over by frame 1, as a frame lasts 0.1 s.
        Time.TimeScale = 0;
        runner.StartCoroutine(Yielding(() => Wait.Seconds(0.05f)));
        runner.StartCoroutine(Yielding(() => Wait.SecondsRealtime(0.05f)));
        Frame(5);
        Assert.Equal(["start@0:Idle", "start@0:Idle", "resume@1:Routines"], Marks);
    }

    public static TheoryData<string> Stops => new() { "handle", "enumerator", "all", "destroy", "deactivate" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void StoppedRoutinesDoNotResume(string how)
    {
        Marks.Clear();
        var runner = NewRunner();
        var enumerator = Yielding(() => null);
        var routine = runner.StartCoroutine(enumerator);
        switch (how)
        {
            case "handle":
                runner.StopCoroutine(routine);
                break;
            case "enumerator":
                runner.StopCoroutine(enumerator);
                break;
            case "all":
                runner.StopAllCoroutines();
                break;
            case "destroy":
                EngineObject.DestroyImmediate(runner);
                break;
            default:
                // Switching the object off ends its routines for good: it is active again before
                // the next frame, and still nothing resumes.
                runner.GameObject.SetActive(false);
                runner.GameObject.SetActive(true);
                break;
        }
        Frame(2);
        Assert.Equal(["start@0:Idle"], Marks);
        // A stopped routine counts as done although its body never reached the end.
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsRoutinesRunning()
    {
        Marks.Clear();
        var runner = NewRunner();
        runner.StartCoroutine(Yielding(() => null));
        // Only the component is disabled and its object stays active, which is what routines
        // depend on.
        runner.Enabled = false;
        Frame();
        Assert.Equal(["start@0:Idle", "resume@1:Routines"], Marks);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndGivesAFinishedHandle()
    {
        Marks.Clear();
        var runner = NewRunner();
        runner.GameObject.SetActive(false);
        using var log = Debug.Capture();
        var routine = runner.StartCoroutine(Yielding(() => null));
        Assert.True(routine.IsDone);
        // Not even the part before the first yield has run, and the caller still gets a handle it
        // can query.
        Assert.Empty(Marks);
        Assert.Equal(["StartCoroutine: 'runner' is inactive, so Runner cannot start a routine."], log.Texts(LogLevel.Error));
    }

    [Fact]
    public void ARoutineStartedInsideAnotherRunsAtOnceAndTheOuterWaitsForItToEnd()
    {
        Marks.Clear();
        var runner = NewRunner();
        IEnumerator Outer()
        {
            Mark("outer");
            yield return runner.StartCoroutine(Inner());
            Mark("outer done");
        }

        IEnumerator Inner()
        {
            Mark("inner");
            // 0.15 s is not reached by frame 1 (0.1 s) but is by frame 2 (0.2 s). The outer
            // routine goes on in that same phase, right after the inner one ends.
            yield return Wait.Seconds(0.15f);
            Mark("inner done");
        }

        runner.StartCoroutine(Outer());
        Assert.Equal(["outer@0:Idle", "inner@0:Idle"], Marks);
        Frame(2);
        Assert.Equal(["outer@0:Idle", "inner@0:Idle", "inner done@2:Routines", "outer done@2:Routines"], Marks);
    }

    [Fact]
    public void AWaiterOnAnotherBehaviourGoesOnWhenTheRoutineItWaitsForDiesWithItsOwner()
    {
        Marks.Clear();
        var owner = NewRunner();
        var waiter = NewRunner();
        var inner = owner.StartCoroutine(Yielding(() => Wait.Seconds(10)));
        IEnumerator Waiting()
        {
            yield return inner;
            Mark("waiter");
        }

        waiter.StartCoroutine(Waiting());
        Frame();
        // Destroying the owner ends the inner routine, far short of its 10 seconds, and its waiter
        // goes on within this call, outside any frame: hence Idle in the mark and no "resume" from
        // the inner routine.
        EngineObject.DestroyImmediate(owner.GameObject);
        Assert.Equal(["start@0:Idle", "waiter@1:Idle"], Marks);
    }

    [Fact]
    public void AnExceptionEndsOnlyTheFaultyRoutine()
    {
        Marks.Clear();
        var runner = NewRunner();
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }

        // The faulty routine is started before the healthy one, and both are due in frame 1, so
        // the exception must not stop the other from resuming in that frame.
        var faulty = runner.StartCoroutine(Faulty());
        var healthy = runner.StartCoroutine(Yielding(() => Wait.NextFrame));
        using var log = Debug.Capture();
        Frame();
        Assert.True(faulty.IsDone);
        Assert.True(healthy.IsDone);
        Assert.Contains("resume@1:Routines", Marks);
        // Only the start of the text is compared, as more may follow the message.
        Assert.StartsWith("System.InvalidOperationException: routine broke", Assert.Single(log.Texts(LogLevel.Error)));
    }
}
