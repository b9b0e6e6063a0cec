/*
 * Checks the state rules of the fake ad networks. The tests play both sides: they call the ad
 * methods as a game would, then use the fakes' own members, such as CompleteLoad, EarnReward or
 * ReadyPlacements, to act as the network.
 */
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;

namespace Tavo.Engine.Tests.Platform;

public class PlatformFakesTests
{
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void BannerShowsItselfOnLoadUnlessHidden(bool hideBeforeLoad, bool showAfterLoad, bool visible)
    {
        var banner = (FakeBannerView)new FakePrimaryAdNetwork().CreateBanner("unit", AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd();
        if (hideBeforeLoad)
        {
            // The load is still pending here, so the fake has to remember the request;
            // CompleteLoad would otherwise show the banner.
            banner.Hide();
        }
        banner.CompleteLoad();
        if (showAfterLoad)
        {
            banner.Show();
        }

        Assert.Equal(visible, banner.IsVisible);
    }

    [Fact]
    public void RewardedAdReportsRewardThenCloseAndNeedsANewLoad()
    {
        var network = new FakePrimaryAdNetwork { LoadInstantly = true };
        var ad = network.CreateRewardedAd("reward-unit");
        var events = new List<string>();
        ad.EarnedReward += r => events.Add($"reward {r.Amount} {r.Type}");
        ad.Closed += () => events.Add("closed");

        ad.LoadAd();
        ad.Show();
        // Entry 0 is the fake behind the ad created above, so calls on it raise the events
        // subscribed on that ad.
        network.RewardedAds[0].EarnReward(10, "coins");
        network.RewardedAds[0].Close();

        Assert.Equal(["reward 10 coins", "closed"], events);
        // One load serves one showing; after it the ad must be loaded again.
        Assert.False(ad.IsLoaded);
        Assert.Equal(1, network.RewardedAds[0].Shows);
    }

    [Theory]
    [InlineData(true, "rewardedVideo", true)]
    [InlineData(false, "rewardedVideo", false)]
    [InlineData(true, "banner", false)]
    public void SecondaryPlacementIsReadyOnlyOnceInitialised(bool supported, string placement, bool ready)
    {
        var network = new FakeSecondaryVideoNetwork { IsSupported = supported };
        // The placement is marked ready in every case, so the unsupported one fails only because
        // Initialize left the network uninitialised.
        network.ReadyPlacements.Add("rewardedVideo");

        network.Initialize("game-id", testMode: false);

        Assert.Equal(ready, network.IsReady(placement));
        Assert.Equal(supported, network.IsInitialized);
    }
}
