namespace Tavessa.Engine.Assets;

/// <summary>
/// A sound: 16-bit little-endian PCM, channels interleaved, as read from a WAV file. A clip from a package
/// can give its samples back once the host holds its own copy (<see cref="ReleasePcm"/>); they are read
/// from the package again if asked for later.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly object _gate = new();
    private readonly Func<ReadOnlyMemory<byte>>? _reload;
    private ReadOnlyMemory<byte>? _pcm;

    /// <param name="reload">reads the same samples again after <see cref="ReleasePcm"/>; null keeps them for good</param>
    public AudioClip(string name, int channels, int sampleRate, ReadOnlyMemory<byte> pcmData, Func<ReadOnlyMemory<byte>>? reload = null)
        : base(name)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), $"clip '{name}': {channels} channels");
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"clip '{name}': sample rate {sampleRate}");
        if (pcmData.Length % (channels * 2) != 0)
            throw new ArgumentException($"clip '{name}': {pcmData.Length} bytes is not a whole number of {channels}-channel frames", nameof(pcmData));
        Channels = channels;
        SampleRate = sampleRate;
        PcmLength = pcmData.Length;
        _pcm = pcmData;
        _reload = reload;
    }

    public const int BitsPerSample = 16;

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public int Frames => PcmLength / (Channels * 2);

    /// <summary>Bytes of samples (known without reading them again).</summary>
    public int PcmLength { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    public ReadOnlyMemory<byte> PcmData
    {
        get
        {
            lock (_gate)
            {
                if (_pcm is { } kept) return kept;
                var again = _reload!();
                if (again.Length != PcmLength)
                    throw new InvalidDataException($"clip '{Name}': read again with {again.Length} bytes of samples instead of {PcmLength}");
                _pcm = again;
                return again;
            }
        }
    }

    /// <summary>True when the clip can read its samples again and so has dropped them.</summary>
    public bool IsReleased
    {
        get { lock (_gate) return _pcm == null; }
    }

    /// <summary>
    /// Drops the samples when they can be read again from the package; true when they were dropped. The
    /// host calls it once the sound library holds its own copy.
    /// </summary>
    public bool ReleasePcm()
    {
        lock (_gate)
        {
            if (_reload == null || _pcm == null) return false;
            _pcm = null;
            return true;
        }
    }

    /// <summary>The host's own object for this clip (its sound buffer); the engine never reads it.</summary>
    public object? HostCache { get; set; }
}
