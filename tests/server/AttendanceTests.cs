/*
 * Checks how the server marks attendance days, counts days in a row, mails rewards and hands out
 * the claims for ten and twenty days. The tests sign in by serial, move the shared test clock by
 * whole days and read the board from the sign-in reply or the attend call. As the clock starts at
 * 23:30 UTC and only moves forward, the order of advances and sign-ins decides which day is
 * marked.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class AttendanceTests : ServerTest
{
    /// <summary>Inside the event of days in a row that the tables hold, late in a month, as the months do not matter.</summary>
    public AttendanceTests() => Time.SetUtcNow(new DateTimeOffset(2027, 1, 27, 23, 30, 0, TimeSpan.Zero));

    /// <summary>
    /// Opens a new probe each time, so a call is a full new sign-in of the same account and not the
    /// reuse of a session.
    /// </summary>
    private async Task<JsonNode> Login(long serial = 1) =>
        await new WebProbe(Address).LoginAsync(serial, $"probe {serial}");

    /// <summary>
    /// The marked days of the board. They are numbered by attendance and not by calendar date, so
    /// they stay gapless when a day is missed.
    /// </summary>
    private static int[] Days(JsonNode login) => [.. login["ATTEND"]!.AsArray().Select(day => (int)day!)];

    private static async Task<List<string>> LetterKeys(WebProbe web) =>
        [.. (await web.CallAsync("msg_list")).Data.AsArray().Select(letter => (string)letter!["CONTEXT"]!["K"]!)];

    [Fact]
    public async Task Each_day_counts_once_in_order_and_its_rewards_come_by_mail()
    {
        var first = await Login();
        Assert.Equal([1], Days(first));
        Assert.Equal((1, 1), ((int)first["TODAY"]!, (int)first["COUNT"]!));
        Assert.Equal([0, 0], first["ACC1020"]!.AsArray().Select(flag => (int)flag!));
        // This count is the run of days in a row, kept apart from the count of days on the board.
        Assert.Equal(1, (int)first["ATTEND_SERIAL"]![0]!["COUNT"]!);

        // A second sign-in the same day counts nothing and sends nothing more.
        var again = await Login();
        Assert.Equal([1], Days(again));
        Assert.Empty(again["ATTEND_SERIAL"]!.AsArray());
        var web = new WebProbe(Address);
        await web.LoginAsync(1, "probe 1");
        // Three sign-ins on one day have left just two letters, one for the run and one for the
        // board day. A probe is kept here because Login gives back only the reply.
        Assert.Equal(["LETTER_ATTEND_SERIAL", "LETTER_ATTEND_DAY"], await LetterKeys(web));

        Time.Advance(TimeSpan.FromDays(1));
        var second = await Login();
        Assert.Equal([1, 2], Days(second));
        Assert.Equal((2, 2), ((int)second["TODAY"]!, (int)second["ATTEND_SERIAL"]![0]!["COUNT"]!));

        // A day missed breaks the days in a row but not the board.
        Time.Advance(TimeSpan.FromDays(2));
        // The clock went from the 28th to the 30th, so the run starts over at 1 while the board
        // moves on to its third day.
        var third = await Login();
        Assert.Equal([1, 2, 3], Days(third));
        Assert.Equal(1, (int)third["ATTEND_SERIAL"]![0]!["COUNT"]!);
        Assert.Equal(3, (int)third["COUNT"]!);
    }

    [Fact]
    public async Task A_player_who_stays_signed_in_past_midnight_marks_the_new_day_once_and_only_for_themselves()
    {
        var web = new WebProbe(Address);
        await web.LoginAsync(1, "probe 1");
        var other = new WebProbe(Address);
        await other.LoginAsync(2, "probe 2");
        Time.Advance(TimeSpan.FromDays(1));

        // Joins one player's id to the other's token. The server must refuse the pair, or a player
        // could mark days for someone else.
        var forged = new WebProbe(Address)
        {
            UserId = other.UserId,
            Token = web.Token,
            Counter = 1000,
        };
        Assert.Equal("SERVER_SIGNED_OUT", (await forged.CallAsync("attend")).Error);

        var marked = (await web.CallAsync("attend")).Data;
        var again = (await web.CallAsync("attend")).Data;
        // One letter comes from the first sign-in and one from the first attend call; the second
        // call sends none.
        Assert.Equal(2, (await LetterKeys(web)).Count(key => key == "LETTER_ATTEND_DAY"));
        var signedIn = await Login();
        foreach (var view in new[] { marked, again, signedIn })
            Assert.Equal([1, 2], Days(view));

        // The other player's day is theirs to mark.
        var theirs = (await other.CallAsync("attend")).Data;
        Assert.Equal([1, 2], Days(theirs));
    }

    [Fact]
    public async Task The_rewards_for_ten_and_twenty_days_are_claimed_once_each_and_only_when_reached()
    {
        var web = new WebProbe(Address);
        // Each pass signs in and then advances, so the loop ends on the eleventh day with ten days
        // marked.
        for (var day = 1; day <= 10; day++)
        {
            await web.LoginAsync(1, "probe 1");
            Time.Advance(TimeSpan.FromDays(1));
        }
        // Reading the letters takes them off the list, so the later check sees only the letter of
        // the claim.
        foreach (var letter in (await web.CallAsync("msg_list")).Data.AsArray())
            await web.CallAsync("msg_read", new { ID = (long)letter!["ID"]!, RES = 0 });

        // Twenty is a real claim not yet reached, while 11 is no claim at all, hence the two
        // different errors.
        Assert.Equal("SERVER_ATTEND_TOO_FEW_DAYS", (await web.CallAsync("attend_1020", new { DAY = 20 })).Error);
        Assert.Equal("SERVER_BAD_REQUEST", (await web.CallAsync("attend_1020", new { DAY = 11 })).Error);
        Assert.Equal(1, (int)(await web.CallAsync("attend_1020", new { DAY = 10 })).Data["RESULT"]!);
        Assert.Equal("SERVER_ATTEND_TAKEN", (await web.CallAsync("attend_1020", new { DAY = 10 })).Error);
        Assert.Equal(["LETTER_ATTEND_DAYS"], await LetterKeys(web));

        var login = await Login();
        // The first flag stands for the ten-day claim and the second for the twenty-day one.
        Assert.Equal([1, 0], login["ACC1020"]!.AsArray().Select(flag => (int)flag!));
    }

    [Fact]
    public async Task A_new_round_of_the_board_begins_after_its_last_day_with_its_claims_open_again()
    {
        var web = new WebProbe(Address);
        var days = (await SignIn()).Web;
        var board = (await days.CallAsync("attend_list")).Data["M_DAYLY_REWARD"]!.AsArray();
        // Only the rows numbered below 100 count as days of the board, so the length of a round
        // follows the table.
        var boardDays = board.Count(row => (int)row!["DAY"]! < 100);
        // Here the clock advances before the sign-in, so the loop ends on the board's last day and
        // the claim below still belongs to this round.
        for (var day = 1; day <= boardDays; day++)
        {
            Time.Advance(TimeSpan.FromDays(1));
            await web.LoginAsync(2, "probe 2");
        }
        // Taking a claim gives the new round something to clear; without it the two zero flags
        // below would prove nothing.
        Assert.Equal(1, (int)(await web.CallAsync("attend_1020", new { DAY = 20 })).Data["RESULT"]!);

        Time.Advance(TimeSpan.FromDays(1));
        var next = await Login(2);
        Assert.Equal([1], Days(next));
        Assert.Equal(1, (int)next["TODAY"]!);
        Assert.Equal([0, 0], next["ACC1020"]!.AsArray().Select(flag => (int)flag!));
        Assert.Equal(7, (int)(await days.CallAsync("attend_serial")).Data["ATTEND_SERIAL_INFO"]!.AsArray().Count);
    }
}
