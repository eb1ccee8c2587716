/*
 * Turns the statistics tables into five stored rankings and serves pages and single entries from
 * them. Renew empties the rankings table, notes the stamp and calls Rank once for each type; Page,
 * Of and Count then read only what it stored. New figures therefore show up at the next renewal
 * and not before. The weekly rankings depend on AddWeekFigure having been given the same week text
 * that WeekOf makes from the renewal's stamp.
 */
using System.Globalization;

namespace Zarn.Server.Store;

/// <summary>One line of a ranking, with the figures it was ranked by as they were at the renewal.</summary>
internal sealed class RankedPlayer
{
    /// <summary>
    /// Starts at 1 within each ranking type and has no gaps or shared places.
    /// </summary>
    public int Position { get; init; }
    public int Account { get; init; }
    /// <summary>
    /// Joined from accounts when the entry is read, so a rename shows at once, unlike the figures.
    /// </summary>
    public string Name { get; init; } = "";
    /// <summary>
    /// The lifetime experience, in the weekly rankings too.
    /// </summary>
    public int Exp { get; init; }
    /// <summary>
    /// This and the figures below cover the lifetime or the stamp's week, depending on the
    /// ranking's type.
    /// </summary>
    public int Kills { get; init; }
    public int Deaths { get; init; }
    public int Wins { get; init; }
    public int Losses { get; init; }
    public int Draws { get; init; }
}

/// <summary>
/// The player rankings, kept as they were at the last renewal so that every page and every player's own entry
/// agree until the next one, and the figures that the weekly rankings count.
/// </summary>
internal readonly struct Rankings(Transaction store)
{
    /// <summary>
    /// These numbers are stored in the type column, so rows already held keep their old meaning
    /// until the next renewal if one is changed.
    /// </summary>
    public const int Level = 1,
        AccumulatedKillDeath = 2,
        AccumulatedWinRate = 3,
        WeekKillDeath = 4,
        WeekWinRate = 5;

    /// <summary>
    /// Needs a query that names rankings r and joins accounts.
    /// </summary>
    private const string Columns = """
        r.position, r.account, accounts.name, r.exp, r.kills, r.deaths, r.wins, r.losses, r.draws
        """;

    /// <summary>The week a moment falls in, named by its Monday, in UTC.</summary>
    public static string WeekOf(DateTimeOffset moment)
    {
        // Converting to UTC comes before dropping the time: 01:00 on a Monday at +03:00 is still
        // Sunday in UTC, and so belongs to the week before.
        var day = moment.UtcDateTime.Date;
        // DayOfWeek counts from Sunday as 0, so adding 6 modulo 7 gives the days since Monday:
        // Monday 1 gives 0, Wednesday 3 gives 2, Sunday 0 gives 6. The invariant culture keeps the
        // text the same on every machine, which matters because it is a key in week_statistics.
        return day.AddDays(-(((int)day.DayOfWeek + 6) % 7)).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Adds to the stored figure and stops at the largest int, so that the sum can still be read as
    /// one.
    /// </summary>
    public void AddWeekFigure(int account, string week, string name, int amount) =>
        store.Run(
            """
            INSERT INTO week_statistics (account, week, name, value) VALUES (@account, @week, @name, @amount)
            ON CONFLICT DO UPDATE SET value = min(value + @amount, 2147483647)
            """,
            new
            {
                account,
                week,
                name,
                amount,
            }
        );

    /// <summary>The stamp of the rankings held, or null before the first renewal.</summary>
    public long? Stamp => store.One<long?>("SELECT stamp FROM ranking_renewals");

    /// <summary>Ranks every player again, from the lifetime figures and those of the stamp's week.</summary>
    public void Renew(long stamp)
    {
        // The old rows must go first, because the new ones reuse the same type and position pairs,
        // which form the primary key.
        store.Run("DELETE FROM rankings");
        // The table holds a single row, with id 1, so later renewals overwrite the stamp.
        store.Run(
            "INSERT INTO ranking_renewals (id, stamp) VALUES (1, @stamp) ON CONFLICT DO UPDATE SET stamp = @stamp",
            new { stamp }
        );
        // Taken from the stamp and not from the clock. A stamp at Monday 00:00 UTC ranks the week
        // that is just beginning, not the one that ended.
        var week = WeekOf(DateTimeOffset.FromUnixTimeSeconds(stamp));
        // The filter lets everybody through, so even an account without statistics gets a place,
        // with 0 experience.
        Rank(Level, "statistics", "", "1 = 1", "s.exp DESC");
        Rank(AccumulatedKillDeath, "statistics", "", KillDeathFilter, KillDeathOrder);
        Rank(AccumulatedWinRate, "statistics", "", WinRateFilter, WinRateOrder);
        // The week condition joins the LEFT JOIN's ON clause. Accounts that did not play that week
        // come out with zeros, and the filter then drops them.
        Rank(WeekKillDeath, "week_statistics", "AND week = @week", KillDeathFilter, KillDeathOrder, week);
        Rank(WeekWinRate, "week_statistics", "AND week = @week", WinRateFilter, WinRateOrder, week);
    }

    /// <summary>
    /// Leaves out players who have neither killed nor died.
    /// </summary>
    private const string KillDeathFilter = "s.kills + s.deaths > 0";
    /// <summary>
    /// The cast avoids whole-number division, and max avoids dividing by zero. 10 kills without a
    /// death score 10, the same as 20 kills with 2 deaths, and the second player goes first for
    /// having more kills.
    /// </summary>
    private const string KillDeathOrder = "CAST(s.kills AS REAL) / max(s.deaths, 1) DESC, s.kills DESC";
    /// <summary>
    /// Also keeps the divisor in WinRateOrder above zero.
    /// </summary>
    private const string WinRateFilter = "s.wins + s.losses + s.draws > 0";
    /// <summary>
    /// Draws count as matches played: 6 wins, 2 losses and 2 draws give 0.6. At equal rates,
    /// whoever played more goes first.
    /// </summary>
    private const string WinRateOrder =
        "CAST(s.wins AS REAL) / (s.wins + s.losses + s.draws) DESC, s.wins + s.losses + s.draws DESC";

    /// <summary>
    /// Sums the named rows of the table into one row per account, then numbers those that pass the
    /// filter. WHERE applies before row_number, so positions run from 1 without gaps, and the
    /// account id at the end of the order settles ties. Experience is read from statistics
    /// separately, so weekly entries show the lifetime value. The table, where, filter and order
    /// arguments become part of the SQL text, so pass only constants from this code; type and week
    /// go in as parameters.
    /// </summary>
    private void Rank(int type, string table, string where, string filter, string order, string week = "") =>
        store.Run(
            $"""
            WITH s AS (
                SELECT accounts.id AS account,
                    coalesce(sum(CASE WHEN f.name = 'EXP' THEN f.value END), 0) AS exp,
                    coalesce(sum(CASE WHEN f.name = 'KILL' THEN f.value END), 0) AS kills,
                    coalesce(sum(CASE WHEN f.name = 'DEATH' THEN f.value END), 0) AS deaths,
                    coalesce(sum(CASE WHEN f.name = 'WIN' THEN f.value END), 0) AS wins,
                    coalesce(sum(CASE WHEN f.name = 'LOSE' THEN f.value END), 0) AS losses,
                    coalesce(sum(CASE WHEN f.name = 'DRAW' THEN f.value END), 0) AS draws
                FROM accounts LEFT JOIN {table} f ON f.account = accounts.id {where}
                GROUP BY accounts.id
            )
            INSERT INTO rankings (type, position, account, exp, kills, deaths, wins, losses, draws)
            SELECT @type, row_number() OVER (ORDER BY {order}, s.account), s.account,
                (SELECT coalesce(sum(value), 0) FROM statistics WHERE account = s.account AND name = 'EXP'),
                s.kills, s.deaths, s.wins, s.losses, s.draws
            FROM s WHERE {filter}
            """,
            new { type, week }
        );

    /// <summary>
    /// As positions have no gaps, this is also the last position of the ranking.
    /// </summary>
    public int Count(int type) => store.One<int>("SELECT count(*) FROM rankings WHERE type = @type", new { type });

    /// <param name="first">The first position wanted, from 1.</param>
    public List<RankedPlayer> Page(int type, int first, int count) =>
        store.All<RankedPlayer>(
            $"""
            SELECT {Columns} FROM rankings r JOIN accounts ON accounts.id = r.account
            WHERE r.type = @type AND r.position >= @first AND r.position < @first + @count ORDER BY r.position
            """,
            new
            {
                type,
                first,
                count,
            }
        );

    /// <summary>
    /// An account that the type's filter left out at the last renewal, or that was created since,
    /// has no entry.
    /// </summary>
    public RankedPlayer? Of(int type, int account) =>
        store.One<RankedPlayer>(
            $"""
            SELECT {Columns} FROM rankings r JOIN accounts ON accounts.id = r.account
            WHERE r.type = @type AND r.account = @account
            """,
            new { type, account }
        );
}
