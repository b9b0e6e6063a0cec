using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// A region of a texture with a pivot, drawn at <see cref="PixelsPerUnit"/> texels per world unit.
/// Rect and pivot are in texels; the pivot is measured from the rect's lower-left corner.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        Border = border;
    }

    public string Name { get; set; } = "";
    public Texture2D Texture { get; }
    public Rect Rect { get; }

    /// <summary>Pivot in texels from the lower-left corner of <see cref="Rect"/>.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border in texels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Bounds in world units relative to the pivot.</summary>
    public Rect Bounds => new(-Pivot.X / PixelsPerUnit, -Pivot.Y / PixelsPerUnit, Size.X, Size.Y);

    /// <summary>A sprite covering a whole texture with its pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(texture.Width / 2f, texture.Height / 2f), pixelsPerUnit)
        {
            Name = texture.Name,
        };

    public override string ToString() => Name;
}
