/*
 * Pins down which layer answers the back key in the town: message box, share sheet, popups,
 * full-screen mode and last the exit question. StartInTown can furnish the town scene first, then
 * stores an avatar so that the game opens there, and AddPopups supplies a popup registry with two
 * windows. Each test builds up some layers, presses Escape and checks that one layer reacted while
 * those beneath kept their state. The screen mode is a static field of UIWorldManager, which tests
 * set after the start.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavocore;
using static TavoTown.PopupWindow;

namespace TavoTown.Tests;

public class NavigationBackKeyTests : IDisposable
{
    private readonly ShellTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>Starts in the town; <paramref name="fill"/> furnishes the town scene.</summary>
    private main StartInTown(Action<GameObject>? fill = null)
    {
        // The content has to be registered before StartEntry, because the town is the first scene
        // the game opens.
        if (fill is not null)
        {
            _bed.ContentScene(SceneList.world, fill);
        }
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        var controller = _bed.StartEntry();
        _bed.Settle();
        return controller;
    }

    /// <summary>
    /// Hangs a manager and its windows below the town's root. The test sets m_root and the window
    /// types but not m_windows, so the manager has to find the windows under m_root itself.
    /// </summary>
    private static void AddPopups(GameObject root)
    {
        var registry = new GameObject("popups");
        registry.Transform.SetParent(root.Transform, false);
        var manager = registry.AddComponent<PopupManager>();
        var windows = new GameObject("windows");
        windows.Transform.SetParent(registry.Transform, false);
        manager.m_root = windows;
        foreach (var type in new[] { ePopup.Setting, ePopup.RateUs })
        {
            var window = new GameObject("popup_" + type);
            window.Transform.SetParent(windows.Transform, false);
            window.AddComponent<PopupWindow>().m_type = type;
        }
    }

    [Fact]
    public void BackKeyInTheTownAsksTheExitQuestion()
    {
        var controller = StartInTown();

        _bed.PressKey(KeyCode.Escape);

        Assert.True(TavoMessageBox.IsShow);
        Assert.Equal(main.ExitQuestion, TavoMessageBox.goBox!.tmp_msg!.Value);
        Assert.Same(SceneList.world, controller.CurScene);
    }

    /// <summary>
    /// Both buttons hide the box, so its disappearance alone doesn't tell them apart; the quit
    /// request does.
    /// </summary>
    [Theory]
    [InlineData("btn_two_ok", true)]
    [InlineData("btn_two_cancel", false)]
    public void ExitQuestionQuitsOnlyOnOk(string button, bool quits)
    {
        StartInTown();
        _bed.PressKey(KeyCode.Escape);

        Assert.True(_bed.Host.Click(button));
        _bed.Host.Step();

        Assert.Equal(quits, Application.QuitRequested);
        Assert.False(TavoMessageBox.IsShow);
    }

    [Fact]
    public void BackKeyWithTheMessageBoxOnlyHidesIt()
    {
        var controller = StartInTown();
        // Collects what the box reports. It must stay empty, since Escape hides the box without
        // counting as OK or Cancel; a caller waiting for an answer gets none.
        var answers = new List<TavoMessageBox.ClickResult>();
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OKCancel, "Are you sure you want to delete all?", answers.Add);
        _bed.Host.Step();

        _bed.PressKey(KeyCode.Escape);
        _bed.Host.Step();

        Assert.False(TavoMessageBox.IsShow);
        Assert.Empty(answers);
        Assert.False(Application.QuitRequested);
        Assert.Same(SceneList.world, controller.CurScene);
    }

    [Fact]
    public void BackKeyWithAPopupOpenClosesThePopupsAndNothingElse()
    {
        StartInTown(AddPopups);
        var popups = PopupManager.Instance!;
        popups.OpenPopup(ePopup.RateUs);
        Assert.True(popups.IsOpenPopupAny());

        _bed.PressKey(KeyCode.Escape);

        Assert.False(popups.IsOpenPopupAny());
        Assert.All(popups.m_windows, w => Assert.False(w.IsOpen));
        Assert.False(TavoMessageBox.IsShow);

        // The first press was used up by the popup. With nothing open any more, the second reaches
        // the town and brings up the exit question.
        _bed.PressKey(KeyCode.Escape);
        Assert.True(TavoMessageBox.IsShow);
    }

    [Fact]
    public void BackKeyInTheTownWithItsScreenInANormalModeAsksTheExitQuestion()
    {
        // Here the town has its screen manager, unlike in the plain exit test, so the key passes
        // through the screen mode check. A normal mode has nothing to leave, and the question
        // follows.
        StartInTown(root => root.AddComponent<UIWorldManager>());
        UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.world;

        _bed.PressKey(KeyCode.Escape);

        Assert.True(TavoMessageBox.IsShow);
        Assert.Equal(UIWorldManager.ScreenMode.world, UIWorldManager.s_cur_screen_mode);
    }

    /// <summary>
    /// Three layers are stacked and three presses take them off from the top: the first closes the
    /// share sheet, the second the popup, the third turns worldToFullScreen into world. The exit
    /// question must not appear at any of them. Both popup types run, so the order doesn't hang on
    /// one window.
    /// </summary>
    [Theory]
    [InlineData(ePopup.RateUs)]
    [InlineData(ePopup.Setting)]
    public void BackKeyOverTheFullScreenTownClosesTheTopmostWindowFirstAndLeavesFullScreenLast(ePopup popup)
    {
        StartInTown(root =>
        {
            root.AddComponent<UIWorldManager>();
            AddPopups(root);
        });
        // Set once the town is up, so the start can't replace the mode the test needs.
        UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        var popups = PopupManager.Instance!;
        popups.OpenPopup(popup);
        var sheet = new ShareSheetOnScreen();
        UIShareSheet.Attach(sheet);
        sheet.Open(new ShareRequest { Subject = "title" });
        _bed.Host.Step();

        _bed.PressKey(KeyCode.Escape);

        // Both sides are checked: the view is gone and the sheet behind it no longer holds its
        // request.
        Assert.Null(UIShareSheet.Shown);
        Assert.Null(sheet.Current);
        Assert.True(popups.IsOpenPopup(popup));
        Assert.Equal(UIWorldManager.ScreenMode.worldToFullScreen, UIWorldManager.s_cur_screen_mode);

        _bed.PressKey(KeyCode.Escape);

        Assert.False(popups.IsOpenPopupAny());
        Assert.Equal(UIWorldManager.ScreenMode.worldToFullScreen, UIWorldManager.s_cur_screen_mode);

        _bed.PressKey(KeyCode.Escape);

        Assert.Equal(UIWorldManager.ScreenMode.world, UIWorldManager.s_cur_screen_mode);
        Assert.False(TavoMessageBox.IsShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMessageBoxStandsOverTheShareSheetForTheClickAndTheBackKey(bool backKey)
    {
        StartInTown(root => root.AddComponent<UIWorldManager>());
        UIWorldManager.s_cur_screen_mode = UIWorldManager.ScreenMode.worldToFullScreen;
        // The returned view is kept so that the end can prove this very sheet is still shown, not
        // another one opened since.
        var sheet = UIShareSheet.Show(new ShareSheetOnScreen());
        var answers = new List<TavoMessageBox.ClickResult>();
        TavoMessageBox.Show(TavoMessageBox.ButtonType.OK, "The video ad is not ready", answers.Add);
        _bed.Host.Step();

        if (backKey)
        {
            _bed.PressKey(KeyCode.Escape);
        }
        else
        {
            Assert.True(_bed.Host.Click("btn_one_ok"));
        }
        _bed.Host.Step();

        Assert.False(TavoMessageBox.IsShow);
        // The same box closes in two ways: a click on its button delivers OK, while the key
        // delivers nothing.
        Assert.Equal(backKey ? [] : [TavoMessageBox.ClickResult.OK], answers);
        // One press or click must not fall through: the sheet and the full-screen mode under the
        // box stay as they were.
        Assert.Same(sheet, UIShareSheet.Shown);
        Assert.Equal(UIWorldManager.ScreenMode.worldToFullScreen, UIWorldManager.s_cur_screen_mode);
    }
}
