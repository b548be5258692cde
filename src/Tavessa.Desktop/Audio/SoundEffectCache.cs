using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Tavessa.Engine;
using Tavessa.Engine.Assets;

namespace Tavessa.Desktop.Audio;

/// <summary>One sound-library buffer per clip object, made on first play; bad clips are reported once.</summary>
internal sealed class SoundEffectCache
{
    private readonly ConditionalWeakTable<object, SoundEffect> _effects = new();
    private readonly ConditionalWeakTable<object, string> _refused = new();

    public SoundEffect? Get(object clip)
    {
        if (_effects.TryGetValue(clip, out var effect)) return effect;
        if (_refused.TryGetValue(clip, out _)) return null;
        if (PcmClips.From(clip) is not { } pcm)
        {
            Refuse(clip, $"Sound {DescribeClip(clip)} carries no PCM data and is not played");
            return null;
        }
        if (PcmValidation.Problem(pcm) is { } problem)
        {
            Refuse(clip, $"Sound not played: {problem}");
            return null;
        }
        var (buffer, offset) = MemoryMarshal.TryGetArray(pcm.Pcm, out var segment)
            ? (segment.Array!, segment.Offset)
            : (pcm.Pcm.ToArray(), 0);
        effect = new SoundEffect(buffer, offset, PcmValidation.PlayableBytes(pcm), pcm.SampleRate,
            pcm.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono, 0, 0);
        _effects.AddOrUpdate(clip, effect);
        // The sound library copied the samples: a clip from a package need not keep its own.
        if (clip is AudioClip asset) asset.ReleasePcm();
        return effect;
    }

    /// <summary>Frees every clip's copy in the sound library; the sources that played them are stopped first.</summary>
    public void Clear()
    {
        foreach (var (_, effect) in _effects) effect.Dispose();
        _effects.Clear();
        _refused.Clear();
    }

    private void Refuse(object clip, string message)
    {
        _refused.AddOrUpdate(clip, message);
        Log.Error(message);
    }

    private static string DescribeClip(object clip) => PcmClips.From(clip)?.Name ?? clip.ToString() ?? clip.GetType().Name;
}
