/*
 * Surveys the children at the width of one cell, then uses the tallest as the height of every row.
 * Measuring turns the child count into rows and a total size; arranging walks the children by
 * index, filling rows from the top.
 */
namespace Zelvane.Engine.Interface;

/// <summary>Places its children in rows of equal cells. Every row is as tall as the tallest child of the grid.</summary>
public sealed class GridLayout(int columns) : LayoutGroup
{
    public int Columns { get; set => Change(ref field, value); } = columns;

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Where a last row that is not full sits.</summary>
    public Align LastRow { get; set => Change(ref field, value); }

    protected override Vector2 MeasureContent(float maxWidth)
    {
        var (largest, count) = Survey(CellWidth(maxWidth));
        // Rounds up to whole rows: 5 children in 3 columns give (5 + 2) / 3 = 2.
        var cells = new Vector2(Columns, (count + Columns - 1) / Columns);
        return Vector2.Max(default, cells * (largest + Spacing) - Spacing);
    }

    protected override void ArrangeContent(Rect area)
    {
        var (largest, count) = Survey(CellWidth(area.Width));
        var cell = new Vector2(CellWidth(area.Width), largest.Y);
        var step = cell + Spacing;
        var index = 0;
        foreach (var child in Items)
        {
            var (row, column) = Math.DivRem(index++, Columns);
            // Counts the row's empty cells: with 5 children in 3 columns, row 1 has 6 - 5 = 1.
            // Full rows give zero or less and stay unindented.
            var indent = Math.Max(0, (row + 1) * Columns - count) * LastRow.Share();
            var corner = new Vector2(area.Min.X + (column + indent) * step.X, area.Max.Y - row * step.Y - cell.Y);
            Place(child, new Rect(corner, cell), Align.Stretch, Align.Stretch);
        }
    }

    /// <summary>
    /// Leaves out the gaps between columns: width 320, 3 columns and spacing 10 give 330 / 3 - 10 =
    /// 100.
    /// </summary>
    private float CellWidth(float width) => (width + Spacing.X) / Columns - Spacing.X;

    private (Vector2 Largest, int Count) Survey(float cellWidth)
    {
        var (largest, count) = (Vector2.Zero, 0);
        foreach (var child in Items)
            (largest, count) = (Vector2.Max(largest, child.Measure(cellWidth)), count + 1);
        return (largest, count);
    }
}
