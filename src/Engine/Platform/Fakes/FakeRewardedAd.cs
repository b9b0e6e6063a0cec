namespace Tavo.Engine.Platform.Fakes;

/// <summary>A rewarded video whose load, reward and close a test drives by hand.</summary>
public sealed class FakeRewardedAd(string unitId, bool loadInstantly = false) : FakeFullScreenAd(unitId, loadInstantly), IRewardedAd
{
    public event Action<AdReward>? EarnedReward;

    /// <summary>The viewer watched long enough.</summary>
    public void EarnReward(double amount = 1, string type = "reward") => EarnedReward?.Invoke(new AdReward(amount, type));
}
