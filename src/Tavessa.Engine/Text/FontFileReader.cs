using System.Buffers.Binary;
using System.Text;

namespace Tavessa.Engine.Typography;

/// <summary>
/// Reads the few things the layout needs straight from the font file's bytes: where each face of a collection
/// starts, the table directory and the name table. Every read is bounds-checked, so a damaged file gives an
/// <see cref="InvalidDataException"/> naming the file instead of a crash deep in the glyph code.
/// </summary>
internal static class FontFileReader
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>Byte offsets of the faces in the file: one for a plain font, several for a collection.</summary>
    public static int[] FaceOffsets(byte[] bytes, string fileName)
    {
        if (bytes.Length < 12) throw Damaged(fileName, "it is too short to be a font");
        if (U32(bytes, 0, fileName) != CollectionTag)
        {
            var version = U32(bytes, 0, fileName);
            // TrueType 1.0, "OTTO" (CFF outlines) and the old Apple "true" tag.
            if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565)
                throw Damaged(fileName, "it is not a TrueType or OpenType font");
            return new[] { 0 };
        }
        var count = (int)U32(bytes, 8, fileName);
        if (count <= 0 || count > 1024) throw Damaged(fileName, $"the collection claims {count} faces");
        var offsets = new int[count];
        for (var i = 0; i < count; i++)
        {
            var offset = U32(bytes, 12 + 4 * i, fileName);
            if (offset >= bytes.Length) throw Damaged(fileName, $"face {i} starts past the end of the file");
            offsets[i] = (int)offset;
        }
        return offsets;
    }

    /// <summary>
    /// Checks that every table of the face lies inside the file and that the tables glyph metrics need are
    /// there. The glyph library reads through raw pointers, so a cut or damaged file must be stopped here.
    /// </summary>
    public static void ValidateFace(byte[] bytes, int faceOffset, string fileName)
    {
        var tableCount = U16(bytes, faceOffset + 4, fileName);
        if (faceOffset + 12 + 16L * tableCount > bytes.Length) throw Damaged(fileName, "its table directory is cut off");
        for (var i = 0; i < tableCount; i++)
        {
            var record = faceOffset + 12 + 16 * i;
            var offset = U32(bytes, record + 8, fileName);
            var length = U32(bytes, record + 12, fileName);
            if (offset + (long)length > bytes.Length)
            {
                var tag = System.Text.Encoding.ASCII.GetString(bytes, record, 4);
                throw Damaged(fileName, $"table '{tag}' runs past the end of the file");
            }
        }
        foreach (var tag in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (FindTable(bytes, faceOffset, tag, fileName) == null) throw Damaged(fileName, $"it has no '{tag}' table");
        if (FindTable(bytes, faceOffset, "glyf", fileName) == null && FindTable(bytes, faceOffset, "CFF ", fileName) == null)
            throw Damaged(fileName, "it has no glyph outlines");
    }

    /// <summary>The absolute offset and length of a table of the face at <paramref name="faceOffset"/>, or null.</summary>
    public static (int Offset, int Length)? FindTable(byte[] bytes, int faceOffset, string tag, string fileName)
    {
        var tableCount = U16(bytes, faceOffset + 4, fileName);
        var want = BinaryPrimitives.ReadUInt32BigEndian(Encoding.ASCII.GetBytes(tag));
        for (var i = 0; i < tableCount; i++)
        {
            var record = faceOffset + 12 + 16 * i;
            if (U32(bytes, record, fileName) != want) continue;
            var offset = U32(bytes, record + 8, fileName);
            var length = U32(bytes, record + 12, fileName);
            if (offset + (long)length > bytes.Length) throw Damaged(fileName, $"table '{tag}' runs past the end of the file");
            return ((int)offset, (int)length);
        }
        return null;
    }

    /// <summary>
    /// A name from the face's name table (1 family, 2 style, 4 full name, 16 typographic family), preferring the
    /// Windows Unicode English record; null when absent.
    /// </summary>
    public static string? ReadName(byte[] bytes, int faceOffset, int nameId, string fileName)
    {
        var table = FindTable(bytes, faceOffset, "name", fileName);
        if (table == null) return null;
        var (start, _) = table.Value;
        var count = U16(bytes, start + 2, fileName);
        var stringBase = start + U16(bytes, start + 4, fileName);
        string? fallback = null;
        for (var i = 0; i < count; i++)
        {
            var record = start + 6 + 12 * i;
            if (U16(bytes, record + 6, fileName) != nameId) continue;
            var platform = U16(bytes, record, fileName);
            var language = U16(bytes, record + 4, fileName);
            var length = U16(bytes, record + 8, fileName);
            var offset = stringBase + U16(bytes, record + 10, fileName);
            if (offset + length > bytes.Length) throw Damaged(fileName, $"name {nameId} runs past the end of the file");
            if (platform == 3 || platform == 0)
            {
                var text = Encoding.BigEndianUnicode.GetString(bytes, offset, length);
                if (platform == 3 && language == 0x409) return text;
                fallback ??= text;
            }
            else if (platform == 1)
            {
                fallback ??= Encoding.Latin1.GetString(bytes, offset, length);
            }
        }
        return fallback;
    }

    public static ushort U16(byte[] bytes, int offset, string fileName)
    {
        if (offset < 0 || offset + 2 > bytes.Length) throw Damaged(fileName, $"a read at byte {offset} is past the end");
        return BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(offset, 2));
    }

    public static short S16(byte[] bytes, int offset, string fileName) => unchecked((short)U16(bytes, offset, fileName));

    public static uint U32(byte[] bytes, int offset, string fileName)
    {
        if (offset < 0 || offset + 4 > bytes.Length) throw Damaged(fileName, $"a read at byte {offset} is past the end");
        return BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset, 4));
    }

    private static InvalidDataException Damaged(string fileName, string why) =>
        new($"Font '{fileName}' cannot be read: {why}");
}
