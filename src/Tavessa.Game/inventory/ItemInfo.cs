using Tavessa.Engine.Assets;

namespace tavessa;

/// <summary>
/// One carried item: its name (also the text id of its display name and the name of its bag pop-up), type,
/// pictures and, for a compound host, what it combines with. A fresh record is built at every look-up, so two
/// slots never share one.
/// </summary>
public sealed class ItemInfo
{
    public string m_ItemName;
    public ItemType m_ItemType;
    public Sprite? m_Sprite;
    public Sprite? m_BigSprite;
    public bool m_HostCompound;
    public List<string> m_SecondaryCompound = new();
    public string m_compoundName = "";

    public ItemInfo(string name, ItemType type)
    {
        m_ItemName = name;
        m_ItemType = type;
    }

    public ItemInfo(string name, Sprite? sprite, ItemType type, Sprite? bigSprite)
    {
        m_ItemName = name;
        m_Sprite = sprite;
        m_ItemType = type;
        m_BigSprite = bigSprite;
    }

    /// <summary>The item a rule produces: its table record, or a plain record without pictures when the table has none.</summary>
    public static explicit operator ItemInfo(CSInfo rule)
    {
        var name = rule.m_CombiName ?? "";
        if (GameDataManager.Instance != null && GameDataManager.Instance.HasItem(name) &&
            GameDataManager.Instance.GetItemInfo(name, out var info) && info != null)
            return info;
        return new ItemInfo(name, ItemType.Normal);
    }

    public override string ToString() => $"{m_ItemName} ({m_ItemType})";
}
