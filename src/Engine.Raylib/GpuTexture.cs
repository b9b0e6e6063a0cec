using Tavo.Engine.Rendering;

namespace Tavo.Engine.Raylib;

/// <summary>The GPU copy of a texture and the sampling state last set on it.</summary>
internal sealed class GpuTexture
{
    public GpuTexture(uint id, int width, int height, bool owned)
    {
        Id = id;
        Width = width;
        Height = height;
        Owned = owned;
    }

    public uint Id { get; }
    public int Width { get; }
    public int Height { get; }
    public long Bytes => (long)Width * Height * 4;

    /// <summary>False for the colour texture of a render texture, which goes with its framebuffer.</summary>
    public bool Owned { get; }

    public FilterMode? Filter { get; set; }
    public TextureWrapMode? Wrap { get; set; }
}
