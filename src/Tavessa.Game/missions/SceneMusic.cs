namespace tavessa;

/// <summary>The music of a scene by the chapter it shows: the dream tune up to chapter 3, the rain tune after.</summary>
public static class SceneMusic
{
    public const int LastDreamChapter = 3;

    public static SoundName For(int chapterIndex) => chapterIndex <= LastDreamChapter ? SoundName.bgm_dreamscene : SoundName.bgm_realscene;

    /// <summary>Plays the scene's tune and silences the rain; asking for the tune already playing changes nothing.</summary>
    public static void Play(MissionBase mission)
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.PlayBGM(For(mission.ChapterShown));
        sound.PauseRain();
    }

    /// <summary>A rainy scene's sound: the rain tune with the rain falling under it.</summary>
    public static void PlayRainy()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.PlayBGM(SoundName.bgm_realscene);
        sound.PlayRain();
    }
}
