namespace Zarn.Client.Ui.Lobby;

/// <summary>What the lobby's screens ask of the two servers. The room record follows only when a server answers.</summary>
public static class RoomRequests
{
    public const int PASSWORD_ROUND_MIN = 1000;

    /// <summary>Exclusive.</summary>
    public const int PASSWORD_ROUND_MAX = 9999;

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    public static int DrawPassword() => Rng.Range(PASSWORD_ROUND_MIN, PASSWORD_ROUND_MAX);

    public static void QuickMatch(TYPE_ROOM mode, int map) =>
        Join(new QuickMatchRequest { RoomType = RoomStructConverter.GetRoomType(mode), DefaultMapIdByRoomType = map });

    public static void Create(TYPE_ROOM mode, RoomOption option) =>
        Join(new CreateRoomRequest { RoomType = RoomStructConverter.GetRoomType(mode), RoomOption = option });

    public static void Reserve(M_ROOM room, short password = 0) =>
        Join(new ReserveRoomRequest { RoomIndex = RoomStructConverter.GetRoomIndex(room), Password = password });

    public static void JoinParty(ZarnVoskMessage request) =>
        Network.SendToLobby(request, typeof(JoinClanPartyResponse));

    public static void SetOwnState(STATE_PLAYER state) =>
        Network.SendToBattle(new ChangeRoomUserStateRequest { State = PlayerStructConverter.GetUserState(state) });

    /// <summary>Sends the record's options, state and finish time.</summary>
    public static void ChangeOptions(M_ROOM room) =>
        Change(
            new ChangeRoomOptionNotify
            {
                RoomOption = RoomStructConverter.GetRoomOption(room),
                RoomState = RoomStructConverter.GetRoomState(room.STATE),
                TickFinishGame = room.TickFinishGame,
            }
        );

    public static void ChangeSlot(int slot, STATE_ROOM_SLOT state) =>
        Change(new ChangeSlotStateNotify { SlotIndex = (byte)slot, Status = (byte)state });

    public static void Change(ZarnVoskMessage request) => Network.SendToBattle(request, typeof(RoomInfoNotify));

    /// <summary>With the connection down no answer would come, and a reconnect would put the player back in the room.</summary>
    public static void Leave()
    {
        if (Network.BattleReady)
            Network.SendToBattle(new LeaveRoomRequest(), typeof(LeaveRoomResponse));
        else
            Network.DisconnectBattle();
    }

    private static void Join(ZarnVoskMessage request) => Network.SendToLobby(request, typeof(JoinRoomNotify));
}
