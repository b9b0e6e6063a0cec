/*
 * Holds the shared UI colours as static values, plus a list of named button colours. Drawing code
 * reads the plain fields directly and fetches a button colour through the lookup, while loops over
 * the list also use its names to build sprite names.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Ui;

/// <summary>Colours of the UI, picked to sit beside the house palette.</summary>
internal static class UiPalette
{
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);
    public static readonly SKColor CreamShade = new(0xF3, 0xE3, 0xC8);
    public static readonly SKColor Paper = new(0xFF, 0xFF, 0xFF);
    public static readonly SKColor Ink = Style.Outline;
    public static readonly SKColor SoftInk = new(0x8A, 0x74, 0x8E);
    public static readonly SKColor Track = new(0xE6, 0xDA, 0xE8);
    public static readonly SKColor Disabled = new(0xCB, 0xC4, 0xCF);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor Danger = new(0xFF, 0x6F, 0x7D);

    /// <summary>Button colours by name; names become part of the sprite names.</summary>
    public static readonly (string Name, SKColor Color)[] Buttons =
    [
        ("green", new(0x7C, 0xD6, 0x5A)),
        ("blue", new(0x5B, 0xBF, 0xF2)),
        ("pink", new(0xFF, 0x8F, 0xBF)),
        ("yellow", new(0xFF, 0xC8, 0x4A)),
        ("purple", new(0xB0, 0x8E, 0xF2)),
        ("red", new(0xFF, 0x78, 0x78)),
        ("white", new(0xFF, 0xFB, 0xF4)),
    ];

    /// <summary>
    /// Scans the list in order and takes the first match; the comparison is case-sensitive, and a
    /// name not listed throws InvalidOperationException.
    /// </summary>
    public static SKColor Button(string name) => Buttons.First(b => b.Name == name).Color;
}
