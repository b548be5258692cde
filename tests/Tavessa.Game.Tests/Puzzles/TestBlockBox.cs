using Tavessa.Engine;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

/// <summary>A board owner for the test pop-ups, as the box pop-up and the bonus board are: counts escapes.</summary>
public sealed class TestBlockBox : Component, ISlidingBlockOwner
{
    public HeroChess? m_CaoCaoHero;
    public HeroChessExtra? m_CaoCaoExtra;
    public HeroChess?[] m_Blocks = Array.Empty<HeroChess?>();

    public bool[,] m_Checkerboard { get; private set; } = SlidingBoard.NewBoard();
    public int Checks { get; private set; }
    public int Escapes { get; private set; }

    public void ChargeCaoCaoEscape()
    {
        Checks++;
        SlidingBlock? hero = m_CaoCaoHero != null ? m_CaoCaoHero : m_CaoCaoExtra;
        if (hero != null && SlidingBoard.IsEscaped(hero.m_Type, hero.CellX, hero.CellY)) Escapes++;
    }

    public void Btn_Reset()
    {
        foreach (var block in m_Blocks) block?.ResetInfo();
        m_Checkerboard = SlidingBoard.NewBoard();
    }
}
