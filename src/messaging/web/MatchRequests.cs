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
public sealed record ReportWeaponKills(WeaponUsage?[] WEAPON_KD_LIST) : IWebRequest;

/// <summary>The ranking of a kind of weapon in a season.</summary>
[WebCode("weapon_kd_list")]
public sealed record WeaponRanking(string SEASON, string WEAPON_TYPE) : IWebRequest;

/// <summary>A player's places in the rankings.</summary>
[WebCode("user_rank")]
public sealed record PlayerRank(int GUID) : IWebRequest;

/// <summary>COUNT players of a ranking from place START_ID on, and the caller GUID's own place.</summary>
[WebCode("user_rank_list")]
public sealed record PlayerRankList(int TYPE, int GUID, int START_ID, int COUNT) : IWebRequest;

/// <summary>The fastest practice runs with a kind of weapon.</summary>
[WebCode("practice_rank")]
public sealed record PracticeRanking(int WEAPON_TYPE) : IWebRequest;

/// <summary>The caller's fastest practice run with a kind of weapon.</summary>
[WebCode("practice_record_get")]
public sealed record OwnPracticeRecord(int WEAPON_TYPE) : IWebRequest;

/// <summary>A practice run's time, in hundredths of a second, and the weapon that ran it.</summary>
[WebCode("practice_record")]
public sealed record ReportPracticeRun(int RECORD_TIME, int WEAPON_INDEX, int WEAPON_TYPE, int WEAPON_GRADE)
    : IWebRequest;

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
public sealed record ZombieInfo : IWebRequest;

[WebCode("zb_reward_list")]
public sealed record ZombieRewards : IWebRequest;

/// <summary>The outcome of a zombie match: 0 lost, 1 drawn, 2 won.</summary>
[WebCode("zb_game_result")]
public sealed record ReportZombie(int RESULT) : IWebRequest;
