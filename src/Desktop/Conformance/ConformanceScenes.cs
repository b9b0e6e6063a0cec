using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;

namespace TavoTown.Desktop.Conformance;

/// <summary>
/// Pictures that every graphics device must draw alike. Each scene draws into the current target
/// (a <see cref="Width"/> x <see cref="Height"/> render texture) and clears it first. The GPU side
/// renders them in a child process of the test; the test renders them on the software device and
/// compares the two.
/// </summary>
public static class ConformanceScenes
{
    public const int Width = 160;
    public const int Height = 120;

    /// <summary>Added to a scene's name for its GPU picture drawn with whole quads rather than only their bands.</summary>
    public const string WholeSuffix = ".whole";

    public static readonly IReadOnlyList<(string Name, Action<IGraphicsDevice> Draw)> All =
    [
        ("rotated", Rotated),
        ("alpha-on-transparent", AlphaOnTransparent),
        ("masked", Masked),
        ("scissored", Scissored),
        ("flipped", Flipped),
        ("repeat", Repeat),
        ("text", Text),
        ("nested-target", NestedTarget),
        ("cut-sprites", CutSprites),
        ("small-textures-in-turn", SmallTexturesInTurn),
        ("repeat-beside-shared", RepeatBesideShared),
        ("premultiplied", PremultipliedPicture),
    ];

    private static readonly Lazy<Texture2D> Checker = new(() => Make(16, 16, FilterMode.Bilinear, (x, y) =>
        ((x / 4) + (y / 4)) % 2 == 0 ? new Color32(230, 80, 40, 255) : new Color32(40, 120, 220, 255)));

    private static readonly Lazy<Texture2D> Disc = new(() => Make(32, 32, FilterMode.Bilinear, (x, y) =>
    {
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16, 16));
        var a = Math.Clamp(16f - d, 0f, 1f) * (0.4f + 0.6f * y / 31f);
        return new Color32((byte)(x * 8), 200, (byte)(255 - y * 8), (byte)(a * 255));
    }));

    // An asymmetric shape, so flips and rotations cannot hide behind symmetry.
    private static readonly Lazy<Texture2D> Letter = new(() => Make(8, 8, FilterMode.Point, (x, y) =>
        x == 1 || y == 7 || (y == 4 && x < 5) ? new Color32(250, 250, 250, 255) : new Color32(20, 160, 60, 255)));

    private static readonly Lazy<Texture2D> Tile = new(() =>
    {
        var t = Make(4, 4, FilterMode.Point, (x, y) => x == 0 || y == 0 ? new Color32(250, 220, 60, 255) : new Color32(90, 40, 140, 255));
        t.WrapMode = TextureWrapMode.Repeat;
        return t;
    });

    // A sprite with wide clear margins, a hole, soft edges and a clear gap between its parts: the
    // shape the GPU device cuts into bands (a ring on a stem, and a dot below), in bands of every kind.
    private static readonly Lazy<Texture2D> Lollipop = new(() => Make(40, 64, FilterMode.Bilinear, (x, y) =>
    {
        var p = new Vector2(x + 0.5f, y + 0.5f);
        var ring = Math.Clamp(1f - MathF.Abs(Vector2.Distance(p, new Vector2(20, 44)) - 10f) / 4f, 0f, 1f);
        var stem = x >= 18 && x < 22 && y >= 14 && y < 32 ? 1f : 0f;
        var dot = Math.Clamp(5f - Vector2.Distance(p, new Vector2(9, 6)), 0f, 1f);
        var a = MathF.Max(ring, MathF.Max(stem, dot));
        return new Color32((byte)(60 + x * 4), (byte)(250 - y * 3), 90, (byte)(a * 255));
    }));

    // Small textures drawn in turn, which a device may keep together in one texture. Their edge
    // texels are half clear and come out magnified, so a bilinear sample at an edge that reads
    // anything but the texture's own edge texel (a neighbour, nothing) shows along the quad's edge.
    private static readonly Lazy<Texture2D[]> Chips = new(() =>
    [
        Chip(6, 5, new Color32(240, 90, 60, 255), FilterMode.Bilinear),
        Chip(7, 9, new Color32(60, 200, 120, 255), FilterMode.Bilinear),
        Chip(1, 6, new Color32(250, 220, 80, 255), FilterMode.Bilinear),
        Chip(5, 5, new Color32(90, 120, 250, 255), FilterMode.Point),
        Chip(4, 3, new Color32(220, 80, 220, 255), FilterMode.Bilinear),
    ]);

    private static Texture2D Chip(int w, int h, Color32 c, FilterMode filter) => Make(w, h, filter, (x, y) =>
    {
        var edge = x == 0 || y == 0 || x == w - 1 || y == h - 1;
        var shade = 0.45f + 0.55f * (x + 1) * (y + 1) / (w * h);
        return new Color32((byte)(c.R * shade), (byte)(c.G * shade), (byte)(c.B * (1.2f - 0.6f * shade)), (byte)(edge ? 110 : 255));
    });

    private static Texture2D Make(int w, int h, FilterMode filter, Func<int, int, Color32> pixel)
    {
        var t = new Texture2D(w, h) { FilterMode = filter, Name = "conformance" };
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, pixel(x, y));
            }
        }
        t.Apply();
        return t;
    }

    private static Matrix3x2 Place(float w, float h, float degrees, float x, float y) =>
        Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(w, h)
        * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);

    private static void Rotated(IGraphicsDevice d)
    {
        d.Clear(new Color(0.15f, 0.15f, 0.2f, 1));
        var checker = Checker.Value;
        var full = new Rect(0, 0, 16, 16);
        d.DrawQuad(Quad.Textured(checker, full, Place(70, 50, 20, 50, 60), Color.White));
        d.DrawQuad(Quad.Textured(checker, full, Place(40, 40, -35, 115, 70), new Color(1, 0.8f, 0.3f, 1)));
        d.DrawQuad(Quad.Textured(checker, new Rect(4, 4, 8, 8), Place(30, 60, 75, 110, 30), new Color(0.5f, 1, 1, 0.7f)));
        d.DrawQuad(Quad.Solid(Place(90, 8, 10, 80, 100), new Color(0.9f, 0.9f, 0.2f, 0.6f)));
    }

    private static void AlphaOnTransparent(IGraphicsDevice d)
    {
        d.Clear(Color.Clear);
        var disc = Disc.Value;
        d.DrawQuad(Quad.Textured(disc, new Rect(0, 0, 32, 32), Place(80, 80, 0, 60, 60), Color.White));
        d.DrawQuad(Quad.Textured(disc, new Rect(0, 0, 32, 32), Place(64, 64, 30, 100, 55), new Color(1, 0.5f, 0.5f, 0.8f)));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(20, 10, 120, 20)), new Color(0.2f, 0.4f, 1f, 0.5f)));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(70, 0, 20, 120)), new Color(1f, 1f, 1f, 0.25f)));
    }

    private static void Masked(IGraphicsDevice d)
    {
        d.Clear(new Color(0.1f, 0.3f, 0.1f, 1));
        var disc = Disc.Value;
        // The mask is a sprite: the right half of the disc texture, turned and stretched.
        var sprite = new Sprite(disc, new Rect(16, 0, 16, 32), new Vector2(8, 16));
        d.SetMask(AlphaMask.FromSprite(sprite, Place(60, 100, 15, 80, 60)));
        d.DrawQuad(Quad.Textured(Checker.Value, new Rect(0, 0, 16, 16), Place(140, 110, -10, 80, 60), Color.White));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 50, 160, 15)), new Color(1, 1, 1, 0.8f)));
        // A mask set before a viewport change moves with the viewport, as quads do.
        d.SetMask(AlphaMask.FromSprite(sprite, Place(16, 30, 0, 12, 18)));
        d.SetViewport(new RectInt(125, 15, 30, 40));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 30, 40)), new Color(1, 0.9f, 0.2f, 1)));
        d.SetViewport(new RectInt(0, 0, Width, Height));
        d.SetMask(null);
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 160, 10)), new Color(1, 0, 1, 1)));
    }

    private static void Scissored(IGraphicsDevice d)
    {
        d.Clear(new Color(0.05f, 0.05f, 0.05f, 1));
        d.SetScissor(new RectInt(30, 20, 70, 60));
        d.DrawQuad(Quad.Textured(Checker.Value, new Rect(0, 0, 16, 16), Place(120, 90, 25, 70, 55), Color.White));
        d.SetScissor(null);
        d.SetViewport(new RectInt(110, 70, 40, 40));
        d.Clear(new Color(0.3f, 0.3f, 0.6f, 1));
        d.DrawQuad(Quad.Solid(Place(60, 10, 45, 20, 20), new Color(1, 1, 0, 1)));
        d.SetViewport(new RectInt(0, 0, Width, Height));
    }

    private static void Flipped(IGraphicsDevice d)
    {
        d.Clear(new Color(0.2f, 0.2f, 0.2f, 1));
        var letter = Letter.Value;
        var source = new Rect(0, 0, 8, 8);
        d.DrawQuad(Quad.Textured(letter, source, Quad.RectTransform(new Rect(8, 64, 48, 48)), Color.White));
        d.DrawQuad(Quad.Textured(letter, source, new Matrix3x2(-48, 0, 0, 48, 112, 64), Color.White));
        d.DrawQuad(Quad.Textured(letter, source, new Matrix3x2(48, 0, 0, -48, 8, 56), Color.White));
        d.DrawQuad(Quad.Textured(letter, source, new Matrix3x2(-48, 0, 0, -48, 112, 56), Color.White));
        d.DrawQuad(Quad.Textured(letter, source, new Matrix3x2(0, 32, -32, 0, 152, 40), new Color(1, 0.6f, 0.6f, 1)));
    }

    private static void Repeat(IGraphicsDevice d)
    {
        d.Clear(Color.Black);
        var tile = Tile.Value;
        d.DrawQuad(Quad.Textured(tile, new Rect(0, 0, 40, 22), Quad.RectTransform(new Rect(0, 60, 160, 60)), Color.White));
        var clamped = Quad.Textured(tile, new Rect(0, 0, 12, 12), Quad.RectTransform(new Rect(0, 0, 60, 60)), Color.White);
        clamped.Wrap = TextureWrapMode.Clamp;
        d.DrawQuad(clamped);
        var turned = Quad.Textured(tile, new Rect(0, 0, 16, 16), Place(70, 70, 30, 115, 30), new Color(0.6f, 1, 0.6f, 1));
        turned.Filter = FilterMode.Bilinear;
        d.DrawQuad(turned);
    }

    private static void Text(IGraphicsDevice d)
    {
        d.Clear(new Color(0.1f, 0.1f, 0.3f, 1));
        var font = Font.Default;
        TextLayout.Layout("Tavo Town 타보 타운", new TextSettings(font, 18, new Rect(4, 80, 152, 36)) { Alignment = TextAnchor.MiddleCenter })
            .Draw(d, Color.White);
        TextLayout.Layout("The quick brown fox 안녕하세요 wraps", new TextSettings(font, 13, new Rect(8, 8, 144, 70)) { WordWrap = true })
            .Draw(d, new Color(1, 0.85f, 0.3f, 1));
    }

    private static void CutSprites(IGraphicsDevice d)
    {
        d.Clear(Color.Clear);
        d.DrawQuad(Quad.Textured(Checker.Value, new Rect(0, 0, 16, 16), Quad.RectTransform(new Rect(0, 0, 80, 120)), Color.White));
        var lollipop = Lollipop.Value;
        var full = new Rect(0, 0, 40, 64);
        d.DrawQuad(Quad.Textured(lollipop, full, Place(40, 64, 0, 22, 60), Color.White));
        d.DrawQuad(Quad.Textured(lollipop, full, Place(55, 88, 23, 62, 58), new Color(1, 0.7f, 0.7f, 0.8f)));
        d.DrawQuad(Quad.Textured(lollipop, full, new Matrix3x2(-30, 0, 0, 48, 150, 4), Color.White));
        d.DrawQuad(Quad.Textured(lollipop, full, Place(26, 41.6f, -67, 128, 88), Color.White));
        // Sources inside the texture: one across a gap between parts, one ending mid-band.
        d.DrawQuad(Quad.Textured(lollipop, new Rect(2, 0, 30, 40), Place(45, 60, 8, 110, 40), new Color(0.6f, 0.9f, 1, 1)));
        d.DrawQuad(Quad.Textured(lollipop, new Rect(10, 27.5f, 20, 29), Place(33.3f, 48.3f, 141, 95, 100), Color.White));
    }

    private static void SmallTexturesInTurn(IGraphicsDevice d)
    {
        d.Clear(new Color(0.12f, 0.1f, 0.16f, 1));
        var chips = Chips.Value;
        for (var i = 0; i < 10; i++)
        {
            var chip = chips[i % chips.Length];
            var scale = (30f + 4 * (i % 3)) / Math.Max(chip.Width, chip.Height);
            // Point sampling turned by other than right angles rounds texel edges differently from device to device.
            var degrees = chip.FilterMode == FilterMode.Point ? 90f * i : 17f + 29f * i;
            var place = Place(chip.Width * scale, chip.Height * scale, degrees, 18 + (i % 5) * 31, 30 + (i / 5) * 58);
            d.DrawQuad(Quad.Textured(chip, new Rect(0, 0, chip.Width, chip.Height), place, i % 4 == 3 ? new Color(1, 1, 1, 0.7f) : Color.White));
        }
        // Parts of textures that end on their edges, and one that ends inside.
        d.DrawQuad(Quad.Textured(chips[1], new Rect(0, 4, 3.5f, 5), Place(28, 40, -12, 140, 95), Color.White));
        d.DrawQuad(Quad.Textured(chips[0], new Rect(2, 0, 4, 2.5f), Place(44, 28, 8, 80, 60), Color.White));
        d.DrawQuad(Quad.Textured(chips[4], new Rect(1, 1, 2, 1), Place(30, 15, 40, 50, 60), Color.White));
    }

    private static void RepeatBesideShared(IGraphicsDevice d)
    {
        d.Clear(new Color(0.1f, 0.15f, 0.12f, 1));
        var chips = Chips.Value;
        var chip = chips[0];
        var other = chips[1];
        var full = new Rect(0, 0, chip.Width, chip.Height);
        for (var i = 0; i < 3; i++)
        {
            var x = 28 + i * 52;
            d.DrawQuad(Quad.Textured(chip, full, Place(36, 30, 10 + 25 * i, x, 96), Color.White));
            var repeated = Quad.Textured(chip, new Rect(-3, -2, 15, 12), Place(44, 36, -20 + 15 * i, x, 54), Color.White);
            repeated.Wrap = TextureWrapMode.Repeat;
            d.DrawQuad(repeated);
            d.DrawQuad(Quad.Textured(other, new Rect(0, 0, other.Width, other.Height), Place(21, 27, 35 * i, x + 14, 18), Color.White));
        }
        // Clamped past its edges, and sampled otherwise than the texture's own filter.
        d.DrawQuad(Quad.Textured(other, new Rect(-2, -2, 11, 13), Place(33, 39, 25, 20, 20), new Color(1, 1, 1, 0.8f)));
        var point = Quad.Textured(other, new Rect(0, 0, other.Width, other.Height), Quad.RectTransform(new Rect(124, 4, 35, 45)), Color.White);
        point.Filter = FilterMode.Point;
        d.DrawQuad(point);
    }

    private static void NestedTarget(IGraphicsDevice d)
    {
        var outer = d.Target;
        var inner = new RenderTexture(40, 30);
        d.SetRenderTarget(inner);
        d.Clear(new Color(0, 0, 0, 0));
        d.DrawQuad(Quad.Textured(Letter.Value, new Rect(0, 0, 8, 8), Quad.RectTransform(new Rect(2, 2, 24, 24)), Color.White));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(28, 0, 12, 30)), new Color(1, 0, 0, 0.5f)));
        d.SetRenderTarget(outer);
        d.Clear(new Color(0.4f, 0.4f, 0.4f, 1));
        var picture = Quad.Textured(inner.Texture, new Rect(0, 0, 40, 30), Place(120, 90, 12, 80, 60), Color.White);
        picture.Filter = FilterMode.Point;
        d.DrawQuad(picture);
        inner.Release();
    }

    /// <summary>
    /// A translucent picture made on a transparent target (premultiplied colour) drawn back over
    /// a coloured one, as a kept canvas picture is; straight quads between the premultiplied ones
    /// check that each quad gets its own blending.
    /// </summary>
    private static void PremultipliedPicture(IGraphicsDevice d)
    {
        var outer = d.Target;
        var inner = new RenderTexture(80, 60);
        d.SetRenderTarget(inner);
        d.Clear(Color.Clear);
        d.DrawQuad(Quad.Textured(Disc.Value, new Rect(0, 0, 32, 32), Place(50, 50, 0, 30, 30), Color.White));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(20, 10, 55, 20)), new Color(0.2f, 0.4f, 1f, 0.5f)));
        d.DrawQuad(Quad.Textured(Checker.Value, new Rect(0, 0, 16, 16), Place(30, 30, 25, 60, 42), new Color(1, 1, 1, 0.6f)));
        d.SetRenderTarget(outer);
        d.Clear(new Color(0.8f, 0.6f, 0.3f, 1));
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(0, 0, 160, 30)), new Color(0.1f, 0.2f, 0.1f, 1)));
        var picture = Quad.Textured(inner.Texture, new Rect(0, 0, 80, 60), Quad.RectTransform(new Rect(4, 6, 80, 60)), Color.White);
        picture.Filter = FilterMode.Point;
        picture.Premultiplied = true;
        d.DrawQuad(picture);
        d.DrawQuad(Quad.Solid(Quad.RectTransform(new Rect(60, 40, 40, 12)), new Color(1, 0.2f, 0.2f, 0.5f)));
        picture.Transform = Quad.RectTransform(new Rect(76, 56, 80, 60));
        picture.Tint = new Color(0.5f, 1, 1, 0.7f);
        d.DrawQuad(picture);
        var solid = Quad.Solid(Quad.RectTransform(new Rect(10, 80, 50, 30)), new Color(0.3f, 0.9f, 0.4f, 0.5f));
        solid.Premultiplied = true;
        d.DrawQuad(solid);
        d.DrawQuad(Quad.Textured(Disc.Value, new Rect(0, 0, 32, 32), Place(30, 30, 0, 40, 90), new Color(1, 1, 1, 0.8f)));
        inner.Release();
    }
}
