namespace Zarn.Client.Data;

public partial class DataManager
{
    /// <summary>Kill/death rankings by season and weapon type, best first. Kept for the whole run.</summary>
    public readonly Dictionary<string, Dictionary<TYPE_WEAPON, M_WEAPON_KD_LIST>> DicWeaponKD = [];

    /// <summary>True when the ranking is at hand; otherwise requests it and calls back when the reply is in.</summary>
    public bool CheckWeaponKDList(string season, TYPE_WEAPON typeWeapon, Action? callback)
    {
        if (Ranking(season, typeWeapon) != null)
            return true;

        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_WeaponKDList(
            season,
            typeWeapon,
            (error, ranking) =>
            {
                if (error == null && ranking != null)
                    StoreRanking(season, ranking);
                callback?.Invoke();
            }
        );
        return false;
    }

    public WEAPON_KD? GetWeaponKD(int weaponID) => RankingOf(weaponID)?.Find(entry => entry.ID == weaponID);

    public int GetWeaponTier(int weaponID) =>
        RankingOf(weaponID)?.FindIndex(entry => entry.ID == weaponID) switch
        {
            >= 0 and <= 2 => 3,
            >= 3 and <= 7 => 2,
            _ => 1,
        };

    private List<WEAPON_KD>? Ranking(string season, TYPE_WEAPON type) =>
        DicWeaponKD.GetValueOrDefault(season)?.GetValueOrDefault(type)?.WEAPON_KD_LIST;

    private List<WEAPON_KD>? RankingOf(int weaponID) =>
        TableManager.instance.GetWeaponData(weaponID) is { } row ? Ranking(row.SEASON, row.TYPE) : null;

    private void StoreRanking(string season, M_WEAPON_KD_LIST ranking)
    {
        // Only the weapons of an open season are ranked, and those are the rows that are not yet live.
        ranking.WEAPON_KD_LIST =
        [
            .. ranking
                .WEAPON_KD_LIST.Where(entry => TableManager.instance.GetWeaponData(entry.ID)?.IsLive() == false)
                .OrderBy(entry => entry.DEATH == 0)
                .ThenByDescending(entry => entry.DEATH == 0 ? entry.ID : (double)entry.KILL / entry.DEATH),
        ];
        DicWeaponKD.TryAdd(season, []);
        DicWeaponKD[season][ranking.WEAPON_TYPE] = ranking;
    }
}
