/*
 * Plays the daily solo challenge through web calls and checks its opening hours, hearts, score
 * cap, rankings, purchases and rewards. Info reads a player's standing, and Run goes through a
 * whole run: join, let the time pass, report the score. The server's clock moves only when a test
 * advances it, so each test decides the hour, day and week that the server sees. Hearts, scores
 * and claims build up in the test's own server, which makes the order of the calls matter. A
 * second class checks that unusable opening hours keep a server from starting at all.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

/// <summary>
/// The hours form pairs of opening and closing time, here 0 to 2 and 22 to 23. With a single free
/// heart a day, a second run on the same day needs a purchase first.
/// </summary>
public class SoloChallengeTests : ServerTest
{
    // The test clock starts at midnight, UTC, inside the first pair of hours.
    protected override ServerOptions Options =>
        base.Options with
        {
            SoloChallenge = new SoloChallengeOptions(
                [0, 2, 22, 23],
                DailyHearts: 1,
                HeartPrice: 40,
                HeartsPerPurchase: 3
            ),
        };

    private static async Task<JsonNode> Info(PlayerProbe player) => (await player.Web.CallAsync("sd_game_info")).Data;

    /// <summary>
    /// Works on any reply that carries M_MONEY, so a purchase or a result can be read like the
    /// info.
    /// </summary>
    private static int Hearts(JsonNode reply) => (int)reply["M_MONEY"]!["HEART"]!;

    /// <summary>
    /// Returns the score that the server credited, which can be lower than the one reported. The
    /// join needs an open hour and a heart. The clock stays advanced afterwards, so runs in one
    /// test add up: two of three minutes each end at 00:06, still within the first pair of hours.
    /// </summary>
    private async Task<int> Run(PlayerProbe player, int score, int minutes = 3)
    {
        Assert.True((await player.Web.CallAsync("sd_game_join")).Succeeded);
        Time.Advance(TimeSpan.FromMinutes(minutes));
        return (int)(await player.Web.CallAsync("sd_game_result", new { SCORE = score })).Data["SCORE"]!;
    }

    [Fact]
    public async Task A_run_spends_a_heart_and_its_score_ranks_the_day_and_the_week()
    {
        var (player, rival) = (await SignIn(), await SignIn());
        var info = await Info(player);
        Assert.Equal([0, 2, 22, 23], info["INFO"]!["TIME"]!.AsArray().Select(hour => (int)hour!));
        Assert.Equal(1, Hearts(info));
        // Rank 0 stands for a player without a score today.
        Assert.Equal(0, (int)info["NOW_RANK"]!["RANK"]!);

        Assert.Equal(40, await Run(player, 40));
        Assert.Equal(25, await Run(rival, 25));
        // It is 00:06 and the challenge is open, so the refusal is due to the spent heart.
        Assert.Equal("SERVER_SOLO_NO_HEARTS", (await player.Web.CallAsync("sd_game_join")).Error);
        // The first result ended the player's run, so a second one has no run to belong to.
        Assert.Equal("SERVER_SOLO_NO_RUN", (await player.Web.CallAsync("sd_game_result", new { SCORE = 10 })).Error);

        info = await Info(rival);
        // The rival's 25 points come second to the player's 40, in the day's ranking and in the
        // week's.
        Assert.Equal((0, 25, 2), (Hearts(info), (int)info["INFO"]!["DAY_SCORE"]!, (int)info["NOW_RANK"]!["RANK"]!));
        Assert.Equal(2, (int)info["WEEKLY_RANK"]!["RANK"]!);
        var ranking = (await rival.Web.CallAsync("sd_rank_daily")).Data.AsArray();
        Assert.Equal([player.Id, rival.Id], ranking.Select(entry => (int)entry!["USER_INFO_SUMMARY"]!["USER_GUID"]!));
        Assert.Equal([1, 2], ranking.Select(entry => (int)entry!["ID"]!));
    }

    [Fact]
    public async Task Outside_the_hours_a_run_is_refused_and_keeps_its_heart()
    {
        var player = await SignIn();
        // The clock now reads exactly 02:00, which is already closed: the closing hour itself is
        // not part of the opening.
        Time.Advance(TimeSpan.FromHours(2));
        Assert.Equal("SERVER_SOLO_CLOSED", (await player.Web.CallAsync("sd_game_join")).Error);
        // 22:00 on the same day, the first moment of the second pair. As no new day has begun, the
        // heart is the one that the refused join left alone.
        Time.Advance(TimeSpan.FromHours(20));
        Assert.Equal(1, Hearts(await Info(player)));
        Assert.True((await player.Web.CallAsync("sd_game_join")).Succeeded);
    }

    [Fact]
    public async Task A_score_counts_no_more_than_the_run_could_earn()
    {
        var player = await SignIn();
        Assert.Equal(MostPerMinute, await Run(player, 1_000_000, minutes: 1));
        // The cap applies to the stored score as well as to the reply.
        Assert.Equal(MostPerMinute, (int)(await Info(player))["INFO"]!["DAY_SCORE"]!);
    }

    /// <summary>
    /// The most that a run of one minute is credited with, 120 points. The other tests report 50 at
    /// most, so the cap never touches their scores.
    /// </summary>
    private const int MostPerMinute = 20 * 6;

    [Fact]
    public async Task Hearts_cost_cash_and_the_daily_reward_is_claimed_once_a_day()
    {
        var player = await SignIn();
        var cash = (int)(await Info(player))["M_MONEY"]!["CASH"]!;
        var bought = (await player.Web.CallAsync("sd_game_buy")).Data["M_MONEY"]!;
        // The free heart and the three bought ones make 4.
        Assert.Equal((4, cash - 40), ((int)bought["HEART"]!, (int)bought["CASH"]!));
        // Holds only while a new account starts with less than 80 cash, the price of two
        // purchases. The refused one must leave the hearts at 4.
        Assert.Equal("SERVER_CANNOT_AFFORD", (await player.Web.CallAsync("sd_game_buy")).Error);
        Assert.Equal(4, Hearts(await Info(player)));

        Assert.Equal("SERVER_NOTHING_TO_CLAIM", (await player.Web.CallAsync("sd_reward_daily_receive")).Error);
        await Run(player, 40);
        var info = await Info(player);
        // DAY_IDX is the reward that can be claimed next, and 0 means that there is none.
        Assert.Equal(1, (int)info["INFO"]!["DAY_IDX"]!);
        // Read after the run, so that the sums below contain nothing but the rewards.
        var gold = (int)info["M_MONEY"]!["GOLD"]!;

        // 40 points reach the first two rewards of the day: each is claimed once, in turn.
        var first = (await player.Web.CallAsync("sd_reward_daily_receive")).Data;
        Assert.Equal((1, 2), ((int)first["RES_DAY_IDX"]!, (int)first["DAY_IDX"]!));
        Assert.Equal(gold + 300, (int)first["M_MONEY"]!["GOLD"]!);
        var second = (await player.Web.CallAsync("sd_reward_daily_receive")).Data;
        // The second claim empties the list. It is worth 600 gold, as the total below is 900 and
        // the first gave 300.
        Assert.Equal((2, 0), ((int)second["RES_DAY_IDX"]!, (int)second["DAY_IDX"]!));
        Assert.Equal("SERVER_NOTHING_TO_CLAIM", (await player.Web.CallAsync("sd_reward_daily_receive")).Error);
        // The new server opens the same data folder on the same clock, so it is still the same
        // day, and only saved claims can explain the refusal. Serial 1 signs in to the first
        // account again; without it, SignIn would make a new player.
        await Restart();
        player = await SignIn(serial: 1);
        Assert.Equal("SERVER_NOTHING_TO_CLAIM", (await player.Web.CallAsync("sd_reward_daily_receive")).Error);
        Assert.Equal(gold + 900, (int)(await Info(player))["M_MONEY"]!["GOLD"]!);

        var tables = (await player.Web.CallAsync("sd_reward_list")).Data;
        Assert.Equal([0, 5], tables["DAY_REWARD"]![0]!["RANK"]!.AsArray().Select(value => (int)value!));
        Assert.Equal(1, (int)tables["WEEK_REWARD"]![0]!["TYPE"]!);
    }

    [Fact]
    public async Task The_replies_keep_their_shape()
    {
        var player = await SignIn();
        var shapes = new StringBuilder();
        // Adds one line per call, its code and the shape of its reply, with types in place of
        // values. A refused call fails here at once, with its code and error, instead of as a
        // puzzling difference in the text below.
        async Task Call(string code, object? body = null)
        {
            var reply = await player.Web.CallAsync(code, body);
            Assert.True(reply.Succeeded, $"{code} was refused with {reply.Error}");
            shapes.Append(code).Append(' ').AppendLine(ReplyShapeTests.Shape(reply.BodyUtf8));
        }

        // The order matters: the result needs the join, the ranking needs a score to have a row to
        // show, and the daily reward must be claimed before the clock leaves that day.
        await Call("sd_game_info");
        await Call("sd_game_join");
        Time.Advance(TimeSpan.FromMinutes(3));
        await Call("sd_game_result", new { SCORE = 40 });
        await Call("sd_game_buy");
        await Call("sd_rank_daily");
        await Call("sd_reward_list");
        await Call("sd_reward_daily_receive");
        // Only a finished week has a weekly reward to claim.
        Time.Advance(TimeSpan.FromDays(7));
        await Call("sd_game_info");
        await Call("sd_reward_weekly_receive");

        // One line per call, in the order made above, so a call added or moved there needs the
        // same change here.
        Assert.Equal(
            """
            sd_game_info {INFO:{DAY_SCORE:int,DAY_IDX:int,WEEK_TIME:int,WEEK_IDX:int,TIME:[int]},NOW_RANK:{SCORE:int,RANK:int,RATIO:text},WEEKLY_RANK:{SCORE:int,RANK:int,RATIO:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_game_join {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_game_result {SCORE:int,M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_game_buy {M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_rank_daily [{ID:int,RANK:int,TOTAL:int,SCORE:int,USER_INFO_SUMMARY:{USER_GUID:int,NAME:text,EXP:int}}]
            sd_reward_list {DAY_REWARD:[{REWARD:{TYPE:int,ITEM:[int]},TYPE:int,RANK:[int]}],WEEK_REWARD:[{REWARD:{TYPE:int,ITEM:[int]},TYPE:int,RANK:[int]}]}
            sd_reward_daily_receive {REWARD:{TYPE:int,ITEM:[int]},RES_DAY_IDX:int,DAY_IDX:int,M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_game_info {INFO:{DAY_SCORE:int,DAY_IDX:int,WEEK_TIME:int,WEEK_IDX:int,TIME:[int]},NOW_RANK:{SCORE:int,RANK:int,RATIO:text},WEEKLY_RANK:{SCORE:int,RANK:int,RATIO:text},M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            sd_reward_weekly_receive {REWARD:{TYPE:int,ITEM:[int]},RES_WEEK_IDX:int,WEEK_IDX:int,M_MONEY:{GOLD:int,CASH:int,CASH_FREE:int,CASH_PAID:int,HEART:int}}
            """,
            shapes.ToString().TrimEnd()
        );
    }

    [Fact]
    public async Task Last_weeks_rank_earns_its_weekly_reward_once()
    {
        var player = await SignIn();
        await Run(player, 50);
        Assert.Equal(0, (int)(await Info(player))["INFO"]!["WEEK_IDX"]!);
        // Seven days reach the next week whatever day a week begins on, and never skip one, so the
        // run always lies in the week just past.
        Time.Advance(TimeSpan.FromDays(7));
        Assert.Equal(1, (int)(await Info(player))["INFO"]!["WEEK_IDX"]!);
        var claim = (await player.Web.CallAsync("sd_reward_weekly_receive")).Data;
        // The claim names the reward given, 1, and then 0, as nothing is left to claim.
        Assert.Equal((1, 0), ((int)claim["RES_WEEK_IDX"]!, (int)claim["WEEK_IDX"]!));
        Assert.Equal("SERVER_NOTHING_TO_CLAIM", (await player.Web.CallAsync("sd_reward_weekly_receive")).Error);
    }
}

/// <summary>
/// Stands apart from ServerTest, whose set-up would start a server before the test could run.
/// </summary>
public class SoloChallengeSettingTests
{
    /// <summary>
    /// In turn: an hour past 23, an hour below 0, and an odd count, whose 15 opens a period that
    /// nothing closes.
    /// </summary>
    [Theory]
    [InlineData(new[] { 22, 24 })]
    [InlineData(new[] { -1, 2 })]
    [InlineData(new[] { 9, 12, 15 })]
    public async Task Hours_that_a_client_could_misread_stop_the_server_from_starting(int[] hours)
    {
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "never-made"),
            ContentFolder = "",
            SoloChallenge = new SoloChallengeOptions(hours),
        };
        await Assert.ThrowsAsync<ServerStartException>(() => LocalServer.StartAsync(options));
    }
}
