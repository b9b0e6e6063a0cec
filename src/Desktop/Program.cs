using TavoTown.Desktop.Conformance;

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
            if (options.ConformanceDir is { } dir)
            {
                return ConformanceRunner.Run(dir);
            }
            return new DesktopHost(options).Run();
        }
        catch (InvalidOperationException e) when (e.Message.Contains("window could not be opened", StringComparison.Ordinal))
        {
            Console.Error.WriteLine($"TavoTown: {e.Message}");
            return 1;
        }
    }
}
