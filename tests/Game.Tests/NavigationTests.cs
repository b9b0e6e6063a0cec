/*
 * Covers moving between the selection, the town and the editor, by the back key and by the static
 * navigation methods of main, along with the settings and the ad facade made at the start. Start
 * runs the entry scene until it rests, and what is stored by then decides the first scene: the
 * selection without an avatar, the town with one. StartFromWorldTo builds on that and goes on to
 * another scene, which gives the back key somewhere to return to. Several tests set static fields
 * of AvatarManager, UIWorldManager or TavoProgressBar and read them back after the move.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using Tavocore;
using ScreenMode = TavoTown.UIWorldManager.ScreenMode;

namespace TavoTown.Tests;

public class NavigationTests : IDisposable
{
    private readonly ShellTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private main Start()
    {
        var controller = _bed.StartEntry();
        _bed.Settle();
        return controller;
    }

    /// <summary>
    /// Stores an avatar so that the game opens in the town and then asks for the given scene.
    /// Passing the town itself leaves the game there.
    /// </summary>
    private main StartFromWorldTo(SceneListBase scene)
    {
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        var controller = Start();
        controller.gotoScene(scene);
        _bed.Settle();
        return controller;
    }

    [Fact]
    public void FirstRunOpensTheSelectionWhereTheBackKeyDoesNothing()
    {
        var controller = Start();
        Assert.Same(SceneList.select_avatar, controller.CurScene);

        // Capture begins after the start, so the empty log below speaks for the key press alone.
        using var log = Debug.Capture();
        _bed.PressKey(KeyCode.Escape);
        _bed.Host.Step(10);

        Assert.Same(SceneList.select_avatar, controller.CurScene);
        Assert.False(controller.IsChangeScene);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void StoredAvatarOpensTheTown()
    {
        ShellTestBed.StoreAvatar(4, "res_avatar_002");

        var controller = Start();

        Assert.Same(SceneList.world, controller.CurScene);
        Assert.Equal(["scene_world"], controller.SucceedList);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Backspace)]
    public void BackKeyOnTheSelectionReachedFromTheTownGoesBack(KeyCode key)
    {
        // The way here matters: a selection opened on the first run has no town behind it, and
        // there the same key does nothing.
        var controller = StartFromWorldTo(SceneList.select_avatar);

        _bed.PressKey(key);
        _bed.Settle();

        Assert.Same(SceneList.world, controller.CurScene);
        // The list holds the town alone again, so going back has not piled the selection or a
        // second town on top.
        Assert.Equal(["scene_world"], controller.SucceedList);
    }

    [Theory]
    [InlineData(ScreenMode.worldToFullScreen, ScreenMode.world)]
    [InlineData(ScreenMode.avatarToFullScreen, ScreenMode.avatar)]
    public void BackKeyInAFullScreenTownModeReturnsToTheNormalMode(ScreenMode full, ScreenMode normal)
    {
        _bed.ContentScene(SceneList.world, root => root.AddComponent<UIWorldManager>());
        ShellTestBed.StoreAvatar(1, "res_avatar_001");
        var controller = Start();
        // The mode is static and is set after the start, so opening the town can't overwrite it.
        UIWorldManager.s_cur_screen_mode = full;
        using var log = Debug.Capture();

        _bed.PressKey(KeyCode.Escape);

        Assert.Equal(normal, UIWorldManager.s_cur_screen_mode);
        Assert.DoesNotContain(log.Lines, l => l.Text == main.ExitQuestion);
        Assert.Same(SceneList.world, controller.CurScene);
    }

    [Fact]
    public void BackKeyInTheEditorLeavesItForTheTown()
    {
        // The editor screen leaves through the editing controller, which stores the avatar first.
        _bed.ContentScene(SceneList.avatar, root =>
        {
            root.AddComponent<UIAvatarManager>();
            root.AddComponent<AvatarManager>();
        });
        var controller = StartFromWorldTo(SceneList.avatar);

        _bed.PressKey(KeyCode.Escape);
        _bed.Settle();

        Assert.Same(SceneList.world, controller.CurScene);
    }

    /// <summary>
    /// Backspace edits text in a focused field and must not navigate as well, whereas Escape still
    /// goes back. Without focus both keys go back, as the selection test above shows.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Backspace, false)]
    [InlineData(KeyCode.Escape, true)]
    public void WhileAFieldHasTheFocusOnlyEscapeGoesBack(KeyCode key, bool goesBack)
    {
        InputField? field = null;
        _bed.ContentScene(SceneList.select_avatar, root =>
        {
            root.AddComponent<Canvas>();
            var go = new GameObject("nickname");
            go.Transform.SetParent(root.Transform, false);
            field = go.AddComponent<InputField>();
        });
        var controller = StartFromWorldTo(SceneList.select_avatar);
        // The field is filled in by the callback that furnishes the scene, so it can be used only
        // once the scene has been built.
        field!.ActivateInputField();
        Assert.True(InputField.AnyFocused);

        _bed.PressKey(key);
        _bed.Settle();

        Assert.Same(goesBack ? SceneList.world : SceneList.select_avatar, controller.CurScene);
    }

    [Fact]
    public void GotoAvatarSceneHandsOverANewAvatarOfTheType()
    {
        // Leftovers of an earlier edit: the resource name must be cleared for a new avatar, while
        // the id 7 stays. The type 3 goes to both s_type and loading_aid.
        AvatarManager.s_aid = 7;
        AvatarManager.s_res_name = "res_avatar_001";
        var controller = Start();

        main.GotoAvatarScene(3);
        _bed.Settle();

        Assert.Equal(("", 3, 7L, 3L), (AvatarManager.s_res_name, AvatarManager.s_type, AvatarManager.s_aid, Tavocore.TavoProgressBar.loading_aid));
        Assert.Same(SceneList.avatar, controller.CurScene);
    }

    /// <summary>
    /// The number after the second underscore becomes loading_aid: res_avatar_003 gives 3 and
    /// res_avatar_012_b gives 12. With x in that place, or nothing, the editor still opens and
    /// loading_aid keeps its 9. An empty or null name opens nothing and leaves the name and the id
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("res_avatar_003", true, 3)]
    [InlineData("res_avatar_012_b", true, 12)]
    [InlineData("res_avatar_x", true, 9)]
    [InlineData("res_avatar", true, 9)]
    [InlineData("", false, 9)]
    [InlineData(null, false, 9)]
    public void WorldToAvatarSceneHandsOverTheStoredAvatar(string? resources, bool opens, long loadingAid)
    {
        SaveAvatarData.Instance.AddAvatarObject(5, new AvatarObjectBase { resources = resources });
        AvatarManager.s_type = 2;
        var controller = StartFromWorldTo(SceneList.world);
        // A marker set just before the call: finding 9 afterwards means that the call didn't write
        // the field.
        Tavocore.TavoProgressBar.loading_aid = 9;

        main.WorldToAvatarScene(5);
        _bed.Settle();

        Assert.Same(opens ? SceneList.avatar : SceneList.world, controller.CurScene);
        Assert.Equal(opens ? resources : "", AvatarManager.s_res_name);
        Assert.Equal(opens ? 5L : 0L, AvatarManager.s_aid);
        Assert.Equal(2, AvatarManager.s_type);
        Assert.Equal(loadingAid, Tavocore.TavoProgressBar.loading_aid);
    }

    [Fact]
    public void WorldToAvatarSceneOfAnAvatarNotStoredDoesNothing()
    {
        var controller = StartFromWorldTo(SceneList.world);

        main.WorldToAvatarScene(42);
        _bed.Host.Step(5);

        Assert.Same(SceneList.world, controller.CurScene);
        Assert.False(controller.IsChangeScene);
        Assert.Equal("", AvatarManager.s_res_name);
    }

    [Fact]
    public void NavigationWithoutTheControllerDoesNothing()
    {
        // The entry scene is never started here, so there is no controller. The calls must return
        // without throwing, logging or adding a scene, and s_type staying 0 shows that
        // GotoAvatarScene(2) hands nothing over either.
        using var log = Debug.Capture();

        main.GotoWorldScene();
        main.GotoSelectAvatarScene();
        main.GotoAvatarScene(2);
        main.RestartScene();
        _bed.Host.Step(5);

        Assert.Null(TavoScene.Instance);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal(0, AvatarManager.s_type);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void ReleasesOfThePrimaryButtonAreCountedInMemory()
    {
        Start();
        var before = SaveUserData.Instance.debug_count_click;

        for (var i = 0; i < 3; i++)
        {
            _bed.Host.Tap(new System.Numerics.Vector2(100, 100));
        }
        _bed.Host.Step(3);

        Assert.Equal(before + 3, SaveUserData.Instance.debug_count_click);
        // The restart brings back the old count, which shows that the three clicks were not
        // written to storage.
        _bed.Restart();
        Assert.Equal(before, SaveUserData.Instance.debug_count_click);
    }

    [Fact]
    public void DeviceSetUpAndAuthoredValues()
    {
        var controller = Start();

        Assert.Equal((60, 0, Application.NeverSleep), (Application.TargetFrameRate, Application.VSyncCount, Application.SleepTimeout));
        Assert.False(Debug.Enabled);
        Assert.True(controller.m_UsingProgress);
        Assert.True(controller.m_UsingCameraFade);
        Assert.Equal(0, controller.atype);
        Assert.Equal(eWorldMenuType.world_002, controller.m_start_menu_type);
        Assert.Equal(20, controller.m_active_menus.Length);
        // Each position holds the enum value of the same number, from 0 to 19, so reordering
        // either the array or the enum fails here.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (eWorldMenuType)i), controller.m_active_menus);
    }

    [Fact]
    public void FirstFrameMakesTheAdFacadeFromItsTemplate()
    {
        using var log = Debug.Capture();

        _bed.StartEntry();
        // StartEntry alone makes no facade; the first frame does. A caller that needs the instance
        // has to step once.
        Assert.Null(TavoSDK.AdsManager.Instance);
        _bed.Host.Step();

        var facade = Assert.Single(GameObject.FindObjectsOfType<TavoSDK.AdsManager>());
        // In this scene the facade outlives the changes between the game's own scenes.
        Assert.Equal("DontDestroyOnLoad", facade.GameObject.Scene.Name);
        Assert.Contains(new LogLine(LogLevel.Info, "[LOG] Resource Load prefab_AdsManager"), log.Lines);
    }
}
