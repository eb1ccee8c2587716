namespace Zarn.Messaging.Web;

/// <summary>The configuration that a client fetches before it signs in, member by member as it travels.</summary>
/// <param name="SERVER_STATUS">The server's state and its message: "0" and "" while it is open.</param>
/// <param name="PLAY_TIME">A match's length, in seconds.</param>
/// <param name="BATTLE_BALANCE">
/// The rage bonus: the deaths more than kills that start it, its first step and each further one, and its top, in
/// percent.
/// </param>
/// <param name="MATCH_EQUIP_GRADE">For each weapon slot, the grades by which a room matches its players.</param>
/// <param name="OPEN_MAP">The maps that some offered mode is played on.</param>
/// <param name="REFRESH_ROOM">Seconds between two questions of a friend's row about where the friend plays.</param>
/// <param name="HIT_REWARD_INFO">The gold of each filled hit gauge, and the most jewels that hits earn.</param>
public sealed record ServedConfiguration(
    int TIME,
    string[] SERVER_STATUS,
    ConfiguredMarket[] MARKET_URL,
    IReadOnlyList<ConfiguredPack> PATCH_RESOURCE,
    string DEV_ASSETBUNDLE_PATH,
    string STAGE_ASSETBUNDLE_PATH,
    string LIVE_ASSETBUNLDE_PATH,
    ConfiguredDev DEV,
    int PLAY_TIME,
    int NEWBIE_EXP,
    int[] BATTLE_BALANCE,
    IReadOnlyList<int[]> MATCH_EQUIP_GRADE,
    IReadOnlyList<int> OPEN_MAP,
    int[] NEW_MAP,
    ConfiguredSolo SD_CONFIG,
    IReadOnlyList<ConfiguredRoom> LIST_ROOM,
    IReadOnlyList<ConfiguredDay> DAILY_BATTLE_SETTING,
    IReadOnlyList<int> BOOST_LIST,
    int INVENTORY_MAXSIZE,
    ConfiguredFriends FRIEND_CONFIG,
    int COST_CLAN_INVITE,
    int COST_CLAN_JOIN,
    ConfiguredPrice COST_CLAN_CREATE,
    ConfiguredPrice COST_CLAN_RENAME,
    ConfiguredPrice COST_CLAN_MARK,
    ConfiguredPrice COST_CLAN_FLAG,
    int REFRESH_ROOM,
    IReadOnlyList<ConfiguredMix> WEAPON_MIX_TABLE,
    ConfiguredHitReward HIT_REWARD_CON,
    int[] HIT_REWARD_INFO
);

/// <summary>The client version that a market serves.</summary>
public sealed record ConfiguredMarket(int KEY, string ADR, int VER, int TVER, int CS, string TXT);

/// <summary>A content pack: its name, version and checksum, its key, and its size in megabytes.</summary>
public sealed record ConfiguredPack(string Bundle, int Ver, uint crc, string? key, string? iv, double FileSize);

/// <summary>What the client's developer settings hold: no boosts.</summary>
public sealed record ConfiguredDev(int[] CK_BOOST);

/// <summary>The solo challenge's maps, and what its hearts cost: the gems, and the hearts they buy.</summary>
public sealed record ConfiguredSolo(IReadOnlyList<int> OPEN_MAP, int[] HEART_COST);

/// <summary>A mode of the room list, in its place.</summary>
public sealed record ConfiguredRoom(int BattleMode, bool IsOpen, bool IsNew, int eRoomSortOrder);

/// <summary>The modes played on a day of the week.</summary>
public sealed record ConfiguredDay(int No, IReadOnlyList<int> MODE_IDX_01);

/// <summary>The most friends, requests and open questions that a player may have.</summary>
public sealed record ConfiguredFriends(int FRIEND_MAX, int FRIEND_ACCEPT, int FRIEND_ASK);

/// <summary>A price as the client reads it: TYPE 0 for gold, 1 for cash.</summary>
public sealed record ConfiguredPrice(int TYPE, int VALUE);

/// <summary>A step of weapon mixing.</summary>
/// <param name="IS_CASH">1 when the cost is in cash.</param>
public sealed record ConfiguredMix(string BASE_LEVEL, int BASE_EXP, int MATERIAL_EXP, int COST, int IS_CASH);

/// <summary>The steps of the hit gauges.</summary>
public sealed record ConfiguredHitReward(int[] Value1, int[] Value2, int[] Value3);
