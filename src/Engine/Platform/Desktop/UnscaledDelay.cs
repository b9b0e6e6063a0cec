using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>Runs an action once the given seconds of real time have passed, counted in the frame loop's operations.</summary>
internal sealed class UnscaledDelay : AsyncOperation
{
    private readonly Action _done;
    private float _left;

    private UnscaledDelay(float seconds, Action done)
    {
        _left = seconds;
        _done = done;
        Schedule();
    }

    public static void After(float seconds, Action done) => _ = new UnscaledDelay(seconds, done);

    protected override void Step()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f)
        {
            return;
        }
        Finish();
        SimulatedNetworkEvents.Raise(_done, "a simulated ad network's timer");
    }
}
