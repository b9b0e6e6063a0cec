/*
 * Paints the loading pictures of an avatar type, with three random avatars in front of a
 * landscape. For each picture, Write has Backdrop fill the canvas, composes and places the avatars
 * on top, and hands the finished bitmap to the context. One random generator, created per type, is
 * used for the scenery and the avatars alike, so adding or moving a random draw can change what
 * comes after it.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Loading pictures "loading/loading_{type:D3}_{n:D2}": a few avatars of the type on a sunny,
/// sunset or starry meadow.
/// </summary>
public static class LoadingArt
{
    public const int Width = 1024;
    public const int Height = 576;
    public const int Count = 3;

    public static void Write(GenContext ctx, AvatarType type, IReadOnlyList<PartSprite> sprites, AvatarComposer composer)
    {
        // The seed depends on the type id alone, for example 5003 for id 3, and the generator is
        // not restarted between pictures.
        var rng = new Rng((ulong)(5000 + type.Id));
        for (var n = 1; n <= Count; n++)
        {
            using var bmp = Style.NewBitmap(Width, Height);
            // The canvas is closed at the end of this block, before the bitmap is written out
            // below.
            using (var c = new SKCanvas(bmp))
            {
                Backdrop(c, n, rng);
                // Each entry is the centre x, the ground line and the scale. The last avatar is
                // larger, stands lower and is painted over the two that flank it 262 to either
                // side.
                var places = new[] { (250f, 520f, 0.72f), (774f, 520f, 0.72f), (512f, 560f, 0.9f) };
                foreach (var (x, ground, scale) in places)
                {
                    using var avatar = composer.Compose(RandomAvatar.Make(type, sprites, rng, true));
                    using var shadow = Style.Fill(new SKColor(0x2A, 0x20, 0x3A, 0x30));
                    c.DrawOval(x, ground - 6, 80 * scale, 14 * scale, shadow);
                    var dw = Skeleton.FrameWidth * scale;
                    var dh = Skeleton.FrameHeight * scale;
                    // Places the frame so that the skeleton's ground point, once scaled, lands
                    // exactly on (x, ground).
                    var left = x - Skeleton.Ground.X * scale;
                    var top = ground - Skeleton.Ground.Y * scale;
                    using var paint = new SKPaint { IsAntialias = true };
                    c.DrawImage(SKImage.FromBitmap(avatar), new SKRect(left, top, left + dw, top + dh), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
                }
            }
            // The number formats pad with zeros, so type 7 and picture 2 give loading_007_02.
            ctx.WriteSprite("loading", $"loading_{type.Id:D3}_{n:D2}", bmp, Width / 2f, Height / 2f);
        }
    }

    private static void Backdrop(SKCanvas c, int n, Rng rng)
    {
        // Picture 1 gets a blue sky and picture 2 a warm one, while any other number gets the
        // night colours. The layers below are painted from back to front.
        var (skyTop, skyLow, hill1, hill2) = n switch
        {
            1 => (new SKColor(0x7C, 0xC8, 0xF8), new SKColor(0xD6, 0xF0, 0xFF), new SKColor(0x9C, 0xDC, 0x7A), new SKColor(0x7C, 0xC8, 0x64)),
            2 => (new SKColor(0xFF, 0x9E, 0x8A), new SKColor(0xFF, 0xE0, 0xA8), new SKColor(0xC8, 0xA8, 0xE0), new SKColor(0xA8, 0x88, 0xD0)),
            _ => (new SKColor(0x3A, 0x3C, 0x7A), new SKColor(0x7A, 0x6C, 0xC0), new SKColor(0x5A, 0x8C, 0x8A), new SKColor(0x46, 0x74, 0x72)),
        };
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [skyTop, skyLow], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, sky);
        }
        if (n == 3)
        {
            for (var i = 0; i < 60; i++)
            {
                // A line width of 0 leaves these small stars without an outline.
                Ink.Shape(c, Ink.Star(new SKPoint(rng.Range(0f, Width), rng.Range(0f, 300f)), rng.Range(3f, 8f), 1.6f), new SKColor(0xFF, 0xF4, 0xB0), 0, false);
            }
            Ink.Shape(c, Ink.Circle(new SKPoint(860, 110), 54), new SKColor(0xFF, 0xF4, 0xC8), 4, false);
        }
        else
        {
            Ink.Shape(c, Ink.Circle(new SKPoint(140, 110), 60), new SKColor(0xFF, 0xE0, 0x5A), 4, false);
            for (var i = 0; i < 3; i++)
            {
                // Clouds start from x = 360, 600 and 840 and shift by up to 30 either way, so they
                // stay spread out.
                var x = 360 + i * 240 + rng.Range(-30f, 30f);
                var y = 80 + rng.Range(0f, 70f);
                using var cloud = Ink.Union(Ink.Circle(new SKPoint(x, y), 34), Ink.Circle(new SKPoint(x + 40, y + 8), 28), Ink.Circle(new SKPoint(x - 40, y + 10), 26), Ink.RoundRect(x - 60, y + 4, x + 64, y + 36, 16));
                Ink.Shape(c, cloud, new SKColor(0xFF, 0xFF, 0xFF), 4, false);
            }
        }
        // The side and bottom points lie outside the 1024 by 576 picture, so only the hill's upper
        // outline shows.
        using (var far = Ink.Smooth(new SKPoint(-80, 470), new SKPoint(200, 360), new SKPoint(520, 420), new SKPoint(820, 350), new SKPoint(1110, 440), new SKPoint(1110, 700), new SKPoint(-80, 700)))
        {
            Ink.Shape(c, far, hill1, 4, false);
        }
        using (var near = Ink.Smooth(new SKPoint(-80, 520), new SKPoint(300, 470), new SKPoint(700, 500), new SKPoint(1110, 470), new SKPoint(1110, 700), new SKPoint(-80, 700)))
        {
            Ink.Shape(c, near, hill2, 4, false);
        }
        for (var i = 0; i < 26; i++)
        {
            var p = new SKPoint(rng.Range(20f, Width - 20f), rng.Range(480f, 570f));
            Ink.Shape(c, Ink.Flower(p, rng.Range(9f, 14f)), rng.Pick(Style.Palette), 2, false);
            // The centre dot goes on after the petals, at the same point, so that it stays
            // visible.
            Ink.Dot(c, p, 3, new SKColor(0xFF, 0xF4, 0xB0));
        }
    }
}
