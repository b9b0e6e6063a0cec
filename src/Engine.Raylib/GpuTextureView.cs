namespace Tavo.Engine.Raylib;

/// <summary>A texture as the GPU samples it: a GL texture, and where the texture's texel (0, 0) sits in it.</summary>
internal readonly record struct GpuTextureView(GpuTexture Texture, int X, int Y);
