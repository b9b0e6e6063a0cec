/*
 * Checks the avatar selection scene as the entry controller opens it, with and without a type
 * chosen beforehand. Open starts the entry scene, sets atype and settles until select_avatar is
 * current; the tests then tap cards by object name and look at the marks, the start button and the
 * static AvatarManager values that the start button writes.
 */
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;

namespace TavoTown.Tests;

public class SelectAvatarTests : IDisposable
{
    private readonly ShellTestBed _bed = new();

    public SelectAvatarTests()
    {
        SceneManager.Register(scene_select_avatar.SceneName, scene_select_avatar.Build);
    }

    public void Dispose() => _bed.Dispose();

    private main Open(int atype)
    {
        var controller = _bed.StartEntry();
        // The controller is awake but starts only on the next frame, so atype must be set before
        // Settle steps the host.
        controller.atype = atype;
        _bed.Settle();
        Assert.Same(SceneList.select_avatar, controller.CurScene);
        return controller;
    }

    /// <summary>
    /// Three digits with leading zeros: type 3 is select_avatar_003.
    /// </summary>
    private static string Card(int type) => $"select_avatar_{type:D3}";

    /// <summary>
    /// An object that is not found counts as not shown, just like an inactive one.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    private static bool Marked(int type) => GameObject.Find(Card(type) + "/select") is { ActiveInHierarchy: true };

    [Fact]
    public void WithoutPresetEveryTypeShowsAndStartWaitsForAChoice()
    {
        Open(0);

        Assert.All(scene_select_avatar.Types, t => Assert.True(Shown(Card(t.Type))));
        Assert.All(scene_select_avatar.Types, t => Assert.False(Marked(t.Type)));
        Assert.False(Shown("btn_start"));
        Assert.Equal(0, UISelectAvatar.Instance!.SelectAid);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void PresetTypeLeavesOnlyItsOwnCardChosenWithStartShown(int atype)
    {
        Open(atype);

        foreach (var (type, _) in scene_select_avatar.Types)
        {
            Assert.Equal(type == atype, Shown(Card(type)));
        }
        Assert.True(Marked(atype));
        Assert.True(Shown("btn_start"));
    }

    [Fact]
    public void TheLastTappedTypeIsTheOneStartOpens()
    {
        var controller = Open(0);

        Assert.True(_bed.Host.Click(Card(1)));
        Assert.True(_bed.Host.Click(Card(3)));
        _bed.Host.Step();

        Assert.False(Marked(1));
        Assert.True(Marked(3));
        Assert.True(Shown("btn_start"));

        // A leftover resource name from an earlier avatar, which the start button must clear so
        // that the new type does not open with it.
        AvatarManager.s_res_name = "res_avatar_009";
        Assert.True(_bed.Host.Click("btn_start"));
        Assert.Contains(_bed.Analytics.Events, e => e.Name == "ACT_SelectAvatar_3");
        Assert.Equal(3, AvatarManager.s_type);
        Assert.Equal("", AvatarManager.s_res_name);
        // The click only begins the scene change; settling carries it through.
        _bed.Settle();
        Assert.Same(SceneList.avatar, controller.CurScene);
    }

    [Fact]
    public void TappingTheChosenTypeAgainKeepsItChosen()
    {
        Open(0);

        Assert.True(_bed.Host.Click(Card(2)));
        // The second tap must not work as a switch that takes the choice back.
        Assert.True(_bed.Host.Click(Card(2)));
        _bed.Host.Step();

        Assert.Equal(2, UISelectAvatar.Instance!.SelectAid);
        Assert.True(Marked(2));
    }
}
