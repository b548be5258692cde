/*
 * Walks the chunks of a WAV file held in memory and wraps the sample bytes in a clip without
 * converting them. The walk stops at the first data chunk, so a valid format chunk must come
 * before it; other chunks are skipped by their size. Failures come back as null plus a reason
 * rather than as exceptions.
 */
using System.Buffers.Binary;

namespace Tavessa.Engine.Assets;

/// <summary>Parses RIFF WAVE files holding 16-bit PCM (plain or extensible format) into clips.</summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxChannels = 8;
    private const int MaxSampleRate = 384_000;

    /// <summary>The clip, or null with the reason when the file is not a usable 16-bit PCM WAV.</summary>
    /// <param name="reread">reads the file again, so the clip can give its samples back (see <see cref="AudioClip.ReleasePcm"/>)</param>
    public static AudioClip? Read(string name, ReadOnlyMemory<byte> file, out string error, Func<byte[]>? reread = null)
    {
        var data = file.Span;
        error = "";
        // The RIFF size in bytes 4 to 7 is not checked; only the chunk sizes are held against the
        // real length.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF WAVE file";
            return null;
        }

        int channels = 0, sampleRate = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            // The loop condition keeps body within the data, so the subtraction cannot go
            // negative. Comparing as unsigned before any cast also refuses sizes above
            // int.MaxValue, which the int casts below rely on.
            if (size > (uint)(data.Length - body))
            {
                error = $"chunk '{ChunkName(id)}' claims {size} bytes but only {data.Length - body} remain (truncated file?)";
                return null;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                if (!ReadFormat(data.Slice(body, (int)size), out channels, out sampleRate, out error)) return null;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zero channels means no format chunk has been accepted yet, since ReadFormat
                // refuses a count of 0.
                if (channels == 0)
                {
                    error = "data chunk before the format chunk";
                    return null;
                }
                // A partial frame at the end cannot be played; drop it rather than refuse the clip.
                var length = (int)size - (int)size % (channels * 2);
                // The reload reuses the offsets found here without parsing again, so reread must
                // return the file with the same layout.
                Func<ReadOnlyMemory<byte>>? reload = reread == null ? null : () => reread().AsMemory(body, length);
                return new AudioClip(name, channels, sampleRate, file.Slice(body, length), reload);
            }
            // A 5-byte body at 20 puts the next header at 26.
            pos = body + (int)size + (int)(size & 1); // chunks are padded to even sizes
        }
        error = channels == 0 ? "no format chunk" : "no data chunk";
        return null;
    }

    private static bool ReadFormat(ReadOnlySpan<byte> fmt, out int channels, out int sampleRate, out string error)
    {
        channels = sampleRate = 0;
        error = "";
        if (fmt.Length < 16)
        {
            error = $"format chunk of {fmt.Length} bytes is too short";
            return false;
        }
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        // An extensible chunk under 26 bytes keeps its 0xFFFE tag and is refused below as not PCM.
        if (format == FormatExtensible && fmt.Length >= 26)
            format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]); // first two bytes of the sub-format GUID
        var ch = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The first failed check gives the reason; an empty error means all passed.
        if (format != FormatPcm) error = $"sample format {format} is not PCM";
        else if (bits != 16) error = $"{bits}-bit samples (only 16-bit PCM is read)";
        else if (ch < 1 || ch > MaxChannels) error = $"{ch} channels";
        else if (rate < 1 || rate > MaxSampleRate) error = $"sample rate {rate}";
        else if (blockAlign != ch * 2) error = $"block size {blockAlign} does not fit {ch} channels of 16 bits";
        if (error.Length > 0) return false;
        channels = ch;
        sampleRate = (int)rate;
        return true;
    }

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        // Bytes outside printable ASCII become '?', keeping a corrupt id readable in the error
        // text.
        for (var i = 0; i < 4; i++) chars[i] = id[i] is >= 0x20 and < 0x7F ? (char)id[i] : '?';
        return new string(chars);
    }
}
