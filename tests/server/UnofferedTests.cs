/*
 * Sends requests that must give nothing and shows it by what stays the same: the player's data,
 * the number of letters and the number of accounts. Besides unoffered claims it covers how
 * accounts come about and how reports from clients enter the server's log. The evidence comes from
 * three places: later web calls, the database opened through Books, and the captured LogLines.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

/// <summary>The requests for what the tables do not hold: they list nothing, and a claim pays nothing.</summary>
public class UnofferedTests : ServerTest
{
    [Fact]
    public async Task Claims_for_what_the_tables_do_not_hold_are_refused_and_pay_nothing()
    {
        var web = (await SignIn()).Web;
        // A reward could arrive in the player's data or as a letter, so both are noted before the
        // claims.
        var before = (await web.CallAsync("myinfo")).Data;
        var letters = (await web.CallAsync("msg_list")).Data.AsArray().Count;

        (string Code, object? Body, string Error)[] cases =
        [
            ("gacha", new { TYPE = 0, TIMES = 1 }, "SERVER_NO_LUCKY_DRAW"),
            ("gacha", new { TYPE = 2, TIMES = 10 }, "SERVER_NO_LUCKY_DRAW"),
            ("reattend", null, "SERVER_NO_COMEBACK_REWARD"),
            ("event_20150925", null, "SERVER_EVENT_OVER"),
            ("zb_game_result", new { RESULT = 1 }, "SERVER_NOT_IN_MATCH"),
            ("zb_game_result", new { RESULT = 7 }, "SERVER_BAD_REQUEST"),
            ("platform_link", new { GPLUS = "someone", EMAIL = "someone@example.com" }, "SERVER_NO_PLATFORM_LINK"),
        ];
        foreach (var (code, body, error) in cases)
        {
            // The code is compared along with the error so that a failure names the request it
            // came from.
            Assert.Equal((code, error), (code, (await web.CallAsync(code, body)).Error));
            // A claim asked twice is refused twice.
            Assert.Equal((code, error), (code, (await web.CallAsync(code, body)).Error));
        }

        // Compares the whole of myinfo, so a change in any field would show, not just in money or
        // inventory.
        Assert.True(JsonNode.DeepEquals(before, (await web.CallAsync("myinfo")).Data));
        Assert.Equal(letters, (await web.CallAsync("msg_list")).Data.AsArray().Count);
        Assert.Empty((await web.CallAsync("reattend_list")).Data["M_DAYLY_REWARD"]!.AsArray());
        Assert.Empty((await web.CallAsync("zb_reward_list")).Data["REWARD"]!.AsArray());
        Assert.Null((await web.CallAsync("zb_game_info")).Data["INFO"]);
    }

    [Fact]
    public async Task Only_a_sign_in_with_a_secret_makes_an_account()
    {
        // This probe has not signed in; the request has to be refused for want of an account, not
        // for a bad body.
        var anyone = new WebProbe(Address);
        Assert.Equal(
            "SERVER_ACCOUNTS_MADE_AT_SIGN_IN",
            (await anyone.CallAsync("create", new { VERSION = 190, UDID = "device" })).Error
        );
        using (var books = Books())
        {
            // The same command runs twice and counts afresh each time, so the difference of one is
            // due to the sign-in between them.
            using var count = books.CreateCommand();
            count.CommandText = "SELECT COUNT(*) FROM accounts";
            var seeded = (long)count.ExecuteScalar()!;
            await anyone.LoginAsync(1, "probe 1");
            Assert.Equal(seeded + 1, (long)count.ExecuteScalar()!);
        }
    }

    [Fact]
    public async Task A_reported_client_log_reaches_the_servers_log_on_one_line_and_cut_short()
    {
        var web = (await SignIn()).Web;
        // The report has 3012 characters and a line break. It must come out as one line below
        // 2200, with a space for the break, so that a client can neither forge log lines nor flood
        // the log.
        var report = "first\nsecond" + new string('x', 3_000);
        Assert.Equal(1, (int)(await web.CallAsync("save_log", new { LOG = report })).Data["RESULT"]!);

        var line = Assert.Single(LogLines, line => line.Contains("first second", StringComparison.Ordinal));
        Assert.DoesNotContain('\n', line);
        Assert.True(line.Length < 2_200, $"The line holds {line.Length} characters.");
        // A body without LOG is refused, not logged as an empty report.
        Assert.Equal("SERVER_BAD_REQUEST", (await web.CallAsync("save_log", new { })).Error);
    }

    [Fact]
    public async Task Each_accounts_log_reports_are_rationed()
    {
        var (reporter, other) = ((await SignIn()).Web, (await SignIn()).Web);
        // These options start no server; they are made only to read the default rate, which the
        // test takes to be that of the running server.
        var rate = new ServerOptions { DataFolder = "", ContentFolder = "" }.ClientLogRate;
        // Uses up the whole ration while the clock stands still, so the next report is one too
        // many.
        for (var report = 0; report < rate.Count; report++)
            Assert.True((await reporter.CallAsync("save_log", new { LOG = $"report {report}" })).Succeeded);

        Assert.Equal("SERVER_TOO_FAST", (await reporter.CallAsync("save_log", new { LOG = "one more" })).Error);
        // The ration belongs to the account, so one player's reports do not silence another's.
        Assert.True((await other.CallAsync("save_log", new { LOG = "another's" })).Succeeded);
        // Exactly the accepted reports are in the log; the refused one left no line.
        Assert.Equal(rate.Count, LogLines.Count(line => line.Contains($"Account {reporter.UserId} reports")));
        // One full period later the reporter may report again.
        Time.Advance(rate.Period);
        Assert.True((await reporter.CallAsync("save_log", new { LOG = "later" })).Succeeded);
    }
}
