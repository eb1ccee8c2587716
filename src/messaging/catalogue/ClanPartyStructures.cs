/*
 * Describes a clan party as nested records: ClanPartyInfo holds the slots, a slot holds its
 * member, and a member joins a UserInfo with a readiness state.
 */
namespace Zarn.Messaging.Catalogue;

public sealed class ClanPartyMemberInfo : WireMessage
{
    public UserInfo? UserInfo { get; set; }
    public ClanPartyMemberState MemberState { get; set; }
}

public sealed class ClanPartySlotInfo : WireMessage
{
    public int SlotIndex { get; set; }
    public ClanPartySlotState State { get; set; }

    /// <summary>Null in an empty slot.</summary>
    public ClanPartyMemberInfo? MemberInfo { get; set; }
}

public sealed class ClanPartyInfo : WireMessage
{
    public ClanPartyIndex? ClanPartyIndex { get; set; }
    public ClanPartyState ClanPartyState { get; set; }
    /// <summary>
    /// The dictionary and its values can be null, and so can a present slot's MemberInfo.
    /// </summary>
    public Dictionary<int, ClanPartySlotInfo?>? ClanPartySlotInfos { get; set; }
    public int MasterUserGuid { get; set; }
    public RoomType MatchRoomType { get; set; }
}
