/*
 * Draws one row per clip on a single bitmap, for checking the sounds by eye. Write lays out the
 * rows and passes each clip's samples to Rms and Band for the caption, to DrawWave, and to
 * DrawSpectrogram, which runs Fft once per pixel column. The clips themselves stay unchanged: Band
 * filters a clone, and the seam and the transform use buffers of their own. A clip needs at least
 * one sample, and a loop at least 20 ms.
 */
using SkiaSharp;

namespace TavoTown.ContentGen.Sound;

/// <summary>
/// Pictures for listening with the eyes: per clip a waveform (with the -1 dBFS lines), a
/// spectrogram, and for loops a close-up of the seam where the end runs into the start.
/// </summary>
internal static class SoundSheet
{
    private const int WaveW = 900;
    private const int SpectrogramW = 900;
    private const int SeamW = 300;
    private const int RowH = 150;
    private static readonly SKColor Ground = new(0x22, 0x1C, 0x2A);

    public static void Write(GenContext ctx, List<(string Name, float[] Samples, int Rate, bool Loop)> clips)
    {
        // The 80 is four gaps of 20 around and between the three panels. In the height, a row
        // takes 24 for the caption, then RowH, then 16 below, which makes RowH + 40.
        var width = WaveW + SpectrogramW + SeamW + 80;
        using var sheet = new SKBitmap(new SKImageInfo(width, clips.Count * (RowH + 40) + 20, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Ground);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = new SKColor(0xF0, 0xE8, 0xF6), IsAntialias = true };
        float y = 16;
        foreach (var (name, samples, rate, loop) in clips)
        {
            var peak = samples.Max(MathF.Abs);
            var db = 20 * MathF.Log10(MathF.Max(peak, 1e-6f));
            var bands = $"low {Band(samples, rate, FilterKind.Lowpass, 200):F0}  mid {Band(samples, rate, FilterKind.Bandpass, 1000):F0}  high {Band(samples, rate, FilterKind.Highpass, 3000):F0} dB";
            canvas.DrawText($"{name}  {samples.Length / (float)rate:F2} s  {rate} Hz  peak {db:F1} dBFS  rms {Rms(samples):F1} dB  {bands}{(loop ? "  loop" : "")}", 20, y + 16, font, ink);
            y += 24;
            DrawWave(canvas, samples, new SKRect(20, y, 20 + WaveW, y + RowH));
            DrawSpectrogram(canvas, samples, rate, new SKRect(40 + WaveW, y, 40 + WaveW + SpectrogramW, y + RowH));
            if (loop)
            {
                // 20 ms from each side, 441 samples at 22050 Hz. The clip's end is copied first,
                // so the join falls in the middle, where DrawWave puts its mark.
                var n = rate / 50;
                var seam = new float[n * 2];
                Array.Copy(samples, samples.Length - n, seam, 0, n);
                Array.Copy(samples, 0, seam, n, n);
                DrawWave(canvas, seam, new SKRect(60 + WaveW + SpectrogramW, y, 60 + WaveW + SpectrogramW + SeamW, y + RowH), true);
            }
            y += RowH + 16;
        }
        ctx.WriteSheet("sounds", sheet);
    }

    private static float Rms(float[] samples)
    {
        var sum = 0.0;
        foreach (var v in samples)
        {
            sum += v * v;
        }
        // Ten times the log of the mean square equals twenty times the log of its root. A
        // full-scale sine reads about -3 dB, and the small addend makes silence -120 instead of
        // minus infinity.
        return 10 * MathF.Log10((float)(sum / samples.Length) + 1e-12f);
    }

    /// <summary>Level of one frequency band, to judge the balance of bass, middle and treble.</summary>
    private static float Band(float[] samples, int rate, FilterKind kind, float cutoff)
    {
        var copy = (float[])samples.Clone();
        Dsp.Filter(copy, rate, kind, cutoff, kind == FilterKind.Bandpass ? 0.5f : 0.707f);
        return Rms(copy);
    }

    private static void DrawWave(SKCanvas canvas, float[] samples, SKRect r, bool seam = false)
    {
        using var back = new SKPaint { Color = new SKColor(0x30, 0x28, 0x3C) };
        canvas.DrawRect(r, back);
        using var limit = new SKPaint { Color = new SKColor(0xFF, 0x70, 0x70, 0x90), StrokeWidth = 1 };
        var ceiling = MathF.Pow(10, -1f / 20f);
        canvas.DrawLine(r.Left, r.MidY - ceiling * r.Height / 2, r.Right, r.MidY - ceiling * r.Height / 2, limit);
        canvas.DrawLine(r.Left, r.MidY + ceiling * r.Height / 2, r.Right, r.MidY + ceiling * r.Height / 2, limit);
        using var wave = new SKPaint { Color = new SKColor(0x7C, 0xD6, 0xF2), StrokeWidth = 1, IsAntialias = true };
        var columns = (int)r.Width;
        for (var x = 0; x < columns; x++)
        {
            // The column covers samples a up to b. The product is a long because at 900 columns an
            // int would overflow beyond about 2.39 million samples.
            var a = (int)((long)x * samples.Length / columns);
            var b = Math.Max(a + 1, (int)((long)(x + 1) * samples.Length / columns));
            float lo = 0, hi = 0;
            for (var i = a; i < b && i < samples.Length; i++)
            {
                lo = MathF.Min(lo, samples[i]);
                hi = MathF.Max(hi, samples[i]);
            }
            // The extra half pixel keeps a silent column visible, as hi and lo are both 0 there.
            canvas.DrawLine(r.Left + x, r.MidY - hi * r.Height / 2, r.Left + x, r.MidY - lo * r.Height / 2 + 0.5f, wave);
        }
        if (seam)
        {
            using var mark = new SKPaint { Color = new SKColor(0xFF, 0xC8, 0x4A), StrokeWidth = 1 };
            canvas.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, mark);
        }
    }

    /// <summary>Log-magnitude spectrogram on a log frequency axis from 40 Hz, 1024-point frames, 80 dB below the clip's loudest bin.</summary>
    private static void DrawSpectrogram(SKCanvas canvas, float[] samples, int rate, SKRect r)
    {
        const int size = 1024;
        var columns = (int)r.Width;
        var rows = (int)r.Height;
        using var bitmap = new SKBitmap(columns, rows);
        var re = new float[size];
        var im = new float[size];
        var levels = new float[columns, rows];
        var loudest = -200f;
        // Rows are spaced evenly in the log of the bin. At 22050 Hz a bin is 21.5 Hz wide, so the
        // bottom row works out at 1.86, cut to bin 1, and the top row stays below bin 512, which
        // is half the rate.
        var lowBin = MathF.Log(40f * size / rate);
        var highBin = MathF.Log(size / 2 - 1);
        for (var x = 0; x < columns; x++)
        {
            // Starts are spread so that the last frame ends near the clip's end. A clip shorter
            // than one frame starts at 0 in each column and is padded with zeros.
            var start = (int)((long)x * Math.Max(1, samples.Length - size) / columns);
            for (var i = 0; i < size; i++)
            {
                var s = start + i < samples.Length ? samples[start + i] : 0;
                re[i] = s * (0.5f - 0.5f * MathF.Cos(MathF.Tau * i / (size - 1)));
                // Fft leaves its result in both arrays, so the imaginary part of the previous
                // frame must be cleared.
                im[i] = 0;
            }
            Fft(re, im);
            for (var y = 0; y < rows; y++)
            {
                var bin = (int)MathF.Exp(lowBin + (highBin - lowBin) * (rows - 1 - y) / (rows - 1));
                var mag = MathF.Sqrt(re[bin] * re[bin] + im[bin] * im[bin]);
                levels[x, y] = 20 * MathF.Log10(mag + 1e-9f);
                loudest = MathF.Max(loudest, levels[x, y]);
            }
        }
        // Colouring needs a second pass because the scale hangs on the loudest level of the whole
        // clip: that level maps to 1, 40 dB below it to 0.5, and 80 dB or more below it to 0.
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                bitmap.SetPixel(x, y, Heat(Math.Clamp((levels[x, y] - loudest + 80) / 80, 0, 1)));
            }
        }
        canvas.DrawBitmap(bitmap, r.Left, r.Top);
    }

    /// <summary>
    /// Runs from black through red to yellow: 0.5 gives about (204, 76, 82) and 1 gives (255, 255,
    /// 89).
    /// </summary>
    private static SKColor Heat(float v) => new(
        (byte)(255 * Math.Clamp(v * 1.6f, 0, 1)),
        (byte)(255 * Math.Clamp(v * 1.6f - 0.5f, 0, 1)),
        (byte)(255 * Math.Clamp(0.35f + v - Math.Clamp(v * 1.6f - 0.6f, 0, 1), 0, 1) * v));

    /// <summary>
    /// Radix-2 transform in place, without scaling. Both arrays need the same length, which must be
    /// a power of two.
    /// </summary>
    private static void Fft(float[] re, float[] im)
    {
        var n = re.Length;
        // Puts the input into bit-reversed order, with j as the reversed i: for 8 points, index 1
        // swaps with 4. The i < j test swaps a pair once and not back again.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        // Merges pairs of half-length transforms until one spans the array, ten rounds for 1024
        // points.
        for (var len = 2; len <= n; len <<= 1)
        {
            var ang = -MathF.Tau / len;
            for (var i = 0; i < n; i += len)
            {
                for (var k = 0; k < len / 2; k++)
                {
                    var wr = MathF.Cos(ang * k);
                    var wi = MathF.Sin(ang * k);
                    var ur = re[i + k];
                    var ui = im[i + k];
                    var vr = re[i + k + len / 2] * wr - im[i + k + len / 2] * wi;
                    var vi = re[i + k + len / 2] * wi + im[i + k + len / 2] * wr;
                    re[i + k] = ur + vr;
                    im[i + k] = ui + vi;
                    re[i + k + len / 2] = ur - vr;
                    im[i + k + len / 2] = ui - vi;
                }
            }
        }
    }
}
