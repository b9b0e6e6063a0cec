using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using Tavo.Engine.Testing;
using Tavocore;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// A fresh headless application with a temporary preferences store and fake analytics, the game's
/// builders registered, and small stand-ins for the three content scenes: each holds one object
/// named after the scene, and whatever <see cref="ContentScene"/> adds to it.
/// </summary>
public sealed class ShellTestBed : IDisposable
{
    private readonly PersistenceTempStore _store = new();
    private readonly Dictionary<string, Action<GameObject>> _content = [];

    private readonly bool _templates;

    /// <param name="templates">False: only the entry scene is registered of the game's own builders, no object template.</param>
    public ShellTestBed(bool templates = true)
    {
        _templates = templates;
        Wire();
    }

    private void Wire()
    {
        Host.Start();
        PlatformServices.Analytics = Analytics;
        PlatformServices.Device = new FakeDeviceInfo(DeviceId);
        if (_templates)
        {
            GameContent.Register();
        }
        else
        {
            SceneManager.Register(GameContent.EntryScene, scene_entry.Build);
        }
        foreach (var scene in new[] { SceneList.world, SceneList.select_avatar, SceneList.avatar })
        {
            var name = scene.Value;
            SceneManager.Register(name, _ =>
            {
                var root = new GameObject(name);
                if (_content.TryGetValue(name, out var fill))
                {
                    fill(root);
                }
            });
        }
    }

    public const string DeviceId = "00112233445566778899aabbccddeeff";

    // A small screen: the software device draws every frame, and the loading screen and fade cover all of it.
    public HeadlessHost Host { get; } = new(320, 180);

    public FakeAnalytics Analytics { get; } = new();

    public string DataDirectory => _store.Directory;

    /// <summary>Adds components to the stand-in of a content scene when it is built.</summary>
    public void ContentScene(SceneListBase scene, Action<GameObject> fill) => _content[scene.Value] = fill;

    /// <summary>Loads the real entry scene; its controller wakes at once and starts on the next frame.</summary>
    public main StartEntry()
    {
        SceneManager.LoadScene(GameContent.EntryScene);
        return (main)TavoScene.Instance!;
    }

    /// <summary>Steps frames until no change, load or cut is under way (at most <paramref name="limit"/>).</summary>
    public void Settle(int limit = 300)
    {
        var controller = TavoScene.Instance!;
        for (var i = 0; i < limit; i++)
        {
            Host.Step();
            if (!controller.IsChangeScene && controller.RequestAddList.Count == 0
                && controller.SucceedList.All(n => SceneManager.GetSceneByName(n).IsLoaded)
                && SceneManager.SceneCount == controller.SucceedList.Count + 1)
            {
                Host.Step(2);
                return;
            }
        }
        throw new InvalidOperationException($"The scene flow did not settle in {limit} frames.");
    }

    public void PressKey(KeyCode key) => Host.PressKey(key);

    /// <summary>Stores an avatar record, as the editor would have saved it.</summary>
    public static void StoreAvatar(long aid, string resources)
    {
        SaveAvatarData.Instance.AddAvatarObject(aid, new AvatarObjectBase { resources = resources });
        SaveAvatarData.Instance.SaveFile();
    }

    /// <summary>Forgets every loaded record and starts a new application on the same store, as the next run would.</summary>
    public void Restart()
    {
        Host.Dispose();
        Wire();
    }

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Analytics = new FakeAnalytics();
        PlatformServices.Device = new FakeDeviceInfo();
        _store.Dispose();
    }
}
