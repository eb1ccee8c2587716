namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>The record's fields travel as the match's figures, by name and in their order.</summary>
    public static void WWW_BattleResult(M_PLAY_RECORD record, Action<M_ERROR?, string?> cb) =>
        WWW_ISOK(MyJson.Deserialize<ReportMatch>(MyJson.SerializeBody(record))!, ShowingErrors(cb));

    public static void WWW_WeaponKDReport(M_WEAPON_KD_REPORT record) =>
        WWW_ISOK(
            new ReportWeaponKills([.. record.WEAPON_KD_LIST.Select(kd => new WeaponUsage(kd.ID, kd.KILL, kd.DEATH))]),
            ShowingErrors(null)
        );

    public static void WWW_WeaponKDList(string season, TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?> cb) =>
        WWW_ISOK(new WeaponRanking(season, typeWeapon.ToString()), ShowingErrors(cb));

    public static void WWW_UserRank(int guid, Action<M_ERROR?, string?>? cb) => WWW_ISOK(new PlayerRank(guid), cb);

    public static void WWW_ListRank(int _rankType, int _rankStartIndex, int count, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new PlayerRankList(_rankType, Player.ID, _rankStartIndex, count), cb);

    public static void WWW_PRACTICE_RANK(TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new PracticeRanking((int)typeWeapon), cb);

    public static void WWW_PRACTICE_RECORD_GET(TYPE_WEAPON typeWeapon, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new OwnPracticeRecord((int)typeWeapon), cb);

    public static void WWW_PRACTICE_RECORD(
        int recordTime,
        int weaponIndex,
        TYPE_WEAPON typeWeapon,
        TYPE_WEAPON_GRADE weaponGrade,
        Action<M_ERROR?, string?>? cb
    ) => WWW_ISOK(new ReportPracticeRun(recordTime, weaponIndex, (int)typeWeapon, (int)weaponGrade), cb);

    public static void WWW_SD_INFO(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new SoloInfo(), cb);

    public static void WWW_SD_JOIN(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new JoinSolo(), cb);

    public static void WWW_SD_BUY(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new BuySoloEntry(), cb);

    public static void WWW_SD_RESULT(int SCORE, Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ReportSolo(SCORE), cb);

    public static void WWW_SD_REWARDS(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new SoloRewards(), cb);

    public static void WWW_SD_DAILY_REWARD(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ClaimSoloDailyReward(), cb);

    public static void WWW_SD_WEEKLY_REWARD(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ClaimSoloWeeklyReward(), cb);

    public static void WWW_SD_RANKING(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new SoloDailyRanking(), cb);

    public static void WWW_ZB_INFO(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ZombieInfo(), cb);

    public static void WWW_ZB_REWARDS(Action<M_ERROR?, string?>? cb) => WWW_ISOK(new ZombieRewards(), cb);

    public static void WWW_ZB_RESULT(int RESULT, Action<M_ERROR?, string?>? cb) =>
        WWW_ISOK(new ReportZombie(RESULT), cb);

    private static Action<M_ERROR?, string?> ShowingErrors(Action<M_ERROR?, string?>? cb) =>
        (error, json) =>
        {
            ShowInRed(error);
            cb?.Invoke(error, json);
        };
}
