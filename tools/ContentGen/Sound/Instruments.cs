/*
 * Builds the single notes and drum hits of the songs as float buffers at the caller's sample rate.
 * Music picks a melodic voice through Note and calls Kick, Snare and Hat directly. Voices that
 * take a hold add release time to it, while struck and plucked ones last a fixed time. Noise is
 * drawn from the Rng passed in, so changing how many values one sound draws also changes the noise
 * of the sounds made after it.
 */
namespace TavoTown.ContentGen.Sound;

/// <summary>Melodic voices of the music.</summary>
internal enum Voice
{
    MusicBox,
    Marimba,
    Flute,
    SoftSquare,
    EPiano,
    Pluck,
    Pad,
    /// <summary>
    /// Note reaches this through its default arm, so a voice added to the enum without an arm there
    /// sounds as a bass.
    /// </summary>
    Bass,
}

/// <summary>
/// The instruments of the music: each renders one note (frequency, held seconds) into a new buffer
/// that already holds its release, so notes never end in a click.
/// </summary>
internal static class Instruments
{
    /// <summary>
    /// Hold is the sounding time in seconds before the release. MusicBox, Marimba and Pluck ignore
    /// it: a music box note asked to hold 0.1 s still fills 1.2 s.
    /// </summary>
    public static float[] Note(Voice voice, int rate, float freq, float hold, Rng rng) => voice switch
    {
        Voice.MusicBox => MusicBox(rate, freq),
        Voice.Marimba => Marimba(rate, freq),
        Voice.Flute => Flute(rate, freq, hold, rng),
        Voice.SoftSquare => SoftSquare(rate, freq, hold),
        Voice.EPiano => EPiano(rate, freq, hold),
        Voice.Pluck => Pluck(rate, freq, rng),
        Voice.Pad => Pad(rate, freq, hold),
        _ => Bass(rate, freq, hold),
    };

    private static float[] MusicBox(int rate, float freq)
    {
        var output = Dsp.Tone(rate, 1.2f, Wave.Sine, _ => freq, t => Dsp.Pluck(t, 0.003f, 0.35f));
        Dsp.Mix(output, Dsp.Tone(rate, 1.2f, Wave.Sine, _ => freq * 2f, t => 0.3f * Dsp.Pluck(t, 0.002f, 0.12f)), 0);
        Dsp.Mix(output, Dsp.Tone(rate, 1.2f, Wave.Sine, _ => freq * 5.02f, t => 0.08f * Dsp.Pluck(t, 0.001f, 0.03f)), 0);
        Dsp.Edges(output, rate, 0.001f, 0.05f);
        return output;
    }

    private static float[] Marimba(int rate, float freq)
    {
        var output = Dsp.Tone(rate, 0.8f, Wave.Sine, _ => freq, t => Dsp.Pluck(t, 0.002f, 0.2f));
        Dsp.Mix(output, Dsp.Tone(rate, 0.8f, Wave.Sine, _ => freq * 3.93f, t => 0.25f * Dsp.Pluck(t, 0.001f, 0.03f)), 0);
        Dsp.Edges(output, rate, 0.001f, 0.05f);
        return output;
    }

    private static float[] Flute(int rate, float freq, float hold, Rng rng)
    {
        var length = hold + 0.25f;
        // Vibrato of 5 Hz and 0.5 % depth that waits 0.15 s and is full at 0.45 s, so short notes
        // stay steady. At 440 Hz it swings about 2.2 Hz either way.
        Func<float, float> pitch = t => freq * (1 + 0.005f * MathF.Sin(MathF.Tau * 5f * t) * Math.Clamp((t - 0.15f) / 0.3f, 0, 1));
        Func<float, float> level = t => Dsp.Adsr(t, 0.05f, 0.1f, 0.8f, 0.2f, hold);
        var output = Dsp.Tone(rate, length, Wave.Sine, pitch, level);
        Dsp.Mix(output, Dsp.Tone(rate, length, Wave.Sine, t => pitch(t) * 2f, t => 0.12f * level(t)), 0);
        Dsp.Mix(output, Dsp.Tone(rate, length, Wave.Triangle, t => pitch(t) * 3f, t => 0.04f * level(t)), 0);
        var breath = Dsp.Noise(rate, length, rng);
        Dsp.Filter(breath, rate, FilterKind.Bandpass, freq * 2f, 2f);
        Dsp.Shape(breath, rate, t => 0.12f * level(t));
        Dsp.Mix(output, breath, 0);
        return output;
    }

    private static float[] SoftSquare(int rate, float freq, float hold)
    {
        var length = hold + 0.15f;
        Func<float, float> level = t => Dsp.Adsr(t, 0.008f, 0.12f, 0.55f, 0.12f, hold);
        var output = Dsp.Tone(rate, length, Wave.Square, t => freq * (1 + 0.004f * MathF.Sin(MathF.Tau * 6f * t) * MathF.Min(1, t / 0.25f)), level);
        // The cutoff is a multiple of the pitch and settles at 2.2 times the note as the Pluck
        // term dies away, so low and high notes keep a similar tone.
        Dsp.Filter(output, rate, FilterKind.Lowpass, t => freq * (2.2f + 2.5f * Dsp.Pluck(t, 0.005f, 0.08f)), 0.8f);
        return output;
    }

    /// <summary>A bell-like electric piano from two-operator FM whose brightness fades as the note rings.</summary>
    private static float[] EPiano(int rate, float freq, float hold)
    {
        var length = hold + 0.3f;
        var n = (int)(length * rate);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            // The index falls from 1.7 towards 0.3 with a time constant of 0.12 s. As modulator
            // and carrier share one frequency, the sidebands fall on harmonics of the note.
            var index = 0.3f + 1.4f * MathF.Exp(-t / 0.12f);
            var env = Dsp.Adsr(t, 0.004f, 0.5f, 0.35f, 0.25f, hold);
            output[i] = MathF.Sin(MathF.Tau * freq * t + index * MathF.Sin(MathF.Tau * freq * t)) * env;
        }
        return output;
    }

    /// <summary>A plucked string (a noise burst circulating in a damped delay line).</summary>
    private static float[] Pluck(int rate, float freq, Rng rng)
    {
        var n = (int)(0.9f * rate);
        // The delay length sets the pitch: 22050 / 440 rounds to 50 samples. It needs at least 2,
        // or the averaging below would pair a sample with itself.
        var period = Math.Max(2, (int)MathF.Round(rate / freq));
        var line = new float[period];
        for (var i = 0; i < period; i++)
        {
            line[i] = rng.NextFloat() * 2f - 1f;
        }
        var low = 0f;
        for (var i = 0; i < period; i++)
        {
            low += (line[i] - low) * 0.5f;
            line[i] = low;
        }
        var output = new float[n];
        var pos = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (pos + 1) % period;
            var y = line[pos];
            // y has to be read before this write. Averaging with the next sample dulls the high
            // partials fastest, and 0.996 makes the whole string fade a little on each trip.
            line[pos] = 0.996f * 0.5f * (y + line[next]);
            output[i] = y;
            pos = next;
        }
        Dsp.Edges(output, rate, 0.002f, 0.1f);
        return output;
    }

    private static float[] Pad(int rate, float freq, float hold)
    {
        var length = hold + 0.5f;
        Func<float, float> level = t => Dsp.Adsr(t, 0.35f, 0.3f, 0.8f, 0.45f, hold);
        // Two saws 0.3 % above and below the pitch beat slowly against each other: at 220 Hz they
        // are 1.32 Hz apart.
        var output = Dsp.Tone(rate, length, Wave.Saw, _ => freq * 1.003f, level);
        Dsp.Mix(output, Dsp.Tone(rate, length, Wave.Saw, _ => freq * 0.997f, level), 0);
        Dsp.Filter(output, rate, FilterKind.Lowpass, 900, 0.7f);
        return output;
    }

    private static float[] Bass(int rate, float freq, float hold)
    {
        var length = hold + 0.12f;
        Func<float, float> level = t => Dsp.Adsr(t, 0.006f, 0.15f, 0.6f, 0.1f, hold);
        var output = Dsp.Tone(rate, length, Wave.Triangle, _ => freq, level);
        Dsp.Mix(output, Dsp.Tone(rate, length, Wave.Sine, _ => freq, t => 0.6f * level(t)), 0);
        return output;
    }

    /// <summary>
    /// Takes no Rng, so Music renders it once per song and reuses the buffer at each hit.
    /// </summary>
    public static float[] Kick(int rate)
    {
        var output = Dsp.Tone(rate, 0.35f, Wave.Sine, t => Dsp.Glide(t, 150, 48, 0.09f), t => Dsp.Pluck(t, 0.002f, 0.11f));
        Dsp.Edges(output, rate, 0.001f, 0.03f);
        return output;
    }

    public static float[] Snare(int rate, Rng rng)
    {
        var output = Dsp.Noise(rate, 0.25f, rng);
        Dsp.Filter(output, rate, FilterKind.Bandpass, 2200, 0.7f);
        // Shaping after the filter keeps the filter's own ringing from blurring the attack and
        // decay.
        Dsp.Shape(output, rate, t => Dsp.Pluck(t, 0.001f, 0.06f));
        Dsp.Mix(output, Dsp.Tone(rate, 0.25f, Wave.Sine, _ => 190, t => 0.5f * Dsp.Pluck(t, 0.001f, 0.035f)), 0);
        Dsp.Edges(output, rate, 0.001f, 0.03f);
        return output;
    }

    public static float[] Hat(int rate, Rng rng)
    {
        var output = Dsp.Noise(rate, 0.08f, rng);
        Dsp.Filter(output, rate, FilterKind.Highpass, 7000, 0.7f);
        Dsp.Shape(output, rate, t => Dsp.Pluck(t, 0.001f, 0.014f));
        Dsp.Edges(output, rate, 0.0005f, 0.02f);
        return output;
    }
}
