namespace Tavo.Engine.Platform.Desktop;

/// <summary>A banner of the simulated primary network: it appears once loaded, unless hidden.</summary>
internal sealed class SimulatedBannerView : IBannerView
{
    private readonly SimulatedPrimaryAdNetwork _network;
    private readonly AdBannerSlot _slot;
    private bool _loaded;
    private bool _hidden;
    private bool _destroyed;
    private int _load;

    public SimulatedBannerView(SimulatedPrimaryAdNetwork network, AdSize size, AdPosition position)
    {
        _network = network;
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
        var load = ++_load;
        UnscaledDelay.After(_network.Settings.BannerLoadSeconds, () =>
        {
            // Only the latest request of a live banner counts.
            if (_destroyed || load != _load)
            {
                return;
            }
            if (!_network.Settings.PrimaryFills)
            {
                FailedToLoad?.Invoke(SimulatedPrimaryAdNetwork.NoFill);
                return;
            }
            _loaded = true;
            Refresh();
        });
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
