using System.Collections;
using System.Globalization;
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;
using Zembrat.SDK;

namespace tavessa;

/// <summary>
/// Plays a story dialogue: a paragraph of lines, each typed out letter by letter under its speaker's
/// portrait and name. A tap finishes the typing or goes on to the next line; after the last line the
/// window closes, runs its finish action and, when asked, marks the paragraph as seen so it never plays
/// again.
/// </summary>
public class Window_Chat : WindowBase
{
    public const string SeenPrefix = "WatchChat";
    public const float NameGrowSeconds = 0.25f;
    public const float NamePadding = 30f;
    public const float CursorY = -50f;
    public const float CursorSeconds = 0.5f;

    [SerializeField] public GameObject?[] m_ChGo = Array.Empty<GameObject?>();
    [SerializeField] public Text? m_ChNameText;
    [SerializeField] public Text? m_ContentText;
    [SerializeField] public RectTransform? m_MaskTrans;
    [SerializeField] public RectTransform? m_ChParent;
    [SerializeField] public RectTransform? m_CursorTrans;
    [SerializeField] public RectTransform? m_ChNameBgTrans;
    [SerializeField] public float m_PerWordSpeed = 0.05f;

    public string[] m_ChatsId = Array.Empty<string>();
    public string m_ParagraphId = "";
    public int m_NowIndex;
    public int m_LastChPicIndex = -1;
    public bool m_IsTypeWord;
    public bool m_IsBegin;
    public bool m_IsSave;
    public Action? m_FinishedCallBack;

    private Tweener<float>? _cursorTween;
    private TextTweener? _typing;
    private bool _observing;

    /// <summary>The window, opened through the window manager, or the one already built.</summary>
    public static Window_Chat? Instance =>
        WindowManager.Instance != null && WindowManager.Instance.m_windowDic.TryGetValue(WindowName.Window_Chat, out var w) ? w as Window_Chat : null;

    /// <summary>Builds the window if needed (hidden) and starts the paragraph; false as <see cref="StartChat"/> gives.</summary>
    public static bool Play(string ParagraphId, bool Save)
    {
        var chat = Instance;
        if (chat == null)
        {
            chat = WindowManager.Instance?.OpenWindow<Window_Chat>(WindowName.Window_Chat);
            if (chat == null) return false;
            chat.GameObject.SetActive(false);
        }
        return chat.StartChat(ParagraphId, Save);
    }

    public override void Init(WindowManager manager, WindowName name)
    {
        base.Init(manager, name);
        FullScreenFit.Follow(m_MaskTrans);
        if (m_CursorTrans != null)
        {
            _cursorTween = World.Tweens.MoveAnchoredY(m_CursorTrans, CursorY, CursorSeconds)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetTarget(this).Paused();
        }
        NotificationCenter.Instance.addObserver(_ => RefreshLanguage(), this, NotificationName.RefreshLanguage);
        _observing = true;
        EscapeRouter.Register(GameObject, Btn_ContentClick);
    }

    protected override void OnDestroy()
    {
        if (_observing) NotificationCenter.Instance.RemoveObserver(this);
    }

    /// <summary>Starts a paragraph; false, changing nothing, when it is unknown or already seen.</summary>
    public bool StartChat(string ParagraphId, bool Save)
    {
        var data = GameDataManager.Instance;
        if (data == null || ParagraphId == null || !data.m_ChatParagraphDic.TryGetValue(ParagraphId, out var lines))
        {
            Log.Warning($"Window_Chat: no dialogue paragraph '{ParagraphId}' in Chats");
            return false;
        }
        if (data.GetOpreationData(SeenPrefix + ParagraphId)) return false;

        base.Open();
        HidePortrait(m_LastChPicIndex);
        StopTyping();
        m_IsBegin = false;
        m_IsTypeWord = false;
        m_ParagraphId = ParagraphId;
        m_ChatsId = lines;
        m_FinishedCallBack = null;
        m_LastChPicIndex = -1;
        m_IsSave = Save;
        StopAllCoroutines();
        StartCoroutine(DelayStart());
        SetChargeChat(false);
        AdManager.Instance?.HideBannerAd();
        return true;
    }

    /// <summary>The shown mission tests its dialogue triggers only while no dialogue plays.</summary>
    private static void SetChargeChat(bool on)
    {
        var mission = MissionManager.Instance?.m_MissionNow;
        if (mission != null) mission.m_ChargeChat = on;
    }

    public void SetFinishCallBack(Action FinishedCallBack) => m_FinishedCallBack = FinishedCallBack;

    private IEnumerator DelayStart()
    {
        _cursorTween?.Play();
        m_NowIndex = 0;
        if (m_ChNameText != null) m_ChNameText.Content = "";
        if (m_ContentText != null) m_ContentText.Content = "";
        if (m_ChNameBgTrans != null)
        {
            World.Tweens.KillTarget(m_ChNameBgTrans);
            m_ChNameBgTrans.SizeDelta = new Vector2(0f, m_ChNameBgTrans.SizeDelta.Y);
        }
        yield return null;
        if (m_ChatsId.Length == 0)
        {
            Log.Warning($"Window_Chat: paragraph '{m_ParagraphId}' has no lines");
            Close();
            yield break;
        }
        SetContentText();
        m_IsBegin = true;
    }

    private void SetContentText()
    {
        var lineId = m_ChatsId[m_NowIndex];
        var picture = ShowSpeaker(lineId);
        if (picture != m_LastChPicIndex)
        {
            HidePortrait(m_LastChPicIndex);
            ShowPortrait(picture);
            m_LastChPicIndex = picture;
        }
        StopTyping();
        if (m_ContentText != null)
        {
            var content = m_ContentText;
            var text = LineText(lineId);
            content.Content = "";
            m_IsTypeWord = true;
            var perWord = m_PerWordSpeed * TextSpeeds.Factor(GameDataManager.Instance?.TextSpeed ?? TextSpeeds.Normal);
            if (text.Length == 0) m_IsTypeWord = false;
            else if (perWord <= 0f)
            {
                // "At once" in the settings: the whole line, no typing.
                content.Content = text;
                m_IsTypeWord = false;
            }
            else
            {
                _typing = World.Tweens.Text(() => content.Content, v => content.Content = v, text, perWord * text.Length, richText: true)
                    .SetEase(Ease.Linear).SetTarget(content).OnComplete(() => { m_IsTypeWord = false; _typing = null; });
            }
        }
        m_NowIndex++;
    }

    /// <summary>Fills the speaker's name and grows its plaque to it; returns the portrait index (−1 for none).</summary>
    private int ShowSpeaker(string lineId)
    {
        var info = GameDataManager.Instance?.m_ChatInfoDic;
        if (info == null || !info.TryGetValue(lineId, out var speaker) || speaker.Length < 2)
        {
            Log.Error($"Window_Chat: line '{lineId}' of paragraph '{m_ParagraphId}' has no speaker in ChatTexts");
            if (m_ChNameText != null) m_ChNameText.Content = "";
            return -1;
        }
        if (m_ChNameText != null)
        {
            m_ChNameText.SetText(speaker[0]);
            if (m_ChNameBgTrans != null)
            {
                World.Tweens.KillTarget(m_ChNameBgTrans);
                World.Tweens.ResizeWidth(m_ChNameBgTrans, m_ChNameText.PreferredWidth + NamePadding, NameGrowSeconds).SetTarget(m_ChNameBgTrans);
            }
        }
        if (!int.TryParse(speaker[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            Log.Error($"Window_Chat: line '{lineId}' has the portrait index '{speaker[1]}', not a number");
            return -1;
        }
        return index;
    }

    private static string LineText(string lineId) => LanguageManager.Instance?.GetText(lineId) ?? "";

    private void ShowPortrait(int index)
    {
        if (index < 0) return;
        if (index >= m_ChGo.Length || m_ChGo[index] == null)
        {
            Log.Error($"Window_Chat: no portrait {index} in m_ChGo (it has {m_ChGo.Length})");
            return;
        }
        m_ChGo[index]!.SetActive(true);
    }

    private void HidePortrait(int index)
    {
        if (index >= 0 && index < m_ChGo.Length) m_ChGo[index]?.SetActive(false);
    }

    public void Btn_ContentClick()
    {
        if (!m_IsBegin) return;
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        if (m_IsTypeWord) FinishTyping();
        else if (m_NowIndex < m_ChatsId.Length) SetContentText();
        else Close();
    }

    /// <summary>Shows the whole line at once. Without a running tween (it was stopped) the text is set directly, so a tap never sticks.</summary>
    private void FinishTyping()
    {
        if (_typing is { IsActive: true } typing) typing.Complete();
        if (m_IsTypeWord && m_NowIndex > 0 && m_ContentText != null)
            m_ContentText.Content = LineText(m_ChatsId[m_NowIndex - 1]);
        m_IsTypeWord = false;
        _typing = null;
    }

    private void StopTyping()
    {
        _typing?.Kill();
        _typing = null;
    }

    public override void Close()
    {
        m_IsBegin = false;
        _cursorTween?.Pause();
        SetChargeChat(true);
        base.Close();
        // The finish action may start the next paragraph at once, which replaces these; the one that ended is marked.
        var paragraph = m_ParagraphId;
        var save = m_IsSave;
        var finish = m_FinishedCallBack;
        m_FinishedCallBack = null;
        finish?.Invoke();
        if (save) GameDataManager.Instance?.SaveOperationData(SeenPrefix + paragraph);
    }

    /// <summary>After a language switch: the shown line and name are set again in the new language, fully typed.</summary>
    private void RefreshLanguage()
    {
        if (!GameObject.ActiveInHierarchy || !m_IsBegin || m_NowIndex == 0 || m_NowIndex > m_ChatsId.Length) return;
        var lineId = m_ChatsId[m_NowIndex - 1];
        ShowSpeaker(lineId);
        StopTyping();
        m_IsTypeWord = false;
        if (m_ContentText != null) m_ContentText.Content = LineText(lineId);
    }
}
