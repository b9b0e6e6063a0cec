using SkiaSharp;
using TavoTown.ContentGen.Towns.Art;

namespace TavoTown.ContentGen.Towns;

/// <summary>
/// One town's look: its scene (painted as the default wallpaper and again at other moods for
/// alternatives), its front overlay, its stickers and the ground band stickers stand on.
/// </summary>
internal abstract class TownTheme
{
    /// <summary>Rows of every wallpaper but the tiles, and of the front overlays.</summary>
    public const int Height = 1024;

    /// <summary>Short lower-case word used in wallpaper names ("park" gives "bg_park_x4096").</summary>
    public abstract string Key { get; }

    /// <summary>Shown on the contact sheets only.</summary>
    public abstract string Title { get; }

    /// <summary>Width of the default wallpaper: 2048 or 4096 pixels (its scene is designed <see cref="SceneBand.SceneWidth"/> wide).</summary>
    public abstract int Width { get; }

    public abstract float AvatarScale { get; }

    /// <summary>The time of day the default wallpaper is painted at.</summary>
    public virtual Mood DefaultMood => Mood.Day;

    /// <summary>Top and bottom scene rows (design pixels) of the ground band that stickers stand on.</summary>
    public virtual (float Top, float Bottom) GroundBand => (700, 880);

    public string DefaultWallpaperName => $"bg_{Key}_x{Width}";

    public string FrontName => $"front_{Key}";

    /// <summary>The default wallpaper: the scene at <see cref="DefaultMood"/>, <see cref="Width"/> pixels wide.</summary>
    public WallpaperDef DefaultWallpaper => Scene(DefaultWallpaperName, Width, DefaultMood);

    /// <summary>
    /// Paints the scene over <paramref name="w"/> × <paramref name="h"/> design pixels (<paramref name="h"/> is
    /// <see cref="SceneBand.SceneHeight"/>); <see cref="SceneBand"/> fits it into a wallpaper. The view begins
    /// about design row 124, so what must be seen stays below it.
    /// </summary>
    public abstract void PaintScene(SKCanvas c, int w, int h, Mood mood);

    /// <summary>
    /// Foreground pieces drawn above the placed objects, over <paramref name="w"/> × <paramref name="h"/>
    /// design pixels that frame the view (<see cref="SceneBand.FrontHeight"/> rows, their bottom edge the
    /// scene's); the middle stays clear.
    /// </summary>
    public abstract void PaintFront(SKCanvas c, int w, int h);

    /// <summary>The front overlay as shipped: the size of the default wallpaper, clear outside the scene's band.</summary>
    public void PaintFrontOverlay(SKCanvas c) => SceneBand.PaintFront(c, Width, PaintFront);

    public abstract IEnumerable<StickerDef> Stickers();

    /// <summary>Wallpapers offered besides the default and the basic tile, in catalogue order.</summary>
    public abstract IEnumerable<WallpaperDef> Alternatives();

    /// <summary>
    /// The stickers already standing in the town on a first visit, or null for an empty start;
    /// positions are design pixels, x counted so that <see cref="Width"/> / 2 is the scene's middle.
    /// </summary>
    public virtual IReadOnlyList<Placement>? Layout => null;

    protected WallpaperDef Scene(string name, int width, Mood mood) =>
        Backdrop(name, width, (c, w, h) => PaintScene(c, w, h, mood));

    /// <summary>A wallpaper painted like a scene, by <paramref name="paint"/> over its design pixels, into the rows the camera shows.</summary>
    protected static WallpaperDef Backdrop(string name, int width, Action<SKCanvas, int, int> paint) =>
        new(name, width, Height, (c, w, _) => SceneBand.PaintBack(c, w, paint));

    /// <summary>A repeating tile, painted by <see cref="HalfScaleTile"/>.</summary>
    protected static WallpaperDef Tile(string name, int size, Action<SKCanvas, int> paint) =>
        new(name, size, size, HalfScaleTile(paint));

    /// <summary>
    /// Paints <paramref name="paint"/>'s seamless pattern at half size, two by two, so its motifs
    /// stand at the scale of the stickers, which are painted at half size too.
    /// </summary>
    internal static Action<SKCanvas, int, int> HalfScaleTile(Action<SKCanvas, int> paint) => (c, w, _) =>
    {
        var half = w / 2f;
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.ClipRect(SKRect.Create(i % 2 * half, i / 2 * half, half, half));
            c.Translate(i % 2 * half, i / 2 * half);
            c.Scale(0.5f);
            paint(c, w);
            c.Restore();
        }
    };
}
