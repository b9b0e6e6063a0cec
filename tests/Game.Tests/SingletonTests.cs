/*
 * Checks that a singleton lookup which found nothing does not keep later lookups from finding an
 * instance. Prepare sets up one way of arriving and returns the action that completes it, so the
 * theory can look up in between and see null. A second test loads a scene frame by frame and
 * expects null until the scene counts as loaded. The constructor starts the engine loop and
 * Dispose resets the static state around each case.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavocore;

namespace TavoTown.Tests;

public sealed class SingletonTests : IDisposable
{
    private const string LaterScene = "singleton_later";

    public SingletonTests()
    {
        EngineLoop.Start();
    }

    /// <summary>
    /// xUnit makes a new object of this class per case, so this runs between cases that share the
    /// engine's static state.
    /// </summary>
    public void Dispose() => StaticRegistry.ResetAll();

    private sealed class Screen : Singleton<Screen>
    {
    }

    /// <summary>Ways a single instance comes to be found after a lookup found none: what is set up before the lookup, and what happens after it.</summary>
    public static TheoryData<string> Arrivals => ["added", "activated", "moved out of an inactive parent", "scene loaded", "after the last one was destroyed"];

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void AnInstanceThatArrivesAfterALookupFoundNoneIsFound(string arrival)
    {
        var arrive = Prepare(arrival);
        EngineLoop.Step(1f / 60);
        Assert.Null(Screen.Instance);
        // The second miss checks that the first lookup left nothing behind that a repeated one
        // would return.
        Assert.Null(Screen.Instance);

        arrive();

        var found = Screen.Instance;
        Assert.NotNull(found);
        Assert.Equal("screen", found.Name);
    }

    [Fact]
    public void AnInstanceInAnotherSceneThatIsStillLoadingIsNotFoundUntilItsSceneIsLoaded()
    {
        SceneManager.Register(LaterScene, _ => new GameObject("screen").AddComponent<Screen>());
        SceneManager.LoadSceneAsync(LaterScene);
        var loading = 0;
        while (SceneManager.GetSceneByName(LaterScene) is { IsLoaded: false } scene)
        {
            // Counts the frames in which the scene already has a root object but is not loaded
            // yet.
            loading += scene.RootCount > 0 ? 1 : 0;
            Assert.Null(Screen.Instance);
            EngineLoop.Step(1f / 60);
        }

        // Without such a frame the null checks above would only have seen a scene with nothing in
        // it to find.
        Assert.True(loading > 0);
        Assert.NotNull(Screen.Instance);
    }

    /// <summary>Sets up <paramref name="arrival"/>; the action returned makes the instance arrive.</summary>
    private static Action Prepare(string arrival)
    {
        switch (arrival)
        {
            case "added":
                return () => new GameObject("screen").AddComponent<Screen>();
            case "activated":
                {
                    var go = new GameObject("screen");
                    go.SetActive(false);
                    go.AddComponent<Screen>();
                    return () => go.SetActive(true);
                }
            case "moved out of an inactive parent":
                {
                    var parent = new GameObject("hidden");
                    parent.SetActive(false);
                    var go = new GameObject("screen");
                    go.Transform.SetParent(parent.Transform, false);
                    go.AddComponent<Screen>();
                    return () => go.Transform.SetParent(null, false);
                }
            case "scene loaded":
                SceneManager.Register(LaterScene, _ => new GameObject("screen").AddComponent<Screen>());
                return () =>
                {
                    SceneManager.LoadSceneAsync(LaterScene);
                    // Ten frames at most, so a scene that never loads fails the test instead of
                    // hanging it.
                    for (var i = 0; i < 10 && !SceneManager.GetSceneByName(LaterScene).IsLoaded; i++)
                    {
                        EngineLoop.Step(1f / 60);
                    }
                };
            default:
                {
                    var first = new GameObject("first").AddComponent<Screen>();
                    // This lookup succeeds before the object is destroyed, so the later ones start
                    // from an instance that was found and is now gone. The differing names,
                    // "first" and "screen", tell the two apart.
                    Assert.Same(first, Screen.Instance);
                    EngineObject.DestroyImmediate(first.GameObject);
                    return () => new GameObject("screen").AddComponent<Screen>();
                }
        }
    }
}
