using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Base of the mission classes. A mission is mostly data: its scene items, grouped by the chapter from which
/// they exist, restore their saved state group by group; the mission class adds handlers that the items call
/// by operation name (and "Pre" + name before a delayed result). Built and initialised once, opened on every
/// visit.
/// </summary>
public class MissionBase : Component
{
    /// <summary>Operation groups; index = chapter − 1.</summary>
    public ChapterOperationDatas?[] m_OperationDatas = Array.Empty<ChapterOperationDatas?>();

    /// <summary>Lock groups; same index as the operation groups.</summary>
    public ChapterLocks?[] m_ChapterLocks = Array.Empty<ChapterLocks?>();

    public bool m_CloseDestroy;
    public PopBase?[] m_Pops = Array.Empty<PopBase?>();
    public PanelBase?[] m_Panels = Array.Empty<PanelBase?>();

    public MissionName m_MissionName;
    public WindowBase? m_Chat;
    public IMissionOverlay? m_Common;
    public MissionManager? m_manager;

    /// <summary>The chapter whose state the scene shows; 0 while no group has been applied.</summary>
    protected internal int m_ChapterIndex;

    /// <summary>While true, <see cref="ChargeChat"/> runs every frame (story checks); dialogues and the guide pause it.</summary>
    internal bool m_ChargeChat;

    public int ChapterShown => m_ChapterIndex;

    public bool IsChargingChat => m_ChargeChat;

    public virtual void Init(MissionManager Manager, MissionName Name)
    {
        m_manager = Manager;
        m_MissionName = Name;
        m_Common = MissionOverlay.Find();
        m_Chat = TakeChatWindow();
        foreach (var pop in m_Pops)
            pop?.Init(Array.Empty<string>());
        foreach (var panel in m_Panels)
            panel?.Init();
    }

    /// <summary>Applies the groups of every chapter reached since the last time, locks first; never a group twice.</summary>
    public virtual void InitOperation()
    {
        var chapter = GameDataManager.Instance?.ChapterIndex ?? 1;
        Log.Debug($"{m_MissionName}: chapter {chapter}, groups shown up to {m_ChapterIndex}");
        for (var i = m_ChapterIndex; i < m_OperationDatas.Length && i < chapter; i++)
        {
            // A mission may author fewer lock groups than operation groups: the missing ones hold no locks.
            if (i < m_ChapterLocks.Length)
                foreach (var chapterLock in m_ChapterLocks[i]?.m_Locks ?? Array.Empty<ChapterLock?>())
                    chapterLock?.Init();
            foreach (var operation in m_OperationDatas[i]?.m_ChapterOperationDatas ?? Array.Empty<OperationBase?>())
                operation?.Init();
        }
        m_ChapterIndex = chapter;
    }

    public virtual void Open()
    {
        if (m_ChapterIndex != (GameDataManager.Instance?.ChapterIndex ?? 1)) InitOperation();
        Transform.SetAsLastSibling();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        m_Common ??= MissionOverlay.Find();
        m_Common?.RefreshName();
        m_ChargeChat = true;
        m_Common?.ShowChangeLatern();
    }

    public virtual void Close()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        UIRoot.Instance?.CloseAllPanel();
        UIRoot.Instance?.CloseAllPop();
    }

    protected override void Update()
    {
        if (m_ChargeChat) ChargeChat();
    }

    /// <summary>Tests every frame whether a story dialogue or guide step is due; nothing in the base.</summary>
    public virtual void ChargeChat()
    {
    }

    /// <summary>
    /// A panel's back arrow. A mission's buttons can only name handlers inside the mission's own template, so the
    /// arrow binds here and hands over to the UI root's close button: the click and the fade live there once.
    /// </summary>
    public virtual void Btn_ClosePanel() => UIRoot.Instance?.Btn_PanelClose();

    /// <summary>A scene exit: the argument is the target's <see cref="MissionName"/> value.</summary>
    public void Btn_GoToMission(int missionindex)
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_foot);
        if (!Enum.IsDefined(typeof(MissionName), missionindex))
        {
            Log.Error($"{GameObject}: exit to mission value {missionindex}, which is no mission");
            return;
        }
        var game = GameManager.Instance;
        if (game == null) Log.Error($"{GameObject}: no game manager to go to {(MissionName)missionindex}");
        else game.GoTo((MissionName)missionindex, true, null);
    }

    /// <summary>Calls this mission's handler of that name; false when it has none.</summary>
    public bool CallHandler(string name) => MissionHandlers.Invoke(this, name);

    private static WindowBase? TakeChatWindow()
    {
        var windows = WindowManager.Instance;
        if (windows == null) return null;
        if (windows.m_windowDic.TryGetValue(WindowName.Window_Chat, out var chat)) return chat;
        // Built now so dialogues can start at once later; it stays hidden until one does.
        chat = windows.OpenWindow<WindowBase>(WindowName.Window_Chat);
        chat?.Close();
        return chat;
    }
}
