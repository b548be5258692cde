/*
 * Tests the sliding block puzzle, both through simulated pointer drags in a scene and by calling
 * the drag handlers directly. The board is 4 cells wide and 5 high, with x growing to the right
 * and y growing downwards; a cell is 75 canvas units, and true in m_Checkerboard means free. A
 * block works out its bounds when a drag begins, follows one axis within them, and on release
 * either commits a whole cell or returns. Moving the 2x2 block also asks the box for the escape
 * check, which BlockEscapeTests covers with a second pop-up.
 */
using System.Numerics;
using Tavessa.Engine.Events;
using tavessa;

namespace Tavessa.Game.Tests.Puzzles;

public sealed class BlockTests : IDisposable
{
    private readonly PuzzleScene _scene = new("BlockPop");

    /// <summary>
    /// Looked up on each use, not cached, because a restart replaces the scene's objects.
    /// </summary>
    private TestBlockBox Box => _scene.Get<TestBlockBox>("//BlockPop");
    private HeroChess Block(string name) => _scene.Get<HeroChess>("//" + name);

    /// <summary>
    /// Drags by an offset from where the block is now, through the whole pointer path. Down is a
    /// negative dy on the canvas although the cell's y grows.
    /// </summary>
    private void Slide(string name, float dx, float dy)
    {
        var at = Block(name).Transform.Position;
        _scene.Play(FormattableString.Invariant($"drag //{name} {at.X + dx} {at.Y + dy} 0.2"));
    }

    /// <summary>
    /// Calls the handlers without the pointer simulation, so the deltas are exact and limits such
    /// as 4.9 against 5 units can be tested.
    /// </summary>
    private static void DragDirect(SlidingBlock block, params Vector2[] deltas)
    {
        block.OnBeginDrag(new PointerEventData(null));
        foreach (var d in deltas) block.OnDrag(new PointerEventData(null) { Delta = d });
        block.OnEndDrag(new PointerEventData(null));
    }

    [Fact]
    public void A_soldier_slides_into_the_free_cell_and_the_board_follows()
    {
        var start = Block("Soldier0").Transform.AnchoredPosition;
        Slide("Soldier0", 0, -75);
        Assert.Equal((1, 4), (Block("Soldier0").m_NowPosX, Block("Soldier0").m_NowPosY));
        Assert.Equal(start + new Vector2(0, -75), Block("Soldier0").Transform.AnchoredPosition);
        // The move from (1, 3) to (1, 4) swaps the two flags: the cell left behind becomes free
        // and the new one is taken.
        Assert.True(Box.m_Checkerboard[1, 3]);
        Assert.False(Box.m_Checkerboard[1, 4]);

        // Pushed part of the way (20 units) it still commits the whole cell.
        Slide("Soldier1", -20, 0);
        Assert.Equal((1, 3), (Block("Soldier1").m_NowPosX, Block("Soldier1").m_NowPosY));
        Assert.False(Box.m_Checkerboard[1, 3]);
        Assert.True(Box.m_Checkerboard[2, 3]);
        Assert.Equal(0, Box.Checks);   // only the 2x2 block asks for the escape check
    }

    [Fact]
    public void Nothing_is_kept_across_a_restart_and_the_reset_restores_the_layout()
    {
        Slide("Soldier0", 0, -75);
        Box.Btn_Reset();
        Assert.Equal((1, 3), (Block("Soldier0").m_NowPosX, Block("Soldier0").m_NowPosY));
        // m_RegionPos is the block's place at the start, and the reset has to restore it together
        // with the cell numbers and the board flags.
        Assert.Equal(Block("Soldier0").m_RegionPos, Block("Soldier0").Transform.AnchoredPosition);
        Assert.False(Box.m_Checkerboard[1, 3]);

        Slide("Soldier0", 0, -75);
        _scene.Restart();
        Assert.Equal((1, 3), (Block("Soldier0").m_NowPosX, Block("Soldier0").m_NowPosY));
        // The cell (1, 4) is free in the starting layout, so finding it free again shows that the
        // moved board was not saved.
        Assert.True(Box.m_Checkerboard[1, 4]);
    }

    [Theory]
    [InlineData(4.9f, 4.9f, 1, 3)]   // under 5 on both axes: back where it was
    [InlineData(0f, -5f, 1, 4)]      // 5 units down commits the cell
    [InlineData(0f, -4.9f, 1, 3)]
    [InlineData(30f, 0f, 1, 3)]      // right is taken: the bound holds it, so it snaps back
    public void A_release_commits_from_five_units(float dx, float dy, int x, int y)
    {
        var soldier = Block("Soldier0");
        var start = soldier.Transform.AnchoredPosition;
        DragDirect(soldier, new Vector2(dx, dy));
        Assert.Equal((x, y), (soldier.m_NowPosX, soldier.m_NowPosY));
        // The expected place follows from the row: y = 4 gives -75 * 1 = -75, while y = 3 gives no
        // shift.
        Assert.Equal(start + new Vector2(0, -75 * (y - 3)), soldier.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_block_with_no_free_neighbour_cannot_move_at_all()
    {
        var general = Block("General0");
        var start = general.Transform.AnchoredPosition;
        general.OnBeginDrag(new PointerEventData(null));
        // The bounds are set when the drag begins. With no free neighbour the minimum and maximum
        // both equal the start, so clamping absorbs any movement.
        Assert.Equal(start, general.m_Min);
        Assert.Equal(start, general.m_Max);
        general.OnDrag(new PointerEventData(null) { Delta = new Vector2(40, -40) });
        Assert.Equal(start, general.Transform.AnchoredPosition);
    }

    [Fact]
    public void A_diagonal_drag_follows_the_axis_that_first_passes_five_units()
    {
        // Soldier2 at (0, 4) can go right (into (1, 4)) only; Soldier0 at (1, 3) down only. Free both ways:
        // move Soldier0 down first, then Soldier1 (2, 3) can go left and down.
        DragDirect(Block("Soldier0"), new Vector2(0, -40));
        var s1 = Block("Soldier1");
        var start = s1.Transform.AnchoredPosition;
        s1.OnBeginDrag(new PointerEventData(null));
        // X reaches 6 while Y is at 2, so the drag is fixed to the horizontal axis; the 30 units
        // down that follow are ignored, although the cell below is free.
        s1.OnDrag(new PointerEventData(null) { Delta = new Vector2(-6, -2) });
        s1.OnDrag(new PointerEventData(null) { Delta = new Vector2(0, -30) });
        Assert.Equal(start.Y, s1.Transform.AnchoredPosition.Y);
        s1.OnEndDrag(new PointerEventData(null));
        // Six units are over the limit of five, so the release commits the cell to the left, the
        // one Soldier0 has vacated.
        Assert.Equal((1, 3), (s1.m_NowPosX, s1.m_NowPosY));
    }

    /// <summary>
    /// The rows show the shapes: type 0 is 1 wide and 2 high, type 1 is 2 x 2, type 2 is 2 wide and
    /// 1 high, type 3 is a single cell. x and y name the top left cell, and each cell along the
    /// leading edge must be free. Type 1 at (1, 2) covers rows 2 and 3, so moving down needs (1, 4)
    /// and (2, 4).
    /// </summary>
    [Theory]
    // type, x, y, free cells, move, expected
    [InlineData(0, 1, 1, "0,1 0,2", BlockMove.Left, true)]
    [InlineData(0, 1, 1, "0,1", BlockMove.Left, false)]
    [InlineData(0, 1, 3, "1,0", BlockMove.Down, false)]   // would leave the board
    [InlineData(1, 1, 2, "1,4 2,4", BlockMove.Down, true)]
    [InlineData(1, 2, 0, "3,0 3,1", BlockMove.Right, false)]  // x < 2 needed
    [InlineData(2, 0, 4, "0,3 1,3", BlockMove.Up, true)]
    [InlineData(2, 2, 1, "3,1", BlockMove.Right, false)]
    [InlineData(3, 3, 4, "3,3", BlockMove.Up, true)]
    [InlineData(3, 0, 0, "1,0", BlockMove.Left, false)]
    public void Free_cell_tests_by_block_type(int type, int x, int y, string free, BlockMove move, bool expected)
    {
        // Cells start as false, which means taken; only the listed ones are opened.
        var board = new bool[4, 5];
        foreach (var cell in free.Split(' '))
        {
            var p = cell.Split(',');
            board[int.Parse(p[0]), int.Parse(p[1])] = true;
        }
        Assert.Equal(expected, SlidingBoard.CanMove(board, type, x, y, move));
    }

    public void Dispose() => _scene.Dispose();
}

/// <summary>
/// Uses a pop-up in which the 2x2 block stands one cell above the exit, so a single slide down
/// solves it. The check runs on every release of this block in the test, moved or not, and only the
/// exit cell counts as an escape.
/// </summary>
public sealed class BlockEscapeTests : IDisposable
{
    private readonly PuzzleScene _scene = new("BlockPopExtra");

    [Fact]
    public void The_big_block_reaching_the_exit_solves_at_once()
    {
        var box = _scene.Get<TestBlockBox>("//BlockPopExtra");
        var hero = _scene.Get<HeroChessExtra>("//CaoCao");
        var at = hero.Transform.Position;
        _scene.Play(FormattableString.Invariant($"drag //CaoCao {at.X} {at.Y + 30} 0.1"));
        Assert.Equal((1, 0), (box.Checks, box.Escapes));    // up is walled: no move, but the check runs

        // The first drag did not move the block, so the stored position is still its place. 75
        // units down is one cell, from (1, 2) to (1, 3).
        _scene.Play(FormattableString.Invariant($"drag //CaoCao {at.X} {at.Y - 75} 0.2"));
        Assert.Equal((1, 3), (hero.m_PosX, hero.m_PosY));
        Assert.Equal(1, box.Escapes);
        // The same cell does not count for type 3, as only the big block can escape.
        Assert.False(SlidingBoard.IsEscaped(3, 1, 3));
    }

    public void Dispose() => _scene.Dispose();
}
