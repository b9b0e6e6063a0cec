/*
 * Takes an interstitial through load, show and close: a filled LoadAd sets IsLoaded after the
 * delay, Show spends it on one playback, and the end of that playback raises Closed.
 */
namespace Tavo.Engine.Platform.Desktop;

/// <summary>An interstitial of the simulated primary network; it can be shown once per load.</summary>
internal sealed class SimulatedInterstitialAd(SimulatedPrimaryAdNetwork network) : IInterstitialAd
{
    private bool _destroyed;
    private readonly SimulatedLoad _load = new(network);

    public event Action? Closed;
    public event Action<string>? FailedToLoad;

    public bool IsLoaded { get; private set; }

    public void LoadAd()
    {
        if (_destroyed)
        {
            return;
        }
        _load.Start(network.Settings.InterstitialLoadSeconds, () => !_destroyed, () => IsLoaded = true, message => FailedToLoad?.Invoke(message));
    }

    public void Show()
    {
        if (!IsLoaded || _destroyed)
        {
            return;
        }
        // Cleared before playback starts, so a second Show does nothing until another load
        // completes.
        IsLoaded = false;
        network.Stage.Play(AdFormat.Interstitial, SimulatedPrimaryAdNetwork.Name, network.Settings.InterstitialSeconds, null, _ => Closed?.Invoke());
    }

    public void Destroy()
    {
        _destroyed = true;
        IsLoaded = false;
    }
}
