using Raylib_cs;
using Tavo.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using Texture2D = Tavo.Engine.Rendering.Texture2D;

namespace Tavo.Engine.Raylib;

/// <summary>
/// The GPU copies of textures and the framebuffers of render textures that one device made, and
/// their freeing. A small texture drawn clamped from inside its edges is sampled from a slot in a
/// shared page; anything else (a large texture, repeat, a source past its edges, a filter its
/// page does not have) from a texture of its own. Copies go when freed explicitly, and at the
/// start of a frame once the garbage collector has taken their texture (or, for a framebuffer,
/// its render texture's colour texture, which the render texture holds). Main thread only, like
/// every GL call.
/// </summary>
internal sealed class GpuTextures
{
    private readonly DeviceTextureTracker<GpuTextureCopies> _textures = new();
    private readonly DeviceTextureTracker<GpuRenderTarget> _targets = new();
    private readonly AtlasPages _pages = new();

    /// <summary>Textures with a copy on the GPU, in a page or of their own, each counted once.</summary>
    public int LiveTextureCount { get; private set; }

    /// <summary>Bytes of <see cref="LiveTextureCount"/>'s textures at four a texel, each counted once whatever its copies.</summary>
    public long LiveTextureBytes { get; private set; }

    public int LiveRenderTextureCount { get; private set; }

    public int PageCount => _pages.Count;

    public long PageBytes => _pages.Bytes;

    /// <summary>
    /// The texture as the GPU samples it with <paramref name="filter"/>: from a page when
    /// <paramref name="clampedInside"/> (sampled clamped, never past its edges) and it is small
    /// enough, else from its own texture. Uploaded again when its version moved on; null, with an
    /// error line, when the upload failed.
    /// </summary>
    public GpuTextureView? Get(Texture2D texture, FilterMode filter, bool clampedInside)
    {
        if (texture.DeviceHandle is GpuTexture colour)
        {
            return new GpuTextureView(colour, 0, 0);
        }
        if (texture.DeviceHandle is not GpuTextureCopies copies)
        {
            copies = new GpuTextureCopies(texture.Width, texture.Height);
            texture.DeviceHandle = copies;
            texture.DeviceVersion = texture.Version;
            _textures.Track(texture, copies);
            LiveTextureCount++;
            LiveTextureBytes += copies.Bytes;
        }
        else if (texture.DeviceVersion != texture.Version)
        {
            Refresh(texture, copies);
        }
        if (clampedInside && AtlasPages.Fits(texture.Width, texture.Height))
        {
            copies.Slot ??= _pages.Place(texture, filter);
            if (copies.Slot is { } slot && slot.Page.Filter == filter)
            {
                return new GpuTextureView(slot.Page.Texture, slot.X, slot.Y);
            }
        }
        copies.Standalone ??= LoadStandalone(texture);
        if (copies.Standalone is { } own)
        {
            return new GpuTextureView(own, 0, 0);
        }
        if (copies.Slot is null)
        {
            Release(texture);
        }
        return null;
    }

    /// <summary>Makes sure the texture is on the GPU, as it would be drawn with its own settings over its whole area.</summary>
    public void Upload(Texture2D texture) => Get(texture, texture.FilterMode, texture.WrapMode == TextureWrapMode.Clamp);

    /// <summary>Frees a texture's own GPU copies now; the colour texture of a render texture stays with its framebuffer.</summary>
    public void Release(Texture2D texture)
    {
        if (texture.DeviceHandle is GpuTextureCopies copies)
        {
            _textures.Untrack(copies);
            Free(copies);
            texture.DeviceHandle = null;
            texture.DeviceVersion = -1;
        }
    }

    /// <summary>Makes the framebuffer of a render texture; its colour texture becomes the texture's GPU copy.</summary>
    public GpuRenderTarget Create(RenderTexture target)
    {
        var rt = RL.LoadRenderTexture(target.Width, target.Height);
        var handle = new GpuRenderTarget(rt);
        target.DeviceHandle = handle;
        target.Texture.DeviceHandle = new GpuTexture(rt.Texture.Id, target.Width, target.Height, owned: false);
        target.Texture.DeviceVersion = target.Texture.Version;
        _targets.Track(target.Texture, handle);
        LiveRenderTextureCount++;
        return handle;
    }

    /// <summary>Frees the framebuffer of a render texture now.</summary>
    public void Release(RenderTexture target, GpuRenderTarget handle)
    {
        _targets.Untrack(handle);
        Free(handle);
        target.DeviceHandle = null;
        target.Texture.DeviceHandle = null;
        target.Texture.DeviceVersion = -1;
    }

    /// <summary>Frees the copies of textures and render textures the garbage collector has taken.</summary>
    public void FreeCollected()
    {
        foreach (var copies in _textures.TakeCollected())
        {
            Free(copies);
        }
        foreach (var handle in _targets.TakeCollected())
        {
            Free(handle);
        }
    }

    /// <summary>Brings the copies to the texture's new pixels: in place at the same size; at a new size they go, and are made again when next drawn.</summary>
    private unsafe void Refresh(Texture2D texture, GpuTextureCopies copies)
    {
        var sameSize = copies.Width == texture.Width && copies.Height == texture.Height;
        if (copies.Slot is { } slot)
        {
            if (sameSize)
            {
                _pages.Write(slot, texture);
            }
            else
            {
                _pages.Free(slot);
                copies.Slot = null;
            }
        }
        if (copies.Standalone is { } own)
        {
            if (sameSize)
            {
                // Pending quads may use the old pixels; draw them first.
                Rlgl.DrawRenderBatchActive();
                fixed (byte* pixels = texture.RawData)
                {
                    Rlgl.UpdateTexture(own.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
                }
            }
            else
            {
                Unload(own);
                copies.Standalone = null;
            }
        }
        LiveTextureBytes -= copies.Bytes;
        copies.Width = texture.Width;
        copies.Height = texture.Height;
        LiveTextureBytes += copies.Bytes;
        texture.DeviceVersion = texture.Version;
    }

    private static unsafe GpuTexture? LoadStandalone(Texture2D texture)
    {
        uint id;
        fixed (byte* pixels = texture.RawData)
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        }
        if (id == 0)
        {
            Core.Debug.LogError($"RaylibDevice: cannot upload texture '{texture.Name}'");
            return null;
        }
        return new GpuTexture(id, texture.Width, texture.Height, owned: true);
    }

    private void Free(GpuTextureCopies copies)
    {
        if (copies.Slot is { } slot)
        {
            _pages.Free(slot);
            copies.Slot = null;
        }
        if (copies.Standalone is { } own)
        {
            Unload(own);
            copies.Standalone = null;
        }
        LiveTextureCount--;
        LiveTextureBytes -= copies.Bytes;
    }

    private static void Unload(GpuTexture gpu)
    {
        // Queued quads may still sample it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.UnloadTexture(gpu.Id);
    }

    private void Free(GpuRenderTarget handle)
    {
        Rlgl.DrawRenderBatchActive();
        RL.UnloadRenderTexture(handle.Target);
        LiveRenderTextureCount--;
    }
}
