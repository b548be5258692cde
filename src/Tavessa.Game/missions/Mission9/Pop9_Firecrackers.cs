using Tavessa.Engine;
using Tavessa.Engine.Effects;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// A string of firecrackers hanging in the hall. Lit with the fire striker they go off in a shower of sparks
/// and leave two painted pieces and the fox puppet where they hung. Any other item, or none, does nothing.
/// </summary>
public class Pop9_Firecrackers : LockBase
{
    public const string StrikerItem = "M6FireSuriko";

    public Image? m_FirecrackersImage;
    public Image?[] m_PaintParts = Array.Empty<Image?>();
    public ParticleSystem? m_Paticle;

    public override void CloseInit()
    {
        m_FirecrackersImage?.Visiable(true);
        foreach (var part in m_PaintParts) part?.InVisiable(false);
    }

    public override void OpenInit() => ShowOpen(false);

    public void Btn_Fire()
    {
        if (m_LockOpen) return;
        var bag = Window_Bag.Current;
        if (bag == null || !bag.IsSelect(StrikerItem)) return;
        // The lock is saved before the striker leaves the bag: a kill between the two keeps a spare striker.
        LockOpen();
        bag.UseItem(true);
        SoundManager.Instance?.PlayEffect(SoundName.effect_firework);
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        m_Paticle?.Play();
        ShowOpen(true);
    }

    private void ShowOpen(bool fade)
    {
        m_FirecrackersImage?.InVisiable(false);
        foreach (var part in m_PaintParts)
        {
            if (part == null) continue;
            // A piece already taken stays clear and deaf.
            if (part.GetComponent<ItemData>()?.m_Value == 1) continue;
            if (fade) part.Show(true);
            else part.Visiable(true);
        }
    }
}
