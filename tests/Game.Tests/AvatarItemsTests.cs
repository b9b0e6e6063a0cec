/*
 * Checks when an item in the editor's part menus is locked, how it gets unlocked, and when the
 * avatar wears it. A tap on a locked item asks a question; OK leads to the video, a finished video
 * to the result popup, and closing that popup unlocks and wears the item. The tests steer this
 * path through the fake secondary network's readiness and next result, and read the outcome from
 * the saved user data and the avatar's hair or cap slot.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using TavoSDK;

namespace TavoTown.Tests;

public class AvatarItemsTests : IDisposable
{
    /// <summary>
    /// Not readonly, because two tests replace the bed with one that has no video ready.
    /// </summary>
    private AvatarEditorBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>The first hair that a rewarded video unlocks, in the open hair menu.</summary>
    private ButtonScroll_AvatarSubItem LockedHair()
    {
        // The menu is opened first, so that the item's reward mark can be seen as active.
        Assert.True(_bed.Click("menu_Hair"));
        var item = AvatarEditorBed.SubMenu(eAvatarMenuType.Hair).objs.First(i => i.m_video_type == 2 && !i.IsUnlock);
        Assert.True(item.m_tr_reward!.ActiveSelf);
        return item;
    }

    private static string HairShown => AvatarEditorBed.Avatar.GetPivotParts(eParts.Hair)!.SpriteName;

    /// <summary>
    /// Asks the saved user data, keyed by asset and sprite name, and not the item's IsUnlock, which
    /// is also true for basic parts that were never unlocked.
    /// </summary>
    private static bool Unlocked(ButtonScroll_AvatarSubItem item) =>
        SaveUserData.Instance.IsUnlockItem(item.m_res_name, item.m_spr_name);

    [Fact]
    public void AFinishedVideoUnlocksRecordsAndWearsTheItemWhenTheRewardCloses()
    {
        _bed.OpenNew(1);
        var item = LockedHair();
        // The result has to be set before OK is clicked, since that click starts the video.
        _bed.Secondary.NextResult = VideoShowResult.Finished;

        item.EventOnClick();
        Assert.Equal([ButtonScroll_AvatarSubItem.UnlockQuestion], AvatarEditorBed.MessageBoxes());
        Assert.True(_bed.Click("btn_two_ok"));
        _bed.Shell.Host.Step(3);

        Assert.True(PopupManager.Instance!.IsOpenPopup(PopupWindow.ePopup.ResultVideo));
        // The finished video alone unlocks nothing; the item is recorded and worn only when the
        // result popup closes.
        Assert.False(Unlocked(item));
        PopupManager.Instance.ClosePopupAll();
        _bed.Shell.Host.Step();

        Assert.True(Unlocked(item));
        Assert.Equal(item.m_spr_name, HairShown);
        Assert.True(item.IsSelectItem);
        Assert.False(item.m_tr_reward!.ActiveSelf);
        // Wearing an item through the reward sends no equip event, unlike a tap on a free item.
        Assert.DoesNotContain(_bed.Shell.Analytics.Events, e => e.Name.StartsWith("ACT_Equip", StringComparison.Ordinal));
    }

    /// <summary>
    /// A failed and a skipped video end alike: the same message, no result popup, and the hair worn
    /// before.
    /// </summary>
    [Theory]
    [InlineData(VideoShowResult.Failed)]
    [InlineData(VideoShowResult.Skipped)]
    public void AVideoEndedWithoutTheRewardLeavesTheItemLocked(VideoShowResult result)
    {
        _bed.OpenNew(1);
        var item = LockedHair();
        var before = HairShown;
        _bed.Secondary.NextResult = result;

        item.EventOnClick();
        Assert.True(_bed.Click("btn_two_ok"));
        _bed.Shell.Host.Step(3);

        Assert.Equal([UIAvatarManager.VideoFailedMessage], AvatarEditorBed.MessageBoxes());
        Assert.False(PopupManager.Instance!.IsOpenPopupAny());
        Assert.False(Unlocked(item));
        Assert.Equal(before, HairShown);
    }

    [Fact]
    public void WithoutAReadyVideoTheFacadeSaysSoAndNothingUnlocks()
    {
        // The old bed must go first. Its Dispose resets the process-wide ad services, so disposing
        // it after building the new bed would replace the new bed's fakes.
        _bed.Dispose();
        _bed = new AvatarEditorBed(videoReady: false);
        _bed.OpenNew(1);
        var item = LockedHair();

        item.EventOnClick();
        Assert.True(_bed.Click("btn_two_ok"));
        _bed.Shell.Host.Step(3);

        // This message comes from the ads facade and differs from the editor's own message for a
        // video that failed.
        Assert.Equal([AdsManager.NotReadyMessage], AvatarEditorBed.MessageBoxes());
        Assert.False(PopupManager.Instance!.IsOpenPopupAny());
        Assert.False(Unlocked(item));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancelOrNoFacadeChangesNothing(bool cancel)
    {
        _bed.OpenNew(1);
        var item = LockedHair();
        var before = HairShown;
        if (!cancel)
        {
            // DestroyImmediate removes the facade at once, so it is already gone when OK is
            // clicked in the next frames.
            EngineObject.DestroyImmediate(AdsManager.Instance!.GameObject);
        }

        item.EventOnClick();
        Assert.True(_bed.Click(cancel ? "btn_two_cancel" : "btn_two_ok"));
        _bed.Shell.Host.Step(3);

        Assert.Empty(AvatarEditorBed.MessageBoxes());
        Assert.False(PopupManager.Instance!.IsOpenPopupAny());
        Assert.False(Unlocked(item));
        Assert.Equal(before, HairShown);
        // Neither path may reach the network, although this bed has a video ready.
        Assert.Empty(_bed.Secondary.Shown);
    }

    [Fact]
    public void APlainVideoItemUnlocksAfterOkEvenWithoutAVideo()
    {
        _bed.Dispose();
        _bed = new AvatarEditorBed(videoReady: false);
        _bed.OpenNew(1);
        var item = LockedHair();
        // LockedHair picks an item of type 2; changing it to 1 afterwards selects the path that
        // opens the result popup without asking for a video.
        item.m_video_type = 1;

        item.EventOnClick();
        Assert.True(_bed.Click("btn_two_ok"));
        Assert.True(PopupManager.Instance!.IsOpenPopup(PopupWindow.ePopup.ResultVideo));
        PopupManager.Instance.ClosePopupAll();
        _bed.Shell.Host.Step();

        Assert.True(Unlocked(item));
        Assert.Equal(item.m_spr_name, HairShown);
    }

    [Fact]
    public void TappingAFreeItemWearsItAndTappingItAgainTakesItOff()
    {
        _bed.OpenNew(1);
        // The menu is opened by a direct call here, not by a click on its button.
        UIAvatarMainMenu.Instance!.OnButtonClick(eAvatarMenuType.Accessory_Cap);
        var cap = AvatarEditorBed.SubMenu(eAvatarMenuType.Accessory_Cap).objs.First(i => i.IsUnlock);

        cap.EventOnClick();
        _bed.Shell.Host.Step();
        Assert.Equal(cap.m_spr_name, AvatarEditorBed.Avatar.GetPivotParts(eParts.Accessory_Cap)!.SpriteName);
        Assert.True(cap.IsSelectItem);
        Assert.Contains(_bed.Shell.Analytics.Events, e => e.Name == "ACT_Equip_res_avatar_001");

        // The count is taken after the cap was put on, so the comparison below shows that taking
        // it off sends no event.
        var events = _bed.Shell.Analytics.Events.Count;
        cap.EventOnClick();
        _bed.Shell.Host.Step();
        Assert.Equal("", AvatarEditorBed.Avatar.GetPivotParts(eParts.Accessory_Cap)!.SpriteName);
        Assert.False(cap.IsSelectItem);
        Assert.Equal(events, _bed.Shell.Analytics.Events.Count);
    }

    /// <summary>
    /// Sprite and part must both fit: body_001 is free as a body, but the same name on the shirt
    /// part stays locked.
    /// </summary>
    [Theory]
    [InlineData(eParts.Body, "body_001", true)]
    [InlineData(eParts.Hair, "hair_001", true)]
    [InlineData(eParts.Shirt, "body_001", false)]
    public void BasicPartsAreNeverLocked(eParts parts, string sprite, bool unlocked)
    {
        _bed.OpenNew(1);
        // Any item will do, because IsUnlock follows the fields overwritten here and not the
        // values the menu gave it.
        var item = AvatarEditorBed.SubMenu(eAvatarMenuType.Hair).objs[0];
        item.m_parts = parts;
        item.m_spr_name = sprite;
        item.m_video_type = 2;

        Assert.Equal(unlocked, item.IsUnlock);
    }
}
