using System.Numerics;
using Tavo.Engine.Rendering;

namespace TavoTown;

/// <summary>
/// The pictures of the equip effect, drawn when its template is built: white shapes (tinted by
/// their images) with the dark outline of the game's art, and a soft glow without one. Every edge
/// is smoothed over a pixel from its distance to the shape's border.
/// </summary>
internal static class FxEquipArt
{
    private static readonly Color32 Ink = new(82, 64, 92, 255);

    /// <summary>A four-pointed twinkle with slightly hollow sides.</summary>
    public static Sprite Sparkle(int size = 96) => Outlined("fx_sparkle", size, SparkleOutline(size * 0.46f), size * 0.045f);

    /// <summary>A round dot.</summary>
    public static Sprite Dot(int size = 48) => Picture("fx_dot", size, p =>
    {
        var d = p.Length() - size * 0.4f;
        return Paint(d, size * 0.09f);
    });

    /// <summary>A thin ring.</summary>
    public static Sprite Ring(int size = 192) => Picture("fx_ring", size, p =>
    {
        var d = MathF.Abs(p.Length() - size * 0.42f) - size * 0.025f;
        var a = Coverage(d);
        return new Color32(255, 255, 255, (byte)(255 * a));
    });

    /// <summary>A soft round glow, brightest in the middle.</summary>
    public static Sprite Glow(int size = 128) => Picture("fx_glow", size, p =>
    {
        var r = Math.Clamp(p.Length() / (size * 0.5f), 0f, 1f);
        var a = (1f - r) * (1f - r);
        return new Color32(255, 255, 255, (byte)(255 * a));
    });

    private static Sprite Outlined(string name, int size, Vector2[] outline, float inkWidth) => Picture(name, size, p =>
    {
        var d = Distance(outline, p);
        return Paint(Inside(outline, p) ? -d : d, inkWidth);
    });

    /// <summary>White inside the border, ink in a band of <paramref name="inkWidth"/> outside it, clear beyond.</summary>
    private static Color32 Paint(float signedDistance, float inkWidth)
    {
        var fill = Coverage(signedDistance);
        var all = Coverage(signedDistance - inkWidth);
        var rgb = Vector3.Lerp(new Vector3(Ink.R, Ink.G, Ink.B), new Vector3(255, 255, 255), fill);
        return new Color32((byte)rgb.X, (byte)rgb.Y, (byte)rgb.Z, (byte)(255 * all));
    }

    /// <summary>How much of a pixel a shape covers, from the pixel's signed distance to its border.</summary>
    private static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0f, 1f);

    private static Sprite Picture(string name, int size, Func<Vector2, Color32> shade)
    {
        var pixels = new Color32[size * size];
        var centre = new Vector2(size / 2f, size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                pixels[y * size + x] = shade(new Vector2(x + 0.5f, y + 0.5f) - centre);
            }
        }
        var texture = new Texture2D(size, size) { Name = name };
        texture.SetPixels32(pixels);
        texture.Apply();
        return new Sprite(texture, new Rect(0, 0, size, size), centre) { Name = name };
    }

    /// <summary>The twinkle's border: (cos, sin) raised to a power above 2, signs kept, which puts the points on the axes and hollows the sides.</summary>
    private static Vector2[] SparkleOutline(float radius)
    {
        const int points = 160;
        const float hollow = 3.1f;
        var outline = new Vector2[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.Tau / points;
            var (sin, cos) = MathF.SinCos(a);
            outline[i] = radius * new Vector2(MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), hollow), MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), hollow));
        }
        return outline;
    }

    private static float Distance(Vector2[] outline, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + t * ab));
        }
        return best;
    }

    private static bool Inside(Vector2[] outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
