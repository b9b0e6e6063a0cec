using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;

namespace TavoTown;

/// <summary>Pixel layout of a picture made from a camera; every engine picture is 8-bit RGBA.</summary>
public enum TextureFormat
{
    ARGB32 = 5,
}

/// <summary>
/// Letterboxes every camera on its object and below to a fixed picture shape while enabled, and
/// holds the application's one background camera, which draws no objects and only clears the whole
/// screen to a plain colour before every other camera. Also renders a camera into a picture of a
/// chosen size. Awake gathers the cameras; OnEnable narrows their viewports, OnDisable restores them.
/// </summary>
public class CameraAspects : Behaviour
{
    public const string BackgroundCameraName = "Background Color Camera";

    /// <summary>
    /// True keeps the full height and narrows the width; false keeps the full width and narrows the
    /// height. Either way a shape that does not fit that direction keeps the other one.
    /// </summary>
    public bool FixedHeight;

    /// <summary>The target shape as width and height.</summary>
    public Vector2 aspect = new(9f, 16f);

    /// <summary>The colour of the bars.</summary>
    public Color32 backgroundColor = new(0, 0, 0, 255);

    /// <summary>aspect width over height, fixed when the component awakes.</summary>
    public float aspectRate;

    /// <summary>Every camera on the object and below, hidden ones included, gathered when the component awakes.</summary>
    public Camera[] m_child_cameras = [];

    /// <summary>Whether the background camera is made.</summary>
    public bool UsingClearCamera = true;

    public static Camera? s_backgroundCamera;

    static CameraAspects()
    {
        StaticRegistry.Register(() => s_backgroundCamera = null);
    }

    protected override void Awake()
    {
        aspectRate = aspect.X / aspect.Y;
        var cameras = GetComponentsInChildren<Camera>(true);
        if (cameras.Length == 0)
        {
            Debug.LogError("Not Find Camera");
            return;
        }
        m_child_cameras = cameras;
        Debug.Log("AspectCamera Count:" + cameras.Length);
    }

    protected override void OnEnable()
    {
        if (UsingClearCamera)
        {
            CreateBackgroundCamera(Transform, backgroundColor);
        }
        UpdateScreenRate();
    }

    protected override void OnDisable()
    {
        foreach (var camera in m_child_cameras)
        {
            if (camera != null)
            {
                camera.Rect = new Rect(0f, 0f, 1f, 1f);
            }
        }
    }

    /// <summary>Narrows every camera's viewport to the target shape for the screen's size now.</summary>
    public void UpdateScreenRate()
    {
        var w = Screen.Width;
        var h = Screen.Height;
        var box = LetterboxPixels(w, h);
        var viewport = new Rect((float)box.X / w, (float)box.Y / h, (float)box.Width / w, (float)box.Height / h);
        foreach (var camera in m_child_cameras)
        {
            if (camera != null)
            {
                camera.Rect = viewport;
                camera.ResetAspect();
            }
        }
    }

    /// <summary>The letterboxed viewport on a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public RectInt LetterboxPixels(int width, int height) => Letterbox(width, height, aspect, FixedHeight);

    /// <summary>
    /// The largest centred rectangle of the shape <paramref name="aspect"/> on a screen of
    /// <paramref name="width"/> x <paramref name="height"/> pixels. <paramref name="fixedHeight"/>
    /// tries the full height first (the width narrowed), otherwise the full width; when the shape
    /// does not fit in that direction the other one is kept. Edges fall on whole pixels, so the
    /// bars and a picture cropped to this rectangle share them exactly; an odd spare pixel goes to
    /// the upper or right bar. A shape without positive sides gives the whole screen.
    /// </summary>
    public static RectInt Letterbox(int width, int height, Vector2 aspect, bool fixedHeight)
    {
        width = Math.Max(width, 0);
        height = Math.Max(height, 0);
        if (!(aspect.X > 0f) || !(aspect.Y > 0f) || width == 0 || height == 0)
        {
            return new RectInt(0, 0, width, height);
        }
        var narrowedWidth = (int)Math.Round((double)height * aspect.X / aspect.Y);
        var narrowedHeight = (int)Math.Round((double)width * aspect.Y / aspect.X);
        var keepHeight = fixedHeight ? narrowedWidth <= width : narrowedHeight > height;
        return keepHeight
            ? new RectInt((width - narrowedWidth) / 2, 0, narrowedWidth, height)
            : new RectInt(0, (height - narrowedHeight) / 2, width, narrowedHeight);
    }

    /// <summary>True when a camera of the list draws exactly at <see cref="aspectRate"/>.</summary>
    public bool IsChangeAspect() => m_child_cameras.Any(camera => camera != null && camera.Aspect == aspectRate);

    /// <summary>Makes the background camera under <paramref name="parent"/>, unless one is alive already.</summary>
    public static void CreateBackgroundCamera(Transform? parent, Color32 color)
    {
        if (s_backgroundCamera != null)
        {
            return;
        }
        var go = new GameObject(BackgroundCameraName);
        var camera = go.AddComponent<Camera>();
        camera.CullingMask = 0;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = color;
        camera.Depth = -99f;
        if (parent != null)
        {
            go.Transform.SetParent(parent, false);
        }
        s_backgroundCamera = camera;
    }

    /// <summary>
    /// Renders <paramref name="camera"/> once off-screen at <paramref name="screen_width"/> x
    /// <paramref name="screen_height"/> and copies the rectangle from (<paramref name="sx"/>,
    /// <paramref name="sy"/>) into a new picture of <paramref name="tex_width"/> x
    /// <paramref name="tex_height"/>, row 0 at the bottom; what does not fit is dropped. The camera
    /// draws into its own target again afterwards. Null, with an error line, when there is no
    /// camera, no device or no positive size.
    /// </summary>
    public static Texture2D? DynimicRenderToTexture2D(Camera? camera, int sx, int sy, int screen_width, int screen_height,
        int tex_width, int tex_height, TextureFormat textureFormat)
    {
        var device = Graphics.Device;
        if (camera == null || device is null || screen_width <= 0 || screen_height <= 0 || tex_width <= 0 || tex_height <= 0)
        {
            Debug.LogError($"DynimicRenderToTexture2D: cannot render {(camera != null ? camera.Name : "no camera")} at {screen_width} x {screen_height} into {tex_width} x {tex_height}");
            return null;
        }
        var previousTarget = camera.TargetTexture;
        var activeTarget = device.Target;
        var offscreen = new RenderTexture(screen_width, screen_height);
        camera.TargetTexture = offscreen;
        camera.Render();
        var picture = new Texture2D(tex_width, tex_height) { Name = camera.Name };
        device.SetRenderTarget(offscreen);
        device.ReadPixels(new RectInt(sx, sy, offscreen.Width, offscreen.Height), picture, 0, 0);
        picture.Apply();
        camera.TargetTexture = previousTarget;
        camera.Render();
        device.SetRenderTarget(activeTarget);
        offscreen.Release();
        return picture;
    }
}
