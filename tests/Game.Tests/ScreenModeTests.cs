/*
 * Drives the town scene through a test bed and checks what each screen mode leaves visible, which
 * ACT_SetScreenMode_ actions are recorded, and how the banner and the full-screen flag follow. The
 * mode sits in the static s_cur_screen_mode of UIWorldManager, so it outlives a reload of the
 * scene. A button changes that static at once, while the root groups and the recorded action
 * follow at the next Host.Step. Tests therefore open the town, set or press, step, and only then
 * read Shown and ModeEvents.
 */
using System.Numerics;
using static TavoTown.UIWorldManager;

namespace TavoTown.Tests;

public class ScreenModeTests : IDisposable
{
    private readonly WorldScreensTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The order here is the order of the words in Shown, so expectations read "common avatar" and
    /// not "avatar common".
    /// </summary>
    private static readonly string[] Roots = ["root_common", "root_world", "root_avatar", "root_move", "root_fullscreen"];

    /// <summary>The root groups shown now, by name without the "root_".</summary>
    private string Shown() => string.Join(" ", Roots.Where(r => _bed.IsShown($"{scene_world.ScreenName}/{r}")).Select(r => r[5..]));

    /// <summary>
    /// The list grows from the start of the test, so a test that cares about one change takes the
    /// count before it.
    /// </summary>
    private List<string> ModeEvents() => _bed.Actions.Where(a => a.StartsWith("ACT_SetScreenMode_", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The menu choice is stored before the scene opens, so that loading already finds the wanted
    /// town.
    /// </summary>
    private void OpenTown(eWorldMenuType town = eWorldMenuType.world_001)
    {
        SaveUserData.Instance.SelectWorldMenu = town;
        _bed.OpenScene();
    }

    [Fact]
    public void FirstVisitAppliesNothingWhileTheTownLoadsThenTheAvatarViewWithTheBannerOnce()
    {
        var ads = _bed.UseAds();
        // Loading directly and stepping a single frame catches the loader while it is still in the
        // loading state.
        Tavo.Engine.Scenes.SceneManager.LoadScene(scene_world.SceneName);
        _bed.Host.Step();

        Assert.Equal(UIWorldMainMenu.eLoadingState.loading, _bed.Loader.LoadingState);
        Assert.Equal("", Shown());
        Assert.Empty(ModeEvents());

        _bed.StepUntilLoaded();
        // The extra frames give later updates a chance to apply the mode again; the single
        // expected event shows that they do not.
        _bed.Host.Step(3);

        Assert.Equal("common avatar", Shown());
        Assert.Equal(["ACT_SetScreenMode_avatar"], ModeEvents());
        Assert.True(WorldScreensTestBed.BannerVisible(ads));
    }

    /// <summary>
    /// Each row holds the starting mode, the button's method, the resulting mode and the roots then
    /// shown. The full-screen modes remember where they came from: avatar goes to
    /// avatarToFullScreen, and OnButton_NormalScreenMode leads from there back to avatar, not to
    /// world.
    /// </summary>
    public static TheoryData<ScreenMode, string, ScreenMode, string> Buttons => new()
    {
        { ScreenMode.world, nameof(UIWorldManager.OnButton_FullScreenMode), ScreenMode.worldToFullScreen, "fullscreen" },
        { ScreenMode.avatar, nameof(UIWorldManager.OnButton_FullScreenMode), ScreenMode.avatarToFullScreen, "fullscreen" },
        { ScreenMode.worldToFullScreen, nameof(UIWorldManager.OnButton_NormalScreenMode), ScreenMode.world, "common world" },
        { ScreenMode.avatarToFullScreen, nameof(UIWorldManager.OnButton_NormalScreenMode), ScreenMode.avatar, "common avatar" },
        { ScreenMode.world, nameof(UIWorldManager.OnButton_AvatarMode), ScreenMode.avatar, "common avatar" },
        { ScreenMode.avatar, nameof(UIWorldManager.OnButton_WorldMode), ScreenMode.world, "common world" },
        // Every other pair leaves the mode as it was.
        { ScreenMode.world, nameof(UIWorldManager.OnButton_NormalScreenMode), ScreenMode.world, "common world" },
        { ScreenMode.world, nameof(UIWorldManager.OnButton_WorldMode), ScreenMode.world, "common world" },
        { ScreenMode.avatar, nameof(UIWorldManager.OnButton_AvatarMode), ScreenMode.avatar, "common avatar" },
        { ScreenMode.worldToFullScreen, nameof(UIWorldManager.OnButton_FullScreenMode), ScreenMode.worldToFullScreen, "fullscreen" },
        { ScreenMode.avatarToFullScreen, nameof(UIWorldManager.OnButton_WorldMode), ScreenMode.avatarToFullScreen, "fullscreen" },
        { ScreenMode.worldToFullScreen, nameof(UIWorldManager.OnButton_AvatarMode), ScreenMode.worldToFullScreen, "fullscreen" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void ModeButtonsChangeOnlyTheirModeAndTheScreenFollowsAtTheNextUpdate(ScreenMode from, string button, ScreenMode to, string shown)
    {
        var ads = _bed.UseAds();
        OpenTown();
        // Writing the static skips the buttons. The step after it lets the scene apply the
        // starting mode, so its own event is already in the count taken below.
        s_cur_screen_mode = from;
        _bed.Host.Step();
        var before = ModeEvents().Count;

        // The buttons are parameterless public methods found by name; nameof in the rows keeps
        // those names in line with the class.
        typeof(UIWorldManager).GetMethod(button)!.Invoke(_bed.Screen, null);

        Assert.Equal(to, s_cur_screen_mode);
        _bed.Host.Step();
        Assert.Equal(shown, Shown());
        // A press that leaves the mode alone must not record an action either, so the difference
        // is 0 for those rows and 1 for the others.
        Assert.Equal(to == from ? 0 : 1, ModeEvents().Count - before);
        Assert.Equal(to == ScreenMode.avatar, WorldScreensTestBed.BannerVisible(ads));
        Assert.Equal(to is ScreenMode.worldToFullScreen or ScreenMode.avatarToFullScreen, WorldManager.IsFullScreenMode);
    }

    [Fact]
    public void ADragInTheTownViewShowsOnlyTheMoveLayoutAndTheReleaseReturnsAndFullScreenWaits()
    {
        OpenTown();
        s_cur_screen_mode = ScreenMode.world;
        _bed.Host.Step();
        // Left of the guide, which stands in the middle while no avatar exists.
        var view = _bed.Place("town_house_001", new Vector2(-300, -50));
        var at = WorldScreensTestBed.SolidPoint(view);
        var before = ModeEvents().Count;

        _bed.Down(at);
        _bed.MoveTo(at + new Vector2(60, 0));
        Assert.Equal("move", Shown());
        // The full-screen button is pressed in the middle of the drag, and the mode has to stay
        // worldToMove.
        _bed.Screen.OnButton_FullScreenMode();
        Assert.Equal(ScreenMode.worldToMove, s_cur_screen_mode);
        _bed.MoveTo(at + new Vector2(90, 0));
        _bed.Up();
        _bed.Host.Step();

        Assert.Equal("common world", Shown());
        // Skipping the earlier events leaves those of the drag alone. Two entries, one for the
        // start and one for the release, also show that the ignored full-screen press was not
        // carried out later.
        Assert.Equal(["ACT_SetScreenMode_worldToMove", "ACT_SetScreenMode_world"], ModeEvents().Skip(before));
    }

    [Fact]
    public void TheGuideFollowsTheAvatarCountOnEachEntryIntoTheTownView()
    {
        OpenTown();
        _bed.Screen.OnButton_WorldMode();
        _bed.Host.Step();
        Assert.True(_bed.IsShown($"{scene_world.ScreenName}/root_guide"));

        // An avatar saved while the town view is open does not hide the guide by itself. The guide
        // is decided on entry, so the test goes to the avatar view and back before expecting it
        // gone.
        WorldScreensTestBed.StoreAvatar(1, 0);
        WorldScreensTestBed.SaveAvatars();
        _bed.Host.Step();
        Assert.True(_bed.IsShown($"{scene_world.ScreenName}/root_guide"));
        _bed.Screen.OnButton_AvatarMode();
        _bed.Host.Step();
        _bed.Screen.OnButton_WorldMode();
        _bed.Host.Step();
        Assert.False(_bed.IsShown($"{scene_world.ScreenName}/root_guide"));
    }

    [Fact]
    public void LeavingTheTownSceneInTheTownViewAndComingBackOpensTheTownViewAgain()
    {
        OpenTown();
        _bed.Screen.OnButton_WorldMode();
        _bed.Host.Step();

        // Nothing resets the static mode between the two openings, so the second one starts in the
        // town view.
        _bed.OpenScene();
        _bed.Host.Step();

        Assert.Equal("common world", Shown());
        // The three events come from the first opening, the button and the second opening; the
        // last one shows that the kept mode is applied anew to the reloaded scene.
        Assert.Equal(["ACT_SetScreenMode_avatar", "ACT_SetScreenMode_world", "ACT_SetScreenMode_world"], ModeEvents());
    }
}
