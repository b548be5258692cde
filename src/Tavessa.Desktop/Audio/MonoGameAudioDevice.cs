using Microsoft.Xna.Framework.Audio;
using Tavessa.Engine;
using Tavessa.Engine.Hosting;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Audio;

/// <summary>
/// Sound through MonoGame. When there is no sound device the first call into the sound library fails;
/// that is reported with one warning and every source from then on is silent but keeps time, so the
/// game plays on exactly as with sound.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice, IDisposable
{
    private readonly SoundEffectCache _effects = new();
    private readonly List<MonoGameAudioSource> _sources = new();
    private HeadlessAudio _silent = new();
    private bool _failureReported;

    private MonoGameAudioDevice(bool hasOutput) => HasOutput = hasOutput;

    /// <summary>Opens the sound device; without one, warns once and gives silent sources.</summary>
    public static MonoGameAudioDevice Open()
    {
        try
        {
            // Any call into the sound library opens the device; this one fails fast when there is none.
            SoundEffect.MasterVolume = 1f;
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new MonoGameAudioDevice(true);
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warning($"No sound device ({ex.GetType().Name}: {ex.Message}); the game plays silently");
            return new MonoGameAudioDevice(false);
        }
    }

    /// <summary>Silent sources from the start (tests, or a player who asked for no sound).</summary>
    public static MonoGameAudioDevice Silent() => new(false);

    public bool HasOutput { get; private set; }

    public IAudioSource CreateSource(string name)
    {
        if (!HasOutput) return _silent.CreateSource(name);
        var source = new MonoGameAudioSource(name, _effects, OnFailure);
        _sources.Add(source);
        return source;
    }

    public void Update(float unscaledDelta)
    {
        foreach (var s in _sources) s.Update();
        _silent.Update(unscaledDelta);
    }

    /// <summary>
    /// Stops and lets go of every source and every clip's sound-library copy: the game that made them was
    /// dropped for a new one (a restart), whose sounds must not play over its own, nor its clips be kept.
    /// </summary>
    public void DropAll()
    {
        Dispose();
        _effects.Clear();
        foreach (var source in _silent.Sources) source.Stop();
        _silent = new HeadlessAudio();
    }

    private void OnFailure(Exception ex)
    {
        if (_failureReported) return;
        _failureReported = true;
        Log.Warning($"The sound device failed ({ex.GetType().Name}: {ex.Message}); sounds may be missing from now on");
    }

    public void Dispose()
    {
        foreach (var s in _sources) s.Dispose();
        _sources.Clear();
    }
}
