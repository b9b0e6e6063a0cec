/*
 * Decodes a WAV byte array by walking its RIFF chunks in file order. Read wraps Parse, which
 * returns a problem text or null and sets the clip only on success, so a clip and a problem never
 * occur together. The format chunk has to precede the data chunk, because its channel count and
 * rate are needed to cut the data into frames. Parsing ends at the first data chunk; chunks with
 * other tags are skipped.
 */
using System.Buffers.Binary;
using System.Text;
using Tavo.Engine.Core;

namespace Tavo.Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files, mono or stereo.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>The clip in <paramref name="data"/>, or null with an error line naming <paramref name="name"/>.</summary>
    public static AudioClip? Read(byte[] data, string name)
    {
        var problem = Parse(data, name, out var clip);
        if (problem is not null)
        {
            Debug.LogError($"WavReader: cannot read '{name}': {problem}");
        }
        return clip;
    }

    private static string? Parse(ReadOnlySpan<byte> data, string name, out AudioClip? clip)
    {
        clip = null;
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
        {
            return "not a RIFF/WAVE file";
        }
        int channels = 0, rate = 0, bits = 0;
        var sawFormat = false;
        var offset = 12;
        // A chunk header takes 8 bytes, a tag and a size; fewer bytes left at the end are ignored.
        while (offset + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]);
            var body = offset + 8;
            // The size is unsigned and comes from the file. Checking it against the bytes left
            // keeps the slice in range and guarantees that the casts to int below cannot overflow.
            if (size > data.Length - body)
            {
                return "a chunk runs past the end of the file";
            }
            var chunk = data.Slice(body, (int)size);
            if (Tag(data, offset, "fmt "))
            {
                if (chunk.Length < 16)
                {
                    return "format chunk too short";
                }
                var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                // Extensible files carry the real format code at the start of their sub-format GUID.
                if (format == FormatExtensible && chunk.Length >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format != FormatPcm || bits != 16)
                {
                    return $"only 16-bit PCM is supported (format {format}, {bits} bits)";
                }
                if (channels is < 1 or > 2 || rate <= 0)
                {
                    return $"unsupported layout ({channels} channels at {rate} Hz)";
                }
                sawFormat = true;
            }
            else if (Tag(data, offset, "data"))
            {
                // Without a format chunk channels is still 0, and the frame count below would
                // divide by zero.
                if (!sawFormat)
                {
                    return "data chunk before the format chunk";
                }
                // Rounds down to whole frames, as the AudioClip constructor demands. Stereo data
                // of 10 bytes gives 10 / 4 = 2 frames, so 4 samples, and the last 2 bytes are
                // dropped.
                var frames = chunk.Length / (2 * channels);
                var samples = new short[frames * channels];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk[(2 * i)..]);
                }
                clip = new AudioClip(name, channels, rate, samples);
                return null;
            }
            // Chunks are padded to an even length.
            offset = body + (int)size + (int)(size & 1);
        }
        return sawFormat ? "no data chunk" : "no format chunk";
    }

    /// <summary>
    /// Tags are exactly four characters, which is why "fmt " ends in a space. Callers must make
    /// sure that four bytes exist at the offset, or Slice throws.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> data, int offset, string tag) =>
        data.Slice(offset, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag));
}
