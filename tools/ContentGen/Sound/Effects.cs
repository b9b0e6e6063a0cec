namespace TavoTown.ContentGen.Sound;

/// <summary>The sound effects, each synthesised to fit its moment in the game.</summary>
internal static class Effects
{
    public const int Rate = 44100;

    /// <summary>A soft, round click: a falling blip with a breath of noise at the front.</summary>
    public static float[] Click(Rng rng)
    {
        var body = Dsp.Tone(Rate, 0.07f, Wave.Sine, t => Dsp.Glide(t, 1500, 650, 0.03f), t => Dsp.Pluck(t, 0.001f, 0.014f));
        var tick = Dsp.Noise(Rate, 0.012f, rng);
        Dsp.Filter(tick, Rate, FilterKind.Bandpass, 3800, 1.2f);
        Dsp.Shape(tick, Rate, t => Dsp.Pluck(t, 0.0005f, 0.002f));
        Dsp.Mix(body, tick, 0, 0.35f);
        return body;
    }

    /// <summary>A wooden menu tick: a short two-partial knock, higher and drier than the click.</summary>
    public static float[] MenuTick(Rng rng)
    {
        var a = Dsp.Tone(Rate, 0.09f, Wave.Sine, _ => Dsp.Midi(86), t => Dsp.Pluck(t, 0.001f, 0.022f));
        var b = Dsp.Tone(Rate, 0.09f, Wave.Sine, _ => Dsp.Midi(86) * 2.76f, t => Dsp.Pluck(t, 0.0008f, 0.008f));
        Dsp.Mix(a, b, 0, 0.35f);
        var knock = Dsp.Noise(Rate, 0.01f, rng);
        Dsp.Filter(knock, Rate, FilterKind.Bandpass, 2400, 2f);
        Dsp.Shape(knock, Rate, t => Dsp.Pluck(t, 0.0005f, 0.0025f));
        Dsp.Mix(a, knock, 0, 0.3f);
        return a;
    }

    /// <summary>A cheerful rising third and fifth on bells, for choosing an avatar type.</summary>
    public static float[] Select(Rng rng)
    {
        var output = new float[(int)(1.1f * Rate)];
        int[] notes = [76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var bell = Bell(Dsp.Midi(notes[i]), 0.5f, i == notes.Length - 1 ? 0.16f : 0.09f);
            Dsp.Mix(output, bell, (int)(i * 0.07f * Rate), i == notes.Length - 1 ? 1f : 0.75f);
        }
        Dsp.Reverb(output, Rate, 0.6f, 0.4f, 0.18f);
        return output;
    }

    /// <summary>A sparkle for putting a part on: quick bells climbing a pentatonic run over a shimmer.</summary>
    public static float[] Equip(Rng rng)
    {
        var output = new float[(int)(1.0f * Rate)];
        int[] notes = [84, 86, 88, 91, 93, 96, 100];
        for (var i = 0; i < notes.Length; i++)
        {
            var bell = Bell(Dsp.Midi(notes[i]) * (1 + rng.Range(-0.004f, 0.004f)), 0.35f, 0.06f);
            Dsp.Mix(output, bell, (int)(i * 0.045f * Rate), 0.55f + 0.06f * i);
        }
        var shimmer = Dsp.Noise(Rate, 0.6f, rng);
        Dsp.Filter(shimmer, Rate, FilterKind.Highpass, 7000, 0.8f);
        Dsp.Shape(shimmer, Rate, t => Dsp.Adsr(t, 0.08f, 0.1f, 0.6f, 0.3f, 0.25f) * (0.6f + 0.4f * MathF.Sin(t * 90f)));
        Dsp.Mix(output, shimmer, 0, 0.12f);
        Dsp.Reverb(output, Rate, 0.7f, 0.3f, 0.25f);
        return output;
    }

    /// <summary>A whoosh that rises as a new object pops into the town.</summary>
    public static float[] Spawn(Rng rng)
    {
        const float length = 0.5f;
        var air = Dsp.Noise(Rate, length, rng);
        Dsp.Filter(air, Rate, FilterKind.Bandpass, t => Dsp.Glide(t, 350, 4200, 0.42f), 2.2f);
        Dsp.Shape(air, Rate, t => Dsp.Adsr(t, 0.3f, 0.05f, 0.8f, 0.12f, 0.36f));
        var rise = Dsp.Tone(Rate, length, Wave.Triangle, t => Dsp.Glide(t, 260, 1100, 0.4f), t => 0.35f * Dsp.Adsr(t, 0.25f, 0.05f, 0.8f, 0.12f, 0.36f));
        Dsp.Mix(air, rise, 0);
        return air;
    }

    /// <summary>A soft bounce when the spawn animation lands: a low boing and a smaller second hop.</summary>
    public static float[] Landing(Rng rng)
    {
        var output = new float[(int)(0.42f * Rate)];
        var first = Dsp.Tone(Rate, 0.25f, Wave.Sine, t => Dsp.Glide(t, 210, 75, 0.12f), t => Dsp.Pluck(t, 0.003f, 0.06f));
        var second = Dsp.Tone(Rate, 0.2f, Wave.Sine, t => Dsp.Glide(t, 170, 80, 0.09f), t => Dsp.Pluck(t, 0.003f, 0.045f));
        Dsp.Mix(output, first, 0);
        Dsp.Mix(output, second, (int)(0.14f * Rate), 0.4f);
        var thump = Dsp.Noise(Rate, 0.06f, rng);
        Dsp.Filter(thump, Rate, FilterKind.Lowpass, 420, 0.9f);
        Dsp.Shape(thump, Rate, t => Dsp.Pluck(t, 0.002f, 0.015f));
        Dsp.Mix(output, thump, 0, 1.4f);
        return output;
    }

    /// <summary>A poof for a deleted object: a puff of air closing down, over a small low pop.</summary>
    public static float[] Destroy(Rng rng)
    {
        var output = Dsp.Noise(Rate, 0.5f, rng);
        Dsp.Filter(output, Rate, FilterKind.Lowpass, t => Dsp.Glide(t, 3500, 250, 0.4f), 1.1f);
        Dsp.Shape(output, Rate, t => Dsp.Pluck(t, 0.006f, 0.09f));
        var pop = Dsp.Tone(Rate, 0.16f, Wave.Sine, t => Dsp.Glide(t, 320, 90, 0.1f), t => Dsp.Pluck(t, 0.002f, 0.035f));
        Dsp.Mix(output, pop, 0, 0.6f);
        return output;
    }

    /// <summary>A flip: a quick air swish up and back with a tiny tick at the turn.</summary>
    public static float[] Flip(Rng rng)
    {
        var output = Dsp.Noise(Rate, 0.2f, rng);
        Dsp.Filter(output, Rate, FilterKind.Bandpass, t => t < 0.06f ? Dsp.Glide(t, 700, 3600, 0.06f) : Dsp.Glide(t - 0.06f, 3600, 1400, 0.1f), 2.5f);
        Dsp.Shape(output, Rate, t => Dsp.Adsr(t, 0.05f, 0.03f, 0.5f, 0.08f, 0.08f));
        var chirp = Dsp.Tone(Rate, 0.12f, Wave.Sine, t => Dsp.Glide(t, 600, 1300, 0.07f), t => 0.25f * Dsp.Adsr(t, 0.01f, 0.03f, 0.5f, 0.05f, 0.06f));
        Dsp.Mix(output, chirp, 0);
        return output;
    }

    /// <summary>A bubbly rising bloop for a popup opening, with a little chime on top.</summary>
    public static float[] PopupOpen(Rng rng)
    {
        var output = Dsp.Tone(Rate, 0.3f, Wave.Sine, t => Dsp.Glide(t, 330, 880, 0.12f), t => Dsp.Adsr(t, 0.01f, 0.08f, 0.5f, 0.12f, 0.12f));
        var octave = Dsp.Tone(Rate, 0.3f, Wave.Sine, t => Dsp.Glide(t, 660, 1760, 0.12f), t => 0.2f * Dsp.Adsr(t, 0.01f, 0.05f, 0.3f, 0.1f, 0.1f));
        Dsp.Mix(output, octave, 0);
        Dsp.Mix(output, Bell(Dsp.Midi(88), 0.18f, 0.05f), (int)(0.09f * Rate), 0.3f);
        return output;
    }

    /// <summary>The popup closing: the bloop falling back down, shorter.</summary>
    public static float[] PopupClose(Rng rng)
    {
        var output = Dsp.Tone(Rate, 0.24f, Wave.Sine, t => Dsp.Glide(t, 820, 300, 0.13f), t => Dsp.Adsr(t, 0.008f, 0.07f, 0.45f, 0.1f, 0.1f));
        var octave = Dsp.Tone(Rate, 0.24f, Wave.Sine, t => Dsp.Glide(t, 1640, 600, 0.13f), t => 0.15f * Dsp.Adsr(t, 0.008f, 0.05f, 0.3f, 0.08f, 0.08f));
        Dsp.Mix(output, octave, 0);
        return output;
    }

    /// <summary>A camera shutter: a crisp first click, the curtain's swish and the heavier second click.</summary>
    public static float[] Shutter(Rng rng)
    {
        var output = new float[(int)(0.3f * Rate)];
        Dsp.Mix(output, ShutterClick(rng, 3200, 0.004f), 0, 0.8f);
        var swish = Dsp.Noise(Rate, 0.07f, rng);
        Dsp.Filter(swish, Rate, FilterKind.Bandpass, t => Dsp.Glide(t, 5000, 1800, 0.07f), 1.5f);
        Dsp.Shape(swish, Rate, t => Dsp.Adsr(t, 0.02f, 0.02f, 0.6f, 0.03f, 0.04f));
        Dsp.Mix(output, swish, (int)(0.008f * Rate), 0.35f);
        Dsp.Mix(output, ShutterClick(rng, 2100, 0.007f), (int)(0.075f * Rate), 1f);
        Dsp.Reverb(output, Rate, 0.4f, 0.5f, 0.08f);
        return output;
    }

    private static float[] ShutterClick(Rng rng, float centre, float tau)
    {
        var click = Dsp.Noise(Rate, 0.05f, rng);
        Dsp.Filter(click, Rate, FilterKind.Bandpass, centre, 1.8f);
        Dsp.Shape(click, Rate, t => Dsp.Pluck(t, 0.0004f, tau));
        var body = Dsp.Tone(Rate, 0.05f, Wave.Sine, _ => centre * 0.3f, t => 0.5f * Dsp.Pluck(t, 0.0005f, tau));
        Dsp.Mix(click, body, 0);
        return click;
    }

    /// <summary>
    /// A bell: a sine with inharmonic partials that die away faster than the fundamental. It
    /// rings at least until it has faded by 40 dB, whatever <paramref name="seconds"/> asks.
    /// </summary>
    public static float[] Bell(float freq, float seconds, float tau)
    {
        seconds = MathF.Max(seconds, tau * 2 * 4.6f);
        var output = Dsp.Tone(Rate, seconds, Wave.Sine, _ => freq, t => Dsp.Pluck(t, 0.002f, tau * 2));
        var second = Dsp.Tone(Rate, seconds, Wave.Sine, _ => freq * 2.0f, t => 0.45f * Dsp.Pluck(t, 0.001f, tau));
        var third = Dsp.Tone(Rate, seconds, Wave.Sine, _ => freq * 3.01f, t => 0.22f * Dsp.Pluck(t, 0.001f, tau * 0.5f));
        Dsp.Mix(output, second, 0);
        Dsp.Mix(output, third, 0);
        return output;
    }
}
