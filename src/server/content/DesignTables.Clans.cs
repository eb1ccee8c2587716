using System.Globalization;

namespace Zarn.Server.Content;

/// <summary>A flag that a clan can fly.</summary>
internal sealed record FlagRow(int Id);

/// <summary>The price of growing a clan to <paramref name="MaxMember"/> places.</summary>
internal sealed record ClanExpansionRow(int MaxMember, Money Price);

/// <param name="Part">The layer: 0 back, 1 border, 2 side, 3 top.</param>
/// <param name="Lock">NONE for a design that every clan may wear; CUMULATIVECP and WEEKLYRANK are earned.</param>
/// <param name="Figure">The points to reach, or the weekly place to reach, that earns it.</param>
/// <param name="From">The first day on which it can be earned, or null.</param>
/// <param name="Until">The last day on which it can be earned, or null.</param>
internal sealed record ClanMarkRow(int Part, int Index, string Lock, int Figure, DateOnly? From, DateOnly? Until)
{
    public bool IsLocked => Lock != "NONE";

    public bool IsOpenOn(DateOnly day) => (From is null || From <= day) && (Until is null || day <= Until);
}

/// <param name="Exp">The weekly points that fill the step.</param>
internal sealed record ClanBoxRow(int BoxId, int Exp, Money Reward);

internal sealed partial class DesignTables
{
    private static readonly string[] MarkParts = ["BACK", "BORDER", "SIDE", "TOP"];

    public IReadOnlyList<FlagRow> Flags { get; private set; } = [];
    public IReadOnlyList<ClanExpansionRow> ClanExpansions { get; private set; } = [];
    public IReadOnlyList<ClanMarkRow> ClanMarks { get; private set; } = [];
    public IReadOnlyList<ClanBoxRow> ClanBoxes { get; private set; } = [];

    /// <summary>The clan points that a won match of each mode earns a clan member, by the mode's tag.</summary>
    public IReadOnlyDictionary<string, int> ClanPoints { get; private set; } = new Dictionary<string, int>();

    /// <summary>The day of the week (0 Sunday) and the hour at which the clans' week ends.</summary>
    public (int Day, int Hour) ClanRewardTime { get; private set; } = (3, 7);

    private void ReadClans()
    {
        Flags = Read("flagList", row => new FlagRow(Number(row, "ID")));
        ClanExpansions = Read(
            "clanExpandList",
            row => new ClanExpansionRow(
                Number(row, "MAX_MEMBER"),
                row["TYPE"] == "CASH" ? new Money(0, Number(row, "VALUE")) : new Money(Number(row, "VALUE"), 0)
            )
        );
        ClanMarks = Read(
            "clanMarkList",
            row => new ClanMarkRow(
                Array.IndexOf(MarkParts, row["PART"]),
                Number(row, "INDEX"),
                row["LOCK_TYPE"],
                int.TryParse(row["LOCK_PARAM1"], CultureInfo.InvariantCulture, out var figure) ? figure : 0,
                Day(row["START_DATE"]),
                Day(row["END_DATE"])
            )
        );
        ClanBoxes = Read(
            "clanBoxRewardList",
            row => new ClanBoxRow(Number(row, "BOXID"), Number(row, "EXP"), RewardOf(row))
        );
        ClanPoints = Read("modeScoreRation", row => (row["MODE"], Number(row, "CLAN_POINT"))).ToDictionary();
        var constants = Read("ConstData", row => (row["DataName"], row["DataValue"])).ToDictionary();
        ClanRewardTime = (Whole(constants, "CLAN_REWARD_DAY", 3), Whole(constants, "CLAN_REWARD_HOUR", 7));
    }

    /// <summary>The gold and cash of a box step's rewards; rewards of other kinds are not paid by the server.</summary>
    private static Money RewardOf(Dictionary<string, string> row)
    {
        var money = new Money(0, 0);
        foreach (var slot in new[] { "REWARD1", "REWARD2" })
        {
            var amount = Number(row, $"{slot}_ID");
            money = row.GetValueOrDefault($"{slot}_TYPE") switch
            {
                "GOLD" => new Money(money.Gold + amount, money.Cash),
                "CASH" => new Money(money.Gold, money.Cash + amount),
                _ => money,
            };
        }
        return money;
    }

    private static DateOnly? Day(string text) =>
        DateOnly.TryParseExact(text, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : null;

    private static int Whole(Dictionary<string, string> constants, string name, int fallback) =>
        constants.TryGetValue(name, out var text) && float.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? (int)value
            : fallback;
}
