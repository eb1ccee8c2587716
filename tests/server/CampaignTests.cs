/*
 * Covers the single-player stages, gift codes and the announcement of bonus periods. Stage tests
 * enter a room built by Stage, play it through PlayStage, and compare the rewards in the match
 * report with the balance from Money and the list from Rewarded. Gift code tests compare balances
 * around a call, and the last test starts a second server with periods of its own.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class CampaignTests : ServerTest
{
    /// <summary>
    /// The slots where a stage seats the opposing bots. The player sits in slot 0, and party bots,
    /// if the stage has any, follow from slot 1.
    /// </summary>
    private static readonly int[] Opponents = [8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>
    /// The stage number travels in the AiGrade byte, so it must not exceed 255. The map is the same
    /// for all stages used here.
    /// </summary>
    private static IMessage Stage(int stage) =>
        new CreateRoomRequest
        {
            RoomType = RoomType.ModeSingle,
            RoomOption = new() { MapId = 1, AiGrade = (byte)stage },
        };

    private static async Task<(int Gold, int Cash)> Money(PlayerProbe player)
    {
        var money = (await player.Web.CallAsync("money")).Data["M_MONEY"]!;
        return ((int)money["GOLD"]!, (int)money["CASH"]!);
    }

    /// <summary>Plays a minute on the stage as the only person in its room, and reports the outcome.</summary>
    private async Task<JsonNode> PlayStage(PlayerProbe player, int outcome)
    {
        var match = (await player.PlayAsync()).BattleIndex;
        Time.Advance(TimeSpan.FromSeconds(60));
        // The room goes back to Ready before the result is reported, which also lets the same room
        // be played again.
        await player.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var result = await player.Web.CallAsync(
            "battle_result",
            new
            {
                BATTLE_INDEX = match,
                WIN = outcome,
                COUNT_TIME = 60,
            }
        );
        // Passing the error as the message shows the server's reason when a report is refused.
        Assert.True(result.Succeeded, result.Error);
        return result.Data;
    }

    /// <summary>
    /// Although the field is called MAP_ID, it carries the stage number: stages 1, 2 and 3 of the
    /// one map come back as 1, 2 and 3.
    /// </summary>
    private static int[] Rewarded(JsonNode reply) =>
        [.. reply["SINGLE_MODE_REWARD_INFO"]!.AsArray().Select(entry => (int)entry!["MAP_ID"]!)];

    [Theory]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(101, new int[0])]
    public async Task A_stage_room_seats_its_bots_and_a_bonus_stage_has_no_party(int stage, int[] party)
    {
        var player = await SignIn();
        Assert.Equal(0, await player.EnterAsync(Stage(stage)));

        var slots = player.Room.Slot!;
        // A slot value of 2 marks a bot. Stage 2 gives slots 1 to 3 and 8 to 15, while the bonus
        // stage 101 gives only 8 to 15.
        Assert.Equal([.. party, .. Opponents], Enumerable.Range(0, slots.Length).Where(slot => slots[slot] == 2));
        Assert.Equal(player.Web.UserId, slots[0]);
    }

    [Fact]
    public async Task A_stage_pays_its_reward_on_the_first_win_only()
    {
        var player = await SignIn();
        await player.EnterAsync(Stage(1));
        var before = await Money(player);

        // The loss comes first to show that it neither pays the reward nor uses it up for the
        // later win.
        var lost = await PlayStage(player, outcome: 0);
        Assert.Empty(lost["M_RECORD_BATTLE"]!["REWARD"]!.AsArray());
        Assert.Empty(Rewarded((await player.Web.CallAsync("single_mode_reward")).Data));

        var won = await PlayStage(player, outcome: 2);
        var reward = won["M_RECORD_BATTLE"]!["REWARD"]!.AsArray().Single()!;
        Assert.Equal((0, 500), ((int)reward["TYPE"]!, (int)reward["ITEM"]![0]!));
        var afterWin = await Money(player);
        var matchGold = (int)won["M_RECORD_BATTLE"]!["GOLD"]!;
        // Only a lower bound, as the first balance was read before the lost match, and whatever
        // that match paid is in the difference too. For whole numbers it means at least 500 plus
        // the gold of the won match.
        Assert.True(afterWin.Gold - before.Gold > 500 + matchGold - 1);

        var again = await PlayStage(player, outcome: 2);
        Assert.Empty(again["M_RECORD_BATTLE"]!["REWARD"]!.AsArray());
        // Exact this time, since nothing lies between the two balances but this one match: a
        // repeated win pays the match gold alone.
        Assert.Equal(afterWin.Gold + (int)again["M_RECORD_BATTLE"]!["GOLD"]!, (await Money(player)).Gold);

        // The list of rewarded stages must survive a restart, or the stage could pay its first win
        // again.
        await Restart();
        player = await SignIn(serial: 1);
        var rewards = (await player.Web.CallAsync("single_mode_reward")).Data;
        Assert.Equal(new[] { 1 }, Rewarded(rewards));
    }

    [Fact]
    public async Task A_stage_pays_only_once_the_stages_before_it_on_the_map_are_cleared()
    {
        var player = await SignIn();
        await player.EnterAsync(Stage(3));
        // Winning stage 3 too early pays nothing, but it does not use up the reward either, as the
        // win after stages 1 and 2 shows.
        Assert.Empty((await PlayStage(player, outcome: 2))["M_RECORD_BATTLE"]!["REWARD"]!.AsArray());

        foreach (var (stage, gold) in new[] { (1, 500), (2, 700) })
        {
            await player.EnterAsync(Stage(stage));
            var reward = (await PlayStage(player, outcome: 2))["M_RECORD_BATTLE"]!["REWARD"]!.AsArray().Single()!;
            Assert.Equal(gold, (int)reward["ITEM"]![0]!);
        }
        await player.EnterAsync(Stage(3));
        var cash = (await PlayStage(player, outcome: 2))["M_RECORD_BATTLE"]!["REWARD"]!.AsArray().Single()!;
        // Type 1 is cash, so stage 3 pays 10 cash where the first two stages pay gold.
        Assert.Equal((1, 10), ((int)cash["TYPE"]!, (int)cash["ITEM"]![0]!));
        Assert.Equal(new[] { 1, 2, 3 }, Rewarded((await player.Web.CallAsync("single_mode_reward")).Data));
    }

    [Fact]
    public async Task A_bonus_stage_pays_no_stage_reward()
    {
        var player = await SignIn();
        await player.EnterAsync(Stage(101));

        Assert.Empty((await PlayStage(player, outcome: 2))["M_RECORD_BATTLE"]!["REWARD"]!.AsArray());
        Assert.Empty(Rewarded((await player.Web.CallAsync("single_mode_reward")).Data));
    }

    [Theory]
    [InlineData("MADEUPCODE", "SERVER_NO_SUCH_GIFT_CODE")]
    [InlineData("", "SERVER_NO_SUCH_GIFT_CODE")]
    [InlineData("ZARNWELCOM", "SERVER_NO_SUCH_GIFT_CODE")]
    public async Task A_code_that_is_no_gift_is_refused_and_pays_nothing(string code, string refusal)
    {
        var player = await SignIn();
        var before = await Money(player);

        Assert.Equal(refusal, (await player.Web.CallAsync("giftcode", new { CODE = code })).Error);
        Assert.Equal(before, await Money(player));
    }

    [Fact]
    public async Task A_gift_code_pays_each_account_once()
    {
        var (player, other) = (await SignIn(), await SignIn());
        var before = await Money(player);

        // Lower case and surrounding spaces are accepted, so the server tidies the code before
        // looking it up.
        var paid = await player.Web.CallAsync("giftcode", new { CODE = " hellosquad " });
        Assert.Equal("SERVER_GIFT_CODE_PAID", (string)paid.Data["TKEY"]!);
        Assert.Equal((before.Gold + 3000, before.Cash), await Money(player));

        // The plain spelling counts as the same code as the one already paid, so changing case or
        // spaces does not earn the gift twice.
        Assert.Equal(
            "SERVER_GIFT_CODE_USED",
            (await player.Web.CallAsync("giftcode", new { CODE = "HELLOSQUAD" })).Error
        );
        Assert.Equal((before.Gold + 3000, before.Cash), await Money(player));
        // Use is recorded per account, so another player can still redeem the code.
        Assert.True((await other.Web.CallAsync("giftcode", new { CODE = "HELLOSQUAD" })).Succeeded);
    }

    [Fact]
    public async Task The_lobby_hears_of_the_bonus_periods_that_have_not_ended()
    {
        var now = Time.GetUtcNow();
        // One period ended an hour ago and the other runs for two more hours, so only the second
        // may be announced.
        HotTime[] periods =
        [
            new(HotTimeKind.Gold, now.AddHours(-3), now.AddHours(-1), 100),
            new(HotTimeKind.Exp, now.AddHours(-1), now.AddHours(2), 50),
        ];
        // The periods are part of the options a server starts with, so this test needs its own
        // server. It gets a separate data folder, as the one from the base class has its own.
        await using var server = await LocalServer.StartAsync(
            Options with
            {
                DataFolder = DataFolder + "-hot",
                HotTimes = periods,
            }
        );
        using var player = await PlayerProbe.SignInAsync(server.BaseAddress, 1);

        var announced = (await player.Web.CallAsync("event", new { VERSION = 190 })).Data["HOT_TIME_EVENT"]!.AsArray();

        var only = Assert.Single(announced)!;
        // Type 1 with rate 50 is the running Exp period.
        Assert.Equal((1, 50), ((int)only["TYPE"]!, (int)only["RATE"]!));
        // DateTime equality compares the time and ignores its kind, so the parsed text must read
        // as the UTC time itself.
        Assert.Equal(
            now.AddHours(2).UtcDateTime,
            DateTime.Parse((string)only["END_TIME"]!, CultureInfo.InvariantCulture)
        );
    }
}
