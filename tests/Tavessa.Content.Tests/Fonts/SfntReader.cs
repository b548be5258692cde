/*
 * Indexes the table directory of a font held in memory, then answers questions by slicing tables
 * out of that same array. Glyph turns a code point into a glyph number through 'cmap', and
 * CharString turns a glyph number into outline bytes through the INDEX structures of 'CFF ', so
 * the two can be chained. Numbers are read big-endian, and offsets inside a table count from that
 * table's start.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tavessa.Content.Tests.Fonts;

/// <summary>
/// Just enough of the sfnt format to check an extracted face on its own terms, written apart from the
/// builder's code: the table directory, the whole-file checksum, code point look-up through 'cmap', and a
/// glyph's outline (its Type 2 charstring) from 'CFF '.
/// </summary>
public sealed class SfntReader
{
    /// <summary>
    /// Held without copying: spans handed out are views of this array, so changing it changes them
    /// too.
    /// </summary>
    private readonly byte[] _font;

    public SfntReader(byte[] font)
    {
        _font = font;
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < numTables; i++)
        {
            // Each 16-byte record holds the tag, checksum, offset and length in that order; the
            // tuple puts the checksum last. A repeated tag replaces the earlier entry.
            var r = font.AsSpan(12 + 16 * i);
            Tables[Encoding.ASCII.GetString(r[..4])] = (
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[8..]),
                (int)BinaryPrimitives.ReadUInt32BigEndian(r[12..]),
                BinaryPrimitives.ReadUInt32BigEndian(r[4..]));
        }
    }

    public uint SfntVersion => BinaryPrimitives.ReadUInt32BigEndian(_font);

    public Dictionary<string, (int Offset, int Length, uint Checksum)> Tables { get; } = new();

    /// <summary>
    /// Adds the data as big-endian 32-bit words and lets the sum wrap, as sfnt checksums require.
    /// </summary>
    public static uint Sum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        var i = 0;
        for (; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        if (i < data.Length)
        {
            // One to three leftover bytes are filled up with zeros on the right: 01 02 counts as
            // 0x01020000.
            Span<byte> last = stackalloc byte[4];
            data[i..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    /// <summary>
    /// Throws KeyNotFoundException when the font has no such table.
    /// </summary>
    public ReadOnlySpan<byte> Table(string tag) => _font.AsSpan(Tables[tag].Offset, Tables[tag].Length);

    /// <summary>The glyph of a code point by the Unicode cmap subtable (format 12 if there, else 4); 0 when unmapped.</summary>
    public int Glyph(int codePoint)
    {
        var cmap = Table("cmap");
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int format4 = -1, format12 = -1;
        for (var i = 0; i < count; i++)
        {
            var r = cmap[(4 + 8 * i)..];
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(r[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[offset..]);
            // Platform 3 with encoding 10 is Windows full Unicode, and platform 0 is Unicode. If
            // several subtables qualify, the last one wins.
            if (format == 12 && (platform == 3 && encoding == 10 || platform == 0)) format12 = offset;
            if (format == 4 && (platform == 3 && encoding == 1 || platform == 0)) format4 = offset;
        }
        // A code point that format 12 lacks gives 0 at once; format 4 is not tried as a second
        // chance.
        if (format12 >= 0) return Format12(cmap[format12..], codePoint);
        return format4 >= 0 && codePoint <= 0xFFFF ? Format4(cmap[format4..], codePoint) : 0;
    }

    /// <summary>The charstring of a glyph in 'CFF ': the CharStrings INDEX that the top DICT (operator 17) points to.</summary>
    public ReadOnlySpan<byte> CharString(int glyph)
    {
        var cff = Table("CFF ");
        // Byte 2 of the header is its size, and the name INDEX starts there. The top DICT INDEX
        // follows directly, and its item 0 is the DICT to read.
        var names = IndexEnd(cff, cff[2]);
        var topStart = IndexItem(cff, names, 0, out var topEnd);
        int? charStrings = null;
        // In a DICT the operands come before their operator. Keeping only the latest is enough,
        // because operator 17 takes a single one.
        var operand = 0;
        for (var p = topStart; p < topEnd;)
        {
            int b = cff[p];
            // Bytes up to 21 are operators; 12 announces a two-byte operator, so its second byte
            // must be skipped too.
            if (b <= 21) { if (b == 17) charStrings = operand; p += b == 12 ? 2 : 1; continue; }
            // A real number is packed in half-bytes and ends at the first half-byte F. It is
            // skipped, leaving the operand unchanged.
            if (b == 30) { while ((cff[++p] & 0x0F) != 0x0F && (cff[p] & 0xF0) != 0xF0) { } p++; continue; }
            (operand, p) = b switch
            {
                >= 32 and <= 246 => (b - 139, p + 1),
                >= 247 and <= 250 => ((b - 247) * 256 + cff[p + 1] + 108, p + 2),
                >= 251 and <= 254 => (-(b - 251) * 256 - cff[p + 1] - 108, p + 2),
                28 => ((short)(cff[p + 1] << 8 | cff[p + 2]), p + 3),
                _ => (BinaryPrimitives.ReadInt32BigEndian(cff[(p + 1)..]), p + 5),
            };
        }
        var start = IndexItem(cff, charStrings ?? throw new InvalidDataException("no CharStrings"), glyph, out var end);
        return cff[start..end];
    }

    /// <summary>
    /// An INDEX is a two-byte count, an offset size, count + 1 offsets and the data. Offsets start
    /// at 1, hence the - 1: at position 4 with two items and one-byte offsets, data is 9 and the
    /// first item starts at 10. An item ends where the next begins, which the extra offset provides
    /// for the last one.
    /// </summary>
    private static int IndexItem(ReadOnlySpan<byte> cff, int at, int item, out int end)
    {
        var offSize = cff[at + 2];
        var data = at + 3 + (BinaryPrimitives.ReadUInt16BigEndian(cff[at..]) + 1) * offSize - 1;
        end = data + Offset(cff, at + 3 + (item + 1) * offSize, offSize);
        return data + Offset(cff, at + 3 + item * offSize, offSize);
    }

    /// <summary>
    /// Reads a big-endian number of the given size: 01 2C gives 300.
    /// </summary>
    private static int Offset(ReadOnlySpan<byte> cff, int at, int size)
    {
        var v = 0;
        for (var b = 0; b < size; b++) v = v << 8 | cff[at + b];
        return v;
    }

    private static int IndexEnd(ReadOnlySpan<byte> cff, int at)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(cff[at..]);
        // An empty INDEX consists of its count alone, with no offset size to read.
        if (count == 0) return at + 2;
        IndexItem(cff, at, count - 1, out var end);
        return end;
    }

    private static int Format12(ReadOnlySpan<byte> t, int c)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(t[12..]);
        for (var g = 0; g < groups; g++)
        {
            var r = t[(16 + 12 * g)..];
            var start = BinaryPrimitives.ReadUInt32BigEndian(r);
            var end = BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            // Glyph numbers run on within a group: if it starts at code 100 with glyph 500, code
            // 102 gives 502.
            if (c >= start && c <= end) return (int)(BinaryPrimitives.ReadUInt32BigEndian(r[8..]) + (c - start));
        }
        return 0;
    }

    private static int Format4(ReadOnlySpan<byte> t, int c)
    {
        // The field stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        var ends = 14;
        // The extra 2 skips a padding field after the end codes. With two segments the four arrays
        // start at 14, 20, 24 and 28.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var end = BinaryPrimitives.ReadUInt16BigEndian(t[(ends + 2 * s)..]);
            // Segments are sorted by end code, so the first one ending at or after c is the only
            // candidate; if it starts later, c is unmapped.
            if (c > end) continue;
            var start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + 2 * s)..]);
            if (c < start) return 0;
            var delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + 2 * s)..]);
            var range = BinaryPrimitives.ReadUInt16BigEndian(t[(ranges + 2 * s)..]);
            // The delta works modulo 65536: code 65 with delta -29 gives glyph 36.
            if (range == 0) return (c + delta) & 0xFFFF;
            // The range offset counts bytes from its own place in the array, so that place is part
            // of the address.
            var at = ranges + 2 * s + range + 2 * (c - start);
            var glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
            // Zero means no glyph and must be returned before the delta could turn it into a real
            // number.
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}
