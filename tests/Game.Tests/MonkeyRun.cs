using System.Numerics;
using System.Text.RegularExpressions;
using Tavo.Engine.Core;
using Tavo.Engine.Input;
using Tavo.Engine.Platform;
using Tavo.Engine.Platform.Desktop;
using Tavo.Engine.Platform.Fakes;
using Tavo.Engine.Scenes;
using Tavo.Engine.Testing;
using Tavo.Engine.UI;
using Tavocore;
using TavoTown.Tests.Persistence;

namespace TavoTown.Tests;

/// <summary>
/// The real game (entry scene, every registered scene and template, the simulated ad networks) in
/// a headless host on a fresh data directory, played by a seeded random player: taps on controls
/// and anywhere, drags, wheel turns, back keys, typed text and pauses.
/// </summary>
public sealed partial class MonkeyRun : IDisposable
{
    private static readonly string[] Typed =
    [
        "a", "Z", "7", " ", "가", "한글", "\u00e9", "\U0001F600", "\"", "'", "/", "\\", "..", "../../etc", "%s{0}", "\t", "\n", "\0",
        "<b>", new string('x', 40),
    ];

    private readonly PersistenceTempStore _store = new();
    private readonly Random _random;
    private readonly LogCapture _log;

    /// <summary>Starts the game; <paramref name="beforeStart"/> runs on the fresh application just before the entry scene loads.</summary>
    public MonkeyRun(int seed, AdsMode ads = AdsMode.Both, bool adPanel = false, Action<string>? beforeStart = null)
    {
        _random = new Random(seed);
        Host.Start();
        PlatformServices.Analytics = new FakeAnalytics();
        PlatformServices.Device = new FakeDeviceInfo();
        var settings = SimulatedAdSettings.For(ads);
        PlatformServices.PrimaryAds = new SimulatedPrimaryAdNetwork(settings);
        PlatformServices.SecondaryAds = new SimulatedVideoNetwork(settings);
        prefab_AdsManager.UsingDebugUI = adPanel;
        GameContent.Register();
        _log = Debug.Capture();
        beforeStart?.Invoke(DataDirectory);
        SceneManager.LoadScene(GameContent.EntryScene);
        Host.Step(3);
    }

    public HeadlessHost Host { get; } = new() { DrawFrames = false };

    public string DataDirectory => _store.Directory;

    /// <summary>Every line logged since the run began.</summary>
    public IReadOnlyList<LogLine> Log => _log.Lines;

    /// <summary>Plays <paramref name="count"/> events and fails with the last few when one throws.</summary>
    public void Play(int count)
    {
        var recent = new Queue<string>();
        for (var i = 0; i < count; i++)
        {
            try
            {
                recent.Enqueue(Event());
            }
            catch (Exception e)
            {
                Assert.Fail($"event {i} threw {e}\nafter: {string.Join("; ", recent)}");
            }
            if (recent.Count > 12)
            {
                recent.Dequeue();
            }
        }
    }

    /// <summary>
    /// Steps until nothing is under way (no scene change, load or cut, no town opening), so that
    /// the stored game can be judged; false when that takes more than <paramref name="limit"/> frames.
    /// </summary>
    public bool Settle(int limit = 900)
    {
        for (var i = 0; i < limit; i++)
        {
            var flow = TavoScene.Instance;
            var loader = UIWorldMainMenu.Instance;
            var quiet = (flow is null || (!flow.IsChangeScene && flow.RequestAddList.Count == 0
                    && flow.SucceedList.All(n => SceneManager.GetSceneByName(n).IsLoaded)))
                && (loader == null || loader!.LoadingState != UIWorldMainMenu.eLoadingState.loading);
            if (quiet)
            {
                Host.Step(2);
                return true;
            }
            Host.Step();
        }
        return false;
    }

    /// <summary>Lines that show a game callback threw and the engine's guard caught it.</summary>
    public IEnumerable<string> CrashLines() => _log.Texts(LogLevel.Error).Where(t => CaughtByTheGuard().IsMatch(t));

    /// <summary>Scene names seen loaded while playing, for the report of a failure.</summary>
    public HashSet<string> ScenesSeen { get; } = [];

    /// <summary>Plays one random event; returns what it was, for the failure message.</summary>
    public string Event()
    {
        var roll = _random.Next(100);
        var what = roll switch
        {
            < 45 => TapControl(),
            < 57 => TapAnywhere(),
            < 72 => DragSomething(),
            < 78 => TurnWheel(),
            < 86 => BackKey(),
            < 94 => TypeText(),
            _ => Pause(),
        };
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            ScenesSeen.Add(SceneManager.GetSceneAt(i).Name);
        }
        return what;
    }

    private string TapControl()
    {
        var targets = Controls();
        if (targets.Count == 0)
        {
            return TapAnywhere();
        }
        var (target, point) = targets[_random.Next(targets.Count)];
        Host.Tap(point);
        return $"tap {target.Name}";
    }

    private string TapAnywhere()
    {
        var point = AnyPoint();
        Host.Tap(point);
        return $"tap {point}";
    }

    private string DragSomething()
    {
        var targets = Controls();
        var from = targets.Count > 0 && _random.Next(2) == 0 ? targets[_random.Next(targets.Count)].Point : AnyPoint();
        var to = _random.Next(4) == 0 ? AnyPoint() * 3 - new Vector2(Host.Width, Host.Height) : AnyPoint();
        var frames = _random.Next(1, 20);
        Host.Drag(from, to, frames);
        return $"drag {from} -> {to} in {frames}";
    }

    private string TurnWheel()
    {
        var delta = _random.Next(-3, 4);
        var point = AnyPoint();
        Host.Wheel(delta, point);
        return $"wheel {delta} at {point}";
    }

    private string BackKey()
    {
        var key = _random.Next(3) == 0 ? KeyCode.Backspace : KeyCode.Escape;
        Host.PressKey(key);
        return $"key {key}";
    }

    private string TypeText()
    {
        var text = Typed[_random.Next(Typed.Length)];
        Host.Type(text);
        return $"type {text.Length} chars";
    }

    private string Pause()
    {
        var frames = _random.Next(1, 90);
        Host.Step(frames);
        return $"wait {frames}";
    }

    private Vector2 AnyPoint() => new(_random.NextSingle() * Host.Width, _random.NextSingle() * Host.Height);

    /// <summary>Active objects that answer the pointer, with their centre on the screen.</summary>
    private List<(GameObject Target, Vector2 Point)> Controls()
    {
        var found = new List<(GameObject, Vector2)>();
        var seen = new HashSet<GameObject>();
        foreach (var root in Roots())
        {
            foreach (var handler in root.GetComponentsInChildren<IEventSystemHandler>())
            {
                if (handler is Behaviour { IsActiveAndEnabled: true } b && seen.Add(b.GameObject)
                    && b.GameObject.Transform is RectTransform && ObjectScreenPoint.TryGetCenter(b.GameObject, out var point)
                    && point.X >= 0 && point.Y >= 0 && point.X < Host.Width && point.Y < Host.Height)
                {
                    found.Add((b.GameObject, point));
                }
            }
        }
        return found;
    }

    private static IEnumerable<GameObject> Roots()
    {
        var scenes = Enumerable.Range(0, SceneManager.SceneCount).Select(SceneManager.GetSceneAt)
            .Append(SceneManager.GetSceneByName("DontDestroyOnLoad")).Distinct();
        return scenes.SelectMany(s => s.GetRootGameObjects());
    }

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
        PlatformServices.Analytics = new FakeAnalytics();
        PlatformServices.Device = new FakeDeviceInfo();
        PlatformServices.PrimaryAds = new FakePrimaryAdNetwork();
        PlatformServices.SecondaryAds = new FakeSecondaryVideoNetwork();
        _store.Dispose();
    }

    // The engine's guard writes "Type: message (in where)" and the stack on the next lines.
    [GeneratedRegex(@"^[\w.`+]+(Exception|Error): .*\(in [^)]*\)", RegexOptions.Singleline)]
    private static partial Regex CaughtByTheGuard();
}
