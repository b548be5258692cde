namespace tavessa;

/// <summary>The chapter locks of one chapter.</summary>
public sealed class ChapterLocks
{
    public ChapterLock?[] m_Locks = Array.Empty<ChapterLock?>();
}
