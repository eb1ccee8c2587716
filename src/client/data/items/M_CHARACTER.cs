namespace Zarn.Client.Data.Items;

/// <summary>An owned character, bound to its own copy of the design row with its upgrade applied.</summary>
public class M_CHARACTER : MyJson
{
    private const int StepsPerLevel = 10;

    public int ID;
    public int UPGRADE;
    public string? EXPIRE;
    public T_CHARACTER_UPGRADE? _UpDATA;

    private T_CHARACTER_DATA? DATA;

    /// <summary>Not owned yet, so that <see cref="EXPIRE"/> is a duration.</summary>
    internal bool IsReward { get; init; }

    public T_CHARACTER_DATA? GetDATA()
    {
        if (DATA?.ID != ID)
            SetDATA(null);
        return DATA;
    }

    public void SetDATA(T_CHARACTER_DATA? row)
    {
        DATA = row;
        setAbility(ID, UPGRADE);
    }

    public void setAbility(int _ID, int _UPGRADE)
    {
        if (TableManager.instance.GetCharacter(_ID) is not { } row)
            return;

        (ID, UPGRADE) = (_ID, _UPGRADE);
        DATA = row.getClone();
        DATA.IsMainPlayer = false;
        DATA.LEVEL = _UPGRADE / StepsPerLevel + 1;
        _UpDATA = GetUpgradeData(_UPGRADE);
        if (_UpDATA is not { } step)
            return;

        DATA.HP += step.HP;
        DATA.SPEED += step.SPEED * 0.1f;
        DATA.AIM_MOVE += step.AIM_MOVE;
        DATA.AIM_CONTROL += step.AIM_CONTROL;
        DATA.AIM_REACTION += step.AIM_REACION;
        DATA.HEADDEFENCE += step.HEADDEFENCE;
        DATA.Skills = step.SKILL == 0 ? [] : [step.SKILL];
    }

    /// <summary>Rebinds after an upgrade, with the level held to the character's highest.</summary>
    public void setAbilityUpgrade(int _UPGRADE)
    {
        setAbility(ID, _UPGRADE);
        DATA?.LEVEL = Math.Min(DATA.LEVEL, DATA.MAX);
    }

    public T_CHARACTER_UPGRADE? GetUpgradeData(int _UPGRADE) =>
        GetDATA() is { } row
            ? TableManager.instance.characterUpgradeList.Find(step =>
                step.TYPE_ID == row.UPGRADE_TYPE_ID && step.EXP == _UPGRADE
            )
            : null;

    /// <summary>Whether the character has a time limit at all.</summary>
    public bool IsExpire() => Expiry.IsSet(EXPIRE);

    /// <summary>In ticks; -1 without a limit and after it.</summary>
    public long ExpireRemainTime() => Expiry.RemainingTicks(EXPIRE);

    public bool Expired() => Expiry.HasPassed(EXPIRE);

    public string GetRemainTime() => Expiry.Text(EXPIRE, IsReward);

    public string ToString(bool USE_LETTER) =>
        GetDATA() is { } row ? $"{row.DISPLAY_NAME_RED}(Lv.{row.LEVEL}) {GetRemainTime()}" : "";

    public M_CHARACTER getClone() => (M_CHARACTER)MemberwiseClone();
}
