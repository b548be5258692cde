using System.Buffers.Binary;

namespace Tavessa.Content.Fonts;

/// <summary>
/// Cuts a 'CFF ' table (version 1, one font, as OpenType holds it) down to the glyphs a game shows: every
/// other glyph keeps its place but its outline becomes an empty one (a lone endchar). Glyph numbers, the
/// charset, the font dictionaries, the subroutines and every other table stay as they are, so layout,
/// kerning and the glyphs that are kept draw exactly as from the whole font; only the outlines shrink.
/// The CharStrings INDEX is written, shorter, in its place, and the absolute offsets of the top and font
/// dictionaries that pointed past it are moved back, each rewritten in the same number of bytes so no
/// dictionary changes length (an offset only gets smaller, so it always fits).
/// </summary>
internal static class CffGlyphSubset
{
    private const byte EndChar = 14;
    private const int CharsetOp = 15, EncodingOp = 16, CharStringsOp = 17, PrivateOp = 18, SubrsOp = 19;
    private const int FdArrayOp = 1236, FdSelectOp = 1237; // escaped operators 12 36 and 12 37

    /// <summary>The table with only the glyphs in <paramref name="keep"/> (and glyph 0) drawn.</summary>
    public static byte[] KeepOnly(byte[] cff, IReadOnlySet<int> keep)
    {
        if (cff.Length < 4 || cff[0] != 1) throw new FormatException($"'CFF ' version {(cff.Length > 0 ? cff[0] : 0)} is not supported (only version 1)");
        var names = Index.Read(cff, cff[2]);
        var tops = Index.Read(cff, names.End);
        if (tops.Count != 1) throw new FormatException($"'CFF ' holds {tops.Count} fonts, not one");
        var top = Dict.Read(cff, tops.ItemStart(0), tops.ItemEnd(0));

        var charStringsAt = top.Offset(CharStringsOp) ?? throw new FormatException("'CFF ' has no CharStrings");
        var charStrings = Index.Read(cff, charStringsAt);
        int cutStart = charStringsAt, cutEnd = charStrings.End, cut = cutEnd - cutStart;
        if (cutStart < tops.End) throw new FormatException("the CharStrings lie before the top DICT");

        // Every absolute offset outside the CharStrings: (where its operand is, the offset).
        var patches = new List<(Operand At, int Offset)>();
        void Absolute(Dict dict, int op, int operand = 0, int predefined = -1)
        {
            if (dict.Find(op) is not { } operands || operands.Count <= operand) return;
            var value = (int)operands[operand].Value;
            if (value > predefined) patches.Add((operands[operand], value));
        }
        void PrivateOf(Dict dict)
        {
            if (dict.Find(PrivateOp) is not { Count: 2 } p) return;
            Absolute(dict, PrivateOp, 1);
            int size = (int)p[0].Value, at = (int)p[1].Value;
            var priv = Dict.Read(cff, at, at + size);
            // Local subroutines are found relative to their Private DICT: both must stay on one side of the cut.
            if (priv.Offset(SubrsOp) is { } subrs && (at < cutStart) != (at + subrs < cutStart))
                throw new FormatException("a Private DICT and its subroutines lie on both sides of the CharStrings");
        }
        Absolute(top, CharsetOp, predefined: 2);
        Absolute(top, EncodingOp, predefined: 1);
        PrivateOf(top);
        Absolute(top, FdSelectOp);
        if (top.Offset(FdArrayOp) is { } fdArrayAt)
        {
            Absolute(top, FdArrayOp);
            var fonts = Index.Read(cff, fdArrayAt);
            for (var i = 0; i < fonts.Count; i++) PrivateOf(Dict.Read(cff, fonts.ItemStart(i), fonts.ItemEnd(i)));
        }

        var kept = new List<byte>(charStrings.Count * 2 + 64);
        WriteKeptCharStrings(kept, cff, charStrings, keep);
        var shift = cut - kept.Count;
        var result = new byte[cff.Length - shift];
        cff.AsSpan(0, cutStart).CopyTo(result);
        kept.CopyTo(result, cutStart);
        cff.AsSpan(cutEnd).CopyTo(result.AsSpan(cutStart + kept.Count));

        int Moved(int at) => at < cutStart ? at : at >= cutEnd ? at - shift
            : throw new FormatException($"an offset ({at}) points into the CharStrings");
        foreach (var (at, offset) in patches) at.Rewrite(result, Moved(at.Position), Moved(offset));
        return result;
    }

    private static void WriteKeptCharStrings(List<byte> output, byte[] cff, Index charStrings, IReadOnlySet<int> keep)
    {
        var count = charStrings.Count;
        var lengths = new int[count];
        long total = 0;
        for (var g = 0; g < count; g++)
        {
            lengths[g] = g == 0 || keep.Contains(g) ? charStrings.ItemEnd(g) - charStrings.ItemStart(g) : 1;
            total += lengths[g];
        }
        var offSize = total + 1 <= 0xFF ? 1 : total + 1 <= 0xFFFF ? 2 : total + 1 <= 0xFFFFFF ? 3 : 4;
        output.Add((byte)(count >> 8));
        output.Add((byte)count);
        output.Add((byte)offSize);
        var offset = 1L;
        for (var g = 0; g <= count; g++)
        {
            for (var b = offSize - 1; b >= 0; b--) output.Add((byte)(offset >> (8 * b)));
            if (g < count) offset += lengths[g];
        }
        for (var g = 0; g < count; g++)
        {
            if (lengths[g] == 1 && !(g == 0 || keep.Contains(g))) output.Add(EndChar);
            else output.AddRange(cff.AsSpan(charStrings.ItemStart(g), lengths[g]));
        }
    }

    /// <summary>A CFF INDEX: a count, an offset size, count + 1 offsets and the items' data.</summary>
    private readonly record struct Index(byte[] Data, int At, int Count, int OffSize, int DataStart, int End)
    {
        public static Index Read(byte[] data, int at)
        {
            if (at < 0 || at + 2 > data.Length) throw new FormatException($"an INDEX at {at} lies outside 'CFF '");
            var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
            if (count == 0) return new Index(data, at, 0, 0, at + 2, at + 2);
            var offSize = data[at + 2];
            if (offSize is < 1 or > 4) throw new FormatException($"an INDEX at {at} has offset size {offSize}");
            var dataStart = at + 3 + (count + 1) * offSize - 1;
            var index = new Index(data, at, count, offSize, dataStart, 0);
            var end = dataStart + index.OffsetOf(count);
            if (end > data.Length) throw new FormatException($"an INDEX at {at} runs past the end of 'CFF '");
            return index with { End = end };
        }

        public int ItemStart(int i) => DataStart + OffsetOf(i);

        public int ItemEnd(int i) => DataStart + OffsetOf(i + 1);

        private int OffsetOf(int i)
        {
            var p = At + 3 + i * OffSize;
            if (p + OffSize > Data.Length) throw new FormatException($"an INDEX at {At} is truncated");
            var value = 0;
            for (var b = 0; b < OffSize; b++) value = (value << 8) | Data[p + b];
            return value;
        }
    }

    /// <summary>A number in a DICT: where its bytes are and how many, and its value (NaN for a real).</summary>
    private readonly record struct Operand(int Position, int Length, double Value)
    {
        /// <summary>Writes <paramref name="value"/> at <paramref name="position"/> in this operand's byte count.</summary>
        public void Rewrite(byte[] data, int position, int value)
        {
            var span = data.AsSpan(position, Length);
            switch (Length)
            {
                case 1 when value is >= -107 and <= 107: span[0] = (byte)(value + 139); return;
                case 2 when value is >= 108 and <= 1131:
                    span[0] = (byte)(((value - 108) >> 8) + 247);
                    span[1] = (byte)(value - 108);
                    return;
                case 3 when value is >= short.MinValue and <= short.MaxValue:
                    span[0] = 28;
                    BinaryPrimitives.WriteInt16BigEndian(span[1..], (short)value);
                    return;
                case 5:
                    span[0] = 29;
                    BinaryPrimitives.WriteInt32BigEndian(span[1..], value);
                    return;
                default: throw new FormatException($"the offset {value} does not fit the {Length} byte(s) of the one it replaces");
            }
        }
    }

    /// <summary>A DICT: operators with their operands.</summary>
    private sealed class Dict
    {
        private readonly Dictionary<int, List<Operand>> _entries = new();

        public List<Operand>? Find(int op) => _entries.TryGetValue(op, out var operands) ? operands : null;

        public int? Offset(int op) => Find(op) is { Count: > 0 } operands ? (int)operands[^1].Value : null;

        public static Dict Read(byte[] data, int start, int end)
        {
            if (start < 0 || end > data.Length || start > end) throw new FormatException($"a DICT at {start} lies outside 'CFF '");
            var dict = new Dict();
            var operands = new List<Operand>();
            for (var p = start; p < end;)
            {
                var b0 = data[p];
                int Byte(int i) => p + i < end ? data[p + i] : throw new FormatException($"a DICT at {start} is truncated");
                if (b0 <= 21)
                {
                    var op = b0 == 12 ? 1200 + Byte(1) : b0;
                    p += b0 == 12 ? 2 : 1;
                    dict._entries[op] = operands;
                    operands = new List<Operand>();
                    continue;
                }
                var (length, value) = b0 switch
                {
                    >= 32 and <= 246 => (1, b0 - 139.0),
                    >= 247 and <= 250 => (2, (b0 - 247) * 256 + Byte(1) + 108.0),
                    >= 251 and <= 254 => (2, -(b0 - 251) * 256 - Byte(1) - 108.0),
                    28 => (3, (short)(Byte(1) << 8 | Byte(2))),
                    29 => (5, (double)(Byte(1) << 24 | Byte(2) << 16 | Byte(3) << 8 | Byte(4))),
                    30 => (RealLength(data, p, end), double.NaN),
                    _ => throw new FormatException($"a DICT at {start} holds the reserved byte {b0}"),
                };
                operands.Add(new Operand(p, length, value));
                p += length;
            }
            return dict;
        }

        private static int RealLength(byte[] data, int at, int end)
        {
            for (var p = at + 1; p < end; p++)
                if ((data[p] & 0x0F) == 0x0F || (data[p] & 0xF0) == 0xF0) return p - at + 1;
            throw new FormatException($"a real number at {at} has no end");
        }
    }
}
