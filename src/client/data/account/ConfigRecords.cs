namespace Zarn.Client.Data.Account;

/// <summary>One content pack. Only the table pack has a key and an initialisation vector, both in hex.</summary>
public class M_PATCH_RESOURCE
{
    public int Ver;
    public string Bundle = "";
    public uint crc;
    public string key = "";
    public string iv = "";
    public float FileSize;
}

/// <summary>One store: its update page, the oldest client it accepts, and a notice that is on while CS is above 0.</summary>
public class M_MARKET_ADDRESS
{
    public TYPE_SERVICE KEY;
    public string ADR = "";
    public int VER;
    public int TVER;
    public int CS;
    public string TXT = "";
}

public readonly record struct S_TCPADRESS(string? ip, int port);

/// <summary>Settings of the solo challenge.</summary>
public class M_SD_CONFIG
{
    public int[] OPEN_MAP = [0, 1, 2, 5, 7, 9, 13];

    /// <summary>Day of the week, opening hour and minute, closing hour and minute.</summary>
    public int[] CK_TIME = [3, 1, 50, 2, 20];
    public int[] HEART_COST = [10, 10];
}

public class M_SKINSET
{
    public TYPE_SKIN TYPE;
    public int ADD;
    public string TIMER = "";
}

public class M_HIT_REWARD_DATA
{
    public int[] ID = [];
    public int[] Value1 = [];
    public int[] Value2 = [];
    public int[] Value3 = [];
}

/// <summary>The mode tiles of one day; No is 1 on Sunday.</summary>
public class M_DAILY_BATTLE_MODE
{
    public int No;
    public int[] MODE_IDX_01 = [];
    public int MODE_IDX_02;
}

public class BattleModeDetailInfo
{
    public bool IsOpen;
    public bool IsNew;
    public string TitleKey = "";
    public DateTime LastSelectTime;
    public RoomSortOrder eRoomSortOrder;

    /// <summary>Setting it also names the title, which a later <see cref="TitleKey"/> overrides.</summary>
    public TYPE_ROOM BattleMode
    {
        get;
        set => (field, TitleKey) = (value, $"TITLE_{value}");
    } = TYPE_ROOM.TRAINING;
}

// csharpier-ignore
public enum RoomSortOrder
{
    NONE,
    ROOM_0,
    ROOM_1,
    ROOM_2,
    ROOM_3,
    ROOM_4,
    ROOM_5,
    ROOM_6,
    ROOM_7,
    ROOM_8,
    ROOM_9,
    ROOM_10,
    ROOM_11,
    ROOM_12,
    ROOM_13,
    ROOM_14,
    ROOM_15,
    ROOM_16,
    ROOM_17,
    ROOM_18,
    ROOM_19,
    ROOM_20,
}
