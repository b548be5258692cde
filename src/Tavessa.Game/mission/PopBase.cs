using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// Base of everything that opens over a mission scene: a close-up, a lock, a puzzle. Built once and reused;
/// the UI root keeps the list of open ones and closes them.
/// </summary>
public class PopBase : Component
{
    /// <summary>Dim the scene behind the pop-up.</summary>
    public bool m_ShowFg = true;

    protected override bool WantsFrameSteps => false;

    public virtual void Init(string[] paramters)
    {
    }

    /// <summary>Bound to the scene item that opens the pop-up.</summary>
    public virtual void Btn_Open() => MissionManager.Instance?.OpenPop(this);

    public virtual void Open()
    {
        Transform.SetAsLastSibling();
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public virtual void Close()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Solves the pop-up without playing it (a skip paid with gold); nothing in the base.</summary>
    public virtual void MakeLockOpen()
    {
    }

    /// <summary>True while this pop-up is the open one on top of the pop-up layer.</summary>
    public bool IsShownOnTop => GameObject.ActiveInHierarchy && UIRoot.Instance?.IsTopPop(this) == true;

    /// <summary>Setting true while the pop-up is the one shown closes it; a pop-up sets it when its puzzle is done.</summary>
    public bool m_IsOver
    {
        set
        {
            if (value && IsShownOnTop) UIRoot.Instance?.ClosePop();
        }
    }
}
