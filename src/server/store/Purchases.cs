/*
 * Reads and writes the shop's per-account state through the given transaction. Product counts,
 * free takes and period buys each hold one row per account and product, which the writers insert
 * or update and the readers return as a dictionary by product. For coupons, Coupon only looks up
 * the money and Redeem only records the use, so a caller needs both, in one transaction, to pay
 * out once. Redeem copies the code from the coupons table, whose comparison ignores case, so
 * another spelling of the same code counts as the same use.
 */
namespace Zarn.Server.Store;

/// <summary>What each account has bought, taken for free and redeemed, and its grenade time.</summary>
internal readonly struct Purchases(Transaction store)
{
    /// <summary>The free takes of one product on one day.</summary>
    public readonly record struct FreeTakes(string Day, int Count, string Last);

    /// <summary>
    /// The primary key on account and product rules out duplicate keys in the dictionary. A product
    /// never counted is absent rather than zero.
    /// </summary>
    public Dictionary<string, int> Counts(int account) =>
        store
            .All<(string, int)>("SELECT product, count FROM purchases WHERE account = @account", new { account })
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);

    /// <summary>
    /// The first purchase inserts 1; after that the bare count in the update is the stored value,
    /// so a stored 3 becomes 4.
    /// </summary>
    public void Count(int account, string product) =>
        store.Run(
            """
            INSERT INTO purchases (account, product, count) VALUES (@account, @product, 1)
            ON CONFLICT DO UPDATE SET count = count + 1
            """,
            new { account, product }
        );

    /// <summary>
    /// The tuple is filled by position, so the column order in the SELECT must match the order in
    /// which FreeTakes is built.
    /// </summary>
    public Dictionary<string, FreeTakes> Takes(int account) =>
        store
            .All<(string, string, int, string)>(
                "SELECT product, day, count, last FROM free_takes WHERE account = @account",
                new { account }
            )
            .ToDictionary(entry => entry.Item1, entry => new FreeTakes(entry.Item2, entry.Item3, entry.Item4));

    /// <summary>
    /// Replaces the whole entry instead of adding to it. The caller works out the new count, and
    /// starts it afresh when the day changes, since only one day is kept per product.
    /// </summary>
    public void Take(int account, string product, FreeTakes takes) =>
        store.Run(
            """
            INSERT INTO free_takes (account, product, day, count, last) VALUES (@account, @product, @Day, @Count, @Last)
            ON CONFLICT DO UPDATE SET day = @Day, count = @Count, last = @Last
            """,
            new
            {
                account,
                product,
                takes.Day,
                takes.Count,
                takes.Last,
            }
        );

    /// <summary>The days on which each period product was last bought.</summary>
    public Dictionary<string, string> PeriodDays(int account) =>
        store
            .All<(string, string)>("SELECT product, day FROM period_buys WHERE account = @account", new { account })
            .ToDictionary(entry => entry.Item1, entry => entry.Item2);

    /// <summary>
    /// Only the latest day is kept. Whether that day still falls in the product's current period is
    /// for the caller to decide from PeriodDays.
    /// </summary>
    public void BuyForPeriod(int account, string product, string day) =>
        store.Run(
            """
            INSERT INTO period_buys (account, product, day) VALUES (@account, @product, @day)
            ON CONFLICT DO UPDATE SET day = @day
            """,
            new
            {
                account,
                product,
                day,
            }
        );

    /// <returns>The coupon's money, or null for a code that does not exist.</returns>
    public Money? Coupon(string code) =>
        store.One<(int, int)?>("SELECT gold, cash FROM coupons WHERE code = @code", new { code }) is var (gold, cash)
            ? new Money(gold, cash)
            : null;

    /// <returns>False when the account has redeemed it before.</returns>
    public bool Redeem(int account, string code) =>
        store.Run(
            """
            INSERT OR IGNORE INTO coupon_uses (account, code) SELECT @account, code FROM coupons WHERE code = @code
            """,
            new { account, code }
        ) == 1;

    /// <summary>Unix seconds at which the account's grenade time ends.</summary>
    public long GrenadeUntil(int account) =>
        store.One<long>("SELECT grenade_until FROM accounts WHERE id = @account", new { account });

    /// <summary>
    /// Sets an absolute end, in Unix seconds. To lengthen time that is still running, read
    /// GrenadeUntil first and add to it, or the remainder is lost.
    /// </summary>
    public void SetGrenadeUntil(int account, long until) =>
        store.Run("UPDATE accounts SET grenade_until = @until WHERE id = @account", new { account, until });

    /// <summary>Clears the statistics, but not the experience nor the record of tutorial rewards paid once.</summary>
    public void ResetRecord(int account) =>
        store.Run(
            "DELETE FROM statistics WHERE account = @account AND name NOT IN (@Exp, @TutorialPaid)",
            new
            {
                account,
                Records.Exp,
                Records.TutorialPaid,
            }
        );

    /// <summary>
    /// The primary key on account and design makes this count either 0 or 1.
    /// </summary>
    public bool HasCharacter(int account, int design) =>
        store.One<int>(
            "SELECT count(*) FROM characters WHERE account = @account AND design = @design",
            new { account, design }
        ) > 0;

    /// <summary>
    /// Counts rows, each with its own uid, so two weapons of the same design count as two.
    /// </summary>
    public int WeaponCount(int account) =>
        store.One<int>("SELECT count(*) FROM weapons WHERE account = @account", new { account });
}
