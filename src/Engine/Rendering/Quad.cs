using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// One textured or solid quad for <see cref="IGraphicsDevice.DrawQuad"/>.
/// <para>
/// <see cref="Transform"/> maps the unit square (u, v) in [0, 1]² to target pixels of the current
/// viewport: (0, 0) lands on the lower-left corner of <see cref="Source"/> and (1, 1) on its
/// upper-right corner. Rotation, scale and flips (a negative scale) all live in the transform.
/// </para>
/// <para>
/// <see cref="Source"/> is in texels (row 0 at the bottom) and may reach past the texture, which
/// then repeats or clamps according to <see cref="Wrap"/>. Without a texture the quad is a solid
/// fill of <see cref="Tint"/>.
/// </para>
/// <para>
/// A <see cref="Premultiplied"/> quad holds colour already multiplied by its alpha (a picture
/// rendered onto a transparent target does) and blends ONE, ONE_MINUS_SRC_ALPHA; its
/// <see cref="Tint"/> stays straight and the device premultiplies it.
/// </para>
/// </summary>
public struct Quad
{
    public Texture2D? Texture;
    public Rect Source;
    public Matrix3x2 Transform;
    public Color Tint;
    public FilterMode Filter;
    public TextureWrapMode Wrap;

    /// <summary>Whether the texels carry premultiplied colour; such a quad may not be drawn under a mask.</summary>
    public bool Premultiplied;

    /// <summary>A quad showing <paramref name="source"/> of a texture with the texture's own sampling settings.</summary>
    public static Quad Textured(Texture2D texture, Rect source, Matrix3x2 transform, Color tint) => new()
    {
        Texture = texture,
        Source = source,
        Transform = transform,
        Tint = tint,
        Filter = texture.FilterMode,
        Wrap = texture.WrapMode,
    };

    /// <summary>A solid quad of one colour.</summary>
    public static Quad Solid(Matrix3x2 transform, Color color) => new()
    {
        Source = new Rect(0, 0, 1, 1),
        Transform = transform,
        Tint = color,
    };

    /// <summary>The transform that maps the unit square onto an axis-aligned rectangle.</summary>
    public static Matrix3x2 RectTransform(Rect destination) =>
        new(destination.Width, 0, 0, destination.Height, destination.X, destination.Y);
}
