/*
 * Checks that achievement progress grows out of reported matches and that completing an
 * achievement pays by letter exactly once. The test calls Report with different kill counts and
 * reads the outcome back through Progress and RewardLetters, which ask the server anew on each
 * call. Counts carry over from one report to the next, so the order of the reports decides the
 * expected figures.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class AchievementTests : ServerTest
{
    /// <summary>
    /// Single makes a missing or doubled achievement fail here instead of returning a wrong entry.
    /// </summary>
    private static async Task<JsonNode> Progress(PlayerProbe player, int achievement) =>
        (await player.Web.CallAsync("mission_list")).Data["MISSION"]!
            .AsArray()
            .Single(entry => (int)entry!["ID"]! == achievement)!;

    private static async Task<List<JsonNode>> RewardLetters(PlayerProbe player) =>
        [
            .. (await player.Web.CallAsync("msg_list"))
                .Data.AsArray()
                .Where(letter => (string)letter!["CONTEXT"]!["K"]! == "LETTER_ACHIEVE")
                .Select(letter => letter!),
        ];

    /// <summary>A match of a minute in which the master kills the other player that many times.</summary>
    private async Task Report(PlayerProbe[] room, int kills)
    {
        // Only the master reports, naming the match by the battle index it got on starting to
        // play. The opponent joins before the kills, and the room goes back to Ready before the
        // report.
        var (master, opponent) = (room[0], room[1]);
        var match = (await master.PlayAsync()).BattleIndex;
        await opponent.PlayAsync();
        await Kill(master, opponent, kills);
        Time.Advance(TimeSpan.FromSeconds(60));
        await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var figures = new
        {
            BATTLE_INDEX = match,
            WIN = 2,
            COUNT_TIME = 60,
            RIFLE = kills,
        };
        Assert.Null((await master.Web.CallAsync("battle_result", figures)).Error);
    }

    [Fact]
    public async Task Progress_is_counted_from_the_match_reports_and_a_completed_achievement_pays_by_mail_once()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var master = room[0];
        Assert.Equal(
            (0, 1, 0),
            ((int)(await Progress(master, 1))["CUR"]!, (int)(await Progress(master, 1))["MAX"]!, 0)
        );
        Assert.Equal(50, (int)(await Progress(master, 5))["MAX"]!);

        // The client's own count is not taken.
        foreach (var code in new[] { "mission", "mission_set" })
        {
            var claimed = (await master.Web.CallAsync(code, new { ID = 2, CUR = 100 })).Data;
            Assert.Equal((0, 0), ((int)claimed["CUR"]!, (int)claimed["COMPLETE"]!));
        }

        await Report(room, kills: 0);
        // A match without kills moves achievement 5, which counts matches, but leaves achievement
        // 1 open.
        Assert.Equal((1, 0), ((int)(await Progress(master, 5))["CUR"]!, (int)(await Progress(master, 1))["COMPLETE"]!));
        Assert.Empty(await RewardLetters(master));

        await Report(room, kills: 3);
        await Report(room, kills: 2);
        var firstBlood = await Progress(master, 1);
        Assert.Equal((1, 1), ((int)firstBlood["CUR"]!, (int)firstBlood["COMPLETE"]!));
        // Achievement 2 adds up the kills, 3 + 2 = 5, while achievement 1 stays at its maximum of
        // 1.
        Assert.Equal(5, (int)(await Progress(master, 2))["CUR"]!);
        // The first kill, and the third match played, each pay once, also when the next match is reported.
        await Report(room, kills: 1);
        // Sorting the pairs keeps the check independent of the order of the mailbox.
        Assert.Equal(
            [(0, 200), (0, 300)],
            (await RewardLetters(master))
                .Select(letter => ((int)letter["ATTACH"]!["TYPE"]!, (int)letter["ATTACH"]!["ITEM"]![0]!))
                .Order()
        );
    }
}
