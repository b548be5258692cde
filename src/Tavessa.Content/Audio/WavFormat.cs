/*
 * Writes 16-bit PCM samples as a WAV file and finds the format and sample position in an existing
 * one. Write uses one fixed layout, while Read walks the chunks and so copes with extra ones
 * before the data. Read accepts any format tag and bit depth; Problem calls it and then applies
 * the limits, turning failures into a message instead of an exception.
 */
using System.Buffers.Binary;

namespace Tavessa.Content.Audio;

/// <summary>16-bit PCM WAV files: the only sound format the game reads.</summary>
public static class WavFormat
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of fmt chunk and 8 of data chunk header. Write uses it both to
    /// size the file and to place the first sample.
    /// </summary>
    public const int HeaderLength = 44;

    /// <summary>Writes interleaved 16-bit samples with a canonical 44-byte header.</summary>
    public static byte[] Write(ReadOnlySpan<short> interleaved, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo only");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "must be positive");
        // An odd count in stereo, say 5, would leave a last frame without its right sample.
        if (interleaved.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(interleaved));

        // Throws on overflow rather than wrapping to a wrong size.
        var dataLength = checked(interleaved.Length * 2);
        var bytes = new byte[HeaderLength + dataLength];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 bytes of tag and length, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 48000 Hz in stereo gives 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataLength);
        for (var i = 0; i < interleaved.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderLength + 2 * i)..], interleaved[i]);
        return bytes;
    }

    /// <summary>The format of a WAV file, read chunk by chunk; throws <see cref="FormatException"/>.</summary>
    public static WavInfo Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw new FormatException("not a WAV file (no RIFF/WAVE header)");
        int? format = null, channels = null, rate = null, bits = null;
        var position = 12;
        // A chunk header takes 8 bytes; a shorter remainder is ignored.
        while (position + 8 <= bytes.Length)
        {
            var id = bytes.Slice(position, 4);
            var length = BinaryPrimitives.ReadInt32LittleEndian(bytes[(position + 4)..]);
            var body = position + 8;
            // The sum is done in long so that a huge length cannot wrap round and pass. Lengths of
            // 2 GB or more read as negative and are refused too.
            if (length < 0 || body + (long)length > bytes.Length) throw new FormatException("a chunk runs past the end of the file");
            if (id.SequenceEqual("fmt "u8))
            {
                // The fields read below end at byte 16; any extension after them is skipped.
                if (length < 16) throw new FormatException("the fmt chunk is too short");
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The four fields are set together, so testing format alone covers the others. The
                // first data chunk ends the search.
                if (format == null) throw new FormatException("the data chunk comes before the fmt chunk");
                return new WavInfo(format.Value, channels!.Value, rate!.Value, bits!.Value, body, length);
            }
            // Chunks are padded to an even size, so a body of 5 bytes moves on by 6.
            position = body + length + (length & 1);
        }
        throw new FormatException("no data chunk");
    }

    /// <summary>Why the file is not a 16-bit PCM mono or stereo WAV, or null when it is.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        WavInfo info;
        try { info = Read(bytes); }
        catch (FormatException e) { return e.Message; }
        // The tag is read as signed, so an extensible WAV (0xFFFE) is reported as format tag -2,
        // even if its samples are PCM.
        if (info.Format != 1) return $"not PCM (format tag {info.Format})";
        if (info.BitsPerSample != 16) return $"{info.BitsPerSample}-bit samples; only 16-bit is read";
        if (info.Channels is < 1 or > 2) return $"{info.Channels} channels; only mono or stereo is read";
        if (info.SampleRate is < 8000 or > 192000) return $"sample rate {info.SampleRate} Hz is out of range";
        return null;
    }
}
