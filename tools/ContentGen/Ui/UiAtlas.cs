using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>One written UI sprite, kept for the contact sheet and the mock screens.</summary>
internal sealed record UiSprite(string Dir, string Name, SKBitmap Bitmap, float[]? Border)
{
    /// <summary>The centre rectangle of a nine-sliced sprite in Skia's top-down coordinates.</summary>
    public SKRectI Centre => Border is { } b
        ? new SKRectI((int)b[0], (int)b[3], Bitmap.Width - (int)b[2], Bitmap.Height - (int)b[1])
        : new SKRectI(0, 0, Bitmap.Width, Bitmap.Height);
}

/// <summary>Writes UI sprites through the generator and remembers them by name.</summary>
internal sealed class UiAtlas(GenContext ctx)
{
    private readonly Dictionary<string, UiSprite> _byName = new(StringComparer.Ordinal);

    public List<UiSprite> All { get; } = [];

    public GenContext Context => ctx;

    /// <summary>Writes a sprite with a centred pivot; border is left, bottom, right, top in pixels.</summary>
    public UiSprite Add(string dir, string name, SKBitmap bitmap, float[]? border = null)
    {
        if (border is not null && (border[0] + border[2] >= bitmap.Width || border[1] + border[3] >= bitmap.Height))
        {
            throw new InvalidOperationException($"{dir}/{name}: border {string.Join(",", border)} leaves no centre in {bitmap.Width} x {bitmap.Height}.");
        }
        ctx.WriteSprite(dir, name, bitmap, bitmap.Width / 2f, bitmap.Height / 2f, null, border);
        var sprite = new UiSprite(dir, name, bitmap, border);
        All.Add(sprite);
        _byName[name] = sprite;
        return sprite;
    }

    public bool Has(string name) => _byName.ContainsKey(name);

    public UiSprite this[string name] => _byName.TryGetValue(name, out var s)
        ? s
        : throw new KeyNotFoundException("No UI sprite named " + name);

    /// <summary>Draws a sprite into <paramref name="dst"/>, nine-sliced when it has a border.</summary>
    public void Draw(SKCanvas canvas, string name, SKRect dst)
    {
        var sprite = this[name];
        using var paint = new SKPaint { IsAntialias = true };
        if (sprite.Border is null)
        {
            using var image = SKImage.FromBitmap(sprite.Bitmap);
            canvas.DrawImage(image, dst, new SKSamplingOptions(SKFilterMode.Linear), paint);
            return;
        }
        canvas.DrawBitmapNinePatch(sprite.Bitmap, sprite.Centre, dst, paint);
    }

    /// <summary>Draws a sprite at its own size centred on a point.</summary>
    public void DrawAt(SKCanvas canvas, string name, float cx, float cy, float scale = 1f)
    {
        var b = this[name].Bitmap;
        var w = b.Width * scale;
        var h = b.Height * scale;
        Draw(canvas, name, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2));
    }
}
