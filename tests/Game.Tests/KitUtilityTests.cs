/*
 * Tests the small helpers of the kit: the ResourcesEx cache, safe area anchors, a delayed event,
 * transform extensions, AnimationCtrl and the waiting indicator. Each test builds its own objects
 * in the application of a fresh KitTestBed and moves time only by stepping the bed's host. A frame
 * lasts 1/60 second, which is what the frame counts in the timer, animation and spinner tests rest
 * on.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavocore;

namespace TavoTown.Tests;

public sealed class KitUtilityTests : IDisposable
{
    private readonly KitTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private sealed class Probe;

    private sealed class Marker : Behaviour;

    /// <summary>
    /// A miss is cached like a hit: the null is stored under its path, so the second request for
    /// "probe/missing" never reaches the loader.
    /// </summary>
    [Fact]
    public void ResourcesExAsksTheStoreOncePerPathEvenForAMiss()
    {
        var asked = new List<string>();
        AssetStore.RegisterLoader(path =>
        {
            asked.Add(path);
            return path == "probe/here" ? new Probe() : null;
        });

        var first = ResourcesEx.Load<Probe>("probe/here");
        var again = ResourcesEx.Load<Probe>("probe/here");
        var missing = ResourcesEx.Load<Probe>("probe/missing");
        var missingAgain = ResourcesEx.Load<Probe>("probe/missing");

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.Null(missing);
        Assert.Null(missingAgain);
        Assert.Equal(["probe/here", "probe/missing"], asked);
        Assert.True(ResourcesEx.resourceCache.ContainsKey("probe/missing"));
    }

    [Fact]
    public void ResourcesExKeepsItsAssetsWhenTheStoreLetsGo()
    {
        var sprite = ResourcesEx.Load<Sprite>("ui/looks/panel");
        // The store drops what it thinks unused, but the cache must still hand out the same
        // instance, or callers would end up with two copies of one asset.
        AssetStore.ReleaseUnused();

        Assert.Same(sprite, ResourcesEx.Load<Sprite>("ui/looks/panel"));
        Assert.Same(ResourcesEx.Load<GameObject>(TavoMessageBox.TemplatePath), ResourcesEx.Load<GameObject>(TavoMessageBox.TemplatePath));
    }

    [Fact]
    public void ResourcesExRefusesAnAssetOfAnotherType()
    {
        Assert.NotNull(ResourcesEx.Load<Sprite>("ui/looks/panel"));
        // Capture starts after the first load, so the single error counted belongs to the request
        // with the wrong type.
        using var log = Debug.Capture();

        Assert.Null(ResourcesEx.Load<GameObject>("ui/looks/panel"));
        Assert.Single(log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// The safe fractions are 100 / 1000 = 0.1 and 20 / 400 = 0.05 at the low end, 900 / 1000 = 0.9
    /// and 380 / 400 = 0.95 at the high end. Each anchor is clamped on its own, so a rect anchored
    /// to one corner keeps both anchors together and one already inside stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0.1f, 0.05f, 0.9f, 0.95f)]
    [InlineData(0f, 0f, 0f, 0f, 0.1f, 0.05f, 0.1f, 0.05f)]
    [InlineData(1f, 1f, 1f, 1f, 0.9f, 0.95f, 0.9f, 0.95f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    public void SafeAreaClampsBothAnchorsIntoTheSafeFractions(float minX, float minY, float maxX, float maxY,
        float eMinX, float eMinY, float eMaxX, float eMaxY)
    {
        var rect = KitLayout.Rect("safe", KitLayout.CanvasRoot("canvas", 0).Transform, Vector2.Zero);
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        var bounds = rect.GameObject.AddComponent<SafeAreaBounds>();

        // A 1000 x 400 screen without 100 px left and right and 20 px top and bottom.
        bounds.ApplySafeArea(new Rect(100, 20, 800, 360), 1000, 400);

        // No target was assigned, so the component has taken the rect of its own object.
        Assert.Same(rect, bounds.target);
        Assert.Equal(new Vector2(eMinX, eMinY), rect.AnchorMin);
        Assert.Equal(new Vector2(eMaxX, eMaxY), rect.AnchorMax);
    }

    /// <summary>
    /// At 60 frames a second 0.04 s is 2.4 frames, so the event comes in frame 3; 0.49 s is 29.4
    /// frames and gives 30. A delay of 0 still waits for the next frame and does not fire inside
    /// DoEventTimer.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.04f, 3)]
    [InlineData(0.49f, 30)]
    public void AutoEventTimerFiresInTheFirstFrameStrictlyAfterItsDelay(float delay, int frames)
    {
        var timer = new GameObject("timer").AddComponent<AutoEventTimer>();
        timer.EventTimer = delay;
        var fired = 0;

        timer.DoEventTimer(() => fired++);

        Assert.Equal(0, fired);
        _bed.Host.Step(frames - 1);
        Assert.Equal(0, fired);
        _bed.Host.Step();
        Assert.Equal(1, fired);
        // The timer is spent after one shot, so 40 more frames must add nothing.
        _bed.Host.Step(40);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ExtensionsWorkOnTheTree()
    {
        var root = new GameObject("root", typeof(Marker));
        var middle = new GameObject("middle");
        var leaf = new GameObject("leaf", typeof(Marker));
        middle.Transform.SetParent(root.Transform, false);
        leaf.Transform.SetParent(middle.Transform, false);
        var extra = new GameObject("extra");
        extra.Transform.SetParent(root.Transform, false);

        // The search starts at the parent: the leaf's own Marker is passed over, middle has none,
        // and root is the answer. Root has no parent, so it gets null in spite of its Marker.
        Assert.Same(root.GetComponent<Marker>(), leaf.Transform.FindParentWithType<Marker>());
        Assert.Null(root.Transform.FindParentWithType<Marker>());

        leaf.Transform.LocalPosition = new Vector3(3, 4, 5);
        leaf.Transform.LocalScale = new Vector3(2, 2, 2);
        leaf.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        leaf.Transform.Reset();
        Assert.Equal((Vector3.Zero, Vector3.One, Quaternion.Identity), (leaf.Transform.LocalPosition, leaf.Transform.LocalScale, leaf.Transform.LocalRotation));

        root.Transform.Position = new Vector3(10, 0, 0);
        leaf.Transform.SetYPosition(7);
        leaf.Transform.AddXPosition(-4);
        leaf.Transform.AddZPosition(2);
        // These helpers work in world space. After Reset the leaf stands at root's (10, 0, 0); y
        // is set to 7, x becomes 10 - 4 = 6 and z becomes 2.
        Assert.Equal(new Vector3(6, 7, 2), leaf.Transform.Position);

        Assert.Same(root.Transform, root.Transform.Clear());
        // Clear only marks the children, so middle and extra still count until the frame ends. The
        // leaf goes along with middle.
        Assert.Equal(2, root.Transform.ChildCount);
        _bed.Host.Step();
        Assert.Equal(0, root.Transform.ChildCount);
        Assert.True(leaf.IsDestroyed);
    }

    [Fact]
    public void AnimationCtrlPlaysAOneShotClipThenReturnsToTheBaseClip()
    {
        var go = new GameObject("animated");
        var animation = go.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("idle", 1f, (o, t) => o.Transform.LocalPosition = new Vector3(0, t, 0), loop: true));
        animation.AddClip(new AnimationClip("jump", 0.5f, (o, t) => o.Transform.LocalPosition = new Vector3(t, 0, 0)));
        var ctrl = go.AddComponent<AnimationCtrl>();
        Assert.Same(animation, ctrl.m_animation);

        // The second name is the one-shot clip that plays now, the first the clip to come back to.
        ctrl.PlayAnimation("idle", "jump");
        Assert.True(animation.IsPlaying("jump"));
        _bed.Host.Step(15);
        Assert.True(animation.IsPlaying("jump"));
        // Jump writes its time into x, and 15 frames are 0.25 s.
        Assert.Equal(0.25f, go.Transform.LocalPosition.X, 0.01f);
        // 35 frames in all are 0.58 s, past the 0.5 s of jump.
        _bed.Host.Step(20);

        Assert.True(animation.IsPlaying("idle"));
        Assert.False(animation.IsPlaying("jump"));
        Assert.True(ctrl.IsContains("jump"));
        Assert.False(ctrl.IsContains("fall"));
    }

    [Fact]
    public void AnimationCtrlRewindsFromTheEndAndWarnsOfAMissingClip()
    {
        var go = new GameObject("animated");
        var animation = go.AddComponent<Animation>();
        animation.AddClip(new AnimationClip("open", 0.5f, (o, t) => o.Transform.LocalScale = new Vector3(1 + t, 1, 1)));
        var ctrl = go.AddComponent<AnimationCtrl>();

        ctrl.PlayAnimation("open", rewind: true);
        // Rewinding starts at the clip's full length and runs at speed -1, so it ends at time 0
        // with a scale of 1 + 0.
        Assert.Equal((0.5f, -1f), (animation["open"]!.Time, animation["open"]!.Speed));
        _bed.Host.Step(40);
        Assert.False(ctrl.IsPlaying("open"));
        Assert.Equal(1f, go.Transform.LocalScale.X, 0.001f);

        using var log = Debug.Capture();
        // An unknown clip costs a warning and a false result, not an exception.
        Assert.False(ctrl.ResetAnimation("close", false));
        Assert.True(log.Contains(LogLevel.Warning, "Not Define Animation Clip - close"));

        animation["open"]!.Time = 0.3f;
        ctrl.ResetAnimationAll();
        Assert.Equal(0f, animation["open"]!.Time);
        Assert.Equal(1f, go.Transform.LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Without an Animation on the object the calls must pass quietly, and the queries answer
    /// false.
    /// </summary>
    [Fact]
    public void AnimationCtrlWithoutAnAnimationDoesNothing()
    {
        var ctrl = new GameObject("still").AddComponent<AnimationCtrl>();

        ctrl.ResetAnimationAll();
        ctrl.PlayAnimation("any", false);

        Assert.False(ctrl.ResetAnimation("any", false));
        Assert.False(ctrl.IsPlaying("any"));
    }

    [Fact]
    public void WaitingIndicatorReplacesAnEarlierOneAndGoesOnHide()
    {
        var first = TavoWaiting.Show()!;
        var second = TavoWaiting.Show()!;

        Assert.Equal(TavoWaiting.TemplatePath, second.GameObject.Name);
        Assert.Same(second, TavoWaiting.s_waiting);
        // Six frames make just 0.1 s, so the seventh is surely past the spinner's first step. The
        // replaced indicator is gone by then too.
        _bed.Host.Step(7);
        Assert.True(first.IsDestroyed);
        // One clockwise step of the spinner after a tenth of a second.
        Assert.Equal(315f, second.m_spinner!.LocalEulerAngles.Z, 0.01f);

        TavoWaiting.Hide();
        _bed.Host.Step();

        Assert.Null(TavoWaiting.s_waiting);
        Assert.True(second.IsDestroyed);
        Assert.Empty(GameObject.FindObjectsOfType<TavoWaiting>());
    }
}
