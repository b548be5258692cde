/*
 * Builds a PNG in memory from tightly packed RGBA bytes. Encode checks the sizes, then writes the
 * signature and three chunks in the order the format demands: header, one compressed data chunk,
 * end marker. Compress filters and deflates the rows, and WriteChunk frames each body with its
 * length and checksum, using a table built once when the type is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavessa.Desktop.Rendering;

/// <summary>Writes RGBA8 pixels (rows from the top) as a PNG file; screenshots need nothing more.</summary>
public static class PngEncoder
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"a picture of {width}x{height} pixels cannot be written");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes do not make {width}x{height} RGBA pixels");
        using var output = new MemoryStream();
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(rgba, width, height));
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    private static byte[] Compress(byte[] rgba, int width, int height)
    {
        var stride = width * 4;
        using var packed = new MemoryStream();
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // Each row uses the "Sub" filter: flat areas of a game picture then compress well.
            var row = new byte[stride + 1];
            row[0] = 1;
            for (var y = 0; y < height; y++)
            {
                var start = y * stride;
                for (var x = 0; x < stride; x++)
                {
                    // The difference is to the same channel one pixel to the left; the first pixel
                    // has no neighbour and is stored as it is. The cast wraps modulo 256: 10 after
                    // 250 gives -240, stored as 16, and a reader gets 10 back from 250 + 16.
                    var left = x >= 4 ? rgba[start + x - 4] : 0;
                    row[x + 1] = (byte)(rgba[start + x] - left);
                }
                z.Write(row);
            }
        }
        // Disposing the compressor above wrote its last block and checksum, so the data is
        // complete only from here on.
        return packed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the first call's result is
        // carried into the second.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
