/*
 * Checks how scenes load, unload and become active, and what happens to their objects on the way.
 * The constructor registers two scenes, "entry" with one root and "world" with a root and a child,
 * and makes "entry" the only one loaded. Tests then step asynchronous operations with Frame and
 * compare two records: _events for the manager's load and unload events, and the callback log read
 * through TakeLog.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavo.Engine.Tests.Core;

namespace Tavo.Engine.Tests.Scenes;

public class SceneTests : EngineTest
{
    private readonly List<string> _events = [];

    public SceneTests()
    {
        SceneManager.Register("entry", _ => Make("controller"));
        SceneManager.Register("world", s =>
        {
            var root = Make("world_root");
            Make("world_child", root.GameObject);
        });
        SceneManager.SceneLoaded += (s, mode) => _events.Add($"loaded {s.Name} {mode} @{Time.FrameCount}");
        SceneManager.SceneUnloaded += s => _events.Add($"unloaded {s.Name} @{Time.FrameCount}");
        SceneManager.LoadScene("entry");
        // Loading "entry" has itself raised events and woken an object; both records are emptied
        // so that a test sees only what it causes.
        _events.Clear();
        TakeLog();
    }

    /// <summary>
    /// Keeps the lines of the "world" objects and leaves out those of the controller, which lives
    /// alongside them.
    /// </summary>
    private static string[] WorldLog() => TakeLog().Where(line => line.StartsWith("world")).ToArray();

    [Fact]
    public void LoadSceneReplacesTheStartSceneAndBecomesActive()
    {
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("entry", SceneManager.GetActiveScene().Name);
        Assert.Equal(["controller"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.Name));
        Assert.False(SceneManager.GetSceneByName("Untitled").IsValid);
    }

    [Fact]
    public void AnAdditiveLoadClimbsOverFramesThenWakesTheSceneAndRaisesTheEvent()
    {
        var load = SceneManager.LoadSceneAsync("world")!;
        // The scene can be looked up as soon as the load is requested, before it counts as loaded.
        var scene = SceneManager.GetSceneByName("world");
        Assert.True(scene.IsValid);
        Assert.False(scene.IsLoaded);
        var progress = new List<float> { load.Progress };
        for (var i = 0; i < 3; i++)
        {
            Frame();
            progress.Add(load.Progress);
            // Until the operation is done, no object of the new scene may have run a callback.
            if (!load.IsDone)
            {
                Assert.Empty(WorldLog());
            }
        }
        // Sorting must change nothing, so progress may pause between frames but not fall.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        Assert.True(load.IsDone);
        Assert.True(scene.IsLoaded);
        Assert.Equal(["loaded world Additive @3"], _events);
        Assert.Equal("world_root.Awake", WorldLog()[0]);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal("entry", SceneManager.GetActiveScene().Name);
        // The child hangs below world_root, so it does not count as a root.
        Assert.Equal(1, scene.RootCount);
    }

    [Fact]
    public void UnloadingDestroysTheScenesObjectsAndInvalidatesIt()
    {
        SceneManager.LoadSceneAsync("world");
        Frame(3);
        var scene = SceneManager.GetSceneByName("world");
        // Making "world" active first shows that unloading the active scene hands that role to the
        // one remaining.
        Assert.True(SceneManager.SetActiveScene(scene));
        var probe = GameObject.Find("world_child")!.GetComponent<Probe>();
        TakeLog();
        var unload = SceneManager.UnloadSceneAsync("world")!;
        Assert.False(unload.IsDone);
        Frame();
        Assert.True(unload.IsDone);
        // Both objects are disabled before either is destroyed, parent first in each pass.
        Assert.Equal(["world_root.OnDisable", "world_child.OnDisable", "world_root.OnDestroy", "world_child.OnDestroy"], WorldLog());
        // The variable still holds its reference; the comparison with null is true because the
        // object was destroyed.
        Assert.True(probe == null);
        Assert.False(scene.IsValid);
        Assert.Equal("entry", SceneManager.GetActiveScene().Name);
        // Three frames for loading and one for unloading make it frame 4.
        Assert.Contains("unloaded world @4", _events);
        Assert.Equal(["controller"], GameObject.FindObjectsOfType<Probe>().Select(p => p.Name));
    }

    [Theory]
    [InlineData("nowhere")]
    [InlineData("")]
    public void UnknownScenesLogAnErrorAndGiveNoOperation(string name)
    {
        using var log = Debug.Capture();
        Assert.Null(SceneManager.LoadSceneAsync(name));
        Assert.Null(SceneManager.UnloadSceneAsync(name));
        // One error for the load and one for the unload.
        Assert.Equal(2, log.Texts(LogLevel.Error).Count());
        Assert.Equal(1, SceneManager.SceneCount);
    }

    [Fact]
    public void TheLastSceneIsNotUnloaded()
    {
        using var log = Debug.Capture();
        // "entry" is the only scene loaded, so the request is refused with null and an error, and
        // the scene stays.
        Assert.Null(SceneManager.UnloadSceneAsync("entry"));
        Assert.Single(log.Texts(LogLevel.Error));
        Assert.True(SceneManager.GetSceneByName("entry").IsLoaded);
    }

    [Fact]
    public void KeptObjectsSurviveASingleLoadAndAreStillFound()
    {
        var kept = GameObject.Find("controller")!;
        // Must come before the load, which replaces "entry" and would otherwise take the
        // controller with it.
        SceneManager.DontDestroyOnLoad(kept);
        SceneManager.LoadScene("world");
        Assert.False(kept == null);
        // The kept object is found after those of the loaded scene, and it belongs to none that
        // SceneCount counts.
        Assert.Equal(["world_root", "world_child", "controller"], GameObject.FindObjectsOfType<Probe>().Select(p => p.Name));
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.DoesNotContain("controller.OnDisable", TakeLog());
    }

    [Fact]
    public void NewObjectsGoToTheActiveScene()
    {
        SceneManager.LoadSceneAsync("world");
        Frame(3);
        // An additive load leaves "entry" active, so without this step the new object would go
        // there.
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("world"));
        var go = new GameObject("fresh");
        Assert.Equal("world", go.Scene.Name);
    }

    [Fact]
    public void ReleasingUnusedAssetsRunsTheHooksAndCompletesInALaterFrame()
    {
        var released = 0;
        void Release() => released++;
        AssetRelease.Register(Release);
        try
        {
            var op = SceneManager.UnloadUnusedAssets();
            Frame();
            // The hook has run once by the end of the first frame, but the operation completes
            // only in the second, without running it again.
            Assert.Equal(1, released);
            Assert.False(op.IsDone);
            Frame();
            Assert.True(op.IsDone);
            Assert.Equal(1, released);
        }
        finally
        {
            // The registration would outlast this test, so it is removed even when an assertion
            // fails.
            AssetRelease.Unregister(Release);
        }
    }
}
