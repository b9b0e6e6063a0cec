using Newtonsoft.Json.Linq;
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

/// <summary>
/// The town camera shows 500 of a wallpaper's 1024 rows, about its middle (bounds ±2.5 world
/// units, 100 pixels a unit). Every scene is painted into a band that begins with sky above those
/// rows and ends just below them, front overlays frame the rows themselves, and what stands in the
/// town must fit them.
/// </summary>
public class TownBandTests
{
    /// <summary>First texture row of the scene band (row 0 is the bottom): six rows below the 262 the camera shows.</summary>
    private const int BandStart = 256;

    /// <summary>One past the scene band's last texture row: its top 62 rows are sky above the view.</summary>
    private const int BandEnd = 824;

    /// <summary>One past a front overlay's last texture row: six rows above the view, as at its bottom.</summary>
    private const int FrontEnd = 768;

    /// <summary>Half the rows the camera shows, and half the width a 16:9 window shows of them.</summary>
    private const float HalfSeenRows = 250;
    private const float HalfFirstView = 250 * 16 / 9f;

    /// <summary>
    /// Lowest object-layer y the catalogue leaves in sight in the town's normal mode: it and the
    /// avatar window cover the lowest 166 of 720 screen rows.
    /// </summary>
    private const float CatalogueTop = -HalfSeenRows + HalfSeenRows * 2 * 166 / 720f;

    private static Texture2D Decode(string sprite) =>
        Texture2D.Decode(File.ReadAllBytes(TownAssets.PngPath(sprite)), sprite) ?? throw new InvalidDataException($"{sprite} does not decode");

    private static ReadOnlySpan<byte> Row(Texture2D texture, int y) => texture.RawData.Slice(y * texture.Width * 4, texture.Width * 4);

    private static IEnumerable<string> SceneWallpaperSprites() =>
        TownAssets.All.SelectMany(t => t.Wallpapers.Append(t.WallpaperBack!)).Distinct()
            .Where(s => TownAssets.CaseOf(TownAssets.NameOf(s)) != "tiled");

    public static TheoryData<string> SceneWallpapers() => new(SceneWallpaperSprites());

    [Theory]
    [MemberData(nameof(SceneWallpapers))]
    public void SceneWallpapersAreOpaqueAndRepeatTheSceneEdgeRowsBeyondTheBand(string sprite)
    {
        var texture = Decode(sprite);
        var data = texture.RawData;
        var clear = 3;
        while (clear < data.Length && data[clear] == 255)
        {
            clear += 4;
        }
        Assert.True(clear >= data.Length, $"pixel ({clear / 4 % texture.Width}, {clear / 4 / texture.Width}) is not opaque");
        for (var y = 0; y < texture.Height; y++)
        {
            var source = y < BandStart ? BandStart : y >= BandEnd ? BandEnd - 1 : y;
            Assert.True(Row(texture, y).SequenceEqual(Row(texture, source)), $"texture row {y} differs from the band's edge row {source}");
        }
    }

    /// <summary>The town's camera bounds follow its wallpaper's width (±20, ±10 or ±5 units); the picture must reach them.</summary>
    [Fact]
    public void WallpapersReachTheCameraBoundsTheirWidthGives()
    {
        var failures = new List<string>();
        foreach (var sprite in SceneWallpaperSprites())
        {
            var (w, _) = TownAssets.PngSize(TownAssets.PngPath(sprite));
            var reach = (w > 2048 ? 20 : w > 1024 ? 10 : 5) * 100 * 2;
            if (w < reach)
            {
                failures.Add($"{sprite} is {w} wide, the camera may show {reach}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void FrontOverlaysAreClearOutsideTheRowsTheyFrame()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All.Where(t => t.WallpaperFront is not null))
        {
            var texture = Decode(town.WallpaperFront!);
            var solid = Enumerable.Range(0, BandStart).Concat(Enumerable.Range(FrontEnd, texture.Height - FrontEnd))
                .FirstOrDefault(y => Row(texture, y).ToArray().Where((_, i) => i % 4 == 3).Any(a => a != 0), -1);
            if (solid >= 0)
            {
                failures.Add($"{town.Name}: texture row {solid} of the front overlay is not clear");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>A sticker at its own size leaves room around it in the rows the camera shows.</summary>
    [Fact]
    public void StickersAreAtMostFourFifthsOfTheRowsTheCameraShows()
    {
        var failures = TownAssets.All.SelectMany(t => t.Stickers).Distinct()
            .Select(s => (Sprite: s, Size: TownAssets.PngSize(TownAssets.PngPath(s))))
            .Where(s => s.Size.Height > HalfSeenRows * 2 * 0.8f)
            .Select(s => $"{s.Sprite} is {s.Size.Width}x{s.Size.Height}")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void FurnishedStartsStandWhollyInTheTownsFirstView()
    {
        var failures = FurnishedObjects()
            .Where(o => MathF.Abs(o.X) + o.HalfW > HalfFirstView || o.Y - o.HalfH < -HalfSeenRows || o.Y + o.HalfH > HalfSeenRows)
            .Select(o => $"{o.Town}: {o.Name} at ({o.X}, {o.Y}), {o.HalfW * 2}x{o.HalfH * 2} on screen, leaves the first view")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The ground the furnished starts stand on shows above the catalogue, not behind it (the sprites' bottom margin is clear).</summary>
    [Fact]
    public void FurnishedStartsStandAboveTheCatalogue()
    {
        var failures = FurnishedObjects()
            .Where(o => o.Y - o.HalfH + 4 * o.Scale < CatalogueTop)
            .Select(o => $"{o.Town}: {o.Name} at ({o.X}, {o.Y}) stands at {o.Y - o.HalfH + 4 * o.Scale}, below the catalogue's top at {CatalogueTop}")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static IEnumerable<(string Town, string Name, float X, float Y, float Scale, float HalfW, float HalfH)> FurnishedObjects()
    {
        foreach (var town in TownAssets.All.Where(t => t.SaveData is not null))
        {
            var sprites = town.Stickers.ToDictionary(TownAssets.NameOf);
            var record = JObject.Parse(File.ReadAllText(TownAssets.TextFile(town.SaveData!)!));
            foreach (var o in ((JObject)record["worldObjects"]!).Properties().Select(p => (JObject)p.Value))
            {
                var name = (string)o["spr_name"]!;
                var (w, h) = TownAssets.PngSize(TownAssets.PngPath(sprites[name]));
                var (x, y, scale) = ((float)o["x"]!, (float)o["y"]!, (float)o["scale"]!);
                yield return (town.Name, name, x, y, scale, w / 2f * scale, h / 2f * scale);
            }
        }
    }
}
