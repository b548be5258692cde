namespace tavessa;

/// <summary>What a chess piece needs of the table that owns it.</summary>
public interface IChessTable
{
    /// <summary>The piece tapped first and waiting for a partner, or none.</summary>
    ChessItem? m_NowSelect { get; set; }

    /// <summary>Swaps the two pieces' slots (a piece exchanged with itself stays) and compares the arrangement.</summary>
    void Exchange(ChessItem first, ChessItem second);
}
