using Tavo.Engine.Core;
using Tavocore;
using TavoSDK;

namespace TavoTown;

/// <summary>
/// The town screen's mode controller: the town view with the sticker catalogue, the avatar view
/// with the avatar window, their full-screen variants and the move layout of a drag. The mode is
/// class-wide: it keeps its value while the application runs, also when the town scene is left
/// and entered again. The buttons only change the mode; the screen follows at the next update.
/// </summary>
public partial class UIWorldManager : Singleton<UIWorldManager>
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

    public const string ClickSound = "btn_click";

    public Transform? m_root_common;
    public Transform? m_root_avatar;
    public Transform? m_root_world;
    public Transform? m_root_move;
    public Transform? m_root_fullscreen;
    public Transform? m_root_guide;

    /// <summary>The mode last applied to the screen.</summary>
    public static ScreenMode s_old_screen_mode = ScreenMode.none;

    public static ScreenMode s_cur_screen_mode = ScreenMode.avatar;

    public Tavo.Engine.UI.Text? m_tmp_SpawnCount;

    /// <summary>The town opened first when the town scene runs without the entry scene.</summary>
    public eWorldMenuType m_start_menu_type = eWorldMenuType.world_002;

    /// <summary>The towns offered, in order, when the town scene runs without the entry scene.</summary>
    public eWorldMenuType[] m_active_menus = [];

    static UIWorldManager()
    {
        StaticRegistry.Register(() =>
        {
            s_old_screen_mode = ScreenMode.none;
            s_cur_screen_mode = ScreenMode.avatar;
        });
    }

    public static ScreenMode GetScreenMode => s_cur_screen_mode;

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this)
        {
            return;
        }
        // A new visit applies the kept mode again on its first update after the first town opened.
        s_old_screen_mode = ScreenMode.none;
        TownScreens.s_updateScreenMode = UpdateScreenMode;
        TownScreens.s_setScreenMode = SetScreenMode;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (TownScreens.s_updateScreenMode == UpdateScreenMode)
        {
            TownScreens.s_updateScreenMode = null;
        }
        if (TownScreens.s_setScreenMode == SetScreenMode)
        {
            TownScreens.s_setScreenMode = null;
        }
    }

    public void OnButton_FullScreenMode() => PressMode(s_cur_screen_mode switch
    {
        ScreenMode.world => ScreenMode.worldToFullScreen,
        ScreenMode.avatar => ScreenMode.avatarToFullScreen,
        _ => s_cur_screen_mode,
    });

    /// <summary>The button that leaves full screen: back to the view the full screen was entered from.</summary>
    public void OnButton_NormalScreenMode() => PressMode(s_cur_screen_mode switch
    {
        ScreenMode.worldToFullScreen => ScreenMode.world,
        ScreenMode.avatarToFullScreen => ScreenMode.avatar,
        _ => s_cur_screen_mode,
    });

    public void OnButton_AvatarMode() => PressMode(s_cur_screen_mode == ScreenMode.world ? ScreenMode.avatar : s_cur_screen_mode);

    public void OnButton_WorldMode() => PressMode(s_cur_screen_mode == ScreenMode.avatar ? ScreenMode.world : s_cur_screen_mode);

    /// <summary>To the avatar selection, to make a new avatar.</summary>
    public void OnButtonToAvatar()
    {
        if (main.Instance != null)
        {
            main.GotoSelectAvatarScene();
        }
    }

    public void OnButtonSetting()
    {
        main.EventAction("ButtonSetting");
        PopupManager.Instance?.OpenPopup(PopupWindow.ePopup.Setting);
    }

    public void OnButtonClearAll()
    {
        main.EventAction("ButtonClearAll");
        WorldManager.Instance?.ClearAll();
    }

    /// <summary>
    /// Once a frame: nothing before the first town has opened or while one opens; a drag turns a
    /// view into its move layout and back; a changed mode is applied and reported.
    /// </summary>
    public void UpdateScreenMode()
    {
        var loader = UIWorldMainMenu.Instance;
        if (loader != null && loader!.LoadingState is UIWorldMainMenu.eLoadingState.ready or UIWorldMainMenu.eLoadingState.loading)
        {
            return;
        }
        var manager = WorldManager.Instance;
        var dragging = manager != null && manager!.IsDraggingObject;
        var mode = s_cur_screen_mode switch
        {
            ScreenMode.world or ScreenMode.worldToMove => dragging ? ScreenMode.worldToMove : ScreenMode.world,
            ScreenMode.avatar or ScreenMode.avatarToMove => dragging ? ScreenMode.avatarToMove : ScreenMode.avatar,
            _ => s_cur_screen_mode,
        };
        if (mode == s_old_screen_mode)
        {
            return;
        }
        s_old_screen_mode = mode;
        SetScreenMode(mode);
        main.EventAction("SetScreenMode", mode.ToString());
    }

    /// <summary>Shows the root groups of <paramref name="mode"/>, refreshes the catalogue page and shows or hides the banner.</summary>
    public void SetScreenMode(ScreenMode mode)
    {
        if (mode is < ScreenMode.world or > ScreenMode.worldToFullScreen)
        {
            return;
        }
        var move = mode is ScreenMode.worldToMove or ScreenMode.avatarToMove;
        var full = mode is ScreenMode.worldToFullScreen or ScreenMode.avatarToFullScreen;
        SetShown(m_root_common, mode is ScreenMode.world or ScreenMode.avatar);
        SetShown(m_root_world, mode == ScreenMode.world);
        SetShown(m_root_avatar, mode == ScreenMode.avatar);
        SetShown(m_root_move, move);
        SetShown(m_root_fullscreen, full);
        if (mode == ScreenMode.world)
        {
            SetShown(m_root_guide, SaveAvatarData.Instance.CountAvatar() == 0);
        }
        UIWorldMainMenu.Instance?.UpdateSubMenu();
        var ads = AdsManager.Instance;
        if (ads != null)
        {
            if (mode == ScreenMode.avatar)
            {
                ads!.OnButtonShowBanner();
            }
            else
            {
                ads!.OnButtonHideBanner();
            }
        }
        s_cur_screen_mode = mode;
        UIScreenShotManager.Instance?.SetActiveScreenShot(full);
    }

    private static void PressMode(ScreenMode mode)
    {
        iAudio.Instance?.Play(ClickSound);
        s_cur_screen_mode = mode;
    }

    private static void SetShown(Transform? root, bool shown)
    {
        if (root != null)
        {
            root!.GameObject.SetActive(shown);
        }
    }
}
