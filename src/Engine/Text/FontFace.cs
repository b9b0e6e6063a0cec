using StbTrueTypeSharp;
using Tavo.Engine.Core;
using static StbTrueTypeSharp.StbTrueType;

namespace Tavo.Engine.Text;

/// <summary>One TrueType face read from a file; a <see cref="Font"/> is a list of them.</summary>
internal sealed unsafe class FontFace
{
    // A machine has a handful of faces; past this many, something reads fonts in a loop and starts over.
    private const int MaxLoaded = 16;

    private static readonly Dictionary<(string Path, long Length, long WriteTicks), FontFace> s_loaded = [];

    private readonly stbtt_fontinfo _info;
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineGap;

    private FontFace(string path, stbtt_fontinfo info)
    {
        Path = path;
        _info = info;
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineGap = lineGap;
    }

    public string Path { get; }

    /// <summary>
    /// Reads a .ttf or .otf (first face of a .ttc); null with an error line when the file is missing
    /// or not a font. A face only answers questions about its file, so one read of an unchanged file
    /// serves every font of the process, across application starts.
    /// </summary>
    public static FontFace? Load(string path)
    {
        var key = Identity(path);
        if (key is { } known)
        {
            lock (s_loaded)
            {
                if (s_loaded.TryGetValue(known, out var loaded))
                {
                    return loaded;
                }
            }
        }
        var face = Read(path);
        if (face is not null && key is { } fresh)
        {
            lock (s_loaded)
            {
                if (s_loaded.Count >= MaxLoaded)
                {
                    s_loaded.Clear();
                }
                s_loaded[fresh] = face;
            }
        }
        return face;
    }

    private static (string Path, long Length, long WriteTicks)? Identity(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.Exists ? (path, info.Length, info.LastWriteTimeUtc.Ticks) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static FontFace? Read(string path)
    {
        if (FileBytes.Read(path, "Font") is not { } data)
        {
            return null;
        }
        try
        {
            int offset;
            fixed (byte* p = data)
            {
                offset = data.Length >= 12 ? stbtt_GetFontOffsetForIndex(p, 0) : -1;
            }
            var info = offset >= 0 ? CreateFont(data, offset) : null;
            if (info is not null && info.numGlyphs > 0)
            {
                return new FontFace(path, info);
            }
        }
        catch (Exception e) when (e is IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            // A damaged file can walk the parser off its tables; it is simply not a font.
        }
        Debug.LogError($"Font: '{path}' is not a TrueType font");
        return null;
    }

    /// <summary>The glyph of a code point, 0 when the face lacks it.</summary>
    public int FindGlyph(int codepoint) => stbtt_FindGlyphIndex(_info, codepoint);

    /// <summary>Font units to pixels for an em of <paramref name="pixelSize"/> pixels.</summary>
    public float Scale(float pixelSize) => stbtt_ScaleForMappingEmToPixels(_info, pixelSize);

    public float Ascent(float scale) => _ascent * scale;

    /// <summary>Negative: below the baseline.</summary>
    public float Descent(float scale) => _descent * scale;

    public float LineGap(float scale) => _lineGap * scale;

    public float Advance(int glyph, float scale)
    {
        int advance, bearing;
        stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance * scale;
    }

    public float Kern(int left, int right, float scale) => _info.kern != 0 ? stbtt_GetGlyphKernAdvance(_info, left, right) * scale : 0f;

    /// <summary>The glyph's pixel box relative to the pen on the baseline, y down as the rasteriser has it.</summary>
    public (int X0, int Y0, int X1, int Y1) Box(int glyph, float scale)
    {
        int x0, y0, x1, y1;
        stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return (x0, y0, x1, y1);
    }

    /// <summary>Rasterises coverage into <paramref name="output"/>, rows top first.</summary>
    public void Render(int glyph, float scale, byte[] output, int width, int height)
    {
        fixed (byte* p = output)
        {
            stbtt_MakeGlyphBitmap(_info, p, width, height, width, scale, scale, glyph);
        }
    }
}
