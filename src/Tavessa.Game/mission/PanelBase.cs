using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// A mission sub-panel: a second full view of part of the scene, entered and left through a fade to black
/// (the UI root's panel stack).
/// </summary>
public class PanelBase : Component
{
    /// <summary>Created empty and not read; kept for templates that author it.</summary>
    public bool[] m_IsDrakOpenClose = new bool[2];

    protected override bool WantsFrameSteps => false;

    public virtual void Btn_Open() => UIRoot.Instance?.OpenPanel(this);

    public virtual void Init()
    {
    }

    public virtual void Open()
    {
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
    }

    public virtual void Close()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    /// <summary>Setting true while this panel is the one shown on top closes it.</summary>
    public bool m_IsOver
    {
        set
        {
            if (value && GameObject.ActiveInHierarchy && UIRoot.Instance?.IsTopPanel(this) == true) UIRoot.Instance.ClosePanel();
        }
    }
}
