namespace Zarn.Server.Store;

/// <summary>The stage rewards an account has taken, and the gift codes it has redeemed.</summary>
internal readonly struct Campaign(Transaction store)
{
    /// <returns>The stage and the day of each reward taken, in the order of the stages.</returns>
    public List<(int Stage, string Day)> Rewards(int account) =>
        store.All<(int, string)>(
            "SELECT stage, day FROM stage_rewards WHERE account = @account ORDER BY stage",
            new { account }
        );

    /// <returns>False when the account has had the stage's reward before.</returns>
    /// <param name="match">The match whose win earned it.</param>
    public bool TakeReward(int account, int stage, string day, int match) =>
        store.Run(
            """
            INSERT OR IGNORE INTO stage_rewards (account, stage, day, match) VALUES (@account, @stage, @day, @match)
            """,
            new
            {
                account,
                stage,
                day,
                match,
            }
        ) == 1;

    /// <returns>The stage whose reward the match earned the account, or null.</returns>
    public int? RewardedBy(int account, int match) =>
        store.One<int?>(
            "SELECT stage FROM stage_rewards WHERE account = @account AND match = @match",
            new { account, match }
        );

    /// <returns>The code's money, or null for a code that does not exist.</returns>
    public Money? GiftCode(string code) =>
        store.One<(int, int)?>("SELECT gold, cash FROM gift_codes WHERE code = @code", new { code }) is var (gold, cash)
            ? new Money(gold, cash)
            : null;

    /// <returns>False when the account has redeemed the code before.</returns>
    public bool RedeemGiftCode(int account, string code) =>
        store.Run(
            "INSERT OR IGNORE INTO gift_code_uses (account, code) SELECT @account, code FROM gift_codes WHERE code = @code",
            new { account, code }
        ) == 1;
}
