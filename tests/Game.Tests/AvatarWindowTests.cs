/*
 * Drives the avatar window of the world screen through a whole test scene: its list of buttons,
 * its two hints, and deleting or editing with a confirmation. Tests store avatars first and then
 * call Open, since the list is built when the window is shown; ShowAgain leaves and re-enters the
 * view to have it shown anew. Results are read from the live buttons as well as from the saved
 * town, the avatar records and the thumbnail files.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Storage;

namespace TavoTown.Tests;

public class AvatarWindowTests : IDisposable
{
    private const string Window = $"{scene_world.ScreenName}/root_avatar/avatar_window";

    private readonly WorldScreensTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it follows the window that exists after a restart of the bed.
    /// </summary>
    private UIWorldSubMenu_AvatarWindow List => UIWorldAvatarWindow.Instance!.m_avater_window!;

    /// <summary>
    /// Single throws when no button or more than one carries the number, so each lookup also checks
    /// that it is unique.
    /// </summary>
    private ButtonScroll_WorldSubItem_AvatarWindow Button(long aid) => List.objs.Single(b => b.GetAid == aid);

    private void Open()
    {
        // The town has to be chosen before the scene opens, because opening loads the chosen one.
        SaveUserData.Instance.SelectWorldMenu = eWorldMenuType.world_001;
        _bed.OpenScene();
    }

    /// <summary>Leaves the avatar view and comes back to it: the window is shown again.</summary>
    private void ShowAgain()
    {
        _bed.Screen.OnButton_WorldMode();
        _bed.Host.Step(2);
        _bed.Screen.OnButton_AvatarMode();
        _bed.Host.Step(2);
    }

    private (bool Add, bool Spawn) Hints() => (_bed.IsShown($"{Window}/avatar_window_guide_add"), _bed.IsShown($"{Window}/avatar_window_guide_spawn"));

    [Fact]
    public void AvatarsAreListedHighestSortingFirstAndOneWithoutThumbnailLeavesAnEmptyButton()
    {
        WorldScreensTestBed.StoreAvatar(1, 5);
        WorldScreensTestBed.StoreAvatar(2, 9);
        WorldScreensTestBed.StoreAvatar(3, 7);
        WorldScreensTestBed.StoreAvatar(4, 8, thumbnail: false);
        WorldScreensTestBed.SaveAvatars();
        using var log = Debug.Capture();

        Open();

        // Sorting values 9, 8, 7 and 5 put the avatars in the order 2, 4, 3, 1. Avatar 4 has no
        // thumbnail, so its button keeps its place but reports 0.
        Assert.Equal([2L, 0L, 3L, 1L], List.objs.Select(b => b.GetAid));
        Assert.True(log.Contains(LogLevel.Error, "Failed LoadPNG - 4"));
        Assert.Null(List.objs[1].m_img_avatar!.Sprite);
        Assert.Equal((false, false), Hints());
    }

    [Fact]
    public void WithNoAvatarTheListIsEmptyAndTheAddHintShows()
    {
        Open();

        Assert.Empty(List.objs);
        Assert.Equal((true, false), Hints());
    }

    [Fact]
    public void TheSpawnHintShowsAtTheFirstShowingWithOneAvatarAndNeverAgainEvenAfterARestart()
    {
        Open();
        Assert.Equal((true, false), Hints());
        // Stored while the window is already open, so the change appears only at the next showing.
        // That showing uses up the spawn hint, and the stored preference keeps it away after the
        // restart.
        WorldScreensTestBed.StoreAvatar(1, 0);
        WorldScreensTestBed.SaveAvatars();

        ShowAgain();
        Assert.Equal((false, true), Hints());
        ShowAgain();
        Assert.Equal((false, false), Hints());

        _bed.Restart();
        Open();
        Assert.Equal((false, false), Hints());
        Assert.Equal("true", Preferences.GetString(UIWorldAvatarWindow.GuideSpawnKey, ""));
    }

    [Fact]
    public void DeletingAnAvatarPlacedTwiceRemovesBothPlacementsItsRecordAndThumbnailAndOneButton()
    {
        WorldScreensTestBed.StoreAvatar(1, 0);
        WorldScreensTestBed.StoreAvatar(2, 1);
        WorldScreensTestBed.SaveAvatars();
        Open();
        // A tap places the avatar and switches to the world view, so each round must return to the
        // avatar view before the next button can be tapped.
        foreach (var aid in new long[] { 1, 1, 2 })
        {
            _bed.Host.Tap(WorldScreensTestBed.CenterOf(Button(aid).GameObject));
            Assert.Equal(UIWorldManager.ScreenMode.world, UIWorldManager.s_cur_screen_mode);
            _bed.Screen.OnButton_AvatarMode();
            _bed.Host.Step(2);
        }
        Assert.Equal([1L, 1L, 2L], _bed.Town!.worldObjects.Values.Select(o => o.aid).Order());
        var thumbnail = Path.Combine(_bed.DataDirectory, AvatarSnap.DirectoryName, AvatarSnap.FileName(1));
        Assert.True(File.Exists(thumbnail));

        Button(1).OnButtonRemoveAvatar();
        Assert.Equal(ButtonScroll_WorldSubItem_AvatarWindow.RemoveQuestion, _bed.MessageText);
        _bed.Answer(ok: true);
        _bed.Host.Step();

        Assert.Equal([2L], _bed.Town.worldObjects.Values.Select(o => o.aid));
        // The comma after the number keeps a longer one, such as 12, from matching.
        Assert.DoesNotContain("\"aid\":1,", Preferences.GetString("res_world_001", ""));
        Assert.Equal(1, _bed.World.m_root!.ChildCount);
        Assert.Null(SaveAvatarData.Instance.GetAvatarObject(1));
        Assert.False(File.Exists(thumbnail));
        Assert.Equal([2L], List.objs.Select(b => b.GetAid));
        Assert.Contains("ACT_AvatarWindow_Remove", _bed.Actions);
    }

    [Theory]
    [InlineData(nameof(ButtonScroll_WorldSubItem_AvatarWindow.OnButtonRemoveAvatar), ButtonScroll_WorldSubItem_AvatarWindow.RemoveQuestion)]
    [InlineData(nameof(ButtonScroll_WorldSubItem_AvatarWindow.OnButtonEditAvatar), ButtonScroll_WorldSubItem_AvatarWindow.EditQuestion)]
    public void CancelToDeleteOrEditChangesNothingAndSendsNoEvent(string control, string question)
    {
        WorldScreensTestBed.StoreAvatar(1, 0);
        WorldScreensTestBed.SaveAvatars();
        Open();
        Button(1).EventOnClick();
        _bed.Host.Step();
        _bed.Screen.OnButton_AvatarMode();
        _bed.Host.Step(2);
        // Town and event count are recorded after the avatar was placed, so that the placement
        // itself is part of the state that cancelling must preserve.
        var town = Preferences.GetString("res_world_001", "");
        var events = _bed.Actions.Count;

        // Attribute arguments must be constants, so the theory passes the method's name and the
        // call goes through reflection.
        typeof(ButtonScroll_WorldSubItem_AvatarWindow).GetMethod(control)!.Invoke(Button(1), null);
        Assert.Equal(question, _bed.MessageText);
        _bed.Answer(ok: false);

        Assert.Null(_bed.MessageText);
        Assert.Equal(events, _bed.Actions.Count);
        Assert.Equal(town, Preferences.GetString("res_world_001", ""));
        Assert.NotNull(SaveAvatarData.Instance.GetAvatarObject(1));
        Assert.Equal([1L], List.objs.Select(b => b.GetAid));
    }
}
