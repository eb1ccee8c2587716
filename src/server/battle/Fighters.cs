using System.Buffers.Binary;

namespace Zarn.Server.Battle;

/// <summary>
/// What the battle server saw of each fighter of a match, player or bot, by its id: when it last fired and when it last
/// died, and the hits that it took in its current life. A death pays its killer only where this shows a way for the
/// kill to have happened, and pays an assist to each other enemy who hit the victim in that life.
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

    /// <summary>
    /// The kills that one shot may make at once, as a grenade's blast or a shotgun's pellets do; also the hits on one
    /// victim that may reach the server at once, however fast its weapon fires.
    /// </summary>
    private const int MostAtOnce = 3;

    /// <summary>A revive in bomb clear brings the fallen back with no less than this share of their health.</summary>
    private const double LeastRevive = 0.25;

    // The sub-packets that show someone shooting, by the codes that lead their bytes.
    private static readonly int FireCode = MessageSerializer.GetStringHashCode("Fire");
    private static readonly int ThrowCode = MessageSerializer.GetStringHashCode("Throw");
    private static readonly int HitCode = MessageSerializer.GetStringHashCode("Hit");

    // The types of a fire sub-packet: the trigger goes down and stays down until it is let go, or one aimed shot.
    private const byte FireStop = 0;
    private const byte FireStart = 1;
    private const byte AimedShot = 10;

    /// <summary>The slot that a bot's shots and a chicken's pecks are told in, which names no weapon.</summary>
    private const int NoSlot = 5;

    private sealed class Fighter
    {
        public DateTimeOffset LastShot { get; set; } = DateTimeOffset.MinValue;

        /// <summary>The slot whose trigger is held down, if any.</summary>
        public int? HeldSlot { get; set; }

        /// <summary>When each slot last fired, or a held trigger was let go.</summary>
        public Dictionary<int, DateTimeOffset> ShotBySlot { get; } = [];
        public DateTimeOffset DiedAt { get; set; } = DateTimeOffset.MinValue;
        public DateTimeOffset UpAt { get; set; } = DateTimeOffset.MinValue;
        public double KillsInHand { get; set; } = MostAtOnce;
        public DateTimeOffset KillsCountedAt { get; set; } = DateTimeOffset.MinValue;
        public Life Life { get; set; } = new();

        /// <summary>The weapons of a player's, by design id; null for a bot, which the master speaks for.</summary>
        public HashSet<int>? Carried { get; set; }
    }

    private readonly Dictionary<int, Fighter> byId = [];

    /// <summary>The hit gauges that each user's own hits could have filled, by user id.</summary>
    public Dictionary<int, double> GaugesByUser { get; } = [];

    /// <summary>
    /// Notes a shot, a throw or a hit that a sub-packet tells of, when its sender speaks for the shooter: its own player,
    /// or the master a bot of the room; or a grenade's hit told by the victim's own client, which decides those.
    /// </summary>
    public void Relayed(Member sender, byte[] subPacket)
    {
        // A null flag, the type code, then the fields, of which the first is the id of the one who acts.
        const int Fields = 5;
        if (subPacket.Length < Fields + 4 || subPacket[0] != 0)
            return;
        var code = BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(1));
        var first = BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(Fields));
        if (code == FireCode && subPacket.Length >= Fields + 9 && room.SpeaksFor(sender, first))
            Fired(first, subPacket[Fields + 4], BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(Fields + 5)));
        else if (code == ThrowCode && room.SpeaksFor(sender, first))
            Shot(Of(first), BattleWeapon.Thrown);
        else if (code == HitCode && subPacket.Length >= Fields + 14)
            Hit(
                sender,
                first,
                BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(Fields + 4)),
                BinaryPrimitives.ReadInt32LittleEndian(subPacket.AsSpan(Fields + 8)),
                BinaryPrimitives.ReadInt16LittleEndian(subPacket.AsSpan(Fields + 12))
            );
    }

    /// <summary>Gives a player the weapons that it carries in this match, besides the grenade that everyone has.</summary>
    public void Carry(int id, IEnumerable<int> designs) => Of(id).Carried = [.. designs];

    /// <summary>Whether the fighter can die now, and is not still down from its last death.</summary>
    public bool IsUp(int id) => !byId.TryGetValue(id, out var fighter) || time.GetUtcNow() >= fighter.UpAt;

    /// <summary>Puts the fighter down until the countdown of its respawn has run.</summary>
    /// <returns>The hits that it took in the life that has ended.</returns>
    public Life Died(int id)
    {
        var (fighter, now) = (Of(id), time.GetUtcNow());
        if (fighter.HeldSlot is { } slot)
            Shot(fighter, slot);
        fighter.HeldSlot = null;
        fighter.DiedAt = now;
        fighter.UpAt = now + room.Tables.RespawnTime - Slack;
        var ended = fighter.Life;
        fighter.Life = new Life();
        return ended;
    }

    /// <summary>
    /// Whether the killer's hits could have taken the victim's life: it hit the victim in that life, in the moments
    /// before, and all the hits the victim took in it could take its health.
    /// </summary>
    public bool CouldHaveTaken(Life life, int killer) =>
        life.ByShooter.TryGetValue(killer, out var wounds)
        && time.GetUtcNow() - wounds.LastAt <= ShotReach
        && life.Damage >= LeastHealth;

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
        var hasShot = now - fighter.LastShot <= ShotReach;
        return hasShot && (fellWithShotOnItsWay || (isUp && fighter.LastShot > fighter.DiedAt));
    }

    /// <summary>
    /// Counts one kill of the fighter's, if the weapon that it last hit the victim with fires fast enough for it; a
    /// few may come at once.
    /// </summary>
    public bool TakeKill(int id, Life life)
    {
        var (fighter, now) = (Of(id), time.GetUtcNow());
        var interval = life.ByShooter.GetValueOrDefault(id)?.Weapon.ShotInterval ?? room.Tables.FastestShot;
        var earned = (now - fighter.KillsCountedAt) / interval;
        fighter.KillsInHand = Math.Min(MostAtOnce, fighter.KillsInHand + earned);
        fighter.KillsCountedAt = now;
        if (fighter.KillsInHand < 1)
            return false;
        fighter.KillsInHand--;
        return true;
    }

    /// <summary>The health that a victim of this match has at least, as it comes into play or is revived.</summary>
    private double LeastHealth =>
        room.Tables.LeastHealth * (room.Mode.Type == RoomType.ModeBombClear ? LeastRevive : 1);

    private void Fired(int id, byte type, int slot)
    {
        var fighter = Of(id);
        if (type == FireStop)
        {
            if (fighter.HeldSlot is { } held)
                Shot(fighter, held);
            fighter.HeldSlot = null;
            return;
        }
        // A slot that holds none of the fighter's weapons, or the thrown one that a trigger never fires, is no shot.
        var isWeapon =
            slot == NoSlot
            || (
                slot != BattleWeapon.Thrown
                && (
                    fighter.Carried is { } carried
                        ? carried.Any(design => room.Tables.BattleWeapon(design)?.Slot == slot)
                        : room.Tables.HasWeaponIn(slot)
                )
            );
        if (type is not (FireStart or AimedShot) || !isWeapon)
            return;
        Shot(fighter, slot);
        fighter.HeldSlot = type == FireStart ? slot : null;
    }

    private void Shot(Fighter fighter, int slot)
    {
        var now = time.GetUtcNow();
        fighter.ShotBySlot[slot] = now;
        fighter.LastShot = now;
    }

    /// <summary>
    /// Notes a hit on an enemy who is up, of a weapon of the tables whose shot the server saw: the shooter's own
    /// client decides a gun's or a knife's, the victim's a grenade's. Each hit counts for no more than its weapon
    /// can take, and no faster than it fires.
    /// </summary>
    private void Hit(Member sender, int victim, int shooter, int weaponId, short damage)
    {
        if (room.Tables.BattleWeapon(weaponId) is not { } weapon)
            return;
        if (room.SlotInPlay(victim) is not { } victimSlot || room.SlotInPlay(shooter) is not { } shooterSlot)
            return;
        if (!room.AreEnemies(shooterSlot, victimSlot) || !IsUp(victim))
            return;
        var isShooters = room.SpeaksFor(sender, shooter);
        var isBlast = weapon.IsThrown && room.SpeaksFor(sender, victim);
        var isBot = !room.IsPerson(shooter);
        if (!(isShooters || isBlast) || !(isBot || HasFired(Of(shooter), weapon)))
            return;

        var (life, now) = (Of(victim).Life, time.GetUtcNow());
        var wounds = life.ByShooter.TryGetValue(shooter, out var known)
            ? known
            : life.ByShooter[shooter] = new Wounds(now, weapon);
        if (wounds.Hits >= MostAtOnce + (now - wounds.FirstAt) / weapon.ShotInterval)
            return;
        wounds.Hits++;
        (wounds.LastAt, wounds.Weapon) = (now, weapon);
        var most = room.Mode.Type is RoomType.ModeHeadshot or RoomType.ModeChickenPhobia
            ? short.MaxValue
            : weapon.MostDamage;
        life.Damage += Math.Clamp((int)damage, 0, most);
        Of(shooter).LastShot = now;

        // Only the shooter's own client fills its gauge.
        if (isShooters && !isBot)
            GaugesByUser[shooter] =
                GaugesByUser.GetValueOrDefault(shooter) + (room.IsPerson(victim) ? weapon.Gauge : weapon.BotGauge);
    }

    /// <summary>
    /// Whether the fighter carries the weapon, and its trigger is down on the weapon's slot, or it fired or threw that
    /// in the moments before.
    /// </summary>
    private bool HasFired(Fighter fighter, BattleWeapon weapon)
    {
        if (!weapon.IsThrown && fighter.Carried?.Contains(weapon.Id) != true)
            return false;
        var now = time.GetUtcNow();
        bool Recent(int slot) => fighter.ShotBySlot.TryGetValue(slot, out var at) && now - at <= ShotReach;
        return weapon.IsThrown
            ? Recent(BattleWeapon.Thrown)
            : fighter.HeldSlot == weapon.Slot || fighter.HeldSlot == NoSlot || Recent(weapon.Slot) || Recent(NoSlot);
    }

    private Fighter Of(int id) => byId.TryGetValue(id, out var fighter) ? fighter : byId[id] = new Fighter();
}

/// <summary>The hits that a fighter took in one life, by the id of each who hit it.</summary>
internal sealed class Life
{
    public Dictionary<int, Wounds> ByShooter { get; } = [];

    /// <summary>All that they could have taken, each hit counted for no more than its weapon can.</summary>
    public double Damage { get; set; }
}

/// <summary>One shooter's hits on one victim in one life.</summary>
internal sealed class Wounds(DateTimeOffset firstAt, BattleWeapon weapon)
{
    public DateTimeOffset FirstAt { get; } = firstAt;
    public DateTimeOffset LastAt { get; set; } = firstAt;
    public BattleWeapon Weapon { get; set; } = weapon;
    public int Hits { get; set; }
}
