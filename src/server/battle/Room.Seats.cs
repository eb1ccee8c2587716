namespace Zarn.Server.Battle;

internal partial class Room
{
    /// <returns>False when no player slot is open.</returns>
    /// <param name="side">Where the lobby has placed the member; by default the side with fewer players.</param>
    public bool Seat(Member member, RoomTeamType? side = null)
    {
        var slot = side is { } wanted
            ? FirstOrNone(OpenAmong(Mode.Seating.Players).Where(slot => Slots.SideOf(slot) == wanted))
            : BalancedOpenSlot();
        if (slot == null)
            return false;
        members.Add(member);
        Occupy(member, slot.Value);
        Master ??= member;
        // A clan match has no waiting room: everybody plays from the moment they arrive.
        if (Mode.IsClanMatch)
        {
            member.State = RoomUserState.Play;
            if (IsPlaying)
                Enrol(member);
        }
        return true;
    }

    public void Unseat(Member member)
    {
        members.Remove(member);
        slots[member.Slot] = Slots.Open;
        Match.Forget(member);
        if (members.Count == 0 && IsPlaying)
            EndMatch();
        if (member.IsMaster)
        {
            // The master runs the match clock and the bots, so someone who is in the match is the best heir.
            Master = members
                .OrderBy(heir => heir.Connection == null)
                .ThenBy(heir => heir.IsObserver)
                .ThenBy(heir => !heir.IsPlaying)
                .FirstOrDefault();

            // A ready master can change nothing, and has no ready button to take it back with.
            if (Master is { State: RoomUserState.Ready } && !IsPlaying)
                Master.State = RoomUserState.Unready;
        }
        Announce();
    }

    public void SetUserState(Member member, RoomUserState state)
    {
        var isAllowed =
            state is RoomUserState.Unready or RoomUserState.Ready || (state == RoomUserState.Play && IsPlaying);
        if (isAllowed && state != member.State)
        {
            member.State = state;
            Enrol(member);
        }
        Announce();
    }

    public void ToggleTeam(Member member)
    {
        if (Mode.HasTeams && !member.IsObserver && member.State == RoomUserState.Unready)
        {
            var otherSide = OpenAmong(Mode.Seating.Players)
                .Where(slot => Slots.SideOf(slot) != Slots.SideOf(member.Slot));
            Move(member, FirstOrNone(otherSide));
        }
        Announce();
    }

    public void ToggleObserver(Member member)
    {
        if (member is { IsPlaying: false, IsObserver: true })
            Move(member, BalancedOpenSlot());
        else if (member is { IsPlaying: false, IsMaster: false })
            Move(member, FirstOrNone(OpenAmong(Mode.Seating.Observers)));
        Announce();
    }

    /// <summary>
    /// Starts the member afresh in the current match, which will pay one who plays in it with the weapons that it has
    /// equipped now.
    /// </summary>
    private void Enrol(Member member)
    {
        member.HasArrived = false;
        Match.Snapshots.Remove(member.UserId);
        if (member.IsPlaying && !member.IsObserver)
        {
            var carried = database.Transact(store =>
            {
                store.Matches.AddParticipant(Match.Index, member.UserId);
                var loadout = store.Accounts.Get(member.UserId).Loadout;
                long[] equipped = [loadout.PrimaryWeapon, loadout.SecondWeapon, loadout.Knife];
                return store
                    .Inventories.Weapons(member.UserId)
                    .Where(weapon => equipped.Contains(weapon.Uid))
                    .Select(weapon => weapon.Design)
                    .ToList();
            });
            Match.Fighters.Carry(member.UserId, carried);
            Match.NoteSides();
        }
    }

    private int? BalancedOpenSlot() =>
        FirstOrNone(
            OpenAmong(Mode.Seating.Players)
                .OrderBy(slot => members.Count(member => Slots.SideOf(member.Slot) == Slots.SideOf(slot)))
        );

    private void Move(Member member, int? slot)
    {
        if (slot == null)
            return;
        slots[member.Slot] = Slots.Open;
        Occupy(member, slot.Value);
    }

    private void Occupy(Member member, int slot)
    {
        member.Slot = slot;
        slots[slot] = member.UserId;
    }

    private static int? FirstOrNone(IEnumerable<int> candidates) => candidates.Cast<int?>().FirstOrDefault();
}
