using System.Globalization;
using Tavo.Engine.Core;
using Tavocore;

namespace TavoTown;

// The operations the screens navigate with; each does nothing without the controller.
public partial class main
{
    public const string ExitQuestion = "Do you want to exit?";

    private static TavoScene? Controller => Instance;

    public static void GotoSelectAvatarScene() => Controller?.gotoScene(SceneList.select_avatar);

    public static void GotoWorldScene() => Controller?.gotoScene(SceneList.world);

    /// <summary>Opens the editor on a new avatar of type <paramref name="atype"/>.</summary>
    public static void GotoAvatarScene(int atype)
    {
        var controller = Controller;
        if (controller is null)
        {
            return;
        }
        AvatarManager.s_res_name = "";
        AvatarManager.s_type = atype;
        TavoProgressBar.loading_aid = atype;
        controller.gotoScene(SceneList.avatar);
    }

    /// <summary>Opens the editor on the stored avatar <paramref name="aid"/>; nothing happens when it is not stored or has no resource name.</summary>
    public static void WorldToAvatarScene(long aid)
    {
        var controller = Controller;
        if (controller is null)
        {
            return;
        }
        var avatar = SaveAvatarData.Instance.GetAvatarObject(aid);
        if (avatar is null || string.IsNullOrEmpty(avatar.resources))
        {
            return;
        }
        AvatarManager.s_res_name = avatar.resources;
        AvatarManager.s_aid = aid;
        // "res_avatar_003" names type 3; a name without a number keeps the loading pictures as they were.
        var pieces = avatar.resources.Split('_');
        if (pieces.Length > 2 && long.TryParse(pieces[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
        {
            TavoProgressBar.loading_aid = type;
        }
        controller.gotoScene(SceneList.avatar);
    }

    public static void RestartScene() => Controller?.restartScene();

    /// <summary>Asks whether to quit; OK quits, Cancel only closes the question.</summary>
    public static void ExitGame()
    {
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, ExitQuestion, result =>
        {
            if (result == TavoMessageBox.ClickResult.OK)
            {
                Application.Quit();
            }
        });
    }

    /// <summary>Log output off unless the host keeps it, screen kept on, no vertical sync, 60 frames per second.</summary>
    public static void SettingDevice()
    {
        Debug.Enabled = s_keep_log_output;
        Application.SleepTimeout = Application.NeverSleep;
        Application.VSyncCount = 0;
        Application.TargetFrameRate = 60;
    }
}
