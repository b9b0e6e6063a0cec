using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// One town's look: its scene (painted as the default wallpaper and again at other moods for
/// alternatives), its front overlay, its stickers and the ground band stickers stand on.
/// </summary>
internal abstract class TownTheme
{
    public const int Height = 1024;

    /// <summary>Short lower-case word used in wallpaper names ("park" gives "bg_park_x4096").</summary>
    public abstract string Key { get; }

    /// <summary>Shown on the contact sheets only.</summary>
    public abstract string Title { get; }

    /// <summary>Width of the default wallpaper: 2048 or 4096.</summary>
    public abstract int Width { get; }

    public abstract float AvatarScale { get; }

    /// <summary>The time of day the default wallpaper is painted at.</summary>
    public virtual Mood DefaultMood => Mood.Day;

    /// <summary>Top and bottom wallpaper rows of the ground band that stickers stand on.</summary>
    public virtual (float Top, float Bottom) GroundBand => (700, 880);

    public string DefaultWallpaperName => $"bg_{Key}_x{Width}";

    public string FrontName => $"front_{Key}";

    public abstract void PaintScene(SKCanvas c, int w, int h, Mood mood);

    /// <summary>Foreground pieces drawn above the placed objects; the middle stays clear.</summary>
    public abstract void PaintFront(SKCanvas c, int w, int h);

    public abstract IEnumerable<StickerDef> Stickers();

    /// <summary>Wallpapers offered besides the default and the basic tile, in catalogue order.</summary>
    public abstract IEnumerable<WallpaperDef> Alternatives();

    /// <summary>The stickers already standing in the town on a first visit, or null for an empty start.</summary>
    public virtual IReadOnlyList<Placement>? Layout => null;

    protected WallpaperDef Scene(string name, int width, Mood mood) =>
        new(name, width, Height, (c, w, h) => PaintScene(c, w, h, mood));

    protected static WallpaperDef Tile(string name, int size, Action<SKCanvas, int> paint) =>
        new(name, size, size, (c, w, _) => paint(c, w));
}
