using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>What the sign-in tells of attendance, named as the client reads it.</summary>
/// <param name="ATTEND">The board days attended in this round, 1 first.</param>
/// <param name="TODAY">The board day that today is, or would be.</param>
/// <param name="ACC1020">1 for each of the rewards for 10 and 20 days taken in this round.</param>
/// <param name="COUNT">Days attended ever.</param>
/// <param name="ATTEND_SERIAL">For each event of days in a row that is on, the day reached; on the day's first sign-in only.</param>
/// <summary>
/// Attendance. The first sign-in of each calendar day marks the next day of the board and of the days in a row, and
/// sends their rewards by mail; the rewards for 10 and 20 days of a round are claimed, once each.
/// </summary>
internal sealed class AttendanceArea(DesignTables tables)
{
    public void MapTo(WebApi api)
    {
        api.MapRead<AttendanceBoard, AttendanceDays>(
            (_, _) =>
                new([
                    .. tables.AttendDays.Select(row => new AttendanceDay(
                        row.Day,
                        (int)row.Reward.Kind,
                        row.Reward.Items,
                        row.Icon
                    )),
                ])
        );
        api.MapRead<AttendanceInARow, AttendanceInARowDays>((_, _) => new([.. tables.AttendSerial.Select(SerialView)]));
        api.Map<ClaimAttendanceDays, Claimed>(ClaimDays);
        // A client that stayed signed in past midnight marks the new day as a sign-in would; a day is counted once.
        api.Map<Attend, AttendanceView>((call, _) => SignIn(call));
        // The tables hold no reward for players who come back after a while, so there is none to list or take.
        api.MapRead<ComebackRewards, ComebackDays>((_, _) => new([]));
        api.MapRead<ClaimComebackReward, Done>((_, _) => throw Refusal.NoComebackReward());
    }

    /// <summary>Counts the day once, and answers what the sign-in tells.</summary>
    public AttendanceView SignIn(ApiCall call)
    {
        var (attendance, account) = (call.Store.Attendance, call.AccountId);
        var today = Day(call.Now);
        var state = attendance.Of(account);
        // A clock set back finds the day already counted, and counts nothing.
        var isNewDay = state == null || string.CompareOrdinal(today, state.LastDay) > 0;
        if (isNewDay)
        {
            state = NextDay(state, today);
            attendance.Set(account, state);
            SendDayRewards(call, state);
        }
        return View(state!, today, isNewDay);
    }

    private AttendanceState NextDay(AttendanceState? last, string today)
    {
        var yesterday = Day(DateTimeOffset.ParseExact(today, "yyyyMMdd", CultureInfo.InvariantCulture).AddDays(-1));
        var isNewRound = last == null || last.BoardDays >= tables.AttendBoardDays;
        return new AttendanceState
        {
            LastDay = today,
            BoardDays = isNewRound ? 1 : last!.BoardDays + 1,
            Claims = isNewRound ? 0 : last!.Claims,
            Total = (last?.Total ?? 0) + 1,
            Streak = last?.LastDay == yesterday ? last.Streak + 1 : 1,
        };
    }

    private void SendDayRewards(ApiCall call, AttendanceState state)
    {
        var mailbox = call.Store.Mailbox;
        var board = NumberText(state.BoardDays);
        if (tables.AttendDays.FirstOrDefault(row => row.Day == state.BoardDays) is { } day)
            mailbox.SendReward(call.AccountId, "LETTER_ATTEND_DAY", [board], day.Reward, call.Now);
        foreach (var row in SerialDays(call.Now, SerialDay(state)))
            mailbox.SendReward(call.AccountId, "LETTER_ATTEND_SERIAL", [NumberText(row.Day)], row.Reward, call.Now);
    }

    private Claimed ClaimDays(ApiCall call, ClaimAttendanceDays request)
    {
        var days = request.DAY;
        var (bit, rewardDay) = days switch
        {
            10 => (1, DesignTables.TenDays),
            20 => (2, DesignTables.TwentyDays),
            _ => throw Refusal.BadRequest(),
        };
        var state = call.Store.Attendance.Of(call.AccountId);
        if (state == null || state.BoardDays < days)
            throw Refusal.AttendanceTooFewDays(days);
        if (!call.Store.Attendance.Claim(call.AccountId, bit))
            throw Refusal.AttendanceTaken();
        var reward =
            tables.AttendDays.FirstOrDefault(row => row.Day == rewardDay)?.Reward ?? throw Refusal.NotAvailable();
        call.Store.Mailbox.SendReward(call.AccountId, "LETTER_ATTEND_DAYS", [NumberText(days)], reward, call.Now);
        return new(1);
    }

    /// <param name="isNewDay">The days in a row greet only the first sign-in of a day, which their reward is for.</param>
    private AttendanceView View(AttendanceState state, string today, bool isNewDay)
    {
        // On a day not yet counted the board shows the day that signing in will mark.
        var isCounted = state.LastDay == today;
        var isNewRound = !isCounted && state.BoardDays >= tables.AttendBoardDays;
        var attended = isNewRound ? 0 : state.BoardDays;
        return new AttendanceView(
            [.. Enumerable.Range(1, attended)],
            isCounted ? state.BoardDays : attended + 1,
            isNewRound ? [0, 0] : [state.HasClaimed(1) ? 1 : 0, state.HasClaimed(2) ? 1 : 0],
            state.Total,
            isNewDay ? [.. SerialEvents(today).Select(id => new InARowReached(id, SerialDay(state)))] : []
        );
    }

    /// <summary>The day of a seven-day event that the streak has reached; a longer streak starts it again.</summary>
    private static int SerialDay(AttendanceState state) => (Math.Max(state.Streak, 1) - 1) % 7 + 1;

    private IEnumerable<int> SerialEvents(string today) =>
        tables
            .AttendSerial.Where(row =>
                string.CompareOrdinal(row.StartDate, today) <= 0 && string.CompareOrdinal(today, row.EndDate) <= 0
            )
            .Select(row => row.Id)
            .Distinct();

    private IEnumerable<AttendSerialRow> SerialDays(DateTimeOffset now, int day)
    {
        var events = SerialEvents(Day(now)).ToHashSet();
        return tables.AttendSerial.Where(row => events.Contains(row.Id) && row.Day == day);
    }

    private static InARowDay SerialView(AttendSerialRow row) =>
        new(
            row.Id,
            row.StartDate,
            row.EndDate,
            row.Title,
            row.ItemName,
            row.Day,
            (int)row.Reward.Kind,
            row.Reward.Amount,
            row.Reward.Items.ElementAtOrDefault(1),
            row.Reward.Items.ElementAtOrDefault(2),
            row.Icon
        );

    public static string Day(DateTimeOffset now) => now.UtcDateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    private static string NumberText(int number) => number.ToString(CultureInfo.InvariantCulture);
}
