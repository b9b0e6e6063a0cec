/*
 * Checks easing curves and the tweens that move, scale and punch transforms. Tweens start through
 * static Tween methods and advance only when the engine loop steps, which the tests do with Frame
 * or EngineLoop.Step. The durations are chosen so that a tween's state after a given number of
 * frames is known exactly. Callbacks count completions, to show that each runs once or not at all.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Tests.Core;
using Tavo.Engine.Tweening;

namespace Tavo.Engine.Tests.Tweening;

public class TweenTests : EngineTest
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without editing this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOneExactly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Times outside 0 to 1 are clamped, even for curves that overshoot in between.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // Close to the ends the curves approach their end values instead of jumping.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1 - 1e-4f), 0.99f, 1.01f);
    }

    /// <summary>
    /// InOutCubic is sampled at 0.25, where 4 * 0.25^3 = 0.0625, because at 0.5 it would equal
    /// Linear. InBack dips below zero first: 0.25 * (2.70158 * 0.5 - 1.70158) is about -0.0877.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void CurvesHaveTheirTextbookValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void AMoveReachesItsEndAfterItsDelayAndDurationAndCompletesOnce()
    {
        var t = new GameObject("t").Transform;
        t.LocalPosition = new Vector3(1, 1, 0);
        var completed = 0;
        var tween = Tween.LocalMove(t, new Vector3(3, 5, 0), 0.4f).SetEase(Ease.Linear).SetDelay(0.2f).OnComplete(() => completed++);
        // These two frames use up the 0.2 s delay, so nothing has moved yet. The next two cover
        // half of the 0.4 s move, taking x from 1 to 2 on its way to 3.
        Frame(2);
        Assert.Equal(new Vector3(1, 1, 0), t.LocalPosition);
        Frame(2);
        Assert.Equal(2f, t.LocalPosition.X, 4);
        Assert.True(Tween.IsTweening(t));
        // Runs one frame beyond the end, so a second completion would be counted.
        Frame(3);
        Assert.Equal(new Vector3(3, 5, 0), t.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(Tween.IsTweening(t));
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 4f)]
    public void KillStopsEveryTweenOfATargetWhereItIsOrAtItsEnd(bool complete, float expectedX)
    {
        var t = new GameObject("t").Transform;
        var completed = 0;
        Tween.LocalMoveX(t, 4, 0.4f).SetEase(Ease.Linear).OnComplete(() => completed++);
        Tween.ScaleY(t, 3, 0.4f).OnComplete(() => completed++);
        Frame(2);
        // Kill returns how many tweens it ended. Halfway through, x is 2; without completion it
        // stays there, and with completion it jumps to 4 and both callbacks run.
        Assert.Equal(2, Tween.Kill(t, complete));
        Assert.False(Tween.IsTweening(t));
        // Further frames show that killed tweens no longer move the target.
        Frame(3);
        Assert.Equal(expectedX, t.LocalPosition.X, 4);
        Assert.Equal(complete ? 2 : 0, completed);
        Assert.Equal(complete ? 3f : t.LocalScale.Y, t.LocalScale.Y);
    }

    [Fact]
    public void OneAxisTweensLeaveTheOtherAxesAlone()
    {
        var t = new GameObject("t").Transform;
        t.LocalScale = new Vector3(1, 2, 3);
        // Only y may change: the scale goes from (1, 2, 3) to (1, 1.2, 3), and the position keeps
        // its x and z.
        Tween.ScaleY(t, 1.2f, 0.1f);
        t.LocalPosition = new Vector3(5, 6, 7);
        Tween.LocalMoveY(t, -1f, 0.1f);
        Frame();
        Assert.Equal(new Vector3(1, 1.2f, 3), t.LocalScale);
        Assert.Equal(new Vector3(5, -1, 7), t.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PunchesSwingAroundTheStartAndReturnExactlyToIt(bool scale)
    {
        var t = new GameObject("t").Transform;
        var start = new Vector3(0.5f, 2, 1);
        t.LocalPosition = start;
        t.LocalScale = start;
        var punch = new Vector3(0, -10, 0);
        if (scale)
        {
            Tween.PunchScale(t, punch, 0.3f);
        }
        else
        {
            Tween.PunchPosition(t, punch, 0.3f);
        }
        var seen = new List<float>();
        // Forty steps of 0.01 s run past the 0.3 s duration, and the small steps sample the swing
        // closely enough to catch its peak.
        for (var i = 0; i < 40; i++)
        {
            Tavo.Engine.Scenes.EngineLoop.Step(0.01f);
            seen.Add((scale ? t.LocalScale : t.LocalPosition).Y - start.Y);
        }
        // Compared without tolerance, because a leftover offset would add up over repeated
        // punches.
        Assert.Equal(start, scale ? t.LocalScale : t.LocalPosition);
        // The first swing must nearly reach the full punch of -10 but not exceed it.
        Assert.InRange(seen.Min(), -10.001f, -9f);
        Assert.True(seen.Max() > 1f, "a punch with full elasticity swings past the start");
        Assert.Equal(0.5f, (scale ? t.LocalScale : t.LocalPosition).X);
    }

    [Fact]
    public void ATweenOfADestroyedTargetEndsSilently()
    {
        var t = new GameObject("t").Transform;
        var completed = false;
        var tween = Tween.Scale(t, 2f, 0.5f).OnComplete(() => completed = true);
        Frame();
        // Destroys the target in the middle of the tween; the next update must drop the tween
        // without calling OnComplete or logging.
        EngineObject.DestroyImmediate(t.GameObject);
        using var log = Debug.Capture();
        Frame(10);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 3f)]
    public void UnscaledTweensRunWhileTheGameIsPaused(bool unscaled, float expectedX)
    {
        var t = new GameObject("t").Transform;
        t.LocalPosition = Vector3.One;
        // At time scale 0 only a tween set to unscaled time advances, so it reaches 3 while the
        // other stays at its start of 1.
        Time.TimeScale = 0;
        Tween.Move(t, new Vector3(3, 3, 3), 0.2f).SetUpdate(unscaled);
        Frame(3);
        Assert.Equal(expectedX, t.Position.X);
    }

    [Fact]
    public void ACompletionMayStartTheNextTweenOnTheSameTarget()
    {
        var t = new GameObject("t").Transform;
        // The callback adds a tween while the tweens are being updated, so the update must cope
        // with a change to its own set.
        Tween.ScaleX(t, 2, 0.1f).OnComplete(() => Tween.ScaleX(t, 5, 0.1f));
        Frame();
        Assert.Equal(2f, t.LocalScale.X);
        // The target still counts as tweening because the second tween has begun; it takes the
        // next frame to go from 2 to 5.
        Assert.True(Tween.IsTweening(t));
        Frame();
        Assert.Equal(5f, t.LocalScale.X);
    }
}
