/*
 * Builds the facial parts of an avatar type as numbered sprites, each holding a callback that
 * paints at anchor points taken from Skeleton. The public methods are iterators, so parts are
 * created only while the caller enumerates, and a style's place in its array decides its number.
 * Eyes come as two layers, a white back and an iris layer clipped to the same outline, so that the
 * iris can be tinted without colouring the white. Eyes and noses vary with the type's Kind and
 * eyebrows with its colour menu flag, while the mouths are the same for every type.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Eyes with their eye backs, eyebrows, noses and mouths.</summary>
public static class FaceArt
{
    /// <summary>
    /// The iris shades are nearly neutral because the thumbnail multiplies them by the type's eye
    /// colour; a strong hue here would distort that result.
    /// </summary>
    private static readonly SKColor Iris = new(0xA8, 0xA2, 0xA8);
    private static readonly SKColor IrisLight = new(0xDC, 0xD8, 0xDC);
    private static readonly SKColor Pupil = new(0x2A, 0x1E, 0x2A);
    private static readonly SKColor Sclera = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Brow = new(0x6B, 0x50, 0x48);
    private static readonly SKColor Mouth = new(0x8A, 0x30, 0x40);
    private static readonly SKColor Tongue = new(0xFF, 0x8A, 0x9A);

    /// <summary>Shape of one eye style: sclera half-size, iris radius, slit pupil, lid, lashes.</summary>
    private sealed record EyeStyle(float W, float H, float Iris, float Pupil, bool Slit, float Lid, int Lashes, float LookX, int Sparkles);

    /// <summary>
    /// Order matters: entry 0 becomes part number 1, so inserting or moving a row renumbers the
    /// parts after it, and Eyes also treats entry 0 specially for cats. The slit style can carry a
    /// pupil radius of 0 because DrawEye sizes a slit from the iris instead.
    /// </summary>
    private static readonly EyeStyle[] Styles =
    [
        new(20, 24, 15, 7, false, 0, 0, 0, 1),
        new(24, 28, 19, 9, false, 0, 0, 0, 2),
        new(22, 20, 15, 7, false, 0.45f, 0, 0, 1),
        new(17, 26, 14, 7, false, 0, 2, 0, 1),
        new(13, 14, 10, 5, false, 0, 0, 0, 1),
        new(22, 24, 17, 0, true, 0, 0, 0, 1),
        new(24, 26, 18, 8, false, 0, 3, 0, 2),
        new(20, 22, 15, 7, false, 0, 0, 5, 1),
        new(26, 18, 14, 7, false, 0.2f, 1, 0, 1),
        new(23, 27, 20, 10, false, 0, 0, 0, 3),
    ];

    public static IEnumerable<PartSprite> Eyes(AvatarType type)
    {
        for (var i = 0; i < Styles.Length; i++)
        {
            var st = Styles[i];
            if (type.Kind == AvatarKind.Cat && i == 0)
            {
                // The with expression makes a copy, so the shared table keeps its round pupil for
                // the other kinds.
                st = st with { Slit = true, Pupil = 0 };
            }
            // Declared inside the loop, so the callbacks of each pair keep their own style even if
            // they run after the loop has moved on.
            var style = st;
            var back = Art.Part("Eyeback", Art.N("eyeback", i + 1), c => DrawEyeBack(c, style));
            var eye = Art.Part("Eye", Art.N("eye", i + 1), c => DrawEye(c, style));
            eye.ThumbDraw = c =>
            {
                DrawEyeBack(c, style);
                using var layer = new SKPaint
                {
                    ColorFilter = SKColorFilter.CreateColorMatrix(TintMatrix(type.ColorEye)),
                };
                // DrawEye paints into a separate layer, and the colour filter acts when Restore
                // merges that layer. The eye back, drawn before it, therefore stays untinted.
                c.SaveLayer(layer);
                DrawEye(c, style);
                c.Restore();
            };
            yield return back;
            yield return eye;
        }
    }

    /// <summary>
    /// Row-major 4 by 5 matrix that multiplies red, green and blue by the tint and leaves alpha
    /// alone; the tint's own alpha is ignored. For example, the iris red of 168 under a tint red of
    /// 128 becomes 168 * 128 / 255, about 84.
    /// </summary>
    public static float[] TintMatrix(SKColor t) =>
    [
        t.Red / 255f, 0, 0, 0, 0,
        0, t.Green / 255f, 0, 0, 0,
        0, 0, t.Blue / 255f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    /// <summary>
    /// Both eye layers take their outline from here, which keeps the iris clip in step with the
    /// white behind it.
    /// </summary>
    private static SKPath ScleraPath(SKPoint c, EyeStyle s) => Ink.Oval(c.X, c.Y, s.W, s.H);

    private static void DrawEyeBack(SKCanvas c, EyeStyle s)
    {
        foreach (var at in new[] { Skeleton.EyeLeft, Skeleton.EyeRight })
        {
            using var p = ScleraPath(at, s);
            Ink.Shape(c, p, Sclera, new SKColor(0xE4, 0xE0, 0xEC), Ink.Line, false, 3);
        }
    }

    private static void DrawEye(SKCanvas c, EyeStyle s)
    {
        // The side value only mirrors the lashes; gaze and highlights are deliberately equal in
        // both eyes, so they point the same way.
        foreach (var (at, side) in new[] { (Skeleton.EyeLeft, -1f), (Skeleton.EyeRight, 1f) })
        {
            using var sclera = ScleraPath(at, s);
            c.Save();
            // The clip holds iris, pupil, highlights and lid inside the eye white. It must be
            // lifted before the lid line and lashes, which lie on or beyond that edge.
            c.ClipPath(sclera, SKClipOperation.Intersect, true);
            // The iris sits a little below the middle: with H = 24 it drops by 2.88. LookX is
            // added unmirrored, so a positive value turns both eyes to the right of the picture.
            var ic = new SKPoint(at.X + s.LookX, at.Y + s.H * 0.12f);
            using (var iris = Ink.Circle(ic, s.Iris))
            {
                Ink.Flat(c, iris, Iris);
                using var low = Ink.Oval(ic.X, ic.Y + s.Iris * 0.45f, s.Iris * 0.7f, s.Iris * 0.4f);
                Ink.Flat(c, low, IrisLight);
                Ink.Outline(c, iris, 2f, Pupil);
            }
            if (s.Slit)
            {
                using var slit = Ink.Oval(ic.X, ic.Y, s.Iris * 0.22f, s.Iris * 0.8f);
                Ink.Flat(c, slit, Pupil);
            }
            else
            {
                Ink.Dot(c, ic, s.Pupil, Pupil);
            }
            // The highlight scales with the iris but never falls below 3: an iris of 20 gives 6,
            // while the smallest, 10, gives exactly 3.
            Ink.Dot(c, new SKPoint(ic.X - s.Iris * 0.38f, ic.Y - s.Iris * 0.4f), MathF.Max(3, s.Iris * 0.3f), SKColors.White);
            // The sparkle count is cumulative: 1 gives only the upper left highlight, 2 adds a
            // small one at the lower right, and 3 adds another near the top.
            if (s.Sparkles > 1)
            {
                Ink.Dot(c, new SKPoint(ic.X + s.Iris * 0.42f, ic.Y + s.Iris * 0.3f), MathF.Max(2, s.Iris * 0.14f), SKColors.White);
            }
            if (s.Sparkles > 2)
            {
                Ink.Dot(c, new SKPoint(ic.X + s.Iris * 0.1f, ic.Y - s.Iris * 0.62f), 2.2f, SKColors.White);
            }
            if (s.Lid > 0)
            {
                using var lid = new SKPath();
                // Lid is the covered share of the full eye height, measured from the top. With H =
                // 20 and Lid = 0.45 the edge lies 18 below the top, 2 above the centre. The extra
                // 4 on the other sides overshoots the eye, and the clip trims it.
                lid.AddRect(new SKRect(at.X - s.W - 4, at.Y - s.H - 4, at.X + s.W + 4, at.Y - s.H + s.H * 2 * s.Lid));
                Ink.Flat(c, lid, new SKColor(0xE8, 0xE0, 0xE4));
                Ink.Line2(c, new SKPoint(at.X - s.W, at.Y - s.H + s.H * 2 * s.Lid), new SKPoint(at.X + s.W, at.Y - s.H + s.H * 2 * s.Lid), 3, Style.Outline);
            }
            c.Restore();
            // Upper lid line over the eye white, slightly heavier: it carries the expression.
            using (var lidLine = new SKPath())
            {
                // Angles run clockwise from the right because y points down, so 200 plus a sweep
                // of 140 passes over the top at 270 and ends at 340, stopping 20 degrees short of
                // the horizontal at both corners.
                lidLine.AddArc(new SKRect(at.X - s.W, at.Y - s.H, at.X + s.W, at.Y + s.H), 200, 140);
                Ink.Outline(c, lidLine, 4.2f, Pupil);
            }
            for (var k = 0; k < s.Lashes; k++)
            {
                // Lashes start at 200 degrees, just above the left corner, and step down by 14:
                // 200, 186, 172. Taking pi minus the angle negates the cosine and keeps the sine,
                // which moves them to the outer corner of the right eye.
                var a = (200 - k * 14) * MathF.PI / 180f;
                var outer = side < 0 ? a : MathF.PI - a;
                var p0 = new SKPoint(at.X + MathF.Cos(outer) * s.W, at.Y + MathF.Sin(outer) * s.H);
                // Each lash runs 9 outwards along its own angle, and the extra 3 upwards gives it
                // a lift.
                var p1 = new SKPoint(p0.X + MathF.Cos(outer) * 9, p0.Y + MathF.Sin(outer) * 9 - 3);
                Ink.Line2(c, p0, p1, 3, Pupil);
            }
        }
    }

    public static IEnumerable<PartSprite> Eyebrows(AvatarType type)
    {
        // With a colour menu the brow is painted in a pale neutral shade that can take a tint;
        // otherwise the fixed brown is final and no thumbnail tint is set below.
        var colour = type.UsingColorMenu_EyeBrow ? new SKColor(0x9A, 0x88, 0x86) : Brow;
        var styles = new Action<SKCanvas, SKPoint, float>[]
        {
            (c, p, s) => Arc(c, p, s, 22, -6, 6),
            (c, p, s) => Arc(c, p, s, 24, -8, 10),
            (c, p, s) => Arc(c, p, s, 20, 6, 7),
            (c, p, s) => Slant(c, p, s, 22, 8, 8),
            (c, p, s) => Slant(c, p, s, 22, -8, 7),
            (c, p, s) => Ink.Flat(c, Ink.Oval(p.X, p.Y, 11, 7), colour),
            (c, p, s) => Arc(c, p, s, 16, -3, 5),
            (c, p, s) => Wave(c, p, s),
        };
        // Bend moves only the control point, so the middle of the brow lands at (bend - 1) / 2
        // from the anchor while both ends stay at +3. A bend of -6 puts the middle at -3.5, a
        // clear arch; a bend of 6 puts it at 2.5, almost flat.
        void Arc(SKCanvas c, SKPoint p, float side, float half, float bend, float width)
        {
            using var path = new SKPath();
            path.MoveTo(p.X - half, p.Y + 3);
            path.QuadTo(p.X, p.Y + bend - 4, p.X + half, p.Y + 3);
            using var stroke = Style.Stroke(width, colour);
            c.DrawPath(path, stroke);
        }
        // For the left brow a positive tilt lowers the inner end and raises the outer one, which
        // reads as a frown; a negative tilt does the reverse. A tilt of 8 moves each end by 4.
        void Slant(SKCanvas c, SKPoint p, float side, float half, float tilt, float width)
        {
            Ink.Line2(c, new SKPoint(p.X - half * side, p.Y - tilt / 2), new SKPoint(p.X + half * side, p.Y + tilt / 2), width, colour);
        }
        void Wave(SKCanvas c, SKPoint p, float side)
        {
            using var path = new SKPath();
            path.MoveTo(p.X - 20, p.Y);
            path.CubicTo(p.X - 10, p.Y - 10, p.X, p.Y + 8, p.X + 20, p.Y - 4);
            using var stroke = Style.Stroke(6, colour);
            c.DrawPath(path, stroke);
        }
        for (var i = 0; i < styles.Length; i++)
        {
            // The for loop shares a single i among all iterations, so the callback captures this
            // copy; indexing with i inside it could read past the end of the array later.
            var draw = styles[i];
            var part = Art.Part("Eyebrow", Art.N("eyebrow", i + 1), c =>
            {
                // The right brow mirrors the left, so slanted styles frown or worry together.
                draw(c, new SKPoint(Skeleton.Brows.X - Skeleton.EyeSpacing, Skeleton.Brows.Y), 1);
                c.Save();
                // Reflects about the middle of the frame, turning x into FrameWidth - x. The right
                // brow's place thus follows from the left one, and shifting the left anchor moves
                // the two in opposite directions.
                c.Scale(-1, 1, Skeleton.FrameWidth / 2f, 0);
                draw(c, new SKPoint(Skeleton.Brows.X - Skeleton.EyeSpacing, Skeleton.Brows.Y), 1);
                c.Restore();
            });
            part.ThumbTint = type.UsingColorMenu_EyeBrow ? type.ColorEyebrow : null;
            yield return part;
        }
    }

    public static IEnumerable<PartSprite> Noses(AvatarType type)
    {
        var n = Skeleton.Nose;
        var pink = new SKColor(0xFF, 0x9A, 0xAE);
        var dark = new SKColor(0x4A, 0x30, 0x3A);
        var skinLine = new SKColor(0xC8, 0x8C, 0x78);
        // The last arm serves cats and any kind not named above. Each arm holds six styles, so the
        // nose numbers run from 1 to 6 whatever the kind; keep the lengths equal if that should
        // hold.
        var draws = type.Kind switch
        {
            AvatarKind.Child => new Action<SKCanvas>[]
            {
                c => Ink.Curve(c, new SKPoint(n.X - 6, n.Y - 4), new SKPoint(n.X + 2, n.Y + 8), new SKPoint(n.X + 8, n.Y - 2), 3.2f, skinLine),
                c => Ink.Dot(c, n, 4, skinLine),
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 10, 7), new SKColor(0xF8, 0xB8, 0xA0), 2.4f),
                c => Ink.Curve(c, new SKPoint(n.X - 2, n.Y - 12), new SKPoint(n.X - 8, n.Y + 6), new SKPoint(n.X + 6, n.Y + 4), 3f, skinLine),
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 11, 9), new SKColor(0xFF, 0x8C, 0x8C), 2.4f),
                c =>
                {
                    Ink.Dot(c, new SKPoint(n.X - 5, n.Y + 2), 2.6f, skinLine);
                    Ink.Dot(c, new SKPoint(n.X + 5, n.Y + 2), 2.6f, skinLine);
                },
            },
            AvatarKind.Bear => new Action<SKCanvas>[]
            {
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 18, 12), dark, 2.4f),
                c => Ink.Shape(c, Tri(n, 20, 15), dark, 2.4f),
                c => Ink.Shape(c, Ink.Heart(new SKPoint(n.X, n.Y - 2), 13), dark, 2.4f),
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 13, 9), dark, 2.4f),
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 16, 12), new SKColor(0xE8, 0x7A, 0x8A), 2.4f),
                c => Ink.Shape(c, Ink.RoundRect(n.X - 18, n.Y - 10, n.X + 18, n.Y + 10, 10), dark, 2.4f),
            },
            _ => new Action<SKCanvas>[]
            {
                c => Ink.Shape(c, Tri(n, 12, 9), pink, 2.4f),
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 9, 7), pink, 2.4f),
                c => Ink.Shape(c, Ink.Heart(n, 9), pink, 2.2f),
                c => Ink.Shape(c, Tri(n, 15, 11), new SKColor(0x5A, 0x40, 0x4A), 2.4f),
                c =>
                {
                    Ink.Shape(c, Tri(n, 10, 8), pink, 2.2f);
                    Ink.Line2(c, new SKPoint(n.X, n.Y + 6), new SKPoint(n.X, n.Y + 14), 2.4f, Style.Outline);
                },
                c => Ink.Shape(c, Ink.Oval(n.X, n.Y, 12, 8), new SKColor(0xFF, 0x7A, 0x94), 2.4f),
            },
        };
        for (var i = 0; i < draws.Length; i++)
        {
            // The array element is read here, during the call, so no local copy is needed as it is
            // for the eyebrows.
            yield return Art.Part("Nose", Art.N("nose", i + 1), draws[i]);
        }
    }

    /// <summary>
    /// A rounded triangle pointing down, with w as half its top width. The height is not centred:
    /// for h = 15 the corners lie 7.5 above the centre and the tip 10.5 below it.
    /// </summary>
    private static SKPath Tri(SKPoint c, float w, float h) =>
        Ink.Smooth(new SKPoint(c.X - w, c.Y - h * 0.5f), new SKPoint(c.X, c.Y - h * 0.62f), new SKPoint(c.X + w, c.Y - h * 0.5f), new SKPoint(c.X, c.Y + h * 0.7f));

    public static IEnumerable<PartSprite> Mouths(AvatarType type)
    {
        var m = Skeleton.Mouth;
        var line = Style.Outline;
        var draws = new Action<SKCanvas>[]
        {
            c => Ink.Curve(c, new SKPoint(m.X - 14, m.Y - 3), new SKPoint(m.X, m.Y + 12), new SKPoint(m.X + 14, m.Y - 3), 3.6f, line),
            c => OpenSmile(c, m, 18, 14, true),
            c =>
            {
                Ink.Curve(c, new SKPoint(m.X - 14, m.Y - 2), new SKPoint(m.X - 7, m.Y + 9), new SKPoint(m.X, m.Y - 2), 3.4f, line);
                Ink.Curve(c, new SKPoint(m.X, m.Y - 2), new SKPoint(m.X + 7, m.Y + 9), new SKPoint(m.X + 14, m.Y - 2), 3.4f, line);
            },
            c => Ink.Shape(c, Ink.Oval(m.X, m.Y + 2, 7, 8), Mouth, 3f),
            c =>
            {
                OpenSmile(c, m, 20, 12, false);
                // The teeth are drawn last and unclipped, over the finished mouth outline, so
                // their half-width of 14 has to stay below the mouth's 20.
                using var teeth = Ink.RoundRect(m.X - 14, m.Y - 3, m.X + 14, m.Y + 3, 2);
                Ink.Flat(c, teeth, SKColors.White);
            },
            c => Ink.Curve(c, new SKPoint(m.X - 12, m.Y + 2), new SKPoint(m.X + 4, m.Y + 8), new SKPoint(m.X + 14, m.Y - 6), 3.6f, line),
            c =>
            {
                Ink.Curve(c, new SKPoint(m.X - 14, m.Y - 3), new SKPoint(m.X, m.Y + 8), new SKPoint(m.X + 14, m.Y - 3), 3.6f, line);
                using var t = Ink.Smooth(new SKPoint(m.X - 7, m.Y + 3), new SKPoint(m.X + 7, m.Y + 3), new SKPoint(m.X + 6, m.Y + 13), new SKPoint(m.X, m.Y + 16), new SKPoint(m.X - 6, m.Y + 13));
                Ink.Shape(c, t, Tongue, 2.6f);
            },
            c =>
            {
                Ink.Curve(c, new SKPoint(m.X - 12, m.Y - 2), new SKPoint(m.X, m.Y + 6), new SKPoint(m.X + 12, m.Y - 2), 3.4f, line);
                using var tooth = Ink.RoundRect(m.X - 7, m.Y + 1, m.X + 7, m.Y + 13, 3);
                Ink.Shape(c, tooth, SKColors.White, 2.4f);
                // Splits the single white rectangle into two front teeth.
                Ink.Line2(c, new SKPoint(m.X, m.Y + 3), new SKPoint(m.X, m.Y + 12), 1.8f, line);
            },
            c => Ink.Line2(c, new SKPoint(m.X - 10, m.Y + 2), new SKPoint(m.X + 10, m.Y + 2), 3.6f, line),
            c => OpenSmile(c, m, 22, 20, true),
        };
        for (var i = 0; i < draws.Length; i++)
        {
            yield return Art.Part("Mouth", Art.N("mouth", i + 1), draws[i]);
        }
    }

    /// <summary>
    /// Here w is half the mouth's width, but h only places the control points: the lowest point of
    /// the curve is 0.75 * h - 1 below the anchor, so h = 14 opens the mouth down to 9.5.
    /// </summary>
    private static void OpenSmile(SKCanvas c, SKPoint m, float w, float h, bool tongue)
    {
        using var path = new SKPath();
        path.MoveTo(m.X - w, m.Y - 4);
        path.QuadTo(m.X, m.Y - 1, m.X + w, m.Y - 4);
        path.CubicTo(m.X + w * 0.8f, m.Y + h, m.X - w * 0.8f, m.Y + h, m.X - w, m.Y - 4);
        path.Close();
        Ink.Flat(c, path, Mouth);
        if (tongue)
        {
            // The tongue's centre lies near the bottom of the opening and its lower half extends
            // past it, so clipping to the mouth is what gives it a matching lower edge.
            Ink.Clipped(c, path, () => Ink.Flat(c, Ink.Oval(m.X, m.Y + h * 0.75f, w * 0.55f, h * 0.4f), Tongue));
        }
        // Outlining comes last so that the stroke covers the edges of both fills.
        Ink.Outline(c, path, 3.2f);
    }
}
