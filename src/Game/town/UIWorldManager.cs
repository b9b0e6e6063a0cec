using Tavocore;

namespace TavoTown;

/// <summary>
/// The town screen's mode controller. The mode is class-wide: it keeps its value while the
/// application runs, also when the town scene is left and entered again.
/// </summary>
public class UIWorldManager : Singleton<UIWorldManager>
{
    public enum ScreenMode
    {
        none = 0,
        world = 1,
        avatarToMove = 2,
        avatarToFullScreen = 3,
        avatar = 4,
        worldToMove = 5,
        worldToFullScreen = 6,
    }

    /// <summary>The mode last applied to the screen.</summary>
    public static ScreenMode s_old_screen_mode = ScreenMode.none;

    public static ScreenMode s_cur_screen_mode = ScreenMode.avatar;

    static UIWorldManager()
    {
        Tavo.Engine.Core.StaticRegistry.Register(() =>
        {
            s_old_screen_mode = ScreenMode.none;
            s_cur_screen_mode = ScreenMode.avatar;
        });
    }

    public static ScreenMode GetScreenMode => s_cur_screen_mode;

    /// <summary>The button that leaves full screen: back to the view the full screen was entered from.</summary>
    public void OnButton_NormalScreenMode()
    {
        var audio = iAudio.Instance;
        if (audio != null)
        {
            audio.Play("btn_click");
        }
        s_cur_screen_mode = s_cur_screen_mode switch
        {
            ScreenMode.worldToFullScreen => ScreenMode.world,
            ScreenMode.avatarToFullScreen => ScreenMode.avatar,
            _ => s_cur_screen_mode,
        };
    }
}
