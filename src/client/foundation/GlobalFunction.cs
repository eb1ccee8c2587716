/*
 * Gathers small stateless rules: what kind of battle a mode is, which team a slot belongs to, and
 * how records and rankings are written. The mode tests all go through GetBattleType, so a new mode
 * is classified there once. Some answers depend on shared state, namely the signed-in player in
 * DataManager, the current UiRoot and the network. Ratios are formatted in the current culture,
 * which GameCulture.Apply sets.
 */
namespace Zarn.Client.Foundation;

/// <summary>Game rules that the lobby, the battle and the result screens share.</summary>
public static partial class GlobalFunction
{
    /// <summary>
    /// The last 0 forces four decimals: 1.5 reads 1.5000 in English.
    /// </summary>
    private const string RatioFormat = "#,##0.###0";
    /// <summary>
    /// Must stay ascending, because ShowPercentToString takes the first limit that fits.
    /// </summary>
    private static readonly int[] RankBuckets = [1, 5, 10, 20, 50];

    /// <summary>1 for training, 2 against bots, 3 against players, otherwise 0.</summary>
    public static int GetBattleType(TYPE_ROOM mode) =>
        mode switch
        {
            TYPE_ROOM.TRAINING or TYPE_ROOM.MODE_NEW_TUTORIAL => 1,
            TYPE_ROOM.MODE_AI => 2,
            >= TYPE_ROOM.MODE_BOMBCLEAR and <= TYPE_ROOM.MODE_RANKING => 3,
            TYPE_ROOM.MODE_EMBLEM or TYPE_ROOM.MODE_HEADSHOT or TYPE_ROOM.MODE_CLAN_TEAM => 3,
            _ => 0,
        };

    public static bool IsTrainingMode(TYPE_ROOM mode) => GetBattleType(mode) == 1;

    public static bool IsPVEMode(TYPE_ROOM mode) => GetBattleType(mode) == 2;

    /// <summary>
    /// GetBattleType matches most of these modes by the numeric range MODE_BOMBCLEAR to
    /// MODE_RANKING, so a mode numbered in between counts as PvP unless an earlier case names it.
    /// </summary>
    public static bool IsPVPMode(TYPE_ROOM mode) => GetBattleType(mode) == 3;

    /// <summary>
    /// Server 0 is A and server 2 is C; only 0 to 25 give letters from A to Z.
    /// </summary>
    public static string GetRoomChannelName(int serverId) => $"{(char)('A' + serverId)}";

    public static string GetRoomName(int serverId, int roomId) => $"{GetRoomChannelName(serverId)}-{roomId}";

    public static bool IsRoomSlotOpen(int slotValue) => slotValue == (int)STATE_ROOM_SLOT.OPEN;

    public static bool IsRoomSlotClose(int slotValue) => slotValue == (int)STATE_ROOM_SLOT.CLOSE;

    /// <summary>
    /// Relies on the numeric order of TYPE_SLOT, in which CHARACTER and NONE come after THROW.
    /// </summary>
    public static bool IsWeaponSlot(TYPE_SLOT slot) => slot is >= TYPE_SLOT.PRIMARY and <= TYPE_SLOT.THROW;

    public static bool IsCharacterSlot(TYPE_SLOT slot) => slot == TYPE_SLOT.CHARACTER;

    /// <summary>
    /// The cases are tried in order: slots 0 to 7 are red, 8 to 15 blue, and those from 16 on
    /// observers.
    /// </summary>
    public static TYPE_TEAM GetTeamBySlotIndex(int index) =>
        index switch
        {
            < GlobalConst.MaxCountBattleUser => TYPE_TEAM.RED,
            < GlobalConst.MaxCountBattlePlayer => TYPE_TEAM.BLUE,
            _ => TYPE_TEAM.OBSERVER,
        };

    public static bool IsFirstPlayer(int uid) => uid == DataManager.instance.player.ID;

    public static string IDStr(int id) => IsFirstPlayer(id) ? $"(MyID:{id})" : $"(OtherID:{id})";

    /// <summary>Makes a preference key the signed-in account's own.</summary>
    public static string SumGUID(string key) => DataManager.isActive() ? $"{DataManager.instance.player.ID}{key}" : key;

    /// <summary>
    /// Without deaths the divisor is 1, so 7 kills and no death read as a ratio of 7.
    /// </summary>
    public static string ShowKDToString(float kill, float death) =>
        (kill / (death > 0 ? death : 1)).ToString(RatioFormat);

    /// <summary>The share of games won, in percent; a record without games reads 100.</summary>
    public static string ShowWRToString(float win, float draw, float lose) =>
        win + draw + lose is > 0 and var played ? (win / played * 100).ToString(RatioFormat) : "100";

    /// <summary>A place in a ranking: the number below 1000, beyond that the top share it falls in.</summary>
    public static string ShowPercentToString(int rank, int total)
    {
        if (rank < 1000)
            return rank == 0 ? "-" : $"{rank}";
        // The cast comes before the division, as whole numbers would drop the fraction.
        var percent = (float)rank / total * 100;
        // Rank 1500 of 20000 is 7.5 percent and falls in the 10% bucket. The limit itself is
        // excluded, so exactly 5 percent also reads 10%.
        var bucket = Array.Find(RankBuckets, limit => percent < limit);
        // Find returns 0 when no limit fits, which means 50 percent or more.
        return bucket > 0 ? $"{bucket}%" : "50%" + Localization.Get("RANK_NORMAL_UNDER");
    }

    public static T GetComponent<T>(Entity entity)
        where T : Component, new() => entity.GetOrAdd<T>();

    /// <summary>The folder of the content server that holds this platform's packs.</summary>
    public static string GetPlatformName() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : "Linux";

    /// <summary>
    /// A scale of one while there is no interface root.
    /// </summary>
    public static Vector3 GetUiScaleByResolution() => UiRoot.Current?.Entity.LocalScale ?? Vector3.One;

    public static bool IsConnetNetwork() => Application.IsNetworkReachable;

    public static string GetReachability() => IsConnetNetwork() ? "wifi" : "No Connect";

    public static string GetBuildInfo() => $"Ver {GlobalConst.AppVersion} {GlobalConst.eBuildType}";
}
