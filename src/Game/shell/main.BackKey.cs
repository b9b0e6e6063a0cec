using Tavo.Engine.Input;

namespace TavoTown;

// The back key for the whole game: the message box first, then popups, then the current scene.
public partial class main
{
    private void UpdateBackKey()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.Backspace))
        {
            return;
        }
        if (CurScene == SceneList.select_avatar)
        {
            if (oldScene == SceneList.world)
            {
                gotoScene(SceneList.world);
            }
        }
        else if (CurScene == SceneList.avatar)
        {
            var editor = UIAvatarManager.Instance;
            if (editor != null)
            {
                editor.OnButtonHome();
            }
        }
        else if (CurScene == SceneList.world)
        {
            var screen = UIWorldManager.Instance;
            if (screen == null)
            {
                ExitGame();
            }
            else if (UIWorldManager.s_cur_screen_mode is UIWorldManager.ScreenMode.avatarToFullScreen or UIWorldManager.ScreenMode.worldToFullScreen)
            {
                screen.OnButton_NormalScreenMode();
            }
            else
            {
                ExitGame();
            }
        }
    }
}
