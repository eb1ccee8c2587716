namespace Zarn.Client.Foundation.Tables;

/// <summary>One step of the clan box.</summary>
public sealed class T_CLAN_BOX_REWARD
{
    public int BOXID;

    /// <summary>The clan experience that ends the step.</summary>
    public int EXP;
    public TYPE_REWARD REWARD1_TYPE;
    public int REWARD1_ID;
    public int REWARD1_PARAM_1;
    public int REWARD1_PARAM_2;
    public string REWARD1_ICON = "";
    public TYPE_REWARD REWARD2_TYPE;
    public int REWARD2_ID;
    public int REWARD2_PARAM_1;
    public int REWARD2_PARAM_2;
    public string REWARD2_ICON = "";
}

/// <summary>The price of enlarging a clan of one size.</summary>
public sealed class T_CLAN_EXPAND
{
    public int COUNT;
    public int MAX_MEMBER;
    public TYPE_REWARD TYPE;
    public int VALUE;
}

/// <summary>One part of a clan mark.</summary>
public sealed class T_CLAN_MARK
{
    public TYPE_CLAN_MARK PART;
    public int INDEX;
    public string ICON_NAME = "";
    public TypeLockClanMark LOCK_TYPE;
    public string LOCK_PARAM1 = "";
    public string START_DATE = "";
    public string END_DATE = "";
}

/// <summary>A flag that a player or a clan can fly.</summary>
public sealed class T_FLAG
{
    public int ID;
    public string ICON_NAME = "";
}
