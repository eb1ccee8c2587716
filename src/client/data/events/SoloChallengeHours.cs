namespace Zarn.Client.Data.Events;

/// <summary>The solo challenge's play hours and its reward bars, worked out from the state the server sends.</summary>
public static class SoloChallengeHours
{
    public const int WeekHours = 168;

    /// <summary>
    /// Every UTC hour in which a run can start, each once. Hours come in pairs (start, end) that open the hours from
    /// start up to end, wrapping past midnight. An odd count or an hour outside 0 to 23 is refused whole, since any
    /// reading of it would open other hours than the server's.
    /// </summary>
    public static List<int> UtcHours(IReadOnlyList<int> time)
    {
        var hours = new List<int>();
        if (!IsSound(time))
            return hours;
        for (var pair = 0; pair < time.Count; pair += 2)
        for (
            var (hour, step) = (time[pair], 0);
            hour != time[pair + 1] && step < 24;
            (hour, step) = ((hour + 1) % 24, step + 1)
        )
            if (!hours.Contains(hour))
                hours.Add(hour);
        return hours;
    }

    public static bool IsSound(IReadOnlyList<int> time) =>
        time.Count % 2 == 0 && time.All(hour => hour is >= 0 and <= 23);

    /// <summary>The values of the pairs moved to the local hours of <paramref name="zone"/>, in order.</summary>
    public static List<int> LocalValues(IReadOnlyList<int> time, DateTime utcNow, TimeZoneInfo zone)
    {
        if (!IsSound(time))
            return [];
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utcNow, DateTimeKind.Utc), zone);
        var shift = (local.Hour - utcNow.Hour + 24) % 24;
        return [.. time.Select(value => (shift + value) % 24)];
    }

    /// <summary>The score range of the daily reward that the bar is filling: the ready one, else the one being earned.</summary>
    public static int[]? RewardPoint(int dayIdx, int dayScore, IReadOnlyList<M_SD_REWARD> daily)
    {
        if (dayIdx > 0)
            return daily.ElementAtOrDefault(dayIdx - 1)?.RANK;
        foreach (var row in daily)
            if (row.RANK is [var lower, var upper, ..] && lower <= dayScore && dayScore < upper)
                return row.RANK;
        return null;
    }

    public static float DayBarValue(int[]? range, int dayScore)
    {
        if (range is not [var lower, var upper, ..])
            return 1;
        var span = upper - lower;
        if (span <= 0)
            return 1;
        var done = Math.Clamp(dayScore - lower, 0, span);
        return Math.Clamp((float)done / span, 0, 1);
    }

    public static string DayRewardText(int[]? range, int dayScore) =>
        range is [_, var upper, ..] ? $"{dayScore} / {upper}" : "MAX";

    /// <summary>How much of the week has gone, so that the bar fills over its 168 hours.</summary>
    public static float WeekBarValue(TimeSpan left) =>
        Math.Clamp((float)((WeekHours - left.TotalHours) / WeekHours), 0, 1);
}

/// <summary>A solo challenge run that the player has started from its lobby and not yet left.</summary>
public static class SoloChallengeRun
{
    public static bool IsActive { get; set; }
}
