using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The kept picture of one world-space canvas as one camera saw it. It is rendered in "cache
/// space", the camera's world-to-viewport matrix of the moment it was made, over the viewport and
/// <see cref="Margin"/> pixels around it. A later view with the same zoom (the matrix's linear
/// part) and viewport size differs from cache space only by a translation, so while the quads it
/// was made from are the same, the view is the picture moved. The quads are kept as they were
/// drawn, with their textures' versions and bounds, and each frame the ones that reach into the
/// current view are compared in order with the ones drawn now that reach into it: only those can
/// change a pixel on screen, so what changes out of sight (a view culled as it leaves, a sticker
/// moved in the margin) costs nothing until the view comes to it.
/// </summary>
internal sealed class CanvasPicture(Camera camera)
{
    /// <summary>Pixels kept around the viewport on each side, so that a pan within them needs no new picture.</summary>
    public const int Margin = 256;

    private Kept[] _kept = [];
    private Kept[] _seen = [];
    private int _keptCount;
    private int _seenCount;
    private int _matched;
    private bool _differs = true;
    private Rect _view;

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
        Array.Clear(_kept, 0, _keptCount);
        _keptCount = 0;
        _differs = true;
    }

    /// <summary>Starts comparing this frame's quads with the kept ones, over the view's rectangle in draw space.</summary>
    public void BeginCheck(int offsetX, int offsetY, int width, int height)
    {
        // A pixel of slack: a quad's bounds that only touch the view may still cover a pixel centre on its edge.
        _view = new Rect(Margin - offsetX - 1, Margin - offsetY - 1, width + 2, height + 2);
        _seenCount = 0;
        _matched = 0;
        _differs = _differs || Texture is null;
    }

    /// <summary>Takes the next quads of the draw order, comparing those in view with the kept ones.</summary>
    public void Check(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            if (_seenCount == _seen.Length)
            {
                Array.Resize(ref _seen, Math.Max(16, _seen.Length * 2));
            }
            var seen = new Kept(quad, quad.Texture?.Version ?? 0, Bounds(quad.Transform));
            _seen[_seenCount++] = seen;
            if (_differs || !Overlaps(seen.Bounds))
            {
                continue;
            }
            while (_matched < _keptCount && !Overlaps(_kept[_matched].Bounds))
            {
                _matched++;
            }
            if (_matched < _keptCount && _kept[_matched].Version == seen.Version && Same(_kept[_matched].Quad, quad))
            {
                _matched++;
            }
            else
            {
                _differs = true;
            }
        }
    }

    /// <summary>Ends the comparison: true when the picture must be rendered again, and then it keeps this frame's quads.</summary>
    public bool EndCheck()
    {
        while (!_differs && _matched < _keptCount)
        {
            _differs = Overlaps(_kept[_matched++].Bounds);
        }
        if (_differs)
        {
            (_kept, _seen) = (_seen, _kept);
            (_keptCount, _seenCount) = (_seenCount, _keptCount);
        }
        // The frame's list is scratch: drop its textures, so that nothing is kept alive by it.
        Array.Clear(_seen, 0, _seenCount);
        _seenCount = 0;
        return _differs;
    }

    /// <summary>Marks the picture as made from the quads last kept.</summary>
    public void Rendered() => _differs = false;

    public void Release()
    {
        Texture?.Release();
        Texture = null;
        Array.Clear(_kept);
        Array.Clear(_seen);
        _keptCount = 0;
        _differs = true;
    }

    private bool Overlaps(in Rect b) => b.XMax > _view.X && b.X < _view.XMax && b.YMax > _view.Y && b.Y < _view.YMax;

    private static Rect Bounds(in Matrix3x2 m)
    {
        float x0 = m.M31, x1 = m.M31 + m.M11, x2 = m.M31 + m.M21, x3 = x1 + m.M21;
        float y0 = m.M32, y1 = m.M32 + m.M12, y2 = m.M32 + m.M22, y3 = y1 + m.M22;
        var minX = MathF.Min(MathF.Min(x0, x1), MathF.Min(x2, x3));
        var minY = MathF.Min(MathF.Min(y0, y1), MathF.Min(y2, y3));
        var maxX = MathF.Max(MathF.Max(x0, x1), MathF.Max(x2, x3));
        var maxY = MathF.Max(MathF.Max(y0, y1), MathF.Max(y2, y3));
        // NaN bounds count as everywhere, so such a quad is always compared.
        return float.IsFinite(minX + minY + maxX + maxY) ? new Rect(minX, minY, maxX - minX, maxY - minY) : new Rect(-1e30f, -1e30f, 2e30f, 2e30f);
    }

    private readonly record struct Kept(Quad Quad, int Version, Rect Bounds);

    private static bool Same(in Quad a, in Quad b) =>
        ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source && a.Transform == b.Transform
        && a.Tint.R == b.Tint.R && a.Tint.G == b.Tint.G && a.Tint.B == b.Tint.B && a.Tint.A == b.Tint.A
        && a.Filter == b.Filter && a.Wrap == b.Wrap && a.Premultiplied == b.Premultiplied;
}
