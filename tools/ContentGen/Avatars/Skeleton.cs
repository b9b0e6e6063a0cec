using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>
/// The one skeleton every avatar sprite is drawn on and the template is built from. Points are in
/// pixels of the avatar frame with y growing downwards (the drawing canvas); the template and the
/// sprite pivots turn them into y-up values relative to <see cref="Ground"/>.
/// </summary>
public static class Skeleton
{
    public const int FrameWidth = 400;
    public const int FrameHeight = 540;

    /// <summary>Between the soles of the feet; the avatar's origin.</summary>
    public static readonly SKPoint Ground = new(200, 526);

    public static readonly SKPoint Neck = new(200, 330);
    public static readonly SKPoint HeadCentre = new(200, 230);
    public static readonly SKPoint Eyes = new(200, 242);
    public const float EyeSpacing = 42f;
    public static readonly SKPoint Brows = new(200, 196);
    public static readonly SKPoint Nose = new(200, 270);
    public static readonly SKPoint Mouth = new(200, 294);
    public static readonly SKPoint Forehead = new(200, 168);
    public static readonly SKPoint HeadTop = new(200, 136);
    public static readonly SKPoint Chin = new(200, 322);

    /// <summary>Left side of the head where a human ear or an earring sits; the right one mirrors it.</summary>
    public static readonly SKPoint EarSide = new(96, 250);

    /// <summary>Left ear root on top of an animal head; the right one mirrors it.</summary>
    public static readonly SKPoint EarTop = new(140, 156);

    public static readonly SKPoint CheekLeft = new(146, 278);
    public const float HeadRadiusX = 106f;
    public const float HeadRadiusY = 96f;

    public const float ShoulderY = 342f;
    public const float WaistY = 400f;
    public const float HipY = 438f;
    public static readonly SKPoint HandLeft = new(132, 430);
    public static readonly SKPoint FootLeft = new(172, 512);
    public const float LegWidth = 40f;
    public const float ArmWidth = 26f;

    /// <summary>Middle of the back: wings and backpacks hang here.</summary>
    public static readonly SKPoint Back = new(200, 380);
    public static readonly SKPoint TailRoot = new(232, 446);

    /// <summary>Every body and every body pattern share this canvas, so the body mask fits patterns.</summary>
    public static readonly SKRectI BodyCanvas = new(56, 318, 344, 540);

    /// <summary>Every head and every head pattern share this canvas, so the head mask fits patterns.</summary>
    public static readonly SKRectI HeadCanvas = new(70, 112, 330, 350);

    public static SKPoint Mirror(SKPoint p) => new(FrameWidth - p.X, p.Y);

    public static SKPoint HandRight => Mirror(HandLeft);
    public static SKPoint FootRight => Mirror(FootLeft);
    public static SKPoint EyeLeft => new(Eyes.X - EyeSpacing, Eyes.Y);
    public static SKPoint EyeRight => new(Eyes.X + EyeSpacing, Eyes.Y);

    /// <summary>A frame point as y-up pixels relative to the ground point.</summary>
    public static float[] FromGround(SKPoint p) => [p.X - Ground.X, Ground.Y - p.Y];
}
