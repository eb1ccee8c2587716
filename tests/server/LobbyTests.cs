/*
 * Exercises the lobby and the way into a room as clients see them: quick match, passwords,
 * invitations, tickets, chat and the limits on each caller. A probe asks the lobby for a room,
 * gets a ticket in JoinRoomNotify and presents it with a summary of its player to the battle
 * server. EnterAsync covers that whole path and returns 0 or the negative code of the refusal.
 * DrainAsync collects what has reached a connection, so an empty result shows that nothing was
 * sent. Time moves when a test advances it.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class LobbyTests : ServerTest
{
    /// <summary>
    /// The map id of -1 leaves the choice to the server; the first test accepts any of four maps
    /// for a team room.
    /// </summary>
    private static QuickMatchRequest Quick(RoomType type) => new() { RoomType = type, DefaultMapIdByRoomType = -1 };

    [Fact]
    public async Task Quick_match_fills_a_room_evenly_and_then_opens_another()
    {
        var players = new List<PlayerProbe>();
        for (var i = 0; i < 9; i++)
        {
            players.Add(await SignIn());
            // Players enter one after another, so the order in which seats are given is certain.
            Assert.Equal(0, await players[i].EnterAsync(Quick(RoomType.Team)));
        }

        int[] ids = [.. players.Select(player => player.Id)];
        // The first eight entries are one side and the next eight the other. Players 0, 2, 4 and 6
        // land on the first, 1, 3, 5 and 7 on the second. The eighth player's view is used because
        // it was sent when the room was full.
        Assert.Equal(
            [ids[0], ids[2], ids[4], ids[6], 1, 1, 1, 1, ids[1], ids[3], ids[5], ids[7], 1, 1, 1, 1, 0, 0],
            players[7].Room.Slot!
        );
        Assert.Contains(players[0].Room.RoomOption!.MapId, new[] { 1, 3, 7, 16 });
        // The ninth player found no seat and became master of a new room; asking for the full one
        // by name gives -4.
        Assert.Equal(ids[8], players[8].Room.MasterGuid);
        Assert.Equal(-4, await players[8].EnterAsync(Reserve(players[0])));

        await players[8].EnterAsync(Quick(RoomType.Training));
        Assert.Equal(1000, players[8].Room.RoomOption!.MapId);
        var listed = await players[8].Lobby.AskAsync<RoomListResponse>(new RoomListRequest());
        // One room is listed, the full one. The team room that the ninth player left is gone, and
        // the training room does not appear.
        Assert.Equal([(8, 0)], listed.RoomList!.Select(room => (room!.PlaySlotUserCount, room.AvailableSlotCount)));
    }

    [Fact]
    public async Task A_private_room_admits_by_password_or_invitation_and_never_shows_its_password()
    {
        var (host, stranger, accomplice) = (await SignIn(), await SignIn(), await SignIn());
        await host.EnterAsync(Create(RoomType.Team, password: 4321));
        var index = host.Room.RoomIndex;

        var list = await stranger.Lobby.AskAsync<RoomListResponse>(new RoomListRequest { RoomType = RoomType.Team });
        Assert.Equal(RoomType.Team, list.RoomType);
        // Gathers the password field from the four replies that carry one: the room list, the
        // room's details, and two look-ups of a user.
        short[] shown =
        [
            list.RoomList![0]!.RoomOption!.Password,
            (await stranger.Lobby.AskAsync<TargetRoomInfoResponse>(new TargetRoomInfoRequest { RoomIndex = index }))
                .RoomInfo!
                .RoomOption!
                .Password,
            (
                await stranger.Lobby.AskAsync<TargetUserInfoResponse>(
                    new TargetUserInfoRequest { TargetUserGuid = host.Id }
                )
            )
                .TargetUserRoomInfo!
                .RoomPassword,
            (
                await stranger.Lobby.AskAsync<TargetUserRoomInfoResponse>(
                    new TargetUserRoomInfoRequest { TargetUserGuid = host.Id }
                )
            )
                .TargetUserRoomInfo!
                .RoomPassword,
        ];
        // Above zero, so that clients know to ask for a password, but not the password itself.
        Assert.All(shown, placeholder => Assert.True(placeholder is > 0 and not 4321));
        // The number shown must not work as a password either.
        Assert.Equal(-6, await stranger.EnterAsync(Reserve(host, shown[0])));
        // Following the host without giving a password is refused in the same way.
        Assert.Equal(
            -6,
            await stranger.EnterAsync(new ReserveRoomRequest { RoomIndex = index, FollowUserGuid = host.Id })
        );
        // Quick match must open or find another room instead of seating the stranger in the
        // private one.
        await stranger.EnterAsync(Quick(RoomType.Team));
        Assert.NotEqual(index!.RoomId, stranger.Room.RoomIndex!.RoomId);

        // Claiming to be inside must not earn an invitation to hand to someone else.
        stranger.Lobby.Send(new UserRoomInfoNotify { UserRoomInfo = new() { RoomIndex = index } });
        stranger.Lobby.Send(new InviteRoomRequest { TargetUserGuid = accomplice.Id });
        Assert.Empty(await stranger.Lobby.DrainAsync());
        Assert.Empty(await accomplice.Lobby.DrainAsync());

        // The host really is inside, so this invitation goes out, and the password it carries
        // admits the stranger.
        host.Lobby.Send(new InviteRoomRequest { TargetUserGuid = stranger.Id });
        var invitation = await stranger.Lobby.NextAsync<InviteRoomNotify>();
        Assert.Equal(0, await stranger.EnterAsync(Reserve(host, invitation.TargetUserRoomInfo!.RoomPassword)));
    }

    [Fact]
    public async Task A_password_cannot_be_found_by_trying_them_all()
    {
        var (host, guesser, friend) = (await SignIn(), await SignIn(), await SignIn());
        await host.EnterAsync(Create(RoomType.Team, password: 1020));

        // Twenty guesses, 1000 to 1019, stop just short of the right one, so the guesser's block
        // comes from wrong tries alone.
        for (short guess = 1000; guess < 1020; guess++)
            await guesser.EnterAsync(Reserve(host, guess));
        // Signs in to the guesser's account again: a new session must not wipe out the count.
        guesser = await SignIn(serial: 2);

        Assert.Equal(-5, await guesser.EnterAsync(Reserve(host, 1020)));
        // The right password still works for someone else, so guessing cannot lock others out of
        // the room.
        Assert.Equal(0, await friend.EnterAsync(Reserve(host, 1020)));
        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, await guesser.EnterAsync(Reserve(host, 1020)));
    }

    [Fact]
    public async Task A_summary_cannot_pass_its_sender_off_as_another()
    {
        var (victim, impostor) = (await SignIn(), await SignIn());
        // In turn: an id repeated in other letter case, a name repeated likewise, half a surrogate
        // pair, an id given as a string, a number too large for an id, an array, and text that
        // breaks off. Readers could disagree about the repeated members, one taking the sender's
        // id and another the victim's, so the whole summary is refused.
        string[] refused =
        [
            $$"""{"ID":{{impostor.Id}},"id":{{victim.Id}}}""",
            $$"""{"ID":{{impostor.Id}},"NAME":"a","name":"b"}""",
            $$"""{"ID":{{impostor.Id}},"TITLE":"\ud800"}""",
            $$"""{"ID":"{{impostor.Id}}"}""",
            """{"ID":1e99}""",
            "[]",
            "{",
        ];
        foreach (var summary in refused)
        {
            using var attempt = await Present(summary);
            Assert.False(await attempt.ConnectAsync(), summary);
        }

        // A well-formed summary is let in, but its name is replaced by the one the server knows.
        // VIP_LIST passes through as sent.
        using var seat = await Present($$"""{"ID":{{impostor.Id}},"NAME":"P-{{victim.Id}}","VIP_LIST":[1]}""");
        await seat.ConnectAsync();
        var shown = await seat.AskAsync<RoomUserInfoResponse>(new RoomUserInfoRequest { RoomUserGuid = impostor.Id });
        var vouched = JsonNode.Parse(shown.PlayerNetJsonStr!)!;
        Assert.Equal($"P-{impostor.Id}", (string)vouched["NAME"]!);
        Assert.Equal(1, (int)vouched["VIP_LIST"]![0]!);

        // Makes a new room for each attempt, because a ticket cannot be used twice.
        async Task<RealtimeProbe> Present(string summary) =>
            PlayerProbe.Present(await impostor.Lobby.AskAsync<JoinRoomNotify>(Create(RoomType.Team)), summary);
    }

    [Fact]
    public async Task A_room_shows_its_members_as_the_server_knows_them_whatever_their_summary_claims()
    {
        var (member, other) = (await SignInAsStandIn(1), await SignIn());
        var known = (await member.Web.CallAsync("myinfo")).Body;
        // The id is true and the rest is made up. Three dollar signs make three braces mark an
        // inserted value, so the doubled braces of the JSON stay plain text.
        var claim = $$$"""
            {"ID":{{{member.Id}}},"NAME":"Boss","RECORD":{"EXP":99999999},"CLAN":{"ID":1,"NAME":"Other","MARK":[1]},
            "INVEN":{"WEAPON_1":1,"WEAPON_LIST":[{"ID":1,"UPGRADE":30,"UID":1}],"CHARACTER":9}}
            """;
        Assert.Equal(0, await member.EnterAsync(Create(RoomType.Team), claim));
        Assert.Equal(0, await other.EnterAsync(Reserve(member)));

        var shown = JsonNode.Parse(
            (
                await other.Battle.AskAsync<RoomUserInfoResponse>(new RoomUserInfoRequest { RoomUserGuid = member.Id })
            ).PlayerNetJsonStr!
        )!;
        Assert.Equal((string)known["NAME"]!, (string)shown["NAME"]!);
        Assert.Equal((int)known["RECORD"]!["EXP"]!, (int)shown["RECORD"]!["EXP"]!);
        Assert.Equal((string)known["CLAN"]!["NAME"]!, (string)shown["CLAN"]!["NAME"]!);
        Assert.Equal((int)known["CLAN"]!["ID"]!, (int)shown["CLAN"]!["ID"]!);
        // The slots hold the UIDs of what is equipped; the claim set the first and the last of
        // them to false values.
        string[] slots = ["WEAPON_1", "WEAPON_2", "WEAPON_3", "CHARACTER"];
        foreach (var slot in slots)
            Assert.Equal((long)known["INVEN"]![slot]!, (long)shown["INVEN"]![slot]!);
        // The first three slots are the weapons. CHARACTER is left out because it is not in
        // WEAPON_LIST.
        var equipped = slots[..3].Select(slot => (long)known["INVEN"]![slot]!).ToList();
        // The room sees the equipped weapons and no others, so the player's full list is filtered
        // before comparing.
        Assert.Equal(Uids(known).Where(equipped.Contains).Order(), Uids(shown).Order());

        static IEnumerable<long> Uids(JsonNode player) =>
            player["INVEN"]!["WEAPON_LIST"]!.AsArray().Select(weapon => (long)weapon!["UID"]!);
    }

    [Fact]
    public async Task Look_ups_past_the_allowance_are_refused_and_a_flood_of_them_is_cut_off()
    {
        var (asker, flooder, target) = (await SignIn(), await SignIn(), await SignIn());
        // Read from the options, so the test follows the limit when it changes.
        var allowed = Options.LookupRate.Count;
        var lookUp = new TargetUserInfoRequest { TargetUserGuid = target.Id };
        for (var request = 0; request < allowed; request++)
            Assert.True((await asker.Lobby.AskAsync<TargetUserInfoResponse>(lookUp)).Success);
        asker.Lobby.Send(lookUp);
        // The refusal comes as two messages: the awaited reply with Success false, so that the
        // client does not wait forever, and the error to show.
        var refused = await asker.Lobby.DrainAsync();
        Assert.False(Assert.Single(refused.OfType<TargetUserInfoResponse>()).Success);
        Assert.Equal("SERVER_TOO_FAST", Assert.Single(refused.OfType<ErrorNotify>()).ErrorKey);

        for (var request = 0; request < 1000; request++)
            flooder.Lobby.Send(lookUp);
        // Cut off, with what was still on its way to it dropped.
        await flooder.Lobby.Closed;
        // Zero is allowed because replies still on their way may be lost when the connection is
        // cut. The upper bound shows that the thousand requests were not all answered.
        Assert.InRange(flooder.Lobby.Received().OfType<TargetUserInfoResponse>().Count(), 0, 2 * allowed);
    }

    [Fact]
    public async Task Requests_that_cannot_be_granted_get_their_awaited_answer()
    {
        var room = await RoomOf(RoomType.Team, 1);
        // Raises the level that the room asks for above that of a new account, which gives the -9
        // below.
        await room[0]
            .RequestAsync(
                new ChangeRoomOptionNotify { RoomOption = new() { LevelLimitType = LevelLimitType.Officer } }
            );
        var player = await SignIn();
        // No room has this id.
        var nowhere = new RoomIndex { RoomId = 4711 };

        Assert.Equal(-9, await player.EnterAsync(Reserve(room[0])));
        Assert.Equal(-1, await player.EnterAsync(new ReserveRoomRequest { RoomIndex = nowhere }));
        Assert.Equal(-2, await player.EnterAsync(Quick(RoomType.ModeClanTeam)));
        // The request carries no room options, so there is nothing to make a room from.
        Assert.Equal(-2, await player.EnterAsync(new CreateRoomRequest { RoomType = RoomType.Team }));
        // An unknown room is answered with a RoomId of 0, not with silence, since the client waits
        // for this reply.
        Assert.Equal(
            0,
            (await player.Lobby.AskAsync<TargetRoomInfoResponse>(new TargetRoomInfoRequest { RoomIndex = nowhere }))
                .RoomInfo!
                .RoomIndex!
                .RoomId
        );
        Assert.Empty(
            (await player.Lobby.AskAsync<ClanPartyListResponse>(new ClanPartyListRequest())).ClanPartyInfoList!
        );
        Assert.False(
            (
                await player.Lobby.AskAsync<ChangeChannelResponse>(new ChangeChannelRequest { ChatChannelId = -1 })
            ).Success
        );
    }

    [Fact]
    public async Task A_ticket_seats_only_its_user_only_once_and_only_in_time()
    {
        var (player, other) = (await SignIn(), await SignIn());

        // The ticket was given to one player and is presented under the id of another.
        await Refused(await Ticket(), other.Id);

        var used = await Ticket();
        // The seat stays open while the same ticket is tried again, so the second refusal comes
        // from its being used.
        using var seat = PlayerProbe.Present(used, player.Id);
        Assert.True(await seat.ConnectAsync());
        await Refused(used, player.Id);

        var late = await Ticket();
        // A ticket not presented within these 31 seconds is void.
        Time.Advance(TimeSpan.FromSeconds(31));
        await Refused(late, player.Id);

        Task<JoinRoomNotify> Ticket() => player.Lobby.AskAsync<JoinRoomNotify>(Create(RoomType.Team));

        static async Task Refused(JoinRoomNotify ticket, int userId)
        {
            using var attempt = PlayerProbe.Present(ticket, userId);
            Assert.False(await attempt.ConnectAsync());
            // The reason is checked too, so that a connection failing for some other cause does
            // not pass as a refusal.
            Assert.Equal("AttachRoomFailed", attempt.RefusalReason);
        }
    }

    [Fact]
    public async Task A_second_sign_in_ends_the_first_and_frees_its_seat()
    {
        var room = await RoomOf(RoomType.Team, 2);
        // Serial 1 is the account of room[0], the first to sign in.
        await SignIn(serial: 1);

        await room[0].Lobby.NextAsync<QuitNotify>();
        // The other player becomes master, which shows that the old seat was given up and not just
        // the lobby connection.
        Assert.Equal(room[1].Id, (await room[1].Battle.NextAsync<RoomInfoNotify>()).RoomInfo!.MasterGuid);
        // What the ended session still sends is ignored: no room and no error come back.
        room[0].Lobby.Send(Create(RoomType.Team));
        Assert.Empty(await room[0].Lobby.DrainAsync());
    }

    [Fact]
    public async Task A_flood_of_chat_does_not_reach_the_others()
    {
        var (flooder, listener) = (await SignIn(), await SignIn());
        for (var line = 0; line < 1000; line++)
            flooder.Lobby.Send(new ChannelChatRequest { Text = "spam" });
        // Lets the server deal with the whole flood before the listener speaks, so that the count
        // below is final.
        await flooder.Lobby.DrainAsync();
        listener.Lobby.Send(new ChannelChatRequest { Text = "quiet, please" });

        // Ten of the thousand lines got through, and the listener also receives its own. That one
        // passes because each sender has an allowance of its own.
        Assert.Equal(10 + 1, (await listener.Lobby.DrainAsync()).OfType<ChatNotify>().Count());
    }

    [Fact]
    public async Task Chat_reaches_the_sender_and_its_audience_only()
    {
        var (speaker, near, far) = (await SignIn(), await SignIn(), await SignIn());
        // Another channel keeps the speaker's channel chat from reaching this player, who still
        // gets whispers.
        await far.Lobby.AskAsync<ChangeChannelResponse>(new ChangeChannelRequest { ChatChannelId = 2 });
        // Renamed to "Ada" and addressed below as "ada", which shows that whispers find a name
        // whatever its letter case.
        await far.Web.CallAsync("buy_rename", new { NAME = "Ada" });
        speaker.Lobby.Send(new ChannelChatRequest { Text = "hello" });
        speaker.Lobby.Send(new WhisperRequest { CodeName = "ada", Text = "psst" });

        // The speaker gets both lines back, in the order sent. The cast to ChatNotify fails on any
        // other kind of message, so the check also rules those out.
        foreach (var (listener, expected) in new[] { (speaker, "hello psst"), (near, "hello"), (far, "psst") })
            Assert.Equal(
                expected,
                string.Join(
                    ' ',
                    (await listener.Lobby.DrainAsync()).Cast<ChatNotify>().Select(chat => chat.ChatInfo!.Text)
                )
            );
    }
}
