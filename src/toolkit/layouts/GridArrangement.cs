namespace Zarn.Toolkit.Layouts;

/// <summary>Children fill equally wide columns, row by row from the top left.</summary>
/// <param name="rowHeight">None makes every row as high as the highest child.</param>
/// <param name="leastColumnWidth">
/// Where the width would make columns narrower than this, there are fewer of them, down to one.
/// </param>
/// <param name="widestColumnWidth">
/// Columns are no wider than this; the columns that the children fill then sit in the middle, so that a first row
/// with fewer children than columns is centred.
/// </param>
public sealed class GridArrangement(
    int columns,
    float gap,
    float? rowHeight,
    float leastColumnWidth = 0,
    float widestColumnWidth = float.PositiveInfinity
) : Arrangement
{
    protected internal override Vector2 Measure(List<Widget> children, float maxWidth)
    {
        var across = ColumnsIn(maxWidth);
        var rows = (children.Count + across - 1) / across;
        var cell = LargestChild(children, CellWidth(maxWidth, across));
        return Vector2.Max(Vector2.Zero, new Vector2(across, rows) * (cell + new Vector2(gap)) - new Vector2(gap));
    }

    protected internal override void Arrange(List<Widget> children, Vector2 center, Vector2 size)
    {
        var across = ColumnsIn(size.X);
        var width = CellWidth(size.X, across);
        var cell = new Vector2(width, LargestChild(children, width).Y);
        var indent = 0f;
        if (float.IsFinite(widestColumnWidth))
        {
            var filled = Math.Clamp(children.Count, 1, across);
            cell.X = Math.Min(width, widestColumnWidth);
            indent = (size.X - filled * cell.X - (filled - 1) * gap) / 2;
        }
        for (var i = 0; i < children.Count; i++)
        {
            var fromTopLeft =
                new Vector2(indent, 0) + new Vector2(i % across, i / across) * (cell + new Vector2(gap)) + cell / 2;
            var child = children[i];
            child.Place(
                center + (fromTopLeft - size / 2) * new Vector2(1, -1),
                new Vector2(child.FixedWidth ?? cell.X, child.FixedHeight ?? cell.Y)
            );
        }
    }

    private int ColumnsIn(float width) =>
        leastColumnWidth <= 0 || float.IsInfinity(width)
            ? columns
            : Math.Clamp((int)((width + gap) / (leastColumnWidth + gap)), 1, columns);

    private float CellWidth(float width, int across) => (width - gap * (across - 1)) / across;

    private Vector2 LargestChild(List<Widget> children, float cellWidth)
    {
        var largest = Overlay.Shared.Measure(children, cellWidth);
        return new Vector2(largest.X, rowHeight ?? largest.Y);
    }
}
