/*
 * Plays clips through MonoGame sound instances: one replaceable main voice and a list of
 * overlapping one-shots. Clips become sound effects through a cache handed in by the creator, and
 * each voice is a fresh instance made from such an effect. Calls that start, change or stop a
 * voice run inside Guard, which passes failures to a callback instead of the game. Update has to
 * be called regularly, because finished one-shots are released only there or in Stop.
 */
using Microsoft.Xna.Framework.Audio;
using Tavessa.Engine;
using Tavessa.Engine.Platform;

namespace Tavessa.Desktop.Audio;

/// <summary>
/// One voice on a real sound device. Music and rain use <see cref="Play"/> with <see cref="Loop"/>;
/// effects use <see cref="PlayOneShot"/>, whose instances mix and are reaped when they end.
/// Stop, Pause and UnPause act on the one-shots as well.
/// </summary>
public sealed class MonoGameAudioSource : IAudioSource, IDisposable
{
    private readonly SoundEffectCache _effects;
    private readonly Action<Exception> _onFailure;
    private readonly List<SoundEffectInstance> _oneShots = new();
    /// <summary>
    /// Null until Play succeeds in creating an instance, and again after Stop or a change of clip.
    /// </summary>
    private SoundEffectInstance? _main;
    private object? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    internal MonoGameAudioSource(string name, SoundEffectCache effects, Action<Exception> onFailure)
    {
        Name = name;
        _effects = effects;
        _onFailure = onFailure;
    }

    public string Name { get; }
    public bool Loop { get; set; }

    public object? Clip
    {
        get => _clip;
        set
        {
            // Assigning the same clip again leaves it playing; a different one stops the main
            // voice, and Play must be called to start the new clip.
            if (ReferenceEquals(_clip, value)) return;
            _clip = value;
            DropMain();
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            // MonoGame rejects volumes outside 0 to 1, so the value is clamped, and NaN or
            // infinity becomes silence. One-shots already started keep the volume they began with.
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Guard(() => { if (_main != null) _main.Volume = _volume; });
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? value : 1f;
            Guard(() => { if (_main != null) _main.Pitch = PitchMapping.ToOctaves(_pitch); });
        }
    }

    public bool IsPlaying => _main?.State == SoundState.Playing;
    public bool IsPaused => _main?.State == SoundState.Paused;
    public int ActiveOneShots => _oneShots.Count;

    public void Play()
    {
        // Playing again restarts the clip from the beginning, as the old instance is dropped
        // first. Loop is copied to the new instance below, so changing it later takes effect at
        // the next Play.
        DropMain();
        if (_clip == null) return;
        Guard(() =>
        {
            var effect = _effects.Get(_clip);
            if (effect == null) return;
            _main = effect.CreateInstance();
            _main.IsLooped = Loop;
            _main.Volume = _volume;
            _main.Pitch = PitchMapping.ToOctaves(_pitch);
            _main.Play();
        });
    }

    public void Pause() => Guard(() =>
    {
        if (_main?.State == SoundState.Playing) _main.Pause();
        foreach (var s in _oneShots) if (s.State == SoundState.Playing) s.Pause();
    });

    public void UnPause() => Guard(() =>
    {
        if (_main?.State == SoundState.Paused) _main.Resume();
        foreach (var s in _oneShots) if (s.State == SoundState.Paused) s.Resume();
    });

    public void Stop()
    {
        DropMain();
        // Each one-shot has its own Guard, so a failure in one does not keep the rest from being
        // stopped.
        foreach (var s in _oneShots) Guard(() => { s.Stop(); s.Dispose(); });
        _oneShots.Clear();
    }

    public void PlayOneShot(object clip, float volume = 1f) => Guard(() =>
    {
        var effect = _effects.Get(clip);
        if (effect == null) return;
        var instance = effect.CreateInstance();
        // The two volumes multiply: a source at 0.5 and a call with 0.8 give 0.4.
        instance.Volume = Math.Clamp(_volume * (float.IsFinite(volume) ? volume : 0f), 0f, 1f);
        instance.Pitch = PitchMapping.ToOctaves(_pitch);
        instance.Play();
        _oneShots.Add(instance);
    });

    /// <summary>Reaps finished one-shots; called once a frame by the device.</summary>
    internal void Update()
    {
        // Walks backwards because RemoveAt shifts the later entries down. Paused one-shots are not
        // Stopped, so they stay in the list for UnPause.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].State != SoundState.Stopped) continue;
            _oneShots[i].Dispose();
            _oneShots.RemoveAt(i);
        }
    }

    public void Dispose() => Stop();

    private void DropMain()
    {
        if (_main == null) return;
        var main = _main;
        // The field is cleared before the library is called, so even when stopping fails the
        // source no longer refers to the old instance.
        _main = null;
        Guard(() => { main.Stop(); main.Dispose(); });
    }

    private void Guard(Action action)
    {
        try { action(); }
        catch (Exception ex) when (ex is not OutOfMemoryException) { _onFailure(ex); }
    }
}
