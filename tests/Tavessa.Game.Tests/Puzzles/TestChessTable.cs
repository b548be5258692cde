/*
 * Owns the chess pieces of a test pop-up. Start gives each piece its value and slot index, and
 * Exchange swaps the places, indexes and slot values of two pieces, so Slots follows the board and
 * Solved can compare it with m_Key.
 */
using System.Numerics;
using Tavessa.Engine;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

/// <summary>A chess table for the test pop-up: swaps slots, keeps the colour of every slot, and knows when it matches.</summary>
public sealed class TestChessTable : Component, IChessTable
{
    public ChessItem?[] m_Chesses = Array.Empty<ChessItem?>();
    public int[] m_Values = Array.Empty<int>();
    public string m_Key = "";

    public ChessItem? m_NowSelect { get; set; }
    public int[] Slots { get; private set; } = Array.Empty<int>();
    public int Exchanges { get; private set; }
    public bool Solved => string.Concat(Slots) == m_Key;

    protected override void Start()
    {
        // The copy keeps m_Values unchanged when exchanges rewrite Slots.
        Slots = (int[])m_Values.Clone();
        for (var i = 0; i < m_Chesses.Length; i++) m_Chesses[i]?.Init(this, PuzzleCamera.Of(this), m_Values[i], i);
    }

    public void Exchange(ChessItem first, ChessItem second)
    {
        Exchanges++;
        // The stored home is used because the first piece may be displaced from its slot.
        var firstHome = first.m_RegionPos;
        var secondHome = new Vector2(second.Transform.Position.X, second.Transform.Position.Y);
        first.Transform.Position = new Vector3(secondHome, 0);
        second.Transform.Position = new Vector3(firstHome, 0);
        first.m_RegionPos = secondHome;
        second.m_RegionPos = firstHome;
        (first.m_Index, second.m_Index) = (second.m_Index, first.m_Index);
        // This must follow the index swap, since each value is written at its piece's new index.
        Slots[first.m_Index] = first.m_Value;
        Slots[second.m_Index] = second.m_Value;
    }
}
