/*
 * Holds the records that travel inside battle messages: kill counts, a player's full state, a
 * demolition round and objects in the world. BattleData joins the fields that PermanentSync and
 * StatusSync send separately, so a change to a field there has to be matched here.
 */
namespace Zarn.Messaging.Catalogue;

public sealed class KillDeathRecord : WireMessage
{
    public int Kill { get; set; }
    public int Death { get; set; }
}

/// <summary>The full state of one player or bot.</summary>
public sealed class BattleData : WireMessage
{
    public int UserGuid { get; set; }
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }

    /// <summary>Pitch in degrees.</summary>
    public float RotationX { get; set; }

    /// <summary>Heading in degrees.</summary>
    public float RotationY { get; set; }
    public byte SelectWeapon { get; set; }
    public bool IsSit { get; set; }
    public bool IsZoom { get; set; }

    /// <summary>0 idle, 1 walking, 2 running.</summary>
    public byte MoveStatus { get; set; }

    /// <summary>Movement input times 100.</summary>
    public sbyte MoveValueX { get; set; }
    /// <summary>
    /// Scaled like MoveValueX: an input of 0.5 travels as 50, and a full 1.0 as 100, within the
    /// sbyte limit of 127.
    /// </summary>
    public sbyte MoveValueZ { get; set; }
    public short Hp { get; set; }
    public byte HeadDefence { get; set; }
    public short HpMax { get; set; }
    public bool IsInvincible { get; set; }
}

/// <summary>One demolition round as the battle server records it.</summary>
public sealed class DemRoundData : WireMessage
{
    public int RoundNo { get; set; }
    public long StartTicks { get; set; }
    public long EndTicks { get; set; }
    public RoundEndReason EndReason { get; set; }
    public long BombPlantedTicks { get; set; }
    public long BombDefusedTicks { get; set; }
    public DemBombSite BombPlantedSite { get; set; }
    /// <summary>
    /// Reads Red until it is set, because Red is 0 in RoomTeamType, while EndReason and
    /// BombPlantedSite start as Undefined.
    /// </summary>
    public RoomTeamType WinTeam { get; set; }
}

/// <summary>
/// Abstract, so a SpawnWorldObjectNotify carries a concrete kind such as AmmoBox.
/// </summary>
public abstract class WorldObject : WireMessage
{
    public int Index { get; set; }
}

public sealed class AmmoBox : WorldObject
{
    public RoomTeamType Team { get; set; }
}
