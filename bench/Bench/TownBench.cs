using System.Diagnostics;
using System.Globalization;
using Tavo.Engine.Assets;
using Tavo.Engine.Core;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;
using TavoTown;
using Debug = Tavo.Engine.Core.Debug;

namespace Tavo.Bench;

/// <summary>
/// The town: frame time of a town with 100 placed objects against the same town empty, while the
/// camera pans (goal at most 1.3 times), for the town layer alone and for the town screen of the
/// real game with its screen over the town; opening a town of 100 objects from the start of the
/// asset load to the first frame with every view (goal under 200 ms); saving after a drag with 100
/// objects through the real preferences store (goal p99 under 3 ms). The window parts run in
/// child processes under the display.
/// </summary>
public static class TownBench
{
    private const int Objects = TownBenchScene.Objects;
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;
    private const int Rounds = 3;
    private const int Reopens = 10;
    private const double FrameGoal = 1.3;
    private const double OpenGoalMs = 200;
    private const int Saves = 1000;
    private const int WarmUpSaves = 300;

    /// <summary>All four: frame time of the town layer and of the town screen, opening, saving after a drag.</summary>
    public static void Run()
    {
        RunFrameComparison();
        RunScreenFrameComparison();
        RunOpenComparison();
        RunSave();
    }

    /// <summary>The frame time of the full town against the empty one, each in child processes.</summary>
    public static void RunFrameComparison()
    {
        if (!BenchProcess.NeedsDisplay("frame-town"))
        {
            return;
        }
        var (empty, full) = BenchProcess.BestFrameTimes(Rounds, "town-frame-empty", "town-frame-full");
        var ratio = full / empty;
        Console.WriteLine($"town frame: {TownBenchScene.Width}x{TownBenchScene.Height}, 4096-wide wallpaper, camera panning, best of {Rounds} runs of {MeasuredFrames} frames");
        Console.WriteLine($"  no objects:  {empty:F3} ms/frame");
        Console.WriteLine($"  {Objects} objects: {full:F3} ms/frame");
        Console.WriteLine($"  ratio {ratio:F2} (goal at most {FrameGoal:F2}): {(ratio <= FrameGoal ? "met" : "missed")}");
    }

    /// <summary>
    /// The same comparison on the town screen as the player sees it: the real game in its window,
    /// its screen over the town, each in child processes (<see cref="TownScreenBench"/>).
    /// </summary>
    public static void RunScreenFrameComparison()
    {
        const string empty = "town-screen-frame-empty";
        const string full = "town-screen-frame-full";
        if (!BenchProcess.NeedsDisplay("frame-town-screen"))
        {
            return;
        }
        var (emptyRun, fullRun) = BenchProcess.BestFrameRuns(Rounds, empty, full);
        var emptyTime = BenchProcess.FrameTime(emptyRun, empty);
        var fullTime = BenchProcess.FrameTime(fullRun, full);
        var ratio = fullTime / emptyTime;
        string Quads(string output, string variant) => BenchProcess.Figure(output, TownScreenBench.QuadFigure, variant).ToString("F0", CultureInfo.InvariantCulture);
        string Builds(string output, string variant) => BenchProcess.Figure(output, TownScreenBench.RebuildFigure, variant).ToString("F0", CultureInfo.InvariantCulture);
        Console.WriteLine($"town screen frame: the real game in its window, {TownBenchScene.Width}x{TownBenchScene.Height}, first town (4096-wide), avatar window, buttons and ad banner shown, camera panning, best of {Rounds} runs of {MeasuredFrames} frames");
        Console.WriteLine($"  no objects:  {emptyTime:F3} ms/frame, {Quads(emptyRun, empty)} quads a frame");
        Console.WriteLine($"  {Objects} objects: {fullTime:F3} ms/frame, {Quads(fullRun, full)} quads a frame");
        Console.WriteLine($"  ratio {ratio:F2} (goal at most {FrameGoal:F2}): {(ratio <= FrameGoal ? "met" : "missed")}");
        Console.WriteLine($"  frames on which the town's draw order was walked again: {Builds(emptyRun, empty)} and {Builds(fullRun, full)} of {MeasuredFrames}");
    }

    /// <summary>Opening a town of 100 objects, in fresh child processes.</summary>
    public static void RunOpenComparison()
    {
        if (!BenchProcess.NeedsDisplay("town-open"))
        {
            return;
        }
        var cold = double.MaxValue;
        var warm = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var (c, w) = OpenChild();
            cold = Math.Min(cold, c);
            warm = Math.Min(warm, w);
        }
        Console.WriteLine($"town open: {Objects} objects, load start to first frame with all views, best of {Rounds} processes");
        Console.WriteLine($"  first opening in a process (files read and decoded): {cold:F1} ms (goal under {OpenGoalMs:F0} ms: {(cold < OpenGoalMs ? "met" : "missed")})");
        Console.WriteLine($"  opening again (asset cached), median of {Reopens}: {warm:F1} ms");
    }

    public static void RunFrameEmpty() => RunFrame(0);

    public static void RunFrameFull() => RunFrame(Objects);

    private static void RunFrame(int objects)
    {
        using var window = Start();
        using var device = new RaylibDevice();
        Install(device);
        using var scene = new TownBenchScene();
        TownBenchScene.StoreTown(objects);
        var res = AssetStore.LoadData<WorldResources>(TownBenchScene.TownName)!;
        res.Init();
        if (!scene.World.ReLoadWorld(res) || scene.World.m_root!.ChildCount != objects)
        {
            throw new InvalidOperationException("the town did not open with its objects");
        }
        BenchProcess.PrintFrameTime(WarmupFrames, MeasuredFrames, i =>
        {
            scene.Pan(i);
            Frame(device);
        });
        Stop();
    }

    /// <summary>The child of the opening figures: prints the first opening, then the median of the next ones.</summary>
    public static void RunOpen()
    {
        using var window = Start();
        using var device = new RaylibDevice();
        Install(device);
        using var scene = new TownBenchScene();
        TownBenchScene.StoreTown(Objects);
        // The town the scene shows before, so that the first frame of the town does not pay for the
        // first frame of the process.
        for (var i = 0; i < 30; i++)
        {
            Frame(device);
        }
        var times = new List<double>();
        for (var i = 0; i <= Reopens; i++)
        {
            times.Add(Open(scene, device));
        }
        var again = times.Skip(1).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"open-cold {times[0]:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"open-warm {again[again.Count / 2]:F3}"));
        Stop();
    }

    private static double Open(TownBenchScene scene, RaylibDevice device)
    {
        var clock = Stopwatch.StartNew();
        var request = AssetStore.LoadAsync<WorldResources>(TownBenchScene.TownName);
        while (!request.IsDone)
        {
            Frame(device);
        }
        var res = request.Asset ?? throw new InvalidOperationException("no town asset");
        res.Init();
        if (!scene.World.ReLoadWorld(res))
        {
            throw new InvalidOperationException("the town did not open");
        }
        Frame(device);
        var ms = clock.Elapsed.TotalMilliseconds;
        if (scene.World.m_root!.ChildCount != Objects)
        {
            throw new InvalidOperationException("the town opened without all its views");
        }
        return ms;
    }

    private static (double Cold, double Warm) OpenChild()
    {
        const string variant = "town-open-child";
        var (output, _) = BenchProcess.Run(variant);
        return (BenchProcess.Figure(output, "open-cold", variant), BenchProcess.Figure(output, "open-warm", variant));
    }

    /// <summary>Saving after a drag: the dragged view's placement written back (the top wid) and the town saved.</summary>
    public static void RunSave()
    {
        EngineLoop.Start();
        var logWasOn = Debug.Enabled;
        Debug.Enabled = false;
        try
        {
            using var scene = new TownBenchScene();
            TownBenchScene.StoreTown(Objects);
            var res = AssetStore.LoadData<WorldResources>(TownBenchScene.TownName)!;
            res.Init();
            scene.World.ReLoadWorld(res);
            var town = SaveWorldData.Instance!;
            var root = scene.World.m_root!;
            void SaveAfterDrag(int i)
            {
                // The view under the finger is any of them; after the release it is the top one.
                var view = root.GetChild(i * 37 % root.ChildCount);
                view.LocalPosition += new System.Numerics.Vector3(3, -1, 0);
                town.UpdateWorldObject(view);
                town.SaveFile();
            }
            // Long enough for the runtime to recompile the hot paths at full optimisation.
            var warmUp = Stopwatch.StartNew();
            for (var i = 0; i < WarmUpSaves || warmUp.Elapsed.TotalSeconds < 1.5; i++)
            {
                SaveAfterDrag(i);
            }
            var times = new double[Saves];
            var clock = new Stopwatch();
            for (var i = 0; i < Saves; i++)
            {
                clock.Restart();
                SaveAfterDrag(i);
                times[i] = clock.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            var p99 = times[(int)Math.Ceiling(Saves * 0.99) - 1];
            Console.WriteLine($"town save after a drag: {Saves} saves of {Objects} objects ({Tavo.Engine.Storage.Preferences.GetString(TownBenchScene.TownName).Length / 1024.0:F1} KB): median {times[Saves / 2]:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms (goal p99 < 3 ms: {(p99 < 3 ? "met" : "missed")})");
        }
        finally
        {
            Debug.Enabled = logWasOn;
            StaticRegistry.ResetAll();
        }
    }

    private static RaylibWindow Start()
    {
        EngineLoop.Start();
        Debug.Enabled = false;
        return RaylibWindow.Open(new WindowSettings("town bench", TownBenchScene.Width, TownBenchScene.Height)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
    }

    private static void Install(RaylibDevice device)
    {
        Graphics.Device = device;
        Screen.SetSize(device.BackBufferWidth, device.BackBufferHeight);
        RenderPass.Install();
    }

    private static void Stop()
    {
        RenderPass.Uninstall();
        Graphics.Device = null;
    }

    private static void Frame(RaylibDevice device)
    {
        device.BeginFrame();
        device.Clear(Color.Black);
        EngineLoop.Step(1f / 60);
        device.EndFrame();
    }
}
