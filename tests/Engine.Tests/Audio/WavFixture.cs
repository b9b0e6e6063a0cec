/*
 * Builds RIFF/WAVE bytes for the reader and mixer tests. Pcm assembles a whole file from Format,
 * Chunk and Riff, and tests may call those three directly to leave a chunk out or put it in the
 * wrong place.
 */
using System.Text;

namespace Tavo.Engine.Tests.Audio;

/// <summary>Builds WAV files byte by byte, so each malformation can be made on purpose.</summary>
internal static class WavFixture
{
    public static byte[] Pcm(int channels, int rate, short[] samples, ushort format = 1, ushort bits = 16, bool listChunk = false)
    {
        // Samples are stored as two bytes each whatever "bits" says, so asking for 8 or 32 bits
        // changes the header alone.
        var data = new byte[samples.Length * 2];
        Buffer.BlockCopy(samples, 0, data, 0, data.Length);
        var chunks = new List<byte[]> { Chunk("fmt ", Format(format, channels, rate, bits)) };
        if (listChunk)
        {
            // Seven bytes, an odd length, so Chunk adds a pad byte that the reader has to skip to
            // find the data chunk.
            chunks.Add(Chunk("LIST", Encoding.ASCII.GetBytes("INFOabc")));
        }
        chunks.Add(Chunk("data", data));
        return Riff(chunks.ToArray());
    }

    public static byte[] Riff(params byte[][] chunks)
    {
        var body = chunks.SelectMany(c => c).ToArray();
        // The RIFF size covers the four letters "WAVE" and the chunks, but not the eight bytes
        // before them.
        return [.. Encoding.ASCII.GetBytes("RIFF"), .. BitConverter.GetBytes(body.Length + 4), .. Encoding.ASCII.GetBytes("WAVE"), .. body];
    }

    public static byte[] Format(ushort format, int channels, int rate, ushort bits)
    {
        // Bytes per frame: 2 channels × 16 bits / 8 = 4.
        var blockAlign = (ushort)(channels * bits / 8);
        return
        [
            .. BitConverter.GetBytes(format), .. BitConverter.GetBytes((ushort)channels), .. BitConverter.GetBytes(rate),
            .. BitConverter.GetBytes(rate * blockAlign), .. BitConverter.GetBytes(blockAlign), .. BitConverter.GetBytes(bits),
        ];
    }

    /// <summary>A chunk with its pad byte when the body is odd.</summary>
    public static byte[] Chunk(string tag, byte[] body)
    {
        byte[] pad = body.Length % 2 == 1 ? [0] : [];
        return [.. Encoding.ASCII.GetBytes(tag), .. BitConverter.GetBytes(body.Length), .. body, .. pad];
    }
}
