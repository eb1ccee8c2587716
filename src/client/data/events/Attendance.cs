namespace Zarn.Client.Data.Events;

/// <summary>The days attended this month.</summary>
public class M_ATTEND
{
    public List<int> ATTEND = [];
    public int TODAY;
    public int COUNT;

    /// <summary>1 once the reward for 10 days, and for 20 days, has been taken.</summary>
    public int[] ACC1020 = [0, 0];
}

public class M_DAYLY_REWARD : M_REWARD
{
    public int DAY;
    public string ICON = "";

    public M_REWARD Getclone() => (M_REWARD)MemberwiseClone();
}

/// <summary>The day reached in a consecutive-attendance event.</summary>
public class M_CONTINUEATTEND
{
    public int ID;
    public int COUNT;
}

/// <summary>One day of a consecutive-attendance event.</summary>
public class M_CONTINUEATTEND_DATA
{
    public int ID;
    public string START_DATE = "";
    public string END_DATE = "";
    public string TITLE = "";
    public string ITEM_NAME = "";
    public int COUNT;
    public TYPE_REWARD REWARD_TYPE;
    public int REWARD_ID;
    public int REWARD_PARAM_1;
    public int REWARD_PARAM_2;
    public string ICON = "";
}
