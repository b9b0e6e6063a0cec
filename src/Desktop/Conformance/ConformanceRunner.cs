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
            // Each scene twice: with every quad that has bands cut into them, however small on
            // screen, and with every quad drawn whole.
            device.PixelsPerTriangle = 0;
            Render(device, name, draw, outputDir);
            device.DrawsOnlyBands = false;
            Render(device, name + ConformanceScenes.WholeSuffix, draw, outputDir);
            device.DrawsOnlyBands = true;
        }
        return 0;
    }

    private static void Render(RaylibDevice device, string name, Action<IGraphicsDevice> draw, string outputDir)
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
}
