using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// A bowl of paint opened from the bag: a brush selected in the bag and dipped here takes the bowl's colour.
/// The brushes by colour index are <see cref="Pens"/>; the bowl's own colour is authored. Dipping the cinnabar
/// for the first time makes the red brush (step 49).
/// </summary>
public sealed class M10Bowl : BagPopBase
{
    public const int RedPenStep = 49;

    /// <summary>The brushes the bowls know, by colour index: 0 the window brush, 1 red, 2 yellow, 3 blue, 4 white, 5 purple, 6 the second brush.</summary>
    public static readonly string[] Pens = { "M2WindowPen", "M10RedPen", "M8YellowPen", "M8BluePen", "M8WhitePen", "M8PurplePen", "M2Pen" };

    public int m_ColorIndex;

    private Window_Bag? _bag;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        _bag = Window_Bag.Current;
        if (m_ColorIndex < 0 || m_ColorIndex >= Pens.Length)
            Log.Error($"{GameObject}: m_ColorIndex {m_ColorIndex} is no colour (0 to {Pens.Length - 1}); a dip here does nothing");
    }

    /// <summary>The selected brush among <see cref="Pens"/>, or -1.</summary>
    public int SelectedPen()
    {
        var bag = _bag ?? Window_Bag.Current;
        var found = -1;
        for (var i = 0; i < Pens.Length; i++)
            if (bag?.IsSelect(Pens[i]) == true) found = i;
        return found;
    }

    /// <summary>
    /// The bowl's brush goes into the bag before the dipped one leaves it: a kill between the two writes leaves
    /// both, and dipping the old brush again then gives nothing twice (<see cref="OneOfAKind"/>) but uses it up.
    /// The reverse order would lose the brush for good.
    /// </summary>
    public void Btn_BowlClick()
    {
        var bag = _bag ?? Window_Bag.Current;
        var data = GameDataManager.Instance;
        if (bag == null || data == null) return;
        var selected = SelectedPen();
        if (selected < 0 || selected == m_ColorIndex || m_ColorIndex < 0 || m_ColorIndex >= Pens.Length) return;
        var pen = Pens[m_ColorIndex];
        if (!data.GetItemInfo(pen, out var info) || info == null)
        {
            Log.Warning($"{GameObject}: the item table has no {pen}; the brush keeps its colour");
            return;
        }
        if (!OneOfAKind.Give(bag, data, pen)) return;
        if (pen == SpellPad.RedPen) data.StepNow = RedPenStep;
        bag.UseItem(true);
    }
}
