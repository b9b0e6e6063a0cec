using System.Numerics;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>
/// The quads a graphic is made of, in the local space of its rectangle (canvas units, relative to
/// the pivot). Each quad's transform maps the unit square onto its place in that space; its tint is
/// multiplied by the graphic's colour when drawn.
/// </summary>
public sealed class QuadBuffer
{
    private readonly List<Quad> _quads = [];

    public int Count => _quads.Count;

    public Quad this[int index] => _quads[index];

    public void Clear() => _quads.Clear();

    public void Add(in Quad quad) => _quads.Add(quad);

    /// <summary>A solid rectangle.</summary>
    public void AddRect(Rect local, Color tint) => _quads.Add(Quad.Solid(Quad.RectTransform(local), tint));

    /// <summary>The region <paramref name="source"/> (texels) of a texture stretched over a rectangle.</summary>
    public void AddTextured(Texture2D texture, Rect source, Rect local, Color tint) =>
        _quads.Add(Quad.Textured(texture, source, Quad.RectTransform(local), tint));

    /// <summary>A textured quad with its own placement and sampling.</summary>
    public void AddTextured(Texture2D texture, Rect source, Matrix3x2 transform, Color tint, TextureWrapMode wrap)
    {
        var quad = Quad.Textured(texture, source, transform, tint);
        quad.Wrap = wrap;
        _quads.Add(quad);
    }
}
