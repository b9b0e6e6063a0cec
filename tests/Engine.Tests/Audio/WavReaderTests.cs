/*
 * Checks WavReader against files built by WavFixture. Good files must give back their exact
 * samples and timing, and broken ones must give null and one error line that names the file and
 * the reason.
 */
using Tavo.Engine.Audio;
using Tavo.Engine.Core;

namespace Tavo.Engine.Tests.Audio;

public class WavReaderTests
{
    /// <summary>
    /// The second row also puts an odd-sized LIST chunk between format and data, so the reader has
    /// to step over an unknown chunk and its pad byte.
    /// </summary>
    [Theory]
    [InlineData(1, 8000, false)]
    [InlineData(2, 44100, true)]
    public void ReadsPcmMonoAndStereoPastOtherChunks(int channels, int rate, bool listChunk)
    {
        short[] samples = [0, 1000, -32768, 32767, 5, -5];

        var clip = WavReader.Read(WavFixture.Pcm(channels, rate, samples, listChunk: listChunk), "x.wav");

        Assert.NotNull(clip);
        Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
        Assert.Equal(samples, clip.Samples);
        // A frame holds one sample per channel: six samples make 6 mono frames or 3 stereo frames,
        // and the length divides that by the rate.
        Assert.Equal(6 / channels, clip.FrameCount);
        Assert.Equal(6f / channels / rate, clip.Length, 6);
        // Samples are divided by 32768, so the lowest value, -32768, becomes exactly -1.
        Assert.Equal([0f, 1000f / 32768, -1f], clip.GetFloatSamples()[..3]);
    }

    /// <summary>
    /// Each row breaks one thing and names the message expected for it. The last row cuts three
    /// bytes off the end while the data chunk still announces eight, so its length runs past the
    /// file.
    /// </summary>
    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "empty", [], "not a RIFF/WAVE file" },
        { "8-bit", WavFixture.Pcm(1, 8000, [1, 2], bits: 8), "only 16-bit PCM is supported (format 1, 8 bits)" },
        { "float", WavFixture.Pcm(1, 8000, [1, 2], format: 3, bits: 32), "only 16-bit PCM is supported (format 3, 32 bits)" },
        { "three channels", WavFixture.Pcm(3, 8000, [1, 2, 3]), "unsupported layout (3 channels at 8000 Hz)" },
        { "no data", WavFixture.Riff(WavFixture.Chunk("fmt ", WavFixture.Format(1, 1, 8000, 16))), "no data chunk" },
        { "data first", WavFixture.Riff(WavFixture.Chunk("data", [1, 2])), "data chunk before the format chunk" },
        { "truncated", WavFixture.Pcm(1, 8000, [1, 2, 3, 4])[..^3], "a chunk runs past the end of the file" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void BadFilesGiveNoClipAndSayWhy(string _, byte[] data, string reason)
    {
        using var log = Debug.Capture();

        Assert.Null(WavReader.Read(data, "bad.wav"));

        Assert.Equal([$"WavReader: cannot read 'bad.wav': {reason}"], log.Texts(LogLevel.Error));
    }
}
