using System.Numerics;
using Tavo.Engine.Core;
using Tavo.Engine.Rendering;
using Tavo.Engine.UI;
using Tavocore;

namespace TavoTown;

/// <summary>
/// The template of the editor's equip effect: a short burst of sparkles and dots that pop out from
/// the middle of the avatar, turn, fade and shrink, over a flash and a widening ring, all gone in
/// under a second. It is laid out in units of a hundred canvas units, as the editor copies it at
/// a scale of 100; none of its pictures takes touches.
/// </summary>
public static class FxEquipTemplate
{
    public const string Path = "prefabs/prefab_FxEquip";

    private static readonly Color Gold = new(1f, 0.84f, 0.25f, 1f);
    private static readonly Color Pink = new(1f, 0.5f, 0.72f, 1f);
    private static readonly Color Sky = new(0.45f, 0.78f, 1f, 1f);
    private static readonly Color Mint = new(0.5f, 0.92f, 0.62f, 1f);
    private static readonly Color[] Colors = [Gold, Pink, Sky, Mint];

    // Per sparkle, clockwise from the top: a turn off its even place, how far it flies, its size and when it starts.
    private static readonly (float Turn, float Distance, float Size, float Delay)[] Sparkles =
    [
        (0, 1.75f, 0.62f, 0f), (8, 1.45f, 0.46f, 0.04f), (-6, 1.8f, 0.56f, 0.02f), (10, 1.4f, 0.44f, 0.06f),
        (-4, 1.7f, 0.6f, 0.01f), (6, 1.5f, 0.46f, 0.05f), (-10, 1.8f, 0.54f, 0.03f), (4, 1.45f, 0.44f, 0.07f),
    ];

    // The burst is taller than wide, as the avatar is.
    private const float Tallness = 1.1f;

    [TemplateBuilder(Path)]
    public static GameObject Build()
    {
        var root = new GameObject("fx_equip", typeof(RectTransform));
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = Vector2.Zero;

        Piece("glow", rect, FxEquipArt.Glow(), FxEquipSpark.Motion.Flash, 1.9f, new Color(1f, 0.97f, 0.86f, 0.9f), life: 0.35f);
        Piece("ring", rect, FxEquipArt.Ring(), FxEquipSpark.Motion.Ring, 2.3f, new Color(1f, 0.93f, 0.6f, 0.9f), life: 0.45f);
        var sparkle = FxEquipArt.Sparkle();
        var dot = FxEquipArt.Dot();
        for (var i = 0; i < Sparkles.Length; i++)
        {
            var (turn, distance, size, delay) = Sparkles[i];
            var spark = Piece($"sparkle_{i}", rect, sparkle, FxEquipSpark.Motion.Spark, size, Colors[i % Colors.Length],
                life: 0.62f + 0.015f * (i % 4), delay: delay);
            spark.m_direction = Direction(i * 45f + turn);
            spark.m_distance = distance;
            spark.m_spin = i % 2 == 0 ? 110f : -110f;

            // A dot between each two sparkles, nearer and quicker.
            var speck = Piece($"dot_{i}", rect, dot, FxEquipSpark.Motion.Spark, 0.19f + 0.03f * (i % 3), Colors[(i + 2) % Colors.Length],
                life: 0.5f, delay: 0.03f + delay);
            speck.m_direction = Direction(i * 45f + 22.5f);
            speck.m_distance = 1.05f + 0.12f * (i % 3);
        }
        return root;
    }

    private static FxEquipSpark Piece(string name, RectTransform parent, Sprite sprite, FxEquipSpark.Motion motion, float size, Color color,
        float life, float delay = 0f)
    {
        var rect = KitLayout.Rect(name, parent, Vector2.One);
        var image = KitLayout.Image(rect, sprite, color);
        image.RaycastTarget = false;
        var piece = rect.GameObject.AddComponent<FxEquipSpark>();
        piece.m_motion = motion;
        piece.m_size = size;
        piece.m_color = color;
        piece.m_life = life;
        piece.m_delay = delay;
        return piece;
    }

    /// <summary>The way <paramref name="degrees"/> clockwise from straight up, stretched upwards by <see cref="Tallness"/>.</summary>
    private static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(sin, cos * Tallness);
    }
}
