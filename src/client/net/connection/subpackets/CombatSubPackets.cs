/*
 * Carries the fighting events of a room: shots, reloads, throws, jumps, hits, deaths, respawns and
 * lost helmets. Shots, jumps and both throw steps are sent immediately, while Reload, Respawn and
 * ChangeCharacterHead use the default. Hit and Dead have no Broadcast, so their caller fills the
 * fields and picks the send method. Positions and directions travel as three floats, which a
 * read-only property joins into a vector again.
 */
namespace Zarn.Client.Net.Connection.SubPackets;

public sealed class Fire : ZarnSubPacket
{
    /// <summary>
    /// The values of FireType, which travels as a bare byte. Sender and receiver must agree on
    /// them, so changing one changes what is said on the wire.
    /// </summary>
    public const byte Stop = 0;
    public const byte Start = 1;
    public const byte AimedShot = 10;

    public int Id { get; set; }
    public byte FireType { get; set; }
    public TYPE_SLOT EquipWeaponType { get; set; }

    public static void Broadcast(int id, byte fireType, TYPE_SLOT equipWeaponType) =>
        new Fire
        {
            Id = id,
            FireType = fireType,
            EquipWeaponType = equipWeaponType,
        }.SendToOthers(immediately: true);
}

public sealed class Reload : ZarnSubPacket
{
    public int Id { get; set; }

    public static void Broadcast(int id) => new Reload { Id = id }.SendToOthers();
}

public sealed class ThrowReady : ZarnSubPacket
{
    public int Id { get; set; }

    public static void Broadcast(int id) => new ThrowReady { Id = id }.SendToOthers(immediately: true);
}

public sealed class Throw : ZarnSubPacket
{
    public int Id { get; set; }

    public static void Broadcast(int id) => new Throw { Id = id }.SendToOthers(immediately: true);
}

public sealed class Jump : ZarnSubPacket
{
    public int Id { get; set; }
    public float DirectionX { get; set; }
    public float DirectionY { get; set; }
    public float DirectionZ { get; set; }

    /// <summary>
    /// Built anew from the three floats on each read. To change the direction, set those floats.
    /// </summary>
    public Vector3 Direction => new(DirectionX, DirectionY, DirectionZ);

    public static void Broadcast(int id, Vector3 direction) =>
        new Jump
        {
            Id = id,
            DirectionX = direction.X,
            DirectionY = direction.Y,
            DirectionZ = direction.Z,
        }.SendToOthers(immediately: true);
}

/// <summary>Sent by the client that decided the hit; the id is the victim's.</summary>
public sealed class Hit : ZarnSubPacket
{
    public int Id { get; set; }
    public int ShooterId { get; set; }
    public int WeaponId { get; set; }
    /// <summary>
    /// A short holds at most 32767, so a caller with a larger int must limit it before the cast.
    /// </summary>
    public short Damage { get; set; }
    public bool Dead { get; set; }
    public bool Headshot { get; set; }
    public float ShooterPositionX { get; set; }
    public float ShooterPositionY { get; set; }
    public float ShooterPositionZ { get; set; }
    public byte HitType { get; set; }

    public Vector3 ShooterPosition => new(ShooterPositionX, ShooterPositionY, ShooterPositionZ);
}

/// <summary>Sent by the victim's owner.</summary>
public sealed class Dead : ZarnSubPacket
{
    public int Id { get; set; }
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }
    public byte WeaponType { get; set; }
    public byte HitType { get; set; }
    public int ShooterId { get; set; }
    public int WeaponId { get; set; }
    public bool Headshot { get; set; }
    /// <summary>
    /// A byte ends at 255; an unchecked cast of 256 would arrive as 0.
    /// </summary>
    public byte ChainKillCount { get; set; }

    public Vector3 Position => new(PositionX, PositionY, PositionZ);
}

public sealed class Respawn : ZarnSubPacket
{
    public int TargetId { get; set; }
    public float HpRate { get; set; }

    /// <summary>Selects the respawn point.</summary>
    public byte RespawnInfo { get; set; }

    /// <summary>Who revived the player, or 0.</summary>
    public int DoctorUid { get; set; }

    /// <summary>
    /// The parameters put respawnInfo before hpRate, unlike the properties. Whole-number literals
    /// such as 0 and 1 fit both types, so the compiler would not notice them swapped.
    /// </summary>
    public static void Broadcast(int targetId, byte respawnInfo, float hpRate, int doctorUid) =>
        new Respawn
        {
            TargetId = targetId,
            RespawnInfo = respawnInfo,
            HpRate = hpRate,
            DoctorUid = doctorUid,
        }.SendToOthers();
}

/// <summary>A helmet stopped a shot, and flies off.</summary>
public sealed class ChangeCharacterHead : ZarnSubPacket
{
    public int ShooterId { get; set; }
    public int TargetId { get; set; }

    /// <summary>
    /// Unlike the other broadcasts here, this one reaches the sender too, so the sender should not
    /// also handle the helmet at the place of the call.
    /// </summary>
    public static void Broadcast(int shooterid, int targetid) =>
        new ChangeCharacterHead { ShooterId = shooterid, TargetId = targetid }.SendToAll();
}
