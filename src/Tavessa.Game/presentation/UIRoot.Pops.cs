using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Json;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The pop-up layer, the stack of mission panels and the tutorial guide of the UI root. Pop-ups open one at
/// a time over a dimming foreground with a short pop-in; panels change behind a fade through black.
/// </summary>
public sealed partial class UIRoot
{
    public const float PopInSeconds = 0.15f;

    [SerializeField] public GameObject? m_PopsGo;
    [SerializeField] public RectTransform? m_PopPanel;
    [SerializeField] public RectTransform? m_PopScaleTrans;
    [SerializeField] public Image? m_PopFgImage;
    [SerializeField] public RectMask? m_PopMask;
    [SerializeField] public Guide? m_Guide;

    /// <summary>Open mission panels, most recent on top.</summary>
    public readonly Stack<PanelBase> m_PanelCloseStacks = new();

    /// <summary>Open pop-ups, in the order they were opened.</summary>
    public readonly List<PopBase> m_OpenedPops = new();

    /// <summary>The pop-in: the frame scales from its authored scale to 1; kept and replayed by each OpenPop.</summary>
    public Tweener<Vector3>? m_PopScaleTweener;

    private Vector3 _popAuthoredScale = Vector3.One;

    partial void InitGuide()
    {
        m_Guide?.Init();
        // The tutorial waits for its one gesture: Escape must not close what lies under the spotlight.
        if (m_Guide != null) EscapeRouter.Register(m_Guide.GameObject, EscapeRouter.Ignore);
    }

    partial void InitPops()
    {
        if (m_PopsGo == null || m_PopPanel == null)
            Log.Error($"{GameObject}: the pop-up layer needs m_PopsGo and m_PopPanel; pop-ups will not show");
        // Escape closes the pop-up on top, as its close button does.
        if (m_PopsGo != null) EscapeRouter.Register(m_PopsGo, Btn_PopClose);
        if (m_PopScaleTrans == null) return;
        _popAuthoredScale = m_PopScaleTrans.LocalScale;
        m_PopScaleTweener = World.Tweens.ScaleTo(m_PopScaleTrans, Vector3.One, PopInSeconds)
            .SetEase(Ease.OutBack).SetAutoKill(false).SetTarget(this).Paused();
    }

    // ---- panels ----

    /// <summary>Opens a panel behind a fade through black: it shows at the black point.</summary>
    public void OpenPanel(PanelBase panel)
    {
        m_PanelCloseStacks.Push(panel);
        Window_Bag.TakeDownSelectedName();
        EscapeRouter.Register(panel.GameObject, () =>
        {
            if (IsTopPanel(panel)) Btn_PanelClose();
        });
        FadeThroughBlack(panel.Open);
    }

    /// <summary>Closes the top panel behind a fade through black; nothing when no panel is open.</summary>
    public void ClosePanel()
    {
        if (m_PanelCloseStacks.Count == 0) return;
        var panel = m_PanelCloseStacks.Pop();
        FadeThroughBlack(panel.Close);
    }

    /// <summary>Closes every panel at once, without fading.</summary>
    public void CloseAllPanel()
    {
        while (m_PanelCloseStacks.Count > 0) m_PanelCloseStacks.Pop().Close();
    }

    public bool IsTopPanel(PanelBase panel) => m_PanelCloseStacks.Count > 0 && m_PanelCloseStacks.Peek() == panel;

    /// <summary>The close button of the panel on top; the missions' back arrows (<see cref="MissionBase.Btn_ClosePanel"/>) come here.</summary>
    public void Btn_PanelClose()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        ClosePanel();
    }

    private void FadeThroughBlack(Action atBlack)
    {
        var fade = m_LoadFadeYoYoTweener;
        if (m_LoadImage == null || fade == null)
        {
            atBlack();
            return;
        }
        // A change still fading finishes first, so its panel is opened or closed before this one.
        m_LoadFadeTweener?.Complete();
        fade.Complete();
        m_LoadIconGo?.SetActive(false);
        m_LoadImage.RaycastTarget = true;
        var done = false;
        void AtBlack()
        {
            if (done) return;
            done = true;
            fade.StepCompleted -= AtBlack;
            atBlack();
            if (m_LoadImage != null) m_LoadImage.RaycastTarget = false;
        }
        fade.StepCompleted += AtBlack;
        fade.Restart();
    }

    // ---- pop-ups ----

    /// <summary>Closes the open pop-ups and opens this one over the layer; the caller then calls its Open.</summary>
    public void OpenPop(PopBase pop)
    {
        var open = m_OpenedPops.ToArray();
        m_OpenedPops.Clear();
        foreach (var other in open) other.Close();
        m_OpenedPops.Add(pop);
        Window_Bag.TakeDownSelectedName();
        SetDimming(pop.m_ShowFg);
        if (m_PopsGo != null && !m_PopsGo.ActiveSelf) m_PopsGo.SetActive(true);
        if (m_PopScaleTrans != null) m_PopScaleTrans.LocalScale = _popAuthoredScale;
        m_PopScaleTweener?.Restart();
    }

    /// <summary>Closes the last opened pop-up; nothing when none is open.</summary>
    public void ClosePop()
    {
        if (m_OpenedPops.Count == 0) return;
        var pop = m_OpenedPops[^1];
        // Out of the list before its Close runs, which may itself ask the layer to close or open pop-ups.
        m_OpenedPops.RemoveAt(m_OpenedPops.Count - 1);
        pop.Close();
        if (m_OpenedPops.Count == 0)
        {
            m_PopsGo?.SetActive(false);
            return;
        }
        var dim = false;
        foreach (var other in m_OpenedPops) dim |= other.m_ShowFg;
        SetDimming(dim);
    }

    public void CloseAllPop()
    {
        var open = m_OpenedPops.ToArray();
        m_OpenedPops.Clear();
        foreach (var pop in open) pop.Close();
        m_PopsGo?.SetActive(false);
    }

    public bool IsTopPop(PopBase pop) => m_OpenedPops.Count > 0 && m_OpenedPops[^1] == pop;

    public void Btn_PopClose()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        ClosePop();
    }

    private void SetDimming(bool on)
    {
        if (m_PopFgImage != null) m_PopFgImage.Enabled = on;
        if (m_PopMask != null) m_PopMask.Enabled = on;
    }
}
