using Tavessa.Engine;

namespace tavessa;

/// <summary>
/// The wash table by the vat: a towel over a fragment in chapter 3, four bowls of clear water from chapter 5.
/// Its items are scene items of the hall's chapter groups; the pop-up itself only dims the hall behind it.
/// The hand and rag transforms are kept for the table's own pictures and drive nothing.
/// </summary>
public class Pop5_Table : PopBase
{
    public RectTransform?[] m_HandTrans = Array.Empty<RectTransform?>();
    public RectTransform? m_RagTrans;

    public Pop5_Table() => m_ShowFg = true;
}
