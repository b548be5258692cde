using Tavessa.Engine;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The box from the rainy pool: five butterflies on its lid, each coloured with the brush selected (the brush
/// is kept). Coloured as the dream pond's painting shows them (red, blue, purple, yellow, white) the lid opens
/// on the fourth spell paper, and the painting and the four bowls of colour leave the bag.
/// </summary>
public class M8PoolBox : LockBase
{
    public static readonly string[] PenItems = { "M10RedPen", "M8YellowPen", "M8BluePen", "M8PurplePen", "M8WhitePen" };
    public static readonly string[] UsedUpItems = { "M3Paint", "M8BlueBowl", "M8PurpleBowl", "M8YellowBowl", "M8WhiteBowl" };
    public const int OpenStep = 90;

    public Image?[] m_ButterFlyImages = new Image?[5];
    public Color[] m_Colors = Array.Empty<Color>();
    public GameObject? m_CloseGo;
    public string m_Key = "02314";
    public int[] m_MyKey = { -1, -1, -1, -1, -1 };
    public Window_Bag? m_Bag;

    /// <summary>The pen index of each butterfly as the player coloured them (-1 uncoloured), butterfly 0 first.</summary>
    public string Colours => string.Concat(m_MyKey.Select(k => k < 0 ? "-" : k.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    private Window_Bag? Bag => m_Bag is { IsDestroyed: false } ? m_Bag : m_Bag = Window_Bag.Current;

    public override void Init(string[] itemName)
    {
        base.Init(itemName);
        m_Bag = Window_Bag.Current;
    }

    public override void OpenInit() => m_CloseGo?.SetActive(false);

    public void Btn_ButterFlyClick(int index)
    {
        var bag = Bag;
        if (m_LockOpen || bag == null || index < 0 || index >= m_MyKey.Length) return;
        var pen = Array.FindIndex(PenItems, bag.IsSelect);
        if (pen < 0) return;
        m_MyKey[index] = pen;
        var butterfly = index < m_ButterFlyImages.Length ? m_ButterFlyImages[index] : null;
        if (butterfly != null && pen < m_Colors.Length) butterfly.Color = m_Colors[pen];
        if (Colours == m_Key) LockOpen();
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        m_CloseGo?.SetActive(false);
        var bag = Bag;
        if (bag != null)
            foreach (var item in UsedUpItems)
                if (GameDataManager.Instance?.m_BagData.Contains(item) == true) bag.DeleteItem(item);
        var data = GameDataManager.Instance;
        if (data != null) data.StepNow = OpenStep;
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }
}
