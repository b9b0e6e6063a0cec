/*
 * Builds the pictures that guide a new player, the two looks of the delete area and the window
 * icon, and files them in the atlas. Hand and Arrow are composed with IconPen; the others draw
 * straight on a canvas with UiDraw and Style. Two things must have happened before Generate: the
 * fonts are loaded, because Bubble writes text, and "icon_delete" is in the atlas, because
 * DeleteArea copies it from there. UiContent.Generate keeps that order by running this after the
 * icon generators.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Ui.IconPen;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// Guide hints for a new player (a pointing hand, a bouncing arrow, and ready-made speech
/// bubbles with their text), the delete area of the town, and the window icon.
/// </summary>
internal static class UiHints
{
    /// <summary>
    /// The same tone as the lip and tail of the stretchable bubble in UiControls; change them
    /// together so both kinds of bubble match.
    /// </summary>
    private static readonly SKColor BubbleLip = new(0xFF, 0xE4, 0xA8);

    public static void Generate(UiAtlas atlas)
    {
        atlas.Add("ui/hints", "guide_hand", Hand());
        atlas.Add("ui/hints", "guide_arrow", Arrow());
        atlas.Add("ui/hints", "guide_add", Bubble("Make your first avatar!", "Tap + to start"));
        atlas.Add("ui/hints", "guide_spawn", Bubble("Tap your avatar", "to place it in town!"));
        atlas.Add("ui/hints", "guide_world", Bubble("Your town is waiting!", "Make an avatar first"));
        atlas.Add("ui/looks", "delete_area", DeleteArea(atlas, false));
        atlas.Add("ui/looks", "delete_area_on", DeleteArea(atlas, true));
        atlas.Add("ui", "icon", WindowIcon());
    }

    /// <summary>A white cartoon glove pointing up with its index finger.</summary>
    private static SKBitmap Hand()
    {
        using var p = new IconPen();
        // The finger runs down to y 70 while the palm begins at 56, so the two overlap by 14 px
        // and no gap opens between them.
        p.Shape(Rect(42, 8, 66, 70, 12), IconPen.White);
        p.Shape(Rounded(Poly(32, 56, 96, 56, 100, 100, 84, 120, 44, 120, 28, 96), 18), IconPen.White);
        p.Shape(Rect(62, 52, 82, 74, 10), IconPen.White, 5);
        p.Shape(Rect(78, 58, 98, 80, 10), IconPen.White, 5);
        p.Shape(Rounded(Poly(16, 70, 30, 64, 44, 88, 34, 96), 8), IconPen.White, 5);
        p.Ink(Lines(50, 104, 78, 104), 4, UiPalette.SoftInk);
        return p.Finish();
    }

    /// <summary>A chunky sunflower arrow pointing down.</summary>
    private static SKBitmap Arrow()
    {
        using var p = new IconPen();
        // The corners mirror about x = 64 (44 and 84, 16 and 112), which keeps the tip at (64,
        // 118) in the middle.
        p.Shape(Rounded(Poly(44, 10, 84, 10, 84, 62, 112, 62, 64, 118, 16, 62, 44, 62), 10), UiPalette.Gold);
        p.Flat(Rect(52, 18, 62, 56, 5), new SKColor(255, 255, 255, 0x90));
        return p.Finish();
    }

    /// <summary>A finished hint: the bubble, its tail and two lines of text.</summary>
    private static SKBitmap Bubble(string first, string second)
    {
        // The words are part of the picture and are neither wrapped nor shrunk, so each line has
        // to fit the 372 px wide panel at its fixed size. The panel ends at y 120, leaving the
        // rows below it for the tail.
        const int w = 380, h = 150;
        var bitmap = Style.NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        // Panel and tail share one layer so that they cast a single shadow. The text is drawn
        // after Restore and stays crisp.
        UiDraw.BeginShadow(canvas, 4, 2, 0x40);
        UiPanels.DrawPanel(canvas, new SKRect(4, 4, w - 4, h - 30), 30, UiPalette.Paper, BubbleLip, 6);
        using (var tail = new SKPath())
        {
            // The tail's fill starts at y 116, 4 px above the panel's bottom edge, and so covers
            // the panel's outline there. The sides are stroked from y 119 as an open path, which
            // leaves the mouth of the tail without a line.
            tail.MoveTo(w / 2f - 22, h - 34);
            tail.CubicTo(w / 2f - 10, h - 26, w / 2f - 8, h - 12, w / 2f - 10, h - 4);
            tail.CubicTo(w / 2f + 4, h - 12, w / 2f + 14, h - 24, w / 2f + 22, h - 34);
            UiDraw.Fill(canvas, tail, BubbleLip);
            using var sides = new SKPath();
            sides.MoveTo(w / 2f - 22, h - 31);
            sides.CubicTo(w / 2f - 10, h - 26, w / 2f - 8, h - 12, w / 2f - 10, h - 4);
            sides.CubicTo(w / 2f + 4, h - 12, w / 2f + 14, h - 24, w / 2f + 22, h - 31);
            UiDraw.Stroke(canvas, sides, UiButtons.Line);
        }
        canvas.Restore();
        UiDraw.Text(canvas, first, w / 2f, 56, 32, Style.Outline);
        UiDraw.Text(canvas, second, w / 2f, 96, 26, UiPalette.SoftInk);
        return bitmap;
    }

    /// <summary>The drop zone for deleting a dragged object; the "on" look glows while something hovers over it.</summary>
    private static SKBitmap DeleteArea(UiAtlas atlas, bool on)
    {
        // Both looks use the same 176 px square and the same centre, so one can replace the other
        // without a jump. The glow reaches radius 86 of the 88 available, and the disc of 74 drawn
        // over it leaves a 12 px halo.
        var bitmap = Style.NewBitmap(176, 176);
        using var canvas = new SKCanvas(bitmap);
        var red = UiPalette.Danger;
        if (on)
        {
            using var glow = Style.Fill(red.WithAlpha(0x50));
            canvas.DrawCircle(88, 88, 86, glow);
        }
        using var disc = Circle(88, 88, on ? 74 : 66);
        UiDraw.FillVertical(canvas, disc, Style.Lighter(red, on ? 0.1f : 0.35f), on ? red : Style.Lighter(red, 0.15f));
        UiDraw.Stroke(canvas, disc, UiButtons.Line);
        // Round caps add 2 px to each end of a 4 px line, so a dash of 10 and a gap of 8 look like
        // 14 and 4.
        using var dash = SKPathEffect.CreateDash([10, 8], 0);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(255, 255, 255, 0xC0), PathEffect = dash, StrokeCap = SKStrokeCap.Round };
        canvas.DrawCircle(88, 88, on ? 62 : 55, ring);
        atlas.DrawAt(canvas, "icon_delete", 88, 86, on ? 0.78f : 0.66f);
        return bitmap;
    }

    /// <summary>The window icon: a cheerful avatar face in front of a little town on a sunny hill.</summary>
    private static SKBitmap WindowIcon()
    {
        var bitmap = Style.NewBitmap(256, 256);
        using var canvas = new SKCanvas(bitmap);
        using var tile = Rect(8, 8, 248, 248, 56);
        UiDraw.FillVertical(canvas, tile, new SKColor(0x7C, 0xCF, 0xF6), new SKColor(0xD6, 0xF2, 0xFF));
        canvas.Save();
        // Sun, house, roof and hill are painted from back to front inside the tile's shape. The
        // hill is wider than the tile on purpose of the clip, and it covers the foot of the house.
        canvas.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var sun = Circle(206, 56, 26))
        {
            Style.DrawShape(canvas, sun, UiPalette.Gold, 5);
        }
        using (var house = Rect(150, 118, 216, 176, 8))
        {
            Style.DrawShape(canvas, house, UiPalette.Paper, 5);
        }
        using (var roof = Rounded(Poly(138, 124, 183, 84, 228, 124), 8))
        {
            Style.DrawShape(canvas, roof, UiPalette.Button("red"), 5);
        }
        using (var hill = Oval(-60, 170, 320, 340))
        {
            Style.DrawShape(canvas, hill, Style.Palette[2], 5);
        }
        canvas.Restore();
        // Face and hair are drawn after the clip is lifted and share one shadow, which sets the
        // head off from the scene. Eyes, cheeks and mouth follow after Restore, so they cast none.
        UiDraw.BeginShadow(canvas, 5, 3, 0x50);
        using (var face = Circle(102, 150, 70))
        {
            Style.DrawShape(canvas, face, MenuIcons.SkinTone, 7);
        }
        using (var hair = new SKPath())
        {
            // The first two curves run over the crown from the left temple to the right; the other
            // three come back as the fringe and end at the starting point.
            hair.MoveTo(34, 138);
            hair.CubicTo(30, 84, 70, 70, 102, 72);
            hair.CubicTo(140, 72, 176, 90, 170, 140);
            hair.CubicTo(150, 116, 130, 108, 112, 110);
            hair.CubicTo(96, 124, 70, 124, 56, 116);
            hair.CubicTo(46, 124, 40, 130, 34, 138);
            hair.Close();
            Style.DrawShape(canvas, hair, MenuIcons.HairTone, 7);
        }
        canvas.Restore();
        using var ink = Style.Fill(Style.Outline);
        // Eyes and cheeks mirror about the face's centre at x 102: 80 and 124, 66 and 138. The
        // highlights are shifted 3 px right and up in both eyes, as if lit from one side.
        canvas.DrawCircle(80, 152, 8, ink);
        canvas.DrawCircle(124, 152, 8, ink);
        using var shine = Style.Fill(SKColors.White);
        canvas.DrawCircle(83, 149, 3, shine);
        canvas.DrawCircle(127, 149, 3, shine);
        using var blush = Style.Fill(MenuIcons.Blush);
        canvas.DrawCircle(66, 174, 11, blush);
        canvas.DrawCircle(138, 174, 11, blush);
        using var smile = Arc(102, 164, 18, 30, 120);
        UiDraw.Stroke(canvas, smile, 7);
        using var tileLine = Rect(8, 8, 248, 248, 56);
        // The frame comes last so that it covers the cut edges of the scene. Half of its 6 px lies
        // outside the tile, which still leaves 5 px to the bitmap's edge.
        UiDraw.Stroke(canvas, tileLine, 6);
        return bitmap;
    }
}
