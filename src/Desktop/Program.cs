/*
 * Starts the program: parses the options, then runs either the conformance check or the desktop
 * host, and returns the exit code.
 */
using TavoTown.Desktop.Conformance;
using TavoTown.Desktop.Play;

namespace TavoTown.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"TavoTown: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        try
        {
            // A conformance directory wins over a play file, which is then not even loaded.
            if (options.ConformanceDir is { } dir)
            {
                return ConformanceRunner.Run(dir);
            }
            PlayScript? script = null;
            // Without a play file the && stops early, script stays null and the host runs without
            // one.
            if (options.PlayFile is { } file && (script = DesktopPlaySession.Load(file, out var problem)) is null)
            {
                Console.Error.WriteLine($"TavoTown: {problem}");
                return 2;
            }
            // The filter below matches the message text, so rewording that message would let the
            // exception escape.
            return new DesktopHost(options) { Script = script }.Run();
        }
        catch (InvalidOperationException e) when (e.Message.Contains("window could not be opened", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"TavoTown: {e.Message}");
            return 1;
        }
    }
}
