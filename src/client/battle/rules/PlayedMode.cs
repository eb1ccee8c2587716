namespace Zarn.Client.Battle.Rules;

/// <summary>
/// The mode that the player is about to play or plays: the mode information that the title loads, the settings of
/// the mode chosen from it, and the length of its match. They last the run; a new world starts without them.
/// </summary>
public static class PlayedMode
{
    static PlayedMode() => World.Resetting += () => (Data, Info) = (null, null);

    /// <summary>The information of every mode, as loaded with the tables.</summary>
    public static GameModeInfoData? Data { get; set; }

    /// <summary>The settings of the mode that the player is about to play, where it has any.</summary>
    public static ModeInfoBase? Info { get; set; }

    /// <summary>The length of a match in the current room, in seconds.</summary>
    public static int PlayTime() =>
        DataManager.instance.room.MODE switch
        {
            TYPE_ROOM.MODE_HARDPOINT => (int)U_Game.instance.hardpoint_ui.MISSION_TIME,
            TYPE_ROOM.MODE_EMBLEM => (int)U_Game.instance.emblem_ui.MISSION_TIME,
            TYPE_ROOM.MODE_CHICKEN_PHOBIA => (int)(Info?.MissionTime ?? 180),
            TYPE_ROOM.MODE_DEMOLITION => 90,
            TYPE_ROOM.MODE_NEW_TUTORIAL => 120,
            _ => DataManager.instance.configData.PLAY_TIME,
        };
}
