namespace Zarn.Server.Battle;

/// <summary>Kills and deaths. A death is reported by the victim's client, or for a bot by the master's.</summary>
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
        if (kill.DeadUserGuid != sender.UserId || !Counts(sender))
        {
            sender.Send(Totals);
            return;
        }

        RecordOf(byUser, sender.UserId).Death++;
        if (room.Find(kill.KillUserGuid) is { } killer && AreEnemies(killer.Slot, sender.Slot))
            Credit(RecordOf(byUser, killer.UserId), killer.Slot, points: 1, killer);
        room.SendToAll(Totals);
    }

    public void Report(Member sender, BotKillRequest kill)
    {
        var (killer, victim) = (kill.KillUserSlotIndex, kill.DeadUserSlotIndex);
        var ownsVictim = victim == sender.Slot || (sender.IsMaster && room.HasBotIn(victim));
        if (!ownsVictim || !Counts(sender))
            return;

        // Clients look up both slots, so a killer who has left is passed on as a death by one's own hand.
        if (!room.IsTaken(killer))
            killer = victim;

        RecordOf(BySlot, victim).Death++;
        if (AreEnemies(killer, victim))
            Credit(
                RecordOf(BySlot, killer),
                killer,
                Math.Clamp(kill.KillScore, 0, MaxKillScore),
                room.Members.FirstOrDefault(member => member.Slot == killer)
            );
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
