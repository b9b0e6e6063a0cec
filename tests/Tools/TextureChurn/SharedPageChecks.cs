using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using static Tavo.Tools.TextureChurn.Program;

namespace Tavo.Tools.TextureChurn;

/// <summary>
/// What small textures sharing pages must keep true, each printed as one line: quads of the held
/// textures drawn in turn share one GL texture; a held texture whose pixels change, or whose size
/// changes, draws its new pixels; a texture too large for a page gets its own; and opening twenty
/// towns of stickers twice, each town let go once the next is drawn, leaves the pages and counts
/// where they were while the held textures stay and still draw. Last, the held textures are
/// released, which leaves no page.
/// </summary>
internal static class SharedPageChecks
{
    private const int Towns = 20;
    private const int StickersPerTown = 22;

    public static void Run(RaylibDevice device, RenderTexture probe, List<Texture2D> held)
    {
        var changes = 0;
        Frame(device, () =>
        {
            device.SetRenderTarget(probe);
            for (var i = 0; i < held.Count * 2; i++)
            {
                DrawQuad(device, held[i % held.Count]);
            }
            changes = device.TextureChangeCount;
        });
        Console.WriteLine($"batch {changes}");

        Repaint(held[0], Solid(new Color32(200, 30, 60, 255)));
        Console.WriteLine($"changed {Verdict(Draw(device, probe, held[0]), new Color32(200, 30, 60, 255))}");
        Report("after-change", device);
        Repaint(held[1], Solid(new Color32(10, 90, 250, 255), 40, 24));
        Console.WriteLine($"resized {Verdict(Draw(device, probe, held[1]), new Color32(10, 90, 250, 255))}");
        Report("after-resize", device);

        var large = Solid(new Color32(90, 250, 10, 255), RaylibDevice.AtlasMaxTextureSize + 1, 20);
        Console.WriteLine($"large {Verdict(Draw(device, probe, large), new Color32(90, 250, 10, 255))}");
        Report("with-large", device);
        device.ReleaseTexture(large);

        Report("before-towns", device);
        var most = new int[2];
        var wrong = "ok";
        for (var visit = 0; visit < 2; visit++)
        {
            List<Texture2D> open = [];
            for (var town = 0; town < Towns; town++)
            {
                var random = new Random(town);
                var stickers = Enumerable.Range(0, StickersPerTown).Select(i =>
                    Solid(new Color32((byte)(town * 12), (byte)(i * 11), (byte)(visit * 200), 255), random.Next(40, 251), random.Next(60, 371))).ToList();
                Frame(device, () =>
                {
                    device.SetRenderTarget(probe);
                    stickers.ForEach(s => DrawQuad(device, s));
                    held.ForEach(h => DrawQuad(device, h));
                });
                most[visit] = Math.Max(most[visit], device.AtlasPageCount);
                // As the game does: the town that closed goes once the next one shows.
                open.ForEach(device.ReleaseTexture);
                open = stickers;
                var last = stickers[^1];
                if (wrong == "ok" && Verdict(Draw(device, probe, last), last.GetPixel32(0, 0)) is var verdict && verdict != "ok")
                {
                    wrong = $"town {town}: {verdict}";
                }
            }
            open.ForEach(device.ReleaseTexture);
        }
        Console.WriteLine($"towns {most[0]} {most[1]} {wrong}");
        Report("after-towns", device);
        for (var i = 0; i < held.Count; i++)
        {
            Console.WriteLine($"still held {i} {Verdict(Draw(device, probe, held[i]), held[i].GetPixel32(0, 0))}");
        }
        held.ForEach(device.ReleaseTexture);
        Report("released", device);
    }

    private static void Repaint(Texture2D texture, Texture2D pixels)
    {
        if (pixels.Width == texture.Width && pixels.Height == texture.Height)
        {
            texture.SetPixels32(pixels.GetPixels32());
            texture.Apply();
        }
        else
        {
            texture.LoadImage(pixels.EncodeToPNG());
        }
    }
}
