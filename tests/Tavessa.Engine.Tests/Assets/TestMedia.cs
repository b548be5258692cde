/*
 * Builds complete PNG and WAV files byte by byte, so tests know each pixel, sample and header
 * offset. Both makers prepare their payload first and then wrap it in chunks through a helper that
 * adds lengths and, for PNG, checksums. Other tests cut or patch the results at fixed offsets, so
 * a change to chunk order or size moves those positions.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tavessa.Engine.Tests.Assets;

/// <summary>Small PNG and WAV files made in memory for package tests.</summary>
public static class TestMedia
{
    /// <summary>An RGBA PNG; <paramref name="pixel"/> gives the colour at (x, row from the top).</summary>
    public static byte[] Png(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var raw = new MemoryStream();
        for (var row = 0; row < height; row++)
        {
            raw.WriteByte(0); // filter: none
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixel(x, row);
                raw.Write(new[] { r, g, b, a });
            }
        }
        var idat = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must happen before
        // idat is read.
        using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        // Bytes 10 to 12 stay zero: standard compression, standard filtering and no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8; // bits per channel
        ihdr[9] = 6; // RGBA
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    /// <summary>A 16-bit PCM WAV whose samples count up from 0.</summary>
    public static byte[] Wav(int channels, int sampleRate, int frames, int bits = 16, int format = 1)
    {
        // Samples take two bytes whatever bits says; bits and format change only the header, which
        // lets tests claim unsupported formats.
        var data = new byte[frames * channels * 2];
        for (var i = 0; i < data.Length / 2; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), (short)i);
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        // Bytes per second: 22050 * 2 channels * 16 / 8 = 88200. The next field is bytes per
        // frame, here 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);

        var body = new MemoryStream();
        body.Write("WAVE"u8);
        RiffChunk(body, "LIST", new byte[] { 1, 2, 3 }); // an odd-sized extra chunk, padded
        RiffChunk(body, "fmt ", fmt);
        RiffChunk(body, "data", data);
        var file = new MemoryStream();
        file.Write("RIFF"u8);
        // The RIFF size counts the WAVE tag and the chunks, but not the 8 bytes of tag and size
        // before them.
        file.Write(BitConverter.GetBytes((int)body.Length));
        file.Write(body.ToArray());
        return file.ToArray();
    }

    /// <summary>
    /// The length field gives the real body size without the pad byte: the 3-byte LIST body is
    /// declared as 3 but takes 4.
    /// </summary>
    private static void RiffChunk(Stream s, string id, byte[] body)
    {
        s.Write(Encoding.ASCII.GetBytes(id));
        s.Write(BitConverter.GetBytes(body.Length));
        s.Write(body);
        if (body.Length % 2 == 1) s.WriteByte(0);
    }

    /// <summary>
    /// PNG numbers are big-endian. The checksum covers type and data but not the length, so those
    /// two are joined first.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(typed));
        s.Write(crc);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG needs it: start with all bits set, shift out the low bit first, and
    /// invert at the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
