using Tavo.Engine.Rendering;
using TavoTown.Desktop.Conformance;

namespace TavoTown.Desktop.Tests;

/// <summary>Renders the GPU side of the conformance scenes once, in a child process with a hidden window.</summary>
public sealed class GpuScenes : IDisposable
{
    private readonly Lazy<(string Dir, string Log)> _run = new(() =>
    {
        var dir = Path.Combine(Path.GetTempPath(), $"tavo-conformance-{Environment.ProcessId}");
        var (code, output, error) = HostProcess.Run("--conformance", dir);
        Assert.True(code == 0, $"conformance run failed ({code}):\n{output}\n{error}");
        return (dir, error);
    });

    public string Dir => _run.Value.Dir;

    /// <summary>Set by a failing comparison, so its pictures stay for a look.</summary>
    public bool KeepPictures { get; set; }

    public void Dispose()
    {
        if (_run.IsValueCreated && !KeepPictures)
        {
            Directory.Delete(_run.Value.Dir, recursive: true);
        }
    }
}

public class ConformanceTests : IClassFixture<GpuScenes>
{
    private readonly GpuScenes _gpu;

    public ConformanceTests(GpuScenes gpu)
    {
        _gpu = gpu;
    }

    public static TheoryData<string> Scenes => new(ConformanceScenes.All.Select(s => s.Name));

    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void GpuDeviceDrawsWhatTheSoftwareDeviceDraws(string scene)
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        var gpuFile = Path.Combine(_gpu.Dir, scene + ".png");
        var gpu = Texture2D.Decode(File.ReadAllBytes(gpuFile), scene);
        Assert.NotNull(gpu);

        var device = new SoftwareDevice(ConformanceScenes.Width, ConformanceScenes.Height);
        var target = new RenderTexture(ConformanceScenes.Width, ConformanceScenes.Height);
        device.BeginFrame();
        device.SetRenderTarget(target);
        ConformanceScenes.All.Single(s => s.Name == scene).Draw(device);
        device.SetRenderTarget(target);
        var software = device.ReadTarget();

        var diff = PictureDiff.Compare(software, gpu);
        var pass = diff.Mean < 2f && diff.Percentile99 < 24f;
        if (!pass)
        {
            _gpu.KeepPictures = true;
            File.WriteAllBytes(Path.Combine(_gpu.Dir, scene + ".software.png"), software.EncodeToPNG());
            File.WriteAllBytes(Path.Combine(_gpu.Dir, scene + ".diff.png"), diff.Image.EncodeToPNG());
        }
        Assert.True(pass, $"{scene}: mean difference {diff.Mean:F2}/255, 99th percentile {diff.Percentile99}/255; see {_gpu.Dir}");
    }

    // Drawing only the bands of a texture that hold alpha must leave every pixel as a whole quad
    // leaves it: a gap along a seam between bands, a pixel blended twice there, or a band cut too
    // close to a soft edge would all show as a difference of more than rounding.
    [SkippableTheory]
    [MemberData(nameof(Scenes))]
    public void GpuDeviceDrawingOnlyBandsDrawsWhatWholeQuadsDraw(string scene)
    {
        Skip.IfNot(HostProcess.HasDisplay, HostProcess.NoDisplay);
        Texture2D Read(string name) => Texture2D.Decode(File.ReadAllBytes(Path.Combine(_gpu.Dir, name + ".png")), name)!;
        var whole = Read(scene + ConformanceScenes.WholeSuffix);
        var bands = Read(scene);
        var diff = PictureDiff.Compare(whole, bands);
        if (diff.Max > 2)
        {
            _gpu.KeepPictures = true;
            File.WriteAllBytes(Path.Combine(_gpu.Dir, scene + ".bands-diff.png"), diff.Image.EncodeToPNG());
        }
        Assert.True(diff.Max <= 2, $"{scene}: bands differ from whole quads by up to {diff.Max}/255 (mean {diff.Mean:F3}); see {_gpu.Dir}");
    }
}
