using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;

namespace Tavo.Engine.Tests.UIRender;

/// <summary>A started engine with a software device of a small screen, and builders for UI trees.</summary>
public abstract class UITest
{
    protected UITest(int width = 80, int height = 60)
    {
        EngineLoop.Start();
        Time.FixedStepMode = true;
        Device = new SoftwareDevice(width, height);
        Graphics.Device = Device;
        Screen.SetSize(width, height);
    }

    protected SoftwareDevice Device { get; }

    /// <summary>Draws one frame the way the host does and returns the back buffer.</summary>
    protected Texture2D Draw(Color? background = null)
    {
        Device.BeginFrame();
        Device.Clear(background ?? Color.Black);
        RenderPass.RenderFrame(Device);
        Device.EndFrame();
        return Device.BackBuffer;
    }

    protected static Canvas MakeCanvas(string name = "canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> whose lower-left corner is at <paramref name="corner"/> of its parent's lower-left corner.</summary>
    protected static T Make<T>(string name, Component parent, Vector2 corner, Vector2 size, Color? color = null) where T : Graphic
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        ((RectTransform)go.Transform).SetLowerLeftCornerAndSize(corner, size);
        var graphic = go.AddComponent<T>();
        graphic.Color = color ?? Color.White;
        return graphic;
    }

    protected static Image MakeImage(string name, Component parent, float x, float y, float w, float h, Color? color = null) =>
        Make<Image>(name, parent, new Vector2(x, y), new Vector2(w, h), color);

    protected static Camera MakeCamera(string name, float orthographicSize, Vector3 position, float depth = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Depth = depth;
        camera.BackgroundColor = Color.Black;
        return camera;
    }
}
