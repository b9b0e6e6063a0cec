/*
 * Draws icons of clothes and accessories as vector shapes through an IconPen. The All table pairs
 * each member name with a drawing method, so a caller can loop over it and hand every method a
 * pen. Coordinates are laid out around a vertical middle line at x 64, and mirrored points add up
 * to 128. Within a method, later calls cover earlier ones, which is how joints, handles and open
 * edges are hidden. The methods keep no state between calls, and share only the colours and the
 * helpers for paths.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Ui.IconPen;

namespace TavoTown.ContentGen.Ui;

/// <summary>Main-menu icons of clothes and accessories, in the style of <see cref="MenuIcons"/>.</summary>
internal static class WearIcons
{
    private static readonly SKColor Denim = new(0x6A, 0x9C, 0xE8);
    /// <summary>
    /// These colours are picked by position, so reordering Style.Palette recolours the icons, and
    /// it needs at least eight entries for index 7.
    /// </summary>
    private static readonly SKColor Mint = Style.Palette[6];
    private static readonly SKColor Pink = Style.Palette[5];
    private static readonly SKColor Coral = Style.Palette[0];
    private static readonly SKColor Lavender = Style.Palette[4];
    private static readonly SKColor Apricot = Style.Palette[7];
    private static readonly SKColor Leaf = Style.Palette[2];

    /// <summary>
    /// The text names the member while the method says what is drawn, and the two can differ:
    /// "Accessory_Hair" draws a bow and "BodySet" a dress. A new icon needs an entry here to be
    /// reached through the table.
    /// </summary>
    public static readonly (string Member, Action<IconPen> Draw)[] All =
    [
        ("Pants", Pants), ("Skirt", Skirt), ("Shirt", Shirt), ("Coat", Coat), ("Socks", Socks), ("Shoes", Shoes),
        ("Bag", Bag), ("Accessory_Wing", Wing), ("Accessory_Tail", Tail), ("Accessory_Hair", Bow),
        ("Accessory_Cap", Cap), ("Accessory_Glass", Glasses), ("Accessory_Necklace", Necklace),
        ("Accessory_Mask", Mask), ("Accessory_BagPack", Backpack), ("BodySet", Dress), ("Glove", Glove),
    ];

    private static void Pants(IconPen p)
    {
        // The point at (64, 52) is the notch between the legs; the other points mirror each other
        // around x 64.
        p.Shape(Rounded(Poly(30, 16, 98, 16, 108, 112, 74, 112, 64, 52, 54, 112, 20, 112), 6), Denim);
        p.Flat(Rect(30, 16, 98, 28, 3), Style.Darker(Denim, 0.8f));
        p.Ink(Lines(30, 28, 98, 28), 4);
        p.Ink(Lines(64, 28, 64, 48), 4);
        p.Flat(Circle(64, 22, 3.5f), UiPalette.Gold);
    }

    private static void Skirt(IconPen p)
    {
        p.Shape(Rounded(Poly(40, 26, 88, 26, 114, 102, 14, 102), 8), Pink);
        // The waistband spans y 18 to 34 and covers the skirt's top edge at 26, so it has to come
        // after the body.
        p.Shape(Rect(36, 18, 92, 34, 6), Style.Darker(Pink, 0.85f), 5);
        // The outer folds spread from 12 px off the middle at the top to 22 px at the hem,
        // following the flare of the skirt.
        p.Ink(Lines(52, 38, 42, 98), 4, Style.Darker(Pink, 0.75f));
        p.Ink(Lines(64, 38, 64, 98), 4, Style.Darker(Pink, 0.75f));
        p.Ink(Lines(76, 38, 86, 98), 4, Style.Darker(Pink, 0.75f));
    }

    /// <summary>
    /// Builds a new path on each call, so the caller may hand it on without affecting a later icon.
    /// </summary>
    private static SKPath Tee() => Rounded(Poly(
        40, 16, 54, 16, 64, 26, 74, 16, 88, 16, 118, 40, 104, 62, 92, 54, 92, 112, 36, 112, 36, 54, 24, 62, 10, 40), 8);

    private static void Shirt(IconPen p)
    {
        p.Shape(Tee(), Mint);
        p.Flat(Star(64, 70, 16, 7), IconPen.White);
    }

    private static void Coat(IconPen p)
    {
        p.Shape(Rounded(Poly(36, 14, 92, 14, 116, 42, 104, 112, 24, 112, 12, 42), 10), Coral);
        // The white collar tapers to (64, 48), exactly where the front seam on the next line
        // begins.
        p.Shape(Rounded(Poly(46, 14, 64, 48, 82, 14), 4), IconPen.White, 5);
        p.Ink(Lines(64, 48, 64, 112), 5);
        p.Flat(Circle(74, 66, 5), UiPalette.Gold);
        p.Flat(Circle(74, 88, 5), UiPalette.Gold);
        p.Ink(Lines(30, 84, 48, 84), 4, Style.Darker(Coral, 0.75f));
    }

    private static void Socks(IconPen p)
    {
        p.Shape(Rounded(Poly(38, 12, 78, 12, 78, 78, 104, 90, 100, 116, 54, 114, 38, 96), 14), IconPen.White);
        // The stripes run from x 40 to 76 inside a leg of 38 to 78, which leaves 2 px at each side
        // so they don't reach the leg's edges.
        p.Flat(Rect(40, 26, 76, 36, 2), UiPalette.Button("blue"));
        p.Flat(Rect(40, 44, 76, 54, 2), UiPalette.Button("blue"));
        p.Flat(Rounded(Poly(84, 94, 102, 96, 100, 114, 84, 114), 4), Style.Palette[0]);
    }

    private static void Shoes(IconPen p)
    {
        p.Shape(Rounded(Poly(14, 96, 18, 52, 50, 48, 70, 70, 112, 78, 116, 96), 14), Coral);
        // The sole starts at y 92, above the shoe's lower edge at 96, so drawing it second hides
        // that edge.
        p.Shape(Rect(10, 92, 118, 108, 8), IconPen.White, 5);
        p.Ink(Lines(40, 60, 52, 58), 4, IconPen.White);
        p.Ink(Lines(46, 68, 58, 66), 4, IconPen.White);
        p.Flat(Circle(26, 70, 5), IconPen.White);
    }

    private static void Bag(IconPen p)
    {
        // Arc takes centre, radius, start angle and sweep in degrees; with y pointing down, 180
        // plus 180 is the upper half. The handle ends at y 46, on the bag's top edge, and goes
        // first so that the bag covers its ends.
        p.Bar(Arc(64, 46, 24, 180, 180), 8, Style.Darker(Lavender, 0.8f));
        p.Shape(Rounded(Poly(20, 46, 108, 46, 116, 112, 12, 112), 12), Lavender);
        p.Shape(Rect(50, 56, 78, 72, 5), UiPalette.Gold, 4);
    }

    /// <summary>A pair of small angel wings, the right one mirrored from the left.</summary>
    private static void Wing(IconPen p)
    {
        // The paths are built anew in each pass because Transform changes them in place.
        foreach (var mirror in new[] { false, true })
        {
            var wing = new SKPath();
            wing.MoveTo(60, 44);
            wing.CubicTo(46, 22, 18, 14, 6, 26);
            wing.CubicTo(2, 44, 10, 56, 22, 56);
            wing.CubicTo(12, 68, 20, 82, 34, 80);
            wing.CubicTo(30, 94, 44, 102, 54, 92);
            wing.CubicTo(62, 82, 64, 62, 60, 44);
            wing.Close();
            var feathers = Lines(22, 56, 46, 50);
            var lower = Lines(34, 80, 52, 70);
            if (mirror)
            {
                // Scaling by -1 around x 64 maps x to 128 - x, so the wing's root at 60 lands on
                // 68 and a small gap stays between the two. The feather lines need the same flip,
                // or they would stay on the left wing.
                var flip = SKMatrix.CreateScale(-1, 1, 64, 0);
                wing.Transform(flip);
                feathers.Transform(flip);
                lower.Transform(flip);
            }
            p.Shape(wing, IconPen.White);
            p.Ink(feathers, 4, Lavender);
            p.Ink(lower, 4, Lavender);
        }
    }

    private static void Tail(IconPen p)
    {
        using var tail = new SKPath();
        tail.MoveTo(24, 108);
        tail.CubicTo(10, 70, 30, 30, 70, 18);
        tail.CubicTo(100, 10, 120, 30, 110, 52);
        tail.CubicTo(96, 80, 64, 70, 52, 96);
        tail.CubicTo(46, 106, 34, 114, 24, 108);
        tail.Close();
        // Shape gets a copy, as the path itself is still needed for the clip and the last stroke.
        p.Shape(new SKPath(tail), Apricot);
        p.Canvas.Save();
        // The tip is a plain circle that reaches past the tail; clipping keeps only the part
        // inside it.
        p.Canvas.ClipPath(tail, SKClipOperation.Intersect, true);
        p.Flat(Circle(104, 30, 22), IconPen.White);
        p.Canvas.Restore();
        // Drawn after Restore, so the clip no longer cuts it, and over the white tip, which would
        // otherwise cover the inner half of the outline there.
        UiDraw.Stroke(p.Canvas, tail, Line);
    }

    private static void Bow(IconPen p)
    {
        p.Shape(Rounded(Poly(64, 64, 18, 30, 12, 96), 12), Pink);
        p.Shape(Rounded(Poly(64, 64, 110, 30, 116, 96), 12), Pink);
        p.Shape(Rounded(Poly(54, 66, 44, 112, 60, 106), 4), Style.Darker(Pink, 0.85f), 5);
        p.Shape(Rounded(Poly(74, 66, 84, 112, 68, 106), 4), Style.Darker(Pink, 0.85f), 5);
        // Both loops meet at (64, 64) and the ribbons start just below, so the knot goes last to
        // hide the joints.
        p.Shape(Rect(50, 48, 78, 80, 9), Style.Darker(Pink, 0.9f));
    }

    private static void Cap(IconPen p)
    {
        // The peak goes first: the dome's base at y 84 overlaps its upper part, so the peak seems
        // to come out from under the cap.
        p.Shape(Rounded(Poly(56, 76, 120, 76, 118, 92, 56, 92), 8), Style.Darker(UiPalette.Button("blue"), 0.85f));
        using var dome = new SKPath();
        dome.MoveTo(12, 84);
        dome.CubicTo(10, 40, 36, 22, 62, 22);
        dome.CubicTo(92, 22, 104, 50, 102, 84);
        dome.Close();
        p.Shape(new SKPath(dome), UiPalette.Button("blue"));
        p.Shape(Circle(58, 24, 7), UiPalette.Gold, 4);
        p.Ink(Lines(58, 30, 58, 82), 4, Style.Darker(UiPalette.Button("blue"), 0.8f));
    }

    private static void Glasses(IconPen p)
    {
        // Sweeping 140 degrees from 200 to 340 gives an arch over the gap between the lenses. Its
        // ends lie near x 53 and 75, inside the lens circles, which reach 60 and 68, so the lenses
        // drawn next overlap them.
        p.Bar(Arc(64, 66, 12, 200, 140), 7, Style.Outline);
        p.Shape(Circle(36, 66, 24), new SKColor(0xD4, 0xF0, 0xFF).WithAlpha(0xE0));
        p.Shape(Circle(92, 66, 24), new SKColor(0xD4, 0xF0, 0xFF).WithAlpha(0xE0));
        // The coloured rims use the same centre and radius as the lenses, and follow them so that
        // the rim lies on top.
        p.Ink(Arc(36, 66, 24, 0, 360), 8, Style.Palette[4]);
        p.Ink(Arc(92, 66, 24, 0, 360), 8, Style.Palette[4]);
        p.Ink(Lines(28, 56, 36, 50), 4, IconPen.White);
        p.Ink(Lines(84, 56, 92, 50), 4, IconPen.White);
    }

    private static void Necklace(IconPen p)
    {
        // From 20 to 160 degrees the arc sags downwards, with its lowest point at y 74. The
        // heart's lobes begin at about that height and are drawn later, so the pendant covers the
        // chain where they meet.
        p.Bar(Arc(64, 30, 44, 20, 140), 11, UiPalette.Gold);
        using var heart = new SKPath();
        heart.MoveTo(64, 116);
        heart.CubicTo(40, 98, 40, 76, 52, 72);
        heart.CubicTo(60, 70, 64, 76, 64, 80);
        heart.CubicTo(64, 76, 68, 70, 76, 72);
        heart.CubicTo(88, 76, 88, 98, 64, 116);
        heart.Close();
        p.Shape(new SKPath(heart), Coral);
        p.Flat(Circle(56, 84, 4), new SKColor(255, 255, 255, 0xC0));
    }

    private static void Mask(IconPen p)
    {
        using var mask = new SKPath();
        mask.MoveTo(8, 52);
        mask.CubicTo(30, 34, 50, 40, 64, 50);
        mask.CubicTo(78, 40, 98, 34, 120, 52);
        mask.CubicTo(118, 84, 92, 92, 78, 82);
        mask.CubicTo(72, 78, 56, 78, 50, 82);
        mask.CubicTo(36, 92, 10, 84, 8, 52);
        mask.Close();
        using var eyes = new SKPath();
        eyes.AddOval(new SKRect(28, 52, 54, 68));
        eyes.AddOval(new SKRect(74, 52, 100, 68));
        // The eyes are cut out of the path instead of painted, so the background shows through
        // them. The ovals mirror each other: 28 to 54 becomes 74 to 100.
        p.Shape(UiDraw.Minus(mask, eyes), Lavender);
        p.Shape(Star(100, 34, 11, 4.5f), UiPalette.Gold, 4);
    }

    private static void Backpack(IconPen p)
    {
        // The loop's ends are at y 34, below the bag's top at 28, so the body drawn next hides
        // them.
        p.Bar(Arc(64, 34, 18, 180, 180), 8, Style.Darker(Leaf, 0.75f));
        p.Shape(Rect(24, 28, 104, 114, 24), Leaf);
        p.Shape(Rect(38, 70, 90, 106, 10), Style.Lighter(Leaf, 0.3f), 5);
        p.Ink(Lines(44, 80, 84, 80), 4);
        p.Flat(Circle(64, 50, 6), UiPalette.Gold);
    }

    private static void Dress(IconPen p)
    {
        p.Shape(Rounded(Poly(44, 12, 56, 12, 64, 24, 72, 12, 84, 12, 86, 46, 116, 112, 12, 112, 42, 46), 8), Pink);
        // At this height the waist is 42 to 86 wide, so the belt runs across its full width.
        p.Flat(Rect(42, 44, 86, 52, 3), IconPen.White);
        p.Ink(Lines(40, 104, 52, 96, 64, 104, 76, 96, 88, 104), 4, IconPen.White);
        p.Flat(Star(64, 72, 10, 4.5f), UiPalette.Gold);
    }

    private static void Glove(IconPen p)
    {
        using var mitten = new SKPath();
        mitten.MoveTo(40, 104);
        mitten.LineTo(36, 52);
        mitten.CubicTo(34, 24, 60, 10, 78, 20);
        mitten.CubicTo(96, 30, 96, 52, 94, 70);
        mitten.CubicTo(104, 60, 118, 66, 112, 80);
        mitten.CubicTo(106, 92, 98, 100, 92, 104);
        mitten.Close();
        p.Shape(new SKPath(mitten), Coral);
        // The cuff spans y 96 to 116 and covers the mitten's straight lower edge at 104, so it
        // must follow the hand.
        p.Shape(Rect(34, 96, 96, 116, 8), IconPen.White, 5);
        p.Ink(Lines(52, 50, 76, 50), 4, IconPen.White);
    }
}
