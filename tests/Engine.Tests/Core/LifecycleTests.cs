/*
 * Pins down the order in which behaviours receive their callbacks and how objects are found,
 * switched off and destroyed. Probe components made with Make write entries such as "a.Awake" to a
 * shared log. TakeLog returns the entries since the last call and clears them, so many tests call
 * it just before the step they examine. Frame advances the loop by one or more frames of 0.1 s.
 * Order matters in nearly all these comparisons, because the exact sequence is the behaviour under
 * test.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void AwakeAndOnEnableRunAtAddStartBeforeTheFirstUpdate()
    {
        Make("a");
        Assert.Equal(["a.Awake", "a.OnEnable"], TakeLog());
        // Adding the component ran Awake and OnEnable at once, but Start waits for the next frame,
        // where it comes before Update. The second frame shows that it does not repeat.
        Frame();
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], TakeLog());
        Frame();
        Assert.Equal(["a.Update", "a.LateUpdate"], TakeLog());
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsInTheNextFrame()
    {
        var a = Make("a");
        Frame();
        // The callback clears itself first. Otherwise each later frame would create another "b".
        a.OnUpdate = p =>
        {
            p.OnUpdate = null;
            Make("b");
        };
        TakeLog();
        Frame();
        // "b" wakes inside the update of "a" but gets no Update or LateUpdate in this frame,
        // because it has not started yet.
        Assert.Equal(["a.Update", "b.Awake", "b.OnEnable", "a.LateUpdate"], TakeLog());
        Frame();
        // Start runs for the new component before any Update, even that of the older "a".
        Assert.Equal(["b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], TakeLog());
    }

    public static TheoryData<string> SwitchOffWays => new() { "disable", "deactivate self", "deactivate parent" };

    [Theory]
    [MemberData(nameof(SwitchOffWays))]
    public void SwitchingOffAndOnAgainPairsDisableWithEnableWithoutSecondAwakeOrStart(string way)
    {
        var parent = new GameObject("parent");
        var a = Make("a", parent);
        Frame();
        TakeLog();
        // Turns "a" off or on in the way the row names. The default case acts on the parent, so
        // "a" must react to a change above it in the tree.
        void Switch(bool on)
        {
            switch (way)
            {
                case "disable":
                    a.Enabled = on;
                    break;
                case "deactivate self":
                    a.GameObject.SetActive(on);
                    break;
                default:
                    parent.SetActive(on);
                    break;
            }
        }

        Switch(false);
        Assert.Equal(["a.OnDisable"], TakeLog());
        Frame();
        Assert.Empty(TakeLog());
        Switch(true);
        Frame();
        // Coming back gives OnEnable and the normal updates, with no second Awake or Start.
        Assert.Equal(["a.OnEnable", "a.Update", "a.LateUpdate"], TakeLog());
    }

    [Fact]
    public void ComponentOnAnInactiveObjectAwakesWhenTheObjectFirstBecomesActive()
    {
        var parent = new GameObject("parent");
        // Deactivated before the components are added, so they are created asleep.
        parent.SetActive(false);
        var a = Make("a", parent);
        var b = Make("b", parent);
        b.Enabled = false;
        Assert.Empty(TakeLog());
        parent.SetActive(true);
        // "b" is disabled, so it gets Awake but no OnEnable. Waking depends on the object being
        // active, enabling on the component as well.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake"], TakeLog());
        Assert.True(a.IsActiveAndEnabled);
        Assert.False(b.IsActiveAndEnabled);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDestroyImmediateDoesNot()
    {
        var a = Make("a");
        var b = Make("b");
        Frame();
        TakeLog();
        // Destroy only marks the object. "a" still gets its LateUpdate, and OnDisable and
        // OnDestroy follow after the late updates of the whole frame.
        a.OnUpdate = p => EngineObject.Destroy(p.GameObject);
        Frame();
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy"], TakeLog());
        Assert.True(a == null);
        // This call finishes the work before it returns, so its callbacks are logged without
        // another frame.
        EngineObject.DestroyImmediate(b.GameObject);
        Assert.Equal(["b.OnDisable", "b.OnDestroy"], TakeLog());
        Assert.True(b.GameObject == null);
    }

    [Fact]
    public void CallbacksMayDestroyAndAddWhileTheLoopWalks()
    {
        var a = Make("a");
        var b = Make("b");
        Frame();
        // Changes the set of behaviours in three ways while the loop is walking over it: "b" is
        // removed at once, "c" is added, and "a" is queued for removal.
        a.OnUpdate = p =>
        {
            p.OnUpdate = null;
            EngineObject.DestroyImmediate(b.GameObject);
            Make("c");
            EngineObject.Destroy(p.GameObject);
        };
        TakeLog();
        Frame();
        // "b" must not be updated although it was alive when the frame began, "c" wakes but does
        // not start yet, and "a" finishes its frame first.
        Assert.Equal(["a.Update", "b.OnDisable", "b.OnDestroy", "c.Awake", "c.OnEnable", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], TakeLog());
        Frame();
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate"], TakeLog());
    }

    [Fact]
    public void ObjectsFromBeforeARestartStayAsleep()
    {
        var old = Make("old");
        // Starting the loop again leaves "old" behind as part of the earlier run. Toggling it must
        // then cause no callbacks, and searches must not find it.
        EngineLoop.Start();
        TakeLog();
        old.GameObject.SetActive(false);
        old.GameObject.SetActive(true);
        Frame();
        Assert.Empty(TakeLog());
        Assert.Empty(GameObject.FindObjectsOfType<Probe>());
    }

    /// <summary>
    /// With 0.1 s per frame, a delay of 0.25 s is first reached at 0.3 s, in frame 3, and 0.35 s at
    /// 0.4 s, in frame 4. A zero delay still waits for the end of frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.25f, 3)]
    [InlineData(0.35f, 4)]
    public void DelayedDestroyHappensAtTheEndOfTheFirstFrameThatLateInGameTime(float delay, int frames)
    {
        // Each test frame lasts 0.1 s; the destroy is requested before frame 1.
        var a = Make("a");
        EngineObject.Destroy(a.GameObject, delay);
        // Stops one frame short to show that the object is not destroyed early.
        Frame(frames - 1);
        Assert.False(a.GameObject == null);
        Frame();
        Assert.True(a.GameObject == null);
    }

    [Fact]
    public void DestroyedObjectsCountAsAbsentButOnlyForEngineComparisons()
    {
        var a = Make("a");
        EngineObject.DestroyImmediate(a.GameObject);
        // The engine type supplies its own equality and bool conversion, which treat a destroyed
        // object as null. The "is null" pattern below looks at the bare reference and still sees
        // an object, so the two checks are not interchangeable.
        Assert.True(a == null);
        Assert.False(a != null);
        Assert.False((bool)a);
        Assert.False(a is null);
        Assert.True(a.IsDestroyed);
        Assert.Empty(GameObject.FindObjectsOfType<Probe>());
        Assert.Null(GameObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void OnDestroyRunsOnlyForBehavioursThatAwoke()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        Make("sleeper", parent);
        var awake = Make("awake");
        TakeLog();
        // "sleeper" never woke because its parent was inactive, so it gets no OnDestroy either.
        EngineObject.DestroyImmediate(parent);
        Assert.Empty(TakeLog());
        // A component is passed here, not its object, so the component goes and the GameObject
        // stays alive.
        EngineObject.DestroyImmediate(awake);
        Assert.Equal(["awake.OnDisable", "awake.OnDestroy"], TakeLog());
        Assert.Null(awake.GameObject.GetComponent<Probe>());
        Assert.False(awake.GameObject == null);
    }

    [Fact]
    public void AnExceptionInACallbackIsLoggedAndTheFrameGoesOn()
    {
        var a = Make("a");
        Make("b");
        Frame();
        a.OnUpdate = _ => throw new InvalidOperationException("boom");
        TakeLog();
        using var log = Debug.Capture();
        Frame();
        // The throwing Update costs "a" nothing else: "b" is still updated and both get
        // LateUpdate.
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], TakeLog());
        var error = Assert.Single(log.Texts(LogLevel.Error));
        // The log line names the callback and the object as well as the exception. The next check
        // looks for this class in the text, so the place that threw can be traced.
        Assert.StartsWith("System.InvalidOperationException: boom (in Probe.Update on 'a')", error);
        Assert.Contains("LifecycleTests", error);
    }

    [Fact]
    public void ObjectsOfTypeAreFoundOnActiveObjectsOnlyEnabledOrNotInTreeOrder()
    {
        var root = Make("root");
        var child = Make("child", root.GameObject);
        var off = Make("off", root.GameObject);
        off.GameObject.SetActive(false);
        var disabled = Make("disabled", child.GameObject);
        disabled.Enabled = false;
        var second = Make("second");
        // "off" is missing because its object is inactive, while "disabled" is found, since only
        // its component is switched off. Children come before the next root object.
        Assert.Equal([root, child, disabled, second], GameObject.FindObjectsOfType<Probe>());
        Assert.Same(root, GameObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void ObjectsBeingBuiltInANotYetLoadedSceneStayAsleep()
    {
        // The scene is built by this callback, so "built" belongs to a scene that is still
        // loading.
        SceneManager.Register("s", _ => Make("built"));
        var load = SceneManager.LoadSceneAsync("s")!;
        Frame(2);
        Assert.False(load.IsDone);
        // Two frames in, the load is not done: nothing has woken and a search finds nothing.
        Assert.Empty(TakeLog());
        Assert.Empty(GameObject.FindObjectsOfType<Probe>());
        Frame();
        Assert.True(load.IsDone);
        // The frame that completes the load also runs the whole first cycle, from Awake to
        // LateUpdate.
        Assert.Equal(["built.Awake", "built.OnEnable", "built.Start", "built.Update", "built.LateUpdate"], TakeLog());
    }

    /// <summary>
    /// A path without a leading slash may begin at any depth, so "b/c" matches below "a". A leading
    /// slash ties it to the top level, where "/b" finds nothing. An inactive object hides itself
    /// and what is below it.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("b/c", "c")]
    [InlineData("/a/b", "b")]
    [InlineData("/b", null)]
    [InlineData("hidden", null)]
    [InlineData("a/hidden/d", null)]
    [InlineData("a/x", null)]
    public void FindFollowsNamePathsThroughActiveObjects(string path, string? expected)
    {
        // The tree is a > b > c and a > hidden > d, with "hidden" switched off last.
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        new GameObject("c").Transform.SetParent(b.Transform);
        var hidden = new GameObject("hidden");
        hidden.Transform.SetParent(a.Transform);
        new GameObject("d").Transform.SetParent(hidden.Transform);
        hidden.SetActive(false);
        Assert.Equal(expected, GameObject.Find(path)?.Name);
    }

    [Fact]
    public void ComponentsInChildrenComeSelfFirstThenDepthFirstInSiblingOrder()
    {
        var root = Make("root");
        var b = Make("b", root.GameObject);
        var a = Make("a", root.GameObject);
        var deep = Make("deep", b.GameObject);
        var off = Make("off", root.GameObject);
        off.GameObject.SetActive(false);
        // Moves "a" ahead of "b", so the expected order differs from the order of creation.
        a.Transform.SetAsFirstSibling();
        Assert.Equal([root, a, b, deep], root.GetComponentsInChildren<Probe>());
        Assert.Equal([root, a, b, deep, off], root.GetComponentsInChildren<Probe>(includeInactive: true));
        Assert.Same(deep, deep.GetComponentInChildren<Probe>());
        // An inactive object does not even find its own component unless inactive ones are asked
        // for.
        Assert.Null(off.GetComponentInChildren<Probe>());
        // The upward search also starts with the object itself and then climbs to the root.
        Assert.Equal([deep, b, root], deep.GetComponentsInParent<Probe>());
        Assert.Same(b, b.GameObject.GetComponentInParent<Probe>());
    }

    [Fact]
    public void QuitReachesEveryLiveBehaviourEnabledOrNotThenRaisesTheEvent()
    {
        Make("a");
        Make("b").Enabled = false;
        var raised = false;
        void OnQuit()
        {
            // True only if both behaviours have already logged their callback when the event is
            // raised. This relies on TakeLog having emptied the log just before Quit.
            raised = Probe.Log.Count == 2;
        }

        EngineLoop.ApplicationQuitting += OnQuit;
        try
        {
            TakeLog();
            EngineLoop.Quit();
        }
        finally
        {
            // The event is static, so a handler left attached would run again when another test
            // quits the loop.
            EngineLoop.ApplicationQuitting -= OnQuit;
        }
        Assert.Equal(["a.OnApplicationQuit", "b.OnApplicationQuit"], TakeLog());
        Assert.True(raised);
        Assert.False(Application.IsPlaying);
    }

    [Fact]
    public void ComponentsCannotBeMadeWithNew()
    {
        // A plain constructor call must fail, and the message has to point to AddComponent as the
        // way to create one.
        var e = Assert.Throws<InvalidOperationException>(() => new Probe());
        Assert.Contains("AddComponent", e.Message);
    }

    [Fact]
    public void AddingARectTransformReplacesThePlainOneInPlace()
    {
        var parent = new GameObject("parent");
        var go = new GameObject("go");
        go.Transform.SetParent(parent.Transform);
        var child = new GameObject("child");
        child.Transform.SetParent(go.Transform);
        // Kept to check that the replaced transform counts as destroyed afterwards.
        var old = go.Transform;
        var rect = go.AddComponent<RectTransform>();
        Assert.Same(rect, go.Transform);
        // The new transform takes over the old one's place: the parent lists it as its child and
        // the child sees it as its parent. Links in both directions have to be moved.
        Assert.Same(rect, parent.Transform.GetChild(0));
        Assert.Same(rect, child.Transform.Parent);
        Assert.True(old == null);
        Assert.IsType<RectTransform>(new GameObject("ui", typeof(RectTransform)).Transform);
    }
}
