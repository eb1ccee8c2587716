/*
 * Models timed bonus events, the poll reply that lists them, and hot-time events.
 */
namespace Zarn.Client.Data.Events;

/// <summary>A bonus event in force until the Unix time TIME.</summary>
public class M_TIME_EVENT
{
    public TYPE_TIME_EVENT TYPE;
    public string RATE = "";
    public string TIME = "";

    /// <summary>
    /// The ranges depend on the enum's order; the first puts RATE into the text, the second ignores
    /// it, and other types give an empty string.
    /// </summary>
    public override string ToString() =>
        TYPE switch
        {
            >= TYPE_TIME_EVENT.GOLD and <= TYPE_TIME_EVENT.BOX => Localization.Format(TextKey, RATE),
            >= TYPE_TIME_EVENT.G_EXP and <= TYPE_TIME_EVENT.FREE_BOOST => Localization.Get(TextKey),
            _ => "",
        };

    /// <summary>
    /// Text numbers start one above the enum value, so value 0 reads EVENT_TEXT_1.
    /// </summary>
    private string TextKey => $"EVENT_TEXT_{(int)TYPE + 1}";
}

/// <summary>The reply to the new-mail poll.</summary>
public class M_FREQUENT
{
    public int NOF_MSG;
    public int NOF_ADS;
    public string NOW_TIC = "";
    public List<M_TIME_EVENT> M_TIME_EVENT = [];

    /// <summary>
    /// Hands out the list itself, so a caller's changes show here.
    /// </summary>
    public List<M_TIME_EVENT> getData() => M_TIME_EVENT;
}

public class M_EVENT_HOTTIME
{
    public List<HOT_TIME_EVENT> HOT_TIME_EVENT = [];
    public long NOW_TIC;
}
