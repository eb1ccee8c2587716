namespace Zarn.Server.Battle;

/// <summary>
/// Kills, deaths and assists. A death is reported by the victim's client, or for a bot by the master's, and counts once
/// for a victim who was up; it counts for its killer only where the killer was in play, was seen shooting and hit the
/// victim in that life, the hits it took could take its health, and no faster than the weapon fires. It is an assist
/// for each other enemy whom the server saw hit the victim in that life, where the killer was another.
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

    /// <summary>The assists that each user made in the whole match, by user id, which bound those paid as kills are.</summary>
    public Dictionary<int, int> AssistsByUser { get; } = [];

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

        var life = Fighters.Died(sender.UserId);
        RecordOf(byUser, sender.UserId).Death++;
        var killer = room.Find(kill.KillUserGuid);
        if (killer != null && room.AreEnemies(killer.Slot, sender.Slot) && CouldHaveKilled(killer.Slot, killer, life))
            Credit(RecordOf(byUser, killer.UserId), killer.Slot, points: 1, killer);
        CountAssists(life, sender.UserId, killer?.UserId);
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

        var life = Fighters.Died(FighterIn(victim));
        RecordOf(BySlot, victim).Death++;
        var person = room.Members.FirstOrDefault(member => member.Slot == killer);
        if (room.AreEnemies(killer, victim) && CouldHaveKilled(killer, person, life))
            Credit(RecordOf(BySlot, killer), killer, Math.Clamp(kill.KillScore, 0, MaxKillScore), person);
        CountAssists(life, FighterIn(victim), FighterIn(killer));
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

    /// <summary>
    /// A player must be in the match, seen shooting, have hit the victim in the life that ended with hits that could
    /// take it, and within what its weapon fires; a bot must be in play.
    /// </summary>
    /// <param name="person">The player in the killer's slot, or null for a bot.</param>
    /// <param name="life">The victim's life that has ended.</param>
    private bool CouldHaveKilled(int slot, Member? person, Life life) =>
        person == null
            ? room.HasBotIn(slot) && Fighters.CouldKill(Slots.BotIdBase + slot, isPlayer: false)
            : Counts(person)
                && Fighters.CouldKill(person.UserId, isPlayer: true)
                && Fighters.CouldHaveTaken(life, person.UserId)
                && Fighters.TakeKill(person.UserId, life);

    /// <summary>Each player who hit the victim in its life has an assist where another's hand killed it.</summary>
    /// <param name="killer">The id of who killed the victim, or null for nobody that the room knows.</param>
    private void CountAssists(Life life, int victim, int? killer)
    {
        if (killer is not { } by || by == victim)
            return;
        foreach (var shooter in life.ByShooter.Keys)
        {
            if (shooter != by && room.Find(shooter) is { } member && Counts(member))
                AssistsByUser[shooter] = AssistsByUser.GetValueOrDefault(shooter) + 1;
        }
    }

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
