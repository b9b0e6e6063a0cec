/*
 * Drives the avatar editor through the real scenes with simulated clicks, typing and keys, and
 * checks what is stored and which scene follows. Each test opens the editor on a new or a stored
 * avatar, acts on it, and lets the bed settle before it looks at the next scene. The save button
 * leads through a question, while the back key either closes an open popup or leaves for the town.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.UI;
using Tavocore;
using static TavoTown.PopupWindow;

namespace TavoTown.Tests;

public class AvatarEditorTests : IDisposable
{
    private readonly AvatarEditorBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static InputField Field => UIAvatarManager.Instance!.m_input_nickname!;

    [Fact]
    public void SavingAfterTheVideoStoresTheRecordAndThumbnailThenOpensTheTown()
    {
        var controller = _bed.OpenNew(2);
        // The id is read while the editor is open; it is the key of the stored record and part of
        // the thumbnail's file name.
        var aid = AvatarManager.s_aid;
        // The click gives the field the focus, without which the typed text would not reach it.
        Assert.True(_bed.Click("input_nickname"));
        _bed.Shell.Host.Type("Momo");
        _bed.Shell.Host.PressKey(KeyCode.Return);

        Assert.True(_bed.Click("btn_save"));
        Assert.Equal([UIAvatarManager.SaveQuestion], AvatarEditorBed.MessageBoxes());
        Assert.True(_bed.Click("btn_two_ok"));
        _bed.Settle();

        var stored = SaveAvatarData.Instance.GetAvatarObject(aid);
        Assert.NotNull(stored);
        Assert.Equal("res_avatar_002", stored.resources);
        Assert.Equal("Momo", stored.nick_name);
        // The comma ends the sprite name, so body_001 is fixed while its tint may be anything.
        Assert.StartsWith("body_001,", stored.body);
        Assert.True(File.Exists(Path.Combine(_bed.DataDirectory, "Avatars", $"avatar_{aid}.png")));
        Assert.Same(SceneList.world, controller.CurScene);
    }

    /// <summary>
    /// Cancel does not return to the editor: it goes to the town as OK does, but writes neither
    /// record nor thumbnail.
    /// </summary>
    [Fact]
    public void CancelOnTheSaveQuestionLeavesWithoutStoring()
    {
        var controller = _bed.OpenNew(1);
        var aid = AvatarManager.s_aid;

        Assert.True(_bed.Click("btn_save"));
        Assert.True(_bed.Click("btn_two_cancel"));
        _bed.Settle();

        Assert.Null(SaveAvatarData.Instance.GetAvatarObject(aid));
        Assert.False(File.Exists(Path.Combine(_bed.DataDirectory, "Avatars", $"avatar_{aid}.png")));
        Assert.Same(SceneList.world, controller.CurScene);
    }

    [Fact]
    public void EditingAStoredAvatarShowsItsPartsAndNickname()
    {
        _bed.OpenStored(7, new AvatarObjectBase
        {
            resources = "res_avatar_003",
            nick_name = "Hoppy 토끼",
            body = "body_001,255/255/255",
            head = "head_001,255/255/255",
            hair = "hair_003,10/20/200",
        });

        Assert.Equal("Hoppy 토끼", Field.Text);
        Assert.True(_bed.Click("menu_Hair"));
        var marked = AvatarEditorBed.SubMenu(eAvatarMenuType.Hair).objs.Where(i => i.IsSelectItem).Select(i => i.m_spr_name);
        // The comparison is with the whole list, so exactly one hair item may be marked.
        Assert.Equal(["hair_003"], marked);
        // Record channels are bytes and Color channels are fractions, so 10/20/200 becomes about
        // 0.04, 0.08 and 0.78.
        Assert.Equal(new Tavo.Engine.Rendering.Color(10 / 255f, 20 / 255f, 200 / 255f), UIAvatarManager.Instance!.ColorHair);
    }

    [Fact]
    public void BackspaceInTheFocusedNicknameDeletesAndEscapeStillGoesBack()
    {
        var controller = _bed.OpenNew(1);
        Assert.True(_bed.Click("input_nickname"));
        _bed.Shell.Host.Type("Abc");
        _bed.Shell.Host.Step();

        _bed.Shell.PressKey(KeyCode.Backspace);
        // The extra frames give a wrongly started scene change time to show. Backspace must only
        // shorten Abc to Ab, in the field and in the record alike.
        _bed.Shell.Host.Step(5);
        Assert.Equal("Ab", Field.Text);
        Assert.Equal("Ab", AvatarEditorBed.Avatar.m_base.nick_name);
        Assert.Same(SceneList.avatar, controller.CurScene);
        Assert.False(controller.IsChangeScene);

        _bed.Shell.PressKey(KeyCode.Escape);
        _bed.Settle();
        Assert.Same(SceneList.world, controller.CurScene);
    }

    [Theory]
    [InlineData("Sunny", "Sunny")]
    [InlineData("A very long nickname indeed", "A very long nickname")]
    [InlineData("Tab\there", "Tabhere")]
    public void TheNicknameKeepsTwentyCharactersWithoutControlCharacters(string typed, string kept)
    {
        _bed.OpenNew(1);

        // The call goes past the input field and its CharacterLimit, so the method itself has to
        // cut and filter. "A very long nickname" is exactly 20 characters; the tab is dropped, not
        // turned into a space.
        UIAvatarManager.Instance!.UpdateNickName(typed);

        Assert.Equal(kept, AvatarEditorBed.Avatar.m_base.nick_name);
        Assert.Equal(AvatarManager.MaxNickNameLength, Field.CharacterLimit);
    }

    [Fact]
    public void BackKeyWithTheSettingsOverTheEditorClosesOnlyTheSettings()
    {
        var controller = _bed.OpenNew(1);
        Assert.True(_bed.Click("btn_setting"));
        Assert.True(PopupManager.Instance!.IsOpenPopup(ePopup.Setting));

        // One key press may close one layer only: the first Escape takes the settings, and the
        // second, with no popup left, leaves the editor.
        _bed.Shell.PressKey(KeyCode.Escape);
        _bed.Shell.Host.Step(5);

        Assert.False(PopupManager.Instance!.IsOpenPopupAny());
        Assert.Same(SceneList.avatar, controller.CurScene);
        Assert.False(controller.IsChangeScene);
        Assert.False(TavoMessageBox.IsShow);

        _bed.Shell.PressKey(KeyCode.Escape);
        _bed.Settle();
        Assert.Same(SceneList.world, controller.CurScene);
    }
}
