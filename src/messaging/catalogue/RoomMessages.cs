/*
 * Carries a room's description and the changes made to it while players are inside, all over the
 * battle server connection. RoomInfoNotify gives the whole state, and the smaller messages change
 * the options, a slot, a user's readiness or team, or remove a user. Several answers derive from
 * their requests to reuse the fields, so a type test for the base also matches the derived
 * message.
 */
namespace Zarn.Messaging.Catalogue;

public class RoomInfoNotify : ZarnVoskBattleMessage
{
    public RoomInfo? RoomInfo { get; set; }
}

/// <summary>
/// Must be tested for before RoomInfoNotify, or the two clan ids go unnoticed.
/// </summary>
public sealed class ClanRoomInfoNotify : RoomInfoNotify
{
    public int FirstClanId { get; set; }
    public int SecondClanId { get; set; }
}

public class RoomUserInfoRequest : ZarnVoskBattleMessage
{
    public int RoomUserGuid { get; set; }
}

public sealed class RoomUserInfoResponse : RoomUserInfoRequest
{
    public bool Success { get; set; }
    /// <summary>
    /// The summary that the player handed over in ZarnVoskBattleAuthenticateInfo, as JSON text.
    /// </summary>
    public string? PlayerNetJsonStr { get; set; }
}

public sealed class AiInfoNotify : ZarnVoskBattleMessage
{
    /// <summary>One byte a slot: 1 where it holds a bot.</summary>
    public byte[]? AiInfos { get; set; }
}

public class LeaveRoomRequest : ZarnVoskBattleMessage;

public sealed class LeaveRoomResponse : LeaveRoomRequest
{
    public bool Success { get; set; }
}

public class BanRoomUserRequest : ZarnVoskBattleMessage
{
    public int TargetUserGuid { get; set; }
}

public sealed class BanRoomUserNotify : BanRoomUserRequest;

/// <summary>Sent by the master.</summary>
public sealed class ChangeRoomOptionNotify : ZarnVoskBattleMessage
{
    /// <summary>Null leaves the options as they are.</summary>
    public RoomOption? RoomOption { get; set; }
    public RoomState RoomState { get; set; }
    public long TickFinishGame { get; set; }
}

/// <summary>Sent by the master.</summary>
public sealed class ChangeSlotStateNotify : ZarnVoskBattleMessage
{
    /// <summary>
    /// Counts as RoomInfo.Slot does, from 0 to 17: index 9 with status 2 puts a bot in a blue slot.
    /// </summary>
    public byte SlotIndex { get; set; }

    /// <summary>0 open, 1 closed, 2 a bot.</summary>
    public byte Status { get; set; }
}

public sealed class ChangeRoomUserStateRequest : ZarnVoskBattleMessage
{
    public RoomUserState State { get; set; }
}

/// <summary>
/// Carries no target team, so the result depends on the team the sender is in.
/// </summary>
public sealed class ToggleTeamRequest : ZarnVoskBattleMessage;

public sealed class ToggleObserverRequest : ZarnVoskBattleMessage;
