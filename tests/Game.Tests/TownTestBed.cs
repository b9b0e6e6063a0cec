using System.Numerics;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Rendering;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// A fresh application on the headless host with a temporary store, the town layer as the town
/// scene builds it, an event system, a screen-overlay canvas on the layer "UI" for controls, and
/// fake platform services. Towns are made in memory from drawn textures.
/// </summary>
public sealed class TownTestBed : IDisposable
{
    private readonly PersistenceTempStore _store = new();
    private readonly SoundLog _audio = new();

    /// <param name="letterbox">Gives the camera a square letterbox (switched off) and a camera manager, as the town scene's camera has.</param>
    public TownTestBed(int width = 640, int height = 360, bool letterbox = false)
    {
        AudioMixer.Shared = new AudioMixer(_audio);
        Host = new HeadlessHost(width, height).Start();
        PlatformServices.Analytics = Analytics;
        PlatformServices.Vibrator = Vibrator;
        Analytics.SetCollectionEnabled(true);
        GameContent.Register();
        var cameraObject = new GameObject("Main Camera");
        Camera = cameraObject.AddComponent<Camera>();
        Camera.TaggedMain = true;
        if (letterbox)
        {
            cameraObject.SetActive(false);
            var aspects = cameraObject.AddComponent<CameraAspects>();
            aspects.aspect = new Vector2(1, 1);
            aspects.Enabled = false;
            cameraObject.AddComponent<MainCameraManager>();
            cameraObject.SetActive(true);
        }
        PlatformServices.Gallery = Gallery;
        PlatformServices.ShareSheet = ShareSheet;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        World = WorldObjectLayer.Build(Camera);
        var ui = new GameObject("ui", typeof(RectTransform)) { Layer = LayerMask.NameToLayer("UI") };
        UICanvas = ui.AddComponent<Canvas>();
        ui.AddComponent<GraphicRaycaster>();
        iAudio.AddTo(new GameObject("main"));
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Camera Camera { get; }
    public WorldManager World { get; }
    public Canvas UICanvas { get; }
    public FakeAnalytics Analytics { get; } = new();
    public FakeVibrator Vibrator { get; } = new();
    public FakeGallery Gallery { get; } = new();
    public FakeShareSheet ShareSheet { get; } = new();
    /// <summary>Every clip the sound facade started, in order.</summary>
    public List<string> Sounds => _audio.Played;
    public string DataDirectory => _store.Directory;

    /// <summary>Screen pixels per unit of the object layer: the camera shows 500 units of height.</summary>
    public float PixelsPerLayerUnit => Host.Height / (2 * WorldObjectLayer.CameraSize / WorldObjectLayer.UnitsPerPixel);

    public SaveWorldData? Town => SaveWorldData.Instance;

    /// <summary>Analytics actions sent so far ("ACT_Picking_Flip").</summary>
    public IEnumerable<string> Actions => Analytics.Events.Select(e => e.Name).Where(n => n.StartsWith("ACT_", StringComparison.Ordinal));

    /// <summary>The views on the object layer, bottom to top.</summary>
    public List<WorldObject> Views()
    {
        var result = new List<WorldObject>();
        var root = World.m_root!;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var view = root.GetChild(i).GetComponent<WorldObject>();
            if (view != null && !view!.GameObject.IsDestroyed)
            {
                result.Add(view);
            }
        }
        return result;
    }

    public WorldObject View(string name) => Views().Single(v => v.Name == name);

    /// <summary>Opens a town and lets a frame pass.</summary>
    public bool Open(WorldResources res)
    {
        res.Init();
        var opened = World.ReLoadWorld(res);
        Host.Step();
        return opened;
    }

    /// <summary>Places a sticker as the catalogue does, without its fly-in, at a spot of the object layer.</summary>
    public WorldObject Place(string spr_name, Vector2 at, float scale = 1, float ry = 0, float rz = 0)
    {
        var town = Town!;
        var wid = town.GetLastWid();
        var view = World.CreateWorldObject(wid, spr_name, true, at.X, at.Y, scale, ry, rz)!;
        town.AddWorldObject(wid, spr_name, view.Transform);
        town.SaveFile();
        Host.Step();
        return view;
    }

    /// <summary>The screen pixel of a point given in a view's own image frame (pivot at its middle).</summary>
    public Vector2 ScreenOf(WorldObject view, Vector2 imageLocal)
    {
        var world = view.m_rt_img!.TransformPoint(new Vector3(imageLocal, 0));
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen pixel of a point of the object layer.</summary>
    public Vector2 ScreenOfLayer(Vector2 local)
    {
        var p = Camera.WorldToScreenPoint(World.m_root!.TransformPoint(new Vector3(local, 0)));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>An opaque control on the layer "UI" covering a screen rectangle.</summary>
    public Image Control(Rect screenRect)
    {
        var go = new GameObject("control", typeof(RectTransform)) { Layer = LayerMask.NameToLayer("UI") };
        go.Transform.SetParent(UICanvas.Transform, false);
        ((RectTransform)go.Transform).SetLowerLeftCornerAndSize(new Vector2(screenRect.X, screenRect.Y), new Vector2(screenRect.Width, screenRect.Height));
        var image = go.AddComponent<Image>();
        Host.Step();
        return image;
    }

    /// <summary>Presses at a point (one frame).</summary>
    public void Down(Vector2 at) => Host.Press(at);

    /// <summary>Moves the held pointer (one frame).</summary>
    public void MoveTo(Vector2 at) => Host.MoveTo(at);

    /// <summary>Lifts the pointer (one frame).</summary>
    public void Up() => Host.Release();

    /// <summary>The stored JSON of the open town, as the preferences store holds it now.</summary>
    public string Stored(string key) => Tavo.Engine.Storage.Preferences.GetString(key, "");

    public void Dispose()
    {
        Host.Dispose();
        AudioMixer.Shared = new AudioMixer();
        _store.Dispose();
    }

    /// <summary>The screenshot screen the town controller made from its template when it started.</summary>
    public UIScreenShotManager ScreenShots => UIScreenShotManager.Instance!;

    /// <summary>Answers the message box shown now; false when none is shown.</summary>
    public bool Answer(bool ok)
    {
        var box = Tavocore.TavoMessageBox.goBox;
        if (box == null)
        {
            return false;
        }
        var button = ok ? (box!.m_btn_two_ok!.GameObject.ActiveSelf ? box.m_btn_two_ok : box.m_btn_one_ok) : box!.m_btn_two_cancel;
        var clicked = Host.Click(button!.GameObject.Name);
        Host.Step();
        return clicked;
    }

    /// <summary>The text of the message box shown now, or null.</summary>
    public string? MessageText => Tavocore.TavoMessageBox.goBox is { } box && box ? box.tmp_msg?.Value : null;

    private sealed class SoundLog : IAudioDevice
    {
        private readonly HashSet<int> _live = [];
        private int _next = 1;

        public List<string> Played { get; } = [];

        public void LoadClip(AudioClip clip)
        {
        }

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Played.Add(clip.Name);
            _live.Add(_next);
            return _next++;
        }

        public void Stop(int voice) => _live.Remove(voice);

        public void SetVolume(int voice, float volume)
        {
        }

        public bool IsPlaying(int voice) => _live.Contains(voice);
    }
}
