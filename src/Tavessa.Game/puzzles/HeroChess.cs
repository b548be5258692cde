/*
 * Gives the base class its storage: the overrides map owner, drag start and cell onto the fields
 * here, so ResetInfo and the base work on the same values.
 */
using System.Numerics;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>A sliding block of the box pop-up; it can be put back on its start cell.</summary>
public class HeroChess : SlidingBlock
{
    [SerializeField] public ISlidingBlockOwner? m_BagPop;
    [SerializeField] public Vector2 m_RegionPos;
    [SerializeField] public int m_RegionX;
    [SerializeField] public int m_RegionY;
    [SerializeField] public int m_NowPosX;
    [SerializeField] public int m_NowPosY;

    public Vector2 m_Pos;

    protected override ISlidingBlockOwner? Owner => m_BagPop;
    protected override Vector2 DragStart { get => m_Pos; set => m_Pos = value; }
    public override int CellX { get => m_NowPosX; protected set => m_NowPosX = value; }
    public override int CellY { get => m_NowPosY; protected set => m_NowPosY = value; }

    /// <summary>
    /// Cell, drag start and shown position must change together. The owner's m_Checkerboard is not
    /// touched here and has to be brought in line separately.
    /// </summary>
    public void ResetInfo()
    {
        m_NowPosX = m_RegionX;
        m_NowPosY = m_RegionY;
        m_Pos = m_RegionPos;
        Transform.AnchoredPosition = m_RegionPos;
    }
}
