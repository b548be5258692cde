using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Tavessa.Desktop.Rendering;

/// <summary>
/// The bytes of one face as a plain font file. The glyph rasteriser cannot open a collection, so for a
/// face of a collection its table directory is copied to the start of a copy of the file; table offsets
/// in a collection count from the file's start, so they stay right.
/// </summary>
public static class FontFaceBytes
{
    public static byte[] Of(byte[] font, int faceIndex, string name)
    {
        if (font.Length < 12 || !font.AsSpan(0, 4).SequenceEqual("ttcf"u8))
        {
            if (faceIndex != 0) throw new InvalidDataException($"font {name} is a single face; it has no face {faceIndex}");
            return font;
        }
        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(8));
        if (faceIndex < 0 || faceIndex >= faces) throw new InvalidDataException($"font {name} has {faces} faces; it has no face {faceIndex}");
        var at = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 4 * faceIndex));
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at + 4));
        var length = 12 + 16 * tables;
        if (at + length > font.Length) throw new InvalidDataException($"font {name}: the directory of face {faceIndex} is cut short");
        var copy = (byte[])font.Clone();
        Buffer.BlockCopy(font, at, copy, 0, length);
        return copy;
    }

    /// <summary>The bytes of a font source as an array, without a copy when they already are one.</summary>
    public static byte[] AsArray(byte[] bytes) => bytes;

    public static byte[] AsArray(ReadOnlyMemory<byte> bytes) =>
        MemoryMarshal.TryGetArray(bytes, out var segment) && segment.Offset == 0 && segment.Count == segment.Array!.Length
            ? segment.Array
            : bytes.ToArray();
}
