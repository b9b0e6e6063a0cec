/*
 * Checks the authored ad facade template together with its test panel and ad overlay, in a
 * headless host that can click buttons by name. The constructor registers the template and
 * installs simulated networks with short times; MakeFacade then creates an instance from it. Tests
 * step the host, click, and compare the facade, the overlay and AdStage.Shared. Platform services
 * are process-wide, so Dispose puts fakes back.
 */
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoSDK;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests.Ads;

public class AdsTemplateTests : IDisposable
{
    private readonly PersistenceTempStore _store = new();
    private readonly HeadlessHost _host = new(640, 360);

    public AdsTemplateTests()
    {
        _host.Start();
        new GameObject("events").AddComponent<EventSystem>();
        // Has to be registered before MakeFacade, which looks the template up by this path and
        // expects to find it.
        ObjectTemplates.Register(prefab_AdsManager.Path, prefab_AdsManager.Build);
        PlatformServices.Device = new FakeDeviceInfo();
        // Short, so the frames stay few: loads within 0.1 s, a rewarded video of 1 s.
        var settings = new SimulatedAdSettings
        {
            BannerLoadSeconds = 0.1f,
            InterstitialLoadSeconds = 0.1f,
            RewardedLoadSeconds = 0.1f,
            SecondaryLoadSeconds = 0.1f,
            RewardedSeconds = 1f,
        };
        // No stage is passed to either network, so both play on AdStage.Shared, the one these
        // tests read.
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(settings);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(settings);
    }

    public void Dispose()
    {
        // The host is shut down while its networks and the temporary store are still in place;
        // those are replaced and removed afterwards.
        _host.Dispose();
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        _store.Dispose();
    }

    private static AdsManager MakeFacade() =>
        EngineObject.Instantiate(ObjectTemplates.Get(prefab_AdsManager.Path)!).GetComponent<AdsManager>()!;

    [Fact]
    public void TheTemplateCarriesEveryIdentifierAndStoreSettingAndStartsWithoutBanner()
    {
        var facade = MakeFacade();
        var main = facade.GetComponent<MainAdsManager>()!;
        var video = facade.GetComponent<VideoAdsManager>()!;

        string[] settings =
        [
            main.test_device_uid, main.test_bannder_id, main.test_interstitial_id, main.test_reward_id,
            main.AOS_banner_id, main.AOS_interstitial_id, main.AOS_reward_id,
            main.IOS_banner_id, main.IOS_interstitial_id, main.IOS_reward_id,
            video.AOS_id, video.IOS_id, facade.market_title, facade.market_android_url, facade.market_ios_url,
        ];
        // A blank entry would silently switch its ad format off or leave a store link empty, so
        // every setting must hold text.
        Assert.All(settings, s => Assert.False(string.IsNullOrWhiteSpace(s)));
        Assert.Matches("^[0-9a-f]{32}$", main.test_device_uid);
        Assert.False(main.AutoStart_Banner);
        Assert.Same(main, facade.m_main_ad);
        Assert.Same(video, facade.m_video_ad);
        // In this environment MarketURL yields the Android address, which must also satisfy the
        // rule of the desktop opener.
        Assert.Equal(facade.market_android_url, facade.MarketURL);
        Assert.True(DesktopUrlOpener.IsOpenable(facade.MarketURL));
        Assert.False(facade.UsingDebugUI);
        Assert.False(facade.m_root!.ActiveSelf);
        Assert.Equal("root", facade.m_root.Name);
        Assert.Same(facade, AdsManager.Instance);
    }

    [Fact]
    public void WithTheDebugOptionTheTestPanelIsShownAndItsButtonsCallTheFacade()
    {
        // Set before the instance is made, so that the panel starts out active.
        prefab_AdsManager.UsingDebugUI = true;
        var facade = MakeFacade();
        // Ten frames at 60 per second are about 0.17 s, longer than the 0.1 s that each load
        // takes.
        _host.Step(10);

        Assert.True(facade.m_root!.ActiveInHierarchy);
        Assert.True(_host.Click("btn_interstitial"));
        _host.Step(2);
        Assert.Equal(1, SaveUserData.Instance.debug_count_Interstitial);
        Assert.Equal(AdFormat.Interstitial, AdStage.Shared.Current?.Format);

        // The advertisement on the screen catches the touch meant for the panel.
        _host.Click("btn_video");
        // The facade counts every video request, even one that plays nothing, so zero proves that
        // the button was not reached.
        Assert.Equal(0, SaveUserData.Instance.debug_count_video);
    }

    [Theory]
    [InlineData(0.5f, AdShowResult.Failed)]
    [InlineData(1.2f, AdShowResult.Finished)]
    public void TheOverlayShowsTheRewardedVideoUntilThePlayerClosesIt(float watched, AdShowResult expected)
    {
        var facade = MakeFacade();
        _host.Step(10);
        var results = new List<AdShowResult>();

        facade.OnButtonShowRewardedVideo(results.Add);
        // 0.5 s gives 30 frames, short of the 1 s video, and 1.2 s gives 72 frames, past its end.
        _host.Step((int)(watched * 60));

        var overlay = facade.GetComponentInChildren<AdOverlay>()!;
        Assert.True(overlay.m_fullscreen!.ActiveSelf);
        Assert.Equal(AdOverlay.RewardedTitle, overlay.m_format!.Value);
        // The notice tells the player in advance what closing now would bring, so it has to agree
        // with the result that follows.
        Assert.Equal(expected == AdShowResult.Finished ? AdOverlay.RewardNotice : AdOverlay.NoRewardNotice, overlay.m_notice!.Value);
        // Even after its full length the video waits for the close button before it reports
        // anything.
        Assert.Empty(results);
        Assert.True(_host.Click("btn_close"));
        // Gives the click time to close the ad and the result time to arrive, since it is
        // delivered at the end of a frame.
        _host.Step(2);

        Assert.Equal([expected], results);
        Assert.False(overlay.m_fullscreen.ActiveSelf);
        Assert.Null(AdStage.Shared.Current);
    }
}
