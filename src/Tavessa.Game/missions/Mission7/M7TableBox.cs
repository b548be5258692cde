using Tavessa.Engine;
using Tavessa.Engine.Assets;
using Tavessa.Engine.UI;

namespace tavessa;

/// <summary>
/// The box in the offering cabinet: four wheels of nine symbols (drawn with one to nine strokes), each tap
/// turning one on. Set to 8, 5, 6, 7 strokes (the paper from the dream chess table tells it) it opens on a
/// spell paper, and the paper clue is used up. The wheels start at 0 whenever the pop-up is built.
/// </summary>
public sealed class M7TableBox : LockBase
{
    public const string ClueItem = "M2Table2Paper";
    public const int Symbols = 9;

    public Image?[] m_Triggers = new Image?[4];
    public Sprite?[] m_Sprites = new Sprite?[Symbols];
    public GameObject? m_CloseGo;
    public GameObject? m_OpenGo;
    public string m_Key = "8567";
    public int[] m_MyKey = new int[4];

    public string Symbol => string.Concat(m_MyKey);

    public override void CloseInit()
    {
        for (var i = 0; i < m_Triggers.Length; i++) ShowSymbol(i);
    }

    public void Btn_ItemClick(int index)
    {
        if (m_LockOpen || index < 0 || index >= m_MyKey.Length) return;
        m_MyKey[index] = (m_MyKey[index] + 1) % Symbols;
        ShowSymbol(index);
        if (Symbol == m_Key) LockOpen();
    }

    private void ShowSymbol(int index)
    {
        if (index >= m_Triggers.Length || m_Triggers[index] is not { } trigger) return;
        var value = index < m_MyKey.Length ? m_MyKey[index] : 0;
        if (value < m_Sprites.Length) trigger.Sprite = m_Sprites[value];
    }

    public override void LockOpen()
    {
        if (m_LockOpen) return;
        base.LockOpen();
        Window_Bag.Current?.DeleteItem(ClueItem);
        OpenInit();
        SoundManager.Instance?.PlayEffect(SoundName.effect_opendoor);
    }

    public override void OpenInit()
    {
        m_CloseGo?.SetActive(false);
        m_OpenGo?.SetActive(true);
    }
}
