/*
 * Runs the generator from the command line: options are parsed first, then one GenContext is
 * handed in turn to the UI, sound, avatar and town generators, and its manifests are written last.
 * Both output folders default to places under the repository root. The exit code is 0 after a full
 * run and 2 for a bad option, which stops before anything is written.
 */
namespace TavoTown.ContentGen;

/// <summary>
/// Writes the built-in asset store. Usage: ContentGen [--out DIR] [--sheets DIR] [--only GROUP[,GROUP]]
/// where GROUP is avatars, towns, ui or sound. Output is deterministic: the same run twice gives
/// the same bytes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var repo = FindRepoRoot();
        var outDir = Path.Combine(repo, "assets");
        var sheetDir = Path.Combine(repo, "contact-sheets");
        HashSet<string>? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value, so a trailing "--out" falls through to the
                // default case and is reported as an unknown option.
                case "--out" when i + 1 < args.Length:
                    outDir = Path.GetFullPath(args[++i]);
                    break;
                case "--sheets" when i + 1 < args.Length:
                    sheetDir = Path.GetFullPath(args[++i]);
                    break;
                case "--only" when i + 1 < args.Length:
                    only = [.. args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries)];
                    break;
                default:
                    Console.Error.WriteLine($"ContentGen: unknown option '{args[i]}'");
                    return 2;
            }
        }

        var ctx = new GenContext(outDir, sheetDir);
        var groups = new (string Name, Action<GenContext> Run)[]
        {
            ("ui", Ui.UiContent.Generate),
            ("sound", Sound.SoundContent.Generate),
            ("avatars", Avatars.AvatarContent.Generate),
            ("towns", Towns.TownContent.Generate),
        };
        foreach (var (name, run) in groups)
        {
            // Group names match case-sensitively; without --only the set stays null and every
            // group runs.
            if (only is not null && !only.Contains(name))
            {
                continue;
            }
            var watch = System.Diagnostics.Stopwatch.StartNew();
            run(ctx);
            Console.WriteLine($"ContentGen: {name} written in {watch.Elapsed.TotalSeconds:F1} s");
        }
        // Must follow the last group, since sprites.json is built from the sprites collected in
        // memory. Folders that received none in this run are not touched.
        ctx.Flush();
        return 0;
    }

    /// <summary>
    /// Climbs from the working directory to the nearest folder holding TavoTown.slnx, or settles
    /// for the working directory if no parent has it.
    /// </summary>
    private static string FindRepoRoot()
    {
        var dir = new DirectoryInfo(Directory.GetCurrentDirectory());
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "TavoTown.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
