using System.Buffers.Binary;
using System.Text;

namespace Tavessa.Content.Fonts;

/// <summary>
/// A TrueType/OpenType collection (.ttc): a header listing the offsets of several faces whose tables may be
/// shared. The text renderer can open only single fonts, so a face is taken out into a file of its own.
/// </summary>
internal sealed class FontCollection
{
    private const uint TtcTag = 0x74746366; // 'ttcf'
    private const uint HeadTag = 0x68656164; // 'head'
    private const uint NameTag = 0x6E616D65; // 'name'
    private const int PostScriptNameId = 6;

    private readonly byte[] _bytes;
    private readonly int[] _faceOffsets;

    public FontCollection(byte[] bytes)
    {
        _bytes = bytes;
        if (bytes.Length < 12 || U32(0) != TtcTag) throw new FormatException("not a font collection (no 'ttcf' header)");
        var count = checked((int)U32(8));
        if (count < 1 || 12 + 4L * count > bytes.Length) throw new FormatException($"bad face count {count}");
        _faceOffsets = new int[count];
        for (var i = 0; i < count; i++) _faceOffsets[i] = checked((int)U32(12 + 4 * i));
    }

    public int FaceCount => _faceOffsets.Length;

    /// <summary>The PostScript name (name id 6) of every face, in collection order.</summary>
    public IReadOnlyList<string?> PostScriptNames() =>
        Enumerable.Range(0, FaceCount).Select(i => PostScriptName(Tables(i))).ToArray();

    /// <summary>The index of the face with that PostScript name, or -1.</summary>
    public int FindFace(string postScriptName)
    {
        var names = PostScriptNames();
        for (var i = 0; i < names.Count; i++)
            if (names[i] == postScriptName) return i;
        return -1;
    }

    /// <summary>A copy of one table of a face, or null when the face has no such table.</summary>
    public byte[]? Table(int face, string tag)
    {
        var wanted = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        foreach (var t in Tables(face))
            if (t.Tag == wanted) return _bytes.AsSpan(t.Offset, (int)t.Length).ToArray();
        return null;
    }

    /// <summary>
    /// The face as a stand-alone font: its table directory at offset 0 and its tables packed after it,
    /// 4-byte aligned, with the offsets rewritten and the whole-font checksum in 'head' set anew. A table
    /// named in <paramref name="replaced"/> (by its four-letter tag) is written with those bytes instead.
    /// </summary>
    public byte[] ExtractFace(int face, IReadOnlyDictionary<string, byte[]>? replaced = null)
    {
        var offset = _faceOffsets[face];
        var sfntVersion = U32(offset);
        var tables = Tables(face);
        var numTables = tables.Count;
        var data = tables.Select(t => replaced != null && replaced.TryGetValue(TagText(t.Tag), out var bytes)
            ? (ReadOnlyMemory<byte>)bytes : _bytes.AsMemory(t.Offset, (int)t.Length)).ToArray();

        var directoryLength = 12 + 16 * numTables;
        long total = Align(directoryLength);
        foreach (var d in data) total += Align(d.Length);
        var output = new byte[checked((int)total)];

        // The offset table: version, table count and the binary-search fields, copied as they are.
        BinaryPrimitives.WriteUInt32BigEndian(output, sfntVersion);
        _bytes.AsSpan(offset + 4, 8).CopyTo(output.AsSpan(4));

        var position = Align(directoryLength);
        var headAt = -1;
        // Records stay in their original (tag) order; data is laid out in that order too.
        for (var i = 0; i < numTables; i++)
        {
            var t = tables[i];
            var length = data[i].Length;
            var record = output.AsSpan(12 + 16 * i);
            data[i].Span.CopyTo(output.AsSpan(position));
            var changed = replaced != null && replaced.ContainsKey(TagText(t.Tag));
            BinaryPrimitives.WriteUInt32BigEndian(record, t.Tag);
            // The padding after a table is zero, so a changed table's sum can be taken over its padded length.
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], changed ? Checksum(output.AsSpan(position, Align(length))) : t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)position);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)length);
            if (t.Tag == HeadTag) headAt = position;
            position += Align(length);
        }

        if (headAt >= 0 && data[tables.FindIndex(t => t.Tag == HeadTag)].Length >= 12)
        {
            // checkSumAdjustment makes the whole file sum to a fixed value; it differs from the collection's.
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(headAt + 8), 0);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(headAt + 8), 0xB1B0AFBA - Checksum(output));
        }
        return output;
    }

    private readonly record struct TableRecord(uint Tag, uint Checksum, int Offset, uint Length);

    private List<TableRecord> Tables(int face)
    {
        var offset = _faceOffsets[face];
        if (offset < 0 || offset + 12 > _bytes.Length) throw new FormatException($"face {face} lies outside the file");
        var numTables = U16(offset + 4);
        if (offset + 12 + 16 * numTables > _bytes.Length) throw new FormatException($"face {face}: table directory outside the file");
        var tables = new List<TableRecord>(numTables);
        for (var i = 0; i < numTables; i++)
        {
            var at = offset + 12 + 16 * i;
            var record = new TableRecord(U32(at), U32(at + 4), checked((int)U32(at + 8)), U32(at + 12));
            if ((long)record.Offset + record.Length > _bytes.Length)
                throw new FormatException($"face {face}: table '{TagText(record.Tag)}' lies outside the file");
            tables.Add(record);
        }
        return tables;
    }

    private string? PostScriptName(List<TableRecord> tables)
    {
        var name = tables.FirstOrDefault(t => t.Tag == NameTag);
        if (name.Tag != NameTag) return null;
        var table = _bytes.AsSpan(name.Offset, (int)name.Length);
        if (table.Length < 6) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(table[2..]);
        var strings = BinaryPrimitives.ReadUInt16BigEndian(table[4..]);
        string? macRoman = null;
        for (var i = 0; i < count && 6 + 12 * (i + 1) <= table.Length; i++)
        {
            var r = table.Slice(6 + 12 * i, 12);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(r);
            var nameId = BinaryPrimitives.ReadUInt16BigEndian(r[6..]);
            var length = BinaryPrimitives.ReadUInt16BigEndian(r[8..]);
            var start = strings + BinaryPrimitives.ReadUInt16BigEndian(r[10..]);
            if (nameId != PostScriptNameId || start + length > table.Length) continue;
            var text = table.Slice(start, length);
            if (platform == 3 || platform == 0) return Encoding.BigEndianUnicode.GetString(text);
            if (platform == 1) macRoman ??= Encoding.ASCII.GetString(text);
        }
        return macRoman;
    }

    private static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint sum = 0;
        for (var i = 0; i + 4 <= data.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(data[i..]);
        return sum;
    }

    private static int Align(int length) => (length + 3) & ~3;

    private static string TagText(uint tag) => Encoding.ASCII.GetString(BitConverter.GetBytes(BinaryPrimitives.ReverseEndianness(tag)));

    private uint U32(int at) => at + 4 <= _bytes.Length ? BinaryPrimitives.ReadUInt32BigEndian(_bytes.AsSpan(at)) : throw new FormatException("truncated font");

    private ushort U16(int at) => at + 2 <= _bytes.Length ? BinaryPrimitives.ReadUInt16BigEndian(_bytes.AsSpan(at)) : throw new FormatException("truncated font");
}
