/*
 * Checks that unloading unused assets is deferred: the cached count is still 1 after the call and
 * reaches 0 within three engine steps.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Scenes;

namespace Tavo.Engine.Tests.Assets;

public class AssetReleaseTests
{
    [Fact]
    public void UnloadUnusedAssetsEmptiesTheStoreOnAFollowingFrame()
    {
        using var store = new AssetFixture();
        EngineLoop.Start();
        store.Write("t.txt", "x");
        var held = AssetStore.LoadText("t");

        var operation = SceneManager.UnloadUnusedAssets();
        Assert.Equal(1, AssetStore.CachedCount);
        for (var frame = 0; frame < 3 && !operation.IsDone; frame++)
        {
            EngineLoop.Step(1 / 60f);
        }

        Assert.True(operation.IsDone);
        Assert.Equal(0, AssetStore.CachedCount);
        // The test still holds the text, so loading it again must return that same object.
        Assert.Same(held, AssetStore.LoadText("t"));
    }
}
