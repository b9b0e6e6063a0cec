/*
 * Carries out device calls at once on CPU textures, with no queue of pending draws. The current
 * target, viewport, scissor and mask are shared state that each draw reads, and a target change
 * resets them together, so set the target first and the rest after it. A draw intersects viewport,
 * target bounds and scissor into one clip, moves the quad from viewport to target coordinates, and
 * leaves the pixels to SoftwareRasterizer. A render texture is owned by one device at a time, and
 * ownership is claimed when it becomes the target.
 */
using System.Numerics;

namespace Tavo.Engine.Rendering;

/// <summary>
/// The reference <see cref="IGraphicsDevice"/> in managed code: it draws straight into CPU
/// textures, so headless tests can render real screens and read every pixel. Its back buffer is
/// <see cref="BackBuffer"/>; a render texture's pixels live in its own <see cref="RenderTexture.Texture"/>.
/// </summary>
public sealed class SoftwareDevice : IGraphicsDevice
{
    private Texture2D _targetTexture;
    private RectInt? _scissor;
    private AlphaMask? _mask;
    /// <summary>
    /// Maps absolute target pixels back to the mask's unit square. It includes the viewport's
    /// origin, so it goes stale when the viewport moves.
    /// </summary>
    private Matrix3x2 _maskInverse;
    private bool _maskEmpty;

    public SoftwareDevice(int width, int height)
    {
        BackBuffer = new Texture2D(width, height) { Name = "BackBuffer" };
        _targetTexture = BackBuffer;
        Viewport = new RectInt(0, 0, width, height);
    }

    /// <summary>The window picture; replaced by <see cref="Resize"/>.</summary>
    public Texture2D BackBuffer { get; private set; }

    public int BackBufferWidth => BackBuffer.Width;
    public int BackBufferHeight => BackBuffer.Height;
    public RenderTexture? Target { get; private set; }
    public int TargetWidth => _targetTexture.Width;
    public int TargetHeight => _targetTexture.Height;
    public RectInt Viewport { get; private set; }

    /// <summary>Gives the back buffer a new size (its content is lost), as a resized window would.</summary>
    public void Resize(int width, int height)
    {
        var onBackBuffer = Target is null;
        BackBuffer = new Texture2D(width, height) { Name = "BackBuffer" };
        if (onBackBuffer)
        {
            // Points _targetTexture at the new buffer; otherwise draws would keep going to the old
            // one. With a render texture bound, nothing is reset, and the next switch to null
            // picks up the new buffer.
            SetRenderTarget(null);
        }
    }

    public void BeginFrame() => SetRenderTarget(null);

    public void EndFrame() => BackBuffer.Apply();

    public void SetRenderTarget(RenderTexture? target)
    {
        if (target is not null && target.Owner != this)
        {
            // The previous owner lets go before this device takes over, so its own target and
            // resources do not keep referring to the texture.
            target.Owner?.ReleaseRenderTexture(target);
            target.Owner = this;
        }
        Target = target;
        _targetTexture = target?.Texture ?? BackBuffer;
        Viewport = new RectInt(0, 0, _targetTexture.Width, _targetTexture.Height);
        _scissor = null;
        _mask = null;
    }

    public void SetViewport(RectInt viewport)
    {
        Viewport = viewport;
        // Setting the same mask again recomputes its inverse for the new viewport origin.
        SetMask(_mask);
    }

    public void Clear(Color color)
    {
        SoftwareRasterizer.Fill(_targetTexture, Viewport, color);
    }

    public void DrawQuad(in Quad quad)
    {
        if (quad.Premultiplied && _mask is not null)
        {
            throw new InvalidOperationException("A premultiplied quad cannot be drawn under a mask: the mask scales alpha only.");
        }
        // A target change drops the mask but leaves this flag as it was, so it only counts while a
        // mask is set.
        if (_maskEmpty && _mask is not null)
        {
            return;
        }
        var clip = RectInt.Intersect(Viewport, new RectInt(0, 0, _targetTexture.Width, _targetTexture.Height));
        if (_scissor is { } scissor)
        {
            clip = RectInt.Intersect(clip, scissor);
        }
        if (clip.IsEmpty)
        {
            return;
        }
        // The translation is applied after the quad's own transform: with the viewport at (100,
        // 50), a corner at (5, 5) lands on (105, 55). The clip is already in target pixels.
        var transform = quad.Transform * Matrix3x2.CreateTranslation(Viewport.X, Viewport.Y);
        SoftwareRasterizer.DrawQuad(_targetTexture, clip, quad, transform, _mask, _maskInverse);
    }

    public void SetScissor(RectInt? scissor) => _scissor = scissor;

    public void SetMask(AlphaMask? mask)
    {
        _mask = mask;
        _maskEmpty = false;
        if (mask is { } m)
        {
            var absolute = m.Transform * Matrix3x2.CreateTranslation(Viewport.X, Viewport.Y);
            // A transform that cannot be inverted, or a source without area, marks the mask as
            // empty, and DrawQuad then draws nothing.
            _maskEmpty = !Matrix3x2.Invert(absolute, out _maskInverse) || m.Source.Width == 0 || m.Source.Height == 0;
        }
    }

    public void ReadPixels(RectInt source, Texture2D destination, int destX, int destY)
    {
        var inside = RectInt.Intersect(source, new RectInt(0, 0, _targetTexture.Width, _targetTexture.Height));
        if (inside.IsEmpty)
        {
            return;
        }
        // The destination moves by as much as was cut off at the left and bottom: source.X = -3
        // with destX = 0 gives inside.X = 0 and writes from column 3.
        destination.CopyFrom(_targetTexture, inside.X, inside.Y, inside.Width, inside.Height,
            destX + inside.X - source.X, destY + inside.Y - source.Y);
    }

    public void Flush()
    {
    }

    public void UploadTexture(Texture2D texture)
    {
    }

    public void ReleaseTexture(Texture2D texture)
    {
    }

    public void ReleaseRenderTexture(RenderTexture renderTexture)
    {
        if (renderTexture.Owner != this)
        {
            return;
        }
        // Unbinds the texture before giving up ownership, so the current target is never one this
        // device has released.
        if (Target == renderTexture)
        {
            SetRenderTarget(null);
        }
        renderTexture.Owner = null;
    }
}
