/*
 * Loads one table of mode settings when constructed and answers lookups by room mode from memory.
 * The parser fills the rows, and Row.ToModeInfo turns each into the settings object that callers
 * receive. ModeEntry looks a mode up here before it checks the player's weapon.
 */
namespace Zarn.Client.Battle.Rules;

/// <summary>The settings of those modes that have any.</summary>
public sealed class GameModeInfoData
{
    private readonly List<ModeInfoBase> entries;

    public GameModeInfoData(string fileName, string table)
    {
        var parser = new HeaderParser<Row>();
        var rows = new List<Row>();
        parser.Open(fileName, table);
        parser.LoadData(rows);
        entries = rows.ConvertAll(row => row.ToModeInfo());
    }

    /// <summary>
    /// Searches in table order, so the first of two rows for one mode wins. A mode without a row
    /// gives null, which means it has no settings.
    /// </summary>
    public ModeInfoBase? GetGameModePairDataByKey(TYPE_ROOM mode) => entries.Find(info => info.RoomTypeMode == mode);

    private sealed class Row
    {
        public TYPE_ROOM RoomTypeMode { get; set; }
        public int MissionTime { get; set; }
        public int StartSelectCount { get; set; }
        public int Increased_HP_Human_Shrink { get; set; }
        public TYPE_SLOT UseWeaponSlot { get; set; } = TYPE_SLOT.NONE;
        public TYPE_WEAPON UseWeaponType { get; set; } = TYPE_WEAPON.NONE;
        public string ErrorMsgKey { get; set; } = "";

        public ModeInfoBase ToModeInfo()
        {
            // A slot of NONE means no limit, whatever weapon type or message the row holds, and
            // isJoinWeaponLimitMode then lets the player in.
            ModeInfoLimitBase? limit =
                UseWeaponSlot == TYPE_SLOT.NONE ? null : new(UseWeaponSlot, UseWeaponType, ErrorMsgKey);
            // Only chicken phobia keeps StartSelectCount and Increased_HP_Human_Shrink; for other
            // modes the two columns are dropped.
            return RoomTypeMode == TYPE_ROOM.MODE_CHICKEN_PHOBIA
                ? new ChickenPhobiaModeInfo
                {
                    RoomTypeMode = RoomTypeMode,
                    MissionTime = MissionTime,
                    Limit = limit,
                    StartSelectCount = StartSelectCount,
                    Increased_HP_Human_Shrink = Increased_HP_Human_Shrink,
                }
                : new ModeInfoBase
                {
                    RoomTypeMode = RoomTypeMode,
                    MissionTime = MissionTime,
                    Limit = limit,
                };
        }
    }
}
