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
            "event",
            new { VERSION = M_CONFIG.ClientVersion },
            (error, json) =>
            {
                if (error == null && MyJson.TryDeserialize<M_EVENT_HOTTIME>(json) is { } schedule)
                    DataManager.instance.EventHotTime = schedule;
                dele?.Invoke();
                GameServices.Notices.Busy(false);
            }
        );
    }

    public static void WWW_EVENT_20150925(Action<M_ERROR?, string?>? cb) => WWW_ISOK("event_20150925", null, cb);

    public static void WWW_EVENT_ON_TIME_CHECK(int id, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("event_on_time_check", new { EID = id }, cb);

    public static void WWW_AttendList(Action<M_ERROR?, object?> cb) =>
        RequestMember("attend_list", "M_DAYLY_REWARD", cb);

    public static void WWW_ATTEND(Action<M_ERROR?, string?>? cb) => WWW_ISOK("attend", null, cb);

    public static void WWW_ATTEND1020(int days, string objName, Action<M_ERROR?, bool, string>? cb) =>
        WWW_ISOK(
            "attend_1020",
            new { DAY = days },
            (error, json) => cb?.Invoke(error, NumberText.Read(Member(json, "RESULT")) == 1, objName)
        );

    public static void WWW_ContinueAttendList(Action<M_ERROR?, object?> cb) =>
        RequestMember("attend_serial", "ATTEND_SERIAL_INFO", cb);

    public static void WWW_ComebackRewardList(Action<M_ERROR?, object?> cb) =>
        RequestMember("reattend_list", "M_DAYLY_REWARD", cb);

    public static void WWW_AttendComebackUser(Action<M_ERROR?, string?>? cb) => WWW_ISOK("reattend", null, cb);

    public static void WWW_MISSION(object? data, int retry, Action<object, int, M_ERROR?, string?> cb)
    {
        if (data != null)
            WWW_ISOK("mission", data, (error, json) => cb(data, retry, error, json));
    }

    public static void WWW_MISSION_SYNC(int ID, int CUR) => WWW_ISOK("mission_set", new { ID, CUR }, null);

    public static void WWW_MISSIONS(Action<M_ERROR?, string?>? cb) => WWW_ISOK("mission_list", null, cb);

    public static void WWW_DAYMISSION(Action<M_ERROR?, string?>? cb) => WWW_ISOK("challenge_goal", null, cb);

    public static void WWW_DAYMISSIONCOMPLETE(int CHALLENGE, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("challenge_reward", new { CHALLENGE }, cb);

    private static void RequestMember(string protocol, string key, Action<M_ERROR?, object?> cb) =>
        WWW_ISOK(protocol, null, (error, json) => cb(error, error == null ? Member(json, key) : null));

    /// <summary>Starts the wait before the request is sent, so that a poll that fails blocks the next one too.</summary>
    private static bool MayPoll(RemainTime wait)
    {
        if (wait.Remain > 0)
            return false;
        wait.Remain = PollInterval;
        return true;
    }
}
