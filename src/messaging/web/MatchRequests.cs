namespace Zarn.Messaging.Web;

/// <summary>
/// The own player's figures of a match as the client counted them, in the order in which it writes them. The server
/// trusts none of them as it stands: it caps each one that it pays for or keeps.
/// </summary>
[WebCode("battle_result")]
public sealed record ReportMatch : IWebRequest<MatchPaid>
{
    /// <summary>The seconds played.</summary>
    public int COUNT_TIME { get; init; }

    /// <summary>The outcome: 0 lost, 1 drawn, 2 won.</summary>
    public int WIN { get; init; }

    /// <summary>The room's mode.</summary>
    public int MODE { get; init; }
    public int PASSWORD { get; init; }
    public int ATEAM { get; init; }
    public int BTEAM { get; init; }
    public int MYRANK { get; init; }

    /// <summary>The own side: 0 red, 1 blue, 2 watching, 3 none.</summary>
    public int TEAM { get; init; }
    public int COUNT_DOUBLE { get; init; }
    public int COUNT_MULTI { get; init; }
    public int COUNT_SPECIAL { get; init; }
    public int RIFLE { get; init; }
    public int MACHINE { get; init; }
    public int SNIPER { get; init; }
    public int PISTOL { get; init; }
    public int SHOTGUN { get; init; }
    public int KNIFE { get; init; }
    public int GRENADE { get; init; }
    public int DUALPISTOLS { get; init; }
    public int HEADSHOT { get; init; }

    /// <summary>Team-mates killed with a grenade.</summary>
    public int TEAM_KILL { get; init; }

    /// <summary>Deaths by the own grenade.</summary>
    public int SUICIDE { get; init; }
    public int DEATH { get; init; }
    public int ASSIST { get; init; }
    public int MAX_HP { get; init; }
    public int THROW_GRENADE_COUNT { get; init; }
    public int FIRST_WEAPON_BULLET_COUNT { get; init; }
    public int SECOND_WEAPON_BULLET_COUNT { get; init; }
    public int AI_LEVEL { get; init; }
    public int AI_COUNT { get; init; }
    public int USER_RESULT { get; init; }
    public int TOTAL_KILL { get; init; }
    public int TOTAL_DEATH { get; init; }
    public string VS_CLAN_NAME { get; init; } = "";
    public int CLAN_MASTER_ID { get; init; }
    public int CLAN_WIN_ID { get; init; }
    public int CLAN_LOST_ID { get; init; }
    public int CLAN_IS_DRAW { get; init; }
    public int MYTEAM_NORMALRANK { get; init; }
    public int OTHERTEAM_NORMALRANK { get; init; }
    public int OTHERTEAM_LEAGUERANK { get; init; }
    public int OTHERTEAM_CLANRANK { get; init; }

    /// <summary>The hit gauges filled.</summary>
    public int HIT_REWARD_COUNT { get; init; }
    public int MAP { get; init; }
    public int PLAY_TIME { get; init; }

    /// <summary>The match, as the battle server numbers it.</summary>
    public int BATTLE_INDEX { get; init; }
    public int BATTLE_SERVER_ID { get; init; }
    public int ROOM_ID { get; init; }
    public int SINGLE_MODE_MAP_ID { get; init; }
    public int DEM_WIN_ROUND_COUNT { get; init; }
    public int DEM_PLANT_BOMB_COUNT { get; init; }
    public int DEM_DEFUSE_BOMB_COUNT { get; init; }
}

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
public sealed record SoloInfo : IWebRequest<SoloStatus>;

/// <summary>Spends one of the day's entries of the solo challenge.</summary>
[WebCode("sd_game_join")]
public sealed record JoinSolo : IWebRequest<Balance>;

/// <summary>Buys another entry of the solo challenge.</summary>
[WebCode("sd_game_buy")]
public sealed record BuySoloEntry : IWebRequest<Balance>;

[WebCode("sd_game_result")]
public sealed record ReportSolo(int SCORE) : IWebRequest<SoloScored>;

[WebCode("sd_reward_list")]
public sealed record SoloRewards : IWebRequest<SoloRewardList>;

[WebCode("sd_reward_daily_receive")]
public sealed record ClaimSoloDailyReward : IWebRequest<SoloDailyClaimed>;

[WebCode("sd_reward_weekly_receive")]
public sealed record ClaimSoloWeeklyReward : IWebRequest<SoloWeeklyClaimed>;

[WebCode("sd_rank_daily")]
public sealed record SoloDailyRanking : IWebRequest<List<SoloRankEntry>>;

[WebCode("zb_game_info")]
public sealed record ZombieInfo : IWebRequest<ZombieSeason>;

[WebCode("zb_reward_list")]
public sealed record ZombieRewards : IWebRequest<ZombieRewardList>;

/// <summary>The outcome of a zombie match: 0 lost, 1 drawn, 2 won.</summary>
[WebCode("zb_game_result")]
public sealed record ReportZombie(int RESULT) : IWebRequest<ZombiePaid>;

/// <summary>The zombie match's season, which is always null: no room offers the match.</summary>
public sealed record ZombieSeason(string? INFO);

/// <summary>What a zombie match paid: its reward, or null when it paid none.</summary>
public sealed record ZombiePaid(ZombieReward? REWARD);

/// <summary>A reward of the zombie match: TYPE 0 or 1 says which text announces it, with COUNT.</summary>
public sealed record ZombieReward(RewardView REWARD, int TYPE, int COUNT);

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

/// <summary>The caller's day and week of the solo challenge, and the balance with its hearts.</summary>
public sealed record SoloStatus(SoloDay INFO, SoloStanding NOW_RANK, SoloStanding WEEKLY_RANK, Purse M_MONEY);

/// <param name="DAY_IDX">The first daily reward that may be claimed, or 0.</param>
/// <param name="WEEK_TIME">When this week ends, in Unix seconds.</param>
/// <param name="WEEK_IDX">The weekly reward for last week's rank that may be claimed, or 0.</param>
/// <param name="TIME">The play hours, as pairs of UTC hours.</param>
public sealed record SoloDay(int DAY_SCORE, int DAY_IDX, long WEEK_TIME, int WEEK_IDX, IReadOnlyList<int> TIME);

/// <summary>A score and its place; RATIO is the place as a share of the players, empty while unranked.</summary>
public sealed record SoloStanding(int SCORE, int RANK, string RATIO);

/// <summary>The score that a run counted, cut to what its length allows, and the balance.</summary>
public sealed record SoloScored(int SCORE, Purse M_MONEY);

/// <summary>The rewards of a day's score and of a week's rank.</summary>
public sealed record SoloRewardList(
    IReadOnlyList<SoloListedReward> DAY_REWARD,
    IReadOnlyList<SoloListedReward> WEEK_REWARD
);

/// <summary>A reward and what earns it: a score (TYPE 0) or a rank (1) from RANK's first to its second.</summary>
public sealed record SoloListedReward(RewardView REWARD, int TYPE, int[] RANK);

/// <summary>A place in the day's ranking; ID and RANK are both the place.</summary>
public sealed record SoloRankEntry(int ID, int RANK, int TOTAL, int SCORE, SoloRanked USER_INFO_SUMMARY);

public sealed record SoloRanked(int USER_GUID, string NAME, int EXP);

/// <summary>A reward of the solo challenge claimed, and the balance after it.</summary>
public interface ISoloClaimed
{
    /// <summary>What the reward gave; the server always says, and a reply that does not is read as the listed one.</summary>
    RewardView? REWARD { get; }
    Purse M_MONEY { get; }
}

/// <summary>The daily reward claimed, the next one that may be, and the balance after it.</summary>
public sealed record SoloDailyClaimed(RewardView? REWARD, int RES_DAY_IDX, int DAY_IDX, Purse M_MONEY) : ISoloClaimed;

/// <summary>The weekly reward claimed, the next one that may be, and the balance after it.</summary>
public sealed record SoloWeeklyClaimed(RewardView? REWARD, int RES_WEEK_IDX, int WEEK_IDX, Purse M_MONEY)
    : ISoloClaimed;

/// <summary>What a match paid the player, and the player's record and balance after it.</summary>
/// <param name="M_RECORD_PLAYER">Every statistic by name, the zeros too.</param>
/// <param name="M_TIME_EVENT">Always empty: no timed event is held.</param>
/// <param name="HOT_TIME_EVENT">Always empty: the hot times show in the payment itself.</param>
public sealed record MatchPaid(
    MatchPayment M_RECORD_BATTLE,
    IReadOnlyDictionary<string, int> M_RECORD_PLAYER,
    HitRewardProgress M_HIT_REWARD,
    Purse M_MONEY,
    IReadOnlyList<TimedBonus> M_TIME_EVENT,
    IReadOnlyList<HotTimeEvent> HOT_TIME_EVENT
);

/// <summary>
/// A bonus in force until the Unix time TIME. TYPE 0 raises gold, 1 gems, 2 experience and 3 boxes by RATE percent;
/// 4 and 5 raise a clan's experience and gold, and 6 gives boosts for free.
/// </summary>
public sealed record TimedBonus(int TYPE, string RATE, string TIME);

/// <summary>A match's payment to one player.</summary>
/// <param name="WIN">The outcome: 0 lost, 1 drawn, 2 won.</param>
/// <param name="BATTLE">The match.</param>
/// <param name="CLAN">The points that the match earned the player's clan.</param>
/// <param name="REWARD">The campaign stage's reward when the match first cleared it.</param>
public sealed record MatchPayment(
    int WIN,
    int BATTLE,
    int EXP,
    int GOLD,
    int HIT_GOLD,
    int HIT_JEWEL,
    int CLAN,
    IReadOnlyList<RewardView> REWARD
);
