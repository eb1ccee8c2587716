/*
 * Plays matches through the server and checks how they move the day's missions, what a claim pays
 * and when it is refused. A test fills a room, calls Report for each match, and then reads
 * progress with Missions, claims with Claim and finds the payments as letters with MissionLetters.
 * The clock starts late in the evening, so a test can play several matches within one day or step
 * into the next. The last test needs no server and asks the design tables directly for the
 * missions of thirty dates.
 */
using System.Text.Json.Nodes;
using Zarn.Server.Content;

namespace Zarn.Server.Tests;

public class DayMissionTests : ServerTest
{
    /// <summary>
    /// An hour before midnight UTC: five matches of a minute stay within 9 March, and one more hour
    /// always lands on 10 March.
    /// </summary>
    private static readonly DateTimeOffset LateEvening = new(2027, 3, 9, 23, 0, 0, TimeSpan.Zero);

    public DayMissionTests() => Time.SetUtcNow(LateEvening);

    /// <summary>
    /// Each call gives the state at that moment, so it has to be asked again after a report or a
    /// claim.
    /// </summary>
    private static async Task<JsonArray> Missions(PlayerProbe player) =>
        (await player.Web.CallAsync("challenge_goal")).Data["DAYMISSION"]!.AsArray();

    /// <summary>
    /// Gives the first attached item of each mission letter, which is compared with the reward that
    /// the mission promised.
    /// </summary>
    private static async Task<List<int>> MissionLetters(PlayerProbe player) =>
        [
            .. (await player.Web.CallAsync("msg_list"))
                .Data.AsArray()
                .Where(letter => (string)letter!["CONTEXT"]!["K"]! == "LETTER_DAYMISSION")
                .Select(letter => (int)letter!["ATTACH"]!["ITEM"]![0]!),
        ];

    /// <summary>
    /// A match of a minute between the room's two players. A busy one is won, with as much of every figure as a minute
    /// pays for, which the other player's deaths bear out.
    /// </summary>
    private async Task Report(PlayerProbe[] room, bool isBusy = false)
    {
        var (master, opponent) = (room[0], room[1]);
        // The index of the master's match goes into the report below, which ties the figures to
        // this match.
        var match = (await master.PlayAsync()).BattleIndex;
        await opponent.PlayAsync();
        if (isBusy)
            await Kill(master, opponent, 20);
        // Moves the clock by the same 60 seconds that the report gives as COUNT_TIME.
        Time.Advance(TimeSpan.FromSeconds(60));
        await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var figures = isBusy
            ? new Dictionary<string, int>
            {
                ["BATTLE_INDEX"] = match,
                ["WIN"] = 2,
                ["COUNT_TIME"] = 60,
                ["RIFLE"] = 5,
                ["KNIFE"] = 3,
                ["SNIPER"] = 5,
                ["PISTOL"] = 5,
                ["SHOTGUN"] = 5,
                ["HEADSHOT"] = 5,
                ["ASSIST"] = 5,
            }
            : new Dictionary<string, int>
            {
                ["BATTLE_INDEX"] = match,
                ["WIN"] = 0,
                ["COUNT_TIME"] = 60,
            };
        Assert.Null((await master.Web.CallAsync("battle_result", figures)).Error);
    }

    /// <summary>
    /// Positions 1 to 3 are the day's missions and 0 is the all-clear. The result is null when the
    /// claim paid, otherwise the error code.
    /// </summary>
    private static async Task<string?> Claim(PlayerProbe player, int index) =>
        (await player.Web.CallAsync("challenge_reward", new { CHALLENGE = index })).Error;

    [Fact]
    public async Task A_mission_pays_once_when_the_days_matches_reach_it_and_the_all_clear_once_all_have_paid()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var master = room[0];
        var missions = await Missions(master);
        Assert.Equal(DesignTables.MissionsADay, missions.Count);
        Assert.All(missions, mission => Assert.Equal(0, (int)mission!["ATTAIN"]!));
        Assert.Equal("DAYMISSION_GOAL_PLAY", (string)missions[0]!["GOAL"]!);

        // Neither a claim before the goal nor the client's own count moves anything.
        Assert.Equal("SERVER_DAY_MISSION_NOT_REACHED", await Claim(master, 1));
        await master.Web.CallAsync("mission_set", new { ID = 1, CUR = 100 });
        Assert.Equal(0, (int)(await Missions(master))[0]!["ATTAIN"]!);

        // One quiet match, neither won nor with a kill, is enough for the first mission, whose
        // count is 1, but not for the second.
        await Report(room);
        missions = await Missions(master);
        Assert.Equal((1, 1), ((int)missions[0]!["ATTAIN"]!, (int)missions[0]!["COUNT"]!));
        Assert.Equal("SERVER_DAY_MISSION_NOT_REACHED", await Claim(master, 2));
        // At this point the first mission is reached but not yet claimed, and the all-clear
        // depends on claims.
        Assert.Equal("SERVER_DAY_MISSIONS_NOT_ALL_TAKEN", await Claim(master, 0));

        Assert.Null(await Claim(master, 1));
        Assert.Equal("SERVER_DAY_MISSION_TAKEN", await Claim(master, 1));
        var reward = (int)missions[0]!["REWARD"]!["ITEM"]![0]!;
        Assert.Equal([reward], await MissionLetters(master));
        Assert.Equal(1, (int)(await Missions(master))[0]!["GIVE"]!);

        // With the quiet match before them these make five, all on the same day.
        for (var match = 0; match < 4; match++)
            await Report(room, isBusy: true);
        missions = await Missions(master);
        // The first mission has now seen five matches against a count of 1, so equality here also
        // shows that progress stops at the count.
        Assert.All(missions, mission => Assert.Equal((int)mission!["COUNT"]!, (int)mission["ATTAIN"]!));
        Assert.Null(await Claim(master, 2));
        Assert.Null(await Claim(master, 3));
        Assert.Null(await Claim(master, 0));
        Assert.Equal("SERVER_DAY_MISSION_TAKEN", await Claim(master, 0));
        var goal = (await master.Web.CallAsync("challenge_goal")).Data;
        Assert.Equal(1, (int)goal["ALLCLEAR_GIVE"]!);
        // Four rewards are due, three for the missions and one for the all-clear. Both sides are
        // sorted because the order of the letters is not what is tested.
        int[] rewards =
        [
            .. missions.Select(mission => (int)mission!["REWARD"]!["ITEM"]![0]!),
            (int)goal["ALLCLEAR_REWARD"]!["ITEM"]![0]!,
        ];
        Assert.Equal(rewards.Order(), (await MissionLetters(master)).Order());
    }

    [Fact]
    public async Task A_new_day_starts_from_nothing()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var master = room[0];
        await Report(room);
        Assert.Null(await Claim(master, 1));

        // Passes midnight, so progress, claims and the all-clear must all read as untouched.
        Time.Advance(TimeSpan.FromHours(1));
        var missions = await Missions(master);
        Assert.Equal((0, 0), ((int)missions[0]!["ATTAIN"]!, (int)missions[0]!["GIVE"]!));
        Assert.Equal(0, (int)(await master.Web.CallAsync("challenge_goal")).Data["ALLCLEAR_GIVE"]!);
        Assert.Equal("SERVER_DAY_MISSION_NOT_REACHED", await Claim(master, 1));
        await Report(room);
        Assert.Null(await Claim(master, 1));
        // Yesterday's letter stays beside today's, as the new day clears the missions and not what
        // they have paid.
        Assert.Equal(2, (await MissionLetters(master)).Count);
    }

    [Fact]
    public async Task A_made_up_position_is_refused_and_pays_nothing()
    {
        var player = await SignIn();
        // -1 and 4 lie just outside the valid positions 0 to 3.
        foreach (var index in new[] { -1, 4, 99 })
            Assert.Equal("SERVER_NO_DAY_MISSION", await Claim(player, index));
        // A position sent as text is refused as a bad request, even though "1" would name a real
        // mission.
        Assert.Equal(
            "SERVER_BAD_REQUEST",
            (await player.Web.CallAsync("challenge_reward", new { CHALLENGE = "1" })).Error
        );
        Assert.Empty(await MissionLetters(player));
    }

    [Fact]
    public void Each_day_has_the_daily_mission_first_and_rolled_ones_that_differ_between_days()
    {
        var tables = new DesignTables(Path.Combine(AppContext.BaseDirectory, "content"));
        var days = Enumerable
            .Range(0, 30)
            .Select(offset =>
                tables.MissionsOf(new DateOnly(2027, 3, 1).AddDays(offset)).Select(row => row.Id).ToList()
            )
            .ToList();
        // Three missions a day, the one with id 1 first, and none twice.
        Assert.All(days, day => Assert.Equal((3, 1, 3), (day.Count, day[0], day.Distinct().Count())));
        // Joined into text because lists compare by reference, which would make every day look
        // different.
        Assert.True(days.Select(day => string.Join(",", day)).Distinct().Count() > 5);
        // 1 March plus four days is 5 March; asking for that date again must give the same
        // missions, so the roll depends on the date.
        Assert.Equal(days[4], tables.MissionsOf(new DateOnly(2027, 3, 5)).Select(row => row.Id));
    }
}
