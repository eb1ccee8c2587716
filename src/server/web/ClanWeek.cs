namespace Zarn.Server.Web;

/// <summary>The clans' week, which ends on a day of the week at a full hour of the server's clock (UTC).</summary>
internal static class ClanWeek
{
    public const long Length = 7 * 24 * 60 * 60;

    /// <param name="end">The day of the week (0 Sunday) and the hour at which one week ends and the next begins.</param>
    /// <returns>The Unix time at which the week that holds <paramref name="now"/> began.</returns>
    public static long Start(DateTimeOffset now, (int Day, int Hour) end)
    {
        var utc = now.UtcDateTime;
        var daysBack = ((int)utc.DayOfWeek - end.Day + 7) % 7;
        var start = utc.Date.AddDays(-daysBack).AddHours(end.Hour);
        if (start > utc)
            start = start.AddDays(-7);
        return new DateTimeOffset(start, TimeSpan.Zero).ToUnixTimeSeconds();
    }
}
