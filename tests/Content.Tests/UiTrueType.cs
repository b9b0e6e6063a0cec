/*
 * Parses just enough of a TrueType file to map code points to glyph indexes. Load walks the table
 * directory to the cmap table, picks one Unicode subtable and keeps the whole file with that
 * subtable's absolute offset. Glyph then reads the subtable straight from those bytes on each
 * call, by its format: 12 or 4.
 */
namespace TavoTown.Content.Tests;

/// <summary>Reads the character map of a TrueType file: enough to ask whether a face has a glyph.</summary>
internal sealed class UiTrueType
{
    private readonly byte[] _data;
    private readonly int _cmap;

    private UiTrueType(byte[] data, int cmap)
    {
        _data = data;
        _cmap = cmap;
    }

    /// <summary>The face, or null when the file is no TrueType font or has no Unicode map.</summary>
    public static UiTrueType? Load(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 12 || U32(data, 0) is not (0x00010000u or 0x74727565u))
        {
            return null;
        }
        var tables = U16(data, 4);
        for (var i = 0; i < tables; i++)
        {
            // The directory starts after a 12-byte header and has 16 bytes per table, so table 2
            // has its record at 12 + 2 * 16 = 44.
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) != "cmap")
            {
                continue;
            }
            var cmap = (int)U32(data, record + 8);
            var count = U16(data, cmap + 2);
            // A Unicode subtable of format 12 is taken at once, while one of format 4 is only
            // remembered, since a later format 12 reaches code points above U+FFFF. If neither
            // turns up, best stays -1 and Load returns null.
            var best = -1;
            for (var j = 0; j < count; j++)
            {
                var platform = U16(data, cmap + 4 + j * 8);
                var encoding = U16(data, cmap + 6 + j * 8);
                var offset = cmap + (int)U32(data, cmap + 8 + j * 8);
                var format = U16(data, offset);
                var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (unicode && format == 12)
                {
                    return new UiTrueType(data, offset);
                }
                if (unicode && format == 4)
                {
                    best = offset;
                }
            }
            return best < 0 ? null : new UiTrueType(data, best);
        }
        return null;
    }

    /// <summary>The glyph index of a code point; 0 is the missing-glyph box.</summary>
    public int Glyph(int codePoint)
    {
        var d = _data;
        if (U16(d, _cmap) == 12)
        {
            var groups = (int)U32(d, _cmap + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = _cmap + 16 + g * 12;
                var start = U32(d, at);
                var end = U32(d, at + 4);
                if (codePoint >= start && codePoint <= end)
                {
                    return (int)(U32(d, at + 8) + (codePoint - start));
                }
            }
            return 0;
        }
        // The file stores twice the segment count. Four parallel arrays of 16-bit values follow,
        // with two padding bytes after the first. For 3 segments they start at 14, 22, 28 and 34
        // from the subtable.
        var segments = U16(d, _cmap + 6) / 2;
        var ends = _cmap + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var ranges = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one whose end reaches the code point
            // is the only candidate. If its start lies beyond the code point, the character falls
            // in a gap.
            if (codePoint > U16(d, ends + s * 2))
            {
                continue;
            }
            var start = U16(d, starts + s * 2);
            if (codePoint < start)
            {
                return 0;
            }
            var delta = (short)U16(d, deltas + s * 2);
            var rangeOffset = U16(d, ranges + s * 2);
            if (rangeOffset == 0)
            {
                // Deltas are signed and the sum wraps at 65536: code point 65 with delta -29 gives
                // glyph 36.
                return (codePoint + delta) & 0xFFFF;
            }
            // The range offset counts bytes from its own place in the array, which is why that
            // address is part of the sum.
            var glyph = U16(d, ranges + s * 2 + rangeOffset + (codePoint - start) * 2);
            // A stored 0 means no glyph and must not have the delta added, or it would pass for a
            // real one.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// TrueType numbers are big-endian, so the bytes are joined by hand, whatever the order of the
    /// machine.
    /// </summary>
    private static int U16(byte[] d, int at) => (d[at] << 8) | d[at + 1];

    private static uint U32(byte[] d, int at) => (uint)((d[at] << 24) | (d[at + 1] << 16) | (d[at + 2] << 8) | d[at + 3]);
}
