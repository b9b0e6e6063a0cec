namespace Tavo.Engine.Rendering;

/// <summary>
/// An off-screen picture that a device can draw into. Its device resources are made the first
/// time a device uses it and freed by <see cref="Release"/>, or by the device once the render
/// texture and its <see cref="Texture"/> were garbage collected; <see cref="Texture"/> can be drawn
/// like any texture once something was rendered into it. Read its pixels back with
/// <see cref="IGraphicsDevice.ReadPixels(RectInt, Texture2D, int, int)"/> while it is the target.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size must be positive, got {width} x {height}.");
        }
        Width = width;
        Height = height;
        Texture = new Texture2D(width, height) { Name = "RenderTexture", FilterMode = FilterMode.Bilinear };
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour picture. On a GPU device its CPU pixels are not kept up to date.</summary>
    public Texture2D Texture { get; }

    /// <summary>Whether a device holds resources for it.</summary>
    public bool IsCreated => Owner is not null;

    internal IGraphicsDevice? Owner { get; set; }

    internal object? DeviceHandle { get; set; }

    /// <summary>Frees the device resources; the texture may be used again later and is then made anew.</summary>
    public void Release() => Owner?.ReleaseRenderTexture(this);
}
