/*
 * Paints wallpaper backdrops in whole-canvas pixels, with x from 0 to w, as separate layers that
 * the caller stacks from far to near. Mood picks fixed sky and cloud colours, chooses sun or moon,
 * and tints whatever is drawn through Land. Scattered layers build their own generator from the
 * seed with their own multiplier, so one seed gives unrelated layouts per layer yet repeats them
 * on each run. Adding, removing or reordering a random draw shifts what follows in that layer.
 * Shapes run past the canvas edges so their side outlines and ends stay out of sight.
 */
using SkiaSharp;
using static TavoTown.ContentGen.Towns.Art.Ink;

namespace TavoTown.ContentGen.Towns.Art;

/// <summary>The time of day a wallpaper is painted at; alternative wallpapers reuse a town's scene at another mood.</summary>
internal enum Mood
{
    /// <summary>
    /// Keeps the scene's own colours: SkyColors hands back the caller's pair and Land draws without
    /// a tint.
    /// </summary>
    Day,
    Sunset,
    Night,
}

/// <summary>
/// Backdrop layers for wallpapers: sky, sun and moon, clouds, hills, mountains, skylines, water
/// and ground. Everything is flat fills without noise, so wide wallpapers stay small as PNG.
/// </summary>
internal static class Scenery
{
    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> between two rows, one flat colour per row.</summary>
    public static void Gradient(SKCanvas c, int w, float y0, float y1, SKColor top, SKColor bottom)
    {
        // With antialiasing, rows starting at a fractional y would blend into each other and break
        // the equal runs of colour.
        using var paint = new SKPaint { IsAntialias = false };
        var rows = (int)MathF.Ceiling(y1 - y0);
        for (var i = 0; i < rows; i++)
        {
            // Bands of four rows keep the sky smooth to the eye while the PNG sees long equal runs.
            var band = i / 4 * 4;
            // With 100 rows, row 7 belongs to band 4 and gets 4/99 of the way to the bottom
            // colour. The last band starts at row 96, so the gradient stops just short of the
            // exact bottom colour. The test for one row avoids dividing by zero.
            paint.Color = Mix(top, bottom, rows <= 1 ? 0 : band / (float)(rows - 1));
            c.DrawRect(-1, y0 + i, w + 2, 1, paint);
        }
    }

    /// <summary>
    /// The two day colours matter only by day; sunset and night replace them with fixed pairs
    /// whatever the town.
    /// </summary>
    public static (SKColor Top, SKColor Bottom) SkyColors(Mood mood, SKColor dayTop, SKColor dayBottom) => mood switch
    {
        Mood.Sunset => (Hex(0x8A7BD8), Hex(0xFFB38A)),
        Mood.Night => (Hex(0x1E2A5A), Hex(0x4A4E8F)),
        _ => (dayTop, dayBottom),
    };

    /// <summary>Multiplier laid over the land of a scene painted at <paramref name="mood"/>.</summary>
    public static SKColor LandTint(Mood mood) => mood switch
    {
        Mood.Sunset => new SKColor(255, 214, 196),
        Mood.Night => new SKColor(112, 124, 196),
        _ => SKColors.White,
    };

    public static void Sky(SKCanvas c, int w, int h, Mood mood, SKColor dayTop, SKColor dayBottom, float horizon)
    {
        var (top, bottom) = SkyColors(mood, dayTop, dayBottom);
        // The gradient continues 40 pixels below the horizon and the rest gets the flat bottom
        // colour, so dips in the land in front reveal sky rather than bare canvas.
        Gradient(c, w, 0, horizon + 40, top, bottom);
        using var below = new SKPaint { Color = bottom };
        c.DrawRect(-1, horizon + 40, w + 2, h, below);
    }

    /// <summary>The sun by day, a low sun at sunset, the moon and stars at night.</summary>
    public static void Celestial(SKCanvas c, int w, float horizon, Mood mood, int seed, float sunX = 0.78f)
    {
        // sunX is a fraction of the width, shared by sun and moon: 0.78 of 2000 is 1560. Heights
        // are fractions of the horizon, so at a horizon of 600 the day sun sits at 252, the sunset
        // sun at 468 and the moon at 240.
        var x = w * sunX;
        switch (mood)
        {
            case Mood.Day:
                Sun(c, x, horizon * 0.42f, 70, Hex(0xFFE46B));
                break;
            case Mood.Sunset:
                Sun(c, x, horizon * 0.78f, 95, Hex(0xFFB347));
                break;
            case Mood.Night:
                // Stars come before the moon so that its crescent covers those behind it, and they
                // stop at 85% of the way down to the horizon.
                Stars(c, w, horizon * 0.85f, seed);
                Moon(c, x, horizon * 0.4f, 58);
                break;
        }
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // Two translucent discs, the larger first, overlap so the glow grows stronger towards the
        // sun.
        using (var glow = Circle(x, y, r * 1.55f))
        {
            Fill(c, glow, color.WithAlpha(0x40));
        }
        using (var glow2 = Circle(x, y, r * 1.25f))
        {
            Fill(c, glow2, color.WithAlpha(0x50));
        }
        using var disc = Circle(x, y, r);
        Flat(c, disc, color, 0);
        // Shifted up and left by a quarter radius, this highlight reaches about 0.9 r from the
        // sun's centre, so it stays inside the disc.
        using var light = Circle(x - r * 0.25f, y - r * 0.25f, r * 0.55f);
        Fill(c, light, Style.Lighter(color, 0.35f));
    }

    public static void Moon(SKCanvas c, float x, float y, float r)
    {
        using (var glow = Circle(x, y, r * 1.6f))
        {
            Fill(c, glow, new SKColor(255, 250, 210, 0x30));
        }
        using var disc = Circle(x, y, r);
        using var bite = Circle(x + r * 0.55f, y - r * 0.3f, r * 0.85f);
        // Cutting a smaller circle, shifted right and up, out of the disc leaves a crescent on the
        // lower left. If the path operation gives null, a full moon is drawn instead.
        using var crescent = disc.Op(bite, SKPathOp.Difference) ?? new SKPath(disc);
        Flat(c, crescent, Hex(0xFFF4B8), 0);
    }

    public static void Stars(SKCanvas c, int w, float maxY, int seed)
    {
        var rng = new Rng((ulong)seed * 31 + 7);
        // One star per 40 pixels of width, rounded down: 1920 gives 48, and a canvas narrower than
        // 40 gets none.
        var count = w / 40;
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, w);
            var y = rng.Range(10f, maxY);
            var r = rng.Range(2f, 5.5f);
            using var star = Star(x, y, r * 1.8f, r * 0.7f);
            Fill(c, star, new SKColor(255, 250, 220, (byte)rng.Range(150, 255)));
        }
    }

    /// <summary>
    /// Places points * 2 corners alternately on the outer and inner radius, starting straight up:
    /// four points make eight corners, 45 degrees apart. The caller disposes the path.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 4)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = i * MathF.PI / points - MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            var px = x + MathF.Cos(a) * r;
            var py = y + MathF.Sin(a) * r;
            if (i == 0)
            {
                p.MoveTo(px, py);
            }
            else
            {
                p.LineTo(px, py);
            }
        }
        p.Close();
        return p;
    }

    public static void Cloud(SKCanvas c, float x, float y, float size, SKColor color, SKColor outline)
    {
        // Size is a scale and not the width: at 200 the puff spans 254 pixels, from x - 126 to x +
        // 128.
        var k = size / 200f;
        using var puff = Puff(x - 60 * k, y, 42 * k, x, y - 24 * k, 58 * k, x + 62 * k, y - 4 * k, 44 * k, x + 100 * k, y + 14 * k, 28 * k, x - 100 * k, y + 16 * k, 26 * k);
        using var cut = new SKPath();
        // The circles reach between 34 and 42 units below y, so removing everything under 30 gives
        // them one shared flat base.
        cut.AddRect(new SKRect(x - 300 * k, y + 30 * k, x + 300 * k, y + 200 * k));
        using var cloud = puff.Op(cut, SKPathOp.Difference) ?? new SKPath(puff);
        using (var fill = Style.Fill(color))
        {
            c.DrawPath(cloud, fill);
        }
        c.Save();
        // The clip trims the shade oval to the cloud, leaving a darker belly. It has to be
        // restored before the outline, or the outer half of that stroke would be cut off.
        c.ClipPath(cloud, SKClipOperation.Intersect, true);
        using (var shade = Oval(x, y + 40 * k, 160 * k, 34 * k))
        {
            Fill(c, shade, Style.Darker(color, 0.9f));
        }
        c.Restore();
        Stroke(c, cloud, 4 * k, outline);
    }

    public static void Clouds(SKCanvas c, int w, float yMin, float yMax, Mood mood, int seed, float size = 200)
    {
        var rng = new Rng((ulong)seed * 13 + 5);
        var color = mood switch { Mood.Sunset => Hex(0xFFD7C2), Mood.Night => Hex(0x5D649E), _ => Hex(0xFFFFFF) };
        var outline = mood switch { Mood.Sunset => Hex(0xC98E9A), Mood.Night => Hex(0x3A3F78), _ => Hex(0x9CC8E8) };
        var x = rng.Range(40f, 300f);
        while (x < w + 100)
        {
            Cloud(c, x, rng.Range(yMin, yMax), size * rng.Range(0.7f, 1.25f), color, outline);
            // The gap grows with the size: 380 to 760 pixels at size 200, half that at 100. A size
            // above zero keeps the loop moving towards the right edge.
            x += rng.Range(380f, 760f) * size / 200f;
        }
    }

    /// <summary>A rolling ridge across the wallpaper filled down to <paramref name="bottom"/>.</summary>
    public static SKPath Ridge(int w, float baseY, float amp, float wave, int seed, float bottom)
    {
        var rng = new Rng((ulong)seed * 97 + 11);
        var pts = new List<SKPoint>();
        // Samples start one wave left of the canvas and run up to two waves past it, spaced 0.7 to
        // 1.3 waves apart. The wave must be above zero or x never advances.
        for (var x = -wave; x <= w + wave * 2; x += wave * rng.Range(0.7f, 1.3f))
        {
            pts.Add(new SKPoint(x, baseY - rng.Range(0.2f, 1f) * amp));
        }
        var p = new SKPath();
        p.MoveTo(-wave * 2, bottom);
        p.LineTo(pts[0]);
        for (var i = 1; i < pts.Count; i++)
        {
            // Samples act as control points and the curve joins at the midpoints between them,
            // which keeps the slope continuous. The ridge therefore rounds off under its highest
            // samples instead of touching them.
            var mid = new SKPoint((pts[i - 1].X + pts[i].X) / 2, (pts[i - 1].Y + pts[i].Y) / 2);
            p.QuadTo(pts[i - 1], mid);
        }
        p.LineTo(pts[^1]);
        // The bottom corners lie further out than any sample, which keeps the closing sides beyond
        // the canvas when the ridge is outlined.
        p.LineTo(w + wave * 3, bottom);
        p.Close();
        return p;
    }

    public static void Hills(SKCanvas c, int w, int h, float baseY, float amp, float wave, SKColor color, int seed, float outline = 4)
    {
        // Filling down to h + 20 pushes the outline's bottom edge below the canvas.
        using var ridge = Ridge(w, baseY, amp, wave, seed, h + 20);
        Fill(c, ridge, color);
        if (outline > 0)
        {
            Stroke(c, ridge, outline, Style.Darker(color, 0.72f));
        }
    }

    /// <summary>A row of rounded peaks with optional snow caps.</summary>
    public static void Mountains(SKCanvas c, int w, int h, float baseY, float height, SKColor color, int seed, bool snow)
    {
        var rng = new Rng((ulong)seed * 53 + 3);
        var x = rng.Range(-200f, 0f);
        while (x < w + 200)
        {
            var half = rng.Range(220f, 420f);
            var top = baseY - height * rng.Range(0.6f, 1f);
            // The feet stand at h + 10 rather than baseY, so slopes continue behind nearer layers.
            // Rounding the corners by 40 leaves the visible summit a little under top.
            using var peak = Poly(40, x - half, h + 10, x, top, x + half, h + 10);
            Fill(c, peak, color);
            Stroke(c, peak, 4, Style.Darker(color, 0.8f));
            if (snow)
            {
                // The snow line lies 30% of the way from top to baseY, and similar triangles give
                // the peak's half width there. With top 300, baseY 500, h 890 and half 300, capY
                // is 360 and capHalf is 300 * 60 / 600 = 30.
                var capY = top + (baseY - top) * 0.3f;
                var capHalf = half * (capY - top) / (h + 10 - top);
                using var cap = Poly(14, x - capHalf, capY, x, top, x + capHalf, capY, x + capHalf * 0.4f, capY - 12, x, capY + 6, x - capHalf * 0.5f, capY - 10);
                Fill(c, cap, Hex(0xF6FAFF));
            }
            // The step is at most 1.4 half widths while a peak is 2 wide at its foot, so
            // neighbours overlap and the range has no gaps.
            x += half * rng.Range(0.9f, 1.4f);
        }
    }

    /// <summary>A city skyline of boxes with window grids; windows glow at night.</summary>
    public static void Skyline(SKCanvas c, int w, float baseY, float minH, float maxH, SKColor[] colors, int seed, Mood mood, float windowScale = 1, float outline = 4)
    {
        var rng = new Rng((ulong)seed * 71 + 9);
        var x = rng.Range(-80f, 0f);
        while (x < w + 80)
        {
            var bw = rng.Range(120f, 240f);
            var bh = rng.Range(minH, maxH);
            var col = colors[rng.Range(0, colors.Length)];
            // Four pixels extra at the foot carry the building below baseY, where a ground layer
            // can cover its lower edge.
            using var body = Rect(x, baseY - bh, bw, bh + 4, 6);
            Fill(c, body, col);
            if (outline > 0)
            {
                Stroke(c, body, outline, Style.Darker(col, 0.7f));
            }
            if (rng.Chance(0.3f))
            {
                using var roof = Rect(x + bw * 0.3f, baseY - bh - 24, bw * 0.4f, 26, 4);
                Fill(c, roof, Style.Darker(col, 0.9f));
            }
            var win = 22 * windowScale;
            var gap = 16 * windowScale;
            var lit = mood == Mood.Night ? Hex(0xFFE27A) : Style.Lighter(col, 0.45f);
            // Rows and columns advance by win + gap, 38 at scale 1, and stop win + 10 before the
            // wall ends. A building 120 wide gets two columns, at 18 and 56. windowScale must be
            // above zero or these loops never finish.
            for (var wy = baseY - bh + 26 * windowScale; wy < baseY - win - 10; wy += win + gap)
            {
                for (var wx = x + 18 * windowScale; wx < x + bw - win - 10; wx += win + gap)
                {
                    // The random draw happens only at night, because the first test decides it
                    // otherwise. It uses the generator that also sizes the buildings, so one seed
                    // gives a different skyline by night than by day once the first windows are
                    // drawn.
                    var on = mood != Mood.Night || rng.Chance(0.55f);
                    using var window = Rect(wx, wy, win, win * 1.2f, 4 * windowScale);
                    Fill(c, window, on ? lit : Style.Darker(col, 0.8f));
                }
            }
            // A negative gap makes the next building overlap this one by up to 10 pixels; a
            // positive one leaves up to 30 of background.
            x += bw + rng.Range(-10f, 30f);
        }
    }

    public static void Ground(SKCanvas c, int w, int h, float top, SKColor color, SKColor? band = null)
    {
        using var ground = Rect(-10, top, w + 20, h - top + 10);
        Fill(c, ground, color);
        Line(c, -10, top, w + 10, top, 4, Style.Darker(color, 0.75f));
        if (band is { } b)
        {
            // The stripe covers 18% to 30% of the ground's depth: with top 800 and h 1000 it runs
            // from 836 to 860.
            using var stripe = Rect(-10, top + (h - top) * 0.18f, w + 20, (h - top) * 0.12f);
            Fill(c, stripe, b);
        }
    }

    /// <summary>Soft lighter flecks scattered on a ground fill so it does not read as an empty block.</summary>
    public static void Flecks(SKCanvas c, int w, float top, float bottom, SKColor color, int seed, int perThousand = 10, float size = 16)
    {
        var rng = new Rng((ulong)seed * 17 + 1);
        var count = w * perThousand / 1000;
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(0f, w);
            var y = rng.Range(top + 10, bottom);
            // Besides the random factor, size rises from 0.6 at the top row to 1 at the bottom, so
            // nearer flecks look larger. The Max keeps an area of no height from dividing by zero.
            var s = size * rng.Range(0.6f, 1.3f) * (0.6f + 0.4f * (y - top) / MathF.Max(1, bottom - top));
            using var arc = new SKPath();
            arc.AddArc(new SKRect(x - s, y - s * 0.5f, x + s, y + s * 0.5f), 200, 140);
            Stroke(c, arc, MathF.Max(2.5f, s * 0.25f), color);
        }
    }

    /// <summary>Small grass tufts and blossoms over a lawn, larger towards the front, so wide grass has life in it.</summary>
    public static void Tufts(SKCanvas c, int w, float top, float bottom, SKColor grass, SKColor[] flowers, int seed, int perThousand = 8)
    {
        var rng = new Rng((ulong)seed * 19 + 5);
        var count = w * perThousand / 1000;
        var spots = new List<(float X, float Y)>();
        for (var i = 0; i < count; i++)
        {
            spots.Add((rng.Range(0f, w), rng.Range(top + 20, bottom - 10)));
        }
        // Positions are drawn up front and sorted by y, so plants nearer the viewer are painted
        // over those behind. The choice of tuft or blossom is then made in that sorted order.
        foreach (var (x, y) in spots.OrderBy(s => s.Y))
        {
            // Scale runs from 0.55 at the top of the lawn to 1.15 at the bottom.
            var depth = 0.55f + 0.6f * (y - top) / MathF.Max(1, bottom - top);
            if (rng.Chance(0.55f))
            {
                At(c, x, y, 0.32f * depth, () => Plants.GrassTuft(c, 80, grass));
            }
            else
            {
                Plants.Blossom(c, x, y - 6 * depth, 8 * depth, flowers[rng.Range(0, flowers.Length)]);
            }
        }
    }

    /// <summary>Water from <paramref name="top"/> down, with wave lines.</summary>
    public static void Sea(SKCanvas c, int w, int h, float top, SKColor color, int seed, float bottom = -1)
    {
        // A negative bottom, the default, means the water reaches the canvas's lower edge.
        var end = bottom < 0 ? h : bottom;
        Gradient(c, w, top, end, Style.Lighter(color, 0.15f), Style.Darker(color, 0.85f));
        Line(c, -10, top, w + 10, top, 4, Style.Darker(color, 0.7f));
        var rng = new Rng((ulong)seed * 29 + 3);
        for (var y = top + 24; y < end - 10; y += 42)
        {
            // Each row starts at its own random offset within the first 200 pixels, so crests in
            // neighbouring rows do not line up.
            for (var x = rng.Range(0f, 200f); x < w; x += rng.Range(160f, 320f))
            {
                var len = rng.Range(30f, 70f);
                using var wave = new SKPath();
                wave.MoveTo(x, y);
                // Two mirrored curves form a crest and then a trough. Each bends only halfway to
                // its control point, so the wave rises and falls 4 pixels.
                wave.QuadTo(x + len / 4, y - 8, x + len / 2, y);
                wave.QuadTo(x + len * 3 / 4, y + 8, x + len, y);
                Stroke(c, wave, 4, Style.Lighter(color, 0.45f));
            }
        }
    }

    /// <summary>Paints the land of a scene in a layer tinted by the mood's light.</summary>
    public static void Land(SKCanvas c, Mood mood, Action draw)
    {
        // The day tint is white, and multiplying by white changes nothing, so the extra layer is
        // skipped.
        if (mood == Mood.Day)
        {
            draw();
            return;
        }
        // Modulate multiplies each channel by the tint: at night a red of 200 becomes 200 * 112 /
        // 255, about 88. The filter acts once, when Restore merges the finished layer, so the sky
        // already on the canvas keeps its colours.
        using var filter = SKColorFilter.CreateBlendMode(LandTint(mood), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        c.SaveLayer(paint);
        draw();
        c.Restore();
    }

    /// <summary>Repeats <paramref name="draw"/> along the width with a deterministic jitter; the callback gets x and a per-item rng.</summary>
    public static void Row(int w, float step, int seed, Action<float, Rng> draw, float jitter = 0.35f)
    {
        var rng = new Rng((ulong)seed * 41 + 17);
        // With the default jitter, steps vary from 0.65 to 1.35 of step. Keep jitter below 1 and
        // step above zero so x always grows. Going on to w + step lets an item stand partly beyond
        // the right edge.
        for (var x = rng.Range(0f, step); x < w + step; x += step * rng.Range(1 - jitter, 1 + jitter))
        {
            // The callback gets the same generator that spaces the row, so the number of values it
            // draws affects where later items stand.
            draw(x, rng);
        }
    }
}
