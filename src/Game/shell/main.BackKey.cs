using Tavo.Engine.Input;
using Tavo.Engine.UI;
using Tavocore;
using TavoSDK;

namespace TavoTown;

// The back key for the whole game closes the topmost window first: an advertisement on the
// screen takes it alone; otherwise the message box, then the share sheet, then popups, and only
// with none of them open the current scene.
public partial class main
{
    /// <summary>Escape, or backspace unless a text field has the keyboard focus: then backspace edits the field.</summary>
    private static bool BackKeyDown() =>
        Input.GetKeyDown(KeyCode.Escape) || (Input.GetKeyDown(KeyCode.Backspace) && !InputField.AnyFocused);

    private void UpdateBackKey()
    {
        if (!BackKeyDown())
        {
            return;
        }
        var ads = AdsManager.Instance;
        if (ads != null && ads.OnBackKey())
        {
            return;
        }
        if (TavoMessageBox.IsShow)
        {
            TavoMessageBox.Hide();
            return;
        }
        if (UIShareSheet.Shown is { } sheet)
        {
            sheet.OnButtonClose();
            return;
        }
        var popups = PopupManager.Instance;
        if (popups != null && popups.IsOpenPopupAny())
        {
            popups.ClosePopupAll();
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
