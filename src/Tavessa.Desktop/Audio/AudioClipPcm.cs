using Tavessa.Engine.Assets;

namespace Tavessa.Desktop.Audio;

/// <summary>The engine's sound asset seen as PCM for the host.</summary>
internal sealed class AudioClipPcm : IPcmClip
{
    private readonly AudioClip _clip;

    public AudioClipPcm(AudioClip clip) => _clip = clip;

    public string Name => _clip.Name;
    public ReadOnlyMemory<byte> Pcm => _clip.PcmData;
    public int Channels => _clip.Channels;
    public int SampleRate => _clip.SampleRate;
    public float LengthSeconds => _clip.Length;
}
