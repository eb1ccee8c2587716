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

        GameServices.Notices.Busy(true);
        WWW_ISOK(
            new HotTimes(M_CONFIG.ClientVersion),
            (error, json) =>
            {
                if (error == null && MyJson.TryDeserialize<M_EVENT_HOTTIME>(json) is { } schedule)
                    DataManager.instance.EventHotTime = schedule;
                dele?.Invoke();
                GameServices.Notices.Busy(false);
            }
        );
    }

    public static void WWW_EVENT_20150925(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ClaimDatedEvent(), cb);

    public static void WWW_EVENT_ON_TIME_CHECK(int id, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new CheckEventTime(id), cb);

    public static void WWW_AttendList(Action<M_ERROR?, object?> cb) =>
        RequestMember(new AttendanceBoard(), "M_DAYLY_REWARD", cb);

    public static void WWW_ATTEND(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new Attend(), cb);

    public static void WWW_ATTEND1020(int days, string objName, Action<M_ERROR?, bool, string>? cb) =>
        WWW_ISOK(
            new ClaimAttendanceDays(days),
            (error, json) => cb?.Invoke(error, NumberText.Read(Member(json, "RESULT")) == 1, objName)
        );

    public static void WWW_ContinueAttendList(Action<M_ERROR?, object?> cb) =>
        RequestMember(new AttendanceInARow(), "ATTEND_SERIAL_INFO", cb);

    public static void WWW_ComebackRewardList(Action<M_ERROR?, object?> cb) =>
        RequestMember(new ComebackRewards(), "M_DAYLY_REWARD", cb);

    public static void WWW_AttendComebackUser(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ClaimComebackReward(), cb);

    public static void WWW_MISSION(
        ReportAchievement? data,
        int retry,
        Action<ReportAchievement, int, M_ERROR?, string?> cb
    )
    {
        if (data != null)
            WWW_ISOK(data, (error, json) => cb(data, retry, error, json));
    }

    public static void WWW_MISSION_SYNC(int ID, int CUR) => WWW_ISOK(new SetAchievement(ID, CUR), null);

    public static void WWW_MISSIONS(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ListAchievements(), cb);

    /// <summary>Calls back with the day's missions, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_DAYMISSION(Action<M_ERROR?, M_DAYMISSIONS?> cb) => WWW_ISOKAs(new ListDayMissions(), cb);

    public static void WWW_DAYMISSIONCOMPLETE(int CHALLENGE, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new ClaimDayMission(CHALLENGE), cb);

    private static void RequestMember(IWebRequest request, string key, Action<M_ERROR?, object?> cb) =>
        WWW_ISOK(request, (error, json) => cb(error, error == null ? Member(json, key) : null));

    /// <summary>Starts the wait before the request is sent, so that a poll that fails blocks the next one too.</summary>
    private static bool MayPoll(RemainTime wait)
    {
        if (wait.Remain > 0)
            return false;
        wait.Remain = PollInterval;
        return true;
    }
}
