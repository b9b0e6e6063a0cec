/*
 * Runs the world scene on a test bed and checks how one town gives way to the next: which town
 * opens at start, which arrows show, and what is left of the town before. Most tests call Open,
 * which sets the chosen town and the active list; some then press the next arrow and step frames
 * until the load ends. Results are read from the loader, the scene tree, the captured log and the
 * preferences store. xUnit makes a new instance, and so a new _bed, for each case.
 */
using Newtonsoft.Json;
using Tavo.Engine.Core;
using Tavo.Engine.Storage;
using static TavoTown.eWorldMenuType;

namespace TavoTown.Tests;

public class TownSelectorTests : IDisposable
{
    /// <summary>
    /// Deliberately out of numeric order: neighbours follow the position in the list, so world_001
    /// lies between world_003 and world_007.
    /// </summary>
    private static readonly eWorldMenuType[] Three = [world_003, world_001, world_007];

    private readonly WorldScreensTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The choice has to be set before the scene opens, because the scene reads from it which town
    /// to load. A null list means Three.
    /// </summary>
    private void Open(eWorldMenuType town, eWorldMenuType[]? active = null)
    {
        SaveUserData.Instance.SelectWorldMenu = town;
        _bed.OpenScene(screen => screen.m_active_menus = active ?? Three);
    }

    private bool ArrowShown(string arrow) => _bed.IsShown($"{scene_world.ScreenName}/root_common/{arrow}/button");

    /// <summary>
    /// Parses the stored JSON instead of asking SaveUserData.Instance, so it passes only when the
    /// choice was really saved and not just held in memory.
    /// </summary>
    private static eWorldMenuType StoredChoice() =>
        JsonConvert.DeserializeObject<SaveUserData>(Preferences.GetString("SaveUserData", "{}"))!.SelectWorldMenu;

    [Fact]
    public void AFirstStartWithDefaultSettingsOpensTheSecondTownAndRemembersIt()
    {
        _bed.OpenScene();

        Assert.Equal(world_002, _bed.Loader.CurMenu);
        Assert.Equal(UIWorldMainMenu.eLoadingState.completed, _bed.Loader.LoadingState);
        Assert.Equal("res_world_002", _bed.World.m_world_res!.Name);
        Assert.Equal(world_002, StoredChoice());
    }

    /// <summary>
    /// The ends of the list have no neighbour on their outer side. world_010 is not in the list: it
    /// still opens, but with no arrows.
    /// </summary>
    [Theory]
    [InlineData(world_001, world_003, world_007)]
    [InlineData(world_003, none, world_001)]
    [InlineData(world_007, world_001, none)]
    [InlineData(world_010, none, none)]
    public void TheArrowsFollowTheActiveListWithoutWrappingAround(eWorldMenuType open, eWorldMenuType prev, eWorldMenuType next)
    {
        // Capture starts before Open because the forced-activation error is logged while the scene
        // opens.
        using var log = Debug.Capture();
        Open(open);

        Assert.Equal(open, _bed.Loader.CurMenu);
        Assert.Equal((prev, next), (_bed.Loader.PrevMenu, _bed.Loader.NextMenu));
        Assert.Equal((prev != none, next != none), (ArrowShown("prev_town"), ArrowShown("next_town")));
        var forced = $"[LOG] 해당메뉴는 비활성화 되어 있습니다, 강제로 활성화 되었습니다 - {open}";
        // The error is expected exactly when the town is missing from Three, here only for
        // world_010.
        Assert.Equal(!Three.Contains(open), log.Contains(LogLevel.Error, forced));
    }

    [Fact]
    public void TheNextArrowPressedTwiceQuicklyOpensOneTown()
    {
        Open(world_001);
        var arrow = _bed.Find($"{scene_world.ScreenName}/root_common/next_town").GetComponent<ButtonNextTown>()!;
        using var log = Debug.Capture();

        arrow.EventOnClick();
        // The handle of the running load. If the second press started another load, this reference
        // would no longer match.
        var opening = _bed.Loader.coLoadMenu;
        arrow.EventOnClick();

        Assert.NotNull(opening);
        Assert.Same(opening, _bed.Loader.coLoadMenu);
        _bed.StepUntilLoaded();
        Assert.Equal(world_007, _bed.Loader.CurMenu);
        Assert.False(log.Contains("Not Completed Loading"));
        // Both presses are reported as actions, although only the first starts a load.
        Assert.Equal(2, _bed.Actions.Count(a => a == "ACT_NextTown_world_007"));
        Assert.False(ArrowShown("next_town"));
    }

    /// <summary>
    /// Opening the next town lets the one before go: its catalogue page drops its items and nothing
    /// keeps its asset (and so its wallpapers) alive.
    /// </summary>
    [Fact]
    public void ATownThatClosedIsLetGo()
    {
        Open(world_001);
        // Held only weakly, since a strong local here would itself keep the asset alive.
        var closed = WeakTown();
        var page = _bed.Loader.m_sub_menus!.m_sub_menus.Single(p => p.m_type == world_001);
        Assert.NotEmpty(page.objs);

        _bed.Find($"{scene_world.ScreenName}/root_common/next_town").GetComponent<ButtonNextTown>()!.EventOnClick();
        _bed.StepUntilLoaded();
        _bed.Host.Step(2);

        Assert.Equal(world_007, _bed.Loader.CurMenu);
        Assert.Empty(page.objs);
        // Collection gets up to three rounds, as an object released by a finalizer is reclaimed
        // only by a later one.
        for (var i = 0; i < 3 && closed.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(closed.IsAlive);
    }

    /// <summary>
    /// Without inlining, the strong reference read here ends with this method's frame and cannot
    /// linger in the calling test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference WeakTown() => new(_bed.World.m_world_res);

    [Fact]
    public void AMissingTownAssetFailsTheOpeningAndLeavesTheArrowsAroundTheTownBefore()
    {
        _bed.HideAssets("res_world_007.asset.json");
        Open(world_001);
        // Counted before the press, to show that the failed load neither adds nor removes a view.
        var views = _bed.World.m_root!.ChildCount;
        using var log = Debug.Capture();

        _bed.Find($"{scene_world.ScreenName}/root_common/next_town").GetComponent<ButtonNextTown>()!.EventOnClick();
        _bed.StepUntilLoaded();

        Assert.Equal(UIWorldMainMenu.eLoadingState.failed, _bed.Loader.LoadingState);
        Assert.True(log.Contains(LogLevel.Warning, "Faild LoadMenu:LoadAsync - world_007"));
        Assert.Equal((world_001, world_003, world_007), (_bed.Loader.CurMenu, _bed.Loader.PrevMenu, _bed.Loader.NextMenu));
        Assert.True(ArrowShown("prev_town") && ArrowShown("next_town"));
        Assert.Equal("res_world_001", _bed.World.m_world_res!.Name);
        Assert.Equal(views, _bed.World.m_root!.ChildCount);
        // The choice is saved even though the load fails, so the store names world_007 while
        // world_001 stays open.
        Assert.Equal(world_007, StoredChoice());
        Assert.Null(Tavocore.TavoWaiting.s_waiting);
    }

    [Theory]
    [InlineData(none, "Faild SetMenu type is none")]
    [InlineData(world_001, "Already SetMenu - world_001")]
    public void RequestsThatOpenNothingOnlyLog(eWorldMenuType press, string line)
    {
        // With world_001 open, asking for none or for world_001 again must start no load and leave
        // the state completed.
        Open(world_001);
        using var log = Debug.Capture();

        _bed.Loader.OnButtonClick(press);
        _bed.Host.Step();

        Assert.True(log.Contains(line));
        Assert.Null(_bed.Loader.coLoadMenu);
        Assert.Equal(UIWorldMainMenu.eLoadingState.completed, _bed.Loader.LoadingState);
    }
}
