namespace Zarn.Server.Store;

/// <summary>Lifetime statistics, named as the client's player record names them, and achievements paid.</summary>
internal readonly struct Records(Transaction store)
{
    public const string Exp = "EXP";

    /// <summary>The parts of the tutorial that the player has finished, a bit for each.</summary>
    public const string Tutorial = "TUTORIAL";

    /// <summary>The bits of all four parts of the tutorial.</summary>
    public const int WholeTutorial = 15;

    /// <summary>The tutorial rewards paid, a bit for each, so that none is paid twice.</summary>
    public const string TutorialPaid = "TUTORIAL_PAID";

    public Dictionary<string, int> Statistics(int account) =>
        store
            .All<(string, int)>("SELECT name, value FROM statistics WHERE account = @account", new { account })
            .ToDictionary();

    public int ExpOf(int account) => Statistics(account).GetValueOrDefault(Exp);

    public void Add(int account, string name, int amount) =>
        store.Run(
            """
            INSERT INTO statistics (account, name, value) VALUES (@account, @name, @amount)
            ON CONFLICT DO UPDATE SET value = min(value + @amount, 2147483647)
            """,
            new
            {
                account,
                name,
                amount,
            }
        );

    /// <returns>False when the achievement's reward was paid before.</returns>
    public bool MarkAchievementPaid(int account, int design) =>
        store.Run(
            "INSERT INTO achievement_rewards (account, design) VALUES (@account, @design) ON CONFLICT DO NOTHING",
            new { account, design }
        ) == 1;

    public void AddWeaponUsage(int design, int kills, int deaths) =>
        store.Run(
            """
            INSERT INTO weapon_usage (design, kills, deaths) VALUES (@design, @kills, @deaths)
            ON CONFLICT DO UPDATE SET kills = min(kills + @kills, 2147483647), deaths = min(deaths + @deaths, 2147483647)
            """,
            new
            {
                design,
                kills,
                deaths,
            }
        );

    /// <returns>The kills and deaths counted for each weapon that has any, by its design id.</returns>
    public Dictionary<int, (int Kills, int Deaths)> WeaponUsage() =>
        store
            .All<(int, int, int)>("SELECT design, kills, deaths FROM weapon_usage")
            .ToDictionary(row => row.Item1, row => (row.Item2, row.Item3));
}
