using Raylib_cs;
using Tavo.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using Texture2D = Tavo.Engine.Rendering.Texture2D;

namespace Tavo.Engine.Raylib;

/// <summary>
/// The GPU copies of textures and the framebuffers of render textures that one device made, and
/// their freeing. Copies go when freed explicitly, and at the start of a frame once the garbage
/// collector has taken their texture (or, for a framebuffer, its render texture's colour texture,
/// which the render texture holds). Main thread only, like every GL call.
/// </summary>
internal sealed class GpuTextures
{
    private readonly DeviceTextureTracker<GpuTexture> _textures = new();
    private readonly DeviceTextureTracker<GpuRenderTarget> _targets = new();

    public int LiveTextureCount { get; private set; }
    public long LiveTextureBytes { get; private set; }
    public int LiveRenderTextureCount { get; private set; }

    /// <summary>The GPU copy of a texture, uploaded again when its version moved on; null, with an error line, when the upload failed.</summary>
    public unsafe GpuTexture? Upload(Texture2D texture)
    {
        var gpu = texture.DeviceHandle as GpuTexture;
        if (gpu is not null && (texture.DeviceVersion == texture.Version || !gpu.Owned))
        {
            return gpu;
        }
        // Pending quads may use the old pixels; draw them first.
        Rlgl.DrawRenderBatchActive();
        fixed (byte* pixels = texture.RawData)
        {
            if (gpu is not null && gpu.Width == texture.Width && gpu.Height == texture.Height)
            {
                Rlgl.UpdateTexture(gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            }
            else
            {
                if (gpu is not null)
                {
                    _textures.Untrack(gpu);
                    Free(gpu);
                    texture.DeviceHandle = null;
                }
                var id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
                if (id == 0)
                {
                    Core.Debug.LogError($"RaylibDevice: cannot upload texture '{texture.Name}'");
                    return null;
                }
                gpu = new GpuTexture(id, texture.Width, texture.Height, owned: true);
                texture.DeviceHandle = gpu;
                _textures.Track(texture, gpu);
                LiveTextureCount++;
                LiveTextureBytes += gpu.Bytes;
            }
        }
        texture.DeviceVersion = texture.Version;
        return gpu;
    }

    /// <summary>Frees a texture's own GPU copy now; the colour texture of a render texture stays with its framebuffer.</summary>
    public void Release(Texture2D texture)
    {
        if (texture.DeviceHandle is GpuTexture { Owned: true } gpu)
        {
            _textures.Untrack(gpu);
            Free(gpu);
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
        foreach (var gpu in _textures.TakeCollected())
        {
            Free(gpu);
        }
        foreach (var handle in _targets.TakeCollected())
        {
            Free(handle);
        }
    }

    private void Free(GpuTexture gpu)
    {
        // Queued quads may still sample it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.UnloadTexture(gpu.Id);
        LiveTextureCount--;
        LiveTextureBytes -= gpu.Bytes;
    }

    private void Free(GpuRenderTarget handle)
    {
        Rlgl.DrawRenderBatchActive();
        RL.UnloadRenderTexture(handle.Target);
        LiveRenderTextureCount--;
    }
}
