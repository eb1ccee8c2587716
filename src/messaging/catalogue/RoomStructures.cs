namespace Zarn.Messaging.Catalogue;

/// <summary>Where a room lives.</summary>
public sealed class RoomIndex : WireMessage
{
    public int BattleServerId { get; set; }
    public int RoomId { get; set; }
}

/// <summary>The settings that a room's master chooses.</summary>
public sealed class RoomOption : WireMessage
{
    public LevelLimitType LevelLimitType { get; set; }
    public int MapId { get; set; }

    /// <summary>0 when the room has none.</summary>
    public short Password { get; set; }
    public byte AiGrade { get; set; }
}

/// <summary>What it takes to follow a user into a room.</summary>
public sealed class UserRoomInfo : WireMessage
{
    public RoomIndex? RoomIndex { get; set; }
    public short RoomPassword { get; set; }
    public RoomType RoomType { get; set; }
}

/// <summary>A room as the lobby server lists it.</summary>
public sealed class MatchMakeRoomInfo : WireMessage
{
    public RoomIndex? RoomIndex { get; set; }
    public RoomType RoomType { get; set; }
    public RoomState RoomState { get; set; }
    public RoomOption? RoomOption { get; set; }
    public int PlaySlotUserCount { get; set; }
    public int AvailableSlotCount { get; set; }
    public bool RoomListJoinable { get; set; }
    public bool QuickMatchable { get; set; }
    public int MatchingScore { get; set; }
    public long RoomCreatedTicks { get; set; }
}

/// <summary>A room as its battle server describes it.</summary>
public sealed class RoomInfo : WireMessage
{
    public RoomIndex? RoomIndex { get; set; }
    public RoomType RoomType { get; set; }
    public RoomState RoomState { get; set; }
    public RoomOption? RoomOption { get; set; }
    public int MasterGuid { get; set; }

    /// <summary>0 open, 1 closed, 2 a bot, else a user. Slots 0-7 are red, 8-15 blue, 16-17 observers.</summary>
    public int[]? Slot { get; set; }
    public RoomUserState[]? SlotUserState { get; set; }

    /// <summary>When the match ends, in ticks of the server-corrected clock.</summary>
    public long TickFinishGame { get; set; }

    /// <summary>Keyed by slot.</summary>
    public Dictionary<int, KillDeathRecord?>? AiKillDeathRecords { get; set; }

    /// <summary>In bomb clear, the bomb's state and hit points.</summary>
    public byte[]? ModeOptions { get; set; }
    public int BattleIndex { get; set; }
    public Dictionary<RoomTeamType, int>? TeamScoreRecords { get; set; }
}
