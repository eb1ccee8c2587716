namespace Zarn.Messaging.Catalogue;

public sealed class InitializeBattleDataNotify : ZarnVoskBattleMessage
{
    /// <summary>Null from an observer.</summary>
    public BattleData? BattleData { get; set; }
}

public abstract class BattleDataSync : ZarnVoskBattleMessage
{
    public int UserGuid { get; set; }
}

/// <summary>The part of a player's state that is sent on every tick.</summary>
public sealed class PermanentSync : BattleDataSync
{
    public float PositionX { get; set; }
    public float PositionY { get; set; }
    public float PositionZ { get; set; }
    public float RotationX { get; set; }
    public float RotationY { get; set; }
    public byte MoveStatus { get; set; }
    public sbyte MoveValueX { get; set; }
    public sbyte MoveValueZ { get; set; }
}

/// <summary>The part of a player's state that is sent when it changes.</summary>
public sealed class StatusSync : BattleDataSync
{
    public byte SelectWeapon { get; set; }
    public bool IsSit { get; set; }
    public bool IsZoom { get; set; }
    public short HpMax { get; set; }
    public short Hp { get; set; }
    public byte HeadDefence { get; set; }
    public bool IsInvincible { get; set; }
}

public sealed class ObserverSync : BattleDataSync;

/// <summary>Reports a kill. With both ids 0 it only asks for the totals.</summary>
public sealed class KillNotify : ZarnVoskBattleMessage
{
    public int KillUserGuid { get; set; }
    public int DeadUserGuid { get; set; }
}

public sealed class KillDeathRecordNotify : ZarnVoskBattleMessage
{
    public Dictionary<RoomTeamType, int>? TeamKillRecord { get; set; }
    public Dictionary<int, KillDeathRecord?>? UserKillDeathRecord { get; set; }
}

/// <summary>Reports a kill in a match against bots.</summary>
public class BotKillRequest : ZarnVoskBattleMessage
{
    public int KillUserSlotIndex { get; set; }
    public int DeadUserSlotIndex { get; set; }
    public int KillScore { get; set; }
}

public sealed class BotKillNotify : BotKillRequest
{
    public KillDeathRecord? KillUserAiKillDeathRecord { get; set; }
    public KillDeathRecord? DeadUserAiKillDeathRecord { get; set; }
    public Dictionary<RoomTeamType, int>? TeamScoreRecords { get; set; }
}

public sealed class ModeOptionRequest : ZarnVoskBattleMessage
{
    /// <summary>In bomb clear: 1 when the bomb is found, then a hit's damage.</summary>
    public byte[]? ModeOptions { get; set; }
}

public sealed class ModeOptionNotify : ZarnVoskBattleMessage
{
    /// <summary>In bomb clear: the bomb's state, then its hit points.</summary>
    public byte[]? ModeOptions { get; set; }
}

public sealed class ClearWorldObjectsNotify : ZarnVoskBattleMessage;

public sealed class SpawnWorldObjectNotify : ZarnVoskBattleMessage
{
    public WorldObject? WorldObject { get; set; }
}

public class UseWorldObjectRequest : ZarnVoskBattleMessage
{
    public int Index { get; set; }
}

public sealed class UseWorldObjectNotify : UseWorldObjectRequest
{
    public int UserGuid { get; set; }
}
