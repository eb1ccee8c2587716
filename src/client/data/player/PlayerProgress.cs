namespace Zarn.Client.Data.Player;

/// <summary>The state of the lucky draw.</summary>
public class M_GACHA
{
    public string _TIME = "";
    public int CASH;

    public string TIME
    {
        get => _TIME;
        set => _TIME = value;
    }
}

/// <summary>Which list of hit rewards applies, the step reached in it, and the jewels won so far.</summary>
public class M_HIT_REWARD
{
    public int _HIT_REWARDCON_INDEX;
    public int _HIT_REWARD_INDEX;
    public int _HIT_JEWEL_COUNT;

    public int HIT_REWARDCON_INDEX
    {
        get => _HIT_REWARDCON_INDEX;
        set => _HIT_REWARDCON_INDEX = value;
    }
    public int HIT_REWARD_INDEX
    {
        get => _HIT_REWARD_INDEX;
        set => _HIT_REWARD_INDEX = value;
    }
    public int HIT_JEWEL_COUNT
    {
        get => _HIT_JEWEL_COUNT;
        set => _HIT_JEWEL_COUNT = value;
    }

    public static M_HIT_REWARD? Deserialize(string? json) => MyJson.TryDeserialize<M_HIT_REWARD>(json);
}

public class M_LEVELUP_REWARDINFO
{
    public int LID;
    public string DATE = "";
}

public class M_PURCHASE_LIMIT
{
    public string PID = "";
    public int COUNT;
}

public class M_SINGLEMODE_REWARD_INFO : MyJson
{
    public int MAP_ID;
    public string REWARD_DATE = "";
    public int REWARD;
}
