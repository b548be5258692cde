using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The memory of the snowy night: the grandmother's mortar, the herbs, the gauze and the hurt fox. The memory has
/// a bag of its own ("Bags2"), switched in when the scene is built (also after a restart inside it) and switched
/// back when the fox is dressed, so nothing of the main bag is in reach here and nothing found here leaks out.
/// </summary>
public class Mission13 : MissionBase
{
    public const string CardKey = "WatchCh5";
    public const string CuredKey = "CureM13Fox";
    public const string DressedKey = "SetM13Gauze";
    public const int ChapterAfterCard = 6;

    public Window_Bag? m_Bag;

    public override void Init(MissionManager Manager, MissionName Name)
    {
        base.Init(Manager, Name);
        var data = GameDataManager.Instance;
        if (data == null) return;
        MemoryBag.Enter(data);
        var windows = WindowManager.Instance;
        windows?.OpenWindow<WindowBase>(WindowName.Window_Bag);
        windows?.OpenWindow<WindowBase>(WindowName.Window_Common);
        m_Bag = Window_Bag.Current;
        m_Bag?.ResetBagInfo();
        if (!data.GetOpreationData(CardKey))
            TitleCard.Show(this, SpriteTextId.Ch5, () =>
            {
                data.SaveMissionData(Mission1.ScriptChapterKey, ChapterAfterCard);
                data.SaveOperationData(CardKey);
            });
    }

    public override void Open()
    {
        base.Open();
        SoundManager.Instance?.PauseRain();
        SoundManager.Instance?.PlayBGM(SoundName.bgm_normalmemory);
        Window_Common.Current?.HideMissionName(true);
        // A kill after the fox was dressed but before the hall was saved as the place to return to: the
        // memory has nothing left to do, so it finishes the way back instead of holding the player here.
        var data = GameDataManager.Instance;
        if (data != null && data.GetOpreationData(DressedKey)) CoroutineManager.After(0f, SetM13Gauze);
    }

    /// <summary>The dressing is on the fox: the memory ends, the main bag comes back and the hall is shown again.</summary>
    public void SetM13Gauze()
    {
        if (IsDestroyed || MissionManager.Instance?.m_MissionNow != this) return;
        var data = GameDataManager.Instance;
        UIRoot.Instance?.CloseAllPop();
        GameManager.Instance?.GoTo(MissionName.Mission7, true, null);
        if (data == null) return;
        MemoryBag.Leave(data);
        (m_Bag ?? Window_Bag.Current)?.ResetBagInfo();
        data.SaveOperationData(CuredKey);
    }
}
