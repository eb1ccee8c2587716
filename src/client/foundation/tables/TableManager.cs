/*
 * Prepares the loaded tables for use and answers questions about constants, levels, boosts and
 * countries. OnCreate applies the server's boost prices, copies the named constants into
 * GlobalConst and indexes sounds, sound sets and flags by id. It works on the lists as they stand
 * at that moment, so the rows must be read before it runs. Most lookups scan a list, and several
 * combine the rows with the player's or the server's data from DataManager.
 */
namespace Zarn.Client.Foundation.Tables;

/// <summary>
/// The design tables and their lookups. Rows are shared and read-only: take a <c>getClone</c> to change figures.
/// A lookup answers the first match in table order and never fails.
/// </summary>
public sealed partial class TableManager : Singleton<TableManager>
{
    public readonly Dictionary<int, T_SOUND> dicSound = [];
    public readonly Dictionary<int, T_SOUND_STATE> dicSoundState = [];
    public readonly Dictionary<int, T_FLAG> DicFlag = [];
    /// <summary>
    /// Null until GetBoostIsOpen runs, and null again if the server's list is missing then.
    /// </summary>
    public List<T_BOOST>? OpenBoosters;

    protected override void OnCreate()
    {
        // Without a DataManager the boosts keep the prices of the table.
        if (DataManager.instance is { } data)
            ChangeBoost(data.configData.DEV?.CK_BOOST);
        Entity.IsPersistent = true;
        InitConstData();
        InitWeaponType();
        // TryAdd keeps the first row of a repeated id, where Add would throw.
        soundList.ForEach(sound => dicSound.TryAdd(sound.ID, sound));
        soundStateList.ForEach(set => dicSoundState.TryAdd(set.ID, set));
        flagList.ForEach(flag => DicFlag.TryAdd(flag.ID, flag));
    }

    /// <summary>
    /// Answers -1 for an unknown key, which a caller cannot tell from a stored -1.
    /// </summary>
    public float GetConstData(string key)
    {
        var value = -1f;
        SetConstData(key, ref value);
        return value;
    }

    /// <summary>
    /// Leaves the value as it was when no row has the key, so the caller's default survives.
    /// </summary>
    public void SetConstData(string key, ref float value) =>
        value = ConstData.Find(row => row.DataName == key)?.DataValue ?? value;

    public void InitConstData()
    {
        SetConstData("RespawnTime", ref GlobalConst.RespawnTime);
        SetConstData("BombClear_RespawnTime", ref GlobalConst.BombClear_RespawnTime);
        SetConstData("BombClear_RespawnIncreaseTime", ref GlobalConst.BombClear_RespawnIncreaseTime);
        SetConstData("BombClear_RespawnPossibleTime", ref GlobalConst.BombClear_RespawnPossibleTime);
        SetConstData("BombClear_BombPosPublicTime", ref GlobalConst.BombClear_BombPosPublicTime);
        SetConstData("RevivalPossibleDis", ref GlobalConst.RevivalPossibleDis);
        SetConstData("RevivalDelayTime", ref GlobalConst.RevivalDelayTime);
        SetConstData("Sound3DMaxDistance", ref GlobalConst.Sound3DMaxDistance);
    }

    /// <summary>The level that a player with this experience has reached.</summary>
    public T_SCORE GetScore(int exp) => scores.FindLast(row => row.EXP <= exp) ?? scores[0];

    /// <summary>
    /// Both bounds are inclusive: a row from 5 to 10 covers levels 5 and 10. Null when no row
    /// covers the level.
    /// </summary>
    public T_BONUSMODE? GetCurBonusMode()
    {
        var level = GetScore(DataManager.instance.player.RECORD.EXP).LEVEL;
        return bonusModeList.Find(row => row.MinLevel <= level && level <= row.MaxLevel);
    }

    public T_BOOST? GetBoost(int boostid) => boosters.Find(row => row.ID == boostid);

    /// <summary>
    /// The result follows table order, not the order of the ids, and unknown ids drop out. Null ids
    /// give null, while an empty sequence gives an empty list.
    /// </summary>
    public List<T_BOOST>? GetBoostList(IEnumerable<int>? boostid) =>
        boostid is null ? null : boosters.FindAll(row => boostid.Contains(row.ID));

    public List<T_BOOST>? GetBoostIsOpen() => OpenBoosters = GetBoostList(DataManager.instance.configData.BOOST_LIST);

    /// <summary>Applies the server's prices to the boost rows.</summary>
    public void ChangeBoost(IEnumerable<T_BOOST?>? boost)
    {
        // A null list, null entries and prices for unknown ids are skipped. The rows are changed
        // in place, so lists already handed out show the new prices too.
        foreach (var price in boost ?? [])
            if (price is not null && GetBoost(price.ID) is { } row)
                (row.SELL, row.COST) = (price.SELL, price.COST);
    }

    public T_COUNTRY_RELEASE_GROUP? GetT_COUNTRY_RELEASE_GROUP(int id) =>
        countryReleaseGroupList.Find(row => row.Release_Group == id);

    /// <summary>
    /// An unknown group answers false.
    /// </summary>
    public bool CheckQuorbCountry(int id) =>
        GetT_COUNTRY_RELEASE_GROUP(id)?.CheckQuorbCountry(GameServices.Platform.Country) ?? false;
}
