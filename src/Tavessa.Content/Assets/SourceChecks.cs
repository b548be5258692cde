/*
 * Each check returns null for acceptable bytes or a short reason, the form CopiedAsset expects
 * before it adds the source path and throws. The PNG and font checks look only at the leading
 * bytes, while the text check decodes the whole input.
 */
using Tavessa.Content.Audio;

namespace Tavessa.Content.Assets;

/// <summary>Checks for sources that are copied into a package as they are.</summary>
internal static class SourceChecks
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    public static string? Png(byte[] bytes) =>
        bytes.AsSpan().StartsWith(PngSignature) ? null : "not a PNG picture (bad signature)";

    public static string? Json(byte[] bytes) => JsonCheck.Problem(bytes);

    public static string? Text(byte[] bytes)
    {
        try
        {
            // The strict decoder throws at an invalid sequence instead of substituting a
            // replacement character; the decoded string itself is not needed.
            _ = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return null;
        }
        catch (System.Text.DecoderFallbackException e)
        {
            return $"not UTF-8 text (bad byte at offset {e.Index})";
        }
    }

    public static string? Font(byte[] bytes)
    {
        // Must come before the four-byte read below, which throws on a shorter array.
        if (bytes.Length < 12) return "not a font (too short)";
        var tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes);
        return tag is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */
            ? null
            : "not a TrueType or OpenType font (bad sfnt version)";
    }

    public static string? Wav(byte[] bytes) => WavFormat.Problem(bytes);
}
