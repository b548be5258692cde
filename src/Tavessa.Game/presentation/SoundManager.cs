using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.Platform;

namespace tavessa;

/// <summary>
/// Plays the game's audio on three channels: looping music, looping rain beside it, and one-shot effects.
/// Clips load on first use and stay cached (a missing clip is cached as none and plays nothing). The
/// player's sound switch silences new sounds.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? Instance { get; internal set; }

    public IAudioSource? m_ASBGM;
    public IAudioSource? m_RainBGM;
    public IAudioSource? m_ASEffect;
    public readonly Dictionary<SoundName, AudioClip?> m_AcDic = new();

    protected override bool WantsFrameSteps => false;

    private static bool SoundOn => GameDataManager.Instance?.IsOpenSound ?? true;

    public void Init()
    {
        Instance = this;
        var device = GameServices.Require().Audio;
        m_ASBGM = device.CreateSource("BGM");
        m_ASBGM.Loop = true;
        m_RainBGM = device.CreateSource("Rain");
        m_RainBGM.Loop = true;
        m_ASEffect = device.CreateSource("Effect");
        m_RainBGM.Clip = LoadClip(SoundName.bgm_rain);
    }

    /// <summary>Switches the music to <paramref name="name"/>; the same track is not restarted.</summary>
    public void PlayBGM(SoundName name)
    {
        if (GameDataManager.Instance?.m_IsEndTime == true || m_ASBGM == null) return;
        var clip = GetClip(name);
        if (ReferenceEquals(m_ASBGM.Clip, clip)) return;
        m_ASBGM.Stop();
        m_ASBGM.Clip = clip;
        if (SoundOn && clip != null) m_ASBGM.Play();
    }

    /// <summary>Resumes the music when sound is on.</summary>
    public void PlayBGM() => Resume(m_ASBGM);

    public void PlayRain() => Resume(m_RainBGM);

    public void PauseRain() => m_RainBGM?.Pause();

    /// <summary>Pauses the music and the rain.</summary>
    public void PauseBGM()
    {
        m_ASBGM?.Pause();
        m_RainBGM?.Pause();
    }

    public void PlayEffect(SoundName name)
    {
        if (!SoundOn) return;
        var clip = GetClip(name);
        if (clip != null) m_ASEffect?.PlayOneShot(clip);
    }

    public void PlayEffect(AudioClip? clip)
    {
        if (SoundOn && clip != null) m_ASEffect?.PlayOneShot(clip);
    }

    /// <summary>Sets the pitch of all three channels (the game speed control).</summary>
    public void SetPitch(float pitch)
    {
        foreach (var source in new[] { m_RainBGM, m_ASEffect, m_ASBGM })
            if (source != null) source.Pitch = pitch;
    }

    private static void Resume(IAudioSource? source)
    {
        if (source == null || !SoundOn || source.IsPlaying || source.Clip == null) return;
        if (source.IsPaused) source.UnPause();
        else source.Play();
    }

    private AudioClip? GetClip(SoundName name)
    {
        if (m_AcDic.TryGetValue(name, out var cached)) return cached;
        var clip = LoadClip(name);
        m_AcDic[name] = clip;
        return clip;
    }

    private static AudioClip? LoadClip(SoundName name) =>
        AssetBundleManager.Instance?.LoadAsset<AudioClip>(AssetBundleNames.sounds, name.ToString());
}
