using Dapper;

namespace Zarn.Server.Tests;

public class ClanPartyTests : ServerTest
{
    /// <summary>
    /// Fixes the length of a search, so that the time-out test can step to one second before the
    /// end and then onto it.
    /// </summary>
    private const int SearchSeconds = 60;

    protected override ServerOptions Options => base.Options with { ClanSearchSeconds = SearchSeconds };

    /// <summary>Two stand-ins who share a clan other than the first stand-ins' one.</summary>
    private async Task<PlayerProbe[]> RivalClan()
    {
        using var books = Books();
        int[] pair =
        [
            .. books.Query<int>(
                """
                SELECT account - (SELECT min(id) FROM accounts) + 1 FROM clan_members WHERE clan = (
                    SELECT clan FROM clan_members
                    WHERE clan != (SELECT clan FROM clan_members ORDER BY account LIMIT 1)
                    GROUP BY clan HAVING count(*) >= 2 ORDER BY clan LIMIT 1
                ) ORDER BY account LIMIT 2
                """
            ),
        ];
        // Throws if the query found no such clan, as the array is then empty. A seed without a
        // second clan of two would stop the tests here.
        return [await SignInAsStandIn(pair[0]), await SignInAsStandIn(pair[1])];
    }

    /// <summary>The first makes the party and the others join it.</summary>
    private static async Task<ClanPartyIndex> Party(params PlayerProbe[] members)
    {
        var made = await members[0].Lobby.AskAsync<JoinClanPartyResponse>(new CreateClanPartyRequest());
        Assert.Equal(ClanPartyJoinResultType.Success, made.Result);
        var index = made.ClanPartyInfo!.ClanPartyIndex!;
        // Members join one by one, each answer awaited, so slots are filled in the order of the
        // arguments. Later checks use that: the third member sits in slot 2.
        foreach (var member in members[1..])
        {
            var joined = await member.Lobby.AskAsync<JoinClanPartyResponse>(
                new JoinClanPartyRequest { ClanPartyIndex = index }
            );
            Assert.Equal(ClanPartyJoinResultType.Success, joined.Result);
        }
        // Takes away the join notices, so that callers looking for a single notice later do not
        // trip over these.
        await Drain(members);
        return index;
    }

    /// <returns>What each member heard after the start.</returns>
    private static async Task<List<object>[]> ReadyAndStart(params PlayerProbe[] members)
    {
        foreach (var member in members[1..])
            member.Lobby.Send(new ChangeClanPartyMemberStateRequest { MemberState = ClanPartyMemberState.Ready });
        // The members who sent Ready are drained before the master sends the start. Without that
        // the start could overtake a Ready on another connection and be refused. The master is
        // drained last to clear the notices of readiness.
        await Drain([.. members[1..], members[0]]);
        members[0].Lobby.Send(new StartClanPartyMatchRequest());
        // The master sent the start and is drained first, so the others' lists hold what the start
        // caused.
        return await Drain(members);
    }

    /// <summary>One after the other, so that what the first sent has reached the others before they are drained.</summary>
    private static async Task<List<object>[]> Drain(params PlayerProbe[] players)
    {
        // The lists are in the order of the arguments, and callers index them that way. Whoever
        // sent the last request belongs in front.
        var heard = new List<object>[players.Length];
        for (var i = 0; i < players.Length; i++)
            heard[i] = await players[i].Lobby.DrainAsync();
        return heard;
    }

    /// <summary>
    /// Reads the party as the server lists it, not from notices. The asker need not be a member or
    /// in the clan. Single throws if the party is missing from the list or is in it twice.
    /// </summary>
    private static async Task<ClanPartyInfo> Listed(PlayerProbe asker, ClanPartyIndex index) =>
        (await asker.Lobby.AskAsync<ClanPartyListResponse>(new ClanPartyListRequest())).ClanPartyInfoList!.Single(
            party => Equals(party!.ClanPartyIndex, index)
        )!;

    [Fact]
    public async Task A_party_takes_its_own_clan_only_and_tells_every_member_of_each_change()
    {
        var (master, second, third) = (await SignInAsStandIn(1), await SignInAsStandIn(2), await SignInAsStandIn(3));
        var (loner, rival) = (await SignIn(), (await RivalClan())[0]);
        // A player without a clan cannot make a party, and the refusal comes in the ordinary join
        // response.
        Assert.Equal(
            ClanPartyJoinResultType.NotAllowed,
            (await loner.Lobby.AskAsync<JoinClanPartyResponse>(new CreateClanPartyRequest())).Result
        );

        var index = await Party(master, second);
        // Quick join names no party, so the answer must show that the server chose the one the
        // third player's clan has open.
        var quick = await third.Lobby.AskAsync<JoinClanPartyResponse>(new QuickJoinClanPartyRequest());
        Assert.Equal(index, quick.ClanPartyInfo!.ClanPartyIndex);
        // A party has four slots; three are now taken and the last is open.
        Assert.Equal(
            [ClanPartySlotState.User, ClanPartySlotState.User, ClanPartySlotState.User, ClanPartySlotState.Open],
            quick.ClanPartyInfo.ClanPartySlotInfos!.Values.Select(slot => slot!.State)
        );
        var joined = (await Drain(master, second)).Select(heard => heard.OfType<JoinClanPartyNotify>().Single());
        // Both earlier members are told, and the notice carries the newcomer's id, not their own.
        Assert.All(joined, notice => Assert.Equal(third.Id, notice.NewClanPartySlotInfo!.MemberInfo!.UserInfo!.Guid));
        Assert.Equal(
            ClanPartyJoinResultType.NotAllowed,
            (
                await rival.Lobby.AskAsync<JoinClanPartyResponse>(new JoinClanPartyRequest { ClanPartyIndex = index })
            ).Result
        );

        // The master closes the last slot, which a member may not reopen, and nobody can then come in.
        master.Lobby.Send(new ChangeClanPartySlotStateRequest { SlotIndex = 3, SlotState = ClanPartySlotState.Close });
        // The master sent the request, so it is drained first; all three members must hear of the
        // change once.
        Assert.All(
            await Drain(master, second, third),
            messages =>
                Assert.Equal(
                    ClanPartySlotState.Close,
                    messages.OfType<ChangeClanPartySlotStateNotify>().Single().SlotState
                )
        );
        second.Lobby.Send(new ChangeClanPartySlotStateRequest { SlotIndex = 3, SlotState = ClanPartySlotState.Open });
        var refused = (await Drain(second))[0];
        // A refused change is answered with the slot's true state as well as the error, which puts
        // the asker's view right again.
        Assert.Equal(ClanPartySlotState.Close, refused.OfType<ChangeClanPartySlotStateNotify>().Single().SlotState);
        Assert.Contains(refused, message => message is ErrorNotify { ErrorKey: "SERVER_CLAN_PARTY_NOT_MASTER" });
        // Asked by a player outside the clan, to show that the refused request changed nothing in
        // the party itself.
        Assert.Equal(ClanPartySlotState.Close, (await Listed(loner, index)).ClanPartySlotInfos![3]!.State);

        // Ready is noticed to all, the asker included.
        third.Lobby.Send(new ChangeClanPartyMemberStateRequest { MemberState = ClanPartyMemberState.Ready });
        // The third member sent Ready and is drained first. Single also rules out a second slot
        // notice for the one change.
        Assert.All(
            await Drain(third, master, second),
            messages =>
                Assert.Equal(
                    ClanPartyMemberState.Ready,
                    messages.OfType<ClanPartySlotInfoNotify>().Single().ClanPartySlotInfo!.MemberInfo!.MemberState
                )
        );

        // The master bans one member and leaves; the mastership goes to the one left.
        master.Lobby.Send(new BanClanPartyMemberRequest { TargetUserGuid = third.Id });
        // The banned player hears the notice too, and it names the slot, 2, not the player.
        Assert.All(
            await Drain(master, second, third),
            messages => Assert.Equal(2, messages.OfType<BanClanPartyMemberNotify>().Single().BannedSlotIndex)
        );
        Assert.True((await master.Lobby.AskAsync<LeaveClanPartyResponse>(new LeaveClanPartyRequest())).Success);
        // The one member left gets two messages: slot 0 was vacated, and the mastership is now
        // their own. The list read below must agree.
        var left = (await Drain(second))[0];
        Assert.Equal(0, left.OfType<LeaveClanPartyNotify>().Single().LeavedSlotIndex);
        Assert.Equal(second.Id, left.OfType<DelegateClanPartyMasterNotify>().Single().MasterUserGuid);
        Assert.Equal(second.Id, (await Listed(loner, index)).MasterUserGuid);
    }

    [Fact]
    public async Task Only_the_master_starts_and_only_when_the_others_are_ready()
    {
        var (master, member) = (await SignInAsStandIn(1), await SignInAsStandIn(2));
        var index = await Party(master, member);

        // The two requests travel on separate connections and may be handled in either order. Both
        // are refused either way: one sender is not the master, and the other has a member who is
        // not ready.
        member.Lobby.Send(new StartClanPartyMatchRequest());
        master.Lobby.Send(new StartClanPartyMatchRequest());
        var heard = await Drain(master, member);
        // The member's request may be handled after the master's first drain, so the master is
        // drained again and whatever that request sent it is counted as well.
        heard[0].AddRange((await Drain(master))[0]);
        Assert.Contains(heard[1], message => message is ErrorNotify { ErrorKey: "SERVER_CLAN_PARTY_NOT_MASTER" });
        Assert.Contains(heard[0], message => message is ErrorNotify { ErrorKey: "SERVER_CLAN_PARTY_NOT_READY" });
        Assert.All(heard, messages => Assert.DoesNotContain(messages, message => message is StartClanPartyMatchNotify));
        Assert.Equal(ClanPartyState.StandBy, (await Listed(member, index)).ClanPartyState);

        member.Lobby.Send(new ChangeClanPartyMemberStateRequest { MemberState = ClanPartyMemberState.Ready });
        await Drain(member);
        member.Lobby.Send(new StartClanPartyMatchRequest());
        // Being ready does not help a member who is not the master. Draining here also makes sure
        // the refused request is done with before the master's valid one.
        Assert.DoesNotContain((await Drain(member))[0], message => message is StartClanPartyMatchNotify);
        master.Lobby.Send(new StartClanPartyMatchRequest());
        Assert.All(
            await Drain(master, member),
            messages => Assert.Single(messages.OfType<StartClanPartyMatchNotify>())
        );
        Assert.Equal(ClanPartyState.Matching, (await Listed(member, index)).ClanPartyState);
    }

    [Fact]
    public async Task A_search_that_is_cancelled_or_runs_out_returns_the_party_to_standby()
    {
        var (master, member) = (await SignInAsStandIn(1), await SignInAsStandIn(2));
        var index = await Party(master, member);
        await ReadyAndStart(master, member);

        member.Lobby.Send(new CancelClanPartyMatchRequest());
        // The member cancelled and is drained first. Both hear a result of 100 with the id of the
        // one who cancelled, whereas a search that runs out gives 101.
        foreach (var messages in await Drain(member, master))
        {
            var cancel = messages.OfType<CancelClanPartyMatchNotify>().Single();
            Assert.Equal((100, member.Id), (cancel.Result, cancel.CancelMemberGuid));
        }
        Assert.Equal(ClanPartyState.StandBy, (await Listed(master, index)).ClanPartyState);

        master.Lobby.Send(new StartClanPartyMatchRequest());
        // The master starts again without a new Ready from the member, so readiness must outlast a
        // cancelled search. The third start further down asks the same after a time-out.
        Assert.Single((await Drain(master))[0].OfType<StartClanPartyMatchNotify>());
        Time.Advance(TimeSpan.FromSeconds(SearchSeconds - 1));
        // At 59 of the 60 seconds nothing may have ended. This drain also takes the member's
        // notice of the start, leaving its connection clear for the check at 60.
        Assert.Empty((await Drain(member))[0].OfType<CancelClanPartyMatchNotify>());
        Time.Advance(TimeSpan.FromSeconds(1));
        Assert.All(
            await Drain(master, member),
            messages => Assert.Equal(101, messages.OfType<CancelClanPartyMatchNotify>().Single().Result)
        );
        Assert.Equal(ClanPartyState.StandBy, (await Listed(master, index)).ClanPartyState);

        // A member who leaves a search ends it for the others.
        master.Lobby.Send(new StartClanPartyMatchRequest());
        await Drain(master, member);
        member.Lobby.Send(new LeaveClanPartyRequest());
        // Leaving is sent on the member's connection, so the master waits for the notice instead
        // of draining, which could finish before the leave is handled.
        var cancelled = await master.Lobby.NextAsync<CancelClanPartyMatchNotify>();
        Assert.Equal((100, member.Id), (cancelled.Result, cancelled.CancelMemberGuid));
        Assert.Equal(ClanPartyState.StandBy, (await Listed(master, index)).ClanPartyState);
    }

    /// <summary>Two parties of two, ours and a rival clan's, search and meet; each member takes its seat.</summary>
    /// <summary>A clan match is for the clan's members: one who has left the clan keeps the party out of it.</summary>
    [Fact]
    public async Task A_party_with_a_member_who_has_left_the_clan_neither_starts_a_search_nor_is_met_by_one()
    {
        // Both parties are complete before anyone leaves a clan. Leaving the clan over the web
        // does not take the player out of the party, and that is the case under test.
        var ours = new[] { await SignInAsStandIn(1), await SignInAsStandIn(2) };
        var theirs = await RivalClan();
        var (ourIndex, theirIndex) = (await Party(ours), await Party(theirs));
        async Task LeaveClan(PlayerProbe member, ClanPartyIndex index) =>
            Assert.Null((await member.Web.CallAsync("clan_exit", new { ID = index.ClanId })).Error);

        // A member leaves their clan while the party searches: nobody meets that party.
        await ReadyAndStart(theirs);
        // Their search is already running when the member leaves the clan. Our start then finds a
        // party that is searching but no longer fit to be met.
        await LeaveClan(theirs[1], theirIndex);
        var heard = await ReadyAndStart(ours);
        Assert.All(heard, messages => Assert.Single(messages.OfType<StartClanPartyMatchNotify>()));
        // When two parties do meet, the second one to start hears of it among the messages that
        // follow its start, as Meet shows. Finding none here means they were not matched.
        Assert.All(heard, messages => Assert.Empty(messages.OfType<CompleteClanPartyMatchNotify>()));
        Assert.Equal(ClanPartyState.Matching, (await Listed(ours[0], ourIndex)).ClanPartyState);

        // And a party with such a member does not start.
        ours[1].Lobby.Send(new CancelClanPartyMatchRequest());
        // The canceller is drained first, so the search is over before the member leaves the clan
        // and the party tries again.
        await Drain(ours[1], ours[0]);
        await LeaveClan(ours[1], ourIndex);
        // The member is out of the clan but still in the party and sends Ready once more, so the
        // refusal is about the clan and not about readiness.
        heard = await ReadyAndStart(ours);
        Assert.Contains(heard[0], message => message is ErrorNotify { ErrorKey: "SERVER_CLAN_PARTY_OTHER_CLAN" });
        Assert.All(heard, messages => Assert.Empty(messages.OfType<StartClanPartyMatchNotify>()));
        Assert.Equal(ClanPartyState.StandBy, (await Listed(ours[0], ourIndex)).ClanPartyState);
    }

    /// <summary>
    /// Brings two parties of different clans into one clan room and returns the players, the seats
    /// and what each seat was first told. Seats 0 and 1 are ours, 2 and 3 theirs. The caller
    /// disposes the seats.
    /// </summary>
    private async Task<Meeting> Meet()
    {
        var ours = new[] { await SignInAsStandIn(1), await SignInAsStandIn(2) };
        var theirs = await RivalClan();
        var (ourIndex, theirIndex) = (await Party(ours), await Party(theirs));
        // Our party starts first and so waits longer, which puts it on the red side. Swapping the
        // two starts would swap the clans in the notices and the slots the tests check.
        await ReadyAndStart(ours);
        var theirsHeard = await ReadyAndStart(theirs);

        // The party that waited longer plays on the red side.
        var meeting = new Meeting(ours, theirs, ourIndex, theirIndex);
        foreach (var player in ours.Concat(theirs))
        {
            // Gives -1 for our players and otherwise the place in theirsHeard, which runs parallel
            // to theirs.
            var side = Array.IndexOf(theirs, player);
            // Their start completes the match, so their notice is already among the messages
            // drained. Ours was sent after our own drain and is waited for on the connection.
            var complete =
                side < 0
                    ? await player.Lobby.NextAsync<CompleteClanPartyMatchNotify>()
                    : theirsHeard[side].OfType<CompleteClanPartyMatchNotify>().Single();
            // Result 0 means success, and each side is told the index of the other party, not its
            // own.
            Assert.Equal((0, side < 0 ? theirIndex : ourIndex), (complete.Result, complete.TargetClanPartyIndex));
            // The seat is built from the notice and connected before the next player's turn, so
            // each room notice shows those seated up to that moment and the last one shows all
            // four.
            meeting.Seats.Add(PlayerProbe.Present(complete, player.Id));
            Assert.True(await meeting.Seats[^1].ConnectAsync());
            meeting.Notices.Add(await meeting.Seats[^1].NextAsync<ClanRoomInfoNotify>());
        }
        return meeting;
    }

    private sealed record Meeting(
        PlayerProbe[] Ours,
        PlayerProbe[] Theirs,
        ClanPartyIndex OurIndex,
        ClanPartyIndex TheirIndex
    )
    {
        /// <summary>
        /// Seats and Notices grow together, one entry for each player in the order ours, then
        /// theirs, so the same index means the same player in both.
        /// </summary>
        public List<RealtimeProbe> Seats { get; } = [];
        public List<ClanRoomInfoNotify> Notices { get; } = [];
    }

    [Fact]
    public async Task Two_searching_parties_of_different_clans_meet_on_opposite_sides_of_one_room()
    {
        var meeting = await Meet();
        var (ours, theirs, ourIndex, theirIndex) = meeting;
        var seats = meeting.Seats;
        // The first clan is the one that waited longer, ours, and all four players must be told
        // the same order.
        Assert.All(
            meeting.Notices,
            notice => Assert.Equal((ourIndex.ClanId, theirIndex.ClanId), (notice.FirstClanId, notice.SecondClanId))
        );
        var rooms = meeting.Notices.Select(notice => notice.RoomInfo!).ToList();
        Assert.All(rooms, room => Assert.Equal(RoomType.ModeClanTeam, room.RoomType));
        Assert.Equal(0, rooms[0].TickFinishGame);
        // Taken when the fourth player had entered, so this is the notice in which all slots can
        // be checked.
        var last = rooms[^1];
        // The red side fills slots from 0 and the other side from 8, so two against two sit in 0,
        // 1, 8 and 9.
        Assert.Equal(
            [ours[0].Id, ours[1].Id, theirs[0].Id, theirs[1].Id],
            new[] { 0, 1, 8, 9 }.Select(slot => last.Slot![slot])
        );
        Assert.All(new[] { 0, 1, 8, 9 }, slot => Assert.Equal(RoomUserState.Play, last.SlotUserState![slot]));
        Assert.Equal(ClanPartyState.Playing, (await Listed(ours[0], ourIndex)).ClanPartyState);

        // A clan room is for the two parties alone.
        var outsider = await SignIn();
        var refused = await outsider.Lobby.AskAsync<JoinRoomNotify>(
            new ReserveRoomRequest { RoomIndex = last.RoomIndex }
        );
        // Any result but 0 is a refusal. The empty list that follows shows that the room is not
        // offered to outsiders in the first place.
        Assert.NotEqual(0, refused.Result);
        Assert.Empty((await outsider.Lobby.AskAsync<RoomListResponse>(new RoomListRequest())).RoomList!);

        // A member who leaves the room, as a client does without a word to the lobby, is back in the party for others.
        ours[0]
            .Lobby.Send(
                new UserRoomInfoNotify
                {
                    UserRoomInfo = new() { RoomIndex = last.RoomIndex, RoomType = last.RoomType },
                }
            );
        // Tells the lobby that the player is in battle. Another member must see that first, or the
        // change after leaving would prove nothing.
        ours[0].Lobby.Send(new UserStateNotify { UserState = UserState.Battle });
        await Drain(ours[0]);
        Assert.Equal(UserState.Battle, await StateOf(ours[0], seenBy: ours[1]));
        // Sent over the seat and not the lobby, so the server itself has to carry the departure
        // over to the player's lobby state.
        await seats[0].AskAsync<LeaveRoomResponse>(new LeaveRoomRequest());
        Assert.Equal(UserState.ClanParty, await StateOf(ours[0], seenBy: ours[1]));

        // The end of the match brings the party back to standby.
        ours[1].Lobby.Send(new ChangeClanPartyMemberStateRequest { MemberState = ClanPartyMemberState.StandBy });
        await Drain(ours);
        // One member's return to standby is enough to bring the party back from Playing; the other
        // sent nothing of the kind.
        Assert.Equal(ClanPartyState.StandBy, (await Listed(ours[0], ourIndex)).ClanPartyState);
        seats.ForEach(seat => seat.Dispose());
    }

    /// <summary>The clans' records count the match once, from the kills the server saw, whatever anyone claims.</summary>
    [Theory]
    [InlineData(2, 1, "won", "lost")]
    [InlineData(1, 1, "drew", "drew")]
    [InlineData(0, 3, "lost", "won")]
    public async Task The_end_of_a_clan_match_counts_for_both_clans_once(
        int ourKills,
        int theirKills,
        string ours,
        string theirs
    )
    {
        var meeting = await Meet();
        // Our players sit on the red side and theirs on the blue. The first of ours acts as master
        // of the room and reports its start and end.
        var (red, blue) = (meeting.Seats[..2], meeting.Seats[2..]);
        var master = red[0];
        // The match has to be in play before the kills, so the master's seat is drained before the
        // first shot is sent from any seat.
        master.Send(new ChangeRoomOptionNotify { RoomState = RoomState.Play });
        await master.DrainAsync();
        // Each round has at most one kill for each side. With 0 and 3 there are three rounds in
        // which only their first player scores, on our players 0, 1 and 0, and the match is lost
        // for us.
        for (var kill = 0; kill < Math.Max(ourKills, theirKills); kill++)
        {
            if (kill < ourKills)
                await KillOn(red[0], blue[kill % 2], meeting.Ours[0].Id, meeting.Theirs[kill % 2].Id);
            // In the drawn case their first player has just been killed by ours when its own hit
            // is sent. The draw needs both kills to count.
            if (kill < theirKills)
                await KillOn(blue[0], red[kill % 2], meeting.Theirs[0].Id, meeting.Ours[kill % 2].Id);
            // Moves the clock past the respawn, so that those killed in this round can shoot or be
            // hit in the next.
            Time.Advance(RespawnTime);
        }
        // The end reported twice counts once.
        master.Send(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        // Waits until the first report has been handled, so that the second meets a match already
        // ended.
        await master.DrainAsync();
        master.Send(new ChangeRoomOptionNotify { RoomState = RoomState.Ready });
        await master.DrainAsync();

        // Read from the database straight after the drain, so both records must be written by the
        // time the end of the match has been handled.
        Assert.Equal((ours, theirs), (Record(meeting.OurIndex.ClanId), Record(meeting.TheirIndex.ClanId)));
        meeting.Seats.ForEach(seat => seat.Dispose());
    }

    /// <summary>
    /// A kill takes three messages on two connections: the killer sends the shot and the hit, then
    /// the victim reports the death. The killer is drained in between, because the report must not
    /// reach the server before the hit it rests on.
    /// </summary>
    private static async Task KillOn(RealtimeProbe killerSeat, RealtimeProbe victimSeat, int killer, int victim)
    {
        killerSeat.Send(Shot(killer));
        killerSeat.Send(Hit(killer, victim));
        await killerSeat.DrainAsync();
        victimSeat.Send(new KillNotify { KillUserGuid = killer, DeadUserGuid = victim });
        await victimSeat.DrainAsync();
    }

    /// <summary>What the clan's one match was, from its record.</summary>
    private string Record(int clan)
    {
        using var books = Books();
        // The columns fill the tuple by position, so their order in the query must stay wins,
        // loses, draws.
        var (wins, loses, draws) = books.QuerySingle<(long, long, long)>(
            "SELECT wins, loses, draws FROM clans WHERE id = @clan",
            new { clan }
        );
        // Only a record with exactly one match gets a word. A match counted twice would come out
        // as (2, 0, 0), which fails the comparison and shows the numbers in its message.
        return (wins, loses, draws) switch
        {
            (1, 0, 0) => "won",
            (0, 1, 0) => "lost",
            (0, 0, 1) => "drew",
            var other => other.ToString(),
        };
    }
}
