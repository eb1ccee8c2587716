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
        ranking.WEAPON_KD_LIST.RemoveAll(entry => TableManager.instance.GetWeaponData(entry.ID)?.IsLive() != false);
        ranking.WEAPON_KD_LIST.Sort(BestFirst);
        DicWeaponKD.TryAdd(season, []);
        DicWeaponKD[season][ranking.WEAPON_TYPE] = ranking;
    }

    /// <summary>Weapons with deaths first, by kills a death (equal ratios compare equal); then those without, by the higher id.</summary>
    private static int BestFirst(WEAPON_KD entry, WEAPON_KD other) =>
        (entry.DEATH == 0, other.DEATH == 0) switch
        {
            (false, true) => -1,
            (true, false) => 1,
            (true, true) => other.ID.CompareTo(entry.ID),
            (false, false) => ((double)other.KILL / other.DEATH).CompareTo((double)entry.KILL / entry.DEATH),
        };
}
