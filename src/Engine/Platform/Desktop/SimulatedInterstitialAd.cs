namespace Tavo.Engine.Platform.Desktop;

/// <summary>An interstitial of the simulated primary network; it can be shown once per load.</summary>
internal sealed class SimulatedInterstitialAd(SimulatedPrimaryAdNetwork network) : IInterstitialAd
{
    private bool _destroyed;
    private int _load;

    public event Action? Closed;
    public event Action<string>? FailedToLoad;

    public bool IsLoaded { get; private set; }

    public void LoadAd()
    {
        if (_destroyed)
        {
            return;
        }
        var load = ++_load;
        UnscaledDelay.After(network.Settings.InterstitialLoadSeconds, () =>
        {
            if (_destroyed || load != _load)
            {
                return;
            }
            if (!network.Settings.PrimaryFills)
            {
                FailedToLoad?.Invoke(SimulatedPrimaryAdNetwork.NoFill);
                return;
            }
            IsLoaded = true;
        });
    }

    public void Show()
    {
        if (!IsLoaded || _destroyed)
        {
            return;
        }
        IsLoaded = false;
        network.Stage.Play(AdFormat.Interstitial, SimulatedPrimaryAdNetwork.Name, network.Settings.InterstitialSeconds, null, _ => Closed?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
    }
}
