using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavo.Engine.Rendering;

/// <summary>
/// Writes 8-bit RGBA PNG files with the runtime's zlib. Thumbnails and screenshots are encoded
/// while the player waits, and this is several times faster than a general-purpose encoder.
/// Rows use the "up" filter, which suits flat cartoon art and costs one subtraction per byte.
/// </summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>Encodes RGBA pixels whose row 0 is the bottom row (PNG stores the top row first).</summary>
    public static byte[] EncodeBottomUp(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var stride = width * 4;
        using var output = new MemoryStream(stride * height / 4 + 1024);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type: RGBA
        WriteChunk(output, "IHDR"u8, header);

        using (var compressed = new MemoryStream(stride * height / 4 + 1024))
        {
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                var line = new byte[stride + 1];
                for (var row = 0; row < height; row++)
                {
                    var current = rgba.Slice((height - 1 - row) * stride, stride);
                    if (row == 0)
                    {
                        line[0] = 0;
                        current.CopyTo(line.AsSpan(1));
                    }
                    else
                    {
                        var above = rgba.Slice((height - row) * stride, stride);
                        line[0] = 2;
                        for (var i = 0; i < stride; i++)
                        {
                            line[i + 1] = (byte)(current[i] - above[i]);
                        }
                    }
                    zlib.Write(line);
                }
            }
            WriteChunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        }
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
