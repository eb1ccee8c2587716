namespace Zarn.Client.Foundation.Tables;

/// <summary>A named constant.</summary>
public sealed class T_CONSTDATA
{
    public string DataName = "";
    private float dataValue;

    public float DataValue
    {
        get => dataValue;
        set => dataValue = value;
    }
}

/// <summary>The countries in which a group of features is released: those above 0.</summary>
public sealed class T_COUNTRY_RELEASE_GROUP
{
    public int Release_Group;
    public int Korea;
    public int Philippines;
    public int Indonesia;
    public int Thailand;
    public int VietNam;
    public int Taiwan;

    // The cases are ISO 3166 numeric country codes.
    public bool CheckQuorbCountry(QuorbCountry country) =>
        (int)country switch
        {
            158 => Taiwan > 0,
            360 => Indonesia > 0,
            410 => Korea > 0,
            608 => Philippines > 0,
            704 => VietNam > 0,
            764 => Thailand > 0,
            _ => false,
        };
}

/// <summary>A preset of the control options.</summary>
public sealed class T_CTRL_PRESET
{
    public int ID;
    public M_OPTION.TYPE_RUN RUN;
    public M_OPTION.TYPE_MOVING MOVING;
    public float AIM_MOVING_LEFT_RGITH_SENSOR;
    public float AIM_MOVING_UP_DOWN_SENSOR;
    public float ZOOM_AIM_MOVING_LEFT_RIGHT_SENSOR;
    public float ZOOM_AIM_MOVING_UP_DOWN_SENSOR;
    public bool AIMACEELERATION;
    public float AIMACEELERATION_SPEED;
    public bool SMART_AIM;
    public float SMART_AIM_SENSOR;
}
