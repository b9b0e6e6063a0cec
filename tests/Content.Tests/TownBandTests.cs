using Newtonsoft.Json.Linq;
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

/// <summary>
/// The town camera shows 500 of a wallpaper's 1024 rows, about its middle (bounds ±2.5 world
/// units, 100 pixels a unit), so every scene is painted into the middle rows and what stands in
/// the town must fit them.
/// </summary>
public class TownBandTests
{
    /// <summary>First texture row of the scene band (row 0 is the bottom; the band is centred, so the same from the top).</summary>
    private const int BandStart = 256;

    /// <summary>One past the band's last texture row.</summary>
    private const int BandEnd = 768;

    /// <summary>Half the rows the camera shows, and half the width a 16:9 window shows of them.</summary>
    private const float HalfSeenRows = 250;
    private const float HalfFirstView = 250 * 16 / 9f;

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
    public void FrontOverlaysAreClearOutsideTheBand()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All.Where(t => t.WallpaperFront is not null))
        {
            var texture = Decode(town.WallpaperFront!);
            var solid = Enumerable.Range(0, BandStart).Concat(Enumerable.Range(BandEnd, texture.Height - BandEnd))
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
        var failures = new List<string>();
        foreach (var town in TownAssets.All.Where(t => t.SaveData is not null))
        {
            var sprites = town.Stickers.ToDictionary(TownAssets.NameOf);
            var record = JObject.Parse(File.ReadAllText(TownAssets.TextFile(town.SaveData!)!));
            foreach (var o in ((JObject)record["worldObjects"]!).Properties().Select(p => (JObject)p.Value))
            {
                var name = (string)o["spr_name"]!;
                var (w, h) = TownAssets.PngSize(TownAssets.PngPath(sprites[name]));
                var (x, y, scale) = ((float)o["x"]!, (float)o["y"]!, (float)o["scale"]!);
                var halfW = w / 2f * scale;
                var halfH = h / 2f * scale;
                if (MathF.Abs(x) + halfW > HalfFirstView || y - halfH < -HalfSeenRows || y + halfH > HalfSeenRows)
                {
                    failures.Add($"{town.Name}: {name} at ({x}, {y}), {w}x{h} at scale {scale}, leaves the first view");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
