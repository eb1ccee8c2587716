/*
 * Checks how the kills and deaths that clients report for their weapons become the server's
 * ranking. A report only counts for a match the player took part in, once per player, and only
 * once that match has been paid, whichever of the report and the pay comes first. Kill makes the
 * server see kills, EndAndReport ends the match and collects the pay, and Ranking reads the totals
 * back. The long test builds on its own earlier totals, so its steps cannot be reordered.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class WeaponRankingTests : ServerTest
{
    /// <summary>
    /// Kestrel and Harrier are listed as RIFLE and Sparrow as PISTOL, all in season S1.
    /// </summary>
    private const int Kestrel = 80011;
    private const int Harrier = 80021;
    private const int Sparrow = 83011;

    /// <summary>
    /// The order of the slots matters: each position stands for a kind of weapon, the rifle first
    /// and the pistol second.
    /// </summary>
    private static object Report(params (int Id, float Kill, float Death)[] slots) =>
        new
        {
            WEAPON_KD_LIST = slots.Select(slot => new
            {
                ID = slot.Id,
                KILL = slot.Kill,
                DEATH = slot.Death,
            }),
        };

    private static async Task<Dictionary<int, (float Kill, float Death)>> Ranking(
        PlayerProbe player,
        string season = "S1",
        string type = "RIFLE"
    )
    {
        var reply = (await player.Web.CallAsync("weapon_kd_list", new { SEASON = season, WEAPON_TYPE = type })).Data;
        Assert.Equal((season, type), ((string)reply["SEASON"]!, (string)reply["WEAPON_TYPE"]!));
        // ToDictionary throws on a repeated key, so this also holds the server to listing each
        // weapon once.
        return reply["WEAPON_KD_LIST"]!
            .AsArray()
            .ToDictionary(entry => (int)entry!["ID"]!, entry => ((float)entry!["KILL"]!, (float)entry["DEATH"]!));
    }

    [Fact]
    public async Task A_new_server_lists_every_weapon_of_the_season_and_type_with_nothing_counted()
    {
        var player = await SignIn();

        var rifles = await Ranking(player);
        Assert.Contains(Kestrel, rifles.Keys);
        Assert.DoesNotContain(Sparrow, rifles.Keys);
        Assert.All(rifles.Values, counts => Assert.Equal((0f, 0f), counts));
        // An unknown season or type gives an empty list, not an error. The type that holds SQL
        // text must be taken as a plain value that matches nothing.
        Assert.Empty(await Ranking(player, season: "S9"));
        Assert.Empty(await Ranking(player, type: "' OR 1=1 --"));
        Assert.Empty(await Ranking(player, type: "GRENADE"));
    }

    /// <summary>Ends the master's match after that many seconds and has each player ask for its pay.</summary>
    private async Task EndAndReport(int seconds, params PlayerProbe[] players)
    {
        // The clock moves while the match still runs, which gives it its length. The first player
        // has to be the room's master, whose return to Ready ends the match; the reply carries the
        // index that each claim for pay must name.
        Time.Advance(TimeSpan.FromSeconds(seconds));
        var ended = await players[0].RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        foreach (var player in players)
            Assert.True(
                (
                    await player.Web.CallAsync(
                        "battle_result",
                        new
                        {
                            BATTLE_INDEX = ended.BattleIndex,
                            WIN = 1,
                            COUNT_TIME = seconds,
                        }
                    )
                ).Succeeded
            );
    }

    [Fact]
    public async Task Each_paid_match_counts_one_report_of_each_player_with_no_more_kills_than_were_seen()
    {
        var room = await RoomOf(RoomType.Team, 2, playing: true);
        var (red, blue) = (room[0], room[1]);

        // This third player is in no match, so there is nothing the report could count for.
        Assert.Equal(
            "SERVER_NOT_IN_MATCH",
            (await (await SignIn()).Web.CallAsync("weapon_kd_report", Report((Kestrel, 5, 0)))).Error
        );
        // These set the limits for the reports below: red was seen to make four kills and blue
        // two.
        await Kill(red, blue, 4);
        await Kill(blue, red, 2);
        // The clients report as their match ends, before the server has seen the end.
        var first = await red.Web.CallAsync("weapon_kd_report", Report((Kestrel, 3, 1), (Sparrow, 1, 1), (0, 0, 0)));
        Assert.True(first.Succeeded);
        // The first report used up red's one for this match.
        Assert.Equal(
            "SERVER_NOT_IN_MATCH",
            (await red.Web.CallAsync("weapon_kd_report", Report((Kestrel, 3, 1)))).Error
        );
        // A rifle reported in the pistol's place, and figures beyond belief, are not taken as they stand.
        await blue.Web.CallAsync("weapon_kd_report", Report((Harrier, 1e9f, -4), (Kestrel, 9, 9)));
        // Nothing is counted yet, because the match has not been paid.
        Assert.All((await Ranking(red)).Values, counts => Assert.Equal((0f, 0f), counts));
        await EndAndReport(60, red, blue);

        await Restart();
        var player = await SignIn(serial: 1);
        var rifles = await Ranking(player);
        // Red's 3 kills and 1 death stand alone here, so the 9 and 9 that blue reported for a
        // rifle in the second slot were dropped.
        Assert.Equal((3f, 1f), rifles[Kestrel]);
        // Blue's 1e9 kills are cut to the two that were seen, and its -4 deaths are raised to 0.
        Assert.Equal((2f, 0f), rifles[Harrier]);
        Assert.Equal((1f, 1f), (await Ranking(player, type: "PISTOL"))[Sparrow]);

        // Matches too short to pay count nothing, however often they are reported.
        await player.EnterAsync(Create(RoomType.Team));
        // The matches last zero seconds. Each report of 200 kills is accepted, yet the totals stay
        // at 3 and 1.
        for (var match = 0; match < 3; match++)
        {
            await player.PlayAsync();
            await EndAndReport(0, player);
            Assert.True((await player.Web.CallAsync("weapon_kd_report", Report((Kestrel, 200, 0)))).Succeeded);
        }
        Assert.Equal((3f, 1f), (await Ranking(player))[Kestrel]);

        // A report that comes after the pay counts at once.
        var opponent = await SignIn(serial: 2);
        await opponent.EnterAsync(Reserve(player));
        await player.PlayAsync();
        await opponent.PlayAsync();
        await Kill(player, opponent);
        await EndAndReport(60, player);
        Assert.True((await player.Web.CallAsync("weapon_kd_report", Report((Kestrel, 5, 2)))).Succeeded);
        // The 5 reported kills are cut to the one seen, so 3 becomes 4; the 2 reported deaths are
        // added to the 1.
        Assert.Equal((4f, 3f), (await Ranking(player))[Kestrel]);
    }
}
