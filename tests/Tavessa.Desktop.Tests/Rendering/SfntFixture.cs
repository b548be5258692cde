/*
 * Lays out a big-endian font in memory from a header, two table records and the head and hhea
 * tables, optionally behind a collection header for one face. Only the fields set here carry
 * values; checksums and the rest stay zero, so it serves metric reading but cannot draw glyphs.
 */
using System.Buffers.Binary;

namespace Tavessa.Desktop.Tests.Rendering;

/// <summary>Builds the smallest font file the metrics reader looks at: a table directory with head and hhea.</summary>
internal static class SfntFixture
{
    public static byte[] Font(int unitsPerEm, short ascender, short descender, bool collection = false)
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), (ushort)unitsPerEm);
        var hhea = new byte[36];
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), descender);

        // A collection of one face starts with a 12-byte header and one 4-byte face offset, so the
        // face begins at 16.
        var faceStart = collection ? 16 : 0;
        var directory = 12 + 2 * 16;
        // Offsets count from the start of the file even in a collection: head is at 44 in a plain
        // font and at 60 in a collection.
        var headAt = faceStart + directory;
        var hheaAt = headAt + head.Length;
        var file = new byte[hheaAt + hhea.Length];
        if (collection)
        {
            "ttcf"u8.CopyTo(file);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 1);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), (uint)faceStart);
        }
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(faceStart), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(faceStart + 4), 2);
        Record(file, faceStart + 12, "head", headAt, head.Length);
        Record(file, faceStart + 28, "hhea", hheaAt, hhea.Length);
        head.CopyTo(file, headAt);
        hhea.CopyTo(file, hheaAt);
        return file;
    }

    /// <summary>
    /// Writes one 16-byte table record: tag, checksum left at zero, offset, length.
    /// </summary>
    private static void Record(byte[] file, int at, string tag, int offset, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
    }
}
