using System.Numerics;
using Tavo.Engine.UI;

namespace TavoTown;

// Fitting menu pictures, shared by the editor's item buttons and the reward window.
public static partial class Defines
{
    /// <summary>Sizes <paramref name="img"/> to its sprite's proportions, touching <paramref name="size"/> on one axis; (0, 0) without a sprite.</summary>
    public static void SetAutoScaleImage(Image? img, Vector2 size)
    {
        if (img == null)
        {
            return;
        }
        var fitted = Vector2.Zero;
        if (img.Sprite is { } sprite && sprite.Rect.Width > 0 && sprite.Rect.Height > 0)
        {
            var s = Math.Min(size.X / sprite.Rect.Width, size.Y / sprite.Rect.Height);
            fitted = new Vector2(sprite.Rect.Width * s, sprite.Rect.Height * s);
        }
        img.RectTransform.SizeDelta = fitted;
    }
}
