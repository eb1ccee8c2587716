/*
 * Declares the fields of the player, option, configuration, weapon and character records, with
 * DataManager creating the player, option and configuration objects that the others hang from.
 */
namespace Zarn.Client.Data;

public partial class DataManager : Singleton<DataManager>
{
    public M_PLAYER player = new();
    public M_OPTION option = new();
    public M_CONFIG_DATA configData = new();
}

public partial class M_PLAYER
{
    public int ID;
    public M_RECORD_PLAYER RECORD = new();
}

public partial class M_RECORD_PLAYER
{
    public int EXP;
}

public partial class M_CONFIG_DATA
{
    /// <summary>
    /// Null until assigned, as are the arrays below, so readers must check first.
    /// </summary>
    public M_DEV? DEV;
    public int[]? BOOST_LIST,
        NEW_MAP,
        OPEN_MAP;
}

public partial class M_DEV
{
    public List<T_BOOST>? CK_BOOST;
}

public partial class M_OPTION
{
    public enum TYPE_RUN
    {
        Straight,
        Directions4,
        Auto,
    }

    public enum TYPE_MOVING
    {
        PAD_TYPE,
        FLOATING_TYPE,
    }

    public bool SND = true;
    public float BGM_SOUND = 1,
        VOICE_SOUND = 1;
}

public partial class M_WEAPON
{
    public int ID,
        UPGRADE;

    /// <summary>
    /// Returns null whatever row SetDATA was given, so callers must cope without one.
    /// </summary>
    public T_WEAPON_DATA? GetDATA() => null;

    /// <summary>
    /// Discards the row.
    /// </summary>
    public void SetDATA(T_WEAPON_DATA row) { }
}

public partial class M_CHARACTER
{
    public int ID;

    public void SetDATA(T_CHARACTER_DATA row) { }
}
