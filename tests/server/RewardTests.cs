/*
 * Tests what the server pays for matches, boosts and practice runs, mostly by comparing its web
 * replies with balances and rows read afterwards. The match tests share one path: a room is
 * filled, a match runs on the controlled clock, and a battle_result claim names its index along
 * with figures that are often inflated. Play stages most of these matches, and its hits and kills
 * are what the battle server has seen, which limits how much of a claim is honoured. Order
 * matters: a claim is paid only after the master has set the room to Ready, which ends the match.
 */
using System.Text.Json.Nodes;
using Dapper;

namespace Zarn.Server.Tests;

public class RewardTests : ServerTest
{
    /// <summary>
    /// Three rifle kills and one knife kill add up to the four that the first test stages, and the
    /// 17 gauges are what its 180 hits can fill. DEATH is below zero, and that test expects it to
    /// be recorded as 0.
    /// </summary>
    private static object Result(int match) =>
        new
        {
            BATTLE_INDEX = match,
            WIN = 2,
            COUNT_TIME = 60,
            RIFLE = 3,
            KNIFE = 1,
            DEATH = -5,
            HIT_REWARD_COUNT = 17,
        };

    private static async Task<(int Gold, int Cash)> Money(PlayerProbe player)
    {
        // Both balances are read from one reply, so the pair belongs to a single moment.
        var money = (await player.Web.CallAsync("money")).Data["M_MONEY"]!;
        return ((int)money["GOLD"]!, (int)money["CASH"]!);
    }

    /// <summary>
    /// As the master, plays a match of that many seconds and ends it; the opponent, if any, plays too, takes that many
    /// rifle hits from the master and then dies at its hand that many times.
    /// </summary>
    private async Task<int> Play(
        PlayerProbe master,
        int seconds = 60,
        PlayerProbe? opponent = null,
        int kills = 0,
        int hits = 0
    )
    {
        var match = (await master.PlayAsync()).BattleIndex;
        var fought = TimeSpan.Zero;
        if (opponent != null)
        {
            await opponent.PlayAsync();
            // The operands run from left to right, so all the hits land before the first death.
            fought = await Hits(master, opponent, hits) + await Kill(master, opponent, kills);
        }
        // The fight has used up part of the match, so only the rest is added and the match lasts
        // the seconds asked for. With 180 hits, 18 of 60 seconds are gone before the kills.
        // Callers must ask for at least as long as the fight takes.
        Time.Advance(TimeSpan.FromSeconds(seconds) - fought);
        // Setting the room to Ready ends the match, so the index returned can be claimed straight
        // away.
        await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        return match;
    }

    /// <summary>The shooter's rifle hits on the victim, three at a time as fast as the rifle fires.</summary>
    /// <returns>The time that they took.</returns>
    private async Task<TimeSpan> Hits(PlayerProbe shooter, PlayerProbe victim, int hits)
    {
        var burst = TimeSpan.FromSeconds(0.3);
        await Heard<object>([], shooter, Shot(shooter.Id));
        // Whole bursts are sent, so a count that is not a multiple of three is rounded up: 4 hits
        // send 6.
        for (var i = 0; i < hits; i += 3)
        {
            await Heard<object>([], shooter, [.. Enumerable.Repeat(Hit(shooter.Id, victim.Id, damage: 0), 3)]);
            Time.Advance(burst);
        }
        // Rounds up as the loop does: 180 hits give 182 / 3 = 60 bursts or 18 seconds, 4 hits give
        // 2 bursts or 0.6 seconds, and 0 hits give no time.
        return burst * ((hits + 2) / 3);
    }

    [Fact]
    public async Task A_match_pays_its_players_once_and_nobody_else()
    {
        var room = await RoomOf(RoomType.Team, 3);
        var (player, opponent, bystander) = (room[0], room[1], room[2]);
        var before = await Money(player);
        // Enough hits for the seventeen gauges claimed.
        var match = await Play(player, opponent: opponent, kills: 4, hits: 180);

        var reply = (await player.Web.CallAsync("battle_result", Result(match))).Data;
        var (paid, record) = (reply["M_RECORD_BATTLE"]!, reply["M_RECORD_PLAYER"]!);
        // The record counts the claimed rifle and knife kills together, 3 + 1 = 4, all of which
        // were seen.
        Assert.Equal((1, 4, 0), ((int)record["WIN"]!, (int)record["KILL"]!, (int)record["DEATH"]!));
        Assert.InRange((int)record["EXP"]!, 1, 200);
        Assert.Equal(
            (320, 1, 1),
            ((int)paid["HIT_GOLD"]!, (int)paid["HIT_JEWEL"]!, (int)reply["M_HIT_REWARD"]!["HIT_REWARD_INDEX"]!)
        );
        // The jewel from the hit gauges arrives as cash, and the 320 hit gold comes on top of the
        // match's own gold.
        Assert.Equal((before.Gold + (int)paid["GOLD"]! + 320, before.Cash + 1), await Money(player));
        // The bystander sat in the same room but never entered the match, so a valid index is not
        // enough to claim.
        Assert.Equal("SERVER_NOT_IN_MATCH", (await bystander.Web.CallAsync("battle_result", Result(match))).Error);

        // The restart shows that the paid result outlives the server process: the whole reply must
        // come back equal, not just the sums in it.
        await Restart();
        player = await SignIn(serial: 1);
        Assert.True(JsonNode.DeepEquals(reply, (await player.Web.CallAsync("battle_result", Result(match))).Data));

        // The room did not come along to the new sign-in, so the player creates another and the
        // opponent joins it before a second match can be played.
        await player.EnterAsync(Create(RoomType.Team));
        opponent = await SignIn(serial: 2);
        await opponent.EnterAsync(Reserve(player));
        var next = (await player.Web.CallAsync("battle_result", Result(await Play(player, opponent: opponent)))).Data;
        // The record adds up over matches, from 1 win to 2, while the repeated claim in between
        // added none. No kill was staged this time; an opponent who plays is enough for the win.
        Assert.Equal(2, (int)next["M_RECORD_PLAYER"]!["WIN"]!);
    }

    /// <summary>
    /// Three players claim a hundred assists and a hundred filled hit gauges each. The helper's own rifle hits on the
    /// victim, while it is up, could fill seventeen gauges and help the killer once; the killer only killed, and the
    /// victim sent nothing but its deaths.
    /// </summary>
    [Fact]
    public async Task Assists_and_hit_gauges_are_paid_no_more_than_the_battle_server_saw()
    {
        var room = await RoomOf(RoomType.Team, 3);
        var (helper, victim, killer) = (room[0], room[1], room[2]);
        var match = (await helper.PlayAsync()).BattleIndex;
        await victim.PlayAsync();
        await killer.PlayAsync();
        // Both shooters fire before any hit or kill is reported, as Hits does for its shooter.
        await Heard<object>([], helper, Shot(helper.Id));
        await Heard<object>([], killer, Shot(killer.Id));

        // 180 hits, each of which fills at most 1.2 times a rifle's 8 hundredths of a gauge.
        for (var burst = 0; burst < 60; burst++)
        {
            await Heard<object>([], helper, [.. Enumerable.Repeat(Hit(helper.Id, victim.Id, damage: 0), 3)]);
            Time.Advance(TimeSpan.FromSeconds(0.3));
        }
        // The helper has hit the victim during this life, so this death is the one that earns it
        // an assist. The gauges stand at 180 * 0.096 = 17.28, of which 17 are whole.
        await Kill(killer, victim);

        // Hits on a victim who is down, and one who then dies by its own hand, and a death with no hit of the helper's.
        await Heard<object>([], helper, [.. Enumerable.Repeat(Hit(helper.Id, victim.Id), 9)]);
        // The nine hits on the downed victim would have lifted the total to 18.14 and filled
        // another gauge if they counted. Now the victim is up again.
        Time.Advance(RespawnTime);
        // This hit does count, but 17.28 + 0.096 = 17.376 still leaves 17 whole gauges.
        await Heard<object>([], helper, Hit(helper.Id, victim.Id, damage: 0));
        // Killer and victim are the same player, so the helper's hit just before brings no assist.
        await Heard<object>([], victim, new KillNotify { KillUserGuid = victim.Id, DeadUserGuid = victim.Id });
        Time.Advance(RespawnTime);
        // The helper has not touched the victim since it respawned, and its hits on earlier lives
        // must not carry over to this death.
        await Kill(killer, victim);

        Time.Advance(TimeSpan.FromSeconds(61));
        await helper.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var claim = new
        {
            BATTLE_INDEX = match,
            WIN = 2,
            COUNT_TIME = 61,
            ASSIST = 100,
            HIT_REWARD_COUNT = 100,
        };
        // All three send the same claim, so the differences come only from what each did in the
        // match. The killer gets no gauges because its kills came without reported rifle hits.
        foreach (
            var (player, assists, hitGold, jewels) in new[]
            {
                (helper, 1, 320, 1),
                (killer, 0, 0, 0),
                (victim, 0, 0, 0),
            }
        )
        {
            var reply = (await player.Web.CallAsync("battle_result", claim)).Data;
            Assert.Equal(
                (assists, hitGold, jewels),
                (
                    (int)reply["M_RECORD_PLAYER"]!["ASSIST"]!,
                    (int)reply["M_RECORD_BATTLE"]!["HIT_GOLD"]!,
                    (int)reply["M_RECORD_BATTLE"]!["HIT_JEWEL"]!
                )
            );
        }
    }

    [Fact]
    public async Task A_report_with_a_figure_not_of_its_kind_is_refused_whether_or_not_the_figure_is_paid_for()
    {
        // This player has joined no match, so a report whose figures are all acceptable still ends
        // in SERVER_NOT_IN_MATCH. That makes the two errors tell whether the figures are checked
        // before the match.
        var player = await SignIn();
        (string Figures, string Error)[] cases =
        [
            ("""{"RIFLE":"3"}""", "SERVER_BAD_REQUEST"),
            ("""{"RIFLE":3.5}""", "SERVER_BAD_REQUEST"),
            ("""{"MAP":"Harbour"}""", "SERVER_BAD_REQUEST"),
            ("""{"TEAM":null}""", "SERVER_BAD_REQUEST"),
            ("""{"PLAY_TIME":4294967296}""", "SERVER_BAD_REQUEST"),
            ("""{"VS_CLAN_NAME":7}""", "SERVER_BAD_REQUEST"),
            // A figure that the server does not know is no concern of it; the match is.
            ("""{"VS_CLAN_NAME":"Rivals","RIFLE":3,"COUNT_LATER":"x"}""", "SERVER_NOT_IN_MATCH"),
        ];

        List<string?> refused = [];
        // The figures are sealed as raw JSON text, which lets a case carry values such as 3.5,
        // null or 4294967296, one more than 32 bits can hold.
        foreach (var (figures, _) in cases)
            refused.Add((await player.Web.SendAsync(player.Web.Seal("battle_result", figures))).Error);
        // The errors are compared as one list, so a failure shows the outcome of every case and
        // not just the first wrong one.
        Assert.Equal(cases.Select(each => each.Error), refused);
    }

    [Fact]
    public async Task A_clan_members_paid_match_adds_the_modes_points_to_the_clans_week_once()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var player = room[0];
        // The gold is written straight into the database so that the player can afford to found a
        // clan. The clan has to exist before the match for its points to have somewhere to go.
        using (var books = Books())
            books.Execute("UPDATE accounts SET gold = 10000 WHERE id = @Id", new { player.Id });
        var clan = (int)
            (await player.Web.CallAsync("clan_make", new { NAME = "Pointers", NATION = 1 })).Data["M_CLAN"]!["ID"]!;
        var match = await Play(player, opponent: room[1]);

        var paid = (await player.Web.CallAsync("battle_result", Result(match))).Data["M_RECORD_BATTLE"]!;
        // The same claim again; if it added points a second time, the clan would show 20 below.
        await player.Web.CallAsync("battle_result", Result(match));

        Assert.Equal(10, (int)paid["CLAN"]!);
        var info = (await player.Web.CallAsync("clan_info", new { ID = clan })).Data;
        // With a single paid match, the week's points and the accumulated points must both equal
        // the 10 reported in the claim's reply.
        Assert.Equal((10, 10), ((int)info["POINTS_WEEK"]!, (int)info["POINTS_ACCUM"]!));
    }

    /// <summary>
    /// A report of a minute that claims 21 kills of each weapon, all of them headshots, as many assists and filled hit
    /// gauges, and a win.
    /// </summary>
    private static Dictionary<string, int> Boast(int match)
    {
        var boast = "RIFLE MACHINE SNIPER PISTOL SHOTGUN KNIFE GRENADE DUALPISTOLS HEADSHOT ASSIST HIT_REWARD_COUNT"
            .Split(' ')
            .ToDictionary(name => name, _ => 21);
        (boast["BATTLE_INDEX"], boast["WIN"], boast["COUNT_TIME"]) = (match, 2, 61);
        // Eight weapons at 21 each make 168 claimed kills, far more than any test here stages. WIN
        // is the same 2 that Result sends.
        return boast;
    }

    [Fact]
    public async Task A_report_is_paid_no_more_kills_than_the_battle_server_saw_and_a_win_only_against_a_side()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var (player, opponent) = (room[0], room[1]);
        using (var books = Books())
            books.Execute("UPDATE accounts SET gold = 10000 WHERE id = @Id", new { player.Id });
        await player.Web.CallAsync("clan_make", new { NAME = "Loners", NATION = 1 });

        // Alone in the room: nobody was killed and nobody was beaten.
        var alone = (await player.Web.CallAsync("battle_result", Boast(await Play(player, 61)))).Data;
        // The opponent is in the room but does not play, so the claimed WIN of 2 is lowered to 1.
        // The gold is 40 + 20 + 25 = 85: the time share is 61 / 3 in whole numbers, and WIN brings
        // 25 for each unit.
        Assert.Equal(
            [1, 40 + 61 / 3 + 25, 0, 0, 0],
            Figures(alone["M_RECORD_BATTLE"]!, "WIN", "GOLD", "CLAN", "HIT_GOLD", "HIT_JEWEL")
        );
        // A WIN of 1 goes into the record as a draw, and without kills the headshots and assists
        // fall to 0 too.
        Assert.Equal(
            [0, 1, 0, 0, 0, 0],
            Figures(alone["M_RECORD_PLAYER"]!, "WIN", "DRAW", "KILL", "RIFLE", "HEADSHOT", "ASSIST")
        );

        var fought = (
            await player.Web.CallAsync("battle_result", Boast(await Play(player, 61, opponent, kills: 3)))
        ).Data;
        Assert.Equal(10, (int)fought["M_RECORD_BATTLE"]!["CLAN"]!);
        // The three kills seen are all given to RIFLE, which alone claimed 21, so nothing is left
        // for MACHINE; headshots cannot exceed the kills. The record is cumulative, but the first
        // match added no win or kill to it.
        Assert.Equal(
            [1, 3, 3, 0, 3],
            Figures(fought["M_RECORD_PLAYER"]!, "WIN", "KILL", "RIFLE", "MACHINE", "HEADSHOT")
        );

        // Returns the values in the order of the names given, so the expected lists must follow
        // that order.
        static int[] Figures(JsonNode figures, params string[] names) => [.. names.Select(name => (int)figures[name]!)];
    }

    [Fact]
    public async Task Against_bots_the_masters_reports_count_the_kills_of_the_player_in_the_killers_slot()
    {
        var room = await RoomOf(RoomType.ModeAi, 2, playing: true);
        var (master, player) = (room[0], room[1]);
        await Heard<object>([], player, Shot(player.Id));
        // The player's own hits on both bots are reported before the master reports their deaths.
        foreach (var bot in new[] { 8, 9 })
            await Heard<object>([], player, Hit(player.Id, BotIdBase + bot));
        // Slot 1 is that of the player, not of the master who sends the report, so the kills must
        // be credited by slot and not by sender.
        foreach (var bot in new[] { 8, 9 })
            await Heard<object>(
                [],
                master,
                new BotKillRequest
                {
                    KillUserSlotIndex = 1,
                    DeadUserSlotIndex = bot,
                    KillScore = 1,
                }
            );
        Time.Advance(TimeSpan.FromSeconds(61));
        // The room was already playing when it was set up, so the match index is taken from the
        // reply that ends the match.
        var match = (await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready })).BattleIndex;

        var record = (await player.Web.CallAsync("battle_result", Boast(match))).Data["M_RECORD_PLAYER"]!;
        Assert.Equal((1, 2), ((int)record["WIN"]!, (int)record["KILL"]!));
        record = (await master.Web.CallAsync("battle_result", Boast(match))).Data["M_RECORD_PLAYER"]!;
        // The master reported both kills but made none, so its identical boast yields 0 kills.
        // Both players get the win, although neither faced a human opponent.
        Assert.Equal((1, 0), ((int)record["WIN"]!, (int)record["KILL"]!));
    }

    [Fact]
    public async Task A_player_who_stayed_in_from_the_last_match_is_paid_and_boasting_earns_little()
    {
        var room = await RoomOf(RoomType.Team, 2, playing: true);
        // Ends the match in which both players took part. Only the master then starts the next
        // one, and room[1] sends no play request of its own.
        await room[0].RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        // Adding just two of these figures would overflow an int, so the server's limits must hold
        // for the largest values as well as for believable ones.
        var boast = "WIN COUNT_TIME RIFLE MACHINE SNIPER PISTOL KNIFE ASSIST HIT_REWARD_COUNT"
            .Split(' ')
            .ToDictionary(figure => figure, _ => int.MaxValue);
        boast["BATTLE_INDEX"] = await Play(room[0]);
        var before = await Money(room[1]);

        await room[1].Web.CallAsync("battle_result", boast);

        // The lower bound proves that the player is paid at all, the upper one that the boast did
        // not drive the amount.
        Assert.InRange((await Money(room[1])).Gold - before.Gold, 1, 2000);
    }

    [Fact]
    public async Task Only_a_match_that_the_server_saw_end_after_long_enough_pays_and_no_more_than_its_length_allows()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var (master, opponent) = (room[0], room[1]);
        var before = await Money(master);
        var boast = "WIN COUNT_TIME RIFLE ASSIST HIT_REWARD_COUNT".Split(' ').ToDictionary(name => name, _ => 900);

        // All of these lengths are under the fifteen seconds that pay further down. The claim is
        // answered, but with no gold and no win, even though a kill was staged; 14 is the last
        // whole second that falls short.
        foreach (var seconds in new[] { 0, 0, 1, 14 })
        {
            boast["BATTLE_INDEX"] = await Play(master, seconds, opponent, kills: 1);
            var reply = (await master.Web.CallAsync("battle_result", boast)).Data;
            Assert.Equal((0, 0), ((int)reply["M_RECORD_BATTLE"]!["GOLD"]!, (int)reply["M_RECORD_PLAYER"]!["WIN"]!));
        }
        boast["BATTLE_INDEX"] = (await master.PlayAsync()).BattleIndex;
        // Ten minutes would be long enough to pay, so the refusal can only come from the match
        // still being open.
        Time.Advance(TimeSpan.FromMinutes(10));
        Assert.Equal("SERVER_MATCH_NOT_OVER", (await master.Web.CallAsync("battle_result", boast)).Error);
        Assert.Equal(before, await Money(master));

        // Closes the open match so that Play can start a new one; its index is never claimed
        // again.
        await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        boast["BATTLE_INDEX"] = await Play(master, 15, opponent, kills: 4);
        var paid = (await master.Web.CallAsync("battle_result", boast)).Data["M_RECORD_BATTLE"]!;

        // Fifteen seconds give at most five kills and five assists; four kills and no assist were seen.
        Assert.Equal(40 + 15 / 3 + 5 * 4 + 2 * 0 + 25 * 2, (int)paid["GOLD"]!);
        // The balance is compared with the one from before the short matches, so it also shows
        // that none of them paid anything late.
        Assert.Equal(before.Gold + (int)paid["GOLD"]! + (int)paid["HIT_GOLD"]!, (await Money(master)).Gold);
    }

    [Fact]
    public async Task Every_boost_that_is_charged_is_held_also_when_it_is_bought_again()
    {
        var player = await SignIn();
        var before = await Money(player);
        // Design 2 appears twice in the third order but counts once there. The four orders
        // therefore give 1 + 1 + 1 = 3 of design 2 and 1 + 1 = 2 of design 4.
        foreach (var order in new[] { new[] { 2 }, [2], [2, 4, 2], [4] })
            Assert.Null((await player.Web.CallAsync("buy_boost", new { ID = order })).Error);

        using var books = Books();
        var held = books
            .Query<(int Design, int Count)>("SELECT design, count FROM boosts WHERE account = @Id", new { player.Id })
            .ToDictionary(boost => boost.Design, boost => boost.Count);
        Assert.Equal(new Dictionary<int, int> { [2] = 3, [4] = 2 }, held);
        // The charge follows the number held, 3 * 150 + 2 * 100 = 650, so the repeated entry
        // within one order is not charged either.
        Assert.Equal(before.Gold - 3 * 150 - 2 * 100, (await Money(player)).Gold);
    }

    [Fact]
    public async Task A_paid_match_uses_one_of_each_boost_held()
    {
        var room = await RoomOf(RoomType.Team, 2);
        var player = room[0];
        // The three orders leave the player with three of design 2 and one of design 4.
        Assert.Null((await player.Web.CallAsync("buy_boost", new { ID = new[] { 2, 4 } })).Error);
        Assert.Null((await player.Web.CallAsync("buy_boost", new { ID = new[] { 2 } })).Error);
        Assert.Null((await player.Web.CallAsync("buy_boost", new { ID = new[] { 2 } })).Error);

        // The player is alone in this match, yet it lasts 60 seconds and so still counts as paid.
        Assert.True((await player.Web.CallAsync("battle_result", Result(await Play(player)))).Succeeded);

        using var books = Books();
        var held = books
            .Query<(int Design, int Count)>("SELECT design, count FROM boosts WHERE account = @Id", new { player.Id })
            .ToDictionary(boost => boost.Design, boost => boost.Count);
        // One of each is used: design 2 goes from 3 to 2, and design 4 goes from 1 to nothing,
        // with its row gone instead of kept at a count of 0.
        Assert.Equal(new Dictionary<int, int> { [2] = 2 }, held);
    }

    [Fact]
    public async Task An_order_that_cannot_be_paid_in_full_takes_nothing()
    {
        var player = await SignIn();
        var goldAndCash = new { ID = new[] { 1, 3 } };
        var last = await Money(player);
        // Buys the same order until the money runs out. An error other than SERVER_CANNOT_AFFORD
        // enters the loop body and fails the test there.
        while ((await player.Web.CallAsync("buy_boost", goldAndCash)).Error is var error and not "SERVER_CANNOT_AFFORD")
        {
            Assert.Null(error);
            // Arguments are evaluated from left to right, so the old balance is compared with the
            // new one while last is updated. A purchase that cost nothing fails here instead of
            // looping forever.
            Assert.NotEqual(last, last = await Money(player));
        }

        // The refused order must leave gold and cash both as they were after the last purchase,
        // even if one of them could still have covered its share.
        Assert.Equal(last, await Money(player));
        Assert.True(last is { Gold: >= 0, Cash: >= 0 });
    }

    [Fact]
    public async Task The_practice_range_keeps_and_ranks_best_times_by_weapon_type()
    {
        var (slow, fast) = (await SignIn(), await SignIn());
        // The slow player's third time, 85000, is worse than its 80000 and must not replace it.
        // Its 100000 is of another type and must stay out of the ranking for type 0.
        foreach (
            var (player, time, type) in new[]
            {
                (slow, 90000, 0),
                (slow, 80000, 0),
                (slow, 85000, 0),
                (fast, 70000, 0),
                (slow, 100000, 2),
            }
        )
            Assert.True((await Practice(player, time, type)).Succeeded);

        // Twenty targets that each rise 3.5 s after the last one fell take at least 66.5 s.
        foreach (var impossible in new[] { 1, 66499 })
            Assert.Equal("SERVER_PRACTICE_TOO_FAST", (await Practice(fast, impossible, 0)).Error);
        // Twenty targets leave 19 gaps, and 19 * 3.5 s is 66500 ms, so this is the shortest time
        // accepted. It is sent as type 2 so that the fast player's 70000 stays its best for type
        // 0.
        Assert.True((await Practice(fast, 66500, 2)).Succeeded);

        var ranking = (await slow.Web.CallAsync("practice_rank", new { WEAPON_TYPE = 0 })).Data.AsArray();
        // One row for each player, shortest time first, with ranks that start at 1.
        Assert.Equal(
            [(1, fast.Id, 70000), (2, slow.Id, 80000)],
            ranking.Select(row => ((int)row!["RANK"]!, (int)row["ID"]!, (int)row["BEST_TIME"]!))
        );
        // A type without a recorded run is answered with a best time of 0 and not with an error.
        Assert.Equal(
            0,
            (int)(await fast.Web.CallAsync("practice_record_get", new { WEAPON_TYPE = 1 })).Data["BEST_TIME"]!
        );

        // The weapon index stays the same in all calls while the type varies, so it is the type
        // that keeps the boards apart.
        static Task<WebReply> Practice(PlayerProbe player, int time, int type) =>
            player.Web.CallAsync(
                "practice_record",
                new
                {
                    RECORD_TIME = time,
                    WEAPON_INDEX = 80011,
                    WEAPON_TYPE = type,
                    WEAPON_GRADE = 0,
                }
            );
    }
}
