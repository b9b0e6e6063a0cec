using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The root of a tree of UI graphics. Graphics under it draw in hierarchy order (depth-first, in
/// sibling order; later ones on top). In the screen-space modes the canvas's own rectangle follows
/// the screen (or the camera's view) divided by <see cref="ScaleFactor"/>. A canvas inside another
/// one is part of it unless it sets <see cref="OverrideSorting"/>; then it draws on its own, ordered
/// by its <see cref="SortingOrder"/> among the canvases of the same screen or camera.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> s_enabled = [];

    private RenderMode _renderMode;
    private float _scaleFactor = 1f;
    private int _sortingOrder;
    private bool _overrideSorting;
    [NotCopied]
    private Canvas? _parentCache;
    [NotCopied]
    private int _parentHierarchy = -1;
    [NotCopied]
    private int _parentStructure = -1;

    static Canvas()
    {
        StaticRegistry.Register(() => s_enabled.Clear());
    }

    /// <summary>Every enabled canvas, in the order they were enabled.</summary>
    internal static List<Canvas> Running => s_enabled;

    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            UIStructure.Changed();
            UpdateLayout();
        }
    }

    /// <summary>The camera of <see cref="RenderMode.ScreenSpaceCamera"/> (without one the canvas draws as an overlay) and the event camera of world space.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance of the canvas plane in front of its camera, in world units.</summary>
    public float PlaneDistance { get; set; } = 100f;

    /// <summary>Draw order among the canvases of one screen or camera; higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => IsDrawRoot || ParentCanvas is null ? _sortingOrder : ParentCanvas.SortingOrder;
        set
        {
            _sortingOrder = value;
            UIStructure.Changed();
        }
    }

    /// <summary>A nested canvas with this set draws on its own, by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            UIStructure.Changed();
        }
    }

    /// <summary>Canvas units per screen pixel factor: the root rectangle is the screen divided by it, then scaled by it.</summary>
    public float ScaleFactor
    {
        get => ParentCanvas is { } parent ? parent.ScaleFactor : _scaleFactor;
        set
        {
            if (!(value > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"Canvas scale factor must be positive, got {value}.");
            }
            if (_scaleFactor != value)
            {
                _scaleFactor = value;
                UpdateLayout();
            }
        }
    }

    internal void SetScaleFromScaler(float value) => _scaleFactor = value > 0 ? value : 1f;

    /// <summary>Sprite pixels per canvas unit at an image pixels-per-unit factor of 1.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The canvas's rectangle; the object gets one if it had a plain transform.</summary>
    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            if (_parentHierarchy != Transform.HierarchyVersion || _parentStructure != UIStructure.Version)
            {
                _parentCache = UIObjects.FindCanvas(Transform.Parent);
                _parentHierarchy = Transform.HierarchyVersion;
                _parentStructure = UIStructure.Version;
            }
            return _parentCache;
        }
    }

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The top-most enabled canvas of this tree (this one when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
            {
                c = p;
            }
            return c;
        }
    }

    /// <summary>The render mode in effect: a nested canvas draws as its root does.</summary>
    public RenderMode EffectiveRenderMode => RootCanvas._renderMode == RenderMode.ScreenSpaceCamera && RootCanvas.WorldCamera is null
        ? RenderMode.ScreenSpaceOverlay
        : RootCanvas._renderMode;

    /// <summary>The camera events on this canvas are seen through: null in overlay mode, the main camera when world space names none.</summary>
    public Camera? EventCamera => EffectiveRenderMode switch
    {
        RenderMode.ScreenSpaceOverlay => null,
        RenderMode.ScreenSpaceCamera => RootCanvas.WorldCamera,
        _ => RootCanvas.WorldCamera ?? Camera.Main,
    };

    /// <summary>Whether the canvas draws on its own: a root canvas, or a nested one with <see cref="OverrideSorting"/>.</summary>
    internal bool IsDrawRoot => _overrideSorting || ParentCanvas is null;

    [field: NotCopied]
    internal DrawList DrawList { get; } = new();

    [NotCopied]
    private Matrix4x4 _lastView;
    [NotCopied]
    private int _viewStamp = -1;

    /// <summary>A number that stays the same while the canvas is drawn with the same view matrix.</summary>
    internal int ViewStamp(in Matrix4x4 worldToViewport, ref int counter)
    {
        if (_viewStamp < 0 || _lastView != worldToViewport)
        {
            _lastView = worldToViewport;
            _viewStamp = ++counter;
        }
        return _viewStamp;
    }

    [NotCopied]
    private bool _cachesPicture;
    [NotCopied]
    private readonly List<CanvasPicture> _pictures = [];

    /// <summary>
    /// Whether a world-space canvas that draws on its own keeps the picture it drew (one per camera)
    /// and, while none of its quads changed and the camera only moved, shows that picture moved
    /// instead of drawing every quad. Meant for a large, mostly still canvas whose fill costs more
    /// than one screen-sized copy. A canvas with a <see cref="RectMask2D"/> or <see cref="SoftMask"/>
    /// in its draw order is drawn as usual. Switching it off, disabling or destroying the canvas
    /// frees the pictures. A copy starts without it.
    /// </summary>
    public bool CachesPicture
    {
        get => _cachesPicture;
        set
        {
            _cachesPicture = value;
            if (!value)
            {
                ReleasePictures();
            }
        }
    }

    /// <summary>
    /// Screen pixels the kept picture reaches past each side of the view. What is culled as out of
    /// sight should be culled only this far out, or each graphic that comes into view makes the
    /// picture again.
    /// </summary>
    public const int PictureMargin = CanvasPicture.Margin;

    /// <summary>How many times this canvas made its kept picture (see <see cref="CachesPicture"/>).</summary>
    [field: NotCopied]
    public int PictureRenders { get; internal set; }

    /// <summary>The kept picture of this canvas for a camera, made empty the first time.</summary>
    internal CanvasPicture PictureFor(Camera camera)
    {
        for (var i = _pictures.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_pictures[i].Camera, camera))
            {
                return _pictures[i];
            }
            if (_pictures[i].Camera.IsDestroyed)
            {
                _pictures[i].Release();
                _pictures.RemoveAt(i);
            }
        }
        var picture = new CanvasPicture(camera);
        _pictures.Add(picture);
        return picture;
    }

    private void ReleasePictures()
    {
        foreach (var picture in _pictures)
        {
            picture.Release();
        }
        _pictures.Clear();
    }

    /// <summary>Brings the rectangles of every enabled root canvas in line with the screen and its scaler.</summary>
    public static void ForceUpdateCanvases()
    {
        foreach (var canvas in s_enabled.ToArray())
        {
            if (canvas.IsRootCanvas)
            {
                canvas.UpdateLayout();
            }
        }
    }

    /// <summary>
    /// How many times this canvas has walked its tree to find its draw order again: after any change
    /// of the hierarchy or of the enabled UI components, anywhere. Shows what such changes cost a frame.
    /// </summary>
    public int DrawOrderBuilds => DrawList.Builds;

    /// <summary>The graphics this canvas draws itself, in draw order (nested canvases with their own sorting left out, culled graphics in).</summary>
    public IReadOnlyList<Graphic> GetDrawnGraphics()
    {
        DrawList.Ensure(this);
        return DrawList.Graphics;
    }

    /// <summary>Lays out the root rectangle of a screen-space canvas; world-space canvases and nested ones are left alone.</summary>
    internal void UpdateLayout()
    {
        if (IsDestroyed || ParentCanvas is not null || _renderMode == RenderMode.WorldSpace)
        {
            return;
        }
        var camera = _renderMode == RenderMode.ScreenSpaceCamera ? WorldCamera : null;
        var size = camera is null ? new Vector2(Screen.Width, Screen.Height) : camera.PixelRect.Size;
        if (GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler)
        {
            scaler.Apply(this, size);
        }
        var s = _scaleFactor;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size / s;
        if (camera is null)
        {
            Place(rect, new Vector3(size / 2, 0), Quaternion.Identity, s);
        }
        else
        {
            var worldPerPixel = size.Y > 0 ? 2 * camera.OrthographicSize / size.Y : 0;
            var cam = camera.Transform;
            Place(rect, cam.Position + cam.Forward * PlaneDistance, cam.Rotation, s * worldPerPixel);
        }
    }

    private static void Place(RectTransform rect, Vector3 position, Quaternion rotation, float scale)
    {
        var local = new Vector3(scale, scale, scale);
        if (rect.Parent is { } parent)
        {
            var parentScale = parent.LossyScale;
            local = new Vector3(Divide(scale, parentScale.X), Divide(scale, parentScale.Y), Divide(scale, parentScale.Z));
        }
        if (rect.LocalScale != local)
        {
            rect.LocalScale = local;
        }
        if (rect.Rotation != rotation)
        {
            rect.Rotation = rotation;
        }
        if (Vector3.DistanceSquared(rect.Position, position) > 1e-10f)
        {
            rect.Position = position;
        }
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    protected internal override void OnEnable()
    {
        if (!s_enabled.Contains(this))
        {
            s_enabled.Add(this);
        }
        UIStructure.Changed();
        UpdateLayout();
    }

    protected internal override void OnDisable()
    {
        s_enabled.Remove(this);
        UIStructure.Changed();
        ReleasePictures();
    }
}
