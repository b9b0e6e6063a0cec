/*
 * Composes twelve random avatars of one type onto a 4 by 3 grid of frame-sized tiles and hands the
 * finished bitmap to the context under the type's ResName.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>A grid of a dozen random avatars of one type, to check that any combination fits.</summary>
public static class ContactSheet
{
    public static void Write(GenContext ctx, AvatarType type, IReadOnlyList<PartSprite> sprites, AvatarComposer composer)
    {
        const int cols = 4, rows = 3;
        var w = Skeleton.FrameWidth;
        var h = Skeleton.FrameHeight;
        using var sheet = Style.NewBitmap(cols * w, rows * h);
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0xF4, 0xF0, 0xFA));
        // The seed depends only on the type's Id, and one generator runs through all twelve tiles;
        // creating it inside the loop would restart the sequence at every tile.
        var rng = new Rng((ulong)(1000 + type.Id));
        for (var i = 0; i < cols * rows; i++)
        {
            var x = i % cols * w;
            var y = i / cols * h;
            using var tile = new SKPaint { Color = i % 2 == 0 ? new SKColor(0xE6, 0xF4, 0xFF) : new SKColor(0xFF, 0xF0, 0xE6) };
            c.DrawRect(x + 4, y + 4, w - 8, h - 8, tile);
            using var avatar = composer.Compose(RandomAvatar.Make(type, sprites, rng));
            c.DrawBitmap(avatar, x, y);
        }
        ctx.WriteSheet($"avatars_{type.ResName}", sheet);
    }
}
