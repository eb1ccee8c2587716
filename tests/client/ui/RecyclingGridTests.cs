namespace Zarn.Client.Tests.Ui;

public class RecyclingGridTests : InterfaceTest
{
    [Fact]
    public void A_grid_takes_only_the_columns_that_fit_whole()
    {
        // Three tiles and their gaps take 520 of the 630; a fourth would end at 696, outside the list.
        var grid = Manager.UIRoot.Inside().Group().Size(630, 250).Piece<UIRecycleScrollView>();
        grid.Rows(rows => rows.RowButton("tile", null).Width(168).Height(42), 8);
        grid.Init((_, _) => { }, () => 100);
        Play(0.1f);

        var tiles = grid.m_ListView.m_ScrollView.Content.Entity.Children.Select(tile => tile.Get<Widget>()!).ToList();
        Assert.Equal([0, 176, 352], tiles.Select(tile => tile.Margin.Left).Distinct().Order());
    }
}
