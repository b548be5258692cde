/*
 * Looks up glyph numbers in the raw bytes of a 'cmap' table. The constructor scans the encoding
 * records once and remembers where usable subtables start; Glyph then reads the chosen subtable
 * directly on each call, through big-endian readers that throw FormatException past the end of the
 * table.
 */
using System.Buffers.Binary;

namespace Tavessa.Content.Fonts;

/// <summary>
/// A font's 'cmap': the glyph of a code point, by the Unicode subtable (format 12 when the font has one,
/// else format 4), as the text renderer looks glyphs up.
/// </summary>
internal sealed class CharacterMap
{
    private readonly byte[] _cmap;
    /// <summary>
    /// Offsets from the start of the table; -1 means no such subtable.
    /// </summary>
    private readonly int _format12 = -1;
    private readonly int _format4 = -1;

    public CharacterMap(byte[] cmap)
    {
        _cmap = cmap;
        var count = U16(2);
        for (var i = 0; i < count; i++)
        {
            var platform = U16(4 + 8 * i);
            var encoding = U16(6 + 8 * i);
            // An offset above int.MaxValue throws here instead of turning negative.
            var offset = checked((int)U32(8 + 8 * i));
            var format = U16(offset);
            // When several records qualify, the last one wins.
            if (format == 12 && (platform == 3 && encoding == 10 || platform == 0)) _format12 = offset;
            if (format == 4 && (platform == 3 && encoding == 1 || platform == 0)) _format4 = offset;
        }
        if (_format12 < 0 && _format4 < 0) throw new FormatException("'cmap' has no Unicode subtable of format 4 or 12");
    }

    /// <summary>The glyph of <paramref name="codePoint"/>; 0 (the missing glyph) when it has none.</summary>
    public int Glyph(int codePoint)
    {
        if (_format12 >= 0) return Format12(codePoint);
        return codePoint <= 0xFFFF ? Format4(codePoint) : 0;
    }

    private int Format12(int c)
    {
        var groups = U32(_format12 + 12);
        for (var g = 0; g < groups; g++)
        {
            var at = _format12 + 16 + 12 * g;
            var start = U32(at);
            if (c < start) return 0; // groups are sorted by start
            // A group maps a run of code points to consecutive glyphs: with start 0x4E00 and first
            // glyph 100, 0x4E02 gives 102.
            if (c <= U32(at + 4)) return (int)(U32(at + 8) + (c - start));
        }
        return 0;
    }

    private int Format4(int c)
    {
        var t = _format4;
        var segments = U16(t + 6) / 2;
        var ends = t + 14;
        // The extra 2 skips the padding word between the end and start codes.
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after c is the only
            // candidate; if it starts after c, the character has no glyph.
            if (c > U16(ends + 2 * s)) continue;
            var start = U16(starts + 2 * s);
            if (c < start) return 0;
            var delta = (short)U16(deltas + 2 * s);
            var range = U16(ranges + 2 * s);
            // The sum wraps at 65536: code 65 with delta -29 gives glyph 36.
            if (range == 0) return (c + delta) & 0xFFFF;
            // The range value counts bytes from its own position: for segment 3, range 10 and c =
            // start + 2, the glyph is read at ranges + 6 + 10 + 4.
            var glyph = U16(ranges + 2 * s + range + 2 * (c - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private uint U32(int at) => at + 4 <= _cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(_cmap.AsSpan(at)) : throw new FormatException("truncated 'cmap'");

    private ushort U16(int at) => at + 2 <= _cmap.Length ? BinaryPrimitives.ReadUInt16BigEndian(_cmap.AsSpan(at)) : throw new FormatException("truncated 'cmap'");
}
