namespace Zarn.Messaging.Web;

/// <summary>The hot times of the events, for the client of the version.</summary>
[WebCode("event")]
public sealed record HotTimes(int VERSION) : IWebRequest<HotTimeEvents>;

/// <summary>The dated event's reward.</summary>
[WebCode("event_20150925")]
public sealed record ClaimDatedEvent : IWebRequest<Done>;

[WebCode("event_on_time_check")]
public sealed record CheckEventTime(int EID) : IWebRequest<Done>;

/// <summary>The attendance board.</summary>
[WebCode("attend_list")]
public sealed record AttendanceBoard : IWebRequest<AttendanceDays>;

/// <summary>Marks the day on the attendance board, once.</summary>
[WebCode("attend")]
public sealed record Attend : IWebRequest<AttendanceView>;

/// <summary>Claims the reward for 10 or 20 days of the round.</summary>
[WebCode("attend_1020")]
public sealed record ClaimAttendanceDays(int DAY) : IWebRequest<Claimed>;

/// <summary>The rewards of the days in a row.</summary>
[WebCode("attend_serial")]
public sealed record AttendanceInARow : IWebRequest<AttendanceInARowDays>;

/// <summary>The welcome-back rewards.</summary>
[WebCode("reattend_list")]
public sealed record ComebackRewards : IWebRequest<ComebackDays>;

[WebCode("reattend")]
public sealed record ClaimComebackReward : IWebRequest<Done>;

/// <summary>Reports an achievement's progress CUR, which pays when it completes it.</summary>
[WebCode("mission")]
public sealed record ReportAchievement(int ID, int CUR) : IWebRequest<AchievementProgress>;

/// <inheritdoc cref="ReportAchievement"/>
[WebCode("mission_set")]
public sealed record SetAchievement(int ID, int CUR) : IWebRequest<AchievementProgress>;

/// <summary>The achievements and their progress.</summary>
[WebCode("mission_list")]
public sealed record ListAchievements : IWebRequest<Achievements>;

/// <summary>The missions of the day.</summary>
[WebCode("challenge_goal")]
public sealed record ListDayMissions : IWebRequest<DayMissionBoard>;

/// <summary>Claims the reward of the day's mission CHALLENGE.</summary>
[WebCode("challenge_reward")]
public sealed record ClaimDayMission(int CHALLENGE) : IWebRequest<DayMissionClaimed>;

/// <summary>A reward of a kind and its items, as a mission or a letter shows it.</summary>
public sealed record RewardView(int TYPE, int[] ITEM);

/// <summary>A mission of the day and how far the caller has come in it.</summary>
/// <param name="ATTAIN">How much of COUNT is done, at most COUNT.</param>
/// <param name="GIVE">1 once its reward was taken.</param>
public sealed record DayMission(string GOAL, int CODE, int COUNT, int ATTAIN, RewardView REWARD, int GIVE);

/// <summary>The day's missions, with the reward for finishing them all (null on a day without missions).</summary>
public sealed record DayMissionBoard(
    IReadOnlyList<DayMission> DAYMISSION,
    RewardView? ALLCLEAR_REWARD,
    int ALLCLEAR_GIVE
);

/// <summary>The mission whose reward was sent; 0 is the reward for finishing them all.</summary>
public sealed record DayMissionClaimed(int CHALLENGE);

/// <summary>How far the caller has come in an achievement, as the server counted it.</summary>
/// <param name="CUR">The progress, at most MAX.</param>
/// <param name="COMPLETE">1 once MAX is reached.</param>
public sealed record AchievementProgress(int ID, int CUR, int MAX, int COMPLETE);

/// <summary>Every achievement and the caller's progress in it.</summary>
/// <param name="MISSION">Always written; a reply without it is read as one that changes no progress.</param>
public sealed record Achievements(IReadOnlyList<AchievementProgress>? MISSION = null);

/// <summary>A day's reward on the attendance board.</summary>
public sealed record AttendanceDay(int DAY, int TYPE, int[] ITEM, string ICON);

/// <summary>The attendance board's rewards, day by day.</summary>
public sealed record AttendanceDays(IReadOnlyList<AttendanceDay> M_DAYLY_REWARD);

/// <summary>The welcome-back rewards, of which there are none.</summary>
public sealed record ComebackDays(IReadOnlyList<AttendanceDay> M_DAYLY_REWARD);

/// <summary>A day's reward of an event of days in a row. Dates are written yyyyMMdd.</summary>
/// <param name="COUNT">The day of the row that it rewards.</param>
/// <param name="REWARD_ID">The reward's amount or id; its further items follow in the params.</param>
public sealed record InARowDay(
    int ID,
    string START_DATE,
    string END_DATE,
    string TITLE,
    string ITEM_NAME,
    int COUNT,
    int REWARD_TYPE,
    int REWARD_ID,
    int REWARD_PARAM_1,
    int REWARD_PARAM_2,
    string ICON
);

/// <summary>The rewards of the events of days in a row.</summary>
public sealed record AttendanceInARowDays(IReadOnlyList<InARowDay> ATTEND_SERIAL_INFO);

/// <summary>An event of days in a row that the day counted in, and the day of the row it reached.</summary>
public sealed record InARowReached(int ID, int COUNT);

/// <summary>The attendance board as the caller stands on it.</summary>
/// <param name="ATTEND">The days of the round attended.</param>
/// <param name="TODAY">The day of the round that today is, or will be once signed in.</param>
/// <param name="ACC1020">Whether the rewards for 10 and 20 days were taken, 1 or 0 each.</param>
/// <param name="COUNT">Every day attended.</param>
/// <param name="ATTEND_SERIAL">The events of days in a row that this sign-in counted in; empty on a day counted before.</param>
public sealed record AttendanceView(int[] ATTEND, int TODAY, int[] ACC1020, int COUNT, InARowReached[] ATTEND_SERIAL);

/// <summary>Always 1: the reward was sent.</summary>
public sealed record Claimed(int RESULT);

/// <summary>A time in which a kind of reward is raised by RATE percent; the times are written yyyy-MM-dd HH:mm:ss.</summary>
public sealed record HotTimeEvent(int TYPE, string START_TIME, string END_TIME, int RATE);

/// <summary>The hot times not yet over, and the server's clock in Unix seconds.</summary>
public sealed record HotTimeEvents(IReadOnlyList<HotTimeEvent> HOT_TIME_EVENT, long NOW_TIC);
