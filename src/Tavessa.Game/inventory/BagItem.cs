using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Tweening;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// One slot of the bag: shows the held item's icon, the compound marker of a host, the chosen marker of a
/// combination part, and an outline and larger icon while selected. An empty slot is hidden and reused.
/// </summary>
public sealed class BagItem : Component
{
    public const float SelectedScale = 1.25f;
    public const float ChooseFadeSeconds = 1f;

    public Image? m_Icon;
    public Image? m_compoundIcon;
    public Image? m_chooseCompoundItem;

    public RectTransform? m_IconTrans { get; private set; }
    public Outline? m_OutLine { get; private set; }
    public ItemInfo? m_Info { get; private set; }
    public Window_Bag? m_Bag { get; private set; }

    protected override bool WantsFrameSteps => false;

    /// <summary>
    /// Without this call m_Bag, m_OutLine and m_IconTrans stay null, so Select only logs and a tap
    /// reaches no bag.
    /// </summary>
    public void Init(Window_Bag bag)
    {
        m_Bag = bag;
        m_IconTrans = m_Icon?.Transform;
        m_OutLine = m_Icon?.GetComponent<Outline>();
        if (m_OutLine != null) m_OutLine.Enabled = false;
    }

    public void Refresh(ItemInfo info)
    {
        m_Info = info;
        if (m_Icon != null) m_Icon.Sprite = info.m_Sprite;
        if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        if (m_compoundIcon != null) m_compoundIcon.Enabled = info.m_ItemType == ItemType.Combi;
    }

    public void Clear()
    {
        // A slot is reused for the next item: it must not come back with the last one's frame.
        UnSelect();
        m_Info = null;
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        if (m_compoundIcon != null) m_compoundIcon.Enabled = false;
    }

    public void Select()
    {
        if (m_OutLine != null) m_OutLine.Enabled = true;
        if (m_IconTrans != null) m_IconTrans.LocalScale = new Vector3(SelectedScale);
        Log.Debug("道具名称:" + m_Info?.m_ItemName);
    }

    public void UnSelect()
    {
        if (m_OutLine != null) m_OutLine.Enabled = false;
        if (m_IconTrans != null) m_IconTrans.LocalScale = Vector3.One;
    }

    public bool IsSelectedLook => m_OutLine?.Enabled == true;

    public void ChooseChooseCompound() => FadeChosen(1f, true);

    public void CancelChooseCompound() => FadeChosen(0f, false);

    /// <summary>
    /// Reads the marker's tap flag, not its alpha, because FadeChosen sets the flag at once while
    /// the alpha takes a second to arrive.
    /// </summary>
    public bool IsChosenForCompound => m_chooseCompoundItem?.RaycastTarget == true;

    private void FadeChosen(float alpha, bool catchTaps)
    {
        if (m_chooseCompoundItem == null) return;
        var marker = m_chooseCompoundItem;
        var tweens = World.Tweens;
        // Completing the running fade first keeps two tweens from writing the same alpha when a
        // part is chosen and cancelled within the second.
        tweens.CompleteTarget(marker);
        tweens.To(() => marker.Alpha, a => marker.Alpha = a, alpha, ChooseFadeSeconds).SetTarget(marker);
        marker.RaycastTarget = catchTaps;
    }

    /// <summary>The slot's button.</summary>
    public void Btn_ItemClick()
    {
        SoundManager.Instance?.PlayEffect(SoundName.effect_button);
        if (m_Info != null) m_Bag?.SelectItem(this);
    }
}
