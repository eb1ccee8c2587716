namespace Zarn.Client.Web;

public partial class HttpManager
{
    public static void WWW_BattleResult(M_PLAY_RECORD record, Action<M_ERROR?, string?> cb) =>
        WWW_ISOK("battle_result", record, ShowingErrors(cb));

    public static void WWW_WeaponKDReport(M_WEAPON_KD_REPORT record) =>
        WWW_ISOK("weapon_kd_report", record, ShowingErrors(null));

    public static void WWW_WeaponKDList(string season, TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?> cb) =>
        WWW_ISOK("weapon_kd_list", new { SEASON = season, WEAPON_TYPE = typeWeapon.ToString() }, ShowingErrors(cb));

    public static void WWW_UserRank(int guid, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("user_rank", new { GUID = guid }, cb);

    public static void WWW_ListRank(int _rankType, int _rankStartIndex, int count, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(
            "user_rank_list",
            new
            {
                TYPE = _rankType,
                GUID = Player.ID,
                START_ID = _rankStartIndex,
                COUNT = count,
            },
            cb
        );

    public static void WWW_PRACTICE_RANK(TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("practice_rank", new { WEAPON_TYPE = typeWeapon }, cb);

    public static void WWW_PRACTICE_RECORD_GET(TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("practice_record_get", new { WEAPON_TYPE = typeWeapon }, cb);

    public static void WWW_PRACTICE_RECORD(
        int recordTime,
        int weaponIndex,
        TYPE_WEAPON typeWeapon,
        TYPE_WEAPON_GRADE weaponGrade,
        Action<M_ERROR?, string?>? cb
    ) =>
        WWW_ISOK(
            "practice_record",
            new
            {
                RECORD_TIME = recordTime,
                WEAPON_INDEX = weaponIndex,
                WEAPON_TYPE = typeWeapon,
                WEAPON_GRADE = weaponGrade,
            },
            cb
        );

    public static void WWW_SD_INFO(Action<M_ERROR?, string?>? cb) => WWW_ISOK("sd_game_info", null, cb);

    public static void WWW_SD_JOIN(Action<M_ERROR?, string?>? cb) => WWW_ISOK("sd_game_join", null, cb);

    public static void WWW_SD_BUY(Action<M_ERROR?, string?>? cb) => WWW_ISOK("sd_game_buy", null, cb);

    public static void WWW_SD_RESULT(int SCORE, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("sd_game_result", new { SCORE }, cb);

    public static void WWW_SD_REWARDS(Action<M_ERROR?, string?>? cb) => WWW_ISOK("sd_reward_list", null, cb);

    public static void WWW_SD_DAILY_REWARD(Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("sd_reward_daily_receive", null, cb);

    public static void WWW_SD_WEEKLY_REWARD(Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("sd_reward_weekly_receive", null, cb);

    public static void WWW_SD_RANKING(Action<M_ERROR?, string?>? cb) => WWW_ISOK("sd_rank_daily", null, cb);

    public static void WWW_ZB_INFO(Action<M_ERROR?, string?>? cb) => WWW_ISOK("zb_game_info", null, cb);

    public static void WWW_ZB_REWARDS(Action<M_ERROR?, string?>? cb) => WWW_ISOK("zb_reward_list", null, cb);

    public static void WWW_ZB_RESULT(int RESULT, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK("zb_game_result", new { RESULT }, cb);

    private static Action<M_ERROR?, string?> ShowingErrors(Action<M_ERROR?, string?>? cb) =>
        (error, json) =>
        {
            ShowInRed(error);
            cb?.Invoke(error, json);
        };
}
