using System.Numerics;

namespace tavessa;

/// <summary>
/// The rules of the sliding-block board: 4 columns by 5 rows indexed [column, row] (row 0 at the top),
/// true = free. Block types: 0 = 1x2, 1 = 2x2 (the block that escapes), 2 = 2x1, 3 = 1x1; a block's cell is
/// its top-left cell.
/// </summary>
public static class SlidingBoard
{
    public const int Columns = 4;
    public const int Rows = 5;
    public const float CellDistance = 75f;

    /// <summary>Less than this on both axes at release is no move at all.</summary>
    public const float CommitDistance = 5f;

    public const int EscapeType = 1;
    public const int ExitX = 1;
    public const int ExitY = 3;

    /// <summary>The classic start: every cell taken but the two bottom-middle ones.</summary>
    public static bool[,] NewBoard()
    {
        var board = new bool[Columns, Rows];
        board[1, 4] = true;
        board[2, 4] = true;
        return board;
    }

    public static (int Width, int Height) SizeOf(int type) => type switch
    {
        0 => (1, 2),
        1 => (2, 2),
        2 => (2, 1),
        3 => (1, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(type), $"block type {type} is not 0 to 3"),
    };

    /// <summary>True when the cells the block would enter are on the board and free.</summary>
    public static bool CanMove(bool[,] board, int type, int x, int y, BlockMove move)
    {
        var (w, h) = SizeOf(type);
        return move switch
        {
            BlockMove.Left => x > 0 && ColumnFree(board, x - 1, y, h),
            BlockMove.Right => x + w < Columns && ColumnFree(board, x + w, y, h),
            BlockMove.Up => y > 0 && RowFree(board, x, y - 1, w),
            BlockMove.Down => y + h < Rows && RowFree(board, x, y + h, w),
            _ => false,
        };
    }

    /// <summary>Frees the cells the block leaves, takes the ones it enters and returns its new cell.</summary>
    public static (int X, int Y) Move(bool[,] board, int type, int x, int y, BlockMove move)
    {
        var (w, h) = SizeOf(type);
        var (nx, ny) = Step(x, y, move);
        Fill(board, x, y, w, h, true);
        Fill(board, nx, ny, w, h, false);
        return (nx, ny);
    }

    /// <summary>
    /// The move a release commits to, from the displacement d since the drag began (UI units, y up):
    /// the axis of the larger displacement first, the other axis as fallback; None under 5 units.
    /// </summary>
    public static BlockMove ChooseMove(Vector2 d, Func<BlockMove, bool> isFree)
    {
        if (MathF.Abs(d.X) < CommitDistance && MathF.Abs(d.Y) < CommitDistance) return BlockMove.None;
        BlockMove primary, fallback;
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            primary = d.X < 0 ? BlockMove.Left : BlockMove.Right;
            fallback = d.Y >= 0 ? BlockMove.Up : BlockMove.Down;
        }
        else
        {
            primary = d.Y < 0 ? BlockMove.Down : BlockMove.Up;
            fallback = d.X < 0 ? BlockMove.Left : BlockMove.Right;
        }
        if (isFree(primary)) return primary;
        return isFree(fallback) ? fallback : BlockMove.None;
    }

    /// <summary>How a move shifts the anchored position (up the board is +y).</summary>
    public static Vector2 Offset(BlockMove move) => move switch
    {
        BlockMove.Left => new Vector2(-CellDistance, 0),
        BlockMove.Right => new Vector2(CellDistance, 0),
        BlockMove.Up => new Vector2(0, CellDistance),
        BlockMove.Down => new Vector2(0, -CellDistance),
        _ => Vector2.Zero,
    };

    public static bool IsEscaped(int type, int x, int y) => type == EscapeType && x == ExitX && y == ExitY;

    private static (int, int) Step(int x, int y, BlockMove move) => move switch
    {
        BlockMove.Left => (x - 1, y),
        BlockMove.Right => (x + 1, y),
        BlockMove.Up => (x, y - 1),
        BlockMove.Down => (x, y + 1),
        _ => (x, y),
    };

    private static bool ColumnFree(bool[,] board, int column, int y, int h)
    {
        for (var j = 0; j < h; j++) if (!board[column, y + j]) return false;
        return true;
    }

    private static bool RowFree(bool[,] board, int x, int row, int w)
    {
        for (var i = 0; i < w; i++) if (!board[x + i, row]) return false;
        return true;
    }

    private static void Fill(bool[,] board, int x, int y, int w, int h, bool free)
    {
        for (var i = 0; i < w; i++)
        for (var j = 0; j < h; j++)
            board[x + i, y + j] = free;
    }
}
