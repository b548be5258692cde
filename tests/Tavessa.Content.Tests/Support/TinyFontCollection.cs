/*
 * Writes tiny font collections that can be taken apart into faces by PostScript name, though their
 * glyph data is plain text and cannot be drawn. WriteNotoStandIns saves two made by Build under
 * the file names that the fonts folder is expected to hold. Build first gathers the table blobs
 * and fixes their offsets, then fills one array, because the directories at the front must point
 * to data behind them. Head and NameTable make the tables a face owns; Sum and Align apply the
 * four-byte padding of sfnt.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tavessa.Content.Tests.Support;

/// <summary>
/// Small stand-ins for the Noto Sans CJK collections: real .ttc structure (shared and own tables, name tables
/// with PostScript names) but tiny, so builds in tests stay fast. The faces are in a different order from
/// the real files, to prove that faces are found by name.
/// </summary>
public static class TinyFontCollection
{
    public static void WriteNotoStandIns(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "NotoSansCJK-Regular.ttc"),
            Build("NotoSansCJKsc-Regular", "NotoSansCJKkr-Regular", "NotoSansCJKtc-Regular", "NotoSansCJKjp-Regular"));
        File.WriteAllBytes(Path.Combine(folder, "NotoSansCJK-Bold.ttc"),
            Build("NotoSansCJKkr-Bold", "NotoSansCJKjp-Bold"));
    }

    /// <summary>A collection whose faces share one 'glyf'-like table and each own a 'head' and a 'name'.</summary>
    public static byte[] Build(params string[] postScriptNames)
    {
        var shared = Encoding.ASCII.GetBytes("SHARED-GLYPH-DATA");
        // Blob 0 is the shared table. The first face then owns blobs 1 and 2, the second 3 and 4.
        var blobs = new List<byte[]> { shared };
        var faces = new List<(int Head, int Name)>();
        foreach (var name in postScriptNames)
        {
            blobs.Add(Head());
            blobs.Add(NameTable(name));
            faces.Add((blobs.Count - 2, blobs.Count - 1));
        }

        const int tables = 3;
        // The header has 12 bytes and a 4-byte offset per face, and a directory takes 12 + 3 * 16
        // = 60. Two faces give 20 + 120, so the first blob starts at 140.
        var header = 12 + 4 * faces.Count;
        var directories = faces.Count * (12 + 16 * tables);
        var offsets = new List<int>();
        var position = Align(header + directories);
        foreach (var blob in blobs)
        {
            offsets.Add(position);
            // Moves on by the padded length to keep offsets on four-byte borders: the 17 shared
            // bytes take up 20.
            position += Align(blob.Length);
        }
        // The final position is the file size, and a new array is zeroed, so the padding needs no
        // writing.
        var file = new byte[position];
        Encoding.ASCII.GetBytes("ttcf").CopyTo(file, 0);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), (uint)faces.Count);
        for (var f = 0; f < faces.Count; f++)
        {
            var dir = header + f * (12 + 16 * tables);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12 + 4 * f), (uint)dir);
            BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(dir), 0x4F54544F);
            // The other six bytes of the directory header stay zero.
            BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(dir + 4), tables);
            // Records sorted by tag: glyf, head, name.
            var records = new[] { ("glyf", 0), ("head", faces[f].Head), ("name", faces[f].Name) };
            for (var r = 0; r < tables; r++)
            {
                var at = dir + 12 + 16 * r;
                var blob = blobs[records[r].Item2];
                Encoding.ASCII.GetBytes(records[r].Item1).CopyTo(file, at);
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 4), Sum(blob));
                // Offsets count from the start of the file, not of the face's directory, which
                // lets all faces point to the same blob 0.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offsets[records[r].Item2]);
                // The length is the unpadded one, although the blob takes up its padded size.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)blob.Length);
            }
        }
        for (var b = 0; b < blobs.Count; b++) blobs[b].CopyTo(file, offsets[b]);
        return file;
    }

    /// <summary>
    /// A 'head' table has a fixed size of 54 bytes. Version, checksum adjustment and magic number
    /// are set; the rest stays zero.
    /// </summary>
    private static byte[] Head()
    {
        var head = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(head, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(8), 0x12345678); // a collection-wide adjustment, wrong for a single face
        BinaryPrimitives.WriteUInt32BigEndian(head.AsSpan(12), 0x5F0F3CF5);
        return head;
    }

    /// <summary>
    /// Builds a table with a single name record: a 6-byte header and a 12-byte record put the text
    /// at byte 18. "NotoSansCJKkr-Bold" has 18 characters, so 36 bytes of text and a table of 54.
    /// </summary>
    private static byte[] NameTable(string postScriptName)
    {
        var text = Encoding.BigEndianUnicode.GetBytes(postScriptName);
        var table = new byte[6 + 12 + text.Length];
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(4), 18);
        var r = table.AsSpan(6);
        // Windows platform, Unicode encoding, US English, name ID 6 (the PostScript name); text
        // under this platform must be big-endian UTF-16.
        BinaryPrimitives.WriteUInt16BigEndian(r, 3);
        BinaryPrimitives.WriteUInt16BigEndian(r[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(r[4..], 0x409);
        BinaryPrimitives.WriteUInt16BigEndian(r[6..], 6);
        // Counted in bytes, two per character here. The text offset after it stays zero, since the
        // one string opens the storage.
        BinaryPrimitives.WriteUInt16BigEndian(r[8..], (ushort)text.Length);
        text.CopyTo(table, 18);
        return table;
    }

    /// <summary>
    /// Adds big-endian words over a zero-padded copy, wrapping at 32 bits; 17 bytes are summed as
    /// five words.
    /// </summary>
    private static uint Sum(byte[] data)
    {
        uint sum = 0;
        var padded = new byte[Align(data.Length)];
        data.CopyTo(padded, 0);
        for (var i = 0; i < padded.Length; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(padded.AsSpan(i));
        return sum;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 17 gives 20, and 20 stays 20.
    /// </summary>
    private static int Align(int n) => (n + 3) & ~3;
}
