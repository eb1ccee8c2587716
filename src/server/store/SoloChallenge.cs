namespace Zarn.Server.Store;

/// <summary>The solo challenge's hearts, runs, scores and the rewards that have been claimed.</summary>
internal readonly struct SoloChallenge(Transaction store)
{
    public const int Daily = 0,
        Weekly = 1;

    /// <summary>The hearts held on a day. A new day fills them up to the daily allowance, and keeps any beyond it.</summary>
    public int Hearts(int account, string day, int daily)
    {
        var held = store.One<(string Day, int Count)?>(
            "SELECT day, count FROM solo_hearts WHERE account = @account",
            new { account }
        );
        return held is { } last && last.Day == day ? last.Count : Math.Max(held?.Count ?? 0, daily);
    }

    public void SetHearts(int account, string day, int count) =>
        store.Run(
            """
            INSERT INTO solo_hearts (account, day, count) VALUES (@account, @day, @count)
            ON CONFLICT DO UPDATE SET day = @day, count = @count
            """,
            new
            {
                account,
                day,
                count,
            }
        );

    /// <summary>Starts a run; one that was never reported is given up.</summary>
    public void Start(int account, long started) =>
        store.Run(
            """
            INSERT INTO solo_runs (account, started) VALUES (@account, @started)
            ON CONFLICT DO UPDATE SET started = @started
            """,
            new { account, started }
        );

    /// <returns>When the running run started, which ends it, or null when none runs.</returns>
    public long? Finish(int account) =>
        store.One<long?>("DELETE FROM solo_runs WHERE account = @account RETURNING started", new { account });

    public void AddScore(int account, string day, string week, int score) =>
        store.Run(
            """
            INSERT INTO solo_scores (account, day, week, score) VALUES (@account, @day, @week, @score)
            ON CONFLICT DO UPDATE SET score = min(score + @score, 2147483647)
            """,
            new
            {
                account,
                day,
                week,
                score,
            }
        );

    /// <summary>The account's score of a day, its rank among those who scored that day, and how many did.</summary>
    public (int Score, int Rank, int Total) Day(int account, string day) =>
        Standing("SELECT account, score FROM solo_scores WHERE day = @period", account, day);

    public (int Score, int Rank, int Total) Week(int account, string week) =>
        Standing(
            "SELECT account, sum(score) AS score FROM solo_scores WHERE week = @period GROUP BY account",
            account,
            week
        );

    /// <summary>The best of a day, in order, with their names.</summary>
    public List<(int Account, string Name, int Score)> DayRanking(string day, int count) =>
        store.All<(int, string, int)>(
            """
            SELECT account, accounts.name, score FROM solo_scores JOIN accounts ON accounts.id = account
            WHERE day = @day AND score > 0 ORDER BY score DESC, account LIMIT @count
            """,
            new { day, count }
        );

    private (int, int, int) Standing(string scores, int account, string period)
    {
        var row = store.One<(int Score, int Rank, int Total)?>(
            $"""
            WITH s AS ({scores})
            SELECT score, (SELECT count(*) FROM s AS better WHERE better.score > s.score) + 1,
                (SELECT count(*) FROM s WHERE score > 0)
            FROM s WHERE account = @account AND score > 0
            """,
            new { account, period }
        );
        return row
            ?? (0, 0, store.One<int>($"WITH s AS ({scores}) SELECT count(*) FROM s WHERE score > 0", new { period }));
    }

    public bool HasClaimed(int account, int kind, string period, int reward) =>
        store.One<int>(
            """
            SELECT count(*) FROM solo_claims
            WHERE account = @account AND kind = @kind AND period = @period AND reward = @reward
            """,
            new
            {
                account,
                kind,
                period,
                reward,
            }
        ) > 0;

    /// <returns>False when it had been claimed already.</returns>
    public bool Claim(int account, int kind, string period, int reward) =>
        store.Run(
            """
            INSERT INTO solo_claims (account, kind, period, reward) VALUES (@account, @kind, @period, @reward)
            ON CONFLICT DO NOTHING
            """,
            new
            {
                account,
                kind,
                period,
                reward,
            }
        ) == 1;
}
