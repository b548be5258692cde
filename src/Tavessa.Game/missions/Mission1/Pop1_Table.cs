using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The low drawer table with the blank scroll above it. Each drawer toggles open and shut; what lies in a
/// drawer (the children of its open picture) shows only while it is open. Nothing here is saved: the
/// drawers are shut whenever the pop-up is built.
/// </summary>
public class Pop1_Table : PopBase
{
    public const int MaxDrawers = 8;

    public Image?[] m_TableImages = Array.Empty<Image?>();
    public bool[] m_TableOpens = new bool[MaxDrawers];

    public Pop1_Table() => m_ShowFg = true;

    public override void Init(string[] paramters)
    {
        base.Init(paramters);
        if (m_TableImages.Length > MaxDrawers)
            Log.Error($"{GameObject}: {m_TableImages.Length} drawer pictures; only the first {MaxDrawers} open");
        for (var i = 0; i < m_TableImages.Length && i < MaxDrawers; i++) Apply(i);
    }

    public bool IsOpen(int index) => index >= 0 && index < MaxDrawers && m_TableOpens[index];

    public void Btn_OpenTable(int index)
    {
        if (index < 0 || index >= MaxDrawers || index >= m_TableImages.Length)
        {
            Log.Error($"{GameObject}: no drawer {index}");
            return;
        }
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendraw);
        m_TableOpens[index] = !m_TableOpens[index];
        Apply(index);
    }

    private void Apply(int index)
    {
        var image = m_TableImages[index];
        if (image == null) return;
        var open = m_TableOpens[index];
        if (open) image.Visiable(true);
        else image.InVisiable(false);
        foreach (var child in image.Transform.Children) child.GameObject.SetActive(open);
    }
}
