/*
 * Checks where rows, columns, grids and docked widgets end up after a frame. Each test builds a
 * small tree under Ui, calls Step so that the layout runs, and compares centres and sizes with
 * numbers worked out by hand. Positions count from the middle of a 1280 by 720 screen with y
 * upwards, and AssertRect takes centre x, centre y, width and height.
 */
namespace Zarn.Toolkit.Tests;

public class LayoutTests : UiTest
{
    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_when_a_child_hides()
    {
        var row = Ui.Row(10).Size(420, 60).Pad(10);
        var (first, one, three) = (
            row.Group().Size(60, 20),
            row.Group().Grow().Height(20),
            row.Group().Grow(3).AlignSelf(Align.Stretch)
        );
        // Padding leaves 400 by 40. Less 60 for the first child and two gaps of 10, 320 is shared
        // 1 to 3 as 80 and 240, starting from the left edge at -200.
        Step();
        AssertRect(first, -170, 0, 60, 20);
        AssertRect(one, -90, 0, 80, 20);
        AssertRect(three, 80, 0, 240, 40);

        first.Hidden();
        Step();
        // The hidden child gives up its gap as well: 400 - 10 = 390, a quarter of which is 97.5,
        // centred at -200 + 48.75.
        AssertRect(one, -151.25f, 0, 97.5f, 20);
    }

    [Fact]
    public void A_docked_column_hugs_its_children_and_keeps_to_its_corner()
    {
        var column = Ui.Column(10).Dock(Anchor.BottomRight, 24, 16).Pad(5);
        var (wide, stretched) = (column.Group().Size(100, 40), column.Group().Height(20));
        var badge = column.Group().Size(10).Dock(Anchor.Top, x: 7, y: -5);
        Step();
        // The width is 100 + 2 * 5 and the height 40 + 10 + 20 + 2 * 5. The right edge lies at 640
        // - 24 = 616 and the bottom at -360 + 16 = -344.
        AssertRect(column, 561, -304, 110, 80);
        AssertRect(wide, 561, -289, 100, 40);
        AssertRect(stretched, 561, -329, 100, 20);
        // A docked child takes no room in the column. Its offset of -5 lifts its top edge 5 above
        // the column's, which is at -264.
        AssertRect(badge, 568, -264, 10, 10);
    }

    [Fact]
    public void A_sorted_grid_fills_row_by_row()
    {
        var grid = Ui.Grid(columns: 2, gap: 10, rowHeight: 50).Size(210, 110);
        // Created in the order c, a, b, so index 1 is the cell that sorts first.
        var cells = "cab".Select(name => grid.Group($"{name}")).ToList();
        grid.Widget.ChildOrder = (a, b) => string.CompareOrdinal(a.Entity.Name, b.Entity.Name);
        Step();
        AssertRect(cells[1], -55, 30, 100, 50);
        AssertRect(cells[2], 55, 30, 100, 50);
        AssertRect(cells[0], -55, -30, 100, 50);
    }

    /// <summary>
    /// A column count fits while its columns of 100 and gaps of 10 stay within the width: 320 holds
    /// 3 * 100 + 2 * 10. At 150 the one column left takes the whole width.
    /// </summary>
    [Theory]
    [InlineData(430, 4, 100)]
    [InlineData(320, 3, 100)]
    [InlineData(150, 1, 150)]
    public void A_grid_too_narrow_for_its_least_column_width_has_fewer_columns(float width, int columns, float cell)
    {
        var grid = Ui.Grid(columns: 4, gap: 10, rowHeight: 20, leastColumnWidth: 100).Width(width);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Group()).ToList();
        Step();
        Assert.Equal(cell, cells[0].Widget.Size.X);
        Assert.Equal(columns, cells.Count(other => other.Widget.DrawnCenter.Y == cells[0].Widget.DrawnCenter.Y));
    }

    /// <summary>
    /// The width is divided among all four columns even when fewer are filled: (210 - 30) / 4 = 45.
    /// Two such cells with their gap span 100, so the first is centred at -50 + 22.5 = -27.5.
    /// </summary>
    [Theory]
    [InlineData(430, 2, -55, 100)]
    [InlineData(430, 5, -165, 100)]
    [InlineData(210, 2, -27.5f, 45)]
    public void A_grid_with_a_widest_column_centres_the_columns_it_fills(
        float width,
        int children,
        float firstX,
        float cell
    )
    {
        var grid = Ui.Grid(columns: 4, gap: 10, rowHeight: 20, widestColumnWidth: 100).Width(width);
        var cells = Enumerable.Range(0, children).Select(_ => grid.Group()).ToList();
        Step();
        Assert.Equal((firstX, cell), (cells[0].Widget.DrawnCenter.X, cells[0].Widget.Size.X));
        // With five children the fifth starts a second row under the first cell; with two there is
        // nothing left to compare.
        Assert.All(cells.Skip(4), below => Assert.Equal(cells[0].Widget.DrawnCenter.X, below.Widget.DrawnCenter.X));
    }

    [Fact]
    public void A_position_that_code_sets_is_kept_outside_rows_and_overruled_inside_them()
    {
        var (free, arranged) = (Ui.Group().Size(10), Ui.Row().Size(10).Group().Size(10));
        Step();
        // Both get the same position, but the row lays its child out again in the next step and
        // puts it back in the middle.
        free.Entity.LocalPosition = arranged.Entity.LocalPosition = new Vector3(30, 40, 0);
        Step();
        AssertRect(free, 30, 40, 10, 10);
        AssertRect(arranged, 0, 0, 10, 10);
    }

    [Fact]
    public void A_wrapping_label_makes_its_row_higher_and_an_overfull_row_squeezes_labels_only()
    {
        var column = Ui.Column().Dock(Anchor.Center).Width(200);
        var row = column.Row(0);
        var icon = row.Group().Size(50, 10);
        var label = AddLabel(row, "one two three four five six seven");
        label.Fit = TextFit.Wrap;
        Step();
        Assert.Equal((50, 150), (icon.Widget.Width, MathF.Round(label.Width)));
        // The row's height divided by one line's height gives the number of lines: two or three,
        // with slack for rounding.
        Assert.InRange(row.Widget.Height / (label.FontSize * label.LineHeight), 1.9f, 3.1f);
        Assert.False(label.Overflows);
    }
}
