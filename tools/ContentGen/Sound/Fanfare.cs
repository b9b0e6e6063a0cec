/*
 * Builds the reward sound by mixing separately rendered notes into one two-second buffer. Reward
 * places six short brass notes, then a four-note chord with a low boom and bells over it, and
 * applies reverb to the finished mix. Brass renders each note from two oscillators and a moving
 * lowpass filter.
 */
namespace TavoTown.ContentGen.Sound;

/// <summary>The reward window's little fanfare: a brassy run up to a held major chord, with sparkles.</summary>
internal static class Fanfare
{
    private const int Rate = Effects.Rate;

    public static float[] Reward(Rng rng)
    {
        // The chord ends last, at 0.72 + 0.75 + 0.25 = 1.72 s, leaving about 0.28 s for the reverb
        // tail.
        var output = new float[(int)(2.0f * Rate)];
        (int Note, float Start, float Hold)[] run =
        [
            (67, 0.00f, 0.09f),
            (72, 0.11f, 0.09f),
            (76, 0.22f, 0.09f),
            (79, 0.33f, 0.16f),
            (76, 0.52f, 0.07f),
            (79, 0.62f, 0.06f),
        ];
        foreach (var (note, start, hold) in run)
        {
            Dsp.Mix(output, Brass(Dsp.Midi(note), hold, rng), (int)(start * Rate), 0.8f);
        }
        const float chordAt = 0.72f;
        foreach (var note in new[] { 72, 76, 79, 84 })
        {
            Dsp.Mix(output, Brass(Dsp.Midi(note), 0.75f, rng), (int)(chordAt * Rate), 0.42f);
        }
        var boom = Dsp.Tone(Rate, 0.5f, Wave.Sine, t => Dsp.Glide(t, 110, 55, 0.3f), t => Dsp.Pluck(t, 0.004f, 0.12f));
        Dsp.Mix(output, boom, (int)(chordAt * Rate), 0.7f);
        int[] sparkle = [96, 100, 103, 108, 103, 108];
        for (var i = 0; i < sparkle.Length; i++)
        {
            Dsp.Mix(output, Effects.Bell(Dsp.Midi(sparkle[i]), 0.3f, 0.05f), (int)((chordAt + 0.05f + i * 0.07f) * Rate), 0.22f);
        }
        Dsp.Reverb(output, Rate, 0.72f, 0.35f, 0.22f);
        return output;
    }

    /// <summary>A brass-like note: saw and square through a filter that opens with the attack, with late vibrato.</summary>
    private static float[] Brass(float freq, float hold, Rng rng)
    {
        // The extra 0.25 s outlasts the 0.18 s release, so the level reaches zero before the
        // buffer ends.
        var length = hold + 0.25f;
        // Draws once from rng per note, so reordering the notes changes their tuning.
        var detune = 1 + rng.Range(-0.002f, 0.002f);
        Func<float, float> pitch = t => freq * detune * (1 + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1, t / 0.3f));
        Func<float, float> level = t => Dsp.Adsr(t, 0.025f, 0.08f, 0.75f, 0.18f, hold);
        var saw = Dsp.Tone(Rate, length, Wave.Saw, pitch, level);
        var square = Dsp.Tone(Rate, length, Wave.Square, t => pitch(t) * 0.5f, t => 0.35f * level(t));
        Dsp.Mix(saw, square, 0);
        // The cutoff tracks the pitch: 1.5 times freq at the start, 5.5 times at the 0.04 s peak,
        // then 3.3 times while sustained.
        Dsp.Filter(saw, Rate, FilterKind.Lowpass, t => freq * (1.5f + 4f * Dsp.Adsr(t, 0.04f, 0.15f, 0.45f, 0.2f, hold)), 0.9f);
        return saw;
    }
}
