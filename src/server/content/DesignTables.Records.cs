using Zarn.Server.Store;

namespace Zarn.Server.Content;

/// <summary>One day's reward of the attendance board. Days 100 and 200 are the rewards for 10 and 20 days.</summary>
internal sealed record AttendDayRow(int Day, Reward Reward, string Icon);

/// <summary>One day's reward of an event of days in a row. Dates are written yyyyMMdd.</summary>
internal sealed record AttendSerialRow(
    int Id,
    string StartDate,
    string EndDate,
    string Title,
    string ItemName,
    int Day,
    Reward Reward,
    string Icon
);

internal sealed partial class DesignTables
{
    public const int TenDays = 100,
        TwentyDays = 200;

    public IReadOnlyList<AttendDayRow> AttendDays { get; private set; } = [];

    public IReadOnlyList<AttendSerialRow> AttendSerial { get; private set; } = [];

    /// <summary>How many days the attendance board has; a new round begins after the last.</summary>
    public int AttendBoardDays => AttendDays.Count(row => row.Day < TenDays);

    private void ReadAttendance()
    {
        AttendDays = Read(
            "attendDays",
            row => new AttendDayRow(Number(row, "DAY"), RewardOf(row, "TYPE", "ITEM"), row["ICON"])
        );
        AttendSerial = Read(
            "attendSerial",
            row => new AttendSerialRow(
                Number(row, "ID"),
                row["START_DATE"],
                row["END_DATE"],
                row["TITLE"],
                row["ITEM_NAME"],
                Number(row, "COUNT"),
                RewardOf(row, "REWARD_TYPE", "REWARD_ID", "REWARD_PARAM_1", "REWARD_PARAM_2"),
                row["ICON"]
            )
        );
    }

    private static Reward RewardOf(Dictionary<string, string> row, string kind, params string[] figures) =>
        new(Enum.Parse<RewardKind>(row[kind], ignoreCase: true), [.. figures.Select(column => Number(row, column))]);
}
