/*
 * Checks how a clan board row turns a Unix time, given as text, into a date and time in the
 * device's zone. Each test replaces Clock.Wall with a Zoned clock before SetTime is called, so the
 * result doesn't depend on the machine's own zone.
 */
using Zarn.Client.Tests.Data;

namespace Zarn.Client.Tests.Ui;

public class DateItemTests : GameWorld
{
    /// <summary>
    /// 3723 seconds are 3600 + 120 + 3, hence 1:02:03. 1735725600 is 10:00 UTC, which five hours
    /// further west is 5:00. Text that isn't a number empties the label.
    /// </summary>
    [Theory]
    [InlineData("0", 9, "1970/01/01 9:00:00")]
    [InlineData("3723", 0, "1970/01/01 1:02:03")]
    [InlineData("1735725600", -5, "2025/01/01 5:00:00")]
    [InlineData("soon", 0, "")]
    public void A_unix_time_shows_as_the_devices_own_date_and_time(string time, int zoneHours, string shown)
    {
        Clock.Wall = new Zoned(Wall, TimeSpan.FromHours(zoneHours));
        var row = UiRoot.Current!.Inside().Piece<U_Clan_Board_Item>();

        Assert.Same(row, row.SetTime(time));

        Assert.Equal(shown, row.Entity.FindDeep("txt_time")!.Get<Label>()!.Text);
    }

    [Fact]
    public void A_time_given_as_a_number_leaves_the_label_and_its_time_as_they_were()
    {
        Clock.Wall = new Zoned(Wall, TimeSpan.Zero);
        var row = UiRoot.Current!.Inside().Piece<U_Clan_Board_Item>();
        row.SetTime("3723");

        // 0L picks the overload for numbers, which returns the row but changes neither label nor
        // tick.
        Assert.Same(row, row.SetTime(0L));

        Assert.Equal(("1970/01/01 1:02:03", 3723L), (row.Entity.FindDeep("txt_time")!.Get<Label>()!.Text, row.tick));
    }

    /// <summary>
    /// Passes the wrapped clock's time through and replaces only the zone, which has a fixed offset
    /// and no daylight saving rules.
    /// </summary>
    private sealed class Zoned(TimeProvider clock, TimeSpan offset) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("device", offset, "device", "device");

        public override DateTimeOffset GetUtcNow() => clock.GetUtcNow();
    }
}
