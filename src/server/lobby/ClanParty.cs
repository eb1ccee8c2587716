namespace Zarn.Server.Lobby;

/// <summary>Up to four members of one clan who look for another clan's party to play against.</summary>
internal sealed class ClanParty(ClanPartyIndex index, LobbyUser master)
{
    public const int SlotCount = 4;

    private readonly ClanPartySlotState[] states = [.. Enumerable.Repeat(ClanPartySlotState.Open, SlotCount)];
    private readonly PartyMember?[] members = new PartyMember?[SlotCount];

    public ClanPartyIndex Index { get; } = index;
    public ClanPartyState State { get; set; } = ClanPartyState.StandBy;
    public LobbyUser Master { get; private set; } = master;
    public RoomType MatchRoomType { get; set; } = RoomType.ModeClanTeam;

    /// <summary>When the current search began.</summary>
    public DateTimeOffset SearchStarted { get; set; }

    public IEnumerable<PartyMember> Members => members.OfType<PartyMember>();
    public bool IsEmpty => !Members.Any();
    public bool HasOpenSlot => Array.IndexOf(states, ClanPartySlotState.Open) >= 0;

    public PartyMember? Find(int userId) => Members.FirstOrDefault(member => member.User.UserId == userId);

    public ClanPartySlotState StateOf(int slot) => states[slot];

    /// <summary>The master may start once at least one other member is there and all others are ready.</summary>
    public bool IsReadyToStart =>
        Members.Count() > 1
        && Members.Where(member => member.User != Master).All(member => member.State == ClanPartyMemberState.Ready);

    /// <returns>The new member, or null when no slot is open.</returns>
    public PartyMember? Add(LobbyUser user, Profile profile)
    {
        var slot = Array.IndexOf(states, ClanPartySlotState.Open);
        if (slot < 0)
            return null;
        states[slot] = ClanPartySlotState.User;
        return members[slot] = new PartyMember(user, profile, slot);
    }

    /// <returns>The new master when the leaver was the master and someone is left.</returns>
    public LobbyUser? Remove(PartyMember member)
    {
        members[member.Slot] = null;
        states[member.Slot] = ClanPartySlotState.Open;
        if (member.User != Master || IsEmpty)
            return null;
        return Master = Members.First().User;
    }

    /// <summary>Only an empty slot opens or closes.</summary>
    public bool TrySetSlot(int slot, ClanPartySlotState state)
    {
        if (slot is < 0 or >= SlotCount || members[slot] != null)
            return false;
        if (state is not (ClanPartySlotState.Open or ClanPartySlotState.Close))
            return false;
        states[slot] = state;
        return true;
    }

    public void SendToAll(IMessage message) => Session.Send(Members.Select(member => member.User), message);

    public ClanPartyInfo Describe() =>
        new()
        {
            ClanPartyIndex = Index,
            ClanPartyState = State,
            ClanPartySlotInfos = Enumerable
                .Range(0, SlotCount)
                .ToDictionary(slot => slot, slot => (ClanPartySlotInfo?)DescribeSlot(slot)),
            MasterUserGuid = Master.UserId,
            MatchRoomType = MatchRoomType,
        };

    public ClanPartySlotInfo DescribeSlot(int slot) =>
        new()
        {
            SlotIndex = slot,
            State = states[slot],
            MemberInfo = members[slot] is { } member
                ? new ClanPartyMemberInfo
                {
                    UserInfo = new UserInfo
                    {
                        Guid = member.User.UserId,
                        CodeName = member.Profile.Name,
                        Record = new UserRecord { Exp = member.Profile.Exp },
                    },
                    MemberState = member.State,
                }
                : null,
        };
}

internal sealed class PartyMember(LobbyUser user, Profile profile, int slot)
{
    public LobbyUser User => user;
    public Profile Profile => profile;
    public int Slot => slot;
    public ClanPartyMemberState State { get; set; } = ClanPartyMemberState.StandBy;
}
