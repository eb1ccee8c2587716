namespace Zarn.Client.Tests.Foundation;

public class TimeTests : FreshWorld
{
    private readonly TimeManager time;

    public TimeTests() => time = new Entity("time").Add<TimeManager>();

    [Fact]
    public void The_clock_follows_the_server_when_the_device_is_ahead()
    {
        var server = Wall.GetUtcNow().ToUnixTimeSeconds() - 90;
        time.setTick(server);
        Wall.Advance(10);

        Assert.Equal(server + 10, time.getUnixTime());
        Assert.Equal(TimeSpan.FromHours(1), time.getTimeRemain(server + 3610));
    }

    [Theory]
    [InlineData(DayOfWeek.Friday, 4, 3)]
    [InlineData(DayOfWeek.Wednesday, 11, 1)]
    [InlineData(DayOfWeek.Wednesday, 10, 8)]
    [InlineData(DayOfWeek.Monday, 4, 6)]
    public void The_next_weekly_reward_is_never_in_the_past(DayOfWeek day, int hour, int dayOfMonth) =>
        Assert.Equal(new DateTime(2025, 1, dayOfMonth, hour, 0, 0), time.GetRemainTime(day, hour, 7));

    [Theory]
    [InlineData(-5, "", "")]
    [InlineData(1, "", "00:00:01")]
    [InlineData(60, "1m 0s", "00:01:00")]
    [InlineData(3600, "1h 0m", "01:00:00")]
    [InlineData(86400, "1d 0h", "24:00:00")]
    [InlineData(93784, "1d 2h", "26:03:04")]
    public void A_remaining_time_reads_right_at_the_edges_of_its_units(int seconds, string words, string digits)
    {
        Assert.Equal(words, TimeManager.getRemainString(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(digits, TimeManager.getRemainStringCustom(TimeSpan.FromSeconds(seconds)));
    }
}
