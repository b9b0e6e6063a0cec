/*
 * Paints stylised animals onto a caller's Skia canvas from outlined and filled paths; y grows
 * downwards, so heights are negative. The presets such as Cat and Cow hand colours, an ear kind
 * and a tail kind to Critter, which builds the figure from back to front, calling DrawEars twice
 * and Face once. Sheep and Bird do their own painting and borrow the shared eye colour.
 * Coordinates are written in fixed design units and multiplied by a factor k, so size scales
 * outlines and details together. Paint order is what hides the joins between parts, so moving a
 * block changes the picture.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>
/// Picks the ear shape and also the pass in which DrawEars paints it, behind or in front of the
/// head. Pig has a second effect: Critter tests for it to make Face draw a snout pad instead of a
/// nose and smile. A new value draws nothing until DrawEars has a case for it.
/// </summary>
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

/// <summary>
/// Critter paints the chosen tail before the body, which then hides its root. None has no case in
/// that switch and so draws nothing, as would a new value without one.
/// </summary>
internal enum Tail
{
    None,
    Thin,
    Fluffy,
    Curly,
    Bushy,
}

/// <summary>Cute big-headed animals seen from the front, birds and sea creatures, each standing on (0, 0).</summary>
internal static partial class Animals
{
    private static readonly SKColor Eye = Hex(0x3A2A3A);
    /// <summary>
    /// The last byte is alpha: 0x90 is 144 of 255, about 56 percent, so the fur or feathers show
    /// through the blush.
    /// </summary>
    private static readonly SKColor Cheek = new(0xFF, 0x8A, 0x9A, 0x90);

    /// <summary>
    /// A sitting animal: body, big head, ears, face. <paramref name="muzzle"/> colours the snout
    /// patch, <paramref name="spots"/> adds patches (cow, dalmatian).
    /// </summary>
    public static void Critter(SKCanvas c, float size, SKColor fur, SKColor belly, Ears ears, Tail tail = Tail.None,
        SKColor? muzzle = null, SKColor? spots = null, SKColor? nose = null, bool whiskers = false, SKColor? earInner = null)
    {
        // The design is 200 units to one size. At size 170, k is 0.85, so the head centre at -128
        // lands at -108.8 and the 4.5 outline becomes about 3.8. Ears may rise above size: the
        // bunny's reach about -264 units before they are tilted.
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
                    // Two passes along one path make an outlined tube: the 16 unit stroke stays
                    // visible as a rim of (16 - 8) / 2 = 4 units on either side of the
                    // fur-coloured one. Swapping them would bury the fur colour.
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
                    // Skia measures arc angles clockwise from three o'clock, so this starts at the
                    // bottom, runs 300 degrees over the left and top, and stops at 30 degrees. The
                    // 60 degree gap at the lower right keeps the curl open.
                    t.AddArc(new SKRect(40 * k, -70 * k, 80 * k, -30 * k), 90, 300);
                    Stroke(c, t, 14 * k);
                    Stroke(c, t, 7 * k, tailCol);
                }
                break;
            case Tail.Bushy:
                using (var t = Smooth(20 * k, -20 * k, 80 * k, -40 * k, 100 * k, -120 * k, 70 * k, -180 * k, 40 * k, -150 * k, 60 * k, -90 * k))
                {
                    Shape(c, t, tailCol, ol);
                    // The tip takes its tint from the belly colour, not the fur, and goes on after
                    // the tail so that it stays visible.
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
        // Feet come after body and tummy so they overlap the lower edge. They are centred at -6
        // with a half height of 11, so they dip 5 units below the ground line.
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = Oval(side * 26 * k, -6 * k, 20 * k, 11 * k);
            Shape(c, foot, fur, ol);
        }
        // Head centre and radius feed the ears, spots, muzzle, face and whiskers, so changing them
        // moves the whole head together. The head ends at -128 + 62 = -66 while the body starts at
        // -96, and that 30 unit overlap hides the neck.
        var hy = -128 * k;
        var hr = 62 * k;
        // Back pass: ears painted here get their bases covered by the head that follows.
        DrawEars(c, ears, k, hy, hr, fur, earInner ?? Hex(0xFFB3C1), ol, false);
        using (var head = Oval(0, hy, hr * 1.05f, hr))
        {
            Shape(c, head, fur, ol);
        }
        // Front pass with the same arguments: only kinds that hang over or sit on the head are
        // painted now.
        DrawEars(c, ears, k, hy, hr, fur, earInner ?? Hex(0xFFB3C1), ol, true);
        if (spots is { } sp)
        {
            // The head patch reaches x = 70, past the head's half width of 65.1, so it is clipped
            // to the same oval. If the head oval changes, this copy must change with it.
            c.Save();
            using (var clip = Oval(0, hy, hr * 1.05f, hr))
            {
                c.ClipPath(clip, SKClipOperation.Intersect, true);
            }
            using var patch = Smooth(20 * k, hy - 60 * k, 70 * k, hy - 50 * k, 70 * k, hy - 10 * k, 34 * k, hy - 20 * k);
            Fill(c, patch, sp);
            c.Restore();
            // Painted after Restore because it spans -80 to -40 and the head clip ends at -66,
            // which would cut most of it away. Its points lie inside the body oval, so it needs no
            // clip of its own.
            using var bodyPatch = Smooth(-40 * k, -70 * k, -16 * k, -80 * k, -14 * k, -50 * k, -44 * k, -40 * k);
            Fill(c, bodyPatch, sp);
        }
        if (muzzle is { } mz)
        {
            // The snout patch covers any spot beneath it and must precede Face, whose nose and
            // smile fall inside it.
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

    /// <summary>
    /// Runs once per pass, and the when guards let each ear kind match in just one of them: Floppy
    /// and Pig when front is true, Cat, Bunny, Round and Horns when it is false. None matches
    /// neither. The inner colour matters only to Cat, Bunny and Round. Multiplying x by side
    /// mirrors one set of coordinates to both sides.
    /// </summary>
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
                        // A positive angle turns clockwise on a y-down canvas, so side * 10 tilts
                        // both ears outwards. The inner ear must turn about the same pivot near
                        // the ear's base, or it would slide out of the outer one.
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
                    // Horns come with ordinary ears as well, set lower and further out, in the fur
                    // colour.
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
        // Works from the given centre and scale only, so the caller must draw the head first.
        // Eyes, glints and cheeks are common to both variants.
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Oval(x + side * 24 * k, hy + 2 * k, 7.5f * k, 9.5f * k);
            Fill(c, eye, Eye);
            // The 2.5 unit shift is not multiplied by side, so both glints sit at the upper left
            // of their eyes, as if lit from one direction.
            using var glint = Circle(x + side * 24 * k - 2.5f * k, hy - 2 * k, 3 * k);
            Fill(c, glint, SKColors.White);
            using var cheek = Oval(x + side * 40 * k, hy + 20 * k, 10 * k, 6 * k);
            Fill(c, cheek, Cheek);
        }
        // The pad replaces nose and smile: this branch returns early, so the nose colour has no
        // effect when snout is true.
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
        // Two curves sag to control points at hy + 30 and meet at hy + 23 under the nose, which
        // gives the smile its middle peak.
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

    /// <summary>
    /// Passes no muzzle because Ears.Pig already makes Face add the pink pad.
    /// </summary>
    public static void Pig(SKCanvas c, float size = 170) =>
        Critter(c, size, Hex(0xFFB8C6), Hex(0xFFD6DE), Ears.Pig, Tail.Curly);

    /// <summary>
    /// The pink muzzle sits under a normal nose and smile, since only Ears.Pig triggers the
    /// nostrils.
    /// </summary>
    public static void Cow(SKCanvas c, float size = 210) =>
        Critter(c, size, Hex(0xFFFFFF), Hex(0xFFE6EC), Ears.Horns, Tail.Thin, muzzle: Hex(0xFFC2CF), spots: Hex(0x4A3A44));

    public static void Fox(SKCanvas c, float size = 180) =>
        Critter(c, size, Hex(0xF3884A), Hex(0xFFF4E8), Ears.Cat, Tail.Bushy, muzzle: Hex(0xFFF4E8), earInner: Hex(0x4A3A44));

    public static void Hamster(SKCanvas c, float size = 130) =>
        Critter(c, size, Hex(0xF2C48D), Hex(0xFFF3E0), Ears.Round, Tail.None, muzzle: Hex(0xFFF3E0));

    /// <summary>
    /// Shares ears and tail with Fox; leaving out the muzzle and changing the colours sets it
    /// apart.
    /// </summary>
    public static void Squirrel(SKCanvas c, float size = 160) =>
        Critter(c, size, Hex(0xC97B4A), Hex(0xF6DDBD), Ears.Cat, Tail.Bushy, earInner: Hex(0xF6DDBD));

    public static void Sheep(SKCanvas c, float size = 200)
    {
        var k = size / 200f;
        // The numbers read in threes as x, y and radius. The lower puffs are centred at -30 with
        // radius 30, so the wool just touches the ground, and the legs are painted over it.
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
        // Painted after the face so the woolly fringe covers its top edge at hy - 44.
        using (var fluff = Puff(-16 * k, hy - 42 * k, 16 * k, 6 * k, hy - 48 * k, 18 * k, 22 * k, hy - 40 * k, 14 * k))
        {
            Flat(c, fluff, Hex(0xFFFDF7), 4 * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            // The face is dark, so the eyes need a white base under the pupil and the mouth a pale
            // stroke to be seen.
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
        Pigeon,
    }

    public static void Bird(SKCanvas c, float size, BirdKind kind)
    {
        // Birds use 160 design units, not Critter's 200, so equal sizes do not give equal scales.
        var k = size / 160f;
        // Gull has no arm and takes the default colours, as would a new kind added without one.
        var (body, belly, beak) = kind switch
        {
            BirdKind.Chick => (Hex(0xFFDD55), Hex(0xFFEFA0), Hex(0xFF9A3A)),
            BirdKind.Duck => (Hex(0xFFFFFF), Hex(0xF4F4F8), Hex(0xFFA53A)),
            BirdKind.Penguin => (Hex(0x3E4A6E), Hex(0xFFFFFF), Hex(0xFFB040)),
            BirdKind.Owl => (Hex(0xA77A55), Hex(0xF1D7B4), Hex(0xFFB040)),
            BirdKind.Parrot => (Hex(0x5FCF6A), Hex(0xFFD65A), Hex(0xFFB040)),
            BirdKind.Pigeon => (Hex(0xA9B2CC), Hex(0xDCE2F0), Hex(0xFF9A8A)),
            _ => (Hex(0xFFFFFF), Hex(0xEEF2F8), Hex(0xFFC04A)),
        };
        var ol = 4.5f * k;
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = Oval(side * 18 * k, -4 * k, 16 * k, 7 * k);
            Flat(c, foot, beak, 3.5f * k);
        }
        // Stretches only the upper body, leaving the lowest points fixed so the feet still fit.
        // The penguin's top goes from -150 to -187.5 units and its head centre from -112 to -140,
        // so it stands taller than size.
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
            // Rings must go down before the eyes that sit on them. With centres at 20 and radius
            // 19 the two rings stop 1 unit short of the middle and do not overlap.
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
            // The base at hy - 36 is -148, just inside the body top at -150, so the crest appears
            // to grow out of the head.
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
        // Either branch yields one path owned by this using: a flat oval for the duck's bill, a
        // downward triangle for the rest.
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
}
