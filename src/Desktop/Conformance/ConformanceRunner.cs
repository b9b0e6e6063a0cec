using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;

namespace TavoTown.Desktop.Conformance;

/// <summary>Renders every conformance scene through the GPU device into PNG files named after the scenes.</summary>
internal static class ConformanceRunner
{
    public static int Run(string outputDir)
    {
        Directory.CreateDirectory(outputDir);
        using var window = RaylibWindow.Open(new WindowSettings("Tavo Town conformance", 320, 240) { Hidden = true, OpenAudio = false, Resizable = false });
        using var device = new RaylibDevice();
        foreach (var (name, draw) in ConformanceScenes.All)
        {
            var target = new RenderTexture(ConformanceScenes.Width, ConformanceScenes.Height);
            device.BeginFrame();
            device.SetRenderTarget(target);
            draw(device);
            device.SetRenderTarget(target);
            var picture = device.ReadTarget();
            device.EndFrame();
            target.Release();
            File.WriteAllBytes(Path.Combine(outputDir, name + ".png"), picture.EncodeToPNG());
        }
        return 0;
    }
}
