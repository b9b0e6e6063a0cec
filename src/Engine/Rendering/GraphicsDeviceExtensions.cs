namespace Tavo.Engine.Rendering;

/// <summary>Conveniences built on <see cref="IGraphicsDevice"/>.</summary>
public static class GraphicsDeviceExtensions
{
    /// <summary>Reads a rectangle of the current target into a new texture (row 0 at the bottom), already applied.</summary>
    public static Texture2D ReadPixels(this IGraphicsDevice device, RectInt source)
    {
        if (source.IsEmpty)
        {
            throw new ArgumentOutOfRangeException(nameof(source), $"ReadPixels needs a non-empty rectangle, got {source}.");
        }
        var texture = new Texture2D(source.Width, source.Height);
        device.ReadPixels(source, texture, 0, 0);
        texture.Apply();
        return texture;
    }

    /// <summary>Reads the whole current target into a new texture.</summary>
    public static Texture2D ReadTarget(this IGraphicsDevice device) =>
        device.ReadPixels(new RectInt(0, 0, device.TargetWidth, device.TargetHeight));
}
