using Tavo.Engine.Core;

namespace TavoTown;

/// <summary>
/// What the town controller asks of the town screens: the town loader's first opening and the
/// screen-mode controller's update and mode switch. The screens are made on their own; each sets
/// its part while it exists, and an unset part is skipped as an absent screen is.
/// </summary>
public static class TownScreens
{
    /// <summary>Chooses and opens the first town (the town loader's InitMenu).</summary>
    public static Action? s_initMenu;

    /// <summary>The screen-mode controller's once-a-frame update.</summary>
    public static Action? s_updateScreenMode;

    /// <summary>Applies a screen mode (the screen-mode controller's SetScreenMode).</summary>
    public static Action<UIWorldManager.ScreenMode>? s_setScreenMode;

    static TownScreens()
    {
        StaticRegistry.Register(() =>
        {
            s_initMenu = null;
            s_updateScreenMode = null;
            s_setScreenMode = null;
        });
    }

    internal static void InitMenu() => s_initMenu?.Invoke();

    internal static void UpdateScreenMode() => s_updateScreenMode?.Invoke();

    internal static void SetScreenMode(UIWorldManager.ScreenMode mode) => s_setScreenMode?.Invoke(mode);
}
