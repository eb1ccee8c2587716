namespace Zarn.Client.Foundation;

public static class Util
{
    /// <summary>The member with this name or number, ignoring case and blanks; the value 0 for anything else.</summary>
    public static T ParseEnum<T>(string? text)
        where T : struct, Enum => Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value : default;

    /// <summary>A number from min to max inclusive that is none of the excluded ones, which are sorted in place.</summary>
    public static int RandomAtExceptsSort(int min, int max, int[] excepts)
    {
        Array.Sort(excepts);
        var value = Rng.Range(min, max - excepts.Length + 1);
        foreach (var excluded in excepts)
            if (excluded <= value)
                value++;
        return value;
    }

    public static float GetRemainTimeByRealTime(float remainTime, float saveRealTime) =>
        remainTime - (RealTime.time - saveRealTime);

    public static string GetStringAbilityTitle(ABILITY_WEAPON ability)
    {
        var key = ability switch
        {
            ABILITY_WEAPON.AveragePower => "INVEN_INFO_AVEPOWER",
            ABILITY_WEAPON.FireRate => "INVENTORY_13",
            ABILITY_WEAPON.FirstAccuracy => "INVEN_INFO_ACCURACY",
            ABILITY_WEAPON.ContinuousAccuracy => "INVEN_INFO_CHAINSHOT",
            ABILITY_WEAPON.Stability => "INVENTORY_15",
            ABILITY_WEAPON.Weight => "INVENTORY_16",
            ABILITY_WEAPON.Critical => "INVENTORY_17",
            ABILITY_WEAPON.Ammo => "INVEN_INFO_AMMO",
            _ => null,
        };
        return key is null ? "" : Localization.Get(key);
    }

    /// <summary>The value at which an ability's bar is full.</summary>
    public static int GetAbilityMaxValue(ABILITY_WEAPON ability) =>
        ability switch
        {
            ABILITY_WEAPON.AveragePower => 400,
            ABILITY_WEAPON.FireRate => 1000,
            ABILITY_WEAPON.FirstAccuracy or ABILITY_WEAPON.ContinuousAccuracy => 150,
            ABILITY_WEAPON.Stability or ABILITY_WEAPON.Critical => 100,
            _ => 0,
        };

    public static bool IsAbilityProgressBar(ABILITY_WEAPON ability, TYPE_WEAPON type) =>
        ability switch
        {
            ABILITY_WEAPON.AveragePower => true,
            ABILITY_WEAPON.FireRate => type is not (TYPE_WEAPON.SNIPER or TYPE_WEAPON.GRENADE),
            ABILITY_WEAPON.FirstAccuracy or ABILITY_WEAPON.ContinuousAccuracy or ABILITY_WEAPON.Stability => type
                is not (TYPE_WEAPON.KNIFE or TYPE_WEAPON.GRENADE),
            ABILITY_WEAPON.Critical => type != TYPE_WEAPON.GRENADE,
            _ => false,
        };

    /// <summary>Shows by how much one figure beats another; nothing when they are equal.</summary>
    public static void SetLabelCompareAbility(Label label, float x, float y) =>
        (label.Text, label.Color) = (x == y ? "" : $"{x - y}", TrendColor(x, y));

    /// <summary>Points an arrow up for a gain and down for a loss; hides it when the figures are equal.</summary>
    public static void SetSpriteCompareAbility(Sprite sprite, float x, float y)
    {
        sprite.Entity.SetActive(x != y);
        sprite.Entity.LocalEuler = new Vector3(x > y ? 0 : 180, 0, 0);
        sprite.Color = TrendColor(x, y);
    }

    public static string GetStorePriceIconName(TYPE_MONEY money) =>
        money switch
        {
            TYPE_MONEY.CASH => "icon_common_cash_00",
            TYPE_MONEY.GOLD => "icon_common_gold_00",
            _ => "",
        };

    public static string GetIconNameRewardType(TYPE_REWARD reward) =>
        reward switch
        {
            TYPE_REWARD.GOLD => "icon_common_gold_01",
            TYPE_REWARD.CASH => "icon_common_cash_01",
            TYPE_REWARD.EXP => "icon_common_exp_01",
            TYPE_REWARD.BOX or TYPE_REWARD.RBOX => "icon_common_box_01",
            TYPE_REWARD.WEAPON => "icon_common_weapon_01",
            TYPE_REWARD.GRENADE => "icon_common_grenade_01",
            TYPE_REWARD.MBOX => "icon_common_selectbox_01",
            _ => "",
        };

    private static Color TrendColor(float x, float y) => x > y ? new(0, 1, 0) : new(1, 0, 0);
}
