using Raylib_cs;
using Tavo.Engine.Rendering;
using Texture2D = Tavo.Engine.Rendering.Texture2D;

namespace Tavo.Engine.Raylib;

/// <summary>
/// Pages that small textures share, so that quads of different textures go out in one draw call.
/// Each page is sampled one way (pages are kept per filter, always clamped). A slot holds its
/// texture with a gutter of one texel that repeats the texture's edge texels, so that a bilinear
/// sample at the edge of a slot reads what clamping to the texture's edge would. A page whose
/// slots are all freed is freed too. Main thread only, like every GL call.
/// </summary>
internal sealed class AtlasPages
{
    /// <summary>Side of a page in texels; a power of two, so whole texel positions become exact texture coordinates.</summary>
    public const int PageSize = 2048;

    /// <summary>Largest width or height of a texture put in a page.</summary>
    public const int MaxTextureSize = 512;

    private readonly List<AtlasPage> _pages = [];
    private byte[] _scratch = [];

    public int Count => _pages.Count;

    /// <summary>GPU bytes of the pages, four a texel.</summary>
    public long Bytes => (long)_pages.Count * PageSize * PageSize * 4;

    public static bool Fits(int width, int height) => width <= MaxTextureSize && height <= MaxTextureSize;

    /// <summary>A new slot holding the texture's pixels, in a page sampled with <paramref name="filter"/>; null, with an error line, when no page could be made.</summary>
    public AtlasSlot? Place(Texture2D texture, FilterMode filter)
    {
        if (!Fits(texture.Width, texture.Height))
        {
            throw new ArgumentException($"Texture '{texture.Name}' ({texture.Width} x {texture.Height}) is too large for a page.", nameof(texture));
        }
        int width = texture.Width + 2, height = texture.Height + 2;
        AtlasSlot? slot = null;
        foreach (var page in _pages)
        {
            if (page.Filter == filter && page.Space.Allocate(width, height) is { } area)
            {
                slot = new AtlasSlot(page, area);
                break;
            }
        }
        if (slot is null)
        {
            var page = NewPage(filter);
            if (page is null)
            {
                return null;
            }
            slot = new AtlasSlot(page, page.Space.Allocate(width, height)!.Value);
        }
        Write(slot, texture);
        return slot;
    }

    /// <summary>Writes the texture's pixels into its slot again; the texture must still have the slot's size.</summary>
    public unsafe void Write(AtlasSlot slot, Texture2D texture)
    {
        int w = texture.Width, h = texture.Height, stride = (w + 2) * 4;
        if (w != slot.Width || h != slot.Height)
        {
            throw new ArgumentException($"Texture '{texture.Name}' is {w} x {h}, its slot {slot.Width} x {slot.Height}.", nameof(texture));
        }
        var size = stride * (h + 2);
        if (_scratch.Length < size)
        {
            _scratch = new byte[size];
        }
        ReadOnlySpan<byte> pixels = texture.RawData;
        var gutter = _scratch.AsSpan(0, size);
        for (var row = 0; row < h + 2; row++)
        {
            var from = pixels.Slice(Math.Clamp(row - 1, 0, h - 1) * w * 4, w * 4);
            var to = gutter.Slice(row * stride, stride);
            from.CopyTo(to[4..]);
            from[..4].CopyTo(to);
            from[^4..].CopyTo(to[^4..]);
        }
        // Quads queued may sample what the slot held before.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* data = _scratch)
        {
            Rlgl.UpdateTexture(slot.Page.Texture.Id, slot.Area.X, slot.Area.Y, w + 2, h + 2, PixelFormat.UncompressedR8G8B8A8, data);
        }
    }

    /// <summary>Gives a slot's space back; the page goes when it was its last slot.</summary>
    public void Free(AtlasSlot slot)
    {
        var page = slot.Page;
        page.Space.Free(slot.Area);
        if (page.Space.IsEmpty)
        {
            // Queued quads may still sample it.
            Rlgl.DrawRenderBatchActive();
            Rlgl.UnloadTexture(page.Texture.Id);
            _pages.Remove(page);
        }
    }

    private unsafe AtlasPage? NewPage(FilterMode filter)
    {
        // No pixels: only slots are ever sampled, and each is written when it is handed out.
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
        {
            Core.Debug.LogError($"RaylibDevice: cannot make an atlas page of {PageSize} x {PageSize}");
            return null;
        }
        var texture = new GpuTexture(id, PageSize, PageSize, owned: true, isPage: true);
        texture.SetSampling(filter, TextureWrapMode.Clamp);
        var page = new AtlasPage(texture, filter);
        _pages.Add(page);
        return page;
    }
}
