namespace TavoTown.ContentGen.Sound;

/// <summary>Waveforms of the oscillators.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>
/// The synthesiser's building blocks over plain float buffers (-1..1): oscillators, envelopes,
/// noise, filters, echo and reverb, level and edge handling. Deterministic: noise comes from
/// <see cref="Rng"/>, never from the clock.
/// </summary>
internal static class Dsp
{
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>One sample of a waveform at <paramref name="phase"/> (0..1), band-limited at the jumps.</summary>
    public static float Osc(Wave wave, float phase, float step)
    {
        switch (wave)
        {
            case Wave.Sine:
                return MathF.Sin(phase * MathF.Tau);
            case Wave.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Wave.Saw:
                return 2f * phase - 1f - PolyBlep(phase, step);
            default:
                var sq = phase < 0.5f ? 1f : -1f;
                return sq + PolyBlep(phase, step) - PolyBlep((phase + 0.5f) % 1f, step);
        }
    }

    /// <summary>Softens the jump of a saw or square so it does not alias into a harsh buzz.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>
    /// Renders a tone whose frequency and level follow functions of time in seconds; the phase is
    /// accumulated so glides stay smooth, and the last few milliseconds fade so a cut never clicks.
    /// </summary>
    public static float[] Tone(int rate, float seconds, Wave wave, Func<float, float> freq, Func<float, float> level)
    {
        var n = (int)(seconds * rate);
        var output = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)rate;
            var step = freq(t) / rate;
            output[i] = Osc(wave, phase, step) * level(t);
            phase += step;
            phase -= MathF.Floor(phase);
        }
        Edges(output, rate, 0, 0.005f);
        return output;
    }

    public static float[] Noise(int rate, float seconds, Rng rng)
    {
        var output = new float[(int)(seconds * rate)];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = rng.NextFloat() * 2f - 1f;
        }
        return output;
    }

    /// <summary>Attack-decay-sustain-release level at time t for a note held <paramref name="hold"/> seconds.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float hold)
    {
        if (t < 0)
        {
            return 0;
        }
        float held;
        if (t < attack)
        {
            held = t / attack;
        }
        else if (t < attack + decay)
        {
            held = 1f - (1f - sustain) * ((t - attack) / decay);
        }
        else
        {
            held = sustain;
        }
        if (t <= hold)
        {
            return held;
        }
        var atRelease = Adsr(hold, attack, decay, sustain, release, hold);
        var r = (t - hold) / release;
        return r >= 1 ? 0 : atRelease * (1 - r) * (1 - r);
    }

    /// <summary>A quick linear attack into an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static float Pluck(float t, float attack, float tau)
    {
        if (t < 0)
        {
            return 0;
        }
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>Exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds.</summary>
    public static float Glide(float t, float from, float to, float time) =>
        t >= time ? to : from * MathF.Pow(to / from, t / time);

    /// <summary>Filters in place with a biquad whose cutoff follows a function of time; recomputed every 16 samples.</summary>
    public static void Filter(float[] buffer, int rate, FilterKind kind, Func<float, float> cutoff, float q)
    {
        var f = new Biquad();
        for (var i = 0; i < buffer.Length; i++)
        {
            if ((i & 15) == 0)
            {
                f.Set(kind, Math.Clamp(cutoff(i / (float)rate), 20f, rate * 0.45f), q, rate);
            }
            buffer[i] = f.Process(buffer[i]);
        }
    }

    public static void Filter(float[] buffer, int rate, FilterKind kind, float cutoff, float q = 0.707f) =>
        Filter(buffer, rate, kind, _ => cutoff, q);

    /// <summary>Multiplies a buffer by a level that follows a function of time, closing with a short fade.</summary>
    public static void Shape(float[] buffer, int rate, Func<float, float> level)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= level(i / (float)rate);
        }
        Edges(buffer, rate, 0, 0.005f);
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> starting at a sample offset, clipped to the target.</summary>
    public static void Mix(float[] target, float[] source, int offset, float gain = 1f)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j >= 0 && j < target.Length)
            {
                target[j] += source[i] * gain;
            }
        }
    }

    /// <summary>A feedback echo mixed into the buffer.</summary>
    public static void Echo(float[] buffer, int rate, float delay, float feedback, float mix)
    {
        var d = (int)(delay * rate);
        var line = new float[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
        {
            var back = i >= d ? line[i - d] : 0f;
            line[i] = buffer[i] + back * feedback;
            buffer[i] += back * mix;
        }
    }

    /// <summary>A small room: four damped combs in parallel, then two all-passes, mixed with the dry signal.</summary>
    public static void Reverb(float[] buffer, int rate, float size, float damping, float mix)
    {
        var scale = rate / 44100f;
        int[] combs = [1116, 1188, 1277, 1356];
        int[] passes = [556, 441];
        var wet = new float[buffer.Length];
        foreach (var length in combs)
        {
            var n = Math.Max(1, (int)(length * scale));
            var line = new float[n];
            var pos = 0;
            var low = 0f;
            for (var i = 0; i < buffer.Length; i++)
            {
                var y = line[pos];
                low = y * (1 - damping) + low * damping;
                line[pos] = buffer[i] + low * size;
                pos = (pos + 1) % n;
                wet[i] += y * 0.25f;
            }
        }
        foreach (var length in passes)
        {
            var n = Math.Max(1, (int)(length * scale));
            var line = new float[n];
            var pos = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var b = line[pos];
                var x = wet[i];
                line[pos] = x + b * 0.5f;
                wet[i] = b - x * 0.5f;
                pos = (pos + 1) % n;
            }
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += wet[i] * mix;
        }
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDb"/> dB below full scale.</summary>
    public static void Normalise(float[] buffer, float peakDb)
    {
        var peak = 0f;
        foreach (var s in buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        if (peak <= 0)
        {
            return;
        }
        var gain = MathF.Pow(10f, peakDb / 20f) / peak;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Short raised-cosine fades at both ends so a clip starts and stops without a click.</summary>
    public static void Edges(float[] buffer, int rate, float inSeconds = 0.002f, float outSeconds = 0.012f)
    {
        var a = Math.Min(buffer.Length, (int)(inSeconds * rate));
        for (var i = 0; i < a; i++)
        {
            buffer[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / a);
        }
        var b = Math.Min(buffer.Length, (int)(outSeconds * rate));
        for (var i = 0; i < b; i++)
        {
            buffer[buffer.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / b);
        }
    }
}
