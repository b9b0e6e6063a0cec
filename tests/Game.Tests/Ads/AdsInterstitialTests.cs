/*
 * Checks how an interstitial request is served: by a loaded interstitial, after a short wait by
 * one that is still loading, or by the secondary network's plain video. The constructor makes the
 * secondary network ready, so the fallback can play unless a test clears that. Tests step frames
 * of 0.1 s and then read Shows on the fake interstitial and Shown on the secondary network to see
 * who played.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform.Fakes;
using TavoSDK;

namespace TavoTown.Tests.Ads;

public class AdsInterstitialTests : IDisposable
{
    private readonly AdsTestBed _bed = new();

    public AdsInterstitialTests()
    {
        // Readiness of the default placement is enough for PlacementVideo to play.
        _bed.Secondary.ReadyPlacements.Add(FakeSecondaryVideoNetwork.DefaultPlacement);
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.5, true)]
    [InlineData(0.9, true)]
    [InlineData(1.5, false)]
    public void AnInterstitialHasOneSecondToLoadBeforeThePlainVideoStandsIn(double loadSeconds, bool interstitialShown)
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();
        var first = _bed.Primary.Interstitials.Single();
        if (loadSeconds == 0)
        {
            first.CompleteLoad();
        }

        facade.OnButtonShowInterstitial();
        // Runs well past both the one-second limit and the latest load at 1.5 s, so that each row
        // has settled before the checks.
        for (var t = 0.1; t < 2.5; t += 0.1)
        {
            // Half a frame of tolerance absorbs the rounding that adds up in t, so one pass
            // matches. For 0.9 the load completes after eight frames, 0.8 s into the wait. For 0.0
            // no pass matches, because t starts at 0.1.
            if (Math.Abs(t - loadSeconds) < 0.05)
            {
                first.CompleteLoad();
            }
            AdsTestBed.Frame();
        }

        // In the 1.5 row the load completes on the interstitial that was already given up, and it
        // must still not be shown.
        Assert.Equal(interstitialShown ? 1 : 0, first.Shows);
        Assert.Equal(interstitialShown ? [] : [VideoAdsManager.PlacementVideo], _bed.Secondary.Shown);
        // A timed-out interstitial is replaced by a fresh load.
        Assert.Equal(interstitialShown ? 1 : 2, _bed.Primary.Interstitials.Count);
        Assert.True(interstitialShown || first.IsDestroyed);
        // An empty field means that no wait is left running, so a later request can start its own.
        Assert.Null(facade.m_main_ad!.coShowInterstitial);
    }

    [Fact]
    public void ASecondRequestWhileTheFirstWaitsGoesStraightToThePlainVideo()
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();

        facade.OnButtonShowInterstitial();
        // No frame passes between the two calls. The second finds a wait under way and plays the
        // video inside the call itself.
        facade.OnButtonShowInterstitial();

        Assert.Equal([VideoAdsManager.PlacementVideo], _bed.Secondary.Shown);
        Assert.Equal(2, SaveUserData.Instance.debug_count_Interstitial);
        // The first request is still waiting, so completing the load shows the interstitial even
        // though the video has already played.
        _bed.Primary.Interstitials.Single().CompleteLoad();
        AdsTestBed.Frame();
        Assert.Equal(1, _bed.Primary.Interstitials.Single().Shows);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void WithoutAnInterstitialThePlainVideoIsTriedInTheSameCall(bool emptyId, bool secondaryReady)
    {
        var facade = _bed.MakeFacade((main, _) =>
        {
            if (emptyId)
            {
                main.AOS_interstitial_id = "";
            }
        });
        AdsTestBed.Frame();
        if (!emptyId)
        {
            // The primary network dropped it: no interstitial object at all.
            facade.m_main_ad!.m_interstitial = null;
        }
        if (!secondaryReady)
        {
            _bed.Secondary.ReadyPlacements.Clear();
        }
        // No frame is stepped after this call, so the fallback has to happen inside it.
        facade.OnButtonShowVideo();

        Assert.Equal(secondaryReady ? [VideoAdsManager.PlacementVideo] : [], _bed.Secondary.Shown);
        Assert.Null(facade.m_main_ad!.coShowInterstitial);
        // The request is counted as a video even in the row where nothing plays.
        Assert.Equal(1, SaveUserData.Instance.debug_count_video);
        Assert.Equal(0, SaveUserData.Instance.debug_count_Interstitial);
        // Nothing shown and nobody told.
        Assert.Empty(AdsTestBed.MessageBoxes());
    }

    [Fact]
    public void AClosedInterstitialIsReplacedByAFreshLoadAndLoadFailuresAreOnlyLogged()
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();
        var first = _bed.Primary.Interstitials.Single();
        using var log = Debug.Capture();

        first.FailLoad("no fill");
        Assert.True(log.Contains(LogLevel.Error, "[ERR] 전면광고:HandleOnAdFailedToLoadInterstitial - no fill"));
        // A failed load does not start another one. The same object stays in use and can still
        // complete, as the next step does.
        Assert.Single(_bed.Primary.Interstitials);

        first.CompleteLoad();
        facade.OnButtonShowInterstitial();
        first.Close();

        Assert.Equal(2, _bed.Primary.Interstitials.Count);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, _bed.Primary.Interstitials[1].LoadRequests);
        // The capture was opened after start-up, so this line can only come from the reload after
        // the close.
        Assert.True(log.Contains("[LOG] 전면광고 ID - " + AdsTestBed.InterstitialId));
    }
}
