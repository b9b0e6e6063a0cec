using Tavo.Engine.Core;

namespace Tavo.Engine.Rendering;

/// <summary>
/// Where engine code finds the device of the running application. The host sets it after the
/// application has started (a start clears it along with the other class-wide state).
/// </summary>
public static class Graphics
{
    static Graphics()
    {
        StaticRegistry.Register(() => s_device = null);
    }

    private static IGraphicsDevice? s_device;

    /// <summary>The device of the running application, or null before the host set one.</summary>
    public static IGraphicsDevice? Device
    {
        get => s_device;
        set => s_device = value;
    }
}
