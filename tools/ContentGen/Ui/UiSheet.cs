/*
 * Renders two review images from a filled atlas: the full contact sheet and a close-up of the
 * icons. Write runs Layout once without a canvas to learn the height, sizes the bitmap from it,
 * then runs it again for the light and the dark half and adds the mock screens below. WriteIcons
 * then builds its own sheet on a fixed grid. Both images go out through the atlas's context.
 */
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
        // GroupBy keeps folders in order of first appearance, and sprites in atlas order within
        // each.
        var groups = atlas.All.GroupBy(s => s.Dir).Select(g => (g.Key, g.ToList())).ToList();
        // Measuring pass: the null canvas draws nothing. The height holds for both halves because
        // dark changes only colours and heading text, neither of which affects the flow.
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
        // Moves the origin below both halves so that the mock screens can draw from their own
        // zero.
        canvas.Translate(0, lightHeight * 2);
        UiMocks.Draw(canvas, atlas);
        canvas.Restore();
        atlas.Context.WriteSheet("ui", sheet);
        WriteIcons(atlas);
    }

    /// <summary>
    /// A close-up of the icons: each at full size on light and dark, and at 56 px on a round
    /// button as the screens show it.
    /// </summary>
    private static void WriteIcons(UiAtlas atlas)
    {
        var icons = atlas.All.Where(s => s.Dir is "ui/icons" or "ui/menu").ToList();
        const int cell = 150;
        const int perRow = 16;
        // Rounds up: 16 icons give 1 row, 17 give 2.
        var rows = (icons.Count + perRow - 1) / perRow;
        // Three bands of equal height stand one above the other: light, dark, and icons on
        // buttons.
        using var sheet = new SKBitmap(new SKImageInfo(perRow * cell, rows * cell * 3, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(LightGround);
        using var font = new SKFont(UiFonts.Regular, 12);
        using var dark = Style.Fill(DarkGround);
        canvas.DrawRect(new SKRect(0, rows * cell, perRow * cell, rows * cell * 2), dark);
        var colours = UiPalette.Buttons.Select(b => b.Name).ToArray();
        for (var i = 0; i < icons.Count; i++)
        {
            var x = i % perRow * cell + cell / 2f;
            // The cell centre is raised by 8 to leave room for the name. Icon 17 falls in column
            // 1, row 1, so x is 225 and y is 217, with its label's baseline at 294, just inside
            // the cell's end at 300.
            var y = i / perRow * cell + cell / 2f - 8;
            using var ink = Style.Fill(Style.Outline);
            atlas.DrawAt(canvas, icons[i].Name, x, y);
            canvas.DrawText(icons[i].Name, x - cell / 2f + 6, y + cell / 2f + 2, font, ink);
            atlas.DrawAt(canvas, icons[i].Name, x, y + rows * cell);
            var by = y + rows * cell * 2;
            // Cycles through the button colours, so icon 7 is green again after seven colours. The
            // sprite name is built from the palette name and has to match one in the atlas.
            atlas.Draw(canvas, $"btn_round_{colours[i % colours.Length]}_normal", new SKRect(x - 40, by - 40, x + 40, by + 46));
            atlas.DrawAt(canvas, icons[i].Name, x, by - 2, 0.44f);
        }
        atlas.Context.WriteSheet("ui_icons", sheet);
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
                // A nine-sliced sprite takes its own width, a gap and a stretched copy at least
                // 120 wide. A 128 px square panel needs 128 + 16 + 256 = 400 across and 192 down,
                // as the copy is also 1.5 times as high.
                var drawW = stretched ? b.Width + Pad + Math.Max(b.Width * 2, 120) : b.Width;
                var drawH = stretched ? Math.Max(b.Height, b.Height * 1.5f) : b.Height;
                var labelW = font.MeasureText(sprite.Name);
                // The label may be wider than the sprite, so the cell takes the larger width to
                // keep names from running into each other.
                var cellW = Math.Max(drawW, labelW) + Pad;
                var cellH = drawH + 22;
                // Wraps before the cell would cross the right margin, moving down by the tallest
                // cell of the finished row.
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
            // Closes the last row, which no wrap has added yet.
            y += rowHeight + Pad * 2;
        }
        // Subtracting top makes the result independent of where the block starts; rounding up
        // keeps a fractional last pixel inside the sheet.
        return (int)MathF.Ceiling(y - top);
    }
}
