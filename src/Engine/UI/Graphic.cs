using System.Collections;
using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.Routines;

namespace Tavo.Engine.UI;

/// <summary>
/// Base of everything the canvas draws. A graphic describes itself as quads in its rectangle's local
/// space (<see cref="OnPopulateMesh"/>), which the renderer caches: the quads are made again only
/// after <see cref="SetVerticesDirty"/> or when the rectangle's size changed, and placed again only
/// when the transform, the view or the colour changed. It draws while it is enabled on an active
/// object under an enabled canvas and not <see cref="Culled"/>. Alpha 0 draws nothing visible but
/// still catches raycasts.
/// Life cycle as for every behaviour: Awake, OnEnable (it joins its canvas), ..., OnDisable (it leaves).
/// </summary>
public abstract class Graphic : Behaviour
{
    private static readonly QuadBuffer s_scratch = new();

    private Color _color = Color.White;
    private Color _fade = Color.White;

    // Caches and handles of this instance; a copy made by Instantiate starts its own.
    [NotCopied]
    private Coroutine? _fadeRoutine;
    [NotCopied]
    private Canvas? _canvas;
    [NotCopied]
    private int _canvasHierarchy = -1;
    [NotCopied]
    private int _canvasStructure = -1;

    [NotCopied]
    private readonly List<Quad> _local = [];
    [NotCopied]
    private bool _verticesDirty = true;
    [NotCopied]
    private Rect _lastRect;
    [NotCopied]
    private float _lastScale = float.NaN;
    [NotCopied]
    private int _geometryVersion;

    [NotCopied]
    private Quad[] _placed = [];
    [NotCopied]
    private int _placedCount;
    [NotCopied]
    private int _placedTransform = -1;
    [NotCopied]
    private int _placedGeometry = -1;
    [NotCopied]
    private int _placedView = -1;
    [NotCopied]
    private Color _placedColor;

    /// <summary>The tint: multiplies every texel, alpha included.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether raycasts (pointer events) can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Left out of drawing and raycasts while it keeps its place in its canvas's draw order. Meant
    /// for hiding what lies out of sight every few frames: disabling would make every canvas walk its
    /// tree again, this changes nothing but the graphic. A copy starts not culled.
    /// </summary>
    [field: NotCopied]
    public bool Culled { get; set; }

    /// <summary>The colour a cross-fade has reached; it multiplies <see cref="Color"/> when drawn.</summary>
    public Color FadeColor => _fade;

    /// <summary>The graphic's rectangle; a plain transform is replaced by one the first time.</summary>
    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The nearest enabled canvas on this object or above, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (_canvasHierarchy != Transform.HierarchyVersion || _canvasStructure != UIStructure.Version)
            {
                _canvas = UIObjects.FindCanvas(Transform);
                _canvasHierarchy = Transform.HierarchyVersion;
                _canvasStructure = UIStructure.Version;
            }
            return _canvas;
        }
    }

    /// <summary>Position in its canvas's draw order (higher draws later, on top), which a culled graphic keeps; -1 when not in it.</summary>
    public int Depth
    {
        get
        {
            var root = DrawRoot;
            if (root is null)
            {
                return -1;
            }
            root.DrawList.Ensure(root);
            return root.DrawList.IndexOf(this);
        }
    }

    /// <summary>The canvas that draws this graphic: its nearest canvas that sorts on its own.</summary>
    internal Canvas? DrawRoot
    {
        get
        {
            var c = Canvas;
            while (c is not null && !c.IsDrawRoot)
            {
                c = c.ParentCanvas;
            }
            return c;
        }
    }

    /// <summary>A soft mask that names this graphic among its targets.</summary>
    internal SoftMask? AssignedSoftMask { get; set; }

    /// <summary>Width the graphic would like in a layout, in canvas units.</summary>
    public virtual float PreferredWidth => 0f;

    /// <summary>Height the graphic would like in a layout, in canvas units.</summary>
    public virtual float PreferredHeight => 0f;

    /// <summary>Asks for the quads to be made again before the next draw.</summary>
    public virtual void SetVerticesDirty() => _verticesDirty = true;

    /// <summary>Asks for everything (quads, layout) to be made again.</summary>
    public virtual void SetAllDirty() => SetVerticesDirty();

    /// <summary>
    /// Whether a screen point hits the graphic: inside its rectangle, inside every enabled
    /// <see cref="RectMask2D"/> above it and, when a <see cref="SoftMask"/> clips it, where the
    /// mask's shape is not transparent. Disabled, inactive or culled graphics are never hit.
    /// <paramref name="eventCamera"/> is null for overlay canvases.
    /// </summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (Culled || !IsActiveAndEnabled || !LiveEnabled)
        {
            return false;
        }
        if (!RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera))
        {
            return false;
        }
        var root = Canvas?.RootCanvas;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var clip = UIObjects.FindRunning<RectMask2D>(t.GameObject);
            if (clip is not null && !RectTransformUtility.RectangleContainsScreenPoint(clip.RectTransform, screenPoint, eventCamera))
            {
                return false;
            }
            if (root is not null && ReferenceEquals(t, root.Transform))
            {
                break;
            }
        }
        var soft = FindSoftMask();
        return soft is null || soft.IsVisibleAt(screenPoint, eventCamera);
    }

    /// <summary>Fades <see cref="FadeColor"/> to <paramref name="target"/> over a duration (0: at once); without alpha the current alpha is kept.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        if (!useAlpha)
        {
            target.A = _fade.A;
        }
        StartFade(target, duration, ignoreTimeScale);
    }

    /// <summary>Fades the alpha of <see cref="FadeColor"/> to <paramref name="alpha"/>, keeping its colour.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = _fade;
        target.A = alpha;
        StartFade(target, duration, ignoreTimeScale);
    }

    private void StartFade(Color target, float duration, bool ignoreTimeScale)
    {
        if (_fadeRoutine is not null)
        {
            StopCoroutine(_fadeRoutine);
            _fadeRoutine = null;
        }
        if (duration <= 0 || !LiveEnabled)
        {
            _fade = target;
            return;
        }
        _fadeRoutine = StartCoroutine(Fade(_fade, target, duration, ignoreTimeScale));
    }

    private IEnumerator Fade(Color from, Color to, float duration, bool ignoreTimeScale)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += ignoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            _fade = Color.Lerp(from, to, Math.Min(1f, elapsed / duration));
        }
        _fadeRoutine = null;
    }

    /// <summary>Describes the graphic as quads in its rectangle's local space; by default a solid rectangle.</summary>
    protected virtual void OnPopulateMesh(QuadBuffer quads, Rect rect)
    {
        quads.AddRect(rect, Color.White);
    }

    /// <summary>A scale the quads depend on besides the rectangle (text is laid out at the canvas's pixel density).</summary>
    protected virtual float GeometryScale => 1f;

    /// <summary>The soft mask that clips this graphic: one naming it, else the nearest one above that clips its children.</summary>
    internal SoftMask? FindSoftMask()
    {
        if (AssignedSoftMask is { } assigned)
        {
            return assigned.LiveEnabled && assigned.HasShape ? assigned : null;
        }
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = UIObjects.FindRunning<SoftMask>(t.GameObject);
            if (mask is not null && mask.ClipsChildren)
            {
                return mask.HasShape ? mask : null;
            }
        }
        return null;
    }

    /// <summary>The quads in viewport pixels for a view (none while culled); cached while nothing they depend on changed.</summary>
    internal ReadOnlySpan<Quad> GetPlacedQuads(in Matrix4x4 worldToViewport, int viewStamp)
    {
        if (Culled)
        {
            return default;
        }
        var rect = RectTransform.Rect;
        var scale = GeometryScale;
        if (_verticesDirty || rect != _lastRect || scale != _lastScale)
        {
            Rebuild(rect, scale);
        }
        var color = _color * _fade;
        var transform = Transform;
        if (_placedTransform != transform.Version || _placedGeometry != _geometryVersion || _placedView != viewStamp || !SameColor(color, _placedColor))
        {
            Place(transform.LocalToWorldMatrix * worldToViewport, color);
            _placedTransform = transform.Version;
            _placedGeometry = _geometryVersion;
            _placedView = viewStamp;
            _placedColor = color;
        }
        return new ReadOnlySpan<Quad>(_placed, 0, _placedCount);
    }

    private void Rebuild(Rect rect, float scale)
    {
        s_scratch.Clear();
        OnPopulateMesh(s_scratch, rect);
        _local.Clear();
        for (var i = 0; i < s_scratch.Count; i++)
        {
            _local.Add(s_scratch[i]);
        }
        s_scratch.Clear();
        _verticesDirty = false;
        _lastRect = rect;
        _lastScale = scale;
        _geometryVersion++;
    }

    private void Place(in Matrix4x4 m, Color color)
    {
        var affine = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (_placed.Length < _local.Count)
        {
            _placed = new Quad[_local.Count];
        }
        var n = 0;
        foreach (var local in _local)
        {
            var quad = local;
            quad.Tint = local.Tint * color;
            if (quad.Tint.A <= 0)
            {
                continue;
            }
            quad.Transform = local.Transform * affine;
            _placed[n++] = quad;
        }
        _placedCount = n;
    }

    private static bool SameColor(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    protected internal override void OnEnable()
    {
        UIStructure.Changed();
        SetAllDirty();
    }

    protected internal override void OnDisable()
    {
        UIStructure.Changed();
        if (_fadeRoutine is not null)
        {
            _fadeRoutine = null;
        }
    }
}
