namespace tavessa;

/// <summary>What a tap on an item in the bag does; the values are those of the item table.</summary>
public enum ItemType
{
    /// <summary>Only selects it, to be used on the scene.</summary>
    Normal = 0,

    /// <summary>Opens the pop-up template named after the item.</summary>
    BagPop = 1,

    /// <summary>Shows its big picture, which does nothing when tapped.</summary>
    Tip = 2,

    /// <summary>Opens the combination panel (a compound host).</summary>
    Combi = 3,

    /// <summary>Shows its big picture; tapping that splits the item.</summary>
    Split = 4,
}
