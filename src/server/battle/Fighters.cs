using System.Buffers.Binary;

namespace Zarn.Server.Battle;

/// <summary>
/// What the battle server saw of each fighter of a match, player or bot, by its id: when it last fired and when it last
/// died. A death pays its killer only where this shows a way for the kill to have happened.
/// </summary>
internal sealed class Fighters(Room room, TimeProvider time)
{
    /// <summary>
    /// A shot, a throw or a hit can account for a kill this long after it, also one whose shooter has fallen since: a
    /// grenade's fuse burns half of it, and the rest is the way of the reports.
    /// </summary>
    private static readonly TimeSpan ShotReach = TimeSpan.FromSeconds(3);

    /// <summary>The countdown runs on the victim's client, whose reports may reach the server this much closer together.</summary>
    private static readonly TimeSpan Slack = TimeSpan.FromSeconds(1);

    /// <summary>The kills that one shot may make at once, as a grenade's blast or a shotgun's pellets do.</summary>
    private const int MostKillsAtOnce = 3;

    // The sub-packets that show someone shooting, by the codes that lead their bytes.
    private static readonly int FireCode = MessageSerializer.GetStringHashCode("Fire");
    private static readonly int ThrowCode = MessageSerializer.GetStringHashCode("Throw");
    private static readonly int HitCode = MessageSerializer.GetStringHashCode("Hit");

    /// <summary>The type of a fire sub-packet that holds the trigger down until another one comes.</summary>
    private const byte FireStart = 1;

    private sealed class Fighter
    {
        public DateTimeOffset LastShot { get; set; } = DateTimeOffset.MinValue;
        public bool IsFiring { get; set; }
        public DateTimeOffset DiedAt { get; set; } = DateTimeOffset.MinValue;
        public DateTimeOffset UpAt { get; set; } = DateTimeOffset.MinValue;
        public double KillsInHand { get; set; } = MostKillsAtOnce;
        public DateTimeOffset KillsCountedAt { get; set; } = DateTimeOffset.MinValue;
    }

    private readonly Dictionary<int, Fighter> byId = [];

    /// <summary>
    /// Notes a shot, a throw or a hit that a sub-packet tells of, when its sender speaks for the shooter: its own player,
    /// or the master a bot of the room.
    /// </summary>
    public void Relayed(Member sender, byte[] subPacket)
    {
        // A null flag, the type code, then the fields, of which the first is the id of the one who acts.
        const int Fields = 5;
        if (subPacket.Length < Fields + 4 || subPacket[0] != 0)
            return;
        var code = BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(1));
        var shooterAt =
            code == FireCode || code == ThrowCode ? Fields
            : code == HitCode ? Fields + 4
            : -1;
        if (shooterAt < 0 || subPacket.Length < shooterAt + 4)
            return;
        var shooter = BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(shooterAt));
        if (!room.SpeaksFor(sender, shooter))
            return;

        var fighter = Of(shooter);
        fighter.LastShot = time.GetUtcNow();
        if (code == FireCode && subPacket.Length > Fields + 4)
            fighter.IsFiring = subPacket[Fields + 4] == FireStart;
    }

    /// <summary>Whether the fighter can die now, and is not still down from its last death.</summary>
    public bool IsUp(int id) => !byId.TryGetValue(id, out var fighter) || time.GetUtcNow() >= fighter.UpAt;

    /// <summary>Puts the fighter down until the countdown of its respawn has run.</summary>
    public void Died(int id)
    {
        var (fighter, now) = (Of(id), time.GetUtcNow());
        if (fighter.IsFiring)
            fighter.LastShot = now;
        fighter.IsFiring = false;
        fighter.DiedAt = now;
        fighter.UpAt = now + room.Tables.RespawnTime - Slack;
    }

    /// <summary>
    /// Whether a kill by the fighter could happen now: it is up, or it fell with a shot on its way. A player must also
    /// have been seen shooting in the moments before, and since it was last up; the master speaks for a bot.
    /// </summary>
    public bool CouldKill(int id, bool isPlayer)
    {
        if (!byId.TryGetValue(id, out var fighter))
            return !isPlayer;
        var now = time.GetUtcNow();
        var fellWithShotOnItsWay = now - fighter.DiedAt <= ShotReach;
        var isUp = now >= fighter.UpAt;
        if (!isPlayer)
            return isUp || fellWithShotOnItsWay;
        var hasShot = fighter.IsFiring || now - fighter.LastShot <= ShotReach;
        return hasShot && (fellWithShotOnItsWay || (isUp && fighter.LastShot > fighter.DiedAt));
    }

    /// <summary>Counts one kill of the fighter's, if its weapons fire fast enough for it; a few may come at once.</summary>
    public bool TakeKill(int id)
    {
        var (fighter, now) = (Of(id), time.GetUtcNow());
        var earned = (now - fighter.KillsCountedAt) / room.Tables.FastestShot;
        fighter.KillsInHand = Math.Min(MostKillsAtOnce, fighter.KillsInHand + earned);
        fighter.KillsCountedAt = now;
        if (fighter.KillsInHand < 1)
            return false;
        fighter.KillsInHand--;
        return true;
    }

    private Fighter Of(int id) => byId.TryGetValue(id, out var fighter) ? fighter : byId[id] = new Fighter();
}
