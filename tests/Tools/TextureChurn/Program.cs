using System.Globalization;
using System.Runtime.CompilerServices;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;

namespace Tavo.Tools.TextureChurn;

/// <summary>
/// Uploads and drops many textures and render textures in a hidden window, as town openings and
/// remade thumbnails do, while a few textures stay held. Prints the device's live counts (textures,
/// render textures, texture bytes, pages) at the start, at the peak and after a garbage collection
/// and one more frame, then whether each held texture still draws its own colour, then the checks
/// of <see cref="SharedPageChecks"/>. Usage: TextureChurn [DROPPED_TEXTURES]
/// </summary>
public static class Program
{
    internal const int Size = 32;
    private const int Held = 6;
    private const int DroppedTargets = 12;

    public static int Main(string[] args)
    {
        var dropped = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        using var window = RaylibWindow.Open(new WindowSettings("texture churn", 64, 64)
        {
            Hidden = true,
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        using var device = new RaylibDevice();
        var probe = new RenderTexture(Size, Size);
        Frame(device, () => device.SetRenderTarget(probe));
        Report("start", device);

        var held = Enumerable.Range(0, Held).Select(i => Solid(new Color32((byte)(40 * i), (byte)(255 - 40 * i), 128, 255))).ToList();
        Churn(device, held, probe, dropped);
        Report("peak", device);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Frame(device, () => { });
        Report("after", device);

        // A held texture whose copy was freed draws black or another texture's pixels.
        for (var i = 0; i < held.Count; i++)
        {
            var seen = Draw(device, probe, held[i]);
            var want = held[i].GetPixel32(0, 0);
            Console.WriteLine($"held {i} {Verdict(seen, want)}");
        }
        SharedPageChecks.Run(device, probe, held);
        GC.KeepAlive(probe);
        return 0;
    }

    // Apart, so that nothing it made stays reachable from a local of Main.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Churn(RaylibDevice device, List<Texture2D> held, RenderTexture probe, int dropped)
    {
        for (var i = 0; i < dropped; i++)
        {
            var texture = Solid(new Color32((byte)i, 7, 9, 255));
            Frame(device, () =>
            {
                device.SetRenderTarget(probe);
                DrawQuad(device, texture);
                DrawQuad(device, held[i % held.Count]);
            });
        }
        for (var i = 0; i < DroppedTargets; i++)
        {
            var target = new RenderTexture(Size, Size);
            Frame(device, () =>
            {
                device.SetRenderTarget(target);
                DrawQuad(device, held[i % held.Count]);
                device.SetRenderTarget(probe);
                DrawQuad(device, target.Texture);
            });
        }
    }

    internal static string Verdict(Color32 seen, Color32 want) => seen.Equals(want) ? "ok" : $"wrong {seen} instead of {want}";

    internal static Color32 Draw(RaylibDevice device, RenderTexture probe, Texture2D texture)
    {
        var seen = default(Color32);
        Frame(device, () =>
        {
            device.SetRenderTarget(probe);
            device.Clear(Color.Black);
            DrawQuad(device, texture);
            seen = device.ReadTarget().GetPixel32(Size / 2, Size / 2);
        });
        return seen;
    }

    internal static void Frame(RaylibDevice device, Action draw)
    {
        device.BeginFrame();
        draw();
        device.EndFrame();
    }

    internal static void DrawQuad(RaylibDevice device, Texture2D texture) =>
        device.DrawQuad(Quad.Textured(texture, new Rect(0, 0, texture.Width, texture.Height), Quad.RectTransform(new Rect(0, 0, Size, Size)), Color.White));

    internal static Texture2D Solid(Color32 color, int width = Size, int height = Size)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels32(Enumerable.Repeat(color, width * height).ToArray());
        texture.Apply();
        return texture;
    }

    internal static void Report(string when, RaylibDevice device) =>
        Console.WriteLine($"{when} {device.LiveTextureCount} {device.LiveRenderTextureCount} {device.LiveTextureBytes} {device.AtlasPageCount}");
}
