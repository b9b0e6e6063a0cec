using Tavo.Engine.Rendering;

namespace Tavo.Engine.UI;

/// <summary>The pictures a <see cref="ColorPicker"/> is drawn with, generated rather than loaded.</summary>
public static class ColorPickerTextures
{
    /// <summary>A vertical strip of every hue, red at the bottom through the rainbow back to red at the top.</summary>
    public static Texture2D HueStrip(int height = 256)
    {
        var texture = new Texture2D(1, height) { Name = "hue strip" };
        for (var y = 0; y < height; y++)
        {
            texture.SetPixel(0, y, Color.HSVToRGB(y / (float)(height - 1), 1f, 1f));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Fills <paramref name="texture"/> with one hue at every saturation (left to right, 0 to 1) and
    /// value (bottom to top, 0 to 1): white top-left, the pure hue top-right, black along the bottom.
    /// </summary>
    public static void PaintSaturationValue(Texture2D texture, float hue)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var w = texture.Width;
        var h = texture.Height;
        var pixels = new Color32[w * h];
        for (var y = 0; y < h; y++)
        {
            var v = h == 1 ? 1f : y / (float)(h - 1);
            for (var x = 0; x < w; x++)
            {
                var s = w == 1 ? 1f : x / (float)(w - 1);
                pixels[y * w + x] = Color.HSVToRGB(hue, s, v);
            }
        }
        texture.SetPixels32(pixels);
        texture.Apply();
    }

    /// <summary>A ring (white with a dark rim, clear inside and out), for the picker's marker.</summary>
    public static Texture2D Ring(int size = 24, float thickness = 3f)
    {
        var texture = new Texture2D(size, size) { Name = "picker ring" };
        var c = (size - 1) / 2f;
        var outer = size / 2f - 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                var a = Math.Clamp(outer - d + 0.5f, 0f, 1f) * Math.Clamp(d - (outer - thickness) + 0.5f, 0f, 1f);
                // A dark rim outside the white keeps the ring visible on light and dark colours alike.
                var shade = d > outer - 1.2f ? 0.15f : 1f;
                texture.SetPixel(x, y, new Color(shade, shade, shade, a));
            }
        }
        texture.Apply();
        return texture;
    }
}
