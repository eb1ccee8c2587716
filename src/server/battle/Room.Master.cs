namespace Zarn.Server.Battle;

// The master's rights. Anyone else gets the awaited answer too, showing that nothing changed.
internal partial class Room
{
    public void ChangeOption(Member sender, ChangeRoomOptionNotify change)
    {
        if (sender.IsMaster && Enum.IsDefined(change.RoomState))
        {
            if (change.RoomOption != null && !IsPlaying)
                ApplyOption(change.RoomOption);
            if (change.RoomState != RoomState.Ready && !IsPlaying)
                BeginMatch();
            else if (change.RoomState == RoomState.Ready && IsPlaying)
                EndMatch();
            State = change.RoomState;
            finishTicks = Math.Clamp(change.TickFinishGame, 0, DateTime.MaxValue.Ticks);
        }
        Announce();
    }

    public void ChangeSlot(Member sender, int slot, int marker)
    {
        if (sender.IsMaster && Mode.Seating.Bots.Contains(slot))
            SetBot(slot, marker == Slots.Bot);
        else if (sender.IsMaster && IsEmptySeat(slot) && marker is Slots.Open or Slots.Closed)
            slots[slot] = marker;
        Announce();
    }

    public void ChangeBots(Member sender, byte[]? wanted)
    {
        if (sender.IsMaster && wanted != null)
        {
            foreach (var slot in Mode.Seating.Bots)
                SetBot(slot, wanted.ElementAtOrDefault(slot) != 0);
            SendToOthers(
                sender,
                new AiInfoNotify { AiInfos = [.. slots.Select(held => (byte)(held == Slots.Bot ? 1 : 0))] }
            );
        }
        Announce();
    }

    public void Ban(Member sender, int userId)
    {
        if (!sender.IsMaster || Find(userId) is not { IsMaster: false } target)
        {
            sender.Send(new BanRoomUserNotify());
            return;
        }
        banned.Add(userId);
        SendToAll(new BanRoomUserNotify { TargetUserGuid = userId });
        target.End();
    }

    private void BeginMatch()
    {
        var stage = Mode.Type == RoomType.ModeSingle ? Option.AiGrade : 0;
        Match = new Match(
            this,
            database.Transact(store => store.Matches.Open((int)Mode.Type, time.GetUtcNow(), stage))
        );

        // Someone who never reported the end of the last match enters this one without asking.
        members.ForEach(Enrol);
    }

    /// <summary>
    /// Only a match that the server saw end pays, and it pays for no more than it lasted, no more kills, assists and
    /// hit gauges than were seen and a win only against another side.
    /// </summary>
    private void EndMatch()
    {
        State = RoomState.Ready;
        database.Transact(store =>
        {
            store.Matches.End(Match.Index, time.GetUtcNow(), Match.WasOpposed);
            var scores = Match.Scores;
            foreach (
                var user in scores
                    .KillsByUser.Keys.Union(scores.AssistsByUser.Keys)
                    .Union(Match.Fighters.GaugesByUser.Keys)
            )
                store.Matches.CountSeen(
                    Match.Index,
                    user,
                    new Seen
                    {
                        Kills = scores.KillsByUser.GetValueOrDefault(user),
                        Assists = scores.AssistsByUser.GetValueOrDefault(user),
                        HitGauges = (int)Match.Fighters.GaugesByUser.GetValueOrDefault(user),
                    }
                );
            if (Clans is [var red, var blue] && Match.WasOpposed && ClanOutcome() is { } outcome)
            {
                store.Clans.AddResult(red, outcome);
                store.Clans.AddResult(blue, -outcome);
            }
        });
        ends.Recorded(Match.Index);
    }

    /// <summary>
    /// Above 0 when the red clan won, below when the blue one did, from the kills the server saw; a side that has
    /// left entirely has given up. Null when both have.
    /// </summary>
    private int? ClanOutcome()
    {
        bool Stayed(RoomTeamType side) => members.Exists(member => Slots.SideOf(member.Slot) == side);
        return (Stayed(RoomTeamType.Red), Stayed(RoomTeamType.Blue)) switch
        {
            (true, true) => Match.Scores.ByTeam[RoomTeamType.Red].CompareTo(Match.Scores.ByTeam[RoomTeamType.Blue]),
            (true, false) => 1,
            (false, true) => -1,
            _ => null,
        };
    }

    private void ApplyOption(RoomOption wanted) =>
        Option = new RoomOption
        {
            MapId = tables.Maps.Any(map => map.Id == wanted.MapId && Mode.IsPlayedOn(map))
                ? wanted.MapId
                : Option.MapId,
            LevelLimitType = Enum.IsDefined(wanted.LevelLimitType) ? wanted.LevelLimitType : LevelLimitType.Unlimited,
            Password = wanted.Password,
            AiGrade =
                Mode.Type == RoomType.ModeAi
                    ? (byte)Math.Clamp(wanted.AiGrade, 1, tables.HighestAiLevel)
                    : wanted.AiGrade,
        };

    private bool IsEmptySeat(int slot) =>
        (Mode.Seating.Players.Contains(slot) || Mode.Seating.Observers.Contains(slot)) && !IsTaken(slot);

    private void SetBot(int slot, bool isPresent)
    {
        slots[slot] = isPresent ? Slots.Bot : Slots.Closed;
        if (!isPresent)
            Match.Snapshots.Remove(Slots.BotIdBase + slot);
        else if (IsPlaying)
            Match.NoteSides();
    }
}
