/*
 * Compares the cost of drawing one scene through the engine's device with the cost of drawing it
 * by direct Raylib calls. Run starts the two variants as child processes and compares the
 * "ms/frame" figures they print. In a child, Measure opens the window, lets the variant's setup
 * build its resources and return a per-frame action, and times that action. RunSoftware needs no
 * window and shares Draw with the device variant. The plain variant repeats the same picture by
 * hand, so a change to Draw or SpriteTransform has to be matched in RunPlain or the ratio compares
 * different work.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlTexture = Raylib_cs.Texture2D;

namespace Tavo.Bench;

/// <summary>
/// Frame time of <see cref="RaylibDevice"/> against a plain Raylib-cs loop drawing the same quads
/// with DrawTexturePro, at 1280 x 720 under the display. Each variant runs in its own child
/// process, since Raylib opens one window per process.
/// </summary>
public static class RenderBench
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;
    private const double Goal = 1.25;
    private const int Rounds = 3;

    public static void Run()
    {
        if (!BenchProcess.NeedsDisplay("render"))
        {
            return;
        }
        // Both names must be keys in Program's table: a child given an unknown name prints no
        // figure, and reading its output then throws. Three rounds of two variants make six child
        // processes.
        var (plain, ours) = BenchProcess.BestFrameTimes(Rounds, "render-plain", "render-device");
        Console.WriteLine($"render: {RenderBenchScene.SpriteCount} sprites + {RenderBenchScene.LabelCount} labels at {RenderBenchScene.Width}x{RenderBenchScene.Height}, best of {Rounds} runs of {MeasuredFrames} frames each");
        Console.WriteLine($"  plain Raylib-cs (DrawTexturePro): {plain:F3} ms/frame ({1000 / plain:F0} fps)");
        Console.WriteLine($"  RaylibDevice:                     {ours:F3} ms/frame ({1000 / ours:F0} fps)");
        // Above 1 the engine's device is slower: 2.4 ms against 2.0 ms gives 1.20, which meets the
        // goal.
        var ratio = ours / plain;
        Console.WriteLine($"  ratio {ratio:F2} (goal at most {Goal:F2}): {(ratio <= Goal ? "met" : "missed")}");
    }

    /// <summary>The same picture on the software device, headless: what a rendered test frame costs.</summary>
    public static void RunSoftware()
    {
        Tavo.Engine.Core.Debug.Enabled = false;
        var scene = new RenderBenchScene();
        var device = new SoftwareDevice(RenderBenchScene.Width, RenderBenchScene.Height);
        const int frames = 30;
        var clock = new Stopwatch();
        // Frames -5 to -1 are drawn before the clock starts, so the elapsed time covers just the
        // 30 frames it is divided by.
        for (var frame = -5; frame < frames; frame++)
        {
            if (frame == 0)
            {
                clock.Start();
            }
            Draw(device, scene, frame);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render-software: {RenderBenchScene.SpriteCount} sprites + {RenderBenchScene.LabelCount} labels at {RenderBenchScene.Width}x{RenderBenchScene.Height}: {clock.Elapsed.TotalMilliseconds / frames:F2} ms/frame"));
    }

    /// <summary>One frame of the picture through an engine device.</summary>
    private static void Draw(IGraphicsDevice device, RenderBenchScene scene, int frame)
    {
        device.BeginFrame();
        device.Clear(new Tavo.Engine.Rendering.Color(0.1f, 0.12f, 0.16f, 1));
        foreach (var s in scene.Sprites)
        {
            device.DrawQuad(Quad.Textured(s.Texture, new Rect(0, 0, 64, 64), SpriteTransform(s, frame), s.Tint));
        }
        foreach (var label in scene.Labels)
        {
            label.Draw(device, Tavo.Engine.Rendering.Color.White);
        }
        device.EndFrame();
    }

    /// <summary>
    /// The factors apply from left to right: the unit quad is centred on the origin, scaled, turned
    /// about its centre and only then moved. Rotating after the move would swing the sprite around
    /// the scene's origin.
    /// </summary>
    private static Matrix3x2 SpriteTransform(SpriteState s, int frame) =>
        Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(s.Size)
        * Matrix3x2.CreateRotation(RenderBenchScene.Angle(s, frame) * MathF.PI / 180f) * Matrix3x2.CreateTranslation(s.Position);

    /// <summary>The frame loop through the engine's device.</summary>
    public static void RunDevice() => Measure(scene =>
    {
        var device = new RaylibDevice();
        return frame =>
        {
            Draw(device, scene, frame);
        };
    });

    /// <summary>The same quads drawn the way a Raylib-cs program would.</summary>
    public static void RunPlain() => Measure(scene =>
    {
        var textures = scene.Textures.ToDictionary(t => t, Upload);
        // Many glyphs share a page, so Distinct uploads each page once and keeps ToDictionary from
        // throwing on a repeated key.
        var pages = scene.Labels.SelectMany(l => l.Glyphs).Select(g => g.Page).Distinct().ToDictionary(p => p, Upload);
        return frame =>
        {
            RL.BeginDrawing();
            // The byte form of Draw's clear colour: 0.1, 0.12 and 0.16 times 255 round to 26, 31
            // and 41.
            RL.ClearBackground(new RlColor(26, 31, 41, 255));
            foreach (var s in scene.Sprites)
            {
                // Scene positions count y upwards and Raylib counts it downwards, so at a height
                // of 720 a sprite at y 100 is drawn at 620. The angle changes sign for the same
                // reason, and the origin of half the size turns the sprite about its centre.
                RL.DrawTexturePro(textures[s.Texture], new Rectangle(0, 0, 64, 64),
                    new Rectangle(s.Position.X, RenderBenchScene.Height - s.Position.Y, s.Size, s.Size),
                    new Vector2(s.Size / 2, s.Size / 2), -RenderBenchScene.Angle(s, frame), ToRaylib(s.Tint));
            }
            foreach (var label in scene.Labels)
            {
                foreach (var g in label.Glyphs)
                {
                    var d = g.Destination;
                    // A Raylib rectangle starts at its top edge, which is YMax here: a glyph from
                    // y 100 to 120 starts at 720 - 120 = 600. The source is turned over in the
                    // same way, to match the rows Upload flipped.
                    RL.DrawTexturePro(pages[g.Page], new Rectangle(g.Source.X, g.Page.Height - g.Source.YMax, g.Source.Width, g.Source.Height),
                        new Rectangle(d.X, RenderBenchScene.Height - d.YMax, d.Width, d.Height), Vector2.Zero, 0, RlColor.White);
                }
            }
            RL.EndDrawing();
        };
    });

    private static unsafe RlTexture Upload(Tavo.Engine.Rendering.Texture2D texture)
    {
        // Raylib's textures run top row first; ours bottom row first.
        var flipped = new byte[texture.Width * texture.Height * 4];
        var stride = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
        {
            // In a texture four rows high, row 0 lands in row 3 and row 1 in row 2.
            texture.RawData.Slice(y * stride, stride).CopyTo(flipped.AsSpan((texture.Height - 1 - y) * stride));
        }
        // Raylib reads the pixels through a raw pointer, so the array must stay pinned until
        // LoadTextureFromImage has returned.
        fixed (byte* p = flipped)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var result = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(result, TextureFilter.Bilinear);
            return result;
        }
    }

    private static RlColor ToRaylib(Tavo.Engine.Rendering.Color c)
    {
        Color32 c32 = c;
        return new RlColor(c32.R, c32.G, c32.B, c32.A);
    }

    private static void Measure(Func<RenderBenchScene, Action<int>> setup)
    {
        Tavo.Engine.Core.Debug.Enabled = false;
        // The window has to be open before setup runs, since loading textures needs its graphics
        // context. A TargetFps of 0 leaves the frame rate uncapped, so no pacing wait enters the
        // mean.
        using var window = RaylibWindow.Open(new WindowSettings("render bench", RenderBenchScene.Width, RenderBenchScene.Height)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        // The frame action receives 0 to 659, with the warm-up taking the first 60, so both
        // variants draw the same angles.
        BenchProcess.PrintFrameTime(WarmupFrames, MeasuredFrames, setup(new RenderBenchScene()));
    }
}
