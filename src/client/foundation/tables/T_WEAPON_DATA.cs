/*
 * Holds a weapon's figures and applies the own player's buff skills as they are read. Setters
 * store the plain figure, and the getters of the buffed figures add the current bonus through
 * Bonus, so nothing buffed is cached. Code that changes a figure in play must therefore write the
 * private field, as AddReserve, EnlargeMagazine and RaiseDamage do. The row also serves as a
 * search predicate for inventory records, and a successful match changes the record.
 */
using System.Runtime.CompilerServices;

namespace Zarn.Client.Foundation.Tables;

/// <summary>A weapon's design row. A copy of it is also the working state of a weapon in a player's hands.</summary>
public sealed class T_WEAPON_DATA
{
    public string RESOURCE_NAME = "";
    public string DISPLAY_NAME = "";
    public int ID;
    public int GROUPID;
    public string SEASON = "";
    public TYPE_SLOT SLOT;
    public TYPE_WEAPON TYPE;
    public string ANI = "";
    public bool ANI_IDLE;
    public bool ANI_SHOT;
    public bool ANI_HIT;
    public TYPE_SKIN SKIN;
    public bool OPEN;

    /// <summary>Marks the own player's copies, whose figures include the active buff skills.</summary>
    public bool IsMainPlayer;
    public int SoundState;
    public int LEVEL;
    public TYPE_WEAPON_GRADE GRADE;

    /// <summary>
    /// The fields from here on hold figures without any bonus; going through a property instead can
    /// bring the bonus in.
    /// </summary>
    private float _CRITICAL;
    private int _DAMAGE_MIN;
    private int _DAMAGE_MAX;
    private float _AIM_MIN;
    private float _AIM_MAX;
    private float _AIM_EXTEND;
    private float _AIM_RECOVER;
    private int _AIM_CONTROL;
    private int _REACTION;
    private int _SPEED_SHOT;
    private int _WEIGHT;
    private int _BULLET_MAX;
    private int _BULLET_CNT;
    private int _BULLET_TOTAL;
    private float _AutoAIM_Time;
    private float _AutoAIM_Distance;
    private float _SmartAimSize;
    private float _SemiAutoTime;
    private float _ZoomSpeed;
    private TYPE_WEAPON_GRADE _LIMIT_GRADE;
    private int _LIMIT_LEVEL;
    private int _UPGRADE_TYPE;

    public float CRITICAL
    {
        get => _CRITICAL + Bonus(T_BUFF_SKILL.STYPE.CRITICAL);
        set => _CRITICAL = value;
    }

    public int DAMAGE_MIN
    {
        // The cast drops the bonus's fraction, so a bonus of 2.7 adds 2; the other whole-number
        // figures do the same.
        get => _DAMAGE_MIN + (int)Bonus(T_BUFF_SKILL.STYPE.ATK_MIN);
        set => _DAMAGE_MIN = value;
    }

    public int DAMAGE_MAX
    {
        get => _DAMAGE_MAX + (int)Bonus(T_BUFF_SKILL.STYPE.ATK_MAX);
        set => _DAMAGE_MAX = value;
    }

    public float AIM_MIN
    {
        get => _AIM_MIN + Bonus(T_BUFF_SKILL.STYPE.AIM_MIN);
        set => _AIM_MIN = value;
    }

    public float AIM_MAX
    {
        get => _AIM_MAX + Bonus(T_BUFF_SKILL.STYPE.AIM_MAX);
        set => _AIM_MAX = value;
    }

    public float AIM_EXTEND
    {
        get => _AIM_EXTEND + Bonus(T_BUFF_SKILL.STYPE.AIM_EXTEND);
        set => _AIM_EXTEND = value;
    }

    public float AIM_RECOVER
    {
        get => _AIM_RECOVER + Bonus(T_BUFF_SKILL.STYPE.AIM_RECOVER);
        set => _AIM_RECOVER = value;
    }

    public int AIM_CONTROL
    {
        // No bonus is added here; the AIM_CONTROL buff goes into the character's figure of that
        // name.
        get => _AIM_CONTROL;
        set => _AIM_CONTROL = value;
    }

    public int REACTION
    {
        get => _REACTION + (int)Bonus(T_BUFF_SKILL.STYPE.REACTION);
        set => _REACTION = value;
    }

    public int SPEED_SHOT
    {
        get => _SPEED_SHOT + (int)Bonus(T_BUFF_SKILL.STYPE.SPEED_SHOT);
        set => _SPEED_SHOT = value;
    }

    public int WEIGHT
    {
        get => _WEIGHT;
        set => _WEIGHT = value;
    }

    public int BULLET_MAX
    {
        get => _BULLET_MAX + (int)Bonus(T_BUFF_SKILL.STYPE.BULLET_MAX);
        set => _BULLET_MAX = value;
    }

    public int BULLET_CNT
    {
        // The loaded rounds are read without a bonus, since this count is the weapon's running
        // state.
        get => _BULLET_CNT;
        set => _BULLET_CNT = value;
    }

    public int BULLET_TOTAL
    {
        // The buff kind BULLET_CNT raises this reserve, not the property called BULLET_CNT.
        get => _BULLET_TOTAL + (int)Bonus(T_BUFF_SKILL.STYPE.BULLET_CNT);
        set => _BULLET_TOTAL = value;
    }

    public float AutoAIM_Time
    {
        get => _AutoAIM_Time + Bonus(T_BUFF_SKILL.STYPE.AutoAIM_Time);
        set => _AutoAIM_Time = value;
    }

    public float AutoAIM_Distance
    {
        get => _AutoAIM_Distance + Bonus(T_BUFF_SKILL.STYPE.AutoAIM_Distance);
        set => _AutoAIM_Distance = value;
    }

    public float SmartAimSize
    {
        get => _SmartAimSize;
        set => _SmartAimSize = value;
    }

    public float SemiAutoTime
    {
        get => _SemiAutoTime;
        set => _SemiAutoTime = value;
    }

    public float ZoomSpeed
    {
        get => _ZoomSpeed + Bonus(T_BUFF_SKILL.STYPE.ZoomSpeed);
        set => _ZoomSpeed = value;
    }

    public TYPE_WEAPON_GRADE LIMIT_GRADE
    {
        get => _LIMIT_GRADE;
        set => _LIMIT_GRADE = value;
    }

    public int LIMIT_LEVEL
    {
        get => _LIMIT_LEVEL;
        set => _LIMIT_LEVEL = value;
    }

    public int UPGRADE_TYPE
    {
        get => _UPGRADE_TYPE;
        set => _UPGRADE_TYPE = value;
    }

    /// <summary>
    /// Loaded rounds plus reserve, so for the own player the reserve's bonus is counted once.
    /// </summary>
    public int GetBulletTotalCount() => BULLET_CNT + BULLET_TOTAL;

    // "+=" on a figure would store the buff's bonus that reading it added, and so give that bonus twice.
    public void AddReserve(int rounds) => _BULLET_TOTAL += rounds;

    public void EnlargeMagazine(int rounds)
    {
        // Capacity and loaded rounds grow together, so the added rounds are ready without a
        // reload: 12 of 30 enlarged by 10 becomes 22 of 40, before any bonus.
        _BULLET_MAX += rounds;
        _BULLET_CNT += rounds;
    }

    public void RaiseDamage(int percent)
    {
        // The percentage is taken from the buffed figure but added to the plain one. With 40
        // stored, a bonus of 10 and 20 percent, 50 * 20 / 100 = 10 is added, so 50 is stored and
        // 60 is read. Whole-number division drops fractions: 10 percent of 9 adds nothing.
        // Repeated calls compound.
        _DAMAGE_MIN += DAMAGE_MIN * percent / 100;
        _DAMAGE_MAX += DAMAGE_MAX * percent / 100;
    }

    /// <summary>False for the weapons of an open season, which are those that the library and the ranking list.</summary>
    public bool IsLive() => !OPEN || string.IsNullOrEmpty(SEASON);

    /// <summary>
    /// The fields are plain values and strings, so changing the copy leaves the row alone.
    /// IsMainPlayer is copied too.
    /// </summary>
    public T_WEAPON_DATA getClone() => (T_WEAPON_DATA)MemberwiseClone();

    /// <summary>Matching an inventory record also binds that record to this row; the inventory relies on it.</summary>
    public override bool Equals(object? other)
    {
        // Anything but an inventory record, including another copy with the same ID, is equal only
        // if it is this very object; null gives false.
        if (other is not M_WEAPON record)
            return ReferenceEquals(this, other);
        if (record.ID != ID)
            return false;
        record.SetDATA(this);
        return true;
    }

    /// <summary>
    /// These typed overloads are picked at compile time; an enum passed as object reaches the
    /// override above and gives false.
    /// </summary>
    public bool Equals(TYPE_WEAPON type) => TYPE == type;

    public bool Equals(TYPE_SLOT slot) => SLOT == slot;

    public bool Equals(TYPE_WEAPON_GRADE grade) => GRADE == grade;

    /// <summary>
    /// Identity hashing agrees with the reference comparison between rows and stays stable while
    /// figures change.
    /// </summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>
    /// The flag is tested first, so reading an unmarked row never touches the battle service.
    /// </summary>
    private float Bonus(T_BUFF_SKILL.STYPE kind) => IsMainPlayer ? GameServices.Battle.GetStatByBuffSkill(kind) : 0;
}
