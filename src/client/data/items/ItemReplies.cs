namespace Zarn.Client.Data.Items;

/// <summary>The price of raising a weapon of one grade to the next.</summary>
public class M_MIX_WEAPON
{
    public string? BASE_LEVEL;
    public int BASE_EXP;
    public int MATERIAL_EXP;
    public int COST;
    public int IS_CASH;

    public int GetGrade() =>
        BASE_LEVEL is ['G', >= '1' and <= '5' and var digit] ? digit - '1' : (int)TYPE_WEAPON_GRADE.G6;
}

/// <summary>One bar of a weapon's detail view.</summary>
public record AbilityInfoWeapon(string TitleKey, ABILITY_WEAPON Ability, float MaxValue);
