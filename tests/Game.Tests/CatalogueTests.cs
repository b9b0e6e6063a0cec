/*
 * Tests the catalogue of wallpapers and stickers that each town offers, from building its page to
 * choosing an item and storing the result. Open selects a town, opens the scene and switches to
 * the world view; Page and Item then find the page and its buttons. Free items act at once on a
 * click, while locked ones first ask a question and may lead through a video and a result popup
 * before they unlock. Effects are checked on the live scene and on the saved preferences, which
 * hold a town under "res_" plus its name.
 */
using System.Numerics;
using Tavo.Engine.Assets;
using Tavo.Engine.Rendering;
using Tavo.Engine.Storage;
using static TavoTown.eWorldMenuType;

namespace TavoTown.Tests;

public class CatalogueTests : IDisposable
{
    private readonly WorldScreensTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private void Open(eWorldMenuType town)
    {
        SaveUserData.Instance.SelectWorldMenu = town;
        // The world view is requested after the scene is open, and the two steps let the switch
        // take effect before buttons are looked up.
        _bed.OpenScene();
        _bed.Screen.OnButton_WorldMode();
        _bed.Host.Step(2);
    }

    private UIWorldSubMenu Page(eWorldMenuType town) => _bed.Loader.m_sub_menus!.m_sub_menus.Single(p => p.m_type == town);

    /// <summary>
    /// Single requires the sprite name to occur exactly once on the page, and it fails if the page
    /// has not been built.
    /// </summary>
    private ButtonScroll_WorldSubItem Item(eWorldMenuType town, string sprite) => Page(town).objs.Single(i => i.m_spr_name == sprite);

    /// <summary>
    /// The two markers are separate objects, so "both" is a possible state; naming it lets a wrong
    /// combination show up in the failed comparison.
    /// </summary>
    private static string Marker(ButtonScroll_WorldSubItem item) =>
        (item.m_tr_video!.GameObject.ActiveSelf, item.m_tr_reward!.GameObject.ActiveSelf) switch
        {
            (false, false) => "none",
            (true, false) => "video",
            (false, true) => "reward",
            _ => "both",
        };

    /// <summary>
    /// Reads the names from the town's own asset, so the expected order follows the data and needs
    /// no change when sprites are added.
    /// </summary>
    private static string[] SpriteNames(eWorldMenuType town) =>
        AssetStore.LoadData<WorldResources>("res_" + town)!.GetSprites().Select(s => s!.Name).ToArray();

    [Fact]
    public void OnlyTheOpenTownsPageIsBuiltWithAButtonPerSpriteInOrderAndReopeningRebuildsIt()
    {
        Open(world_001);
        // Copied with ToList, because the page's list is refilled on reopening and the old buttons
        // are needed for the comparison.
        var first = Page(world_001).objs.ToList();

        Assert.Equal(SpriteNames(world_001), first.Select(i => i.m_spr_name));
        Assert.Equal([world_001], _bed.Loader.m_sub_menus!.m_sub_menus.Where(p => p.GameObject.ActiveSelf).Select(p => p.m_type));
        Assert.Empty(Page(world_004).objs);

        _bed.Loader.SetMenu(world_004);
        _bed.StepUntilLoaded();
        _bed.Loader.SetMenu(world_001);
        _bed.StepUntilLoaded();

        var again = Page(world_001).objs;
        // An equal child count shows that the old buttons left the hierarchy; had they stayed, the
        // root would hold twice as many.
        Assert.Equal(first.Count, Page(world_001).m_root!.ChildCount);
        Assert.Equal(SpriteNames(world_001), again.Select(i => i.m_spr_name));
        Assert.DoesNotContain(again, first.Contains);
        Assert.All(first, old => Assert.True(old.GameObject.IsDestroyed));
    }

    /// <summary>
    /// Positions count from 0, so with twelve free items position 11 is the last free one and 12
    /// the first locked. Position 6 lies inside that range, so only a row of its own can lock it.
    /// </summary>
    [Theory]
    // No "setting" row: only the items with rows of their own are locked.
    [InlineData(world_001, 12, "none")]
    [InlineData(world_001, 10, "video")]
    [InlineData(world_001, 13, "reward")]
    // count_free -1: even positions free.
    [InlineData(world_004, 0, "none")]
    [InlineData(world_004, 1, "reward")]
    [InlineData(world_004, 2, "none")]
    // count_free -2: odd positions free; an item's own row wins over the setting.
    [InlineData(world_008, 0, "video")]
    [InlineData(world_008, 1, "none")]
    [InlineData(world_008, 2, "reward")]
    // count_free 12: the first twelve free.
    [InlineData(world_007, 11, "none")]
    [InlineData(world_007, 12, "video")]
    [InlineData(world_007, 6, "reward")]
    // No purchase table at all.
    [InlineData(world_002, 5, "none")]
    public void LockMarkersFollowTheFreePatternOfTheTownsTable(eWorldMenuType town, int position, string marker)
    {
        Open(town);

        Assert.Equal(marker, Marker(Page(town).objs[position]));
    }

    [Fact]
    public void TappingAFreeWallpaperMakesItTheTownsAndPlacesNothing()
    {
        Open(world_001);
        // Counted before the click, because choosing a wallpaper must change the background
        // without adding a view to the world.
        var views = _bed.World.m_root!.ChildCount;

        Item(world_001, "bg_street_sunset_x2048").EventOnClick();
        _bed.Host.Step();

        Assert.Equal("bg_street_sunset_x2048", WallPaperManager.Instance!.m_img_bg_simple!.Sprite!.Name);
        Assert.Equal(new Vector2(2048, 1024), WallPaperManager.Instance.m_img_bg_simple.RectTransform.SizeDelta);
        Assert.Contains("\"wallpaper_back\":\"bg_street_sunset_x2048\"", Preferences.GetString("res_world_001", ""));
        Assert.Equal(views, _bed.World.m_root.ChildCount);
        Assert.Empty(_bed.Town!.worldObjects);
    }

    [Theory]
    [InlineData("bg_street_x4096", 4096, 1024)]
    [InlineData("bg_street_sunset_x2048", 2048, 1024)]
    [InlineData("bg_street_night_x4096", 4096, 1024)]
    public void ASingleWallpaperShowsTheMiddleOfTheRowsTheCameraSeesAndIsAppliedWhole(string wallpaper, int width, int height)
    {
        Open(world_001);
        var item = Item(world_001, wallpaper);

        var shown = item.m_img_obj!.Sprite!;
        Assert.Equal(wallpaper, shown.Name);
        // The cut is 600 x 500 and centred both ways: a width of 2048 gives x = (2048 - 600) / 2 =
        // 724, and the height of 1024 gives y = (1024 - 500) / 2 = 262. The cell must have the
        // same ratio, 600 / 500 = 1.2, or the preview would look stretched.
        Assert.Equal(new Rect((width - 600) / 2, 262, 600, 500), shown.Rect);
        var cell = item.m_img_obj.RectTransform.SizeDelta;
        Assert.Equal(1.2f, cell.X / cell.Y, 2);

        item.EventOnClick();
        _bed.Host.Step();

        // The preview cut must not leak into the town: the background gets the full sprite.
        Assert.Equal(new Rect(0, 0, width, height), WallPaperManager.Instance!.m_img_bg_simple!.Sprite!.Rect);
    }

    [Fact]
    public void ATiledWallpaperAndAStickerShowWhole()
    {
        Open(world_001);

        Assert.All(new[] { "bg_street_bricks_tiled", "bench_001" }, name =>
        {
            var sprite = Item(world_001, name).m_img_obj!.Sprite!;
            Assert.Equal(new Rect(0, 0, sprite.Texture.Width, sprite.Texture.Height), sprite.Rect);
        });
    }

    [Theory]
    [InlineData("bg_street_sunset_x2048", 10f)]
    [InlineData("bg_00_tiled", 5f)]
    public void AChosenWallpaperNarrowsTheCameraBoundsToItsWidth(string wallpaper, float half)
    {
        Open(world_001);
        // The starting bound of 20 shows that the later value comes from the chosen wallpaper. The
        // bounds stay symmetric around 0.
        Assert.Equal(20f, _bed.World.m_zoom!.boundMaxX);

        Item(world_001, wallpaper).EventOnClick();
        _bed.Host.Step();

        Assert.Equal((-half, half), (_bed.World.m_zoom.boundMinX, _bed.World.m_zoom.boundMaxX));
    }

    [Fact]
    public void TappingAFreeStickerPlacesItSelectsItAndSavesTheTown()
    {
        Open(world_001);
        var item = Page(world_001).objs[0];

        // A real tap at the button's centre, unlike the direct EventOnClick elsewhere, so it also
        // proves that nothing covers the button.
        _bed.Host.Tap(WorldScreensTestBed.CenterOf(item.GameObject));

        var view = Assert.Single(_bed.Town!.worldObjects);
        Assert.Equal(item.m_spr_name, view.Value.spr_name);
        Assert.Equal(SaveWorldData.WidToName(view.Key), _bed.World.m_control_object!.Name);
        Assert.Contains($"\"spr_name\":\"{item.m_spr_name}\"", Preferences.GetString("res_world_001", ""));
        Assert.Contains("ACT_Spawn_WorldObject", _bed.Actions);
    }

    [Fact]
    public void ALockedItemAnsweredWithCancelDoesNothing()
    {
        var ads = _bed.UseAds();
        Open(world_001);
        var item = Item(world_001, "bus_001");

        item.EventOnClick();
        Assert.Equal(ButtonScroll_WorldSubItem.RewardQuestion, _bed.MessageText);
        _bed.Answer(ok: false);

        Assert.Null(_bed.MessageText);
        Assert.DoesNotContain(ads.RewardedAds, ad => ad.Shows > 0);
        Assert.False(item.IsUnlock);
        Assert.Empty(_bed.Town!.worldObjects);
        Assert.Equal("reward", Marker(item));
    }

    [Fact]
    public void ALockedItemOfVideoType1IsUnlockedWhenThePopupIsConfirmedWhateverTheVideoDid()
    {
        _bed.UseAds();
        Open(world_001);
        var item = Item(world_001, "taxi_001");

        item.EventOnClick();
        _bed.Answer(ok: true);
        var popups = PopupManager.Instance!;
        Assert.True(popups.IsOpenPopup(PopupWindow.ePopup.ResultVideo));
        // Confirming the question only opens the result popup. The unlock waits until that popup
        // is closed, and the item is then placed and stored as well.
        Assert.False(item.IsUnlock);
        popups.ClosePopupAll();
        _bed.Host.Step();

        Assert.True(item.IsUnlock);
        Assert.Equal("none", Marker(item));
        Assert.Equal("taxi_001", Assert.Single(_bed.Town!.worldObjects).Value.spr_name);
        Assert.Contains("taxi_001", Preferences.GetString("SaveUserData", ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedVideoUnlocksOnlyWhenWatchedToTheEnd(bool watched)
    {
        var ads = _bed.UseAds();
        Open(world_001);
        var item = Item(world_001, "bus_001");

        item.EventOnClick();
        _bed.Answer(ok: true);
        var video = ads.RewardedAds.Single(ad => ad.IsShowing);
        if (watched)
        {
            // The reward has to be earned before the video closes; closing without it leads to the
            // failure message and no result popup.
            video.EarnReward();
        }
        video.Close();
        _bed.Host.Step(2);

        var popups = PopupManager.Instance!;
        Assert.Equal(watched, popups.IsOpenPopup(PopupWindow.ePopup.ResultVideo));
        Assert.Equal(watched ? null : ButtonScroll_WorldSubItem.VideoFailed, _bed.MessageText);
        // Runs in both cases, so that the item's state is read after any popup has been closed.
        popups.ClosePopupAll();
        _bed.Host.Step();
        Assert.Equal(watched, item.IsUnlock);
        Assert.Equal(watched ? 1 : 0, _bed.Town!.worldObjects.Count);
    }

    [Fact]
    public void TheHundredAndFirstStickerIsRefusedWithTheLimitMessageAndNothingIsSaved()
    {
        Open(world_001);
        var town = _bed.Town!;
        // Fills the town's data directly up to exactly the limit, which creates no views. Saving
        // before the snapshot matters: otherwise the stored text would not contain these stickers
        // and could not show that the refused one left it unchanged.
        for (var wid = 1; wid <= Defines.MAX_WORLD_COUNT; wid++)
        {
            town.worldObjects[wid] = new WorldObjectBase("car_001", 0, 0, 1, 0, 0);
        }
        town.SaveFile();
        var stored = Preferences.GetString("res_world_001", "");
        var views = _bed.World.m_root!.ChildCount;

        Page(world_001).objs[0].EventOnClick();
        _bed.Host.Step();

        Assert.Equal(WorldManager.LimitMessage, _bed.MessageText);
        Assert.Equal(Defines.MAX_WORLD_COUNT, town.worldObjects.Count);
        Assert.Equal(stored, Preferences.GetString("res_world_001", ""));
        Assert.Equal(views, _bed.World.m_root.ChildCount);
    }
}
