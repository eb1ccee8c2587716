namespace Zarn.Server.Web;

/// <summary>The two documents that a client fetches before it signs in.</summary>
internal static class ClientConfiguration
{
    public const string PackFolder = "packs";

    private const int ClientVersion = 190;
    private const int ClientMarket = 3;
    private const int DaysInWeek = 7;

    public static string VersionFile(ServerOptions options) =>
        $"""
            ios_review 0
            force_update {options.RetiredClientVersion}
            ios_force_update 0
            current {ClientVersion}
            ios_current {ClientVersion}
            """;

    public static string Describe(ServerOptions options, DesignTables tables, PackCatalog catalog)
    {
        var modes = GameMode.Offered.Select(mode => (int)mode.Type).ToList();
        return Json.Write(
            new ServedConfiguration(
                TIME: 1,
                SERVER_STATUS: ["0", ""],
                MARKET_URL: [new(KEY: ClientMarket, ADR: "", VER: ClientVersion, TVER: ClientVersion, CS: 0, TXT: "")],
                PATCH_RESOURCE:
                [
                    .. catalog.Packs.Select(pack => new ConfiguredPack(
                        Bundle: pack.Name,
                        Ver: pack.Version,
                        crc: pack.Crc,
                        key: pack.Key,
                        iv: pack.Iv,
                        FileSize: Megabytes(pack.Size)
                    )),
                ],
                DEV_ASSETBUNDLE_PATH: PackFolder,
                STAGE_ASSETBUNDLE_PATH: PackFolder,
                LIVE_ASSETBUNLDE_PATH: PackFolder,
                DEV: new([]),
                PLAY_TIME: options.MatchSeconds,
                NEWBIE_EXP: 1000,
                // Two deaths more than kills earn a 5% rage bonus, each further one 5% more, up to 20%.
                BATTLE_BALANCE: [2, 5, 5, 20],
                MATCH_EQUIP_GRADE: [.. Enumerable.Repeat(new[] { 60, 50, 40, 30, 20, 10 }, 3)],
                OPEN_MAP:
                [
                    .. tables
                        .Maps.Where(map => GameMode.Offered.Any(mode => !mode.IsSolo && mode.IsPlayedOn(map)))
                        .Select(map => map.Id),
                ],
                NEW_MAP: [],
                // A solo challenge is a bot match on one of these maps.
                SD_CONFIG: new(
                    OPEN_MAP: [.. tables.Maps.Where(map => map.Modes.Contains("MODE_AI")).Select(map => map.Id)],
                    HEART_COST: [options.SoloChallenge.HeartPrice, options.SoloChallenge.HeartsPerPurchase]
                ),
                LIST_ROOM:
                [
                    .. modes.Select(
                        (mode, index) =>
                            new ConfiguredRoom(BattleMode: mode, IsOpen: true, IsNew: false, eRoomSortOrder: index + 1)
                    ),
                ],
                DAILY_BATTLE_SETTING: [.. Enumerable.Range(1, DaysInWeek).Select(day => new ConfiguredDay(day, modes))],
                // The picker after a death offers boosts for the coming lives; an instant respawn is bought on the
                // respawn screen for the life at hand, so it is not among them.
                BOOST_LIST: [.. tables.Boosts.Where(boost => boost.Type != "RESPAWN").Select(boost => boost.Id)],
                INVENTORY_MAXSIZE: tables.InventoryMaxSize,
                FRIEND_CONFIG: new(
                    FRIEND_MAX: options.FriendLimits.Friends,
                    FRIEND_ACCEPT: options.FriendLimits.Requests,
                    FRIEND_ASK: options.FriendLimits.Asked
                ),
                COST_CLAN_INVITE: options.FriendLimits.ClanInvitePrice,
                COST_CLAN_JOIN: options.ClanRules.Join.Value,
                COST_CLAN_CREATE: Cost(options.ClanRules.Create),
                COST_CLAN_RENAME: Cost(options.ClanRules.Rename),
                COST_CLAN_MARK: Cost(options.ClanRules.Mark),
                COST_CLAN_FLAG: Cost(options.ClanRules.Flag),
                // Seconds between two questions of a friend's row about where the friend plays.
                REFRESH_ROOM: 10,
                WEAPON_MIX_TABLE:
                [
                    .. tables.MixRules.Select(rule => new ConfiguredMix(
                        BASE_LEVEL: rule.BaseLevel,
                        BASE_EXP: rule.BaseExp,
                        MATERIAL_EXP: rule.MaterialExp,
                        COST: rule.Cost.Gold + rule.Cost.Cash,
                        IS_CASH: rule.IsCash
                    )),
                ],
                HIT_REWARD_CON: new(HitRewards.Steps, HitRewards.Steps, HitRewards.Steps),
                HIT_REWARD_INFO: [HitRewards.GoldEach, HitRewards.JewelLimit]
            )
        );
    }

    /// <summary>A price as the client reads it: TYPE 0 for gold, 1 for cash.</summary>
    private static ConfiguredPrice Cost(Price price) => new(price.IsCash ? 1 : 0, price.Value);

    private static double Megabytes(long bytes) => Math.Ceiling(bytes / 100_000.0) / 10;
}
