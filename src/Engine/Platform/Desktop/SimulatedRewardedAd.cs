namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// A rewarded video of the simulated primary network: the reward is earned when it has played to
/// its end; it can be shown once per load.
/// </summary>
internal sealed class SimulatedRewardedAd(SimulatedPrimaryAdNetwork network) : IRewardedAd
{
    public static readonly AdReward Reward = new(1, "reward");

    private int _load;

    public event Action<AdReward>? EarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void LoadAd()
    {
        var load = ++_load;
        UnscaledDelay.After(network.Settings.RewardedLoadSeconds, () =>
        {
            // A network without fill never loads; this format reports no failure.
            if (load == _load && network.Settings.PrimaryFills)
            {
                IsLoaded = true;
            }
        });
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
