namespace tavessa;

/// <summary>What a sliding block needs of the pop-up or mission holding its board.</summary>
public interface ISlidingBlockOwner
{
    /// <summary>The board, [column, row], true = free (see <see cref="SlidingBoard"/>).</summary>
    bool[,] m_Checkerboard { get; }

    /// <summary>Solves the puzzle when the owner's 2x2 block stands at the exit.</summary>
    void ChargeCaoCaoEscape();
}
