/*
 * Draws the wardrobe for one body so that each garment follows that body's torso. For is a lazy
 * iterator that pairs sprite names with callbacks; the style index picks cut and decoration, and a
 * seed from type and body varies some of the colours. Most garments build a path from BodyShape,
 * fill it, paint decoration clipped to it, then redraw the outline. Skirts, coats and costumes run
 * twice, with a back flag selecting the panel that goes in a slot behind the body.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// Clothes drawn for one body: shirts, trousers, skirts and coats with their backs, and one-piece
/// costumes with theirs. Names begin with the body's tokens ("body_002_shirt_005").
/// </summary>
public static class ClothesArt
{
    /// <summary>
    /// Garments are laid out around this centre line, often by multiplying offsets by -1 and 1 to
    /// mirror them. Plain numbers used as y values are frame coordinates.
    /// </summary>
    private static readonly float Cx = Skeleton.Neck.X;

    /// <summary>
    /// Yields 44 sprites per body: 8 shirts, 6 trousers, 6 skirts, 5 coats and 4 costumes, the last
    /// three with a back each. bodyIndex counts from zero and must be the index used in
    /// BodyArt.Bodies, or the name and silhouette will belong to different bodies.
    /// </summary>
    public static IEnumerable<PartSprite> For(AvatarType type, int bodyIndex)
    {
        var body = Art.N("body", bodyIndex + 1);
        var shape = BodyShape.For(type.Kind, bodyIndex);
        // Gives each body of a type its own seed: type 2 with body index 1 gets 7.
        var seed = type.Id * 3 + bodyIndex;
        for (var i = 0; i < 8; i++)
        {
            // A for loop has one variable shared by all its passes, so a lambda holding i would
            // see a later value if it ran after the loop moved on. The copy k is new on each pass.
            var k = i;
            yield return Art.Part("Shirt", $"{body}_{Art.N("shirt", i + 1)}", c => Shirt(c, shape, k, seed));
        }
        for (var i = 0; i < 6; i++)
        {
            var k = i;
            yield return Art.Part("Pants", $"{body}_{Art.N("pants", i + 1)}", c => Pants(c, shape, k, seed));
        }
        for (var i = 0; i < 6; i++)
        {
            var k = i;
            yield return Art.Part("Skirt", $"{body}_{Art.N("skirt", i + 1)}", c => Skirt(c, shape, k, seed, false));
            // The back takes the same index and seed as its front, which keeps their numbers, cut
            // and colour matched.
            yield return Art.Part("Skirt_Back", $"{body}_{Art.N("skirt_back", i + 1)}", c => Skirt(c, shape, k, seed, true));
        }
        for (var i = 0; i < 5; i++)
        {
            var k = i;
            yield return Art.Part("Coat", $"{body}_{Art.N("coat", i + 1)}", c => Coat(c, shape, k, seed, false));
            yield return Art.Part("Coat_Back", $"{body}_{Art.N("coat_back", i + 1)}", c => Coat(c, shape, k, seed, true));
        }
        for (var i = 0; i < 4; i++)
        {
            var k = i;
            yield return Art.Part("BodySet", $"{body}_{Art.N("bodyset", i + 1)}", c => Costume(c, type, shape, k, false));
            // The group is spelled Bodyset_Back, unlike BodySet; the template and catalog use the
            // same spelling, so keep the case.
            yield return Art.Part("Bodyset_Back", $"{body}_{Art.N("bodyset_back", i + 1)}", c => Costume(c, type, shape, k, true));
        }
    }

    /// <summary>
    /// Keeps the part of a path between two heights; the rectangle spans the frame width, so the
    /// sides stay untouched. The result is a new path for the caller to dispose, and a failed
    /// operation gives an empty one.
    /// </summary>
    private static SKPath Cut(SKPath path, float top, float bottom)
    {
        using var rect = new SKPath();
        rect.AddRect(new SKRect(0, top, Skeleton.FrameWidth, bottom));
        return path.Op(rect, SKPathOp.Intersect) ?? new SKPath();
    }

    /// <summary>The torso of a garment between two heights, with a neck opening.</summary>
    private static SKPath Top(BodyShape shape, float grow, float hem, float neckRadius = 17)
    {
        // The torso is built 30 longer than the hem and then cut, because its outline narrows over
        // the last 20 or so. Cutting above that taper leaves a straight, full-width hem.
        using var torso = shape.Torso(grow, Skeleton.ShoulderY - 6, hem + 30);
        using var cut = Cut(torso, 0, hem);
        // The opening is centred 10 above the shoulder line, so radius 17 reaches about 3.6 below
        // it and radius 24 about 9.2.
        using var neck = Ink.Oval(Cx, Skeleton.ShoulderY - 10, neckRadius, neckRadius * 0.8f);
        // The fallback must be a copy, since cut itself is disposed on return.
        return cut.Op(neck, SKPathOp.Difference) ?? new SKPath(cut);
    }

    /// <summary>
    /// Draws both sleeves as a fraction of the arm, 1 being the wrist. On a body with HandsInFront,
    /// 0.42 is raised to 0.9 while 0.92 stays as it is.
    /// </summary>
    private static void Sleeves(SKCanvas c, BodyShape shape, float length, SKColor colour, SKColor? cuff = null)
    {
        // Zero means sleeveless and has to be tested before the minimum is applied, or such a body
        // would get long sleeves.
        if (length <= 0)
        {
            return;
        }
        // Long sleeves stop at the wrist so the hands (or the attach sprite) stay visible.
        var to = shape.HandsInFront ? Math.Max(length, 0.9f) : length;
        foreach (var left in new[] { true, false })
        {
            using var sleeve = shape.Arm(left, 0, to, 4);
            Ink.Shape(c, sleeve, colour);
            if (cuff is { } cc)
            {
                // The cuff covers the last tenth of the arm's length, for example 0.82 to 0.92,
                // and is half a pixel wider per side than the sleeve so that it covers the
                // sleeve's edge.
                using var band = shape.Arm(left, to - 0.1f, to, 4.5f);
                Ink.Shape(c, band, cc, -1, false, 1);
            }
        }
    }

    private static void Shirt(SKCanvas c, BodyShape shape, int i, int seed)
    {
        // Style steps of 5 spread the colour indexes: seed 3 with style 2 asks for 13, and 16 for
        // the accent.
        var col = Art.Cl(i * 5 + seed);
        var alt = Art.Cl(i * 5 + seed + 3);
        var hem = Skeleton.WaistY + 34;
        var sleeve = i switch
        {
            2 or 5 or 7 => 0.92f,
            4 => 0f,
            _ => 0.42f,
        };
        // Style 4, the sleeveless one, also gets the wider neck opening.
        using var top = Top(shape, 3, hem, i == 4 ? 24 : 17);
        Ink.Shape(c, top, col);
        Ink.Clipped(c, top, () =>
        {
            var b = top.Bounds;
            // Style 4 has no case, so it stays plain. The clip lets the others draw up to or past
            // the edges without spilling.
            switch (i)
            {
                case 0:
                    Ink.Shape(c, Ink.Star(new SKPoint(Cx, 384), 17, 8), Art.White, 2.4f, false);
                    break;
                case 1:
                    Ink.Stripes(c, b, 16, 7, Art.White.WithAlpha(0xE0));
                    break;
                case 2:
                    Ink.Shape(c, Ink.Heart(new SKPoint(Cx, 384), 14), Art.Pink, 2.4f, false);
                    break;
                case 3:
                    Ink.Flat(c, Ink.RoundRect(Cx - 3, Skeleton.ShoulderY - 2, Cx + 3, 372, 3), Style.Darker(col, 0.8f));
                    Ink.Dot(c, new SKPoint(Cx, 356), 3, Art.White);
                    Ink.Dot(c, new SKPoint(Cx, 368), 3, Art.White);
                    break;
                case 5:
                    Ink.Shape(c, Ink.RoundRect(Cx - 30, 398, Cx + 30, 426, 10), Style.Darker(col, 0.9f), 2.4f, false);
                    break;
                case 6:
                    Ink.Dots(c, b, 20, 4.5f, alt);
                    break;
                case 7:
                    Ink.Stripes(c, new SKRect(b.Left, hem - 12, b.Right, hem), 8, 4, Style.Darker(col, 0.75f));
                    Ink.Flat(c, Ink.Oval(Cx - 22, 384, 6, 6), alt);
                    Ink.Flat(c, Ink.Oval(Cx + 6, 396, 6, 6), Art.White);
                    break;
            }
        });
        // Decoration that reaches the edge can cover the line drawn with the fill, so the outline
        // goes on again.
        Ink.Outline(c, top);
        if (i == 3)
        {
            // Polo collar.
            foreach (var s in new[] { -1f, 1f })
            {
                // The collar rises to 12 above the shoulder line, beyond the shirt's clip, so it
                // is drawn after the clipped block.
                using var col2 = Ink.Smooth(new SKPoint(Cx + s * 2, Skeleton.ShoulderY - 4), new SKPoint(Cx + s * 24, Skeleton.ShoulderY - 12), new SKPoint(Cx + s * 18, Skeleton.ShoulderY + 8));
                Ink.Shape(c, col2, Art.White, 2.6f, false);
            }
        }
        // Sleeves follow the torso so that they lie over its sides. Style 7's cuffs use the same
        // darker shade as its hem stripes.
        Sleeves(c, shape, sleeve, col, i == 7 ? Style.Darker(col, 0.75f) : null);
        if (i == 5)
        {
            Ink.Line2(c, new SKPoint(Cx - 8, Skeleton.ShoulderY - 2), new SKPoint(Cx - 10, 370), 2.4f, Art.White);
            Ink.Line2(c, new SKPoint(Cx + 8, Skeleton.ShoulderY - 2), new SKPoint(Cx + 10, 370), 2.4f, Art.White);
        }
    }

    /// <summary>
    /// The lower torso from 10 below the waist down, shared by the trousers and three of the
    /// costumes. Its top edge is where the trousers' waistband begins.
    /// </summary>
    private static SKPath Hips(BodyShape shape, float grow) =>
        Cut(shape.Torso(grow, Skeleton.ShoulderY - 6, Skeleton.HipY + 16), Skeleton.WaistY + 10, Skeleton.FrameHeight);

    private static void Pants(SKCanvas c, BodyShape shape, int i, int seed)
    {
        // Styles 0, 2 and 5 have the same colour on every body; 1, 3 and 4 follow the seed.
        var col = i switch
        {
            0 => new SKColor(0x5C, 0x8C, 0xD8),
            1 => Art.Cl(seed + 11),
            2 => new SKColor(0xD8, 0xB4, 0x7C),
            3 => Art.Cl(seed + 4),
            4 => Art.Cl(seed + 5),
            _ => new SKColor(0x6C, 0x9A, 0x5C),
        };
        // Leg adds its grow of 4 to these, so the legs end at 474, 492 or 506, against 500 for the
        // bare leg.
        var bottom = i switch
        {
            1 or 4 => 470f,
            3 => 488f,
            _ => 502f,
        };
        using var hips = Hips(shape, 3);
        var legs = new List<SKPath>();
        foreach (var left in new[] { true, false })
        {
            // Starting 10 above the hip line makes the legs overlap the hip section, which ends
            // below that line, so the union has no gap.
            legs.Add(BodyShape.Leg(left, Skeleton.HipY - 10, bottom, 4));
        }
        // Merging the parts first gives one outline, with no seams where legs and hips cross.
        using var all = Ink.Union(hips, legs[0], legs[1]);
        Ink.Shape(c, all, col);
        Ink.Clipped(c, all, () =>
        {
            var b = all.Bounds;
            switch (i)
            {
                case 0:
                    Ink.Line2(c, new SKPoint(Cx, Skeleton.WaistY + 16), new SKPoint(Cx, Skeleton.HipY + 10), 2.2f, Style.Darker(col, 0.7f));
                    Ink.Curve(c, new SKPoint(Cx - 34, Skeleton.WaistY + 16), new SKPoint(Cx - 30, Skeleton.WaistY + 30), new SKPoint(Cx - 14, Skeleton.WaistY + 30), 2f, Style.Darker(col, 0.7f));
                    Ink.Curve(c, new SKPoint(Cx + 34, Skeleton.WaistY + 16), new SKPoint(Cx + 30, Skeleton.WaistY + 30), new SKPoint(Cx + 14, Skeleton.WaistY + 30), 2f, Style.Darker(col, 0.7f));
                    break;
                case 3:
                    Ink.Stripes(c, b, 14, 6, Art.White.WithAlpha(0xD0));
                    break;
                case 4:
                    Ink.Dots(c, b, 16, 3.6f, Art.White);
                    break;
                case 5:
                    foreach (var left in new[] { true, false })
                    {
                        // Leg is centred on the same foot x, so each patch sits in the middle of
                        // its leg.
                        var x = left ? Skeleton.FootLeft.X : Skeleton.FootRight.X;
                        Ink.Shape(c, Ink.RoundRect(x - 14, 462, x + 14, 482, 4), Style.Darker(col, 0.88f), 2.2f, false);
                    }
                    break;
            }
            using var band = new SKPath();
            // The band spans the whole frame and relies on the clip to trim it to the trousers.
            band.AddRect(new SKRect(0, Skeleton.WaistY + 10, Skeleton.FrameWidth, Skeleton.WaistY + 18));
            Ink.Flat(c, band, Style.Darker(col, 0.85f));
        });
        Ink.Outline(c, all);
        Ink.Line2(c, new SKPoint(Cx, Skeleton.HipY + 2), new SKPoint(Cx, Skeleton.HipY + 18), 2.6f);
        // The legs live in a list, outside any using, and are freed once the merged path has been
        // drawn.
        foreach (var l in legs)
        {
            l.Dispose();
        }
    }

    /// <summary>
    /// Builds a skirt outline for Skirt and Dress; the caller disposes it. A positive extra lowers
    /// the hem and widens it per side but leaves the waist alone, which is how a back panel shows
    /// around its front.
    /// </summary>
    private static SKPath SkirtPath(BodyShape shape, int i, float extra)
    {
        var top = Skeleton.WaistY + 10;
        var hem = (i == 3 ? 500f : i == 5 ? 462f : 480f) + extra;
        var w0 = shape.Waist + 4;
        // For the child's first body, hip 46 gives style 0 a half-width of 72 at the hem, or 77
        // with the back's extra of 5.
        var w1 = shape.Hip + (i == 2 ? 40 : i == 3 ? 18 : 26) + extra;
        var pts = new List<SKPoint> { new(Cx - w0, top), new(Cx + w0, top), new(Cx + w1, hem - 6) };
        var scallops = i == 4 ? 6 : 1;
        // Hem points run right to left, continuing the outline's direction so that it does not
        // cross itself. Style 4 gets seven points with every second one 6 lower; at half-width 72
        // they are 24 apart.
        for (var k = 0; k <= scallops; k++)
        {
            var x = Cx + w1 - 2 * w1 * k / scallops;
            pts.Add(new SKPoint(x, hem + (k % 2 == 1 ? 6 : 0)));
        }
        pts.Add(new SKPoint(Cx - w1, hem - 6));
        var p = new SKPath();
        p.AddPoly([.. pts], true);
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(12) };
        var result = new SKPath();
        // Bakes the rounded corners into the geometry, so fill, clip, bounds and outline all use
        // the same rounded shape.
        round.GetFillPath(p, result);
        p.Dispose();
        return result;
    }

    private static void Skirt(SKCanvas c, BodyShape shape, int i, int seed, bool back)
    {
        var col = Art.Cl(seed + i * 3 + 1);
        if (back)
        {
            // The back is 5 larger, darker and undecorated, so it reads as the inside of the
            // skirt.
            using var bp = SkirtPath(shape, i, 5);
            Ink.Shape(c, bp, Style.Darker(col, 0.7f), -1, false, 2);
            return;
        }
        using var path = SkirtPath(shape, i, 0);
        Ink.Shape(c, path, col);
        Ink.Clipped(c, path, () =>
        {
            var b = path.Bounds;
            // Style 4 has no case, because its scalloped hem already sets it apart.
            switch (i)
            {
                case 0:
                    // Five pleats fan out, 12 apart near the waist and 22 apart at the hem.
                    for (var k = -2; k <= 2; k++)
                    {
                        Ink.Line2(c, new SKPoint(Cx + k * 12, b.Top + 12), new SKPoint(Cx + k * 22, b.Bottom), 2.2f, Style.Darker(col, 0.75f));
                    }
                    break;
                case 1:
                    Ink.Stripes(c, new SKRect(b.Left, b.Bottom - 16, b.Right, b.Bottom - 8), 40, 6, Art.White);
                    break;
                case 2:
                    Ink.Dots(c, b, 18, 4, Art.White);
                    break;
                case 3:
                    Ink.Stripes(c, b, 18, 5, Style.Darker(col, 0.8f), true);
                    Ink.Stripes(c, b, 18, 5, Style.Darker(col, 0.85f));
                    break;
                case 5:
                    Ink.Shape(c, Ink.Flower(new SKPoint(Cx + 20, b.Top + 34), 14), Art.White, 2, false);
                    break;
            }
            using var band = new SKPath();
            band.AddRect(new SKRect(0, b.Top, Skeleton.FrameWidth, b.Top + 8));
            Ink.Flat(c, band, Style.Darker(col, 0.85f));
        });
        Ink.Outline(c, path);
    }

    /// <summary>
    /// Draws an open coat or its back panel; both use the same hem, flare and base colour, so a
    /// change to those reaches the pair.
    /// </summary>
    private static void Coat(SKCanvas c, BodyShape shape, int i, int seed, bool back)
    {
        // Only the last style follows the seed; the first four look the same on each body.
        var col = i switch
        {
            0 => new SKColor(0xFF, 0xD2, 0x3E),
            1 => new SKColor(0xE0, 0x4E, 0x5E),
            2 => new SKColor(0xF4, 0xF2, 0xEE),
            3 => new SKColor(0x6A, 0x90, 0xD0),
            _ => Art.Cl(seed + 4),
        };
        // Style 3 is a short jacket that ends 6 below the hip line, and style 2 is the longest and
        // flares most.
        var hem = i == 3 ? Skeleton.HipY + 6 : i == 2 ? 492f : 470f;
        var flare = i == 2 ? 16f : 10f;
        if (back)
        {
            // The back panel shows below and beside the hips, behind the legs.
            using var bp = Ink.Smooth(new SKPoint(Cx - shape.Hip - flare, Skeleton.WaistY), new SKPoint(Cx + shape.Hip + flare, Skeleton.WaistY), new SKPoint(Cx + shape.Hip + flare + 6, hem + 2), new SKPoint(Cx, hem + 6), new SKPoint(Cx - shape.Hip - flare - 6, hem + 2));
            // At the hem the panel is 6 wider per side than the front: 62 against 56 for style 0
            // on the child's first body.
            Ink.Shape(c, bp, Style.Darker(col, 0.72f), -1, false, 2);
            return;
        }
        // Each half stops 6 to 14 short of the centre line, leaving a gap through which the shirt
        // shows.
        foreach (var side in new[] { -1f, 1f })
        {
            using var half = Ink.Smooth(
                new SKPoint(Cx + side * 14, Skeleton.ShoulderY - 10),
                new SKPoint(Cx + side * (shape.Shoulder + 6), Skeleton.ShoulderY - 2),
                new SKPoint(Cx + side * (shape.Waist + 8), Skeleton.WaistY),
                new SKPoint(Cx + side * (shape.Hip + flare), hem),
                new SKPoint(Cx + side * 8, hem + 2),
                new SKPoint(Cx + side * 6, Skeleton.WaistY));
            Ink.Shape(c, half, col);
            if (i == 1)
            {
                for (var k = 0; k < 3; k++)
                {
                    Ink.Shape(c, Ink.RoundRect(Cx + side * 10 - 3, 360 + k * 26, Cx + side * 10 + 3 + side * 8, 366 + k * 26, 3), new SKColor(0xF4, 0xE0, 0xB0), 1.8f, false);
                }
            }
            if (i == 2 || i == 4)
            {
                Ink.Shape(c, Ink.RoundRect(Cx + side * 26 - 12, 420, Cx + side * 26 + 12, 440, 4), Style.Darker(col, 0.9f), 2.2f, false);
            }
            if (i == 0)
            {
                Ink.Dot(c, new SKPoint(Cx + side * 14, 380), 3.6f, Art.Dark);
                Ink.Dot(c, new SKPoint(Cx + side * 14, 412), 3.6f, Art.Dark);
            }
        }
        // 0.9 equals the minimum that Sleeves applies for HandsInFront, so coat sleeves have the
        // same length on all bodies.
        Sleeves(c, shape, 0.9f, col, i == 3 ? Style.Darker(col, 0.8f) : null);
        if (i == 0)
        {
            // Raincoat hood resting on the shoulders.
            using var hood = Ink.Smooth(new SKPoint(Cx - 40, Skeleton.ShoulderY - 4), new SKPoint(Cx, Skeleton.ShoulderY - 12), new SKPoint(Cx + 40, Skeleton.ShoulderY - 4), new SKPoint(Cx, Skeleton.ShoulderY + 10));
            // Drawn last so that the hood lies over the sleeve tops and the upper front edges.
            Ink.Shape(c, hood, Style.Darker(col, 0.92f), 2.6f, false);
        }
    }

    /// <summary>
    /// Maps the index to a costume, with 3 falling to the default, so a fifth costume needs its own
    /// case as well as a longer loop in For. Costume colours do not use the seed.
    /// </summary>
    private static void Costume(SKCanvas c, AvatarType type, BodyShape shape, int i, bool back)
    {
        switch (i)
        {
            case 0:
                Onesie(c, type, shape, back);
                break;
            case 1:
                Dress(c, shape, back);
                break;
            case 2:
                Overalls(c, shape, back);
                break;
            default:
                Hero(c, shape, back);
                break;
        }
    }

    private static void Onesie(SKCanvas c, AvatarType type, BodyShape shape, bool back)
    {
        // Bears get green and the other species lilac, on all of their bodies.
        var col = type.Kind == AvatarKind.Bear ? new SKColor(0x8E, 0xD8, 0x7A) : new SKColor(0xB8, 0xA4, 0xF4);
        if (back)
        {
            // The hood sits behind the head.
            using var hood = Ink.Oval(Skeleton.HeadCentre.X, Skeleton.HeadCentre.Y - 4, Skeleton.HeadRadiusX + 18, Skeleton.HeadRadiusY + 16);
            // Sized from the head radii plus 18 and 16, so a rim stays visible around the head
            // drawn over it.
            Ink.Shape(c, hood, Style.Darker(col, 0.85f));
            foreach (var s in new[] { -1f, 1f })
            {
                using var ear = Ink.Circle(new SKPoint(Skeleton.HeadCentre.X + s * 86, Skeleton.HeadCentre.Y - 92), 24);
                Ink.Shape(c, ear, Style.Darker(col, 0.85f));
            }
            return;
        }
        using var top = Top(shape, 4, Skeleton.HipY + 10);
        var legs = new List<SKPath>();
        foreach (var left in new[] { true, false })
        {
            legs.Add(BodyShape.Leg(left, Skeleton.HipY - 10, 500, 4));
        }
        // Torso, hips and legs become one path, so the suit has a single outline without a waist
        // seam.
        using var all = Ink.Union(top, Hips(shape, 4), legs[0], legs[1]);
        Ink.Shape(c, all, col);
        // The belly patch follows the waist: half-width 30 on the child's first body and 50 on the
        // second.
        Ink.Clipped(c, all, () => Ink.Flat(c, Ink.Oval(Cx, 410, shape.Waist - 10, 34), Art.White.WithAlpha(0xD0)));
        Ink.Outline(c, all);
        Sleeves(c, shape, 0.92f, col);
        foreach (var k in new[] { 364f, 386f })
        {
            Ink.Dot(c, new SKPoint(Cx, k), 3.4f, Art.Gold);
        }
    }

    private static void Dress(SKCanvas c, BodyShape shape, bool back)
    {
        var col = new SKColor(0xFF, 0x8C, 0xB4);
        if (back)
        {
            // Uses skirt style 2, the widest flare, as the front does; the two must keep the same
            // style to line up.
            using var bp = SkirtPath(shape, 2, 6);
            Ink.Shape(c, bp, Style.Darker(col, 0.7f), -1, false, 2);
            return;
        }
        using var skirt = SkirtPath(shape, 2, 0);
        Ink.Shape(c, skirt, col);
        Ink.Clipped(c, skirt, () => Ink.Dots(c, skirt.Bounds, 20, 4, Art.White));
        Ink.Outline(c, skirt);
        // The bodice ends 16 below the waist and the skirt starts 10 below it. This overlap of 6
        // hides the join, and the sash is then painted across it.
        using var top = Top(shape, 3, Skeleton.WaistY + 16, 22);
        Ink.Shape(c, top, col);
        Ink.Flat(c, Ink.RoundRect(Cx - shape.Waist - 6, Skeleton.WaistY + 6, Cx + shape.Waist + 6, Skeleton.WaistY + 16, 4), new SKColor(0xFF, 0xF0, 0xA0));
        Ink.Shape(c, Ink.Flower(new SKPoint(Cx, Skeleton.WaistY + 10), 12), Art.White, 2, false);
        Sleeves(c, shape, 0.3f, col);
    }

    private static void Overalls(SKCanvas c, BodyShape shape, bool back)
    {
        var denim = new SKColor(0x5C, 0x86, 0xD0);
        var tee = new SKColor(0xFF, 0xD8, 0x4A);
        if (back)
        {
            // Turned-up cuffs behind the legs.
            foreach (var left in new[] { true, false })
            {
                var x = left ? Skeleton.FootLeft.X : Skeleton.FootRight.X;
                // The cuffs reach 500 while the front's legs end at 494, so a strip shows below
                // them.
                Ink.Shape(c, Ink.RoundRect(x - 26, 482, x + 26, 500, 6), Style.Darker(denim, 0.75f), -1, false, 2);
            }
            return;
        }
        // The shirt goes first because the bib and trousers must cover its lower part; its hem
        // runs 10 past the top of the hips.
        using (var t = Top(shape, 3, Skeleton.WaistY + 20))
        {
            Ink.Shape(c, t, tee);
            Ink.Clipped(c, t, () => Ink.Stripes(c, t.Bounds, 14, 6, new SKColor(0xFF, 0x8A, 0x6A)));
            Ink.Outline(c, t);
        }
        Sleeves(c, shape, 0.42f, tee);
        var legs = new List<SKPath>();
        foreach (var left in new[] { true, false })
        {
            legs.Add(BodyShape.Leg(left, Skeleton.HipY - 10, 490, 4));
        }
        // The bib extends 14 into the hip section, so the union joins them into one piece.
        using var bib = Ink.RoundRect(Cx - 30, 368, Cx + 30, Skeleton.WaistY + 24, 6);
        using var all = Ink.Union(bib, Hips(shape, 4), legs[0], legs[1]);
        Ink.Shape(c, all, denim);
        Ink.Shape(c, Ink.RoundRect(Cx - 16, 380, Cx + 16, 398, 4), Style.Darker(denim, 0.88f), 2, false);
        foreach (var s in new[] { -1f, 1f })
        {
            // Straps start just inside the bib's top edge and follow the shoulder width. They come
            // after the sleeves so that they lie on top, and the gold dots cover their lower ends.
            Ink.Line2(c, new SKPoint(Cx + s * 24, 370), new SKPoint(Cx + s * (shape.Shoulder - 10), Skeleton.ShoulderY), 7, denim);
            Ink.Dot(c, new SKPoint(Cx + s * 24, 374), 3.6f, Art.Gold);
        }
    }

    private static void Hero(SKCanvas c, BodyShape shape, bool back)
    {
        var suit = new SKColor(0x4E, 0x8E, 0xF0);
        var cape = new SKColor(0xF0, 0x4E, 0x5E);
        if (back)
        {
            // The cape spreads 42 beyond each shoulder at the bottom, which keeps it visible on
            // both sides of the body.
            using var capePath = Ink.Smooth(new SKPoint(Cx - shape.Shoulder, Skeleton.ShoulderY - 4), new SKPoint(Cx + shape.Shoulder, Skeleton.ShoulderY - 4), new SKPoint(Cx + shape.Shoulder + 42, 500), new SKPoint(Cx, 510), new SKPoint(Cx - shape.Shoulder - 42, 500));
            Ink.Shape(c, capePath, cape);
            return;
        }
        using var top = Top(shape, 3, Skeleton.HipY + 10);
        var legs = new List<SKPath>();
        foreach (var left in new[] { true, false })
        {
            legs.Add(BodyShape.Leg(left, Skeleton.HipY - 10, 496, 3));
        }
        using var all = Ink.Union(top, Hips(shape, 3), legs[0], legs[1]);
        Ink.Shape(c, all, suit);
        // The belt is one wider per side than the suit, which was grown by 3, so it covers the
        // outline at the waist.
        Ink.Flat(c, Ink.RoundRect(Cx - shape.Waist - 4, Skeleton.WaistY + 8, Cx + shape.Waist + 4, Skeleton.WaistY + 18, 4), Art.Gold);
        Ink.Shape(c, Ink.Star(new SKPoint(Cx, 376), 18, 8), Art.Gold, 2.4f, false);
        Sleeves(c, shape, 0.92f, suit, cape);
        foreach (var s in new[] { -1f, 1f })
        {
            // The clasps come after the sleeves so that they sit over the shoulder joins, in the
            // cape's colour.
            Ink.Shape(c, Ink.Circle(new SKPoint(Cx + s * (shape.Shoulder - 6), Skeleton.ShoulderY + 2), 9), cape, 2.2f, false);
        }
    }
}
