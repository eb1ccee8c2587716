/*
 * Covers the life of a clan party: listing, joining, inviting, leaving, slot and member changes,
 * and the search for a match. A Request asks, a Response answers it, and a Notify reports a change
 * or an event. Create, join and quick join share JoinClanPartyResponse. A successful search ends
 * in CompleteClanPartyMatchNotify, which leads into a battle room, and an unsuccessful one in
 * CancelClanPartyMatchNotify.
 */
namespace Zarn.Messaging.Catalogue;

public sealed class ClanPartyListRequest : ZarnVoskMessage;

public sealed class ClanPartyListResponse : ZarnVoskMessage
{
    /// <summary>
    /// The list and its entries can both be null, so a reader has to check each level.
    /// </summary>
    public List<ClanPartyInfo?>? ClanPartyInfoList { get; set; }
}

public sealed class CreateClanPartyRequest : ZarnVoskMessage;

public sealed class JoinClanPartyRequest : ZarnVoskMessage
{
    public ClanPartyIndex? ClanPartyIndex { get; set; }
}

/// <summary>
/// Names no party, unlike JoinClanPartyRequest, so the party has to be chosen by the receiver.
/// </summary>
public sealed class QuickJoinClanPartyRequest : ZarnVoskMessage;

/// <summary>Answers a create, join or quick-join request.</summary>
public sealed class JoinClanPartyResponse : ZarnVoskMessage
{
    /// <summary>
    /// Success is 0 and the refusals are negative. As 0 is also the default, a refusing sender must
    /// set this explicitly.
    /// </summary>
    public ClanPartyJoinResultType Result { get; set; }
    public ClanPartyInfo? ClanPartyInfo { get; set; }
}

public sealed class JoinClanPartyNotify : ZarnVoskMessage
{
    public ClanPartySlotInfo? NewClanPartySlotInfo { get; set; }
}

public sealed class InviteClanPartyRequest : ZarnVoskMessage
{
    public int InviteeGuid { get; set; }
}

public sealed class InviteClanPartyNotify : ZarnVoskMessage
{
    public int InviterGuid { get; set; }
    public string? InviterCodeName { get; set; }
    public ClanPartyIndex? ClanPartyIndex { get; set; }
}

public sealed class LeaveClanPartyRequest : ZarnVoskMessage;

public sealed class LeaveClanPartyResponse : ZarnVoskMessage
{
    public bool Success { get; set; }
}

public sealed class LeaveClanPartyNotify : ZarnVoskMessage
{
    public int LeavedSlotIndex { get; set; }
}

public sealed class BanClanPartyMemberRequest : ZarnVoskMessage
{
    public int TargetUserGuid { get; set; }
}

/// <summary>
/// Names the slot, whereas the request names the user by guid. A receiver that needs the member has
/// to look them up before it empties the slot.
/// </summary>
public sealed class BanClanPartyMemberNotify : ZarnVoskMessage
{
    public int BannedSlotIndex { get; set; }
}

public sealed class DelegateClanPartyMasterNotify : ZarnVoskMessage
{
    public int MasterUserGuid { get; set; }
}

public sealed class ChangeClanPartyMatchRoomTypeRequest : ZarnVoskMessage
{
    public RoomType MatchRoomType { get; set; }
}

public sealed class ChangeClanPartyMatchRoomTypeNotify : ZarnVoskMessage
{
    public RoomType MatchRoomType { get; set; }
}

public sealed class ChangeClanPartySlotStateRequest : ZarnVoskMessage
{
    public int SlotIndex { get; set; }
    public ClanPartySlotState SlotState { get; set; }
}

public sealed class ChangeClanPartySlotStateNotify : ZarnVoskMessage
{
    public int SlotIndex { get; set; }
    public ClanPartySlotState SlotState { get; set; }
}

public sealed class ChangeClanPartyMemberStateRequest : ZarnVoskMessage
{
    public ClanPartyMemberState MemberState { get; set; }
}

/// <summary>
/// Carries the whole slot with its member, where ChangeClanPartySlotStateNotify has only the index
/// and the new state.
/// </summary>
public sealed class ClanPartySlotInfoNotify : ZarnVoskMessage
{
    public ClanPartySlotInfo? ClanPartySlotInfo { get; set; }
}

public sealed class StartClanPartyMatchRequest : ZarnVoskMessage;

public sealed class StartClanPartyMatchNotify : ZarnVoskMessage;

public sealed class CancelClanPartyMatchRequest : ZarnVoskMessage;

public sealed class CancelClanPartyMatchNotify : ZarnVoskMessage
{
    /// <summary>100 when a member cancelled, 101 when the match failed.</summary>
    public int Result { get; set; }
    public int CancelMemberGuid { get; set; }
}

/// <summary>
/// Inherits the result, the battle server's address and the token from JoinRoomNotify, so a found
/// match is entered like any granted room. Code that tests for JoinRoomNotify also matches this
/// type and has to test for this one first if it needs the opponent.
/// </summary>
public sealed class CompleteClanPartyMatchNotify : JoinRoomNotify
{
    /// <summary>The opposing party.</summary>
    public ClanPartyIndex? TargetClanPartyIndex { get; set; }
}

/// <summary>Asks which party a friend is in.</summary>
public sealed class CheckTargetUserClanPartyIndexForWithRequest : ZarnVoskLobbyMessage
{
    public int TargetUserGuid { get; set; }
}

/// <summary>
/// Does not repeat TargetUserGuid, so the asking side has to remember which friend it asked about.
/// </summary>
public sealed class CheckTargetUserClanPartyIndexForWithResponse : ZarnVoskLobbyMessage
{
    public int Result { get; set; }
    public ClanPartyIndex? TargetUserClanPartyIndex { get; set; }
    public RoomType TargetClanPartyMatchRoomType { get; set; }
}
