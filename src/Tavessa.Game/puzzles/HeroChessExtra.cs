using System.Numerics;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>A sliding block of the stand-alone board; it has no start data and no reset.</summary>
public class HeroChessExtra : SlidingBlock
{
    [SerializeField] public ISlidingBlockOwner? m_Mission;
    [SerializeField] public int m_PosX;
    [SerializeField] public int m_PosY;

    private Vector2 m_RegionPos;

    protected override ISlidingBlockOwner? Owner => m_Mission;
    protected override Vector2 DragStart { get => m_RegionPos; set => m_RegionPos = value; }
    public override int CellX { get => m_PosX; protected set => m_PosX = value; }
    public override int CellY { get => m_PosY; protected set => m_PosY = value; }
}
