namespace Zarn.Client.Data.Events;

public class M_RANK : MyJson
{
    public int ID;
    public int RANK;
    public int TOTAL;
    public M_RANK_USER_INFO? USER_INFO_SUMMARY;

    /// <summary>The score of a solo challenge ranking's entry; the player rankings leave it 0.</summary>
    public int SCORE;

    public bool ValidClanInfo() => USER_INFO_SUMMARY?.CLAN_INFO != null;

    public string ShowRankToString() => GlobalFunction.ShowPercentToString(RANK, TOTAL);
}

public class M_RANK_USER_INFO : MyJson
{
    public int USER_GUID;
    public string NAME = "";
    public int EXP;
    public int KILL;
    public int DEATH;
    public int WIN;
    public int LOSE;
    public int DRAW;
    public M_RANK_CLAN_INFO? CLAN_INFO;
}

public class M_RANK_CLAN_INFO : MyJson
{
    public string NAME = "";
    public int[] MARK = [];
    public int NATION;
}

/// <summary>A league tier.</summary>
public class M_REAGUE
{
    public int CAP;
    public int RANK;
    public List<M_REWARD> REWARD = [];
}
