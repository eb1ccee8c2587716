namespace Zarn.Client.Data.Events;

/// <summary>The premium packages that levels name, and the levels that each of them rewards.</summary>
public static class RankUpPackages
{
    public static bool HasPackage(T_SCORE row) => row.REWARD02_CASHCODE is { Length: > 0 } and not "0";

    /// <summary>Each package once, in the order in which the level table first names it.</summary>
    public static List<string> Collect(IEnumerable<T_SCORE> levels)
    {
        var packages = new List<string>();
        foreach (var row in levels)
            if (HasPackage(row) && !packages.Contains(row.REWARD02_CASHCODE))
                packages.Add(row.REWARD02_CASHCODE);
        return packages;
    }

    public static List<T_SCORE> LevelsOf(IEnumerable<T_SCORE> levels, string package) =>
        [.. levels.Where(row => row.REWARD02_CASHCODE == package)];

    /// <summary>The icon, name and count of a level's reward card; null for a type that the card does not draw.</summary>
    public static (string Icon, string Name, int Count)? Card(TYPE_REWARD type, int value1, int value2) =>
        type switch
        {
            TYPE_REWARD.GOLD => ("icon_common_gold_01", Localization.Get("GOLD"), value1),
            TYPE_REWARD.CASH => ("icon_common_cash_01", Localization.Get("CASH"), value1),
            TYPE_REWARD.WEAPON => (
                "icon_common_weapon_01",
                TableManager.instance.GetWeaponData(value1)?.DISPLAY_NAME ?? "",
                value2
            ),
            TYPE_REWARD.RBOX or TYPE_REWARD.MBOX when value1 == 2000 => (
                "icon_weaponbox_normal",
                Localization.Get("STORE_NAME_103"),
                value2
            ),
            TYPE_REWARD.RBOX or TYPE_REWARD.MBOX when value1 == 3000 => (
                "icon_weaponbox_special",
                Localization.Get("STORE_NAME_104"),
                value2
            ),
            TYPE_REWARD.RBOX or TYPE_REWARD.MBOX => ("icon_common_box_01", "", value2),
            _ => null,
        };
}
