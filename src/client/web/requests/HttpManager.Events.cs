namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>The least time between two polls of the same kind, in seconds.</summary>
    private const float PollInterval = 30;

    private readonly RemainTime CheckCallTimeByHotTime = new();

    public static void WWW_HotTimeEvent(Action? dele)
    {
        if (!MayPoll(instance.CheckCallTimeByHotTime))
        {
            dele?.Invoke();
            return;
        }

        using var waiting = Waiting();
        WWW_Reply(
            new HotTimes(M_CONFIG.ClientVersion),
            (_, reply) =>
            {
                if (reply != null)
                    DataManager.instance.EventHotTime = Schedule(reply);
                dele?.Invoke();
            }
        );
    }

    public static void WWW_EVENT_20150925(Action<M_ERROR?, Done?> cb) => WWW_Reply(new ClaimDatedEvent(), cb);

    public static void WWW_EVENT_ON_TIME_CHECK(int id, Action<M_ERROR?, Done?>? cb) =>
        WWW_Reply(new CheckEventTime(id), cb);

    /// <summary>Calls back with the board's days, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_AttendList(Action<M_ERROR?, List<M_DAYLY_REWARD>?> cb) =>
        WWW_Reply(new AttendanceBoard(), (error, reply) => cb(error, Days(reply?.M_DAYLY_REWARD)));

    public static void WWW_ATTEND(Action<M_ERROR?, AttendanceView?> cb) => WWW_Reply(new Attend(), cb);

    public static void WWW_ATTEND1020(int days, string objName, Action<M_ERROR?, bool, string>? cb) =>
        WWW_Reply(new ClaimAttendanceDays(days), (error, claimed) => cb?.Invoke(error, claimed?.RESULT == 1, objName));

    /// <summary>Calls back with the rows of the events of days in a row, or with the error; an unreadable reply gives none.</summary>
    public static void WWW_ContinueAttendList(Action<M_ERROR?, List<M_CONTINUEATTEND_DATA>?> cb) =>
        WWW_Reply(new AttendanceInARow(), (error, reply) => cb(error, InARow(reply?.ATTEND_SERIAL_INFO)));

    /// <inheritdoc cref="WWW_AttendList"/>
    public static void WWW_ComebackRewardList(Action<M_ERROR?, List<M_DAYLY_REWARD>?> cb) =>
        WWW_Reply(new ComebackRewards(), (error, reply) => cb(error, Days(reply?.M_DAYLY_REWARD)));

    public static void WWW_AttendComebackUser(Action<M_ERROR?, Done?> cb) => WWW_Reply(new ClaimComebackReward(), cb);

    /// <summary>Reports an achievement's progress, and calls back with the progress that the server counted.</summary>
    public static void WWW_MISSION(
        ReportAchievement? data,
        int retry,
        Action<ReportAchievement, int, M_ERROR?, AchievementProgress?> cb
    )
    {
        if (data != null)
            WWW_Reply(data, (error, progress) => cb(data, retry, error, progress));
    }

    public static void WWW_MISSION_SYNC(int ID, int CUR) => WWW_Reply(new SetAchievement(ID, CUR), null);

    /// <summary>Calls back with the reply, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_MISSIONS(Action<M_ERROR?, Achievements?> cb) => WWW_Reply(new ListAchievements(), cb);

    /// <summary>Calls back with the day's missions, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_DAYMISSION(Action<M_ERROR?, DayMissionBoard?> cb) => WWW_Reply(new ListDayMissions(), cb);

    public static void WWW_DAYMISSIONCOMPLETE(int CHALLENGE, Action<M_ERROR?, DayMissionClaimed?> cb) =>
        WWW_Reply(new ClaimDayMission(CHALLENGE), cb);

    // The replies above, as the client's own rows.
    private static M_EVENT_HOTTIME Schedule(HotTimeEvents reply) =>
        new()
        {
            HOT_TIME_EVENT =
            [
                .. reply.HOT_TIME_EVENT.Select(each => new HOT_TIME_EVENT
                {
                    TYPE = (TYPE_HOTTIME_EVENT)each.TYPE,
                    START_TIME = each.START_TIME,
                    END_TIME = each.END_TIME,
                    RATE = each.RATE,
                }),
            ],
            NOW_TIC = reply.NOW_TIC,
        };

    private static List<M_DAYLY_REWARD>? Days(IReadOnlyList<AttendanceDay>? days) =>
        days == null
            ? null
            :
            [
                .. days.Select(day => new M_DAYLY_REWARD
                {
                    DAY = day.DAY,
                    TYPE = (TYPE_REWARD)day.TYPE,
                    ITEM = day.ITEM,
                    ICON = day.ICON,
                }),
            ];

    private static List<M_CONTINUEATTEND_DATA>? InARow(IReadOnlyList<InARowDay>? days) =>
        days == null
            ? null
            :
            [
                .. days.Select(day => new M_CONTINUEATTEND_DATA
                {
                    ID = day.ID,
                    START_DATE = day.START_DATE,
                    END_DATE = day.END_DATE,
                    TITLE = day.TITLE,
                    ITEM_NAME = day.ITEM_NAME,
                    COUNT = day.COUNT,
                    REWARD_TYPE = (TYPE_REWARD)day.REWARD_TYPE,
                    REWARD_ID = day.REWARD_ID,
                    REWARD_PARAM_1 = day.REWARD_PARAM_1,
                    REWARD_PARAM_2 = day.REWARD_PARAM_2,
                    ICON = day.ICON,
                }),
            ];

    /// <summary>Starts the wait before the request is sent, so that a poll that fails blocks the next one too.</summary>
    private static bool MayPoll(RemainTime wait)
    {
        if (wait.Remain > 0)
            return false;
        wait.Remain = PollInterval;
        return true;
    }
}
