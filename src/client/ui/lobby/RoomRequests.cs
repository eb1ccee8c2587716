/*
 * Builds the requests behind the lobby's buttons, converting the client's room and player types to
 * the server's, and hands them to LobbyQuestions. Requests to enter go through JoinRoom or
 * JoinParty, and changes inside a room through ChangeRoom or TellBattle. No state is kept here and
 * no outcome is returned, so a caller must not assume that a request succeeded once the method
 * returns.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>What the lobby's screens ask of the two servers. The room record follows only when a server answers.</summary>
public static class RoomRequests
{
    /// <summary>
    /// Starting at 1000 gives every drawn password four digits with no leading zero.
    /// </summary>
    public const int PASSWORD_ROUND_MIN = 1000;

    /// <summary>Exclusive.</summary>
    public const int PASSWORD_ROUND_MAX = 9999;

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <summary>
    /// The upper bound is exclusive, so draws run from 1000 to 9998, which fits the short that
    /// Reserve takes.
    /// </summary>
    public static int DrawPassword() => Rng.Range(PASSWORD_ROUND_MIN, PASSWORD_ROUND_MAX);

    public static void QuickMatch(TYPE_ROOM mode, int map) =>
        LobbyQuestions.JoinRoom(
            new QuickMatchRequest { RoomType = RoomStructConverter.GetRoomType(mode), DefaultMapIdByRoomType = map }
        );

    public static void Create(TYPE_ROOM mode, RoomOption option) =>
        LobbyQuestions.JoinRoom(
            new CreateRoomRequest { RoomType = RoomStructConverter.GetRoomType(mode), RoomOption = option }
        );

    /// <summary>
    /// Without a password from the caller, 0 is sent.
    /// </summary>
    public static void Reserve(M_ROOM room, short password = 0) =>
        LobbyQuestions.JoinRoom(
            new ReserveRoomRequest { RoomIndex = RoomStructConverter.GetRoomIndex(room), Password = password }
        );

    public static void JoinParty(JoinClanPartyRequest request) => LobbyQuestions.JoinParty(request);

    public static void JoinParty(QuickJoinClanPartyRequest request) => LobbyQuestions.JoinParty(request);

    public static void JoinParty(CreateClanPartyRequest request) => LobbyQuestions.JoinParty(request);

    public static void SetOwnState(STATE_PLAYER state) =>
        LobbyQuestions.TellBattle(new ChangeRoomUserStateRequest { State = PlayerStructConverter.GetUserState(state) });

    /// <summary>Sends the record's options, state and finish time.</summary>
    public static void ChangeOptions(M_ROOM room) =>
        LobbyQuestions.ChangeRoom(
            new ChangeRoomOptionNotify
            {
                RoomOption = RoomStructConverter.GetRoomOption(room),
                RoomState = RoomStructConverter.GetRoomState(room.STATE),
                TickFinishGame = room.TickFinishGame,
            }
        );

    /// <summary>
    /// Both values travel as single bytes, so the slot and the numeric value of the state must lie
    /// between 0 and 255 to arrive unchanged.
    /// </summary>
    public static void ChangeSlot(int slot, STATE_ROOM_SLOT state) =>
        LobbyQuestions.ChangeRoom(new ChangeSlotStateNotify { SlotIndex = (byte)slot, Status = (byte)state });

    public static void Change(ToggleObserverRequest request) => LobbyQuestions.ChangeRoom(request);

    public static void Change(ToggleTeamRequest request) => LobbyQuestions.ChangeRoom(request);

    /// <summary>With the connection down no answer would come, and a reconnect would put the player back in the room.</summary>
    public static void Leave()
    {
        // While the connection is up the server is only asked; the handler of LeaveRoomResponse
        // disconnects when it reports success.
        if (Network.BattleReady)
            LobbyQuestions.LeaveRoom();
        else
            Network.DisconnectBattle();
    }
}
