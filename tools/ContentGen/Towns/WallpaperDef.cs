using SkiaSharp;

namespace TavoTown.ContentGen.Towns;

/// <summary>One wallpaper: sprite name (it holds "bg_" and its naming case), pixel size and painter.</summary>
internal sealed record WallpaperDef(string Name, int Width, int Height, Action<SKCanvas, int, int> Paint);
