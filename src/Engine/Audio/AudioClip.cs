namespace Tavo.Engine.Audio;

/// <summary>
/// Decoded sound: interleaved 16-bit samples plus how the mixer plays it (name, category, loop,
/// volume). Clips made from one file by <see cref="WithSettings"/> share their samples.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip has one or two channels");
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("the sample count must be a whole number of frames", nameof(samples));
        }
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>The mixer category whose volume applies ("FX", "BGM", ...).</summary>
    public string Category { get; init; } = "";

    public bool Loop { get; init; }

    /// <summary>The clip's own volume, 0 to 1, multiplied with the category and global volumes.</summary>
    public float Volume { get; init; } = 1f;

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public short[] Samples { get; }

    /// <summary>Number of frames (samples per channel).</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples as floats from -1 to 1, interleaved.</summary>
    public float[] GetFloatSamples()
    {
        var result = new float[Samples.Length];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Samples[i] / 32768f;
        }
        return result;
    }

    /// <summary>A clip with the same samples and other play settings.</summary>
    public AudioClip WithSettings(string name, string category, bool loop, float volume) =>
        new(name, Channels, SampleRate, Samples) { Category = category, Loop = loop, Volume = Math.Clamp(volume, 0f, 1f) };

    public override string ToString() => Name;
}
