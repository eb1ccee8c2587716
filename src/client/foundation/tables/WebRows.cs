using System.Globalization;

namespace Zarn.Client.Foundation.Tables;

/// <summary>The state of a shop product's free offer.</summary>
public sealed class T_FREE_INFO
{
    public string CODE = "";
    public int COUNT;
    public DateTime TimeDate;
    private string _TIME = "";

    public string TIME
    {
        get => _TIME;
        set
        {
            _TIME = value;
            TimeDate = DateTime.TryParse(value, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;
        }
    }
}

/// <summary>Whether a time-limited shop product can be bought.</summary>
public sealed class T_PERIOD_INFO
{
    public string CODE = "";
    public bool CAN_BUY;
}

/// <summary>The solo challenge's current figures.</summary>
public sealed class T_SD_INFO
{
    public int DAY_SCORE;
    public int DAY_IDX;
    public int WEEK_TIME;
    public int WEEK_IDX;
    public int[] TIME = [];
}

/// <summary>A rank in the solo challenge.</summary>
public sealed class T_SD_RANK
{
    public int SCORE;
    public int RANK;
    public string RATIO = "";
}

/// <summary>The head counts of a zombie event.</summary>
public sealed class T_ZB_INFO
{
    public int HUMAN;
    public int ZOMBIE;
    public int TOTAL_HUMAN;
    public int TOTAL_ZOMBIE;
    public int WEEK_TIME;
}

/// <summary>A period of raised rewards.</summary>
public sealed class HOT_TIME_EVENT
{
    public TYPE_HOTTIME_EVENT TYPE;
    public string START_TIME = "";
    public string END_TIME = "";
    public int RATE;
}
