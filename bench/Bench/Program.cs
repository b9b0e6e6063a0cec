namespace Tavo.Bench;

/// <summary>
/// Runs the named benchmarks: <c>dotnet run -c Release --project bench/Bench -- NAME...</c>, or all
/// of them into one table with <c>report [FILE]</c>.
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["prefs"] = PrefsBench.Run,
        ["save"] = SaveBench.Run,
        ["render"] = RenderBench.Run,
        ["render-software"] = RenderBench.RunSoftware,
        // The two variants of "render", each run by it in a child process.
        ["render-device"] = RenderBench.RunDevice,
        ["render-plain"] = RenderBench.RunPlain,
        ["frame"] = FrameBench.Run,
        ["startup"] = StartupBench.Run,
        ["canvas"] = CanvasBench.Run,
        // The engine variant of "canvas", run by it in a child process.
        ["canvas-engine"] = CanvasBench.RunEngine,
        ["town"] = TownBench.Run,
        ["frame-town"] = TownBench.RunFrameComparison,
        ["frame-town-screen"] = TownBench.RunScreenFrameComparison,
        ["town-open"] = TownBench.RunOpenComparison,
        ["town-save"] = TownBench.RunSave,
        // The window parts of the town's figures, each run in a child process.
        ["town-frame-empty"] = TownBench.RunFrameEmpty,
        ["town-frame-full"] = TownBench.RunFrameFull,
        ["town-open-child"] = TownBench.RunOpen,
        ["town-screen-frame-empty"] = TownScreenBench.RunEmpty,
        ["town-screen-frame-full"] = TownScreenBench.RunFull,
        ["avatar"] = AvatarBench.Run,
        ["editor"] = EditorBench.Run,
        // The window variant of "editor", run by it in a child process.
        ["editor-window"] = EditorBench.RunWindow,
        ["scene"] = SceneChangeBench.Run,
        ["town-memory"] = TownMemoryBench.Run,
        // The window part of "town-memory", run by it in a child process.
        ["town-memory-child"] = TownMemoryBench.RunChild,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.WriteLine("usage: Bench NAME... | report [FILE] (" + string.Join(", ", Benchmarks.Keys) + ")");
            return 2;
        }
        if (args[0].Equals("report", StringComparison.OrdinalIgnoreCase))
        {
            return Report.Run(args.Length > 1 ? args[1] : null, Benchmarks.Keys);
        }
        foreach (var name in args)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}' (known: {string.Join(", ", Benchmarks.Keys)})");
                return 2;
            }
            run();
        }
        return 0;
    }
}
