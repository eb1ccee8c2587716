/*
 * Tests server time, weekly rewards and the wording of time spans against a clock that moves just
 * when told to. FreshWorld starts it on Wednesday 1 January 2025 at 10:20:30, and the expected
 * dates are counted from there.
 */
namespace Zarn.Client.Tests.Foundation;

public class TimeTests : FreshWorld
{
    private readonly TimeManager time;

    /// <summary>
    /// The base constructor has already installed the stepped clock when the manager is added.
    /// </summary>
    public TimeTests() => time = new Entity("time").Add<TimeManager>();

    [Fact]
    public void The_clock_follows_the_server_when_the_device_is_ahead()
    {
        // The server is 90 s behind the device. Ten seconds later 3610 - 10 = 3600 s remain, which
        // is the hour expected below.
        var server = Wall.GetUtcNow().ToUnixTimeSeconds() - 90;
        time.setTick(server);
        Wall.Advance(10);

        Assert.Equal(server + 10, time.getUnixTime());
        Assert.Equal(TimeSpan.FromHours(1), time.getTimeRemain(server + 3610));
    }

    /// <summary>
    /// At 10:20:30 on Wednesday, 11:00 is still to come today, but 10:00 has passed and moves on a
    /// week to the 8th.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Friday, 4, 3)]
    [InlineData(DayOfWeek.Wednesday, 11, 1)]
    [InlineData(DayOfWeek.Wednesday, 10, 8)]
    [InlineData(DayOfWeek.Monday, 4, 6)]
    public void The_next_weekly_reward_is_never_in_the_past(DayOfWeek day, int hour, int dayOfMonth)
    {
        // The fraction of the present second is kept: the countdown shows whole seconds either way.
        Wall.Advance(0.25);
        Assert.Equal(new DateTime(2025, 1, dayOfMonth, hour, 0, 0, 250), time.GetRemainTime(day, hour, 7));
    }

    /// <summary>
    /// Words show the two largest units and are empty below a minute. Digits let the hours run past
    /// 24: 93784 s is 26 h, 3 min and 4 s.
    /// </summary>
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

    [Theory]
    [InlineData(long.MinValue, -1)]
    [InlineData(long.MaxValue, 1)]
    public void A_time_beyond_the_calendar_is_simply_far_away(long moment, int side) =>
        Assert.Equal(side, Math.Sign(time.getTimeRemain(moment).Ticks));

    /// <summary>
    /// Less than a minute counts as 1 minute, and 7300 s is cut down to 2 hours. Days are counted
    /// up to 180; from 181 a fixed text without a number is used.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(30, "TIME_MM_AGO", 1)]
    [InlineData(7300, "TIME_HH_AGO", 2)]
    [InlineData(180 * 86400, "TIME_DD_AGO", 180)]
    [InlineData(181 * 86400, "FRIEND_UI_035")]
    public void A_past_moment_reads_in_its_largest_unit(int seconds, string key, int count = 0) =>
        Assert.Equal(
            Localization.Format(key, count),
            TimeManager.GetAgoString(TimeManager.GetAgoTime(Clock.UtcNow.AddSeconds(-seconds).Ticks))
        );
}
