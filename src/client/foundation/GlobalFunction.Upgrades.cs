/*
 * Works out a weapon's figures at a given upgrade experience. The longer overload first limits the
 * experience, then calls the shorter one, which looks up the weapon's row and its upgrade step and
 * passes both to SetUpgradeData. The table's row serves as the base and is not itself upgraded.
 */
namespace Zarn.Client.Foundation;

public static partial class GlobalFunction
{
    /// <summary>A copy of a weapon's row with the figures it has at an upgrade experience.</summary>
    public static T_WEAPON_DATA? GetWeaponDataByUpgrade(int weaponID, int targetExp)
    {
        var tables = TableManager.instance;
        // Null when either the weapon or a step for its upgrade type is not found, so callers must
        // check.
        return
            tables.GetWeaponData(weaponID) is { } weapon
            && tables.GetUpgradeW(weapon.UPGRADE_TYPE, targetExp) is { } step
            ? SetUpgradeData(weapon, step)
            : null;
    }

    /// <summary>The same, but held at the top of the weapon's current grade unless the grade is being raised.</summary>
    public static T_WEAPON_DATA? GetWeaponDataByUpgrade(int weaponID, int currentExp, int targetExp, bool isGradeUp)
    {
        var tables = TableManager.instance;
        // With a target of 500 and a top step whose EXP1 is 300, the result is that of 300; when
        // the grade is being raised it is that of 500. Without a top step the target stays
        // uncapped.
        if (
            !isGradeUp
            && tables.GetWeaponData(weaponID) is { } weapon
            && tables.GetUpgradeMax(weapon.UPGRADE_TYPE, currentExp, weapon.LIMIT_LEVEL) is { } top
        )
            targetExp = Math.Min(targetExp, top.EXP1);
        return GetWeaponDataByUpgrade(weaponID, targetExp);
    }

    public static T_WEAPON_DATA SetUpgradeData(T_WEAPON_DATA origin, T_UPGRADE_W step)
    {
        // Without the clone, each call would add the step to the shared row once more.
        var weapon = origin.getClone();
        weapon.GRADE = step.GRADE;
        weapon.LEVEL = step.LEVEL;
        // Damage grows by a percentage: 40 with a step of 15 becomes 40 + 40 * 15 / 100 = 46. The
        // figures from BULLET_MAX on take the step as a plain addition.
        weapon.DAMAGE_MIN += weapon.DAMAGE_MIN * step.DAMAGE_MIN / 100;
        weapon.DAMAGE_MAX += weapon.DAMAGE_MAX * step.DAMAGE_MAX / 100;
        weapon.BULLET_MAX += step.BULLET_MAX;
        weapon.BULLET_CNT += step.BULLET_CNT;
        weapon.BULLET_TOTAL += step.BULLET_TOTAL;
        weapon.SPEED_SHOT += step.SPEED_SHOT;
        weapon.AIM_MIN += step.AIM_MIN;
        weapon.AIM_MAX += step.AIM_MAX;
        weapon.AIM_EXTEND += step.AIM_EXTEND;
        weapon.AIM_RECOVER += step.AIM_RECOVER;
        weapon.AIM_CONTROL += step.AIM_CONTROL;
        weapon.WEIGHT += step.WEIGHT;
        weapon.CRITICAL += step.CRITICAL;
        weapon.REACTION += step.REACTION;
        weapon.AutoAIM_Time += step.AUTO_AIM_TIME;
        weapon.AutoAIM_Distance += step.AUTO_AIM_DISTANCE;
        weapon.SmartAimSize += step.SMART_AIM_SIZE;
        weapon.SemiAutoTime += step.SEMI_AUTO_TIME;
        weapon.ZoomSpeed += step.ZOOM_SPEED;
        return weapon;
    }
}
