/*
 * Draws the pictures used to check the towns by eye. WriteTownSheet first composes the scene from
 * the back wallpaper, the placed stickers and the front overlay, then uses that one picture twice:
 * large on the town's own sheet and shrunk as the returned thumbnail. WriteOverview needs the
 * thumbnails of all towns, so it runs after the last of them. The bitmaps passed in are only read
 * here and remain the caller's to dispose.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// Contact sheets for looking at the towns (not shipped): per town the rows the camera shows of the
/// default wallpaper with its stickers placed and the front overlay on top, framed where a 16:9 window
/// first looks, then its catalogue; and one overview of all towns.
/// </summary>
internal static class TownSheets
{
    private const int SheetWidth = 2048;
    private const int Cell = 170;

    /// <summary>Wallpaper rows the town camera shows at most (its bounds are ±2.5 world units).</summary>
    private const float SeenRows = 500;

    /// <summary>
    /// The layout must name only stickers present in the dictionary, because Compose looks them up
    /// without a check; TownContent.Resolve ensures that. The caller disposes the returned
    /// thumbnail.
    /// </summary>
    public static SKBitmap WriteTownSheet(GenContext ctx, TownEntry town, SKBitmap back, SKBitmap front,
        IReadOnlyDictionary<string, SKBitmap> stickers, IReadOnlyList<Placement> layout, IReadOnlyList<(string Name, SKBitmap Bitmap)> alternatives)
    {
        using var scene = Compose(back, front, stickers, layout);
        // The scene is as wide as the back wallpaper, so a 4096 town is drawn at 0.5 and a 2048
        // town at full size.
        var scale = SheetWidth / (float)scene.Width;
        var sceneH = (int)(scene.Height * scale);
        var perRow = SheetWidth / Cell;
        // Rounds up so that a part-filled row still gets space: at 12 cells a row, 13 stickers
        // need 2 rows.
        var rows = (stickers.Count + perRow - 1) / perRow;
        var altH = 150;
        // Adds up the bands from top to bottom: title, scene, sticker rows with 24 pixels each for
        // the caption, and the strip of alternatives, with gaps of 20. The y positions below
        // repeat these numbers, so a change here must be made there too.
        var height = 60 + sceneH + 20 + rows * (Cell + 24) + 20 + altH + 20;
        using var sheet = Style.NewBitmap(SheetWidth, height);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(0x30, 0x2C, 0x3A));
            using var font = Font(30);
            using var small = Font(15);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            c.DrawText($"{town.AssetName}  {town.Theme.Title}  (avatar scale {TownContent.AvatarScaleFactor(town.Theme)}, table {town.Table ?? "none"}, {(town.SavePath is null ? "empty start" : "furnished start")})",
                16, 42, SKTextAlign.Left, font, white);
            using var sampling = new SKPaint { IsAntialias = true };
            c.DrawBitmap(scene, new SKRect(0, 60, SheetWidth, 60 + sceneH), sampling);
            using (var frame = new SKPaint { Color = SKColors.White.WithAlpha(0xC0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 })
            {
                // The frame shrinks with the scene: at scale 0.5 it is 250 pixels high and about
                // 444 wide, centred on the scene.
                var viewH = SeenRows * scale;
                var viewW = viewH * 16 / 9;
                var mid = 60 + sceneH / 2f;
                c.DrawRect(SheetWidth / 2f - viewW / 2, mid - viewH / 2, viewW, viewH, frame);
            }
            var y0 = 60 + sceneH + 20;
            var i = 0;
            foreach (var (name, bitmap) in stickers)
            {
                // Remainder and division come before the multiplication, so sticker 13 of a
                // 12-column grid lands in column 1 (x 170) of row 1.
                var cx = i % perRow * Cell;
                var cy = y0 + i / perRow * (Cell + 24);
                using (var cell = new SKPaint { Color = new SKColor(0x44, 0x40, 0x52) })
                {
                    c.DrawRoundRect(new SKRect(cx + 4, cy, cx + Cell - 4, cy + Cell), 12, 12, cell);
                }
                // Fits the picture into the cell with 10 pixels free on each side and keeps its
                // proportions: 300 by 200 gets 0.5 and becomes 150 by 100. The cap at 1 on the
                // next line keeps small stickers at their real size.
                var fit = MathF.Min((Cell - 20f) / bitmap.Width, (Cell - 20f) / bitmap.Height);
                fit = MathF.Min(fit, 1f);
                var w = bitmap.Width * fit;
                var h = bitmap.Height * fit;
                c.DrawBitmap(bitmap, new SKRect(cx + (Cell - w) / 2, cy + (Cell - h) / 2, cx + (Cell + w) / 2, cy + (Cell + h) / 2), sampling);
                c.DrawText(name, cx + Cell / 2f, cy + Cell + 18, SKTextAlign.Center, small, white);
                i++;
            }
            var ax = 0f;
            var ay = y0 + rows * (Cell + 24) + 20;
            foreach (var (altName, alt) in alternatives)
            {
                var w = alt.Width * altH / (float)alt.Height;
                // Tiles are recognised by name only, so a repeating wallpaper needs "tiled" in its
                // name to be shown as a pattern.
                if (altName.Contains("tiled"))
                {
                    // Tiles are shown repeated so the seams can be checked.
                    using var shader = SKShader.CreateBitmap(alt, SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKMatrix.CreateScale(0.6f, 0.6f));
                    using var tiled = new SKPaint { Shader = shader };
                    // The shader's pattern follows the canvas origin, so moving the origin makes
                    // each sample start at a tile's corner, wherever it stands in the strip.
                    c.Save();
                    c.Translate(ax, ay);
                    c.DrawRect(0, 0, altH * 1.5f, altH, tiled);
                    c.Restore();
                    w = altH * 1.5f;
                }
                else
                {
                    // Only the rows between ViewTop and ViewBottom are drawn, so the width is
                    // scaled by that band's height and not by the whole bitmap's.
                    w = alt.Width * altH / (float)(SceneBand.ViewBottom - SceneBand.ViewTop);
                    c.DrawBitmap(alt, new SKRect(0, SceneBand.ViewTop, alt.Width, SceneBand.ViewBottom), new SKRect(ax, ay, ax + w, ay + altH), sampling);
                }
                ax += w + 16;
            }
        }
        ctx.WriteSheet($"town_{town.AssetName}", sheet);

        var thumbW = 900;
        // A separate copy, because the scene is disposed when this method returns.
        var thumb = Style.NewBitmap(thumbW, (int)(scene.Height * thumbW / (float)scene.Width));
        using (var c = new SKCanvas(thumb))
        {
            using var sampling = new SKPaint { IsAntialias = true };
            c.DrawBitmap(scene, new SKRect(0, 0, thumb.Width, thumb.Height), sampling);
        }
        return thumb;
    }

    public static void WriteOverview(GenContext ctx, IReadOnlyList<(TownEntry Town, SKBitmap Thumb)> towns)
    {
        const int cols = 2;
        const int cellW = 920;
        const int cellH = 280;
        // Rounds up, so an odd number of towns still gets its last row; 20 towns make 10 rows.
        var rows = (towns.Count + cols - 1) / cols;
        using var sheet = Style.NewBitmap(cols * cellW + 20, rows * cellH + 20);
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(new SKColor(0x30, 0x2C, 0x3A));
            using var font = Font(20);
            using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
            using var sampling = new SKPaint { IsAntialias = true };
            for (var i = 0; i < towns.Count; i++)
            {
                var (town, thumb) = towns[i];
                var x = 20 + i % cols * cellW;
                var y = 20 + i / cols * cellH;
                var h = cellH - 40f;
                // Fits by height first, then by width if that is too wide: a 900 by 200 thumbnail
                // would become 1080 by 240, so it is set back to 900 by 200.
                var w = thumb.Width * h / thumb.Height;
                if (w > cellW - 20)
                {
                    w = cellW - 20;
                    h = thumb.Height * w / thumb.Width;
                }
                c.DrawBitmap(thumb, new SKRect(x, y + 26, x + w, y + 26 + h), sampling);
                c.DrawText($"{town.AssetName}  {town.Theme.Title}", x, y + 20, SKTextAlign.Left, font, white);
            }
        }
        ctx.WriteSheet("town_all", sheet);
    }

    /// <summary>The rows the camera shows of the default wallpaper, with the placements drawn in order and the front overlay on top.</summary>
    private static SKBitmap Compose(SKBitmap back, SKBitmap front, IReadOnlyDictionary<string, SKBitmap> stickers, IReadOnlyList<Placement> layout)
    {
        var scene = Style.NewBitmap(back.Width, SceneBand.ViewBottom - SceneBand.ViewTop);
        using var c = new SKCanvas(scene);
        using var sampling = new SKPaint { IsAntialias = true };
        // Lets the drawing below use plain wallpaper coordinates: row ViewTop lands on the top
        // edge, and rows outside the view fall off the bitmap.
        c.Translate(0, -SceneBand.ViewTop);
        c.DrawBitmap(back, 0, 0);
        // Drawn in list order, so a later placement covers an earlier one; the list is not sorted
        // here.
        foreach (var p in layout)
        {
            var bitmap = stickers[p.Sticker];
            var w = bitmap.Width * p.Scale;
            var h = bitmap.Height * p.Scale;
            // The sprite's clear margin hangs below the ground row, so the visible foot rests on
            // it. This must stay in step with the y computed in TownContent.SaveText.
            var bottom = SceneBand.ToWallpaperRow(p.Ground) + StickerRenderer.Margin * p.Scale;
            c.Save();
            // Moves the origin to the sticker's centre so that it turns and flips about its own
            // middle. The flip is set after the rotation and so acts on the picture first, which
            // keeps mirroring from reversing the tilt. Skia turns clockwise for positive angles,
            // so the minus sign makes a positive Rotation turn anticlockwise.
            c.Translate(SceneBand.ToWallpaperX(p.X, back.Width), bottom - h / 2);
            c.RotateDegrees(-p.Rotation);
            c.Scale(p.Mirror ? -1 : 1, 1);
            c.DrawBitmap(bitmap, new SKRect(-w / 2, -h / 2, w / 2, h / 2), sampling);
            c.Restore();
        }
        // Drawn last and at the same origin as the back, since both have wallpaper size.
        c.DrawBitmap(front, 0, 0);
        return scene;
    }

    /// <summary>
    /// Uses the default typeface when the family lookup returns null. The caller disposes the font.
    /// </summary>
    private static SKFont Font(float size) => new(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default, size);
}
