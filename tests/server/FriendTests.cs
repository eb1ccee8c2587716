/*
 * Drives the friend list, the clan invitation and the following of a friend into a room from
 * outside, through web calls and realtime messages of several signed-in probes. A test moves two
 * or more accounts through a relationship and checks, on each side, the error key or the list that
 * the server returns. Ask, Accept and Friends wrap the calls that recur. Time stands still until a
 * test advances it, so graces and expiries are reached exactly. Accounts are numbered in the order
 * of sign-in: SignIn(serial: 1) returns to the first account of the test, which matters after a
 * restart.
 */
using System.Text.Json.Nodes;

namespace Zarn.Server.Tests;

public class FriendTests : ServerTest
{
    /// <summary>
    /// Three friends are few enough for a test to fill a list with a handful of accounts; the other
    /// options stay as the base class has them.
    /// </summary>
    protected override ServerOptions Options => base.Options with { FriendLimits = new(Friends: 3, Requests: 5) };

    /// <summary>
    /// TYPE 0 asks by GUID. The result is the error key, or null when the request was taken.
    /// </summary>
    private static async Task<string?> Ask(PlayerProbe from, PlayerProbe to) =>
        (await from.Web.CallAsync("friend_add", new { GUID = to.Id, TYPE = 0 })).Error;

    /// <summary>
    /// The same call with TYPE 1 answers a request. The one who answers comes first, and GUID names
    /// the one who asked.
    /// </summary>
    private static async Task<string?> Accept(PlayerProbe by, PlayerProbe asker) =>
        (await by.Web.CallAsync("friend_add", new { GUID = asker.Id, TYPE = 1 })).Error;

    /// <summary>
    /// Each entry is cut down to a tuple, so whole lists compare by value and in the server's
    /// order. The tests below show the types: 0 for someone this player asked, 1 for someone who
    /// asked this player, 2 for a friend and 3 for a starred friend. State is 1 while the other is
    /// signed in and 0 once logged out.
    /// </summary>
    private static async Task<List<(int Id, int Type, int State)>> Friends(PlayerProbe player) =>
        [
            .. (await player.Web.CallAsync("friend_list"))
                .Data.AsArray()
                .Select(entry => ((int)entry!["GUID"]!, (int)entry["TYPE"]!, (int)entry["STATE"]!)),
        ];

    [Fact]
    public async Task A_request_is_asked_accepted_starred_and_ended_and_each_side_sees_its_own_kind()
    {
        var (me, you, them) = (await SignIn(), await SignIn(), await SignIn());
        Assert.Null(await Ask(me, you));
        // TYPE 2 asks by name instead of GUID. A null name must come back as an ordinary "not
        // found", not as a failure of the call.
        Assert.Equal(
            "SERVER_NAME_NOT_FOUND",
            (await me.Web.CallAsync("friend_add", new { NAME = (string?)null, TYPE = 2 })).Error
        );
        var theirName = (string)(await them.Web.CallAsync("myinfo")).Data["NAME"]!;
        Assert.Null((await me.Web.CallAsync("friend_add", new { NAME = theirName, TYPE = 2 })).Error);

        // The asker sees type 0 for both requests, the one by GUID and the one by name; the player
        // asked sees the same request as type 1.
        Assert.Equal([(you.Id, 0, 1), (them.Id, 0, 1)], await Friends(me));
        Assert.Equal([(me.Id, 1, 1)], await Friends(you));
        // Counts the requests that wait for this player's answer. The number travels as a string,
        // and it falls back to "0" below once the request is accepted.
        Assert.Equal("1", (string)(await you.Web.CallAsync("friend_new")).Data["NEW_COUNT"]!);

        Assert.Null(await Accept(you, me));
        // With TYPE 1, friend_del turns down a request received. It also leaves the asker's list,
        // which is why the next check finds one entry there.
        Assert.Null((await them.Web.CallAsync("friend_del", new { GUID = me.Id, TYPE = 1 })).Error);
        Assert.Null((await me.Web.CallAsync("friend_bookmark", new { GUID = you.Id, TYPE = 0 })).Error);
        // A star belongs to the one who set it: my entry goes from 2 to 3, while yours for me
        // stays at 2.
        Assert.Equal([(you.Id, 3, 1)], await Friends(me));
        Assert.Equal([(me.Id, 2, 1)], await Friends(you));
        Assert.Equal("0", (string)(await you.Web.CallAsync("friend_new")).Data["NEW_COUNT"]!);

        // The list says who is online; leaving the lobby shows as logged out once its grace is over, with the time.
        var closes = LogLines.Count(line => line.Contains("closed"));
        you.Lobby.Dispose();
        // The server notices the closed connection in its own time, so this waits in real time for
        // one more "closed" line than before. Advancing the clock earlier could let the grace
        // begin after the jump, and the 31 seconds would then not end it.
        Assert.True(SpinWait.SpinUntil(() => LogLines.Count(line => line.Contains("closed")) > closes, Patience));
        // The stopped clock ends the session's grace inside this call.
        Time.Advance(TimeSpan.FromSeconds(31));
        var entry = (await me.Web.CallAsync("friend_list")).Data.AsArray().Single()!;
        Assert.Equal(0, (int)entry["STATE"]!);
        // Exact equality holds because the clock does not run between the end of the session and
        // this check.
        Assert.Equal(Time.GetUtcNow().UtcTicks, (long)entry["TIME"]!);
        // ID and FRIEND_TYPE carry the same values as GUID and TYPE, which the helper reads, so
        // both spellings must stay in the reply.
        Assert.Equal(you.Id, (int)entry["ID"]!);
        Assert.Equal(3, (int)entry["FRIEND_TYPE"]!);

        await Restart();
        me = await SignIn(serial: 1);
        // The friendship and its star outlive the restart. The other account has not signed in
        // again, so its state is 0.
        Assert.Equal([(you.Id, 3, 0)], await Friends(me));
        // TYPE 0 ends a friendship, and one side is enough: the second account, signed in again
        // below, finds its list empty too.
        Assert.Null((await me.Web.CallAsync("friend_del", new { GUID = you.Id, TYPE = 0 })).Error);
        Assert.Empty(await Friends(me));
        Assert.Empty(await Friends(await SignIn(serial: 2)));
    }

    [Fact]
    public async Task Requests_to_oneself_twice_or_for_someone_else_are_refused()
    {
        var (me, you, bystander) = (await SignIn(), await SignIn(), await SignIn());
        Assert.Equal("SERVER_FRIEND_SELF", await Ask(me, me));
        // No account of this test has the id 12.
        Assert.Equal(
            "SERVER_NO_SUCH_PLAYER",
            (await me.Web.CallAsync("friend_add", new { GUID = 12, TYPE = 0 })).Error
        );
        Assert.Null(await Ask(me, you));
        Assert.Equal("SERVER_FRIEND_ALREADY_ASKED", await Ask(me, you));
        // A request waiting in the other direction has a key of its own, because the thing to do
        // is to answer it, not to ask back.
        Assert.Equal("SERVER_FRIEND_ASKS_YOU", await Ask(you, me));

        // Only the one asked may answer; the asker cannot accept on the other's behalf.
        Assert.Equal("SERVER_NO_SUCH_FRIEND_REQUEST", await Accept(me, you));
        Assert.Equal("SERVER_NO_SUCH_FRIEND_REQUEST", await Accept(bystander, me));
        // A star needs a friendship, and these two have none.
        Assert.Equal(
            "SERVER_NO_SUCH_FRIEND",
            (await bystander.Web.CallAsync("friend_bookmark", new { GUID = me.Id, TYPE = 0 })).Error
        );

        Assert.Null(await Accept(you, me));
        // Once accepted, the friendship has no direction: both sides get the same key, whoever
        // asked first.
        Assert.Equal("SERVER_FRIEND_ALREADY", await Ask(me, you));
        Assert.Equal("SERVER_FRIEND_ALREADY", await Ask(you, me));

        // Someone who refuses requests receives none.
        Assert.Null((await bystander.Web.CallAsync("deny_invite", new { FRIEND_DENY = 1, CLAN_DENY = 0 })).Error);
        Assert.Equal("SERVER_FRIEND_REFUSES", await Ask(me, bystander));
        // The two refusals are kept apart: the card shows the one for friends as set and the one
        // for clans as not.
        var card = (await me.Web.CallAsync("user_info", new { GUID = bystander.Id })).Data;
        Assert.True((bool)card["FRIEND_DENY"]!);
        Assert.False((bool)card["CLAN_DENY"]!);

        // A request under another account's id, with one's own token, is not that account's.
        var stranger = await SignIn();
        // A real request has to be waiting, or the acceptance below would fail for lack of one and
        // prove nothing about the id.
        Assert.Null(await Ask(stranger, you));
        // Changes the id that the probe sends and leaves its token as it was.
        bystander.Web.UserId = you.Id;
        Assert.Equal("SERVER_SIGNED_OUT", await Accept(bystander, stranger));
        // Type 2 would mean that the acceptance had gone through despite the error.
        Assert.DoesNotContain(await Friends(you), friend => friend.Id == stranger.Id && friend.Type == 2);
    }

    [Fact]
    public async Task Starred_friends_count_against_the_limit_for_asking_and_for_accepting()
    {
        var me = await SignIn();
        var others = new List<PlayerProbe>();
        for (var i = 0; i < 5; i++)
            others.Add(await SignIn());
        // This request is made while there is still room, so that one is waiting to be accepted
        // when the list is full.
        Assert.Null(await Ask(others[4], me));
        foreach (var other in others.Take(3))
        {
            Assert.Null(await Ask(me, other));
            Assert.Null(await Accept(other, me));
            // Starring turns each entry from type 2 into type 3. A limit that counted type 2 alone
            // would find none here and let a fourth friend in.
            Assert.Null((await me.Web.CallAsync("friend_bookmark", new { GUID = other.Id, TYPE = 0 })).Error);
        }

        // The full list stops all three ways to a fourth friend: asking, accepting, and being
        // asked by someone else, who gets a key that says whose list is full.
        Assert.Equal("SERVER_FRIEND_LIST_FULL", await Ask(me, others[3]));
        Assert.Equal("SERVER_FRIEND_LIST_FULL", await Accept(me, others[4]));
        Assert.Equal("SERVER_FRIEND_THEIR_LIST_FULL", await Ask(others[3], me));

        // A friendship that ends makes room again.
        Assert.Null((await others[0].Web.CallAsync("friend_del", new { GUID = me.Id, TYPE = 0 })).Error);
        // The acceptance refused above left the request in place, so it can be accepted now
        // without being asked again.
        Assert.Null(await Accept(me, others[4]));
        // Two starred friends remain and one plain friend is new: types 3, 3 and 2, so three in
        // all.
        Assert.Equal(3, (await Friends(me)).Count(friend => friend.Type >= 2));
    }

    [Fact]
    public async Task The_card_shows_what_another_player_has_equipped_and_nothing_of_their_money()
    {
        var (me, you) = (await SignIn(), await SignIn());
        var card = (await me.Web.CallAsync("user_info", new { GUID = you.Id })).Data;
        var own = (await you.Web.CallAsync("myinfo")).Data;
        Assert.Equal(own["NAME"]!.ToString(), card["NAME"]!.ToString());
        // An absent member reads as null, so this passes when the card has no MONEY at all.
        Assert.Null(card["MONEY"]);
        var inventory = card["INVEN"]!;
        // Both sides are sorted because the order of the list does not matter. Equality also shows
        // that no weapon outside the three slots is given away.
        var equipped = new[] { "WEAPON_1", "WEAPON_2", "WEAPON_3" }.Select(slot => (long)inventory[slot]!).Order();
        Assert.Equal(equipped, inventory["WEAPON_LIST"]!.AsArray().Select(weapon => (long)weapon!["UID"]!).Order());
        Assert.Single(inventory["CHARACTER_LIST"]!.AsArray());
        Assert.Equal("SERVER_NO_SUCH_PLAYER", (await me.Web.CallAsync("user_info", new { GUID = 7 })).Error);
    }

    [Fact]
    public async Task Only_the_clans_master_or_staff_invite_once_a_player_who_has_no_clan_and_wants_invitations()
    {
        // Both accounts belong to one clan, and the first may invite for it.
        var (master, member) = (await SignInAsStandIn(1), await SignInAsStandIn(2));
        var (newcomer, shy) = (await SignIn(), await SignIn());
        await shy.Web.CallAsync("deny_invite", new { FRIEND_DENY = 0, CLAN_DENY = 1 });

        async Task<JsonNode> Invite(PlayerProbe by, PlayerProbe whom) =>
            (await by.Web.CallAsync("clan_invite", new { GUID = whom.Id })).Body;

        // Read before the refusals, so that the difference of 100 further down proves two things:
        // an invitation costs 100 gold, and the master's refused attempts cost nothing.
        var goldBefore = (int)(await master.Web.CallAsync("money")).Data["M_MONEY"]!["GOLD"]!;
        Assert.Equal("SERVER_NO_CLAN", (string?)(await Invite(newcomer, shy))["TKEY"]);
        Assert.Equal("SERVER_CLAN_ALREADY_IN_ONE", (string?)(await Invite(master, member))["TKEY"]);
        Assert.Equal("SERVER_CLAN_REFUSES", (string?)(await Invite(master, shy))["TKEY"]);
        var invited = await Invite(master, newcomer);
        Assert.Equal(goldBefore - 100, (int)invited["M_MONEY"]!["GOLD"]!);
        Assert.Equal("SERVER_CLAN_ALREADY_INVITED", (string?)(await Invite(master, newcomer))["TKEY"]);

        var clanList = (await member.Web.CallAsync("user_for_MyClan_list")).Data.AsArray();
        // STATE is 1 because the master is signed in.
        Assert.Contains(clanList, row => (int)row!["GUID"]! == master.Id && (int)row["STATE"]! == 1);
        // An invitation alone makes nobody a member: the newcomer's clan list stays empty until it
        // is accepted.
        Assert.Empty((await newcomer.Web.CallAsync("user_for_MyClan_list")).Data.AsArray());
    }

    /// <summary>A client that leaves a room, or is put out of one, tells the lobby nothing: the server knows it anyway.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_player_whose_seat_is_gone_shows_in_the_lobby_again(bool isBanned)
    {
        var (player, clanmate, host) = (await SignInAsStandIn(2), await SignInAsStandIn(1), await SignIn());
        Assert.Equal(0, await host.EnterAsync(Create(RoomType.Team)));
        Assert.Equal(0, await player.EnterAsync(Reserve(host)));
        Assert.Equal(UserState.Room, await StateOf(player, seenBy: clanmate));

        if (isBanned)
        {
            // The host sends the ban without awaiting an answer, so its connection is drained
            // before the player's state is read.
            host.Battle.Send(new BanRoomUserRequest { TargetUserGuid = player.Id });
            await host.Battle.DrainAsync();
        }
        else
            await player.Battle.AskAsync<LeaveRoomResponse>(new LeaveRoomRequest());
        Assert.Equal(UserState.Lobby, await StateOf(player, seenBy: clanmate));
    }

    [Fact]
    public async Task An_invitation_whose_letter_expired_unanswered_may_be_sent_again()
    {
        var (master, newcomer) = (await SignInAsStandIn(1), await SignIn());
        async Task<string?> Invite() => (await master.Web.CallAsync("clan_invite", new { GUID = newcomer.Id })).Error;

        Assert.Null(await Invite());
        // At 29 days the letter still stands and blocks a second one. Two more days make 31, past
        // its expiry, and both the letter and the block are gone.
        Time.Advance(TimeSpan.FromDays(29));
        Assert.Equal("SERVER_CLAN_ALREADY_INVITED", await Invite());
        Time.Advance(TimeSpan.FromDays(2));
        Assert.Empty((await newcomer.Web.CallAsync("msg_list")).Data.AsArray());
        Assert.Null(await Invite());
        // Single also shows that the expired letter did not come back beside the new one.
        var letter = (await newcomer.Web.CallAsync("msg_list")).Data.AsArray().Single()!;
        // RES 1 accepts. The clan list below then starts with the master, so the newcomer has
        // joined.
        Assert.Null((await newcomer.Web.CallAsync("msg_read", new { ID = (long)letter["ID"]!, RES = 1 })).Error);
        Assert.Equal(
            master.Id,
            (int)(await newcomer.Web.CallAsync("user_for_MyClan_list")).Data.AsArray()[0]!["GUID"]!
        );
    }

    [Fact]
    public async Task Following_a_friend_shows_that_a_room_has_a_password_but_not_which_and_guessing_runs_out()
    {
        var (host, follower) = (await SignIn(), await SignIn());
        await host.EnterAsync(Create(RoomType.Team, password: 2468));
        var found = (
            await follower.Lobby.AskAsync<TargetUserRoomInfoResponse>(
                new TargetUserRoomInfoRequest { TargetUserGuid = host.Id }
            )
        ).TargetUserRoomInfo!;
        // A value above zero tells the client to ask for a password; it must differ from the real
        // one.
        Assert.True(found.RoomPassword is > 0 and not 2468);

        // Naming the host as the one followed does not replace the password.
        ReserveRoomRequest Follow(short password) =>
            new()
            {
                RoomIndex = found.RoomIndex,
                Password = password,
                FollowUserGuid = host.Id,
            };
        var results = new List<int>();
        // Guesses 1000 to 1004 are answered -6, a wrong password. The sixth, 1005, gets -5: no
        // more tries for now.
        for (short guess = 1000; guess < 1006; guess++)
            results.Add(await follower.EnterAsync(Follow(guess)));
        Assert.Equal([-6, -6, -6, -6, -6, -5], results);
        // Even the right password gets -5 during the block, so a guesser cannot tell that it was
        // right. It works once 30 seconds have passed.
        Assert.Equal(-5, await follower.EnterAsync(Follow(2468)));
        Time.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(0, await follower.EnterAsync(Follow(2468)));
    }
}
