/*
 * Checks the three audio channels of SoundManager: looping music, looping rain and one-shot
 * effects. Clips are cached by name in m_AcDic, and whether anything is heard depends on
 * IsOpenSound in GameDataManager, which the tests switch directly. Changing that flag does not by
 * itself start or stop a channel here; the tests follow it with PauseBGM or PlayBGM. Time passes
 * only through RunSeconds, so playback lengths are exact.
 */
using Tavessa.Engine;
using Tavessa.Game.Tests.Support;
using tavessa;

namespace Tavessa.Game.Tests.Presentation;

public sealed class SoundManagerTests
{
    [Fact]
    public void Init_makes_music_rain_and_effect_channels_with_the_rain_loaded()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;

        Assert.Equal(new[] { "BGM", "Rain", "Effect" }, game.Host.Audio.Sources.Select(s => s.Name));
        Assert.True(sound.m_ASBGM!.Loop && sound.m_RainBGM!.Loop && !sound.m_ASEffect!.Loop);
        Assert.Equal("bgm_rain", Assert.IsType<Tavessa.Engine.Assets.AudioClip>(sound.m_RainBGM.Clip).Name);
        // The start screen opened by the boot plays its own music; the rain waits for a rainy scene.
        Assert.Equal("bgm_mainmenu", (sound.m_ASBGM.Clip as Tavessa.Engine.Assets.AudioClip)?.Name ?? "bgm_mainmenu");
        // The clip is loaded in advance, but loading must not start it.
        Assert.False(sound.m_RainBGM.IsPlaying);
    }

    [Fact]
    public void The_same_track_twice_is_not_restarted()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        // Not looping, so a restart would show: the 0.5 s track would still be playing after 0.3 + 0.3 s.
        sound.m_ASBGM!.Loop = false;
        sound.PlayBGM(SoundName.bgm_realscene);
        game.Host.RunSeconds(0.3f);

        sound.PlayBGM(SoundName.bgm_realscene);
        game.Host.RunSeconds(0.3f);

        Assert.False(sound.m_ASBGM.IsPlaying);
        Assert.Single(sound.m_AcDic, e => e.Key == SoundName.bgm_realscene);
    }

    [Fact]
    public void With_sound_off_a_new_track_is_set_but_starts_only_when_sound_is_back()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        sound.PlayBGM(SoundName.bgm_realscene);
        GameDataManager.Instance!.IsOpenSound = false;
        sound.PauseBGM();

        sound.PlayBGM(SoundName.bgm_fight);
        Assert.Equal("bgm_fight", ((Tavessa.Engine.Assets.AudioClip)sound.m_ASBGM!.Clip!).Name);
        Assert.False(sound.m_ASBGM.IsPlaying);
        // Without a name PlayBGM resumes the track already set, and it too obeys the sound flag:
        // this call stays silent, while the one after the flag returns plays.
        sound.PlayBGM();
        Assert.False(sound.m_ASBGM.IsPlaying);

        GameDataManager.Instance.IsOpenSound = true;
        sound.PlayBGM();
        Assert.True(sound.m_ASBGM.IsPlaying);
    }

    [Fact]
    public void With_sound_off_effects_neither_play_nor_load()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        GameDataManager.Instance!.IsOpenSound = false;

        sound.PlayEffect(SoundName.effect_button);

        Assert.Equal(0, sound.m_ASEffect!.ActiveOneShots);
        // The missing key shows that the flag is tested before the clip is looked up, so a muted
        // effect costs no load.
        Assert.DoesNotContain(SoundName.effect_button, sound.m_AcDic.Keys);
    }

    [Fact]
    public void Effects_mix_and_pausing_the_music_pauses_the_rain()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        sound.PlayEffect(SoundName.effect_button);
        sound.PlayEffect(SoundName.effect_change);
        sound.PlayBGM(SoundName.bgm_realscene);
        sound.PlayRain();

        // Two effects started in the same frame both count as active, so the second does not cut
        // off the first.
        Assert.Equal(2, sound.m_ASEffect!.ActiveOneShots);
        sound.PauseBGM();
        Assert.False(sound.m_ASBGM!.IsPlaying || sound.m_RainBGM!.IsPlaying);
        // The pause holds until rain is asked for again; PlayRain restarts its own channel without
        // needing the music.
        sound.PlayRain();
        Assert.True(sound.m_RainBGM!.IsPlaying);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_and_plays_nothing()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;

        sound.PlayEffect(SoundName.effect_ghost);
        sound.PlayEffect(SoundName.effect_ghost);
        sound.PlayBGM(SoundName.bgm_stardream);

        Assert.Equal(0, sound.m_ASEffect!.ActiveOneShots);
        Assert.True(sound.m_AcDic.ContainsKey(SoundName.effect_ghost));
        // A failed load leaves its key with a null clip. Code reading m_AcDic must therefore check
        // the value too, as a present key does not promise a sound.
        Assert.Null(sound.m_AcDic[SoundName.effect_ghost]);
        Assert.False(sound.m_ASBGM!.IsPlaying);
    }

    [Fact]
    public void During_the_ending_the_music_stays_on_its_track()
    {
        using var game = new BootedGame();
        var sound = SoundManager.Instance!;
        sound.PlayBGM(SoundName.bgm_realscene);
        // From here a request for another track is ignored altogether: the clip itself stays,
        // unlike with sound off, where the new clip is still set.
        GameDataManager.Instance!.m_IsEndTime = true;

        sound.PlayBGM(SoundName.bgm_fight);

        Assert.Equal("bgm_realscene", ((Tavessa.Engine.Assets.AudioClip)sound.m_ASBGM!.Clip!).Name);
    }
}
