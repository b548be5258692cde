/*
 * Lays children out in equal cells in two stages per axis. Calculate reports the space the grid
 * asks for, using the children gathered by the base class on axis 0, and SetLayout then turns each
 * child's list index into a column and row and positions it. Flexible grids count cells from the
 * current rectangle, so the width must be settled before axis 1 is calculated.
 */
using System.Numerics;

namespace Tavessa.Engine.UI;

/// <summary>
/// Places the children in cells of <see cref="CellSize"/> with <see cref="Spacing"/> between them, filling rows
/// (or columns, by <see cref="StartAxis"/>) from the top-left. The number of columns is fixed, follows from a
/// fixed number of rows, or is as many as fit the width (<see cref="Constraint"/>).
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Axis { Horizontal, Vertical }
    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public Axis StartAxis { get; set; } = Axis.Horizontal;
    public ConstraintMode Constraint { get; set; } = ConstraintMode.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // At least 1, because the count becomes a divisor when children are split into rows or
        // columns.
        set => _constraintCount = Math.Max(1, value);
    }

    protected override void Calculate(int axis)
    {
        var n = Children.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case ConstraintMode.FixedColumnCount: minColumns = preferredColumns = ConstraintCount; break;
                case ConstraintMode.FixedRowCount: minColumns = preferredColumns = CeilDiv(n, ConstraintCount); break;
                // A flexible grid can shrink to one column but prefers a roughly square shape: 5
                // children give a root of 2.24, so 3 columns.
                default: minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
            }
            SetLayoutInput(0, Span(0, minColumns), Span(0, preferredColumns), -1);
            return;
        }
        var rows = Constraint switch
        {
            ConstraintMode.FixedColumnCount => CeilDiv(n, ConstraintCount),
            ConstraintMode.FixedRowCount => ConstraintCount,
            _ => CeilDiv(n, FitCount(0)),
        };
        var space = Span(1, rows);
        SetLayoutInput(1, space, space, -1);
    }

    public override void SetLayout(int axis)
    {
        var n = Children.Count;
        // An empty grid must stop here, since the clamps below would get a maximum under their
        // minimum and throw.
        if (n == 0) return;
        int columns, rows;
        switch (Constraint)
        {
            case ConstraintMode.FixedColumnCount: columns = ConstraintCount; rows = CeilDiv(n, columns); break;
            case ConstraintMode.FixedRowCount: rows = ConstraintCount; columns = CeilDiv(n, rows); break;
            default: columns = FitCount(0); rows = FitCount(1); break;
        }
        int perMainAxis, actualColumns, actualRows;
        if (StartAxis == Axis.Horizontal)
        {
            perMainAxis = columns;
            // Only occupied columns and rows count towards the aligned block: 2 children in 4
            // columns align as 2 columns and 1 row.
            actualColumns = Math.Clamp(columns, 1, n);
            actualRows = Math.Clamp(rows, 1, CeilDiv(n, perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualColumns = Math.Clamp(columns, 1, CeilDiv(n, perMainAxis));
        }
        var cell = Component(CellSize, axis);
        var gap = Component(Spacing, axis);
        var count = axis == 0 ? actualColumns : actualRows;
        var start = StartOffset(axis, count * cell + (count - 1) * gap);
        for (var i = 0; i < n; i++)
        {
            // With 3 per line, child 5 lands in column 2, row 1 when filling rows, and in column
            // 1, row 2 when filling columns.
            var along = StartAxis == Axis.Horizontal ? i % perMainAxis : i / perMainAxis;
            var across = StartAxis == Axis.Horizontal ? i / perMainAxis : i % perMainAxis;
            var index = axis == 0 ? along : across;
            SetChildAlongAxis(Children[i], axis, start + (cell + gap) * index, cell);
        }
    }

    /// <summary>How many cells fit along an axis of the current rectangle (at least one).</summary>
    private int FitCount(int axis)
    {
        var cell = Component(CellSize, axis);
        var spacing = Component(Spacing, axis);
        var size = Transform.Size[axis];
        if (cell + spacing <= 0) return 1;
        // One spacing is added because the last cell needs none after it: width 320 with cells of
        // 100 and gaps of 10 gives 330 / 110 = 3. The small extra keeps rounding from losing an
        // exact fit.
        return Math.Max(1, (int)MathF.Floor((size - PaddingOn(axis) + spacing + 0.001f) / (cell + spacing)));
    }

    /// <summary>
    /// Inverse of the fit count: 3 cells of 100 with gaps of 10 take 110 * 3 - 10 = 320, plus
    /// padding.
    /// </summary>
    private float Span(int axis, int count) =>
        PaddingOn(axis) + (Component(CellSize, axis) + Component(Spacing, axis)) * count - Component(Spacing, axis);

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
