using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.UI;

namespace Tavo.Engine.Rendering;

/// <summary>
/// An orthographic view of the world: it looks down its forward axis from its transform's position
/// and shows <see cref="OrthographicSize"/> world units above and below its centre. It draws into a
/// part (<see cref="Rect"/>, fractions) of its target: the screen, or <see cref="TargetTexture"/>.
/// Enabled cameras draw every frame in the order of <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> s_enabled = [];

    private Rect _rect = new(0, 0, 1, 1);
    private float _orthographicSize = 5f;
    private float? _aspect;

    static Camera()
    {
        StaticRegistry.Register(() => s_enabled.Clear());
    }

    /// <summary>The enabled camera marked <see cref="TaggedMain"/> that was enabled first, else the first enabled camera; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in s_enabled)
            {
                if (camera.TaggedMain)
                {
                    return camera;
                }
            }
            return s_enabled.Count > 0 ? s_enabled[0] : null;
        }
    }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static Camera[] AllCameras => s_enabled.ToArray();

    public static int AllCamerasCount => s_enabled.Count;

    internal static List<Camera> Running => s_enabled;

    /// <summary>Marks the camera as the scene's main camera for <see cref="Main"/>.</summary>
    public bool TaggedMain { get; set; }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value;
    }

    /// <summary>Always true: the engine has orthographic cameras only.</summary>
    public bool Orthographic => true;

    /// <summary>The viewport as fractions of the target: x, y of the lower-left corner, width, height.</summary>
    public Rect Rect
    {
        get => _rect;
        set => _rect = value;
    }

    /// <summary>Draw order among cameras: lower depths draw first, so higher ones appear on top.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 0f);

    /// <summary>The layers drawn, one bit per layer; 0 draws nothing (the camera only clears).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Where the camera draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width of the target in pixels (the screen's without a target texture).</summary>
    public int TargetWidth => TargetTexture?.Width ?? Screen.Width;

    public int TargetHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The viewport in target pixels, clipped to the target.</summary>
    public Rect PixelRect
    {
        get
        {
            float w = TargetWidth, h = TargetHeight;
            var x0 = Math.Clamp(_rect.XMin, 0f, 1f) * w;
            var y0 = Math.Clamp(_rect.YMin, 0f, 1f) * h;
            var x1 = Math.Clamp(_rect.XMax, 0f, 1f) * w;
            var y1 = Math.Clamp(_rect.YMax, 0f, 1f) * h;
            return Rendering.Rect.MinMax(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of the view; follows the viewport until set, and again after <see cref="ResetAspect"/>.</summary>
    public float Aspect
    {
        get
        {
            if (_aspect is { } a)
            {
                return a;
            }
            var r = PixelRect;
            return r.Height > 0 ? r.Width / r.Height : 1f;
        }
        set => _aspect = value;
    }

    /// <summary>Makes <see cref="Aspect"/> follow the viewport again.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>
    /// Maps world points to pixels of the viewport (origin at its lower-left corner); z becomes the
    /// distance in front of the camera. Row vectors, as the transforms use.
    /// </summary>
    public Matrix4x4 WorldToViewportPixels
    {
        get
        {
            var r = PixelRect;
            var halfHeight = _orthographicSize;
            var halfWidth = _orthographicSize * Aspect;
            var sx = halfWidth != 0 ? r.Width / (2 * halfWidth) : 0;
            var sy = halfHeight != 0 ? r.Height / (2 * halfHeight) : 0;
            return View * Matrix4x4.CreateScale(sx, sy, 1) * Matrix4x4.CreateTranslation(r.Width / 2, r.Height / 2, 0);
        }
    }

    /// <summary>Maps world points to target pixels (the viewport's offset included).</summary>
    public Matrix4x4 WorldToTargetPixels
    {
        get
        {
            var r = PixelRect;
            return WorldToViewportPixels * Matrix4x4.CreateTranslation(r.X, r.Y, 0);
        }
    }

    /// <summary>World to camera space: position and rotation undone, scale ignored.</summary>
    private Matrix4x4 View
    {
        get
        {
            var t = Transform;
            var world = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToTargetPixels);

    /// <summary>A screen point (z: distance in front of the camera) in world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Matrix4x4.Invert(WorldToTargetPixels, out var inverse);
        return Vector3.Transform(screen, inverse);
    }

    /// <summary>A world point as fractions of the viewport; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var r = PixelRect;
        var p = Vector3.Transform(world, WorldToViewportPixels);
        return new Vector3(r.Width > 0 ? p.X / r.Width : 0, r.Height > 0 ? p.Y / r.Height : 0, p.Z);
    }

    /// <summary>A point given as fractions of the viewport (z: distance in front of the camera) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var r = PixelRect;
        Matrix4x4.Invert(WorldToViewportPixels, out var inverse);
        return Vector3.Transform(new Vector3(viewport.X * r.Width, viewport.Y * r.Height, viewport.Z), inverse);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>
    /// Renders this camera once, now, into its target (the screen when it has none) with the
    /// application's device. The device's previous target is current again afterwards. Without a
    /// device an error line is written and nothing happens.
    /// </summary>
    public void Render()
    {
        var device = Graphics.Device;
        if (device is null)
        {
            Debug.LogError($"Camera '{Name}': no graphics device to render with");
            return;
        }
        RenderPass.RenderOnce(device, this);
    }

    /// <summary>Whether the camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
        }
    }

    protected internal override void OnDisable() => s_enabled.Remove(this);
}
