using Tavo.Engine.Core;

namespace Tavo.Engine.UI;

/// <summary>
/// A counter that grows whenever a canvas, graphic or mask is enabled or disabled, or changes what
/// it covers; with the hierarchy version it tells cached draw lists that they are stale.
/// </summary>
internal static class UIStructure
{
    private static int s_version = 1;

    static UIStructure()
    {
        StaticRegistry.Register(() => s_version++);
    }

    public static int Version => s_version;

    public static void Changed() => s_version++;
}
