using Tavo.Engine.Rendering;

namespace Tavo.Engine.Text;

/// <summary>
/// The glyphs of one font at one pixel size, rasterised on first use into white pages whose alpha
/// is the coverage (so a tint colours them). Pages are packed in shelves; when a page is full a new
/// one is added. Call <see cref="Apply"/> after adding glyphs so devices upload the changes.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Side of a page; a glyph too big for it gets a page of its own size.</summary>
    public const int PageSize = 512;

    private const int Padding = 1;

    private readonly Font _font;
    private readonly List<Texture2D> _pages = [];
    private readonly HashSet<Texture2D> _dirty = [];
    private readonly Dictionary<int, AtlasGlyph> _glyphs = [];
    private byte[] _scratch = new byte[64 * 64];
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    internal GlyphAtlas(Font font, int pixelSize)
    {
        _font = font;
        PixelSize = pixelSize;
    }

    public int PixelSize { get; }

    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>The glyph of a code point, rasterised now if it is new; false when no face of the font can draw anything.</summary>
    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph))
        {
            return true;
        }
        var resolved = _font.Resolve(codepoint);
        if (resolved.Face is null)
        {
            return false;
        }
        var face = resolved.Face;
        var scale = face.Scale(PixelSize);
        var (x0, y0, x1, y1) = face.Box(resolved.Glyph, scale);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0)
        {
            glyph = new AtlasGlyph(null, default, 0, 0);
        }
        else
        {
            if (_scratch.Length < w * h)
            {
                _scratch = new byte[w * h];
            }
            Array.Clear(_scratch, 0, w * h);
            face.Render(resolved.Glyph, scale, _scratch, w, h);
            var (page, x, y) = Allocate(w, h);
            Blit(page, x, y, w, h);
            // The rasteriser's rows run downwards from y0; ours run upwards, so the box's bottom is -y1.
            glyph = new AtlasGlyph(page, new RectInt(x, y, w, h), x0, -y1);
        }
        _glyphs[codepoint] = glyph;
        return true;
    }

    /// <summary>Applies every page that changed since the last call.</summary>
    public void Apply()
    {
        foreach (var page in _dirty)
        {
            page.Apply();
        }
        _dirty.Clear();
    }

    private (Texture2D Page, int X, int Y) Allocate(int w, int h)
    {
        var page = _pages.Count > 0 ? _pages[^1] : null;
        if (page is not null && _shelfX + w + Padding > page.Width)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (page is null || _shelfY + h + Padding > page.Height || w + Padding > page.Width)
        {
            var size = PageSize;
            while (size < Math.Max(w, h) + 2 * Padding)
            {
                size *= 2;
            }
            page = new Texture2D(size, size) { Name = $"FontAtlas {PixelSize}px #{_pages.Count}", FilterMode = FilterMode.Bilinear };
            // White everywhere, so bilinear sampling at a glyph's edge fades its alpha without darkening it.
            System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(page.RawData).Fill(0x00FFFFFFu);
            _pages.Add(page);
            _shelfX = 0;
            _shelfY = 0;
            _shelfHeight = 0;
        }
        var x = _shelfX + Padding;
        var y = _shelfY + Padding;
        _shelfX += w + Padding;
        _shelfHeight = Math.Max(_shelfHeight, h + Padding);
        _dirty.Add(page);
        return (page, x, y);
    }

    private void Blit(Texture2D page, int x, int y, int w, int h)
    {
        var pixels = page.RawData;
        for (var row = 0; row < h; row++)
        {
            var dst = ((y + h - 1 - row) * page.Width + x) * 4;
            for (var col = 0; col < w; col++, dst += 4)
            {
                pixels[dst] = 255;
                pixels[dst + 1] = 255;
                pixels[dst + 2] = 255;
                pixels[dst + 3] = _scratch[row * w + col];
            }
        }
    }
}
