/*
 * Checks banner behaviour through the ad facade, against fake networks whose loads finish or fail
 * when a test says so. Each test builds the facade on its own AdsTestBed, runs one frame so that
 * start-up requests the ads, then drives the fake banner and calls the facade's button methods.
 * The test bed replaces process-wide platform services, so it has to be disposed after each test
 * to put new fakes in their place.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using TavoSDK;

namespace TavoTown.Tests.Ads;

public class AdsBannerTests : IDisposable
{
    private readonly AdsTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheFirstBannerStaysHiddenUnlessItStartsByItself(bool autoStart, bool visibleAfterLoad)
    {
        var facade = _bed.MakeFacade((main, _) => main.AutoStart_Banner = autoStart);
        AdsTestBed.Frame();
        var banner = _bed.Primary.Banners.Single();
        banner.CompleteLoad();

        // A banner is requested in both rows. AutoStart_Banner only decides whether it is visible
        // once its load completes.
        Assert.Equal(visibleAfterLoad, banner.IsVisible);
        Assert.Equal(AdPosition.Top, banner.Position);
        Assert.Equal(AdSize.Banner, banner.Size);

        facade.OnButtonShowBanner();
        Assert.True(banner.IsVisible);
        Assert.Null(_bed.Secondary.VisibleBanner);
    }

    [Fact]
    public void DestroyingTheBannerOnlyHidesItOnBothNetworks()
    {
        _bed.Secondary.ReadyPlacements.Add(VideoAdsManager.PlacementBanner);
        var facade = _bed.MakeFacade((main, _) => main.AutoStart_Banner = true);
        AdsTestBed.Frame();
        var banner = _bed.Primary.Banners.Single();
        banner.CompleteLoad();
        // The secondary banner is put up directly, past the facade, so that both networks have one
        // on screen. Its placement has to be ready first.
        _bed.Secondary.ShowBanner(VideoAdsManager.PlacementBanner);

        facade.OnButtonDestroyBanner();

        Assert.False(banner.IsVisible);
        Assert.False(banner.IsDestroyed);
        // The hidden banner stays in m_banner, so the show that follows brings back the same
        // object at once, without another load.
        Assert.Same(banner, facade.m_main_ad!.m_banner);
        Assert.Null(_bed.Secondary.VisibleBanner);
        facade.OnButtonShowBanner();
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void AFailedBannerIsDestroyedAndTheNextShowLoadsANewOne()
    {
        _bed.Secondary.ReadyPlacements.Add(VideoAdsManager.PlacementBanner);
        var facade = _bed.MakeFacade((main, _) => main.AutoStart_Banner = true);
        AdsTestBed.Frame();
        var failed = _bed.Primary.Banners.Single();
        using var log = Debug.Capture();

        failed.FailLoad("timeout");

        Assert.True(failed.IsDestroyed);
        // With the field empty, the next show has to request a second banner and cannot reuse the
        // destroyed one.
        Assert.Null(facade.m_main_ad!.m_banner);
        Assert.True(log.Contains(LogLevel.Error, "[ERR] 배너광고:HandleOnAdFailedToLoadBanner - timeout"));
        Assert.True(log.Contains("[LOG] 배너광고:DestroyBanner"));

        // The reload is under way; meanwhile the secondary banner stands in.
        facade.OnButtonShowBanner();
        // The fake network keeps destroyed banners in its list, so two means the failed one plus
        // its replacement.
        Assert.Equal(2, _bed.Primary.Banners.Count);
        Assert.Equal(VideoAdsManager.PlacementBanner, _bed.Secondary.VisibleBanner);
        // No further show call is made: the new banner must appear as soon as its load completes.
        _bed.Primary.Banners[1].CompleteLoad();
        Assert.True(_bed.Primary.Banners[1].IsVisible);
    }

    [Fact]
    public void WithoutIdentifiersEveryFormatIsOffWithoutAWord()
    {
        var facade = _bed.MakeFacade((main, video) =>
        {
            main.AOS_banner_id = main.AOS_interstitial_id = main.AOS_reward_id = "";
            video.AOS_id = "";
        });
        using var log = Debug.Capture();
        AdsTestBed.Frame();

        facade.OnButtonShowBanner();
        facade.OnButtonShowInterstitial();
        facade.OnButtonHideBanner();

        Assert.Empty(_bed.Primary.Banners);
        Assert.Empty(_bed.Primary.Interstitials);
        Assert.Empty(_bed.Primary.RewardedAds);
        Assert.False(_bed.Secondary.IsInitialized);
        Assert.Empty(_bed.Secondary.Shown);
        // Only errors are ruled out; lines of lower levels may still be logged.
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void StartUpLogsTheDeviceAndLoadsEveryFormatAndTheSecondaryNetworkGetsItsPosition()
    {
        // Opened before the facade is made, so that lines logged while its components wake are
        // caught too.
        using var log = Debug.Capture();
        var facade = _bed.MakeFacade((_, video) => video.position = SecondaryBannerPosition.BottomCenter);
        AdsTestBed.Frame();

        // The lines are compared in order: device, banner, interstitial, rewarded.
        // AutoStart_Banner is left at its default here, and the banner request is followed at once
        // by a hide.
        Assert.Equal(
            [
                "[LOG] 디바이스 아이디 - 0123456789abcdef0123456789abcdef",
                "[LOG] 배너광고:LoadBanner - " + AdsTestBed.BannerId,
                "[LOG] 배너광고:HideBanner",
                "[LOG] 전면광고 ID - " + AdsTestBed.InterstitialId,
                "[LOG] 보상형 동영상광고 ID - " + AdsTestBed.RewardId,
            ],
            log.Lines.Where(l => l.Text.StartsWith("[LOG]", StringComparison.Ordinal)).Select(l => l.Text));
        Assert.Equal(AdsTestBed.GameId, _bed.Secondary.GameId);
        Assert.False(_bed.Secondary.TestMode);
        Assert.Equal(SecondaryBannerPosition.BottomCenter, _bed.Secondary.BannerPosition);
        Assert.Same(facade, AdsManager.Instance);
    }
}
