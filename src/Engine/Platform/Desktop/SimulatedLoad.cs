namespace Tavo.Engine.Platform.Desktop;

/// <summary>
/// The load requests of one simulated primary-network ad: each waits its delay, and only the
/// latest request of an ad that is still live counts. Then the network's fill decides between the
/// ad's loaded step and its no-fill report.
/// </summary>
internal sealed class SimulatedLoad(SimulatedPrimaryAdNetwork network)
{
    private int _latest;

    public void Start(float seconds, Func<bool> live, Action loaded, Action<string>? noFill)
    {
        var load = ++_latest;
        UnscaledDelay.After(seconds, () =>
        {
            if (!live() || load != _latest)
            {
                return;
            }
            if (!network.Settings.PrimaryFills)
            {
                noFill?.Invoke(SimulatedPrimaryAdNetwork.NoFill);
                return;
            }
            loaded();
        });
    }
}
