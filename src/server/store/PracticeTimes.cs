/*
 * Keeps one row per account and weapon type in practice_times, and reads it back with the
 * account's name joined in.
 */
namespace Zarn.Server.Store;

/// <summary>Each account's best time attack on the practice range, for each weapon type.</summary>
internal readonly struct PracticeTimes(Transaction store)
{
    private const string Select = """
        SELECT account, name, milliseconds, weapon, grade
        FROM practice_times JOIN accounts ON accounts.id = account
        WHERE weapon_type = @weaponType
        """;

    /// <summary>
    /// The primary key on account and weapon type allows at most one matching row; an account
    /// without a time for that type has none.
    /// </summary>
    public PracticeTime? Best(int account, int weaponType) =>
        store.One<PracticeTime>($"{Select} AND account = @account", new { account, weaponType });

    /// <summary>
    /// Equal times are ordered by account id, so the list comes out the same on each call.
    /// </summary>
    public List<PracticeTime> Fastest(int weaponType, int count) =>
        store.All<PracticeTime>($"{Select} ORDER BY milliseconds, account LIMIT @count", new { weaponType, count });

    /// <summary>
    /// In the update's WHERE, the bare milliseconds is the stored time. With 5000 stored, 4800
    /// replaces time, weapon and grade together, while 5000 or more changes nothing.
    /// </summary>
    public void KeepIfBest(int account, int weaponType, int milliseconds, int weapon, int grade) =>
        store.Run(
            """
            INSERT INTO practice_times (account, weapon_type, milliseconds, weapon, grade)
            VALUES (@account, @weaponType, @milliseconds, @weapon, @grade)
            ON CONFLICT DO UPDATE SET milliseconds = @milliseconds, weapon = @weapon, grade = @grade
            WHERE @milliseconds < milliseconds
            """,
            new
            {
                account,
                weaponType,
                milliseconds,
                weapon,
                grade,
            }
        );
}

/// <summary>
/// The properties carry the names of the columns that Select lists, so change both together.
/// </summary>
internal sealed record PracticeTime
{
    public int Account { get; init; }
    public string Name { get; init; } = "";
    public int Milliseconds { get; init; }
    public int Weapon { get; init; }
    public int Grade { get; init; }
}
