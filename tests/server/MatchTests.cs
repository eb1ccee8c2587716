/*
 * Plays matches between probe players in one room and checks what the battle server passes on,
 * counts and refuses. Most tests call Heard, which sends messages from one player and returns, for
 * each listener given, the messages that reached it; an empty listener list just sends. Kills
 * depend on state built up by earlier messages: a shot, a hit on the victim in its present life,
 * then a death report. The order of messages and the clock steps between them are therefore part
 * of each test. ClaimedKills ends a match and shows how many kills the web side pays for.
 */
namespace Zarn.Server.Tests;

public class MatchTests : ServerTest
{
    /// <summary>
    /// A bot's ID is a base number plus its slot, so this one belongs to slot 8.
    /// </summary>
    private const int BotInSlot8 = 90_000_008;

    /// <summary>
    /// Gives one number per listener, in the order of the listeners: [1, 0, 1] means that the
    /// second one heard nothing.
    /// </summary>
    private static IEnumerable<int> Counts<T>(List<T>[] heard) => heard.Select(messages => messages.Count);

    /// <summary>
    /// Announces a fighter with full health. The position stays at zero, which a later snapshot
    /// shows if no sync has moved the fighter.
    /// </summary>
    private static InitializeBattleDataNotify Arrival(int id) =>
        new()
        {
            BattleData = new() { UserGuid = id, Hp = 100 },
        };

    [Fact]
    public async Task Relays_arrive_untouched_in_order_and_only_where_addressed()
    {
        var room = await RoomOf(RoomType.Team, 3);
        // The second byte numbers the payloads from 0 to 49, so a lost, repeated or reordered one
        // shows in the comparison.
        byte[][] payloads = [.. Enumerable.Range(0, 50).Select(i => new byte[] { 0xFF, (byte)i })];

        var heard = await Heard<BattleBroadcast>(
            room,
            room[1],
            [
                .. payloads.Select(data => new BattleBroadcast
                {
                    SubPacketData = data,
                    IncludesSelfBroadcast = data[1] == 7,
                }),
            ]
        );
        Assert.Equal(payloads, heard[0].Select(relay => relay.SubPacketData));
        // The sender hears back just number 7, the one payload that asked to include its sender.
        Assert.Equal([payloads[7]], heard[1].Select(relay => relay.SubPacketData));
        // A relay to the host reaches the first player alone.
        Assert.Equal(
            [1, 0, 0],
            Counts(await Heard<object>(room, room[1], new BattleUserToHostRelay { SubPacketData = [] }))
        );
        Assert.Equal(
            [0, 0, 1],
            Counts(
                await Heard<object>(
                    room,
                    room[1],
                    new BattleUserToUserRelay { UserGuid = room[2].Id, SubPacketData = [] }
                )
            )
        );
        // Teams alternate by slot, so the first and third players share one and the second hears
        // nothing.
        Assert.Equal([1, 0, 1], Counts(await Heard<ChatNotify>(room, room[0], new TeamChatRequest { Text = "left" })));
    }

    [Fact]
    public async Task A_flood_of_chat_in_a_room_does_not_reach_the_others_and_is_told_so()
    {
        var room = await RoomOf(RoomType.Team, 3, playing: true);
        var (flooder, listener) = (room[0], room[2]);
        IMessage[] lines =
        [
            new RoomChatRequest { Text = "spam" },
            new BattleChatRequest { Text = "spam" },
            new TeamChatRequest { Text = "spam" },
            new GhostChatRequest { Text = "spam" },
        ];
        // The four kinds of chat take turns, which shows that they share one allowance: 10 of the
        // 1000 lines pass and 990 are answered with an error. Separate allowances would let more
        // through.
        var heard = await Heard<object>(room, flooder, [.. Enumerable.Range(0, 1000).Select(i => lines[i % 4])]);

        Assert.Equal(10, heard[0].OfType<ChatNotify>().Count());
        Assert.Equal(1000 - 10, heard[0].OfType<ErrorNotify>().Count(error => error.ErrorKey == "SERVER_TOO_FAST"));
        // Asks for a range, so the test does not depend on which kinds of line reach this
        // listener.
        Assert.InRange(heard[2].OfType<ChatNotify>().Count(), 1, 10);
        // The allowance belongs to the sender, so another player can still talk to the whole room
        // during the flood.
        Assert.Equal(
            [1, 1, 1],
            Counts(await Heard<ChatNotify>(room, listener, new RoomChatRequest { Text = "quiet" }))
        );

        Time.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal([1, 1, 1], Counts(await Heard<ChatNotify>(room, flooder, new RoomChatRequest { Text = "sorry" })));
    }

    [Fact]
    public async Task Sync_is_forwarded_only_from_its_owner_and_a_late_joiner_gets_the_latest()
    {
        var room = await RoomOf(RoomType.ModeAi, 3, playing: true);
        var (master, guest, late) = (room[0], room[1], room[2]);
        // The master announces itself and the bot, which makes it the owner of both. The guest
        // announces nothing, and so is missing from the snapshots below.
        await Heard<object>(room, master, Arrival(master.Id), Arrival(BotInSlot8));
        // The guest may move itself and the master may move its bot. Moving the other's fighter,
        // or a bot in slot 15 that was not announced, reaches nobody.
        foreach (
            var (sender, id, expected) in new (PlayerProbe, int, int[])[]
            {
                (guest, guest.Id, [1, 0, 1]),
                (master, BotInSlot8, [0, 1, 1]),
                (guest, BotInSlot8, [0, 0, 0]),
                (master, guest.Id, [0, 0, 0]),
                (master, BotInSlot8 + 7, [0, 0, 0]),
            }
        )
        {
            // The master sends position 5 and the guest 6. The bot's snapshot must later show 5,
            // proving that the guest's refused sync was not stored either.
            Assert.Equal(
                expected,
                Counts(
                    await Heard<PermanentSync>(
                        room,
                        sender,
                        new PermanentSync { UserGuid = id, PositionX = sender == master ? 5 : 6 }
                    )
                )
            );
        }
        await Heard<object>(room, master, new StatusSync { UserGuid = master.Id, Hp = 40 });

        var snapshots = (await Heard<InitializeBattleDataNotify>([late], late, Arrival(late.Id)))[0]
            .Select(first => first.BattleData!);
        // The master sent no position for itself, so it stands at 0 with its reduced health of 40.
        // The bot has its synced position and its first health of 100.
        Assert.Equal(
            [(master.Id, 0, 40), (BotInSlot8, 5, 100)],
            snapshots.Select(data => (data.UserGuid, (int)data.PositionX, (int)data.Hp)).Order()
        );
    }

    [Fact]
    public async Task Kills_count_for_enemies_only_and_a_new_match_starts_from_nothing()
    {
        var room = await RoomOf(RoomType.Team, 3, playing: true);
        var (red, blue, otherRed) = (room[0], room[1], room[2]);
        // Everybody fires first, so that a missing shot cannot be the reason why a kill below is
        // not counted.
        foreach (var shooter in room)
            await Heard<object>([], shooter, Shot(shooter.Id));
        // The rows are a kill of an enemy, a suicide, a kill of a team mate, and a kill reported
        // by the killer instead of the victim. The first counts in full, the next two count as
        // deaths alone, and the last counts for nothing. Red therefore ends with 1 kill and 2
        // deaths, and blue with 0 and 1.
        foreach (
            var (reporter, killer, victim) in new[]
            {
                (blue, red, blue),
                (red, red, red),
                (red, otherRed, red),
                (blue, blue, red),
            }
        )
        {
            await Heard<object>([], killer, Hit(killer.Id, victim.Id));
            await Heard<object>([], reporter, new KillNotify { KillUserGuid = killer.Id, DeadUserGuid = victim.Id });
            // The victim has to be alive again, or the next row would be refused because it is
            // still down.
            Time.Advance(RespawnTime);
        }

        // A kill notice that names nobody serves as a question and is answered with the current
        // totals.
        var totals = await otherRed.Battle.AskAsync<KillDeathRecordNotify>(new KillNotify());
        Assert.Equal([1, 0], totals.TeamKillRecord!.Values);
        Assert.Equal(
            [(red.Id, 1, 2), (blue.Id, 0, 1)],
            totals.UserKillDeathRecord!.Select(user => (user.Key, user.Value!.Kill, user.Value.Death)).Order()
        );

        // The reply to ending the match still holds the final score, while the next start shows
        // zero and a higher battle index.
        var ended = await red.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        var next = await red.PlayAsync();
        Assert.Equal((1, 0), (ended.TeamScoreRecords![RoomTeamType.Red], next.TeamScoreRecords![RoomTeamType.Red]));
        Assert.True(next.BattleIndex > ended.BattleIndex);
    }

    /// <summary>
    /// An accomplice's hundred reports of its own death at once, after each of which the killer's share of the match is
    /// what the server lets through: a kill needs a shot of a weapon of the tables, and hits on the victim in its life,
    /// told by the client that decides them, that could take its health.
    /// </summary>
    [Fact]
    public async Task A_death_counts_for_its_killer_only_where_the_server_saw_a_way_for_it()
    {
        var room = await RoomOf(RoomType.Team, 3, playing: true);
        var (killer, accomplice, bystander) = (room[0], room[1], room[2]);
        var (k, a) = (killer.Id, accomplice.Id);
        const byte Released = 0;
        const int Knife = 85011,
            OtherRifle = 80021,
            Grenade = 4000;
        // One message object is repeated, and every row sends the same array again. At most one of
        // the hundred may count.
        var hundredDeaths = Enumerable
            .Repeat<IMessage>(new KillNotify { KillUserGuid = k, DeadUserGuid = a }, 100)
            .ToArray();
        var shotDown = new KillNotify { KillUserGuid = a, DeadUserGuid = a };
        var kills = 0;
        // The rows share one match and build on each other. The row without any shot must come
        // first, and a trigger pressed in one row stays down until a row releases it. The knife's
        // hit and the rows after it, up to the grenade, use the trigger pressed in the row where
        // only the victim tells of a hit. Moving a row can change its result.
        foreach (
            var (byKiller, byAccomplice, wait, kill) in new (IMessage[], IMessage[], double, int)[]
            {
                // No shot at all.
                ([Hit(k, a)], [], 0, 0),
                // A shot that only the accomplice tells of.
                ([Hit(k, a)], [Shot(k)], 0, 0),
                // The trigger on a slot that holds no weapon, and hits of a weapon that no table has.
                ([Shot(k, slot: NoWeapon), Hit(k, a)], [], 0, 0),
                ([Shot(k), Hit(k, a, NoWeapon)], [], 0, 0),
                // A rifle of the tables that the killer has not equipped.
                ([Hit(k, a, OtherRifle)], [], 0, 0),
                // The killer's trigger released as long ago as the victim's countdown.
                ([Shot(k, Released), Hit(k, a)], [], 4, 0),
                // A trigger down and no hit, or a hit that only the victim tells of.
                ([Shot(k)], [Hit(k, a)], 0, 0),
                // Hits that cannot take anybody's health.
                ([Hit(k, a, damage: 10), Hit(k, a, damage: 10)], [], 0, 0),
                // A knife's hit with the rifle's trigger down.
                ([Hit(k, a, Knife)], [], 0, 0),
                // Hits in the victim's life before, which ended by its own hand.
                ([Hit(k, a)], [shotDown], 3, 0),
                // The killer firing and hitting: the first report pays and the other 99 find the victim already down.
                ([Hit(k, a)], [], 0, 1),
                // Two hits of the held trigger that together could take the victim's health.
                ([Hit(k, a, damage: 40), Hit(k, a, damage: 40)], [], 0, 1),
                // A grenade's blast, which the victim's own client decides.
                ([Shot(k, Released), Throw(k)], [Hit(k, a, Grenade)], 0, 1),
            }
        )
        {
            // Brings the accomplice back from the row before, whose reports put it down even when
            // the killer got nothing.
            Time.Advance(RespawnTime);
            await Heard<object>([], killer, byKiller);
            await Heard<object>([], accomplice, byAccomplice);
            // The wait falls between the shots and the reports. It lets a released trigger grow
            // old, or lets the accomplice come back after its suicide so that the earlier hit
            // belongs to a past life.
            Time.Advance(TimeSpan.FromSeconds(wait));
            await Heard<object>([], accomplice, hundredDeaths);

            kills += kill;
            var totals = await bystander.Battle.AskAsync<KillDeathRecordNotify>(new KillNotify());
            // The killer has no entry in the table before its first counted kill, which reads as 0
            // here. The expected number is a running total, so a late or extra kill also shows in
            // the following rows.
            Assert.Equal(kills, totals.UserKillDeathRecord!.GetValueOrDefault(k)?.Kill ?? 0);
            Assert.Equal(kills, totals.TeamKillRecord![RoomTeamType.Red]);
        }

        // A killer who has died since its last shot is back, but has not fired again.
        await Heard<object>([], killer, new KillNotify { DeadUserGuid = k });
        // The killer's own death ends its held trigger. After its return, a hit without a new shot
        // must not count, so the total stays at 3.
        Time.Advance(RespawnTime);
        await Heard<object>([], killer, Hit(k, a));
        await Heard<object>([], accomplice, hundredDeaths);
        Assert.Equal(kills, await ClaimedKills(killer, killer));
    }

    /// <summary>
    /// One pull of the trigger, held for the whole match, and one hit; the accomplice dies at the killer's hand every
    /// quarter of a second for a minute.
    /// </summary>
    [Theory]
    [InlineData(NoWeapon, 0)]
    [InlineData(0, 1)]
    public async Task A_held_trigger_is_not_a_shot_for_every_later_kill(int slot, int kills)
    {
        // The first case pulls the trigger on a slot without a weapon, so not even the first death
        // is paid. In the second the first death is paid, and the victim's later lives have no
        // hit.
        var room = await RoomOf(RoomType.Team, 2, playing: true);
        var (killer, accomplice) = (room[0], room[1]);
        await Heard<object>([], killer, Shot(killer.Id, slot: slot), Hit(killer.Id, accomplice.Id));
        // 240 reports at 0.25 seconds each make up the minute.
        for (var quarter = 0; quarter < 4 * 60; quarter++)
        {
            await Heard<object>(
                [],
                accomplice,
                new KillNotify { KillUserGuid = killer.Id, DeadUserGuid = accomplice.Id }
            );
            Time.Advance(TimeSpan.FromSeconds(0.25));
        }
        Assert.Equal(kills, await ClaimedKills(killer, killer));
    }

    [Fact]
    public async Task The_stage_masters_word_kills_no_bot_that_is_down_and_no_faster_than_weapons_fire()
    {
        var master = await SignIn();
        await master.EnterAsync(
            new CreateRoomRequest
            {
                RoomType = RoomType.ModeSingle,
                RoomOption = new() { MapId = 1, AiGrade = 2 },
            }
        );
        // A slot value of 2 marks a bot. The slots come out in ascending order, which the
        // comparison with the sorted notices relies on.
        var bots = Enumerable.Range(0, master.Room.Slot!.Length).Where(slot => master.Room.Slot[slot] == 2).ToArray();
        Assert.Equal(11, bots.Length);
        await master.PlayAsync();
        await Heard<object>([], master, Shot(master.Id));

        // Each bot hit, then killed twenty times at once; then again once the bots are back.
        for (var wave = 0; wave < 2; wave++)
        {
            await Heard<object>([], master, [.. bots.Select(bot => Hit(master.Id, BotIdBase + bot))]);
            // Goes through all the bots twenty times, 220 requests in all, so each repeat arrives
            // when that bot is already down.
            var kills = Enumerable
                .Range(0, 20)
                .SelectMany(_ => bots)
                .Select(bot => new BotKillRequest
                {
                    KillUserSlotIndex = 0,
                    DeadUserSlotIndex = bot,
                    KillScore = 1,
                });
            var notices = (await Heard<BotKillNotify>([master], master, [.. kills]))[0];
            Assert.Equal(bots, notices.Select(notice => notice.DeadUserSlotIndex).Order());
            // All 11 bots fall, but the player is credited with just 3 kills per wave, since its
            // weapon could not have fired fast enough for more in no time. The second wave brings
            // the total to 6.
            Assert.Equal(3 * (wave + 1), notices[^1].KillUserAiKillDeathRecord!.Kill);
            Time.Advance(RespawnTime);
        }
        Assert.Equal(6, await ClaimedKills(master, master));
    }

    /// <summary>
    /// The stage's master pulls the trigger once, and then reports each bot killed at its hand every 3.05 seconds for
    /// a minute; only a bot that it hit in that bot's life counts.
    /// </summary>
    [Fact]
    public async Task A_bot_dies_at_a_players_hand_only_where_its_hits_could_take_the_bots_life()
    {
        var master = await SignIn();
        await master.EnterAsync(
            new CreateRoomRequest
            {
                RoomType = RoomType.ModeSingle,
                RoomOption = new() { MapId = 1, AiGrade = 1 },
            }
        );
        // Looks for bots in slots 8 to 15 alone.
        var bots = Enumerable.Range(8, 8).Where(slot => master.Room.Slot![slot] == 2).ToArray();
        await master.PlayAsync();
        await Heard<object>([], master, Shot(master.Id), Hit(master.Id, BotIdBase + bots[0]));
        // The second bot is hit too, but with a weapon that does not exist, so its death must not
        // be credited.
        await Heard<object>([], master, Hit(master.Id, BotIdBase + bots[1], NoWeapon));
        // Twenty rounds of 3.05 seconds last 61 seconds. Just the first bot's first death is paid:
        // its later lives have no hit, and the remaining bots were not hit at all.
        for (var round = 0; round < 20; round++)
        {
            var kills = bots.Select(bot => new BotKillRequest
            {
                KillUserSlotIndex = 0,
                DeadUserSlotIndex = bot,
                KillScore = 1,
            });
            await Heard<object>([], master, [.. kills]);
            Time.Advance(TimeSpan.FromSeconds(3.05));
        }
        Assert.Equal(1, await ClaimedKills(master, master));
    }

    /// <summary>Ends the master's match a minute on, and has the claimant claim a hundred kills of it.</summary>
    /// <returns>The kills that the claim was paid for.</returns>
    private async Task<int> ClaimedKills(PlayerProbe master, PlayerProbe claimant)
    {
        // The match has to last longer than the 60 seconds claimed below, so that a short match
        // does not lower the result.
        Time.Advance(TimeSpan.FromSeconds(61));
        // The match must end before its result is claimed, and the reply supplies the index that
        // the claim has to name.
        var match = (await master.RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready })).BattleIndex;
        var reply = await claimant.Web.CallAsync(
            "battle_result",
            new
            {
                BATTLE_INDEX = match,
                WIN = 2,
                COUNT_TIME = 60,
                RIFLE = 100,
            }
        );
        Assert.True(reply.Succeeded, reply.Error);
        // Nothing is subtracted from this figure, so a test should claim once per player, as the
        // callers do.
        return (int)reply.Data["M_RECORD_PLAYER"]!["KILL"]!;
    }

    [Fact]
    public async Task Bot_kills_score_by_slot()
    {
        var room = await RoomOf(RoomType.ModeAi, 2, playing: true);
        await Heard<object>([], room[1], Shot(room[1].Id), Hit(room[1].Id, BotInSlot8));
        var botKilled = new BotKillRequest
        {
            KillUserSlotIndex = 1,
            DeadUserSlotIndex = 8,
            KillScore = 3,
        };
        // The second player is not the master, so its report of a bot's death is dropped even
        // though it did shoot and hit the bot. The same report from the master then counts.
        Assert.Equal([0, 0], Counts(await Heard<BotKillNotify>(room, room[1], botKilled)));
        await Heard<object>(room, room[0], botKilled);

        // The bot's kill is reported by its victim, the second player, and is accepted although
        // that player is not the master.
        var notice = (
            await Heard<BotKillNotify>(
                room,
                room[1],
                new BotKillRequest
                {
                    KillUserSlotIndex = 8,
                    DeadUserSlotIndex = 1,
                    KillScore = 1,
                }
            )
        )[0].Single();
        // KillScore is added to the team's score as it stands, so one kill gave 3 points and the
        // other 1, while each fighter's record grew by a single kill and a single death.
        Assert.Equal([3, 1], notice.TeamScoreRecords!.Values);
        Assert.All(
            [notice.KillUserAiKillDeathRecord!, notice.DeadUserAiKillDeathRecord!],
            record => Assert.Equal((1, 1), (record.Kill, record.Death))
        );
    }

    [Fact]
    public async Task Only_red_hurts_the_bomb()
    {
        var room = await RoomOf(RoomType.ModeBombClear, 2, playing: true);
        // The first byte is a flag that stays set once red has set it. The second is the health
        // left in replies but the damage in reports: 200 less 150 leaves 50, and another 150 stops
        // at 0 instead of wrapping round. Blue's reports change nothing, yet everybody still gets
        // the current state.
        foreach (
            var (sender, report, expected) in new (int, byte[], byte[])[]
            {
                (1, [0, 0], [0, 200]),
                (1, [1, 50], [0, 200]),
                (0, [1, 0], [1, 200]),
                (0, [0, 150], [1, 50]),
                (0, [0, 150], [1, 0]),
            }
        )
        {
            var heard = await Heard<ModeOptionNotify>(
                room,
                room[sender],
                new ModeOptionRequest { ModeOptions = report }
            );
            Assert.All(heard, notices => Assert.Equal(expected, notices.Single().ModeOptions));
        }

        // Ending the match and starting another restores the flag and the full health.
        await room[0].RequestAsync(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        Assert.Equal([0, 200], (await room[0].PlayAsync()).ModeOptions!);
    }

    [Fact]
    public async Task A_demolition_round_is_echoed_to_all_ends_once_and_is_told_to_a_joiner()
    {
        var room = await RoomOf(RoomType.ModeDemolition, 3, playing: true);
        var end = new DemRoundEndRequest
        {
            RoundNo = 1,
            RoundEndReason = RoundEndReason.BombExploded,
            WinTeam = RoomTeamType.Red,
        };
        // No round is running yet, so an arriving player has nothing to be told.
        Assert.Equal([0, 0, 0], Counts(await Heard<DemInitializeBattleDataNotify>(room, room[1], Arrival(room[1].Id))));
        // The second player is not the master, so it can neither start nor end a round.
        Assert.Equal(
            [0, 0, 0],
            Counts(await Heard<object>(room, room[1], new DemRoundStartNotify { RoundNo = 1 }, end))
        );
        // Both messages go to everybody, including the master who sent them.
        Assert.Equal(
            [2, 2, 2],
            Counts(
                await Heard<object>(
                    room,
                    room[0],
                    new DemRoundStartNotify { RoundNo = 1 },
                    new DemPlantBombNotify { RoundNo = 1, BombPlantedSite = DemBombSite.B }
                )
            )
        );

        // The end is sent twice but announced once. The end message names no site, so site B in
        // the announcement comes from the planting that the server remembered.
        var ends = await Heard<DemRoundEndNotify>(room, room[0], end, end);
        Assert.All(ends, notices => Assert.Equal(DemBombSite.B, notices.Single().RoundData!.BombPlantedSite));
        // The joiner announces itself twice and is told of the round once, and the others hear
        // nothing of it.
        Assert.Equal(
            [0, 0, 1],
            Counts(await Heard<DemInitializeBattleDataNotify>(room, room[2], Arrival(room[2].Id), Arrival(room[2].Id)))
        );
    }
}
