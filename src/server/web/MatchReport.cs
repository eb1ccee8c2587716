namespace Zarn.Server.Web;

/// <summary>
/// A client's account of its own match. Every figure is cut to what a match can plausibly give, the kills, assists and
/// hit gauges to those that the battle server saw, and where nobody stood on the other side a win counts as a draw and
/// nothing earned on enemies counts.
/// </summary>
internal sealed class MatchReport(
    ReportMatch figures,
    int maxSeconds = 900,
    int maxCount = 100,
    int maxKills = 100,
    int maxAssists = 100,
    int maxHitGauges = 40,
    bool isOpposed = true
)
{
    /// <summary>The statistic that each weapon's kills count in, and the figure that claims them.</summary>
    private static readonly (string Statistic, Func<ReportMatch, int> Claimed)[] KillsByWeapon =
    [
        ("RIFLE", report => report.RIFLE),
        ("MACHINE", report => report.MACHINE),
        ("SNIPER", report => report.SNIPER),
        ("PISTOL", report => report.PISTOL),
        ("SHOTGUN", report => report.SHOTGUN),
        ("KNIFE", report => report.KNIFE),
        ("GRENADE", report => report.GRENADE),
        ("DUALPISTOLS", report => report.DUALPISTOLS),
    ];

    /// <summary>The statistic that counts each outcome, by the outcome's number.</summary>
    public static readonly string[] Outcomes = ["LOSE", "DRAW", "WIN"];

    public static IEnumerable<string> StatisticNames =>
        [
            .. Outcomes,
            "KILL",
            "TEAM",
            .. KillsByWeapon.Select(weapon => weapon.Statistic),
            "HEADSHOT",
            "SUICIDE",
            "DEATH",
            "ASSIST",
        ];

    public const int Win = 2;
    private const int Draw = 1;

    public int Match => Capped(figures.BATTLE_INDEX, int.MaxValue);

    /// <summary>0 for a loss, 1 for a draw, 2 for a win.</summary>
    public int Outcome =>
        Capped(figures.WIN, Win) switch
        {
            Win when !isOpposed => Draw,
            var outcome => outcome,
        };

    public int Seconds => Capped(figures.COUNT_TIME, maxSeconds);
    public int Kills => WeaponKills.Sum(weapon => weapon.Amount);

    // Assists and the hit gauge are earned on enemies, which a match without another side has none of.
    public int Assists => isOpposed ? Capped(figures.ASSIST, Math.Min(maxCount, maxAssists)) : 0;
    public int FilledHitGauges => isOpposed ? Capped(figures.HIT_REWARD_COUNT, Math.Min(maxHitGauges, maxCount)) : 0;

    /// <summary>What the match adds to the player's lifetime statistics.</summary>
    public IEnumerable<(string Name, int Amount)> Statistics =>
        [
            (Outcomes[Outcome], 1),
            ("KILL", Kills),
            ("TEAM", Capped(figures.TEAM_KILL, maxCount)),
            .. WeaponKills,
            ("HEADSHOT", Math.Min(Kills, Capped(figures.HEADSHOT, maxCount))),
            ("SUICIDE", Capped(figures.SUICIDE, maxCount)),
            ("DEATH", Capped(figures.DEATH, maxCount)),
            ("ASSIST", Assists),
        ];

    /// <summary>The kills of each weapon, taken in turn until they reach what the match allows.</summary>
    private List<(string Name, int Amount)> WeaponKills
    {
        get
        {
            var left = Math.Min(maxCount, maxKills);
            var kills = new List<(string, int)>(KillsByWeapon.Length);
            foreach (var (statistic, claimed) in KillsByWeapon)
            {
                var amount = Math.Min(left, Capped(claimed(figures), maxCount));
                left -= amount;
                kills.Add((statistic, amount));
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

    private static int Capped(int claimed, int max) => Math.Clamp(claimed, 0, max);
}
