namespace Zarn.Client.Data.Account;

/// <summary>The server's configuration, fetched before sign-in.</summary>
public class M_CONFIG_DATA
{
    public M_DEV DEV = new();
    public M_SD_CONFIG SD_CONFIG = new();

    /// <summary>The counter that the next web request carries.</summary>
    public long TIME;
    public int NEWBIE_EXP;
    public string[] SERVER_STATUS = [];
    public List<M_PATCH_RESOURCE> PATCH_RESOURCE = [];
    public List<int> AI_MAP = [];
    public List<M_MIX_WEAPON> WEAPON_MIX_TABLE = [];
    public string GAME_SERVER = "";
    public string[] CHAT_SERVER = [];
    public List<M_MARKET_ADDRESS> MARKET_URL = [];
    public string HELP_URL = "";
    public string ACCOUNT_BLOCK_NOTICE_URL = "";
    public string ACCOUNT_BLOCK_NOTICE_FACEBOOK = "";
    public string DEV_ASSETBUNDLE_PATH = "";
    public string STAGE_ASSETBUNDLE_PATH = "";
    public string IOS_ASSETBUNDLE_PATH = "";
    public string LIVE_ASSETBUNLDE_PATH = "";
    public string GL_STAGE_ASSETBUNLDE_PATH = "";
    public List<int> NEW_MAP = [];
    public List<int> _OPEN_MAP = [];
    public int[]? BOOST_LIST;
    public float REFRESH_ROOM;
    public int INVENTORY_MAXSIZE = 100;
    public M_FRIEND_CONFIG FRIEND_CONFIG = new();
    public int MBOX_KEEP_DAYS;
    public int MBOX_LIST_MAXSIZE;
    public int CLAN_BOARD_MAXSIZE;
    public int CLAN_LOG_MAXSIZE;
    public int PENALTY_TIME;

    /// <summary>Rage-up: the deficit of kills that starts it, its first rate, its step and its highest rate.</summary>
    public int[] BATTLE_BALANCE = [];
    public M_HIT_REWARD_DATA HIT_REWARD_CON = new();
    public int[] HIT_REWARD_INFO = [];
    public List<M_DAILY_BATTLE_MODE> DAILY_BATTLE_SETTING = [];
    public List<BattleModeDetailInfo> LIST_ROOM = [];
    public M_CLAN_COST COST_CLAN_MARK = new();
    public M_CLAN_COST COST_CLAN_RENAME = new();
    public M_CLAN_COST COST_CLAN_FLAG = new();
    public M_CLAN_COST COST_CLAN_CREATE = new();
    public string ASSETBUNDLE_URL = "";

    /// <summary>Matching weight of a weapon, by slot and then by grade, best grade first.</summary>
    public List<int[]> MATCH_EQUIP_GRADE = [];

    public List<int> OPEN_MAP
    {
        get => _OPEN_MAP;
        set => _OPEN_MAP = value;
    }

    /// <summary>Match length in seconds for modes without their own. The first non-zero value stays.</summary>
    public int PLAY_TIME
    {
        get;
        set => field = field == 0 ? value : field;
    }
    public int COST_CLAN_INVITE { get; set; }
    public int COST_CLAN_JOIN { get; set; }
    public int COST_ADD_FRIEND { get; set; }
    public int COST_GACHA { get; set; }

    public static M_CONFIG_DATA? Deserialize(string? json)
    {
        var configuration = MyJson.TryDeserialize<M_CONFIG_DATA>(json);
        configuration?.DEV.LoadDebug(json);
        return configuration;
    }

    /// <summary>Without a market entry there is no store to update from, so the client goes on.</summary>
    public bool IsClientUpdate(int verion) => verion < GetMarket()?.VER;

    public bool IsTryTestServer() => false;

    public M_MARKET_ADDRESS? GetMarket() => Market(TYPE_SERVICE.KG);

    public string? GetCliendUpdate(TYPE_SERVICE market) => Market(market)?.ADR;

    public bool IsMarketCS() => GetMarket() is { CS: not 0 };

    public string GetMarketCS() => GetMarket() is { CS: > 0 } market ? market.TXT : "";

    public string GetServerMessage() => SERVER_STATUS is ["1", var message, ..] ? message : GetMarketCS();

    public S_TCPADRESS GetChatServer() =>
        CHAT_SERVER is [var host, var text, ..] && int.TryParse(text, out int port) ? new(host, port) : default;

    public void CB_QUIT() => Application.Quit();

    private M_MARKET_ADDRESS? Market(TYPE_SERVICE key) => MARKET_URL.Find(market => market.KEY == key);
}
