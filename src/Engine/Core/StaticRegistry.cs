namespace Tavo.Engine.Core;

/// <summary>
/// Class-wide state (static caches, singletons, counters) registers a reset here. An application
/// start runs every reset, so each test host begins as clean as a new process would.
/// </summary>
public static class StaticRegistry
{
    private static readonly List<Action> Resets = [];

    /// <summary>Registers a reset; call it from the static constructor of the owning class.</summary>
    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
        {
            resets = Resets.ToArray();
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
