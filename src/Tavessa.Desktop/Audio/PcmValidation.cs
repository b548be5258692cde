namespace Tavessa.Desktop.Audio;

/// <summary>Checks a clip before it reaches the sound library, which fails badly on odd buffers.</summary>
public static class PcmValidation
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 48000;

    /// <summary>Null when the clip can be played, else why not.</summary>
    public static string? Problem(IPcmClip clip)
    {
        if (clip.Channels is not (1 or 2)) return $"clip {clip.Name} has {clip.Channels} channels; 1 or 2 are supported";
        if (clip.SampleRate < MinSampleRate || clip.SampleRate > MaxSampleRate)
            return $"clip {clip.Name} has a sample rate of {clip.SampleRate} Hz; {MinSampleRate} to {MaxSampleRate} are supported";
        if (clip.Pcm.Length < clip.Channels * 2) return $"clip {clip.Name} has no samples";
        return null;
    }

    /// <summary>The whole frames of the buffer (a trailing partial frame is dropped).</summary>
    public static int PlayableBytes(IPcmClip clip) => clip.Pcm.Length - clip.Pcm.Length % (clip.Channels * 2);
}
