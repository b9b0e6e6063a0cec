using Tavo.Engine.Audio;
using Tavo.Engine.Core;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// A fresh headless application on a 1280 x 720 screen with a temporary preferences store, fake
/// analytics and URL opener, the game's templates registered and, unless asked otherwise, an
/// event system in the scene.
/// </summary>
public sealed class KitTestBed : IDisposable
{
    private readonly PersistenceTempStore _store = new();

    public KitTestBed(bool eventSystem = true)
    {
        Wire(eventSystem);
    }

    /// <summary>"play clip" and "stop clip" in the order the mixer asked for them.</summary>
    public List<string> Sounds => _device.Log;

    private readonly SoundLog _device = new();

    public HeadlessHost Host { get; } = new(1280, 720);

    public FakeAnalytics Analytics { get; private set; } = new();

    public FakeUrlOpener Urls { get; private set; } = new();

    /// <summary>The analytics events sent so far, by name.</summary>
    public IEnumerable<string> Events => Analytics.Events.Select(e => e.Name);

    /// <summary>An active object of that name or path; fails the test when there is none.</summary>
    public GameObject Find(string nameOrPath) =>
        Host.FindObject(nameOrPath) ?? throw new Xunit.Sdk.XunitException($"no active object '{nameOrPath}'");

    /// <summary>Puts the sound facade into the scene and lets it read the user's settings on its first frame.</summary>
    public iAudio AddAudio()
    {
        var audio = iAudio.AddTo(new GameObject("main"));
        Host.Step();
        Sounds.Clear();
        return audio;
    }

    public T Find<T>(string nameOrPath) where T : class =>
        Find(nameOrPath).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{nameOrPath}' has no {typeof(T).Name}");

    /// <summary>Forgets every loaded record and starts a new application on the same store.</summary>
    public void Restart()
    {
        Host.Dispose();
        Wire(true);
    }

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Analytics = new FakeAnalytics();
        PlatformServices.UrlOpener = new FakeUrlOpener();
        AudioMixer.Shared = new AudioMixer();
        _store.Dispose();
    }

    private void Wire(bool eventSystem)
    {
        // Frames are drawn only when a test captures one.
        Host.DrawFrames = false;
        Host.Start();
        PlatformServices.Analytics = Analytics = new FakeAnalytics();
        PlatformServices.UrlOpener = Urls = new FakeUrlOpener();
        AudioMixer.Shared = new AudioMixer(_device);
        GameContent.Register();
        if (eventSystem)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
        }
    }
}

/// <summary>An audio device that only writes down what it was asked to do.</summary>
internal sealed class SoundLog : IAudioDevice
{
    private readonly Dictionary<int, string> _live = [];
    private int _next;

    public List<string> Log { get; } = [];

    public void LoadClip(AudioClip clip)
    {
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Log.Add("play " + clip.Name);
        _live[_next] = clip.Name;
        return _next++;
    }

    public void Stop(int voice)
    {
        if (_live.Remove(voice, out var clip))
        {
            Log.Add("stop " + clip);
        }
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => _live.ContainsKey(voice);
}
