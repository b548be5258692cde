/*
 * Builds a complete PNG file in memory. Solid fills the raw rows, compresses them and writes the
 * signature followed by the three chunks IHDR, IDAT and IEND in the order the format demands.
 * Chunk adds the length and checksum to each, using BigEndian and Crc.
 */
using System.IO.Compression;

namespace Tavessa.Game.Tests.Screens;

/// <summary>A plain RGBA picture of one colour as PNG bytes, for pictures a test needs to exist.</summary>
public static class TestPng
{
    public static byte[] Solid(int width, int height)
    {
        // Each row has one leading filter byte, left at 0 for no filter, then four bytes per
        // pixel: 2 by 3 pixels take 3 * (1 + 8) = 27 bytes.
        var raw = new byte[height * (1 + width * 4)];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * (1 + width * 4) + 1 + x * 4;
                raw[i] = 200; raw[i + 1] = 180; raw[i + 2] = 140; raw[i + 3] = 255;
            }
        using var compressed = new MemoryStream();
        // Disposed before the buffer is read, because the stream writes its final block and
        // checksum only then; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BigEndian(header, 0, width); BigEndian(header, 4, height);
        // Eight bits per channel and colour type 6, RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8; header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, data.Length);
        s.Write(length);
        // Type and data are joined because the checksum covers both, but not the length.
        var body = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(body));
        s.Write(crc);
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 258 becomes 0, 0, 1, 2.
    /// </summary>
    private static void BigEndian(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    /// <summary>
    /// The CRC-32 that PNG requires, worked out bit by bit: it starts with all bits set and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            c ^= b;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFFu;
    }
}
