namespace Zarn.Client.Tests.Ui;

public class BoxResultTests : InterfaceTest
{
    /// <summary>The centres of the tiles laid out, rounded to whole units.</summary>
    private static List<Vector2> Tiles(int count)
    {
        var rewards = Enumerable.Range(0, count).Select(_ => new M_REWARD { TYPE = TYPE_REWARD.GOLD, ITEM = [100] });
        Assert.True(U_Box_Result.instance.View([.. rewards], false, 0, ""));
        U_Box_Result.instance.OnClick_GachaResult();
        Assert.Single(U_Box_Result.instance.Entity.GetAllInChildren<U_Slot_GachaItem>());
        Play(0.1f * count + 0.1f);
        return
        [
            .. U_Box_Result
                .instance.Entity.GetAllInChildren<U_Slot_GachaItem>()
                .Select(tile => Vector2.Round(tile.Entity.Get<Widget>()!.DrawnCenter)),
        ];
    }

    [Theory]
    [InlineData(2, 1, 1280, 720)]
    [InlineData(3, 1, 1280, 720)]
    [InlineData(4, 1, 1280, 720)]
    [InlineData(5, 2, 1280, 720)]
    [InlineData(9, 3, 1280, 720)]
    [InlineData(2, 1, 1024, 768)]
    [InlineData(11, 3, 1024, 768)]
    public void The_won_tiles_sit_four_to_a_row_and_a_short_first_row_is_centred(
        int count,
        int rows,
        int windowWidth,
        int windowHeight
    )
    {
        Display.Fit(windowWidth, windowHeight);
        var tiles = Tiles(count);
        var list = U_Box_Result.instance.Entity.FindDeep("results")!.FindDeep("content")!.Get<Widget>()!;
        var shown = U_Box_Result.instance.Entity.GetAllInChildren<U_Slot_GachaItem>().ConvertAll(tile => tile.Widget);

        Assert.Equal(count, tiles.Count);
        Assert.Equal(rows, tiles.Select(tile => tile.Y).Distinct().Count());
        var first = tiles.Take(Math.Min(count, 4)).ToList();
        Assert.All(first, tile => Assert.Equal(first[0].Y, tile.Y));
        Assert.Equal(list.DrawnCenter.X, (first[0].X + first[^1].X) / 2, 1f);
        Assert.All(tiles.Skip(4), (tile, i) => Assert.Equal(tiles[i % 4].X, tile.X));
        Assert.All(
            shown,
            tile =>
                Assert.InRange(Math.Abs(tile.DrawnCenter.X - list.DrawnCenter.X) + tile.Size.X / 2, 0, list.Size.X / 2)
        );
    }

    [Fact]
    public void The_box_counter_stays_over_the_grid_of_several_rewards()
    {
        var screen = U_Box_Result.instance;
        var exp = new M_REWARD { TYPE = TYPE_REWARD.EXP, ITEM = [10] };
        Assert.True(screen.View([exp, exp, exp], false, 0, ""));
        // Each of the three boxes takes 1.9 s and its reward 1 s more.
        Play(9.5f);
        Assert.True(screen.Entity.FindDeep("results")!.ActiveInTree);
        Assert.Contains("3/3", Texts(screen));
    }
}
