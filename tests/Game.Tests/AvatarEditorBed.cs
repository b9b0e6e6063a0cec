using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using Tavocore;

namespace TavoTown.Tests;

/// <summary>
/// The real entry, selection and editor scenes on a temporary store, with fake ad networks: the
/// primary never has a video, the secondary answers with <see cref="Secondary"/>'s next result
/// when its placements are ready.
/// </summary>
public sealed class AvatarEditorBed : IDisposable
{
    private readonly ShellTestBed _shell;

    public AvatarEditorBed(bool videoReady = true)
    {
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = Secondary;
        if (videoReady)
        {
            Secondary.ReadyPlacements.UnionWith(["video", "rewardedVideo"]);
        }
        _shell = new ShellTestBed();
        SceneManager.Register(scene_select_avatar.SceneName, scene_select_avatar.Build);
        SceneManager.Register(scene_avatar.SceneName, scene_avatar.Build);
    }

    public FakeSecondaryVideoNetwork Secondary { get; } = new();

    public ShellTestBed Shell => _shell;

    public string DataDirectory => _shell.DataDirectory;

    /// <summary>Opens the editor on a new avatar of <paramref name="type"/>, from the selection screen.</summary>
    public main OpenNew(int type)
    {
        var controller = _shell.StartEntry();
        _shell.Settle();
        main.GotoAvatarScene(type);
        Settle();
        return controller;
    }

    /// <summary>Stores <paramref name="record"/> and opens the editor on it from the town.</summary>
    public main OpenStored(long aid, AvatarObjectBase record)
    {
        SaveAvatarData.Instance.AddAvatarObject(aid, record);
        SaveAvatarData.Instance.SaveFile();
        var controller = _shell.StartEntry();
        _shell.Settle();
        main.WorldToAvatarScene(aid);
        Settle();
        return controller;
    }

    public void Settle()
    {
        _shell.Settle();
        _shell.Host.Step(3);
    }

    public bool Click(string name)
    {
        var clicked = _shell.Host.Click(name);
        _shell.Host.Step();
        return clicked;
    }

    public static AvatarObject Avatar => AvatarManager.Instance!.GetAvatarObject!;

    public static UIAvatarSubMenu SubMenu(eAvatarMenuType type) => UIAvatarMainMenu.Instance!.GetSubMenu(type)!;

    public static string[] MessageBoxes() =>
        GameObject.FindObjectsOfType<TavoMessageBox>().Select(box => box.tmp_msg!.Value).ToArray();

    public void Dispose()
    {
        _shell.Dispose();
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
    }
}
