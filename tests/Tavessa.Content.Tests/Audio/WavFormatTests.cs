/*
 * Checks the WAV writer, reader and validator against each other and against raw header bytes read
 * at fixed offsets. Write makes a 44-byte header followed by 16-bit little-endian samples; Problem
 * returns null for a usable file and otherwise a text with the reason.
 */
using System.Buffers.Binary;
using Tavessa.Content.Audio;

namespace Tavessa.Content.Tests.Audio;

public class WavFormatTests
{
    [Theory]
    [InlineData(22050, 1)]
    [InlineData(44100, 2)]
    public void The_header_says_what_the_samples_are(int rate, int channels)
    {
        var samples = Enumerable.Range(0, 10 * channels).Select(i => (short)(i * 1000 - 5000)).ToArray();

        var bytes = WavFormat.Write(samples, rate, channels);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        var info = WavFormat.Read(bytes);
        // Format tag 1 is PCM; the data starts at byte 44 and takes two bytes per sample.
        Assert.Equal(new WavInfo(1, channels, rate, 16, 44, samples.Length * 2), info);
        // Bytes per second: 44100 Hz in stereo gives 176400, with 4 bytes per frame in the field
        // at 32.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)));
        Assert.Equal(10, info.FrameCount);
        // The fourth sample lies 3 * 2 bytes into the data and is -2000.
        Assert.Equal(samples[3], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 6)));
        Assert.Null(WavFormat.Problem(bytes));
    }

    [Fact]
    public void Samples_beyond_full_scale_are_clamped_not_wrapped()
    {
        var signal = new Signal(8000, new[] { 1.5f, -1.5f, 0.5f });

        Assert.Equal(new short[] { 32767, -32768, 16384 }, signal.ToPcm16());
    }

    [Theory]
    [InlineData(3, 16, 1, "format tag 3")]
    [InlineData(1, 8, 1, "8-bit")]
    [InlineData(1, 16, 6, "6 channels")]
    public void Other_wav_formats_are_refused_with_the_reason(short format, short bits, short channels, string reason)
    {
        var bytes = WavFormat.Write(new short[] { 0, 0, 0, 0, 0, 0 }, 22050, 1);
        // Patches format tag, channel count and bit depth in a valid header, so each row differs
        // from an accepted file in one field only.
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), format);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), channels);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), bits);

        Assert.Contains(reason, WavFormat.Problem(bytes));
    }

    [Fact]
    public void A_truncated_file_is_refused()
    {
        var bytes = WavFormat.Write(new short[100], 22050, 1);

        // The whole file has 44 + 200 bytes; cut to 60, it keeps 16 data bytes while the header
        // still announces 200.
        Assert.Contains("past the end", WavFormat.Problem(bytes.AsSpan(0, 60)));
        Assert.NotNull(WavFormat.Problem("RIFF"u8));
    }
}
