/*
 * Yields the sprites worn on feet and hands and the shoulder bags, each with a draw delegate that
 * runs only when the sprite is rendered. Every method loops over its designs, and the index
 * selects shape, colour and decoration. Drawing goes from fill through clipped decoration to
 * outline, with loose ornaments last. Positions derive from Skeleton points, so moving a foot or
 * hand there moves the wear with it.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Socks, shoes, boots, gloves and bags: drawn on the shared skeleton, so they fit every body.</summary>
public static class WearArt
{
    /// <summary>
    /// Left tells callers which way to shift or shape the foot; the right point is the mirror of
    /// the left.
    /// </summary>
    private static IEnumerable<(bool Left, SKPoint Foot)> Feet()
    {
        yield return (true, Skeleton.FootLeft);
        yield return (false, Skeleton.FootRight);
    }

    /// <summary>
    /// Six designs that vary in height, colour and pattern; both feet are drawn into one sprite.
    /// </summary>
    public static IEnumerable<PartSprite> Socks(AvatarType type)
    {
        for (var i = 0; i < 6; i++)
        {
            // The delegate runs after the loop has moved on, and a for variable is shared by all
            // its iterations, so each delegate needs its own copy. The index starts at 0 while
            // names start at 1, so k == 5 is sock number 6.
            var k = i;
            var col = Art.Cl(type.Id + i * 2);
            yield return Art.Part("Socks", Art.N("socks", i + 1), c =>
            {
                // A smaller y is a taller sock: designs 0 and 3 start at 468, 1 and 4 at 484, 2
                // and 5 at 452.
                var top = k % 3 == 0 ? 468f : k % 3 == 1 ? 484f : 452f;
                foreach (var (left, f) in Feet())
                {
                    // Three pixels wider than the leg on each side, so skin does not show beside
                    // the sock. For the left foot at x 172 this spans 149 to 195.
                    using var leg = Ink.RoundRect(f.X - Skeleton.LegWidth / 2 - 3, top, f.X + Skeleton.LegWidth / 2 + 3, f.Y + 4, 8);
                    using var foot = BodyShape.Foot(left, 3);
                    // Joining leg and foot first gives one outline with no seam at the ankle.
                    using var sock = Ink.Union(leg, foot);
                    Ink.Shape(c, sock, k == 5 ? Art.White : col);
                    // Patterns are laid over whole rectangles, and the clip trims them to the
                    // sock.
                    Ink.Clipped(c, sock, () =>
                    {
                        if (k == 1 || k == 4)
                        {
                            Ink.Stripes(c, sock.Bounds, 10, 4, Art.White);
                        }
                        if (k == 5)
                        {
                            // Only a 10-pixel band just below the top edge is striped, in the
                            // type's own colour, on the white sock.
                            Ink.Stripes(c, new SKRect(0, top + 2, Skeleton.FrameWidth, top + 12), 6, 3, Art.Cl(type.Id));
                        }
                        if (k == 2)
                        {
                            Ink.Dots(c, sock.Bounds, 11, 2.6f, Art.White);
                        }
                    });
                    // Drawn after the patterns, which would otherwise cover the inner half of the
                    // line.
                    Ink.Outline(c, sock);
                }
            });
        }
    }

    /// <summary>
    /// Eight designs: k picks the silhouette, the sole colour and the ornament separately, so a new
    /// design may need a case in each place.
    /// </summary>
    public static IEnumerable<PartSprite> Shoes(AvatarType type)
    {
        for (var i = 0; i < 8; i++)
        {
            var k = i;
            var col = Art.Cl(type.Id * 2 + i * 3);
            yield return Art.Part("Shoes", Art.N("shoes", i + 1), c =>
            {
                foreach (var (left, f) in Feet())
                {
                    // Pushes each shoe outwards from the middle: the left centre goes from 172 to
                    // 166, the right from 228 to 234.
                    var dx = left ? -6 : 6;
                    // Only designs 1 and 4 have their own silhouette; the rest share the oval and
                    // differ by sole or ornament.
                    using var shoe = k switch
                    {
                        1 => Ink.Smooth(new SKPoint(f.X + dx - 26, f.Y + 8), new SKPoint(f.X + dx - 22, f.Y - 10), new SKPoint(f.X + dx + 22, f.Y - 10), new SKPoint(f.X + dx + 27, f.Y + 8), new SKPoint(f.X + dx, f.Y + 14)),
                        4 => Ink.RoundRect(f.X + dx - 27, f.Y - 18, f.X + dx + 27, f.Y + 14, 12),
                        _ => Ink.Oval(f.X + dx, f.Y + 1, 28, 15),
                    };
                    Ink.Shape(c, shoe, col);
                    Ink.Clipped(c, shoe, () =>
                    {
                        using var sole = new SKPath();
                        // The rectangle spans the whole frame, and the clip leaves just the strip
                        // inside this shoe.
                        sole.AddRect(new SKRect(0, f.Y + 7, Skeleton.FrameWidth, f.Y + 20));
                        Ink.Flat(c, sole, k == 6 ? Art.Dark : Art.White);
                    });
                    Ink.Outline(c, shoe);
                    // Designs 1 and 6 have no case: the first stands out by its shape, the other
                    // by its dark sole.
                    switch (k)
                    {
                        case 0:
                        case 4:
                            Ink.Line2(c, new SKPoint(f.X + dx - 8, f.Y - 8), new SKPoint(f.X + dx + 8, f.Y - 4), 2.4f, Art.White);
                            Ink.Line2(c, new SKPoint(f.X + dx - 8, f.Y - 2), new SKPoint(f.X + dx + 8, f.Y + 2), 2.4f, Art.White);
                            break;
                        case 2:
                            Ink.Shape(c, Ink.Flower(new SKPoint(f.X + dx, f.Y - 4), 10), Art.White, 1.6f, false);
                            break;
                        case 3:
                            Ink.Line2(c, new SKPoint(f.X + dx - 18, f.Y - 8), new SKPoint(f.X + dx + 18, f.Y - 8), 4, Art.Dark);
                            break;
                        case 5:
                            Ink.Shape(c, Ink.Star(new SKPoint(f.X + dx, f.Y - 2), 8, 3.5f), Art.Gold, 1.6f, false);
                            break;
                        case 7:
                            Ink.Dot(c, new SKPoint(f.X + dx + 10, f.Y - 4), 4, Art.Gold);
                            break;
                    }
                }
            });
        }
    }

    public static IEnumerable<PartSprite> Boots(AvatarType type)
    {
        // One colour per design, the same for every avatar type. The loop count must not exceed
        // this array, since k indexes it.
        var cols = new[] { new SKColor(0xFF, 0xD2, 0x3E), new SKColor(0x8A, 0x5A, 0x3A), new SKColor(0xFF, 0x8C, 0xB4), new SKColor(0x4A, 0x5A, 0x7A) };
        for (var i = 0; i < 4; i++)
        {
            var k = i;
            yield return Art.Part("Boots", Art.N("boots", i + 1), c =>
            {
                var col = cols[k];
                foreach (var (left, f) in Feet())
                {
                    var dx = left ? -6 : 6;
                    // Design 3 is the tall boot, 18 pixels higher than the others.
                    var top = k == 3 ? 452f : 470f;
                    // At 25 pixels either side of the foot point, the shaft is 2 pixels wider than
                    // a sock's leg on each side and so covers it.
                    using var leg = Ink.RoundRect(f.X - 25, top, f.X + 25, f.Y, 8);
                    using var foot = Ink.Oval(f.X + dx, f.Y + 2, 29, 15);
                    using var boot = Ink.Union(leg, foot);
                    Ink.Shape(c, boot, col);
                    Ink.Clipped(c, boot, () =>
                    {
                        using var sole = new SKPath();
                        sole.AddRect(new SKRect(0, f.Y + 8, Skeleton.FrameWidth, f.Y + 20));
                        Ink.Flat(c, sole, Art.Dark);
                        if (k == 1)
                        {
                            // The cuff starts 2 pixels above the shaft and is wider than it; the
                            // clip trims both overhangs to the boot's edge.
                            Ink.Flat(c, Ink.RoundRect(f.X - 26, top - 2, f.X + 26, top + 10, 5), Art.White);
                        }
                    });
                    Ink.Outline(c, boot);
                    if (k == 2)
                    {
                        // Placed after the outline and outside the clip, so the heart stays whole
                        // on top of the shaft.
                        Ink.Shape(c, Ink.Heart(new SKPoint(f.X, top + 16), 7), Art.White, 1.6f, false);
                    }
                }
            });
        }
    }

    public static IEnumerable<PartSprite> Gloves(AvatarType type)
    {
        // Indexed by k, so it needs at least as many colours as the loop has designs.
        var cols = new[] { new SKColor(0xFF, 0x7A, 0x70), new SKColor(0xF4, 0xF2, 0xEE), new SKColor(0x7C, 0xD0, 0x6A), new SKColor(0xA8, 0x8E, 0xF0) };
        for (var i = 0; i < 4; i++)
        {
            var k = i;
            yield return Art.Part("Glove", Art.N("glove", i + 1), c =>
            {
                foreach (var h in new[] { Skeleton.HandLeft, Skeleton.HandRight })
                {
                    using var mitt = Ink.Circle(h, 18);
                    // The cuff ends 12 pixels above the hand point, inside the mitten's circle of
                    // radius 18. Drawn second, it hides the top of the mitten and leaves no gap at
                    // the wrist.
                    using var cuff = Ink.RoundRect(h.X - 15, h.Y - 26, h.X + 15, h.Y - 12, 5);
                    Ink.Shape(c, mitt, cols[k]);
                    Ink.Shape(c, cuff, k == 1 ? Art.Gold : Art.White, -1, false, 1);
                    if (k == 2)
                    {
                        // The dotted area begins 4 pixels below the cuff, which keeps the cuff
                        // plain.
                        Ink.Dots(c, new SKRect(h.X - 14, h.Y - 8, h.X + 14, h.Y + 14), 9, 2.2f, Art.White);
                    }
                    if (k == 3)
                    {
                        Ink.Shape(c, Ink.Star(new SKPoint(h.X, h.Y + 2), 8, 3.5f), Art.Gold, 1.6f, false);
                    }
                }
            });
        }
    }

    /// <summary>
    /// Six bags hanging from one shared point, so a new silhouette should stay centred on it to
    /// meet the strap.
    /// </summary>
    public static IEnumerable<PartSprite> Bags(AvatarType type)
    {
        for (var i = 0; i < 6; i++)
        {
            var k = i;
            var col = Art.Cl(type.Id + i * 5 + 2);
            yield return Art.Part("Bag", Art.N("bag", i + 1), c =>
            {
                // A shoulder bag: strap across the chest, the bag at the right hip.
                var at = new SKPoint(Skeleton.HandRight.X - 22, 432);
                // The strap comes first so that the bag covers its lower end. With the right hand
                // at x 268, the bag centre is (246, 432) and the strap runs from (160, 340) to
                // (246, 414).
                using (var strap = new SKPath())
                {
                    strap.MoveTo(Skeleton.Neck.X - 40, Skeleton.ShoulderY - 2);
                    strap.QuadTo(Skeleton.Neck.X + 10, 388, at.X, at.Y - 18);
                    using var s = Style.Stroke(8, Style.Outline);
                    c.DrawPath(strap, s);
                    // A narrower stroke over the wide one leaves (8 - 4.5) / 2 = 1.75 pixels of
                    // outline on each side.
                    using var s2 = Style.Stroke(4.5f, Style.Darker(col, 0.8f));
                    c.DrawPath(strap, s2);
                }
                // Designs 0 and 5 share the default rounded bag; 0 then gets a flap and 5 a
                // flower.
                using var bag = k switch
                {
                    1 => Ink.Circle(at, 24),
                    2 => Ink.Heart(new SKPoint(at.X, at.Y - 2), 22),
                    3 => Ink.RoundRect(at.X - 30, at.Y - 18, at.X + 30, at.Y + 18, 8),
                    4 => Ink.Star(at, 28, 15),
                    _ => Ink.RoundRect(at.X - 24, at.Y - 20, at.X + 24, at.Y + 22, 10),
                };
                Ink.Shape(c, bag, col);
                if (k == 0 || k == 3)
                {
                    // The half width repeats that of the bag, 30 for design 3 and 24 for design 0,
                    // so changing a bag's width means changing it here too.
                    using var flap = Ink.RoundRect(at.X - (k == 3 ? 30 : 24), at.Y - 20, at.X + (k == 3 ? 30 : 24), at.Y - 2, 8);
                    Ink.Shape(c, flap, Style.Darker(col, 0.88f), 2.4f, false);
                    Ink.Dot(c, new SKPoint(at.X, at.Y - 2), 4, Art.Gold);
                }
                if (k == 5)
                {
                    Ink.Shape(c, Ink.Flower(new SKPoint(at.X, at.Y + 4), 14), Art.White, 1.8f, false);
                }
            });
        }
    }
}
