namespace Zarn.Client.Web;

public partial class HttpManager
{
    /// <summary>
    /// Reports the record's figures. Calls back with the error, which is shown, or with the result once what it
    /// changes in the own player is applied (null for an empty or unreadable reply).
    /// </summary>
    public static void WWW_BattleResult(M_PLAY_RECORD record, Action<M_ERROR?, M_BATTLE_RESULT?> cb) =>
        WWW_Reply(
            record.Report(),
            (error, paid) =>
            {
                ShowInRed(error);
                var result = M_BATTLE_RESULT.Of(paid);
                result?.ApplyTo(Player);
                cb(error, result);
            }
        );

    public static void WWW_WeaponKDReport(M_WEAPON_KD_REPORT record) =>
        WWW_Reply(
            new ReportWeaponKills([.. record.WEAPON_KD_LIST.Select(kd => new WeaponUsage(kd.ID, kd.KILL, kd.DEATH))]),
            (error, _) => ShowInRed(error)
        );

    /// <summary>Calls back with the ranking, or with the error, which is shown; an unreadable reply gives none.</summary>
    public static void WWW_WeaponKDList(
        string season,
        TYPE_WEAPON typeWeapon,
        Action<M_ERROR?, M_WEAPON_KD_LIST?> cb
    ) =>
        WWW_Reply(
            new WeaponRanking(season, typeWeapon.ToString()),
            (error, page) =>
            {
                ShowInRed(error);
                cb(error, page == null ? null : M_WEAPON_KD_LIST.Of(page));
            }
        );

    /// <summary>Calls back with the own entries, by ranking type, that the reply carries, or with the error.</summary>
    /// <remarks>An unreadable reply gives no entries, and neither does an error.</remarks>
    public static void WWW_UserRank(int guid, Action<M_ERROR?, IReadOnlyDictionary<int, UserRankData>?> cb) =>
        WWW_Reply(new PlayerRank(guid), (error, places) => cb(error, places == null ? null : UserRankData.Of(places)));

    /// <summary>Calls back with the page, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_ListRank(
        int _rankType,
        int _rankStartIndex,
        int count,
        Action<M_ERROR?, PlayerRankPage?>? cb
    ) => WWW_Reply(new PlayerRankList(_rankType, Player.ID, _rankStartIndex, count), cb);

    /// <summary>Calls back with the ranking of the weapon type, or with the error; an unreadable reply gives none.</summary>
    public static void WWW_PRACTICE_RANK(TYPE_WEAPON typeWeapon, Action<M_ERROR?, List<M_PRACTICE_RANK>?>? cb) =>
        WWW_Reply(
            new PracticeRanking((int)typeWeapon),
            cb == null
                ? null
                : (error, ranking) =>
                    cb(
                        error,
                        ranking == null
                            ? null
                            :
                            [
                                .. ranking.Select(each => new M_PRACTICE_RANK
                                {
                                    RANK = each.RANK,
                                    ID = each.ID,
                                    NAME = each.NAME,
                                    EXP = each.EXP,
                                    BEST_TIME = each.BEST_TIME,
                                    WEAPON_INDEX = each.WEAPON_INDEX,
                                    WEAPON_GRADE = each.WEAPON_GRADE,
                                }),
                            ]
                    )
        );

    /// <summary>Calls back with the own best run, or with the error; an unreadable reply gives none.</summary>
    public static void WWW_PRACTICE_RECORD_GET(TYPE_WEAPON typeWeapon, Action<M_ERROR?, M_PRACTICE_RANK_GET?>? cb) =>
        WWW_Reply(
            new OwnPracticeRecord((int)typeWeapon),
            cb == null
                ? null
                : (error, best) =>
                    cb(
                        error,
                        best == null
                            ? null
                            : new M_PRACTICE_RANK_GET
                            {
                                BEST_TIME = best.BEST_TIME,
                                WEAPON_INDEX = best.WEAPON_INDEX,
                                WEAPON_GRADE = best.WEAPON_GRADE,
                            }
                    )
        );

    public static void WWW_PRACTICE_RECORD(
        int recordTime,
        int weaponIndex,
        TYPE_WEAPON typeWeapon,
        TYPE_WEAPON_GRADE weaponGrade,
        Action<M_ERROR?, PracticeBest?>? cb
    ) => WWW_Reply(new ReportPracticeRun(recordTime, weaponIndex, (int)typeWeapon, (int)weaponGrade), cb);

    /// <summary>
    /// Asks for the state of the solo challenge and applies the balance that the reply carries. Calls back with the
    /// state or the error; an empty or unreadable reply gives none.
    /// </summary>
    public static void WWW_SD_INFO(Action<M_ERROR?, M_SD_INFO?> cb) =>
        WWW_Reply(
            new SoloInfo(),
            (error, reply) =>
            {
                if (reply != null)
                    Player.Take(reply.M_MONEY);
                cb(error, reply == null ? null : SoloState(reply));
            }
        );

    private static M_SD_INFO SoloState(SoloStatus reply) =>
        new()
        {
            INFO = new()
            {
                DAY_SCORE = reply.INFO.DAY_SCORE,
                DAY_IDX = reply.INFO.DAY_IDX,
                WEEK_TIME = (int)reply.INFO.WEEK_TIME,
                WEEK_IDX = reply.INFO.WEEK_IDX,
                TIME = [.. reply.INFO.TIME],
            },
            NOW_RANK = Standing(reply.NOW_RANK),
            WEEKLY_RANK = Standing(reply.WEEKLY_RANK),
        };

    private static T_SD_RANK Standing(SoloStanding standing) =>
        new()
        {
            SCORE = standing.SCORE,
            RANK = standing.RANK,
            RATIO = standing.RATIO,
        };

    /// <summary>
    /// Pays for a run and applies the balance that the reply carries. Calls back with the error, or with the reply
    /// (null when it is empty or unreadable).
    /// </summary>
    public static void WWW_SD_JOIN(Action<M_ERROR?, Zarn.Messaging.Web.Balance?> cb) => WWW_Paying(new JoinSolo(), cb);

    /// <summary>Buys an entry, applies the balance that the reply carries and calls back with the reply or the error.</summary>
    public static void WWW_SD_BUY(Action<M_ERROR?, Zarn.Messaging.Web.Balance?> cb) =>
        WWW_Paying(new BuySoloEntry(), cb);

    private static void WWW_Paying(
        IWebRequest<Zarn.Messaging.Web.Balance> request,
        Action<M_ERROR?, Zarn.Messaging.Web.Balance?> cb
    ) =>
        WWW_Reply(
            request,
            (error, reply) =>
            {
                if (reply != null)
                    Player.Take(reply.M_MONEY);
                cb(error, reply);
            }
        );

    /// <summary>Calls back with the score that was counted, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_SD_RESULT(int SCORE, Action<M_ERROR?, SoloScored?>? cb) =>
        WWW_Reply(new ReportSolo(SCORE), cb);

    /// <summary>Calls back with the reward tables, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_SD_REWARDS(Action<M_ERROR?, SoloRewardList?> cb) => WWW_Reply(new SoloRewards(), cb);

    /// <summary>
    /// Takes a reward of the solo challenge and applies the balance that the reply carries. Calls back with the reply,
    /// or with the error; an empty or unreadable reply gives nothing.
    /// </summary>
    public static void WWW_SD_DAILY_REWARD(Action<M_ERROR?, SoloDailyClaimed?> cb) =>
        WWW_SoloClaim(new ClaimSoloDailyReward(), cb);

    /// <inheritdoc cref="WWW_SD_DAILY_REWARD"/>
    public static void WWW_SD_WEEKLY_REWARD(Action<M_ERROR?, SoloWeeklyClaimed?> cb) =>
        WWW_SoloClaim(new ClaimSoloWeeklyReward(), cb);

    /// <summary>Takes a reward of the solo challenge: the balance is applied, then the caller hears the reply.</summary>
    private static void WWW_SoloClaim<TClaimed>(IWebRequest<TClaimed> request, Action<M_ERROR?, TClaimed?> cb)
        where TClaimed : class, ISoloClaimed =>
        WWW_Reply(
            request,
            (error, claimed) =>
            {
                if (claimed != null)
                    Player.Take(claimed.M_MONEY);
                cb(error, claimed);
            }
        );

    /// <summary>Calls back with the day's ranking, or with the error; an empty or unreadable reply gives none.</summary>
    public static void WWW_SD_RANKING(Action<M_ERROR?, List<M_RANK>?> cb) =>
        WWW_Reply(new SoloDailyRanking(), (error, ranking) => cb(error, ranking?.ConvertAll(M_RANK.Of)));

    public static void WWW_ZB_INFO(Action<M_ERROR?, ZombieSeason?>? cb) => WWW_Reply(new ZombieInfo(), cb);

    public static void WWW_ZB_REWARDS(Action<M_ERROR?, ZombieRewardList?>? cb) => WWW_Reply(new ZombieRewards(), cb);

    /// <summary>Calls back with what the match paid, or with the error; an empty or unreadable reply gives nothing.</summary>
    public static void WWW_ZB_RESULT(int RESULT, Action<M_ERROR?, ZombiePaid?>? cb) =>
        WWW_Reply(new ReportZombie(RESULT), cb);
}
