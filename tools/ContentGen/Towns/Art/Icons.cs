/*
 * Draws small pictures around the origin of the caller's canvas, so a sign places one by moving
 * the canvas first, for instance through Ink.At. Some pictures shrink larger art from other kits
 * with Ink.At, while the rest are built here from simple paths and painted back to front. Nothing
 * is kept between calls.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Small pictures for shop signs and boards, drawn centred on (0, 0) within about ±40.</summary>
internal static class Icons
{
    /// <summary>
    /// At shifts before it scales, so the 22 is in the icon's own units while the loaf's 200
    /// becomes 200 * 0.4 = 80. The shift down brings art that stands on its origin back to the
    /// middle.
    /// </summary>
    public static void Bread(SKCanvas c) => At(c, 0, 22, 0.4f, () => Food.Bread(c, 200));

    /// <summary>
    /// Blossom petals reach (0.75 + 0.62) * r from the centre, so r = 30 gives about 41.
    /// </summary>
    public static void Flower(SKCanvas c) => Plants.Blossom(c, 0, 0, 30, Hex(0xFF8FB1));

    public static void Ball(SKCanvas c) => At(c, 0, 32, 0.72f, () => Props.Ball(c, 90, Hex(0x6CC6F0)));

    public static void Coffee(SKCanvas c) => At(c, 0, 30, 0.5f, () => Food.Coffee(c, 130));

    public static void Cake(SKCanvas c) => At(c, 0, 30, 0.34f, () => Food.Cake(c, 220));

    public static void Fish(SKCanvas c) => At(c, 8, 28, 0.42f, () => Animals.Fish(c, 180, Hex(0xFF9A5A), Hex(0xFFC84A)));

    public static void Paw(SKCanvas c)
    {
        using var pad = Oval(0, 10, 18, 15);
        Fill(c, pad, Style.Outline);
        foreach (var (x, y) in new[] { (-22f, -8f), (-8f, -22f), (8f, -22f), (22f, -8f) })
        {
            using var toe = Circle(x, y, 8);
            Fill(c, toe, Style.Outline);
        }
    }

    /// <summary>
    /// Points right, with its tip at x = 36; mirror it through Ink.At to point left.
    /// </summary>
    public static void Arrow(SKCanvas c)
    {
        using var arrow = Poly(4, -36, -8, 8, -8, 8, -22, 36, 0, 8, 22, 8, 8, -36, 8);
        Flat(c, arrow, Hex(0xFFFFFF), 4);
    }

    public static void Box(SKCanvas c)
    {
        using var box = Rect(-50, -40, 100, 80, 8);
        Shape(c, box, Hex(0xE0A868), 4);
        Line(c, -50, -8, 50, -8, 4, Hex(0xA8743F));
        Line(c, 0, -40, 0, -8, 8, Hex(0xFFF4E4));
    }

    public static void Star(SKCanvas c)
    {
        using var star = Scenery.Star(0, 0, 34, 15, 5);
        Flat(c, star, Hex(0xFFC84A), 4);
    }

    public static void Train(SKCanvas c) => At(c, 0, 26, 0.16f, () => Vehicles.Engine(c, 420));

    public static void Apple(SKCanvas c) => At(c, 0, 34, 0.62f, () => Food.Apple(c, 100));

    public static void Tent(SKCanvas c) => At(c, 0, 28, 0.2f, () => Props.Tent(c, 340));

    public static void Book(SKCanvas c)
    {
        // The pages stop at x = -2 and x = 2, so their outlines meet as the spine.
        using var left = Poly(4, -40, -24, -2, -18, -2, 26, -40, 20);
        Flat(c, left, Hex(0xFFFFFF), 4);
        using var right = Poly(4, 40, -24, 2, -18, 2, 26, 40, 20);
        Flat(c, right, Hex(0xFFFFFF), 4);
        foreach (var y in new[] { -8f, 2f, 12f })
        {
            Line(c, -32, y - 4, -10, y, 3, Hex(0xB8BFCF));
            Line(c, 32, y - 4, 10, y, 3, Hex(0xB8BFCF));
        }
    }
}
