using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The kept picture of one world-space canvas as one camera saw it. It is rendered in "cache
/// space", the camera's world-to-viewport matrix of the moment it was made, over the viewport and
/// <see cref="Margin"/> pixels around it. A later view with the same zoom (the matrix's linear
/// part) and viewport size differs from cache space only by a translation, so while the quads it
/// was made from are the same, the view is the picture moved. The quads are kept as they were
/// drawn, with their textures' versions, and compared in full: exact, and cheap for a few hundred.
/// </summary>
internal sealed class CanvasPicture(Camera camera)
{
    /// <summary>Pixels kept around the viewport on each side, so that a pan within them needs no new picture.</summary>
    public const int Margin = 256;

    private Quad[] _quads = [];
    private int[] _versions = [];
    private int _count;
    private int _checked;
    private bool _differs;

    public Camera Camera { get; } = camera;

    public RenderTexture? Texture { get; private set; }

    /// <summary>The camera's world-to-viewport matrix the picture is rendered with (before the margin).</summary>
    public Matrix4x4 CacheSpace { get; private set; }

    /// <summary>Cache space moved by the margin: what the quads are placed with.</summary>
    public Matrix4x4 DrawSpace => CacheSpace * Matrix4x4.CreateTranslation(Margin, Margin, 0);

    /// <summary>
    /// Whether a view can be shown from this picture up to a translation: same linear part (z
    /// translation aside, which moves nothing on the target) and same viewport size.
    /// </summary>
    public bool SameZoom(in Matrix4x4 view, int width, int height)
    {
        if (Texture is null || Texture.Width != width + 2 * Margin || Texture.Height != height + 2 * Margin)
        {
            return false;
        }
        var c = CacheSpace;
        return view.M11 == c.M11 && view.M12 == c.M12 && view.M13 == c.M13 && view.M14 == c.M14
            && view.M21 == c.M21 && view.M22 == c.M22 && view.M23 == c.M23 && view.M24 == c.M24
            && view.M31 == c.M31 && view.M32 == c.M32 && view.M33 == c.M33 && view.M34 == c.M34
            && view.M44 == c.M44;
    }

    /// <summary>
    /// Where the picture's cache-space origin lands in the view, in whole pixels. The view's
    /// sub-pixel phase against cache space is dropped: up to half a pixel of shift is accepted
    /// against sampling a blurred picture or rendering it again.
    /// </summary>
    public (int X, int Y) Offset(in Matrix4x4 view) =>
        ((int)MathF.Round(view.M41 - CacheSpace.M41), (int)MathF.Round(view.M42 - CacheSpace.M42));

    /// <summary>Starts a picture for a new cache space and viewport size; the next check finds it different.</summary>
    public void Restart(in Matrix4x4 view, int width, int height)
    {
        CacheSpace = view;
        if (Texture is not { } t || t.Width != width + 2 * Margin || t.Height != height + 2 * Margin)
        {
            Texture?.Release();
            Texture = new RenderTexture(width + 2 * Margin, height + 2 * Margin);
        }
        _count = 0;
        _differs = true;
    }

    /// <summary>Starts comparing the quads of this frame with the ones the picture holds.</summary>
    public void BeginCheck()
    {
        _checked = 0;
        _differs = _differs || Texture is null;
    }

    /// <summary>Compares the next quads with the kept ones, keeping them from the first difference on.</summary>
    public void Check(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            var i = _checked++;
            var version = quad.Texture?.Version ?? 0;
            if (!_differs && i < _count && Same(_quads[i], quad) && _versions[i] == version)
            {
                continue;
            }
            _differs = true;
            if (i >= _quads.Length)
            {
                Array.Resize(ref _quads, Math.Max(16, _quads.Length * 2));
                Array.Resize(ref _versions, _quads.Length);
            }
            _quads[i] = quad;
            _versions[i] = version;
        }
    }

    /// <summary>Ends the comparison: true when the picture must be rendered again.</summary>
    public bool EndCheck()
    {
        var differs = _differs || _checked != _count;
        if (differs)
        {
            // Drop the textures of quads no longer drawn, so the picture keeps nothing alive.
            Array.Clear(_quads, _checked, Math.Max(0, _count - _checked));
        }
        _count = _checked;
        return differs;
    }

    /// <summary>Marks the picture as made from the quads last checked.</summary>
    public void Rendered() => _differs = false;

    public void Release()
    {
        Texture?.Release();
        Texture = null;
        Array.Clear(_quads);
        _count = 0;
        _differs = true;
    }

    private static bool Same(in Quad a, in Quad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.Transform == b.Transform
        && a.Tint.R == b.Tint.R && a.Tint.G == b.Tint.G && a.Tint.B == b.Tint.B && a.Tint.A == b.Tint.A
        && a.Filter == b.Filter && a.Wrap == b.Wrap && a.Premultiplied == b.Premultiplied;
}
