using System.Diagnostics;
using Tavo.Engine.Scenes;
using Tavocore;
using TavoTown;

namespace Tavo.Bench;

/// <summary>
/// Scene changes through the scene flow as the game navigates (cut, release of unused assets,
/// garbage collection, add behind the progress bar as the entry scene authors it): from the
/// navigation call to the frame in which the new scene is reported added (OnAddLevelWasLoaded),
/// between the selection screen and the editor, and through the town when its scene is built.
/// Headless at 1280 x 720, once drawn by the software device and once without the render pass.
/// </summary>
public static class SceneChangeBench
{
    private const int WarmUps = 2;
    private const int Changes = 20;
    // Drawing 1280 x 720 in software costs tens of milliseconds a frame, and a change spans dozens of frames.
    private const int DrawnChanges = 5;
    private const string Town = "scene_world";

    private sealed record Change(string Name, SceneListBase Target, Action Go);

    public static void Run()
    {
        var drawn = Measure(draw: true);
        var bare = Measure(draw: false);
        Console.WriteLine("scene: navigation call (TavoScene.gotoScene) -> the frame of the new scene's OnAddLevelWasLoaded");
        Console.WriteLine($"  headless, real scenes, 1280x720, progress bar on, {Changes} changes per row ({DrawnChanges} drawn) after {WarmUps} warm-ups");
        Console.WriteLine("  \"drawn\": every frame rendered by the software device; \"no draw\": the same frames without the render pass");
        Console.WriteLine($"  {"change",-34} {"frames",6} {"at 60 fps",10} {"drawn median",13} {"max",8} {"no draw median",15} {"max",8}");
        foreach (var (name, on) in drawn)
        {
            var off = bare[name];
            var screen = EditorBenchStats.Median(on.Frames.Select(f => (double)f)) * 1000 / 60;
            Console.WriteLine($"  {name,-34} {EditorBenchStats.Frames(on.Frames),6} {screen,7:F0} ms {EditorBenchStats.Median(on.Milliseconds),10:F1} ms {on.Milliseconds.Max(),5:F1} ms {EditorBenchStats.Median(off.Milliseconds),12:F1} ms {off.Milliseconds.Max(),5:F1} ms");
        }
        if (!drawn.Keys.Any(k => k.Contains("town", StringComparison.Ordinal)))
        {
            Console.WriteLine($"  (no builder for \"{Town}\" yet: the changes through the town are not measured)");
        }
        Console.WriteLine("  \"at 60 fps\" is the median frame count as time on a screen paced at 60 frames per second; the ms columns are the work itself");
    }

    private static Dictionary<string, EditorBenchStats.Samples> Measure(bool draw)
    {
        using var game = new EditorBenchGame(draw);
        game.Settle();
        var changes = new List<Change>();
        var type = 0;
        changes.Add(new("selection -> editor (new avatar)", SceneList.avatar, () => main.GotoAvatarScene(1 + type++ % 4)));
        changes.Add(new("editor -> selection", SceneList.select_avatar, main.GotoSelectAvatarScene));
        if (SceneManager.IsRegistered(Town))
        {
            var store = SaveAvatarData.Instance;
            var aid = store.MakeAid();
            store.AddAvatarObject(aid, EditorBenchAvatar.FullyDressed(3));
            store.SaveFile();
            changes.Add(new("selection -> town", SceneList.world, main.GotoWorldScene));
            changes.Add(new("town -> editor (stored avatar)", SceneList.avatar, () => main.WorldToAvatarScene(aid)));
            changes.Add(new("editor -> town", SceneList.world, main.GotoWorldScene));
            changes.Add(new("town -> selection", SceneList.select_avatar, main.GotoSelectAvatarScene));
        }
        var results = changes.ToDictionary(c => c.Name, _ => new EditorBenchStats.Samples());
        for (var round = 0; round < WarmUps + (draw ? DrawnChanges : Changes); round++)
        {
            foreach (var change in changes)
            {
                var (ms, frames) = Go(game, change);
                if (round >= WarmUps)
                {
                    results[change.Name].Add(ms, frames);
                }
            }
        }
        return results;
    }

    private static (double Milliseconds, int Frames) Go(EditorBenchGame game, Change change)
    {
        var controller = game.Controller;
        var clock = Stopwatch.StartNew();
        change.Go();
        // The name enters the list in the step that calls OnAddLevelWasLoaded.
        var added = game.StepUntil(() => controller.SucceedList.Contains(change.Target.Value), clock);
        if (controller.CurScene != change.Target)
        {
            throw new InvalidOperationException($"the change to {change.Target.Value} ended on {controller.CurScene.Value}");
        }
        game.Settle();
        return added;
    }
}
