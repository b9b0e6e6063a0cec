/*
 * Supplies the vector drawings of avatar parts worn on the face, head, neck and back as a lazy
 * sequence of PartSprite. All chains twelve groups; Group pairs a numbered name with a delegate,
 * which hands a canvas and an index from 0 to 4 to one drawing method, and that method switches on
 * the index to pick the variant. The drawing methods share no mutable state: positions come from
 * Skeleton, painting goes through Ink, and colours come from Art, Style, Ink or literals. Later
 * paint covers earlier paint, so the order of calls inside a variant matters. Beards, wings and
 * tails also depend on the AvatarType.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Face items and accessories: five of each group, on the shared skeleton.</summary>
public static class AccessoryArt
{
    /// <summary>
    /// Offsets from this point are in canvas units with y growing downwards, so H.Y - 60 lies above
    /// the head centre and H.X - 72 lies to its left in the picture.
    /// </summary>
    private static readonly SKPoint H = Skeleton.HeadCentre;

    /// <summary>
    /// Group is an iterator and Concat and Select are deferred, so no part is made until the caller
    /// enumerates, and enumerating again makes new ones. The order written here is the order of the
    /// result: 12 groups of 5, 60 parts.
    /// </summary>
    public static IEnumerable<PartSprite> All(AvatarType type)
    {
        // A beard or wing gets a thumbnail tint only under the same UsingColorMenu flag that makes
        // Beard and Wing paint in neutral tint colours, so the tests here and there must stay in
        // step. Tail paints its body through Ink.Tinted for each variant, so its tint has no
        // condition.
        return Group("Face_Forehead", "face_forehead", Forehead)
            .Concat(Group("Face_Noesering", "face_noesring", NoseRing))
            .Concat(Group("Face_Earring", "face_earring", Earring))
            .Concat(Group("Face_Beard", "face_beard", (c, i) => Beard(c, i, type)).Select(p => Thumb(p, type.UsingColorMenu_Beard ? type.ColorBeard : null)))
            .Concat(Group("Accessory_Wing", "accessory_wing", (c, i) => Wing(c, i, type)).Select(p => Thumb(p, type.UsingColorMenu_Wing ? type.ColorWing : null)))
            .Concat(Group("Accessory_Tail", "accessory_tail", (c, i) => Tail(c, i, type)).Select(p => Thumb(p, type.ColorBody)))
            .Concat(Group("Accessory_Hair", "accessory_hair", HairThing))
            .Concat(Group("Accessory_Cap", "accessory_cap", Cap))
            .Concat(Group("Accessory_Glass", "accessory_glass", Glasses))
            .Concat(Group("Accessory_Necklace", "accessory_necklace", Necklace))
            .Concat(Group("Accessory_Mask", "accessory_mask", Mask))
            .Concat(Group("Accessory_BackPacks", "accessory_backpack", Backpack));
    }

    /// <summary>
    /// Changes the given part and returns the same instance, which lets it sit inside a Select. A
    /// null tint means the drawing already carries its final colours.
    /// </summary>
    private static PartSprite Thumb(PartSprite p, SKColor? tint)
    {
        p.ThumbTint = tint;
        return p;
    }

    /// <summary>
    /// Names count from 1 while the drawing methods count from 0, so index 0 becomes number 1 and
    /// index 4 becomes number 5. A sixth variant needs a higher limit here and a new case in the
    /// drawing method, since an index of 5 would fall into a default or discard arm.
    /// </summary>
    private static IEnumerable<PartSprite> Group(string group, string prefix, Action<SKCanvas, int> draw)
    {
        for (var i = 0; i < 5; i++)
        {
            // The delegate captures a copy because the loop has a single i that goes on changing.
            // A drawing run after the loop moved on would otherwise see the later value and paint
            // the wrong variant.
            var k = i;
            yield return Art.Part(group, Art.N(prefix, i + 1), c => draw(c, k));
        }
    }

    /// <summary>
    /// The variants are centred on the forehead point, except the plaster-like strip of case 3,
    /// which lies to its right.
    /// </summary>
    private static void Forehead(SKCanvas c, int i)
    {
        var f = Skeleton.Forehead;
        switch (i)
        {
            case 0:
                Ink.Shape(c, Ink.Smooth(new SKPoint(f.X, f.Y - 9), new SKPoint(f.X + 7, f.Y), new SKPoint(f.X, f.Y + 9), new SKPoint(f.X - 7, f.Y)), new SKColor(0xE0, 0x3A, 0x5A), 2.2f);
                break;
            case 1:
                Ink.Shape(c, Ink.Star(f, 14, 6), Art.Gold, 2.4f);
                break;
            case 2:
                Ink.Shape(c, Ink.Heart(f, 12), new SKColor(0xFF, 0x6A, 0x8A), 2.4f);
                break;
            case 3:
                // The strip runs from f.X + 2 to f.X + 46, so f.X + 24 is its middle and it tilts
                // in place, right end up. Save and Restore keep the rotation from reaching
                // anything painted on this canvas afterwards.
                c.Save();
                c.RotateDegrees(-20, f.X + 24, f.Y);
                Ink.Shape(c, Ink.RoundRect(f.X + 2, f.Y - 8, f.X + 46, f.Y + 8, 7), new SKColor(0xF6, 0xD6, 0xB0), 2.2f);
                Ink.Dots(c, new SKRect(f.X + 14, f.Y - 5, f.X + 34, f.Y + 5), 6, 1.2f, new SKColor(0xC8, 0x9C, 0x78));
                c.Restore();
                break;
            default:
                Ink.Shape(c, Ink.Flower(f, 22), new SKColor(0x6C, 0xC6, 0xF0), 2.2f);
                Ink.Dot(c, f, 4, Art.Gold);
                break;
        }
    }

    private static void NoseRing(SKCanvas c, int i)
    {
        var n = Skeleton.Nose;
        switch (i)
        {
            case 0:
                using (var ring = new SKPath())
                {
                    // Skia measures angles clockwise from the right. Starting at 200 and sweeping
                    // 320 ends at 520, which is 160, so a gap of 40 degrees stays open on the left
                    // side of the ring.
                    ring.AddArc(new SKRect(n.X - 7, n.Y + 2, n.X + 7, n.Y + 16), 200, 320);
                    // The same path is stroked twice, wide and dark first, then narrow and gold.
                    // With widths 5.4 and 2.6 a dark rim of 1.4 remains on either side; in the
                    // other order the gold would be hidden.
                    Ink.Outline(c, ring, 5.4f);
                    Ink.Outline(c, ring, 2.6f, Art.Gold);
                }
                break;
            case 1:
                Ink.Dot(c, new SKPoint(n.X + 9, n.Y + 1), 4.4f, Style.Outline);
                Ink.Dot(c, new SKPoint(n.X + 9, n.Y + 1), 2.8f, Art.Silver);
                break;
            case 2:
                Ink.Shape(c, Ink.Circle(n, 15), new SKColor(0xF0, 0x3A, 0x4A), 2.6f);
                break;
            case 3:
                foreach (var dx in new[] { -9f, 9f })
                {
                    using var ring = new SKPath();
                    // The sweep stops at 300 degrees, so both rings are open at the upper right;
                    // the pair is shifted by dx and not mirrored.
                    ring.AddArc(new SKRect(n.X + dx - 5, n.Y - 1, n.X + dx + 5, n.Y + 11), 0, 300);
                    Ink.Outline(c, ring, 4.6f);
                    Ink.Outline(c, ring, 2.2f, Art.Silver);
                }
                break;
            default:
                Ink.Shape(c, Ink.Star(new SKPoint(n.X + 10, n.Y), 6, 2.8f), Art.Gold, 1.6f, false);
                break;
        }
    }

    private static void Earring(SKCanvas c, int i)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // Mirrors the ear position about the neck. For s = -1 the sum reduces to EarSide.X +
            // 2, and for s = 1 to the same distance on the other side: with Neck.X = 100 and
            // EarSide.X = 30 the earrings hang at 32 and 168.
            var e = new SKPoint(Skeleton.Neck.X + s * (Skeleton.Neck.X - Skeleton.EarSide.X - 2), Skeleton.EarSide.Y + 22);
            switch (i)
            {
                case 0:
                    using (var hoop = Ink.Circle(new SKPoint(e.X, e.Y + 12), 11))
                    {
                        Ink.Outline(c, hoop, 6);
                        Ink.Outline(c, hoop, 3, Art.Gold);
                    }
                    break;
                case 1:
                    Ink.Line2(c, e, new SKPoint(e.X, e.Y + 10), 2.4f);
                    Ink.Shape(c, Ink.Oval(e.X, e.Y + 18, 7, 9), new SKColor(0xFA, 0xF4, 0xEC), 2.2f);
                    break;
                case 2:
                    Ink.Shape(c, Ink.Star(new SKPoint(e.X, e.Y + 6), 10, 4.5f), Art.Gold, 2);
                    break;
                case 3:
                    Ink.Line2(c, e, new SKPoint(e.X, e.Y + 8), 2.4f);
                    Ink.Shape(c, Ink.Heart(new SKPoint(e.X, e.Y + 16), 9), new SKColor(0xFF, 0x6A, 0x8A), 2);
                    break;
                default:
                    Ink.Line2(c, e, new SKPoint(e.X, e.Y + 8), 2.4f);
                    Ink.Shape(c, Ink.Smooth(new SKPoint(e.X, e.Y + 8), new SKPoint(e.X + 7, e.Y + 24), new SKPoint(e.X, e.Y + 44), new SKPoint(e.X - 7, e.Y + 24)), new SKColor(0x5F, 0xD3, 0xB8), 2);
                    break;
            }
        }
    }

    /// <summary>
    /// With a beard colour menu the art uses the neutral tint pair, so that a chosen colour can be
    /// applied to it; without one it uses fixed colours. Shapes are the same in both cases, only
    /// the colours differ.
    /// </summary>
    private static void Beard(SKCanvas c, int i, AvatarType type)
    {
        var m = Skeleton.Mouth;
        var tinted = type.UsingColorMenu_Beard;
        var col = tinted ? Ink.TintBase : new SKColor(0x8A, 0x64, 0x50);
        var shade = tinted ? Ink.TintShade : Style.Darker(col, 0.8f);
        switch (i)
        {
            case 0:
                foreach (var s in new[] { -1f, 1f })
                {
                    using var half = Ink.Smooth(new SKPoint(m.X, m.Y - 10), new SKPoint(m.X + s * 22, m.Y - 14), new SKPoint(m.X + s * 36, m.Y - 18), new SKPoint(m.X + s * 30, m.Y - 6), new SKPoint(m.X + s * 12, m.Y - 2));
                    Ink.Shape(c, half, col, shade, Ink.Line, false, 2);
                }
                break;
            case 1:
                // The mouth opening is cut out of the path and not painted over, so the face below
                // shows through. SKPath.Op returns null when the operation fails; using accepts
                // null, and the drawing then falls back to the beard without a hole.
                using (var beard = Ink.Smooth(new SKPoint(m.X - 86, m.Y - 40), new SKPoint(m.X - 60, m.Y - 6), new SKPoint(m.X - 20, m.Y - 12), new SKPoint(m.X + 20, m.Y - 12), new SKPoint(m.X + 60, m.Y - 6), new SKPoint(m.X + 86, m.Y - 40), new SKPoint(m.X + 70, m.Y + 30), new SKPoint(m.X, m.Y + 56), new SKPoint(m.X - 70, m.Y + 30)))
                using (var hole = Ink.Oval(m.X, m.Y + 4, 18, 9))
                using (var cut = beard.Op(hole, SKPathOp.Difference))
                {
                    Ink.Shape(c, cut ?? beard, col, shade, Ink.Line, false, 4);
                }
                break;
            case 2:
                Ink.Shape(c, Ink.Smooth(new SKPoint(m.X - 14, m.Y + 12), new SKPoint(m.X + 14, m.Y + 12), new SKPoint(m.X + 8, m.Y + 36), new SKPoint(m.X, m.Y + 44), new SKPoint(m.X - 8, m.Y + 36)), col, shade, Ink.Line, false, 2);
                break;
            case 3:
                foreach (var s in new[] { -1f, 1f })
                {
                    // Three whiskers a side fan outwards: the inner ends are 8 apart (m.Y - 24, -
                    // 16, - 8) and the outer ends 16 apart (m.Y - 38, - 22, - 6).
                    for (var k = -1; k <= 1; k++)
                    {
                        var a = new SKPoint(m.X + s * 30, m.Y - 16 + k * 8);
                        var b = new SKPoint(m.X + s * 78, m.Y - 22 + k * 16);
                        Ink.Line2(c, a, b, 3f, tinted ? new SKColor(0x9A, 0x92, 0x98) : new SKColor(0x5A, 0x44, 0x4A));
                    }
                }
                break;
            default:
                var puffs = new List<SKPath>();
                for (var k = 0; k < 9; k++)
                {
                    // Nine puffs are spread from 9 to 171 degrees in steps of 20.25. As y grows
                    // downwards a positive sine lies below, so the row hangs under the mouth from
                    // right to left, with k = 4 at the bottom, at m.Y + 46.
                    var a = MathF.PI * (0.05f + 0.9f * k / 8);
                    puffs.Add(Ink.Circle(new SKPoint(m.X + MathF.Cos(a) * 70, m.Y - 4 + MathF.Sin(a) * 50), 22));
                }
                // The puffs are merged first so that the outline follows the outside of the cloud
                // and does not cross it where circles overlap. The hole and its null fallback work
                // as in case 1.
                using (var cloud = Ink.Union([.. puffs]))
                using (var hole = Ink.Oval(m.X, m.Y + 2, 20, 12))
                using (var cut = cloud.Op(hole, SKPathOp.Difference))
                {
                    // Without a tint this variant is white with a pale shade and ignores the brown
                    // that col holds for the others.
                    Ink.Shape(c, cut ?? cloud, tinted ? col : Art.White, tinted ? shade : new SKColor(0xE4, 0xE0, 0xE8), Ink.Line, false, 4);
                }
                break;
        }
    }

    /// <summary>
    /// Draws one wing per pass, s being -1 for the left and 1 for the right, by multiplying the x
    /// offsets from the back point by s. Each arm must set both wing and col, as the shared
    /// painting after the switch relies on them.
    /// </summary>
    private static void Wing(SKCanvas c, int i, AvatarType type)
    {
        var b = Skeleton.Back;
        var tinted = type.UsingColorMenu_Wing;
        foreach (var s in new[] { -1f, 1f })
        {
            SKPath wing;
            SKColor col;
            switch (i)
            {
                case 0:
                    wing = Ink.Smooth(new SKPoint(b.X + s * 20, b.Y - 10), new SKPoint(b.X + s * 80, b.Y - 70), new SKPoint(b.X + s * 150, b.Y - 84), new SKPoint(b.X + s * 140, b.Y - 30), new SKPoint(b.X + s * 120, b.Y + 10), new SKPoint(b.X + s * 90, b.Y + 30), new SKPoint(b.X + s * 40, b.Y + 20));
                    col = tinted ? Ink.TintBase : Art.White;
                    break;
                case 1:
                    {
                        // The lower edge is a zigzag running back towards the body. The three
                        // turns give points at x offsets 140, 122, 106, 88, 72 and 54, alternating
                        // between low tips (y + 10, + 8, + 6) and notches at y - 12. AddPoly joins
                        // them with straight lines, which keeps the corners sharp where Ink.Smooth
                        // would round them.
                        var pts = new List<SKPoint> { new(b.X + s * 20, b.Y - 10), new(b.X + s * 70, b.Y - 80), new(b.X + s * 150, b.Y - 60) };
                        for (var k = 0; k < 3; k++)
                        {
                            pts.Add(new SKPoint(b.X + s * (140 - k * 34), b.Y + 10 - k * 2));
                            pts.Add(new SKPoint(b.X + s * (122 - k * 34), b.Y - 12));
                        }
                        pts.Add(new SKPoint(b.X + s * 30, b.Y + 16));
                        wing = new SKPath();
                        wing.AddPoly([.. pts], true);
                        // The tinted colour here is a darker grey than Ink.TintBase, so this wing
                        // stays darker than the others after a tint is applied.
                        col = tinted ? new SKColor(0xC8, 0xC0, 0xCC) : new SKColor(0x6A, 0x4E, 0x8A);
                        break;
                    }
                case 2:
                    wing = Ink.Union(Ink.Oval(b.X + s * 72, b.Y - 40, 62, 48), Ink.Oval(b.X + s * 56, b.Y + 28, 40, 32));
                    col = tinted ? Ink.TintBase : new SKColor(0xFF, 0xB0, 0x50);
                    break;
                case 3:
                    wing = Ink.Union(Ink.Oval(b.X + s * 70, b.Y - 50, 48, 26), Ink.Oval(b.X + s * 60, b.Y + 4, 36, 18));
                    col = tinted ? Ink.TintBase : new SKColor(0xCC, 0xF0, 0xFF);
                    break;
                default:
                    wing = Ink.Smooth(new SKPoint(b.X + s * 20, b.Y - 20), new SKPoint(b.X + s * 60, b.Y - 60), new SKPoint(b.X + s * 110, b.Y - 60), new SKPoint(b.X + s * 96, b.Y - 30), new SKPoint(b.X + s * 118, b.Y - 14), new SKPoint(b.X + s * 90, b.Y + 6), new SKPoint(b.X + s * 30, b.Y + 10));
                    col = tinted ? Ink.TintBase : Art.White;
                    break;
            }
            Ink.Shape(c, wing, col, tinted ? Ink.TintShade : Ink.Shade(col), Ink.Line, true, 5);
            // Details are clipped to the wing because some of them reach towards its edge. Only
            // variants 0, 2 and 4 have any: three feather lines for 0 and 4, two spots for 2.
            Ink.Clipped(c, wing, () =>
            {
                var detail = tinted ? Ink.TintShade : Style.Darker(col, 0.85f);
                if (i == 0 || i == 4)
                {
                    for (var k = 1; k <= 3; k++)
                    {
                        // Each line starts at the same spot near the body and ends further out and
                        // higher: the end points are at x offsets 106, 122 and 138 and y offsets
                        // -34, -48 and -62.
                        Ink.Curve(c, new SKPoint(b.X + s * 40, b.Y + 4), new SKPoint(b.X + s * (60 + k * 18), b.Y - 10 - k * 8), new SKPoint(b.X + s * (90 + k * 16), b.Y - 20 - k * 14), 2.4f, detail);
                    }
                }
                if (i == 2)
                {
                    Ink.Dot(c, new SKPoint(b.X + s * 84, b.Y - 46), 14, tinted ? Ink.TintShade : new SKColor(0xFF, 0xF0, 0xA0));
                    Ink.Dot(c, new SKPoint(b.X + s * 58, b.Y + 28), 9, tinted ? Ink.TintShade : new SKColor(0xFF, 0xF0, 0xA0));
                }
            });
            // The path is used by both the fill and the clip above, so it can be released only
            // here, once per side.
            wing.Dispose();
        }
    }

    /// <summary>
    /// Variants differ only in the path, which is built first and then painted by the common code
    /// below. This method owns the path whichever arm made it, including the one Curl returns, and
    /// disposes it at the end.
    /// </summary>
    private static void Tail(SKCanvas c, int i, AvatarType type)
    {
        var t = Skeleton.TailRoot;
        SKPath tail = i switch
        {
            0 => Curl(t, type.Kind == AvatarKind.Bunny ? 0.6f : 1f),
            1 => Ink.Union(Ink.Circle(new SKPoint(t.X + 18, t.Y - 4), 22), Ink.Circle(new SKPoint(t.X + 32, t.Y + 6), 16), Ink.Circle(new SKPoint(t.X + 8, t.Y + 12), 16)),
            2 => Ink.Smooth(new SKPoint(t.X - 6, t.Y - 10), new SKPoint(t.X + 50, t.Y - 70), new SKPoint(t.X + 96, t.Y - 96), new SKPoint(t.X + 100, t.Y - 40), new SKPoint(t.X + 60, t.Y + 10), new SKPoint(t.X + 6, t.Y + 12)),
            3 => Ink.Circle(new SKPoint(t.X + 8, t.Y), 14),
            _ => Ink.Union(Ink.Capsule(t, new SKPoint(t.X + 60, t.Y - 54), 10), Ink.Smooth(new SKPoint(t.X + 60, t.Y - 76), new SKPoint(t.X + 78, t.Y - 50), new SKPoint(t.X + 50, t.Y - 44))),
        };
        Ink.Tinted(c, tail, -1, true);
        if (i == 2)
        {
            // The white tip is laid over the finished tail and clipped to it, which also covers
            // the inner half of the outline there. Stroking the outline again restores its full
            // width.
            Ink.Clipped(c, tail, () => Ink.Flat(c, Ink.Oval(t.X + 98, t.Y - 90, 22, 26), Art.White));
            Ink.Outline(c, tail);
        }
        tail.Dispose();
    }

    /// <summary>
    /// Turns a curved centre line into a closed shape, so that the tail can be filled and outlined
    /// like the others. The caller owns the returned path. Scale shortens the curve but not its
    /// width of 18, so a bunny's tail is shorter and just as thick: the tip moves from (66, -140)
    /// to (39.6, -84) relative to the root.
    /// </summary>
    private static SKPath Curl(SKPoint t, float scale)
    {
        using var line = new SKPath();
        line.MoveTo(t);
        line.CubicTo(t.X + 70 * scale, t.Y + 10, t.X + 90 * scale, t.Y - 60 * scale, t.X + 60 * scale, t.Y - 110 * scale);
        line.QuadTo(t.X + 44 * scale, t.Y - 132 * scale, t.X + 66 * scale, t.Y - 140 * scale);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 18, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        var result = new SKPath();
        paint.GetFillPath(line, result);
        // Simplify removes overlaps that the stroke outline may have within itself, so an outline
        // drawn later shows no inner lines. It returns null on failure, and the unsimplified path
        // is used then.
        return result.Simplify() ?? result;
    }

    private static void HairThing(SKCanvas c, int i)
    {
        // The first three variants sit on this spot at the upper left of the head; the large bow
        // and the headband are placed from the head centre instead.
        var at = new SKPoint(H.X - 72, H.Y - 86);
        switch (i)
        {
            case 0:
                Bow(c, at, 22, new SKColor(0xFF, 0x5A, 0x7A));
                break;
            case 1:
                Ink.Shape(c, Ink.Flower(at, 30), new SKColor(0xFF, 0xF0, 0xF4), 2.4f);
                Ink.Dot(c, at, 6, Art.Gold);
                break;
            case 2:
                Ink.Shape(c, Ink.RoundRect(at.X - 20, at.Y - 4, at.X + 22, at.Y + 4, 3), new SKColor(0x6C, 0xC6, 0xF0), 2.2f, false);
                Ink.Shape(c, Ink.Star(new SKPoint(at.X + 22, at.Y), 13, 6), Art.Gold, 2.2f);
                break;
            case 3:
                Bow(c, new SKPoint(H.X, H.Y - 108), 34, new SKColor(0xB3, 0x9D, 0xF2));
                break;
            default:
                using (var band = new SKPath())
                {
                    // The oval is centred 15 above H, and the arc runs from 190 to 350 degrees
                    // through 270, its top at H.Y - 110. The band therefore passes over the head
                    // and ends just above the oval's middle on each side.
                    band.AddArc(new SKRect(H.X - 112, H.Y - 110, H.X + 112, H.Y + 80), 190, 160);
                    Ink.Outline(c, band, 13);
                    Ink.Outline(c, band, 8, new SKColor(0xFF, 0x8A, 0x80));
                }
                Ink.Shape(c, Ink.Circle(new SKPoint(H.X + 56, H.Y - 104), 12), new SKColor(0xE8, 0x3A, 0x4A), 2.2f);
                Ink.Shape(c, Ink.Circle(new SKPoint(H.X + 76, H.Y - 94), 12), new SKColor(0xE8, 0x3A, 0x4A), 2.2f);
                break;
        }
    }

    /// <summary>
    /// Everything scales with size, apart from the line widths. At size 22 the loops' points lie up
    /// to 30.8 to each side, 17.6 above and 13.2 below the centre. The darker knot is painted last
    /// to cover the place where both loops meet.
    /// </summary>
    private static void Bow(SKCanvas c, SKPoint at, float size, SKColor col)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            using var loop = Ink.Smooth(at, new SKPoint(at.X + s * size * 1.2f, at.Y - size * 0.8f), new SKPoint(at.X + s * size * 1.4f, at.Y + size * 0.6f));
            Ink.Shape(c, loop, col, 2.6f);
        }
        Ink.Shape(c, Ink.Circle(at, size * 0.34f), Style.Darker(col, 0.88f), 2.4f, false);
    }

    private static void Cap(SKCanvas c, int i)
    {
        var top = Skeleton.HeadTop;
        var brim = H.Y - 60;
        switch (i)
        {
            case 0:
                {
                    var col = new SKColor(0x5A, 0xB8, 0xEE);
                    using var crown = Ink.Smooth(new SKPoint(H.X - 108, brim + 4), new SKPoint(H.X - 96, top.Y - 10), new SKPoint(H.X, top.Y - 30), new SKPoint(H.X + 96, top.Y - 10), new SKPoint(H.X + 108, brim + 4));
                    // The peak reaches 150 to the right but only 112 to the left, so the cap faces
                    // right. It is painted after the crown to cover the crown's lower edge.
                    using var peak = Ink.Smooth(new SKPoint(H.X - 112, brim - 4), new SKPoint(H.X, brim - 10), new SKPoint(H.X + 150, brim - 4), new SKPoint(H.X + 140, brim + 12), new SKPoint(H.X, brim + 10), new SKPoint(H.X - 112, brim + 10));
                    Ink.Shape(c, crown, col);
                    Ink.Shape(c, peak, Style.Darker(col, 0.85f));
                    Ink.Dot(c, new SKPoint(H.X, top.Y - 28), 6, Art.White);
                    break;
                }
            case 1:
                {
                    var col = new SKColor(0xFF, 0x7A, 0x70);
                    using var beanie = Ink.Smooth(new SKPoint(H.X - 110, brim + 6), new SKPoint(H.X - 98, top.Y - 6), new SKPoint(H.X, top.Y - 34), new SKPoint(H.X + 98, top.Y - 6), new SKPoint(H.X + 110, brim + 6));
                    Ink.Shape(c, beanie, col);
                    // Stripes are laid out over the bounding box and cut to the beanie by the
                    // clip. They paint over the inside of the outline, so it is drawn again before
                    // the cuff and the bobble go on top.
                    Ink.Clipped(c, beanie, () => Ink.Stripes(c, beanie.Bounds, 14, 5, Style.Darker(col, 0.85f), true));
                    Ink.Outline(c, beanie);
                    Ink.Shape(c, Ink.RoundRect(H.X - 114, brim - 10, H.X + 114, brim + 14, 12), Art.White);
                    Ink.Shape(c, Ink.Circle(new SKPoint(H.X, top.Y - 40), 20), Art.White);
                    break;
                }
            case 2:
                {
                    var col = new SKColor(0x4A, 0x3E, 0x5A);
                    Ink.Shape(c, Ink.RoundRect(H.X - 70, top.Y - 96, H.X + 70, brim + 4, 10), col);
                    Ink.Flat(c, Ink.RoundRect(H.X - 70, brim - 26, H.X + 70, brim - 10, 2), new SKColor(0xE0, 0x4E, 0x5E));
                    // The brim comes after the crown and hides its bottom edge. The red band ends
                    // at brim - 10 and the brim starts at brim - 4, so a strip of the crown shows
                    // between them.
                    Ink.Shape(c, Ink.RoundRect(H.X - 116, brim - 4, H.X + 116, brim + 12, 8), col);
                    break;
                }
            case 3:
                {
                    using var cone = Ink.Smooth(new SKPoint(H.X - 56, brim + 2), new SKPoint(H.X - 4, top.Y - 110), new SKPoint(H.X + 4, top.Y - 110), new SKPoint(H.X + 56, brim + 2), new SKPoint(H.X, brim + 12));
                    Ink.Shape(c, cone, new SKColor(0xFF, 0xC2, 0x4A));
                    // The dots follow the same steps as the beanie's stripes: clip, paint, then
                    // outline again. The star comes last so that it covers the tip of the cone.
                    Ink.Clipped(c, cone, () => Ink.Dots(c, cone.Bounds, 20, 5, new SKColor(0xFF, 0x6A, 0x8A)));
                    Ink.Outline(c, cone);
                    Ink.Shape(c, Ink.Star(new SKPoint(H.X, top.Y - 112), 14, 6), new SKColor(0x6C, 0xC6, 0xF0), 2.2f);
                    break;
                }
            default:
                {
                    var col = new SKColor(0xE0, 0x4E, 0x5E);
                    using var beret = Ink.Smooth(new SKPoint(H.X - 118, brim - 6), new SKPoint(H.X - 80, top.Y - 34), new SKPoint(H.X + 30, top.Y - 44), new SKPoint(H.X + 120, top.Y - 10), new SKPoint(H.X + 100, brim + 4), new SKPoint(H.X, brim + 2));
                    Ink.Shape(c, beret, col);
                    Ink.Line2(c, new SKPoint(H.X + 4, top.Y - 42), new SKPoint(H.X + 10, top.Y - 58), 5);
                    break;
                }
        }
    }

    private static void Glasses(SKCanvas c, int i)
    {
        var l = Skeleton.EyeLeft;
        var r = Skeleton.EyeRight;
        var frame = i switch
        {
            0 => new SKColor(0x4A, 0x32, 0x4A),
            1 => new SKColor(0x2E, 0x2A, 0x36),
            2 => new SKColor(0xFF, 0x5A, 0x8A),
            3 => new SKColor(0xFF, 0xC2, 0x3A),
            _ => new SKColor(0x6C, 0xC6, 0xF0),
        };
        // Gives the lens outline around one eye for the current variant. The caller disposes it.
        // The discard arm here stands for variant 0, while in the frame colours above it stands
        // for variant 4.
        SKPath Lens(SKPoint p) => i switch
        {
            1 => Ink.RoundRect(p.X - 30, p.Y - 20, p.X + 30, p.Y + 22, 12),
            2 => Ink.Heart(p, 26),
            3 => Ink.Star(p, 34, 18),
            4 => Ink.RoundRect(p.X - 28, p.Y - 24, p.X + 28, p.Y + 24, 20),
            _ => Ink.Circle(p, 27),
        };
        // The last value is the alpha. The dark glass of variant 1 is 232 of 255, about 91
        // percent, and nearly hides the eyes; the pale glass of the rest is 80 of 255, about 31
        // percent, and lets them show.
        var tint = i == 1 ? new SKColor(0x2E, 0x2A, 0x36, 0xE8) : new SKColor(0xC8, 0xEC, 0xFF, 0x50);
        foreach (var p in new[] { l, r })
        {
            using var lens = Lens(p);
            // Glass first, then the glint, then the frame, so the frame covers the edges of both.
            // The strokes of 7.5 and 4 leave a dark rim of 1.75 on either side of the frame
            // colour.
            Ink.Flat(c, lens, tint);
            if (i == 1)
            {
                Ink.Line2(c, new SKPoint(p.X - 14, p.Y - 6), new SKPoint(p.X - 4, p.Y - 12), 4, new SKColor(255, 255, 255, 0xA0));
            }
            Ink.Outline(c, lens, 7.5f);
            Ink.Outline(c, lens, 4, frame);
        }
        // The bridge starts 24 inside each eye centre, under or near the lens edge, and is drawn
        // after the lenses with the same two stroke widths so that it looks like one piece with
        // the frame.
        Ink.Curve(c, new SKPoint(l.X + 24, l.Y - 6), new SKPoint(Skeleton.Eyes.X, l.Y - 16), new SKPoint(r.X - 24, r.Y - 6), 7.5f);
        Ink.Curve(c, new SKPoint(l.X + 24, l.Y - 6), new SKPoint(Skeleton.Eyes.X, l.Y - 16), new SKPoint(r.X - 24, r.Y - 6), 4, frame);
        if (i == 4)
        {
            // Only this variant has side arms, a strap reaching 106 from the head centre. Both
            // dark strokes go before both coloured ones.
            Ink.Line2(c, new SKPoint(l.X - 28, l.Y), new SKPoint(H.X - 106, l.Y - 4), 9, Style.Outline);
            Ink.Line2(c, new SKPoint(r.X + 28, r.Y), new SKPoint(H.X + 106, r.Y - 4), 9, Style.Outline);
            Ink.Line2(c, new SKPoint(l.X - 28, l.Y), new SKPoint(H.X - 106, l.Y - 4), 5, frame);
            Ink.Line2(c, new SKPoint(r.X + 28, r.Y), new SKPoint(H.X + 106, r.Y - 4), 5, frame);
        }
    }

    private static void Necklace(SKCanvas c, int i)
    {
        var n = Skeleton.Neck;
        var y = Skeleton.ShoulderY;
        switch (i)
        {
            case 0:
                for (var k = -5; k <= 5; k++)
                {
                    // Dividing by 5f gives a from -1 to 1; integer division would leave only -1, 0
                    // and 1. The eleven beads are 5.2 apart and follow a parabola: the outer ones
                    // sit at y + 6 and the middle one at y + 18.
                    var a = k / 5f;
                    Ink.Shape(c, Ink.Circle(new SKPoint(n.X + a * 26, y + 6 + (1 - a * a) * 12), 4.6f), new SKColor(0xFA, 0xF4, 0xEC), 1.6f, false);
                }
                break;
            case 1:
                Ink.Curve(c, new SKPoint(n.X - 24, y - 6), new SKPoint(n.X, y + 30), new SKPoint(n.X + 24, y - 6), 2.6f, Art.Gold);
                Ink.Shape(c, Ink.Heart(new SKPoint(n.X, y + 22), 10), new SKColor(0xFF, 0x5A, 0x7A), 2.2f);
                break;
            case 2:
                foreach (var s in new[] { -1f, 1f })
                {
                    Ink.Shape(c, Ink.Smooth(new SKPoint(n.X, y + 4), new SKPoint(n.X + s * 26, y - 8), new SKPoint(n.X + s * 26, y + 16)), new SKColor(0xE0, 0x3A, 0x4A), 2.4f, false);
                }
                Ink.Shape(c, Ink.Circle(new SKPoint(n.X, y + 4), 6), new SKColor(0xC0, 0x2E, 0x3E), 2.2f, false);
                break;
            case 3:
                {
                    var col = new SKColor(0x5F, 0xD3, 0xB8);
                    using var scarf = Ink.Smooth(new SKPoint(n.X - 44, y - 6), new SKPoint(n.X, y - 14), new SKPoint(n.X + 44, y - 6), new SKPoint(n.X + 40, y + 12), new SKPoint(n.X, y + 18), new SKPoint(n.X - 40, y + 12));
                    Ink.Shape(c, scarf, col);
                    // The loose end is painted over the wrapped part so that it appears to hang
                    // from it. Its outline is repeated after the stripes, which cover the inner
                    // half.
                    using var end = Ink.RoundRect(n.X + 14, y + 4, n.X + 36, y + 58, 6);
                    Ink.Shape(c, end, Style.Darker(col, 0.9f));
                    Ink.Clipped(c, end, () => Ink.Stripes(c, end.Bounds, 14, 5, Art.White));
                    Ink.Outline(c, end);
                    break;
                }
            default:
                Ink.Line2(c, new SKPoint(n.X - 22, y - 6), new SKPoint(n.X, y + 20), 6, new SKColor(0x5A, 0xB8, 0xEE));
                Ink.Line2(c, new SKPoint(n.X + 22, y - 6), new SKPoint(n.X, y + 20), 6, new SKColor(0xFF, 0x7A, 0x70));
                // The two ribbons meet at y + 20, and the medal centred at y + 30 is painted
                // afterwards to hide the join.
                Ink.Shape(c, Ink.Circle(new SKPoint(n.X, y + 30), 13), Art.Gold, 2.4f);
                Ink.Shape(c, Ink.Star(new SKPoint(n.X, y + 30), 7, 3), Style.Darker(Art.Gold, 0.85f), 1.4f, false);
                break;
        }
    }

    private static void Mask(SKCanvas c, int i)
    {
        var m = Skeleton.Mouth;
        var e = Skeleton.Eyes;
        switch (i)
        {
            case 0:
                {
                    using var mask = Ink.RoundRect(m.X - 50, m.Y - 34, m.X + 50, m.Y + 22, 22);
                    Ink.Shape(c, mask, new SKColor(0xC8, 0xEC, 0xF8));
                    for (var k = 0; k < 3; k++)
                    {
                        Ink.Line2(c, new SKPoint(m.X - 34, m.Y - 18 + k * 12), new SKPoint(m.X + 34, m.Y - 18 + k * 12), 2, new SKColor(0x9A, 0xC8, 0xDC));
                    }
                    Ink.Line2(c, new SKPoint(m.X - 50, m.Y - 24), new SKPoint(m.X - 96, m.Y - 44), 3);
                    Ink.Line2(c, new SKPoint(m.X + 50, m.Y - 24), new SKPoint(m.X + 96, m.Y - 44), 3);
                    break;
                }
            case 1:
            case 2:
                {
                    var col = i == 1 ? new SKColor(0x3A, 0x3A, 0x4E) : new SKColor(0xB3, 0x9D, 0xF2);
                    using var band = Ink.Smooth(new SKPoint(e.X - 100, e.Y - 6), new SKPoint(e.X - 60, e.Y - 34), new SKPoint(e.X, e.Y - 20), new SKPoint(e.X + 60, e.Y - 34), new SKPoint(e.X + 100, e.Y - 6), new SKPoint(e.X + 60, e.Y + 30), new SKPoint(e.X, e.Y + 14), new SKPoint(e.X - 60, e.Y + 30));
                    // The holes take their x from each eye but share the height of Skeleton.Eyes,
                    // so they line up even if the eye points differ slightly in y.
                    using var holes = Ink.Union(Ink.Oval(Skeleton.EyeLeft.X, e.Y, 20, 17), Ink.Oval(Skeleton.EyeRight.X, e.Y, 20, 17));
                    // When the cut fails the whole band is used, as a copy: band and mask each
                    // have their own using, so they should not be the same object.
                    using var mask = band.Op(holes, SKPathOp.Difference) ?? new SKPath(band);
                    Ink.Shape(c, mask, col);
                    if (i == 2)
                    {
                        Ink.Shape(c, Ink.Smooth(new SKPoint(e.X + 90, e.Y - 10), new SKPoint(e.X + 120, e.Y - 80), new SKPoint(e.X + 104, e.Y - 84), new SKPoint(e.X + 82, e.Y - 20)), new SKColor(0xFF, 0x9C, 0xC4), 2.4f);
                        Ink.Dot(c, new SKPoint(e.X, e.Y - 6), 5, Art.Gold);
                    }
                    break;
                }
            case 3:
                {
                    var col = new SKColor(0x4A, 0x5A, 0x7A);
                    using var scarf = Ink.Smooth(new SKPoint(m.X - 100, m.Y - 36), new SKPoint(m.X, m.Y - 28), new SKPoint(m.X + 100, m.Y - 36), new SKPoint(m.X + 80, m.Y + 30), new SKPoint(m.X, m.Y + 36), new SKPoint(m.X - 80, m.Y + 30));
                    Ink.Shape(c, scarf, col);
                    break;
                }
            default:
                {
                    // This one rests on the forehead, its lower edge 48 above the eye line, so the
                    // avatar's own eyes stay visible. The curves dip in the middle, from e.Y - 70
                    // to e.Y - 58, and look like closed eyes.
                    using var mask = Ink.RoundRect(e.X - 92, e.Y - 94, e.X + 92, e.Y - 48, 22);
                    Ink.Shape(c, mask, new SKColor(0xFF, 0xB4, 0xC4));
                    foreach (var s in new[] { -1f, 1f })
                    {
                        Ink.Curve(c, new SKPoint(e.X + s * 58, e.Y - 70), new SKPoint(e.X + s * 42, e.Y - 58), new SKPoint(e.X + s * 26, e.Y - 70), 3.2f);
                    }
                    break;
                }
        }
    }

    /// <summary>
    /// Colour and shape are chosen by separate switches whose last arms differ: the discard arm of
    /// the colours is variant 4, while the default arm of the shapes is variant 0. A new variant
    /// needs an arm in both.
    /// </summary>
    private static void Backpack(SKCanvas c, int i)
    {
        var b = Skeleton.Back;
        var col = i switch
        {
            0 => new SKColor(0xFF, 0x7A, 0x70),
            1 => new SKColor(0x7C, 0xD0, 0x6A),
            2 => new SKColor(0xFF, 0xB4, 0xC4),
            3 => new SKColor(0xD8, 0xDE, 0xE8),
            _ => new SKColor(0xC8, 0x92, 0x64),
        };
        switch (i)
        {
            case 1:
                {
                    using var shell = Ink.Oval(b.X, b.Y, 86, 70);
                    Ink.Shape(c, shell, col);
                    // Four spots lie inside a clip so that none can spill past the shell, and the
                    // shell's outline is drawn again because the spots may cover it.
                    Ink.Clipped(c, shell, () =>
                    {
                        foreach (var (x, y) in new[] { (0f, -30f), (-52f, -4f), (52f, -4f), (0f, 26f) })
                        {
                            Ink.Shape(c, Ink.Circle(new SKPoint(b.X + x, b.Y + y), 22), Style.Darker(col, 0.86f), 2, false);
                        }
                    });
                    Ink.Outline(c, shell);
                    break;
                }
            case 2:
                foreach (var s in new[] { -1f, 1f })
                {
                    // The ears go first, so that the round body painted next covers their lower
                    // ends. Variant 4 uses the same order.
                    Ink.Shape(c, Ink.Oval(b.X + s * 40, b.Y - 92, 18, 44), col);
                }
                Ink.Shape(c, Ink.Circle(b, 72), col);
                break;
            case 3:
                foreach (var s in new[] { -1f, 1f })
                {
                    using var tank = Ink.RoundRect(b.X + s * 50 - 26, b.Y - 64, b.X + s * 50 + 26, b.Y + 50, 24);
                    Ink.Shape(c, tank, col);
                    // The flame starts at b.Y + 52, just below the tank's bottom at b.Y + 50, and
                    // narrows to a point at b.Y + 94.
                    using var flame = Ink.Smooth(new SKPoint(b.X + s * 50 - 16, b.Y + 52), new SKPoint(b.X + s * 50 + 16, b.Y + 52), new SKPoint(b.X + s * 50, b.Y + 94));
                    Ink.Shape(c, flame, new SKColor(0xFF, 0xA8, 0x3A), 2.4f);
                }
                break;
            case 4:
                foreach (var s in new[] { -1f, 1f })
                {
                    Ink.Shape(c, Ink.Circle(new SKPoint(b.X + s * 56, b.Y - 62), 22), col);
                }
                Ink.Shape(c, Ink.Circle(b, 74), col);
                break;
            default:
                Ink.Shape(c, Ink.RoundRect(b.X - 74, b.Y - 76, b.X + 74, b.Y + 60, 30), col);
                // The flap begins 10 above the bag and overlaps its upper part, so it must be
                // painted second; the darker shade sets it apart from the bag.
                Ink.Shape(c, Ink.RoundRect(b.X - 50, b.Y - 86, b.X + 50, b.Y - 40, 20), Style.Darker(col, 0.88f));
                break;
        }
    }
}
