using StbImageSharp;
using Tavo.Engine.Core;

namespace Tavo.Engine.Rendering;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>How a texture is sampled outside 0–1.</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}

/// <summary>
/// A picture in CPU memory: RGBA bytes, row 0 at the bottom. Changes reach the GPU after
/// <see cref="Apply"/>, which bumps <see cref="Version"/> so devices know to upload again. A
/// device frees its copy on <see cref="IGraphicsDevice.ReleaseTexture"/>, or by itself once the
/// texture was garbage collected, so a dropped texture needs no release.
/// </summary>
public sealed class Texture2D
{
    private byte[] _pixels;

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width} x {height}.");
        }
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public string Name { get; set; } = "";
    public int Width { get; private set; }
    public int Height { get; private set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>False once the CPU copy was released; reads then fail with an error line.</summary>
    public bool IsReadable { get; private set; } = true;

    /// <summary>Raised by every <see cref="Apply"/>; a device re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>Slot for the device's own texture object.</summary>
    internal object? DeviceHandle { get; set; }

    internal int DeviceVersion { get; set; } = -1;

    /// <summary>The raw RGBA bytes, row 0 at the bottom. Call <see cref="Apply"/> after writing.</summary>
    public Span<byte> RawData => _pixels;

    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    public Color32 GetPixel32(int x, int y)
    {
        if (!CheckReadable())
        {
            return default;
        }
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return new Color32(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        if (!CheckReadable() || x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }
        Color32 c = color;
        var i = (y * Width + x) * 4;
        _pixels[i] = c.R;
        _pixels[i + 1] = c.G;
        _pixels[i + 2] = c.B;
        _pixels[i + 3] = c.A;
    }

    public Color32[] GetPixels32()
    {
        var result = new Color32[Width * Height];
        if (!CheckReadable())
        {
            return result;
        }
        for (int i = 0, p = 0; i < result.Length; i++, p += 4)
        {
            result[i] = new Color32(_pixels[p], _pixels[p + 1], _pixels[p + 2], _pixels[p + 3]);
        }
        return result;
    }

    public void SetPixels32(ReadOnlySpan<Color32> colors)
    {
        if (!CheckReadable())
        {
            return;
        }
        if (colors.Length != Width * Height)
        {
            Debug.LogError($"SetPixels32: expected {Width * Height} pixels, got {colors.Length}");
            return;
        }
        for (int i = 0, p = 0; i < colors.Length; i++, p += 4)
        {
            _pixels[p] = colors[i].R;
            _pixels[p + 1] = colors[i].G;
            _pixels[p + 2] = colors[i].B;
            _pixels[p + 3] = colors[i].A;
        }
    }

    /// <summary>Copies a block of pixels from a source texture (both rows bottom-first).</summary>
    public void CopyFrom(Texture2D source, int srcX, int srcY, int width, int height, int dstX, int dstY)
    {
        for (var row = 0; row < height; row++)
        {
            var sy = srcY + row;
            var dy = dstY + row;
            if (sy < 0 || sy >= source.Height || dy < 0 || dy >= Height)
            {
                continue;
            }
            for (var col = 0; col < width; col++)
            {
                int sx = srcX + col, dx = dstX + col;
                if (sx < 0 || sx >= source.Width || dx < 0 || dx >= Width)
                {
                    continue;
                }
                var si = (sy * source.Width + sx) * 4;
                var di = (dy * Width + dx) * 4;
                _pixels[di] = source._pixels[si];
                _pixels[di + 1] = source._pixels[si + 1];
                _pixels[di + 2] = source._pixels[si + 2];
                _pixels[di + 3] = source._pixels[si + 3];
            }
        }
    }

    /// <summary>Marks the pixels as changed; with <paramref name="makeNoLongerReadable"/> the CPU copy is dropped after upload.</summary>
    public void Apply(bool makeNoLongerReadable = false)
    {
        Version++;
        if (makeNoLongerReadable)
        {
            IsReadable = false;
        }
    }

    /// <summary>Encodes the texture as PNG bytes; empty when it is not readable.</summary>
    public byte[] EncodeToPNG()
    {
        if (!CheckReadable())
        {
            return [];
        }
        return PngEncoder.EncodeBottomUp(_pixels, Width, Height);
    }

    /// <summary>Replaces size and pixels with a decoded PNG or JPEG. False, with an error line, when the bytes do not decode.</summary>
    public bool LoadImage(byte[] data)
    {
        var decoded = Decode(data, Name);
        if (decoded is null)
        {
            return false;
        }
        Width = decoded.Width;
        Height = decoded.Height;
        _pixels = decoded._pixels;
        IsReadable = true;
        Apply();
        return true;
    }

    /// <summary>Decodes PNG or JPEG bytes into a new texture; null, with an error line, when they do not decode.</summary>
    public static Texture2D? Decode(byte[]? data, string name = "")
    {
        if (data is null || data.Length == 0)
        {
            Debug.LogError($"Texture2D: no image data{NameSuffix(name)}");
            return null;
        }
        try
        {
            var image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture2D(image.Width, image.Height) { Name = name };
            texture._pixels = FlipRows(image.Data, image.Width, image.Height);
            return texture;
        }
        catch (Exception e)
        {
            Debug.LogError($"Texture2D: cannot decode image{NameSuffix(name)}: {e.Message}");
            return null;
        }
    }

    private static string NameSuffix(string name) => name.Length > 0 ? $" '{name}'" : "";

    private bool CheckReadable()
    {
        if (!IsReadable)
        {
            Debug.LogError($"Texture '{Name}' is not readable");
        }
        return IsReadable;
    }

    private static byte[] FlipRows(byte[] source, int width, int height)
    {
        var stride = width * 4;
        var result = new byte[source.Length];
        for (var y = 0; y < height; y++)
        {
            Buffer.BlockCopy(source, y * stride, result, (height - 1 - y) * stride, stride);
        }
        return result;
    }
}
