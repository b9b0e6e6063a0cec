/*
 * Runs the built host with given arguments and returns its exit code and both output streams.
 * Tests that open a window ask HasDisplay first and skip with the NoDisplay text.
 */
using System.Diagnostics;
using System.Reflection;

namespace TavoTown.Desktop.Tests;

/// <summary>Starts the built executable as a child process (Raylib allows one window per process).</summary>
internal static class HostProcess
{
    public static string AssemblyPath =>
        typeof(HostProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "TavoTownAssembly").Value!;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public const string NoDisplay = "needs a display: DISPLAY is not set (run under xvfb-run, as .ci/run does)";

    public static (int ExitCode, string Output, string Error) Run(params string[] args)
    {
        Assert.True(File.Exists(AssemblyPath), $"the host is not built at {AssemblyPath}");
        // DOTNET_HOST_PATH, when set, names the dotnet that runs the tests; otherwise the one on
        // the PATH starts the host.
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(AssemblyPath);
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Both streams are read in the background, so neither can fill up and stall the child, and
        // the two-minute limit below still applies to a host that hangs.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the host did not finish: {string.Join(' ', args)}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}
