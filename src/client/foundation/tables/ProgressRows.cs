namespace Zarn.Client.Foundation.Tables;

/// <summary>A player level and the rewards for reaching it.</summary>
public sealed class T_SCORE
{
    public int LEVEL;
    public int EXP;
    public string TEXTKEY = "";
    public TYPE_REWARD REWARD01_TYPE;
    public int REWARD01_VALUE01;
    public int REWARD01_VALUE02;
    public int REWARD01_VALUE03;

    /// <summary>The rank-up package on offer; empty or "0" for none.</summary>
    public string REWARD02_CASHCODE = "";
    public TYPE_REWARD REWARD02_TYPE;
    public int REWARD02_VALUE01;
    public int REWARD02_VALUE02;
    public int REWARD02_VALUE03;
    public string ICON = "";
    public string BG = "";
    public string GRADE = "";

    public string GetName() => Localization.Get(TEXTKEY);
}

/// <summary>An achievement.</summary>
public sealed class T_ACHIEVE
{
    public int ID;
    public string NAME = "";
    public string TEXT = "";
    public int GOLD;
    public int CASH;
    public int GOAL;
    public string TYPE = "";
    public int ORDER;

    /// <summary>The achievement's id in the platform's game service.</summary>
    public string GID = "";

    /// <summary>1 when the achievement is mirrored in that service.</summary>
    public int GOOGLE;
    public string NameLocalKey = "";
    public string DescriptionLocalKey = "";
    private T_ACHIEVE_CP? _T_ACHIEVE_CP;

    public T_ACHIEVE_CP? T_ACHIEVE_CP
    {
        get => _T_ACHIEVE_CP;
        set => _T_ACHIEVE_CP = value;
    }

    public bool Equals(int id) => ID == id;

    public bool Equals(string gid) => !string.IsNullOrEmpty(GID) && GID == gid;

    public T_ACHIEVE getClone() => (T_ACHIEVE)MemberwiseClone();
}

/// <summary>The player's progress towards an achievement.</summary>
public sealed class T_ACHIEVE_CP
{
    public int ID;
    public int CUR;
    public int MAX;
    public int COMPLETE;

    public bool Equals(int id) => ID == id;

    public T_ACHIEVE_CP getClone() => (T_ACHIEVE_CP)MemberwiseClone();
}

/// <summary>One step of the tutorial.</summary>
public sealed class T_TUTORIAL_STEP
{
    public enum DescPos
    {
        BOTTOM,
        CENTER,
    }

    public enum EndType
    {
        touch,
        time,
        func,
    }

    public int group;
    public int id;
    public string localText = "";
    public int textValue;
    public DescPos textPos;
    public int background;
    public string image = "";
    public string FuncName = "";
    public int btnIndex;
    public EndType endType;
    public int endValue;
}
