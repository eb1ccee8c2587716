namespace Zarn.Client.Data.Events;

/// <summary>A row of the time attack ranking. Times are in milliseconds.</summary>
public class M_PRACTICE_RANK : MyJson
{
    public int RANK;
    public int ID;
    public string NAME = "";
    public int WEAPON_GRADE;
    public int BEST_TIME;
    public int WEAPON_INDEX;
    public int EXP;
    public int[] CLAN_MARK = [];
    public string CLAN_NAME = "";
}

/// <summary>The own best time; 0 when there is none.</summary>
public class M_PRACTICE_RANK_GET : MyJson
{
    public int BEST_TIME;
    public int WEAPON_INDEX;
    public int WEAPON_GRADE;
}

public class M_PRACTICE_RES
{
    public List<M_PRACTICE_RANK> M_PRACTICE_RANK = [];
    public int MYBESTTIME;
    public int MYBESTWEAPON;
}
