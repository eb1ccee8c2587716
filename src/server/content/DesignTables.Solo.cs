namespace Zarn.Server.Content;

/// <summary>A reward of the solo challenge: for a day's score in [Lower, Upper), or for a week's rank from Lower to Upper.</summary>
internal sealed record SoloRewardRow(bool IsWeekly, int Lower, int Upper, string Reward, int Value);

/// <summary>What reaching a level gives: a reward for all, and one more for those who bought the level's package.</summary>
internal sealed record LevelRewardRow(
    int Level,
    string FreeType,
    int FreeValue,
    int FreeCount,
    string Package,
    string PremiumType,
    int PremiumValue,
    int PremiumCount
)
{
    public bool HasPackage => Package is { Length: > 0 } and not "0";
}

internal sealed partial class DesignTables
{
    public IReadOnlyList<SoloRewardRow> SoloRewards { get; private set; } = [];
    public IReadOnlyList<LevelRewardRow> LevelRewards { get; private set; } = [];

    private void ReadSoloAndLevels()
    {
        SoloRewards = Read(
            "soloRewards",
            row => new SoloRewardRow(
                row["KIND"] == "WEEK",
                Number(row, "LOWER"),
                Number(row, "UPPER"),
                row["REWARD"],
                Number(row, "VALUE")
            )
        );
        LevelRewards = Read(
            "scores",
            row => new LevelRewardRow(
                Number(row, "LEVEL"),
                row["REWARD01_TYPE"],
                Number(row, "REWARD01_VALUE01"),
                Number(row, "REWARD01_VALUE02"),
                row.GetValueOrDefault("REWARD02_CASHCODE", ""),
                row.GetValueOrDefault("REWARD02_TYPE", "NONE"),
                Number(row, "REWARD02_VALUE01"),
                Number(row, "REWARD02_VALUE02")
            )
        );
    }
}
