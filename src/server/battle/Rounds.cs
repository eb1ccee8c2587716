namespace Zarn.Server.Battle;

/// <summary>The rounds of a demolition match. The master runs them; everyone, the master too, acts on the echo.</summary>
internal sealed class Rounds(Room room)
{
    private const int MaxRoundNumber = 99;

    private readonly List<DemRoundData?> ended = [];
    private DemRoundData? current;

    public void Start(Member sender, DemRoundStartNotify start)
    {
        if (Running(sender, start.RoundNo) is not { } round)
            return;
        round.StartTicks = start.RoundStartTicks;
        room.SendToAll(start);
    }

    public void Plant(Member sender, DemPlantBombNotify plant)
    {
        if (Running(sender, plant.RoundNo) is not { } round)
            return;
        (round.BombPlantedSite, round.BombPlantedTicks) = (plant.BombPlantedSite, plant.BombPlantedTicks);
        room.SendToAll(plant);
    }

    public void Defuse(Member sender, DemDefuseBombNotify defuse, DateTimeOffset now)
    {
        if (Running(sender, defuse.RoundNo) is not { } round)
            return;
        round.BombDefusedTicks = now.UtcTicks;
        room.SendToAll(defuse);
    }

    public void End(Member sender, DemRoundEndRequest end, DateTimeOffset now)
    {
        if (end.WinTeam is not (RoomTeamType.Red or RoomTeamType.Blue) || Running(sender, end.RoundNo) is not { } round)
            return;
        (round.EndReason, round.WinTeam, round.EndTicks) = (end.RoundEndReason, end.WinTeam, now.UtcTicks);
        ended.Add(round);
        room.SendToAll(new DemRoundEndNotify { RoundNo = round.RoundNo, RoundData = round });
    }

    /// <summary>Tells someone who arrives after the first round began, whose client then asks the master for the rest.</summary>
    public void Brief(Member joiner)
    {
        if (current != null && !joiner.IsMaster)
            joiner.Send(new DemInitializeBattleDataNotify { CurrentRoundData = current, PastRoundDatas = ended });
    }

    /// <returns>The record of that round, or null when it is over or the sender has no say.</returns>
    private DemRoundData? Running(Member sender, int number)
    {
        if (
            !sender.IsMaster
            || !room.IsPlaying
            || number is < 0 or > MaxRoundNumber
            || ended.Exists(round => round!.RoundNo == number)
        )
            return null;
        if (current?.RoundNo != number)
            current = new DemRoundData { RoundNo = number, WinTeam = RoomTeamType.Undefined };
        return current;
    }
}
