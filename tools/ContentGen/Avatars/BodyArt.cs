/*
 * Draws the bare bodies, the hands laid over clothes, and the patterns clipped to the body. Bodies
 * and Patterns are lazy iterators that pair each sprite name with a drawing callback and hand both
 * to Art.Part. Bodies takes its silhouettes from BodyShape.For, and DrawBody ends by calling
 * DrawHands, which also draws the attach sprite by itself. Patterns draws past the silhouette
 * freely because the mask in the avatar template trims it.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Bodies, their attach sprites and the body patterns clipped by the body mask.</summary>
public static class BodyArt
{
    /// <summary>
    /// Yields four sprites per type: body 1, body 2, attach body 2 and body 3, because index 1 is
    /// the one shape with HandsInFront.
    /// </summary>
    public static IEnumerable<PartSprite> Bodies(AvatarType type)
    {
        // BodyShape.For gives every index other than 0 and 1 the third silhouette, so a higher
        // limit would repeat that shape under a new name.
        for (var i = 0; i < 3; i++)
        {
            var shape = BodyShape.For(type.Kind, i);
            yield return Art.Part("Body", Art.N("body", i + 1), c => DrawBody(c, type.Kind, shape));
            if (shape.HandsInFront)
            {
                // The attach sprite reuses its body's number. Its slot comes after the shirt, coat
                // and costume slots and before the gloves.
                yield return Art.Part("Attach_Body", Art.N("attach_body", i + 1), c => DrawHands(c, type.Kind, shape, true));
            }
        }
    }

    /// <summary>
    /// Paint order matters: the torso covers the tops of the legs and the base of the neck, and the
    /// arms then lie over the torso.
    /// </summary>
    public static void DrawBody(SKCanvas c, AvatarKind kind, BodyShape shape)
    {
        foreach (var left in new[] { true, false })
        {
            using var leg = BodyShape.Leg(left);
            Ink.Tinted(c, leg);
        }
        foreach (var left in new[] { true, false })
        {
            using var foot = BodyShape.Foot(left, kind == AvatarKind.Child ? 0 : 2);
            Ink.Tinted(c, foot);
            if (kind != AvatarKind.Child)
            {
                Toes(c, left ? Skeleton.FootLeft : Skeleton.FootRight, left, 8);
            }
        }
        // The neck runs to 6 below the shoulder line while the torso starts 8 above it, so the two
        // overlap and leave no gap.
        using (var neck = Ink.RoundRect(Skeleton.Neck.X - 15, Skeleton.Neck.Y - 16, Skeleton.Neck.X + 15, Skeleton.ShoulderY + 6, 8))
        {
            Ink.Tinted(c, neck);
        }
        using (var torso = shape.Torso())
        {
            Ink.Tinted(c, torso, -1, true);
            if (kind == AvatarKind.Child)
            {
                Ink.Dot(c, new SKPoint(Skeleton.Neck.X, Skeleton.WaistY + 18), 2.4f, Ink.TintDeep);
            }
        }
        DrawHands(c, kind, shape, false);
    }

    /// <summary>Arms and hands; as an attach sprite only the forearms and hands that lie over clothes.</summary>
    public static void DrawHands(SKCanvas c, AvatarKind kind, BodyShape shape, bool attach)
    {
        foreach (var left in new[] { true, false })
        {
            // Arm positions are fractions from shoulder to wrist, so 0.62 keeps just the last 38
            // percent of the arm.
            using (var arm = shape.Arm(left, attach ? 0.62f : 0, 1))
            {
                Ink.Tinted(c, arm);
            }
            var h = shape.Hand(left);
            var r = kind == AvatarKind.Child ? 15f : 16.5f;
            using (var hand = Ink.Circle(h, r))
            {
                Ink.Tinted(c, hand);
            }
            if (kind != AvatarKind.Child)
            {
                Toes(c, new SKPoint(h.X, h.Y + 4), left, 6);
            }
        }
    }

    private static void Toes(SKCanvas c, SKPoint p, bool left, float len)
    {
        // Stepping by 2 gives k = -1 and 1, so two marks. On the left they sit at -9 and +3 from
        // p, mirrored on the right.
        for (var k = -1; k <= 1; k += 2)
        {
            var x = p.X + k * 6 + (left ? -3 : 3);
            Ink.Line2(c, new SKPoint(x, p.Y + 4), new SKPoint(x, p.Y + 4 + len * 0.6f), 2.2f, Ink.TintDeep);
        }
    }

    /// <summary>Patterns over the whole body; the body mask keeps them on the body.</summary>
    public static IEnumerable<PartSprite> Patterns(AvatarType type)
    {
        var tinted = type.UsingColorMenu_BodyPattern;
        var colour = tinted ? Ink.TintBase : PatternColour(type.Kind);
        // Untinted patterns get alpha 0xE6, about 90 percent, so a little skin colour shows
        // through.
        var soft = colour.WithAlpha(tinted ? (byte)0xFF : (byte)0xE6);
        var box = new SKRect(Skeleton.BodyCanvas.Left, Skeleton.BodyCanvas.Top, Skeleton.BodyCanvas.Right, Skeleton.BodyCanvas.Bottom);
        var cx = Skeleton.Neck.X;
        // Position in this array sets the sprite number, so add new patterns at the end to keep
        // existing names.
        var draws = new Action<SKCanvas>[]
        {
            // Belly patch.
            c => Fill(c, Ink.Oval(cx, 404, 30, 38), soft),
            // Spots.
            c =>
            {
                foreach (var (x, y, r) in new[] { (170f, 372f, 13f), (228f, 398f, 16f), (184f, 430f, 10f), (240f, 352f, 9f), (150f, 470f, 11f), (236f, 486f, 12f), (120f, 410f, 8f), (282f, 426f, 9f) })
                {
                    Fill(c, Ink.Oval(x, y, r, r * 0.86f), soft);
                }
            },
            // Stripes across torso and legs.
            c =>
            {
                // Steps through 350, 376 and on to 506, which makes seven stripes, each 9 high.
                for (var y = 350f; y < 512; y += 26)
                {
                    using var p = new SKPath();
                    p.MoveTo(box.Left, y);
                    p.QuadTo(cx, y + 10, box.Right, y);
                    p.LineTo(box.Right, y + 9);
                    p.QuadTo(cx, y + 19, box.Left, y + 9);
                    p.Close();
                    // Fill disposes the path it receives while p belongs to the using, so a copy
                    // gives each its own object to free.
                    Fill(c, new SKPath(p), soft);
                }
            },
            // Paws and socks marks.
            c =>
            {
                foreach (var left in new[] { true, false })
                {
                    var f = left ? Skeleton.FootLeft : Skeleton.FootRight;
                    Fill(c, Ink.RoundRect(f.X - 30, f.Y - 24, f.X + 30, f.Y + 20, 10), soft);
                    var h = left ? Skeleton.HandLeft : Skeleton.HandRight;
                    Fill(c, Ink.Circle(new SKPoint(h.X, h.Y + 2), 17), soft);
                }
            },
            // Heart on the chest.
            c => Fill(c, Ink.Heart(new SKPoint(cx, 380), 22), soft),
            // Little stars.
            c =>
            {
                foreach (var (x, y, r) in new[] { (172f, 370f, 10f), (230f, 392f, 12f), (196f, 428f, 8f), (130f, 420f, 7f), (268f, 420f, 7f), (170f, 478f, 7f), (232f, 470f, 8f) })
                {
                    Fill(c, Ink.Star(new SKPoint(x, y), r, r * 0.45f), soft);
                }
            },
        };
        for (var i = 0; i < draws.Length; i++)
        {
            // draws[i] is read at once here, so no lambda captures the loop variable.
            var part = Art.Part("BodyPattern", Art.N("bodypattern", i + 1), draws[i]);
            part.ThumbTint = tinted ? type.ColorBodyPattern : null;
            yield return part;
        }
    }

    public static SKColor PatternColour(AvatarKind kind) => kind switch
    {
        AvatarKind.Child => new SKColor(0xF6, 0x9C, 0x9C),
        _ => new SKColor(0xFF, 0xF8, 0xF0),
    };

    /// <summary>
    /// Takes ownership of the path; callers pass a fresh one and must not use it afterwards.
    /// </summary>
    private static void Fill(SKCanvas c, SKPath path, SKColor colour)
    {
        Ink.Flat(c, path, colour);
        path.Dispose();
    }
}
