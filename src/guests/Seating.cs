namespace Zarn.Guests;

/// <summary>
/// When a guest belongs in a room. Guests fill a room up to one person and their company, so each further person takes
/// the place of a guest. Every guest applies the same rules to the same room, and so they need not confer.
/// </summary>
public static class Seating
{
    /// <summary>The number of players up to which guests fill a room.</summary>
    /// <param name="seats">The players that the room has seats for, where its slots do not tell.</param>
    public static int Wanted(M_ROOM room, int company, int? seats = null)
    {
        if (room.IsBotMode || room.isClanMode(room.MODE) || GlobalFunction.IsTrainingMode(room.MODE))
            return 0;

        var fewest = room.MODE == TYPE_ROOM.MODE_CHICKEN_PHOBIA ? ChickenPhobiaModeInfo.FewestPlayers : 2;
        var capacity =
            seats
            ?? room.SLOT.Take(GlobalConst.MaxCountBattlePlayer).Count(slot => !GlobalFunction.IsRoomSlotClose(slot));
        // One seat stays free for the next person, unless the match could not start without it.
        return Math.Min(capacity, Math.Max(fewest, Math.Min(company + 1, capacity - 1)));
    }

    /// <summary>In the waiting room. A guest never stays on as master, since only the master can start.</summary>
    /// <param name="isInvited">
    /// Whether the guest came by an invitation. Someone asked for it, so it stays among players who only look like
    /// guests, such as a person who plays one of the seeded accounts.
    /// </param>
    public static bool MustLeaveRoom(M_ROOM room, int company, bool isInvited = false) =>
        (!isInvited && IsDeserted(room))
        || room.IsMaster()
        || (room.GetGamePlayers().Count > Wanted(room, company) && IsFirstToGo(room));

    /// <summary>During a match a guest gives way only when the next person would find no seat.</summary>
    public static bool MustLeaveMatch(M_ROOM room) =>
        IsDeserted(room) || (room.GetGamePlayers().Count >= GlobalConst.MaxCountBattleUser && IsFirstToGo(room));

    /// <summary>Someone whose summary has yet to arrive may be a person.</summary>
    private static bool IsDeserted(M_ROOM room) =>
        Enumerable
            .Range(0, M_ROOM.SlotCount)
            .All(slot =>
                room.GetSlotPlayerId(slot) == 0 || room.GetSlotPlayer(slot) is { } member && Guest.IsGuest(member)
            );

    /// <summary>The guest in the last slot of the larger side, so that the sides stay even.</summary>
    private static bool IsFirstToGo(M_ROOM room)
    {
        var sides = room.GetGamePlayers().GroupBy(player => room.GetTeam(player.ID, false));
        var first = sides.OrderBy(side => side.Count()).SelectMany(side => side).LastOrDefault(Guest.IsGuest);
        return first?.ID == DataManager.instance.player.ID;
    }
}
