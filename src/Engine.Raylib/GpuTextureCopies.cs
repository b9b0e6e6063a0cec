namespace Tavo.Engine.Raylib;

/// <summary>
/// The device handle of an ordinary texture: its slot in a page, its texture of its own, or both
/// (a texture drawn clamped and repeated has both). It never refers to the texture, which the
/// device tracks weakly through it.
/// </summary>
internal sealed class GpuTextureCopies(int width, int height)
{
    /// <summary>The size counted in the device's live bytes: the texture's size when last uploaded.</summary>
    public int Width { get; set; } = width;

    public int Height { get; set; } = height;
    public long Bytes => (long)Width * Height * 4;

    public AtlasSlot? Slot { get; set; }
    public GpuTexture? Standalone { get; set; }
}
