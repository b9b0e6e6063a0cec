/*
 * Checks rewarded videos from the request to the result the caller receives. The facade tries the
 * primary network first and then the secondary one, and shows a message box if neither has a
 * video. Results that reach Handler are collected in Results. A primary result is delivered at the
 * end of the frame in which the ad closes, so those tests step a frame after Close, while a
 * secondary result arrives within the call. Closer lets a test close an ad in the middle of a
 * frame.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using TavoSDK;

namespace TavoTown.Tests.Ads;

public class AdsRewardedTests : IDisposable
{
    private readonly AdsTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Starts empty for each test, because xUnit creates a new instance of the class for every test
    /// case.
    /// </summary>
    private List<AdShowResult> Results { get; } = [];

    private void Handler(AdShowResult result) => Results.Add(result);

    public static TheoryData<bool, bool, bool, string> Fallbacks => new()
    {
        // primary loaded, primary id set, secondary ready -> who plays it
        { true, true, true, "primary" },
        { true, true, false, "primary" },
        { false, true, true, "secondary" },
        { true, false, true, "secondary" },
        { false, true, false, "nobody" },
        { false, false, false, "nobody" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void RewardedVideoFallsBackToTheSecondaryNetworkAndCountsOnlyWhatStarted(
        bool primaryLoaded, bool primaryId, bool secondaryReady, string expected)
    {
        var facade = _bed.MakeFacade((main, _) => main.AOS_reward_id = primaryId ? AdsTestBed.RewardId : "");
        AdsTestBed.Frame();
        // With an empty id no rewarded ad is created, and Single would throw. For that reason
        // primaryLoaded has no effect in rows without an id.
        if (primaryLoaded && primaryId)
        {
            _bed.Primary.RewardedAds.Single().CompleteLoad();
        }
        if (secondaryReady)
        {
            _bed.Secondary.ReadyPlacements.Add(FakeSecondaryVideoNetwork.DefaultPlacement);
        }
        // Taken after start-up, so the first load is already included. In the row false, true,
        // true it is 1, and the request raises it to 2.
        var madeBefore = _bed.Primary.RewardedAds.Count;
        facade.OnButtonShowRewardedVideo(Handler);

        var primaryShown = _bed.Primary.RewardedAds.Any(ad => ad.IsShowing);
        var secondaryShown = _bed.Secondary.Shown.Contains(VideoAdsManager.PlacementRewardedVideo);
        Assert.Equal(expected == "primary", primaryShown);
        Assert.Equal(expected == "secondary", secondaryShown);
        // The counter goes up only when a video starts, unlike the plain video counter, which also
        // counts requests that play nothing.
        Assert.Equal(expected == "nobody" ? 0 : 1, SaveUserData.Instance.debug_count_rewardedvideo);
        Assert.Equal(expected == "nobody" ? [AdsManager.NotReadyMessage] : [], AdsTestBed.MessageBoxes());
        // A primary network that had nothing ready starts loading a fresh video at once.
        Assert.Equal(primaryId && !primaryLoaded ? madeBefore + 1 : madeBefore, _bed.Primary.RewardedAds.Count);
        if (expected == "nobody")
        {
            // Two more frames give a late callback time to arrive. When nobody plays, the caller
            // gets the message box and no result at all.
            AdsTestBed.Frame(2);
            Assert.Empty(Results);
        }
    }

    public static TheoryData<bool, AdShowResult> PrimaryEndings => new()
    {
        { true, AdShowResult.Finished },
        { false, AdShowResult.Failed },
    };

    [Theory]
    [MemberData(nameof(PrimaryEndings))]
    public void PrimaryRewardedResultReachesTheCallerAtTheEndOfTheFrameAndANewVideoLoads(bool earned, AdShowResult expected)
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();
        var ad = _bed.Primary.RewardedAds.Single();
        ad.CompleteLoad();
        var phases = new List<FramePhase>();
        facade.OnButtonShowRewardedVideo(result =>
        {
            // Records the loop phase in which the handler runs, to prove that delivery waits for
            // the end of the frame.
            phases.Add(EngineLoop.Phase);
            Handler(result);
        });
        Assert.True(ad.IsShowing);

        var closer = new GameObject("viewer").AddComponent<Closer>();
        // Runs during Update of the next frame, so the ad closes while the frame is still in
        // progress.
        closer.Act = () =>
        {
            // The reward has to come before the close, since the result depends on whether one was
            // earned by then: Finished with it, Failed without.
            if (earned)
            {
                ad.EarnReward(10, "coins");
            }
            ad.Close();
            // A second closed event while the first is pending must not reach the caller twice.
            facade.m_main_ad!.HandleRewardedAdClosed();
            // Still inside Update, so the result must be pending and not yet delivered.
            Assert.Empty(Results);
        };
        AdsTestBed.Frame();

        Assert.Equal([expected], Results);
        Assert.Equal([FramePhase.EndOfFrame], phases);
        Assert.Equal(2, _bed.Primary.RewardedAds.Count);
        // Cleared after delivery, so that the close of the next video can be handled in turn.
        Assert.Null(facade.m_main_ad!.coHandleRewardAdClosed);
        // Further frames would reveal a second delivery caused by the doubled closed event.
        AdsTestBed.Frame(2);
        Assert.Single(Results);
    }

    [Fact]
    public void RewardAndCloseAreLoggedWithTheAmountAndTheCompletion()
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();
        var ad = _bed.Primary.RewardedAds.Single();
        ad.CompleteLoad();
        facade.OnButtonShowRewardedVideo(Handler);
        using var log = Debug.Capture();

        // No frame is stepped here, so both lines are logged inside these two calls. The reward
        // comes first, which is why the close reports completion as True.
        ad.EarnReward(2.5, "coins");
        ad.Close();

        Assert.True(log.Contains("HandleRewardedAdRewarded event received for 2.5 coins"));
        Assert.True(log.Contains("HandleRewardedAdClosed event received - IsCompleted : True"));
    }

    [Fact]
    public void AHandlerThatFailsDoesNotStopTheNextRewardedVideo()
    {
        var facade = _bed.MakeFacade();
        AdsTestBed.Frame();
        _bed.Primary.RewardedAds.Single().CompleteLoad();
        // The exception is thrown when the result is delivered. It must end up in the error log
        // and not escape from Frame.
        facade.OnButtonShowRewardedVideo(_ => throw new InvalidOperationException("caller broke"));
        using var log = Debug.Capture();
        _bed.Primary.RewardedAds[0].Close();
        AdsTestBed.Frame();
        Assert.Contains(log.Texts(LogLevel.Error), t => t.Contains("caller broke", StringComparison.Ordinal));

        // Index 1 is the replacement requested after the first ad closed. It has to be loadable
        // and deliver its result despite the earlier exception.
        _bed.Primary.RewardedAds[1].CompleteLoad();
        facade.OnButtonShowRewardedVideo(Handler);
        _bed.Primary.RewardedAds[1].Close();
        AdsTestBed.Frame();

        Assert.Equal([AdShowResult.Failed], Results);
    }

    [Theory]
    [InlineData(VideoShowResult.Failed, AdShowResult.Failed)]
    [InlineData(VideoShowResult.Skipped, AdShowResult.Skipped)]
    [InlineData(VideoShowResult.Finished, AdShowResult.Finished)]
    public void SecondaryRewardedResultPassesThrough(VideoShowResult network, AdShowResult expected)
    {
        // Without a rewarded id the primary network has nothing to play, so the request goes to
        // the secondary one.
        var facade = _bed.MakeFacade((main, _) => main.AOS_reward_id = "");
        _bed.Secondary.ReadyPlacements.Add(FakeSecondaryVideoNetwork.DefaultPlacement);
        _bed.Secondary.NextResult = network;

        facade.OnButtonShowRewardedVideo(Handler);

        // No frame is stepped: the secondary result reaches the handler before the show call
        // returns.
        Assert.Equal([expected], Results);
        Assert.Equal(1, SaveUserData.Instance.debug_count_rewardedvideo);
    }

    public sealed class Closer : Behaviour
    {
        public Action? Act;

        protected override void Update()
        {
            var act = Act;
            // Cleared before the call, so the action runs once although Update runs every frame,
            // and does not run again if it throws.
            Act = null;
            act?.Invoke();
        }
    }
}
