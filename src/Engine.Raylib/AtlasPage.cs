using Tavo.Engine.Rendering;

namespace Tavo.Engine.Raylib;

/// <summary>One GPU texture shared by many small textures, each in a slot of its own; sampled one way only.</summary>
internal sealed class AtlasPage(GpuTexture texture, FilterMode filter)
{
    public GpuTexture Texture { get; } = texture;
    public FilterMode Filter { get; } = filter;
    public ShelfAllocator Space { get; } = new(texture.Width, texture.Height);
}
