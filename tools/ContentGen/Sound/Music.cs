namespace TavoTown.ContentGen.Sound;

/// <summary>
/// One looping piece, written on a grid of sixteenth notes. Chords are one per bar ("C", "Am",
/// "F#m", "Bb"; "C,D" splits a bar). Melody bars are tokens "E5:2" (note and length in
/// sixteenths) or "r:4". Patterns are 16 characters per bar: drums 'x' (hit) and 'o' (soft hit);
/// bass 'R' root, '3' third, '5' fifth, '8' octave; comping 'x' chord hit, 'a' one arpeggio note,
/// 'P' a chord held for the rest of the bar.
/// </summary>
internal sealed record Song(
    string Name,
    float Bpm,
    string[] Chords,
    string[] Melody,
    Voice Lead,
    Voice Comp,
    string CompPattern,
    string BassPattern,
    string Kick,
    string Snare,
    string Hat,
    Voice? Second = null,
    string SecondPattern = "");

/// <summary>Renders a <see cref="Song"/> into a loop whose end flows straight into its start.</summary>
internal static class Music
{
    public const int Rate = 22050;

    private static readonly Dictionary<string, int> PitchClass = new(StringComparer.Ordinal)
    {
        ["C"] = 0,
        ["C#"] = 1,
        ["Db"] = 1,
        ["D"] = 2,
        ["D#"] = 3,
        ["Eb"] = 3,
        ["E"] = 4,
        ["F"] = 5,
        ["F#"] = 6,
        ["Gb"] = 6,
        ["G"] = 7,
        ["G#"] = 8,
        ["Ab"] = 8,
        ["A"] = 9,
        ["A#"] = 10,
        ["Bb"] = 10,
        ["B"] = 11,
    };

    /// <summary>
    /// Plays the piece twice into one buffer, adds the room, and keeps the second pass: its start
    /// already carries the first pass's ringing tails, exactly what the loop's end hands over.
    /// </summary>
    public static float[] Render(Song song, Rng rng)
    {
        var bars = song.Chords.Length;
        if (song.Melody.Length != bars)
        {
            throw new InvalidOperationException($"{song.Name}: {song.Melody.Length} melody bars for {bars} chord bars.");
        }
        var step = 60.0 / song.Bpm / 4.0 * Rate;
        var loop = (int)Math.Round(bars * 16 * step);
        var mix = new float[loop * 2 + Rate * 2];
        var lead = new float[mix.Length];
        var kick = Instruments.Kick(Rate);
        for (var pass = 0; pass < 2; pass++)
        {
            var offset = pass * loop;
            for (var bar = 0; bar < bars; bar++)
            {
                var chords = song.Chords[bar].Split(',');
                for (var s = 0; s < 16; s++)
                {
                    var at = offset + (int)Math.Round((bar * 16 + s) * step);
                    var chord = Chord(chords[Math.Min(chords.Length - 1, s * chords.Length / 16)]);
                    Drum(mix, song.Kick, s, at, kick, 0.55f);
                    Drum(mix, song.Snare, s, at, Instruments.Snare(Rate, rng), 0.25f);
                    Drum(mix, song.Hat, s, at, Instruments.Hat(Rate, rng), 0.14f);
                    Bass(mix, song.BassPattern, s, at, chord, step, rng);
                    Comp(mix, song.Comp, song.CompPattern, s, at, chord, step, rng, 0.16f, bar);
                    if (song.Second is { } second)
                    {
                        Comp(mix, second, song.SecondPattern, s, at, chord, step, rng, 0.12f, bar);
                    }
                }
                Melody(lead, song.Lead, song.Melody[bar], offset + (int)Math.Round(bar * 16 * step), step, rng, song.Name);
            }
        }
        Dsp.Echo(lead, Rate, (float)(step * 3 / Rate), 0.3f, 0.22f);
        Dsp.Mix(mix, lead, 0, 0.34f);
        Dsp.Reverb(mix, Rate, 0.78f, 0.45f, 0.2f);
        var output = new float[loop];
        Array.Copy(mix, loop, output, 0, loop);
        Dsp.Normalise(output, -3f);
        return output;
    }

    /// <summary>MIDI notes of a chord's root, third and fifth, the root in the octave from C3.</summary>
    public static int[] Chord(string name)
    {
        var minor = name.EndsWith('m');
        var root = name[..(minor ? name.Length - 1 : name.Length)];
        if (!PitchClass.TryGetValue(root, out var pc))
        {
            throw new InvalidOperationException("Unknown chord " + name);
        }
        var r = 48 + pc;
        return [r, r + (minor ? 3 : 4), r + 7];
    }

    private static void Drum(float[] mix, string pattern, int s, int at, float[] sound, float gain)
    {
        var c = Char(pattern, s);
        if (c is 'x' or 'o')
        {
            Dsp.Mix(mix, sound, at, c == 'x' ? gain : gain * 0.5f);
        }
    }

    private static void Bass(float[] mix, string pattern, int s, int at, int[] chord, double step, Rng rng)
    {
        var c = Char(pattern, s);
        var note = c switch
        {
            'R' => chord[0] - 12,
            '3' => chord[1] - 12,
            '5' => chord[2] - 12,
            '8' => chord[0],
            _ => -1,
        };
        if (note < 0)
        {
            return;
        }
        var hold = (float)(Gap(pattern, s) * step / Rate * 0.8);
        Dsp.Mix(mix, Instruments.Note(Voice.Bass, Rate, Dsp.Midi(note), hold, rng), at, 0.34f);
    }

    private static void Comp(float[] mix, Voice voice, string pattern, int s, int at, int[] chord, double step, Rng rng, float gain, int bar)
    {
        var c = Char(pattern, s);
        var voiced = Voicing(chord);
        var hold = (float)(Gap(pattern, s) * step / Rate * 0.85);
        switch (c)
        {
            case 'x':
            case 'P':
                for (var i = 0; i < voiced.Length; i++)
                {
                    var strum = voice == Voice.Pluck ? (int)(i * 0.012f * Rate) : 0;
                    Dsp.Mix(mix, Instruments.Note(voice, Rate, Dsp.Midi(voiced[i]), c == 'P' ? (float)((16 - s) * step / Rate) : hold, rng), at + strum, gain);
                }
                break;
            case 'a':
                int[] order = [0, 1, 2, 1, 2, 0, 1, 2];
                var note = voiced[order[(s / 2 + bar) % order.Length]] + 12;
                Dsp.Mix(mix, Instruments.Note(voice, Rate, Dsp.Midi(note), hold, rng), at, gain);
                break;
        }
    }

    /// <summary>Chord tones moved into the octave from G3, so changes move by small steps.</summary>
    private static int[] Voicing(int[] chord) =>
        [.. chord.Select(n => { while (n < 55) { n += 12; } while (n >= 67) { n -= 12; } return n; }).Order()];

    private static void Melody(float[] lead, Voice voice, string bar, int start, double step, Rng rng, string song)
    {
        var pos = 0;
        foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                var hold = (float)(length * step / Rate * 0.9);
                Dsp.Mix(lead, Instruments.Note(voice, Rate, Dsp.Midi(NoteNumber(parts[0])), hold, rng), start + (int)Math.Round(pos * step));
            }
            pos += length;
        }
        if (pos != 16)
        {
            throw new InvalidOperationException($"{song}: melody bar '{bar}' lasts {pos} sixteenths.");
        }
    }

    public static int NoteNumber(string note)
    {
        var octave = note[^1] - '0';
        return 12 * (octave + 1) + PitchClass[note[..^1]];
    }

    private static char Char(string pattern, int s) => pattern.Length == 0 ? '.' : pattern[s % pattern.Length];

    /// <summary>Steps from s to the next event of a bar pattern, at most to the bar's end.</summary>
    private static int Gap(string pattern, int s)
    {
        var n = 1;
        while (s + n < 16 && Char(pattern, s + n) == '.')
        {
            n++;
        }
        return n;
    }
}
