namespace Zarn.Client.Foundation;

/// <summary>The clock that follows the server rather than the device. Unix times are whole seconds, dates are UTC.</summary>
public sealed partial class TimeManager : Singleton<TimeManager>
{
    public const float GetTimeGap = 60f;
    public const float GetDayMin = 1440f;
    public const float GetDaySec = 86400f;
    public const float GetHourSec = 3600f;

    private const long Year3000 = 32_503_680_000;

    // Seconds before each list may be requested again.
    public float FriendUpdateTime;
    public float ClanFriendUpdateTime;

    // How far the device's clock is ahead of the server's.
    private TimeSpan ts;
    private long tick_source;
    private long StartTimeControl;

    protected override void OnUpdate()
    {
        if (FriendUpdateTime > 0)
            FriendUpdateTime -= Clock.Delta;
        if (ClanFriendUpdateTime > 0)
            ClanFriendUpdateTime -= Clock.Delta;
    }

    /// <summary>Times come from servers and other players, so one beyond the calendar is held within it.</summary>
    public static DateTime getUnixDateTime(long time) => DateTime.UnixEpoch.AddSeconds(Math.Clamp(time, 0, Year3000));

    public void setTick(long serverTime)
    {
        StartTimeControl = (long)RealTime.time;
        tick_source = serverTime;
        ts = getDateTimeDevice() - getUnixDateTime(serverTime);
    }

    public DateTime getDateTimeDevice() => Clock.UtcNow;

    public DateTime CurDateTime() => getDateTimeDevice() - ts;

    public long getUnixTime() => (long)(CurDateTime() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The server's time reckoned from the running time alone, which a change of the device's clock cannot move.</summary>
    public DateTime getServerTimeByStartUp() => getUnixDateTime(tick_source + (long)RealTime.time - StartTimeControl);

    public TimeSpan getTimeRemain(long time) => getUnixDateTime(time) - CurDateTime();

    /// <summary>The seconds since midnight.</summary>
    public float GetTodayRemainTime2Sec() => (float)CurDateTime().TimeOfDay.TotalSeconds;

    /// <summary>The seconds until a minute of today; negative once it has passed.</summary>
    public float GetRemainFreeTime(int minuteOfDay) => minuteOfDay * GetTimeGap - GetTodayRemainTime2Sec();

    /// <summary>The next moment of a reward that is given at an hour of a weekday, every <paramref name="maxDay"/> days.
    /// Only the minutes and seconds are set to zero; the fraction of the present second stays.</summary>
    public DateTime GetRemainTime(DayOfWeek day, int hour, int maxDay)
    {
        var now = CurDateTime();
        var days = day - now.DayOfWeek;
        if (days < 0 || (days == 0 && now.Hour >= hour))
            days += maxDay;
        return now.Date.AddDays(days).AddHours(hour).AddTicks(now.Ticks % TimeSpan.TicksPerSecond);
    }
}
