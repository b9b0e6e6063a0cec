using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>
/// Pieces for front overlays: they frame the scene at its edges (grass along the bottom, bushes
/// in the far corners, leaves or bunting from the top) and leave the middle open for the objects.
/// </summary>
internal static class FrontKit
{
    /// <summary>A band of grass blades and small flowers along the bottom edge.</summary>
    public static void BottomGrass(SKCanvas c, int w, int h, SKColor grass, SKColor[] flowers, int seed, float height = 46)
    {
        var rng = new Rng((ulong)seed * 3 + 1);
        using var band = new SKPath();
        band.MoveTo(-10, h + 10);
        var x = -10f;
        while (x < w + 10)
        {
            var bw = rng.Range(18f, 34f);
            var bh = height * rng.Range(0.55f, 1.1f);
            band.LineTo(x + bw * 0.5f, h - bh);
            band.LineTo(x + bw, h - height * 0.3f);
            x += bw;
        }
        band.LineTo(w + 10, h + 10);
        band.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(5) };
        using var rounded = new SKPath();
        round.GetFillPath(band, rounded);
        Shape(c, rounded, grass, 4);
        for (var fx = rng.Range(40f, 200f); fx < w; fx += rng.Range(180f, 420f))
        {
            Plants.Blossom(c, fx, h - height * rng.Range(0.5f, 0.9f), rng.Range(10f, 14f), flowers[rng.Range(0, flowers.Length)]);
        }
    }

    /// <summary>Leafy clusters hanging from the top edge around <paramref name="x"/>.</summary>
    public static void HangingLeaves(SKCanvas c, float x, float width, float depth, SKColor leaf, int seed)
    {
        var rng = new Rng((ulong)seed * 5 + 2);
        using var branch = new SKPath();
        branch.MoveTo(x - width / 2, -10);
        branch.QuadTo(x, depth * 0.6f, x + width / 2, -10);
        Stroke(c, branch, 22);
        Stroke(c, branch, 13, Plants.Trunk);
        var circles = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            var px = x - width / 2 + width * t;
            var py = depth * 0.6f * 4 * t * (1 - t) * 0.5f + rng.Range(-10f, 30f);
            circles.AddRange([px, py, rng.Range(40f, 70f)]);
        }
        using var puff = Puff([.. circles]);
        Shape(c, puff, leaf, 4.5f);
        for (var i = 0; i < 6; i++)
        {
            var px = x - width / 2 + width * rng.Range(0.1f, 0.9f);
            var py = rng.Range(20f, depth * 0.5f);
            using var light = Circle(px, py, rng.Range(12f, 20f));
            Fill(c, light, Style.Lighter(leaf, 0.25f));
        }
    }

    /// <summary>A big bush peeking in from a side edge at the bottom.</summary>
    public static void CornerBush(SKCanvas c, float x, int h, float size, SKColor leaf, SKColor? flowers, int seed, bool right)
    {
        Ink.At(c, x, h + 20, size / 220f, () => Plants.Bush(c, 220, leaf, flowers, seed), right);
    }
}
