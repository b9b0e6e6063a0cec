using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace TavoTown.Desktop.Tests;

public class GpuTextureTests
{
    private static string ToolPath =>
        typeof(GpuTextureTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "TextureChurnAssembly").Value!;

    [SkippableFact]
    public void CopiesOfDroppedTexturesAndRenderTexturesAreFreedAndHeldOnesStillDraw()
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        Assert.True(File.Exists(ToolPath), $"the texture tool is not built at {ToolPath}");
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ToolPath);
        info.ArgumentList.Add("300");
        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the texture tool failed ({process.ExitCode}):\n{string.Join('\n', lines)}\n{error.Result}");

        int[] Counts(string when) => lines.Single(l => l.StartsWith(when + " ", StringComparison.Ordinal))
            .Split(' ').Skip(1).Select(n => int.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var start = Counts("start");
        var peak = Counts("peak");
        var after = Counts("after");
        // Textures: 300 dropped and 6 held; render textures: the probe and 12 dropped.
        Assert.Equal([start[0] + 306, start[1] + 12], peak[..2]);
        Assert.Equal([start[0] + 6, start[1]], after[..2]);
        Assert.Equal(6 * 32 * 32 * 4, after[2] - start[2]);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"held {i} ok"), lines.Where(l => l.StartsWith("held ", StringComparison.Ordinal)));
    }
}
