using System.Text.Json;

namespace Zarn.Server.Web;

/// <summary>A client's account of its own match. Every figure is cut to what a match can plausibly give.</summary>
internal sealed class MatchReport(Dictionary<string, JsonElement> figures, int maxSeconds = 900, int maxCount = 100)
{
    private const int MaxHitGauges = 40;

    private static readonly string[] KillsByWeapon =
    [
        "RIFLE",
        "MACHINE",
        "SNIPER",
        "PISTOL",
        "SHOTGUN",
        "KNIFE",
        "GRENADE",
        "DUALPISTOLS",
    ];
    private static readonly string[] OtherCounts = ["HEADSHOT", "SUICIDE", "DEATH", "ASSIST"];

    /// <summary>The statistic that counts each outcome, by the outcome's number.</summary>
    public static readonly string[] Outcomes = ["LOSE", "DRAW", "WIN"];

    public static IEnumerable<string> StatisticNames => [.. Outcomes, "KILL", "TEAM", .. KillsByWeapon, .. OtherCounts];

    public const int Win = 2;

    public int Match => Figure("BATTLE_INDEX", int.MaxValue);

    /// <summary>0 for a loss, 1 for a draw, 2 for a win.</summary>
    public int Outcome => Figure("WIN", Outcomes.Length - 1);

    public int Seconds => Figure("COUNT_TIME", maxSeconds);
    public int Kills => Math.Min(maxCount, KillsByWeapon.Sum(name => Figure(name, maxCount)));
    public int Assists => Figure("ASSIST", maxCount);
    public int FilledHitGauges => Figure("HIT_REWARD_COUNT", Math.Min(MaxHitGauges, maxCount));

    /// <summary>What the match adds to the player's lifetime statistics.</summary>
    public IEnumerable<(string Name, int Amount)> Statistics =>
        [
            (Outcomes[Outcome], 1),
            ("KILL", Kills),
            ("TEAM", Figure("TEAM_KILL", maxCount)),
            .. KillsByWeapon.Concat(OtherCounts).Select(name => (name, Figure(name, maxCount))),
        ];

    /// <summary>The same report, cut to what a match of this length can give.</summary>
    public MatchReport Within(TimeSpan length, int countsPerMinute) =>
        new(
            figures,
            Math.Min(maxSeconds, (int)Math.Ceiling(length.TotalSeconds)),
            Math.Min(maxCount, (int)Math.Ceiling(length.TotalMinutes * countsPerMinute))
        );

    private int Figure(string name, int max)
    {
        if (!figures.TryGetValue(name, out var figure))
            return 0;
        return figure.ValueKind == JsonValueKind.Number && figure.TryGetInt32(out var value)
            ? Math.Clamp(value, 0, max)
            : throw Refusal.BadRequest();
    }
}
