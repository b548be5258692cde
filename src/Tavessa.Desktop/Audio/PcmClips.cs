using Tavessa.Engine.Assets;

namespace Tavessa.Desktop.Audio;

/// <summary>Turns the clip objects the game hands to a source into PCM the host can play.</summary>
internal static class PcmClips
{
    public static IPcmClip? From(object clip) => clip switch
    {
        IPcmClip pcm => pcm,
        AudioClip asset => new AudioClipPcm(asset),
        _ => null,
    };
}
