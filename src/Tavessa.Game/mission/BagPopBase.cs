namespace tavessa;

/// <summary>
/// A pop-up opened from a bag item (its template is named after the item). Closing returns the item to its
/// normal state in the bag, or, once the pop-up has used the item up, deletes item and pop-up.
/// </summary>
public class BagPopBase : PopBase
{
    /// <summary>The bag item that opened the pop-up; empty for a pop-up authored in a mission.</summary>
    public string m_BagItemName = "";

    /// <summary>The item is used up when the pop-up closes.</summary>
    protected internal bool m_IsDelete;

    public override void Init(string[] paramter)
    {
        base.Init(paramter);
        if (paramter.Length > 0) m_BagItemName = paramter[0] ?? "";
    }

    public override void Close()
    {
        base.Close();
        if (string.IsNullOrEmpty(m_BagItemName)) return;
        var bag = Window_Bag.Current;
        if (!m_IsDelete)
        {
            bag?.CloseBagPop(m_BagItemName);
            return;
        }
        bag?.DeleteItem(m_BagItemName);
        MissionManager.Instance?.DestroyBagPop(m_BagItemName);
    }
}
