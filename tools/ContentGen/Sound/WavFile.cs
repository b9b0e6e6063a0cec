/*
 * Builds a complete WAV file in memory: a 44-byte header whose sizes come from the sample count,
 * then the samples.
 */
namespace TavoTown.ContentGen.Sound;

/// <summary>Writes mono 16-bit PCM WAV; samples beyond full scale are clamped, never wrapped.</summary>
internal static class WavFile
{
    public static byte[] Encode(float[] samples, int rate)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes of the header, so 44 becomes 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            // Scaling by 32767 treats both polarities alike: 1 becomes 32767 and -1 becomes
            // -32767.
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32767f, 32767f));
        }
        w.Flush();
        return stream.ToArray();
    }
}
