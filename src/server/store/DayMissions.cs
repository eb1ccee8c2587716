namespace Zarn.Server.Store;

/// <summary>
/// What each player's matches added up on one server day, and the day's mission rewards taken. Only the current
/// day is kept: a player's first figure of a new day clears the last day's.
/// </summary>
internal readonly struct DayMissions(Transaction store)
{
    public Dictionary<string, int> Figures(int account, string day) =>
        store
            .All<(string, int)>(
                "SELECT name, value FROM day_statistics WHERE account = @account AND day = @day",
                new { account, day }
            )
            .ToDictionary();

    public void Add(int account, string day, string name, int amount)
    {
        store.Run("DELETE FROM day_statistics WHERE account = @account AND day <> @day", new { account, day });
        store.Run(
            """
            INSERT INTO day_statistics (account, day, name, value) VALUES (@account, @day, @name, @amount)
            ON CONFLICT DO UPDATE SET value = min(value + @amount, 2147483647)
            """,
            new
            {
                account,
                day,
                name,
                amount,
            }
        );
    }

    /// <summary>The positions of the day's missions whose rewards were taken; 0 is the reward for all of them.</summary>
    public HashSet<int> Taken(int account, string day) =>
        [
            .. store.All<int>(
                "SELECT mission FROM day_mission_claims WHERE account = @account AND day = @day",
                new { account, day }
            ),
        ];

    /// <returns>False when the reward was taken before.</returns>
    public bool Take(int account, string day, int mission)
    {
        store.Run("DELETE FROM day_mission_claims WHERE account = @account AND day <> @day", new { account, day });
        return store.Run(
                """
                INSERT INTO day_mission_claims (account, day, mission) VALUES (@account, @day, @mission)
                ON CONFLICT DO NOTHING
                """,
                new
                {
                    account,
                    day,
                    mission,
                }
            ) == 1;
    }
}
