namespace TavoTown.ContentGen.Towns;

/// <summary>
/// A sticker placed in a town's default record. <see cref="X"/> is in scene design pixels, with the
/// scene's middle at half the town's width, and <see cref="Ground"/> the scene row (from the top)
/// the sticker stands on; the writer maps both through <see cref="SceneBand"/> into object-layer
/// coordinates around the wallpaper's centre.
/// </summary>
internal sealed record Placement(string Sticker, float X, float Ground, float Scale = 1, bool Mirror = false, float Rotation = 0);
