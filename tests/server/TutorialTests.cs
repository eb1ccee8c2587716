namespace Zarn.Server.Tests;

public class TutorialTests : ServerTest
{
    private static async Task<(int Gold, int Cash)> Money(PlayerProbe player)
    {
        var money = (await player.Web.CallAsync("money")).Data["M_MONEY"]!;
        return ((int)money["GOLD"]!, (int)money["CASH"]!);
    }

    private static async Task<int> Finished(PlayerProbe player) =>
        (int)(await player.Web.CallAsync("myinfo")).Data["RECORD"]!["TUTORIAL"]!;

    [Fact]
    public async Task Each_part_is_kept_and_paid_once_and_a_stale_report_takes_nothing_away()
    {
        var player = await SignIn();
        var start = await Money(player);

        Assert.Null((await player.Web.CallAsync("tutorial", new { VALUE = 1, REWARD = 1 })).Error);
        Assert.Null((await player.Web.CallAsync("tutorial", new { VALUE = 1, REWARD = 1 })).Error);
        Assert.Equal((start.Gold + 1000, start.Cash), await Money(player));

        Assert.Null((await player.Web.CallAsync("tutorial", new { VALUE = 5, REWARD = 3 })).Error);
        Assert.Equal((start.Gold + 1000, start.Cash + 10), await Money(player));
        // A report that misses a part already kept does not clear it.
        Assert.Null((await player.Web.CallAsync("tutorial", new { VALUE = 2, REWARD = 2 })).Error);
        Assert.Equal(7, await Finished(player));

        await Restart();
        player = await SignIn(serial: 1);
        Assert.Null((await player.Web.CallAsync("tutorial", new { VALUE = 7, REWARD = 2 })).Error);
        Assert.Equal((start.Gold + 2500, start.Cash + 10), await Money(player));
        Assert.Equal(7, await Finished(player));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(1, 5)]
    [InlineData(16, 1)]
    [InlineData(-1, 1)]
    [InlineData(2, 1)]
    public async Task A_report_of_a_part_that_it_does_not_mark_finished_is_refused(int value, int reward)
    {
        var player = await SignIn();
        var start = await Money(player);
        Assert.Equal(
            "SERVER_BAD_REQUEST",
            (await player.Web.CallAsync("tutorial", new { VALUE = value, REWARD = reward })).Error
        );
        Assert.Equal(start, await Money(player));
        Assert.Equal(0, await Finished(player));
    }
}
