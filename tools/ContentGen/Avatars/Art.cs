/*
 * Part bundles a draw callback with the anchor and canvas that Slots gives for the group's catalog
 * part; the callback is only stored here, not run. N and Cl turn a running index into a sprite
 * name and a clothing colour.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Avatars;

/// <summary>Common ground for the art classes: making a part sprite for a group.</summary>
public static class Art
{
    public static PartSprite Part(string group, string name, Action<SKCanvas> draw) => new()
    {
        Group = group,
        Name = name,
        Anchor = Slots.Anchor(Catalog.PartOf(group)),
        Canvas = Slots.Canvas(Catalog.PartOf(group)),
        Draw = draw,
    };

    /// <summary>
    /// Pads to at least three digits: N("body", 1) gives body_001.
    /// </summary>
    public static string N(string prefix, int i) => $"{prefix}_{i:D3}";

    /// <summary>Clothing colours: bright and friendly, never muddy.</summary>
    public static readonly SKColor[] Cloth =
    [
        new(0xFF, 0x7A, 0x70), new(0xFF, 0xC2, 0x4A), new(0x7C, 0xD0, 0x6A), new(0x5A, 0xB8, 0xEE),
        new(0xA8, 0x8E, 0xF0), new(0xFF, 0x9C, 0xC4), new(0x4E, 0xC9, 0xAE), new(0xFF, 0xA8, 0x5C),
        new(0x6E, 0x7E, 0xE0), new(0xF4, 0xF0, 0xE6), new(0x4A, 0x5A, 0x7A), new(0xE0, 0x4E, 0x5E),
    ];

    /// <summary>
    /// The second modulo keeps negative indexes in range: with 12 colours, -1 gives 11 and 14 gives
    /// 2.
    /// </summary>
    public static SKColor Cl(int i) => Cloth[((i % Cloth.Length) + Cloth.Length) % Cloth.Length];

    public static readonly SKColor White = new(0xFF, 0xFC, 0xF8);
    public static readonly SKColor Pink = new(0xFF, 0xB4, 0xC4);
    public static readonly SKColor Gold = new(0xFF, 0xCE, 0x3A);
    public static readonly SKColor Silver = new(0xD8, 0xDE, 0xE8);
    public static readonly SKColor Dark = new(0x3A, 0x2A, 0x3A);
}
