namespace Tavessa.Engine.Platform;

/// <summary>The sound output of a host: it makes sources; a host without a device makes silent ones.</summary>
public interface IAudioDevice
{
    IAudioSource CreateSource(string name);

    /// <summary>False when sound could not be opened and sources are silent.</summary>
    bool HasOutput { get; }

    /// <summary>Called once per frame on the main thread so sources can update their playing state.</summary>
    void Update(float unscaledDelta);
}

/// <summary>
/// One playing voice: a looping music or rain channel, or an effects channel whose one-shots mix with
/// each other. Pitch is a speed factor (0.5 plays at half speed, an octave lower).
/// </summary>
public interface IAudioSource
{
    string Name { get; }
    object? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    float Pitch { get; set; }
    bool IsPlaying { get; }
    bool IsPaused { get; }
    void Play();
    void Pause();
    void UnPause();
    void Stop();

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    void PlayOneShot(object clip, float volume = 1f);

    /// <summary>The one-shots still sounding; tests read it to see what played.</summary>
    int ActiveOneShots { get; }
}
