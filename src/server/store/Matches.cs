namespace Zarn.Server.Store;

/// <summary>Who played in which match, and what each was paid for it.</summary>
internal readonly struct Matches(Transaction store)
{
    /// <returns>A number that no other match has had, also before a restart.</returns>
    /// <param name="stage">The single-player stage played, or 0.</param>
    public int Open(int mode, DateTimeOffset now, int stage = 0) =>
        store.One<int>(
            "INSERT INTO matches (mode, started, stage) VALUES (@mode, @started, @stage) RETURNING id",
            new
            {
                mode,
                started = now.ToUnixTimeMilliseconds(),
                stage,
            }
        );

    /// <returns>The single-player stage that the match was played on, or 0.</returns>
    /// <summary>The room type of the match, as the client numbers it.</summary>
    public int ModeOf(int match) => store.One<int>("SELECT mode FROM matches WHERE id = @match", new { match });

    public int StageOf(int match) => store.One<int>("SELECT stage FROM matches WHERE id = @match", new { match });

    /// <summary>Marks the end of a match, once.</summary>
    public void End(int match, DateTimeOffset now) =>
        store.Run(
            "UPDATE matches SET ended = @ended WHERE id = @match AND ended IS NULL",
            new { match, ended = now.ToUnixTimeMilliseconds() }
        );

    /// <returns>How long the match lasted, or null while it is not known to have ended.</returns>
    public TimeSpan? LengthOf(int match) =>
        store.One<long?>(
            "SELECT ended - started FROM matches WHERE id = @match AND started IS NOT NULL AND ended IS NOT NULL",
            new { match }
        )
            is { } milliseconds
            ? TimeSpan.FromMilliseconds(milliseconds)
            : null;

    public void AddParticipant(int match, int account) =>
        store.Run(
            "INSERT OR IGNORE INTO participants (match, account) VALUES (@match, @account)",
            new { match, account }
        );

    public bool TookPart(int match, int account) =>
        store.One<bool>(
            "SELECT 1 FROM participants WHERE match = @match AND account = @account",
            new { match, account }
        );

    /// <summary>Claims the latest match of the account whose weapons it has not reported yet.</summary>
    /// <returns>False when every match it took part in has had its report.</returns>
    public bool ClaimWeaponReport(int account) =>
        store.One<bool>(
            """
            UPDATE participants SET weapons_reported = 1
            WHERE rowid = (
                SELECT rowid FROM participants WHERE account = @account AND NOT weapons_reported
                ORDER BY match DESC LIMIT 1
            )
            RETURNING 1
            """,
            new { account }
        );

    public Payment? PaymentOf(int match, int account) =>
        store.One<Payment>(
            """
            SELECT exp, gold, hit_gold AS HitGold, hit_jewels AS HitJewels FROM participants
            WHERE match = @match AND account = @account AND paid
            """,
            new { match, account }
        );

    public void MarkPaid(int match, int account, Payment payment) =>
        store.Run(
            """
            UPDATE participants SET paid = 1, exp = @Exp, gold = @Gold, hit_gold = @HitGold, hit_jewels = @HitJewels
            WHERE match = @match AND account = @account
            """,
            new
            {
                match,
                account,
                payment.Exp,
                payment.Gold,
                payment.HitGold,
                payment.HitJewels,
            }
        );
}

internal sealed record Payment
{
    public int Exp { get; init; }
    public int Gold { get; init; }
    public int HitGold { get; init; }
    public int HitJewels { get; init; }
}
