namespace Zarn.Server.Store;

/// <summary>The level rewards that each account has received, the free one and the package's one apart.</summary>
internal readonly struct LevelRewards(Transaction store)
{
    public List<(int Level, string Received)> Premium(int account) =>
        store.All<(int, string)>(
            "SELECT level, received FROM level_rewards WHERE account = @account AND premium = 1 ORDER BY level",
            new { account }
        );

    /// <returns>False when the account had received it already.</returns>
    public bool Receive(int account, int level, bool premium, string received) =>
        store.Run(
            """
            INSERT INTO level_rewards (account, level, premium, received) VALUES (@account, @level, @premium, @received)
            ON CONFLICT DO NOTHING
            """,
            new
            {
                account,
                level,
                premium,
                received,
            }
        ) == 1;
}
