namespace Zarn.Messaging.Web;

/// <summary>The hot times of the events, for the client of the version.</summary>
[WebCode("event")]
public sealed record HotTimes(int VERSION) : IWebRequest;

/// <summary>The dated event's reward.</summary>
[WebCode("event_20150925")]
public sealed record ClaimDatedEvent : IWebRequest;

[WebCode("event_on_time_check")]
public sealed record CheckEventTime(int EID) : IWebRequest;

/// <summary>The attendance board.</summary>
[WebCode("attend_list")]
public sealed record AttendanceBoard : IWebRequest;

/// <summary>Marks the day on the attendance board, once.</summary>
[WebCode("attend")]
public sealed record Attend : IWebRequest;

/// <summary>Claims the reward for 10 or 20 days of the round.</summary>
[WebCode("attend_1020")]
public sealed record ClaimAttendanceDays(int DAY) : IWebRequest;

/// <summary>The rewards of the days in a row.</summary>
[WebCode("attend_serial")]
public sealed record AttendanceInARow : IWebRequest;

/// <summary>The welcome-back rewards.</summary>
[WebCode("reattend_list")]
public sealed record ComebackRewards : IWebRequest;

[WebCode("reattend")]
public sealed record ClaimComebackReward : IWebRequest;

/// <summary>Reports an achievement's progress CUR, which pays when it completes it.</summary>
[WebCode("mission")]
public sealed record ReportAchievement(int ID, int CUR) : IWebRequest;

/// <inheritdoc cref="ReportAchievement"/>
[WebCode("mission_set")]
public sealed record SetAchievement(int ID, int CUR) : IWebRequest;

/// <summary>The achievements and their progress.</summary>
[WebCode("mission_list")]
public sealed record ListAchievements : IWebRequest;

/// <summary>The missions of the day.</summary>
[WebCode("challenge_goal")]
public sealed record ListDayMissions : IWebRequest;

/// <summary>Claims the reward of the day's mission CHALLENGE.</summary>
[WebCode("challenge_reward")]
public sealed record ClaimDayMission(int CHALLENGE) : IWebRequest;
