/*
 * Checks the pixels and pivots of the sprites the towns reference. The edge test decodes stickers
 * alone, while the pivot test takes in the wallpapers too and reads just the manifest entry and
 * the PNG header. Distinct makes a sprite shared by several towns count once.
 */
using Tavo.Engine.Rendering;

namespace TavoTown.Content.Tests;

public class TownStickerTests
{
    /// <summary>Picking reads sticker texels, so a sticker's whole outer ring of pixels must be clear, not just its corners.</summary>
    [Fact]
    public void StickerEdgesAreFullyTransparent()
    {
        var failures = new List<string>();
        foreach (var sprite in TownAssets.All.SelectMany(t => t.Stickers).Distinct())
        {
            var texture = Texture2D.Decode(File.ReadAllBytes(TownAssets.PngPath(sprite)), sprite);
            if (texture is null)
            {
                failures.Add($"{sprite}: does not decode");
                continue;
            }
            var w = texture.Width;
            var h = texture.Height;
            // The ring is the bottom and top rows followed by the side columns. Corners come up
            // twice, without effect on the result: a 4x3 sprite gives 14 points for its 10 edge
            // pixels.
            var edge = Enumerable.Range(0, w).SelectMany(x => new[] { (x, 0), (x, h - 1) })
                .Concat(Enumerable.Range(0, h).SelectMany(y => new[] { (0, y), (w - 1, y) }));
            // (-1, -1) is no pixel, so it can stand for "none found"; the usual default (0, 0)
            // would look like a solid corner.
            var solid = edge.FirstOrDefault(p => texture.GetPixel32(p.Item1, p.Item2).A != 0, (-1, -1));
            if (solid != (-1, -1))
            {
                failures.Add($"{sprite}: edge pixel {solid} is not transparent");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void PivotsLieInsideTheirSprites()
    {
        var failures = new List<string>();
        foreach (var sprite in TownAssets.All.SelectMany(t => t.AllSprites).Distinct())
        {
            var pivot = TownAssets.ManifestEntry(sprite)?["pivot"];
            if (pivot is null || !File.Exists(TownAssets.PngPath(sprite)))
            {
                continue;
            }
            var (w, h) = TownAssets.PngSize(TownAssets.PngPath(sprite));
            var (x, y) = ((float)pivot[0]!, (float)pivot[1]!);
            // Pivots are in pixels, not fractions, and the far edges count as inside: for a
            // 200x100 sprite (200, 100) passes and (201, 50) fails.
            if (x < 0 || y < 0 || x > w || y > h)
            {
                failures.Add($"{sprite}: pivot ({x}, {y}) outside {w}x{h}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
