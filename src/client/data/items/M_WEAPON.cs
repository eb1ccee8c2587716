using Newtonsoft.Json;

namespace Zarn.Client.Data.Items;

/// <summary>An owned weapon, bound to its own copy of the design row with its upgrade applied.</summary>
public class M_WEAPON
{
    public int ID;

    /// <summary>Upgrade experience, from which grade and level follow.</summary>
    public int UPGRADE;
    public string? REGDATE;

    private T_WEAPON_DATA? DATA;

    public long UID { get; set; }
    public string? EXPIRE { get; set; }

    [JsonIgnore]
    public int UPGRADE_TYPE => GetDATA()?.UPGRADE_TYPE ?? -1;

    /// <summary>Not owned yet, so that <see cref="EXPIRE"/> is a duration.</summary>
    internal bool IsReward { get; init; }

    public T_WEAPON_DATA? GetDATA()
    {
        if (DATA?.ID != ID)
            SetDATA(null);
        return DATA;
    }

    public void SetDATA(T_WEAPON_DATA? row)
    {
        DATA = row;
        setAbilityUpgrade(ID, UPGRADE, false);
    }

    /// <summary>Binds to a row at the given experience, capped at the top of the weapon's present grade.</summary>
    public void setAbilityUpgrade(int _ID, int _UPGRADE, bool bLog)
    {
        var tables = TableManager.instance;
        if (tables.GetWeaponData(_ID) is not { } row)
            return;

        var cap = tables.GetUpgradeMax(row.UPGRADE_TYPE, UPGRADE, row.LIMIT_LEVEL);
        var reached = tables.GetUpgradeW(row.UPGRADE_TYPE, _UPGRADE);
        if (cap == null || reached == null)
        {
            DATA = row.getClone();
            return;
        }

        ID = _ID;
        UPGRADE = Math.Min(_UPGRADE, cap.EXP1);
        DATA = GlobalFunction.SetUpgradeData(
            row,
            cap.GRADE < reached.GRADE || cap.LEVEL == reached.LEVEL ? cap : reached
        );
    }

    public T_UPGRADE_W? GetUpradeTable() => TableManager.instance.GetUpgradeW(UPGRADE_TYPE, UPGRADE);

    /// <summary>Whether the weapon has a time limit at all.</summary>
    public bool IsExpire() => Expiry.IsSet(EXPIRE);

    /// <summary>In ticks; -1 without a limit and after it.</summary>
    public long ExpireRemainTime() => Expiry.RemainingTicks(EXPIRE);

    public bool Expired() => Expiry.HasPassed(EXPIRE);

    public string GetRemainTime() => Expiry.Text(EXPIRE, IsReward);

    public string ToString(bool USE_LETTER)
    {
        if (GetDATA() is not { } row)
            return "";
        string name = USE_LETTER ? row.DISPLAY_NAME + "\n" : row.RESOURCE_NAME + " ";
        return $"{name}class {row.GRADE}(Lv.{row.LEVEL}) {GetRemainTime()}";
    }

    public M_WEAPON getClone() => (M_WEAPON)MemberwiseClone();
}
