namespace Tavessa.Desktop.Audio;

/// <summary>A sound the desktop host can play: 16-bit little-endian PCM, interleaved when stereo.</summary>
public interface IPcmClip
{
    string Name { get; }
    ReadOnlyMemory<byte> Pcm { get; }
    int Channels { get; }
    int SampleRate { get; }
    float LengthSeconds { get; }
}
