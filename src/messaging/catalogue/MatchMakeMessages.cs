namespace Zarn.Messaging.Catalogue;

public class RoomListRequest : ZarnVoskLobbyMessage
{
    public RoomType RoomType { get; set; }
}

public sealed class RoomListResponse : RoomListRequest
{
    public List<MatchMakeRoomInfo?>? RoomList { get; set; }
}

public sealed class CreateRoomRequest : ZarnVoskLobbyMessage
{
    public RoomType RoomType { get; set; }
    public RoomOption? RoomOption { get; set; }
}

/// <summary>Asks for a place in an existing room.</summary>
public sealed class ReserveRoomRequest : ZarnVoskLobbyMessage
{
    public RoomIndex? RoomIndex { get; set; }
    public short Password { get; set; }

    /// <summary>The friend being followed in, or 0.</summary>
    public int FollowUserGuid { get; set; }
}

public sealed class QuickMatchRequest : ZarnVoskLobbyMessage
{
    public RoomType RoomType { get; set; }

    /// <summary>The map of a room that has to be opened for this request.</summary>
    public int DefaultMapIdByRoomType { get; set; }
}

/// <summary>Answers a create, reserve or quick-match request.</summary>
public class JoinRoomNotify : ZarnVoskLobbyMessage
{
    /// <summary>0 grants the place, anything else is a refusal.</summary>
    public int Result { get; set; }
    public string? BattleServerIp { get; set; }
    public int BattleServerPort { get; set; }
    public string? Token { get; set; }
}

/// <summary>Offers a return to the room that a broken connection left.</summary>
public sealed class RejoinRoomNotify : JoinRoomNotify;

public sealed class CheckRejoinRoomNotify : ZarnVoskLobbyMessage;

public sealed class InviteRoomRequest : ZarnVoskLobbyMessage
{
    public int TargetUserGuid { get; set; }
}

public sealed class InviteRoomNotify : ZarnVoskLobbyMessage
{
    public int InviteUserGuid { get; set; }
    public string? InviteUserCodeName { get; set; }
    public UserRoomInfo? TargetUserRoomInfo { get; set; }
}

public class TargetRoomInfoRequest : ZarnVoskLobbyMessage
{
    public RoomIndex? RoomIndex { get; set; }
}

public sealed class TargetRoomInfoResponse : TargetRoomInfoRequest
{
    public MatchMakeRoomInfo? RoomInfo { get; set; }
}
