/*
 * Holds the rate, channel count and samples of a WAV file. Read walks the file's chunks, collects
 * the format and the data, and judges them once the walk is over, so chunk order does not matter.
 * Failures in the content come back as a null Wav with a reason.
 */
namespace TavoTown.Content.Tests;

/// <summary>A strict reader of 16-bit PCM WAV files, enough to check the generated clips.</summary>
internal sealed record SoundWav(int Rate, int Channels, short[] Samples)
{
    /// <summary>
    /// Samples holds the channels interleaved, so 88200 values at 44100 Hz in stereo last one
    /// second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(Rate * Channels);

    /// <summary>Reads a file, or returns a reason why it is no valid 16-bit PCM WAV.</summary>
    public static (SoundWav? Wav, string Error) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // 44 bytes is the 12-byte RIFF header, a 24-byte format chunk and an 8-byte data header.
        if (bytes.Length < 44 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
        {
            return (null, "no RIFF/WAVE header");
        }
        int rate = 0, channels = 0, bits = 0, format = 0;
        short[]? samples = null;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = Tag(bytes, pos);
            var size = BitConverter.ToInt32(bytes, pos + 4);
            if (size < 0 || pos + 8 + size > bytes.Length)
            {
                return (null, $"chunk '{id}' runs past the end of the file");
            }
            if (id == "fmt ")
            {
                format = BitConverter.ToInt16(bytes, pos + 8);
                channels = BitConverter.ToInt16(bytes, pos + 10);
                rate = BitConverter.ToInt32(bytes, pos + 12);
                bits = BitConverter.ToInt16(bytes, pos + 22);
            }
            else if (id == "data")
            {
                // An odd last byte is dropped. BlockCopy counts in bytes, hence the doubled
                // length.
                samples = new short[size / 2];
                Buffer.BlockCopy(bytes, pos + 8, samples, 0, samples.Length * 2);
            }
            // Chunks are padded to an even length: a size of 5 moves on by 14 bytes, header
            // included.
            pos += 8 + size + (size & 1);
        }
        // Without a format chunk both values are still 0, so the file is refused here.
        if (format != 1 || bits != 16)
        {
            return (null, $"format {format} with {bits} bits, not 16-bit PCM");
        }
        if (channels is < 1 or > 2 || rate is not (22050 or 44100))
        {
            return (null, $"{channels} channels at {rate} Hz");
        }
        return samples is null || samples.Length == 0 ? (null, "no samples") : (new SoundWav(rate, channels, samples), "");
    }

    private static string Tag(byte[] bytes, int at) => System.Text.Encoding.ASCII.GetString(bytes, at, 4);
}
