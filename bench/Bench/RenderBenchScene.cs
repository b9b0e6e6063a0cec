/*
 * Builds the whole content of the sprite and label picture once, in the constructor. The textures
 * come first because each sprite state then refers to one of them, and the labels are laid out in
 * advance. Nothing here moves a sprite: its turning comes from passing the frame number to Angle.
 */
using System.Numerics;
using Tavo.Engine.Rendering;
using Tavo.Engine.Text;

namespace Tavo.Bench;

/// <summary>The picture of the render benchmark: 1,000 turning, scaled, tinted sprites from four textures and 50 text labels.</summary>
internal sealed class RenderBenchScene
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int SpriteCount = 1000;
    public const int LabelCount = 50;

    public RenderBenchScene()
    {
        // The fixed seed repeats the same sprites on each run. Values are drawn in argument order,
        // so adding or moving a draw changes the sprites after it.
        var random = new Random(7);
        Textures = Enumerable.Range(0, 4).Select(MakeTexture).ToArray();
        // Textures change every ten sprites: 0 to 9 use texture 0, 10 to 19 texture 1, and 40 to
        // 49 texture 0 again.
        Sprites = Enumerable.Range(0, SpriteCount).Select(i => new SpriteState(
            Textures[i / 10 % Textures.Length],
            new Vector2(random.NextSingle() * Width, random.NextSingle() * Height),
            24 + random.NextSingle() * 72,
            random.NextSingle() * 360,
            (random.NextSingle() - 0.5f) * 4,
            new Color(0.5f + random.NextSingle() * 0.5f, 0.5f + random.NextSingle() * 0.5f, 0.5f + random.NextSingle() * 0.5f, 0.6f + random.NextSingle() * 0.4f)))
            .ToArray();
        // Cells of 256 x 72 fill the picture in 5 columns and 10 rows: label 7 starts at (512, 72)
        // with font size 20.
        Labels = Enumerable.Range(0, LabelCount).Select(i => TextLayout.Layout(
            i % 2 == 0 ? $"Label {i:D2}: avatar 타보" : $"Town {i:D2} sticker",
            new TextSettings(Font.Default, 16 + i % 3 * 4, new Rect(i % 5 * 256, i / 5 * 72, 256, 72)) { Alignment = TextAnchor.MiddleCenter }))
            .ToArray();
    }

    public Texture2D[] Textures { get; }
    public SpriteState[] Sprites { get; }
    public TextLayoutResult[] Labels { get; }

    /// <summary>Rotation of a sprite at a frame, in degrees.</summary>
    public static float Angle(SpriteState s, int frame) => s.Angle + s.Spin * frame;

    private static Texture2D MakeTexture(int kind)
    {
        var t = new Texture2D(64, 64) { Name = $"bench{kind}", FilterMode = FilterMode.Bilinear };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32));
                // Even kinds are discs and odd kinds diamonds, with clear pixels around them.
                var inside = kind % 2 == 0 ? d < 30 : Math.Abs(x - 32) + Math.Abs(y - 32) < 30;
                var stripe = (x + y * (kind + 1)) / 8 % 2 == 0;
                t.SetPixel(x, y, inside ? (stripe ? new Color(1, 1, 1) : new Color(0.6f, 0.7f, 0.9f)) : Color.Clear);
            }
        }
        t.Apply();
        return t;
    }
}

internal readonly record struct SpriteState(Texture2D Texture, Vector2 Position, float Size, float Angle, float Spin, Color Tint);
