using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A blocker that a chapter opens or closes: an image whose tap catching and colour are set when the chapter's
/// group is applied. The default colour is transparent white, so a lock is usually invisible.
/// </summary>
public sealed class ChapterLock
{
    public Image? m_Trigger;
    public bool m_RayCast;
    public Color m_Color = new(1f, 1f, 1f, 0f);

    public void Init()
    {
        if (m_Trigger == null) return;
        // A fade still running on the trigger would take its colour back.
        m_Trigger.World.Tweens.CompleteTarget(m_Trigger);
        m_Trigger.RaycastTarget = m_RayCast;
        m_Trigger.Color = m_Color;
    }
}
