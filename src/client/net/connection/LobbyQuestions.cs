namespace Zarn.Client.Net.Connection;

/// <summary>
/// What the screens, the lobby's and the match's, ask the two servers, each question sent with the reply it expects,
/// and what they tell them that wants no reply. A question that the player waits on shows the busy overlay until its reply comes or its wait
/// ends; the reply itself goes to its handler.
/// </summary>
public static class LobbyQuestions
{
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;

    /// <summary>Sends the lobby server a message that wants no reply.</summary>
    public static void Tell(ZarnVoskMessage message) => Network.SendToLobby(message, null, false);

    /// <summary>Sends the battle server a message that wants no reply.</summary>
    public static void TellBattle(ZarnVoskMessage message) => Network.SendToBattle(message, null, false);

    // The clan party.

    public static void SetPartyMemberState(ClanPartyMemberState state) =>
        Lobby<ClanPartySlotInfoNotify>(new ChangeClanPartyMemberStateRequest { MemberState = state });

    public static void StartPartyMatch() => Lobby<StartClanPartyMatchNotify>(new StartClanPartyMatchRequest());

    public static void CancelPartyMatch() => Lobby<CancelClanPartyMatchNotify>(new CancelClanPartyMatchRequest());

    public static void ChangePartyMode(RoomType mode) =>
        Lobby<ChangeClanPartyMatchRoomTypeNotify>(new ChangeClanPartyMatchRoomTypeRequest { MatchRoomType = mode });

    public static void ChangePartySlot(int slot, ClanPartySlotState state) =>
        Lobby<ChangeClanPartySlotStateNotify>(
            new ChangeClanPartySlotStateRequest { SlotIndex = slot, SlotState = state }
        );

    public static void BanPartyMember(int userId) =>
        Lobby<BanClanPartyMemberNotify>(new BanClanPartyMemberRequest { TargetUserGuid = userId });

    public static void LeaveParty() => Lobby<LeaveClanPartyResponse>(new LeaveClanPartyRequest());

    public static void ListParties() => Lobby<ClanPartyListResponse>(new ClanPartyListRequest());

    public static void JoinParty(JoinClanPartyRequest request) => Lobby<JoinClanPartyResponse>(request);

    public static void JoinParty(QuickJoinClanPartyRequest request) => Lobby<JoinClanPartyResponse>(request);

    public static void JoinParty(CreateClanPartyRequest request) => Lobby<JoinClanPartyResponse>(request);

    /// <summary>Sent as the player waits on nothing: the invitee answers, if at all, in their own time.</summary>
    public static void InviteToParty(int userId) =>
        Lobby<InviteClanPartyNotify>(new InviteClanPartyRequest { InviteeGuid = userId }, busy: false);

    // Rooms.

    public static void ListRooms(RoomType mode) => Lobby<RoomListResponse>(new RoomListRequest { RoomType = mode });

    public static void JoinRoom(QuickMatchRequest request) => Lobby<JoinRoomNotify>(request);

    public static void JoinRoom(CreateRoomRequest request) => Lobby<JoinRoomNotify>(request);

    public static void JoinRoom(ReserveRoomRequest request) => Lobby<JoinRoomNotify>(request);

    /// <summary>Sent as the player waits on nothing, as an invitation to the party is.</summary>
    public static void InviteToRoom(int userId) =>
        Lobby<InviteRoomNotify>(new InviteRoomRequest { TargetUserGuid = userId }, busy: false);

    // Other players.

    public static void AskRoomOf(int userId) =>
        Lobby<TargetUserRoomInfoResponse>(new TargetUserRoomInfoRequest { TargetUserGuid = userId });

    public static void AskPartyOf(int userId) =>
        Lobby<CheckTargetUserClanPartyIndexForWithResponse>(
            new CheckTargetUserClanPartyIndexForWithRequest { TargetUserGuid = userId }
        );

    // The chat.

    public static void ChangeChannel(int channel) =>
        Lobby<ChangeChannelResponse>(new ChangeChannelRequest { ChatChannelId = channel });

    // The room on the battle server.

    public static void ChangeRoom(ChangeRoomOptionNotify change) => Battle<RoomInfoNotify>(change);

    public static void ChangeRoom(ChangeSlotStateNotify change) => Battle<RoomInfoNotify>(change);

    public static void ChangeRoom(ToggleObserverRequest change) => Battle<RoomInfoNotify>(change);

    public static void ChangeRoom(ToggleTeamRequest change) => Battle<RoomInfoNotify>(change);

    /// <summary>A clan match's room, whose change the server answers with the clan room's record.</summary>
    public static void ChangeClanRoom(ChangeRoomOptionNotify change) => Battle<ClanRoomInfoNotify>(change);

    public static void LeaveRoom() => Battle<LeaveRoomResponse>(new LeaveRoomRequest());

    public static void BanRoomUser(int userId) =>
        Battle<BanRoomUserNotify>(new BanRoomUserRequest { TargetUserGuid = userId });

    public static void AskRoomUser(int userId) =>
        Battle<RoomUserInfoResponse>(new RoomUserInfoRequest { RoomUserGuid = userId });

    private static void Lobby<TReply>(ZarnVoskMessage question, bool busy = true)
        where TReply : class => Network.Ask<TReply>(Network.Lobby, question, busy);

    private static void Battle<TReply>(ZarnVoskMessage question)
        where TReply : class => Network.Ask<TReply>(Network.Battle, question, busy: true);
}
