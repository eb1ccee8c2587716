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
    /// <param name="opposed">Whether anyone played against another side, which only then can win.</param>
    public void End(int match, DateTimeOffset now, bool opposed) =>
        store.Run(
            "UPDATE matches SET ended = @ended, opposed = @opposed WHERE id = @match AND ended IS NULL",
            new
            {
                match,
                ended = now.ToUnixTimeMilliseconds(),
                opposed,
            }
        );

    public bool WasOpposed(int match) =>
        store.One<bool>("SELECT opposed FROM matches WHERE id = @match", new { match });

    /// <summary>Keeps the kills, assists and hit gauges that the battle server saw the account make in the match.</summary>
    public void CountSeen(int match, int account, Seen seen) =>
        store.Run(
            """
            UPDATE participants SET kills = @Kills, assists = @Assists, hit_gauges = @HitGauges
            WHERE match = @match AND account = @account
            """,
            new
            {
                match,
                account,
                seen.Kills,
                seen.Assists,
                seen.HitGauges,
            }
        );

    public Seen SeenOf(int match, int account) =>
        store.One<Seen>(
            """
            SELECT kills AS Kills, assists AS Assists, hit_gauges AS HitGauges FROM participants
            WHERE match = @match AND account = @account
            """,
            new { match, account }
        ) ?? new Seen();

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
    /// <returns>The match, or null when every match it took part in has had its report.</returns>
    public int? ClaimWeaponReport(int account) =>
        store.One<int?>(
            """
            UPDATE participants SET weapons_reported = 1
            WHERE rowid = (
                SELECT rowid FROM participants WHERE account = @account AND NOT weapons_reported
                ORDER BY match DESC LIMIT 1
            )
            RETURNING match
            """,
            new { account }
        );

    /// <summary>Keeps what the account reported of one weapon in the match, until the match is paid.</summary>
    /// <param name="slot">The place of the weapon in the report, which is the order in which kills are counted.</param>
    public void HoldWeaponReport(int match, int account, int slot, int design, int kills, int deaths) =>
        store.Run(
            """
            INSERT INTO weapon_reports (match, account, slot, design, kills, deaths)
            VALUES (@match, @account, @slot, @design, @kills, @deaths)
            """,
            new
            {
                match,
                account,
                slot,
                design,
                kills,
                deaths,
            }
        );

    /// <summary>Takes the weapon reports held for the account's match, in the order of their places.</summary>
    public List<(int Design, int Kills, int Deaths)> TakeWeaponReports(int match, int account)
    {
        var reports = store.All<(int, int, int)>(
            "SELECT design, kills, deaths FROM weapon_reports WHERE match = @match AND account = @account ORDER BY slot",
            new { match, account }
        );
        store.Run("DELETE FROM weapon_reports WHERE match = @match AND account = @account", new { match, account });
        return reports;
    }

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

/// <summary>What the battle server saw a player make in a match, which its report is paid no more than.</summary>
internal sealed record Seen
{
    /// <summary>As much of each as anyone could claim.</summary>
    public static readonly Seen All = new()
    {
        Kills = int.MaxValue,
        Assists = int.MaxValue,
        HitGauges = int.MaxValue,
    };

    public int Kills { get; init; }
    public int Assists { get; init; }

    /// <summary>The hit gauges that its hits could have filled.</summary>
    public int HitGauges { get; init; }
}
