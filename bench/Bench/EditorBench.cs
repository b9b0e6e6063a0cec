using System.Diagnostics;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavocore;
using TavoTown;

namespace Tavo.Bench;

/// <summary>
/// Opening the avatar editor: from the start of the additive load of "scene_avatar" to the end of
/// the first frame in which the editor shows its avatar, for a new avatar of each type and for a
/// stored fully dressed one. Headless with the real scenes at 1280 x 720, once with every frame
/// drawn by the software device and once without the render pass. Before each opening the editor
/// is unloaded, unused assets are released and garbage is collected, as a scene change does, so
/// every opening reads its sprites again.
/// </summary>
public static class EditorBench
{
    private const int WarmUps = 2;
    private const int Openings = 20;
    private const double GoalMilliseconds = 300;

    private sealed record Case(string Name, Action Prepare);

    public static void Run()
    {
        var drawn = Measure(draw: true);
        var bare = Measure(draw: false);
        Console.WriteLine($"editor: additive load of \"{scene_avatar.SceneName}\" started -> end of the first frame with the avatar shown");
        Console.WriteLine($"  headless, real scenes, 1280x720, {Openings} openings per case after {WarmUps} warm-ups, assets released before each");
        Console.WriteLine("  \"drawn\": every frame rendered by the software device; \"no draw\": the same frames without the render pass");
        Console.WriteLine($"  {"case",-38} {"frames",6} {"drawn median",13} {"max",8} {"no draw median",15} {"max",8}");
        foreach (var (name, on) in drawn)
        {
            var off = bare[name];
            Console.WriteLine($"  {name,-38} {EditorBenchStats.Frames(on.Frames),6} {EditorBenchStats.Median(on.Milliseconds),10:F1} ms {on.Milliseconds.Max(),5:F1} ms {EditorBenchStats.Median(off.Milliseconds),12:F1} ms {off.Milliseconds.Max(),5:F1} ms");
        }
        Verdict("software device, drawn", drawn);
        if (!BenchProcess.HasDisplay)
        {
            Console.WriteLine("  window run skipped: needs a display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
        }
        else
        {
            foreach (var line in Child("editor-window"))
            {
                Console.WriteLine(line);
            }
        }
        Console.WriteLine("  at 60 frames per second a frame lasts 16.7 ms, so the frames column is also a floor on a real screen");
    }

    /// <summary>The child: the same openings drawn by the Raylib device in a 1280 x 720 window, frames not paced.</summary>
    public static void RunWindow()
    {
        using var window = RaylibWindow.Open(new WindowSettings("editor bench", 1280, 720)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        using var device = new RaylibDevice();
        var results = Measure(draw: true, device);
        Console.WriteLine($"  window: Raylib device under the display, {Openings} openings per case after {WarmUps} warm-ups");
        Console.WriteLine($"  {"case",-38} {"frames",6} {"median",13} {"max",8}");
        foreach (var (name, on) in results)
        {
            Console.WriteLine($"  {name,-38} {EditorBenchStats.Frames(on.Frames),6} {EditorBenchStats.Median(on.Milliseconds),10:F1} ms {on.Milliseconds.Max(),5:F1} ms");
        }
        Verdict("Raylib device", results);
    }

    /// <summary>The lines a variant prints, run in a child process of this executable.</summary>
    internal static string[] Child(string variant)
    {
        var (output, exitCode) = BenchProcess.Run(variant);
        if (exitCode != 0)
        {
            return [$"  {variant} failed (exit {exitCode})", .. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(5)];
        }
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("  ", StringComparison.Ordinal)).ToArray();
    }

    private static void Verdict(string what, Dictionary<string, EditorBenchStats.Samples> results)
    {
        var worst = results.Values.Max(r => EditorBenchStats.Median(r.Milliseconds));
        Console.WriteLine($"  worst median, {what}: {worst:F1} ms (goal under {GoalMilliseconds:F0} ms): {(worst < GoalMilliseconds ? "met" : "missed")}");
    }

    private static Dictionary<string, EditorBenchStats.Samples> Measure(bool draw, IGraphicsDevice? window = null)
    {
        using var game = new EditorBenchGame(draw, window);
        game.Settle();
        // The editor opens alone, as a change leaves it: the selection screen the game started on goes first.
        game.Controller.CutScene(SceneList.select_avatar);
        game.Settle();
        var store = SaveAvatarData.Instance;
        var aid = store.MakeAid();
        var dressed = EditorBenchAvatar.FullyDressed(3);
        store.AddAvatarObject(aid, dressed);
        store.SaveFile();

        var cases = Enumerable.Range(1, 4)
            .Select(type => new Case($"new avatar, type {type}", () =>
            {
                AvatarManager.s_res_name = "";
                AvatarManager.s_type = type;
            }))
            .Append(new Case("stored avatar, fully dressed (type 3)", () =>
            {
                AvatarManager.s_res_name = dressed.resources!;
                AvatarManager.s_aid = aid;
            }))
            .ToArray();
        var results = cases.ToDictionary(c => c.Name, _ => new EditorBenchStats.Samples());
        for (var round = 0; round < WarmUps + Openings; round++)
        {
            foreach (var c in cases)
            {
                var (ms, frames) = Open(game, c);
                if (round >= WarmUps)
                {
                    results[c.Name].Add(ms, frames);
                }
            }
        }
        return results;
    }

    private static (double Milliseconds, int Frames) Open(EditorBenchGame game, Case c)
    {
        c.Prepare();
        var clock = Stopwatch.StartNew();
        _ = SceneManager.LoadSceneAsync(scene_avatar.SceneName, LoadSceneMode.Additive)
            ?? throw new InvalidOperationException($"\"{scene_avatar.SceneName}\" is not registered");
        var shown = game.StepUntil(() => AvatarManager.Instance?.GetAvatarObject != null, clock);

        var draw = game.DrawFrames;
        game.DrawFrames = false;
        _ = SceneManager.UnloadSceneAsync(scene_avatar.SceneName);
        game.StepUntil(() => SceneManager.SceneCount == 1, clock);
        var release = SceneManager.UnloadUnusedAssets();
        game.StepUntil(() => release.IsDone, clock);
        SceneManager.CollectGarbage();
        game.Step(2);
        game.DrawFrames = draw;
        return shown;
    }
}
