/*
 * Holds colours in two forms, float components for arithmetic and bytes for compact storage, with
 * implicit conversions both ways. Float arithmetic does not limit its results to 0–1; that happens
 * on conversion to bytes, where each component passes through ToByte. Float equality is
 * approximate and byte equality exact, so the two types hash differently. The HSV methods work on
 * the float form and carry no alpha.
 */
using System.Globalization;

namespace Tavo.Engine.Rendering;

/// <summary>
/// An RGBA colour with float components 0–1. Two colours are equal when the squared distance of
/// their four components is below 1e-10.
/// </summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    /// <summary>
    /// Alpha defaults to opaque only here; a default Color has all components zero and equals
    /// Clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1, 1, 1, 1);
    public static Color Black => new(0, 0, 0, 1);
    public static Color Clear => new(0, 0, 0, 0);
    public static Color Red => new(1, 0, 0, 1);
    public static Color Green => new(0, 1, 0, 1);
    public static Color Blue => new(0, 0, 1, 1);
    public static Color Gray => new(0.5f, 0.5f, 0.5f, 1);

    public static float SqrDistance(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da;
    }

    /// <summary>
    /// Clamping t keeps the result between the two colours: t = 1.5 gives b, not a point beyond it.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too, so halving opaque white gives (0.5, 0.5, 0.5, 0.5).
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// The tolerance is a distance of 1e-5, far below one byte step (1/255, about 0.0039), so
    /// colours converted from different Color32 values stay unequal.
    /// </summary>
    public static bool operator ==(Color a, Color b) => SqrDistance(a, b) < 1e-10f;

    public static bool operator !=(Color a, Color b) => !(a == b);

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>Converts HSV (each 0–1) to an opaque RGB colour.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Wraps any finite hue into one turn, negatives included, then scales to six sectors:
        // -0.25 becomes 0.75, then 4.5, giving sector 4 and fraction 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        var i = (int)MathF.Floor(h);
        var f = h - i;
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        v = max;
        s = max <= 0 ? 0 : d / max;
        // A grey has no hue; returning 0 here also avoids dividing by zero below.
        if (d <= 0)
        {
            h = 0;
            return;
        }
        if (max == c.R)
        {
            h = (c.G - c.B) / d % 6f;
        }
        else if (max == c.G)
        {
            h = (c.B - c.R) / d + 2f;
        }
        else
        {
            h = (c.R - c.G) / d + 4f;
        }
        h /= 6f;
        // Only the red case can be negative: (1, 0, 0.5) gives -0.5, then -0.083, wrapped to
        // 0.917.
        if (h < 0)
        {
            h += 1f;
        }
    }

    /// <summary>
    /// Clamps before the cast, which would otherwise wrap: 1.2 gives 306, stored as 255 instead of
    /// 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public readonly bool Equals(Color other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Color c && this == c;

    // Equality is approximate, so no hash can agree with it beyond "same bucket".
    public override readonly int GetHashCode() => 0;

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}

/// <summary>An RGBA colour with byte components.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static bool operator ==(Color32 a, Color32 b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;

    public static bool operator !=(Color32 a, Color32 b) => !(a == b);

    public readonly bool Equals(Color32 other) => this == other;

    public override readonly bool Equals(object? obj) => obj is Color32 c && this == c;

    /// <summary>
    /// Packs each component into its own eight bits, so unequal colours never share a hash.
    /// </summary>
    public override readonly int GetHashCode() => R | G << 8 | B << 16 | A << 24;

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
