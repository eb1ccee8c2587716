namespace Zarn.Messaging.Catalogue;

/// <summary>Sent by the client: where its player is.</summary>
public sealed class UserStateNotify : ZarnVoskLobbyMessage
{
    public UserState UserState { get; set; }
}

/// <summary>Sent by the client: the room it is in, or null after leaving.</summary>
public sealed class UserRoomInfoNotify : ZarnVoskLobbyMessage
{
    public UserRoomInfo? UserRoomInfo { get; set; }
}

public class TargetUserInfoRequest : ZarnVoskLobbyMessage
{
    public int TargetUserGuid { get; set; }
}

public sealed class TargetUserInfoResponse : TargetUserInfoRequest
{
    public bool Success { get; set; }
    public UserInfo? TargetUserInfo { get; set; }
    public UserRoomInfo? TargetUserRoomInfo { get; set; }
}

public class TargetUserRoomInfoRequest : ZarnVoskLobbyMessage
{
    public int TargetUserGuid { get; set; }
}

public sealed class TargetUserRoomInfoResponse : TargetUserRoomInfoRequest
{
    public bool Success { get; set; }
    public UserRoomInfo? TargetUserRoomInfo { get; set; }
}

public sealed class ClanIdModificationNotify : ZarnVoskMessage
{
    /// <summary>0 when the player no longer has a clan.</summary>
    public int ClanId { get; set; }
}

public sealed class EventOnTimeNotify : ZarnVoskLobbyMessage
{
    public int EventId { get; set; }
}

public class Ping : ZarnVoskLobbyMessage
{
    public long ClientUnixTime { get; set; }
}

public sealed class Pong : Ping
{
    public long ServerUnixTime { get; set; }
}
