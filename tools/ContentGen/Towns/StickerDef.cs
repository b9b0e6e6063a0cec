using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>One catalogue sticker: its sprite name and a drawing around its ground contact point (0, 0).</summary>
internal sealed record StickerDef(string Name, Action<SKCanvas> Draw);
