/*
 * Checks the five player rankings: their paging, their order, what they refuse and when they are
 * renewed. Page reads thirty entries of one ranking and Own reads a player's own place in them;
 * both carry the stamp of the ranking they came from, which is how the tests tell one renewal from
 * the next. An entry's ID is its position in the ranking, counted from 1, while the account is
 * named by USER_GUID in the summary.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class RankingTests : ServerTest
{
    /// <summary>
    /// Asks for thirty entries from a position on and returns them with the ranking's stamp. Past
    /// the last position the list is empty.
    /// </summary>
    private static async Task<(string Stamp, List<JsonNode> Entries)> Page(PlayerProbe player, int type, int start)
    {
        var reply = (
            await player.Web.CallAsync(
                "user_rank_list",
                new
                {
                    TYPE = type,
                    GUID = player.Id,
                    START_ID = start,
                    COUNT = 30,
                }
            )
        ).Data;
        return ((string)reply["USER_RANK_TIME"]!, [.. reply["USER_RANK_INFOS"]!.AsArray().Select(entry => entry!)]);
    }

    private static async Task<JsonNode> Own(PlayerProbe player) =>
        (await player.Web.CallAsync("user_rank", new { GUID = player.Id })).Data;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public async Task Each_ranking_pages_the_seeded_players_by_position_with_one_stamp(int type)
    {
        var player = await SignIn();
        var own = await Own(player);
        var stamp = (string)own["USER_ACCUM_EXP_RANK_TIME"]!;

        var ids = new List<int>();
        // The step must equal the COUNT that Page asks for, or positions would be skipped or read
        // twice. The first empty page ends the loop.
        for (var start = 1; ; start += 30)
        {
            var (pageStamp, entries) = await Page(player, type, start);
            Assert.Equal(stamp, pageStamp);
            if (entries.Count == 0)
                break;
            ids.AddRange(entries.Select(entry => (int)entry["ID"]!));
        }
        // The pages joined together must count 1, 2, 3 and so on without a gap or a repeat.
        Assert.Equal(Enumerable.Range(1, ids.Count), ids);
        Assert.InRange(ids.Count, 30, 121);

        var top = (await Page(player, type, 1)).Entries;
        Assert.All(top, entry => Assert.Equal(ids.Count, (int)entry["TOTAL"]!));
        // Recomputes the value each ranking sorts by: experience for 1, kills per death for 2 and
        // 4, and the share of matches won for the rest. Deaths count as at least 1, so 10 kills
        // without a death make 10.
        var order = top.Select(entry => entry["USER_INFO_SUMMARY"]!)
            .Select(user =>
                type switch
                {
                    1 => (double)(int)user["EXP"]!,
                    2 or 4 => (double)(int)user["KILL"]! / Math.Max(1, (int)user["DEATH"]!),
                    _ => (double)(int)user["WIN"]! / ((int)user["WIN"]! + (int)user["LOSE"]! + (int)user["DRAW"]!),
                }
            )
            .ToList();
        // Ties are allowed, as equal values sort into the same sequence.
        Assert.Equal(order.OrderDescending(), order);
        Assert.Contains(
            top,
            entry => entry["USER_INFO_SUMMARY"]!["CLAN_INFO"] is { } clan && ((string)clan["NAME"]!).Length > 0
        );
    }

    [Fact]
    public async Task A_page_from_a_middle_position_overlaps_nothing_and_skips_nothing()
    {
        var player = await SignIn();
        // Position 20 is included, so the page runs from 20 to 49.
        var middle = (await Page(player, 1, 20)).Entries.Select(entry => (int)entry["ID"]!).ToList();
        var above = (await Page(player, 1, 1)).Entries.Select(entry => (int)entry["ID"]!).ToList();
        Assert.Equal(Enumerable.Range(20, 30), middle);
        Assert.Equal(Enumerable.Range(1, 30), above);
        // The rankings are numbered 1 to 5, so 6 names none and is refused rather than answered
        // with an empty page.
        Assert.Equal(
            "SERVER_BAD_REQUEST",
            (
                await player.Web.CallAsync(
                    "user_rank_list",
                    new
                    {
                        TYPE = 6,
                        GUID = player.Id,
                        START_ID = 1,
                        COUNT = 30,
                    }
                )
            ).Error
        );
        // Positions start at 1, so a start of 0 is refused.
        Assert.Equal(
            "SERVER_BAD_REQUEST",
            (
                await player.Web.CallAsync(
                    "user_rank_list",
                    new
                    {
                        TYPE = 1,
                        GUID = player.Id,
                        START_ID = 0,
                        COUNT = 30,
                    }
                )
            ).Error
        );
    }

    [Fact]
    public async Task A_won_match_moves_the_own_entry_only_at_the_next_renewal()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var player = room[0];
        var before = await Own(player);
        // Before the first match there is no entry for win rate or for the week's kills, while the
        // experience ranking already holds the player.
        Assert.Null(before["USER_ACCUM_WR_RANK_INFO"]);
        Assert.Null(before["USER_WEEK_KD_RANK_INFO"]);
        // Despite its name this is a position in the experience ranking, so a smaller number is
        // better.
        var levelBefore = (int)before["USER_ACCUM_EXP_RANK_INFO"]!["ID"]!;

        var match = (await player.PlayAsync()).BattleIndex;
        // The clock passes the same 60 seconds that the result claims as its COUNT_TIME, and the
        // room goes back to Ready before the result is sent.
        Time.Advance(TimeSpan.FromSeconds(60));
        await player.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var result = new
        {
            BATTLE_INDEX = match,
            WIN = 2,
            COUNT_TIME = 60,
            RIFLE = 4,
            DEATH = 1,
        };
        Assert.True((await player.Web.CallAsync("battle_result", result)).Succeeded);

        // The result is booked, yet stamp and entry are as before: rankings are read as they stood
        // at the last renewal.
        var unchanged = await Own(player);
        Assert.Equal((string)before["USER_ACCUM_EXP_RANK_TIME"]!, (string)unchanged["USER_ACCUM_EXP_RANK_TIME"]!);
        Assert.Null(unchanged["USER_ACCUM_WR_RANK_INFO"]);

        Time.Advance(TimeSpan.FromMinutes(10));
        var after = await Own(player);
        Assert.NotEqual((string)before["USER_ACCUM_EXP_RANK_TIME"]!, (string)after["USER_ACCUM_EXP_RANK_TIME"]!);
        Assert.True((int)after["USER_ACCUM_EXP_RANK_INFO"]!["ID"]! < levelBefore);
        // The reported WIN of 2 is booked as one won match and no lost one.
        var week = after["USER_WEEK_WR_RANK_INFO"]!;
        Assert.Equal((1, 0), ((int)week["USER_INFO_SUMMARY"]!["WIN"]!, (int)week["USER_INFO_SUMMARY"]!["LOSE"]!));
        // A player who never lost stands at the top of the win rates.
        var position = (int)after["USER_ACCUM_WR_RANK_INFO"]!["ID"]!;
        // The page starts up to 15 places above the player, but not before 1, so its thirty
        // entries include the player. From position 40 it covers 25 to 54, from position 5 it
        // covers 1 to 30.
        var (_, page) = await Page(player, 3, Math.Max(1, position - 15));
        Assert.Contains(
            page,
            entry => (int)entry["USER_INFO_SUMMARY"]!["USER_GUID"]! == player.Id && (int)entry["ID"]! == position
        );
    }
}
