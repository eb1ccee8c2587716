namespace Zarn.Server.Store;

/// <summary>
/// A player's attendance. Days are the server's calendar days, written yyyyMMdd. The board counts attended days in
/// order, one a day, and begins a new round after its last; the streak counts days in a row.
/// </summary>
internal sealed class AttendanceState
{
    public string LastDay { get; init; } = "";

    /// <summary>Days attended in this round of the board.</summary>
    public int BoardDays { get; init; }

    /// <summary>Bit 0 once the reward for 10 days of this round was taken, bit 1 for 20 days.</summary>
    public int Claims { get; init; }

    /// <summary>Days attended ever.</summary>
    public int Total { get; init; }

    /// <summary>Days in a row up to the last one.</summary>
    public int Streak { get; init; }

    public bool HasClaimed(int bit) => (Claims & bit) != 0;
}

internal readonly struct Attendance(Transaction store)
{
    public AttendanceState? Of(int account) =>
        store.One<AttendanceState>(
            """
            SELECT last_day AS LastDay, board_days AS BoardDays, claims, total, streak FROM attendance
            WHERE account = @account
            """,
            new { account }
        );

    public void Set(int account, AttendanceState state) =>
        store.Run(
            """
            INSERT INTO attendance (account, last_day, board_days, claims, total, streak)
            VALUES (@account, @LastDay, @BoardDays, @Claims, @Total, @Streak)
            ON CONFLICT (account) DO UPDATE SET last_day = @LastDay, board_days = @BoardDays, claims = @Claims,
                total = @Total, streak = @Streak
            """,
            new
            {
                account,
                state.LastDay,
                state.BoardDays,
                state.Claims,
                state.Total,
                state.Streak,
            }
        );

    /// <returns>False when the claim was already there.</returns>
    public bool Claim(int account, int bit) =>
        store.Run(
            "UPDATE attendance SET claims = claims | @bit WHERE account = @account AND claims & @bit = 0",
            new { account, bit }
        ) == 1;
}
