using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

internal enum Ears
{
    Cat,
    Floppy,
    Bunny,
    Round,
    Pig,
    Horns,
    None,
}

internal enum Tail
{
    None,
    Thin,
    Fluffy,
    Curly,
    Bushy,
}

/// <summary>Cute big-headed animals seen from the front, birds and sea creatures, each standing on (0, 0).</summary>
internal static class Animals
{
    private static readonly SKColor Eye = Hex(0x3A2A3A);
    private static readonly SKColor Cheek = new(0xFF, 0x8A, 0x9A, 0x90);

    /// <summary>
    /// A sitting animal: body, big head, ears, face. <paramref name="muzzle"/> colours the snout
    /// patch, <paramref name="spots"/> adds patches (cow, dalmatian).
    /// </summary>
    public static void Critter(SKCanvas c, float size, SKColor fur, SKColor belly, Ears ears, Tail tail = Tail.None,
        SKColor? muzzle = null, SKColor? spots = null, SKColor? nose = null, bool whiskers = false, SKColor? earInner = null)
    {
        var k = size / 200f;
        var ol = 4.5f * k;
        var tailCol = fur;
        switch (tail)
        {
            case Tail.Thin:
                using (var t = new SKPath())
                {
                    t.MoveTo(30 * k, -20 * k);
                    t.CubicTo(90 * k, -10 * k, 90 * k, -80 * k, 70 * k, -100 * k);
                    Stroke(c, t, 16 * k);
                    Stroke(c, t, 8 * k, tailCol);
                }
                break;
            case Tail.Fluffy:
                using (var t = Circle(52 * k, -28 * k, 22 * k))
                {
                    Flat(c, t, Style.Lighter(belly, 0.3f), ol);
                }
                break;
            case Tail.Curly:
                using (var t = new SKPath())
                {
                    t.AddArc(new SKRect(40 * k, -70 * k, 80 * k, -30 * k), 90, 300);
                    Stroke(c, t, 14 * k);
                    Stroke(c, t, 7 * k, tailCol);
                }
                break;
            case Tail.Bushy:
                using (var t = Smooth(20 * k, -20 * k, 80 * k, -40 * k, 100 * k, -120 * k, 70 * k, -180 * k, 40 * k, -150 * k, 60 * k, -90 * k))
                {
                    Shape(c, t, tailCol, ol);
                    using var tip = Circle(68 * k, -168 * k, 14 * k);
                    Fill(c, tip, Style.Lighter(belly, 0.2f));
                }
                break;
        }
        using (var body = Oval(0, -48 * k, 52 * k, 48 * k))
        {
            Shape(c, body, fur, ol);
        }
        using (var tummy = Oval(0, -42 * k, 30 * k, 30 * k))
        {
            Fill(c, tummy, belly);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = Oval(side * 26 * k, -6 * k, 20 * k, 11 * k);
            Shape(c, foot, fur, ol);
        }
        var hy = -128 * k;
        var hr = 62 * k;
        DrawEars(c, ears, k, hy, hr, fur, earInner ?? Hex(0xFFB3C1), ol, false);
        using (var head = Oval(0, hy, hr * 1.05f, hr))
        {
            Shape(c, head, fur, ol);
        }
        DrawEars(c, ears, k, hy, hr, fur, earInner ?? Hex(0xFFB3C1), ol, true);
        if (spots is { } sp)
        {
            c.Save();
            using (var clip = Oval(0, hy, hr * 1.05f, hr))
            {
                c.ClipPath(clip, SKClipOperation.Intersect, true);
            }
            using var patch = Smooth(20 * k, hy - 60 * k, 70 * k, hy - 50 * k, 70 * k, hy - 10 * k, 34 * k, hy - 20 * k);
            Fill(c, patch, sp);
            c.Restore();
            using var bodyPatch = Smooth(-40 * k, -70 * k, -16 * k, -80 * k, -14 * k, -50 * k, -44 * k, -40 * k);
            Fill(c, bodyPatch, sp);
        }
        if (muzzle is { } mz)
        {
            using var snout = Oval(0, hy + 24 * k, 30 * k, 22 * k);
            Flat(c, snout, mz, 3.5f * k);
        }
        Face(c, 0, hy, k, nose ?? Hex(0x4A2E3A), ears == Ears.Pig);
        if (whiskers)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Line(c, side * 30 * k, hy + 20 * k, side * 60 * k, hy + 14 * k, 2.5f * k);
                Line(c, side * 30 * k, hy + 28 * k, side * 60 * k, hy + 30 * k, 2.5f * k);
            }
        }
    }

    private static void DrawEars(SKCanvas c, Ears ears, float k, float hy, float hr, SKColor fur, SKColor inner, float ol, bool front)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            switch (ears)
            {
                case Ears.Cat when !front:
                    using (var ear = Poly(8 * k, side * 22 * k, hy - hr * 0.7f, side * 52 * k, hy - hr * 1.25f, side * 62 * k, hy - hr * 0.35f))
                    {
                        Shape(c, ear, fur, ol);
                    }
                    using (var earIn = Poly(5 * k, side * 34 * k, hy - hr * 0.68f, side * 50 * k, hy - hr * 1.05f, side * 54 * k, hy - hr * 0.5f))
                    {
                        Fill(c, earIn, inner);
                    }
                    break;
                case Ears.Floppy when front:
                    using (var ear = Smooth(side * 40 * k, hy - hr * 0.8f, side * 78 * k, hy - hr * 0.5f, side * 80 * k, hy + hr * 0.3f, side * 60 * k, hy + hr * 0.4f, side * 50 * k, hy - hr * 0.3f))
                    {
                        Shape(c, ear, Style.Darker(fur, 0.8f), ol);
                    }
                    break;
                case Ears.Bunny when !front:
                    using (var ear = Oval(side * 24 * k, hy - hr * 1.35f, 18 * k, 52 * k))
                    {
                        ear.Transform(SKMatrix.CreateRotationDegrees(side * 10, side * 24 * k, hy - hr * 0.8f));
                        Shape(c, ear, fur, ol);
                        using var earIn = Oval(side * 24 * k, hy - hr * 1.35f, 8 * k, 36 * k);
                        earIn.Transform(SKMatrix.CreateRotationDegrees(side * 10, side * 24 * k, hy - hr * 0.8f));
                        Fill(c, earIn, inner);
                    }
                    break;
                case Ears.Round when !front:
                    using (var ear = Circle(side * 44 * k, hy - hr * 0.8f, 20 * k))
                    {
                        Shape(c, ear, fur, ol);
                        using var earIn = Circle(side * 44 * k, hy - hr * 0.8f, 10 * k);
                        Fill(c, earIn, inner);
                    }
                    break;
                case Ears.Pig when front:
                    using (var ear = Poly(6 * k, side * 24 * k, hy - hr * 0.8f, side * 58 * k, hy - hr * 1.05f, side * 54 * k, hy - hr * 0.5f))
                    {
                        Shape(c, ear, fur, ol);
                    }
                    break;
                case Ears.Horns when !front:
                    using (var horn = Poly(6 * k, side * 26 * k, hy - hr * 0.75f, side * 48 * k, hy - hr * 1.3f, side * 44 * k, hy - hr * 0.7f))
                    {
                        Shape(c, horn, Hex(0xFFF1D6), ol);
                    }
                    using (var ear = Oval(side * 68 * k, hy - hr * 0.35f, 22 * k, 12 * k))
                    {
                        Shape(c, ear, fur, ol);
                    }
                    break;
            }
        }
    }

    /// <summary>Two shiny eyes, rosy cheeks, a nose and a small smile, centred on the head.</summary>
    public static void Face(SKCanvas c, float x, float hy, float k, SKColor nose, bool snout = false)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Oval(x + side * 24 * k, hy + 2 * k, 7.5f * k, 9.5f * k);
            Fill(c, eye, Eye);
            using var glint = Circle(x + side * 24 * k - 2.5f * k, hy - 2 * k, 3 * k);
            Fill(c, glint, SKColors.White);
            using var cheek = Oval(x + side * 40 * k, hy + 20 * k, 10 * k, 6 * k);
            Fill(c, cheek, Cheek);
        }
        if (snout)
        {
            using var pad = Oval(x, hy + 22 * k, 18 * k, 13 * k);
            Flat(c, pad, Hex(0xFF9FB0), 3.5f * k);
            foreach (var side in new[] { -1f, 1f })
            {
                using var hole = Oval(x + side * 6 * k, hy + 22 * k, 3 * k, 4.5f * k);
                Fill(c, hole, Style.Outline);
            }
            return;
        }
        using (var n = Oval(x, hy + 16 * k, 7 * k, 5 * k))
        {
            Fill(c, n, nose);
        }
        using var smile = new SKPath();
        smile.MoveTo(x - 9 * k, hy + 24 * k);
        smile.QuadTo(x - 4 * k, hy + 30 * k, x, hy + 23 * k);
        smile.QuadTo(x + 4 * k, hy + 30 * k, x + 9 * k, hy + 24 * k);
        Stroke(c, smile, 3 * k);
    }

    public static void Cat(SKCanvas c, float size = 170, SKColor? fur = null) =>
        Critter(c, size, fur ?? Hex(0xFFB15E), Hex(0xFFF1DC), Ears.Cat, Tail.Thin, whiskers: true);

    public static void Dog(SKCanvas c, float size = 180, SKColor? fur = null) =>
        Critter(c, size, fur ?? Hex(0xE8C08A), Hex(0xFFF4E2), Ears.Floppy, Tail.Thin, muzzle: Hex(0xFFF4E2));

    public static void Bunny(SKCanvas c, float size = 170, SKColor? fur = null) =>
        Critter(c, size, fur ?? Hex(0xF6F1F4), Hex(0xFFFFFF), Ears.Bunny, Tail.Fluffy, nose: Hex(0xFF8FA5));

    public static void Bear(SKCanvas c, float size = 190, SKColor? fur = null) =>
        Critter(c, size, fur ?? Hex(0xB9835A), Hex(0xE8C9A6), Ears.Round, Tail.None, muzzle: Hex(0xE8C9A6), earInner: Hex(0xE8C9A6));

    public static void Pig(SKCanvas c, float size = 170) =>
        Critter(c, size, Hex(0xFFB8C6), Hex(0xFFD6DE), Ears.Pig, Tail.Curly);

    public static void Cow(SKCanvas c, float size = 210) =>
        Critter(c, size, Hex(0xFFFFFF), Hex(0xFFE6EC), Ears.Horns, Tail.Thin, muzzle: Hex(0xFFC2CF), spots: Hex(0x4A3A44));

    public static void Fox(SKCanvas c, float size = 180) =>
        Critter(c, size, Hex(0xF3884A), Hex(0xFFF4E8), Ears.Cat, Tail.Bushy, muzzle: Hex(0xFFF4E8), earInner: Hex(0x4A3A44));

    public static void Hamster(SKCanvas c, float size = 130) =>
        Critter(c, size, Hex(0xF2C48D), Hex(0xFFF3E0), Ears.Round, Tail.None, muzzle: Hex(0xFFF3E0));

    public static void Squirrel(SKCanvas c, float size = 160) =>
        Critter(c, size, Hex(0xC97B4A), Hex(0xF6DDBD), Ears.Cat, Tail.Bushy, earInner: Hex(0xF6DDBD));

    public static void Sheep(SKCanvas c, float size = 200)
    {
        var k = size / 200f;
        using (var wool = Puff(-40 * k, -60 * k, 34 * k, 0, -78 * k, 40 * k, 40 * k, -60 * k, 34 * k, -30 * k, -30 * k, 30 * k, 30 * k, -30 * k, 30 * k, 0, -110 * k, 34 * k, -44 * k, -120 * k, 26 * k, 44 * k, -120 * k, 26 * k))
        {
            Shape(c, wool, Hex(0xFFFDF7), 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var leg = Box(side * 24 * k, 0, 16 * k, 22 * k, 6 * k);
            Flat(c, leg, Hex(0x5A4652), 4 * k);
        }
        var hy = -138 * k;
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Oval(side * 48 * k, hy - 6 * k, 20 * k, 10 * k);
            Shape(c, ear, Hex(0x7A6470), 4 * k);
        }
        using (var face = Oval(0, hy, 38 * k, 44 * k))
        {
            Shape(c, face, Hex(0x7A6470), 4.5f * k);
        }
        using (var fluff = Puff(-16 * k, hy - 42 * k, 16 * k, 6 * k, hy - 48 * k, 18 * k, 22 * k, hy - 40 * k, 14 * k))
        {
            Flat(c, fluff, Hex(0xFFFDF7), 4 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Circle(side * 15 * k, hy + 2 * k, 6 * k);
            Fill(c, eye, SKColors.White);
            using var pupil = Circle(side * 15 * k, hy + 3 * k, 3.5f * k);
            Fill(c, pupil, Eye);
        }
        using var mouth = new SKPath();
        mouth.MoveTo(-7 * k, hy + 22 * k);
        mouth.QuadTo(0, hy + 28 * k, 7 * k, hy + 22 * k);
        Stroke(c, mouth, 3 * k, Hex(0xF4E6EC));
    }

    public enum BirdKind
    {
        Chick,
        Duck,
        Penguin,
        Owl,
        Parrot,
        Gull,
    }

    public static void Bird(SKCanvas c, float size, BirdKind kind)
    {
        var k = size / 160f;
        var (body, belly, beak) = kind switch
        {
            BirdKind.Chick => (Hex(0xFFDD55), Hex(0xFFEFA0), Hex(0xFF9A3A)),
            BirdKind.Duck => (Hex(0xFFFFFF), Hex(0xF4F4F8), Hex(0xFFA53A)),
            BirdKind.Penguin => (Hex(0x3E4A6E), Hex(0xFFFFFF), Hex(0xFFB040)),
            BirdKind.Owl => (Hex(0xA77A55), Hex(0xF1D7B4), Hex(0xFFB040)),
            BirdKind.Parrot => (Hex(0x5FCF6A), Hex(0xFFD65A), Hex(0xFFB040)),
            _ => (Hex(0xFFFFFF), Hex(0xEEF2F8), Hex(0xFFC04A)),
        };
        var ol = 4.5f * k;
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = Oval(side * 18 * k, -4 * k, 16 * k, 7 * k);
            Flat(c, foot, beak, 3.5f * k);
        }
        var tall = kind == BirdKind.Penguin ? 1.25f : 1f;
        using (var bodyPath = Smooth(0, -150 * k * tall, 56 * k, -110 * k * tall, 62 * k, -40 * k, 30 * k, -8 * k, -30 * k, -8 * k, -62 * k, -40 * k, -56 * k, -110 * k * tall))
        {
            Shape(c, bodyPath, body, ol);
        }
        using (var bellyPath = Oval(0, -52 * k * tall, 36 * k, 40 * k * tall))
        {
            Fill(c, bellyPath, belly);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = Smooth(side * 50 * k, -100 * k * tall, side * 72 * k, -70 * k, side * 62 * k, -38 * k, side * 46 * k, -60 * k);
            Shape(c, wing, kind == BirdKind.Parrot ? Hex(0x4AA0E8) : Style.Darker(body, 0.9f), ol);
        }
        var hy = -112 * k * tall;
        if (kind == BirdKind.Owl)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                using var tuft = Poly(5 * k, side * 18 * k, hy - 36 * k, side * 44 * k, hy - 62 * k, side * 46 * k, hy - 28 * k);
                Shape(c, tuft, body, ol);
                using var ring = Circle(side * 20 * k, hy, 19 * k);
                Flat(c, ring, Hex(0xFFF6E6), 3.5f * k);
            }
        }
        if (kind == BirdKind.Chick || kind == BirdKind.Parrot)
        {
            using var crest = Poly(4 * k, -6 * k, hy - 36 * k, 2 * k, hy - 58 * k, 10 * k, hy - 36 * k);
            Shape(c, crest, kind == BirdKind.Parrot ? Hex(0xFF6B5A) : body, 3.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Oval(side * 20 * k, hy, 7 * k, 8.5f * k);
            Fill(c, eye, Eye);
            using var glint = Circle(side * 20 * k - 2 * k, hy - 3 * k, 2.6f * k);
            Fill(c, glint, SKColors.White);
        }
        using (var bk = kind == BirdKind.Duck
            ? Oval(0, hy + 18 * k, 18 * k, 9 * k)
            : Poly(4 * k, -11 * k, hy + 10 * k, 11 * k, hy + 10 * k, 0, hy + 28 * k))
        {
            Flat(c, bk, beak, 3.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var cheek = Oval(side * 36 * k, hy + 14 * k, 8 * k, 5 * k);
            Fill(c, cheek, Cheek);
        }
    }

    /// <summary>A round fish seen from the side, swimming left, its belly on (0, 0).</summary>
    public static void Fish(SKCanvas c, float size, SKColor body, SKColor fin, bool stripes = false)
    {
        var k = size / 180f;
        var ol = 4.5f * k;
        using (var tail = Poly(8 * k, 50 * k, -55 * k, 96 * k, -95 * k, 92 * k, -15 * k))
        {
            Shape(c, tail, fin, ol);
        }
        using (var top = Poly(8 * k, -20 * k, -95 * k, 10 * k, -120 * k, 40 * k, -88 * k))
        {
            Shape(c, top, fin, ol);
        }
        using var bodyPath = Oval(-10 * k, -55 * k, 70 * k, 50 * k);
        Shape(c, bodyPath, body, ol);
        if (stripes)
        {
            c.Save();
            c.ClipPath(bodyPath, SKClipOperation.Intersect, true);
            foreach (var x in new[] { -20f, 20f })
            {
                using var band = Rect((x - 9) * k, -110 * k, 18 * k, 120 * k, 0);
                Fill(c, band, SKColors.White);
                Line(c, (x - 9) * k, -110 * k, (x - 9) * k, 0, 3 * k);
                Line(c, (x + 9) * k, -110 * k, (x + 9) * k, 0, 3 * k);
            }
            c.Restore();
            Stroke(c, bodyPath, ol);
        }
        using (var eye = Circle(-48 * k, -64 * k, 10 * k))
        {
            Fill(c, eye, SKColors.White);
            using var pupil = Circle(-50 * k, -63 * k, 6 * k);
            Fill(c, pupil, Eye);
        }
        using var smile = new SKPath();
        smile.AddArc(new SKRect(-76 * k, -52 * k, -60 * k, -38 * k), 20, 120);
        Stroke(c, smile, 3 * k);
        using var sideFin = Smooth(-4 * k, -50 * k, 22 * k, -40 * k, 10 * k, -26 * k);
        Shape(c, sideFin, fin, 3.5f * k);
    }

    public static void Crab(SKCanvas c, float size = 170)
    {
        var k = size / 170f;
        var col = Hex(0xFF6F5E);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = 0; i < 3; i++)
            {
                Line(c, side * (30 + i * 12) * k, -30 * k, side * (56 + i * 14) * k, -4 * k, 11 * k);
                Line(c, side * (30 + i * 12) * k, -30 * k, side * (56 + i * 14) * k, -4 * k, 5 * k, col);
            }
            Line(c, side * 40 * k, -60 * k, side * 64 * k, -92 * k, 12 * k);
            Line(c, side * 40 * k, -60 * k, side * 64 * k, -92 * k, 6 * k, col);
            using var claw = new SKPath();
            claw.AddCircle(side * 70 * k, -112 * k, 24 * k);
            using var notch = Poly(0, side * 70 * k, -112 * k, side * 60 * k, -150 * k, side * 90 * k, -140 * k);
            using var cut = claw.Op(notch, SKPathOp.Difference) ?? new SKPath(claw);
            Shape(c, cut, col, 4.5f * k);
            Line(c, side * 14 * k, -70 * k, side * 18 * k, -100 * k, 8 * k);
            using var stalk = Circle(side * 18 * k, -104 * k, 12 * k);
            Fill(c, stalk, SKColors.White);
            Stroke(c, stalk, 4 * k);
            using var pupil = Circle(side * 17 * k, -103 * k, 6 * k);
            Fill(c, pupil, Eye);
        }
        using var shell = Oval(0, -48 * k, 56 * k, 34 * k);
        Shape(c, shell, col, 4.5f * k);
        using var smile = new SKPath();
        smile.AddArc(new SKRect(-12 * k, -50 * k, 12 * k, -32 * k), 20, 140);
        Stroke(c, smile, 3 * k);
    }

    public static void Octopus(SKCanvas c, float size = 200, SKColor? col = null)
    {
        var k = size / 200f;
        var color = col ?? Hex(0xB39DF2);
        for (var i = 0; i < 6; i++)
        {
            var x0 = (-50 + i * 20) * k;
            var dir = i < 3 ? -1 : 1;
            using var arm = new SKPath();
            arm.MoveTo(x0, -70 * k);
            arm.CubicTo(x0 + dir * 10 * k, -30 * k, x0 + dir * 40 * k, -10 * k, x0 + dir * 30 * k, -6 * k);
            Stroke(c, arm, 24 * k);
            Stroke(c, arm, 14 * k, color);
        }
        using var head = Smooth(0, -200 * k, 70 * k, -160 * k, 70 * k, -80 * k, 0, -60 * k, -70 * k, -80 * k, -70 * k, -160 * k);
        Shape(c, head, color, 4.5f * k);
        Face(c, 0, -110 * k, k * 0.9f, Style.Darker(color, 0.6f));
        foreach (var (x, y) in new[] { (-30f, -165f), (24f, -172f), (40f, -140f) })
        {
            using var spot = Circle(x * k, y * k, 7 * k);
            Fill(c, spot, Style.Lighter(color, 0.35f));
        }
    }

    public static void Turtle(SKCanvas c, float size = 200)
    {
        var k = size / 200f;
        var skin = Hex(0x8ED87A);
        foreach (var x in new[] { -50f, 44f })
        {
            using var leg = Box(x * k, 0, 32 * k, 50 * k, 14 * k);
            Shape(c, leg, skin, 4.5f * k);
        }
        using (var neck = Rect(-104 * k, -78 * k, 60 * k, 34 * k, 16 * k))
        {
            Shape(c, neck, skin, 4.5f * k);
        }
        using (var head = Circle(-104 * k, -84 * k, 32 * k))
        {
            Shape(c, head, skin, 4.5f * k);
        }
        Face(c, -108 * k, -88 * k, k * 0.55f, Hex(0x3A6A3A));
        using var shell = new SKPath();
        shell.AddArc(new SKRect(-84 * k, -136 * k, 84 * k, 44 * k), 180, 180);
        shell.Close();
        Shape(c, shell, Hex(0x4FAE6A), 4.5f * k);
        c.Save();
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        foreach (var (x, y, r) in new[] { (0f, -96f, 24f), (-50f, -66f, 20f), (50f, -66f, 20f), (-24f, -124f, 14f), (24f, -124f, 14f) })
        {
            using var plate = Circle(x * k, y * k, r * k);
            Fill(c, plate, Hex(0x7CCB6E));
        }
        c.Restore();
        Stroke(c, shell, 4.5f * k);
        using var rim = Rect(-92 * k, -54 * k, 184 * k, 18 * k, 9 * k);
        Shape(c, rim, Hex(0xD8C27A), 4 * k);
    }

    public static void Starfish(SKCanvas c, float size = 120, SKColor? col = null)
    {
        var k = size / 120f;
        using var star = Scenery.Star(0, -56 * k, 58 * k, 26 * k, 5);
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(12 * k) };
        using var rounded = new SKPath();
        round.GetFillPath(star, rounded);
        Shape(c, rounded, col ?? Hex(0xFFA66B), 4.5f * k);
        Face(c, 0, -62 * k, k * 0.6f, Hex(0x8A4A3A));
    }

    public static void Jellyfish(SKCanvas c, float size = 200, SKColor? col = null)
    {
        var k = size / 200f;
        var color = col ?? Hex(0xFFA6C9);
        for (var i = 0; i < 5; i++)
        {
            var x = (-40 + i * 20) * k;
            using var t = new SKPath();
            t.MoveTo(x, -90 * k);
            t.CubicTo(x - 14 * k, -60 * k, x + 14 * k, -30 * k, x, 0);
            Stroke(c, t, 12 * k);
            Stroke(c, t, 5 * k, Style.Lighter(color, 0.3f));
        }
        using var bell = new SKPath();
        bell.AddArc(new SKRect(-66 * k, -200 * k, 66 * k, -60 * k), 180, 180);
        bell.QuadTo(60 * k, -80 * k, 40 * k, -84 * k);
        bell.QuadTo(0, -96 * k, -40 * k, -84 * k);
        bell.QuadTo(-60 * k, -80 * k, -66 * k, -130 * k);
        bell.Close();
        Shape(c, bell, color, 4.5f * k);
        Face(c, 0, -132 * k, k * 0.8f, Style.Darker(color, 0.5f));
    }

    public static void Seal(SKCanvas c, float size = 220)
    {
        var k = size / 220f;
        var col = Hex(0xA9B8CC);
        using (var body = Smooth(-90 * k, -10 * k, -50 * k, -120 * k, 10 * k, -160 * k, 60 * k, -120 * k, 80 * k, -40 * k, 110 * k, -6 * k, 30 * k, -4 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var tail = Poly(6 * k, 90 * k, -8 * k, 140 * k, -30 * k, 130 * k, 0))
        {
            Shape(c, tail, col, 4 * k);
        }
        using (var flipper = Smooth(-30 * k, -50 * k, -60 * k, -10 * k, -20 * k, -8 * k))
        {
            Shape(c, flipper, Style.Darker(col, 0.85f), 4 * k);
        }
        Face(c, 10 * k, -128 * k, k * 0.85f, Hex(0x3A2A3A));
    }
}
