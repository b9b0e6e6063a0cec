namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// A rewarded video of the simulated primary network: the reward is earned when it has played to
/// its end; it can be shown once per load.
/// </summary>
internal sealed class SimulatedRewardedAd(SimulatedPrimaryAdNetwork network) : IRewardedAd
{
    public static readonly AdReward Reward = new(1, "reward");

    private readonly SimulatedLoad _load = new(network);

    public event Action<AdReward>? EarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void LoadAd()
    {
        // A network without fill never loads; this format reports no failure.
        _load.Start(network.Settings.RewardedLoadSeconds, () => true, () => IsLoaded = true, noFill: null);
    }

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }
        IsLoaded = false;
        network.Stage.Play(AdFormat.Rewarded, SimulatedPrimaryAdNetwork.Name, network.Settings.RewardedSeconds,
            () => EarnedReward?.Invoke(Reward), _ => Closed?.Invoke());
    }
}
