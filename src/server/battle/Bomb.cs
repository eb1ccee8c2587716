namespace Zarn.Server.Battle;

/// <summary>Bomb clear's bomb, which red must find and destroy.</summary>
internal sealed class Bomb(Room room)
{
    private const byte FullHitPoints = 200;

    private bool isFound;
    private int hitPoints = FullHitPoints;

    public byte[] Options => [(byte)(isFound ? 1 : 0), (byte)hitPoints];

    /// <param name="report">Whether the bomb was found, then the damage of a hit. Two zeros only ask for the state.</param>
    public void Report(Member sender, byte[]? report)
    {
        if (report is [var found, var damage, ..] && room.IsPlaying && sender.IsPlaying)
        {
            var attacks = room.TeamOf(sender.Slot) == RoomTeamType.Red;
            isFound |= found == 1 && (attacks || sender.IsMaster);
            if (attacks)
                hitPoints = Math.Max(0, hitPoints - damage);
        }
        room.SendToAll(new ModeOptionNotify { ModeOptions = Options });
    }
}
