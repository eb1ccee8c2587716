/*
 * Carries active clan boosters, their list with a money record, and clan prices.
 */
using Newtonsoft.Json;

namespace Zarn.Client.Data.Clan;

/// <summary>An active clan booster.</summary>
public class M_CLAN_BOOST
{
    public int ID;

    /// <summary>The Unix time at which it ends.</summary>
    public string REMAIN_TIME = "";

    [JsonIgnore]
    public T_BOOST? DATA
    {
        // Reuses the row while its ID matches; a changed ID, or an earlier null result, triggers
        // another table lookup.
        get => field?.ID == ID ? field : field = TableManager.instance.GetBoost(ID);
        set;
    }

    /// <summary>
    /// Text that holds no number counts as time 0.
    /// </summary>
    public TimeSpan GetReaminTime() => TimeManager.instance.getTimeRemain(NumberText.Read(REMAIN_TIME));
}

public class M_CLAN_BOOST_LIST
{
    public List<M_CLAN_BOOST> M_CLAN_BOOST = [];
    public M_MONEY? M_MONEY;
}

public class M_CLAN_COST
{
    public TYPE_REWARD TYPE;
    public int VALUE;
}
