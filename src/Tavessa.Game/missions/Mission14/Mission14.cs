using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The ending card: the background and the verse of the ending reached. The verse fades in; then a tap anywhere
/// ends the ending sequence, moves the story on a chapter and returns to the start screen, where the extra of
/// that ending is open from now on.
/// </summary>
public class Mission14 : MissionBase
{
    public const string UnlockPrefix = "UnlockEnd";
    public const int FinalChapter = 7;
    public const int RainScrollStep = 105;
    public const float VerseDelaySeconds = 1f;
    public const float VerseFadeSeconds = 5f;
    public const float BlackSeconds = 1f;

    public Image? m_Trigger;
    public Image?[] m_EndBgs = Array.Empty<Image?>();
    public Image?[] m_EndVerses = Array.Empty<Image?>();

    private bool _ending;

    /// <summary>The ending shown, 1 to 3.</summary>
    public int Ending { get; private set; }

    public override void Open()
    {
        base.Open();
        _ending = false;
        var data = GameDataManager.Instance;
        if (data == null) return;
        data.SaveMissionData(Mission1.ScriptChapterKey, FinalChapter);
        SoundManager.Instance?.PauseRain();
        if (m_Trigger != null) m_Trigger.RaycastTarget = false;
        foreach (var image in m_EndBgs.Concat(m_EndVerses)) image?.GameObject.SetActive(false);
        // Every way in chooses an ending first; one that did not is shown the first card rather than nothing.
        Ending = data.m_EndIndex is >= 1 and <= 3 ? data.m_EndIndex : 1;
        if (Ending != data.m_EndIndex) Log.Error($"{GameObject}: opened with ending {data.m_EndIndex}, which is none; the first card is shown");
        data.SavePurchaseInfo(UnlockPrefix + Ending);
        Picture(m_EndBgs)?.GameObject.SetActive(true);
        var verse = Picture(m_EndVerses);
        if (verse == null)
        {
            if (m_Trigger != null) m_Trigger.RaycastTarget = true;
            return;
        }
        verse.GameObject.SetActive(true);
        verse.Alpha = 0f;
        World.Tweens.To(() => verse.Alpha, a => verse.Alpha = a, 1f, VerseFadeSeconds)
            .SetDelay(VerseDelaySeconds).SetEase(Ease.InCirc).SetTarget(verse)
            .OnComplete(() => { if (m_Trigger != null) m_Trigger.RaycastTarget = true; });
    }

    private Image? Picture(Image?[] pictures) => Ending - 1 < pictures.Length ? pictures[Ending - 1] : null;

    /// <summary>The tap after the verse: the chapter moves on and the start screen comes back.</summary>
    public void Btn_End()
    {
        var data = GameDataManager.Instance;
        if (data == null || _ending) return;
        _ending = true;
        if (m_Trigger != null) m_Trigger.RaycastTarget = false;
        m_ChargeChat = false;
        switch (data.ChapterIndex)
        {
            case 5:
                data.ChapterIndex = 6;
                break;
            case 6:
                data.ChapterIndex = FinalChapter;
                data.StepNow = RainScrollStep;
                break;
        }
        Window_Common.Current?.ShowBlackScreen(false);
        CoroutineManager.After(BlackSeconds, () =>
        {
            data.m_IsEndTime = false;
            data.m_EndIndex = 0;
            GameManager.Instance?.BackToStart();
        });
    }
}
