/*
 * Carries the events of the party modes: flags, big heads and players who turn into zombies.
 * FlagScore, BigHeadState and ChangeCharacter also reach their sender, which can thus apply them
 * on receipt like everyone else.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

public sealed class FlagSet : ZarnSubPacket
{
    public int FlagCount { get; set; }
    public int Id { get; set; }
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }

    /// <summary>No room plays with flags, so nothing goes on the wire.</summary>
    public static void Broadcast(int id, Vector3 pos) { }
}

public sealed class FlagScore : ZarnSubPacket
{
    public TYPE_TEAM Team { get; set; }

    public static void Broadcast(TYPE_TEAM team) => new FlagScore { Team = team }.SendToAll();
}

public sealed class BigHeadState : ZarnSubPacket
{
    public int Id { get; set; }

    /// <summary>0 shrinks the head again.</summary>
    public int KillCount { get; set; }

    public static void Broadcast(int killCount) =>
        new BigHeadState { Id = DataManager.instance.player.ID, KillCount = killCount }.SendToAll(immediately: true);
}

public sealed class ChangeCharacter : ZarnSubPacket
{
    public int Id { get; set; }
    public int ZombieId { get; set; }

    /// <summary>
    /// The sender turns isBoss into a character id, so receivers get the model to use and need no
    /// rule of their own. ZombieId is therefore a character, while Id is the player.
    /// </summary>
    public static void Broadcast(int userGuid, bool isBoss) =>
        new ChangeCharacter
        {
            Id = userGuid,
            ZombieId = isBoss ? GlobalConst.CharIDByZombieBoss : GlobalConst.CharIDByZombie,
        }.SendToAll();
}
