/*
 * Checks that the rate-us window opens after the first screenshot and not after later ones, even
 * after a restart. ShootInFullScreen walks from the town to the shutter, and _gallery counts the
 * pictures taken across both sessions.
 */
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Storage;
using static TavoTown.PopupWindow;

namespace TavoTown.Tests;

public class WorldScreensRateUsTests : IDisposable
{
    private readonly WorldScreensTestBed _bed = new();
    private readonly FakeGallery _gallery = new();

    public WorldScreensRateUsTests()
    {
        // Runs after the field initialisers, so the gallery is set once the bed has been built.
        PlatformServices.Gallery = _gallery;
    }

    public void Dispose()
    {
        _bed.Dispose();
        PlatformServices.Gallery = new FakeGallery();
    }

    /// <summary>Opens the town, goes full screen and presses the shutter; true when the rate-us window is open after the sequence.</summary>
    private bool ShootInFullScreen()
    {
        SaveUserData.Instance.SelectWorldMenu = eWorldMenuType.world_001;
        _bed.OpenScene();
        Assert.True(_bed.Host.Click($"{scene_world.ScreenName}/root_common/btn_fullscreen"));
        _bed.Host.Step(2);
        Assert.True(_bed.Host.Click("btn_shutter"));
        // Gives the screenshot sequence time to finish before the window is looked for.
        _bed.Host.Step(200);
        return PopupManager.Instance!.IsOpenPopup(ePopup.RateUs);
    }

    [Fact]
    public void TheRateUsWindowIsAskedForOnceAfterTheFirstScreenshotAndNeverAgain()
    {
        Assert.True(ShootInFullScreen());
        Assert.Single(_gallery.Saved);
        // Closes the window so that the second shot starts without it.
        PopupManager.Instance!.ClosePopupAll();

        Assert.True(_bed.Host.Click("btn_shutter"));
        _bed.Host.Step(200);
        Assert.False(PopupManager.Instance!.IsOpenPopup(ePopup.RateUs));
        Assert.Equal(2, _gallery.Saved.Count);

        _bed.Restart();
        // Set again so that the third picture lands in the same list.
        PlatformServices.Gallery = _gallery;
        Assert.False(ShootInFullScreen());
        Assert.Equal(3, _gallery.Saved.Count);
        // The stored flag is what carries the answer over the restart.
        Assert.Equal("true", Preferences.GetString(PopupRateUs.hashKey, ""));
    }
}
