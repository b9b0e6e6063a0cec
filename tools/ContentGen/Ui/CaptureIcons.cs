/*
 * Paints the glyphs of the screenshot and settings controls and offers them as a table of names
 * and paint methods. ScreenIcons.All takes the table in, and its Generate gives each entry a fresh
 * IconPen and writes the finished sprite. Painters work in the pen's 128 px square, where later
 * calls cover earlier ones, so call order is part of the picture.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Ui.IconPen;

namespace TavoTown.ContentGen.Ui;

/// <summary>Icons of the screenshot controls and the settings window, in the style of <see cref="ScreenIcons"/>.</summary>
internal static class CaptureIcons
{
    private static readonly SKColor Coral = UiPalette.Button("red");
    private static readonly SKColor Sky = UiPalette.Button("blue");

    public static readonly (string Name, Action<IconPen> Draw)[] All =
    [
        ("shutter", Shutter), ("aspect_16x9", p => Aspect(p, 104, 62, "16:9")), ("aspect_1x1", p => Aspect(p, 76, 76, "1:1")),
        ("share", Share), ("gallery", Gallery), ("sound_on", p => Sound(p, true)), ("sound_off", p => Sound(p, false)),
        ("vibration_on", p => Vibration(p, true)), ("vibration_off", p => Vibration(p, false)),
    ];

    private static void Shutter(IconPen p)
    {
        p.Shape(Rect(40, 24, 74, 44, 6), White);
        p.Shape(Rect(14, 36, 114, 106, 16), White);
        p.Shape(Circle(64, 71, 25), Sky);
        p.Flat(Circle(64, 71, 12), Style.Darker(Sky, 0.6f));
        p.Flat(Circle(57, 64, 5), new SKColor(255, 255, 255, 0xD0));
        p.Shape(Circle(97, 52, 6), UiPalette.Gold, 4);
    }

    private static void Aspect(IconPen p, float w, float h, string label)
    {
        // The frame is centred on 64, 64: 104 x 62 gives 12 to 116 across and 33 to 95 down.
        p.Shape(Rect(64 - w / 2, 64 - h / 2, 64 + w / 2, 64 + h / 2, 12), White);
        UiDraw.Text(p.Canvas, label, 64, 64 + (w > h ? 11 : 12), w > h ? 32 : 34, Style.Outline);
    }

    private static void Share(IconPen p)
    {
        // Ink disposes its path, so the line is built twice: 18 px dark, then 8 px white, leaving
        // a 5 px rim on either side.
        p.Ink(Lines(88, 32, 38, 64, 88, 96), 18);
        p.Ink(Lines(88, 32, 38, 64, 88, 96), 8, IconPen.White);
        p.Shape(Circle(88, 32, 17), White);
        p.Shape(Circle(38, 64, 17), White);
        p.Shape(Circle(88, 96, 17), White);
    }

    private static void Gallery(IconPen p)
    {
        p.Shape(Rect(14, 24, 114, 104, 12), White);
        using var frame = Rect(26, 36, 102, 92, 6);
        p.Canvas.Save();
        // The hills run from x 18 to 112, past the frame's 26 to 102, and the clip cuts them off.
        // Restore must come before the final stroke, or the outer half of the frame line would be
        // lost.
        p.Canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        p.Flat(Rect(20, 30, 108, 98, 0), new SKColor(0xD4, 0xF0, 0xFF));
        p.Shape(Rounded(Poly(18, 100, 52, 56, 76, 84, 86, 72, 112, 100), 4), UiPalette.Button("green"), 4);
        p.Canvas.Restore();
        p.Shape(Circle(84, 50, 9), UiPalette.Gold, 4);
        UiDraw.Stroke(p.Canvas, frame, 4);
    }

    private static void Speaker(IconPen p) =>
        p.Shape(Rounded(Poly(16, 48, 38, 48, 66, 22, 66, 106, 38, 80, 16, 80), 6), White);

    private static void Sound(IconPen p, bool on)
    {
        Speaker(p);
        if (on)
        {
            p.Bar(Arc(66, 64, 20, -45, 90), 9, White);
            p.Bar(Arc(66, 64, 38, -45, 90), 9, White);
        }
        else
        {
            // The two strokes are joined before Shape so the cross gets one outline, with no line
            // across its middle.
            p.Shape(UiDraw.Union(UiDraw.Thick(Lines(80, 48, 110, 80), 13), UiDraw.Thick(Lines(110, 48, 80, 80), 13)), Coral);
        }
    }

    private static void Vibration(IconPen p, bool on)
    {
        p.Shape(Rect(42, 16, 86, 112, 12), White);
        p.Flat(Rect(49, 28, 79, 90, 4), new SKColor(0xD4, 0xF0, 0xFF));
        p.Flat(Circle(64, 101, 4), Style.Outline);
        if (on)
        {
            p.Bar(Lines(28, 40, 20, 50, 30, 60, 20, 70, 28, 80), 7, White);
            p.Bar(Lines(100, 40, 108, 50, 98, 60, 108, 70, 100, 80), 7, White);
        }
        else
        {
            p.Bar(Lines(22, 22, 106, 106), 13, Coral);
        }
    }
}
