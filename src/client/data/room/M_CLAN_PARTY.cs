/*
 * Keeps the clan party's state and answers who is in it, who leads it and whether it may start.
 * Member lookups read CLANPARTYINFO, which may be null: then there are no members and nobody can
 * start. SLOTSTATE is a separate copy that follows only when SetState is called after
 * CLANPARTYINFO changes.
 */
namespace Zarn.Client.Data.Room;

/// <summary>The clan members who queue together for a clan match, as the lobby server last described them.</summary>
public class M_CLAN_PARTY
{
    public readonly ClanPartySlotState[] SLOTSTATE = new ClanPartySlotState[4];

    public ClanPartyInfo? CLANPARTYINFO { get; set; }
    public int EnemyClanId { get; set; }

    private IEnumerable<ClanPartySlotInfo> Slots =>
        CLANPARTYINFO?.ClanPartySlotInfos?.Values.OfType<ClanPartySlotInfo>() ?? [];

    public int GetEnemyClanID() => EnemyClanId;

    public void Clear()
    {
        // The dictionary is emptied before the reference is dropped, so anyone still holding the
        // same info object sees no members either.
        CLANPARTYINFO?.ClanPartySlotInfos?.Clear();
        CLANPARTYINFO = null;
        Array.Fill(SLOTSTATE, ClanPartySlotState.Open);
    }

    public bool IsMaster() => CLANPARTYINFO?.MasterUserGuid == DataManager.instance.player.ID;

    public ClanPartySlotInfo? GetSlotPlayer(int slot) =>
        CLANPARTYINFO?.ClanPartySlotInfos is { } slots && slots.Count >= slot ? slots.GetValueOrDefault(slot) : null;

    public ClanPartySlotInfo? GetSlotPlayerByGuid(int guid) =>
        Slots.FirstOrDefault(slot => slot.MemberInfo?.UserInfo?.Guid == guid);

    public void SetState()
    {
        // Indexes outside the array are skipped, and a slot that is not listed keeps its earlier
        // state.
        foreach (var slot in Slots.Where(slot => slot.SlotIndex >= 0 && slot.SlotIndex < SLOTSTATE.Length))
            SLOTSTATE[slot.SlotIndex] = slot.State;
    }

    /// <summary>Whether the master may start: there are others and all are ready. A toast says why not.</summary>
    public bool IsGameStart()
    {
        if (!IsMaster())
            return false;

        var others = Slots
            .Select(slot => slot.MemberInfo)
            .Where(member => member != null && member.UserInfo?.Guid != DataManager.instance.player.ID)
            .ToList();
        // With three others, two ready gives FLAG_RULE and none ready gives CLAN_MATCH_INFO_02, as
        // does a master alone.
        int ready = others.Count(member => member?.MemberState == ClanPartyMemberState.Ready);
        if (ready > 0 && ready == others.Count)
            return true;
        GameServices.Notices.Toast(Localization.Get(ready == 0 ? "CLAN_MATCH_INFO_02" : "FLAG_RULE"));
        return false;
    }
}
