/*
 * Carries one block of a sliding puzzle through a drag, with SlidingBoard supplying the rules and
 * the owner's board the occupancy. Beginning a drag records the start position and turns the free
 * directions into a clamp range. Dragging moves only the picture; cell and board change on
 * release, which relies on the start and flags recorded at the beginning.
 */
using System.Numerics;
using Tavessa.Engine;
using Tavessa.Engine.Events;
using Tavessa.Engine.Json;

namespace tavessa;

/// <summary>
/// The drag of a sliding block: at most one cell away in each free direction, along one axis once it has
/// moved 5 units, and committed to the next cell on release (no tween). The two block classes differ only in
/// where they keep their cell and their owner.
/// </summary>
public abstract class SlidingBlock : DragBase
{
    /// <summary>
    /// Must be 0 to 3: with a board present, any other value makes SizeOf throw as the drag begins.
    /// </summary>
    [SerializeField] public int m_Type;

    public bool m_CanMoveLeft;
    public bool m_CanMoveRight;
    public bool m_CanMoveUp;
    public bool m_CanMoveDown;

    protected abstract ISlidingBlockOwner? Owner { get; }
    protected abstract Vector2 DragStart { get; set; }
    public abstract int CellX { get; protected set; }
    public abstract int CellY { get; protected set; }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        // Cleared before the board check, so without a board the range stays a single point and no
        // direction counts as free.
        m_CanMoveLeft = m_CanMoveRight = m_CanMoveUp = m_CanMoveDown = false;
        var pos = Transform.AnchoredPosition;
        m_Min = m_Max = DragStart = pos;
        var board = Board();
        if (board == null) return;
        if (m_CanMoveLeft = SlidingBoard.CanMove(board, m_Type, CellX, CellY, BlockMove.Left)) m_Min.X -= SlidingBoard.CellDistance;
        if (m_CanMoveRight = SlidingBoard.CanMove(board, m_Type, CellX, CellY, BlockMove.Right)) m_Max.X += SlidingBoard.CellDistance;
        // Up raises the maximum because UI y grows upward, although row numbers grow downward.
        if (m_CanMoveUp = SlidingBoard.CanMove(board, m_Type, CellX, CellY, BlockMove.Up)) m_Max.Y += SlidingBoard.CellDistance;
        if (m_CanMoveDown = SlidingBoard.CanMove(board, m_Type, CellX, CellY, BlockMove.Down)) m_Min.Y -= SlidingBoard.CellDistance;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        m_MovePos = Clamp(m_MovePos + eventData.Delta, m_Min, m_Max);
        var start = DragStart;
        var d = Transform.AnchoredPosition - start;
        // The displacement is the one before this event. The axis is chosen anew each time, so
        // returning within 5 units frees both axes again; a tie goes vertical.
        if (MathF.Abs(d.X) < SlidingBoard.CommitDistance && MathF.Abs(d.Y) < SlidingBoard.CommitDistance)
            Transform.AnchoredPosition = m_MovePos;
        else if (MathF.Abs(d.X) > MathF.Abs(d.Y))
            Transform.AnchoredPosition = new Vector2(m_MovePos.X, start.Y);
        else
            Transform.AnchoredPosition = new Vector2(start.X, m_MovePos.Y);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        var start = DragStart;
        // With right free, a release at (20, 0) adds 1 to CellX and lands at start + (75, 0); at
        // (3, 0) the block returns to start.
        var move = SlidingBoard.ChooseMove(Transform.AnchoredPosition - start, IsFree);
        var board = Board();
        if (move == BlockMove.None || board == null)
            Transform.AnchoredPosition = start;
        else
        {
            (var x, var y) = SlidingBoard.Move(board, m_Type, CellX, CellY, move);
            CellX = x;
            CellY = y;
            Transform.AnchoredPosition = start + SlidingBoard.Offset(move);
        }
        // Runs after the cell is updated, and also when the block went back to its start.
        if (m_Type == SlidingBoard.EscapeType) Owner?.ChargeCaoCaoEscape();
    }

    private bool IsFree(BlockMove move) => move switch
    {
        BlockMove.Left => m_CanMoveLeft,
        BlockMove.Right => m_CanMoveRight,
        BlockMove.Up => m_CanMoveUp,
        BlockMove.Down => m_CanMoveDown,
        _ => false,
    };

    private bool[,]? Board()
    {
        var board = Owner?.m_Checkerboard;
        if (board == null) Log.Error($"Sliding block {GameObject}: it has no board owner, so it cannot move");
        return board;
    }
}
