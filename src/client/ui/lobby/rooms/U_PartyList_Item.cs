/*
 * Shows a clan party in the layout of a room row. Overriding OnClick matters as much as the looks:
 * Set here never fills the base class's mRoom, which the base press would read.
 */
namespace Zarn.Client.Ui.Lobby.Rooms;

/// <summary>A row of the room list for a clan party, which plays on a random map.</summary>
public sealed class U_PartyList_Item : U_RoomList_Item
{
    private ClanPartyInfo clanPartyInfo = null!;

    /// <summary>The party that the row shows.</summary>
    public ClanPartyInfo Party => clanPartyInfo;

    public void Set(ClanPartyInfo party)
    {
        clanPartyInfo = party;
        var name = Localization.Format("PARTY_NUMBER_INFO_01", party.ClanPartyIndex?.ClanPartyId ?? 0);
        ShowPlace(name, UIRoomDefine.GetRoomModeTitle(party.MatchRoomType), "random", Localization.Get("RANDOM"));
        ShowMembers(CountSlots(ClanPartySlotState.User), GetMaxMember());
        PartyStatus(party.ClanPartyState);
    }

    /// <summary>
    /// Closed slots lower the capacity: if the maximum were 5 and one slot closed, the row would
    /// show "/ 4".
    /// </summary>
    public int GetMaxMember() => UIDefine.GetClanMemberMax - CountSlots(ClanPartySlotState.Close);

    public bool EnableJoinPartySlot() => CountSlots(ClanPartySlotState.Open) > 0;

    protected override void OnClick() => btn_GoParty();

    /// <summary>
    /// Maps party states onto the two room states the label knows here; any other state leaves the
    /// label as it is.
    /// </summary>
    private void PartyStatus(ClanPartyState state)
    {
        if (state is ClanPartyState.StandBy or ClanPartyState.Matching)
            RoomStatus(STATE_ROOM.READY);
        else if (state == ClanPartyState.Playing)
            RoomStatus(STATE_ROOM.PLAY);
    }

    private void btn_GoParty()
    {
        if (EnableJoinPartySlot())
            GoParty();
        else
            RefuseAsFull();
    }

    private void GoParty() =>
        RoomRequests.JoinParty(new JoinClanPartyRequest { ClanPartyIndex = clanPartyInfo.ClanPartyIndex });

    /// <summary>
    /// Null slots are not counted, and a party without slot data counts 0 for each state, so a
    /// press on it is refused as full.
    /// </summary>
    private int CountSlots(ClanPartySlotState state) =>
        clanPartyInfo.ClanPartySlotInfos?.Values.Count(slot => slot?.State == state) ?? 0;
}
