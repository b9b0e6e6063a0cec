namespace Tavo.Engine.Rendering;

/// <summary>
/// The one seam between the engine and whatever puts pixels on the screen.
/// <para>
/// Coordinates are target pixels with (0, 0) at the lower-left corner and y growing upwards.
/// Quads and masks are placed relative to the current viewport's lower-left corner; the scissor
/// rectangle and <see cref="ReadPixels(RectInt, Texture2D, int, int)"/> use absolute target pixels.
/// </para>
/// <para>
/// Blending is straight-alpha source-over: rgb = src·a + dst·(1 − a) and alpha = a + dstA·(1 − a),
/// where a is the texel alpha times the tint alpha times the mask alpha; so a picture rendered on a
/// transparent target carries the right coverage in its alpha channel, and its rgb is colour times
/// coverage: premultiplied. A <see cref="Quad.Premultiplied"/> quad draws such a picture back with
/// rgb = src·tint + dst·(1 − a) and the same alpha rule; a mask under it is a programming error.
/// </para>
/// <para>
/// A frame runs <see cref="BeginFrame"/>, any mix of target changes and draws, then
/// <see cref="EndFrame"/>. Changing the target resets viewport, scissor and mask.
/// </para>
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Size of the window's back buffer in pixels.</summary>
    int BackBufferWidth { get; }

    int BackBufferHeight { get; }

    /// <summary>The current render target, null for the back buffer.</summary>
    RenderTexture? Target { get; }

    /// <summary>Size of the current target in pixels.</summary>
    int TargetWidth { get; }

    int TargetHeight { get; }

    /// <summary>The current viewport in target pixels; the whole target after a target change.</summary>
    RectInt Viewport { get; }

    /// <summary>Starts a frame on the back buffer with the whole buffer as viewport and no scissor or mask.</summary>
    void BeginFrame();

    /// <summary>Finishes the frame: pending draws are flushed and the back buffer is shown.</summary>
    void EndFrame();

    /// <summary>Makes <paramref name="target"/> (null: the back buffer) the target of the next draws.</summary>
    void SetRenderTarget(RenderTexture? target);

    /// <summary>Restricts drawing to a region of the target; draws are placed relative to its lower-left corner.</summary>
    void SetViewport(RectInt viewport);

    /// <summary>Fills the viewport with a colour (alpha included), ignoring scissor and mask.</summary>
    void Clear(Color color);

    /// <summary>Draws one quad with the current viewport, scissor and mask.</summary>
    void DrawQuad(in Quad quad);

    /// <summary>Clips the following draws to a rectangle in target pixels; null removes the clip.</summary>
    void SetScissor(RectInt? scissor);

    /// <summary>Multiplies the alpha of the following draws by a mask; null removes the mask.</summary>
    void SetMask(AlphaMask? mask);

    /// <summary>
    /// Copies a rectangle of the current target into <paramref name="destination"/> at
    /// (<paramref name="destX"/>, <paramref name="destY"/>), row 0 at the bottom. Parts outside
    /// either picture are dropped. The destination's CPU pixels change; call Apply to upload them.
    /// A window's back buffer may read back opaque (alpha 255); render textures keep their alpha.
    /// </summary>
    void ReadPixels(RectInt source, Texture2D destination, int destX, int destY);

    /// <summary>Sends pending draws to the target.</summary>
    void Flush();

    /// <summary>Makes the device copy of a texture current now instead of at its next draw.</summary>
    void UploadTexture(Texture2D texture);

    /// <summary>Frees the device copy of a texture; a later draw uploads it again.</summary>
    void ReleaseTexture(Texture2D texture);

    /// <summary>Frees the device resources of a render texture.</summary>
    void ReleaseRenderTexture(RenderTexture renderTexture);
}
