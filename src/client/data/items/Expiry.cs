namespace Zarn.Client.Data.Items;

/// <summary>
/// Reads an item's time limit: seconds as text, where empty or "0" means none. An owned item carries the Unix time at
/// which it ends; a reward that has not been taken yet carries how long it will last.
/// </summary>
internal static class Expiry
{
    public static bool IsSet(string? limit) => NumberText.Read(limit) != 0;

    /// <summary>Zero once the end has passed, and without a limit.</summary>
    public static TimeSpan Remaining(string? end) =>
        IsSet(end) && TimeManager.instance.getTimeRemain(NumberText.Read(end)) is { Ticks: > 0 } left
            ? left
            : TimeSpan.Zero;

    public static long RemainingTicks(string? end) => Remaining(end).Ticks is > 0 and var ticks ? ticks : -1;

    public static bool HasPassed(string? end) => IsSet(end) && Remaining(end) == TimeSpan.Zero;

    public static string Text(string? limit, bool isDuration) =>
        !IsSet(limit) ? ""
        : isDuration ? DurationText(NumberText.Read(limit))
        : TimeManager.getRemainStringTiny(Remaining(limit));

    /// <summary>The extra second makes a whole day read as one day rather than as 24 hours.</summary>
    public static string DurationText(long seconds) =>
        TimeManager.getRemainStringTiny(TimeSpan.FromSeconds(seconds + 1));
}
