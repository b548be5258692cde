namespace Tavessa.Engine.Assets;

/// <summary>A sound: 16-bit little-endian PCM, channels interleaved, as read from a WAV file.</summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, int channels, int sampleRate, ReadOnlyMemory<byte> pcmData)
        : base(name)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), $"clip '{name}': {channels} channels");
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}': sample rate {sampleRate}");
        if (pcmData.Length % (channels * 2) != 0)
            throw new ArgumentException($"clip '{name}': {pcmData.Length} bytes is not a whole number of {channels}-channel frames", nameof(pcmData));
        Channels = channels;
        SampleRate = sampleRate;
        PcmData = pcmData;
    }

    public const int BitsPerSample = 16;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => PcmData.Length / (Channels * 2);

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlyMemory<byte> PcmData { get; }

    /// <summary>The host's own object for this clip (its sound buffer); the engine never reads it.</summary>
    public object? HostCache { get; set; }
}
