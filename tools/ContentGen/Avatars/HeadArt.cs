/*
 * Draws avatar heads, ears and head patterns for four kinds of character, with shapes placed
 * relative to Skeleton's anchor points and painted through Ink. Heads, Patterns and Ears are lazy
 * iterators that pair a numbered part name with a drawing callback. The callbacks for heads and
 * ears go to DrawHead and DrawEars, which ask HeadPath and EarPath for the outline of one style.
 * Those two return a new path on each call, and the caller must dispose it. EarCore uses the same
 * ear outlines to work out the area common to a species' styles, so editing an ear style also
 * changes that area.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Heads, head patterns clipped by the head mask, and ears.</summary>
public static class HeadArt
{
    /// <summary>
    /// Origin for the head shapes: P adds its offsets to this point, so negative y is above the
    /// centre and negative x is to the left.
    /// </summary>
    private static readonly SKPoint H = Skeleton.HeadCentre;

    /// <summary>The outline of head <paramref name="index"/> (0-based) of a species.</summary>
    public static SKPath HeadPath(AvatarKind kind, int index)
    {
        // The radii are the base size that the styles below stretch or shrink by a few units. The
        // discard arms take index 3 and also any other index not listed, so an out-of-range index
        // gives a valid head instead of an exception. Bear has no discard arm of its own and
        // reaches its last style through default.
        float rx = Skeleton.HeadRadiusX, ry = Skeleton.HeadRadiusY;
        switch (kind, index)
        {
            case (AvatarKind.Child, 0):
                return Ink.Oval(H.X, H.Y, rx, ry);
            case (AvatarKind.Child, 1):
                // The points run clockwise from the top, and each point on the right has a twin
                // with negated x on the left. Keep the pairs equal when changing one, or the head
                // becomes lopsided. The curve passes through the points themselves, so they can be
                // read as positions on the outline.
                return Ink.Smooth(P(0, -ry), P(rx * 0.8f, -ry * 0.8f), P(rx + 4, 0), P(rx * 0.86f, ry * 0.62f), P(0, ry - 2), P(-rx * 0.86f, ry * 0.62f), P(-rx - 4, 0), P(-rx * 0.8f, -ry * 0.8f));
            case (AvatarKind.Child, 2):
                return Ink.Smooth(P(0, -ry - 4), P(rx * 0.82f, -ry * 0.72f), P(rx - 4, 6), P(rx * 0.62f, ry * 0.76f), P(0, ry + 2), P(-rx * 0.62f, ry * 0.76f), P(-rx + 4, 6), P(-rx * 0.82f, -ry * 0.72f));
            case (AvatarKind.Child, _):
                return Ink.RoundRect(H.X - rx, H.Y - ry, H.X + rx, H.Y + ry, 70);
            case (AvatarKind.Cat, 0):
                return Fluff(rx, ry, 0.86f, 10, 2);
            case (AvatarKind.Cat, 1):
                return Fluff(rx + 10, ry - 4, 0.8f, 14, 3);
            case (AvatarKind.Cat, 2):
                return Ink.Smooth(P(0, -ry + 2), P(rx * 0.84f, -ry * 0.74f), P(rx + 4, -2), P(rx + 2, ry * 0.42f), P(rx * 0.6f, ry * 0.84f), P(0, ry), P(-rx * 0.6f, ry * 0.84f), P(-rx - 2, ry * 0.42f), P(-rx - 4, -2), P(-rx * 0.84f, -ry * 0.74f));
            case (AvatarKind.Cat, _):
                return Ink.Oval(H.X, H.Y + 4, rx + 6, ry - 6);
            case (AvatarKind.Bunny, 0):
                return Ink.Oval(H.X, H.Y, rx - 2, ry);
            case (AvatarKind.Bunny, 1):
                return Ink.Smooth(P(0, -ry + 6), P(rx * 0.76f, -ry * 0.76f), P(rx, 6), P(rx + 8, ry * 0.55f), P(rx * 0.5f, ry), P(0, ry + 4), P(-rx * 0.5f, ry), P(-rx - 8, ry * 0.55f), P(-rx, 6), P(-rx * 0.76f, -ry * 0.76f));
            case (AvatarKind.Bunny, 2):
                return Ink.Smooth(P(0, -ry - 6), P(rx * 0.7f, -ry * 0.7f), P(rx - 2, 10), P(rx * 0.64f, ry * 0.82f), P(0, ry + 2), P(-rx * 0.64f, ry * 0.82f), P(-rx + 2, 10), P(-rx * 0.7f, -ry * 0.7f));
            case (AvatarKind.Bunny, _):
                // The negative last argument selects the crown of round tufts in Fluff instead of
                // the pointed cheek tufts.
                return Fluff(rx - 2, ry, 0.92f, 16, -1);
            case (AvatarKind.Bear, 0):
                return Ink.Oval(H.X, H.Y + 2, rx + 2, ry - 2);
            case (AvatarKind.Bear, 1):
                return Ink.Smooth(P(0, -ry + 4), P(rx * 0.84f, -ry * 0.74f), P(rx + 10, 8), P(rx * 0.8f, ry * 0.7f), P(0, ry + 2), P(-rx * 0.8f, ry * 0.7f), P(-rx - 10, 8), P(-rx * 0.84f, -ry * 0.74f));
            case (AvatarKind.Bear, 2):
                return Ink.RoundRect(H.X - rx - 2, H.Y - ry + 2, H.X + rx + 2, H.Y + ry, 80);
            default:
                return Fluff(rx + 4, ry - 2, 0.9f, 18, 1);
        }
    }

    private static SKPoint P(float dx, float dy) => new(H.X + dx, H.Y + dy);

    /// <summary>
    /// A rounded head with pointed fur tufts on the cheeks; <paramref name="cheekTufts"/> tufts a
    /// side, or a fluffy crown of small tufts on top when it is negative.
    /// </summary>
    private static SKPath Fluff(float rx, float ry, float inner, int tufts, int cheekTufts)
    {
        // The half-width lies midway between rx * inner and rx. With inner at 0.86 it is 0.86 +
        // 0.14 * 0.5 = 0.93 of rx, which leaves room for the tufts to stick out at the sides. The
        // height keeps the full ry.
        var parts = new List<SKPath> { Ink.Oval(H.X, H.Y, rx * inner + rx * (1 - inner) * 0.5f, ry) };
        if (cheekTufts < 0)
        {
            for (var k = -1; k <= 1; k++)
            {
                // Three overlapping circles of radius 18 sit across the top edge. The middle one
                // is raised by 8, so its top reaches 22 above the oval while the outer two reach
                // 14.
                parts.Add(Ink.Circle(P(k * 16, -ry + 4 - (k == 0 ? 8 : 0)), 18));
            }
        }
        else
        {
            var w = rx * inner + rx * (1 - inner) * 0.5f;
            foreach (var s in new[] { -1f, 1f })
            {
                // At least one tuft is made per side, so a cheekTufts of 0 gives the same result
                // as 1.
                for (var k = 0; k < Math.Max(1, cheekTufts); k++)
                {
                    // Tufts step down the cheek by 22, at 18, 40 and 62 below the centre, and
                    // their tips reach 14, 10 and 6 beyond the half-width. The two base points are
                    // set inward of the half-width so that the triangle overlaps the oval and
                    // merges with it in the union.
                    var y = 18 + k * 22f;
                    var tuft = new SKPath();
                    tuft.MoveTo(P(s * (w - 16), y - 16));
                    tuft.LineTo(P(s * (w + 14 - k * 4), y + 2));
                    tuft.LineTo(P(s * (w - 20), y + 18));
                    tuft.Close();
                    parts.Add(tuft);
                }
            }
        }
        // Union builds its result from a copy of the first part, so the parts can be disposed
        // straight afterwards.
        var u = Ink.Union([.. parts]);
        foreach (var p in parts)
        {
            p.Dispose();
        }
        // The corner effect rounds the sharp tuft tips and the creases left by the union with a
        // radius of 4. The paint is in its default fill style, so GetFillPath applies the effect
        // without widening the outline into a stroke.
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(4) };
        var result = new SKPath();
        round.GetFillPath(u, result);
        u.Dispose();
        return result;
    }

    public static IEnumerable<PartSprite> Heads(AvatarType type)
    {
        for (var i = 0; i < 4; i++)
        {
            // A for loop has one variable shared by its iterations, so the callback captures this
            // copy. Capturing i would draw whichever style i had reached when the callback ran.
            // Names count from 1 while the index counts from 0.
            var index = i;
            yield return Art.Part("Head", Art.N("head", i + 1), c => DrawHead(c, type.Kind, index));
        }
    }

    public static void DrawHead(SKCanvas c, AvatarKind kind, int index)
    {
        using var head = HeadPath(kind, index);
        // A line of -1 asks Ink for the standard outline width, and true adds the soft highlight.
        // The extra marks come after this, because they would be covered if the head were painted
        // later.
        Ink.Tinted(c, head, -1, true);
        // Bear style 2, the rounded rectangle, has no muzzle. The others get one centred 12 below
        // the nose point.
        if (kind == AvatarKind.Bear && index != 2)
        {
            // The muzzle shows as a soft rim only; its colour comes from the tint like the head's.
            using var muzzle = Ink.Oval(H.X, Skeleton.Nose.Y + 12, 44, 32);
            Ink.Flat(c, muzzle, new SKColor(0xFF, 0xFF, 0xFF));
            Ink.Outline(c, muzzle, 2.2f, Ink.TintDeep);
        }
        if (kind == AvatarKind.Cat && index == 3)
        {
            for (var k = -1; k <= 1; k++)
            {
                // The three forehead marks converge slightly downwards: the outer ones start 12
                // from the centre line and end 10 from it.
                Ink.Line2(c, new SKPoint(H.X + k * 12, H.Y - 92), new SKPoint(H.X + k * 10, H.Y - 74), 3, Ink.TintShade);
            }
        }
    }

    public static IEnumerable<PartSprite> Patterns(AvatarType type)
    {
        var tinted = type.UsingColorMenu_HeadPattern;
        // When the type offers a colour menu for patterns, they are painted in the near-white tint
        // base so that a multiply tint can colour them. Otherwise the species' own colour is
        // painted in directly.
        var colour = tinted ? Ink.TintBase : HeadPatternColour(type.Kind);
        var cheekL = Skeleton.CheekLeft;
        var cheekR = Skeleton.Mirror(cheekL);
        var draws = new Action<SKCanvas>[]
        {
            // Round blush on both cheeks.
            c =>
            {
                Ink.Flat(c, Ink.Oval(cheekL.X, cheekL.Y, 19, 12), colour.WithAlpha(0xD0));
                Ink.Flat(c, Ink.Oval(cheekR.X, cheekR.Y, 19, 12), colour.WithAlpha(0xD0));
            },
            // Freckles.
            c =>
            {
                // Offsets are added on the left cheek and subtracted on the right, so the freckles
                // are mirrored. A dot 12 to the left of one cheek's centre lies 12 to the right of
                // the other's.
                foreach (var (dx, dy) in new[] { (-12f, -6f), (0f, 2f), (12f, -4f), (-4f, 10f), (8f, 12f) })
                {
                    Ink.Dot(c, new SKPoint(cheekL.X + dx, cheekL.Y + dy), 3.2f, colour);
                    Ink.Dot(c, new SKPoint(cheekR.X - dx, cheekR.Y + dy), 3.2f, colour);
                }
            },
            // Forehead stripes, tabby style.
            c =>
            {
                foreach (var (dx, len) in new[] { (-22f, 26f), (0f, 34f), (22f, 26f) })
                {
                    // The lower end uses 0.8 of the sideways offset, so the outer stripes lean
                    // inwards, from 22 at the top to 17.6 at the bottom. The middle stripe stays
                    // upright and is the longest.
                    using var p = Ink.Capsule(new SKPoint(H.X + dx, H.Y - 98), new SKPoint(H.X + dx * 0.8f, H.Y - 98 + len), 9);
                    Ink.Flat(c, p, colour);
                }
                foreach (var side in new[] { -1f, 1f })
                {
                    for (var k = 0; k < 2; k++)
                    {
                        // Two stripes per side, at 4 and 22 below the head centre, run from 118
                        // out to 88 out and drop by 4 on the way in.
                        var y = H.Y + 4 + k * 18;
                        using var p = Ink.Capsule(new SKPoint(H.X + side * 118, y), new SKPoint(H.X + side * 88, y + 4), 8);
                        Ink.Flat(c, p, colour);
                    }
                }
            },
            // A patch around one eye.
            c => Ink.Flat(c, Ink.Oval(Skeleton.EyeRight.X + 4, Skeleton.EyeRight.Y - 4, 40, 36), colour.WithAlpha(0xE8)),
            // Muzzle patch.
            c => Ink.Flat(c, Ink.Smooth(new SKPoint(H.X, Skeleton.Nose.Y - 24), new SKPoint(H.X + 46, Skeleton.Mouth.Y - 8), new SKPoint(H.X + 30, Skeleton.Mouth.Y + 26), new SKPoint(H.X - 30, Skeleton.Mouth.Y + 26), new SKPoint(H.X - 46, Skeleton.Mouth.Y - 8)), colour.WithAlpha(0xF0)),
            // Hearts on the cheeks.
            c =>
            {
                Ink.Flat(c, Ink.Heart(cheekL, 12), colour);
                Ink.Flat(c, Ink.Heart(cheekR, 12), colour);
            },
        };
        for (var i = 0; i < draws.Length; i++)
        {
            // A pattern's number comes from its place in the array, so reordering the entries
            // changes which drawing a given name stands for. No index copy is needed here, because
            // draws[i] is read while the loop runs and the callback itself does not use i.
            var part = Art.Part("HeadPattern", Art.N("headpattern", i + 1), draws[i]);
            // A thumbnail tint goes with patterns painted in the tint base. It is null when the
            // colour is already in the picture.
            part.ThumbTint = tinted ? type.ColorHeadPattern : null;
            yield return part;
        }
    }

    /// <summary>
    /// Colours for patterns that are not tinted. Cat and Bunny share the last one.
    /// </summary>
    public static SKColor HeadPatternColour(AvatarKind kind) => kind switch
    {
        AvatarKind.Child => new SKColor(0xF4, 0x8C, 0x9A),
        AvatarKind.Bear => new SKColor(0xFA, 0xEC, 0xD6),
        _ => new SKColor(0xFF, 0xF8, 0xF2),
    };

    public static IEnumerable<PartSprite> Ears(AvatarType type)
    {
        // EarCore goes through the same six styles, so a change to this limit has to be made there
        // as well.
        for (var i = 0; i < 6; i++)
        {
            var index = i;
            yield return Art.Part("Ear", Art.N("ear", i + 1), c => DrawEars(c, type.Kind, index));
        }
    }

    /// <summary>
    /// Fixed pink for the inner ear of the animals. Child ears use the grey tint shade there
    /// instead, so that the inside becomes a darker tone of the chosen tint.
    /// </summary>
    private static readonly SKColor Inner = new(0xF6, 0xCC, 0xD4);

    public static void DrawEars(SKCanvas c, AvatarKind kind, int index)
    {
        foreach (var left in new[] { true, false })
        {
            using var outer = EarPath(kind, index, false);
            using var inner = EarPath(kind, index, true);
            if (!left)
            {
                // EarPath describes the left ear alone. Scaling x by -1 about half the frame width
                // moves a point 10 left of the centre line to 10 right of it. Both paths are
                // changed in place, which is fine because they were created in this pass of the
                // loop.
                outer.Transform(SKMatrix.CreateScale(-1, 1, Skeleton.FrameWidth / 2f, 0));
                inner.Transform(SKMatrix.CreateScale(-1, 1, Skeleton.FrameWidth / 2f, 0));
            }
            Ink.Tinted(c, outer);
            if (!inner.IsEmpty)
            {
                Ink.Flat(c, inner, kind == AvatarKind.Child ? Ink.TintShade : Inner);
            }
        }
    }

    /// <summary>
    /// The area every ear style of a species covers, on both sides. Hair leaves it open so the
    /// ears show, and since each ear fills it, no gap ever shows through.
    /// </summary>
    public static SKPath EarCore(AvatarKind kind)
    {
        // Starts from style 0 and cuts it down with styles 1 to 5 in turn, so the result can only
        // shrink. For Bunny, style 1 hangs down while the other tips point up, which leaves little
        // more than the area around the shared root. Only outer shapes count, not the inner parts.
        var core = EarPath(kind, 0, false);
        for (var i = 1; i < 6; i++)
        {
            using var next = EarPath(kind, i, false);
            var cut = core.Op(next, SKPathOp.Intersect);
            // Op returns null when the path operation fails. The area found so far is then kept
            // and that style is skipped.
            if (cut is not null)
            {
                core.Dispose();
                core = cut;
            }
        }
        using (core)
        {
            return Ink.Both(new SKPath(core));
        }
    }

    /// <summary>The left ear (or its inner part) of a species' ear style.</summary>
    private static SKPath EarPath(AvatarKind kind, int i, bool inner)
    {
        // Child ears hang on the side anchor, while the animal ears use the top anchor. In the
        // styles below, the discard arm serves index 5 and any other index not listed.
        var s = Skeleton.EarSide;
        var t = Skeleton.EarTop;
        switch (kind)
        {
            case AvatarKind.Child:
                {
                    // The values are half-width, half-height, sideways shift and length of the
                    // point. A negative shift moves this left ear further out.
                    var (w, h, dx, pointy) = i switch
                    {
                        0 => (20f, 26f, 0f, 0f),
                        1 => (16f, 20f, 4f, 0f),
                        2 => (20f, 24f, 0f, 30f),
                        3 => (26f, 32f, -4f, 0f),
                        4 => (18f, 22f, 2f, 52f),
                        _ => (22f, 30f, -2f, 8f),
                    };
                    var cx = s.X + dx;
                    if (inner)
                    {
                        // Long points, styles 2 and 4, get an empty path as their inner part, and
                        // DrawEars tests for that before filling. Style 5 has a point of 8, so its
                        // outline is pointed but it keeps the inner oval.
                        return pointy > 20 ? new SKPath() : Ink.Oval(cx + 2, s.Y, w * 0.45f, h * 0.55f);
                    }
                    if (pointy > 0)
                    {
                        // The tip moves out by 0.6 and up by 0.8 of the point length. For style 4
                        // that puts it 31.2 left of cx and 22 + 41.6 = 63.6 above the anchor.
                        return Ink.Smooth(new SKPoint(cx + 12, s.Y - h), new SKPoint(cx - pointy * 0.6f, s.Y - h - pointy * 0.8f), new SKPoint(cx - w, s.Y - 2), new SKPoint(cx - 4, s.Y + h), new SKPoint(cx + 16, s.Y + h * 0.5f));
                    }
                    return Ink.Oval(cx, s.Y, w, h);
                }
            case AvatarKind.Cat:
                {
                    // The values are half the base width, height, sideways lean of the tip and
                    // whether the tip is folded down.
                    var (w, h, lean, fold) = i switch
                    {
                        0 => (40f, 62f, -10f, false),
                        1 => (50f, 80f, -16f, false),
                        2 => (44f, 50f, -8f, true),
                        3 => (46f, 52f, -4f, false),
                        4 => (40f, 74f, -12f, false),
                        _ => (32f, 44f, -6f, false),
                    };
                    var k = inner ? 0.55f : 1f;
                    var baseY = t.Y + 18;
                    // For style 0 the outer tip is 62 above the base line. The inner tip is 62 *
                    // 0.78, about 48, above it, and the inner base is 0.55 as wide, which leaves a
                    // rim of the outer ear around it.
                    var tip = new SKPoint(t.X + lean, baseY - h * (inner ? 0.78f : 1f));
                    if (fold && !inner)
                    {
                        tip = new SKPoint(t.X + lean + 10, baseY - h * 0.7f);
                    }
                    // Sets how far the shoulders stand from the tip. Style 3 has them 23 to the
                    // left, which gives a blunt, round ear, while style 0 has them 4.8 to the left
                    // and looks pointed.
                    var round = i == 3 ? 0.5f : 0.12f;
                    // Runs from the left base over the tip to the right base. The side midpoints
                    // are pushed out by 4 so that the edges bulge a little.
                    var p = Ink.Smooth(new SKPoint(t.X - w * k, baseY), new SKPoint((t.X - w * k + tip.X) / 2 - 4, (baseY + tip.Y) / 2), new SKPoint(tip.X - w * round, tip.Y + 4), tip, new SKPoint(tip.X + w * round + 4, tip.Y + 6), new SKPoint((t.X + w * k + tip.X) / 2 + 4, (baseY + tip.Y) / 2), new SKPoint(t.X + w * k, baseY));
                    if (i == 4 && !inner)
                    {
                        using var tuft = Ink.Capsule(tip, new SKPoint(tip.X - 6, tip.Y - 22), 5);
                        // The union replaces the plain ear, which is then disposed. If the union
                        // fails, the ear is returned without its tuft.
                        var u = p.Op(tuft, SKPathOp.Union);
                        if (u is not null)
                        {
                            p.Dispose();
                            return u;
                        }
                    }
                    return p;
                }
            case AvatarKind.Bunny:
                {
                    var k = inner ? 0.5f : 1f;
                    var w = (i == 3 ? 30f : 24f) * k;
                    SKPoint root = new(t.X + 16, t.Y + 30);
                    SKPoint tip = i switch
                    {
                        0 => new(t.X + 2, t.Y - 140),
                        1 => new(t.X - 62, t.Y + 120),
                        2 => new(t.X - 20, t.Y - 130),
                        3 => new(t.X - 10, t.Y - 66),
                        4 => new(t.X - 54, t.Y - 118),
                        _ => new(t.X - 6, t.Y - 124),
                    };
                    if (inner)
                    {
                        // The inner tip stops at 86 percent of the way from the root, so the inner
                        // part follows the same direction whether the ear stands or hangs.
                        tip = new SKPoint(root.X + (tip.X - root.X) * 0.86f, root.Y + (tip.Y - root.Y) * 0.86f);
                    }
                    var mid = new SKPoint((root.X + tip.X) / 2, (root.Y + tip.Y) / 2);
                    var dx = tip.X - root.X;
                    var dy = tip.Y - root.Y;
                    // The division below needs a length above zero, so a new tip must not coincide
                    // with the root.
                    var len = MathF.Sqrt(dx * dx + dy * dy);
                    // (nx, ny) is at right angles to the line from root to tip and has a length of
                    // 1.15 * w. An outer ear with w = 24 is therefore about 27.6 to each side at
                    // the middle and 0.6 of that, 16.6, at the root.
                    var nx = -dy / len * w * 1.15f;
                    var ny = dx / len * w * 1.15f;
                    var path = Ink.Smooth(new SKPoint(root.X - nx * 0.6f, root.Y - ny * 0.6f), new SKPoint(mid.X - nx, mid.Y - ny), tip, new SKPoint(mid.X + nx, mid.Y + ny), new SKPoint(root.X + nx * 0.6f, root.Y + ny * 0.6f));
                    if (i == 5 && !inner)
                    {
                        // A bent tip.
                        using var bent = Ink.Oval(tip.X - 22, tip.Y + 10, 22, 14);
                        // As with the cat's tuft, a failed union falls back to the plain ear.
                        var u = path.Op(bent, SKPathOp.Union);
                        if (u is not null)
                        {
                            path.Dispose();
                            return u;
                        }
                    }
                    return path;
                }
            default:
                {
                    var r = i switch
                    {
                        0 => 30f,
                        1 => 22f,
                        2 => 38f,
                        3 => 28f,
                        4 => 30f,
                        _ => 17f,
                    };
                    // Larger ears sit higher: the centre is 4.4 below the anchor for a radius of
                    // 38 and 8.6 below it for a radius of 17.
                    var at = new SKPoint(t.X - 10, t.Y + 12 - r * 0.2f);
                    if (inner)
                    {
                        // The inner circle has the same form for all styles, half the radius and
                        // moved 3 right and down, even where the outer ear is an oval or a peaked
                        // shape.
                        return Ink.Circle(new SKPoint(at.X + 3, at.Y + 3), r * 0.5f);
                    }
                    if (i == 3)
                    {
                        return Ink.Oval(at.X, at.Y - 4, r * 0.8f, r * 1.2f);
                    }
                    if (i == 4)
                    {
                        return Ink.Smooth(new SKPoint(at.X - r, at.Y + r * 0.5f), new SKPoint(at.X - r * 0.8f, at.Y - r * 0.6f), new SKPoint(at.X - 4, at.Y - r * 1.3f), new SKPoint(at.X + r * 0.8f, at.Y - r * 0.5f), new SKPoint(at.X + r, at.Y + r * 0.5f));
                    }
                    return Ink.Circle(at, r);
                }
        }
    }
}
