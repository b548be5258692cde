namespace tavessa;

/// <summary>What a tutorial step opens before it runs, so that its spotlight lands on something.</summary>
public enum TutorialPreparation
{
    None,
    BedPanel,
    BedPanelAndVase,
    Shelf,
    Table,
    HintWindow,
}
