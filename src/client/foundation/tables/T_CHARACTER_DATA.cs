using System.Runtime.CompilerServices;

namespace Zarn.Client.Foundation.Tables;

/// <summary>A character's design row. A copy of it is also the working state of a player's character.</summary>
public sealed class T_CHARACTER_DATA
{
    public int ID;

    /// <summary>The model pack is "character_" followed by this.</summary>
    public string GROUP = "";
    public int UPGRADE_TYPE_ID;
    public string HEIGHT = "";
    public TYPE_CHARACTER SKILL;
    public TYPE_CHARACTER SKILL2;
    public TYPE_CHARACTER SKILL3;

    /// <summary>In tenths of a percent.</summary>
    public int HEADDEFENCE;
    public List<int> SDATA = [];
    public TYPE_MONEY SELL_TYPE;
    public int COST;
    public int REPAIR_COST;
    public bool OPEN;
    public int SOUND_STATE;

    /// <summary>The highest level.</summary>
    public int MAX;
    public bool VIP;

    /// <summary>True for a male character.</summary>
    public bool MAIL;
    public bool EXPIRE;
    public int LEVEL;

    /// <summary>Marks the own player's copy, whose figures include the active buff skills.</summary>
    public bool IsMainPlayer;

    /// <summary>The buff skills that upgrades have unlocked.</summary>
    public List<int> Skills = [];

    private string _DISPLAY_NAME_RED = "";
    private string _DISPLAY_NAME_BLUE = "";
    private string _TEXT = "";
    private string _RESOURCE_RED = "";
    private string _RESOURCE_BLUE = "";
    private int _AIM_RUN;
    private int _HP;
    private float _SPEED;
    private float _AVOID;
    private float _AIM_CONTROL;
    private float _AIM_MOVE;
    private float _AIM_REACTION;
    private float _SMART_AIM;

    public int AIM_RUN
    {
        get => _AIM_RUN;
        set => _AIM_RUN = value;
    }

    public int HP
    {
        get => _HP + (int)Bonus(T_BUFF_SKILL.STYPE.HP);
        set => _HP = value;
    }

    public float SPEED
    {
        get => _SPEED + 0.1f * Bonus(T_BUFF_SKILL.STYPE.SPEED_UP);
        set => _SPEED = value;
    }

    public float AVOID
    {
        get => _AVOID;
        set => _AVOID = value;
    }

    public float AIM_CONTROL
    {
        get => _AIM_CONTROL + Bonus(T_BUFF_SKILL.STYPE.AIM_CONTROL);
        set => _AIM_CONTROL = value;
    }

    public float AIM_MOVE
    {
        get => _AIM_MOVE + Bonus(T_BUFF_SKILL.STYPE.AIM_MOVE);
        set => _AIM_MOVE = value;
    }

    public float AIM_REACTION
    {
        get => _AIM_REACTION + Bonus(T_BUFF_SKILL.STYPE.AIM_REACTION);
        set => _AIM_REACTION = value;
    }

    public float SMART_AIM
    {
        get => _SMART_AIM;
        set => _SMART_AIM = value;
    }

    /// <summary>The percentage of head shots that the helmet stops.</summary>
    public int _HEADDEFENCE
    {
        get => (HEADDEFENCE + (int)Bonus(T_BUFF_SKILL.STYPE.HEADDEFENCE)) / 10;
        set => HEADDEFENCE = value;
    }

    // These three are written as localisation keys and read as localised texts.
    public string DISPLAY_NAME_RED
    {
        get => Localization.Get(_DISPLAY_NAME_RED);
        set => _DISPLAY_NAME_RED = value;
    }

    public string DISPLAY_NAME_BLUE
    {
        get => Localization.Get(_DISPLAY_NAME_BLUE);
        set => _DISPLAY_NAME_BLUE = value;
    }

    public string TEXT
    {
        get => Localization.Get(_TEXT);
        set => _TEXT = value;
    }

    public string RESOURCE_RED
    {
        get => _RESOURCE_RED;
        set => _RESOURCE_RED = value;
    }

    public string RESOURCE_BLUE
    {
        get => _RESOURCE_BLUE;
        set => _RESOURCE_BLUE = value;
    }

    /// <summary>The sprite the packer renders from the character's model, in one team's colours.</summary>
    public string Portrait(bool isRed) => $"char_{(isRed ? RESOURCE_RED : RESOURCE_BLUE).ToLowerInvariant()}";

    /// <summary>A member-wise copy; its lists are the row's own. An upgrade gives a copy a new skill list.</summary>
    public T_CHARACTER_DATA getClone() => (T_CHARACTER_DATA)MemberwiseClone();

    /// <summary>Matching an inventory record also binds that record to this row; the inventory relies on it.</summary>
    public override bool Equals(object? other)
    {
        if (other is not M_CHARACTER record)
            return ReferenceEquals(this, other);
        if (record.ID != ID)
            return false;
        record.SetDATA(this);
        return true;
    }

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    private float Bonus(T_BUFF_SKILL.STYPE kind) => IsMainPlayer ? GameServices.Battle.GetStatByBuffSkill(kind) : 0;
}
