namespace Zarn.Server.Battle;

/// <summary>What the server holds of one match. It stays readable until the room starts the next.</summary>
internal sealed class Match(Room room, int index)
{
    public int Index => index;
    public Scores Scores { get; } = new(room);
    public Fighters Fighters => Scores.Fighters;
    public Snapshots Snapshots { get; } = new(room);
    public Bomb? Bomb { get; } = room.Mode.Type == RoomType.ModeBombClear ? new(room) : null;
    public Rounds? Rounds { get; } = room.Mode.Type == RoomType.ModeDemolition ? new(room) : null;

    /// <summary>Whether, at some moment of the match, someone played against another side, of players or bots.</summary>
    /// <remarks>Only such a match can be won.</remarks>
    public bool WasOpposed { get; private set; }

    /// <summary>Called whenever a player or bot may have come into play.</summary>
    public void NoteSides() => WasOpposed |= room.HasOpposingSides();

    /// <summary>A client's first report from the battle scene, which has missed all that was sent while it loaded.</summary>
    /// <param name="data">Null from an observer.</param>
    public void Arrive(Member member, BattleData? data)
    {
        if (data != null && !Snapshots.Begin(member, data))
            return;
        if (data != null && data.UserGuid != member.UserId)
            return;

        Snapshots.SendAllTo(member);
        if (!member.HasArrived)
            Rounds?.Brief(member);
        member.HasArrived = true;
    }

    public void Forget(Member member)
    {
        Scores.Forget(member);
        Snapshots.Remove(member.UserId);
    }
}
