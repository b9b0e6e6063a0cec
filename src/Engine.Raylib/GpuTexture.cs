using Raylib_cs;
using Tavo.Engine.Rendering;

namespace Tavo.Engine.Raylib;

/// <summary>A GL texture object (a texture of its own, a page, or a render texture's colour) and the sampling state last set on it.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(uint id, int width, int height, bool owned, bool isPage = false)
    {
        Id = id;
        Width = width;
        Height = height;
        Owned = owned;
        IsPage = isPage;
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }
    public long Bytes => (long)Width * Height * 4;

    /// <summary>False for the colour texture of a render texture, which goes with its framebuffer.</summary>
    public bool Owned { get; }

    /// <summary>True for a page: its sampling is fixed when it is made, since every texture in it shares it.</summary>
    public bool IsPage { get; }

    public FilterMode? Filter { get; private set; }
    public TextureWrapMode? Wrap { get; private set; }

    /// <summary>Sets how the texture is sampled, after drawing the quads queued with the old setting.</summary>
    public void SetSampling(FilterMode filter, TextureWrapMode wrap)
    {
        if (IsPage && Filter is not null)
        {
            throw new InvalidOperationException($"The sampling of an atlas page is fixed ({Filter}, {Wrap}); {filter}, {wrap} needs a texture of its own.");
        }
        // Sampling state belongs to the texture object, so quads already queued must go out first.
        Rlgl.DrawRenderBatchActive();
        var glFilter = filter == FilterMode.Bilinear ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        var glWrap = wrap == TextureWrapMode.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, glFilter);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, glFilter);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, glWrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, glWrap);
        Filter = filter;
        Wrap = wrap;
    }
}
