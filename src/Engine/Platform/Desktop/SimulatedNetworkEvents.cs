using Tavo.Engine.Core;

namespace Tavo.Engine.Platform.Desktop;

/// <summary>Raises a network event from inside the frame loop, where a fault of the listener must not end the frame.</summary>
internal static class SimulatedNetworkEvents
{
    public static void Raise(Action? handler, string what)
    {
        try
        {
            handler?.Invoke();
        }
        catch (Exception e)
        {
            Lifecycle.LogException(e, what);
        }
    }
}
