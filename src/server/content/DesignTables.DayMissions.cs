using Zarn.Server.Store;

namespace Zarn.Server.Content;

/// <summary>How a mission of the day joins the day's list.</summary>
internal enum DayMissionDraw
{
    /// <summary>Every day has it, first.</summary>
    Always,

    /// <summary>Drawn, a different set each day, to fill the day's list.</summary>
    Roll,

    /// <summary>Not a mission: the reward for taking the rewards of all the day's missions.</summary>
    AllClear,
}

/// <param name="Code">The kind of challenge, which picks the row's icon.</param>
/// <param name="Statistic">What the match reports of the day add up to reach <paramref name="Count"/>.</param>
/// <param name="Goal">The key of the goal's text, which may show the count as {0}.</param>
internal sealed record DayMissionRow(
    int Id,
    DayMissionDraw Draw,
    int Code,
    string Statistic,
    string Goal,
    int Count,
    Reward Reward
);

internal sealed partial class DesignTables
{
    /// <summary>How many missions a day has, when the table holds enough.</summary>
    public const int MissionsADay = 3;

    public IReadOnlyList<DayMissionRow> DayMissions { get; private set; } = [];

    public DayMissionRow? AllClear => DayMissions.FirstOrDefault(row => row.Draw == DayMissionDraw.AllClear);

    /// <summary>
    /// The missions of a day, the same for every player and every call that day: the ones of every day, then rolled
    /// ones in an order that the day's number shuffles.
    /// </summary>
    public IReadOnlyList<DayMissionRow> MissionsOf(DateOnly day)
    {
        var always = DayMissions.Where(row => row.Draw == DayMissionDraw.Always);
        var rolled = DayMissions
            .Where(row => row.Draw == DayMissionDraw.Roll)
            .OrderBy(row => Shuffle(day.DayNumber, row.Id))
            .ThenBy(row => row.Id);
        return [.. always.Concat(rolled).Take(MissionsADay)];
    }

    /// <summary>A fixed mix of the two numbers, so that the order does not change between runs or machines.</summary>
    private static uint Shuffle(int day, int id)
    {
        var mixed = (uint)day * 0x9E3779B1u ^ (uint)id * 0x85EBCA77u;
        mixed ^= mixed >> 15;
        mixed *= 0xC2B2AE3Du;
        return mixed ^ mixed >> 13;
    }

    private void ReadDayMissions() =>
        DayMissions = Read(
            "dayMissions",
            row => new DayMissionRow(
                Number(row, "ID"),
                Enum.Parse<DayMissionDraw>(row["DRAW"], ignoreCase: true),
                Number(row, "CODE"),
                row["STAT"],
                row["GOAL"],
                Number(row, "COUNT"),
                RewardOf(row, "TYPE", "ITEM")
            )
        );
}
