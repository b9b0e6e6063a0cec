/*
 * Builds the hair, front hair and back hair sprites of an avatar type. Every style is a function
 * that returns a new closed path around the head centre; the sprite callback calls it on each
 * draw, passes the path to Paint and then disposes it, so a builder must never return a shared
 * path. Front and Back go through Styled, while Hair has its own loop because animal ears have to
 * be cut out of it. Offsets are relative to the head centre with y pointing down, so negative
 * values lie above it.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Hair, front hair and back hair. All three take the hair colour in the game, so they are
/// painted on the tint base with grey strands and a dark outline.
/// </summary>
public static class HairArt
{
    private static readonly SKPoint H = Skeleton.HeadCentre;
    /// <summary>
    /// The hair ellipse is 8 larger than the head on each axis, which lets the hair stand out
    /// around the skull.
    /// </summary>
    private const float Rx = Skeleton.HeadRadiusX + 8;
    private const float Ry = Skeleton.HeadRadiusY + 8;

    private static SKPoint P(float dx, float dy) => new(H.X + dx, H.Y + dy);

    /// <summary>A cap over the head top whose lower edge runs at <paramref name="hairline"/> in the middle.</summary>
    private static SKPath Cap(float sideDrop, float hairline, float bulge = 0)
    {
        // A negative bulge shrinks the cap. The top moves by a further 0.4 of it, so -6 lowers the
        // crown by 8.4 in all.
        var rx = Rx + bulge;
        var ry = Ry + bulge;
        // The points run over the top from left to right and return along the lower edge. Beware
        // of mixed units: sideDrop is an offset from the head centre, but hairline is a y in the
        // frame, hence the subtraction of H.Y.
        return Ink.Smooth(
            P(-rx + 2, sideDrop),
            P(-rx, -ry * 0.3f),
            P(-rx * 0.74f, -ry * 0.78f),
            P(0, -ry - bulge * 0.4f),
            P(rx * 0.74f, -ry * 0.78f),
            P(rx, -ry * 0.3f),
            P(rx - 2, sideDrop),
            P(rx - 16, sideDrop - 6),
            P(rx * 0.62f, hairline - H.Y + 8),
            P(0, hairline - H.Y),
            P(-rx * 0.62f, hairline - H.Y + 8),
            P(-rx + 16, sideDrop - 6));
    }

    public static IEnumerable<PartSprite> Hair(AvatarType type)
    {
        var animal = type.Kind != AvatarKind.Child;
        var styles = new Func<SKPath>[]
        {
            animal ? () => Tuft(3, 26) : () => Cap(6, 168),
            () => Asym(),
            () => Spiky(),
            () => Curly(),
            () => Cap(22, 196),
            () => Ink.Union(Cap(0, 170), Ink.Circle(P(0, -Ry - 22), 30)),
            () => Ink.Union(Cap(0, 170), Ink.Circle(P(-70, -Ry + 6), 28), Ink.Circle(P(70, -Ry + 6), 28)),
            () => Ink.Union(Cap(-10, 156, -6), Ink.Smooth(P(-18, -Ry + 20), P(-10, -Ry - 44), P(8, -Ry - 56), P(22, -Ry - 30), P(18, -Ry + 22))),
            () => Afro(),
            () => Ink.Smooth(P(-Rx - 6, 76), P(-Rx - 10, -20), P(-Rx * 0.74f, -Ry * 0.8f), P(0, -Ry - 4), P(Rx * 0.74f, -Ry * 0.8f), P(Rx + 10, -20), P(Rx + 6, 76), P(Rx - 16, 70), P(Rx - 24, -10), P(Rx * 0.5f, -58), P(0, -62), P(-Rx * 0.5f, -58), P(-Rx + 24, -10), P(-Rx + 16, 70)),
            () => Ink.Union(Cap(2, 164), Ink.Capsule(P(4, -Ry + 4), P(-6, -Ry - 30), 8), Ink.Circle(P(6, -Ry - 34), 9)),
            () => Ink.Union(Cap(0, 170), Ink.Smooth(P(-Rx * 0.7f, -Ry * 0.6f), P(-30, -Ry - 40), P(40, -Ry - 46), P(Rx * 0.84f, -Ry * 0.5f), P(20, -Ry * 0.5f))),
        };
        for (var i = 0; i < styles.Length; i++)
        {
            var make = styles[i];
            var part = Art.Part("Hair", Art.N("hair", i + 1), c =>
            {
                using var path = make();
                if (animal)
                {
                    // Animal ears stand on the head top behind the hair: leave room for them.
                    using var ears = HeadArt.EarCore(type.Kind);
                    using var parted = path.Op(ears, SKPathOp.Difference);
                    // Op yields null when the path operation fails; the uncut hair is painted in
                    // that case.
                    Paint(c, parted ?? path);
                }
                else
                {
                    Paint(c, path);
                }
            });
            part.ThumbTint = type.ColorHair;
            yield return part;
        }
    }

    private static SKPath Tuft(int spikes, float height)
    {
        var pts = new List<SKPoint> { P(-30, -Ry + 20) };
        for (var k = 0; k < spikes; k++)
        {
            // Needs at least two spikes, because the spacing divides by spikes - 1. Three spikes
            // stand at -22, 0 and 22.
            var x = -22 + k * 44f / (spikes - 1);
            // Only the spike at index 1 gets the full height, which is the middle one of three: a
            // height of 26 gives tips of 18.2, 26 and 18.2.
            pts.Add(P(x - 6, -Ry - height * (k == 1 ? 1 : 0.7f)));
            pts.Add(P(x + 8, -Ry + 2));
        }
        pts.Add(P(30, -Ry + 20));
        pts.Add(P(0, -Ry + 28));
        return Ink.Smooth([.. pts]);
    }

    /// <summary>
    /// The right side hangs to 18 and the left only to 4, and the lower edge peaks left of the
    /// middle at (-10, -78), which makes the lopsided sweep.
    /// </summary>
    private static SKPath Asym() => Ink.Smooth(
        P(-Rx + 2, 4), P(-Rx, -Ry * 0.34f), P(-Rx * 0.7f, -Ry * 0.82f), P(0, -Ry - 2), P(Rx * 0.76f, -Ry * 0.76f), P(Rx + 2, -Ry * 0.24f),
        P(Rx - 2, 18), P(Rx - 16, 14), P(Rx * 0.5f, -36), P(-10, -78), P(-Rx * 0.56f, -50), P(-Rx + 16, -4));

    private static SKPath Spiky()
    {
        var pts = new List<SKPoint> { P(-Rx + 2, 4) };
        for (var k = 0; k <= 8; k++)
        {
            // Angles from pi to two pi trace the upper half from left to right, as a negative sine
            // points up. Even steps give five tips at 1.18 of the radius, odd steps four valleys
            // at 0.96.
            var a = MathF.PI + k * MathF.PI / 8;
            var r = k % 2 == 0 ? 1.18f : 0.96f;
            pts.Add(P(MathF.Cos(a) * Rx * r, MathF.Sin(a) * Ry * r - 10));
        }
        pts.Add(P(Rx - 2, 4));
        pts.Add(P(Rx * 0.6f, -48));
        pts.Add(P(0, -60));
        pts.Add(P(-Rx * 0.6f, -48));
        var path = new SKPath();
        // Straight segments keep the tips sharp, where Ink.Smooth would round them.
        path.AddPoly([.. pts], true);
        return path;
    }

    private static SKPath Curly()
    {
        var circles = new List<SKPath> { Cap(0, 172) };
        for (var k = 0; k <= 10; k++)
        {
            // Eleven curls span 198 degrees, from 171 to 369, so the first and last sit 9 degrees
            // below the horizontal on either side.
            var a = MathF.PI * 0.95f + k * MathF.PI * 1.1f / 10;
            circles.Add(Ink.Circle(P(MathF.Cos(a) * Rx * 0.98f, MathF.Sin(a) * Ry * 0.96f), 22));
        }
        return Ink.Union([.. circles]);
    }

    private static SKPath Afro()
    {
        var circles = new List<SKPath> { Ink.Oval(H.X, H.Y - 40, Rx + 26, Ry + 10) };
        for (var k = 0; k < 14; k++)
        {
            // Dividing by 13 makes the last of the fourteen puffs land on the end angle. The arc
            // runs from about 148 to 392 degrees, reaching equally far down on both sides.
            var a = MathF.PI * 0.82f + k * MathF.PI * 1.36f / 13;
            circles.Add(Ink.Circle(P(MathF.Cos(a) * (Rx + 22), MathF.Sin(a) * (Ry + 8) - 40), 26));
        }
        using var blob = Ink.Union([.. circles]);
        // This oval is the opening for the face, reaching from 52 above the head centre to 148
        // below it.
        using var face = Ink.Oval(H.X, H.Y + 48, Rx - 18, 100);
        // The blob is disposed on return, so the fallback hands out a copy that the caller can
        // own.
        return blob.Op(face, SKPathOp.Difference) ?? new SKPath(blob);
    }

    /// <summary>
    /// Paints the tinted shape first and then the strands over it. The path stays with the caller,
    /// which must dispose it.
    /// </summary>
    public static void Paint(SKCanvas c, SKPath path)
    {
        Ink.Tinted(c, path, -1, true);
        var b = path.Bounds;
        Ink.Clipped(c, path, () =>
        {
            for (var k = 1; k < 4; k++)
            {
                // Strands stand at a quarter, half and three quarters of the path's bounds, not of
                // the head, so they follow wide or lopsided styles; the clip hides whatever falls
                // outside the shape.
                var x = b.Left + b.Width * k / 4f;
                Ink.Curve(c, new SKPoint(x - 6, b.Top + 10), new SKPoint(x + 6, b.Top + b.Height * 0.4f), new SKPoint(x - 2, b.Top + b.Height * 0.62f), 2.2f, Ink.TintShade);
            }
        });
    }

    public static IEnumerable<PartSprite> Front(AvatarType type)
    {
        var top = -Ry + 18;
        var styles = new Func<SKPath>[]
        {
            () => Fringe(5, 194, 0),
            () => Ink.Smooth(P(-Rx + 12, top + 30), P(-60, top), P(40, top - 4), P(Rx - 10, top + 40), P(Rx - 20, 0), P(30, -40), P(-40, -34), P(-Rx + 20, -20)),
            () => Ink.Union(
                Ink.Smooth(P(-4, top - 6), P(-Rx + 14, top + 30), P(-Rx + 20, 20), P(-50, -40), P(-8, -58)),
                Ink.Smooth(P(4, top - 6), P(Rx - 14, top + 30), P(Rx - 20, 20), P(50, -40), P(8, -58))),
            () => Fringe(7, 200, 14),
            () => Ink.Union(Fringe(3, 180, 0), Ink.Smooth(P(-8, -62), P(10, -40), P(-4, -24), P(-16, -34))),
            () => Ink.Smooth(P(-40, top + 2), P(0, top - 6), P(40, top + 2), P(30, -56), P(0, -46), P(-30, -56)),
            () => Ink.Smooth(P(-Rx + 12, top + 34), P(-30, top - 2), P(Rx - 30, top + 20), P(Rx - 6, 40), P(Rx - 18, 70), P(Rx - 30, 10), P(20, -44), P(-50, -30), P(-Rx + 16, -6)),
            () => Fringe(9, 192, 6, true),
        };
        return Styled("Hair_Front", "hair_front", styles, type);
    }

    /// <summary>Bangs made of <paramref name="locks"/> rounded points hanging to <paramref name="bottom"/>.</summary>
    private static SKPath Fringe(int locks, float bottom, float jag, bool zigzag = false)
    {
        var left = H.X - Rx + 14;
        var right = H.X + Rx - 14;
        var top = H.Y - Ry + 14;
        // Five points cross the top from left to right; the loop then returns from right to left,
        // so the outline closes without crossing. Like the cap's hairline, bottom is a y in the
        // frame, and locks must be above zero.
        var pts = new List<SKPoint> { new(left - 4, top + 40), new(H.X - Rx * 0.6f, top + 4), new(H.X, top - 6), new(H.X + Rx * 0.6f, top + 4), new(right + 4, top + 40) };
        for (var k = locks; k >= 0; k--)
        {
            var x = left + (right - left) * k / locks;
            // The edge weight is 1 in the middle and falls to 0.65 at both ends, which pulls the
            // outer locks up towards the top and curves the fringe around the forehead.
            var edge = 1 - MathF.Pow((x - H.X) / (Rx - 14), 2) * 0.35f;
            var y = (zigzag && k % 2 == 0 ? bottom - 14 : bottom) * edge + (top + 36) * (1 - edge);
            // The two end points are pinned near the top to meet the sides, yet their computed y
            // is still used for the notch beside them.
            pts.Add(new SKPoint(x, k == 0 || k == locks ? top + 50 : y));
            if (k > 0)
            {
                // The notch lies midway to the next tip on the left and 12 + jag above the current
                // one: a jag of 14 cuts 26 deep.
                var mx = x - (right - left) / locks / 2;
                pts.Add(new SKPoint(mx, y - 12 - jag));
            }
        }
        var path = new SKPath();
        path.AddPoly([.. pts], true);
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10) };
        var result = new SKPath();
        // Applies the corner effect to the geometry itself, so the returned path is already
        // rounded and can be united or clipped like any other.
        round.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    public static IEnumerable<PartSprite> Back(AvatarType type)
    {
        // Styles with a tail, braid or bun unite it with an oval behind the head, so the hair
        // reads as one mass with a single outline.
        var styles = new Func<SKPath>[]
        {
            () => Ink.Smooth(P(-Rx - 4, -Ry * 0.4f), P(-Rx * 0.7f, -Ry - 2), P(Rx * 0.7f, -Ry - 2), P(Rx + 4, -Ry * 0.4f), P(Rx + 12, 120), P(Rx - 10, 196), P(0, 204), P(-Rx + 10, 196), P(-Rx - 12, 120)),
            () => Ink.Union(Ink.Oval(H.X, H.Y - 10, Rx, Ry), Ink.Smooth(P(Rx - 30, -Ry * 0.6f), P(Rx + 40, -40), P(Rx + 36, 80), P(Rx + 10, 150), P(Rx - 4, 60))),
            () => Ink.Union(Ink.Oval(H.X, H.Y - 10, Rx, Ry), Tail(-1, 150), Tail(1, 150)),
            () => Ink.Union(Ink.Oval(H.X, H.Y - 10, Rx, Ry), Braid()),
            () => Ink.Smooth(P(-Rx - 6, -Ry * 0.4f), P(-Rx * 0.7f, -Ry - 2), P(Rx * 0.7f, -Ry - 2), P(Rx + 6, -Ry * 0.4f), P(Rx + 12, 70), P(Rx - 20, 112), P(0, 106), P(-Rx + 20, 112), P(-Rx - 12, 70)),
            () => Wavy(),
            () => Ink.Union(Ink.Oval(H.X, H.Y - 10, Rx, Ry), Ink.Smooth(P(-20, -Ry - 10), P(30, -Ry - 40), P(Rx + 30, -Ry + 10), P(Rx + 54, 60), P(Rx + 24, 130), P(Rx + 10, 20), P(30, -Ry + 10))),
            () => Ink.Union(Ink.Oval(H.X, H.Y - 10, Rx, Ry), Ink.Circle(P(0, 92), 34)),
        };
        return Styled("Hair_Back", "hair_back", styles, type);
    }

    /// <summary>One part of <paramref name="group"/> per style, numbered from 1, painted as hair and tinted in its thumbnail with the type's hair colour.</summary>
    private static IEnumerable<PartSprite> Styled(string group, string prefix, Func<SKPath>[] styles, AvatarType type)
    {
        for (var i = 0; i < styles.Length; i++)
        {
            var make = styles[i];
            var part = Art.Part(group, Art.N(prefix, i + 1), c =>
            {
                using var path = make();
                Paint(c, path);
            });
            part.ThumbTint = type.ColorHair;
            yield return part;
        }
    }

    private static SKPath Tail(float side, float length)
    {
        // A side of -1 or 1 mirrors every x offset. The length is the y of the lower end below the
        // head centre, not the tail's extent, which begins at -40.
        var x = side * (Rx + 6);
        return Ink.Smooth(P(x - side * 10, -40), P(x + side * 36, -30), P(x + side * 40, length * 0.5f), P(x + side * 18, length), P(x + side * 4, length * 0.6f), P(x - side * 6, 0));
    }

    private static SKPath Braid()
    {
        var parts = new List<SKPath>();
        for (var k = 0; k < 5; k++)
        {
            // The ovals are 36 tall but only 30 apart, so neighbours overlap by 6 and the braid
            // stays in one piece while it drifts right and narrows from 20 to 16.
            parts.Add(Ink.Oval(H.X + Rx - 6 + k * 3, H.Y + 40 + k * 30, 20 - k, 18));
        }
        return Ink.Union([.. parts]);
    }

    private static SKPath Wavy()
    {
        var pts = new List<SKPoint> { P(-Rx - 4, -Ry * 0.4f), P(-Rx * 0.7f, -Ry - 2), P(Rx * 0.7f, -Ry - 2), P(Rx + 4, -Ry * 0.4f) };
        for (var k = 0; k < 4; k++)
        {
            pts.Add(P(Rx + (k % 2 == 0 ? 22 : 8), -10 + k * 44));
        }
        pts.Add(P(Rx - 20, 176));
        pts.Add(P(0, 170));
        pts.Add(P(-Rx + 20, 176));
        // Counts down to walk the left side from bottom to top, continuing the outline. Using the
        // same offset for the same k keeps both sides symmetrical.
        for (var k = 3; k >= 0; k--)
        {
            pts.Add(P(-Rx - (k % 2 == 0 ? 22 : 8), -10 + k * 44));
        }
        return Ink.Smooth([.. pts]);
    }
}
