using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// An entry of a mission list: the mission's picture and name, and a lock shown over it once the progress
/// flag named after the mission is set; tapping an open entry starts that mission from the title screen.
/// The entries are authored or built by whoever shows such a list; no screen of the game shows one yet.
/// </summary>
public sealed class MissionItem : Component
{
    public Image? m_MissionImage;
    public Text? m_Text;
    public GameObject? m_LockedGo;
    public MissionInfo? m_Info;

    protected override bool WantsFrameSteps => false;

    public void Init(MissionInfo info)
    {
        m_Info = info;
        if (m_MissionImage != null) m_MissionImage.Sprite = info.m_MissionSprite;
        if (m_Text != null) m_Text.Content = info.m_MissionName.ToString();
        Refresh();
    }

    /// <summary>Reads the flag again: locked entries show the lock and no longer catch taps.</summary>
    public void Refresh()
    {
        if (m_Info == null) return;
        var locked = GameDataManager.Instance?.GetOpreationData(m_Info.m_MissionName.ToString()) == true;
        m_LockedGo?.SetActive(locked);
        if (m_MissionImage != null) m_MissionImage.RaycastTarget = !locked;
    }

    public void Btn_ItemClick()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        if (m_Info == null)
        {
            Log.Error($"{Transform.Path}: a mission list entry without its MissionInfo starts nothing");
            return;
        }
        MissionHooks.Start((int)m_Info.m_MissionName);
    }
}
