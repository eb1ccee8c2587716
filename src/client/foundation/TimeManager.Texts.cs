/*
 * Turns times into text, mostly through localized formats. The overloads that take a Unix time get
 * the span from getTimeRemain, which follows the server, and pass it to their static twins, which
 * read no clock. Each switch tests the largest unit first, so the first match decides the wording.
 * A negative span gives empty text.
 */
using System.Globalization;

namespace Zarn.Client.Foundation;

public partial class TimeManager
{
    public string getRemainString(long time) => getRemainString(getTimeRemain(time));

    /// <summary>A remaining time in its two largest units; empty for a second or less.</summary>
    public static string getRemainString(TimeSpan span) =>
        span switch
        {
            { TotalDays: >= 1 } => Localization.Format("TIME_DD_HH", span.Days, span.Hours),
            { TotalHours: >= 1 } => Localization.Format("TIME_HH_MM", span.Hours, span.Minutes),
            { TotalMinutes: >= 1 } => Localization.Format("TIME_MM_SS", span.Minutes, span.Seconds),
            { TotalSeconds: > 1 } => Localization.Format("TIME_SS", span.Seconds),
            _ => "",
        };

    /// <summary>
    /// The unit tests are strict, so exactly one day reads as 24 hours and exactly one hour as 60
    /// minutes.
    /// </summary>
    public string getRemainStringTiny(long time) => getRemainStringTiny(getTimeRemain(time));

    /// <summary>A remaining time in its largest unit; empty for a second or less.</summary>
    public static string getRemainStringTiny(TimeSpan span) =>
        span switch
        {
            { TotalDays: > 1 } => Localization.Format("TIME_DD", span.Days),
            { TotalHours: > 1 } => Localization.Format("TIME_HH", (int)span.TotalHours),
            { TotalMinutes: > 1 } => Localization.Format("TIME_MM", (int)span.TotalMinutes),
            { TotalSeconds: > 1 } => Localization.Format("TIME_SS", (int)span.TotalSeconds),
            _ => "",
        };

    /// <summary>
    /// Days are folded into the hours: 1 day and 2 hours gives 26:00:00.
    /// </summary>
    public static string getRemainStringCustom(TimeSpan span) =>
        span < TimeSpan.Zero ? "" : $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";

    public static string getMatchTime(int seconds) => seconds < 0 ? "" : $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>
    /// Less than a minute is raised to 1, and exactly one hour still reads as 60 minutes.
    /// </summary>
    public static string GetAgoString(TimeSpan span) =>
        span switch
        {
            { Ticks: < 0 } => "",
            { TotalDays: > 180 } => Localization.Get("FRIEND_UI_035"),
            { TotalDays: > 1 } => Localization.Format("TIME_DD_AGO", span.Days),
            { TotalHours: > 1 } => Localization.Format("TIME_HH_AGO", (int)span.TotalHours),
            _ => Localization.Format("TIME_MM_AGO", Math.Max(1, (int)span.TotalMinutes)),
        };

    /// <summary>
    /// Takes UTC DateTime ticks, not Unix seconds, and measures against the device's clock; a later
    /// moment gives a negative span.
    /// </summary>
    public static TimeSpan GetAgoTime(long ticks) => new(Clock.UtcNow.Ticks - ticks);

    public static string GetDateTime(DateTime date) =>
        Localization.Format("DATE_YYYYMMDD", date.Year, $"{date.Month:00}", $"{date.Day:00}");

    /// <summary>
    /// ToLocalTime takes a time without an offset as UTC; malformed text throws.
    /// </summary>
    public string? GetLocalShotTime(string? time) =>
        string.IsNullOrEmpty(time)
            ? null
            : DateTime.Parse(time, CultureInfo.InvariantCulture).ToLocalTime().ToShortTimeString();
}
