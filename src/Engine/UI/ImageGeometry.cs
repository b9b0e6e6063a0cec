/*
 * Turns an image's type, sprite and rectangle into textured quads, and for alpha hit tests turns a
 * point back into a sprite texel. Image calls Populate while its mesh is built and LocalToTexel
 * from its raycast; both branch on the image's type with the same border guard. They also share
 * DrawRect and Borders, so a change to the fit or to the border sizes reaches drawing and hit
 * testing together. Lengths in the rectangle are canvas units and lengths in the sprite are
 * texels, with MultipliedPixelsPerUnit converting between them for borders and tiles. No state is
 * kept between calls.
 */
using System.Numerics;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>The quads of each <see cref="ImageType"/>, and the way back from a local point to a sprite texel.</summary>
internal static class ImageGeometry
{
    // Beyond this many tiles a tiled image of a packed sprite is drawn stretched instead.
    private const int MaxTiles = 4096;

    /// <summary>
    /// The caller has already dealt with a null sprite and a missing texture, so neither is checked
    /// here.
    /// </summary>
    public static void Populate(Image image, Sprite sprite, QuadBuffer quads, Rect rect)
    {
        switch (image.Type)
        {
            // A sprite without borders has nothing to slice and falls to the default case,
            // stretched. PreserveAspect then applies to it too, because the filled and default
            // cases are the ones that go through DrawRect.
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                Sliced(image, sprite, quads, rect);
                break;
            case ImageType.Tiled:
                Tiled(image, sprite, quads, rect);
                break;
            case ImageType.Filled:
                Filled(image, sprite, quads, DrawRect(image, sprite, rect));
                break;
            default:
                quads.AddTextured(sprite.Texture, sprite.Rect, DrawRect(image, sprite, rect), Color.White);
                break;
        }
    }

    /// <summary>The texel under a local point of the image's rectangle, or null where the image shows nothing.</summary>
    public static Vector2? LocalToTexel(Image image, Sprite sprite, Vector2 local)
    {
        var rect = image.RectTransform.Rect;
        var s = sprite.Rect;
        switch (image.Type)
        {
            case ImageType.Tiled:
                {
                    var tile = sprite.Rect.Size / image.MultipliedPixelsPerUnit;
                    // The tile size is a divisor below, so an empty sprite has to leave here.
                    if (!rect.Contains(local) || tile.X <= 0 || tile.Y <= 0)
                    {
                        return null;
                    }
                    // The whole tiles are dropped and the position within one tile is kept: 80
                    // units in with tiles 32 wide is 2.5 tiles, so u is 0.5, the middle of the
                    // sprite.
                    var u = Fraction((local.X - rect.X) / tile.X);
                    var v = Fraction((local.Y - rect.Y) / tile.Y);
                    return new Vector2(s.X + u * s.Width, s.Y + v * s.Height);
                }
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                {
                    if (!rect.Contains(local))
                    {
                        return null;
                    }
                    // Uses the shrunken borders, as drawing does, while the sprite's own borders
                    // stay in texels; SliceToTexel needs both to map each band onto its slice.
                    var b = Borders(image, sprite, rect);
                    var x = SliceToTexel(local.X - rect.X, rect.Width, b.X, b.Z, sprite.Border.X, sprite.Border.Z, s.Width);
                    var y = SliceToTexel(local.Y - rect.Y, rect.Height, b.Y, b.W, sprite.Border.Y, sprite.Border.W, s.Height);
                    return new Vector2(s.X + x, s.Y + y);
                }
            default:
                {
                    var draw = DrawRect(image, sprite, rect);
                    if (!draw.Contains(local) || draw.Width <= 0 || draw.Height <= 0)
                    {
                        return null;
                    }
                    var u = (local.X - draw.X) / draw.Width;
                    var v = (local.Y - draw.Y) / draw.Height;
                    // u and v run over the full fitted rectangle, not just the filled part, so
                    // they can be compared with the fill amount directly.
                    if (image.Type == ImageType.Filled && !InsideFill(image, u, v))
                    {
                        return null;
                    }
                    return new Vector2(s.X + u * s.Width, s.Y + v * s.Height);
                }
        }
    }

    /// <summary>The rectangle a simple or filled image covers: the whole rect, or the sprite's shape fitted inside it about the pivot.</summary>
    private static Rect DrawRect(Image image, Sprite sprite, Rect rect)
    {
        // An empty side would make an aspect ratio zero or a division by zero, so the rectangle is
        // returned as it is.
        if (!image.PreserveAspect || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }
        var spriteAspect = sprite.Rect.Width / sprite.Rect.Height;
        var rectAspect = rect.Width / rect.Height;
        var pivot = image.RectTransform.Pivot;
        // The wider shape decides which side is kept. A 200x100 sprite in a 100x100 rect keeps the
        // width and gets height 50; with pivot 0.5 it starts 25 above the bottom.
        if (spriteAspect > rectAspect)
        {
            var height = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
        }
        var width = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
    }

    /// <summary>Border sizes in canvas units (left, bottom, right, top), shrunk together when they do not fit.</summary>
    private static Vector4 Borders(Image image, Sprite sprite, Rect rect)
    {
        var b = sprite.Border / image.MultipliedPixelsPerUnit;
        var horizontal = b.X + b.Z;
        // Left and right shrink by one factor, so they keep their ratio and exactly meet: borders
        // of 30 and 30 in a width of 40 become 20 and 20, leaving no middle. The vertical pair
        // gets its own factor.
        if (horizontal > rect.Width && horizontal > 0)
        {
            var k = rect.Width / horizontal;
            b.X *= k;
            b.Z *= k;
        }
        var vertical = b.Y + b.W;
        if (vertical > rect.Height && vertical > 0)
        {
            var k = rect.Height / vertical;
            b.Y *= k;
            b.W *= k;
        }
        return b;
    }

    private static void Sliced(Image image, Sprite sprite, QuadBuffer quads, Rect rect)
    {
        var b = Borders(image, sprite, rect);
        var s = sprite.Rect;
        var t = sprite.Border;
        // Four cut lines per axis bound three bands, and the same index picks matching bands in
        // rect and sprite. With a rect 100 wide, a sprite 32 wide, borders of 8 texels and 0.8
        // pixels per unit, xs is 0, 10, 90, 100 from the left edge and us is 0, 8, 24, 32.
        Span<float> xs = [rect.XMin, rect.XMin + b.X, rect.XMax - b.Z, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + b.Y, rect.YMax - b.W, rect.YMax];
        Span<float> us = [s.XMin, s.XMin + t.X, s.XMax - t.Z, s.XMax];
        Span<float> vs = [s.YMin, s.YMin + t.Y, s.YMax - t.W, s.YMax];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !image.FillCenter)
                {
                    continue;
                }
                var local = Rect.MinMax(xs[i], ys[j], xs[i + 1], ys[j + 1]);
                var source = Rect.MinMax(us[i], vs[j], us[i + 1], vs[j + 1]);
                // A border of zero, or borders that use up the whole rect, leave bands without
                // size; these add no quad.
                if (local.Width > 0 && local.Height > 0 && source.Width > 0 && source.Height > 0)
                {
                    quads.AddTextured(sprite.Texture, source, local, Color.White);
                }
            }
        }
    }

    private static void Tiled(Image image, Sprite sprite, QuadBuffer quads, Rect rect)
    {
        var s = sprite.Rect;
        var tile = s.Size / image.MultipliedPixelsPerUnit;
        if (tile.X <= 0 || tile.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }
        var texture = sprite.Texture;
        var across = rect.Width / tile.X;
        var up = rect.Height / tile.Y;
        // Wrapping repeats a complete texture, so a sprite that covers just part of one has to be
        // tiled quad by quad, or its neighbours would show.
        var wholeTexture = s.X == 0 && s.Y == 0 && s.Width == texture.Width && s.Height == texture.Height;
        if (wholeTexture)
        {
            // The texture repeats by itself: one quad whose source runs past the texture's edge.
            quads.AddTextured(texture, new Rect(0, 0, across * s.Width, up * s.Height), Quad.RectTransform(rect), Color.White, TextureWrapMode.Repeat);
            return;
        }
        // Partial tiles count as whole ones since each needs its own quad: 64 by 64 is 4096 and is
        // still tiled, 65 by 64 is stretched.
        if (MathF.Ceiling(across) * MathF.Ceiling(up) > MaxTiles)
        {
            quads.AddTextured(texture, s, rect, Color.White);
            return;
        }
        // The small margin keeps rounding in the repeated addition from adding a sliver of a tile
        // at the far edge.
        for (var y = rect.YMin; y < rect.YMax - 1e-4f; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, rect.YMax - y);
            for (var x = rect.XMin; x < rect.XMax - 1e-4f; x += tile.X)
            {
                var w = MathF.Min(tile.X, rect.XMax - x);
                // The last tile in a row or column is cut, not squeezed: in a rect 100 wide with
                // tiles of 32, the fourth is 4 wide and takes 4/32 of the sprite's width.
                var source = new Rect(s.X, s.Y, s.Width * w / tile.X, s.Height * h / tile.Y);
                quads.AddTextured(texture, source, new Rect(x, y, w, h), Color.White);
            }
        }
    }

    private static void Filled(Image image, Sprite sprite, QuadBuffer quads, Rect draw)
    {
        var amount = image.FillAmount;
        if (amount <= 0)
        {
            return;
        }
        var s = sprite.Rect;
        // Any origin other than 1 fills from the left or bottom.
        var fromEnd = image.FillOrigin == 1;
        Rect local, source;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            // Rect and sprite are cut by the same share at the same end, so filling uncovers the
            // picture without stretching it. At 0.25 from the right, a 200 wide rect draws its
            // last 50 units with the sprite's last quarter.
            var w = draw.Width * amount;
            var sw = s.Width * amount;
            local = new Rect(fromEnd ? draw.XMax - w : draw.X, draw.Y, w, draw.Height);
            source = new Rect(fromEnd ? s.XMax - sw : s.X, s.Y, sw, s.Height);
        }
        else
        {
            var h = draw.Height * amount;
            var sh = s.Height * amount;
            local = new Rect(draw.X, fromEnd ? draw.YMax - h : draw.Y, draw.Width, h);
            source = new Rect(s.X, fromEnd ? s.YMax - sh : s.Y, s.Width, sh);
        }
        quads.AddTextured(sprite.Texture, source, local, Color.White);
    }

    private static bool InsideFill(Image image, float u, float v)
    {
        var t = image.FillMethod == FillMethod.Horizontal ? u : v;
        // With an amount of 0.25, origin 0 accepts positions below 0.25 and origin 1 those from
        // 0.75 up.
        return image.FillOrigin == 1 ? t >= 1 - image.FillAmount : t < image.FillAmount;
    }

    /// <summary>One axis of the nine-slice mapping run backwards: a distance into the rect to a texel offset.</summary>
    private static float SliceToTexel(float d, float size, float low, float high, float texLow, float texHigh, float texSize)
    {
        // Each band scales by itself. With size 100, borders of 10, texel borders of 8 and a 32
        // texel sprite, d = 5 gives 4, d = 50 gives 8 + 40/80 * 16 = 16, and d = 95 gives 24 +
        // 5/10 * 8 = 28.
        if (d < low)
        {
            return low > 0 ? d / low * texLow : 0;
        }
        if (d >= size - high)
        {
            return high > 0 ? texSize - texHigh + (d - (size - high)) / high * texHigh : texSize;
        }
        var middle = size - low - high;
        var texMiddle = texSize - texLow - texHigh;
        return texLow + (middle > 0 ? (d - low) / middle * texMiddle : 0);
    }

    /// <summary>
    /// Floor, unlike truncation, keeps the result from going negative: -0.25 gives 0.75.
    /// </summary>
    private static float Fraction(float x) => x - MathF.Floor(x);
}
