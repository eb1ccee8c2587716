using System.Globalization;

namespace Zarn.Client.Foundation.Tables;

/// <summary>What all weapons of one type share.</summary>
public sealed class T_WEAPONTYPE
{
    public int ID;
    public TYPE_WEAPON TYPE;
    public TYPE_SLOT SLOT;

    private float _Range;
    private int _HitPoint;

    public float Range
    {
        get => _Range;
        set => _Range = value;
    }

    public int HitPoint
    {
        get => _HitPoint;
        set => _HitPoint = value;
    }
}

/// <summary>Where the previews place a group of weapons.</summary>
public sealed class T_WEAPON_3D_POSITION
{
    public string RESOURCE_NAME = "";
    public TYPE_SLOT SLOT;
    public TYPE_WEAPON TYPE;
    public float INVENTORY_X;
    public float INVENTORY_Y;
    public float INVENTORY_Z;
    public float GACHA_X;
    public float GACHA_Y;
    public float GACHA_Z;
    public List<int> listWeaponID = [];
    private string _ID = "";

    /// <summary>Weapon ids separated by slashes; setting it adds them to <see cref="listWeaponID"/>.</summary>
    public string ID
    {
        get => _ID;
        set
        {
            _ID = value;
            foreach (var part in value.Split('/'))
                if (int.TryParse(part, CultureInfo.InvariantCulture, out var id))
                    listWeaponID.Add(id);
        }
    }
}

/// <summary>One step of a weapon upgrade family. The damage figures are percentages; the others are added.</summary>
public sealed class T_UPGRADE_W
{
    public TYPE_WEAPON_GRADE GRADE;
    public byte LEVEL;

    /// <summary>The upgrade experience at which the step is reached.</summary>
    public int EXP1;

    /// <summary>The experience that a weapon at this step is worth as material.</summary>
    public int EXP2;
    public int GOLD;
    public int CASH;
    public int REACTION;
    public float CRITICAL;
    public int UPGRADE_TYPE;
    public int BULLET_MAX;
    public int BULLET_CNT;
    public int BULLET_TOTAL;
    public int SPEED_SHOT;
    public int DAMAGE_MIN;
    public int DAMAGE_MAX;
    public int AIM_MIN;
    public int AIM_MAX;
    public int AIM_EXTEND;
    public int AIM_RECOVER;
    public int AIM_CONTROL;
    public int WEIGHT;
    public float AUTO_AIM_TIME;
    public float AUTO_AIM_DISTANCE;
    public float SMART_AIM_SIZE;
    public float SEMI_AUTO_TIME;
    public float ZOOM_SPEED;
}
