using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Tavo.Engine.Raylib;

/// <summary>The framebuffer of a render texture, with its colour and depth attachments.</summary>
internal sealed record GpuRenderTarget(RlRenderTexture Target);
