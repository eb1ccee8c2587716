namespace Zarn.Server.Battle;

/// <summary>
/// Kills and deaths. A death is reported by the victim's client, or for a bot by the master's, and counts once for a
/// victim who was up; it counts for its killer only where the killer was in play and was seen shooting, no faster than
/// weapons fire.
/// </summary>
internal sealed class Scores(Room room)
{
    private const int MaxKillScore = 1000;

    /// <summary>By user id, in matches between people.</summary>
    private readonly Dictionary<int, KillDeathRecord?> byUser = [];

    /// <summary>By slot, in matches with bots.</summary>
    public Dictionary<int, KillDeathRecord?> BySlot { get; } = [];

    public Dictionary<RoomTeamType, int> ByTeam { get; } = new() { [RoomTeamType.Red] = 0, [RoomTeamType.Blue] = 0 };

    /// <summary>
    /// The kills that each user made in the whole match, also one who has left it since, by user id. A match report
    /// is paid for no more kills than these.
    /// </summary>
    public Dictionary<int, int> KillsByUser { get; } = [];

    public Fighters Fighters { get; } = new(room, room.Time);

    public KillDeathRecordNotify Totals => new() { TeamKillRecord = ByTeam, UserKillDeathRecord = byUser };

    /// <summary>The team keeps the points; whoever takes the slot next starts afresh.</summary>
    public void Forget(Member member)
    {
        byUser.Remove(member.UserId);
        BySlot.Remove(member.Slot);
    }

    /// <summary>A report that names no death of the sender's, such as (0, 0), only asks for the totals.</summary>
    public void Report(Member sender, KillNotify kill)
    {
        if (kill.DeadUserGuid != sender.UserId || !Counts(sender) || !Fighters.IsUp(sender.UserId))
        {
            sender.Send(Totals);
            return;
        }

        Fighters.Died(sender.UserId);
        RecordOf(byUser, sender.UserId).Death++;
        if (
            room.Find(kill.KillUserGuid) is { } killer
            && AreEnemies(killer.Slot, sender.Slot)
            && CouldHaveKilled(killer.Slot, killer)
        )
            Credit(RecordOf(byUser, killer.UserId), killer.Slot, points: 1, killer);
        room.SendToAll(Totals);
    }

    public void Report(Member sender, BotKillRequest kill)
    {
        var (killer, victim) = (kill.KillUserSlotIndex, kill.DeadUserSlotIndex);
        var ownsVictim = victim == sender.Slot || (sender.IsMaster && room.HasBotIn(victim));
        if (!ownsVictim || !Counts(sender))
            return;

        if (!Fighters.IsUp(FighterIn(victim)))
            return;

        // Clients look up both slots, so a killer who has left is passed on as a death by one's own hand.
        if (!room.IsTaken(killer))
            killer = victim;

        Fighters.Died(FighterIn(victim));
        RecordOf(BySlot, victim).Death++;
        var person = room.Members.FirstOrDefault(member => member.Slot == killer);
        if (AreEnemies(killer, victim) && CouldHaveKilled(killer, person))
            Credit(RecordOf(BySlot, killer), killer, Math.Clamp(kill.KillScore, 0, MaxKillScore), person);
        room.SendToAll(
            new BotKillNotify
            {
                KillUserSlotIndex = killer,
                DeadUserSlotIndex = victim,
                KillScore = kill.KillScore,
                KillUserAiKillDeathRecord = RecordOf(BySlot, killer),
                DeadUserAiKillDeathRecord = RecordOf(BySlot, victim),
                TeamScoreRecords = ByTeam,
            }
        );
    }

    private bool Counts(Member sender) => room.IsPlaying && sender is { IsPlaying: true, IsObserver: false };

    /// <summary>The id by which the fighter in a slot is known: a player's user id, or a bot's.</summary>
    private int FighterIn(int slot) =>
        room.Members.FirstOrDefault(member => member.Slot == slot)?.UserId ?? Slots.BotIdBase + slot;

    /// <summary>A player must be in the match, seen shooting and within what weapons fire; a bot must be in play.</summary>
    /// <param name="person">The player in the killer's slot, or null for a bot.</param>
    private bool CouldHaveKilled(int slot, Member? person) =>
        person == null
            ? room.HasBotIn(slot) && Fighters.CouldKill(Slots.BotIdBase + slot, isPlayer: false)
            : Counts(person) && Fighters.CouldKill(person.UserId, isPlayer: true) && Fighters.TakeKill(person.UserId);

    private bool AreEnemies(int killer, int victim) =>
        killer != victim
        && room.TeamOf(killer) != RoomTeamType.Observer
        && (!room.Mode.HasTeams || room.TeamOf(killer) != room.TeamOf(victim));

    /// <param name="killer">The user who made the kill, or null for a bot.</param>
    private void Credit(KillDeathRecord record, int slot, int points, Member? killer)
    {
        record.Kill++;
        if (killer != null)
            KillsByUser[killer.UserId] = KillsByUser.GetValueOrDefault(killer.UserId) + 1;
        if (room.Mode.HasTeams)
            ByTeam[room.TeamOf(slot)] += points;
    }

    private static KillDeathRecord RecordOf(Dictionary<int, KillDeathRecord?> records, int key) =>
        records.GetValueOrDefault(key) ?? (records[key] = new KillDeathRecord());
}
