namespace Zarn.Client.Net.Connection;

/// <summary>
/// What the lobby's screens ask the two servers, each question sent with the reply it expects, and what they tell them
/// that wants no reply. A question that the player waits on shows the busy overlay until its reply comes or its wait
/// ends. Its callback, where a caller gives one, hears the reply once its handler has run, or null when nothing could
/// be sent or nothing came in time.
/// </summary>
public static class LobbyQuestions
{
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <summary>Sends the lobby server a message that wants no reply.</summary>
    public static void Tell(ZarnVoskMessage message) => Network.SendToLobby(message, null, false);

    /// <summary>Sends the battle server a message that wants no reply.</summary>
    public static void TellBattle(ZarnVoskMessage message) => Network.SendToBattle(message, null, false);

    // The clan party.

    public static void SetPartyMemberState(
        ClanPartyMemberState state,
        Action<ClanPartySlotInfoNotify?>? answered = null
    ) => Lobby(new ChangeClanPartyMemberStateRequest { MemberState = state }, answered);

    public static void StartPartyMatch(Action<StartClanPartyMatchNotify?>? answered = null) =>
        Lobby(new StartClanPartyMatchRequest(), answered);

    public static void CancelPartyMatch(Action<CancelClanPartyMatchNotify?>? answered = null) =>
        Lobby(new CancelClanPartyMatchRequest(), answered);

    public static void ChangePartyMode(RoomType mode, Action<ChangeClanPartyMatchRoomTypeNotify?>? answered = null) =>
        Lobby(new ChangeClanPartyMatchRoomTypeRequest { MatchRoomType = mode }, answered);

    public static void ChangePartySlot(
        int slot,
        ClanPartySlotState state,
        Action<ChangeClanPartySlotStateNotify?>? answered = null
    ) => Lobby(new ChangeClanPartySlotStateRequest { SlotIndex = slot, SlotState = state }, answered);

    public static void BanPartyMember(int userId, Action<BanClanPartyMemberNotify?>? answered = null) =>
        Lobby(new BanClanPartyMemberRequest { TargetUserGuid = userId }, answered);

    public static void LeaveParty(Action<LeaveClanPartyResponse?>? answered = null) =>
        Lobby(new LeaveClanPartyRequest(), answered);

    public static void ListParties(Action<ClanPartyListResponse?>? answered = null) =>
        Lobby(new ClanPartyListRequest(), answered);

    public static void JoinParty(JoinClanPartyRequest request, Action<JoinClanPartyResponse?>? answered = null) =>
        Lobby(request, answered);

    public static void JoinParty(QuickJoinClanPartyRequest request, Action<JoinClanPartyResponse?>? answered = null) =>
        Lobby(request, answered);

    public static void JoinParty(CreateClanPartyRequest request, Action<JoinClanPartyResponse?>? answered = null) =>
        Lobby(request, answered);

    /// <summary>Sent as the player waits on nothing: the invitee answers, if at all, in their own time.</summary>
    public static void InviteToParty(int userId, Action<InviteClanPartyNotify?>? answered = null) =>
        Lobby(new InviteClanPartyRequest { InviteeGuid = userId }, answered, busy: false);

    // Rooms.

    public static void ListRooms(RoomType mode, Action<RoomListResponse?>? answered = null) =>
        Lobby(new RoomListRequest { RoomType = mode }, answered);

    public static void JoinRoom(QuickMatchRequest request, Action<JoinRoomNotify?>? answered = null) =>
        Lobby(request, answered);

    public static void JoinRoom(CreateRoomRequest request, Action<JoinRoomNotify?>? answered = null) =>
        Lobby(request, answered);

    public static void JoinRoom(ReserveRoomRequest request, Action<JoinRoomNotify?>? answered = null) =>
        Lobby(request, answered);

    /// <summary>Sent as the player waits on nothing, as an invitation to the party is.</summary>
    public static void InviteToRoom(int userId, Action<InviteRoomNotify?>? answered = null) =>
        Lobby(new InviteRoomRequest { TargetUserGuid = userId }, answered, busy: false);

    // Other players.

    public static void AskRoomOf(int userId, Action<TargetUserRoomInfoResponse?>? answered = null) =>
        Lobby(new TargetUserRoomInfoRequest { TargetUserGuid = userId }, answered);

    public static void AskPartyOf(int userId, Action<CheckTargetUserClanPartyIndexForWithResponse?>? answered = null) =>
        Lobby(new CheckTargetUserClanPartyIndexForWithRequest { TargetUserGuid = userId }, answered);

    // The chat.

    public static void ChangeChannel(int channel, Action<ChangeChannelResponse?>? answered = null) =>
        Lobby(new ChangeChannelRequest { ChatChannelId = channel }, answered);

    // The room on the battle server.

    public static void ChangeRoom(ChangeRoomOptionNotify change, Action<RoomInfoNotify?>? answered = null) =>
        Battle(change, answered);

    public static void ChangeRoom(ChangeSlotStateNotify change, Action<RoomInfoNotify?>? answered = null) =>
        Battle(change, answered);

    public static void ChangeRoom(ToggleObserverRequest change, Action<RoomInfoNotify?>? answered = null) =>
        Battle(change, answered);

    public static void ChangeRoom(ToggleTeamRequest change, Action<RoomInfoNotify?>? answered = null) =>
        Battle(change, answered);

    /// <summary>A clan match's room, whose change the server answers with the clan room's record.</summary>
    public static void ChangeClanRoom(ChangeRoomOptionNotify change, Action<ClanRoomInfoNotify?>? answered = null) =>
        Battle(change, answered);

    public static void LeaveRoom(Action<LeaveRoomResponse?>? answered = null) =>
        Battle(new LeaveRoomRequest(), answered);

    public static void BanRoomUser(int userId, Action<BanRoomUserNotify?>? answered = null) =>
        Battle(new BanRoomUserRequest { TargetUserGuid = userId }, answered);

    public static void AskRoomUser(int userId, Action<RoomUserInfoResponse?>? answered = null) =>
        Battle(new RoomUserInfoRequest { RoomUserGuid = userId }, answered);

    private static void Lobby<TReply>(ZarnVoskMessage question, Action<TReply?>? answered, bool busy = true)
        where TReply : class => Network.Ask(Network.Lobby, question, busy, answered);

    private static void Battle<TReply>(ZarnVoskMessage question, Action<TReply?>? answered)
        where TReply : class => Network.Ask(Network.Battle, question, busy: true, answered);
}
