namespace tavessa;

/// <summary>The scene operations of one chapter: the items that exist from that chapter on.</summary>
public sealed class ChapterOperationDatas
{
    public OperationBase?[] m_ChapterOperationDatas = Array.Empty<OperationBase?>();
}
