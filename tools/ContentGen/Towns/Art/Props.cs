using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>Furniture, street props, signs and playthings, each standing on (0, 0).</summary>
internal static class Props
{
    public static readonly SKColor Wood = Hex(0xC98B52);
    public static readonly SKColor Metal = Hex(0x7C8AA5);

    public static void Bench(SKCanvas c, float width = 260, SKColor? wood = null)
    {
        var k = width / 260f;
        var col = wood ?? Wood;
        foreach (var x in new[] { -100f, 100f })
        {
            using var leg = Box(x * k, 0, 16 * k, 70 * k, 5 * k);
            Flat(c, leg, Metal, 4 * k);
        }
        using (var back1 = Rect(-125 * k, -130 * k, 250 * k, 24 * k, 8 * k))
        {
            Shape(c, back1, col, 4.5f * k);
        }
        using (var back2 = Rect(-125 * k, -100 * k, 250 * k, 24 * k, 8 * k))
        {
            Shape(c, back2, col, 4.5f * k);
        }
        using var seat = Rect(-130 * k, -70 * k, 260 * k, 26 * k, 8 * k);
        Shape(c, seat, Style.Lighter(col, 0.1f), 4.5f * k);
    }

    public static void LampPost(SKCanvas c, float height = 420, SKColor? pole = null, bool lit = false)
    {
        var k = height / 420f;
        var col = pole ?? Hex(0x4F5E7E);
        using (var foot = Box(0, 0, 50 * k, 30 * k, 8 * k))
        {
            Shape(c, foot, col, 4.5f * k);
        }
        using (var stem = Box(0, -26 * k, 18 * k, 300 * k, 6 * k))
        {
            Shape(c, stem, col, 4.5f * k);
        }
        if (lit)
        {
            using var glow = Circle(0, -360 * k, 70 * k);
            Fill(c, glow, new SKColor(255, 230, 120, 0x50));
        }
        using (var lamp = Poly(8 * k, -34 * k, -326 * k, 34 * k, -326 * k, 24 * k, -392 * k, -24 * k, -392 * k))
        {
            Shape(c, lamp, Hex(0xFFE58A), 4.5f * k);
        }
        using var cap = Poly(6 * k, -44 * k, -388 * k, 44 * k, -388 * k, 0, -418 * k);
        Shape(c, cap, col, 4.5f * k);
    }

    public static void Fountain(SKCanvas c, float width = 340)
    {
        var k = width / 340f;
        var stone = Hex(0xCBD3E6);
        var water = Hex(0x7FD0F5);
        using (var jet = new SKPath())
        {
            jet.MoveTo(0, -180 * k);
            jet.CubicTo(-10 * k, -260 * k, -70 * k, -250 * k, -90 * k, -150 * k);
            jet.MoveTo(0, -180 * k);
            jet.CubicTo(10 * k, -260 * k, 70 * k, -250 * k, 90 * k, -150 * k);
            Stroke(c, jet, 18 * k);
            Stroke(c, jet, 9 * k, water);
        }
        using (var pool = Smooth(-170 * k, -60 * k, 0, -80 * k, 170 * k, -60 * k, 160 * k, 0, -160 * k, 0))
        {
            Shape(c, pool, stone, 4.5f * k);
        }
        using (var surface = Oval(0, -64 * k, 140 * k, 14 * k))
        {
            Flat(c, surface, water, 3.5f * k);
        }
        using (var column = Box(0, -60 * k, 30 * k, 100 * k, 8 * k))
        {
            Shape(c, column, stone, 4.5f * k);
        }
        using (var bowl = Smooth(-70 * k, -160 * k, 0, -170 * k, 70 * k, -160 * k, 40 * k, -130 * k, -40 * k, -130 * k))
        {
            Shape(c, bowl, stone, 4.5f * k);
        }
        using var top = Circle(0, -184 * k, 16 * k);
        Shape(c, top, water, 4 * k);
    }

    public static void TrashBin(SKCanvas c, float height = 130, SKColor? col = null)
    {
        var k = height / 130f;
        var color = col ?? Hex(0x5FB87A);
        using (var body = Poly(6 * k, -38 * k, -110 * k, 38 * k, -110 * k, 32 * k, 0, -32 * k, 0))
        {
            Shape(c, body, color, 4.5f * k);
        }
        for (var i = -1; i <= 1; i++)
        {
            Line(c, i * 16 * k, -96 * k, i * 14 * k, -14 * k, 4 * k, Style.Darker(color, 0.75f));
        }
        using var lid = Rect(-46 * k, -126 * k, 92 * k, 20 * k, 8 * k);
        Shape(c, lid, Style.Lighter(color, 0.15f), 4.5f * k);
    }

    public static void PicnicTable(SKCanvas c, float width = 300, SKColor? cloth = null)
    {
        var k = width / 300f;
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 30 * k, -100 * k, side * 110 * k, 0, 20 * k);
            Line(c, side * 30 * k, -100 * k, side * 110 * k, 0, 11 * k, Wood);
        }
        using (var bench = Rect(-150 * k, -56 * k, 300 * k, 20 * k, 6 * k))
        {
            Shape(c, bench, Wood, 4.5f * k);
        }
        using var top = Rect(-130 * k, -116 * k, 260 * k, 24 * k, 6 * k);
        Shape(c, top, Style.Lighter(Wood, 0.1f), 4.5f * k);
        if (cloth is { } cl)
        {
            using var drape = Poly(4 * k, -120 * k, -118 * k, 120 * k, -118 * k, 110 * k, -86 * k, -110 * k, -86 * k);
            Flat(c, drape, cl, 4 * k);
            for (var x = -96; x <= 96; x += 32)
            {
                using var check = Rect((x - 8) * k, -116 * k, 16 * k, 28 * k);
                Fill(c, check, SKColors.White.WithAlpha(0xB0));
            }
        }
    }

    public static void Balloons(SKCanvas c, float height = 300)
    {
        var k = height / 300f;
        var colors = new[] { Hex(0xFF6F7F), Hex(0xFFC84A), Hex(0x6CC6F0), Hex(0x8ED87A) };
        float[] pos = [-40, -230, 30, -250, 0, -280, -60, -180];
        for (var i = 0; i < 4; i++)
        {
            using var str = new SKPath();
            str.MoveTo(0, 0);
            str.QuadTo(pos[i * 2] * 0.3f * k, -120 * k, pos[i * 2] * k, (pos[i * 2 + 1] + 40) * k);
            Stroke(c, str, 3 * k);
        }
        for (var i = 0; i < 4; i++)
        {
            using var b = Oval(pos[i * 2] * k, pos[i * 2 + 1] * k, 34 * k, 40 * k);
            Shape(c, b, colors[i], 4.5f * k);
            Shine(c, pos[i * 2] * k, pos[i * 2 + 1] * k, 34 * k);
            using var knot = Poly(2 * k, (pos[i * 2] - 6) * k, (pos[i * 2 + 1] + 46) * k, (pos[i * 2] + 6) * k, (pos[i * 2 + 1] + 46) * k, pos[i * 2] * k, (pos[i * 2 + 1] + 38) * k);
            Flat(c, knot, colors[i], 3 * k);
        }
    }

    /// <summary>A signpost with a board showing an icon drawn by <paramref name="icon"/> around (0, 0) within ±40.</summary>
    public static void SignPost(SKCanvas c, float height = 260, SKColor? board = null, Action<SKCanvas>? icon = null, bool arrow = false)
    {
        var k = height / 260f;
        using (var post = Box(0, 0, 22 * k, 200 * k, 6 * k))
        {
            Shape(c, post, Wood, 4.5f * k);
        }
        var col = board ?? Hex(0xFFE3A3);
        using (var plate = arrow
            ? Poly(10 * k, -90 * k, -250 * k, 70 * k, -250 * k, 100 * k, -200 * k, 70 * k, -150 * k, -90 * k, -150 * k)
            : Rect(-90 * k, -250 * k, 180 * k, 104 * k, 16 * k))
        {
            Shape(c, plate, col, 4.5f * k);
        }
        if (icon is not null)
        {
            c.Save();
            c.Translate(arrow ? -10 * k : 0, -198 * k);
            c.Scale(k);
            icon(c);
            c.Restore();
        }
    }

    public static void Fence(SKCanvas c, float width = 300, SKColor? col = null)
    {
        var k = width / 300f;
        var color = col ?? Hex(0xFFF4E4);
        using (var rail1 = Rect(-150 * k, -90 * k, 300 * k, 18 * k, 6 * k))
        {
            Shape(c, rail1, color, 4 * k);
        }
        using (var rail2 = Rect(-150 * k, -46 * k, 300 * k, 18 * k, 6 * k))
        {
            Shape(c, rail2, color, 4 * k);
        }
        for (var x = -130; x <= 130; x += 52)
        {
            using var picket = Poly(5 * k, (x - 16) * k, 0, (x - 16) * k, -110 * k, x * k, -130 * k, (x + 16) * k, -110 * k, (x + 16) * k, 0);
            Shape(c, picket, color, 4.5f * k);
        }
    }

    public static void Mailbox(SKCanvas c, float height = 190, SKColor? col = null)
    {
        var k = height / 190f;
        using (var post = Box(0, 0, 18 * k, 110 * k, 5 * k))
        {
            Shape(c, post, Wood, 4 * k);
        }
        using var box = new SKPath();
        box.AddRoundRect(new SKRect(-50 * k, -180 * k, 50 * k, -106 * k), 8 * k, 8 * k);
        box.AddCircle(0, -146 * k, 40 * k);
        using var merged = box.Simplify() ?? new SKPath(box);
        Shape(c, merged, col ?? Hex(0x6C9CF0), 4.5f * k);
        Line(c, 50 * k, -150 * k, 50 * k, -200 * k, 6 * k);
        using var flag = Rect(50 * k, -204 * k, 30 * k, 20 * k, 3 * k);
        Flat(c, flag, Hex(0xFF6F5E), 3.5f * k);
    }

    public static void Umbrella(SKCanvas c, float height = 330, SKColor? a = null, SKColor? b = null)
    {
        var k = height / 330f;
        Line(c, 0, 0, 8 * k, -300 * k, 14 * k);
        Line(c, 0, 0, 8 * k, -300 * k, 7 * k, Hex(0xFFF4E4));
        var ca = a ?? Hex(0xFF6F7F);
        var cb = b ?? Hex(0xFFFFFF);
        for (var i = 0; i < 6; i++)
        {
            var x0 = (-160 + i * 53.3f) * k;
            var x1 = x0 + 53.3f * k;
            using var seg = new SKPath();
            seg.MoveTo(8 * k, -320 * k);
            seg.LineTo(x0, -230 * k);
            seg.QuadTo((x0 + x1) / 2, -250 * k, x1, -230 * k);
            seg.Close();
            Flat(c, seg, i % 2 == 0 ? ca : cb, 4.5f * k);
        }
        using var tip = Circle(8 * k, -324 * k, 8 * k);
        Flat(c, tip, ca, 3.5f * k);
    }

    public static void Ball(SKCanvas c, float size = 90, SKColor? a = null)
    {
        var k = size / 90f;
        using var ball = Circle(0, -45 * k, 44 * k);
        Shape(c, ball, a ?? Hex(0xFF6F7F), 4.5f * k);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var band = Rect(-50 * k, -56 * k, 100 * k, 22 * k))
        {
            Fill(c, band, SKColors.White);
        }
        c.Restore();
        Stroke(c, ball, 4.5f * k);
        Shine(c, 0, -45 * k, 44 * k);
    }

    public static void Barrel(SKCanvas c, float height = 150, SKColor? col = null)
    {
        var k = height / 150f;
        using var body = Smooth(-50 * k, -150 * k, 0, -154 * k, 50 * k, -150 * k, 60 * k, -75 * k, 50 * k, 0, 0, 4 * k, -50 * k, 0, -60 * k, -75 * k);
        Shape(c, body, col ?? Hex(0xC98B52), 4.5f * k);
        foreach (var y in new[] { -122f, -30f })
        {
            using var hoop = new SKPath();
            hoop.MoveTo(-56 * k, y * k);
            hoop.QuadTo(0, (y + 10) * k, 56 * k, y * k);
            Stroke(c, hoop, 10 * k);
            Stroke(c, hoop, 5 * k, Hex(0x8E97AE));
        }
    }

    public static void Crate(SKCanvas c, float size = 130, Action<SKCanvas>? contents = null)
    {
        var k = size / 130f;
        contents?.Invoke(c);
        using var box = Rect(-65 * k, -100 * k, 130 * k, 100 * k, 8 * k);
        Shape(c, box, Hex(0xE0A868), 4.5f * k);
        Line(c, -60 * k, -50 * k, 60 * k, -50 * k, 4 * k, Hex(0xA8743F));
        Line(c, -50 * k, -90 * k, 50 * k, -10 * k, 4 * k, Hex(0xA8743F));
    }

    public static void Lantern(SKCanvas c, float height = 150, SKColor? col = null)
    {
        var k = height / 150f;
        var glass = col ?? Hex(0xFFD66B);
        using (var glow = Circle(0, -70 * k, 60 * k))
        {
            Fill(c, glow, glass.WithAlpha(0x40));
        }
        using (var body = Rect(-34 * k, -110 * k, 68 * k, 90 * k, 14 * k))
        {
            Shape(c, body, glass, 4.5f * k);
        }
        using (var baseP = Rect(-40 * k, -22 * k, 80 * k, 22 * k, 6 * k))
        {
            Shape(c, baseP, Hex(0x4F5E7E), 4.5f * k);
        }
        using (var top = Poly(6 * k, -42 * k, -106 * k, 42 * k, -106 * k, 0, -134 * k))
        {
            Shape(c, top, Hex(0x4F5E7E), 4.5f * k);
        }
        using var ring = new SKPath();
        ring.AddArc(new SKRect(-14 * k, -152 * k, 14 * k, -126 * k), 180, 180);
        Stroke(c, ring, 5 * k);
    }

    /// <summary>A triangular pennant string hung between two points.</summary>
    public static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, float sag, float flag, SKColor[] colors)
    {
        using var cord = new SKPath();
        cord.MoveTo(x0, y0);
        cord.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
        Stroke(c, cord, 4);
        var len = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
        var n = (int)(len / (flag * 1.3f));
        using var measure = new SKPathMeasure(cord);
        for (var i = 0; i < n; i++)
        {
            var d = (i + 0.5f) / n * measure.Length;
            measure.GetPosition(d, out var pos);
            using var tri = Poly(3, pos.X - flag / 2, pos.Y, pos.X + flag / 2, pos.Y, pos.X, pos.Y + flag * 1.1f);
            Flat(c, tri, colors[i % colors.Length], 3.5f);
        }
    }

    public static void Flag(SKCanvas c, float height = 300, SKColor? col = null)
    {
        var k = height / 300f;
        Line(c, 0, 0, 0, -290 * k, 12 * k);
        Line(c, 0, 0, 0, -290 * k, 6 * k, Hex(0xE8E4F0));
        using var cloth = new SKPath();
        cloth.MoveTo(4 * k, -285 * k);
        cloth.QuadTo(60 * k, -300 * k, 110 * k, -270 * k);
        cloth.LineTo(110 * k, -200 * k);
        cloth.QuadTo(60 * k, -230 * k, 4 * k, -215 * k);
        cloth.Close();
        Shape(c, cloth, col ?? Hex(0xFF6F7F), 4.5f * k);
        using var knob = Circle(0, -296 * k, 9 * k);
        Flat(c, knob, Hex(0xFFC84A), 3.5f * k);
    }

    public static void Kite(SKCanvas c, float height = 280, SKColor? col = null)
    {
        var k = height / 280f;
        using (var str = new SKPath())
        {
            str.MoveTo(0, -150 * k);
            str.CubicTo(30 * k, -110 * k, -30 * k, -60 * k, 10 * k, 0);
            Stroke(c, str, 3 * k);
        }
        foreach (var (y, bowColor) in new[] { (-110f, Hex(0xFFC84A)), (-70f, Hex(0xFF8FB1)), (-30f, Hex(0x8ED87A)) })
        {
            using var bow = Poly(3 * k, -22 * k, (y - 13) * k, 22 * k, (y + 13) * k, 22 * k, (y - 13) * k, -22 * k, (y + 13) * k);
            Flat(c, bow, bowColor, 3.5f * k);
        }
        var color = col ?? Hex(0x6CC6F0);
        using var body = Poly(6 * k, 0, -280 * k, 70 * k, -210 * k, 0, -150 * k, -70 * k, -210 * k);
        Shape(c, body, color, 4.5f * k);
        Line(c, 0, -278 * k, 0, -152 * k, 3.5f * k);
        Line(c, -68 * k, -210 * k, 68 * k, -210 * k, 3.5f * k);
    }

    public static void Swing(SKCanvas c, float width = 320)
    {
        var k = width / 320f;
        var col = Hex(0xFF8A6A);
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 150 * k, 0, side * 110 * k, -300 * k, 22 * k);
            Line(c, side * 150 * k, 0, side * 110 * k, -300 * k, 12 * k, col);
            Line(c, side * 70 * k, 0, side * 110 * k, -300 * k, 22 * k);
            Line(c, side * 70 * k, 0, side * 110 * k, -300 * k, 12 * k, col);
        }
        using (var bar = Rect(-130 * k, -312 * k, 260 * k, 24 * k, 10 * k))
        {
            Shape(c, bar, Hex(0x6CC6F0), 4.5f * k);
        }
        foreach (var x in new[] { -40f, 40f })
        {
            Line(c, (x - 22) * k, -290 * k, (x - 22) * k, -80 * k, 4 * k);
            Line(c, (x + 22) * k, -290 * k, (x + 22) * k, -80 * k, 4 * k);
            using var seat = Rect((x - 32) * k, -86 * k, 64 * k, 14 * k, 5 * k);
            Shape(c, seat, Hex(0xFFC84A), 4 * k);
        }
    }

    public static void Slide(SKCanvas c, float width = 360)
    {
        var k = width / 360f;
        using (var ladder = new SKPath())
        {
            ladder.MoveTo(-150 * k, 0);
            ladder.LineTo(-110 * k, -240 * k);
            ladder.MoveTo(-90 * k, 0);
            ladder.LineTo(-60 * k, -240 * k);
            Stroke(c, ladder, 16 * k);
            Stroke(c, ladder, 8 * k, Hex(0x6CC6F0));
        }
        for (var i = 1; i < 6; i++)
        {
            var t = i / 6f;
            Line(c, (-150 + 40 * t) * k, -240 * t * k, (-90 + 30 * t) * k, -240 * t * k, 7 * k);
        }
        using (var platform = Rect(-120 * k, -256 * k, 80 * k, 22 * k, 6 * k))
        {
            Shape(c, platform, Hex(0xFFC84A), 4.5f * k);
        }
        using var chute = new SKPath();
        chute.MoveTo(-50 * k, -250 * k);
        chute.CubicTo(40 * k, -200 * k, 60 * k, -40 * k, 170 * k, -24 * k);
        chute.LineTo(170 * k, 0);
        chute.CubicTo(40 * k, -10 * k, 20 * k, -160 * k, -50 * k, -214 * k);
        chute.Close();
        Shape(c, chute, Hex(0xFF6F7F), 4.5f * k);
    }

    public static void Seesaw(SKCanvas c, float width = 340)
    {
        var k = width / 340f;
        using (var pivot = Poly(6 * k, -40 * k, 0, 40 * k, 0, 0, -70 * k))
        {
            Shape(c, pivot, Hex(0x8ED87A), 4.5f * k);
        }
        using var plank = Rect(-170 * k, -20 * k, 340 * k, 22 * k, 10 * k);
        plank.Transform(SKMatrix.CreateRotationDegrees(-12, 0, -70 * k));
        plank.Transform(SKMatrix.CreateTranslation(0, -55 * k));
        Shape(c, plank, Hex(0xFFC84A), 4.5f * k);
        foreach (var (x, y) in new[] { (-130f, -105f), (130f, -160f) })
        {
            Line(c, x * k, y * k, x * k, (y - 36) * k, 12 * k);
            Line(c, (x - 16) * k, (y - 36) * k, (x + 16) * k, (y - 36) * k, 12 * k);
        }
    }

    public static void Sandbox(SKCanvas c, float width = 320)
    {
        var k = width / 320f;
        using (var sand = Smooth(-140 * k, -40 * k, -60 * k, -66 * k, 40 * k, -60 * k, 140 * k, -40 * k, 120 * k, -28 * k, -120 * k, -28 * k))
        {
            Flat(c, sand, Hex(0xFFE08A), 4 * k);
        }
        using (var frame = Rect(-160 * k, -44 * k, 320 * k, 44 * k, 10 * k))
        {
            Shape(c, frame, Hex(0xFF8A6A), 4.5f * k);
        }
        using var pail = Poly(5 * k, 60 * k, -100 * k, 110 * k, -100 * k, 100 * k, -56 * k, 70 * k, -56 * k);
        Shape(c, pail, Hex(0x6CC6F0), 4 * k);
        using var handle = new SKPath();
        handle.AddArc(new SKRect(62 * k, -130 * k, 108 * k, -80 * k), 180, 180);
        Stroke(c, handle, 4 * k);
        Line(c, -80 * k, -56 * k, -40 * k, -120 * k, 10 * k);
        Line(c, -80 * k, -56 * k, -40 * k, -120 * k, 5 * k, Hex(0xFFC84A));
        using var scoop = Oval(-84 * k, -56 * k, 18 * k, 10 * k);
        Flat(c, scoop, Hex(0xFFC84A), 4 * k);
    }

    public static void Tent(SKCanvas c, float width = 340, SKColor? col = null)
    {
        var k = width / 340f;
        var color = col ?? Hex(0xFF8A6A);
        using (var body = Poly(10 * k, -170 * k, 0, 0, -250 * k, 170 * k, 0))
        {
            Shape(c, body, color, 4.5f * k);
        }
        using (var door = Poly(6 * k, -60 * k, 0, 0, -170 * k, 60 * k, 0))
        {
            Flat(c, door, Style.Darker(color, 0.55f), 4 * k);
        }
        using (var flap = Poly(6 * k, 0, -170 * k, 70 * k, 0, 20 * k, 0))
        {
            Shape(c, flap, Style.Lighter(color, 0.25f), 4 * k);
        }
        Line(c, 0, -250 * k, 0, -290 * k, 8 * k);
        using var pennant = Poly(3 * k, 0, -290 * k, 40 * k, -280 * k, 0, -266 * k);
        Flat(c, pennant, Hex(0xFFC84A), 3.5f * k);
    }

    public static void Campfire(SKCanvas c, float width = 180)
    {
        var k = width / 180f;
        using (var glow = Oval(0, -50 * k, 110 * k, 70 * k))
        {
            Fill(c, glow, new SKColor(255, 180, 80, 0x40));
        }
        using (var flame = Smooth(0, -150 * k, 30 * k, -100 * k, 50 * k, -50 * k, 30 * k, -20 * k, -30 * k, -20 * k, -50 * k, -50 * k, -20 * k, -90 * k))
        {
            Shape(c, flame, Hex(0xFF8A3A), 4.5f * k);
        }
        using (var inner = Smooth(0, -96 * k, 18 * k, -60 * k, 16 * k, -32 * k, -16 * k, -32 * k, -18 * k, -60 * k))
        {
            Fill(c, inner, Hex(0xFFE06A));
        }
        foreach (var (a, b) in new[] { (-1f, 1f), (1f, -1f) })
        {
            using var log = Rect(-70 * k, -14 * k, 140 * k, 26 * k, 12 * k);
            log.Transform(SKMatrix.CreateRotationDegrees(a * 14, 0, 0));
            Shape(c, log, Hex(0xA8703F), 4.5f * k);
            _ = b;
        }
        foreach (var x in new[] { -80f, 80f, -50f, 50f })
        {
            using var stone = Oval(x * k, -10 * k, 18 * k, 12 * k);
            Shape(c, stone, Hex(0xB8BFCF), 4 * k);
        }
    }

    public static void Snowman(SKCanvas c, float height = 280)
    {
        var k = height / 280f;
        var snow = Hex(0xFAFDFF);
        using (var bottom = Circle(0, -70 * k, 72 * k))
        {
            Shape(c, bottom, snow, 4.5f * k);
        }
        using (var middle = Circle(0, -170 * k, 52 * k))
        {
            Shape(c, middle, snow, 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, side * 46 * k, -180 * k, side * 110 * k, -220 * k, 8 * k, Hex(0x8A5A33));
        }
        using (var head = Circle(0, -246 * k, 40 * k))
        {
            Shape(c, head, snow, 4.5f * k);
        }
        using (var scarf = Rect(-44 * k, -218 * k, 88 * k, 18 * k, 8 * k))
        {
            Shape(c, scarf, Hex(0xFF6F7F), 4 * k);
        }
        using (var tail = Rect(14 * k, -212 * k, 20 * k, 52 * k, 6 * k))
        {
            Shape(c, tail, Hex(0xFF6F7F), 4 * k);
        }
        using (var hat = Rect(-30 * k, -330 * k, 60 * k, 56 * k, 6 * k))
        {
            Shape(c, hat, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var brim = Rect(-48 * k, -282 * k, 96 * k, 14 * k, 6 * k))
        {
            Shape(c, brim, Hex(0x4A4E6E), 4.5f * k);
        }
        using (var nose = Poly(3 * k, 0, -250 * k, 34 * k, -240 * k, 0, -236 * k))
        {
            Flat(c, nose, Hex(0xFF9A3A), 3.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = Circle(side * 14 * k, -256 * k, 5 * k);
            Fill(c, eye, Style.Outline);
        }
        foreach (var y in new[] { -180f, -150f, -90f })
        {
            using var button = Circle(0, y * k, 6 * k);
            Fill(c, button, Style.Outline);
        }
    }

    public static void Well(SKCanvas c, float width = 260)
    {
        var k = width / 260f;
        foreach (var side in new[] { -1f, 1f })
        {
            using var post = Box(side * 90 * k, -80 * k, 16 * k, 170 * k, 4 * k);
            Shape(c, post, Wood, 4 * k);
        }
        using (var roof = Poly(8 * k, -130 * k, -230 * k, 0, -300 * k, 130 * k, -230 * k))
        {
            Shape(c, roof, Hex(0xE0684F), 4.5f * k);
        }
        Line(c, -90 * k, -200 * k, 90 * k, -200 * k, 8 * k);
        Line(c, 0, -200 * k, 0, -130 * k, 4 * k);
        using (var bucket = Poly(4 * k, -20 * k, -130 * k, 20 * k, -130 * k, 16 * k, -100 * k, -16 * k, -100 * k))
        {
            Flat(c, bucket, Hex(0x8E97AE), 4 * k);
        }
        using var wall = Rect(-110 * k, -90 * k, 220 * k, 90 * k, 16 * k);
        Shape(c, wall, Hex(0xC7CCDA), 4.5f * k);
        foreach (var (x, y) in new[] { (-70f, -60f), (0f, -66f), (70f, -60f), (-36f, -26f), (36f, -26f) })
        {
            using var brick = Rect((x - 26) * k, (y - 12) * k, 52 * k, 24 * k, 8 * k);
            Stroke(c, brick, 3 * k, Hex(0x9AA0B4));
        }
    }

    public static void Windmill(SKCanvas c, float height = 480)
    {
        var k = height / 480f;
        using (var tower = Poly(10 * k, -80 * k, 0, -50 * k, -300 * k, 50 * k, -300 * k, 80 * k, 0))
        {
            Shape(c, tower, Hex(0xFFF1DA), 4.5f * k);
        }
        using (var cap = Poly(10 * k, -66 * k, -296 * k, 0, -360 * k, 66 * k, -296 * k))
        {
            Shape(c, cap, Hex(0xE0684F), 4.5f * k);
        }
        using (var door = Box(0, 0, 50 * k, 80 * k, 24 * k))
        {
            Flat(c, door, Hex(0xA8703F), 4 * k);
        }
        using (var win = Circle(0, -200 * k, 20 * k))
        {
            Flat(c, win, Hex(0x9ED6F2), 4 * k);
        }
        var hub = new SKPoint(0, -300 * k);
        for (var i = 0; i < 4; i++)
        {
            using var blade = Rect(-16 * k, -170 * k, 40 * k, 150 * k, 6 * k);
            blade.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 20));
            blade.Transform(SKMatrix.CreateTranslation(hub.X, hub.Y));
            Shape(c, blade, Hex(0xFFFFFF), 4 * k);
            using var arm = Rect(-5 * k, -175 * k, 10 * k, 175 * k);
            arm.Transform(SKMatrix.CreateRotationDegrees(i * 90 + 20));
            arm.Transform(SKMatrix.CreateTranslation(hub.X, hub.Y));
            Flat(c, arm, Hex(0xA8703F), 3 * k);
        }
        using var center = Circle(hub.X, hub.Y, 18 * k);
        Flat(c, center, Hex(0xFFC84A), 4 * k);
    }

    public static void HayBale(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using var bale = Rect(-100 * k, -110 * k, 200 * k, 110 * k, 30 * k);
        Shape(c, bale, Hex(0xF4CF6A), 4.5f * k);
        for (var i = 0; i < 6; i++)
        {
            var x = (-70 + i * 28) * k;
            using var straw = new SKPath();
            straw.MoveTo(x, -96 * k);
            straw.QuadTo(x + 10 * k, -55 * k, x - 4 * k, -14 * k);
            Stroke(c, straw, 3.5f * k, Hex(0xC99B3A));
        }
        foreach (var x in new[] { -50f, 50f })
        {
            Line(c, x * k, -108 * k, x * k, -2 * k, 6 * k, Hex(0xE0684F));
        }
    }

    public static void Scarecrow(SKCanvas c, float height = 330)
    {
        var k = height / 330f;
        Line(c, 0, 0, 0, -250 * k, 14 * k);
        Line(c, 0, 0, 0, -250 * k, 7 * k, Wood);
        Line(c, -120 * k, -200 * k, 120 * k, -200 * k, 14 * k);
        Line(c, -120 * k, -200 * k, 120 * k, -200 * k, 7 * k, Wood);
        using (var shirt = Poly(8 * k, -100 * k, -220 * k, 100 * k, -220 * k, 60 * k, -100 * k, -60 * k, -100 * k))
        {
            Shape(c, shirt, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var patch = Rect(20 * k, -170 * k, 26 * k, 26 * k, 3 * k))
        {
            Flat(c, patch, Hex(0xFFC84A), 3 * k);
        }
        using (var head = Circle(0, -262 * k, 40 * k))
        {
            Shape(c, head, Hex(0xF4E2B8), 4.5f * k);
        }
        Animals.Face(c, 0, -262 * k, k * 0.75f, Hex(0xFF9A3A));
        using (var hat = Poly(8 * k, -70 * k, -290 * k, 70 * k, -290 * k, 30 * k, -300 * k, 20 * k, -346 * k, -20 * k, -346 * k, -30 * k, -300 * k))
        {
            Shape(c, hat, Hex(0xC99B3A), 4.5f * k);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var straw = Poly(2 * k, side * 110 * k, -210 * k, side * 140 * k, -214 * k, side * 132 * k, -194 * k);
            Flat(c, straw, Hex(0xF4CF6A), 3 * k);
        }
    }

    public static void Birdhouse(SKCanvas c, float height = 280, SKColor? col = null)
    {
        var k = height / 280f;
        using (var post = Box(0, 0, 20 * k, 170 * k, 5 * k))
        {
            Shape(c, post, Wood, 4 * k);
        }
        using (var house = Rect(-50 * k, -250 * k, 100 * k, 90 * k, 8 * k))
        {
            Shape(c, house, col ?? Hex(0x8ED87A), 4.5f * k);
        }
        using (var roof = Poly(8 * k, -66 * k, -244 * k, 0, -290 * k, 66 * k, -244 * k))
        {
            Shape(c, roof, Hex(0xE0684F), 4.5f * k);
        }
        using var hole = Circle(0, -210 * k, 16 * k);
        Fill(c, hole, Style.Outline);
    }

    public static void WateringCan(SKCanvas c, float width = 160)
    {
        var k = width / 160f;
        var col = Hex(0x6CC6F0);
        using (var spout = Poly(4 * k, 30 * k, -50 * k, 96 * k, -110 * k, 104 * k, -100 * k, 40 * k, -30 * k))
        {
            Shape(c, spout, col, 4 * k);
        }
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(-80 * k, -120 * k, -10 * k, -40 * k), 120, 200);
            Stroke(c, handle, 12 * k);
            Stroke(c, handle, 6 * k, col);
        }
        using var body = Rect(-56 * k, -90 * k, 96 * k, 90 * k, 18 * k);
        Shape(c, body, col, 4.5f * k);
        Shine(c, -20 * k, -50 * k, 36 * k);
    }

    public static void Wheelbarrow(SKCanvas c, float width = 240, Action<SKCanvas>? load = null)
    {
        var k = width / 240f;
        Line(c, -40 * k, -40 * k, -120 * k, -80 * k, 10 * k);
        Line(c, -40 * k, -40 * k, -120 * k, -80 * k, 5 * k, Wood);
        Line(c, -50 * k, -50 * k, -50 * k, 0, 8 * k);
        load?.Invoke(c);
        using (var tub = Poly(8 * k, -80 * k, -110 * k, 110 * k, -110 * k, 70 * k, -40 * k, -60 * k, -40 * k))
        {
            Shape(c, tub, Hex(0xFF8A6A), 4.5f * k);
        }
        using var wheel = Circle(60 * k, -28 * k, 28 * k);
        Shape(c, wheel, Hex(0x4F5E7E), 4.5f * k);
        using var hub = Circle(60 * k, -28 * k, 8 * k);
        Fill(c, hub, Hex(0xCBD3E6));
    }

    public static void TreasureChest(SKCanvas c, float width = 200)
    {
        var k = width / 200f;
        using (var glow = Oval(0, -120 * k, 90 * k, 40 * k))
        {
            Fill(c, glow, new SKColor(255, 220, 90, 0x60));
        }
        foreach (var (x, y) in new[] { (-40f, -118f), (0f, -126f), (40f, -116f), (-18f, -110f), (20f, -108f) })
        {
            using var coin = Oval(x * k, y * k, 16 * k, 12 * k);
            Flat(c, coin, Hex(0xFFD84A), 3.5f * k);
        }
        using (var lid = new SKPath())
        {
            lid.AddArc(new SKRect(-100 * k, -190 * k, 100 * k, -70 * k), 180, 180);
            lid.Close();
            lid.Transform(SKMatrix.CreateRotationDegrees(-28, -100 * k, -130 * k));
            Shape(c, lid, Hex(0xC07A45), 4.5f * k);
        }
        using var box = Rect(-100 * k, -110 * k, 200 * k, 110 * k, 10 * k);
        Shape(c, box, Hex(0xC07A45), 4.5f * k);
        foreach (var x in new[] { -70f, 70f })
        {
            using var band = Rect((x - 10) * k, -110 * k, 20 * k, 110 * k);
            Flat(c, band, Hex(0xFFC84A), 3.5f * k);
        }
        using var lockP = Rect(-16 * k, -96 * k, 32 * k, 38 * k, 6 * k);
        Flat(c, lockP, Hex(0xFFC84A), 4 * k);
    }

    public static void Anchor(SKCanvas c, float height = 220)
    {
        var k = height / 220f;
        using var path = new SKPath();
        path.MoveTo(0, -200 * k);
        path.LineTo(0, -20 * k);
        path.MoveTo(-40 * k, -160 * k);
        path.LineTo(40 * k, -160 * k);
        path.MoveTo(-80 * k, -70 * k);
        path.QuadTo(-70 * k, -10 * k, 0, -16 * k);
        path.QuadTo(70 * k, -10 * k, 80 * k, -70 * k);
        Stroke(c, path, 26 * k);
        Stroke(c, path, 14 * k, Hex(0x7C8AA5));
        using var ring = Circle(0, -206 * k, 16 * k);
        Stroke(c, ring, 20 * k);
        Stroke(c, ring, 8 * k, Hex(0x7C8AA5));
    }

    public static void Lifebuoy(SKCanvas c, float size = 150)
    {
        var k = size / 150f;
        using var outer = Circle(0, -75 * k, 72 * k);
        using var inner = Circle(0, -75 * k, 34 * k);
        using var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath(outer);
        Shape(c, ring, Hex(0xFFFFFF), 4.5f * k);
        c.Save();
        c.ClipPath(ring, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var wedge = new SKPath();
            wedge.MoveTo(0, -75 * k);
            wedge.ArcTo(new SKRect(-80 * k, -155 * k, 80 * k, 5 * k), i * 90 + 20, 50, false);
            wedge.Close();
            Fill(c, wedge, Hex(0xFF5E5E));
        }
        c.Restore();
        Stroke(c, ring, 4.5f * k);
    }

    public static void Cannon(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        using (var barrel = Rect(-100 * k, -110 * k, 200 * k, 60 * k, 28 * k))
        {
            barrel.Transform(SKMatrix.CreateRotationDegrees(-16, 0, -80 * k));
            Shape(c, barrel, Hex(0x5A6480), 4.5f * k);
        }
        using var wheel = Circle(-10 * k, -46 * k, 44 * k);
        Shape(c, wheel, Hex(0xA8703F), 4.5f * k);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 4;
            Line(c, -10 * k - MathF.Cos(a) * 36 * k, -46 * k - MathF.Sin(a) * 36 * k, -10 * k + MathF.Cos(a) * 36 * k, -46 * k + MathF.Sin(a) * 36 * k, 4 * k);
        }
        foreach (var (x, y) in new[] { (80f, -12f), (112f, -12f), (96f, -38f) })
        {
            using var ball = Circle(x * k, y * k, 15 * k);
            Shape(c, ball, Hex(0x4A4E6E), 4 * k);
        }
    }

    public static void Bookshelf(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        using (var frame = Rect(-120 * k, -300 * k, 240 * k, 300 * k, 10 * k))
        {
            Shape(c, frame, Wood, 4.5f * k);
        }
        var rng = new Rng(5);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = (-30 - shelf * 90) * k;
            using var back = Rect(-104 * k, y - 72 * k, 208 * k, 72 * k, 4 * k);
            Fill(c, back, Style.Darker(Wood, 0.7f));
            var x = -100f;
            while (x < 90)
            {
                var bw = rng.Range(14f, 26f);
                var bh = rng.Range(48f, 68f);
                if (x + bw > 100)
                {
                    break;
                }
                using var book = Rect(x * k, y - bh * k, bw * k, bh * k, 3 * k);
                Flat(c, book, Style.Palette[rng.Range(0, Style.Palette.Length)], 3 * k);
                x += bw + 2;
            }
            using var plank = Rect(-112 * k, y, 224 * k, 12 * k, 3 * k);
            Flat(c, plank, Style.Lighter(Wood, 0.1f), 3.5f * k);
        }
    }

    public static void Desk(SKCanvas c, float width = 260, SKColor? col = null)
    {
        var k = width / 260f;
        var color = col ?? Hex(0xE0A868);
        foreach (var x in new[] { -110f, 110f })
        {
            using var leg = Box(x * k, 0, 16 * k, 110 * k, 4 * k);
            Flat(c, leg, Metal, 4 * k);
        }
        using var top = Rect(-130 * k, -126 * k, 260 * k, 22 * k, 6 * k);
        Shape(c, top, color, 4.5f * k);
        using var drawer = Rect(30 * k, -106 * k, 90 * k, 40 * k, 6 * k);
        Shape(c, drawer, Style.Darker(color, 0.9f), 4 * k);
        using var knob = Circle(75 * k, -86 * k, 5 * k);
        Fill(c, knob, Style.Outline);
    }

    public static void Chair(SKCanvas c, float height = 180, SKColor? col = null)
    {
        var k = height / 180f;
        var color = col ?? Hex(0xFF8A6A);
        foreach (var x in new[] { -40f, 40f })
        {
            using var leg = Box(x * k, 0, 12 * k, 80 * k, 4 * k);
            Flat(c, leg, Metal, 3.5f * k);
        }
        using (var back = Rect(-44 * k, -176 * k, 88 * k, 80 * k, 18 * k))
        {
            Shape(c, back, color, 4.5f * k);
        }
        Line(c, -30 * k, -100 * k, -30 * k, -80 * k, 10 * k, Metal);
        Line(c, 30 * k, -100 * k, 30 * k, -80 * k, 10 * k, Metal);
        using var seat = Rect(-52 * k, -92 * k, 104 * k, 20 * k, 8 * k);
        Shape(c, seat, color, 4.5f * k);
    }

    public static void Globe(SKCanvas c, float height = 170)
    {
        var k = height / 170f;
        using (var stand = Poly(6 * k, -40 * k, 0, 40 * k, 0, 20 * k, -20 * k, -20 * k, -20 * k))
        {
            Shape(c, stand, Wood, 4 * k);
        }
        Line(c, 0, -20 * k, 0, -40 * k, 8 * k);
        using (var arc = new SKPath())
        {
            arc.AddArc(new SKRect(-66 * k, -170 * k, 66 * k, -38 * k), 40, 200);
            Stroke(c, arc, 8 * k, Hex(0xFFC84A));
        }
        using var ball = Circle(0, -104 * k, 56 * k);
        Shape(c, ball, Hex(0x6CC6F0), 4.5f * k);
        c.Save();
        c.ClipPath(ball, SKClipOperation.Intersect, true);
        using (var land = Smooth(-40 * k, -140 * k, 0, -130 * k, 10 * k, -100 * k, -20 * k, -80 * k, -46 * k, -100 * k))
        {
            Fill(c, land, Hex(0x8ED87A));
        }
        using (var land2 = Smooth(20 * k, -80 * k, 50 * k, -90 * k, 56 * k, -60 * k, 30 * k, -56 * k))
        {
            Fill(c, land2, Hex(0x8ED87A));
        }
        c.Restore();
        Stroke(c, ball, 4.5f * k);
        Shine(c, 0, -104 * k, 56 * k);
    }

    public static void Easel(SKCanvas c, float height = 280, Action<SKCanvas>? picture = null)
    {
        var k = height / 280f;
        Line(c, -60 * k, 0, 0, -270 * k, 12 * k);
        Line(c, -60 * k, 0, 0, -270 * k, 6 * k, Wood);
        Line(c, 60 * k, 0, 0, -270 * k, 12 * k);
        Line(c, 60 * k, 0, 0, -270 * k, 6 * k, Wood);
        using var board = Rect(-80 * k, -250 * k, 160 * k, 130 * k, 6 * k);
        Shape(c, board, Hex(0xFFFDF5), 4.5f * k);
        if (picture is not null)
        {
            c.Save();
            c.ClipPath(board, SKClipOperation.Intersect, true);
            c.Translate(0, -185 * k);
            c.Scale(k);
            picture(c);
            c.Restore();
            Stroke(c, board, 4.5f * k);
        }
        Line(c, -70 * k, -114 * k, 70 * k, -114 * k, 10 * k);
        Line(c, -70 * k, -114 * k, 70 * k, -114 * k, 5 * k, Wood);
    }

    public static void TrafficLight(SKCanvas c, float height = 360)
    {
        var k = height / 360f;
        using (var pole = Box(0, 0, 16 * k, 240 * k, 5 * k))
        {
            Shape(c, pole, Hex(0x5A6480), 4.5f * k);
        }
        using (var box = Rect(-36 * k, -356 * k, 72 * k, 130 * k, 16 * k))
        {
            Shape(c, box, Hex(0x4A4E6E), 4.5f * k);
        }
        var colors = new[] { Hex(0xFF5E5E), Hex(0xFFC84A), Hex(0x6CE07A) };
        for (var i = 0; i < 3; i++)
        {
            using var light = Circle(0, (-330 + i * 40) * k, 15 * k);
            Flat(c, light, colors[i], 3.5f * k);
        }
    }

    public static void BusStop(SKCanvas c, float height = 330)
    {
        var k = height / 330f;
        using (var pole = Box(-90 * k, 0, 14 * k, 300 * k, 5 * k))
        {
            Shape(c, pole, Hex(0x5A6480), 4 * k);
        }
        using (var sign = Circle(-90 * k, -300 * k, 34 * k))
        {
            Shape(c, sign, Hex(0x6CC6F0), 4.5f * k);
        }
        using (var bus = Rect(-108 * k, -312 * k, 36 * k, 22 * k, 6 * k))
        {
            Flat(c, bus, SKColors.White, 3 * k);
        }
        using (var roof = Rect(-70 * k, -240 * k, 200 * k, 20 * k, 8 * k))
        {
            Shape(c, roof, Hex(0xFF8A6A), 4.5f * k);
        }
        using (var glass = Rect(-60 * k, -222 * k, 180 * k, 150 * k, 6 * k))
        {
            Flat(c, glass, new SKColor(0xBF, 0xE8, 0xFA, 0xC0), 4 * k);
        }
        using var seat = Rect(-50 * k, -66 * k, 160 * k, 16 * k, 6 * k);
        Shape(c, seat, Wood, 4 * k);
        foreach (var x in new[] { -30f, 90f })
        {
            Line(c, x * k, -52 * k, x * k, 0, 8 * k);
        }
    }

    public static void Hydrant(SKCanvas c, float height = 120)
    {
        var k = height / 120f;
        var col = Hex(0xFF5E5E);
        using (var body = Box(0, -10 * k, 50 * k, 90 * k, 10 * k))
        {
            Shape(c, body, col, 4.5f * k);
        }
        using (var cap = new SKPath())
        {
            cap.AddArc(new SKRect(-28 * k, -124 * k, 28 * k, -76 * k), 180, 180);
            cap.Close();
            Shape(c, cap, col, 4.5f * k);
        }
        using (var arms = Rect(-38 * k, -74 * k, 76 * k, 20 * k, 8 * k))
        {
            Shape(c, arms, col, 4 * k);
        }
        using var foot = Rect(-34 * k, -14 * k, 68 * k, 14 * k, 5 * k);
        Shape(c, foot, Style.Darker(col, 0.85f), 4 * k);
    }

    public static void Rock(SKCanvas c, float width = 160, SKColor? col = null)
    {
        var k = width / 160f;
        using var rock = Smooth(-80 * k, -6 * k, -66 * k, -60 * k, -20 * k, -92 * k, 40 * k, -80 * k, 78 * k, -30 * k, 70 * k, -4 * k);
        Shape(c, rock, col ?? Hex(0xB8BFCF), 4.5f * k);
        using var chip = new SKPath();
        chip.AddArc(new SKRect(-40 * k, -70 * k, 0, -40 * k), 200, 100);
        Stroke(c, chip, 4 * k, Style.Lighter(col ?? Hex(0xB8BFCF), 0.45f));
    }

    public static void Shell(SKCanvas c, float size = 100, SKColor? col = null)
    {
        var k = size / 100f;
        var color = col ?? Hex(0xFFB8C6);
        using var fan = new SKPath();
        fan.MoveTo(0, -6 * k);
        fan.ArcTo(new SKRect(-52 * k, -104 * k, 52 * k, 4 * k), 200, 140, false);
        fan.Close();
        using var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(10 * k) };
        using var rounded = new SKPath();
        round.GetFillPath(fan, rounded);
        Shape(c, rounded, color, 4.5f * k);
        for (var i = -2; i <= 2; i++)
        {
            Line(c, 0, -10 * k, i * 20 * k, -86 * k + MathF.Abs(i) * 10 * k, 3.5f * k, Style.Darker(color, 0.75f));
        }
        using var hinge = Rect(-14 * k, -14 * k, 28 * k, 14 * k, 5 * k);
        Shape(c, hinge, color, 4 * k);
    }

    public static void SandCastle(SKCanvas c, float width = 240)
    {
        var k = width / 240f;
        var sand = Hex(0xF6CF7E);
        foreach (var x in new[] { -80f, 80f })
        {
            using var tower = Rect((x - 34) * k, -150 * k, 68 * k, 150 * k, 4 * k);
            Shape(c, tower, sand, 4.5f * k);
            for (var i = 0; i < 3; i++)
            {
                using var crenel = Rect((x - 34 + i * 26) * k, -168 * k, 16 * k, 22 * k, 3 * k);
                Shape(c, crenel, sand, 4 * k);
            }
        }
        using (var keep = Rect(-60 * k, -200 * k, 120 * k, 200 * k, 4 * k))
        {
            Shape(c, keep, Style.Lighter(sand, 0.08f), 4.5f * k);
        }
        for (var i = 0; i < 4; i++)
        {
            using var crenel = Rect((-60 + i * 32) * k, -220 * k, 20 * k, 24 * k, 3 * k);
            Shape(c, crenel, Style.Lighter(sand, 0.08f), 4 * k);
        }
        using (var door = new SKPath())
        {
            door.AddRoundRect(new SKRect(-24 * k, -70 * k, 24 * k, 0), 24 * k, 24 * k);
            Flat(c, door, Style.Darker(sand, 0.65f), 4 * k);
        }
        Line(c, 0, -220 * k, 0, -270 * k, 5 * k);
        using var flag = Poly(3 * k, 0, -270 * k, 40 * k, -258 * k, 0, -244 * k);
        Flat(c, flag, Hex(0xFF6F7F), 3.5f * k);
    }

    public static void Bell(SKCanvas c, float height = 300)
    {
        var k = height / 300f;
        using (var frame = new SKPath())
        {
            frame.MoveTo(-80 * k, 0);
            frame.LineTo(-80 * k, -280 * k);
            frame.LineTo(80 * k, -280 * k);
            frame.LineTo(80 * k, 0);
            Stroke(c, frame, 22 * k);
            Stroke(c, frame, 12 * k, Wood);
        }
        using var bell = new SKPath();
        bell.MoveTo(-50 * k, -120 * k);
        bell.QuadTo(-40 * k, -150 * k, -36 * k, -210 * k);
        bell.QuadTo(0, -270 * k, 36 * k, -210 * k);
        bell.QuadTo(40 * k, -150 * k, 50 * k, -120 * k);
        bell.Close();
        Shape(c, bell, Hex(0xFFC84A), 4.5f * k);
        using var clapper = Circle(0, -114 * k, 12 * k);
        Flat(c, clapper, Hex(0xC99B3A), 4 * k);
    }

    public static void IceCreamCart(SKCanvas c, float width = 300)
    {
        var k = width / 300f;
        Umbrella(c, 330 * k * 1.05f, Hex(0xFFA6C9), Hex(0xFFFFFF));
        using (var cart = Rect(-120 * k, -150 * k, 240 * k, 110 * k, 14 * k))
        {
            Shape(c, cart, Hex(0x8ED8F0), 4.5f * k);
        }
        using (var stripe = Rect(-120 * k, -118 * k, 240 * k, 20 * k))
        {
            Fill(c, stripe, SKColors.White);
        }
        Stroke(c, Rect(-120 * k, -150 * k, 240 * k, 110 * k, 14 * k), 4.5f * k);
        foreach (var x in new[] { -70f, 70f })
        {
            using var wheel = Circle(x * k, -30 * k, 28 * k);
            Shape(c, wheel, Hex(0x4F5E7E), 4.5f * k);
        }
        foreach (var (x, col) in new[] { (-50f, Hex(0xFFA6C9)), (0f, Hex(0xFFF1C4)), (50f, Hex(0x8E6A50)) })
        {
            using var scoop = Circle(x * k, -166 * k, 20 * k);
            Shape(c, scoop, col, 4 * k);
        }
    }

    public static void Surfboard(SKCanvas c, float height = 300, SKColor? col = null)
    {
        var k = height / 300f;
        var color = col ?? Hex(0x5FD3B8);
        using var board = Oval(0, -150 * k, 42 * k, 148 * k);
        board.Transform(SKMatrix.CreateRotationDegrees(8, 0, -150 * k));
        Shape(c, board, color, 4.5f * k);
        c.Save();
        c.ClipPath(board, SKClipOperation.Intersect, true);
        using (var stripe = Rect(-60 * k, -190 * k, 120 * k, 22 * k))
        {
            Fill(c, stripe, Hex(0xFFC84A));
        }
        using (var stripe2 = Rect(-60 * k, -160 * k, 120 * k, 10 * k))
        {
            Fill(c, stripe2, SKColors.White);
        }
        c.Restore();
        Stroke(c, board, 4.5f * k);
        Shine(c, -6 * k, -220 * k, 30 * k);
    }

    public static void DeckChair(SKCanvas c, float width = 220, SKColor? cloth = null)
    {
        var k = width / 220f;
        var col = cloth ?? Hex(0x6CC6F0);
        Line(c, -70 * k, 0, 0, -230 * k, 16 * k);
        Line(c, -70 * k, 0, 0, -230 * k, 8 * k, Wood);
        using var curve = new SKPath();
        curve.MoveTo(2 * k, -222 * k);
        curve.QuadTo(24 * k, -120 * k, 92 * k, -104 * k);
        using var band = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 38 * k, StrokeCap = SKStrokeCap.Round };
        using var sling = new SKPath();
        band.GetFillPath(curve, sling);
        Shape(c, sling, col, 4.5f * k);
        c.Save();
        c.ClipPath(sling, SKClipOperation.Intersect, true);
        for (var i = 0; i < 4; i++)
        {
            using var stripe = Rect(-40 * k, (-210 + i * 40) * k, 200 * k, 16 * k);
            stripe.Transform(SKMatrix.CreateRotationDegrees(-30, 40 * k, (-202 + i * 40) * k));
            Fill(c, stripe, SKColors.White);
        }
        c.Restore();
        Stroke(c, sling, 4.5f * k);
        Line(c, 100 * k, 0, -20 * k, -120 * k, 16 * k);
        Line(c, 100 * k, 0, -20 * k, -120 * k, 8 * k, Wood);
        Line(c, -40 * k, -110 * k, 90 * k, -110 * k, 14 * k);
        Line(c, -40 * k, -110 * k, 90 * k, -110 * k, 7 * k, Style.Lighter(Wood, 0.15f));
    }

    public static void Pail(SKCanvas c, float height = 130, SKColor? col = null)
    {
        var k = height / 130f;
        Line(c, 30 * k, -20 * k, 70 * k, -130 * k, 10 * k);
        Line(c, 30 * k, -20 * k, 70 * k, -130 * k, 5 * k, Hex(0xFFC84A));
        using (var scoop = Oval(76 * k, -140 * k, 18 * k, 12 * k))
        {
            Flat(c, scoop, Hex(0xFFC84A), 4 * k);
        }
        using (var handle = new SKPath())
        {
            handle.AddArc(new SKRect(-48 * k, -130 * k, 48 * k, -50 * k), 180, 180);
            Stroke(c, handle, 5 * k);
        }
        using var pail = Poly(6 * k, -50 * k, -96 * k, 50 * k, -96 * k, 38 * k, 0, -38 * k, 0);
        Shape(c, pail, col ?? Hex(0xFF6F7F), 4.5f * k);
        using var rim = Rect(-54 * k, -100 * k, 108 * k, 14 * k, 6 * k);
        Shape(c, rim, Style.Lighter(col ?? Hex(0xFF6F7F), 0.2f), 4 * k);
    }

    public static void Planter(SKCanvas c, float width = 200, SKColor? box = null, SKColor? flowers = null)
    {
        var k = width / 200f;
        using (var leaves = Puff(-60 * k, -80 * k, 34 * k, -10 * k, -96 * k, 40 * k, 50 * k, -84 * k, 36 * k))
        {
            Shape(c, leaves, Hex(0x5DBB52), 4.5f * k);
        }
        var rng = new Rng(11);
        for (var i = 0; i < 5; i++)
        {
            Plants.Blossom(c, rng.Range(-80f, 80f) * k, rng.Range(-120f, -80f) * k, 12 * k, flowers ?? Hex(0xFF8FB1));
        }
        using var planter = Rect(-100 * k, -70 * k, 200 * k, 70 * k, 10 * k);
        Shape(c, planter, box ?? Hex(0xC98B52), 4.5f * k);
    }
}
