using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// One avatar sprite before and after rendering. It is drawn on the whole avatar frame, then cut
/// to its content (or to a fixed canvas) so that its pivot is the slot's anchor point.
/// </summary>
public sealed class PartSprite
{
    public required string Group { get; init; }
    public required string Name { get; init; }
    public required SKPoint Anchor { get; init; }
    public required Action<SKCanvas> Draw { get; init; }
    public SKRectI? Canvas { get; init; }

    /// <summary>Tint used for the menu thumbnail; null when the sprite reads well as it is.</summary>
    public SKColor? ThumbTint { get; set; }

    /// <summary>Draws the menu picture instead of the plain sprite (eyes with their whites).</summary>
    public Action<SKCanvas>? ThumbDraw { get; set; }

    public SKBitmap? Bitmap { get; set; }

    /// <summary>Top-left corner of the cut in frame pixels.</summary>
    public SKPointI Origin { get; set; }

    /// <summary>Pivot in pixels from the sprite's lower-left corner (y up).</summary>
    public SKPoint Pivot { get; set; }
}
