/*
 * Checks that Escape pressed during an advertisement acts on the advertisement and doesn't reach
 * the town behind it. The constructor installs simulated networks with short load times before the
 * game starts, and StartInTown brings the game to the town with ads loaded. The theory then shows
 * an interstitial or a rewarded video, forces the state of the close button and presses the key.
 * Dispose puts fakes back into the shared PlatformServices.
 */
using Tavo.Engine.Input;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavocore;
using TavoSDK;

namespace TavoTown.Tests;

/// <summary>The back key while the desktop networks' advertisement is on the screen over the town.</summary>
public class NavigationBackKeyAdTests : IDisposable
{
    private readonly ShellTestBed _bed = new();

    public NavigationBackKeyAdTests()
    {
        // Quick loads, so the advertisement is up within a few frames of asking.
        var settings = new SimulatedAdSettings
        {
            BannerLoadSeconds = 0.05f,
            InterstitialLoadSeconds = 0.05f,
            RewardedLoadSeconds = 0.05f,
            SecondaryLoadSeconds = 0.05f,
        };
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(settings);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(settings);
    }

    public void Dispose()
    {
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        _bed.Dispose();
    }

    private (main Controller, AdsManager Ads) StartInTown()
    {
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        var controller = _bed.StartEntry();
        _bed.Settle();
        // Settling covers the scene change; the further 20 frames give the 0.05 second loads time
        // to finish, without which there might be no ad to show.
        _bed.Host.Step(20);
        return (controller, AdsManager.Instance!);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void BackKeyDuringAnAdvertisementOnlyClosesItWhenItsCloseButtonCanBePressed(bool rewarded, bool closable)
    {
        var (controller, ads) = StartInTown();
        var results = new List<AdShowResult>();
        if (rewarded)
        {
            ads.OnButtonShowRewardedVideo(results.Add);
        }
        else
        {
            ads.OnButtonShowInterstitial();
        }
        _bed.Host.Step(10);
        // Kept in a local because Current becomes null once the ad closes, while IsClosed must
        // still be read from it.
        var playing = AdStage.Shared.Current;
        Assert.NotNull(playing);
        var overlay = ads.GetComponentInChildren<AdOverlay>()!;
        // Set by hand, so the test need not wait for the ad to release its own button.
        overlay.m_btn_close!.Interactable = closable;

        _bed.PressKey(KeyCode.Escape);
        _bed.Host.Step(3);

        Assert.False(TavoMessageBox.IsShow);
        Assert.False(Tavo.Engine.Core.Application.QuitRequested);
        Assert.Same(SceneList.world, controller.CurScene);
        Assert.Equal(closable, playing!.IsClosed);
        Assert.Equal(closable, AdStage.Shared.Current is null);
        // A rewarded video closed by the key reports Failed once. An interstitial takes no
        // callback here, and an ad that stays open has reported nothing yet, so those lists are
        // empty.
        Assert.Equal(closable && rewarded ? [AdShowResult.Failed] : [], results);

        // With the advertisement gone the key reaches the town again.
        if (closable)
        {
            _bed.PressKey(KeyCode.Escape);
            Assert.Equal(main.ExitQuestion, TavoMessageBox.goBox!.tmp_msg!.Value);
        }
    }
}
