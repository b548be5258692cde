using tavessa;

namespace Tavessa.Game.Tests.Missions.Mission4;

/// <summary>
/// The shortest way out for a sliding-block layout, by breadth-first search over single-cell moves under the
/// board's own rules. Blocks of one type are interchangeable, so states are compared by where each type stands.
/// </summary>
public static class SlidingSolver
{
    public readonly record struct Block(int Type, int X, int Y);

    public readonly record struct Step(int Block, BlockMove Move);

    /// <summary>The moves that bring block <paramref name="escapee"/> to the exit, fewest first; null when there is none.</summary>
    public static IReadOnlyList<Step>? Solve(IReadOnlyList<Block> start, int escapee)
    {
        var parents = new Dictionary<string, (Block[] From, Step Step)?> { [Key(start)] = null };
        var states = new Dictionary<string, Block[]> { [Key(start)] = start.ToArray() };
        var queue = new Queue<Block[]>();
        queue.Enqueue(start.ToArray());
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            var big = state[escapee];
            if (SlidingBoard.IsEscaped(big.Type, big.X, big.Y)) return PathTo(state, parents);
            var board = BoardOf(state);
            for (var i = 0; i < state.Length; i++)
            foreach (var move in new[] { BlockMove.Left, BlockMove.Right, BlockMove.Up, BlockMove.Down })
            {
                var b = state[i];
                if (!SlidingBoard.CanMove(board, b.Type, b.X, b.Y, move)) continue;
                var next = (Block[])state.Clone();
                var copy = (bool[,])board.Clone();
                var (x, y) = SlidingBoard.Move(copy, b.Type, b.X, b.Y, move);
                next[i] = b with { X = x, Y = y };
                var key = Key(next);
                if (parents.ContainsKey(key)) continue;
                parents[key] = (state, new Step(i, move));
                states[key] = next;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>The board a layout leaves: every cell no block covers is free.</summary>
    public static bool[,] BoardOf(IEnumerable<Block> blocks)
    {
        var board = new bool[SlidingBoard.Columns, SlidingBoard.Rows];
        for (var x = 0; x < SlidingBoard.Columns; x++)
        for (var y = 0; y < SlidingBoard.Rows; y++)
            board[x, y] = true;
        foreach (var b in blocks)
        {
            var (w, h) = SlidingBoard.SizeOf(b.Type);
            for (var i = 0; i < w; i++)
            for (var j = 0; j < h; j++)
            {
                if (!board[b.X + i, b.Y + j]) throw new InvalidOperationException($"two blocks cover cell ({b.X + i}, {b.Y + j})");
                board[b.X + i, b.Y + j] = false;
            }
        }
        return board;
    }

    private static List<Step> PathTo(Block[] end, Dictionary<string, (Block[] From, Step Step)?> parents)
    {
        var path = new List<Step>();
        for (var link = parents[Key(end)]; link is { } l; link = parents[Key(l.From)]) path.Add(l.Step);
        path.Reverse();
        return path;
    }

    private static string Key(IEnumerable<Block> blocks) =>
        string.Join(";", blocks.GroupBy(b => b.Type).OrderBy(g => g.Key)
            .Select(g => g.Key + ":" + string.Join(",", g.Select(b => b.X * 10 + b.Y).OrderBy(c => c))));
}
