using System.Numerics;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Testing;
using Tavocore;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// The real town scene on the headless host at 1280 x 720 with a temporary store and fake
/// analytics, loaded on its own (without the entry scene, so the screen's own start town and
/// active list apply) or under the real entry scene.
/// </summary>
public sealed class WorldScreensTestBed : IDisposable
{
    private readonly PersistenceTempStore _store = new();

    public WorldScreensTestBed(bool drawFrames = false)
    {
        Host = new HeadlessHost(1280, 720) { DrawFrames = drawFrames }.Start();
        PlatformServices.Analytics = Analytics;
        PlatformServices.Vibrator = new FakeVibrator();
        Analytics.SetCollectionEnabled(true);
        GameContent.Register();
    }

    public HeadlessHost Host { get; }

    /// <summary>Ends the application and starts a new one on the same store and data folder, as the next run would.</summary>
    public void Restart()
    {
        Host.Dispose();
        _store.Restart();
        Host.Start();
        PlatformServices.Analytics = Analytics;
        GameContent.Register();
    }

    public FakeAnalytics Analytics { get; } = new();

    public string DataDirectory => _store.Directory;

    /// <summary>Analytics actions sent so far ("ACT_SetScreenMode_avatar").</summary>
    public List<string> Actions => Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("ACT_", StringComparison.Ordinal)).ToList();

    public UIWorldManager Screen => UIWorldManager.Instance!;

    public UIWorldMainMenu Loader => UIWorldMainMenu.Instance!;

    public WorldManager World => WorldManager.Instance!;

    public SaveWorldData? Town => SaveWorldData.Instance;

    /// <summary>
    /// Loads the town scene on its own, with <paramref name="configure"/> run on the screen before
    /// its first frame, and steps until the first opening has ended.
    /// </summary>
    /// <summary>
    /// The first town in the sticker mode, opened with one avatar stored, which keeps the town
    /// view's guide away from the middle of the screen.
    /// </summary>
    public void OpenFirstTownToEdit()
    {
        StoreAvatar(1, 0);
        SaveAvatars();
        SaveUserData.Instance.SelectWorldMenu = eWorldMenuType.world_001;
        OpenScene();
        Screen.OnButton_WorldMode();
        Host.Step(2);
    }

    public void OpenScene(Action<UIWorldManager>? configure = null)
    {
        SceneManager.LoadScene(scene_world.SceneName);
        if (configure is not null)
        {
            configure(UIWorldManager.Instance!);
        }
        StepUntilLoaded();
    }

    /// <summary>
    /// Steps until no opening is running (at most <paramref name="limit"/> frames), then a few
    /// frames more: the mode is applied in the frame after, and controls it shows start in the next.
    /// </summary>
    public void StepUntilLoaded(int limit = 120)
    {
        for (var i = 0; i < limit; i++)
        {
            Host.Step();
            var loader = UIWorldMainMenu.Instance;
            if (loader != null && loader!.LoadingState is UIWorldMainMenu.eLoadingState.completed or UIWorldMainMenu.eLoadingState.failed
                && loader.coLoadMenu is null)
            {
                Host.Step(3);
                return;
            }
        }
        throw new InvalidOperationException($"No town opened in {limit} frames.");
    }

    /// <summary>Stores an avatar with a thumbnail of <paramref name="size"/>, as the editor would have saved it.</summary>
    public static void StoreAvatar(long aid, long sorting, int size = 40, bool thumbnail = true)
    {
        var store = SaveAvatarData.Instance;
        store.AddAvatarObject(aid, new AvatarObjectBase { resources = "res_avatar_001", sorting = sorting, nick_name = "tavo " + aid });
        store.avatarObjects[aid].sorting = sorting;
        if (!thumbnail)
        {
            return;
        }
        var picture = new Texture2D(size, size + 20) { Name = "avatar_" + aid };
        var pixels = new Color32[picture.Width * picture.Height];
        Array.Fill(pixels, new Color32(230, 150, 120, 255));
        picture.SetPixels32(pixels);
        picture.Apply();
        AvatarSnap.SavePNG(aid, picture);
    }

    /// <summary>Saves the avatar store after <see cref="StoreAvatar"/> calls (which renumbers sorting, keeping the order).</summary>
    public static void SaveAvatars() => SaveAvatarData.Instance.SaveFile();

    public GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"no active object '{path}'");

    public bool IsShown(string path) => GameObject.Find(path) is { } go && go.ActiveInHierarchy;

    /// <summary>Answers the message box shown now; false when none is shown.</summary>
    public bool Answer(bool ok)
    {
        var box = TavoMessageBox.goBox;
        if (box == null)
        {
            return false;
        }
        var button = ok ? (box!.m_btn_two_ok!.GameObject.ActiveSelf ? box.m_btn_two_ok : box.m_btn_one_ok) : box!.m_btn_two_cancel;
        button!.OnClick.Invoke();
        Host.Step();
        return true;
    }

    public string? MessageText => TavoMessageBox.goBox is { } box && box ? box.tmp_msg?.Value : null;

    /// <summary>Puts the real ad facade in the scene, on a fake primary network whose ads load at once.</summary>
    public FakePrimaryAdNetwork UseAds()
    {
        var network = new FakePrimaryAdNetwork { LoadInstantly = true };
        PlatformServices.PrimaryAds = network;
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        PlatformServices.Device = new FakeDeviceInfo();
        EngineObject.Instantiate(Tavo.Engine.Assets.ObjectTemplates.Get(prefab_AdsManager.Path)!);
        return network;
    }

    /// <summary>Whether the banner is on the screen.</summary>
    public static bool BannerVisible(FakePrimaryAdNetwork network) => network.Banners.Any(b => b.IsVisible);

    /// <summary>Places a sticker of the open town at a spot of the object layer, as the town record would recreate it.</summary>
    public WorldObject Place(string spr_name, Vector2 at)
    {
        var town = Town!;
        var wid = town.GetLastWid();
        var view = World.CreateWorldObject(wid, spr_name, true, at.X, at.Y, 1, 0, 0)!;
        town.AddWorldObject(wid, spr_name, view.Transform);
        town.SaveFile();
        Host.Step();
        return view;
    }

    /// <summary>A screen point over a fully opaque pixel of the view's picture, the one nearest its middle.</summary>
    public static Vector2 SolidPoint(WorldObject view)
    {
        var texture = view.m_object_img!.Sprite!.Texture;
        var (w, h) = (texture.Width, texture.Height);
        var best = (X: w / 2, Y: h / 2);
        var bestDistance = float.MaxValue;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var d = (x - w / 2f) * (x - w / 2f) + (y - h / 2f) * (y - h / 2f);
                if (d < bestDistance && texture.GetPixel32(x, y).A == 255)
                {
                    best = (x, y);
                    bestDistance = d;
                }
            }
        }
        var local = new Vector3(best.X + 0.5f - (int)(w * 0.5f), best.Y + 0.5f - (int)(h * 0.5f), 0);
        var world = view.m_rt_img!.TransformPoint(local);
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses at a point (one frame).</summary>
    public void Down(Vector2 at) => Host.Press(at);

    /// <summary>Moves the held pointer (one frame).</summary>
    public void MoveTo(Vector2 at) => Host.MoveTo(at);

    /// <summary>Lifts the pointer (one frame).</summary>
    public void Up() => Host.Release();

    /// <summary>The screen point at the middle of an object.</summary>
    public static Vector2 CenterOf(GameObject go) =>
        Tavo.Engine.Testing.ObjectScreenPoint.TryGetCenter(go, out var p) ? p : throw new InvalidOperationException($"'{go.Name}' has no place on the screen");

    /// <summary>The screen point at the middle of an active object found by path.</summary>
    public Vector2 Center(string path) =>
        Tavo.Engine.Testing.ObjectScreenPoint.TryGetCenter(Find(path), out var p) ? p : throw new InvalidOperationException($"'{path}' has no place on the screen");

    /// <summary>Points the asset store at a copy of the real one, made of links, that lacks the given files.</summary>
    public void HideAssets(params string[] hidden)
    {
        Tavo.Engine.Assets.AssetStore.Root = AssetStoreView.Without(Path.Combine(DataDirectory, "assets-view"), hidden);
    }

    public void Shot(string path)
    {
        File.WriteAllBytes(path, Host.Capture().EncodeToPNG());
    }

    public void Dispose()
    {
        Host.Dispose();
        AudioMixer.Shared = new AudioMixer();
        PlatformServices.Analytics = new FakeAnalytics();
        _store.Dispose();
    }
}
