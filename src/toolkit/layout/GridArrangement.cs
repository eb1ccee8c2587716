/*
 * Lays children out in a grid whose cells share one size. Measure and Arrange both derive the cell
 * from the width they are given through CellWidth and LargestChild, so they agree on the row
 * height when the widths match. The number of columns must be at least one, as it is a divisor.
 */
namespace Zarn.Toolkit;

/// <summary>Children fill equally wide columns, row by row from the top left.</summary>
/// <param name="rowHeight">None makes every row as high as the highest child.</param>
public sealed class GridArrangement(int columns, float gap, float? rowHeight) : Arrangement
{
    protected internal override Vector2 Measure(List<Widget> children, float maxWidth)
    {
        // Rounds up, so seven children in three columns take three rows.
        var rows = (children.Count + columns - 1) / columns;
        var cell = LargestChild(children, CellWidth(maxWidth));
        // The last column and row have no gap after them. Without children the height would come
        // out as minus one gap, hence the floor at zero.
        return Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * (cell + new Vector2(gap)) - new Vector2(gap));
    }

    protected internal override void Arrange(List<Widget> children, Vector2 center, Vector2 size)
    {
        var width = CellWidth(size.X);
        var cell = new Vector2(width, LargestChild(children, width).Y);
        for (var i = 0; i < children.Count; i++)
        {
            // With cells of 100 by 20, a gap of 10 and three columns, child 4 is in column 1 of
            // row 1, centred 160 across and 40 down.
            var fromTopLeft = new Vector2(i % columns, i / columns) * (cell + new Vector2(gap)) + cell / 2;
            var child = children[i];
            child.Place(
                center + (fromTopLeft - size / 2) * new Vector2(1, -1),
                new Vector2(child.FixedWidth ?? cell.X, child.FixedHeight ?? cell.Y)
            );
        }
    }

    private float CellWidth(float width) => (width - gap * (columns - 1)) / columns;

    private Vector2 LargestChild(List<Widget> children, float cellWidth)
    {
        var largest = Overlay.Shared.Measure(children, cellWidth);
        return new Vector2(largest.X, rowHeight ?? largest.Y);
    }
}
