namespace Zarn.Client.Foundation.Tables;

/// <summary>One step of a character upgrade family.</summary>
public sealed class T_CHARACTER_UPGRADE
{
    public int TYPE_ID;
    public int EXP;
    public int LEVEL;
    public int UPGRADE_STEP;
    public int CASH;
    public int GOLD;
    public int HP;
    public float SPEED;
    public int AIM_MOVE;
    public int AIM_CONTROL;
    public int AIM_REACION;
    public int HEADDEFENCE;

    /// <summary>A buff skill's id, or 0.</summary>
    public int SKILL;

    public int _HEADDEFENCE => HEADDEFENCE / 10;

    public T_CHARACTER_UPGRADE getClone() => (T_CHARACTER_UPGRADE)MemberwiseClone();
}

/// <summary>A skill that raises one combat figure of the own player while its condition holds.</summary>
public sealed class T_BUFF_SKILL
{
    /// <summary>The figure that a skill raises.</summary>
    public enum STYPE
    {
        HP,
        SPEED_UP,
        AIM_MOVE,
        HEADDEFENCE,
        AIM_REACTION,
        DAMAGE,
        ATK_MIN,
        ATK_MAX,
        BULLET_MAX,
        BULLET_CNT,
        SPEED_SHOT,
        AIM_MIN,
        AIM_MAX,
        AIM_EXTEND,
        AIM_RECOVER,
        AIM_CONTROL,
        CRITICAL,
        REACTION,
        AutoAIM_Time,
        AutoAIM_Distance,
        ZoomSpeed,
    }

    /// <summary>When a skill works.</summary>
    public enum ATYPE
    {
        ALL,
        HP_UNDER,
        HP_OVER,
        HP_FULL,
        OVER_KILL,
        OVER_DEATH,
        TEAM_NUMBER,
    }

    public int ID;
    public string SKILL_NAME = "";
    public int SKILL_LEVEL;
    public string DISPLAY_NAME = "";
    public STYPE SKILL_TYPE;
    public float SKILL_VALUE;
    public ATYPE ACTIVE_TYPE;
    public int ACTIVE_VALUE;
    public int DURATION;
}

/// <summary>A squad of four characters whose summed levels unlock its skills.</summary>
public sealed class T_TEAM_MANAGED
{
    public int ID;
    public string Icon = "";
    public string BgImg = "";
    public string Name = "";
    public int[] Skill_Level = new int[5];
    public int[] Skill_ID = new int[5];
    public int[] Member = new int[4];
    public int IsOpen;
}
