namespace tavessa;

/// <summary>
/// Hands out an item there is only one of. A puzzle gives the item and then, in a second write, marks it taken;
/// a kill between the two leaves the item in the bag with the puzzle still offering it. Giving it again only
/// when the bag does not hold it makes the repeated tap finish the job instead of doubling the item.
/// </summary>
public static class OneOfAKind
{
    /// <summary>True when the bag holds <paramref name="item"/> afterwards; false (logged) when the item table has no such item.</summary>
    public static bool Give(Window_Bag bag, GameDataManager data, string item)
    {
        if (data.m_BagData.Contains(item)) return true;
        if (!data.GetItemInfo(item, out var info) || info == null) return false;
        bag.GetItem(info, true, true);
        return true;
    }
}
