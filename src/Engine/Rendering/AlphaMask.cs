using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// A clip shape taken from the alpha of a texture region. While set on a device, the alpha of
/// every drawn pixel is multiplied by the mask's alpha at that pixel, and pixels outside the
/// mask's quad are not drawn. <see cref="Transform"/> and <see cref="Source"/> follow the
/// conventions of <see cref="Quad"/>; the mask always clamps at the texture's edges.
/// </summary>
public struct AlphaMask
{
    public Texture2D Texture;
    public Rect Source;
    public Matrix3x2 Transform;
    public FilterMode Filter;

    public AlphaMask(Texture2D texture, Rect source, Matrix3x2 transform)
    {
        Texture = texture;
        Source = source;
        Transform = transform;
        Filter = texture.FilterMode;
    }

    /// <summary>A mask in the shape of a sprite, placed by <paramref name="transform"/> like a quad.</summary>
    public static AlphaMask FromSprite(Sprite sprite, Matrix3x2 transform) => new(sprite.Texture, sprite.Rect, transform);
}
