/*
 * Tests scene navigation by a `TavoScene` controller: changing, going back, adding, cutting and
 * activating content scenes. The constructor loads an entry scene holding a `RecordingFlow`, whose
 * `Calls` list notes when a change starts and when an add is reported. Tests call `gotoScene` and
 * let the bed settle, or start `AddScene` and `CutScene` and step frames by hand. `RequestAddList`
 * holds adds the engine is still loading and `SucceedList` those already reported, so a name can
 * be in both for a while. Many expectations are exact log lines, so changing a message text breaks
 * tests.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavocore;

namespace TavoTown.Tests;

public class SceneFlowTests : IDisposable
{
    private readonly ShellTestBed _bed = new();
    private readonly RecordingFlow _flow;

    public SceneFlowTests()
    {
        // The entry scene creates the controller, so it must be registered before it is loaded and
        // loaded before `Instance` is read.
        SceneManager.Register("flow_entry", _ => new GameObject("flow").AddComponent<RecordingFlow>());
        SceneManager.LoadScene("flow_entry");
        _flow = (RecordingFlow)TavoScene.Instance!;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>A controller that notes its two notifications with the frame they came in.</summary>
    private sealed class RecordingFlow : TavoScene
    {
        public List<string> Calls { get; } = [];

        protected override void OnChangeLevelStart(string sceneName)
        {
            // The base implementation still runs, so recording adds a note without replacing the
            // controller's normal handling.
            base.OnChangeLevelStart(sceneName);
            Calls.Add($"start {sceneName}@{Time.FrameCount}");
        }

        protected override void OnAddLevelWasLoaded(string sceneName)
        {
            base.OnAddLevelWasLoaded(sceneName);
            Calls.Add($"added {sceneName}@{Time.FrameCount}");
        }
    }

    /// <summary>
    /// An empty singleton type used only here, so its instance can come only from the content
    /// scenes that these tests build.
    /// </summary>
    private sealed class TownScreen : Singleton<TownScreen>
    {
    }

    /// <summary>
    /// Keeps only names that begin with `scene_`, which leaves out `flow_entry`, the scene the
    /// controller was started from.
    /// </summary>
    private static string[] LoadedContent() =>
        Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name)
            .Where(n => n.StartsWith("scene_", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void TwoGotoSceneInOneFrameRunOneChangeThatAddsTheSecond()
    {
        _flow.gotoScene(SceneList.world);
        _flow.gotoScene(SceneList.avatar);
        _bed.Settle();

        // The first call starts the change and the second only replaces its target. So the start
        // note names world, the added note names avatar, and world is never added.
        Assert.Single(_flow.Calls, c => c.StartsWith("start ", StringComparison.Ordinal));
        Assert.StartsWith("start scene_world@", _flow.Calls[0]);
        Assert.StartsWith("added scene_avatar@", _flow.Calls[1]);
        Assert.Equal(["scene_avatar"], _flow.SucceedList);
        Assert.Equal(["scene_avatar"], LoadedContent());
    }

    [Fact]
    public void ChangeCutsTheOldSceneReleasesAndCollectsThenAddsTheNew()
    {
        _flow.gotoScene(SceneList.world);
        _bed.Settle();
        using var log = Debug.Capture();

        _flow.gotoScene(SceneList.select_avatar);
        _bed.Settle();

        string[] expected =
        [
            "OnChangeLevelStart: scene_select_avatar",
            "[TavoScene CUT] :scene_world",
            "[Tavocore] GC.Collect",
            "[TavoScene ADD] :scene_select_avatar",
            "OnAddLevelWasLoaded: scene_select_avatar",
        ];
        // Log lines outside the expected set are ignored, but the order and number of the five are
        // checked: the old scene must be cut and memory collected before the new one is added.
        Assert.Equal(expected, log.Lines.Select(l => l.Text).Where(expected.Contains));
        Assert.Equal(["scene_select_avatar"], LoadedContent());
        Assert.Equal(SceneList.world, _flow.oldScene);
    }

    [Fact]
    public void FirstNavigationHasNothingToCutAndNoneBeforeIt()
    {
        using var log = Debug.Capture();

        _flow.gotoScene(SceneList.world);
        _bed.Settle();

        // After the first navigation the previous scene is the `None` object, not null. Null is
        // the state before any navigation, as the test for going to `None` shows.
        Assert.Same(SceneListBase.None, _flow.oldScene);
        Assert.Contains(new LogLine(LogLevel.Warning, "[Tavocore] GC.Collect"), log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("[TavoScene CUT]", StringComparison.Ordinal));
    }

    [Fact]
    public void GotoNoneDoesNothing()
    {
        using var log = Debug.Capture();

        // The current scene is `None` already. The call must leave no trace: no change in
        // progress, no notification and no log line, even after five frames.
        _flow.gotoScene(SceneListBase.None);
        _bed.Host.Step(5);

        Assert.Same(SceneListBase.None, _flow.CurScene);
        Assert.Null(_flow.oldScene);
        Assert.False(_flow.IsChangeScene);
        Assert.Empty(_flow.Calls);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void BacktoSceneGoesBackAndForth()
    {
        // There is nowhere to go back to before the first navigation, nor after it, when the
        // previous scene is `None`. Both calls return false and change nothing.
        Assert.False(_flow.backtoScene());
        Assert.Same(SceneListBase.None, _flow.CurScene);

        _flow.gotoScene(SceneList.world);
        _bed.Settle();
        Assert.False(_flow.backtoScene());

        _flow.gotoScene(SceneList.avatar);
        _bed.Settle();
        var visited = new List<string>();
        // Each step back swaps current and previous. Starting on avatar with world behind it,
        // three steps visit world, avatar and world, which leaves avatar as the previous scene.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(_flow.backtoScene());
            _bed.Settle();
            visited.Add(string.Join(",", LoadedContent()));
        }

        Assert.Equal(["scene_world", "scene_avatar", "scene_world"], visited);
        Assert.Same(SceneList.avatar, _flow.oldScene);
    }

    /// <summary>
    /// Both rows repeat an add before any frame has passed. When the name is in `SucceedList` the
    /// warning is logged; when it is only pending the info line is. In neither case is the second
    /// callback called, so the results hold a single true.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AddingAnAddedSceneIsRefusedWithoutItsCallback(bool pendingOnly)
    {
        var results = new List<bool>();
        _flow.StartCoroutine(_flow.AddScene(SceneList.world, results.Add));
        if (pendingOnly)
        {
            // The add was reported; make it look as if the engine were still loading it.
            _flow.SucceedList.Remove(SceneList.world.Value);
        }
        using var log = Debug.Capture();

        _flow.StartCoroutine(_flow.AddScene(SceneList.world, results.Add));
        _bed.Host.Step(5);

        Assert.Equal([true], results);
        if (pendingOnly)
        {
            Assert.Contains(new LogLine(LogLevel.Info, "Adding...:scene_world"), log.Lines);
        }
        else
        {
            Assert.Contains(new LogLine(LogLevel.Warning, "Already Add Scene:scene_world"), log.Lines);
        }
        Assert.Equal(["scene_world"], LoadedContent());
    }

    [Fact]
    public void WithoutProgressBarTheAddIsReportedInTheFrameOfTheRequest()
    {
        _flow.m_UsingProgress = false;
        var frame = Time.FrameCount;

        _flow.StartCoroutine(_flow.AddScene(SceneList.world, null));

        // The report does not mean that the scene is usable: in this frame it is still pending and
        // not loaded. Code that needs its objects has to wait, here for three frames.
        Assert.Equal([$"added scene_world@{frame}"], _flow.Calls);
        Assert.Contains("scene_world", _flow.RequestAddList);
        Assert.False(SceneManager.GetSceneByName("scene_world").IsLoaded);
        _bed.Host.Step(3);
        Assert.Empty(_flow.RequestAddList);
        Assert.True(SceneManager.GetSceneByName("scene_world").IsLoaded);
    }

    [Fact]
    public void CutWaitsForPendingLoadsLoggingOncePerFrame()
    {
        _flow.StartCoroutine(_flow.AddScene(SceneList.world, null));
        using var log = Debug.Capture();

        _flow.CutScene(SceneList.world);
        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            // Counted before each step, so the first entry shows the line written by `CutScene`
            // itself. Two more waiting frames bring the count to 3, and after that the cut goes
            // ahead and the line stops.
            counts.Add(log.Lines.Count(l => l.Text == "Waitting Add Scene...1"));
            _bed.Host.Step();
        }

        // The engine reports the load in the third frame after the request, before routines run.
        Assert.Equal([1, 2, 3, 3, 3], counts);
        Assert.Empty(_flow.SucceedList);
        Assert.Empty(LoadedContent());
    }

    [Fact]
    public void CutOfANameNeverAddedIsAnError()
    {
        using var log = Debug.Capture();

        // Nothing is pending, so the cut does not wait and the error is already logged when the
        // call returns.
        _flow.CutScene("scene_nowhere");

        Assert.Contains(new LogLine(LogLevel.Error, "Not Find Scene Name:scene_nowhere"), log.Lines);
    }

    [Fact]
    public void AddOfAnUnregisteredSceneFailsTheEngineWayAndLeavesNothingPending()
    {
        using var log = Debug.Capture();
        var results = new List<bool>();

        _flow.StartCoroutine(_flow.AddScene(new SceneListBase("scene_missing"), results.Add));
        _bed.Host.Step();

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("\"scene_missing\" is not registered", StringComparison.Ordinal));
        Assert.Empty(results);
        // The name must leave the pending list although no callback ran; a leftover entry would
        // make a cut wait and a later add be refused.
        Assert.Empty(_flow.RequestAddList);
        Assert.Empty(_flow.SucceedList);
    }

    [Fact]
    public void SetActiveSceneRefusesScenesNotAddedAndInvalidHandles()
    {
        using var log = Debug.Capture();

        _flow.SetActiveScene(SceneList.world);
        // Put in by hand so that the name passes the first check while the engine knows no such
        // scene. That reaches the second refusal, which is logged as an error instead of a
        // warning.
        _flow.SucceedList.Add("scene_ghost");
        _flow.SetActiveScene("scene_ghost");

        Assert.Equal(
            [new LogLine(LogLevel.Warning, "Not Find Scene:scene_world"), new LogLine(LogLevel.Error, "Failed GetSceneByName:scene_ghost")],
            log.Lines);
        // Neither refused call may move the active scene away from the entry scene.
        Assert.Equal("flow_entry", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void SetActiveSceneMakesAnAddedSceneActive()
    {
        _flow.gotoScene(SceneList.world);
        _bed.Settle();

        _flow.SetActiveScene(SceneList.world);

        Assert.Equal("scene_world", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void SingletonOfACutSceneStopsBeingFound()
    {
        // The content has to be registered before navigating, because the scene is built from it
        // when it loads.
        _bed.ContentScene(SceneList.world, root => root.AddComponent<TownScreen>());
        _flow.gotoScene(SceneList.world);
        _bed.Settle();
        var screen = TownScreen.Instance;
        Assert.NotNull(screen);
        Assert.Equal("scene_world", screen.GameObject.Scene.Name);

        _flow.gotoScene(SceneList.avatar);
        _bed.Settle();

        // The instance went with its scene, and the lookup must return null instead of the
        // destroyed component or a newly made one.
        Assert.Null(TownScreen.Instance);
    }

    [Fact]
    public void SecondSingletonIsReportedAndRemoved()
    {
        _bed.ContentScene(SceneList.world, root =>
        {
            root.AddComponent<TownScreen>();
            // Added after the one on the root, so this is the surplus instance. The component on
            // the root object, named after the scene, must be the survivor.
            new GameObject("second").AddComponent<TownScreen>();
        });
        using var log = Debug.Capture();

        _flow.gotoScene(SceneList.world);
        _bed.Settle();

        Assert.Contains(new LogLine(LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.scene_world"), log.Lines);
        Assert.Single(GameObject.FindObjectsOfType<TownScreen>());
        Assert.Equal("scene_world", TownScreen.Instance!.GameObject.Name);
    }

    [Fact]
    public void ControllerOutlivesTheEntrySceneLoads()
    {
        // The controller sits in the scene that is kept across loads, so navigation does not
        // destroy it.
        Assert.Equal("DontDestroyOnLoad", _flow.GameObject.Scene.Name);
        var background = CameraAspects.s_backgroundCamera;
        Assert.NotNull(background);
        Assert.Equal(new Tavo.Engine.Rendering.Color32(0, 0, 0, 255), (Tavo.Engine.Rendering.Color32)background.BackgroundColor);
        Assert.Equal(-99f, background.Depth);
        Assert.Equal(0, background.CullingMask);
        // As a child of the controller, the background camera lives as long as it does. It has a
        // culling mask of 0 and so selects no layer, leaving just its opaque black background.
        Assert.Same(_flow.Transform, background.Transform.Parent);
    }
}
