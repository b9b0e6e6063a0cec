using System.Numerics;
using Raylib_cs;
using Tavo.Engine.Rendering;
using Color = Tavo.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;
using Texture2D = Tavo.Engine.Rendering.Texture2D;

namespace Tavo.Engine.Raylib;

/// <summary>
/// The <see cref="IGraphicsDevice"/> of the desktop window, on rlgl. It keeps the engine's y-up
/// convention all the way down: its own projection puts (0, 0) at the lower-left of every target,
/// which is also OpenGL's own origin for viewports, scissors, framebuffer rows and texture rows, so
/// nothing needs flipping except the window's read-back, which rlgl returns top row first (and
/// opaque: the window has no meaningful alpha).
/// Consecutive quads with the same GL texture and state go out in one draw call (rlgl batches
/// them); state changes flush. Small textures share GL textures (pages of
/// <see cref="AtlasPageSize"/> texels, one set per filter), so quads of different sprites, stickers
/// and glyphs mostly batch too. Create it after the window exists: it needs the OpenGL context.
/// </summary>
public sealed class RaylibDevice : IGraphicsDevice, IDisposable
{
    private readonly MaskShader _maskShader;
    private readonly GpuTextures _gpu = new();
    private readonly GpuTexture _whiteTexture;
    private readonly List<Vector2> _triangles = new(64);
    private uint _lastTexture;
    private RectInt? _scissor;
    private GpuTexture? _mask;
    private AlphaMask? _maskSetting;
    private bool _premultiplied;

    public RaylibDevice()
    {
        if (!RL.IsWindowReady())
        {
            throw new InvalidOperationException("RaylibDevice needs an open window: create it after InitWindow.");
        }
        _maskShader = new MaskShader();
        _whiteTexture = new GpuTexture(Rlgl.GetTextureIdDefault(), 1, 1, owned: false);
        Viewport = new RectInt(0, 0, BackBufferWidth, BackBufferHeight);
    }

    public int BackBufferWidth => RL.GetRenderWidth();
    public int BackBufferHeight => RL.GetRenderHeight();
    public RenderTexture? Target { get; private set; }
    public int TargetWidth => Target?.Width ?? BackBufferWidth;
    public int TargetHeight => Target?.Height ?? BackBufferHeight;
    public RectInt Viewport { get; private set; }

    /// <summary>Quads sent since the last <see cref="BeginFrame"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>
    /// Quads since the last <see cref="BeginFrame"/> that sampled another GL texture than the quad
    /// before them; each starts a draw call. Quads of textures that share a page do not count.
    /// </summary>
    public int TextureChangeCount { get; private set; }

    /// <summary>Textures uploaded and not freed yet, in a page or on their own (render textures' colour textures not counted).</summary>
    public int LiveTextureCount => _gpu.LiveTextureCount;

    /// <summary>Bytes of <see cref="LiveTextureCount"/>'s textures, four a texel, each counted once; pages are counted apart.</summary>
    public long LiveTextureBytes => _gpu.LiveTextureBytes;

    /// <summary>Pages that small textures share, each <see cref="AtlasPageSize"/> texels square.</summary>
    public int AtlasPageCount => _gpu.PageCount;

    /// <summary>GPU bytes of the <see cref="AtlasPageCount"/> pages, four a texel.</summary>
    public long AtlasPageBytes => _gpu.PageBytes;

    /// <summary>Side of a page, in texels.</summary>
    public const int AtlasPageSize = AtlasPages.PageSize;

    /// <summary>Textures no wider and no taller than this may share a page.</summary>
    public const int AtlasMaxTextureSize = AtlasPages.MaxTextureSize;

    /// <summary>Render textures whose framebuffer exists.</summary>
    public int LiveRenderTextureCount => _gpu.LiveRenderTextureCount;

    /// <summary>Also frees the GPU copies of textures and render textures that were garbage collected.</summary>
    public void BeginFrame()
    {
        _gpu.FreeCollected();
        RL.BeginDrawing();
        QuadCount = 0;
        TextureChangeCount = 0;
        _lastTexture = 0;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        SetRenderTarget(null);
    }

    public void EndFrame()
    {
        SetRenderTarget(null);
        RL.EndDrawing();
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        Rlgl.DrawRenderBatchActive();
        if (target is not null)
        {
            Realize(target);
        }
        Target = target;
        Bind();
        _scissor = null;
        Rlgl.DisableScissorTest();
        SetMask(null);
        SetBlend(premultiplied: false, force: true);
        SetViewport(new RectInt(0, 0, TargetWidth, TargetHeight));
    }

    /// <summary>
    /// Straight-alpha source-over for colour, or ONE for premultiplied quads; alpha accumulates as
    /// coverage either way. A change flushes, since the batch draws with one blend state.
    /// </summary>
    private void SetBlend(bool premultiplied, bool force = false)
    {
        if (!force && premultiplied == _premultiplied)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        _premultiplied = premultiplied;
        var source = premultiplied ? Rlgl.ONE : Rlgl.SRC_ALPHA;
        Rlgl.SetBlendFactorsSeparate(source, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    public void SetViewport(RectInt viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Viewport = viewport;
        Rlgl.Viewport(viewport.X, viewport.Y, Math.Max(1, viewport.Width), Math.Max(1, viewport.Height));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Math.Max(1, viewport.Width), 0, Math.Max(1, viewport.Height), -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // The mask is placed relative to the viewport, like the quads.
        if (_maskSetting is not null)
        {
            SetMask(_maskSetting);
        }
    }

    public void Clear(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        var area = RectInt.Intersect(Viewport, new RectInt(0, 0, TargetWidth, TargetHeight));
        if (area.IsEmpty)
        {
            return;
        }
        // glClear ignores the viewport but honours the scissor, so the scissor carries the viewport here.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        Color32 c = color;
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.ClearScreenBuffers();
        SetScissor(_scissor);
    }

    /// <summary>
    /// Whether textured quads that clamp are drawn only where their texture has alpha (see
    /// <see cref="DrawnBands"/>); on by default. The picture is the same either way.
    /// </summary>
    public bool DrawsOnlyBands { get; set; } = true;

    /// <summary>
    /// Pixels of fill a triangle must save before a quad is cut into bands. A software rasteriser
    /// sets up every triangle over the tiles it touches, so cutting a quad small on screen into
    /// a few dozen triangles costs more than filling its clear corners: under the virtual display a
    /// triangle costs about what filling 300 pixels does. Zero cuts every quad that has bands.
    /// </summary>
    public float PixelsPerTriangle { get; set; } = 300f;

    public void DrawQuad(in Quad quad)
    {
        if (quad.Source.Width == 0 || quad.Source.Height == 0)
        {
            return;
        }
        if (quad.Premultiplied && _maskSetting is not null)
        {
            throw new InvalidOperationException("A premultiplied quad cannot be drawn under a mask: the mask scales alpha only.");
        }
        SetBlend(quad.Premultiplied);
        var straight = Clamp01(quad.Tint);
        // The shader multiplies texel by vertex colour, so a premultiplied texel needs a premultiplied tint.
        Color32 tint = quad.Premultiplied ? new Color(straight.R * straight.A, straight.G * straight.A, straight.B * straight.A, straight.A) : straight;
        if (quad.Texture is null)
        {
            EmitQuad(new GpuTextureView(_whiteTexture, 0, 0), new Rect(0, 0, 1, 1), quad.Transform, tint);
            return;
        }
        var source = quad.Source;
        // Only the texture's own texels: past its edges clamping repeats the edge texels, which
        // neither the bands nor the gutter of a page's slot cover.
        var clampedInside = quad.Wrap == TextureWrapMode.Clamp && IsInside(source, quad.Texture);
        if (_gpu.Get(quad.Texture, quad.Filter, clampedInside) is not { } view)
        {
            return;
        }
        var gpu = view.Texture;
        if (gpu.Filter != quad.Filter || gpu.Wrap != quad.Wrap)
        {
            gpu.SetSampling(quad.Filter, quad.Wrap);
        }
        if (DrawsOnlyBands && clampedInside && gpu.Owned && source.Width > 0 && source.Height > 0)
        {
            var bands = DrawnBands.Of(quad.Texture);
            if (!DrawnBands.IsWhole(bands, quad.Texture))
            {
                _triangles.Clear();
                DrawnBands.Triangulate(bands, source, _triangles);
                if (CutPays(quad.Transform, source))
                {
                    Emit(view, source, quad.Transform, tint, corners: 3);
                    return;
                }
            }
        }
        EmitQuad(view, source, quad.Transform, tint);
    }

    /// <summary>Whether the triangles in <see cref="_triangles"/> save more fill than they cost against the quad's two.</summary>
    private bool CutPays(Matrix3x2 transform, Rect source)
    {
        var kept = 0f;
        for (var i = 0; i < _triangles.Count; i += 3)
        {
            var (a, b, c) = (_triangles[i], _triangles[i + 1], _triangles[i + 2]);
            kept += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        var screenArea = MathF.Abs(transform.M11 * transform.M22 - transform.M12 * transform.M21);
        var saved = screenArea * (1 - kept / (source.Width * source.Height));
        return saved > PixelsPerTriangle * (_triangles.Count / 3 - 2);
    }

    private static bool IsInside(Rect source, Texture2D texture) =>
        MathF.Min(source.XMin, source.XMax) >= 0 && MathF.Min(source.YMin, source.YMax) >= 0
        && MathF.Max(source.XMin, source.XMax) <= texture.Width && MathF.Max(source.YMin, source.YMax) <= texture.Height;

    private void EmitQuad(GpuTextureView texture, Rect source, Matrix3x2 m, Color32 tint)
    {
        _triangles.Clear();
        _triangles.Add(new Vector2(source.XMin, source.YMin));
        _triangles.Add(new Vector2(source.XMax, source.YMin));
        _triangles.Add(new Vector2(source.XMax, source.YMax));
        _triangles.Add(new Vector2(source.XMin, source.YMax));
        Emit(texture, source, m, tint, corners: 4);
    }

    /// <summary>
    /// Sends <see cref="_triangles"/>, points in texels of <paramref name="source"/> taken
    /// <paramref name="corners"/> at a time (a quad, or a triangle), through the quad's transform.
    /// Every point is mapped by the same arithmetic, so points that two triangles share land on the
    /// same pixel position. A texel point becomes a texture coordinate in the GL texture the view
    /// is in: moved by the view's offset in it (a slot's place in its page), divided by its size.
    /// Everything goes out as quads, a triangle as a quad with its last corner twice: rlgl starts
    /// a new draw call, and forgets the texture, when the primitive changes.
    /// </summary>
    private void Emit(GpuTextureView texture, Rect source, Matrix3x2 m, Color32 tint, int corners)
    {
        Rlgl.CheckRenderBatchLimit(_triangles.Count / corners * 4);
        var gl = texture.Texture;
        if (gl.Id != _lastTexture)
        {
            TextureChangeCount++;
            _lastTexture = gl.Id;
        }
        Rlgl.SetTexture(gl.Id);
        if (_mask is not null)
        {
            _maskShader.Rebind(_mask);
        }
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        float width = gl.Width, height = gl.Height, dx = texture.X, dy = texture.Y;
        for (var i = 0; i < _triangles.Count; i++)
        {
            var p = _triangles[i];
            var u = (p.X - source.X) / source.Width;
            var v = (p.Y - source.Y) / source.Height;
            var x = u * m.M11 + v * m.M21 + m.M31;
            var y = u * m.M12 + v * m.M22 + m.M32;
            Rlgl.TexCoord2f((p.X + dx) / width, (p.Y + dy) / height);
            Rlgl.Vertex2f(x, y);
            if (corners == 3 && i % 3 == 2)
            {
                Rlgl.TexCoord2f((p.X + dx) / width, (p.Y + dy) / height);
                Rlgl.Vertex2f(x, y);
            }
        }
        Rlgl.End();
        QuadCount++;
    }

    public void SetScissor(RectInt? scissor)
    {
        Rlgl.DrawRenderBatchActive();
        _scissor = scissor;
        if (scissor is { } s)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(s.X, s.Y, Math.Max(0, s.Width), Math.Max(0, s.Height));
        }
        else
        {
            Rlgl.DisableScissorTest();
        }
    }

    public unsafe void SetMask(AlphaMask? mask)
    {
        Rlgl.DrawRenderBatchActive();
        _mask = null;
        _maskSetting = mask;
        if (mask is not { } m)
        {
            Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
            return;
        }
        var view = _gpu.Get(m.Texture, m.Filter, IsInside(m.Source, m.Texture));
        var absolute = m.Transform * Matrix3x2.CreateTranslation(Viewport.X, Viewport.Y);
        if (view is null || !Matrix3x2.Invert(absolute, out var pixelToMask) || m.Source.Width == 0 || m.Source.Height == 0)
        {
            // A mask of no area hides everything: a mask square nowhere on the target does that.
            pixelToMask = new Matrix3x2(0, 0, 0, 0, -1, -1);
            view ??= _gpu.Get(BlankTexture, m.Filter, clampedInside: true);
        }
        var gpu = view!.Value.Texture;
        if (gpu.Filter != m.Filter || gpu.Wrap != TextureWrapMode.Clamp)
        {
            gpu.SetSampling(m.Filter, TextureWrapMode.Clamp);
        }
        _mask = gpu;
        _maskShader.Use(view.Value, pixelToMask, m.Source);
    }

    public unsafe void ReadPixels(RectInt source, Texture2D destination, int destX, int destY)
    {
        Rlgl.DrawRenderBatchActive();
        int width = TargetWidth, height = TargetHeight;
        var inside = RectInt.Intersect(source, new RectInt(0, 0, width, height));
        if (inside.IsEmpty)
        {
            return;
        }
        var topFirst = Target is null;
        byte* pixels = topFirst
            ? Rlgl.ReadScreenPixels(width, height)
            : (byte*)Rlgl.ReadTexturePixels(((GpuRenderTarget)Target!.DeviceHandle!).Target.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        if (pixels is null)
        {
            Core.Debug.LogError("RaylibDevice: reading pixels failed");
            return;
        }
        var data = destination.RawData;
        for (var y = inside.Y; y < inside.YMax; y++)
        {
            var dy = destY + y - source.Y;
            if (dy < 0 || dy >= destination.Height)
            {
                continue;
            }
            var row = topFirst ? height - 1 - y : y;
            for (var x = inside.X; x < inside.XMax; x++)
            {
                var dx = destX + x - source.X;
                if (dx < 0 || dx >= destination.Width)
                {
                    continue;
                }
                var s = pixels + (row * width + x) * 4;
                var d = (dy * destination.Width + dx) * 4;
                data[d] = s[0];
                data[d + 1] = s[1];
                data[d + 2] = s[2];
                data[d + 3] = s[3];
            }
        }
        RL.MemFree(pixels);
    }

    public void Flush() => Rlgl.DrawRenderBatchActive();

    public void UploadTexture(Texture2D texture) => _gpu.Upload(texture);

    public void ReleaseTexture(Texture2D texture) => _gpu.Release(texture);

    public void ReleaseRenderTexture(RenderTexture renderTexture)
    {
        if (renderTexture.Owner != this || renderTexture.DeviceHandle is not GpuRenderTarget handle)
        {
            return;
        }
        var wasTarget = Target == renderTexture;
        _gpu.Release(renderTexture, handle);
        renderTexture.Owner = null;
        if (wasTarget)
        {
            SetRenderTarget(null);
        }
    }

    public void Dispose() => _maskShader.Dispose();

    private static readonly Texture2D BlankTexture = new(1, 1) { Name = "Blank" };

    private void Bind()
    {
        if (Target?.DeviceHandle is GpuRenderTarget handle)
        {
            Rlgl.EnableFramebuffer(handle.Target.Id);
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }
    }

    private void Realize(RenderTexture target)
    {
        if (target.Owner == this && target.DeviceHandle is GpuRenderTarget)
        {
            return;
        }
        target.Owner?.ReleaseRenderTexture(target);
        _gpu.Create(target);
        target.Owner = this;
        // Loading a framebuffer leaves none bound; put the current target back.
        Bind();
    }

    private static Color Clamp01(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

}
