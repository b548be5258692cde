using System.Numerics;

namespace tavessa;

/// <summary>
/// The rules of the 3x3 spell pad: where the points lie, which segment joins two neighbouring points and
/// which five figures are spells. Points are numbered 1 2 3 / 4 5 6 / 7 8 9 from the top left; grid
/// coordinates are -1, 0, 1 with y up.
/// </summary>
public static class SpellPad
{
    public const string RedPen = "M10RedPen";
    public const float ColumnSpacing = 150f;
    public const float RowSpacing = 100f;

    /// <summary>The five figures, as the letters of their segments.</summary>
    public static string[] NewKeys() => new[] { "agirtsjb", "agchmo", "dfkq", "bchijmrt", "aghmst" };

    /// <summary>Segment letters by the product of their two point numbers (unique for neighbours).</summary>
    public static Dictionary<int, string> NewValues() => new()
    {
        [2] = "a", [4] = "b", [5] = "c", [8] = "d", [10] = "e", [12] = "f", [6] = "g", [15] = "h", [18] = "i", [28] = "j",
        [32] = "k", [20] = "l", [35] = "m", [40] = "n", [45] = "o", [30] = "p", [48] = "q", [54] = "r", [56] = "s", [72] = "t",
    };

    /// <summary>The point under a pad-local position; false between the bands.</summary>
    public static bool TryLocate(Vector2 local, out int x, out int y)
    {
        x = Band(local.X, ColumnSpacing, 25f);
        y = Band(local.Y, RowSpacing, 25f);
        return x != int.MinValue && y != int.MinValue;
    }

    public static int PointNumber(int x, int y) => x - 3 * y + 5;

    /// <summary>
    /// True for a move to one of the eight surrounding points. A move that skips a point (two columns over and
    /// one row, say) would multiply to the number of a different segment (1 x 6 is the product of 2-3), so it
    /// is not a segment.
    /// </summary>
    public static bool IsNeighbourMove(int fromX, int fromY, int toX, int toY) =>
        Math.Max(Math.Abs(toX - fromX), Math.Abs(toY - fromY)) == 1;

    /// <summary>The index of the figure whose segments are exactly those of <paramref name="key"/>, else -1.</summary>
    public static int Match(string[] figures, string key)
    {
        for (var i = 0; i < figures.Length; i++)
            if (figures[i].Length == key.Length && key.All(figures[i].Contains))
                return i;
        return -1;
    }

    // Bands of half-width 25 around -spacing, 0 and +spacing (open intervals).
    private static int Band(float value, float spacing, float half)
    {
        for (var k = -1; k <= 1; k++)
            if (value > k * spacing - half && value < k * spacing + half) return k;
        return int.MinValue;
    }
}
