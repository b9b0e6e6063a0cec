using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Scenes;
using Tavo.Engine.UI;

namespace Tavo.Engine.Rendering;

/// <summary>
/// Draws a frame through the graphics device: every enabled camera in order of depth (its target
/// and viewport set, cleared as it asks, then the world-space canvases on its layers and the
/// screen-space-camera canvases bound to it), then the overlay canvases over the whole screen.
/// Canvases of one camera or of the overlay draw in order of their sorting order (equal orders
/// in the order they were enabled).
/// </summary>
public static class RenderPass
{
    private static bool s_installed;
    private static int s_viewStamps;
    private static int s_renderId;
    private static readonly List<Camera> s_cameras = [];
    private static readonly List<Canvas> s_canvases = [];
    private static readonly List<Canvas> s_cameraCanvases = [];

    /// <summary>Makes the frame loop's render hook draw with <see cref="Graphics.Device"/>; a second call does nothing.</summary>
    public static void Install()
    {
        if (!s_installed)
        {
            EngineLoop.Render += OnRender;
            s_installed = true;
        }
    }

    public static void Uninstall()
    {
        if (s_installed)
        {
            EngineLoop.Render -= OnRender;
            s_installed = false;
        }
    }

    private static void OnRender()
    {
        if (Graphics.Device is { } device)
        {
            RenderFrame(device);
        }
    }

    /// <summary>Draws everything once onto the device's back buffer and the cameras' targets; the back buffer is the target afterwards.</summary>
    public static void RenderFrame(IGraphicsDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        Screen.SetSize(Math.Max(1, device.BackBufferWidth), Math.Max(1, device.BackBufferHeight));
        var running = Canvas.Running;
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].IsRootCanvas && running[i].RenderMode == RenderMode.ScreenSpaceOverlay)
            {
                running[i].UpdateLayout();
            }
        }
        SortedCameras(s_cameras);
        foreach (var camera in s_cameras)
        {
            RenderCamera(device, camera);
        }
        s_cameras.Clear();
        device.SetRenderTarget(null);
        Collect(s_canvases, RenderMode.ScreenSpaceOverlay, null);
        foreach (var canvas in s_canvases)
        {
            DrawCanvas(device, canvas, Matrix4x4.Identity);
        }
        s_canvases.Clear();
    }

    /// <summary>Renders one camera into its target now and puts the device's previous target and viewport back.</summary>
    internal static void RenderOnce(IGraphicsDevice device, Camera camera)
    {
        var target = device.Target;
        var viewport = device.Viewport;
        RenderCamera(device, camera);
        device.SetRenderTarget(target);
        device.SetViewport(viewport);
    }

    private static void RenderCamera(IGraphicsDevice device, Camera camera)
    {
        device.SetRenderTarget(camera.TargetTexture);
        var r = camera.PixelRect;
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        var viewport = new RectInt(x, y, (int)MathF.Round(r.XMax) - x, (int)MathF.Round(r.YMax) - y);
        if (viewport.IsEmpty)
        {
            return;
        }
        device.SetViewport(viewport);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            device.Clear(camera.BackgroundColor);
        }
        if (camera.CullingMask == 0)
        {
            return;
        }
        var worldToViewport = camera.WorldToViewportPixels;
        var canvases = s_cameraCanvases;
        canvases.Clear();
        Collect(canvases, RenderMode.WorldSpace, camera);
        foreach (var canvas in canvases)
        {
            if (canvas.CachesPicture)
            {
                CanvasPictures.Draw(device, canvas, camera, worldToViewport);
            }
            else
            {
                DrawCanvas(device, canvas, worldToViewport);
            }
        }
        canvases.Clear();
        Collect(canvases, RenderMode.ScreenSpaceCamera, camera);
        foreach (var canvas in canvases)
        {
            canvas.RootCanvas.UpdateLayout();
        }
        foreach (var canvas in canvases)
        {
            DrawCanvas(device, canvas, worldToViewport);
        }
        canvases.Clear();
    }

    /// <summary>
    /// The draw roots of one mode, in sorting order (stable): every overlay; or the world-space or
    /// camera canvases (bound to it) on the layers <paramref name="camera"/> draws.
    /// </summary>
    private static void Collect(List<Canvas> into, RenderMode mode, Camera? camera)
    {
        foreach (var canvas in Canvas.Running)
        {
            if (!canvas.IsDrawRoot || canvas.EffectiveRenderMode != mode)
            {
                continue;
            }
            var root = canvas.RootCanvas;
            if (camera is not null && (!camera.DrawsLayer(root.GameObject.Layer) || (mode == RenderMode.ScreenSpaceCamera && !ReferenceEquals(root.WorldCamera, camera))))
            {
                continue;
            }
            var order = canvas.SortingOrder;
            var i = into.Count;
            while (i > 0 && into[i - 1].SortingOrder > order)
            {
                i--;
            }
            into.Insert(i, canvas);
        }
    }

    private static void SortedCameras(List<Camera> into)
    {
        into.Clear();
        foreach (var camera in Camera.Running)
        {
            var i = into.Count;
            while (i > 0 && into[i - 1].Depth > camera.Depth)
            {
                i--;
            }
            into.Insert(i, camera);
        }
    }

    /// <summary>The stamp of a canvas's placed quads for a view matrix, from the one counter every canvas shares.</summary>
    internal static int ViewStamp(Canvas canvas, in Matrix4x4 view) => canvas.ViewStamp(view, ref s_viewStamps);

    internal static void DrawCanvas(IGraphicsDevice device, Canvas canvas, in Matrix4x4 worldToViewport)
    {
        var list = canvas.DrawList;
        list.Ensure(canvas);
        if (list.Entries.Count == 0)
        {
            return;
        }
        var renderId = ++s_renderId;
        var stamp = canvas.ViewStamp(worldToViewport, ref s_viewStamps);
        var viewport = device.Viewport;
        RectInt? scissor = null;
        object? maskKey = null;
        foreach (var entry in list.Entries)
        {
            var quads = entry.Graphic.GetPlacedQuads(worldToViewport, stamp);
            if (quads.Length == 0)
            {
                continue;
            }
            RectInt? wantScissor = null;
            object? wantKey = null;
            AlphaMask? wantMask = null;
            if (entry.Clip is { } clip)
            {
                clip.Resolve(renderId, worldToViewport, viewport);
                if (clip.Scissor.IsEmpty)
                {
                    continue;
                }
                wantScissor = clip.Scissor;
                if (clip.Shape is { } shape)
                {
                    wantKey = clip;
                    wantMask = shape;
                }
            }
            if (entry.SoftMask is { LiveEnabled: true, HasShape: true } soft)
            {
                wantKey = soft;
                wantMask = soft.BuildMask(worldToViewport);
            }
            if (wantScissor != scissor)
            {
                device.SetScissor(wantScissor);
                scissor = wantScissor;
            }
            if (!ReferenceEquals(wantKey, maskKey))
            {
                device.SetMask(wantMask);
                maskKey = wantKey;
            }
            foreach (ref readonly var quad in quads)
            {
                device.DrawQuad(quad);
            }
        }
        if (scissor is not null)
        {
            device.SetScissor(null);
        }
        if (maskKey is not null)
        {
            device.SetMask(null);
        }
    }
}
