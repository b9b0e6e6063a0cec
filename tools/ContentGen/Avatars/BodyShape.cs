using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// The silhouette of one body: half-widths of the torso at shoulder, waist and hip. Every body
/// shares the skeleton's neck, hands and feet, so shared items (shoes, gloves) fit them all; the
/// clothes drawn for a body follow its torso.
/// </summary>
public sealed record BodyShape(float Shoulder, float Waist, float Hip, bool HandsInFront)
{
    public static BodyShape For(AvatarKind kind, int index)
    {
        var k = kind switch
        {
            AvatarKind.Cat => 0.94f,
            AvatarKind.Bear => 1.06f,
            _ => 1f,
        };
        var extraWaist = kind == AvatarKind.Bunny ? 5f : 0f;
        return index switch
        {
            0 => new BodyShape(44 * k, (40 + extraWaist) * k, 46 * k, false),
            1 => new BodyShape(46 * k, (60 + extraWaist) * k, 56 * k, true),
            _ => new BodyShape(58 * k, (46 + extraWaist) * k, 50 * k, false),
        };
    }

    private static float Cx => Skeleton.Neck.X;

    /// <summary>The torso from the shoulders to the crotch, grown by <paramref name="grow"/> pixels.</summary>
    public SKPath Torso(float grow = 0, float top = Skeleton.ShoulderY - 6, float bottom = Skeleton.HipY + 16)
    {
        var s = Shoulder + grow;
        var w = Waist + grow;
        var h = Hip + grow;
        var t = top - grow;
        var b = bottom + grow;
        var pts = new[]
        {
            new SKPoint(Cx, t - 2),
            new SKPoint(Cx + s * 0.72f, t + 1),
            new SKPoint(Cx + s, t + 14),
            new SKPoint(Cx + w, Skeleton.WaistY),
            new SKPoint(Cx + h, b - 20),
            new SKPoint(Cx + h * 0.6f, b - 2),
            new SKPoint(Cx, b),
            new SKPoint(Cx - h * 0.6f, b - 2),
            new SKPoint(Cx - h, b - 20),
            new SKPoint(Cx - w, Skeleton.WaistY),
            new SKPoint(Cx - s, t + 14),
            new SKPoint(Cx - s * 0.72f, t + 1),
        };
        return Ink.Smooth(pts);
    }

    public SKPoint ShoulderJoint(bool left) =>
        new(left ? Cx - Shoulder + 9 : Cx + Shoulder - 9, Skeleton.ShoulderY + 10);

    public SKPoint Hand(bool left) => left ? Skeleton.HandLeft : Skeleton.HandRight;

    /// <summary>The part of the arm from <paramref name="from"/> to <paramref name="to"/> (0 shoulder, 1 wrist).</summary>
    public SKPath Arm(bool left, float from = 0, float to = 1, float grow = 0)
    {
        var a = ShoulderJoint(left);
        var b = Wrist(left);
        var p0 = new SKPoint(a.X + (b.X - a.X) * from, a.Y + (b.Y - a.Y) * from);
        var p1 = new SKPoint(a.X + (b.X - a.X) * to, a.Y + (b.Y - a.Y) * to);
        return Ink.Capsule(p0, p1, Skeleton.ArmWidth + grow * 2);
    }

    public SKPoint Wrist(bool left)
    {
        var h = Hand(left);
        return new SKPoint(h.X + (left ? 3 : -3), h.Y - 10);
    }

    /// <summary>A leg from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public static SKPath Leg(bool left, float top = Skeleton.HipY, float bottom = 500, float grow = 0)
    {
        var x = left ? Skeleton.FootLeft.X : Skeleton.FootRight.X;
        var half = Skeleton.LegWidth / 2 + grow;
        return Ink.RoundRect(x - half, top - grow, x + half, bottom + grow, half * 0.7f);
    }

    public static SKPath Foot(bool left, float grow = 0)
    {
        var f = left ? Skeleton.FootLeft : Skeleton.FootRight;
        var dx = left ? -5 : 5;
        return Ink.Oval(f.X + dx, f.Y, 24 + grow, 13 + grow);
    }
}
