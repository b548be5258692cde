using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// A visit of a scene that shows a memory in the ending sequence (the dream yard and hall, the study, the hall of
/// the book): its idle motion runs while the scene is shown, and while the ending runs the memory picture comes up
/// and its paragraph plays, once per visit. The paragraph is unsaved, so every visit of the ending sees it again;
/// the picture goes when the scene closes.
/// </summary>
public sealed class EndingMemory
{
    private bool _started;

    /// <summary>The scene's idle motion, played on <see cref="Open"/> and paused on <see cref="Close"/>.</summary>
    public SceneLoops Ambient { get; } = new();

    public void Open()
    {
        _started = false;
        Ambient.Play();
    }

    public void Close(GameObject? picture)
    {
        Ambient.Pause();
        picture?.SetActive(false);
    }

    /// <summary>
    /// While the ending runs and not yet on this visit: shows <paramref name="picture"/>, starts <paramref name="music"/>
    /// when given, and plays <paramref name="paragraph"/> unsaved, then <paramref name="finished"/>. A paragraph that
    /// cannot start stops the scene's story checks for this visit rather than being asked for every frame.
    /// Returns whether the memory started now.
    /// </summary>
    public bool TryPlay(MissionBase mission, GameDataManager data, GameObject? picture, string paragraph, Action finished,
        SoundName? music = null)
    {
        if (!data.m_IsEndTime || _started) return false;
        _started = true;
        picture?.SetActive(true);
        if (music is { } bgm) SoundManager.Instance?.PlayBGM(bgm);
        if (StoryCalls.Chat(paragraph, false, finished)) return true;
        Log.Warning($"{mission.GameObject}: paragraph {paragraph} did not start; story checks stop for this visit");
        mission.m_ChargeChat = false;
        return true;
    }
}
