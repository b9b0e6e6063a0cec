/*
 * Draws the looks of the interactive controls with Skia and files them in the shared atlas under
 * string names. Generate is the entry: it runs a painter per sprite, and each painter makes a
 * bitmap, draws on it through a canvas that is disposed on return, and hands the bitmap back. The
 * painters keep no state between calls, so none depends on another having run. What must agree are
 * sizes and colours across sprites, such as track with fill and bubble with tail. UiMocks looks
 * many of these sprites up by the same names, so a rename has to be made there too.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>Looks of the interactive controls: switches, sliders, bars, the text field, badges, the spinner.</summary>
internal static class UiControls
{
    private const float Line = UiButtons.Line;

    /// <summary>
    /// Stretchable sprites pass four margins that must clear their rounded corners. The slider
    /// track is 72 x 28 with a 2 px inset and radius 12, so its ends need 2 + 12 = 14 px; 13 + 13
    /// of the 28 rows leave 2 rows free to stretch. The scroll track is the same idea turned
    /// upright: 10 px at the ends, 9 + 9 of 20 columns at the sides. Change a size or radius and
    /// its margins must follow.
    /// </summary>
    public static void Generate(UiAtlas atlas)
    {
        atlas.Add("ui/looks", "toggle_off", Toggle(false));
        atlas.Add("ui/looks", "toggle_on", Toggle(true));
        atlas.Add("ui/looks", "toggle_knob", Knob(52, UiPalette.Paper));
        atlas.Add("ui/looks", "slider_track", Groove(72, 28), [14, 13, 14, 13]);
        atlas.Add("ui/looks", "slider_fill", Fill(72, 28, UiPalette.Button("blue")), [14, 13, 14, 13]);
        atlas.Add("ui/looks", "slider_handle", Handle());
        atlas.Add("ui/looks", "progress_track", Groove(80, 40), [20, 19, 20, 19]);
        atlas.Add("ui/looks", "progress_fill", Fill(80, 40, UiPalette.Button("green")), [20, 19, 20, 19]);
        atlas.Add("ui/looks", "scroll_track", Groove(20, 72), [9, 10, 9, 10]);
        atlas.Add("ui/looks", "scroll_handle", Fill(20, 72, UiPalette.Button("purple")), [9, 10, 9, 10]);
        atlas.Add("ui/looks", "input_field", Input(), [26, 26, 26, 26]);
        atlas.Add("ui/looks", "badge_video", VideoBadge());
        atlas.Add("ui/looks", "badge_reward", RewardBadge());
        atlas.Add("ui/looks", "waiting_spinner", Spinner());
        atlas.Add("ui/looks", "waiting_panel", WaitingPanel(), [40, 40, 40, 40]);
        atlas.Add("ui/looks", "hint_bubble", Bubble(), [30, 30, 30, 30]);
        atlas.Add("ui/looks", "hint_tail", Tail());
    }

    /// <summary>A sliding switch, 120 x 64: grey with the knob left when off, green with it right when on.</summary>
    private static SKBitmap Toggle(bool on)
    {
        var bitmap = Style.NewBitmap(120, 64);
        using var canvas = new SKCanvas(bitmap);
        // The pill is 52 px high, so a radius of 26 makes both ends full half circles.
        var track = new SKRect(3, 7, 117, 59);
        using var path = UiDraw.RoundRect(track, 26);
        var color = on ? UiPalette.Button("green") : UiPalette.Track;
        UiDraw.FillVertical(canvas, path, UiDraw.Mix(color, Style.Outline, 0.18f), color);
        // The shade line is 5 px thick and centred 2 px below the pill's top edge. The clip cuts
        // off what would stick out at the rounded ends, and Restore lifts it before the outline,
        // which has to spill over the edge.
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inner = Style.Stroke(5, UiDraw.Mix(color, Style.Outline, 0.22f).WithAlpha(0x90)))
        {
            canvas.DrawLine(track.Left, track.Top + 2, track.Right, track.Top + 2, inner);
        }
        canvas.Restore();
        UiDraw.Stroke(canvas, path, Line);
        using var knob = Knob(52, UiPalette.Paper);
        // The knob bitmap is 52 wide, so x = 4 leaves 4 px on the left when off and x = 64 ends at
        // 116, leaving the same 4 px on the right when on. The tick or ring then goes into the
        // half the knob leaves free.
        canvas.DrawBitmap(knob, on ? 64 : 4, 4);
        if (on)
        {
            using var tick = new SKPath();
            tick.MoveTo(24, 33);
            tick.LineTo(31, 40);
            tick.LineTo(44, 25);
            using var white = Style.Stroke(6, SKColors.White);
            canvas.DrawPath(tick, white);
        }
        else
        {
            using var dot = Style.Stroke(5, UiDraw.Mix(UiPalette.Track, Style.Outline, 0.35f));
            canvas.DrawCircle(88, 33, 8, dot);
        }
        return bitmap;
    }

    /// <summary>
    /// The bitmap is 4 px taller than it is wide. For size 52 the button drawn in it is 48 x 52
    /// with radius 24, half its width. Toggle draws the same knob into its own picture, so a change
    /// here shows in both.
    /// </summary>
    private static SKBitmap Knob(int size, SKColor color)
    {
        var bitmap = Style.NewBitmap(size, size + 4);
        using var canvas = new SKCanvas(bitmap);
        UiButtons.Draw(canvas, new SKRect(2, 2, size - 2, size + 2), (size - 4) / 2f, color, ButtonState.Normal);
        return bitmap;
    }

    /// <summary>A sunken pill: the empty part of sliders, bars and scroll bars.</summary>
    private static SKBitmap Groove(int w, int h)
    {
        var bitmap = Style.NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        var r = new SKRect(2, 2, w - 2, h - 2);
        // Half the shorter side gives round ends in either direction: 72 x 28 gives min(68, 24) /
        // 2 = 12, and the upright 20 x 72 gives 8. Fill uses the same inset and radius so that it
        // covers the groove exactly.
        var radius = MathF.Min(r.Width, r.Height) / 2;
        using var path = UiDraw.RoundRect(r, radius);
        // The darker tone is at the top, which is what makes the pill look sunken; Fill has its
        // lighter tone there and looks raised.
        UiDraw.FillVertical(canvas, path, UiDraw.Mix(UiPalette.Track, Style.Outline, 0.2f), UiPalette.Track);
        UiDraw.Stroke(canvas, path, Line - 0.5f);
        return bitmap;
    }

    /// <summary>The filled part of a slider or bar, glossy on top.</summary>
    private static SKBitmap Fill(int w, int h, SKColor color)
    {
        var bitmap = Style.NewBitmap(w, h);
        using var canvas = new SKCanvas(bitmap);
        var r = new SKRect(2, 2, w - 2, h - 2);
        var radius = MathF.Min(r.Width, r.Height) / 2;
        using var path = UiDraw.RoundRect(r, radius);
        UiDraw.FillVertical(canvas, path, Style.Lighter(color, 0.3f), UiDraw.Mix(color, Style.Outline, 0.1f));
        // The sheen follows the long side. A 72 x 28 fill gets a strip along the top, from y 5 to
        // 12.8, while a 20 x 72 one gets a strip down the left half, from x 5 to 10. Equal sides
        // count as horizontal.
        var vertical = h > w;
        var sheen = vertical
            ? new SKRect(r.Left + 3, r.Top + radius * 0.6f, r.Left + r.Width * 0.5f, r.Bottom - radius * 0.6f)
            : new SKRect(r.Left + radius * 0.6f, r.Top + 3, r.Right - radius * 0.6f, r.Top + r.Height * 0.45f);
        // The gloss goes on before the outline, so the line stays dark where the two meet.
        UiDraw.Gloss(canvas, path, sheen, 0x90);
        UiDraw.Stroke(canvas, path, Line - 0.5f);
        return bitmap;
    }

    /// <summary>The slider's thumb: a white button with a blue heart of a dot.</summary>
    private static SKBitmap Handle()
    {
        var bitmap = Style.NewBitmap(56, 60);
        using var canvas = new SKCanvas(bitmap);
        UiButtons.Draw(canvas, new SKRect(3, 3, 53, 57), 25, UiPalette.Paper, ButtonState.Normal);
        // The button's middle is at y 30; the dot sits 3 px higher, at 27.
        using var dot = UiDraw.Circle(28, 27, 9);
        Style.DrawShape(canvas, dot, UiPalette.Button("blue"), 2.5f);
        return bitmap;
    }

    /// <summary>The nickname field: white, softly sunken, outlined.</summary>
    private static SKBitmap Input()
    {
        var bitmap = Style.NewBitmap(160, 72);
        using var canvas = new SKCanvas(bitmap);
        var r = new SKRect(2, 2, 158, 70);
        using var path = UiDraw.RoundRect(r, 22);
        UiDraw.Fill(canvas, path, UiPalette.Paper);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shade = Style.Stroke(8, new SKColor(0xE6, 0xDE, 0xEC)))
        {
            // This outline is larger than the field and shifted down, so the clip leaves little
            // but its top edge. There the 8 px stroke spans y 0 to 8 and shows from 2; at the
            // sides only about 2 px show, and its bottom edge at y 82 lies outside the bitmap.
            using var top = UiDraw.RoundRect(new SKRect(r.Left - 2, r.Top + 2, r.Right + 2, r.Bottom + 12), 22);
            canvas.DrawPath(top, shade);
        }
        canvas.Restore();
        UiDraw.Stroke(canvas, path, Line);
        return bitmap;
    }

    /// <summary>Shown on an item that a video unlocks: a purple tag with a play sign.</summary>
    private static SKBitmap VideoBadge()
    {
        var bitmap = Style.NewBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        using var tag = UiDraw.RoundRect(new SKRect(5, 9, 59, 55), 14);
        Style.DrawShape(canvas, tag, UiPalette.Button("purple"), Line);
        UiDraw.Gloss(canvas, tag, new SKRect(12, 12, 52, 26), 0x70);
        // The triangle's centre of mass, not its bounding box, is put in the middle of the tag:
        // (25 + 44 + 25) / 3 is about 31, against the tag's centre of 32.
        using var play = UiDraw.Polygon(new SKPoint(25, 21), new SKPoint(44, 32), new SKPoint(25, 43));
        UiDraw.Fill(canvas, play, SKColors.White);
        UiDraw.Stroke(canvas, play, 2.5f);
        return bitmap;
    }

    /// <summary>Shown on an item that a rewarded video unlocks: a golden coin holding a gift.</summary>
    private static SKBitmap RewardBadge()
    {
        var bitmap = Style.NewBitmap(64, 64);
        using var canvas = new SKCanvas(bitmap);
        using var coin = UiDraw.Circle(32, 32, 27);
        Style.DrawShape(canvas, coin, UiPalette.Gold, Line);
        UiDraw.Gloss(canvas, coin, new SKRect(14, 8, 50, 24), 0x80);
        using var box = UiDraw.RoundRect(new SKRect(19, 29, 45, 47), 3);
        Style.DrawShape(canvas, box, UiPalette.Button("pink"), 2.5f);
        // The lid comes after the box and overlaps its top 2 px, hiding the box's upper outline.
        // It is 3 px wider on each side.
        using var lid = UiDraw.RoundRect(new SKRect(16, 23, 48, 31), 3);
        Style.DrawShape(canvas, lid, UiPalette.Button("pink"), 2.5f);
        using var ribbon = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // Drawn after box and lid so that one strip crosses both; it stops 1 px short of the lid's
        // top and the box's bottom.
        canvas.DrawRect(new SKRect(30, 24, 34, 46), ribbon);
        using var bow = Style.Stroke(2.5f);
        using var loops = new SKPath();
        // Both loops start and end at the knot (32, 23), and their control points mirror each
        // other about x = 32.
        loops.MoveTo(32, 23);
        loops.CubicTo(24, 12, 18, 22, 32, 23);
        loops.CubicTo(46, 22, 40, 12, 32, 23);
        using var bowFill = Style.Fill(SKColors.White);
        canvas.DrawPath(loops, bowFill);
        canvas.DrawPath(loops, bow);
        return bitmap;
    }

    /// <summary>
    /// Eight dots in the palette's colours, shrinking round the ring; turned in steps of 45 degrees
    /// it reads as a chase.
    /// </summary>
    private static SKBitmap Spinner()
    {
        var bitmap = Style.NewBitmap(128, 128);
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < 8; i++)
        {
            // Dot 0 is at the top and the rest follow clockwise, because y grows downwards. Radii
            // fall from 15 to 15 - 7 * 1.25 = 6.25. The first two dots need 15 + 13.75 = 28.75 px
            // plus outlines, and their centres are about 32 px apart, so they do not touch.
            var a = -MathF.PI / 2 + i * MathF.PI / 4;
            var r = 15f - i * 1.25f;
            var x = 64 + MathF.Cos(a) * 42;
            var y = 64 + MathF.Sin(a) * 42;
            using var dot = UiDraw.Circle(x, y, r);
            Style.DrawShape(canvas, dot, Style.Palette[i % Style.Palette.Length], 2.5f);
        }
        return bitmap;
    }

    private static SKBitmap WaitingPanel()
    {
        var bitmap = Style.NewBitmap(128, 128);
        using var canvas = new SKCanvas(bitmap);
        using var path = UiDraw.RoundRect(new SKRect(2, 2, 126, 126), 32);
        // Alpha 0xB8 is about 72 percent, so the scene behind stays faintly visible.
        UiDraw.Fill(canvas, path, Style.Outline.WithAlpha(0xB8));
        UiDraw.Stroke(canvas, path, 2.5f, new SKColor(255, 255, 255, 0x50));
        return bitmap;
    }

    /// <summary>A speech bubble for hints; its tail is a separate sprite so the bubble can stretch.</summary>
    private static SKBitmap Bubble()
    {
        var bitmap = Style.NewBitmap(112, 96);
        using var canvas = new SKCanvas(bitmap);
        // The lip colour must match the fill in Tail, and BubbleLip in UiHints holds the same
        // value; otherwise the joint shows.
        UiPanels.DrawPanel(canvas, new SKRect(2, 2, 110, 94), 26, UiPalette.Paper, new SKColor(0xFF, 0xE4, 0xA8), 6);
        return bitmap;
    }

    /// <summary>
    /// The bubble's tail pointing down; its top 6 rows overlap the bubble's bottom edge and cover
    /// the outline there, so bubble and tail read as one shape.
    /// </summary>
    private static SKBitmap Tail()
    {
        var bitmap = Style.NewBitmap(40, 34);
        using var canvas = new SKCanvas(bitmap);
        using var path = new SKPath();
        // The tail's fill starts at y 0 and closes itself along the top, while the outline below
        // is a separate open path that starts at y 3. Stroking this path instead would risk a line
        // across the joint with the bubble.
        path.MoveTo(4, 0);
        path.CubicTo(14, 8, 16, 22, 13, 31);
        path.CubicTo(24, 24, 30, 12, 36, 0);
        UiDraw.Fill(canvas, path, new SKColor(0xFF, 0xE4, 0xA8));
        using var stroke = Style.Stroke(Line);
        using var sides = new SKPath();
        sides.MoveTo(4, 3);
        sides.CubicTo(14, 8, 16, 22, 13, 31);
        sides.CubicTo(24, 24, 30, 12, 36, 3);
        canvas.DrawPath(sides, stroke);
        return bitmap;
    }
}
