/*
 * Turns load, show, hide and destroy requests into the visibility of one stage slot, taken at
 * construction before anything has loaded. Refresh derives that visibility from three flags, so
 * Show and Hide may come before the load finishes and still count when it does.
 */
namespace Tavo.Engine.Platform.Desktop;

/// <summary>A banner of the simulated primary network: it appears once loaded, unless hidden.</summary>
internal sealed class SimulatedBannerView : IBannerView
{
    private readonly SimulatedPrimaryAdNetwork _network;
    private readonly AdBannerSlot _slot;
    private readonly SimulatedLoad _load;
    private bool _loaded;
    private bool _hidden;
    private bool _destroyed;

    public SimulatedBannerView(SimulatedPrimaryAdNetwork network, AdSize size, AdPosition position)
    {
        _network = network;
        _load = new SimulatedLoad(network);
        _slot = network.Stage.AddBanner(SimulatedPrimaryAdNetwork.Name, size);
        _slot.Anchor = AdBannerSlot.AnchorOf(position);
    }

    public event Action<string>? FailedToLoad;

    public void LoadAd()
    {
        if (_destroyed)
        {
            return;
        }
        // The live check runs when the delay ends, so a Destroy during the wait drops both the
        // loaded step and the no-fill report.
        _load.Start(_network.Settings.BannerLoadSeconds, () => !_destroyed, () =>
        {
            _loaded = true;
            Refresh();
        }, message => FailedToLoad?.Invoke(message));
    }

    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    public void Destroy()
    {
        _destroyed = true;
        _network.Stage.RemoveBanner(_slot);
        Refresh();
    }

    private void Refresh() => _slot.Visible = _loaded && !_hidden && !_destroyed;
}
