using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// The UI contact sheet: every sprite at 1x on a light and on a dark ground (nine-sliced ones
/// also stretched), then mock screens that put the pieces together.
/// </summary>
internal static class UiSheet
{
    private const int Width = 2400;
    private const int Pad = 16;
    private static readonly SKColor LightGround = new(0xF2, 0xF7, 0xFB);
    private static readonly SKColor DarkGround = new(0x2C, 0x24, 0x36);

    public static void Write(UiAtlas atlas)
    {
        var groups = atlas.All.GroupBy(s => s.Dir).Select(g => (g.Key, g.ToList())).ToList();
        var lightHeight = Layout(groups, null, 0, false);
        var mocks = UiMocks.Height;
        var height = lightHeight * 2 + mocks;
        using var sheet = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(LightGround);
        using (var dark = Style.Fill(DarkGround))
        {
            canvas.DrawRect(new SKRect(0, lightHeight, Width, lightHeight * 2), dark);
        }
        Layout(groups, canvas, 0, false);
        Layout(groups, canvas, lightHeight, true);
        canvas.Save();
        canvas.Translate(0, lightHeight * 2);
        UiMocks.Draw(canvas, atlas);
        canvas.Restore();
        atlas.Context.WriteSheet("ui", sheet);
    }

    /// <summary>Flows the sprites of each folder into rows; returns the height used. Draws when a canvas is given.</summary>
    private static int Layout(List<(string Dir, List<UiSprite> Sprites)> groups, SKCanvas? canvas, float top, bool dark)
    {
        using var font = new SKFont(UiFonts.Regular, 13);
        using var heading = new SKFont(UiFonts.Bold, 22);
        using var ink = Style.Fill(dark ? new SKColor(0xE8, 0xE0, 0xF0) : Style.Outline);
        float y = top + Pad;
        foreach (var (dir, sprites) in groups)
        {
            canvas?.DrawText(dir + (dark ? "  (dark)" : "  (light)"), Pad, y + 22, heading, ink);
            y += 34;
            float x = Pad;
            float rowHeight = 0;
            foreach (var sprite in sprites)
            {
                var b = sprite.Bitmap;
                var stretched = sprite.Border is not null;
                var drawW = stretched ? b.Width + Pad + Math.Max(b.Width * 2, 120) : b.Width;
                var drawH = stretched ? Math.Max(b.Height, b.Height * 1.5f) : b.Height;
                var labelW = font.MeasureText(sprite.Name);
                var cellW = Math.Max(drawW, labelW) + Pad;
                var cellH = drawH + 22;
                if (x + cellW > Width - Pad)
                {
                    x = Pad;
                    y += rowHeight + Pad;
                    rowHeight = 0;
                }
                if (canvas is not null)
                {
                    using var image = SKImage.FromBitmap(b);
                    canvas.DrawImage(image, x, y);
                    if (stretched)
                    {
                        var w = Math.Max(b.Width * 2, 120);
                        using var paint = new SKPaint { IsAntialias = true };
                        canvas.DrawBitmapNinePatch(b, sprite.Centre, new SKRect(x + b.Width + Pad, y, x + b.Width + Pad + w, y + drawH), paint);
                    }
                    canvas.DrawText(sprite.Name, x, y + drawH + 16, font, ink);
                }
                x += cellW;
                rowHeight = Math.Max(rowHeight, cellH);
            }
            y += rowHeight + Pad * 2;
        }
        return (int)MathF.Ceiling(y - top);
    }
}
