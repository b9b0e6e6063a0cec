namespace TavoTown.ContentGen.Towns;

/// <summary>
/// A sticker placed in a town's default record. <see cref="X"/> is in wallpaper pixels from the
/// left edge and <see cref="Ground"/> the wallpaper row (from the top) the sticker stands on; the
/// writer turns both into object-layer coordinates around the wallpaper's centre.
/// </summary>
internal sealed record Placement(string Sticker, float X, float Ground, float Scale = 1, bool Mirror = false, float Rotation = 0);
