namespace Zarn.Messaging.Web;

/// <summary>
/// The own player's figures of a match, by name, as the client counted them; the server caps each by its name.
/// </summary>
[WebCode("battle_result")]
public sealed class ReportMatch : Dictionary<string, object?>, IWebRequest;

/// <summary>A weapon's kills and deaths in a match.</summary>
public sealed record WeaponUsage(int ID, float KILL, float DEATH);

/// <summary>The kills and deaths of the weapons of the three slots in a match.</summary>
[WebCode("weapon_kd_report")]
public sealed record ReportWeaponKills(WeaponUsage?[] WEAPON_KD_LIST) : IWebRequest<Done>;

/// <summary>The ranking of a kind of weapon in a season.</summary>
[WebCode("weapon_kd_list")]
public sealed record WeaponRanking(string SEASON, string WEAPON_TYPE) : IWebRequest<WeaponRankingPage>;

/// <summary>A player's places in the rankings.</summary>
[WebCode("user_rank")]
public sealed record PlayerRank(int GUID) : IWebRequest<PlayerPlaces>;

/// <summary>COUNT players of a ranking from place START_ID on, and the caller GUID's own place.</summary>
[WebCode("user_rank_list")]
public sealed record PlayerRankList(int TYPE, int GUID, int START_ID, int COUNT) : IWebRequest<PlayerRankPage>;

/// <summary>The fastest practice runs with a kind of weapon.</summary>
[WebCode("practice_rank")]
public sealed record PracticeRanking(int WEAPON_TYPE) : IWebRequest<IReadOnlyList<PracticeRankEntry>>;

/// <summary>The caller's fastest practice run with a kind of weapon.</summary>
[WebCode("practice_record_get")]
public sealed record OwnPracticeRecord(int WEAPON_TYPE) : IWebRequest<PracticeBest>;

/// <summary>A practice run's time, in hundredths of a second, and the weapon that ran it.</summary>
[WebCode("practice_record")]
public sealed record ReportPracticeRun(int RECORD_TIME, int WEAPON_INDEX, int WEAPON_TYPE, int WEAPON_GRADE)
    : IWebRequest<PracticeBest>;

[WebCode("sd_game_info")]
public sealed record SoloInfo : IWebRequest;

/// <summary>Spends one of the day's entries of the solo challenge.</summary>
[WebCode("sd_game_join")]
public sealed record JoinSolo : IWebRequest;

/// <summary>Buys another entry of the solo challenge.</summary>
[WebCode("sd_game_buy")]
public sealed record BuySoloEntry : IWebRequest;

[WebCode("sd_game_result")]
public sealed record ReportSolo(int SCORE) : IWebRequest;

[WebCode("sd_reward_list")]
public sealed record SoloRewards : IWebRequest;

[WebCode("sd_reward_daily_receive")]
public sealed record ClaimSoloDailyReward : IWebRequest;

[WebCode("sd_reward_weekly_receive")]
public sealed record ClaimSoloWeeklyReward : IWebRequest;

[WebCode("sd_rank_daily")]
public sealed record SoloDailyRanking : IWebRequest;

[WebCode("zb_game_info")]
public sealed record ZombieInfo : IWebRequest<ZombieSeason>;

[WebCode("zb_reward_list")]
public sealed record ZombieRewards : IWebRequest<ZombieRewardList>;

/// <summary>The outcome of a zombie match: 0 lost, 1 drawn, 2 won.</summary>
[WebCode("zb_game_result")]
public sealed record ReportZombie(int RESULT) : IWebRequest<Done>;

/// <summary>The zombie match's season, which is always null: no room offers the match.</summary>
public sealed record ZombieSeason(string? INFO);

/// <summary>The zombie match's rewards, which are always none.</summary>
public sealed record ZombieRewardList(IReadOnlyList<int> REWARD);

/// <summary>The clan of a ranked player, as the ranking shows it.</summary>
/// <param name="MARK">The clan mark's designs, by layer.</param>
public sealed record RankedClan(string NAME, int[] MARK, int NATION);

/// <summary>What a ranking shows of a player: the figures it is ranked by, and the clan (null for none).</summary>
public sealed record RankedSummary(
    int USER_GUID,
    string NAME,
    int EXP,
    int KILL,
    int DEATH,
    int WIN,
    int LOSE,
    int DRAW,
    RankedClan? CLAN_INFO
);

/// <summary>A player's place in a ranking of TOTAL players; ID and RANK are both the place.</summary>
public sealed record RankEntry(int ID, int RANK, int TOTAL, RankedSummary USER_INFO_SUMMARY);

/// <summary>
/// A player's entry in each ranking (null where the player has none), each with the stamp of the ranking it was
/// taken from.
/// </summary>
public sealed record PlayerPlaces(
    RankEntry? USER_ACCUM_EXP_RANK_INFO,
    string USER_ACCUM_EXP_RANK_TIME,
    RankEntry? USER_ACCUM_KD_RANK_INFO,
    string USER_ACCUM_KD_RANK_TIME,
    RankEntry? USER_ACCUM_WR_RANK_INFO,
    string USER_ACCUM_WR_RANK_TIME,
    RankEntry? USER_WEEK_KD_RANK_INFO,
    string USER_WEEK_KD_RANK_TIME,
    RankEntry? USER_WEEK_WR_RANK_INFO,
    string USER_WEEK_WR_RANK_TIME
);

/// <summary>A page of a ranking and the stamp of the ranking it was taken from.</summary>
public sealed record PlayerRankPage(string USER_RANK_TIME, IReadOnlyList<RankEntry> USER_RANK_INFOS);

/// <summary>The kills and deaths of every weapon of a season's kind.</summary>
public sealed record WeaponRankingPage(string SEASON, string WEAPON_TYPE, IReadOnlyList<WeaponUsage> WEAPON_KD_LIST);

/// <summary>The caller's best practice run with a kind of weapon, all zeros before the first.</summary>
public sealed record PracticeBest(int BEST_TIME, int WEAPON_INDEX, int WEAPON_GRADE);

/// <summary>A place among the fastest practice runs with a kind of weapon.</summary>
public sealed record PracticeRankEntry(
    int RANK,
    int ID,
    string NAME,
    int EXP,
    int BEST_TIME,
    int WEAPON_INDEX,
    int WEAPON_GRADE
);
