/*
 * Derives the column count from the width unless one is authored, then gives each item a column by
 * remainder and a row by division; measuring and arranging share the same length calculation.
 */
namespace Calvora.Engine.Interface;

/// <summary>Puts its children in cells of one size, row after row from the top.</summary>
public sealed class Grid : LayoutGroup
{
    [Authored(Main = true)] public Vector2 Cell { get; set; } = new(100, 100);
    [Authored] public Vector2 Spacing { get; set; }

    /// <summary>Zero means as many as the width allows.</summary>
    [Authored] public int Columns { get; set; }

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one spacing is added to the room: 320 wide with cells of
    /// 100 and spacing 10 gives 330.01 / 110, three columns. The 0.01 keeps rounding from dropping
    /// a column that just fits.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + 0.01f) / (Cell.X + Spacing.X)));

    protected internal override ContentSize Measure(Axis axis) => axis == Axis.Horizontal && Columns == 0
        ? new ContentSize(Cell.X + Padding.Total(axis), null)
        : ContentSize.Exactly(Length(axis) + Padding.Total(axis));

    protected internal override void Arrange(Axis axis)
    {
        var (cell, columns) = (Cell[(int)axis], ColumnCount);
        var start = Padding.Leading(axis) + Math.Max(0, Room(axis) - Length(axis)) * Align.Leading(axis);
        for (var i = 0; i < Items.Count; i++)
        {
            var index = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(Items[i], axis, start + index * (cell + Spacing[(int)axis]), cell);
        }
    }

    private float Length(Axis axis)
    {
        var columns = ColumnCount;
        // Rows round up: 7 items in 3 columns make (7 + 2) / 3 = 3 rows.
        var count = axis == Axis.Horizontal ? Math.Min(columns, Items.Count) : (Items.Count + columns - 1) / columns;
        return Math.Max(0, count * (Cell[(int)axis] + Spacing[(int)axis]) - Spacing[(int)axis]);
    }
}
