/*
 * Runs the ad facade against the desktop's simulated networks, which load and play by frame time
 * and not on a test's command. Start parses a mode word, installs both networks on one AdStage and
 * steps the frames until loading is over. Tests then request ads and read the stage: Current is
 * the ad on screen and Banners holds the banners of both networks. The viewer flag decides whether
 * an ad ends by itself or stays until it is closed.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Desktop;
using TavoSDK;

namespace TavoTown.Tests.Ads;

public class AdsSimulatedNetworkTests : IDisposable
{
    private readonly AdsTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private (AdsManager Facade, AdStage Stage) Start(string mode, bool viewer = false)
    {
        Assert.True(SimulatedAdSettings.TryParseMode(mode, out var parsed));
        // Has to come before MakeFacade, because the adapters turn to the installed networks when
        // they start.
        var stage = _bed.UseSimulatedNetworks(SimulatedAdSettings.For(parsed));
        stage.HasViewer = viewer;
        var facade = _bed.MakeFacade();
        // Long enough for every format of both networks to load.
        AdsTestBed.Frame(20);
        return (facade, stage);
    }

    [Theory]
    [InlineData("both", "primary")]
    [InlineData("primary", "primary")]
    [InlineData("secondary", "secondary")]
    [InlineData("none", null)]
    public void EachModeOfTheCommandLinePlaysTheRewardedVideoOfItsNetwork(string mode, string? network)
    {
        var (facade, stage) = Start(mode);
        var results = new List<AdShowResult>();

        facade.OnButtonShowRewardedVideo(results.Add);

        // Read before any frame is stepped, so the video must be on the stage as soon as the call
        // returns.
        Assert.Equal(network, stage.Current?.Network);
        Assert.Equal(network is null ? [AdsManager.NotReadyMessage] : [], AdsTestBed.MessageBoxes());
        // 100 frames of 0.1 s make 10 s, enough for a rewarded video of either network to end.
        AdsTestBed.Frame(100);
        // Without an overlay an advertisement closes by itself at its end, as if watched through.
        Assert.Null(stage.Current);
        Assert.Equal(network is null ? [] : [AdShowResult.Finished], results);
    }

    [Theory]
    [InlineData("both", "primary", AdFormat.Interstitial)]
    [InlineData("primary", "primary", AdFormat.Interstitial)]
    [InlineData("secondary", "secondary", AdFormat.Video)]
    [InlineData("none", null, null)]
    public void EachModePlaysTheInterstitialOrTheVideoThatStandsIn(string mode, string? network, AdFormat? format)
    {
        var (facade, stage) = Start(mode);

        facade.OnButtonShowInterstitial();
        // 1.2 s is longer than the one second an interstitial request may wait, so in secondary
        // mode the plain video has taken over by now.
        AdsTestBed.Frame(12);

        Assert.Equal(network, stage.Current?.Network);
        Assert.Equal(format, stage.Current?.Format);
    }

    [Theory]
    [InlineData("both", "primary")]
    [InlineData("primary", "primary")]
    [InlineData("secondary", "secondary")]
    [InlineData("none", null)]
    public void EachModeShowsTheBannerOfItsNetworkAndHidesItAgain(string mode, string? network)
    {
        var (facade, stage) = Start(mode);
        // After loading, no banner may be visible until one is asked for.
        Assert.DoesNotContain(stage.Banners, b => b.Visible);

        facade.OnButtonShowBanner();
        AdsTestBed.Frame(10);

        // Comparing the whole list also proves that in the mode "both" only the primary banner is
        // shown, not one from each network.
        Assert.Equal(network is null ? [] : [network], stage.Banners.Where(b => b.Visible).Select(b => b.Network));
        facade.OnButtonHideBanner();
        Assert.DoesNotContain(stage.Banners, b => b.Visible);
    }

    /// <summary>
    /// An early close gives a different result on each network: after 2 s the primary reports
    /// Failed and the secondary Skipped.
    /// </summary>
    public static TheoryData<string, float, AdShowResult> Closings => new()
    {
        // mode, seconds watched before the viewer closes, result
        { "primary", 2f, AdShowResult.Failed },
        { "primary", 9f, AdShowResult.Finished },
        { "secondary", 2f, AdShowResult.Skipped },
        { "secondary", 7f, AdShowResult.Finished },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void ClosingARewardedVideoBeforeItsEndGivesNoReward(string mode, float watched, AdShowResult expected)
    {
        var (facade, stage) = Start(mode, viewer: true);
        var results = new List<AdShowResult>();
        facade.OnButtonShowRewardedVideo(results.Add);
        var playback = stage.Current!;

        // Ten frames make one second, so 2 s become 20 frames and 9 s become 90.
        AdsTestBed.Frame((int)(watched * 10));
        // With a viewer the ad stays on the stage even after the reward has been reached, and no
        // result is given until it is closed.
        Assert.Same(playback, stage.Current);
        Assert.Empty(results);
        playback.Close();
        // A primary result is delivered only at the end of a frame, so one has to pass after the
        // close.
        AdsTestBed.Frame();

        Assert.Null(stage.Current);
        Assert.Equal([expected], results);
    }

    [Fact]
    public void AnAdvertisementAskedForWhileAnotherPlaysEndsAtOnceUnwatched()
    {
        var (facade, stage) = Start("both", viewer: true);
        facade.OnButtonShowInterstitial();
        AdsTestBed.Frame();
        var interstitial = stage.Current!;
        var results = new List<AdShowResult>();

        // Calls the secondary adapter directly, since the facade would turn to the primary network
        // first. Both networks share the stage, so the second ad finds it taken.
        facade.m_video_ad!.ShowRewardedVideo(results.Add);
        AdsTestBed.Frame();

        Assert.Same(interstitial, stage.Current);
        // The caller still gets an answer, and it is Failed, so no reward can follow from an ad
        // that never appeared.
        Assert.Equal([AdShowResult.Failed], results);
    }

    [Fact]
    public void APrimaryNetworkWithoutFillReportsEveryLoadAsFailed()
    {
        // Opened before Start, because the loads fail during the frames that Start steps.
        using var log = Debug.Capture();
        var (facade, _) = Start("secondary");

        Assert.Contains(log.Texts(LogLevel.Error), t => t.StartsWith("[ERR] 전면광고:HandleOnAdFailedToLoadInterstitial - No fill", StringComparison.Ordinal));
        Assert.Contains(log.Texts(LogLevel.Error), t => t.StartsWith("[ERR] 배너광고:HandleOnAdFailedToLoadBanner - No fill", StringComparison.Ordinal));
        // A failed banner is dropped, which leaves the field empty.
        Assert.Null(facade.m_main_ad!.m_banner);
    }

    /// <summary>
    /// The match is exact and case-sensitive: "both" is accepted, while "Both", an empty text and
    /// unknown words are refused.
    /// </summary>
    [Theory]
    [InlineData("both", true)]
    [InlineData("primary", true)]
    [InlineData("secondary", true)]
    [InlineData("none", true)]
    [InlineData("Both", false)]
    [InlineData("", false)]
    [InlineData("all", false)]
    public void TheModeIsReadAsWrittenOnTheCommandLine(string text, bool valid)
    {
        Assert.Equal(valid, SimulatedAdSettings.TryParseMode(text, out _));
    }
}
