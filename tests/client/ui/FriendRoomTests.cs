/*
 * Tests the friend window and the room invitation window against a lobby server that records what
 * it receives. Open loads three friends, one in a room, one in the lobby and one offline, and
 * their rows then ask the lobby where each of them is. Answer plays the server's reply by handing
 * it straight to VoskNetworkManager, while SentToLobby holds what the client sent. Those requests
 * travel over a socket, so tests wait with StepUntil or StepUntilSent before they count them.
 */
using Zarn.Client.Tests.Web;

namespace Zarn.Client.Tests.Ui;

/// <summary>The friend rows' room line, which asks the lobby server where each friend is.</summary>
public class FriendRoomTests : LobbyWorld
{
    private const int InRoom = 100_002,
        InLobby = 100_003,
        Away = 100_004;

    public FriendRoomTests() =>
        Store.configData.FRIEND_CONFIG = new M_FRIEND_CONFIG { FRIEND_MAX = 10, FRIEND_ACCEPT = 30 };

    /// <summary>
    /// Fails unless just one row belongs to the friend, so a doubled row is noticed as well.
    /// </summary>
    private static U_FriendRoomStatus Row(int id) =>
        U_Friend.instance.Items.Single(item => item.Data!.ID == id).GetRoot!.Get<U_FriendRoomStatus>()!;

    /// <summary>The friend row's own game button, which stays on the row whatever the room line shows.</summary>
    private static Button Game(int id) =>
        U_Friend.instance.Items.Single(item => item.Data!.ID == id).GetRoot!.FindDeep("btn_game")!.Get<Button>()!;

    private static string Entry(int id, UserState state) =>
        ScriptedServer.Written(Replies.Friend(id, (int)FRIEND_TYPE.FRIEND, (int)state));

    /// <summary>
    /// The friend list has to be scripted before View asks for it. The short play afterwards gives
    /// the new rows time to start.
    /// </summary>
    private void Open()
    {
        Server.Succeed(
            $"[{Entry(InRoom, UserState.Room)},{Entry(InLobby, UserState.Lobby)},{Entry(Away, UserState.Logout)}]"
        );
        U_Friend.instance.View(true);
        AwaitReplies();
        Play(0.1f);
    }

    /// <summary>
    /// Skips the socket, so the answer is there at once. Room 0 with RoomType.None stands for a
    /// friend in the lobby, and a password other than 0 makes the room a secret one.
    /// </summary>
    private static void Answer(int id, int roomId, RoomType mode, short password = 0) =>
        VoskNetworkManager.Inst.Dispatch(
            new TargetUserInfoResponse
            {
                TargetUserGuid = id,
                Success = true,
                TargetUserInfo = new UserInfo { Guid = id },
                TargetUserRoomInfo = new UserRoomInfo
                {
                    RoomIndex = new RoomIndex { BattleServerId = 0, RoomId = roomId },
                    RoomPassword = password,
                    RoomType = mode,
                },
            }
        );

    [Fact]
    public void Each_row_takes_only_its_friends_answer_and_shows_offline_lobby_or_the_room()
    {
        Open();
        // A row may ask more than once and the rows in any order, hence Distinct and Order. The
        // offline friend is asked about too.
        Assert.Equal(
            [InRoom, InLobby, Away],
            StepUntilSent(friends: 3).Select(request => request.TargetUserGuid).Distinct().Order()
        );

        Answer(InRoom, 12, RoomType.Team, password: 1);
        Answer(InLobby, 0, RoomType.None);
        Play(0.1f);

        var room = Row(InRoom);
        // Locations are ordered, and those from ROOM upwards count as being in a room.
        Assert.True(room.location >= STATE_PLAYER_LOCATION.ROOM);
        Assert.Equal(UIRoomDefine.GetRoomModeTitle(TYPE_ROOM.TEAM), room.txt_status!.Text);
        Assert.True(room.img_secret!.Entity.ActiveInTree && Game(InRoom).Interactable);
        Assert.Equal(12, room.room.NO);

        var lobby = Row(InLobby);
        Assert.Equal(STATE_PLAYER_LOCATION.LOBBY, lobby.location);
        Assert.Equal(Localization.Get("PLAYER_LOCATION_LOBBY"), lobby.txt_status!.Text);
        Assert.False(lobby.img_secret!.Entity.ActiveInTree);
        // In the lobby the button stays in sight but can't be pressed, as there is no room to
        // follow the friend into.
        Assert.True(Game(InLobby).Entity.ActiveInTree);
        Assert.False(Game(InLobby).Interactable);

        // Nobody answers for one who is offline, and a friend without a last visit shows no time.
        var away = Row(Away);
        Assert.Equal(STATE_PLAYER_LOCATION.OFF, away.location);
        Assert.Equal(Localization.Get("PLAYER_LOCATION_OFF"), away.txt_status!.Text);
        Assert.False(Game(Away).Interactable);
    }

    [Fact]
    public void The_game_button_follows_the_friend_by_asking_for_the_friends_room()
    {
        Open();
        Answer(InRoom, 12, RoomType.Team);
        Play(0.1f);

        Game(InRoom).Click();

        StepUntil(() => SentToLobby.OfType<TargetUserRoomInfoRequest>().Any());
        // The request names the friend and not room 12, which was learned earlier and may be out
        // of date by the time of the click.
        Assert.Equal(InRoom, SentToLobby.OfType<TargetUserRoomInfoRequest>().Single().TargetUserGuid);
        Assert.Empty(SentToLobby.OfType<TargetRoomInfoRequest>());
    }

    [Fact]
    public void A_clan_match_shows_its_mode_but_is_not_joined_from_the_friends_window()
    {
        Open();
        Answer(InRoom, 7, RoomType.ModeClanTeam);
        Play(0.1f);

        var row = Row(InRoom);
        Assert.Equal(UIRoomDefine.GetRoomModeTitle(TYPE_ROOM.MODE_CLAN_TEAM), row.txt_status!.Text);
        // The row knows the room and shows its mode, yet isRoomJoin is false and the click below
        // sends nothing.
        Assert.False(row.isRoomJoin);
        Game(InRoom).Click();
        Play(0.1f);
        Assert.Empty(SentToLobby.OfType<TargetUserRoomInfoRequest>());
    }

    [Fact]
    public void The_rows_ask_again_after_the_refresh_interval_while_the_window_shows()
    {
        // The interval must be set before the window opens. Playing 2.5 seconds passes it once, so
        // the three rows add at least 3 requests. After hiding, 5 seconds would cover two
        // intervals, and the count must not move.
        Store.configData.REFRESH_ROOM = 2;
        Open();
        var asked = StepUntilSent().Count;
        Play(2.5f);
        Assert.True(StepUntilSent().Count >= asked + 3);

        U_Friend.instance.View(false);
        asked = StepUntilSent().Count;
        Play(5);
        Assert.Equal(asked, StepUntilSent().Count);
    }

    [Fact]
    public void A_room_invitation_row_invites_a_friend_in_the_lobby_once_in_2_seconds_and_shows_only_its_own_parts()
    {
        M_FRIEND Friend(int id, UserState state) =>
            new()
            {
                ID = id,
                NAME = $"P-{id}",
                FRIEND_TYPE = FRIEND_TYPE.FRIEND,
                STATE = state,
            };
        Store.friends = [Friend(InRoom, UserState.Room), Friend(InLobby, UserState.Lobby)];
        TimeManager.instance.FriendUpdateTime = 10;
        U_RoomFriend.instance.View(true);
        Play(0.1f);

        Button Invite(int id) =>
            U_RoomFriend
                .instance.Items.Single(item => item.Data.ID == id)
                .GetRoot.FindDeep("btn_invite")!
                .Get<Button>()!;
        // Only the friend in the lobby can be invited; one who is already in a room has the button
        // switched off.
        Assert.False(Invite(InRoom).Interactable);
        Assert.True(Invite(InLobby).Interactable);
        // An invitation row has no whisper, join, star or answer to a request, not even hidden.
        foreach (
            var other in (string[])["btn_chat", "btn_game", "icon_star", "btn_accept", "btn_delete", "room_status"]
        )
            Assert.Null(U_RoomFriend.instance.Items[0].GetRoot.FindDeep(other));

        Invite(InLobby).Click();
        Play(0.1f);
        Assert.True(Shows(Localization.Format("FRIEND_NOTIFY_019", $"P-{InLobby}")));
        // The second click comes 0.1 seconds after the first and so falls within the wait: it
        // brings the notice with the 2 seconds instead of another invitation.
        Invite(InLobby).Click();
        Play(0.1f);
        Assert.True(Shows(Localization.Format("FRIEND_NOTIFY_018", 2)));
        StepUntil(() => SentToLobby.OfType<InviteRoomRequest>().Any());
        // Two clicks were made, but the lobby has received a single request, for the friend who
        // was invited.
        Assert.Equal([InLobby], SentToLobby.OfType<InviteRoomRequest>().Select(request => request.TargetUserGuid));
        U_RoomFriend.instance.View(false);
    }

    /// <summary>What the lobby server has received once it has heard about at least so many friends.</summary>
    /// <remarks>The requests reach it over a socket, so one row's may arrive a moment before another's.</remarks>
    private List<TargetUserInfoRequest> StepUntilSent(int friends = 1)
    {
        // Counts different friends and not requests, so one row asking three times doesn't pass
        // for three rows. The list returned keeps the repeats, which the refresh test needs for
        // its count.
        StepUntil(() =>
            SentToLobby.OfType<TargetUserInfoRequest>().Select(request => request.TargetUserGuid).Distinct().Count()
            >= friends
        );
        return [.. SentToLobby.OfType<TargetUserInfoRequest>()];
    }
}
