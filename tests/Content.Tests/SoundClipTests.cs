/*
 * Checks the sound table in sounds/clips.json and the WAV files it names. SoundWav reads the files
 * independently of the engine, and one test compares the engine's own clip table with the JSON.
 * Effects must begin and end quietly, while loops go through SeamFault, which measures the join
 * between their last and first samples. SeamFault is itself tested on tones built by Tone.
 */
using Newtonsoft.Json.Linq;
using Tavo.Engine.Assets;
using Tavo.Engine.Audio;
using Tavo.Engine.Core;

namespace TavoTown.Content.Tests;

public class SoundClipTests
{
    private static readonly JArray Table = JArray.Parse(File.ReadAllText(Path.Combine(AssetRoot.Path, "sounds", "clips.json")));

    /// <summary>-1 dBFS on the 16-bit scale.</summary>
    private const int Ceiling = 29204;

    /// <summary>
    /// Files are read one at a time as the caller enumerates, so an unreadable clip fails the test
    /// at that point, before later clips are looked at.
    /// </summary>
    private static IEnumerable<(JObject Entry, SoundWav Wav)> Clips()
    {
        foreach (var entry in Table.Cast<JObject>())
        {
            var (wav, error) = SoundWav.Read(Path.Combine(AssetRoot.Path, (string)entry["file"]!));
            Assert.True(wav is not null, $"{entry["name"]}: {error}");
            yield return (entry, wav!);
        }
    }

    [Theory]
    [InlineData("bgm_select", "BGM", true)]
    [InlineData("bgm_avatar", "BGM", true)]
    [InlineData("bgm_game", "BGM", true)]
    [InlineData("btn_click", "FX", false)]
    [InlineData("btn_menu", "FX", false)]
    [InlineData("btn_selete_avatar", "FX", false)]
    [InlineData("sfx_equip", "FX", false)]
    [InlineData("obj_spawn", "FX", false)]
    [InlineData("obj_landing", "FX", false)]
    [InlineData("obj_destroy", "FX", false)]
    [InlineData("picking_obj", "FX", false)]
    [InlineData("popup_open", "FX", false)]
    [InlineData("popup_close", "FX", false)]
    [InlineData("open_reward", "FX", false)]
    [InlineData("takeshot", "FX", false)]
    public void ClipIsInTheTableWithItsCategoryAndAValidFile(string name, string category, bool loop)
    {
        // Collecting the matches instead of taking the first lets the message tell a missing name
        // (0) from a repeated one (2 or more).
        var entries = Table.Cast<JObject>().Where(e => (string?)e["name"] == name).ToList();
        Assert.True(entries.Count == 1, $"{name}: {entries.Count} entries in sounds/clips.json");
        var entry = entries[0];
        Assert.Equal(category, (string?)entry["category"]);
        Assert.Equal(loop, (bool?)entry["loop"]);
        var file = (string?)entry["file"];
        Assert.False(string.IsNullOrEmpty(file), name + ": no file");
        var (wav, error) = SoundWav.Read(Path.Combine(AssetRoot.Path, file!));
        Assert.True(wav is not null, $"{name} ({file}): {error}");
    }

    [Fact]
    public void TheEnginesClipTableReadsEveryClipWithItsSettings()
    {
        // The engine's store is pointed at the tested assets before the table is loaded, and the
        // log is captured first so that errors logged by the load can be asserted on.
        AssetStore.Root = AssetRoot.Path;
        using var log = Debug.Capture();
        var clips = AudioClipTable.Load();
        Assert.Empty(log.Texts(LogLevel.Error));
        Assert.Equal(Table.Count, clips.Count);
        foreach (var entry in Table.Cast<JObject>())
        {
            // Single throws when a name is missing or doubled; with the equal counts above, no
            // extra clip goes unnoticed.
            var clip = clips.Single(c => c.Name == (string?)entry["name"]);
            Assert.Equal((string?)entry["category"], clip.Category);
            Assert.Equal((bool)entry["loop"]!, clip.Loop);
            Assert.Equal(1, clip.Channels);
        }
    }

    [Fact]
    public void EveryEntryHasAKnownCategoryAndAVolumeInRange()
    {
        foreach (var entry in Table.Cast<JObject>())
        {
            Assert.True((string?)entry["category"] is "FX" or "BGM", $"{entry["name"]}: category '{entry["category"]}'");
            // A missing volume becomes -1 and fails the range check. 0 fails as well, while
            // exactly 1 passes.
            var volume = (double?)entry["volume"] ?? -1;
            Assert.True(volume is > 0 and <= 1, $"{entry["name"]}: volume {volume}");
        }
    }

    [Fact]
    public void NoClipComesCloserThanOneDecibelToFullScale()
    {
        foreach (var (entry, wav) in Clips())
        {
            // The cast comes first because Math.Abs on a short throws for -32768. The ceiling is
            // 32767 × 10^(-1/20), about 29204, and a peak equal to it already fails.
            var peak = wav.Samples.Max(s => Math.Abs((int)s));
            Assert.True(peak < Ceiling, $"{entry["name"]}: peak {peak} reaches -1 dBFS ({Ceiling})");
        }
    }

    [Fact]
    public void EffectsStartAndEndInSilence()
    {
        // Loops are left out, since their ends must join at level instead of falling silent. The
        // limit of 300 is just under 1% of full scale.
        foreach (var (entry, wav) in Clips().Where(c => !(bool)c.Entry["loop"]!))
        {
            Assert.True(Math.Abs((int)wav.Samples[0]) < 300, $"{entry["name"]} starts at {wav.Samples[0]}");
            Assert.True(Math.Abs((int)wav.Samples[^1]) < 300, $"{entry["name"]} ends at {wav.Samples[^1]}");
        }
    }

    /// <summary>
    /// What is wrong with a loop's seam, or null: a loop must neither fade out nor start from
    /// silence, and the step from its last sample back to its first must be one the music itself
    /// takes, no bigger than 99 in 100 of the steps inside. A seam that jumps further clicks.
    /// </summary>
    internal static string? SeamFault(short[] s, int rate)
    {
        // Neighbouring samples are compared as one channel, so the input should be mono. It needs
        // at least two samples, and a tenth of a second for the edge checks below.
        var steps = new int[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }
        Array.Sort(steps);
        // After sorting, this index is the 99th percentile: with 1000 steps it picks entry 990,
        // leaving the nine largest above it.
        var limit = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(s[0] - s[^1]);
        if (seam > limit)
        {
            return $"the seam jumps {seam}; 99 in 100 steps inside stay within {limit}";
        }
        var whole = Rms(s, 0, s.Length);
        // A tenth of a second, 2205 samples at 22050 Hz. Either end counts as silent when its RMS
        // is a quarter of the whole clip's or less.
        var edge = rate / 10;
        if (Rms(s, 0, edge) <= whole / 4)
        {
            return "it starts from near silence";
        }
        return Rms(s, s.Length - edge, s.Length) <= whole / 4 ? "it fades out at its end" : null;
    }

    [Fact]
    public void MusicLoopsLastHalfAMinuteAndJoinCleanly()
    {
        var loops = Clips().Where(c => (bool)c.Entry["loop"]!).ToList();
        Assert.NotEmpty(loops);
        foreach (var (entry, wav) in loops)
        {
            Assert.True(wav.Seconds is >= 30 and <= 60, $"{entry["name"]}: {wav.Seconds:F1} s");
            var fault = SeamFault(wav.Samples, wav.Rate);
            Assert.True(fault is null, $"{entry["name"]}: {fault}");
        }
    }

    /// <summary>One second of a 220 Hz tone, optionally cut short or faded, as a stand-in loop.</summary>
    private static short[] Tone(double cycles, bool fade)
    {
        const int rate = 22050;
        // 220 cycles give 22050 samples, a whole number of periods. 220.25 cycles give 22075, so
        // the tone stops near its crest.
        var n = (int)(rate * cycles / 220);
        var s = new short[n];
        for (var i = 0; i < n; i++)
        {
            // The fade reaches zero at 80% of the length, leaving the last fifth silent.
            var level = fade ? Math.Max(0, 1 - i / (n * 0.8)) : 1;
            s[i] = (short)(12000 * level * Math.Sin(2 * Math.PI * 220 * i / rate));
        }
        return s;
    }

    /// <summary>
    /// In the whole-cycle tone the seam is a step like those inside, about 750. The extra quarter
    /// cycle makes it jump by almost 12000. The faded tone joins zero to zero, so it passes the
    /// seam check and is caught by the end level.
    /// </summary>
    [Theory]
    [InlineData(220.0, false, null)]
    [InlineData(220.25, false, "jumps")]
    [InlineData(220.0, true, "fades out")]
    public void TheSeamCheckTellsAWholeCycleFromACutOrAFade(double cycles, bool fade, string? fault)
    {
        var found = SeamFault(Tone(cycles, fade), 22050);
        if (fault is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(fault, found);
        }
    }

    /// <summary>
    /// Covers from up to but not including to. The range must not be empty, or the division gives
    /// NaN.
    /// </summary>
    private static double Rms(short[] s, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++)
        {
            sum += (double)s[i] * s[i];
        }
        return Math.Sqrt(sum / (to - from));
    }
}
