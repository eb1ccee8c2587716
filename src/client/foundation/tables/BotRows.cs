namespace Zarn.Client.Foundation.Tables;

/// <summary>How one bot looks and fights.</summary>
public sealed class T_AI_CHARACTER
{
    public enum AI_TYPE
    {
        None,
        Human,
        Zombie,
        Chicken,
    }

    public const int DefaultWeaponID = 80011;

    public AI_TYPE type;
    public int id;

    /// <summary>The character whose model the bot wears.</summary>
    public int model;
    public string name = "";
    public int hp;

    /// <summary>A factor on the damage that the bot deals.</summary>
    public float atk;
    public float searchDistance;
    public float combatDistance;
    public float minDistance;
    public float avoidCheckTime;
    public float avoidRate;
    public int avoidCount;
    public int weapon1;
    public int weapon2;
    public int weapon3;
    public int shotMin;
    public int shotMax;
    public float shootingDelayMin;
    public float shootingDelayMax;
    public int score;
    public float hitReward;
    public T_CHARACTER_DATA? _data;
    public M_WEAPON? _wdata;

    /// <summary>Dresses the bot as one of a player's own characters; its fighting figures stay.</summary>
    public void Set(T_CHARACTER_DATA data, M_WEAPON? wdata)
    {
        _data = data;
        _wdata = wdata;
        type = AI_TYPE.Human;
        id = data.LEVEL;
        model = data.ID;
        name = data.DISPLAY_NAME_RED;
        hp = data.HP;
        weapon1 = wdata?.ID ?? DefaultWeaponID;
    }

    public T_AI_CHARACTER getClone() => (T_AI_CHARACTER)MemberwiseClone();
}

/// <summary>The bots of one difficulty level.</summary>
public sealed class T_AI_LEVEL
{
    public int level;
    public List<int> list = [];
}
