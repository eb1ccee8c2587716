using System.Text.Json;

namespace Zarn.Server.Web;

/// <summary>
/// A client's account of its own match. Every figure is cut to what a match can plausibly give, the kills, assists and
/// hit gauges to those that the battle server saw, and where nobody stood on the other side a win counts as a draw and
/// nothing earned on enemies counts.
/// </summary>
internal sealed class MatchReport(
    Dictionary<string, JsonElement> figures,
    int maxSeconds = 900,
    int maxCount = 100,
    int maxKills = 100,
    int maxAssists = 100,
    int maxHitGauges = 40,
    bool isOpposed = true
)
{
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
    private static readonly string[] OtherCounts = ["SUICIDE", "DEATH"];

    /// <summary>The statistic that counts each outcome, by the outcome's number.</summary>
    public static readonly string[] Outcomes = ["LOSE", "DRAW", "WIN"];

    public static IEnumerable<string> StatisticNames =>
        [.. Outcomes, "KILL", "TEAM", .. KillsByWeapon, "HEADSHOT", .. OtherCounts, "ASSIST"];

    public const int Win = 2;
    private const int Draw = 1;

    public int Match => Figure("BATTLE_INDEX", int.MaxValue);

    /// <summary>0 for a loss, 1 for a draw, 2 for a win.</summary>
    public int Outcome =>
        Figure("WIN", Win) switch
        {
            Win when !isOpposed => Draw,
            var outcome => outcome,
        };

    public int Seconds => Figure("COUNT_TIME", maxSeconds);
    public int Kills => WeaponKills.Sum(weapon => weapon.Amount);

    // Assists and the hit gauge are earned on enemies, which a match without another side has none of.
    public int Assists => isOpposed ? Figure("ASSIST", Math.Min(maxCount, maxAssists)) : 0;
    public int FilledHitGauges => isOpposed ? Figure("HIT_REWARD_COUNT", Math.Min(maxHitGauges, maxCount)) : 0;

    /// <summary>What the match adds to the player's lifetime statistics.</summary>
    public IEnumerable<(string Name, int Amount)> Statistics =>
        [
            (Outcomes[Outcome], 1),
            ("KILL", Kills),
            ("TEAM", Figure("TEAM_KILL", maxCount)),
            .. WeaponKills,
            ("HEADSHOT", Math.Min(Kills, Figure("HEADSHOT", maxCount))),
            .. OtherCounts.Select(name => (name, Figure(name, maxCount))),
            ("ASSIST", Assists),
        ];

    /// <summary>The kills of each weapon, taken in turn until they reach what the match allows.</summary>
    private List<(string Name, int Amount)> WeaponKills
    {
        get
        {
            var left = Math.Min(maxCount, maxKills);
            var kills = new List<(string, int)>(KillsByWeapon.Length);
            foreach (var name in KillsByWeapon)
            {
                var amount = Math.Min(left, Figure(name, maxCount));
                left -= amount;
                kills.Add((name, amount));
            }
            return kills;
        }
    }

    /// <summary>The same report, cut to what a match of this length can give and to what the battle server saw.</summary>
    /// <param name="seen">The kills, assists and hit gauges that the battle server saw the player make.</param>
    /// <param name="wasOpposed">Whether the player had another side to beat.</param>
    public MatchReport Within(TimeSpan length, int countsPerMinute, Seen seen, bool wasOpposed) =>
        new(
            figures,
            Math.Min(maxSeconds, (int)Math.Ceiling(length.TotalSeconds)),
            Math.Min(maxCount, (int)Math.Ceiling(length.TotalMinutes * countsPerMinute)),
            Math.Min(maxKills, seen.Kills),
            Math.Min(maxAssists, seen.Assists),
            Math.Min(maxHitGauges, seen.HitGauges),
            isOpposed && wasOpposed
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
