/*
 * Draws the frames, slots and marks of the UI as bitmaps and registers them in the atlas under
 * "ui/looks", with stretch borders where a sprite must resize. Generate is the entry point: it
 * calls one drawing method per look and passes the finished bitmap straight to the atlas. Each
 * drawing method creates its own bitmap and disposes its canvas, but leaves the bitmap alive for
 * the caller. Layers go on back to front, so the order of draw calls decides what stays visible.
 * DrawPanel supplies the common card look to several of them.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>Frames that hold content: panels, popup and message-box frames, bars, slots and marks.</summary>
internal static class UiPanels
{
    private const float Line = UiButtons.Line;

    /// <summary>
    /// Border arrays fit the order left, bottom, right, top. They must enclose corners and fixed
    /// details, or stretching distorts them, so a change to a drawing's geometry needs its border
    /// checked here.
    /// </summary>
    public static void Generate(UiAtlas atlas)
    {
        atlas.Add("ui/looks", "panel", Panel(128, 128, 28, UiPalette.Cream, UiPalette.CreamShade), [36, 40, 36, 36]);
        atlas.Add("ui/looks", "panel_white", Panel(128, 128, 28, UiPalette.Paper, new SKColor(0xE8, 0xE0, 0xEE)), [36, 40, 36, 36]);
        atlas.Add("ui/looks", "panel_dark", DarkPanel(), [28, 28, 28, 28]);
        // The top border of 100 keeps the title band and the light strip under it, which ends at y
        // 83, out of the stretched area.
        atlas.Add("ui/looks", "popup_frame", PopupFrame(), [44, 48, 44, 100]);
        atlas.Add("ui/looks", "msgbox_frame", MessageFrame(), [44, 52, 44, 44]);
        // The bottom border is only 8 because the bar has no corners there to protect.
        atlas.Add("ui/looks", "bar_bottom", Bar(), [36, 8, 36, 36]);
        atlas.Add("ui/looks", "tab_off", Tab(false), [34, 38, 34, 34]);
        atlas.Add("ui/looks", "tab_on", Tab(true), [34, 38, 34, 34]);
        atlas.Add("ui/looks", "item_slot", Slot(), [30, 34, 30, 30]);
        atlas.Add("ui/looks", "select_frame", SelectFrame(), [34, 34, 34, 34]);
        // No border is given, so the badge counts as a fixed-size sprite and is not stretched.
        atlas.Add("ui/looks", "select_check", SelectCheck());
        atlas.Add("ui/looks", "screenshot_frame", ScreenshotFrame(), [26, 30, 26, 26]);
        // Borders of 3 on an 8 px bitmap leave a 2 by 2 centre to stretch.
        atlas.Add("ui/looks", "white", White(), [3, 3, 3, 3]);
    }

    /// <summary>A rounded panel with an outline and a shaded bottom edge like a card standing on the table.</summary>
    public static SKBitmap Panel(int w, int h, float radius, SKColor fill, SKColor shade)
    {
        var bitmap = Style.NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        // The inset of 2 leaves room for the outer half of the outline, which is centred on the
        // path and would otherwise be cut at the bitmap's edge.
        DrawPanel(canvas, new SKRect(2, 2, w - 2, h - 2), radius, fill, shade);
        return bitmap;
    }

    /// <summary>
    /// Paints the whole shape in the shade colour, then a face shorter by the lip, so the shade
    /// shows only along the bottom. For a 128 px panel the shape spans 2 to 126 and the face ends
    /// at 119, leaving a lip of 7.
    /// </summary>
    public static void DrawPanel(SKCanvas canvas, SKRect r, float radius, SKColor fill, SKColor shade, float lip = 7)
    {
        using var outer = UiDraw.RoundRect(r, radius);
        UiDraw.Fill(canvas, outer, shade);
        using var face = UiDraw.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip), radius);
        UiDraw.Fill(canvas, face, fill);
        using (var rim = Style.Stroke(2f, new SKColor(255, 255, 255, 0xC0)))
        {
            // The radius shrinks by the same 5 as the inset, which keeps the highlight parallel to
            // the panel's corners.
            using var inner = UiDraw.RoundRect(new SKRect(r.Left + 5, r.Top + 5, r.Right - 5, r.Bottom - lip - 4), radius - 5);
            canvas.DrawPath(inner, rim);
        }
        // The outline follows the full shape, lip included, and comes last so that no fill covers
        // its inner half.
        UiDraw.Stroke(canvas, outer, Line);
    }

    private static SKBitmap DarkPanel()
    {
        var bitmap = Style.NewBitmap(96, 96);
        using var canvas = new SKCanvas(bitmap);
        // A 2 px stroke on an inset of 1 reaches exactly to the bitmap's edge.
        using var path = UiDraw.RoundRect(new SKRect(1, 1, 95, 95), 24);
        UiDraw.Fill(canvas, path, Style.Outline.WithAlpha(0xC8));
        UiDraw.Stroke(canvas, path, 2, new SKColor(255, 255, 255, 0x40));
        return bitmap;
    }

    /// <summary>A popup window: cream body under a pink title band, both inside one outline.</summary>
    private static SKBitmap PopupFrame()
    {
        var bitmap = Style.NewBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        var r = new SKRect(3, 3, 253, 253);
        using var outer = UiDraw.RoundRect(r, 36);
        UiDraw.Fill(canvas, outer, UiPalette.CreamShade);
        using var face = UiDraw.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom - 8), 36);
        UiDraw.Fill(canvas, face, UiPalette.Cream);
        canvas.Save();
        // The band is a plain rectangle, so this clip gives it the rounded top corners of the
        // face. Title details go between Save and Restore.
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        var band = new SKRect(r.Left, r.Top, r.Right, r.Top + 74);
        var pink = UiPalette.Button("pink");
        using (var bandPath = new SKPath())
        {
            bandPath.AddRect(band);
            UiDraw.FillVertical(canvas, bandPath, Style.Lighter(pink, 0.2f), pink);
        }
        UiDraw.Gloss(canvas, face, new SKRect(r.Left + 24, r.Top + 6, r.Right - 24, r.Top + 34), 0x70);
        using (var seam = Style.Stroke(Line))
        {
            // The seam lies on the band's lower edge, at y 77; the light strip drawn next starts
            // 1.5 px below that line.
            canvas.DrawLine(r.Left, band.Bottom, r.Right, band.Bottom, seam);
        }
        using (var lighter = Fill(new SKColor(0xFF, 0xD6, 0xE7)))
        {
            canvas.DrawRect(new SKRect(r.Left, band.Bottom + 1.5f, r.Right, band.Bottom + 6), lighter);
        }
        // The clip must end before the outline is drawn, or the outer half of that stroke would be
        // lost.
        canvas.Restore();
        UiDraw.Stroke(canvas, outer, Line + 1);
        return bitmap;
    }

    private static SKBitmap MessageFrame()
    {
        var bitmap = Style.NewBitmap(160, 160);
        using var canvas = new SKCanvas(bitmap);
        var r = new SKRect(3, 3, 157, 157);
        using var outer = UiDraw.RoundRect(r, 34);
        UiDraw.Fill(canvas, outer, UiPalette.Button("blue"));
        using var face = UiDraw.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom - 10), 34);
        UiDraw.Fill(canvas, face, UiPalette.Paper);
        // The bottom inset of 19 is the usual 9 plus the 10 px lip, so the pale line keeps the
        // same distance from the white face on all four sides.
        using (var inner = UiDraw.RoundRect(new SKRect(r.Left + 9, r.Top + 9, r.Right - 9, r.Bottom - 19), 26))
        {
            UiDraw.Stroke(canvas, inner, 3, new SKColor(0xD8, 0xEC, 0xFA));
        }
        UiDraw.Stroke(canvas, outer, Line + 1);
        return bitmap;
    }

    /// <summary>The strip behind the editor's menu buttons: rounded at the top, open at the bottom.</summary>
    private static SKBitmap Bar()
    {
        var bitmap = Style.NewBitmap(128, 96);
        using var canvas = new SKCanvas(bitmap);
        // The shape runs down to y 130 in a bitmap 96 high, so its lower corners and bottom
        // outline fall outside and the strip looks open below.
        using var path = UiDraw.RoundRect(new SKRect(2, 2, 126, 130), 30);
        UiDraw.FillVertical(canvas, path, UiPalette.Paper, UiPalette.Cream);
        UiDraw.Stroke(canvas, path, Line);
        using var band = Fill(new SKColor(0xFF, 0xE9, 0xC4));
        canvas.Save();
        // At y 10 the rounded corner has its edge near x 12, so without the clip the full-width
        // band would stick out past it.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        canvas.DrawRect(new SKRect(0, 10, 128, 14), band);
        canvas.Restore();
        return bitmap;
    }

    /// <summary>A main-menu button look: white when closed, sunny with a glow when its menu is open.</summary>
    private static SKBitmap Tab(bool on)
    {
        var bitmap = Style.NewBitmap(112, 112);
        using var canvas = new SKCanvas(bitmap);
        var face = on ? UiPalette.Button("yellow") : UiPalette.Paper;
        UiButtons.Draw(canvas, new SKRect(2, 2, 110, 110), 28, face, ButtonState.Normal);
        if (on)
        {
            using var ring = Style.Stroke(3, new SKColor(255, 255, 255, 0xD0));
            // The ring sits 6 px in from the button at the left, top and right but 16 px at the
            // bottom, where it stays clear of the button's lower edge.
            using var inner = UiDraw.RoundRect(new SKRect(8, 8, 104, 94), 22);
            canvas.DrawPath(inner, ring);
        }
        return bitmap;
    }

    /// <summary>Background of an item button in the editor's grids and the town's lists.</summary>
    private static SKBitmap Slot()
    {
        var bitmap = Style.NewBitmap(112, 112);
        using var canvas = new SKCanvas(bitmap);
        // With a lip of 6 the white face ends at y 104.
        DrawPanel(canvas, new SKRect(2, 2, 110, 110), 24, UiPalette.Paper, new SKColor(0xE4, 0xDC, 0xEC), 6);
        return bitmap;
    }

    /// <summary>A ring laid over a worn item: a golden band with a white inner line; its centre is empty.</summary>
    private static SKBitmap SelectFrame()
    {
        var bitmap = Style.NewBitmap(112, 112);
        using var canvas = new SKCanvas(bitmap);
        // This rectangle is the middle line of the ring. The 8 px band covers 5 to 13 from the
        // edge, and the 16 px glow covers 1 to 17, so both fit inside the bitmap.
        var r = new SKRect(9, 9, 103, 103);
        using var path = UiDraw.RoundRect(r, 24);
        using (var glow = Style.Stroke(16, UiPalette.Gold.WithAlpha(0x55)))
        {
            canvas.DrawPath(path, glow);
        }
        using (var band = Style.Stroke(8, UiPalette.Gold))
        {
            canvas.DrawPath(path, band);
        }
        // The two ink lines run along the band's edges, 4 px either side of its middle; radii 28
        // and 20 are 24 plus and minus 4, which keeps the corners concentric.
        using (var outer = UiDraw.RoundRect(new SKRect(r.Left - 4, r.Top - 4, r.Right + 4, r.Bottom + 4), 28))
        {
            UiDraw.Stroke(canvas, outer, 2.5f);
        }
        using (var inner = UiDraw.RoundRect(new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom - 4), 20))
        {
            UiDraw.Stroke(canvas, inner, 2.5f);
        }
        return bitmap;
    }

    /// <summary>A green tick badge for the corner of a worn item.</summary>
    private static SKBitmap SelectCheck()
    {
        var bitmap = Style.NewBitmap(48, 48);
        using var canvas = new SKCanvas(bitmap);
        using var disc = UiDraw.Circle(24, 24, 20);
        Style.DrawShape(canvas, disc, UiPalette.Button("green"), Line);
        using var tick = new SKPath();
        tick.MoveTo(14, 25);
        tick.LineTo(21, 32);
        tick.LineTo(34, 17);
        using var white = Style.Stroke(6, SKColors.White);
        canvas.DrawPath(tick, white);
        return bitmap;
    }

    /// <summary>The white photo frame around a screenshot preview.</summary>
    private static SKBitmap ScreenshotFrame()
    {
        var bitmap = Style.NewBitmap(96, 96);
        using var canvas = new SKCanvas(bitmap);
        DrawPanel(canvas, new SKRect(2, 2, 94, 94), 16, UiPalette.Paper, new SKColor(0xE4, 0xDC, 0xEC), 5);
        // The panel face spans 2 to 94 across and 2 to 89 down, so this opening leaves an even
        // white margin of 18 on each side.
        using var hole = UiDraw.RoundRect(new SKRect(20, 20, 76, 71), 6);
        UiDraw.Fill(canvas, hole, new SKColor(0xEE, 0xE8, 0xF2));
        UiDraw.Stroke(canvas, hole, 2f, new SKColor(0xC8, 0xBC, 0xCE));
        return bitmap;
    }

    private static SKBitmap White()
    {
        // Erase fills every pixel with opaque white, so a tint multiplied over the sprite gives
        // the tint itself.
        var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.White);
        return bitmap;
    }

    private static SKPaint Fill(SKColor c) => Style.Fill(c);
}
