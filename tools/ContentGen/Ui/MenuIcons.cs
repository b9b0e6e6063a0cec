/*
 * Paints one small picture for each avatar editor menu and writes them to the atlas. Generate
 * walks the table, which also takes in the entries of WearIcons, gives each painter its own pen
 * and stores the finished bitmap under a name made from the member. Painters share a few helpers
 * for the figure, the head, the eyes and the smile, and build up from back to front. The pen
 * disposes the paths it is given, so a painter that needs a path again passes a copy and keeps its
 * own.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Ui.IconPen;

namespace TavoTown.ContentGen.Ui;

/// <summary>
/// Icons of the avatar editor's main menus, one per menu type, named "menu_" and the member name
/// in lower case. These are small coloured pictures of the part itself; clothes and accessories
/// are in <see cref="WearIcons"/>.
/// </summary>
internal static class MenuIcons
{
    public static readonly SKColor SkinTone = new(0xFF, 0xD4, 0xB4);
    public static readonly SKColor HairTone = new(0xB0, 0x70, 0x48);
    /// <summary>
    /// The alpha of 0xB0 lets about a third of the skin colour show through the cheeks.
    /// </summary>
    public static readonly SKColor Blush = new(0xFF, 0x9E, 0xB8, 0xB0);

    public static readonly (string Member, Action<IconPen> Draw)[] All =
    [
        ("Skin", Skin), ("Body", Body), ("BodyPattern", BodyPattern), ("Head", Head), ("Eye", Eye),
        ("Eyebrow", Eyebrow), ("Mouth", Mouth), ("Nose", Nose), ("Hair", Hair), ("Hair_Back", HairBack),
        ("Hair_Front", HairFront), ("Ear", Ear), ("HeadPattern", HeadPattern), ("Face", Face),
        ("Face_Beard", Beard), ("Face_Earring", Earring),
        .. WearIcons.All,
    ];

    public static void Generate(UiAtlas atlas)
    {
        foreach (var (member, draw) in All)
        {
            // Disposing the pen closes only its canvas, so the bitmap from Finish stays usable in
            // the atlas. Finish also has to run on each pen, since it closes the shadow layer
            // opened by the constructor.
            using var pen = new IconPen();
            draw(pen);
            // Lower-casing keeps underscores: "Hair_Back" becomes "menu_hair_back".
            atlas.Add("ui/menu", "menu_" + member.ToLowerInvariant(), pen.Finish());
        }
    }

    private static void Skin(IconPen p)
    {
        p.Shape(Circle(44, 48, 26), new SKColor(0xFF, 0xE2, 0xCC));
        p.Shape(Circle(84, 48, 26), new SKColor(0xE8, 0xB0, 0x84));
        p.Shape(Circle(64, 84, 26), new SKColor(0xA8, 0x6E, 0x4C));
        p.Shape(Star(100, 96, 12, 5), UiPalette.Gold, 4);
    }

    /// <summary>A little figure standing with open arms: the body shape menu.</summary>
    private static void Figure(IconPen p, SKColor fill)
    {
        // Limbs go first so the torso covers their inner ends: the legs start at y 88, while the
        // torso reaches down to 96. The caller adds the head afterwards, over the top of the
        // torso.
        p.Bar(Lines(50, 88, 46, 112), 16, fill);
        p.Bar(Lines(78, 88, 82, 112), 16, fill);
        p.Bar(Lines(40, 58, 20, 76), 14, fill);
        p.Bar(Lines(88, 58, 108, 76), 14, fill);
        p.Shape(Rounded(Poly(40, 48, 88, 48, 92, 96, 36, 96), 14), fill);
    }

    private static void Body(IconPen p)
    {
        Figure(p, SkinTone);
        p.Shape(Circle(64, 30, 20), SkinTone);
    }

    private static void BodyPattern(IconPen p)
    {
        // The palette is read by position, so reordering it recolours this icon. It needs at least
        // five entries here and eight for HeadPattern.
        var lavender = Style.Palette[4];
        Figure(p, lavender);
        p.Shape(Circle(64, 30, 20), lavender);
        p.Flat(Circle(54, 64, 7), Style.Darker(lavender, 0.8f));
        p.Flat(Circle(74, 80, 6), Style.Darker(lavender, 0.8f));
        p.Flat(Circle(76, 58, 4), Style.Darker(lavender, 0.8f));
        p.Flat(Circle(56, 30, 4), Style.Darker(lavender, 0.8f));
    }

    private static void FaceDisc(IconPen p, SKColor fill)
    {
        // The ears go under the head: they reach out to x 12 and the disc's edge is at 20, so 8 px
        // of each ear shows.
        p.Shape(Circle(24, 66, 12), fill);
        p.Shape(Circle(104, 66, 12), fill);
        p.Shape(Circle(64, 64, 44), fill);
    }

    private static void Dots(IconPen p, float y = 62, float r = 5)
    {
        p.Flat(Circle(48, y, r), Style.Outline);
        p.Flat(Circle(80, y, r), Style.Outline);
    }

    /// <summary>
    /// The arc runs from 30 to 150 degrees, through the bottom because y grows downwards. With y 80
    /// the centre is at 70, the ends at 76 and the lowest point at 82, so y is roughly where the
    /// mouth sits.
    /// </summary>
    private static void Smile(IconPen p, float y = 80) => p.Ink(Arc(64, y - 10, 12, 30, 120), 5);

    private static void Head(IconPen p)
    {
        FaceDisc(p, SkinTone);
        Dots(p);
        p.Flat(Circle(40, 76, 7), Blush);
        p.Flat(Circle(88, 76, 7), Blush);
        Smile(p);
    }

    private static void Eye(IconPen p)
    {
        using var almond = new SKPath();
        almond.MoveTo(12, 66);
        almond.CubicTo(34, 28, 94, 28, 116, 66);
        almond.CubicTo(94, 100, 34, 100, 12, 66);
        almond.Close();
        // Shape disposes what it gets, so it receives a copy; the almond itself is still needed
        // for the clip and the last stroke.
        p.Shape(new SKPath(almond), IconPen.White);
        p.Canvas.Save();
        // Halfway across, the almond spans about y 37.5 to 91.5 and the iris 40 to 92, so without
        // the clip the iris and its outline would spill over the lower lid.
        p.Canvas.ClipPath(almond, SKClipOperation.Intersect, true);
        p.Shape(Circle(64, 66, 26), UiPalette.Button("blue"), 4);
        p.Flat(Circle(64, 66, 12), Style.Outline);
        p.Flat(Circle(56, 57, 6), IconPen.White);
        p.Canvas.Restore();
        // The iris has covered part of the eye's outline, so it is drawn again, after Restore so
        // that the clip does not cut its outer half.
        UiDraw.Stroke(p.Canvas, almond, Line);
        p.Ink(Lines(30, 40, 22, 28), 5);
        p.Ink(Lines(50, 32, 46, 18), 5);
        p.Ink(Lines(78, 32, 82, 18), 5);
        p.Ink(Lines(98, 40, 106, 28), 5);
    }

    private static void Eyebrow(IconPen p)
    {
        // The brows mirror each other about x 64: one runs from 200 to 320 degrees, the other from
        // 220 to 340.
        p.Bar(Arc(40, 62, 26, 200, 120), 14, HairTone);
        p.Bar(Arc(88, 62, 26, 220, 120), 14, HairTone);
        p.Flat(Oval(30, 70, 48, 92), Style.Outline);
        p.Flat(Oval(80, 70, 98, 92), Style.Outline);
    }

    private static void Mouth(IconPen p)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(18, 48);
        mouth.CubicTo(40, 56, 88, 56, 110, 48);
        mouth.CubicTo(104, 96, 24, 96, 18, 48);
        mouth.Close();
        p.Shape(new SKPath(mouth), new SKColor(0xE8, 0x58, 0x70));
        p.Canvas.Save();
        // Teeth and tongue are drawn larger than the opening and cut by it. In the middle the
        // mouth spans y 54 to 84, so the teeth show from 54 to 60 and the tongue from 70 to 84.
        p.Canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        p.Flat(Rect(30, 44, 98, 60, 4), IconPen.White);
        p.Flat(Oval(42, 70, 86, 100), new SKColor(0xFF, 0x9E, 0xB0));
        p.Canvas.Restore();
        UiDraw.Stroke(p.Canvas, mouth, Line);
    }

    private static void Nose(IconPen p)
    {
        p.Shape(Oval(20, 30, 108, 104), SkinTone);
        p.Flat(Oval(38, 42, 62, 60), new SKColor(255, 255, 255, 0xA0));
        p.Flat(Oval(40, 74, 54, 88), Style.Darker(SkinTone, 0.7f));
        p.Flat(Oval(74, 74, 88, 88), Style.Darker(SkinTone, 0.7f));
    }

    private static void Hair(IconPen p)
    {
        using var hair = new SKPath();
        hair.MoveTo(16, 96);
        hair.CubicTo(6, 40, 40, 14, 66, 16);
        hair.CubicTo(98, 16, 124, 44, 112, 96);
        hair.CubicTo(104, 76, 96, 66, 86, 60);
        hair.CubicTo(80, 72, 60, 76, 44, 70);
        hair.CubicTo(34, 76, 24, 84, 16, 96);
        hair.Close();
        p.Shape(new SKPath(hair), HairTone);
        p.Ink(Arc(60, 48, 18, 200, 110), 4, Style.Lighter(HairTone, 0.35f));
    }

    private static void HairBack(IconPen p)
    {
        using var hair = new SKPath();
        hair.MoveTo(22, 112);
        hair.CubicTo(10, 60, 20, 14, 64, 14);
        hair.CubicTo(108, 14, 118, 60, 106, 112);
        hair.Close();
        p.Shape(new SKPath(hair), HairTone);
        // The face covers the middle of the back hair, and the fringe then covers the forehead;
        // another order would hide one of them.
        p.Shape(Circle(64, 56, 30), SkinTone);
        p.Shape(Rounded(Poly(34, 50, 52, 26, 76, 26, 94, 50, 76, 40, 52, 40), 8), HairTone, 5);
    }

    private static void HairFront(IconPen p)
    {
        p.Shape(Circle(64, 74, 40), SkinTone);
        using var bangs = new SKPath();
        bangs.MoveTo(20, 70);
        bangs.CubicTo(18, 30, 46, 16, 64, 16);
        bangs.CubicTo(84, 16, 110, 30, 108, 70);
        bangs.LineTo(92, 56);
        bangs.LineTo(80, 68);
        bangs.LineTo(66, 54);
        bangs.LineTo(52, 68);
        bangs.LineTo(38, 56);
        bangs.Close();
        // Rounded disposes the path it is given and returns a new one, so bangs must not be used
        // after this line.
        p.Shape(Rounded(bangs, 6), UiPalette.Gold);
        Dots(p, 84, 4);
    }

    private static void Ear(IconPen p)
    {
        using var ear = new SKPath();
        ear.MoveTo(56, 112);
        ear.CubicTo(30, 104, 26, 74, 30, 52);
        ear.CubicTo(34, 24, 60, 12, 80, 18);
        ear.CubicTo(104, 26, 108, 56, 94, 76);
        ear.CubicTo(84, 90, 78, 96, 72, 108);
        ear.Close();
        p.Shape(new SKPath(ear), SkinTone);
        p.Ink(Lines(48, 60, 52, 42, 66, 34, 80, 40, 82, 56, 72, 70, 64, 90), 5, Style.Darker(SkinTone, 0.75f));
    }

    private static void HeadPattern(IconPen p)
    {
        var apricot = Style.Palette[7];
        FaceDisc(p, apricot);
        // This circle must match the head disc in FaceDisc. The side stripes start at x 14 and
        // 114, beyond the disc's 20 and 108, and are cut to its curve.
        using var clip = Circle(64, 64, 44);
        p.Canvas.Save();
        p.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var stripe = Style.Darker(apricot, 0.7f);
        p.Flat(Rounded(Poly(52, 14, 76, 14, 64, 40), 3), stripe);
        p.Flat(Rounded(Poly(14, 40, 36, 48, 14, 56), 3), stripe);
        p.Flat(Rounded(Poly(114, 40, 92, 48, 114, 56), 3), stripe);
        p.Canvas.Restore();
        Dots(p, 68);
        p.Flat(Oval(56, 78, 72, 88), Style.Outline);
    }

    private static void Face(IconPen p)
    {
        FaceDisc(p, SkinTone);
        // From 200 to 340 degrees the arc passes over the top, so the eyes look closed and
        // smiling.
        p.Ink(Arc(48, 66, 8, 200, 140), 5);
        p.Ink(Arc(80, 66, 8, 200, 140), 5);
        p.Flat(Circle(38, 80, 9), Blush);
        p.Flat(Circle(90, 80, 9), Blush);
        Smile(p, 88);
        p.Shape(Star(96, 40, 12, 5), UiPalette.Gold, 4);
    }

    private static void Beard(IconPen p)
    {
        using var beard = new SKPath();
        beard.MoveTo(16, 36);
        beard.CubicTo(20, 86, 42, 112, 64, 112);
        beard.CubicTo(86, 112, 108, 86, 112, 36);
        beard.CubicTo(96, 54, 84, 58, 64, 58);
        beard.CubicTo(44, 58, 32, 54, 16, 36);
        beard.Close();
        p.Shape(new SKPath(beard), HairTone);
        p.Shape(Rounded(Poly(30, 56, 64, 40, 98, 56, 84, 66, 64, 58, 44, 66), 8), Style.Darker(HairTone, 0.85f), 5);
        p.Flat(Oval(54, 76, 74, 88), new SKColor(0xE8, 0x58, 0x70));
    }

    private static void Earring(IconPen p)
    {
        // The sweep from -80 to 260 degrees leaves the ring's centre line open by 20 degrees at
        // the top. The pendant comes next so that its tip covers the bottom of the ring.
        p.Bar(Arc(64, 50, 28, -80, 340), 10, UiPalette.Gold);
        p.Shape(Rounded(Poly(64, 80, 82, 98, 64, 118, 46, 98), 5), UiPalette.Button("pink"));
        p.Flat(Circle(58, 96, 4), new SKColor(255, 255, 255, 0xC0));
    }
}
