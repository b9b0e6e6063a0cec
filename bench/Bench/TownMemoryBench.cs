using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Tavo.Engine.Raylib;
using TavoTown;

namespace Tavo.Bench;

/// <summary>
/// GPU memory while the twenty towns are opened in turn through the town loader, on two visits of the town scene, in the real game
/// drawn by the Raylib device: after each opening (a few frames drawn, then a full garbage
/// collection and two more frames) the device's live textures and their bytes, the managed heap
/// and the process's resident memory (the software GL of a virtual display keeps its textures
/// there). Between the visits the selection screen is shown, and the scene change releases unused assets.
/// </summary>
public static class TownMemoryBench
{
    private const int Towns = 20;
    private const int FramesPerTown = 5;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("town-memory: needs a display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        Console.WriteLine($"town memory: the {Towns} towns opened in turn in the real game on the Raylib device, 1280x720; after each: {FramesPerTown} frames, full GC, 2 frames");
        foreach (var line in EditorBench.Child("town-memory-child"))
        {
            Console.WriteLine(line);
        }
    }

    /// <summary>The child: the real game in a window, every town opened in turn, twice, with a visit of the selection screen between.</summary>
    public static void RunChild()
    {
        using var window = RaylibWindow.Open(new WindowSettings("town memory bench", 1280, 720)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        using var device = new RaylibDevice();
        using var game = new EditorBenchGame(draw: true, device);
        game.Settle();
        var store = SaveAvatarData.Instance;
        store.AddAvatarObject(store.MakeAid(), EditorBenchAvatar.FullyDressed(1));
        store.SaveFile();
        Console.WriteLine($"  {"after",-24} {"textures",9} {"texture MB",11} {"render tex",11} {"managed MB",11} {"resident MB",12}");
        for (var visit = 1; visit <= 2; visit++)
        {
            main.GotoWorldScene();
            game.Settle();
            Sample(game, device, $"town scene, visit {visit}");
            OpenEveryTown(game, device);
            main.GotoSelectAvatarScene();
            game.Settle();
            Sample(game, device, "selection screen");
        }
    }

    // Apart, so that no local of the town scene outlives the visit and holds it in memory.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void OpenEveryTown(EditorBenchGame game, RaylibDevice device)
    {
        for (var i = 0; i < Towns; i++)
        {
            var town = (eWorldMenuType)i;
            var menu = UIWorldMainMenu.Instance ?? throw new InvalidOperationException("no town loader");
            menu.SetMenu(town);
            game.StepUntil(() => menu.LoadingState == UIWorldMainMenu.eLoadingState.completed && menu.CurMenu == town, Stopwatch.StartNew());
            game.Step(FramesPerTown);
            if (i % 5 == 0 || i == Towns - 1)
            {
                Sample(game, device, $"  {town}");
            }
        }
    }

    private static void Sample(EditorBenchGame game, RaylibDevice device, string after)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        game.Step(2);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {after,-22} {device.LiveTextureCount,9} {device.LiveTextureBytes / 1048576.0,11:F1} {device.LiveRenderTextureCount,11} {GC.GetTotalMemory(false) / 1048576.0,11:F1} {self.WorkingSet64 / 1048576.0,12:F1}"));
    }
}
