using System.Buffers.Binary;

namespace Tavessa.Engine.Assets;

/// <summary>Reads a PNG's size from its first chunk, without decoding the picture.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>False with the reason when the bytes do not start like a PNG of a usable size.</summary>
    public static bool TryRead(ReadOnlySpan<byte> png, out int width, out int height, out string error)
    {
        width = height = 0;
        error = "";
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature))
        {
            error = "not a PNG file (bad signature)";
            return false;
        }
        if (BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13 || !png.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            error = "PNG header chunk missing";
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        if (!Texture.IsUsableSize(w, h))
        {
            error = $"PNG size {w}x{h} is outside 1..{Texture.MaxSide} per side or above {Texture.MaxPixelBytes / (1024 * 1024)} MB of pixels";
            return false;
        }
        width = (int)w;
        height = (int)h;
        return true;
    }
}
