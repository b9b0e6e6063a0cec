/*
 * Compares the cost of a frame drawn through engine objects with the same picture drawn by a plain
 * loop. Run is the parent's side: it starts both variants through BenchProcess and prints their
 * best times and ratio. RunEngine is the child's side: it opens the window, sets the device and
 * render pass, lets Build create the objects, and prints the mean frame time that the parent reads
 * back. Spinner turns the images inside each engine step, so updates and layout changes are part
 * of the figure.
 */
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Raylib;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.Text;
using Tavo.Engine.UI;
using Label = Tavo.Engine.UI.Text;

namespace Tavo.Bench;

/// <summary>
/// The picture of the render benchmark built as objects (1,000 images and 50 labels on an overlay
/// canvas, the images turned by a behaviour every frame) and drawn by the engine's frame loop and
/// render pass, against the plain Raylib-cs loop of "render". Each variant runs in a child process.
/// </summary>
public static class CanvasBench
{
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;
    /// <summary>
    /// Highest accepted engine time divided by plain time: if the plain loop takes 2.0 ms, the
    /// engine may take 2.5 ms.
    /// </summary>
    private const double Goal = 1.25;
    /// <summary>
    /// Each round starts both variants once, so three rounds mean six child processes.
    /// </summary>
    private const int Rounds = 3;

    public static void Run()
    {
        if (!BenchProcess.NeedsDisplay("canvas"))
        {
            return;
        }
        var (plain, ours) = BenchProcess.BestFrameTimes(Rounds, "render-plain", "canvas-engine");
        Console.WriteLine($"canvas: {RenderBenchScene.SpriteCount} images + {RenderBenchScene.LabelCount} labels as objects on a canvas at {RenderBenchScene.Width}x{RenderBenchScene.Height}, best of {Rounds} runs of {MeasuredFrames} frames each");
        Console.WriteLine($"  plain Raylib-cs (DrawTexturePro):      {plain:F3} ms/frame ({1000 / plain:F0} fps)");
        Console.WriteLine($"  EngineLoop + render pass + RaylibDevice: {ours:F3} ms/frame ({1000 / ours:F0} fps)");
        var ratio = ours / plain;
        Console.WriteLine($"  ratio {ratio:F2} (goal at most {Goal:F2}): {(ratio <= Goal ? "met" : "missed")}");
    }

    private sealed class Spinner : Behaviour
    {
        public RenderBenchScene Scene = null!;
        /// <summary>
        /// Rects[i] shows Scene.Sprites[i], so both must keep the same order. Build fills them in
        /// after adding the component and before the first step.
        /// </summary>
        public RectTransform[] Rects = [];
        /// <summary>
        /// Counts updates from 0 and runs on through the warm-up, independently of the frame number
        /// that PrintFrameTime passes and RunEngine ignores.
        /// </summary>
        public int Frame;

        protected override void Update()
        {
            for (var i = 0; i < Rects.Length; i++)
            {
                Rects[i].LocalEulerAngles = new Vector3(0, 0, RenderBenchScene.Angle(Scene.Sprites[i], Frame));
            }
            Frame++;
        }
    }

    /// <summary>The child: the scene as objects, driven by EngineLoop.Step.</summary>
    public static void RunEngine()
    {
        EngineLoop.Start();
        Tavo.Engine.Core.Debug.Enabled = false;
        using var window = RaylibWindow.Open(new WindowSettings("canvas bench", RenderBenchScene.Width, RenderBenchScene.Height)
        {
            OpenAudio = false,
            Resizable = false,
            TargetFps = 0,
        });
        // Declared after the window, so it is disposed first, while the window is still open.
        using var device = new RaylibDevice();
        Graphics.Device = device;
        Screen.SetSize(device.BackBufferWidth, device.BackBufferHeight);
        // Without the installed pass, a step would run the updates but draw none of the objects.
        RenderPass.Install();
        var scene = new RenderBenchScene();
        Build(scene);
        var background = new Color(0.1f, 0.12f, 0.16f, 1);
        void Frame()
        {
            device.BeginFrame();
            device.Clear(background);
            // The step is fixed at 1/60 s although frames are not paced. It sits between Clear and
            // EndFrame because the render pass draws within it.
            EngineLoop.Step(1f / 60);
            device.EndFrame();
        }
        BenchProcess.PrintFrameTime(WarmupFrames, MeasuredFrames, _ => Frame());
        RenderPass.Uninstall();
        Graphics.Device = null;
    }

    private static void Build(RenderBenchScene scene)
    {
        var root = new GameObject("canvas", typeof(RectTransform));
        root.AddComponent<Canvas>();
        // One sprite per texture, shared by all images that use it; a texture listed twice would
        // make ToDictionary throw.
        var sprites = scene.Textures.ToDictionary(t => t, t => new Sprite(t, new Rect(0, 0, 64, 64), new Vector2(32, 32)));
        var rects = new RectTransform[scene.Sprites.Length];
        for (var i = 0; i < scene.Sprites.Length; i++)
        {
            var s = scene.Sprites[i];
            var rect = Child($"image_{i}", root);
            rect.AnchoredPosition = s.Position;
            rect.SizeDelta = new Vector2(s.Size, s.Size);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = sprites[s.Texture];
            image.Color = s.Tint;
            rects[i] = rect;
        }
        for (var i = 0; i < RenderBenchScene.LabelCount; i++)
        {
            var rect = Child($"label_{i}", root);
            rect.Pivot = Vector2.Zero;
            // Five columns of 256 x 72 cells: label 7 lands in column 2, row 1, at (512, 72). The
            // zero pivot makes this the cell's corner, not its centre.
            rect.AnchoredPosition = new Vector2(i % 5 * 256, i / 5 * 72);
            rect.SizeDelta = new Vector2(256, 72);
            var label = rect.GameObject.AddComponent<Label>();
            label.Value = i % 2 == 0 ? $"Label {i:D2}: avatar 타보" : $"Town {i:D2} sticker";
            // Sizes cycle through 16, 20 and 24.
            label.FontSize = 16 + i % 3 * 4;
            label.Alignment = TextAnchor.MiddleCenter;
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.VerticalOverflow = VerticalWrapMode.Overflow;
        }
        var spinner = root.AddComponent<Spinner>();
        spinner.Scene = scene;
        spinner.Rects = rects;
    }

    /// <summary>
    /// Both anchors sit on the same corner of the parent, so AnchoredPosition counts from there and
    /// SizeDelta is the actual size, whatever the canvas measures.
    /// </summary>
    private static RectTransform Child(string name, GameObject parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        return rect;
    }
}
