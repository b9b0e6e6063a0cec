/*
 * Checks the shipped towns as a set and one by one: their names, sprites, text assets, catalogues,
 * wallpaper sizes, front overlays and avatar scales. The town data, paths and picture sizes come
 * from TownAssets. Most tests gather their findings in a list and assert once at the end, so a
 * single run names each offending town instead of stopping at the first.
 */
namespace TavoTown.Content.Tests;

public class TownAssetTests
{
    [Fact]
    public void TheTwentyTownsAreShippedWithDefaultWallpapersOfBothWidths()
    {
        // The sequences are compared in order, so the towns must be listed from res_world_001 to
        // res_world_020 without gaps or extras.
        var expected = Enumerable.Range(1, 20).Select(i => $"res_world_{i:D3}");
        Assert.Equal(expected, TownAssets.All.Select(t => t.Name));
        // The set must equal both widths: a third width fails, and so does a collection in which
        // one of the two is unused.
        var widths = TownAssets.All.Select(t => TownAssets.PngSize(TownAssets.PngPath(t.WallpaperBack!)).Width).ToHashSet();
        Assert.Equal([2048, 4096], widths.Order());
    }

    [Fact]
    public void EveryReferencedSpriteHasItsPngAndManifestEntry()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All)
        {
            if (town.WallpaperBack is null)
            {
                failures.Add($"{town.Name}: no default wallpaper");
            }
            foreach (var sprite in town.AllSprites)
            {
                // A missing picture hides the manifest check for that sprite, so each pass reports
                // at most one problem.
                if (!File.Exists(TownAssets.PngPath(sprite)))
                {
                    failures.Add($"{town.Name}: {sprite}.png missing");
                }
                else if (TownAssets.ManifestEntry(sprite) is null)
                {
                    failures.Add($"{town.Name}: {sprite} not in its folder's sprites.json");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void EveryReferencedTextAssetExists()
    {
        // OfType drops null paths, so a town that names no purchase table or save data passes. A
        // named path must resolve.
        var failures = TownAssets.All
            .SelectMany(t => new[] { t.PurchaseTable, t.SaveData }.OfType<string>().Select(p => (t.Name, Path: p)))
            .Where(r => TownAssets.TextFile(r.Path) is null)
            .Select(r => $"{r.Name}: text asset {r.Path} missing")
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void SpriteNamesAreUniqueWithinATown()
    {
        // Distinct comes first so that one path referenced twice is no clash; two different paths
        // ending in the same name are. The second query looks for full paths repeated in the
        // catalogue itself.
        var failures = TownAssets.All
            .SelectMany(t => t.AllSprites.Distinct().GroupBy(TownAssets.NameOf).Where(g => g.Count() > 1)
                .Select(g => $"{t.Name}: '{g.Key}' used by {string.Join(", ", g)}"))
            .Concat(TownAssets.All.SelectMany(t => t.Sprites.GroupBy(s => s).Where(g => g.Count() > 1)
                .Select(g => $"{t.Name}: '{g.Key}' listed twice in the catalogue")))
            .ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void EachCatalogueHasTwentyFourStickersTheBasicTileAndThreeOtherWallpapers()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All)
        {
            var stickers = town.Stickers.Count();
            // 24 is a minimum, so larger catalogues pass.
            if (stickers < 24)
            {
                failures.Add($"{town.Name}: {stickers} stickers");
            }
            var wallpapers = town.Wallpapers.Select(TownAssets.NameOf).ToList();
            if (!wallpapers.Contains("bg_00_tiled"))
            {
                failures.Add($"{town.Name}: no bg_00_tiled in the catalogue");
            }
            // The default wallpaper is excluded by path and the basic tile by name, so neither
            // counts towards the three alternatives.
            var others = town.Wallpapers.Count(p => p != town.WallpaperBack && TownAssets.NameOf(p) != "bg_00_tiled");
            if (others < 3)
            {
                failures.Add($"{town.Name}: {others} alternative wallpapers besides the default and the basic tile");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void WallpaperSizesMatchTheirNamingCase()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All)
        {
            // The default wallpaper is appended because the catalogue need not list it; Distinct
            // keeps it from being checked twice when it does.
            foreach (var sprite in town.Wallpapers.Append(town.WallpaperBack).OfType<string>().Distinct())
            {
                var name = TownAssets.NameOf(sprite);
                // A missing picture has no size to measure; the sprite test above is the one that
                // looks for missing files.
                if (!File.Exists(TownAssets.PngPath(sprite)))
                {
                    continue;
                }
                var (w, h) = TownAssets.PngSize(TownAssets.PngPath(sprite));
                // The case taken from the name fixes the size allowed: a tile may be 256x256 but
                // not 256x128, and "x2048" means exactly 2048x1024. Other names need a height of
                // 1024 and at least that width.
                var ok = TownAssets.CaseOf(name) switch
                {
                    "tiled" => w == h && w is >= 64 and <= 512,
                    "x1024" => (w, h) == (1024, 1024),
                    "x2048" => (w, h) == (2048, 1024),
                    "x4096" => (w, h) == (4096, 1024),
                    _ => h == 1024 && w >= 1024,
                };
                if (!name.StartsWith("bg_", StringComparison.Ordinal) || !ok)
                {
                    failures.Add($"{town.Name}: {name} is {w}x{h}");
                }
            }
            // The default wallpaper has a narrower rule on top: a width of 3000 can pass the
            // general case above but fails here.
            if (town.WallpaperBack is { } back && File.Exists(TownAssets.PngPath(back)))
            {
                var (w, h) = TownAssets.PngSize(TownAssets.PngPath(back));
                if (h != 1024 || w is not (2048 or 4096))
                {
                    failures.Add($"{town.Name}: default wallpaper {back} is {w}x{h}, not 2048 or 4096 by 1024");
                }
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void EveryNamingCaseIsUsedAcrossTowns()
    {
        // Cases are pooled over the towns, so one town need not use all five. An unlisted case
        // fails too.
        var cases = TownAssets.All.SelectMany(t => t.Wallpapers).Select(p => TownAssets.CaseOf(TownAssets.NameOf(p))).ToHashSet();
        Assert.Equal(["", "tiled", "x1024", "x2048", "x4096"], cases.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void FrontOverlayCoversTheDefaultWallpaperAndLeavesItsMiddleClear()
    {
        var failures = new List<string>();
        foreach (var town in TownAssets.All)
        {
            // An overlay can be judged only against its wallpaper, so a town lacking either one is
            // reported and skipped.
            if (town.WallpaperFront is not { } front || town.WallpaperBack is not { } back)
            {
                failures.Add($"{town.Name}: no front overlay");
                continue;
            }
            // The size could be read from the header, but the alpha checks need decoded pixels.
            var texture = Tavo.Engine.Rendering.Texture2D.Decode(File.ReadAllBytes(TownAssets.PngPath(front)), front);
            if (texture is null)
            {
                failures.Add($"{town.Name}: {front} does not decode");
                continue;
            }
            if ((texture.Width, texture.Height) != TownAssets.PngSize(TownAssets.PngPath(back)))
            {
                failures.Add($"{town.Name}: front overlay is {texture.Width}x{texture.Height}, unlike its wallpaper");
            }
            var centre = texture.GetPixel32(texture.Width / 2, texture.Height / 2);
            var anySolid = false;
            var data = texture.RawData;
            // Starts at byte 3 and steps by 4 to visit one alpha value per pixel, stopping at the
            // first fully opaque one.
            for (var i = 3; i < data.Length && !anySolid; i += 4)
            {
                anySolid = data[i] == 255;
            }
            // The centre pixel must be fully transparent while some pixel elsewhere is opaque; the
            // second condition rules out an empty overlay.
            if (centre.A != 0 || !anySolid)
            {
                failures.Add($"{town.Name}: front overlay centre alpha {centre.A}, any solid pixel {anySolid}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void AvatarScaleFactorsLieInTheirRange()
    {
        // Both bounds are allowed: 0.1 and 1 pass.
        var failures = TownAssets.All.Where(t => t.AvatarScale is < 0.1f or > 1f)
            .Select(t => $"{t.Name}: {t.AvatarScale}").ToList();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
